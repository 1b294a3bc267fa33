using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Setting the forward direction of the selected item.</summary>
public sealed class DefineForwardDirectionMode : ToolMode
{
    public DefineForwardDirectionMode() : base(ToolModeType.DefineForwardDirectionMode, Frame.Helpers.Finder.NoButton, ActionType.DefineForwardDirectionMode, false) { }
}
