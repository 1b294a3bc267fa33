using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Tools.Creation;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The editor's value sliders: the creation speed (elements per second of a held multiple creation, shown in
/// create mode) with the creation parameters that read it, and the help lessons' replay speed in the help panel.
/// Each is a toolkit slider with its value slider component; the knob shows the value.
/// </summary>
public static class ValueSlidersBuilder
{
    /// <summary>The slowest creation speed the slider offers, in elements per second.</summary>
    public const float MinCreationSpeed = 1f;
    /// <summary>The slowest and fastest replay speeds of a help lesson (screen ratios per second).</summary>
    public const float MinAnimationSpeed = 0.16f;
    public const float MaxAnimationSpeed = 1.6f;

    public static void BuildCreationSpeedSlider(InGameManagerMB m, SceneGraph scene)
    {
        var go = scene.FindAll(FieldNames.CreationSpeedSlider).FirstOrDefault();
        if (go == null) return;
        // On the managers' object, which is always active: the slider itself stays hidden outside multiple creation.
        var parameters = m.GameObject.AddComponent<ElementCreationParameters>();
        var slider = Equip(go.GetComponent<RectTransform>(), MinCreationSpeed, parameters.ObjectGenerationMaxSpeed,
            ElementCreationParameters.InitObjectGenerationSpeed, v => v.ToString("0", System.Globalization.CultureInfo.CurrentCulture));
        // Whole elements per second: a drag hands on a speed only when it reaches another whole number.
        slider.OnValueChanged += v =>
        {
            float speed = MathF.Round(v);
            if (speed != parameters.ObjectGenerationSpeed) parameters.SetGenerateSpeedChange(speed);
        };
        go.AddComponent<NotAccelerationSlider>();
        Caption(go.GetComponent<RectTransform>(), "CreationSpeedInfo");
    }

    // What the slider sets, in a dark band just above its track, readable over the sky and the floor alike.
    private static void Caption(RectTransform track, string key)
    {
        var band = UiKit.Placed(track.Transform, track.GameObject.Name + "Caption", new Vector2(0.5f, 1f), new Vector2(0.5f, 0f),
            new Vector2(0f, UiKit.ButtonSide * 0.12f), new Vector2(0f, UiKit.ButtonSide * 0.42f));
        band.AnchorMin = new Vector2(0f, 1f);
        band.AnchorMax = new Vector2(1f, 1f);
        var back = band.GameObject.AddComponent<Image>();
        back.Color = UiKit.ButtonBackground;
        back.RoundedCorners = true;
        back.RaycastTarget = false;
        var text = UiKit.Label(band.Transform, track.GameObject.Name + "CaptionText", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            Vector2.Zero, 20, Color.White);
        text.RectTransform.Stretch();
        text.BestFit = true;
        UiKit.Localize(text, key);
    }

    /// <summary>
    /// The help panel's replay-speed slider: the toolkit slider on <paramref name="track"/>, the holder's first child,
    /// and the value slider on the holder.
    /// </summary>
    public static NotAccelerationSlider BuildAnimationSpeedSlider(RectTransform holder, RectTransform track, Action<float> onChange)
    {
        var slider = Equip(track, MinAnimationSpeed, MaxAnimationSpeed, Constants.AnimationSpeedSliderCoeff,
            v => (v / Constants.AnimationSpeedSliderCoeff).ToString("0.#", System.Globalization.CultureInfo.CurrentCulture) + "×");
        slider.OnValueChanged += onChange;
        return holder.GameObject.AddComponent<NotAccelerationSlider>();
    }

    /// <summary>
    /// Makes the rectangle a slider track (a rounded background, the accent fill, a round knob that shows the value
    /// as text) and puts a toolkit slider on it at <paramref name="value"/>.
    /// </summary>
    public static Slider Equip(RectTransform track, float min, float max, float value, Func<float, string> format)
    {
        float knobSide = UiKit.ButtonSide * 0.6f;
        var (fill, knob) = UiControls.Track(track, knobSide);
        track.GameObject.GetComponent<Image>().Color = new Color(0.8f, 0.8f, 0.8f, 0.9f);
        var label = UiKit.Label(knob.Transform, track.GameObject.Name + "Value", format(value), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(knobSide, knobSide), 20, UiKit.DarkGrey);
        label.BestFit = true;
        label.RaycastTarget = false;
        // A value and its unit read left to right in every language ("1.5×", "30°").
        label.Direction = Engine.Text.TextDirection.LeftToRight;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Fill = fill.RectTransform;
        slider.Knob = knob;
        slider.SetValueWithoutNotify(value);
        track.GameObject.AddComponent<SliderValueLabel>().Init(slider, label, format);
        return slider;
    }
}
