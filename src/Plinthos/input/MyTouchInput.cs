using System.Numerics;
using Plinthos.Menus;

namespace Plinthos.InputSystem;

/// <summary>
/// A finger as a side source. The touch system decides which device touch it follows and whether it
/// is pressed; a source keeps following the same physical finger although the device renumbers its
/// touches when one is lifted.
/// </summary>
public sealed class MyTouchInput : MyInput
{
    /// <summary>A position matches when this value is below it: the finger moved less than 0.2 of the average screen side.</summary>
    public const float MaxSqrMagnitude = 40f;

    private readonly int touchIndex;
    private bool isPressed;
    private int inputTouchIndex;

    public MyTouchInput(int index) : base(index, "Touch") => touchIndex = index;

    /// <summary>The device touch this source follows.</summary>
    public int InputTouchIndex => inputTouchIndex;

    public override bool IsPressed() => isPressed;

    public override bool GetPressedPosition(out Vector2 position)
    {
        position = TouchAccessor.Instance.GetTouchPosition(inputTouchIndex);
        return true;
    }

    public void SetIsPressed(bool value) => isPressed = value;

    public void SetRelatedTouch(int deviceTouchIndex) => inputTouchIndex = deviceTouchIndex;

    /// <summary>Remembers the current position of the followed device touch.</summary>
    public void SavePosition() => PreviousPressedPosition = TouchAccessor.Instance.GetTouchPosition(inputTouchIndex);

    /// <summary>1000 × the squared distance from the previous press position, in units of the average screen side.</summary>
    public float GetSqrMagnitudeBetweenPositionAndPreviousPosition(Vector2 position)
    {
        float side = ScreenOrientationC.ScreenSideAverageSize;
        return 1000f * (PreviousPressedPosition / side - position / side).LengthSquared();
    }

    /// <summary>The source is pressed and the position lies near its previous press position.</summary>
    public bool IsPositionMatchingPreviousPosition(Vector2 position) => IsPositionMatchingPreviousPosition(position, out _);

    public bool IsPositionMatchingPreviousPosition(Vector2 position, out float sqrMagnitude)
    {
        sqrMagnitude = GetSqrMagnitudeBetweenPositionAndPreviousPosition(position);
        return isPressed && sqrMagnitude < MaxSqrMagnitude;
    }
}
