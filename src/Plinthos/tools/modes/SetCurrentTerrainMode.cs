/*
 * Serves as a passing step into terrain editing: its own activation clears the selection and then
 * asks the selector for another mode.
 */
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The terrain-editing entry (only with the terrain tools switched on): deselects, then switches to the height-reading tool.</summary>
public sealed class SetCurrentTerrainMode : ToolMode
{
    public SetCurrentTerrainMode() : base(ToolModeType.SetCurrentTerrainMode, "SetTerrainEditingModeButtonR", ActionType.SetCurrentTerrainMode, false) { }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        InitiateMode();
        // Asked for last, once the base call has released the isActivating guard; a mode activated
        // while that guard is held returns early from the base activation and plugs in no
        // executors.
        ToolModeSelector.Instance.SetToolType(ToolModeType.GetTerrainHeight, false, false, false);
    }

    public override List<string> GetSpecificButtons()
    {
        var list = new List<string>();
        AddParametersButtons(list);
        list.AddRange(ButtonsLists.ModesWithPanelAndNavigation);
        return list;
    }
}
