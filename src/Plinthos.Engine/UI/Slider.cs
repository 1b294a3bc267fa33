using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// A slider between <see cref="MinValue"/> and <see cref="MaxValue"/>: a press along it sets the
/// value under the pointer and a drag follows it; the fill and the knob show the value. Setting
/// <see cref="Value"/> calls <see cref="OnValueChanged"/> when it changes; <see cref="SetValueWithoutNotify"/> does not.
/// </summary>
public class Slider : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private float value;
    private bool dragging;

    public float MinValue = 0f;
    public float MaxValue = 1f;
    /// <summary>Which way the value grows along the track: left to right unless set.</summary>
    public SliderDirection Direction = SliderDirection.LeftToRight;
    /// <summary>The part of the track left of the value (its right anchor follows the value).</summary>
    public RectTransform Fill;
    /// <summary>The round handle standing at the value.</summary>
    public RectTransform Knob;
    public Action<float> OnValueChanged;
    /// <summary>Called when a press on the slider starts a drag, and when that drag ends.</summary>
    public Action OnDragStarted, OnDragEnded;
    public bool Interactable { get; set; } = true;

    /// <summary>True from a press on the slider until its release.</summary>
    public bool IsDragging => dragging;

    public float Value
    {
        get => value;
        set
        {
            float next = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
            if (next == this.value) { Refresh(); return; }
            this.value = next;
            Refresh();
            OnValueChanged?.Invoke(this.value);
        }
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);

    /// <summary>True when the track runs up or down the screen.</summary>
    public bool IsVertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float v)
    {
        value = Math.Clamp(v, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        Refresh();
    }

    /// <summary>The value under a screen point (pixels from the bottom-left).</summary>
    public float ValueAt(Vector2 screenPoint)
    {
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect == null || !rect.ScreenToLocalPoint(screenPoint, out var local)) return value;
        bool vertical = IsVertical;
        float length = vertical ? rect.Size.Y : rect.Size.X;
        if (!(length > 0f)) return value;
        float along = vertical ? local.Y + length * rect.Pivot.Y : local.X + length * rect.Pivot.X;
        float t = Math.Clamp(along / length, 0f, 1f);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        return MinValue + t * (MaxValue - MinValue);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Interactable) return;
        dragging = true;
        OnDragStarted?.Invoke();
        Value = ValueAt(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData) => EndDrag();

    private void EndDrag()
    {
        if (!dragging) return;
        dragging = false;
        OnDragEnded?.Invoke();
    }

    protected override void Update()
    {
        if (!dragging) return;
        if (!Input.Input.GetMouseButton(0)) { EndDrag(); return; }
        Value = ValueAt(Input.Input.MousePosition);
    }

    protected override void OnDisable() => dragging = false;

    private void Refresh()
    {
        float t = NormalizedValue;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        float at = reversed ? 1f - t : t;
        if (Fill != null)
        {
            // The fill runs from the track's start (its minimum end) to the value.
            if (IsVertical)
            {
                Fill.AnchorMin = new Vector2(Fill.AnchorMin.X, reversed ? at : 0f);
                Fill.AnchorMax = new Vector2(Fill.AnchorMax.X, reversed ? 1f : at);
            }
            else
            {
                Fill.AnchorMin = new Vector2(reversed ? at : 0f, Fill.AnchorMin.Y);
                Fill.AnchorMax = new Vector2(reversed ? 1f : at, Fill.AnchorMax.Y);
            }
        }
        if (Knob != null)
        {
            Knob.AnchorMin = IsVertical ? new Vector2(0.5f, at) : new Vector2(at, 0.5f);
            Knob.AnchorMax = Knob.AnchorMin;
        }
    }
}
