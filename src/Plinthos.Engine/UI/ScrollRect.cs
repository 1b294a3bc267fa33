using System.Numerics;
using Plinthos.Engine.Scene;
using PointerInput = Plinthos.Engine.Input.Input;

namespace Plinthos.Engine.UI;

/// <summary>
/// A vertically scrolled list: the object's rectangle is the viewport, <see cref="Content"/> (anchored
/// along the viewport's top, pivot at its top) moves up and down inside it. The mouse wheel over the
/// viewport, a pointer dragged from inside it and <see cref="ScrollBy"/> move it; a drag takes the press,
/// so the control under it is not clicked on release. The offset is in canvas units, 0 at the top.
/// Pair it with a <see cref="RectMask"/> on the same object to clip the content.
/// </summary>
public class ScrollRect : Behaviour
{
    private readonly HashSet<int> dragging = new();

    /// <summary>The moving content; its height is the scrolled length.</summary>
    public RectTransform Content { get; set; }

    /// <summary>An optional thin bar along the viewport's side (anchored to its parent's right), sized and placed to show the visible part.</summary>
    public RectTransform Bar { get; set; }

    /// <summary>Canvas units a wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 90f;

    /// <summary>How far the content is scrolled down from the top, in canvas units (0 ≤ offset ≤ <see cref="MaxOffset"/>).</summary>
    public float Offset { get; private set; }

    /// <summary>Raised after every change of <see cref="Offset"/> (and after <see cref="Refresh"/>).</summary>
    public event Action Scrolled;

    private RectTransform Viewport => GameObject.GetComponent<RectTransform>();

    /// <summary>The largest offset: the content's height beyond the viewport's, never negative.</summary>
    public float MaxOffset => Content == null ? 0 : MathF.Max(0, Content.Size.Y - Viewport.Size.Y);

    /// <summary>1 at the top, 0 at the bottom (1 when everything fits).</summary>
    public float NormalizedPosition => MaxOffset <= 0 ? 1 : 1 - Offset / MaxOffset;

    /// <summary>Whether any pointer is dragging the list now.</summary>
    public bool IsDragging => dragging.Count > 0;

    public void ScrollTo(float offset)
    {
        Offset = Math.Clamp(offset, 0, MaxOffset);
        if (Content != null) Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, Offset);
        UpdateBar();
        Scrolled?.Invoke();
    }

    public void ScrollBy(float delta) => ScrollTo(Offset + delta);

    public void ScrollToTop() => ScrollTo(0);

    /// <summary>Keeps the offset inside the content after its size changed.</summary>
    public void Refresh() => ScrollTo(Offset);

    /// <summary>Whether a rectangle of the content (its top and bottom as offsets from the content's top, canvas units) shows, at least in part.</summary>
    public bool IsRangeVisible(float top, float bottom) => bottom > Offset && top < Offset + Viewport.Size.Y;

    protected override void Update()
    {
        if (Content == null) return;
        var viewport = Viewport;
        float pixelsPerUnit = MathF.Abs(viewport.GetLocalToScreenMatrix().M22);
        if (pixelsPerUnit <= 0) return;
        float notches = PointerInput.MousePresent ? PointerInput.MouseScrollDelta.Y : 0;
        if (notches != 0 && Inside(viewport, PointerInput.MousePosition)) ScrollBy(-notches * WheelStep);
        Drag(PointerEventData.MousePointerId, viewport, pixelsPerUnit);
        for (int i = 0; i < PointerInput.TouchCount; i++) Drag(PointerInput.GetTouch(i).FingerId, viewport, pixelsPerUnit);
    }

    private void Drag(int pointerId, RectTransform viewport, float pixelsPerUnit)
    {
        var data = UiInput.GetPointer(pointerId);
        if (data == null || !data.IsPressed)
        {
            dragging.Remove(pointerId);
            return;
        }
        if (!dragging.Contains(pointerId))
        {
            if (!data.IsDragging || !Inside(viewport, data.PressPosition)) return;
            dragging.Add(pointerId);
            data.TakenByScroll = true;
            // The whole way from the press counts, so the content stays under the finger.
            ScrollBy((data.Position.Y - data.PressPosition.Y) / pixelsPerUnit);
            return;
        }
        if (data.Delta.Y != 0) ScrollBy(data.Delta.Y / pixelsPerUnit);
    }

    private static bool Inside(RectTransform viewport, Vector2 p) => viewport.ContainsScreenPoint(p) && RectMask.PassesMasks(viewport.GameObject, p);

    private void UpdateBar()
    {
        if (Bar == null || Content == null) return;
        float view = Viewport.Size.Y, total = Content.Size.Y;
        bool shown = total > view + 0.5f;
        if (Bar.GameObject.ActiveSelf != shown) Bar.GameObject.SetActive(shown);
        if (!shown) return;
        float visible = view / total;
        float top = Offset / total;
        Bar.AnchorMin = new Vector2(Bar.AnchorMin.X, 1 - top - visible);
        Bar.AnchorMax = new Vector2(Bar.AnchorMax.X, 1 - top);
    }
}
