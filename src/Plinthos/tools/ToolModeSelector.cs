/*
 * Carries out changes of tool mode. The named setters do whatever preparation their mode needs and
 * end in SetToolType, which works out the target and the new previous type, checks that both are
 * registered, and lets ToolModesManager deactivate and activate. The manager owns the mode in
 * force; this singleton keeps just the type to go back to, the same-mode flag and one saved type.
 * Interface refreshes come after the manager's call because they read the mode then current.
 * Toolbar buttons enter through SetModeAndButtonVisibilityBasedOnButton, which switches first and
 * highlights afterwards.
 */
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The single entry of every tool-mode change, with one step of history.</summary>
public sealed class ToolModeSelector
{
    private static readonly AppStatic<ToolModeSelector> instanceSlot = new();
    private static ToolModeSelector instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ToolModeSelector Instance => instance ??= new ToolModeSelector();

    private ToolModeSelector() => CreationLog.Singleton(this);

    /// <summary>The type the previous-mode request goes back to; one step, no stack.</summary>
    public ToolModeType PreviousToolModeType { get; private set; } = ToolModeType.MouseSelection;

    /// <summary>Whether the last request named the current type.</summary>
    public bool isSameMode { get; private set; }

    /// <summary>
    /// A separate slot from PreviousToolModeType, so ordinary switches do not overwrite it;
    /// Undefined means nothing has been saved yet.
    /// </summary>
    private ToolModeType _savedToolmodeType = ToolModeType.Undefined;
    private IToolsMenu inGameToolsMenu;

    /// <summary>
    /// The menu is kept once found. While the lookup gives null, as with no current scene, each use
    /// searches again, so callers go through "?." and a missing menu does not stop a switch.
    /// </summary>
    private IToolsMenu ToolsMenu => inGameToolsMenu ??= SceneGraphLookup<IToolsMenu>();

    private static T SceneGraphLookup<T>() where T : class =>
        Engine.Scene.SceneGraph.Current?.FindObjectsOfType<T>(true).FirstOrDefault();

    /// <summary>Raised at the end of every switch of tool mode once the app has started (the auto-save looks whether to save).</summary>
    public static event Action ToolModeSet
    {
        // Handlers are combined into the static slot, which holds null while nobody listens; the
        // raise therefore needs "?.".
        add => toolModeSet.Value += value;
        remove => toolModeSet.Value -= value;
    }

    private static readonly AppStatic<Action> toolModeSet = new(null);

    /// <summary>Whether a switch to the type can happen: it is an instruction to the switcher or has a registered mode.</summary>
    public static bool CanSwitchTo(ToolModeType type) =>
        type == ToolModeType.PreviousTool || type == ToolModeType.Menu || ToolModesManager.Instance.HasToolMode(type);

    /// <summary>
    /// The switching sequence. A type without a registered mode is refused before anything changes, so the
    /// mode in force and the previous-mode memory stay as they were.
    /// </summary>
    public void SetToolType(ToolModeType selected, bool skipAddTimeToAllButtonsAndTitle = false, bool skipKeepAvailable = false,
        bool skipDisplayTitle = false, bool comeFromPreviousModeReactivate = false)
    {
        var manager = ToolModesManager.Instance;
        var current = manager.CurrentToolModeType;
        bool same = selected == current;
        // These starting values serve a repeated type and Menu: the target stays the current mode
        // and the previous type is untouched. A repeat makes the manager re-click the mode, while
        // Menu, differing from the current type, takes the activation path.
        var target = current;
        var previous = PreviousToolModeType;
        if (selected != ToolModeType.Menu && !same)
        {
            // With Paint current and MouseSelection remembered, PreviousTool gives target
            // MouseSelection and previous Paint, so a second such request returns to Paint.
            previous = current;
            // Reads the property, not the local "previous", which the line above has already
            // overwritten with the current type.
            target = selected == ToolModeType.PreviousTool ? PreviousToolModeType : selected;
        }
        // Both types are tested because the manager looks both up with GetToolMode, which throws
        // on an unregistered one. Testing here keeps the panel, the duplicates and the fields
        // below untouched on refusal.
        if (!manager.HasToolMode(target) || !manager.HasToolMode(previous))
        {
            Log.Error("toolmodes not defined for toolModeType " + (manager.HasToolMode(target) ? previous : target));
            return;
        }

        InGameUIHandler.Instance.CloseLightsPanel(false);
        ElementsDuplicator.Instance.ClearDuplicates();
        // Receives the type as requested, so PreviousTool arrives here unresolved.
        MainTypeHelpers.HandlePreviousCreateOrSelectToolMode(selected);
        // Both properties are written before the manager runs, so code called during activation
        // already reads the new values.
        isSameMode = same;
        PreviousToolModeType = previous;
        manager.HandleToolsOnTheirMode(target, PreviousToolModeType, isSameMode, skipDisplayTitle, skipKeepAvailable, comeFromPreviousModeReactivate);
        // Must follow the manager's call: IsUsingParameters tests the class and type of the mode
        // now in force.
        ParametersManager.Instance.SetShowingParametersButtons(ToolModeTester.IsUsingParameters());
        if (!skipKeepAvailable)
        {
            InGameUIHandler.Instance.UpdateToolsVisibility();
            SetButtonsColors();
        }
        if (!EditorState.IsRestarting) toolModeSet.Value?.Invoke();
        ClickChecker.Instance.UpdateMode();
        ToolsMenu?.UpdateCurrentModeImageAndClearMenu();
        NavigationSwitcher.Instance.UpdateTargetVisibility();
    }

    public void SetModeIfNotAlreadyInThatMode(ToolModeType type)
    {
        // Avoids the re-click that SetToolType performs when the type is already current.
        if (!ToolModesManager.Instance.IsSameMode(type)) SetToolType(type);
    }

    public void SetMode(ToolModeType type)
    {
        SetToolType(type);
        ToolsMenu?.UpdateCurrentModeImageAndClearMenu();
    }

    public void SetMouseMode(bool skipAddTimeToAllButtonsAndTitle = false, bool skipDisplayTitle = false, bool forceSetMouseMode = false)
    {
        // In the navigation view with something selected, a plain request for mouse mode becomes
        // walking by tap; forceSetMouseMode bypasses this.
        if (Buttons3DVisibilitySetter.Instance.IsNavigationView() && !forceSetMouseMode && SelectedElements.Instance.AnySelectedElements())
        {
            SetToolType(ToolModeType.NavElementByClick);
            return;
        }
        SetToolType(ToolModeType.MouseSelection, skipAddTimeToAllButtonsAndTitle, false, skipDisplayTitle);
        ToolsMenu?.UpdateCurrentModeImageAndClearMenu();
    }

    public void SetMouseModeIfNavigationByClick()
    {
        // Forced, since otherwise the navigation view with a selection would send the request
        // straight back to NavElementByClick.
        if (ToolModeTester.IsInNavigateByClickMode()) SetMouseMode(false, false, true);
    }

    public void HandleColorPickerClosing()
    {
        if (ToolModeTester.IsInColorPickerMode()) SetMouseMode(false, false, true);
    }

    /// <summary>
    /// The true is skipKeepAvailable: tool visibility and button colours are left as they were.
    /// </summary>
    public void SetView360() => SetToolType(ToolModeType.View360, false, true);
    public void SetPreviousToolMode() => SetToolType(PreviousToolModeType);

    public void SetDeleteMode()
    {
        SelectionManager.Instance.ResetSelectionLock();
        SetMode(ToolModeType.Delete);
    }

    public void SetAnimMagicStickMode() => SetMode(ToolModeType.AnimMagicStick);
    public void SetNavByClickMode() => SetToolType(ToolModeType.NavElementByClick);
    public void SetDefineForwardDirectionMode() => SetToolType(ToolModeType.DefineForwardDirectionMode);
    public void SetNavigationMode() => SetMode(ToolModeType.Navigation);
    public void SetParentMode() => SetMode(ToolModeType.SetParentElement);
    public void SetAssignElementCategoryMode() => SetMode(ToolModeType.AssignElementCategory);

    public void SetCreateElementsMode(bool skipAddTimeToAllButtonsAndTitle = false, bool skipDisplayTitle = false)
    {
        AimingObjectManager.Instance.RecenterAimIfOutOfScreen();
        SelectionManager.Instance.ResetSelectionLock();
        SetToolType(ToolModeType.CreateElements);
        // Comes after the switch, because SetToolType itself updates the parameter buttons.
        ParametersManager.Instance.DiscolorParametersButtons();
        ToolsMenu?.UpdateCurrentModeImageAndClearMenu();
    }

    public void SetPaintMode(bool skipClearParameter = false)
    {
        SelectionManager.Instance.ResetSelectionLock();
        SetMode(ToolModeType.Paint);
        ColorPickerOpenerCloser.Instance.ReopenIfJustClosed();
    }

    public void SetSharePictureMode() => SetToolType(ToolModeType.SharePicture);
    public void SetNavigateElementMode() => SetToolType(ToolModeType.NavigateElement);

    public void SetTerrainMode(ToolModeType type)
    {
        SetToolType(type);
        // A refused switch leaves the old mode in force, hence the test on the actual mode. If
        // that is another terrain mode, it is the one stored. TerrainToolOnDraggingSetter takes
        // its drag action from CurrentTerrainMode.
        if (ToolModesManager.Instance.CurrentToolMode is TerrainMode terrainMode) TerrainMode.CurrentTerrainMode = terrainMode;
        else Log.Info("Did not detect a TerrainToolMode");
    }

    public void SetCurrentTerrainMode() => SetTerrainMode(ToolModeType.SetCurrentTerrainMode);
    public void SetRaiseTerrainMode() => SetTerrainMode(ToolModeType.RaiseTerrain);
    public void SetLowerTerrainMode() => SetTerrainMode(ToolModeType.LowerTerrain);
    public void SetSmoothTerrainMode() => SetTerrainMode(ToolModeType.SmoothTerrain);
    public void SetSetTerrainHeightMode() => SetTerrainMode(ToolModeType.SetTerrainHeight);
    public void SetGetTerrainHeightMode() => SetTerrainMode(ToolModeType.GetTerrainHeight);
    public void SetTerrainTextureMode() => SetTerrainMode(ToolModeType.SetTerrainTexture);

    public void SetModeAndButtonVisibilityBasedOnButton(ButtonId buttonId)
    {
        SetModeBasedOnButton(buttonId);
        SetPanelBasedOnButton(buttonId);
    }

    public void SetModeBasedOnButton(ButtonId buttonId)
    {
        // Undefined means the button changes no mode. A main mode newly related to a button needs
        // a case here, or the default throws and the panel step is never reached.
        var type = ButtonsManager.GetRelatedMainToolmode(buttonId);
        switch (type)
        {
            case ToolModeType.Undefined: return;
            case ToolModeType.CreateElements: SetCreateElementsMode(); return;
            case ToolModeType.Delete: SetDeleteMode(); return;
            case ToolModeType.MouseSelection: SetMouseMode(); return;
            case ToolModeType.Navigation:
            case ToolModeType.SetParentElement:
            case ToolModeType.AnimMagicStick:
                SetMode(type);
                return;
            case ToolModeType.Paint: SetPaintMode(); return;
            default: throw new NotImplementedException("Not Implemented for " + type);
        }
    }

    public void SetPanelBasedOnButton(ButtonId buttonId)
    {
        string fieldName = ButtonsManager.GetFieldName(buttonId);
        if (ButtonsLists.SelectionRelatedButtonsNot3D.Contains(fieldName) && fieldName != "SelectedElementsActionsButton") ToolsMenu?.SetSelectedElementsActionsOn();
        // Returns early so that the create button is highlighted in place of this button's own
        // field.
        if (fieldName == "CreateElementThenEditButtonR")
        {
            LessonEvents.HighlightMainField?.Invoke("CreateElementButton");
            return;
        }
        if (!ButtonsLists.IsAMode(fieldName) || !InGameUIHandler.Instance.TryGetFieldObject("ModesPanelR", out _)) return;
        // With the modes panel hidden, the highlight goes to CurrentModeButton, as the mode's own
        // button is inside that panel.
        LessonEvents.HighlightMainField?.Invoke(InGameUIHandler.Instance.IsVisibleModesPanel() ? fieldName : "CurrentModeButton");
    }

    public void SetDefaultMode()
    {
        if (EditorState.IsUserGuideUsed) SetCreateElementsMode();
        else SetMouseMode();
    }

    public void CloseParentParameter()
    {
        SetToolType(PreviousToolModeType);
        InfoManager.Instance.SetMouseModeInfo();
    }

    public void SaveToolmodeType() => _savedToolmodeType = ToolModesManager.Instance.CurrentToolModeType;

    public void RestoreToolMode()
    {
        // The saved type is not cleared, so it can be restored repeatedly. Restoring is an
        // ordinary switch: the mode being left becomes PreviousToolModeType.
        if (_savedToolmodeType != ToolModeType.Undefined && !ToolModesManager.Instance.IsSameMode(_savedToolmodeType)) SetToolType(_savedToolmodeType);
    }

    public void SetButtonsColors() => ButtonColorManager.Instance.SetButtonsColors(ToolModesManager.Instance.CurrentToolModeType);
}
