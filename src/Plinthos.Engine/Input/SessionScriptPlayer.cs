using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Engine.Input;

/// <summary>
/// Plays a <see cref="SessionScript"/> through a <see cref="ScriptedInputSource"/>: call <see cref="BeforeFrame"/>
/// once before each step of the loop. Presses and taps go through the input like a user's, so they reach exactly
/// what a click at that point would. A command starts when the input of the one before it has been played.
/// </summary>
public sealed class SessionScriptPlayer
{
    private readonly SessionScript script;
    private readonly ScriptedInputSource input;
    private readonly Action<string> screenshot;
    private int next;
    private int waitFrames;
    private int pressWaited;

    /// <param name="script">The commands to play, in order.</param>
    /// <param name="input">The input source the loop reads; the player queues its presses, moves and keys there.</param>
    /// <param name="screenshot">Saves the frame to the file named; null when the host takes no screenshots.</param>
    public SessionScriptPlayer(SessionScript script, ScriptedInputSource input, Action<string> screenshot = null)
    {
        this.script = script;
        this.input = input;
        this.screenshot = screenshot;
    }

    /// <summary>Every command has been played.</summary>
    public bool Finished => Failure == null && next >= script.Commands.Count && waitFrames == 0 && input.PendingFrames == 0;

    /// <summary>The script asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The script asked that the program go on after its last command (for the user to carry on by hand).</summary>
    public bool StayRequested { get; private set; }

    /// <summary>The session is over: the script asked to quit, or played its last command without asking to stay.</summary>
    public bool EndsSession => QuitRequested || (Finished && !StayRequested);

    /// <summary>Why the script stopped before its end (a button that never showed), or null.</summary>
    public string Failure { get; private set; }

    /// <summary>Plays the commands due before this frame.</summary>
    public void BeforeFrame(SceneGraph scene)
    {
        if (Failure != null || QuitRequested) return;
        if (waitFrames > 0)
        {
            waitFrames--;
            return;
        }
        // Several commands may start in one frame, as long as they queue no input and do not wait.
        while (next < script.Commands.Count && input.PendingFrames == 0 && waitFrames == 0 && Failure == null && !QuitRequested)
        {
            var command = script.Commands[next];
            if (!Run(command, scene)) return;
            next++;
            // The picture is taken when this frame is drawn: what follows it waits for the next frame, so that
            // a key or tap after a screenshot is not already in the picture.
            if (command.Name == "screenshot") return;
        }
    }

    // False: the command is not done yet and is tried again before the next frame.
    private bool Run(SessionScript.Command c, SceneGraph scene)
    {
        switch (c.Name)
        {
            case "wait":
                waitFrames = SessionScript.Whole(c, 0, 0);
                return true;
            case "press":
                return Press(c, scene);
            case "tap":
                input.Click(Point(c, 0));
                return true;
            case "drag":
                Drag(c, true);
                return true;
            case "hold":
                Drag(c, false);
                return true;
            case "release":
                input.ReleaseButton(c.Args.Count == 1 ? SessionScript.ButtonOf(c.Args[0]) : 0).NextFrame();
                return true;
            case "wheel":
                if (c.Args.Count == 3) input.MoveMouse(Point(c, 1));
                input.Scroll(SessionScript.Number(c, 0)).NextFrame();
                return true;
            case "key":
                input.TapKey(SessionScript.Key(c, 0)).NextFrame();
                return true;
            case "keydown":
                input.PressKey(SessionScript.Key(c, 0)).NextFrame();
                return true;
            case "keyup":
                input.ReleaseKey(SessionScript.Key(c, 0)).NextFrame();
                return true;
            case "type":
                input.Type(c.Rest).NextFrame();
                return true;
            case "screenshot":
                screenshot?.Invoke(c.Args[0]);
                return true;
            case "quit":
                QuitRequested = true;
                return true;
            case "stay":
                StayRequested = true;
                return true;
            default:
                Failure = $"line {c.Line}: unknown command '{c.Name}'";
                return false;
        }
    }

    private bool Press(SessionScript.Command c, SceneGraph scene)
    {
        var button = FindShownButton(scene, c.Args[0]);
        if (button == null)
        {
            int timeout = c.Args.Count > 1 ? SessionScript.Whole(c, 1, 1) : SessionScript.DefaultPressTimeout;
            if (++pressWaited <= timeout) return false;
            Failure = $"line {c.Line}: no shown button '{c.Args[0]}' after {timeout} frames; shown: "
                + string.Join(", ", ShownButtons(scene));
            return false;
        }
        pressWaited = 0;
        Log.Info("script: press " + c.Args[0]);
        input.Click(button.GetComponent<RectTransform>().ScreenCenter);
        return true;
    }

    // A hold is a drag that keeps the button down at its end, until a release.
    private void Drag(SessionScript.Command c, bool release)
    {
        int frames = 10, button = 0;
        for (int i = 4; i < c.Args.Count; i++)
        {
            int b = SessionScript.ButtonOf(c.Args[i]);
            if (b >= 0) button = b;
            else frames = Math.Max(1, SessionScript.Whole(c, i, 1));
        }
        var from = Point(c, 0);
        var to = Point(c, 2);
        input.MoveMouse(from).PressButton(button);
        for (int i = 1; i <= frames; i++) input.NextFrame().MoveMouse(Vector2.Lerp(from, to, i / (float)frames));
        if (release) input.NextFrame().ReleaseButton(button).NextFrame();
        else input.NextFrame();
    }

    // Script points are read from the top-left, as on screen; the engine counts from the bottom-left.
    private static Vector2 Point(SessionScript.Command c, int index) =>
        new(SessionScript.Number(c, index), Screen.Height - SessionScript.Number(c, index + 1));

    /// <summary>The shown, interactable button of that name with an on-screen rectangle, or null.</summary>
    public static Button FindShownButton(SceneGraph scene, string name)
    {
        foreach (var go in scene.FindAll(name))
        {
            if (!go.ActiveInHierarchy) continue;
            var button = go.GetComponent<Button>();
            if (button == null || !button.IsActiveAndEnabled || !button.Interactable) continue;
            if (go.GetComponent<RectTransform>() == null) continue;
            return button;
        }
        return null;
    }

    /// <summary>Names of the shown, interactable buttons, in scene order.</summary>
    public static List<string> ShownButtons(SceneGraph scene) =>
        scene.AllObjects().Where(g => g.ActiveInHierarchy && g.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true })
            .Select(g => g.Name).Distinct().ToList();
}
