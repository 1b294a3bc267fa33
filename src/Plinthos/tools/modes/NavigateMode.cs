using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Play navigation: items walk and the camera can follow them; a locked selection stays selected.</summary>
public sealed class NavigateMode : ToolMode
{
    public NavigateMode() : base(ToolModeType.Navigation, "NavigateModeButtonB", ActionType.NavigationButton, false) => ButtonName2 = "NavigateModeButtonR";

    public override void DefineSpecificTouchs() => Handlers.SetShortClickExecutor(new Touch.NavigationShortClickExecutor());

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        SelectedElements.Instance.DeselectSelectedElements(false);
    }
}
