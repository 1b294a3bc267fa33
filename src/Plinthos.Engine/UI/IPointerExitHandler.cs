namespace Plinthos.Engine.UI;

/// <summary>A component told when a pointer leaves it (or a finger lifts); the nearest such component on the hit object or above it receives the call.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
