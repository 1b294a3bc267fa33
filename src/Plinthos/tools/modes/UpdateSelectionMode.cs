using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The selection modes: selecting and moving, and editing a parameter of the selection.</summary>
public abstract class UpdateSelectionMode : ToolMode
{
    protected UpdateSelectionMode(ToolModeType type, string buttonName, ActionType actionType, bool useColorHighlighting)
        : base(type, "MouseModeButtonB", buttonName, actionType, useColorHighlighting) { }
}
