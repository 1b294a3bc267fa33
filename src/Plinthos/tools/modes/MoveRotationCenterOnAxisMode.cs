using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Moving the rotation centre along one axis by its handle.</summary>
public sealed class MoveRotationCenterOnAxisMode : OnButtonDragMode
{
    public MoveRotationCenterOnAxisMode(ToolModeType type, string buttonName, ActionType actionType) : base(type, buttonName, actionType) { }
}
