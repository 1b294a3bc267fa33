using System.Numerics;
using Plinthos.Engine.Rendering;
using PointerInput = Plinthos.Engine.Input.Input;

namespace Plinthos.InputSystem;

/// <summary>
/// One half of the mouse: the left button pressed on the left half (index 0) or the right half
/// (index 1) of the screen; a drag keeps its source wherever the pointer goes.
/// </summary>
public sealed class Mouse : MyInput
{
    private readonly int index;

    public Mouse(int index) : base(index, "Mouse") => this.index = index;

    /// <summary>A drag start that began on this source's own half.</summary>
    public override bool IsStartDragging() => isStartingToDrag && IsLeft == IsStartDraggingOnTheLeftSide;

    public override bool IsPressed()
    {
        if (!PointerInput.GetMouseButton(0)) return false;
        if (IsDragging) return true;
        float viewportX = PointerInput.MousePosition.X / Screen.Width;
        return index == 0 ? viewportX < 0.5f : viewportX >= 0.5f;
    }

    public override bool GetPressedPosition(out Vector2 position)
    {
        position = PointerInput.MousePosition;
        return true;
    }
}
