using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The modes of dragging a 3D handle; the handle's button names the mode.</summary>
public abstract class OnButtonDragMode : ToolMode
{
    protected OnButtonDragMode(ToolModeType type, string buttonName, ActionType actionType) : base(type, buttonName, actionType, true) { }
}
