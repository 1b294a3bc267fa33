using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Panel;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.Tools.Selection;
using Plinthos.UI.Sounds;

namespace Plinthos.UI;

/// <summary>The action of every in-game button in normal use, looked up in a table of actions by button id.</summary>
public sealed partial class RunModeActionSpecificator
{
    private static readonly AppStatic<RunModeActionSpecificator> instanceSlot = new();
    private static RunModeActionSpecificator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static RunModeActionSpecificator Instance => instance ??= new RunModeActionSpecificator();

    private RunModeActionSpecificator() => CreationLog.Singleton(this);

    /// <summary>The ids that name a control without an action of its own.</summary>
    public static readonly IReadOnlySet<ButtonId> NoActionIds = new HashSet<ButtonId>
    {
        ButtonId.Undefined, ButtonId.HelpButton, ButtonId.CreateNbDimensionsSwitcher, ButtonId.ColorPickerButton, ButtonId.ResizeZFarButton,
        ButtonId.AdvancedParametersButton, ButtonId.AddAnimationBreakButton, ButtonId.ModeButton, ButtonId.ElementParametersButton,
        ButtonId.ModeConfigurationsButton, ButtonId.SnapSwitcherCreationButton, ButtonId.ResetRotationCenter, ButtonId.AnimationSpeedSlider,
        ButtonId.TerrainToolsRatioSlider, ButtonId.IncreaseOrReduceTerrainHeightButtonsPanel, ButtonId.TerrainHeightRatio,
    };

    /// <summary>The ids whose action belongs to a part of the editor that is not built yet; a tap says so in the log.</summary>
    public static readonly IReadOnlySet<ButtonId> LaterIds = new HashSet<ButtonId>
    {
    };

    /// <summary>The fields shown by the current-mode button: the modes panel and its two parameter buttons.</summary>
    public static readonly IReadOnlyList<string> ModesButtonsFields = new[] { "ModesPanelR", "ColorParameterButtonR", "ShowPrefabsButtonR" };

    // Scene references, looked up once on first use.
    private IToolsMenu inGameToolsMenu;
    private IInGameMenu inGameMenu;
    private ElementCreationParameters elementCreationParameters;

    private static T Lookup<T>() where T : class => SceneGraph.Current?.FindObjectsOfType<T>(true).FirstOrDefault();

    private IToolsMenu ToolsMenu => inGameToolsMenu ??= Lookup<IToolsMenu>();
    private IInGameMenu Menu => inGameMenu ??= Lookup<IInGameMenu>();
    private ElementCreationParameters CreationParameters => elementCreationParameters ??= Lookup<ElementCreationParameters>();

    // The duplicate action queued for the next frame: one shared object, made on first use.
    private Action createDuplicates;

    private static void Click() => SoundsController.Instance.PlayClickSound();

    private static bool Energy() => EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion();

    /// <summary>The button's action, from the table; an id without one is an error that ends the tap.</summary>
    public void ExecuteSpecificButtonCode(ButtonId buttonId, Vector2 amount)
    {
        if (Actions.TryRun(buttonId, amount)) return;
        if (LaterIds.Contains(buttonId))
        {
            Log.Warning("Button action comes later: " + buttonId);
            return;
        }
        throw new InvalidOperationException("not action found for " + buttonId);
    }

    /// <summary>The table of the buttons' actions, each part of the editor registering the actions of its own buttons.</summary>
    public ButtonActionTable Actions => actions ??= BuildActions();

    private ButtonActionTable actions;

    private ButtonActionTable BuildActions()
    {
        var table = new ButtonActionTable();
        RegisterMenusActions(table);
        RegisterParametersActions(table);
        RegisterToolsActions(table);
        RegisterHandlesActions(table);
        RegisterCameraActions(table);
        buildingActions.Value?.Invoke(table);
        return table;
    }

    /// <summary>
    /// Raised once when the table is built, after the interface's own actions: the parts of the editor above the
    /// interface (the play world, the animations, the inventory) register the actions of their buttons.
    /// </summary>
    public static event Action<ButtonActionTable> BuildingActions
    {
        add => buildingActions.Value += value;
        remove => buildingActions.Value -= value;
    }

    private static readonly AppStatic<Action<ButtonActionTable>> buildingActions = new(null);

    /// <summary>Raised by the close buttons once the parameter and the inventories are closed (the world view goes back to the workshop if a screenshot left it there).</summary>
    public static event Action ParameterClosed
    {
        add => parameterClosed.Value += value;
        remove => parameterClosed.Value -= value;
    }

    private static readonly AppStatic<Action> parameterClosed = new(null);

    /// <summary>Closes the in-game menu's panels, clears the current parameter deselecting, hides the advanced buttons.</summary>
    public void ChangeModeClear()
    {
        Menu?.ClearMenus();
        ParametersManager.Instance.ClearParameters(true);
        AdvancedParametersManager.Instance.ClearDetailedButtonsVisibility();
    }

    /// <summary>Closes the parameter that is open and, unless asked not to, puts the mouse-mode title and the handles back.</summary>
    public void CloseParameterAction(bool skipSetTitle)
    {
        var kind = CloseParameterSetter.GetCloseParameterType();
        switch (kind)
        {
            case CloseParameterEnum.SetParent:
                ToolModeSelector.Instance.CloseParentParameter();
                return;
            case CloseParameterEnum.BackgroundColor:
                ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
                ToolModeSelector.Instance.SetMouseMode(true, false, false);
                break;
            case CloseParameterEnum.Color:
            case CloseParameterEnum.Shape:
            case CloseParameterEnum.PaintMode:
                ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
                ParametersManager.Instance.ClearParameters(false);
                break;
            default:
                Log.Error("not defined for " + kind);
                break;
        }
        if (skipSetTitle) return;
        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        InGameUIHandler.Instance.Display3DButtonsAndSelectedElementActions(true);
    }

    /// <summary>The close buttons: closes the parameter, the inventories, and goes back from the world grid if a screenshot left it there.</summary>
    public void CloseParameter()
    {
        CloseParameterAction(false);
        EditorState.Screens.CloseInventories();
        EditorState.Editor?.UpdateEnergyBarVisibility();
        parameterClosed.Value?.Invoke();
    }

    /// <summary>Hides the tools menu's selected-element actions.</summary>
    public void SetSelectedElementsActionsOff() => ToolsMenu?.SetSelectedElementsActionsOff();

    /// <summary>Closes the selected-element actions without touching the other menus.</summary>
    public void CloseSelectedElementsActionsPanel() => ToolsMenu?.ClearToolsMenus(true);

    /// <summary>Shows the tools menu's selected-element actions again.</summary>
    public void SetSelectedElementsActionsOn() => ToolsMenu?.SetSelectedElementsActionsOn();

    /// <summary>Hides the 3D handles and the selected-element actions.</summary>
    public void HideButtons() => InGameUIHandler.Instance.Display3DButtonsAndSelectedElementActions(false);

    /// <summary>The current-mode button: shows the modes panel with its colour and shape buttons.</summary>
    public void ShowModesButtons()
    {
        Click();
        Menu?.ClearMenusIfOpen();
        foreach (var field in ModesButtonsFields) InGameUIHandler.Instance.DisplayFromDictionary(field, true);
    }

    /// <summary>Shows the navigation side hints and has the drag hint updated a little later.</summary>
    public void ShowNavigationInfoShortTime()
    {
        NavigationSwitcher.Instance.ShowNavigationSidesInfo(true);
        EditorState.Editor?.UpdateNavigationDragInfoAfterDelay();
    }

    /// <summary>The shape button: opens the shapes panel, in create mode when that is where the user is heading.</summary>
    public void PrefabButtonAction()
    {
        Click();
        // Replacing the selected elements by a model of their category stays off (Constants.ReplacementIsActive).
        Menu?.ClearMenusIfOpen();
        if (!Energy()) return;
        Buttons3DVisibilitySetter.Instance.SwitchToMoveViewIfDuplicateView();
        if (CreateElementsMode.ShouldSetCreateMode()) ToolModeSelector.Instance.SetCreateElementsMode(true, false);
        OpenPrefabPanel();
    }

    public void OpenPrefabPanel()
    {
        EditorState.Screens.SetArrivedFromInGame();
        ParametersManager.Instance.SetParameterToPrefab();
        NavigationSwitcher.Instance.SetFirstSecondsDone();
        if (ParameterSelector.Instance.isInUpdateParameterInCreateOrSelectedElementsMode) HideButtons();
    }

    /// <summary>The parent button (after its click): the parent becomes the parameter and the set-parent mode current.</summary>
    public void SetParentModeButtonAction()
    {
        if (!Energy()) return;
        ParameterSelector.Instance.ReleaseParameter();
        ParametersManager.Instance.SetParameterToParentElement();
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        ToolModeSelector.Instance.SetToolType(ToolModeType.SetParentElement, false, false, false, false);
        HideButtons();
        DisplayRemoveParentIfElementWasSelected(first);
    }

    /// <summary>Offers the remove-parent action for an element that has a parent.</summary>
    public void DisplayRemoveParentIfElementWasSelected(GeneratedElement element)
    {
        if (element == null || element.IsATrunkElement()) return;
        ParentingManager.Instance.UpdateSelectedConnectionId(element.id);
    }

    public void StartNavigateElementAction()
    {
        Click();
        Buttons3DVisibilitySetter.Instance.SetViewAsNavigationView(true);
    }

    /// <summary>Leaving the forward-direction mode goes back to navigating the element.</summary>
    public void LeaveForwardDirectionMode() => StartNavigateElementAction();

    private UI.Handles.Rotations90MB rotations90MB;

    /// <summary>The quarter-turn component (settable, so a scene can hand its own).</summary>
    public UI.Handles.Rotations90MB Rotations90MB
    {
        get => rotations90MB ??= Lookup<UI.Handles.Rotations90MB>();
        set => rotations90MB = value;
    }

    /// <summary>Stops every running quarter turn (when help animations are ended).</summary>
    public void TerminateAnimations() => Rotations90MB?.StopAllRoutines();

    /// <summary>The colour buttons: close the picker when it is open, otherwise open the colour parameter (with energy).</summary>
    public void ColorButtonAction()
    {
        Click();
        Menu?.ClearMenusIfOpen();
        if (ColorPicker.isOpen)
        {
            CloseParameterAction(false);
            return;
        }
        if (!Energy()) return;
        if (PaintMode.ShouldSetPaintMode()) ToolModeSelector.Instance.SetPaintMode(true);
        if (ToolModeTester.IsInMouseMode()) ColorPickersManager.Instance.ColorPicker?.SetCurrentColorIndexTo0();
        ParametersManager.Instance.SetParameterToColor();
        ButtonsManager.Instance.UpdateButtonsSizesAndPositions();
        AutoHideButtonsManager.Instance.UpdateButtonsVisibility();
        HideButtons();
    }

    /// <summary>The duplicate button: a second press while the duplicate view is shown does nothing.</summary>
    public void Duplicate()
    {
        var views = Buttons3DVisibilitySetter.Instance;
        if (views.IsDuplicateView()) return;
        InfoManager.Instance.DisplayDuplicateMessage();
        views.SetViewAsDuplicateView(true);
        createDuplicates ??= () => ElementsDuplicator.Instance.CreateTransparentDuplicatesForEachSelectedElement();
        var editor = EditorState.Editor;
        if (editor != null) editor.ExecuteOnNextFrame(createDuplicates);
        else createDuplicates();
    }

    /// <summary>
    /// The reset-camera button: in navigate-by-click mode the view centres on the moving element and the selection
    /// stays; otherwise the selection is dropped even when locked and the camera goes back over the grid centre.
    /// </summary>
    public void ResetCamera()
    {
        Click();
        if (ToolModeTester.IsInNavigateByClickMode()) SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandMoveCamera(true, false);
        else
        {
            SelectedElements.Instance.DeselectSelectedElements(true);
            MainCameraDefaultData.Instance.ResetCameraInitCameraOnGridCenter(true);
        }
        InfoManager.Instance.SetCameraResetInfo();
    }
}
