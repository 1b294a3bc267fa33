/*
 * Passes the base class's questions, whether a drag is under way and its X, Y and XY differences,
 * to a computer each instance owns.
 */
namespace Plinthos.InputSystem;

/// <summary>The two-finger drag's values.</summary>
public sealed class TwoFingersDragValues : TouchInputValues
{
    private readonly TwoFingersDragComputer twoFingersDragComputer = new();

    public override bool IsDoingFunc() => twoFingersDragComputer.IsDoingFunc();

    public override bool ComputeValues(out float Xdiff, out float Ydiff, out float XYdiff) =>
        twoFingersDragComputer.ComputeValues(out Xdiff, out Ydiff, out XYdiff);
}
