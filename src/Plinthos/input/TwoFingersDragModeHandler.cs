namespace Plinthos.InputSystem;

/// <summary>The two-finger drag (pan) handler of a tool mode; every filled slot fires.</summary>
public sealed class TwoFingersDragModeHandler : TouchInputsModeHandler
{
    public TwoFingersDragModeHandler() : base(new TwoFingersDragValues(), false) { }
}
