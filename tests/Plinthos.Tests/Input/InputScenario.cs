using System.Numerics;
using Plinthos.Engine.Input;
using Plinthos.Frame;
using Plinthos.InputSystem;
using Plinthos.Tools;

namespace Plinthos.Tests.Input;

/// <summary>Records what the tool mode's executors receive, in call order.</summary>
internal sealed class Recorder : IVector2Executor, IAmountExecutor, IXYAmountsExecutor
{
    private readonly List<string> log;
    private readonly string name;

    public Recorder(string name, List<string> log)
    {
        this.name = name;
        this.log = log;
    }

    public List<Vector2> Points { get; } = new();
    public List<float> Amounts { get; } = new();

    public void Execute(Vector2 click2D)
    {
        Points.Add(click2D);
        log.Add(name);
    }

    public bool Execute(float amount)
    {
        Amounts.Add(amount);
        log.Add(name);
        return true;
    }

    public bool Execute(float xAmount, float yAmount)
    {
        Points.Add(new Vector2(xAmount, yAmount));
        log.Add(name);
        return true;
    }
}

/// <summary>
/// The app on the editor screen, past the half second after it was shown, in a chosen tool mode whose
/// short-click, end-of-drag and on-touch executors are recorders. Each pointer action is one frame.
/// </summary>
internal sealed class InputScenario : IDisposable
{
    public InputScenario(ToolModeType mode = ToolModeType.MouseSelection, bool touch = false, int width = 1280, int height = 720,
        bool mouseGestures = false)
    {
        App = new TestApp(screenWidth: width, screenHeight: height, mouseGestures: mouseGestures);
        App.Script.TouchSupported = touch;
        App.Script.MousePresent = !touch;
        App.Step();
        ShowEditor();
        SetMode(mode);
        App.StepSeconds(0.6f);
        errorsAtStart = App.Errors.Count;
    }

    private readonly int errorsAtStart;

    /// <summary>Errors logged since the scenario was set up.</summary>
    public List<string> NewErrors => App.Errors.Skip(errorsAtStart).ToList();

    public TestApp App { get; }
    public ScriptedInputSource Script => App.Script;
    public List<string> Calls { get; } = new();
    public Recorder ShortClicks { get; private set; }
    public Recorder EndOfDrags { get; private set; }
    public Recorder Touches { get; private set; }
    public ClickChecker Clicks => ClickChecker.Instance;
    public ToolModeHandlers Handlers => ToolModesManager.Instance.CurrentToolModeHandlers;

    public void ShowEditor() => App.OpenEditorScreen();

    /// <summary>Switches the tool mode and plugs fresh recorders into its executors.</summary>
    public void SetMode(ToolModeType mode)
    {
        ToolModeSelector.Instance.SetToolType(mode, false, false, false, false);
        // A type without a registered mode is refused and the mode in force stays: a scenario on it would test another mode.
        Assert.Equal(mode, TestApp.CurrentTool);
        ShortClicks = new Recorder("short", Calls);
        EndOfDrags = new Recorder("end", Calls);
        Touches = new Recorder("touch", Calls);
        Handlers.ShortClickExecutor = ShortClicks;
        Handlers.EndOfDragExecutor = EndOfDrags;
        Handlers.TouchModeHandler.SetV3Executor(Touches);
    }

    public InputScenario Press(float x, float y)
    {
        App.Press(new Vector2(x, y));
        return this;
    }

    public InputScenario MoveTo(float x, float y)
    {
        App.MoveTo(new Vector2(x, y));
        return this;
    }

    public InputScenario Release()
    {
        App.Release();
        return this;
    }

    /// <summary>Frames with nothing new in the input.</summary>
    public InputScenario Hold(int frames)
    {
        App.Step(frames);
        return this;
    }

    public InputScenario Fingers(params (int id, float x, float y)[] moves)
    {
        App.FingersTo(moves.Select(m => (m.id, new Vector2(m.x, m.y))).ToArray());
        return this;
    }

    public InputScenario FingerDown(int id, float x, float y)
    {
        App.FingerDown(id, new Vector2(x, y));
        return this;
    }

    public InputScenario FingerUp(int id)
    {
        App.FingerUp(id);
        return this;
    }

    public void Dispose() => App.Dispose();
}
