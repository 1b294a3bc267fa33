using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Loop;
using Plinthos.Engine.UI;

namespace Plinthos.Engine.Input;

/// <summary>
/// The input state of the current frame, read once per frame from the current <see cref="IInputSource"/>
/// (the window, a test script or a recorded help animation). Positions are pixels from the
/// bottom-left of the screen. "Down" and "Up" edges hold for exactly the frame in which the state
/// changed.
/// </summary>
public static class Input
{
    /// <summary>Wheel notches to the value of the "Mouse ScrollWheel" axis.</summary>
    public const float ScrollAxisPerNotch = 0.1f;
    /// <summary>Pointer pixels to the value of the "Mouse X" and "Mouse Y" axes.</summary>
    public const float MouseAxisPerPixel = 0.1f;
    /// <summary>Units per second at which a key axis moves toward its target.</summary>
    public const float AxisSensitivity = 3f;

    private static readonly AppStatic<InputFrame> currentSlot = AppStatic<InputFrame>.PerApp(() => new());
    private static InputFrame current { get => currentSlot.Value; set => currentSlot.Value = value; }
    private static readonly AppStatic<InputFrame> previousSlot = AppStatic<InputFrame>.PerApp(() => new());
    private static InputFrame previous { get => previousSlot.Value; set => previousSlot.Value = value; }
    private static readonly AppStatic<IInputSource> sourceSlot = new();
    private static IInputSource source { get => sourceSlot.Value; set => sourceSlot.Value = value; }
    private static readonly AppStatic<Vector2> mousePositionSlot = new();
    private static Vector2 mousePosition { get => mousePositionSlot.Value; set => mousePositionSlot.Value = value; }
    private static readonly AppStatic<Vector2> mouseDeltaSlot = new();
    private static Vector2 mouseDelta { get => mouseDeltaSlot.Value; set => mouseDeltaSlot.Value = value; }
    private static readonly AppStatic<float> horizontalSlot = new();
    private static float horizontal { get => horizontalSlot.Value; set => horizontalSlot.Value = value; }
    private static readonly AppStatic<float> verticalSlot = new();
    private static float vertical { get => verticalSlot.Value; set => verticalSlot.Value = value; }
    private static readonly AppStatic<Gyroscope> gyroSlot = new();
    private static Gyroscope gyro { get => gyroSlot.Value; set => gyroSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }
    private static readonly AppStatic<MouseTouchGestures> mouseGesturesSlot = new();
    private static MouseTouchGestures mouseGestures { get => mouseGesturesSlot.Value; set => mouseGesturesSlot.Value = value; }

    private static readonly KeyCode[] horizontalPlus = { KeyCode.RightArrow, KeyCode.D };
    private static readonly KeyCode[] horizontalMinus = { KeyCode.LeftArrow, KeyCode.A };
    private static readonly KeyCode[] verticalPlus = { KeyCode.UpArrow, KeyCode.W };
    private static readonly KeyCode[] verticalMinus = { KeyCode.DownArrow, KeyCode.S };

    /// <summary>
    /// Makes <paramref name="newSource"/> feed <paramref name="loop"/>: its input stage reads the source and then
    /// runs the interface toolkit's pointer pass, and each interface pass starts with an empty
    /// immediate-mode draw list.
    /// </summary>
    public static void Attach(GameLoop loop, IInputSource newSource)
    {
        Track();
        source = newSource;
        loop.InputStage = ReadFrame;
        loop.InterfaceStageStart = UiImmediate.BeginPass;
    }

    /// <summary>The source read each frame; swapping it (a help animation takes over) keeps the loop's hooks.</summary>
    public static IInputSource Source
    {
        get => source;
        set { Track(); source = value; }
    }

    /// <summary>Reads this frame's state from the source and runs the interface pointer pass.</summary>
    public static void ReadFrame()
    {
        Track();
        (previous, current) = (current, previous);
        current.Clear();
        source?.Fill(current);
        mouseGestures?.Apply(current);
        var old = mousePosition;
        if (current.MousePosition.HasValue) mousePosition = current.MousePosition.Value;
        mouseDelta = previous.MousePosition.HasValue && current.MousePosition.HasValue ? mousePosition - old : Vector2.Zero;
        float dt = Time.UnscaledDeltaTime;
        horizontal = Smooth(horizontal, RawAxis(horizontalPlus, horizontalMinus), dt);
        vertical = Smooth(vertical, RawAxis(verticalPlus, verticalMinus), dt);
        UiInput.Process();
    }

    /// <summary>
    /// Whether the mouse's right and middle buttons and wheel are turned into two-finger gestures (see
    /// <see cref="MouseTouchGestures"/>); the desktop program turns this on. Off, the mouse is only a mouse.
    /// </summary>
    public static bool MouseGesturesEnabled
    {
        get => mouseGestures != null;
        set
        {
            Track();
            if (value == (mouseGestures != null)) return;
            mouseGestures = value ? new MouseTouchGestures() : null;
        }
    }

    /// <summary>True when touches can reach the app: a touch screen, or the mouse's two-finger gestures.</summary>
    public static bool TouchesPossible => current.TouchSupported || mouseGestures != null;

    // ---- mouse

    /// <summary>True when a mouse (or other pointing device) is present.</summary>
    public static bool MousePresent => current.MousePosition.HasValue;

    /// <summary>Pointer position in pixels from the bottom-left; the last known one when no mouse reports.</summary>
    public static Vector2 MousePosition => mousePosition;

    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public static Vector2 MouseDelta => mouseDelta;

    /// <summary>Wheel movement this frame in notches: y positive away from the user.</summary>
    public static Vector2 MouseScrollDelta => new(0, current.ScrollDelta);

    /// <summary>True while mouse button <paramref name="button"/> (0 left, 1 right, 2 middle) is held.</summary>
    public static bool GetMouseButton(int button) => InRange(button) && current.MouseButtons[button];

    /// <summary>True in the frame in which the button went down.</summary>
    public static bool GetMouseButtonDown(int button) => InRange(button) && current.MouseButtons[button] && !previous.MouseButtons[button];

    /// <summary>True in the frame in which the button came up.</summary>
    public static bool GetMouseButtonUp(int button) => InRange(button) && !current.MouseButtons[button] && previous.MouseButtons[button];

    private static bool InRange(int button) => button >= 0 && button < 3;

    // ---- keys

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(KeyCode key) => current.KeysHeld.Contains(key);

    /// <summary>True in the frame in which the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => current.KeysHeld.Contains(key) && !previous.KeysHeld.Contains(key);

    /// <summary>True in the frame in which the key came up.</summary>
    public static bool GetKeyUp(KeyCode key) => !current.KeysHeld.Contains(key) && previous.KeysHeld.Contains(key);

    /// <summary>True while any key or mouse button is held.</summary>
    public static bool AnyKey => current.KeysHeld.Count > 0 || current.MouseButtons[0] || current.MouseButtons[1] || current.MouseButtons[2];

    /// <summary>True in the frame in which any key or mouse button went down.</summary>
    public static bool AnyKeyDown
    {
        get
        {
            foreach (var k in current.KeysHeld) if (!previous.KeysHeld.Contains(k)) return true;
            for (int i = 0; i < 3; i++) if (GetMouseButtonDown(i)) return true;
            return false;
        }
    }

    /// <summary>Characters typed this frame ('\b' for a backspace, '\n' for return).</summary>
    public static string InputString => current.TypedText ?? "";

    /// <summary>Files dropped onto the window this frame (full paths).</summary>
    public static IReadOnlyList<string> DroppedFiles => current.DroppedFiles;

    // ---- touches

    /// <summary>True when the device has a touch screen.</summary>
    public static bool TouchSupported => current.TouchSupported;

    /// <summary>Number of touches this frame.</summary>
    public static int TouchCount => current.Touches.Count;

    /// <summary>The touch at <paramref name="index"/> (0 to <see cref="TouchCount"/> - 1).</summary>
    public static Touch GetTouch(int index)
    {
        if (index < 0 || index >= current.Touches.Count)
            throw new ArgumentOutOfRangeException(nameof(index), "Index out of bounds: touch " + index + " of " + current.Touches.Count);
        return current.Touches[index];
    }

    // ---- gyroscope

    /// <summary>True when the device has a gyroscope (never on a desktop).</summary>
    public static bool GyroSupported => Gyro.Supported;

    /// <summary>The gyroscope; absent on a desktop, so its attitude stays the identity.</summary>
    public static Gyroscope Gyro
    {
        get
        {
            if (gyro == null) { Track(); gyro = new Gyroscope(); }
            return gyro;
        }
    }

    // ---- axes and buttons by name

    /// <summary>
    /// A named axis, smoothed: "Horizontal" (right / D positive, left / A negative) and "Vertical"
    /// (up / W positive, down / S negative) move toward their keys at <see cref="AxisSensitivity"/> per second;
    /// "Mouse ScrollWheel" is the wheel this frame, "Mouse X" / "Mouse Y" the pointer movement.
    /// An unknown name logs an error and reads 0.
    /// </summary>
    public static float GetAxis(string axisName)
    {
        switch (axisName)
        {
            case "Horizontal": return horizontal;
            case "Vertical": return vertical;
            default: return GetAxisRaw(axisName);
        }
    }

    /// <summary>A named axis without smoothing: key axes read -1, 0 or 1.</summary>
    public static float GetAxisRaw(string axisName)
    {
        switch (axisName)
        {
            case "Horizontal": return RawAxis(horizontalPlus, horizontalMinus);
            case "Vertical": return RawAxis(verticalPlus, verticalMinus);
            case "Mouse ScrollWheel": return current.ScrollDelta * ScrollAxisPerNotch;
            case "Mouse X": return mouseDelta.X * MouseAxisPerPixel;
            case "Mouse Y": return mouseDelta.Y * MouseAxisPerPixel;
            case "Jump": return GetKey(KeyCode.Space) ? 1f : 0f;
            default:
                Log.Error("Input axis " + axisName + " is not set up");
                return 0f;
        }
    }

    /// <summary>A named button held: "Jump" (space), "Submit" (return), "Cancel" (escape), "Fire1" (left mouse or left control).</summary>
    public static bool GetButton(string buttonName) => ButtonHeld(current, buttonName);

    /// <summary>True in the frame in which the named button went down.</summary>
    public static bool GetButtonDown(string buttonName) => ButtonHeld(current, buttonName) && !ButtonHeld(previous, buttonName);

    private static bool ButtonHeld(InputFrame f, string name)
    {
        switch (name)
        {
            case "Jump": return f.KeysHeld.Contains(KeyCode.Space);
            case "Submit": return f.KeysHeld.Contains(KeyCode.Return) || f.KeysHeld.Contains(KeyCode.KeypadEnter);
            case "Cancel": return f.KeysHeld.Contains(KeyCode.Escape);
            case "Fire1": return f.MouseButtons[0] || f.KeysHeld.Contains(KeyCode.LeftControl);
            default:
                Log.Error("Input button " + name + " is not set up");
                return false;
        }
    }

    private static float RawAxis(KeyCode[] plus, KeyCode[] minus)
    {
        float v = 0;
        foreach (var k in plus) if (current.KeysHeld.Contains(k)) { v += 1; break; }
        foreach (var k in minus) if (current.KeysHeld.Contains(k)) { v -= 1; break; }
        return v;
    }

    private static float Smooth(float value, float target, float dt)
    {
        // Reversing direction starts from the centre, so a change of mind does not wait for the axis to return.
        if (target != 0 && value != 0 && MathF.Sign(target) != MathF.Sign(value)) value = 0;
        float step = AxisSensitivity * dt;
        if (value < target) return MathF.Min(target, value + step);
        if (value > target) return MathF.Max(target, value - step);
        return value;
    }

    private static void Track()
    {
        if (tracked) return;
        tracked = true;
        AppScope.OnReset(() =>
        {
            current = new InputFrame();
            previous = new InputFrame();
            source = null;
            mousePosition = mouseDelta = Vector2.Zero;
            horizontal = vertical = 0;
            gyro = null;
            mouseGestures = null;
            tracked = false;
        });
    }
}
