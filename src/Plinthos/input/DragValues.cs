namespace Plinthos.InputSystem;

/// <summary>The one-finger (or mouse) drag's values.</summary>
public sealed class DragValues : TouchInputValues
{
    /// <summary>True on the frame the drag started.</summary>
    public bool IsStartingToDrag() => DragComputer.Instance.IsStartingToDrag;

    public override bool IsDoingFunc() => DragComputer.Instance.IsDoingFunc();

    public override bool ComputeValues(out float Xdiff, out float Ydiff, out float XYdiff) =>
        DragComputer.Instance.ComputeValues(out Xdiff, out Ydiff, out XYdiff);
}
