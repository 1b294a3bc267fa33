using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Setting the forward direction of the selected item.</summary>
public sealed class DefineForwardDirectionMode : ToolMode
{
    public DefineForwardDirectionMode() : base(ToolModeType.DefineForwardDirectionMode, Finder.NoButton, ActionType.DefineForwardDirectionMode, false) { }
}
