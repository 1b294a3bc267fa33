using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Moving the selection along one axis by its handle.</summary>
public sealed class MoveOnAxisMode : OnButtonDragMode
{
    public MoveOnAxisMode(ToolModeType type, string buttonName, ActionType actionType) : base(type, buttonName, actionType) { }
}
