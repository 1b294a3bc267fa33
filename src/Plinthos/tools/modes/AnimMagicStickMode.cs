using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Giving touched elements an animation.</summary>
public sealed class AnimMagicStickMode : ToolMode
{
    public AnimMagicStickMode() : base(ToolModeType.AnimMagicStick, "AnimMagicStickModeButton", ActionType.AnimMagicStickModeButton, false) { }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        InitiateMode();
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
    }
}
