using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Editing the current parameter of the selection by dragging.</summary>
public sealed class UpdateCurrentParameterMode : UpdateSelectionMode
{
    public UpdateCurrentParameterMode() : base(ToolModeType.UpdateCurrentParameter, Frame.Helpers.Finder.NoButton, ActionType.MouseMode, true) { }
}
