using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Play navigation: items walk and the camera can follow them.</summary>
public sealed class NavigateMode : ToolMode
{
    public NavigateMode() : base(ToolModeType.Navigation, "NavigateModeButtonB", ActionType.NavigationButton, false) => ButtonName2 = "NavigateModeButtonR";
}
