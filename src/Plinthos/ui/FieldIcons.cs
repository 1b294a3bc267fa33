/*
 * Maps editor field names to icon resource names with two fixed tables, one for the main icon and
 * one for the badge beside it. IconOf and BadgeOf look a name up in their own table and give null
 * when it is not listed; a null name throws, as dictionary lookups do. ExtraIconNames is worked
 * out from the main table: its distinct values, less those already in IconsLocations.AllIconNames.
 * The badge table is not scanned there, so a badge whose icon is in neither AllIconNames nor the
 * main table would be missing from both lists.
 */
namespace Plinthos.UI;

/// <summary>The icon each editor field shows (a resource name under "Icons/"); fields not listed show none.</summary>
public static class FieldIcons
{
    /// <summary>
    /// Keys must match the whole field name, case included. Nothing strips the R or B ending of the
    /// two layouts, so each variant needs its own entry: "PaintModeButtonR" gives "Paint", but
    /// "PaintModeButton" gives null. Several fields may share an icon, and ExtraIconNames lists a
    /// shared one once. A new value outside IconsLocations.AllIconNames appears in ExtraIconNames
    /// without further work. Entries are set through the indexer, so a key written twice raises no
    /// error and the later line wins; check for an existing entry before adding one.
    /// </summary>
    private static readonly Dictionary<string, string> icons = new()
    {
        ["MenuButton"] = "Menu",
        ["SetRaiseTerrainButton"] = "ArrowUp",
        ["SetLowerTerrainButton"] = "ArrowDown",
        ["SetSmoothTerrainButton"] = "Eraser4White",
        ["SetTerrainHeightButton"] = "Position3DGlobal",
        ["GetTerrainHeightButton"] = "Eye",
        ["SetTerrainTextureButton"] = "Paint",
        ["SetTerrainEditingModeButtonR"] = "GridOn",
        ["HelpButtonBottomLeft"] = IconsLocations.HelpIcon,
        ["PlayNextNotYetPlayedHelpAnim"] = IconsLocations.Play,
        ["LightingAndSkyColorPanelOpenerButton"] = IconsLocations.LightIcon,
        ["CreateElementThenEditButtonR"] = IconsLocations.CubeIcon,
        ["CreateElementThenEditButtonB"] = IconsLocations.CubeIcon,
        ["MouseModeButtonR"] = IconsLocations.SelectionSimple,
        ["MouseModeButtonB"] = IconsLocations.SelectionSimple,
        ["PaintModeButtonR"] = "Paint",
        ["PaintModeButtonB"] = "Paint",
        ["DeleteModeButtonR"] = IconsLocations.DeleteIcon,
        ["DeleteModeButtonB"] = IconsLocations.DeleteIcon,
        ["NavigateModeButtonR"] = IconsLocations.MoveNavigation,
        ["NavigateModeButtonB"] = IconsLocations.MoveNavigation,
        ["ParentParameterButtonR"] = "Parent",
        ["ParentParameterButtonB"] = "Parent",
        ["AnimMagicStickModeButton"] = IconsLocations.Play,
        ["CurrentModeButton"] = IconsLocations.SelectionSimple,
        ["NavigationSwitcher"] = IconsLocations.EditNavigation,
        ["ResetCameraButton"] = "ResetCamera",
        ["MoveUpButton"] = "ArrowUp",
        ["MoveDownButton"] = "ArrowDown",
        ["CreateElementButton"] = "Plus",
        ["ShowPrefabsButtonR"] = IconsLocations.PrefabCube,
        ["ShowPrefabsButtonB"] = IconsLocations.PrefabCube,
        ["ColorParameterButtonR"] = "Palette",
        ["ColorParameterButtonB"] = "Palette",
        ["PaintColorParameterButton"] = "Palette",
        ["KinematicsSwitcherR"] = "Kinematic",
        ["KinematicsSwitcherB"] = "Kinematic",
        ["CreationMultipleSwitcher"] = IconsLocations.CreationSimple,
        ["SelectionTypeSwitcher"] = IconsLocations.SelectionMultiple,
        ["SelectionLockSwitcher"] = "Lock",
        ["ApplyToChildrenSwitcher"] = IconsLocations.ApplyToChildren,
        ["ShowInventoryButton"] = IconsLocations.FileOpenIcon,
        ["InventorySelectImport"] = IconsLocations.FileOpenIcon,
        ["SelectedElementsActionsButton"] = "Dots",
        ["PositionViewButton"] = IconsLocations.Position3DGlobal,
        ["RotateViewButton"] = IconsLocations.RotateGlobal,
        ["ResizeViewButton"] = IconsLocations.Resize3DSymetrical,
        ["RotationCenterViewButton"] = IconsLocations.RotateLocal,
        ["NavigationViewButton"] = IconsLocations.MoveNavigation,
        ["EmbarkViewButton"] = "Carry",
        ["DuplicateSelectedElementsButton"] = "Duplicate",
        ["DeleteSelectedElementsButton"] = IconsLocations.DeleteIcon,
        ["DeselectSelectedElementsButton"] = "Close",
        ["HideOtherElements"] = "Eye",
        ["ShowRotationAnimationConfigPanelButton"] = IconsLocations.RotateLocal,
        ["StopHidingElements"] = "Eye",
        ["SetView360"] = IconsLocations.RotateGlobal,
        ["EmbarkDebarkCameraButton"] = IconsLocations.EmbarkCamera,
        ["DisconnectElementButtonR"] = "Close",
        ["DisconnectElementButtonB"] = "Close",
        ["RemoveParentingConnectionButton"] = "Close",
        ["AssignElementCategoryModeButton"] = IconsLocations.CategoryTag,
        ["SetParentModeButton"] = "Parent",
        ["CloseColorPickerPanelButton"] = "Close",
        ["CloseInventoriesButton"] = "Close",
        ["CloseShapesPanelButton"] = "Close",
        ["CloseParameterButtonR"] = "Close",
        ["CloseParameterButtonB"] = "Close",
        ["PreviousShapeButton"] = "ArrowLeft",
        ["NextShapeButton"] = "ArrowRight",
        ["BackToAllShapesButton"] = IconsLocations.PrefabCube,
        ["33ExportModelButton"] = IconsLocations.FileSaveIcon,
        ["StopResumeAgentsSwitcher"] = IconsLocations.Pause,
        ["Rotate90X"] = IconsLocations.RotateLocal,
        ["Rotate90Y"] = IconsLocations.RotateLocal,
        ["Rotate90Z"] = IconsLocations.RotateLocal,
        ["TopLeftBackButton"] = "ArrowLeft",
        ["TopLeftPauseButton"] = IconsLocations.Pause,
        ["PlayPauseAnimationButton"] = IconsLocations.Play,
        ["NextAnimationButton"] = "ArrowRight",
        ["FixKinematicButton"] = "Kinematic",
        ["ZeroGravityKinematicButton"] = "Kinematic",
        ["GravityKinematicButton"] = "ArrowDown",
        ["CharactersGroupButton"] = IconsLocations.MoveNavigation,
        ["ShapesGroupButton"] = IconsLocations.PrefabCube,
        ["EnterCarButton"] = IconsLocations.MoveNavigation,
        ["LeaveCarButton"] = "Exit",
        ["TestWalkAnimButton"] = IconsLocations.Play,
        ["ReBakeNavMeshButton"] = IconsLocations.MoveNavigation,
        ["StartDefineForwardDirectionModeButton"] = "ArrowUp",
        ["StopDefineForwardDirectionModeButton"] = "Close",
        ["SetAutomaticBehaviorOnOffButton"] = IconsLocations.Play,
        ["ResetRotationCenterToZeroButton"] = "ResetCamera",
        ["SetRotationCenterToSameAsLastTimeButton"] = "Duplicate",
        ["TangentCreationAngleSwitcher"] = IconsLocations.TangentOn,
        ["RotateTargetXButton"] = IconsLocations.RotateLocal,
        ["RotateTargetYButton"] = IconsLocations.RotateLocal,
        ["RotateTargetZButton"] = IconsLocations.RotateLocal,
        ["ResetTargetRotationButton"] = "ResetCamera",
    };

    /// <summary>The icon of the field, or null.</summary>
    public static string IconOf(string fieldName) => icons.TryGetValue(fieldName, out var icon) ? icon : null;

    // Switches that show the same state icon as another button: the picture of what they act on goes beside it.
    // The walkers' stop and resume shows a walker, unlike the game's own pause.
    private static readonly Dictionary<string, string> badges = new()
    {
        ["StopResumeAgentsSwitcher"] = IconsLocations.MoveNavigation,
    };

    /// <summary>The picture shown beside the field's state icon, or null.</summary>
    public static string BadgeOf(string fieldName) => badges.TryGetValue(fieldName, out var badge) ? badge : null;

    /// <summary>Icons the editor uses beside the named set.</summary>
    public static IEnumerable<string> ExtraIconNames => icons.Values.Distinct().Where(n => !IconsLocations.AllIconNames.Contains(n));
}
