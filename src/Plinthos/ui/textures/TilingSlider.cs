using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI.Textures;

/// <summary>A horizontal slider from 0 to its maximum: a tap along it sets the value; the knob shows it.</summary>
public class TilingSlider : Behaviour, IPointerDownHandler
{
    public float Value { get; private set; } = 1f;
    public float MaxValue { get; private set; } = 4f;
    public RectTransform Knob;
    /// <summary>The typed form of the value, kept in step while it is not being typed into.</summary>
    public InputField Field;
    /// <summary>Called with the new value when it changed.</summary>
    public Action<float> OnValueChanged;

    /// <summary>Sets the value (clamped to 0..maximum); the callback runs when it changed.</summary>
    public void SetValue(float value)
    {
        float clamped = Math.Clamp(value, 0f, MaxValue);
        bool changed = clamped != Value;
        Value = clamped;
        Show();
        if (changed) OnValueChanged?.Invoke(Value);
    }

    /// <summary>A new maximum (at least a hundredth); the value follows when it is above it.</summary>
    public void SetMaxValue(float max)
    {
        MaxValue = MathF.Max(0.01f, max);
        if (Value > MaxValue) SetValue(MaxValue);
        else Show();
    }

    private void Show()
    {
        if (Knob != null)
        {
            Knob.AnchorMin = new Vector2(MaxValue > 0 ? Value / MaxValue : 0f, 0.5f);
            Knob.AnchorMax = Knob.AnchorMin;
        }
        if (Field != null && !Field.IsFocused) Field.SetTextWithoutNotify(TextureSettingsMB.Format(Value));
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect == null || !rect.ScreenToLocalPoint(eventData.Position, out var local)) return;
        float width = rect.Size.X;
        if (!(width > 0f)) return;
        float t = Math.Clamp((local.X + width * rect.Pivot.X) / width, 0f, 1f);
        // Steps of a quarter, so a tap lands on a round tiling.
        SetValue(MathF.Round(t * MaxValue * 4f) / 4f);
    }
}
