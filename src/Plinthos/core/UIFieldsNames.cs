/*
 * Supplies lists of interface field names as plain strings, one list for each way the editor
 * treats its fields. The full list starts from a private array, and the shorter ones pick out
 * fields by use: permanent, skipped, car ride and so on. Apart from the two names in
 * GetAllOtherUIComponentsFieldNames, each name in a shorter list also stands in the array, and
 * nothing but equal spelling ties the two together. The class keeps no state that changes, so its
 * methods can be called in any order.
 */
namespace Plinthos.Core;

/// <summary>
/// The fixed lists of interface field names of the editor. Each call builds a new list, so callers may
/// change what they get.
/// </summary>
public static class UIFieldsNames
{
    /// <summary>
    /// Master list, whose order GetAllButtonsFieldNames passes on as the registration order; a new
    /// name therefore shifts those after it. The literals are repeated in the methods below with no
    /// shared constant, so renaming "UndoButtonB" here, for example, means renaming it in
    /// GetAlmostPermanentButtons too; the compiler won't notice a mismatch. Readonly protects only
    /// the reference, not the elements, so the array must stay private and be handed out as a copy.
    /// </summary>
    private static readonly string[] allButtons =
    {
        "MenuButton",
        "TopLeftPauseButton",
        "HelpButtonBottomLeft",
        "ScoreContainer",
        "TopLeftBackButton",
        "ScoreText",
        "InfoHelpFieldBG_P",
        "InfoHelpFieldBG_L",
        "TutoInfoText",
        "TutoInfoTextBg",
        "InfoText_P",
        "InfoText_L",
        "CreationNameInputField2",
        "PlayNextNotYetPlayedHelpAnim",
        "TutoStepInfo",
        "PlayPauseAnimationButton",
        "NextAnimationButton",
        "ToolsBottom",
        "ToolsRight",
        "UndoButtonB",
        "UndoButtonR",
        "RedoButtonB",
        "RedoButtonR",
        "SelectedElementsActionsButton",
        "SelectedElementsActionsPanel",
        "SetAutomaticBehaviorOnOffButton",
        "CurrentModeButton",
        "ModesPanelB",
        "ModesPanelR",
        "LightingAndSkyColorPanelOpenerButton",
        "SkyColorsPanel",
        "MouseModeButtonB",
        "MouseModeButtonR",
        "NavigateModeButtonB",
        "NavigateModeButtonR",
        "NavigationSwitcher",
        "MoveUpButton",
        "MoveDownButton",
        "CreateElementThenEditButtonB",
        "CreateElementThenEditButtonR",
        "DeleteModeButtonB",
        "DeleteModeButtonR",
        "AnimMagicStickModeButton",
        "PaintModeButtonB",
        "PaintModeButtonR",
        "TerrainVPanel",
        "SetRaiseTerrainButton",
        "SetLowerTerrainButton",
        "SetSmoothTerrainButton",
        "SetTerrainHeightButton",
        "TerrainToolsRatioSlider",
        "IncreaseOrReduceTerrainHeightButtonsPanel",
        "TerrainHeightRatio",
        "GetTerrainHeightButton",
        "TerrainHeightInputFieldBG",
        "ElementParametersPanelB",
        "ElementParametersPanelR",
        "ColorParameterButtonB",
        "ColorParameterButtonR",
        "CloseColorPickerPanelButton",
        "CloseParameterButtonB",
        "CloseParameterButtonR",
        "ShowPrefabsButtonB",
        "ShowPrefabsButtonR",
        "BackToAllShapesButton",
        "PreviousShapeButton",
        "NextShapeButton",
        "InventoriesPanel",
        "CloseInventoriesButton",
        "CloseShapesPanelButton",
        "ParentParameterButtonB",
        "ParentParameterButtonR",
        "DisconnectElementButtonB",
        "DisconnectElementButtonR",
        "RemoveParentingConnectionButton",
        "AssignElementCategoryModeButton",
        "SetParentModeButton",
        "TestWalkAnimButton",
        "AnimTestingSpeedSlider",
        "DuplicateSelectedElementsButton",
        "DeleteSelectedElementsButton",
        "PositionViewButton",
        "MoveOnXButton",
        "MoveOnYButton",
        "MoveOnZButton",
        "RotateViewButton",
        "RotateYButton",
        "RotateXButton",
        "RotateZButton",
        "Rotate90X",
        "Rotate90Y",
        "Rotate90Z",
        "RotationCenterViewButton",
        "ResetRotationCenterToZeroButton",
        "SetRotationCenterToSameAsLastTimeButton",
        "MoveRotationCenterOnX",
        "MoveRotationCenterOnY",
        "ResizeViewButton",
        "ResizeXLeftButton",
        "ResizeXRightButton",
        "ResizeYUpButton",
        "ResizeYDownButton",
        "ResizeXZButton",
        "ResizeXYZButton",
        "LeftResizeArrow",
        "RightResizeArrow",
        "UpResizeArrow",
        "DownResizeArrow",
        "LeftResizeLine",
        "RightResizeLine",
        "UpResizeLine",
        "DownResizeLine",
        "SelectionTypeSwitcher",
        "HideOtherElements",
        "ShowRotationAnimationConfigPanelButton",
        "StopHidingElements",
        "NavigationViewButton",
        "StopDefineForwardDirectionModeButton",
        "StopResumeAgentsSwitcher",
        "ReBakeNavMeshButton",
        "StartDefineForwardDirectionModeButton",
        "ForwardDirectionSliderGroup",
        "ForwardButtons",
        "DeselectSelectedElementsButton",
        "CreateElementButton",
        "CreationModeCrossTarget",
        "TangentCreationAngleSwitcher",
        "RotateTargetXButton",
        "RotateTargetYButton",
        "RotateTargetZButton",
        "ResetTargetRotationButton",
        "PrecisionPanel",
        "StepForEditingPanel",
        "ApplyToChildrenSwitcher",
        "33ExportModelButton",
        "InventorySelectImport",
        "CharactersGroupButton",
        "ShapesGroupButton",
        "ShowInventoryButton",
        "CreationMultipleSwitcher",
        "ResetCameraButton",
        "EmbarkDebarkCameraButton",
        "SetView360",
        "CreationSpeedSlider",
        "PaintColorParameterButton",
        "KinematicPanel",
        "KinematicsSwitcherB",
        "KinematicsSwitcherR",
        "FixKinematicButton",
        "ZeroGravityKinematicButton",
        "GravityKinematicButton",
        "EnterCarButton",
        "SelectionLockSwitcher",
        // The car ride's own fields, registered so that their rule (shown only in a car) applies.
        "LeaveCarButton",
        "RightJoystick",
        // The carry view's button, among the selection's actions.
        "EmbarkViewButton",
    };

    /// <summary>Every field the registry finds at start-up, in registration order.</summary>
    public static List<string> GetAllButtonsFieldNames()
    {
        // The list constructor copies the array, so a caller that adds or removes names changes
        // its own list and the next call still starts from the full set.
        var list = new List<string>(allButtons);
        // Only this name depends on the switch. The array's own terrain entries, such as
        // "TerrainVPanel", are listed whether it is on or off. Being added after the copy, it
        // comes behind every array name.
        if (Constants.UseTerrainTools) list.Add("SetTerrainEditingModeButtonR");
        // Rotation names come last, after the optional terrain name, so filling that list later
        // would leave the positions of the earlier names as they are.
        list.AddRange(GetRotationPanelButtons());
        return list;
    }

    /// <summary>Fields the visibility pass never touches.</summary>
    public static List<string> GetAllOtherUIComponentsFieldNames() => new() { "ScreenShotSamplePicture", "AccessShareMenu" };

    /// <summary>
    /// Fixed names followed by the rotation panel's. None of the six fixed ones appears in
    /// GetAlmostPermanentButtons, so a caller that needs both groups has to ask for both.
    /// </summary>
    public static List<string> GetInGamePermanentButtons()
    {
        var list = new List<string> { "CloseColorPickerPanelButton", "CloseInventoriesButton", "CloseShapesPanelButton", "CharactersGroupButton", "ShapesGroupButton", "ShowInventoryButton" };
        // Same source as in GetAllButtonsFieldNames, so a name added to the rotation list becomes
        // registered and permanent in one change.
        list.AddRange(GetRotationPanelButtons());
        return list;
    }

    /// <summary>The car ride's fields: offered in every mode, each shown only while the user sits in a car.</summary>
    public static List<string> GetCarRideFields() => new() { "LeaveCarButton", "RightJoystick" };

    /// <summary>Fields that the visibility pass leaves as they are.</summary>
    public static List<string> GetSkippedButtons() => new() { "PlayPauseAnimationButton", "NextAnimationButton" };

    /// <summary>Fields shown in every mode (only the instructions while the shooter tutorial game is played).</summary>
    public static List<string> GetAlmostPermanentButtons(bool shooterGameIsPlaying)
    {
        // The early return replaces the usual set instead of adding to it: true gives one name,
        // false gives fifteen, and "TutoInfoText" is not among the fifteen.
        if (shooterGameIsPlaying) return new() { "TutoInfoText" };
        return new()
        {
            "InfoHelpFieldBG_P", "InfoHelpFieldBG_L", "MenuButton", "HelpButtonBottomLeft", "LightingAndSkyColorPanelOpenerButton", "SkyColorsPanel",
            "CreationNameInputField2", "UndoButtonB", "UndoButtonR", "RedoButtonB", "RedoButtonR", "InventorySelectImport", "BackToAllShapesButton",
            "PreviousShapeButton", "NextShapeButton",
        };
    }

    /// <summary>
    /// Gives an empty list, not null, so callers can loop over it or add to it without a check.
    /// </summary>
    public static List<string> GetPermanentButtons() => new();

    /// <summary>
    /// Feeds both GetAllButtonsFieldNames and GetInGamePermanentButtons through AddRange, which
    /// throws on null; with no names to give, it must still return a list.
    /// </summary>
    public static List<string> GetRotationPanelButtons() => new();
}
