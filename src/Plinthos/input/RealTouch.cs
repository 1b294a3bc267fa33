using System.Numerics;
using PointerInput = Plinthos.Engine.Input.Input;

namespace Plinthos.InputSystem;

/// <summary>The device's touches.</summary>
public sealed class RealTouch : ITouch
{
    /// <summary>The position of the touch of that index, or zero when there is no such touch.</summary>
    public Vector2 GetPosition(int touchIndex) =>
        touchIndex >= 0 && touchIndex < PointerInput.TouchCount ? PointerInput.GetTouch(touchIndex).Position : Vector2.Zero;

    public int GetTouchCount() => PointerInput.TouchCount;
}
