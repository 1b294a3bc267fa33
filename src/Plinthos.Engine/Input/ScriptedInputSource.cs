using System.Numerics;

namespace Plinthos.Engine.Input;

/// <summary>
/// An input source driven by a script, for tests: actions are queued frame by frame and read like a
/// user's scenario. Actions queued since the last <see cref="NextFrame"/> take effect together in one frame;
/// <see cref="NextFrame"/> moves on to the frame after. Held keys, buttons and touches stay held until
/// released. Positions are pixels from the bottom-left.
/// <code>
/// script.MoveMouse(new(100, 200)).PressButton(0).NextFrame().ReleaseButton(0);
/// loop.Step(1 / 30f); // pressed
/// loop.Step(1 / 30f); // released: a click
/// </code>
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private sealed class FingerState
    {
        public int Id;
        public Vector2 Position, Previous;
        public TouchPhase Phase;
        public int TapCount = 1;
    }

    private sealed class State
    {
        public Vector2 Mouse;
        public readonly bool[] Buttons = new bool[3];
        public readonly HashSet<KeyCode> Keys = new();
        public float Scroll;
        public string Typed = "";
        public readonly List<string> Dropped = new();
        public readonly List<FingerState> Fingers = new();
    }

    private readonly List<List<Action<State>>> frames = new();
    private readonly State state = new();

    /// <summary>Whether the scripted device has a mouse; without one the frame reports no pointer position.</summary>
    public bool MousePresent { get; set; } = true;

    /// <summary>Whether the scripted device has a touch screen.</summary>
    public bool TouchSupported { get; set; }

    /// <summary>Frames of actions still queued (the current one included).</summary>
    public int PendingFrames => frames.Count;

    private ScriptedInputSource Add(Action<State> action)
    {
        if (frames.Count == 0) frames.Add(new List<Action<State>>());
        frames[^1].Add(action);
        return this;
    }

    /// <summary>Later actions take effect one frame later.</summary>
    public ScriptedInputSource NextFrame()
    {
        if (frames.Count == 0) frames.Add(new List<Action<State>>());
        frames.Add(new List<Action<State>>());
        return this;
    }

    /// <summary>Later actions wait <paramref name="count"/> frames more.</summary>
    public ScriptedInputSource Wait(int count)
    {
        for (int i = 0; i < count; i++) NextFrame();
        return this;
    }

    // ---- keys

    public ScriptedInputSource PressKey(KeyCode key) => Add(s => s.Keys.Add(key));
    public ScriptedInputSource ReleaseKey(KeyCode key) => Add(s => s.Keys.Remove(key));

    /// <summary>Presses the key in this frame and releases it in the next.</summary>
    public ScriptedInputSource TapKey(KeyCode key) => PressKey(key).NextFrame().ReleaseKey(key);

    /// <summary>Types characters in this frame.</summary>
    public ScriptedInputSource Type(string text) => Add(s => s.Typed += text);

    // ---- mouse

    public ScriptedInputSource MoveMouse(Vector2 position) => Add(s => s.Mouse = position);
    public ScriptedInputSource MoveMouse(float x, float y) => MoveMouse(new Vector2(x, y));
    public ScriptedInputSource PressButton(int button = 0) => Add(s => s.Buttons[button] = true);
    public ScriptedInputSource ReleaseButton(int button = 0) => Add(s => s.Buttons[button] = false);

    /// <summary>Wheel notches in this frame (positive away from the user).</summary>
    public ScriptedInputSource Scroll(float notches) => Add(s => s.Scroll += notches);

    /// <summary>Moves to the point and presses the left button; the next frame releases it.</summary>
    public ScriptedInputSource Click(Vector2 position) => MoveMouse(position).PressButton(0).NextFrame().ReleaseButton(0);

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases in the frame after.</summary>
    public ScriptedInputSource DragMouse(Vector2 from, Vector2 to, int steps = 5)
    {
        MoveMouse(from).PressButton(0);
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)Math.Max(1, steps));
            NextFrame().MoveMouse(p);
        }
        return NextFrame().ReleaseButton(0);
    }

    // ---- touches

    /// <summary>A finger touches down (phase Began).</summary>
    public ScriptedInputSource TouchDown(int fingerId, Vector2 position) => Add(s =>
    {
        s.Fingers.RemoveAll(f => f.Id == fingerId);
        s.Fingers.Add(new FingerState { Id = fingerId, Position = position, Previous = position, Phase = TouchPhase.Began });
    });

    /// <summary>A finger moves (phase Moved, unless it touched down in the same frame).</summary>
    public ScriptedInputSource TouchMove(int fingerId, Vector2 position) => Add(s =>
    {
        var f = s.Fingers.Find(x => x.Id == fingerId);
        if (f == null) throw new InvalidOperationException("finger " + fingerId + " is not down");
        f.Position = position;
        if (f.Phase != TouchPhase.Began) f.Phase = TouchPhase.Moved;
    });

    /// <summary>A finger lifts (phase Ended in this frame; gone in the next).</summary>
    public ScriptedInputSource TouchUp(int fingerId) => Add(s =>
    {
        var f = s.Fingers.Find(x => x.Id == fingerId);
        if (f == null) throw new InvalidOperationException("finger " + fingerId + " is not down");
        f.Phase = TouchPhase.Ended;
    });

    /// <summary>The system cancels a touch (phase Canceled in this frame; gone in the next).</summary>
    public ScriptedInputSource TouchCancel(int fingerId) => Add(s =>
    {
        var f = s.Fingers.Find(x => x.Id == fingerId);
        if (f != null) f.Phase = TouchPhase.Canceled;
    });

    /// <summary>A finger touches down at the point and lifts in the next frame.</summary>
    public ScriptedInputSource Tap(Vector2 position, int fingerId = 0) => TouchDown(fingerId, position).NextFrame().TouchUp(fingerId);

    // ---- files

    /// <summary>A file is dropped onto the window in this frame.</summary>
    public ScriptedInputSource DropFile(string path) => Add(s => s.Dropped.Add(path));

    // ---- the frame

    /// <inheritdoc />
    public void Fill(InputFrame frame)
    {
        state.Scroll = 0;
        state.Typed = "";
        state.Dropped.Clear();
        state.Fingers.RemoveAll(f => f.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        foreach (var f in state.Fingers) { f.Previous = f.Position; f.Phase = TouchPhase.Stationary; }

        if (frames.Count > 0)
        {
            var actions = frames[0];
            frames.RemoveAt(0);
            foreach (var a in actions) a(state);
        }

        frame.TouchSupported = TouchSupported;
        frame.MousePosition = MousePresent ? state.Mouse : null;
        for (int i = 0; i < 3; i++) frame.MouseButtons[i] = MousePresent && state.Buttons[i];
        frame.ScrollDelta = state.Scroll;
        foreach (var k in state.Keys) frame.KeysHeld.Add(k);
        frame.TypedText = state.Typed;
        frame.DroppedFiles.AddRange(state.Dropped);
        foreach (var f in state.Fingers)
        {
            frame.Touches.Add(new Touch
            {
                FingerId = f.Id,
                Phase = f.Phase,
                Position = f.Position,
                DeltaPosition = f.Position - f.Previous,
                TapCount = f.TapCount,
            });
        }
    }
}
