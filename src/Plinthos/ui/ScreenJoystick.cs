using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI;

/// <summary>
/// A round on-screen stick for a thumb: while pressed, its knob follows the pointer inside the base and
/// <see cref="Value"/> gives the deflection, -1 to 1 on each axis (right and up positive, the base's radius
/// being 1); released, the knob springs back to the centre and the value is zero.
/// </summary>
public sealed class ScreenJoystick : BaseBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IEndDragHandler
{
    /// <summary>The knob, moved inside the base; may be absent.</summary>
    public RectTransform Knob;

    /// <summary>The deflection, each axis in [-1, 1], its length at most 1.</summary>
    public Vector2 Value { get; private set; }

    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        IsPressed = true;
        Follow(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsPressed) Follow(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnEndDrag(PointerEventData eventData) => Release();

    /// <summary>Hidden or switched off, the stick lets go.</summary>
    protected override void OnDisable() => Release();

    public void Release()
    {
        IsPressed = false;
        Value = Vector2.Zero;
        if (Knob != null) Knob.AnchoredPosition = Vector2.Zero;
    }

    // The pointer's offset from the base's centre, in units of its radius, kept inside the circle.
    private void Follow(Vector2 screenPosition)
    {
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect == null) return;
        var screen = rect.GetScreenRect();
        float radius = MathF.Min(screen.Z, screen.W) * 0.5f;
        if (radius <= 0f) return;
        var offset = (screenPosition - rect.ScreenCenter) / radius;
        if (offset.LengthSquared() > 1f) offset = Vector2.Normalize(offset);
        Value = offset;
        if (Knob != null)
        {
            float scale = rect.RootCanvas?.ScaleFactor ?? 1f;
            Knob.AnchoredPosition = offset * radius / scale * KnobTravel;
        }
    }

    /// <summary>How far the knob's centre goes, as a part of the base's radius, at full deflection.</summary>
    public const float KnobTravel = 0.6f;
}
