/*
 * Sets up a tool mode in which a short click runs MagicAnimExecutor, with the panel and navigation
 * buttons on show.
 */
using Plinthos.Tools.Creation;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Giving touched elements a short animation that changes nothing in the creation.</summary>
public sealed class AnimMagicStickMode : ToolMode
{
    public AnimMagicStickMode() : base(ToolModeType.AnimMagicStick, "AnimMagicStickModeButton", ActionType.AnimMagicStickModeButton, false) { }

    public override void DefineSpecificTouchs() => Handlers.SetShortClickExecutor(new MagicAnimExecutor());

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        InitiateMode();
    }

    /// <summary>
    /// Returns a new list, so a caller that adds or removes buttons leaves the shared ButtonsLists
    /// entry unchanged.
    /// </summary>
    public override List<string> GetSpecificButtons() => new(ButtonsLists.ModesWithPanelAndNavigation);
}
