using Plinthos.Engine.Core;

namespace Plinthos.UI;

/// <summary>Keeps the editor's value sliders, one per <see cref="SliderType"/>, found in the scene at start.</summary>
public sealed class SlidersManager
{
    private static readonly AppStatic<SlidersManager> instanceSlot = new();
    private static SlidersManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static SlidersManager Instance => instance ??= new SlidersManager();

    private SlidersManager() => CreationLog.Singleton(this);

    /// <summary>When true, every set, increase and update of a slider is written to the log.</summary>
    public bool SliderLogs;

    public Dictionary<SliderType, AdvancedSlider> Sliders { get; private set; } = new();

    /// <summary>Finds every kind's slider in the scene, in kind order; a later call replaces the map.</summary>
    public void InitAwakeSliders()
    {
        var sliders = new Dictionary<SliderType, AdvancedSlider>();
        foreach (var type in Enum.GetValues<SliderType>())
        {
            var slider = SliderAwakeInitialiser.AwakeInitSlider(type);
            if (slider != null) sliders[type] = slider;
        }
        Sliders = sliders;
    }

    public NotAccelerationSlider GenerationSpeedSlider => Get(SliderType.GenerationSpeed);

    public NotAccelerationSlider AnimationSpeedSlider => Get(SliderType.AnimationSpeedSlider);

    /// <summary>Brings every slider back to its start value.</summary>
    public void ReInitValues()
    {
        foreach (var slider in Sliders.Values) slider.Init();
    }

    private NotAccelerationSlider Get(SliderType type) => Sliders.TryGetValue(type, out var s) ? s as NotAccelerationSlider : null;
}
