namespace Plinthos.Engine.UI;

/// <summary>A component told when a pointer comes over it; the nearest such component on the hit object or above it receives the call.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
