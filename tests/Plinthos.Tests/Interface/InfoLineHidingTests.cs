/*
 * Checks that the info line's bar and the small arrow replace each other, and that this state
 * outlasts whatever else redraws the interface. A test first gives the line a title through
 * InfoManager and steps a few frames, then presses controls by name and reads which scene objects
 * are active. Two further cases change what the hide control does or whether it shows: a running
 * lesson, which it ends instead of hiding the line, and a line without text, where it disappears
 * along with the bar's picture.
 */
using Plinthos.Frame.Scene;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Interface;

/// <summary>The user hides the info line with the control at its end and brings it back with the small arrow.</summary>
public class InfoLineHidingTests
{
    private const string Bar = "InfoHelpFieldBG_L";

    /// <summary>
    /// Hands back a running app whose info line is already proven to show, so a later failure
    /// points at the lesson and not at the setup. The caller owns the app and must dispose it, as
    /// the test below does with its using declaration.
    /// </summary>
    private static TestApp EditorWithTitle()
    {
        var app = TestApp.EmptyEditor();
        app.Step(2);
        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        app.Step(2);
        Assert.True(app.Object(Bar).ActiveInHierarchy, "the info line does not show");
        return app;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_info_line_s_hide_control_hides_it_until_its_arrow_is_pressed(int width, int height)
    {
        using var app = TestApp.EmptyEditor(screenWidth: width, screenHeight: height);
        app.Step(2);
        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        app.Step(2);
        // FindAll also returns inactive objects, which is what lets the arrow be fetched while it
        // is still hidden. Both references are kept and read again after each press.
        var bar = app.Scene.FindAll(Bar).First();
        var arrow = app.Scene.FindAll(InfoLineBuilder.ShowInfoTextArrowName).First();
        Assert.True(bar.ActiveInHierarchy);
        Assert.False(arrow.ActiveInHierarchy);

        app.Click(InfoLineBuilder.HideInfoTextButtonName);
        Assert.False(bar.ActiveInHierarchy);
        Assert.True(arrow.ActiveInHierarchy);

        // A passing info, a new mode and the interface's visibility pass leave it hidden.
        InfoManager.Instance.DisplaySnapOnOffInfo(true);
        app.ChooseTool(ToolModeType.CreateElements);
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step(3);
        Assert.False(bar.ActiveInHierarchy);
        Assert.True(arrow.ActiveInHierarchy);

        app.Click(InfoLineBuilder.ShowInfoTextArrowName);
        Assert.True(bar.ActiveInHierarchy);
        Assert.False(arrow.ActiveInHierarchy);
        // The visibility pass runs a second time here because showing must hold as firmly as
        // hiding did: a pass that still remembered the hidden state would take the bar away again.
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step(2);
        Assert.True(bar.ActiveInHierarchy);
    }

    [Fact]
    public void The_info_line_s_hide_control_during_a_lesson_ends_the_lesson_and_keeps_the_line()
    {
        using var app = EditorWithTitle();
        app.StartLesson(1);
        app.StepSeconds(1.5f);
        var bar = app.Object(Bar);
        Assert.True(bar.ActiveInHierarchy, "the info line does not show during the lesson");

        // While a lesson plays, the same control stops the player and must not count as hiding the
        // line. Hence the bar stays active and the arrow, the sign of a hidden line, stays
        // inactive.
        app.Click(InfoLineBuilder.HideInfoTextButtonName);
        app.Step(3);
        Assert.False(Plinthos.Help.AnimationPlayer.Instance.isPlaying);
        Assert.True(bar.ActiveInHierarchy);
        Assert.False(app.Scene.FindAll(InfoLineBuilder.ShowInfoTextArrowName).First().ActiveInHierarchy);
    }
    // An emptied line (as the welcome back's answer leaves it, then a visibility pass shows the bar again) draws no bar,
    // and its hide control goes with it instead of standing alone over the view; the next title brings both back.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void An_empty_info_line_shows_no_hide_control_until_it_has_a_title_again(int width, int height)
    {
        using var app = TestApp.EmptyEditor(screenWidth: width, screenHeight: height);
        app.Step(2);
        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        app.Step(2);
        Assert.NotNull(app.Scene.FindActive(InfoLineBuilder.HideInfoTextButtonName));

        InfoManager.Instance.ClearInfoText();
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        app.Step(2);
        var bar = app.Object(Bar);
        Assert.True(bar.ActiveInHierarchy);
        // The bar's object is active here while its Image is disabled, so ActiveInHierarchy alone
        // can't tell whether a bar is drawn. The arrow must be absent too, since the user has not
        // hidden the line.
        Assert.False(bar.GetComponent<Plinthos.Engine.UI.Image>().Enabled);
        Assert.Null(app.Scene.FindActive(InfoLineBuilder.HideInfoTextButtonName));
        Assert.DoesNotContain(InfoLineBuilder.HideInfoTextButtonName, Plinthos.Engine.Input.SessionScriptPlayer.ShownButtons(app.Scene));
        Assert.Null(app.Scene.FindActive(InfoLineBuilder.ShowInfoTextArrowName));

        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        app.Step(2);
        Assert.True(bar.GetComponent<Plinthos.Engine.UI.Image>().Enabled);
        app.Click(InfoLineBuilder.HideInfoTextButtonName);
        Assert.False(bar.ActiveInHierarchy);
        Assert.NotNull(app.Scene.FindActive(InfoLineBuilder.ShowInfoTextArrowName));
    }
}
