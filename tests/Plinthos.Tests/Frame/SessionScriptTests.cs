/*
 * Plays session scripts against a headless app and checks, frame by frame, what reaches it. A
 * script's text is parsed first, which already throws for a line it cannot read, and a player then
 * feeds the commands to the app. BeforeFrame has to come before Step, because the step runs the
 * frame that reads the input and the assertions sample the state after it. An error met while
 * playing does not throw but is left in the player's Failure.
 */
using Plinthos.Engine.Input;
using Plinthos.Frame;
using Plinthos.Model;

namespace Plinthos.Tests.Frame;

/// <summary>Session scripts: the file CI plays in the window, played here headless, and the errors a script can have.</summary>
public class SessionScriptTests
{
    /// <summary>
    /// Climbs from the test binaries' folder to the one holding Plinthos.sln, so the result does
    /// not depend on the output folder. Above the root GetDirectoryName gives null, and
    /// Path.Combine then throws instead of looping on.
    /// </summary>
    private static string RepositoryFile(string relative)
    {
        var dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "Plinthos.sln"))) dir = Path.GetDirectoryName(dir);
        return Path.Combine(dir, relative);
    }

    /// <summary>
    /// Plays until the script finishes, fails or asks to quit, and stops without a word after
    /// maxFrames. Callers have to assert on the returned player's state, since a script still
    /// waiting comes back like a finished one.
    /// </summary>
    private static SessionScriptPlayer Play(TestApp app, string text, List<string> shots = null, int maxFrames = 3000)
    {
        var player = new SessionScriptPlayer(SessionScript.Parse(text), app.Script, shots == null ? null : shots.Add);
        for (int i = 0; i < maxFrames && !player.Finished && player.Failure == null && !player.QuitRequested; i++)
        {
            player.BeforeFrame(app.Scene);
            app.Step();
        }
        return player;
    }

    /// <summary>
    /// Four elements are left: the first cube and the three the script creates. Elements marked as
    /// removed are filtered out of the count.
    /// </summary>
    [Fact]
    public void The_first_install_script_of_CI_reaches_the_editor_and_creates_three_elements_beside_the_first_cube()
    {
        using var app = new TestApp(mouseGestures: true);
        var shots = new List<string>();
        var player = Play(app, File.ReadAllText(RepositoryFile(".ci/first-install.script")), shots);
        Assert.Null(player.Failure);
        Assert.True(player.QuitRequested);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.Equal(4, GeneratedElementsManager.Instance.Elements.Values.Count(e => !e.isRemoved));
        Assert.Equal(new[] { "first-arrival.png", "first-install.png" }, shots);
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// The 40 after the name is the number of frames to wait, far below Play's limit of 3000, so
    /// the loop ends through Failure.
    /// </summary>
    [Fact]
    public void A_press_waits_for_its_button_and_names_the_shown_ones_when_it_never_comes()
    {
        using var app = new TestApp();
        var player = Play(app, "wait 10\npress NoSuchButton 40");
        Assert.NotNull(player.Failure);
        Assert.StartsWith("line 2: no shown button 'NoSuchButton' after 40 frames; shown: ", player.Failure);
        Assert.Contains("ProfileLanguageButton", player.Failure);
    }

    [Theory]
    [InlineData("jump 3", "line 1: unknown command 'jump'")]
    [InlineData("# a comment\n\nwait", "line 3: 'wait' takes 1 word(s)")]
    [InlineData("wait -2", "line 1: '-2' is not a whole number of at least 0")]
    [InlineData("tap 10 ten", "line 1: 'ten' is not a number")]
    [InlineData("drag 1 2 3 4 sideways", "line 1: 'sideways' is neither a number of frames nor left, right or middle")]
    [InlineData("wheel 1 300", "line 1: a wheel point needs both x and y")]
    [InlineData("hold 1 2 3", "line 1: 'hold' takes 4 to 6 words")]
    [InlineData("release both", "line 1: 'both' is not left, right or middle")]
    [InlineData("key Jump", "line 1: 'Jump' is not a key name (Escape, Return, A, LeftShift, ...)")]
    [InlineData("key 5", "line 1: '5' is not a key name (Escape, Return, A, LeftShift, ...)")]
    [InlineData("quit now", "line 1: 'quit' takes 0 word(s)")]
    public void A_line_it_cannot_read_is_refused_with_its_number(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => SessionScript.Parse(text));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Keys_typing_and_drags_reach_the_app_as_a_user_would_give_them()
    {
        using var app = new TestApp();
        var typed = new List<string>();
        var keys = new List<bool>();
        var player = new SessionScriptPlayer(SessionScript.Parse("keydown LeftShift\ntype Hello world\nkeyup LeftShift\ndrag 100 100 200 150 4 right"), app.Script);
        var buttons = new List<(bool Right, float X, float Y)>();
        // Runs a fixed 20 frames instead of stopping at Finished, which leaves room after the drag
        // for the released state to show in the lists.
        for (int i = 0; i < 20; i++)
        {
            player.BeforeFrame(app.Scene);
            app.Step();
            typed.Add(Engine.Input.Input.InputString);
            keys.Add(Engine.Input.Input.GetKey(KeyCode.LeftShift));
            buttons.Add((Engine.Input.Input.GetMouseButton(1), Engine.Input.Input.MousePosition.X, Engine.Input.Input.MousePosition.Y));
        }
        Assert.True(player.Finished);
        Assert.Contains("Hello world", typed);
        Assert.True(keys[0]);
        Assert.False(keys[^1]);
        var held = buttons.Where(b => b.Right).ToList();
        Assert.Equal(5, held.Count);                       // pressed, then 4 steps
        // Script points count y from the top and the input counts it from the bottom, so 100
        // becomes 620 and 150 becomes 570.
        Assert.Equal((100f, 720f - 100f), (held[0].X, held[0].Y)); // from the top-left
        Assert.Equal((200f, 720f - 150f), (held[^1].X, held[^1].Y));
    }

    /// <summary>
    /// The quit case stops the loop with "wait 5" unplayed, yet the session ends; "stay" comes
    /// first in its script and still holds once the wait is done.
    /// </summary>
    [Theory]
    [InlineData("wait 3\nscreenshot end.png", true)]
    [InlineData("wait 3\nquit\nwait 5", true)]
    [InlineData("stay\nwait 3", false)]
    public void A_script_ends_the_session_at_its_last_command_unless_it_says_stay(string text, bool ends)
    {
        using var app = new TestApp();
        var player = new SessionScriptPlayer(SessionScript.Parse(text), app.Script, _ => { });
        Assert.False(player.EndsSession);
        for (int i = 0; i < 20 && !player.Finished && !player.QuitRequested; i++)
        {
            player.BeforeFrame(app.Scene);
            app.Step();
        }
        Assert.Equal(ends, player.EndsSession);
    }

    [Fact]
    public void A_hold_keeps_the_button_down_through_a_screenshot_until_its_release()
    {
        using var app = new TestApp();
        var shots = new List<string>();
        // Filled inside the screenshot callback, so it tells the button's state at the moment the
        // picture is asked for.
        var down = new List<bool>();
        var player = new SessionScriptPlayer(SessionScript.Parse("hold 100 100 200 150 4\nwait 3\nscreenshot mid.png\nwait 3\nrelease\nwait 2"), app.Script,
            file => { shots.Add(file); down.Add(Engine.Input.Input.GetMouseButton(0)); });
        var pressed = new List<bool>();
        for (int i = 0; i < 30 && !player.Finished; i++)
        {
            player.BeforeFrame(app.Scene);
            app.Step();
            pressed.Add(Engine.Input.Input.GetMouseButton(0));
        }
        Assert.True(player.Finished);
        Assert.Equal(new[] { "mid.png" }, shots);
        Assert.Equal(new[] { true }, down);
        // The hold's 4 steps and the two waits of 3 already make 10 frames with the button down.
        Assert.True(pressed.Count(p => p) >= 10, string.Join(",", pressed));
        Assert.False(pressed[^1]);
        Assert.Equal((200f, 720f - 150f), (Engine.Input.Input.MousePosition.X, Engine.Input.Input.MousePosition.Y));
    }
}

/// <summary>A screenshot pictures the frame as the commands before it left it, not after the next command's input.</summary>
public class SessionScriptScreenshotTests
{
    [Fact]
    public void A_key_after_a_screenshot_reaches_the_app_only_after_the_pictured_frame()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        app.Step(3);
        var menu = ScenesManager.Instance.InGameMenu;
        Assert.False(menu.IsMenuPanelIsVisible);
        bool shotDue = false;
        // Null until the picture is due, then set once, so the later frames in which Escape opens
        // the menu cannot overwrite it.
        bool? menuInPicture = null;
        var player = new SessionScriptPlayer(SessionScript.Parse("screenshot a.png\nkey Escape\nwait 2"), app.Script, _ => shotDue = true);
        for (int i = 0; i < 20 && !player.Finished; i++)
        {
            player.BeforeFrame(app.Scene);
            app.Step();
            // The window draws and saves the picture at the end of the frame in which it was asked for.
            if (shotDue && menuInPicture == null) menuInPicture = menu.IsMenuPanelIsVisible;
        }
        // A picture that was never asked for counts as true and fails here too.
        Assert.False(menuInPicture ?? true, "the picture shows the Escape that comes after it");
        Assert.True(menu.IsMenuPanelIsVisible, "the Escape after the picture was lost");
    }
}
