namespace Plinthos.InputSystem;

/// <summary>How a pinch dispatcher turns finger spread into an amount: per frame, or accumulated as a speed.</summary>
public enum PinchType
{
    Fix = 0,
    Continuous = 1,
}
