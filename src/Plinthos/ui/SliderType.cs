namespace Plinthos.UI;

/// <summary>The value sliders the rest of the editor asks for by kind.</summary>
public enum SliderType
{
    GenerationSpeed = 0,
    AnimationSpeedSlider = 1,
}
