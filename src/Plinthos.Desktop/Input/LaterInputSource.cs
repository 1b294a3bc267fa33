using Plinthos.Engine.Input;

namespace Plinthos.Desktop.Input;

/// <summary>
/// The app's input source while its first frames run before the window is shown (on the start's own thread): no
/// input can reach a window not yet on screen, so it reads nothing until the window thread connects the device.
/// </summary>
internal sealed class LaterInputSource : IInputSource
{
    private volatile IInputSource device;

    /// <summary>From now on the frames read this source (called on the window thread, once the start has ended).</summary>
    public void Connect(IInputSource source) => device = source;

    public void Fill(InputFrame frame) => device?.Fill(frame);
}
