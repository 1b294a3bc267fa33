using System.Numerics;

namespace Plinthos.Engine.Input;

/// <summary>
/// What an input source reports for one frame: the state now (held buttons and keys, pointer
/// position in pixels from the bottom-left, wheel movement this frame, touches, typed text).
/// Edges (pressed / released this frame) are derived by <see cref="Input"/> from two frames.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Mouse pointer in pixels from the bottom-left; null when no mouse is present.</summary>
    public Vector2? MousePosition;
    /// <summary>Held mouse buttons: 0 left, 1 right, 2 middle.</summary>
    public readonly bool[] MouseButtons = new bool[3];
    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float ScrollDelta;
    /// <summary>Keys held now.</summary>
    public readonly HashSet<KeyCode> KeysHeld = new();
    /// <summary>Characters typed this frame.</summary>
    public string TypedText = "";
    /// <summary>Touches this frame (a touch screen only; the mouse is not copied here).</summary>
    public readonly List<Touch> Touches = new();
    /// <summary>Files dropped onto the window this frame (full paths).</summary>
    public readonly List<string> DroppedFiles = new();
    /// <summary>True when the device has a touch screen.</summary>
    public bool TouchSupported;

    /// <summary>Empties the frame for reuse.</summary>
    public void Clear()
    {
        MousePosition = null;
        Array.Clear(MouseButtons);
        ScrollDelta = 0;
        KeysHeld.Clear();
        TypedText = "";
        Touches.Clear();
        DroppedFiles.Clear();
        TouchSupported = false;
    }
}
