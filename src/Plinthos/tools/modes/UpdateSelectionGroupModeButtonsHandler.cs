using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The group of the selection modes: it always shows its own parent button, and the mouse-mode button when opened up.</summary>
public sealed class UpdateSelectionGroupModeButtonsHandler : GroupModeButtonsHandler
{
    public UpdateSelectionGroupModeButtonsHandler()
        : base(ToolModeType.UpdateSelectionGeneralMode, Finder.NoButton, ActionType.ModeChanged, typeof(UpdateSelectionMode),
            ToolModeType.MouseSelection, ToolsLists.UpdateSelectionModes) { }

    public override List<string> GetButtonsAllwaysDisplayedInThisGroup() => new() { ParentOrSelfButtonName };
}
