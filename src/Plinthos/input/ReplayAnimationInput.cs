using System.Numerics;

namespace Plinthos.InputSystem;

/// <summary>A side source driven by the replay of a recorded help animation.</summary>
public sealed class ReplayAnimationInput : MyInput
{
    private bool isPressed;
    /// <summary>The replayed press position, pixels.</summary>
    public Vector2 screenPosition;
    private bool isStartDragging;

    public ReplayAnimationInput(int index) : base(index, "ReplayAnimationInput") { }

    /// <summary>Presses or releases the source; a press also marks a recorded drag start, bound once.</summary>
    public void SetIsPressed(bool value)
    {
        isPressed = value;
        if (value) isStartDragging = true;
    }

    public override bool IsStartDragging() => isStartDragging;

    public override void PostAssignmentAction() => isStartDragging = false;

    public override bool IsPressed() => isPressed;

    public override bool GetPressedPosition(out Vector2 position)
    {
        position = screenPosition;
        return true;
    }
}
