/*
 * Activation first runs the selection modes' shared steps, which record the group's last mode and
 * discolour the parameter buttons, then targets touched elements; the touch handlers come from
 * UpdateMode.DefineSpecificTouchs.
 */
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Editing the current parameter of whatever element the finger presses.</summary>
public sealed class UpdateOnTouchMode : UpdateMode
{
    public UpdateOnTouchMode() : base(ToolModeType.UpdateOnTouch, Finder.NoButton, ActionType.MouseMode, true) { }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        TargetedElementsManager.Instance.SetTargetedElement(TargetedElementsTypeEnum.TouchedElements, true);
    }
}
