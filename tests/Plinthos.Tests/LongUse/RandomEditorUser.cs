using System.Globalization;
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Model;

namespace Plinthos.LongUse;

/// <summary>
/// A seeded user who works in the editor without a plan: taps and drags on the scene, presses whatever button
/// is shown, uses the keyboard's shortcuts, undoes and redoes, and lets frames of 1/60 s to 1/10 s pass between.
/// It never leaves the editor for long (a button that leads elsewhere is followed by the way back). Shared by
/// the long-use test and the long-use benchmark, so both run the same session.
/// </summary>
public sealed class RandomEditorUser
{
    // Buttons that leave the editor, open the system's dialogs or end the program: a long session in the editor
    // skips them, as a user who keeps working does. The walking view too: the box parent it puts above a model
    // stays in the creation outside the undo history, so undoing everything no longer gives back the first scene.
    private static readonly string[] LeavingButtonWords =
    {
        "Menu", "Back", "Pause", "Help", "Share", "Export", "Import", "Quit", "Gallery", "Picture", "ScreenShot",
        "Inventor", "Model", "Play", "Animation", "Rate", "Link", "Advert", "ChargeEnergy", "Embark", "Car", "Walk", "NavigationView",
    };

    // What even a wandering user leaves alone: the program's end, the system's dialogs and outside links.
    private static readonly string[] NeverPressedWords =
    {
        "Quit", "Share", "Export", "Import", "Gallery", "Picture", "ScreenShot", "Rate", "Link", "Advert", "ChargeEnergy",
        "Contact", "Feedback", "Mail",
    };

    /// <summary>Actions a wandering user takes outside the editor before going back to it.</summary>
    public const int MostActionsAway = 40;

    private static readonly KeyCode[] ShortcutKeys =
    {
        KeyCode.R, KeyCode.F, KeyCode.C, KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.Q, KeyCode.E,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Delete, KeyCode.Space,
    };

    private readonly PlinthosApp app;
    private readonly ScriptedInputSource script;
    private readonly Random random;
    private List<Button> buttons = new();
    private List<Button> leftOut = new();
    private int actionsSinceButtonsListed = int.MaxValue;
    private readonly bool wanders;
    private int actionsAway;

    /// <param name="wanders">
    /// The user also leaves the editor: menus, the creations browser, play, lessons and the help, for up to
    /// <see cref="MostActionsAway"/> actions each time, through whatever those screens show.
    /// </param>
    public RandomEditorUser(PlinthosApp app, ScriptedInputSource script, int seed, bool wanders = false)
    {
        this.app = app;
        this.script = script;
        this.wanders = wanders;
        random = new Random(seed);
    }

    /// <summary>Screens the user was on after an action, with how often.</summary>
    public Dictionary<string, int> Screens { get; } = new();

    /// <summary>Actions taken so far.</summary>
    public int Actions { get; private set; }

    /// <summary>Frames stepped so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Names of the buttons pressed, with how often, for a look at what the session reached.</summary>
    public Dictionary<string, int> Pressed { get; } = new();

    /// <summary>Starts a new creation, with its first cube, in the editor, and lets it settle.</summary>
    public void StartNewCreation()
    {
        Step(1f / 30f);
        OutOfGameActionsManager.Instance.AfterSaveActionNewModelFromMenu();
        EnterEditor();
    }

    /// <summary>Opens the editor on the current creation and lets it settle.</summary>
    public void EnterEditor()
    {
        Step(1f / 30f);
        ScenesManager.Instance.ShowInGameScene(false);
        StepSeconds(1f);
    }

    /// <summary>Takes one random action and steps the frames it needs.</summary>
    /// <summary>What the last action was, for a readable failure.</summary>
    public string LastAction { get; private set; } = "";

    public void Act()
    {
        Actions++;
        LastAction = "";
        int kind = random.Next(100);
        if (kind < 15) TapScene();
        else if (kind < 30) TapElement();
        else if (kind < 50) DragScene();
        else if (kind < 85) PressShownButton();
        else if (kind < 97) PressShortcut();
        else if (kind < 99) { LastAction = "undo"; CommandsManager.Instance.Undo(); }
        else { LastAction = "redo"; CommandsManager.Instance.Redo(); }
        StepRandom(1 + random.Next(3));
        if (!wanders)
        {
            if (ScenesManager.Instance.CurrentSceneType != SceneTypes.InGame) EnterEditor();
            return;
        }
        string where = Where();
        Screens[where] = Screens.TryGetValue(where, out int times) ? times + 1 : 1;
        if (where == nameof(SceneTypes.InGame)) actionsAway = 0;
        else if (++actionsAway > MostActionsAway) BackToEditor();
    }

    // The screen shown, or the lesson or the help over the editor.
    public string Where()
    {
        if (Plinthos.Help.AnimationPlayer.Instance.isPlaying) return "Lesson";
        if (Plinthos.Help.TutoHelpMB.IsHelpOn) return "Help";
        return ScenesManager.Instance.CurrentSceneType.ToString();
    }

    /// <summary>Back to the editor from wherever the user is: a lesson is ended and the help closed by their close button.</summary>
    public void BackToEditor()
    {
        actionsAway = 0;
        if (Plinthos.Help.AnimationPlayer.Instance.isPlaying || Plinthos.Help.TutoHelpMB.IsHelpOn)
        {
            var close = app.Scene.AllObjects().FirstOrDefault(g => g.Name == Plinthos.Frame.Scene.HelpPanelBuilder.CloseName && g.ActiveInHierarchy);
            var rect = close?.GetComponent<RectTransform>();
            if (rect != null)
            {
                script.Click(rect.ScreenCenter);
                StepSeconds(0.5f);
            }
        }
        // A lesson started without the help panel (from a message or the user guide) ends as its own end does.
        if (Plinthos.Help.AnimationPlayer.Instance.isPlaying)
        {
            Plinthos.Help.AnimationPlayer.Instance.TerminateHelpAnimation();
            StepSeconds(0.5f);
        }
        if (ScenesManager.Instance.CurrentSceneType != SceneTypes.InGame) EnterEditor();
        StepSeconds(0.5f);
    }

    /// <summary>Undoes every command of the history, then lets the scene settle; the number of undo steps.</summary>
    public int UndoAll() => WalkHistory(undo: true);

    /// <summary>Redoes every command of the history, then lets the scene settle; the number of redo steps.</summary>
    public int RedoAll() => WalkHistory(undo: false);

    private int WalkHistory(bool undo)
    {
        int steps = 0;
        var history = CommandsManager.Instance;
        // A press right after another waits for the last step's own pause, as a user's next press would.
        for (int frames = 0; !(undo ? history.IsFirstCommand() : history.IsLastCommand()) && frames < 1_000_000; frames++)
        {
            int index = history.CommandIndex;
            if (undo) history.Undo();
            else history.Redo();
            if (history.CommandIndex != index) steps++;
            else Step(1f / 30f);
        }
        StepSeconds(2f);
        return steps;
    }

    public void StepSeconds(float seconds)
    {
        for (float t = 0; t < seconds; t += 1f / 30f) Step(1f / 30f);
    }

    /// <summary>
    /// The wall-clock seconds each frame is told it took, by frame number (a loaded machine); null for the frame
    /// time itself. What the session does must not depend on it.
    /// </summary>
    public Func<long, float> RealFrameSeconds { get; init; }

    /// <summary>Called after every frame the user steps, with the frame's number (counted from 1).</summary>
    public Action<long> AfterFrame { get; init; }

    private void Step(float seconds)
    {
        app.Step(seconds, RealFrameSeconds?.Invoke(Frames) ?? float.NaN);
        Frames++;
        AfterFrame?.Invoke(Frames);
    }

    private void StepRandom(int frames)
    {
        for (int i = 0; i < frames; i++) Step(1f / 60f + (float)random.NextDouble() * (1f / 10f - 1f / 60f));
    }

    private Vector2 RandomScreenPoint() =>
        new(1f + (float)random.NextDouble() * (Screen.Width - 2), 1f + (float)random.NextDouble() * (Screen.Height - 2));

    // Mostly near the middle, where the creation stands.
    private Vector2 RandomScenePoint()
    {
        if (random.Next(4) == 0) return RandomScreenPoint();
        var centre = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        var spread = new Vector2(Screen.Width * 0.2f, Screen.Height * 0.2f);
        return centre + new Vector2(((float)random.NextDouble() * 2 - 1) * spread.X, ((float)random.NextDouble() * 2 - 1) * spread.Y);
    }

    // A tap or drag that would start on a button the user leaves alone goes elsewhere.
    private bool OverLeftOutButton(Vector2 point)
    {
        if (actionsSinceButtonsListed > (wanders ? 10 : 200)) ListButtons();
        foreach (var button in leftOut)
        {
            if (button.GameObject == null || !button.GameObject.ActiveInHierarchy) continue;
            var rect = button.GetComponent<RectTransform>();
            if (rect == null) continue;
            var corners = rect.GetScreenCorners();
            float left = Math.Min(corners[0].X, corners[2].X), right = Math.Max(corners[0].X, corners[2].X);
            float bottom = Math.Min(corners[0].Y, corners[2].Y), top = Math.Max(corners[0].Y, corners[2].Y);
            if (point.X >= left && point.X <= right && point.Y >= bottom && point.Y <= top) return true;
        }
        return false;
    }

    private void TapScene()
    {
        var point = RandomScenePoint();
        if (OverLeftOutButton(point)) return;
        LastAction = "tap " + point;
        script.Click(point);
        Step(1f / 30f);
        Step(1f / 30f);
    }

    // Where the user looks: at one of the elements.
    private void TapElement()
    {
        var camera = Camera.Main;
        var elements = GeneratedElementsManager.Instance.Elements;
        if (camera == null || elements.Count == 0)
        {
            TapScene();
            return;
        }
        var candidates = new List<GeneratedElement>();
        foreach (var e in elements.Values)
            if (e != null && !e.isRemoved && e.PivotObject != null) candidates.Add(e);
        if (candidates.Count == 0)
        {
            TapScene();
            return;
        }
        var chosen = candidates[random.Next(candidates.Count)];
        var p = camera.WorldToScreenPoint(chosen.Position.RealCenterWorldPosition);
        var point = new Vector2(p.X, p.Y) + new Vector2(random.Next(-12, 13), random.Next(-12, 13));
        if (!(p.Z > 0) || point.X < 1 || point.Y < 1 || point.X > Screen.Width - 1 || point.Y > Screen.Height - 1) point = RandomScenePoint();
        if (OverLeftOutButton(point)) return;
        LastAction = "tap element " + chosen.id + " at " + point;
        script.Click(point);
        Step(1f / 30f);
        Step(1f / 30f);
    }

    private void DragScene()
    {
        var from = RandomScenePoint();
        var to = from + new Vector2(((float)random.NextDouble() * 2 - 1) * 200f, ((float)random.NextDouble() * 2 - 1) * 200f);
        int steps = 2 + random.Next(6);
        if (OverLeftOutButton(from)) return;
        LastAction = "drag " + from + " to " + to;
        script.DragMouse(from, to, steps);
        for (int i = 0; i < steps + 2; i++) StepRandom(1);
    }

    private void PressShortcut()
    {
        var key = ShortcutKeys[random.Next(ShortcutKeys.Length)];
        bool control = random.Next(5) == 0;
        LastAction = "key " + (control ? "ctrl+" : "") + key;
        if (control) script.PressKey(KeyCode.LeftControl);
        script.PressKey(key);
        int held = 1 + random.Next(4);
        for (int i = 0; i < held; i++) script.NextFrame();
        script.ReleaseKey(key);
        if (control) script.ReleaseKey(KeyCode.LeftControl);
        for (int i = 0; i < held + 1; i++) StepRandom(1);
    }

    private void PressShownButton()
    {
        if (actionsSinceButtonsListed++ > (wanders ? 10 : 200)) ListButtons();
        var shown = new List<Button>();
        foreach (var button in buttons)
            if (button.GameObject != null && button.GameObject.ActiveInHierarchy && button.Interactable && button.GetComponent<RectTransform>() != null)
                shown.Add(button);
        if (shown.Count == 0) return;
        var chosen = shown[random.Next(shown.Count)];
        var centre = chosen.GetComponent<RectTransform>().ScreenCenter;
        if (CoveredByLeftOutButton(centre)) return;
        var name = chosen.GameObject.Name;
        Pressed[name] = Pressed.TryGetValue(name, out int n) ? n + 1 : 1;
        LastAction = "button " + name;
        script.Click(centre);
        Step(1f / 30f);
        Step(1f / 30f);
    }

    // A panel opened over the tools (the inventory's card) covers some of them: a press there would press the
    // panel's button on top, so a press whose point a button the user leaves alone covers is not made.
    private bool CoveredByLeftOutButton(Vector2 point)
    {
        for (var t = UiInput.RaycastTopmost(point)?.GameObject.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Button>() is { } button) return leftOut.Contains(button);
        return false;
    }

    private void ListButtons()
    {
        actionsSinceButtonsListed = 0;
        buttons = new List<Button>();
        leftOut = new List<Button>();
        foreach (var go in app.Scene.AllObjects())
        {
            var button = go.GetComponent<Button>();
            if (button == null) continue;
            bool leaves = false;
            foreach (var word in wanders ? NeverPressedWords : LeavingButtonWords)
                if (go.Name.Contains(word, StringComparison.Ordinal)) { leaves = true; break; }
            if (!leaves) buttons.Add(button);
            else leftOut.Add(button);
        }
    }

    /// <summary>What an element is, as a user would check it: place, turn, size, colour, shape, body, parent.</summary>
    public static Dictionary<int, string> Snapshot()
    {
        var result = new Dictionary<int, string>();
        foreach (var (id, e) in GeneratedElementsManager.Instance.Elements)
        {
            // The see-through copies around a selection are the duplicator's offer, not part of the creation.
            if (e == null || e.isRemoved || e.IsADuplicate) continue;
            var p = e.PivotObject?.Transform.Position ?? e.Position.RealCenterWorldPosition;
            var q = e.PivotObject?.Transform.Rotation ?? e.AngleUpdater.WorldAngle;
            if (q.W < 0) q = -q;
            result[id] = string.Join(' ', 
                "pos", F(p.X), F(p.Y), F(p.Z), "rot", F(q.X), F(q.Y), F(q.Z), F(q.W),
                "size", F(e.StandardWorldScale.X), F(e.StandardWorldScale.Y), F(e.StandardWorldScale.Z),
                "colour", F(e.Color.R), F(e.Color.G), F(e.Color.B), F(e.Color.A),
                "shape", e.PrefabType.ToString(), "body", BodyType(e.KinematicType), "parent", e.ParentId.ToString(CultureInfo.InvariantCulture));
        }
        return result;
    }

    // An element without a body type of its own stands still as a fixed one does.
    private static string BodyType(KinematicType type) => (type == KinematicType.Undefined ? KinematicType.Fix : type).ToString();

    // Two decimals: a user sees the same thing; physics settling leaves less than that.
    private static string F(float v) => (MathF.Round(v * 100f) / 100f + 0f).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>The lines on which two snapshots differ, for a readable failure.</summary>
    public static List<string> Differences(Dictionary<int, string> expected, Dictionary<int, string> actual)
    {
        var lines = new List<string>();
        foreach (var (id, text) in expected)
        {
            if (!actual.TryGetValue(id, out var now)) lines.Add(id + " missing, was " + text);
            else if (now != text) lines.Add(id + " was " + text + " now " + now);
        }
        foreach (var (id, text) in actual)
            if (!expected.ContainsKey(id)) lines.Add(id + " extra: " + text);
        return lines;
    }
}
