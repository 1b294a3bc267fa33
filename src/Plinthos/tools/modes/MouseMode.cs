using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Select and move: a touch selects, a drag moves the selection or the camera.</summary>
public sealed class MouseMode : UpdateSelectionMode
{
    public MouseMode() : base(ToolModeType.MouseSelection, "MouseModeButtonB", ActionType.MouseMode, true) => ButtonName2 = "MouseModeButtonR";

    /// <summary>A press makes the element under the finger current; a tap selects or deselects; a drag's end changes nothing more.</summary>
    public override void DefineSpecificTouchs()
    {
        Handlers.SetTouchModeHandlerV3Executor(new SetAsSelectionExecutor());
        Handlers.SetShortClickExecutor(new ReleaseParameterAndDeselectionExecutor());
        Handlers.SetEndOfDragHandlerExecutor(new MoveElementCanceler());
    }
}
