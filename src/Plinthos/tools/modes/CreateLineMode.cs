using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Creating one element per press along a line.</summary>
public sealed class CreateLineMode : ToolMode
{
    public CreateLineMode() : base(ToolModeType.CreateLine, Frame.Helpers.Finder.NoButton, ActionType.ModeChanged, false) { }
}
