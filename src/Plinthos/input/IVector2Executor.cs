using System.Numerics;

namespace Plinthos.InputSystem;

/// <summary>A click or touch at a screen position (pixels from the bottom-left).</summary>
public interface IVector2Executor
{
    void Execute(Vector2 click2D);
}
