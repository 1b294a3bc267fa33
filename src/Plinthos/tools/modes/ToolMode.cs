using Plinthos.Engine.Core;
using Plinthos.Engine.UI;
using Plinthos.UI;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tools;

/// <summary>
/// One editing mode. Built once when the registry is made and kept for the whole run; at every activation
/// its handlers are emptied and the mode plugs fresh executors into them.
/// </summary>
public abstract class ToolMode
{
    private static readonly AppStatic<bool> activating = new(false);
    private static readonly AppStatic<AimingObject> aimingObject = new(null);

    protected ToolMode(ToolModeType toolModeType, string parentOrSelfButtonName, ActionType actionType, bool useColorHighlighting)
        : this(toolModeType, parentOrSelfButtonName, parentOrSelfButtonName, actionType, useColorHighlighting) { }

    protected ToolMode(ToolModeType toolModeType, string parentOrSelfButtonName, string buttonName, ActionType actionType, bool useColorHighlighting)
    {
        Handlers = new ToolModeHandlers(this);
        ToolModeType = toolModeType;
        ParentOrSelfButtonName = parentOrSelfButtonName;
        ButtonName = buttonName;
        ButtonName2 = Finder.NoButton;
        ActionType = actionType;
        UseSelectedElementColorHighlighting = useColorHighlighting;
        defaultUseSelectedElementColorHighlighting = useColorHighlighting;
        Handlers.CreateModeHandlers();
        // The modes are built with their registry at start-up, before the click checker comes up in its own
        // place; nothing can be pressed before then, so there is no press to hold back yet.
        if (ClickChecker.IsCreated) ClickChecker.Instance.UpdateMinimumTimeToAct();
        ShouldDisplayUndoRedo = true;
        DisplaysPreviousButton = true;
        AimingObject ??= Engine.Scene.SceneGraph.Current?.FindAll(FieldNames.AimingObject).FirstOrDefault()?.GetComponent<AimingObject>();
    }

    public ToolModeType ToolModeType { get; }
    public string ParentOrSelfButtonName { get; protected set; }
    public string ButtonName { get; protected set; }
    public string ButtonName2 { get; protected set; }
    public ActionType ActionType { get; protected set; }
    public ToolModeHandlers Handlers { get; }
    public bool IsCurrentMode { get; set; }
    public bool WasAlreadyInThisMode { get; protected set; }
    public bool WasAlreadyAlreadyInThisMode { get; protected set; }
    public bool ShouldDisplayUndoRedo { get; protected set; }
    public bool DisplaysPreviousButton { get; protected set; }
    public bool UseSelectedElementColorHighlighting { get; set; }
    protected readonly bool defaultUseSelectedElementColorHighlighting;

    /// <summary>The scene's aiming object, taken by the first mode built.</summary>
    public static AimingObject AimingObject { get => aimingObject.Value; set => aimingObject.Value = value; }

    /// <summary>Re-entry guard of <see cref="OnModeActivatedSpecific"/>, one for all modes.</summary>
    public static bool isActivating { get => activating.Value; set => activating.Value = value; }

    // ---- activation

    /// <summary>Called by the switcher on the mode that becomes current (or is entered again while current).</summary>
    public virtual void OnModeActivatedOrReactivated(bool skipTitle, bool skipKeepAvailable, bool comeFromPreviousModeReactivate)
    {
        if (IsCurrentMode)
        {
            WasAlreadyAlreadyInThisMode = WasAlreadyInThisMode;
            WasAlreadyInThisMode = true;
            OnModeReclickedSpecific(skipTitle);
        }
        else
        {
            WasAlreadyInThisMode = false;
            WasAlreadyAlreadyInThisMode = false;
            IsCurrentMode = true;
            OnModeActivated(skipTitle, skipKeepAvailable, comeFromPreviousModeReactivate, true);
        }
        ButtonsManager.Instance.UpdateButtonsSizesAndPositions();
        ClickChecker.Instance.UpdateMinimumTimeToAct();
    }

    /// <summary>The full activation; also called by the parameter layer to re-plug the handlers without a switch.</summary>
    public void OnModeActivated(bool skipTitle, bool skipKeepAvailable, bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        InitHighlightSelectedElementParameter();
        if (!skipTitle) InfoManager.Instance.SetToolModeTitle(ActionType);
        Handlers.InitModeHandlers();
        OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        if (!skipKeepAvailable)
        {
            // The visibility pass ends with the mode's own last word.
            InGameUIHandler.Instance.HideAndDisplayAllFields();
            ClickChecker.Instance.UpdateMinimumTimeToAct();
        }
    }

    /// <summary>Plugs the mode's executors into its handlers.</summary>
    public virtual void DefineSpecificTouchs() { }

    public virtual void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        if (isActivating) return;
        isActivating = true;
        try
        {
            if (UseSelectedElementColorHighlighting) GeneratedElementsManager.Instance.ColorSelectedObjects();
            DefineSpecificTouchs();
        }
        finally
        {
            isActivating = false;
        }
    }

    /// <summary>The mode is entered again while current: its title shows again.</summary>
    public virtual void OnModeReclickedSpecific(bool skipTitle)
    {
        if (!skipTitle) InfoManager.Instance.SetToolModeTitle(ActionType);
    }

    public void OnModeDeactivated()
    {
        IsCurrentMode = false;
        OnModeDeactivatedSpecific();
    }

    public virtual void OnModeDeactivatedSpecific()
    {
        if (UseSelectedElementColorHighlighting) GeneratedElementsManager.Instance.ResetDefinedColorToPreviouslySelectedObjects();
        if (!ParameterSelector.Instance.IsInCreateElementOnUpdateColor()) ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
    }

    // ---- interface

    /// <summary>The interface fields shown in this mode.</summary>
    public virtual List<string> GetUIFieldsNames()
    {
        var list = GetSpecificButtons();
        if (ParameterSelector.Instance.isInUpdateParameterInCreateOrSelectedElementsMode)
        {
            list.AddRange(ParametersManager.Instance.GetCurrentParameterSpecificButtons());
            AddParametersButtons(list);
        }
        return list;
    }

    public virtual List<string> GetSpecificButtons() => ToolModeFields.GetUIFieldsNames(ToolModeType);

    /// <summary>Runs right after the interface has shown the fields of <see cref="GetUIFieldsNames"/>.</summary>
    public virtual void SpecificButtonCase() { }

    /// <summary>The ids a parameter change applies to: the selection, or nothing when an id is negative.</summary>
    public virtual List<int> GetTargetedElements()
    {
        var ids = SelectedElements.Instance.GetActiveSelectedElementIds();
        int negatives = ids.Count(id => id < 0);
        if (negatives > 0)
        {
            Log.Error("Error in GetTargetedElements. Some elements have negative Ids. " + negatives + " nb elements: " + ids.Count);
            return new List<int>();
        }
        return ids;
    }

    public virtual void Up() => ParametersManager.Instance.CurrentParameter?.Up();

    public virtual void Down() => ParametersManager.Instance.CurrentParameter?.Down();

    public virtual void InitHighlightSelectedElementParameter() => UseSelectedElementColorHighlighting = defaultUseSelectedElementColorHighlighting;

    /// <summary>Deselects everything (even a locked selection), hides the 3D handles and recomputes the transparency highlight.</summary>
    public void InitiateMode()
    {
        DeselectAndUpdateView();
        CameraControl.NavigationSwitcher.Instance.SetFirstSecondsDone();
    }

    public void DeselectAndUpdateView()
    {
        SelectedElements.Instance.DeselectSelectedElements(true);
        Buttons3DVisibilitySetter.Instance.Buttons3D_UiVisibility(false);
        GeneratedElementsManager.Instance.ColorSelectedObjects();
    }

    public static void AddParametersButtons(List<string> list)
    {
        if (!ParametersManager.Instance.IsDisplayingAllParameters) return;
        list.AddRange(ButtonsLists.ParametersButtonsWithPanel);
        list.AddRange(ButtonsLists.ElementParametersPanelFields);
    }

    /// <summary>The interface button of this mode.</summary>
    public Button Button() => ButtonsManager.Instance.GetButton(ToolModeType);

    public override string ToString() => ToolModeType.ToString();
}
