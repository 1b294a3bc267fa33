using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Buttons;

/// <summary>The editor as a returning user opens it, in the select-and-move mode, with the button component ready.</summary>
internal static class ButtonsScene
{
    public static TestApp Editor()
    {
        var app = new TestApp(returningUser: true);
        app.StartEditor(withFirstCube: false);
        app.Step(3);
        ToolModeSelector.Instance.SetMouseMode(false, false, true);
        app.Step();
        return app;
    }

    public static GameSceneButtonsMB ButtonsMB => GameSceneButtonsMB.Current;

    public static void Tap(ButtonId id) => ButtonsMB.ButtonClick(id);

    public static ToolModeType Mode => TestApp.CurrentTool;

    /// <summary>The messages logged after the first <paramref name="mark"/> entries of the recent log.</summary>
    public static List<string> LogSince(int mark) => Log.Recent.Skip(mark).Select(r => r.Message).ToList();

    public static int LogMark => Log.Recent.Count;
}
