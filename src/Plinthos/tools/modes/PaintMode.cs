using Plinthos.UI;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Touch;

namespace Plinthos.Tools;

/// <summary>Painting touched elements with the current colour.</summary>
public sealed class PaintMode : ToolMode
{
    public PaintMode() : base(ToolModeType.Paint, "PaintModeButtonB", ActionType.PaintButton, false) => ButtonName2 = "PaintModeButtonR";

    /// <summary>
    /// Whether the colour button should enter the paint mode rather than edit a colour: from the delete or
    /// navigate mode, or from the select mode with nothing selected.
    /// </summary>
    public static bool ShouldSetPaintMode()
    {
        if (ToolModeTester.IsInPaintMode()) return false;
        if (ToolModeTester.IsInDeleteMode() || ToolModeTester.IsInNavigationMode()) return true;
        return ToolModeTester.IsInMouseMode() && !SelectedElements.Instance.AnySelectedElements();
    }

    public override void DefineSpecificTouchs() => Handlers.SetShortClickExecutor(new ColorOnTouchExecutor());

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        InitiateMode();
        ParametersManager.Instance.DiscolorParametersButtons();
        ColorPickerOpenerCloser.Instance.ReopenIfJustClosed();
    }

    public override void OnModeDeactivatedSpecific()
    {
        base.OnModeDeactivatedSpecific();
        EditorButtonsLayout.DefineButtonsPositions();
    }

    public override List<string> GetSpecificButtons()
    {
        var list = new List<string> { "ColorParameterButtonR" };
        list.AddRange(ButtonsLists.ModesWithPanelAndNavigation);
        return list;
    }
}
