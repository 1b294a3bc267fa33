using Plinthos.Engine.UI;

namespace Plinthos.Core;

/// <summary>Small operations on the interface toolkit's sliders.</summary>
public static class SliderHelpers
{
    /// <summary>Puts the slider's value in the middle of its range through its normal setter, so its change notification runs.</summary>
    public static void SetMiddleValue(Slider slider) => slider.Value = (slider.MinValue + slider.MaxValue) * 0.5f;
}
