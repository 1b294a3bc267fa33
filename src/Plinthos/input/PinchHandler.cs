namespace Plinthos.InputSystem;

/// <summary>The pinch handler of a tool mode; at construction only the strongest axis fires.</summary>
public sealed class PinchHandler : TouchInputsModeHandler
{
    public PinchHandler() : base(new PinchValues(), true) { }
}
