namespace Plinthos.InputSystem;

/// <summary>The one-finger (or mouse) drag handler of a tool mode; every filled slot fires.</summary>
public sealed class DragModeHandler : TouchInputsModeHandler
{
    public DragModeHandler() : base(new DragValues(), false) { }

    /// <summary>The drag's values.</summary>
    public DragValues DragValues => (DragValues)TouchInputValues;
}
