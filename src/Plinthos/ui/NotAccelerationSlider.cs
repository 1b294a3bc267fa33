namespace Plinthos.UI;

/// <summary>A plain value slider: the knob stands at the value.</summary>
public class NotAccelerationSlider : AdvancedSlider
{
}
