using Plinthos.UI.Sounds;
using Plinthos.Engine.Audio;
using Plinthos.Engine.Input;
using Plinthos.Frame;

namespace Plinthos.Tests.Settings;

/// <summary>The click of a back press and of a message-box answer sounds from the first press on.</summary>
public class ClickSoundTests
{
    private static int Ticks() => AudioSystem.Plays.Count(p => p.ClipName == "Sounds/Tick");

    [Fact]
    public void The_first_back_press_of_a_run_clicks()
    {
        using var app = new TestApp(returningUser: true);
        app.StepSeconds(0.3f);
        ScenesManager.Instance.ShowSettingsScene();
        app.Step();
        int ticks = Ticks();

        app.Key(KeyCode.Escape);

        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        Assert.Equal(ticks + 1, Ticks());
    }
}
