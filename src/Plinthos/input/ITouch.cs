using System.Numerics;

namespace Plinthos.InputSystem;

/// <summary>Where the side pipeline reads fingers from: the device's touches, or keys standing in for them.</summary>
public interface ITouch
{
    Vector2 GetPosition(int touchIndex);
    int GetTouchCount();
}
