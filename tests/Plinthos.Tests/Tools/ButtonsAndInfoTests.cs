/*
 * Checks what a button tap leads to, and what the info line, the popups and the mode titles show.
 * Taps go through ButtonClick on the current GameSceneButtonsMB, and the outcome is read from the
 * static managers, so an app must be running first. Time passes only through the app's Step and
 * StepSeconds, which lets the tests stop just before and just after a text is due to change.
 */
using Plinthos.Engine.Core;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tests.Shapes;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Tools;

public sealed class ButtonsAndInfoTests
{
    /// <summary>
    /// Starts an editor without the first cube and runs five more frames before a test acts on it.
    /// The caller owns the returned app and must dispose of it.
    /// </summary>
    private static TestApp Editor()
    {
        var app = new TestApp();
        app.StartEditor(withFirstCube: false, landingFrames: 2);
        app.Step(5);
        return app;
    }

    /// <summary>
    /// Built from the enum itself, so a newly added id is tested without touching this list.
    /// </summary>
    public static IEnumerable<object[]> AllIds() => Enum.GetValues<ButtonId>().Select(id => new object[] { id });

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Every_button_id_reaches_its_action_or_logs_that_it_has_none(ButtonId id)
    {
        using var app = Editor();
        // Errors logged during start-up are left out by looking only at those added after this
        // count.
        int before = app.Errors.Count;
        GameSceneButtonsMB.Current.ButtonClick(id);
        var errors = app.Errors.Skip(before).ToList();
        bool noAction = RunModeActionSpecificator.NoActionIds.Contains(id);
        // Compares both ways: an id in NoActionIds must log the message, and an id outside it must
        // not.
        Assert.Equal(noAction, errors.Any(e => e.Contains("not action found for " + id)));
        Assert.Equal(id, GameSceneButtonsMB.Current.LastUnSkippedClickedButtonId);
        if (noAction) Assert.DoesNotContain(id, HelpTutoFieldDisplayer.Instance.ClickedButtons);
    }

    [Fact]
    public void A_waiting_tutorial_takes_the_tap_before_the_action()
    {
        using var app = Editor();
        // At level 2 the delete button plays the deletion lesson; at level 3 it is an ordinary button.
        app.HaveTutorialLevel(2);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.DeleteButton);
        Assert.True(TestApp.LessonPlays);
        // The lesson has to end before the next tap, because during a replay the delete button
        // does nothing.
        AnimationPlayer.Instance.TerminateHelpAnimation();
        // The first tap was used up by the lesson and did not also select the tool.
        Assert.NotEqual(ToolModeType.Delete, TestApp.CurrentTool);
        app.HaveTutorialLevel(3);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.DeleteButton);
        Assert.Equal(ToolModeType.Delete, TestApp.CurrentTool);
    }

    [Fact]
    public void In_replay_taps_do_nothing_but_the_menu_button_ends_the_animation()
    {
        using var app = Editor();
        var buttons = GameSceneButtonsMB.Current;
        app.StartLesson();
        Assert.True(PlayModeManager.Instance.IsModeReplay());
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.DeleteButton);
        Assert.NotEqual(ToolModeType.Delete, TestApp.CurrentTool);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.MenuButton);
        Assert.False(TestApp.LessonPlays);
    }

    [Fact]
    public void The_info_line_returns_to_the_mode_title_4_s_after_the_last_action()
    {
        using var app = Editor();
        var info = InfoManager.Instance;
        ToolModeSelector.Instance.SetMouseMode(false, false, true);
        info.SetToolModeTitle(ActionType.MouseMode);
        string title = info.SavedModeText;
        // The first message at 0 s and the second at 3 s: at 6.5 s the title must still be away,
        // though 4 s have long passed since the first, so the second restarted the wait. At 7.2 s,
        // 4.2 s after the second, the title is back.
        info.SetCameraResetInfo();
        Assert.NotEqual(title, info.CurrentText);
        app.StepSeconds(3f);
        info.SetView360Info();
        app.StepSeconds(3.5f);
        Assert.NotEqual(title, info.CurrentText);
        app.StepSeconds(0.7f);
        Assert.Equal(title, info.CurrentText);
    }

    [Fact]
    public void A_newer_popup_keeps_its_own_duration()
    {
        using var app = Editor();
        var info = InfoManager.Instance;
        info.DisplayPopupMessage("first", 3f);
        app.StepSeconds(1f);
        info.DisplayPopupMessage("second", 3f);
        // Now at 3.2 s: the first popup's 3 s are over, but the second, shown at 1 s, runs until 4
        // s and must not be closed by the first one's end. At 4.2 s it is gone.
        app.StepSeconds(2.2f);
        Assert.True(info.MB.MessageIsShown);
        Assert.Equal("second", info.MB.MessageText);
        app.StepSeconds(1f);
        Assert.False(info.MB.MessageIsShown);
    }

    [Theory]
    [InlineData(ParameterType.Prefab, 1)]
    [InlineData(ParameterType.Prefab, 3)]
    [InlineData(ParameterType.KinematicGravity, 1)]
    [InlineData(ParameterType.KinematicGravity, 3)]
    public void The_shape_and_physics_titles_name_the_current_choice_and_the_selection_count(ParameterType kind, int selected)
    {
        using var app = Editor();
        var ids = Enumerable.Range(0, selected)
            .Select(i => ShapeElements.Make(PrefabType.Cube, 0, new System.Numerics.Vector3(i * 2f, 0.25f, 0f), new System.Numerics.Vector3(0.5f, 0.5f, 0.5f)))
            .ToList();
        SelectedElements.Instance.SelectElements(ids, true, false, "test");
        // Confirms the selection took effect, since the title's count is checked against the same
        // number.
        Assert.Equal(selected, SelectedElements.Instance.GetNbSelectedElements());

        string nameKey = kind == ParameterType.Prefab
            ? PrefabsManager.Instance.GetCurrentPrefab().ActionType.ToString()
            : InfoManager.KinematicActionType(KinematicsManager.Instance.GetCurrentKinematic().KinematicType).ToString();
        string name = LocalizationManager.Instance.GetLocalizedValue(nameKey);
        // An empty name would be contained in any title and make the check below pass without
        // proving anything.
        Assert.False(string.IsNullOrEmpty(name));

        ParametersManager.Instance.CurrentParameterType = kind;
        // A static flag, set together with the parameter type before the title is read, because
        // GetModeTitle takes no arguments.
        ToolModeTester.isInUpdateSelectedElements = true;
        string title = InfoManager.Instance.GetModeTitle();

        Assert.Contains(name, title);
        // A brace left in the title would mean a placeholder of the text was not filled in.
        Assert.DoesNotContain("{", title);
        // With a single element the title need not show a number, so the count is only required
        // from two upwards.
        if (selected > 1) Assert.Contains(selected.ToString(), title);
    }
}
