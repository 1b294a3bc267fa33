namespace Plinthos.Engine.UI;

/// <summary>A component told when the pointer that went down on it comes up (wherever it is); the nearest such component on the hit object or above it receives the call.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
