/*
 * Builds a lazily created singleton that finds each tool mode's buttons by name, stores them in
 * arrays indexed by the mode's numeric value, and translates button ids into field names and tool
 * modes. Construction fills the arrays first and then runs a layout pass. After that,
 * UpdateButtonsSizesAndPositionsIfNeeded compares the current screen with the one stored at the
 * previous check and lays out again only on a difference. The id lookups are static and use two
 * fixed tables, so they work without the instance, though some answers depend on the screen's
 * orientation or the current tool mode.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Tools;

namespace Plinthos.UI;

/// <summary>
/// Registry of the in-game buttons: the button of every tool mode in both layouts, the field name of every
/// button id, the tool mode a button belongs to, and the re-layout when the screen's shape changes.
/// </summary>
public sealed class ButtonsManager
{
    private static readonly AppStatic<ButtonsManager> instanceSlot = new();
    /// <summary>
    /// Forwards reads and writes to the slot, so the assignment made by Instance is stored there
    /// and not in a plain static field.
    /// </summary>
    private static ButtonsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>
    /// The slot is filled only after the constructor returns. Code that runs during construction
    /// must not read Instance, because it would still find null and start a second construction.
    /// </summary>
    public static ButtonsManager Instance => instance ??= new ButtonsManager();

    /// <summary>Slots of the two button arrays, one per tool-mode value.</summary>
    public const int NbSlots = 70;

    /// <summary>The main button of each tool mode, indexed by its value.</summary>
    public Button[] Buttons;
    /// <summary>The button of the other layout of each tool mode.</summary>
    public Button[] Buttons2;

    /// <summary>The screen's width, height and orientation at a check.</summary>
    public readonly record struct ScreenData(int Width, int Height, bool IsPortrait);

    /// <summary>
    /// Both snapshots start as default (0 x 0, not portrait). A previous width of 0 therefore means
    /// that no screen has been recorded yet, and the turn check relies on this.
    /// </summary>
    public ScreenData ScreenDataThisFrame;
    public ScreenData ScreenDataPreviousFrame;
    /// <summary>
    /// Within this class, true only while the constructor runs.
    /// </summary>
    public bool IsLoading;

    /// <summary>How many times the buttons were laid out (for checks).</summary>
    public int LayoutCount { get; private set; }

    /// <summary>
    /// The order matters: the buttons are found and laid out first, and the snapshots are cleared
    /// last.
    /// </summary>
    private ButtonsManager()
    {
        CreationLog.Singleton(this);
        IsLoading = true;
        InitializeButtons();
        // Clearing both snapshots discards what the first layout pass recorded. The next check
        // then sees any real screen size as a change and lays the buttons out once more, but not
        // as a turn, since the previous width is 0.
        ScreenDataThisFrame = default;
        ScreenDataPreviousFrame = default;
        IsLoading = false;
    }

    /// <summary>
    /// Fills the arrays before any size or position is computed. The closing check compares against
    /// the default snapshot, so with a real screen size it goes through the full layout.
    /// </summary>
    private void InitializeButtons()
    {
        FindButtons();
        ButtonsSizeComputer.Instance.ComputeButtonsSize();
        UpdateButtonsSizesAndPositionsIfNeeded();
    }

    /// <summary>
    /// Replaces both arrays with new ones, so references to the old arrays go stale. Slots of modes
    /// that are skipped or have no button stay null, and readers must allow for that.
    /// </summary>
    private void FindButtons()
    {
        Buttons = new Button[NbSlots];
        Buttons2 = new Button[NbSlots];
        foreach (var mode in ToolModeFields.ModesWithButtons)
        {
            string name = ToolModeFields.ButtonName(mode);
            // Modes with no button, and modes whose button is listed among the 3D buttons, get no
            // slot in either array.
            if (name == Finder.NoButton || ButtonsLists.Buttons3D.Contains(name)) continue;
            int index = (int)mode;
            // The enum value is used directly as the index, so only 0 to 69 fit. A mode with value
            // 70 or more is logged and skipped while the remaining modes are still registered;
            // adding such a mode means raising NbSlots.
            if (index < 0 || index >= NbSlots)
            {
                Log.Error("toolTModeTypeIndex (" + index + ") is out of bounds");
                continue;
            }
            Buttons[index] = Finder.FindComponent<Button>(name);
            string name2 = ToolModeFields.ButtonName2(mode);
            // The second layout's button is optional: its slot is null when the mode names none,
            // while the main button keeps its own slot.
            Buttons2[index] = name2 == Finder.NoButton ? null : Finder.FindComponent<Button>(name2);
        }
    }

    /// <summary>The main button of a tool mode, or null.</summary>
    public Button GetButton(ToolModeType toolModeType)
    {
        // The range check makes an unexpected enum value return null instead of throwing. Value 69
        // reads the last slot, and 70 or -1 gives null.
        int index = (int)toolModeType;
        return index >= 0 && index < NbSlots ? Buttons[index] : null;
    }

    /// <summary>Every frame: re-lays the buttons out when the screen's width, height or orientation changed.</summary>
    public void UpdateButtonsSizesAndPositionsIfNeeded()
    {
        // Takes one snapshot for the whole check, so the change test and the turn test work on the
        // same values.
        ScreenDataThisFrame = new ScreenData(Screen.Width, Screen.Height, Screen.IsPortrait);
        // Record structs compare by value, so a difference in width, height or orientation is
        // enough to count as a change.
        bool changed = ScreenDataThisFrame != ScreenDataPreviousFrame;
        // A turn of the window changes which layout's fields show, so the visibility pass runs again.
        bool turned = ScreenDataPreviousFrame.Width > 0 && ScreenDataThisFrame.IsPortrait != ScreenDataPreviousFrame.IsPortrait;
        // Must come after both comparisons, which need the old snapshot. Going from 1080 x 1920
        // portrait to 1920 x 1080 landscape sets both flags; going from 1920 x 1080 to 1600 x 900
        // sets only the first.
        ScreenDataPreviousFrame = ScreenDataThisFrame;
        if (changed) UpdateButtonsSizesAndPositions();
        // Runs after the new layout, and only when the in-game interface handler already exists.
        if (turned && InGameUIHandler.IsCreated) InGameUIHandler.Instance.HideAndDisplayAllFields();
    }

    /// <summary>
    /// Lays out unconditionally, computing sizes before positions. It leaves the screen snapshots
    /// alone, so a direct call does not suppress the next detected change.
    /// </summary>
    public void UpdateButtonsSizesAndPositions()
    {
        ButtonsSizeComputer.Instance.ComputeButtonsSize();
        EditorButtonsLayout.DefineButtonsPositions();
        LayoutCount++;
    }

    /// <summary>The interface field of a button id.</summary>
    public static string GetFieldName(ButtonId buttonId)
    {
        // Redo is the one id resolved by orientation, so its name must be asked for again after a
        // turn and not kept.
        if (buttonId == ButtonId.RedoButton) return Screen.IsPortrait ? "RedoButtonB" : "RedoButtonR";
        // The remaining ids are tried in order: first those whose enum name is the field name,
        // then the table. HelpButton is not in the set, so the table gives "HelpButtonBottomLeft".
        // An id found in neither throws.
        if (ownNameIds.Contains(buttonId)) return buttonId.ToString();
        if (fieldNamesById.TryGetValue(buttonId, out var name)) return name;
        throw new InvalidOperationException("GetFieldName not defined for " + buttonId);
    }

    /// <summary>The interface field of a button id, or an empty name for a button that has none.</summary>
    public static string GetFieldNameOrEmpty(ButtonId buttonId)
    {
        // Repeats the tests GetFieldName makes, so the call cannot reach its exception. A new
        // special case there needs adding here too, or this method returns an empty name for it.
        if (buttonId == ButtonId.RedoButton || ownNameIds.Contains(buttonId) || fieldNamesById.ContainsKey(buttonId)) return GetFieldName(buttonId);
        return "";
    }

    /// <summary>The tool mode a pressed button switches to.</summary>
    public static ToolModeType GetRelatedMainToolmode(ButtonId buttonId)
    {
        // Resolving the name first means an id without a field throws here and never reaches the
        // switch or its default.
        string fieldName = GetFieldName(buttonId);
        // Takes precedence over the switch: a button in the 3D list gives Undefined even if its id
        // has a case below.
        if (ButtonsLists.Buttons3D.Contains(fieldName)) return ToolModeType.Undefined;
        switch (buttonId)
        {
            case ButtonId.MenuButton:
            case ButtonId.NavigationModeButton:
                return ToolModeType.Navigation;
            case ButtonId.SetCreateElementsModeButton:
            case ButtonId.CreateElementThenEditButton:
            case ButtonId.CreateElement:
                return ToolModeType.CreateElements;
            case ButtonId.DeleteButton:
                return ToolModeType.Delete;
            case ButtonId.OpenColorPicker:
            case ButtonId.ColorPickerButton:
                // The colour picker serves two modes, so the answer depends on the current one:
                // painting continues if it is active, otherwise the button leads to selection.
                return ToolModeTester.IsInPaintMode() ? ToolModeType.Paint : ToolModeType.MouseSelection;
            case ButtonId.PaintModeButton:
                return ToolModeType.Paint;
            case ButtonId.PrefabParameterButton:
                // Likewise, choosing a shape stays in creation when that mode is active and
                // otherwise leads to selection.
                return ToolModeTester.IsInCreateMode() ? ToolModeType.CreateElements : ToolModeType.MouseSelection;
            case ButtonId.ParentParameterButton:
            case ButtonId.SetAssignElementCategoryModeButton:
                return ToolModeType.SetParentElement;
            case ButtonId.SetCurrentTerrainModeButton:
                return ToolModeType.SetCurrentTerrainMode;
            case ButtonId.CurrentModeButton:
                return ToolModeType.Undefined;
            case ButtonId.PlayStopWalkButton:
                return ToolModeType.AssignElementCategory;
            default:
                // Any other id that has a field leads to selection, so a new button needs its own
                // case only if it belongs to another mode.
                return ToolModeType.MouseSelection;
        }
    }

    /// <summary>
    /// Ids whose ToString is exactly the field's name. Renaming one of these enum members changes
    /// the name looked up, so the interface field must be renamed with it or the id moved to the
    /// table below.
    /// </summary>
    private static readonly HashSet<ButtonId> ownNameIds = new()
    {
        ButtonId.MenuButton,
        ButtonId.ResizeYUpButton,
        ButtonId.ResizeYDownButton,
        ButtonId.ResizeXLeftButton,
        ButtonId.ResizeXRightButton,
        ButtonId.ResizeZFarButton,
        ButtonId.ResizeZNearButton,
        ButtonId.ResizeXYZButton,
        ButtonId.ResizeXZButton,
        ButtonId.RotateXButton,
        ButtonId.RotateYButton,
        ButtonId.RotateZButton,
        ButtonId.SelectionLockSwitcher,
        ButtonId.FixKinematicButton,
        ButtonId.ZeroGravityKinematicButton,
        ButtonId.GravityKinematicButton,
        ButtonId.ApplyToChildrenSwitcher,
        ButtonId.CreationSpeedSlider,
        ButtonId.MoveOnXButton,
        ButtonId.MoveOnYButton,
        ButtonId.MoveOnZButton,
        ButtonId.AddAnimationBreakButton,
        ButtonId.CloseColorPickerPanelButton,
        ButtonId.InterfaceSwitcherButton,
        ButtonId.PositionViewButton,
        ButtonId.RotateViewButton,
        ButtonId.ResizeViewButton,
        ButtonId.SetRotationAnimationAxisToX,
        ButtonId.SetRotationAnimationAxisToY,
        ButtonId.SetRotationAnimationAxisToZ,
        ButtonId.RotationCenterViewButton,
        ButtonId.Rotate90X,
        ButtonId.Rotate90Y,
        ButtonId.Rotate90Z,
        ButtonId.AnimationSpeedSlider,
        ButtonId.HideOtherElements,
        ButtonId.StopHidingElements,
        ButtonId.NavigationViewButton,
        ButtonId.ResetRotationCenterToZeroButton,
        ButtonId.SetRotationCenterToSameAsLastTimeButton,
        ButtonId.StopResumeAgentsSwitcher,
        ButtonId.NavigationSwitcher,
        ButtonId.EmbarkViewButton,
        ButtonId.RemoveParentingConnectionButton,
        ButtonId.CharactersGroupButton,
        ButtonId.ShowInventoryButton,
        ButtonId.ShapesGroupButton,
        ButtonId.CurrentModeButton,
        ButtonId.TerrainToolsRatioSlider,
        ButtonId.IncreaseOrReduceTerrainHeightButtonsPanel,
        ButtonId.TerrainHeightRatio,
        ButtonId.RotateTargetXButton,
        ButtonId.RotateTargetYButton,
        ButtonId.RotateTargetZButton,
        ButtonId.ResetTargetRotationButton,
        ButtonId.RightJoystick,
        ButtonId.TangentCreationAngleSwitcher,
        ButtonId.CloseShapesPanelButton,
        ButtonId.SetParentModeButton,
        ButtonId.StopDefineForwardDirectionModeButton,
        ButtonId.AnimMagicStickModeButton,
    };

    /// <summary>
    /// Ids whose field name differs from the enum name. Each entry is one fixed name whatever the
    /// orientation: UndoButton gives "UndoButtonR" in portrait and landscape alike. The set above
    /// is consulted first, so an entry here has no effect for an id that is also listed there.
    /// </summary>
    private static readonly Dictionary<ButtonId, string> fieldNamesById = new()
    {
        [ButtonId.HelpButton] = "HelpButtonBottomLeft",
        [ButtonId.SetCreateElementsModeButton] = "CreateModeButton",
        [ButtonId.DeleteButton] = "DeleteModeButtonR",
        [ButtonId.UndoButton] = "UndoButtonR",
        [ButtonId.RedoButton] = "RedoButtonB",
        [ButtonId.MouseModeButton] = "MouseModeButtonR",
        [ButtonId.CreationSingleOrMultipleTypeSwitcher] = "CreationMultipleSwitcher",
        [ButtonId.PaintModeButton] = "PaintModeButtonR",
        [ButtonId.PrefabParameterButton] = "ShowPrefabsButtonR",
        [ButtonId.ElementDuplicated] = "DuplicateSelectedElementsButton",
        [ButtonId.SetViewCenter] = "SetViewCenterButton",
        [ButtonId.SelectionTypeSingleMultipleSwitcher] = "SelectionTypeSwitcher",
        [ButtonId.KinematicsSwitcher] = "KinematicsSwitcherB",
        [ButtonId.ParentParameterButton] = "ParentParameterButtonR",
        [ButtonId.SetView360] = "NoButton",
        [ButtonId.CloseParameterButton] = "CloseParameterButtonR",
        [ButtonId.OpenColorPicker] = "ColorParameterButtonR",
        [ButtonId.DeleteSelectedElements] = "DeleteSelectedElementsButton",
        [ButtonId.CreateElementThenEditButton] = "CreateElementThenEditButtonR",
        [ButtonId.SelectedElementActionsButton] = "SelectedElementsActionsButton",
        [ButtonId.ColorPickerForPaintButton] = "PaintColorParameterButton",
        [ButtonId.CloseInventoriesPanelButton] = "CloseInventoriesButton",
        [ButtonId.ShowRotationAnimationConfigPanel] = "ShowRotationAnimationConfigPanelButton",
        [ButtonId.HideRotationAnimationConfigPanel] = "CloseRotationAnimationConfigPanelButton",
        [ButtonId.SetContinuousRotation360DegreesRotationMode] = "Set360DegreesRotationAnimationModeButton",
        [ButtonId.SetWingsRotationMode] = "SetWingsRotationAnimationModeButton",
        [ButtonId.SetDoorRotationMode] = "SetDoorRotationAnimationModeButton",
        [ButtonId.SetRotationAnimationIsReversed] = "RotationAnimationIsReversedToggle",
        [ButtonId.SelectElementContainingTheFirstAnimation] = "SelectAnElementContainingAnAnimationButton",
        [ButtonId.SelectPreviousElementContainingAnAnimation] = "PreviousRotationAnimationButton",
        [ButtonId.SelectNextElementContainingAnAnimation] = "NextRotationAnimationButton",
        [ButtonId.ShowRotationAnimationConfigPanelIndependant] = "ShowRotationAnimationConfigPanelIndependantButton",
        [ButtonId.PlayStopAnimation] = "PlayStopAnimationButton",
        [ButtonId.PlayAllAnimations] = "PlayAllAnimationsButton",
        [ButtonId.StopAllAnimations] = "StopAllAnimationsButton",
        [ButtonId.DeleteAnimation] = "DeleteAnimationButton",
        [ButtonId.CreateAnimation] = "CreateAnimationButton",
        [ButtonId.MoveRotationCenterOnXButton] = "MoveRotationCenterOnX",
        [ButtonId.MoveRotationCenterOnYButton] = "MoveRotationCenterOnY",
        [ButtonId.MoveRotationCenterOnZButton] = "MoveRotationCenterOnZ",
        [ButtonId.DisconnectElementButton] = "DisconnectElementButtonR",
        [ButtonId.DeselectSelectedElements] = "DeselectSelectedElementsButton",
        [ButtonId.SetRaiseTerrain] = "SetRaiseTerrainButton",
        [ButtonId.SetLowerTerrain] = "SetLowerTerrainButton",
        [ButtonId.SetTerrainHeight] = "SetTerrainHeightButton",
        [ButtonId.SetTerrainTexture] = "SetTerrainTextureButton",
        [ButtonId.NavigationModeButton] = "NavigateModeButtonR",
        [ButtonId.MoveUp] = "MoveUpButton",
        [ButtonId.MoveDown] = "MoveDownButton",
        [ButtonId.ResetCamera] = "ResetCameraButton",
        [ButtonId.OpenModel] = "ImportShapeButton",
        [ButtonId.ModelButton] = "FileItem2",
        [ButtonId.ExportModel] = "33ExportModelButton",
        [ButtonId.SetSmoothTerrain] = "SetSmoothTerrainButton",
        [ButtonId.GetTerrainHeight] = "GetTerrainHeightButton",
        [ButtonId.ImportModel] = "InventorySelectImport",
        [ButtonId.SetCurrentTerrainModeButton] = "SetTerrainEditingModeButtonR",
        [ButtonId.ShowAnimatorPanel] = "ShowAnimatorPanelButton",
        [ButtonId.CreateElement] = "CreateElementButton",
        [ButtonId.EnterCar] = "EnterCarButton",
        [ButtonId.LeaveCar] = "LeaveCarButton",
        [ButtonId.BackToAllShapes] = "BackToAllShapesButton",
        [ButtonId.PreviousShape] = "PreviousShapeButton",
        [ButtonId.NextShape] = "NextShapeButton",
        [ButtonId.SetAssignElementCategoryModeButton] = "AssignElementCategoryModeButton",
        [ButtonId.PlayStopWalkButton] = "TestWalkAnimButton",
        [ButtonId.SetForwardDirectionMode] = "StartDefineForwardDirectionModeButton",
        [ButtonId.BakeNavMeshButton] = "ReBakeNavMeshButton",
        [ButtonId.StopElement] = "StopElementButton",
    };
}
