using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Rotating the selection around one axis by its handle.</summary>
public sealed class RotateMode : OnButtonDragMode
{
    public RotateMode(ToolModeType type, string buttonName, ActionType actionType) : base(type, buttonName, actionType) { }
}
