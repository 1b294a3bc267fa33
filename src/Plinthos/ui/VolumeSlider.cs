using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI;

/// <summary>A horizontal slider from 0 to 100: a tap along it sets the value; the fill and the knob show it.</summary>
public class VolumeSlider : Behaviour, IPointerDownHandler
{
    public float Value { get; private set; } = 100f;
    public Image Fill;
    /// <summary>The round handle standing at the value along the track.</summary>
    public RectTransform Knob;
    /// <summary>Called with the whole value when the user moves it.</summary>
    public Action<int> OnValueChanged;

    /// <summary>Sets the value; the callback runs as for the user's moves.</summary>
    public void SetValue(float value)
    {
        Value = Math.Clamp(value, 0f, 100f);
        if (Fill != null) Fill.RectTransform.AnchorMax = new Vector2(Value / 100f, 1f);
        if (Knob != null)
        {
            Knob.AnchorMin = new Vector2(Value / 100f, 0.5f);
            Knob.AnchorMax = Knob.AnchorMin;
        }
        OnValueChanged?.Invoke((int)Value);
    }

    /// <summary>The value under a screen point: 0 at the track's left end, 100 at its right end.</summary>
    public float ValueAt(Vector2 screenPoint)
    {
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect == null || !rect.ScreenToLocalPoint(screenPoint, out var local)) return Value;
        float width = rect.Size.X;
        if (!(width > 0f)) return Value;
        // The local point is measured from the pivot; the track starts at its left edge.
        return (local.X + width * rect.Pivot.X) / width * 100f;
    }

    public void OnPointerDown(PointerEventData eventData) => SetValue(ValueAt(eventData.Position));
}
