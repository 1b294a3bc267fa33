using Plinthos.Engine.UI;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>
/// On the rotation-animation panel's position slider: while it is dragged the screen is cleared down to the
/// slider, its row and the info line, so the turning element can be seen; on release the mode's fields come back.
/// </summary>
public class AngleVariatorSliderMB : BaseBehaviour
{
    /// <summary>The fields that stay while the slider is dragged.</summary>
    public static readonly List<string> KeptFields = new() { "AnimationNavigationOutsidePanel", "AngleVariatorSlider", "InfoHelpFieldBG_P", "InfoHelpFieldBG_L" };

    private Slider slider;

    public Slider Slider
    {
        get => slider;
        set
        {
            slider = value;
            slider.OnDragStarted += OnPointerDown;
            slider.OnDragEnded += OnPointerUp;
        }
    }

    public void OnPointerDown()
    {
        var handler = InGameUIHandler.Instance;
        handler.SetSkippedFieldname(KeptFields);
        handler.HideAllButtons(false);
    }

    public void OnPointerUp()
    {
        var handler = InGameUIHandler.Instance;
        // Kept only for the drag: left set, the next clearing would show the two info bars of both layouts.
        handler.SetSkippedFieldname(new List<string>());
        handler.HideAndDisplayAllFields();
    }
}
