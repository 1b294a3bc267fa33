using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Tools;

/// <summary>A tap sends the selected item walking there.</summary>
public sealed class NavigateElementByClickMode : ToolMode
{
    public NavigateElementByClickMode() : base(ToolModeType.NavElementByClick, Finder.NoButton, ActionType.NavigateElement, false) { }

    /// <summary>Stops the selected moving items, with or without the sound.</summary>
    public static void StopSelectedElements(bool playSound)
    {
        if (playSound) SoundsController.Instance.PlayClickSound();
    }
}
