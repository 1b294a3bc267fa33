/*
 * Groups in-game fields by name so that other code can test a field with a plain string lookup.
 * Basic lists are spelled out, and wider ones such as Buttons3D, SelectionRelatedButtons and
 * ModesWithPanelAndNavigation are joined from them once, in static initialisation. Initialisers
 * run from top to bottom, so a joined list must stay below its sources. Names match exactly, case
 * included, and the compiler does not check them, so renaming a field means editing its strings
 * here too.
 */
namespace Plinthos.Core;

/// <summary>
/// Fixed lists of in-game field names that the visibility rules, tool modes, colouring and help animations
/// test against. Built once; B and R (and _P and _L) are the portrait and landscape layouts of one field.
/// </summary>
public static class ButtonsLists
{
    public static readonly IReadOnlyList<string> MainButtons = new[]
    {
        "LightingAndSkyColorPanelOpenerButton", "SkyColorsPanel", "CurrentModeButton", "ToolsBottom", "ToolsRight",
        "ElementParametersPanelB", "ElementParametersPanelR", "SelectedElementsActionsPanel",
    };

    public static readonly IReadOnlyList<string> Rotation90DegreesButtons = new[] { "Rotate90X", "Rotate90Y", "Rotate90Z" };

    /// <summary>
    /// Same three names as Rotation90DegreesButtons but a separate array; this is the one that
    /// feeds SelectionRelatedButtons, so a name added to the other does not get there.
    /// </summary>
    public static readonly IReadOnlyList<string> SelectionRelatedButtonsAllwaysHorizontalBar = new[] { "Rotate90X", "Rotate90Y", "Rotate90Z" };

    /// <summary>
    /// These four names also stand in SelectionRelatedButtonsNot3D, so they count as
    /// selection-related as well.
    /// </summary>
    public static readonly IReadOnlyList<string> NavigationByClickButtons = new[]
    {
        "DeselectSelectedElementsButton", "ReBakeNavMeshButton", "SetAutomaticBehaviorOnOffButton", "StartDefineForwardDirectionModeButton",
    };

    public static readonly IReadOnlyList<string> SelectionRelatedButtonsNot3D = new[]
    {
        "SelectedElementsActionsButton", "PositionViewButton", "RotateViewButton", "ResizeViewButton", "NavigationViewButton",
        "SetAutomaticBehaviorOnOffButton", "DeselectSelectedElementsButton", "ReBakeNavMeshButton", "StartDefineForwardDirectionModeButton",
        "RotationCenterViewButton", "ResetRotationCenterToZeroButton", "SetRotationCenterToSameAsLastTimeButton", "DuplicateSelectedElementsButton",
        "DeleteSelectedElementsButton", "EnterCarButton", "33ExportModelButton", "HideOtherElements", "StopResumeAgentsSwitcher",
        "ShowRotationAnimationConfigPanelButton", "EmbarkViewButton",
    };

    /// <summary>
    /// Filled by a method because one entry depends on a build switch; ModesWithPanel and
    /// ModesWithPanelAndNavigation below copy the result, so they follow that switch too.
    /// </summary>
    public static readonly IReadOnlyList<string> Modes = BuildModes();

    /// <summary>
    /// A subset of SelectionRelatedButtonsNot3D, repeated by hand: a new view button has to be
    /// added to both to be treated as selection-related.
    /// </summary>
    public static readonly IReadOnlyList<string> ViewButtons = new[]
    {
        "PositionViewButton", "RotateViewButton", "ResizeViewButton", "NavigationViewButton", "RotationCenterViewButton",
    };

    public static readonly IReadOnlyList<string> MoveOnAxisButtons = new[] { "MoveOnXButton", "MoveOnYButton", "MoveOnZButton" };

    public static readonly IReadOnlyList<string> MoveRotationCenterOnAxisButtons = new[] { "MoveRotationCenterOnX", "MoveRotationCenterOnY" };

    public static readonly IReadOnlyList<string> RotationsButtons = new[] { "RotateXButton", "RotateYButton", "RotateZButton" };

    public static readonly IReadOnlyList<string> ResizeButtonsWithoutSizeButton = new[]
    {
        "ResizeXLeftButton", "ResizeXRightButton", "ResizeYUpButton", "ResizeYDownButton", "ResizeXZButton", "ResizeXYZButton",
    };

    /// <summary>
    /// A separate array with the same six names, copied at initialisation, so an entry added to the
    /// source list shows up here as well.
    /// </summary>
    public static readonly IReadOnlyList<string> ResizeButtons = ResizeButtonsWithoutSizeButton.ToArray();

    public static readonly IReadOnlyList<string> Resize3DArrowsFieldNames = new[] { "LeftResizeArrow", "RightResizeArrow", "UpResizeArrow", "DownResizeArrow" };

    /// <summary>
    /// Directions come in the same order as in Resize3DArrowsFieldNames: left, right, up, down.
    /// </summary>
    public static readonly IReadOnlyList<string> Resize3DLinesFieldNames = new[] { "LeftResizeLine", "RightResizeLine", "UpResizeLine", "DownResizeLine" };

    /// <summary>The handles drawn in the 3D scene.</summary>
    public static readonly IReadOnlyList<string> Buttons3D =
        MoveOnAxisButtons.Concat(RotationsButtons).Concat(ResizeButtonsWithoutSizeButton).Concat(MoveRotationCenterOnAxisButtons).ToArray();

    /// <summary>
    /// 14 handles, 20 other buttons and 3 quarter-turn buttons give 37 names. Concat keeps
    /// duplicates, so a name put into two of the sources would appear twice here.
    /// </summary>
    public static readonly IReadOnlyList<string> SelectionRelatedButtons =
        Buttons3D.Concat(SelectionRelatedButtonsNot3D).Concat(SelectionRelatedButtonsAllwaysHorizontalBar).ToArray();

    public static readonly IReadOnlyList<string> NavigationButtons = new[] { "NavigationSwitcher", "ResetCameraButton", "MoveUpButton", "MoveDownButton" };

    /// <summary>
    /// With the terrain switch off this is 12 modes plus 3 panel names, 15 in all; adding the 4
    /// navigation buttons makes 19 in the next list.
    /// </summary>
    public static readonly IReadOnlyList<string> ModesWithPanel = Modes.Concat(new[] { "CurrentModeButton", "ToolsBottom", "ToolsRight" }).ToArray();

    public static readonly IReadOnlyList<string> ModesWithPanelAndNavigation = ModesWithPanel.Concat(NavigationButtons).ToArray();

    public static readonly IReadOnlyList<string> ParametersButtonsWithPanel = new[] { "ElementParametersPanelB", "ElementParametersPanelR" };

    /// <summary>
    /// What the element parameters panel holds: the buttons of the parameters a user picks directly (shape,
    /// colour, gravity), in both layouts. The panel's fields live in the tool bars, so they show with it.
    /// </summary>
    public static readonly IReadOnlyList<string> ElementParametersPanelFields = new[]
    {
        "ShowPrefabsButtonB", "ShowPrefabsButtonR", "ColorParameterButtonB", "ColorParameterButtonR", "KinematicsSwitcherB", "KinematicsSwitcherR",
    };

    /// <summary>
    /// Holds the same two names as ParametersButtonsWithPanel in an array of its own, so a change
    /// to one does not reach the other.
    /// </summary>
    public static readonly IReadOnlyList<string> DetailedButtons = new[] { "ElementParametersPanelB", "ElementParametersPanelR" };

    /// <summary>Whether the field is one of the tool-mode buttons.</summary>
    public static bool IsAMode(string fieldName) => Modes.Contains(fieldName);

    /// <summary>
    /// Runs while the static fields are being initialised, so it must not read a list declared
    /// below Modes, which would still be null.
    /// </summary>
    private static string[] BuildModes()
    {
        var list = new List<string>
        {
            "CreateElementThenEditButtonB", "CreateElementThenEditButtonR", "MouseModeButtonB", "MouseModeButtonR", "PaintModeButtonB",
            "PaintModeButtonR", "DeleteModeButtonB", "DeleteModeButtonR", "NavigateModeButtonR", "NavigateModeButtonB",
            "ParentParameterButtonB", "ParentParameterButtonR",
        };
        // The switch is fixed for the whole run, so the list has either 12 or 13 entries
        // throughout. Only the R name is added; IsAMode is false for a B variant.
        if (Constants.UseTerrainTools) list.Add("SetTerrainEditingModeButtonR");
        return list.ToArray();
    }
}
