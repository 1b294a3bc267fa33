namespace Plinthos.Engine.UI;

/// <summary>A component told when a pointer goes down on it; the nearest such component on the hit object or above it receives the call.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
