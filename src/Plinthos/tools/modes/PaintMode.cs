using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Painting touched elements with the current colour.</summary>
public sealed class PaintMode : ToolMode
{
    public PaintMode() : base(ToolModeType.Paint, "PaintModeButtonB", ActionType.PaintButton, false) => ButtonName2 = "PaintModeButtonR";

    /// <summary>Whether the colour button should enter the paint mode: when nothing is selected and no creation is being prepared.</summary>
    public static bool ShouldSetPaintMode() => !Model.SelectedElements.Instance.AnySelectedElements() && !ToolModeTester.IsInCreateMode() && !ToolModeTester.IsInPaintMode();

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        InitiateMode();
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
    }

    public override void DefineSpecificTouchs() => Handlers.SetMoveAroundTargetDrag();
}
