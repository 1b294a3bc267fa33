using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Deleting touched elements.</summary>
public sealed class DeleteMode : ToolMode
{
    public DeleteMode() : base(ToolModeType.Delete, "DeleteModeButtonB", ActionType.DeleteButton, false) => ButtonName2 = "DeleteModeButtonR";

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        InitiateMode();
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
    }
}
