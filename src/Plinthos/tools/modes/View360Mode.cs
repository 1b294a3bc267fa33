using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The turning 360-degree view; a touch goes back to the previous mode.</summary>
public sealed class View360Mode : ToolMode
{
    public View360Mode() : base(ToolModeType.View360, Finder.NoButton, ActionType.SetView360, false) { }

    public override void DefineSpecificTouchs() => Handlers.SetTouchModeHandlerV3Executor(new SetPreviousToolModeExecutor());
}
