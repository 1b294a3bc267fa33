using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Editing the current parameter of the touched element.</summary>
public sealed class UpdateOnTouchMode : UpdateSelectionMode
{
    public UpdateOnTouchMode() : base(ToolModeType.UpdateOnTouch, Frame.Helpers.Finder.NoButton, ActionType.MouseMode, true) { }
}
