
namespace Plinthos.Core;

/// <summary>Fixed groups of tool modes: the camera group and the selection group of the mode buttons.</summary>
public static class ToolsLists
{
    public static readonly IReadOnlyList<ToolModeType> CameraModes = new[] { ToolModeType.AroundTargetNavigation, ToolModeType.CameraRotationView, ToolModeType.CameraStrafe };

    public static readonly IReadOnlyList<ToolModeType> UpdateSelectionModes = new[] { ToolModeType.MouseSelection };
}
