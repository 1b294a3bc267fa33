using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI.Handles;
using Plinthos.UI.Sounds;

namespace Plinthos.UI;

/// <summary>
/// Keeps the view type of the 3D handles (position, rotate, resize ...), shows exactly the handle group of
/// that view, colours the view buttons, and shows the handle root only while something is selected.
/// Pressing the current view's button again toggles that view's sub-mode instead of changing the view.
/// </summary>
public sealed class Buttons3DVisibilitySetter
{
    private static readonly AppStatic<Buttons3DVisibilitySetter> instanceSlot = new();
    private static Buttons3DVisibilitySetter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static Buttons3DVisibilitySetter Instance => instance ??= new Buttons3DVisibilitySetter();

    public const ViewType InitialViewType = ViewType.Position;

    private static readonly string[] viewButtonNames =
    {
        "PositionViewButton", "RotateViewButton", "ResizeViewButton", "NavigationViewButton", "DuplicateViewButton", "RotationCenterViewButton",
        "EmbarkViewButton",
    };

    private static readonly ViewType[] viewButtonViews =
    {
        ViewType.Position, ViewType.Rotate, ViewType.Resize, ViewType.Navigation, ViewType.Duplicate, ViewType.SetRotationCenter,
        ViewType.Embark,
    };

    /// <summary>Whether the handle root is currently shown.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The scene object "3D UI", root of every handle group.</summary>
    public GameObject ThreeD_UI { get; }

    public GameObject positionButtons;
    public GameObject rotateButtons;
    public GameObject resizeButtons;
    public GameObject RotationCenterButtons;

    /// <summary>The current view of the 3D handles.</summary>
    public ViewType CurrentViewType { get; private set; } = InitialViewType;

    private bool playSounds = true;
    private ViewType savedViewType = InitialViewType;

    private Buttons3DVisibilitySetter()
    {
        CreationLog.Singleton(this);
        ThreeD_UI = Buttons3DAngleSetter.Instance.ThreeD_UI;
        var frame = GetObjectHelper.Instance.inGameManagerMB;
        if (frame != null)
        {
            positionButtons = frame.PositionButtons;
            rotateButtons = frame.RotateButtons;
            resizeButtons = frame.ResizeButtons;
            RotationCenterButtons = frame.RotationCenterPositionButtons;
        }
        // The interface registry asks which handles are shown; from now on it is told by this service.
        InterfaceNeighbours.CurrentHandleView.Value = () => ToHandleView(Instance.CurrentViewType);
        InterfaceNeighbours.IsGlobalTranslate.Value = () => MoveElementsReferentielManager.Instance.isGlobalTranslate;
    }

    private static HandleView ToHandleView(ViewType viewType) => viewType switch
    {
        ViewType.Rotate => HandleView.Rotate,
        ViewType.Resize => HandleView.Resize,
        ViewType.SetRotationCenter => HandleView.RotationCenter,
        ViewType.Navigation => HandleView.Navigation,
        ViewType.Embark => HandleView.Carry,
        _ => HandleView.Position,
    };

    // ---- predicates

    public bool IsPositionView() => CurrentViewType == ViewType.Position;
    public bool IsRotateView() => CurrentViewType == ViewType.Rotate;
    public bool IsRotateViewWithoutRotationCenter() => CurrentViewType == ViewType.Rotate;
    public bool IsResizeView() => CurrentViewType == ViewType.Resize;
    public bool IsSetRotationCenterView() => CurrentViewType == ViewType.SetRotationCenter;
    public bool IsEmbarkView() => CurrentViewType == ViewType.Embark;
    public bool IsDuplicateView() => CurrentViewType == ViewType.Duplicate;
    public bool IsForwardView() => CurrentViewType == ViewType.Forward;
    public bool IsNavigationView() => CurrentViewType == ViewType.Navigation;

    // ---- wrappers

    public void SetViewAsPositionView(bool maySwitch) => SetViewType(ViewType.Position, maySwitch);

    public void SetViewAsRotateView(bool maySwitch) => SetViewType(ViewType.Rotate, maySwitch);

    public void SetViewAsResizeView(bool maySwitch)
    {
        SetViewType(ViewType.Resize, maySwitch);
        UpdateButtonsVisibility();
    }

    public void SetViewAsForwardView(bool maySwitch) => SetViewType(ViewType.Forward, maySwitch);

    public void SetViewAsNavigationView(bool maySwitch)
    {
        ToolModeSelector.Instance.SetNavByClickMode();
        SetViewType(ViewType.Navigation, false);
    }

    public void SetViewAsDuplicateView(bool maySwitch) => SetViewType(ViewType.Duplicate, false);

    public void SetViewAsEmbarkView(bool maySwitch) => SetViewType(ViewType.Embark, false);

    /// <summary>
    /// The carry button: the carry view picks the selection up, so that it goes along with every move and turn of
    /// the view; pressed again, it drops what is carried and goes back to the position handles.
    /// </summary>
    public void SwitchEmbarkView()
    {
        if (IsEmbarkView()) SetViewAsPositionView(false);
        else SetViewAsEmbarkView(true);
    }

    /// <summary>The drop action of the 3D buttons: what is carried stays where it is now, and the navigation switcher shows again.</summary>
    public void DropItems()
    {
        BringDropSwitcher.Instance.DropItems();
        if (InGameUIHandler.IsCreated && InGameUIHandler.Instance.UIelements.ContainsKey(FieldNames.NavigationSwitcher))
            InGameUIHandler.Instance.DisplayField(FieldNames.NavigationSwitcher, true);
    }

    /// <summary>In the carry view a newly selected element is picked up too.</summary>
    public void PickUpIfCarrying(GeneratedElement element)
    {
        if (IsEmbarkView() && element != null) BringDropSwitcher.Instance.Bring(new[] { element }, Carrier);
    }

    private static Transform Carrier => MainCameraMover.Instance.MainCamera?.Transform;

    // Entering the carry view picks the selection up; leaving it drops what is carried.
    private void SwitchCarrying(ViewType previous, ViewType current)
    {
        if (previous == ViewType.Embark && current != ViewType.Embark)
        {
            DropItems();
            BringDropSwitcher.Instance.isBringing = false;
        }
        else if (current == ViewType.Embark && previous != ViewType.Embark)
        {
            BringDropSwitcher.Instance.Bring(SelectedElements.Instance.GetActiveSelectedElements(), Carrier);
        }
    }

    public void SetViewAsSetRotationCenterView() => SetViewType(ViewType.SetRotationCenter, false);

    /// <summary>Back to the position handles at start-up and for a new creation, silently and without toggling a sub-mode.</summary>
    public void SetInitialViewType()
    {
        playSounds = false;
        try { SetViewType(ViewType.Position, true); }
        finally { playSounds = true; }
    }

    public void SaveCurrentView() => savedViewType = CurrentViewType;

    public void ResetSavedView() => SetViewType(savedViewType, false);

    /// <summary>After a deselection: leaves the forward, navigation and carry views for the position view, in mouse mode only.</summary>
    public void ResetIfNeeded()
    {
        if (!ToolModeTester.IsInMouseMode()) return;
        // The carry view ends with the selection too.
        if (CurrentViewType is ViewType.Forward or ViewType.Navigation or ViewType.Embark) SetViewType(ViewType.Position, true);
    }

    public void SwitchToMoveViewIfDuplicateView()
    {
        if (CurrentViewType == ViewType.Duplicate) SetViewType(ViewType.Position, true);
    }

    /// <summary>The view named by a view button's field (help animations name the button they are about).</summary>
    public void SetViewType(string mainFieldName, bool maySwitch)
    {
        switch (mainFieldName)
        {
            case "PositionViewButton": SetViewType(ViewType.Position, maySwitch); break;
            case "RotateViewButton": SetViewType(ViewType.Rotate, maySwitch); break;
            case "ResizeViewButton":
            case "SetRotationCenterViewButtonMask":
                SetViewType(ViewType.Resize, maySwitch);
                UpdateButtonsVisibility();
                break;
        }
    }

    /// <summary>The one switching routine of the handle views.</summary>
    public void SetViewType(ViewType assignedViewType, bool maySwitch)
    {
        if (CurrentViewType != ViewType.Forward && assignedViewType != ViewType.Navigation)
        {
            if (assignedViewType == ViewType.Forward) NavigateElementByClickMode.StopSelectedElements(true);
            else HandleSubModes.StopWalkingElementsAndSwitchToMouseMode();
        }
        ElementsDuplicator.Instance.ClearDuplicates();
        if (playSounds && assignedViewType != ViewType.Forward
            && (maySwitch || assignedViewType is ViewType.SetRotationCenter or ViewType.Embark or ViewType.Navigation))
            SoundsController.Instance.PlayClickSound();

        if (maySwitch && assignedViewType == CurrentViewType && playSounds)
        {
            switch (assignedViewType)
            {
                case ViewType.Resize: HandleSubModes.SwitchResizeType(); break;
                case ViewType.Rotate: HandleSubModes.SwitchRotateType(); break;
                case ViewType.Position: HandleSubModes.SwitchTranslateElementReferentiel(); break;
                default:
                    Log.Error("Unexpected viewType: " + assignedViewType);
                    return;
            }
        }

        bool changed = CurrentViewType != assignedViewType;
        var previousViewType = CurrentViewType;
        CurrentViewType = assignedViewType;
        TargetManager.Instance.UpdateTargetPositionIfNeeded(false);
        UpdateButtonsVisibility();
        if (changed)
        {
            InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
            GeneratedElementHighlighter.SetTransparencyHighlight();
        }
        NewElementsOrientationComputer.Instance.ReComputationIsNeeded();
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        NavigationSwitcher.Instance.UpdateTargetVisibility();
        // The precision panel's step fields show the step of the view's family.
        InfoManager.Instance.PrecisionPanel?.SetStepBasedOnCurrentIndex();
        SwitchCarrying(previousViewType, assignedViewType);
    }

    /// <summary>Shows the current view's handle group, colours the view buttons and re-places the handles.</summary>
    public void UpdateButtonsVisibility()
    {
        SetGroupActive(positionButtons, CurrentViewType == ViewType.Position);
        SetGroupActive(rotateButtons, CurrentViewType == ViewType.Rotate);
        SetGroupActive(resizeButtons, CurrentViewType == ViewType.Resize);
        SetGroupActive(RotationCenterButtons, CurrentViewType == ViewType.SetRotationCenter);
        ColorViewButtons();
        SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
        if (CurrentViewType != ViewType.Navigation) Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        if (InGameUIHandler.IsCreated && InGameUIHandler.Instance.UIelements.ContainsKey("StepForEditingPanel"))
            InGameUIHandler.Instance.DisplayField("StepForEditingPanel", true);
    }

    private static void SetGroupActive(GameObject group, bool active)
    {
        if (group != null && group.ActiveSelf != active) group.SetActive(active);
    }

    /// <summary>Each view button (and its background) looks selected when its view is current.</summary>
    public void UpdateModesButtonsBackgrounds()
    {
        if (!InGameUIHandler.IsCreated) return;
        var handler = InGameUIHandler.Instance;
        for (int i = 0; i < viewButtonNames.Length; i++)
        {
            if (!handler.UIelements.ContainsKey(viewButtonNames[i])) continue;
            ButtonHelpers.Instance.ColorButtonBackground(handler.GetButton(viewButtonNames[i]), CurrentViewType == viewButtonViews[i]);
        }
    }

    private void ColorViewButtons()
    {
        if (!InGameUIHandler.IsCreated) return;
        var handler = InGameUIHandler.Instance;
        for (int i = 0; i < viewButtonNames.Length; i++)
        {
            if (!handler.UIelements.ContainsKey(viewButtonNames[i])) continue;
            var button = handler.GetButton(viewButtonNames[i]);
            if (button != null && button.GameObject.Transform.ChildCount > 0 && button.GameObject.Transform.GetChild(0).ChildCount > 0)
                ButtonHelpers.Instance.ColorUsingMaterial(button, CurrentViewType == viewButtonViews[i], true);
        }
        UpdateModesButtonsBackgrounds();
    }

    /// <summary>Shows the handle root when <paramref name="visible"/> and something is selected.</summary>
    public void Update3DButtonsVisibility(bool visible) => Buttons3D_UiVisibility(visible && SelectedElements.Instance.AnySelectedElements());

    /// <summary>Shows or hides the handle root.</summary>
    public void Buttons3D_UiVisibility(bool areAnyElementsSelected)
    {
        IsVisible = GetIsVisible(areAnyElementsSelected);
        if (ThreeD_UI != null && ThreeD_UI.ActiveSelf != IsVisible) ThreeD_UI.SetActive(IsVisible);
    }

    /// <summary>The root is shown with a selection, never while assigning categories or while navigation agents are being added.</summary>
    public bool GetIsVisible(bool areAnyElementsSelected)
    {
        if (ToolModeTester.IsInAssignCategoryMode()) return false;
        return areAnyElementsSelected && !HandleSubModes.IsAddingNavigation();
    }
}
