using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The terrain editing modes.</summary>
public abstract class TerrainMode : ToolMode
{
    protected TerrainMode(ToolModeType type, string buttonName, ActionType actionType) : base(type, buttonName, actionType, false) { }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        InitiateMode();
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
    }
}
