namespace Plinthos.Engine.UI;

/// <summary>
/// A component told once when a pointer that was dragging comes up or is cancelled, before the pointer-up call;
/// the nearest such component on the pressed object or above it receives the call.
/// </summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
