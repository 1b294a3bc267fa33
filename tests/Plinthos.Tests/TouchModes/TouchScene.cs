using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Tests.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.UI.Bullets;

namespace Plinthos.Tests.TouchModes;

/// <summary>The editor with a row of cubes, entered into the delete, paint or another touch tool.</summary>
internal sealed class TouchScene : IDisposable
{
    public static readonly Vector2 EmptySky = SelectionScene.EmptySky;

    public TouchScene(int count = 3)
    {
        Selection = new SelectionScene(count);
        Mark = App.ErrorMark;
    }

    public SelectionScene Selection { get; }
    public TestApp App => Selection.App;
    public List<GeneratedElement> Cubes => Selection.Cubes;

    /// <summary>Errors logged before the scenario began.</summary>
    public int Mark { get; }

    public List<string> NewErrors => App.ErrorsSince(Mark);

    public static CommandsManager History => CommandsManager.Instance;

    public static List<Bullet> Flying => ShooterManagerMB.bullets;

    /// <summary>Presses the tool's button and waits for the press guard to pass.</summary>
    public TouchScene Enter(string buttonName)
    {
        App.Click(buttonName);
        App.StepSeconds(0.6f);
        return this;
    }

    public TouchScene Enter(ToolModeType type)
    {
        App.ChooseTool(type);
        return this;
    }

    /// <summary>A mouse click at a screen point.</summary>
    public TouchScene Tap(Vector2 point)
    {
        Selection.Click(point);
        return this;
    }

    public TouchScene Tap(GeneratedElement element) => Tap(SelectionScene.OnScreen(element));

    /// <summary>Runs frames until no bullet flies (at most a second).</summary>
    public int StepUntilLanded()
    {
        int frames = 0;
        while (Flying.Count > 0 && frames < 30)
        {
            App.Step();
            frames++;
        }
        return frames;
    }

    /// <summary>One undo, after the previous command's wait.</summary>
    public TouchScene Undo()
    {
        App.Undo();
        return this;
    }

    public static Color ColorOf(GeneratedElement element) => element.Color;

    public static void SetColour(Color color) => ParametersValuesManager.Instance.SaveColorInParams(color, false);

    public static Vector3 CameraPosition => MainCameraMover.Instance.MainCamera.Transform.Position;

    public void Dispose() => Selection.Dispose();
}
