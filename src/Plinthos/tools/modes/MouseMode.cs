using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Select and move: a touch selects, a drag moves the selection or the camera.</summary>
public sealed class MouseMode : UpdateSelectionMode
{
    public MouseMode() : base(ToolModeType.MouseSelection, "MouseModeButtonB", ActionType.MouseMode, true) => ButtonName2 = "MouseModeButtonR";
}
