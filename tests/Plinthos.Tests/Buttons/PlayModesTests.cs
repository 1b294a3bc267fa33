/*
 * Checks what a button tap or a scene click does in the replay and record play modes, and when the
 * help editor waits for a button. Each test starts an editor, sets the state through the shared
 * managers, sends the tap, then compares the tool mode, the recorder's lists or the lesson state.
 * Replay drops input except the menu button, record stores a tap and then runs it, and a waiting
 * help editor takes the tap for itself.
 */
using System.Numerics;
using Plinthos.Help;
using Plinthos.Tools;
using Plinthos.UI;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Buttons;

public sealed class PlayModesTests
{
    /// <summary>
    /// Reads the enum itself, so a new ButtonId becomes a test case without a change here.
    /// </summary>
    public static IEnumerable<object[]> AllButMenu() =>
        Enum.GetValues<ButtonId>().Where(id => id != ButtonId.MenuButton).Select(id => new object[] { id });

    [Theory]
    [MemberData(nameof(AllButMenu))]
    public void In_replay_every_tap_but_the_menu_button_does_nothing(ButtonId id)
    {
        using var app = Editor();
        app.StartLesson();
        Assert.True(PlayModeManager.Instance.IsModeReplay());
        var mode = Mode;
        // The error count and log mark are taken after the lesson has started, so its own messages
        // do not count against the tap.
        int errors = app.Errors.Count;
        int mark = LogMark;
        Tap(id);
        // The button is sent by three routes: a tap, a direct click with an amount of (3, 0), and
        // a press as for a held button. Replay must stop each of them.
        ButtonsMB.ButtonClick(id, new Vector2(3f, 0f));
        PlayModeManager.Instance.SetPressButton(id);
        Assert.Equal(mode, Mode);
        Assert.True(TestApp.LessonPlays);
        Assert.Empty(app.Errors.Skip(errors));
        // Lines ending in "comes later" are refused as signs that the action ran, except those of
        // CustomEventSender.
        Assert.DoesNotContain(LogSince(mark), l => (l.EndsWith(": comes later", StringComparison.Ordinal) && !l.StartsWith("CustomEventSender", StringComparison.Ordinal)) || l.StartsWith("Button action comes later", StringComparison.Ordinal));
    }

    [Fact]
    public void In_replay_the_menu_button_ends_the_help_animation_and_scene_clicks_are_dropped()
    {
        using var app = Editor();
        app.StartLesson();
        Assert.True(PlayModeManager.Instance.IsModeReplay());
        int clicks = 0;
        PlayModeManager.Instance.CurrentMode.ExecuteClickAction(new Executor(() => clicks++), new Vector2(10f, 10f));
        Assert.Equal(0, clicks);
        Tap(ButtonId.MenuButton);
        Assert.False(TestApp.LessonPlays);
    }

    [Fact]
    public void In_record_a_tap_is_recorded_with_a_zero_amount_then_run_and_a_held_button_is_only_run()
    {
        using var app = Editor();
        PlayModeManager.Instance.SetMode(ModeEnum.Record);
        AnimationStepsRecorder.IsRecording = true;
        var recorder = AnimationStepsRecorder.Instance;
        Tap(ButtonId.DeleteButton);
        Assert.Equal(ToolModeType.Delete, Mode);
        Assert.Equal(new[] { (ButtonId.DeleteButton, Vector2.Zero) }, recorder.RecordedButtons);
        PlayModeManager.Instance.SetPressButton(ButtonId.MouseModeButton);
        Assert.Equal(ToolModeType.MouseSelection, Mode);
        // Still one entry: the press changed the tool mode but was not added to the recording.
        Assert.Single(recorder.RecordedButtons);
        int clicks = 0;
        PlayModeManager.Instance.CurrentMode.ExecuteClickAction(new Executor(() => clicks++), new Vector2(5f, 6f));
        Assert.Equal(1, clicks);
        // Clicks are recorded as fractions of the screen, (5 / width, 6 / height), so they do not
        // depend on its size.
        Assert.Equal(new[] { new Vector2(5f / Plinthos.Engine.Rendering.Screen.Width, 6f / Plinthos.Engine.Rendering.Screen.Height) }, recorder.RecordedClicks);
    }

    [Fact]
    public void An_unknown_play_mode_is_refused_and_the_mode_in_force_stays()
    {
        using var app = Editor();
        PlayModeManager.Instance.SetMode(ModeEnum.Record);
        var error = Assert.Throws<InvalidOperationException>(() => PlayModeManager.Instance.SetMode((ModeEnum)7));
        Assert.Equal("7 not defined", error.Message);
        Assert.True(PlayModeManager.Instance.IsModeRecord());
        Assert.Same(RecorderMode.Instance, PlayModeManager.Instance.CurrentMode);
    }

    [Fact]
    public void A_click_waiting_for_the_help_editor_is_given_to_it_and_not_run()
    {
        using var app = Editor();
        var controller = Engine.Scene.SceneGraph.Current.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();
        Assert.NotNull(controller);
        // The flag serves one tap. The first gives its id to the controller and leaves the tool
        // mode alone; the second, same button, runs as usual.
        controller.IsAssigningButtonOnNextClick = true;
        Tap(ButtonId.DeleteButton);
        Assert.Equal(ButtonId.DeleteButton, controller.AssignedButtonId);
        Assert.NotEqual(ToolModeType.Delete, Mode);
        Tap(ButtonId.DeleteButton);
        Assert.Equal(ToolModeType.Delete, Mode);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_selected_element_actions_button_is_highlighted_in_help_only_from_tutorial_level_2(int level, bool highlighted)
    {
        using var app = Editor();
        var tutorial = HelpTutoFieldDisplayer.Instance;
        tutorial.currentTutoLevel = level;
        Tap(ButtonId.SelectedElementActionsButton);
        Assert.Equal(highlighted, tutorial.ClickedButtons.Contains(ButtonId.SelectedElementActionsButton));
        // The click event is sent at each tested level, also where the tutorial ignores the
        // button.
        Assert.Contains(ButtonId.SelectedElementActionsButton, Plinthos.Services.CustomEventSender.Instance.ClickedButtons);
    }

    private sealed class Executor(Action action) : InputSystem.IVector2Executor
    {
        public void Execute(Vector2 click2D) => action();
    }
}
