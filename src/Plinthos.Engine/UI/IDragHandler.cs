namespace Plinthos.Engine.UI;

/// <summary>
/// A component told of each movement of a pointer that was pressed on it (or on an object under it) once the
/// pointer has moved past <see cref="UiInput.DragThreshold"/>; the nearest such component on the pressed object
/// or above it receives the calls. The first call's <see cref="PointerEventData.DragDelta"/> is the whole movement since the press.
/// </summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
