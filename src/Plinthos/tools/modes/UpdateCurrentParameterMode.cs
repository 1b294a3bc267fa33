/*
 * Activation runs the selection modes' shared steps, which make this the group's last used mode,
 * then targets the current parameter's elements and installs the short-click release.
 */
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Editing the current parameter of the targeted elements by dragging.</summary>
public sealed class UpdateCurrentParameterMode : UpdateMode
{
    public UpdateCurrentParameterMode() : base(ToolModeType.UpdateCurrentParameter, Finder.NoButton, ActionType.MouseMode, true) { }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        TargetedElementsManager.Instance.SetTargetedElement(TargetedElementsTypeEnum.CurrentParameter, true);
        // UpdateMode.DefineSpecificTouchs installs the same kind of executor; activation sets a
        // fresh one.
        Handlers.SetReleaseParameterOnShortClick(new ParameterReleaseOnShortClickExecutor());
    }
}
