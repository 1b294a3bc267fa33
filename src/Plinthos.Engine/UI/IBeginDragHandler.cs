namespace Plinthos.Engine.UI;

/// <summary>
/// A component told once when a pointer pressed on it (or on an object under it) starts dragging, right before
/// the first <see cref="IDragHandler.OnDrag"/>; the nearest such component on the pressed object or above it receives the call.
/// </summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
