/*
 * Constructs the tool modes and indexes them by type, so that a mode can be found from its
 * ToolModeType. CreateToolModes calls DefineAllModes and fills the dictionary from its list. Both
 * build new objects on each call, and modes carry state such as IsCurrentMode and their handlers,
 * so a second registry would not share the state of the first.
 */
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Builds every tool mode once, in a fixed order, for the registry.</summary>
public static class ToolModesCreator
{
    public static List<ToolMode> DefineAllModes()
    {
        // Construction has side effects: each mode creates its handlers, and the aiming object is
        // looked up in the current scene until one constructor finds it. One class can serve
        // several types, as RotateMode does for X, Y and Z, so each instance needs its own type.
        var modes = new List<ToolMode>
        {
            new CameraToolMode(ToolModeType.CameraRotationView),
            new CameraToolMode(ToolModeType.CameraNavigation),
            new View360Mode(),
            new SharePictureMode(),
            new CreateElementsMode(),
            new CreateLineMode(),
            new DeleteMode(),
            new AnimMagicStickMode(),
            new RaiseTerrainMode(),
            new LowerTerrainMode(),
            new SmoothTerrainMode(),
            new SetTerrainHeightMode(),
            new GetTerrainHeightMode(),
            new NavigateMode(),
            new MouseMode(),
            new UpdateCurrentParameterMode(),
            new UpdateOnTouchMode(),
            new RotateMode(ToolModeType.RotateX, "RotateXButton", ActionType.RotateXButton),
            new RotateMode(ToolModeType.RotateY, "RotateYButton", ActionType.RotateYButton),
            new RotateMode(ToolModeType.RotateZ, "RotateZButton", ActionType.RotateZButton),
            new ResizeMode(ToolModeType.ResizeTop, "ResizeYUpButton", ActionType.ResizeYUp),
            new ResizeMode(ToolModeType.ResizeBottom, "ResizeYDownButton", ActionType.ResizeYDown),
            new ResizeMode(ToolModeType.ResizeLeft, "ResizeXLeftButton", ActionType.ResizeXLeft),
            new ResizeMode(ToolModeType.ResizeRight, "ResizeXRightButton", ActionType.ResizeXRight),
            new ResizeMode(ToolModeType.ResizeXYZ, "ResizeXYZButton", ActionType.ResizeXYZ),
            new ResizeMode(ToolModeType.ResizeXZ, "ResizeXZButton", ActionType.ResizeXZ),
            new MoveOnAxisMode(ToolModeType.MoveOnX, "MoveOnXButton", ActionType.MoveElementOnX),
            new MoveOnAxisMode(ToolModeType.MoveOnY, "MoveOnYButton", ActionType.MoveElementOnY),
            new MoveOnAxisMode(ToolModeType.MoveOnZ, "MoveOnZButton", ActionType.MoveElementOnZ),
            new MoveRotationCenterOnAxisMode(ToolModeType.MoveRotationCenterOnX, "MoveRotationCenterOnX", ActionType.MoveRotationCenterOnX),
            new MoveRotationCenterOnAxisMode(ToolModeType.MoveRotationCenterOnY, "MoveRotationCenterOnY", ActionType.MoveRotationCenterOnY),
            new DepthMode(),
            new SizeMode(),
            new ColorPickerMode(),
            new BackgroundColorPickerMode(),
            new PaintMode(),
            new SetParentElementMode(),
            new AssignElementCategoryMode(),
            new NavigateElementByClickMode(),
            new DefineForwardDirectionMode(),
        };
        // Only these two depend on the switch; the raise, lower, smooth and height tools above are
        // registered either way. With it off, the dictionary has no entry for these two types.
        if (Constants.UseTerrainTools)
        {
            modes.Add(new SetTerrainTextureMode());
            modes.Add(new SetCurrentTerrainMode());
        }
        return modes;
    }

    /// <summary>The registry: each mode under its type (a later mode of a type replaces an earlier one).</summary>
    public static Dictionary<ToolModeType, ToolMode> CreateToolModes()
    {
        var toolModes = new Dictionary<ToolModeType, ToolMode>();
        // The key is the mode's own type, not its class or place in the list. Assigning through
        // the indexer means a repeated type raises no error, whereas Add would throw.
        foreach (var mode in DefineAllModes()) toolModes[mode.ToolModeType] = mode;
        return toolModes;
    }
}
