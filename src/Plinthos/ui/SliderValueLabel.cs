using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI;

/// <summary>Shows a slider's value as text (in its knob), rewritten only when the value changes.</summary>
public class SliderValueLabel : Behaviour
{
    private Slider slider;
    private Text label;
    private Func<float, string> format;
    private float shown = float.NaN;

    public void Init(Slider target, Text text, Func<float, string> formatter)
    {
        slider = target;
        label = text;
        format = formatter;
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (slider == null || label == null || slider.Value == shown) return;
        shown = slider.Value;
        label.Value = format(shown);
    }
}
