using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Assigning a category to touched elements.</summary>
public sealed class AssignElementCategoryMode : ToolMode
{
    public AssignElementCategoryMode() : base(ToolModeType.AssignElementCategory, "ParentParameterButtonB", ActionType.SetAssignElementCategoryModeButton, false) => ButtonName2 = "ParentParameterButtonR";

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        InitiateMode();
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
    }
}
