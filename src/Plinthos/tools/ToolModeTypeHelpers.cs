/*
 * Holds two fixed, independent groupings of tool-mode types, one of them queried through
 * IsVertical.
 */
namespace Plinthos.Tools;

/// <summary>Lists of tool-mode types: the handle-drag modes and those dragged vertically.</summary>
public static class ToolModeTypeHelpers
{
    public static readonly IReadOnlyList<ToolModeType> ToolModes3D = new[]
    {
        ToolModeType.RotateX, ToolModeType.RotateY, ToolModeType.RotateZ, ToolModeType.MoveOnX, ToolModeType.MoveOnY, ToolModeType.MoveOnZ,
        ToolModeType.ResizeTop, ToolModeType.ResizeBottom, ToolModeType.ResizeLeft, ToolModeType.ResizeRight, ToolModeType.ResizeZNear,
        ToolModeType.ResizeZFar, ToolModeType.ResizeXYZ, ToolModeType.ResizeXZ, ToolModeType.MoveRotationCenterOnX, ToolModeType.MoveRotationCenterOnY,
    };

    /// <summary>
    /// Not a subset of ToolModes3D: Depth and Size appear only here.
    /// </summary>
    public static readonly IReadOnlyList<ToolModeType> verticalToolTypes = new[]
    {
        ToolModeType.RotateX, ToolModeType.Depth, ToolModeType.Size, ToolModeType.ResizeTop, ToolModeType.ResizeBottom, ToolModeType.ResizeZFar, ToolModeType.ResizeZNear,
    };

    /// <summary>
    /// Membership alone decides, whatever the name suggests: ResizeTop gives true, while MoveOnY
    /// and ResizeLeft give false.
    /// </summary>
    public static bool IsVertical(ToolModeType type) => verticalToolTypes.Contains(type);
}
