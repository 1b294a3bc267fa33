/*
 * Supplies the height action and its fields to the shared terrain tool behaviour, and rounds the
 * height field on activation.
 */
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The terrain tool that sets the ground under the finger to the typed height.</summary>
public sealed class SetTerrainHeightMode : TerrainMode
{
    public SetTerrainHeightMode() : base(ToolModeType.SetTerrainHeight, "SetTerrainHeightButton", ActionType.SetTerrainHeight, TerrainActionEnum.SetHeight) { }

    protected override IEnumerable<string> ExtraFields => new[] { "TerrainHeightInputFieldBG", "TerrainHeightRatio", "IncreaseOrReduceTerrainHeightButtonsPanel" };

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        // Happens on a full activation only: entering the mode again while it is current goes
        // through OnModeReclickedSpecific, which does not round.
        TerrainHeightField.Instance.Round();
    }
}
