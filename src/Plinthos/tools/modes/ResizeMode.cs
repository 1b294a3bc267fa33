using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Resizing the selection by one of its handles.</summary>
public sealed class ResizeMode : OnButtonDragMode
{
    public ResizeMode(ToolModeType type, string buttonName, ActionType actionType) : base(type, buttonName, actionType) { }
}
