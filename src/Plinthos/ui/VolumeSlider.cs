using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI;

/// <summary>A horizontal slider from 0 to 100: a tap or drag along it sets the value; the fill shows it.</summary>
public class VolumeSlider : Behaviour, IPointerDownHandler
{
    public float Value { get; private set; } = 100f;
    public Image Fill;
    /// <summary>Called with the whole value when the user moves it.</summary>
    public Action<int> OnValueChanged;

    /// <summary>Sets the value; the callback runs as for the user's moves.</summary>
    public void SetValue(float value)
    {
        Value = Math.Clamp(value, 0f, 100f);
        if (Fill != null) Fill.RectTransform.AnchorMax = new Vector2(Value / 100f, 1f);
        OnValueChanged?.Invoke((int)Value);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect == null || !rect.ScreenToLocalPoint(eventData.Position, out var local)) return;
        var r = rect.Rect;
        SetValue((local.X - r.X) / r.Width * 100f);
    }
}
