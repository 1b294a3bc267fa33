using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Parenting by touch: a drag from a child to a parent connects them.</summary>
public sealed class SetParentElementMode : ToolMode
{
    public SetParentElementMode() : base(ToolModeType.SetParentElement, "ParentParameterButtonB", ActionType.SetParentElement, true) => ButtonName2 = "ParentParameterButtonR";

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        InitiateMode();
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
    }
}
