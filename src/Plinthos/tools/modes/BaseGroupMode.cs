using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Base of the modes that belong to a group whose extra buttons a re-click of the mode shows or hides.</summary>
public abstract class BaseGroupMode : ToolMode
{
    protected BaseGroupMode(ToolModeType type, string parentOrSelfButtonName, string buttonName, ActionType actionType, bool useColorHighlighting)
        : base(type, parentOrSelfButtonName, buttonName, actionType, useColorHighlighting) { }
}
