namespace Plinthos.Engine.UI;

/// <summary>A component told when a pointer goes down and comes up on it; the nearest such component on the hit object or above it receives the call.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
