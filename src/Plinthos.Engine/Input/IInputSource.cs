namespace Plinthos.Engine.Input;

/// <summary>Feeds the input state once per frame: the device (window), a script (tests) or a recorded help animation.</summary>
public interface IInputSource
{
    /// <summary>Fills the cleared frame with this frame's state.</summary>
    void Fill(InputFrame frame);
}
