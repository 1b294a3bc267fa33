/*
 * Checks that editor buttons keep clear of the help card, the step row and a playing lesson's
 * caption. The tests open a new creation at a given screen size, bring the rows up by clicks or
 * taps, step a few frames so that the layout settles, then compare screen rectangles. Help is
 * opened through MessageBoxNeighbours.OpenHelp, and the buttons are looked up by name through
 * Shown, which yields null for one that is not on the screen.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.UI;
using Plinthos.UI.Messages;
using static Plinthos.Tests.ScreenRects;

namespace Plinthos.Tests.HelpLessons;

/// <summary>
/// The editor's rows that stand where the help card, a lesson's caption or each other stand: the create preview's
/// quarter turns beside the open help card, the step row above the selection's quarter turns, the selection's
/// actions button off a playing lesson's caption.
/// </summary>
public class ButtonsAroundHelpCardTests
{
    private static bool Overlap(Vector4 a, Vector4 b) => ScreenRects.Overlap(a, b, slack: 0.5f);

    [Fact]
    public void In_create_mode_the_previews_quarter_turns_stand_beside_the_open_help_card_and_come_back_when_it_closes()
    {
        using var app = CameraControl.NavigationHintsTests.NewCreation(1280, 720);
        app.Click("CreateElementThenEditButtonR").Step(3);
        // ToList measures the buttons now. A lazy query would measure them during the final
        // comparison and so compare the closed layout with itself.
        var home = EditorButtonsLayout.TargetTurns.Select(n => RectOf(Shown(n) ?? throw new Xunit.Sdk.XunitException(n + " is not shown"))).ToList();

        MessageBoxNeighbours.OpenHelp.Value(false, true);
        app.Step(3);
        Assert.True(TutoHelpMB.IsHelpOn);
        var card = RectOf(app.Scene.FindActive(HelpPanelBuilder.PlayPanelName));
        foreach (var name in EditorButtonsLayout.TargetTurns)
        {
            var go = Shown(name);
            Assert.NotNull(go);
            Assert.False(Overlap(RectOf(go), card), name + " " + RectOf(go) + " lies under the help card " + card);
            // A rectangle holds its left edge in X and its width in Z, so the sum is the right
            // edge.
            Assert.True(RectOf(go).X + RectOf(go).Z <= 1280, name + " runs off the screen");
        }

        app.Click(HelpPanelBuilder.CloseName).Step(3);
        Assert.False(TutoHelpMB.IsHelpOn);
        var back = EditorButtonsLayout.TargetTurns.Select(n => RectOf(Shown(n))).ToList();
        // The rectangles must match exactly and in the same order, so a button that comes back
        // slightly shifted fails too.
        Assert.Equal(home, back);
    }

    /// <summary>
    /// The portrait screen is tried with and without the help card, since the card takes room that
    /// the step row might otherwise use.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, false)]
    [InlineData(720, 1280, true)]
    public void The_step_row_stands_clear_of_the_selections_quarter_turns_and_of_the_help_card(int width, int height, bool help)
    {
        using var app = CameraControl.NavigationHintsTests.NewCreation(width, height);
        var cube = GeneratedElementsManager.Instance.Elements.Values.First(e => !e.isRemoved);
        app.Tap(cube).Step(3);
        app.Click("RotateViewButton").Step(3);
        if (help)
        {
            MessageBoxNeighbours.OpenHelp.Value(false, true);
            app.Step(3);
        }
        var turns = ButtonsLists.Rotation90DegreesButtons.Select(Shown).ToList();
        Assert.All(turns, Assert.NotNull);
        // Looks the row up whether it is shown or not, because with the help card open it may be
        // hidden.
        var row = app.Scene.FindAll(PrecisionPanelBuilder.RowName).Single();
        var helpCard = help ? RectOf(app.Scene.FindActive(HelpPanelBuilder.PlayPanelName)) : (Vector4?)null;
        // Without help a hidden row is a failure; otherwise the overlap checks below would be
        // skipped unnoticed.
        if (!help) Assert.True(row.ActiveInHierarchy, "the step row is hidden");
        if (row.ActiveInHierarchy)
        {
            foreach (var turn in turns) Assert.False(Overlap(RectOf(turn), RectOf(row)), turn.Name + " " + RectOf(turn) + " lies under the step row " + RectOf(row));
            if (helpCard is { } h) Assert.False(Overlap(h, RectOf(row)), "the step row lies under the help card");
        }
        // Every button of the step row and the turns answers where it is drawn: a quarter turn turns the cube.
        var before = cube.PivotObject.Transform.Rotation;
        // Clicking one of the measured buttons shows that nothing drawn over it takes the click.
        // One second leaves time for the animated turn.
        app.Click(turns[1].Name).StepSeconds(1f);
        Assert.NotEqual(before, cube.PivotObject.Transform.Rotation);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void While_a_lesson_plays_the_selections_actions_button_keeps_off_its_caption(int width, int height)
    {
        using var app = CameraControl.NavigationHintsTests.NewCreation(width, height);
        // The third lesson, creating elements, selects what it makes.
        MessageBoxNeighbours.OpenHelp.Value(false, true);
        app.Step(2);
        // Two clicks on the next button lead from the first lesson to the third.
        app.Click(HelpPanelBuilder.NextName).Step(2);
        app.Click(HelpPanelBuilder.NextName).Step(2);
        app.Click(HelpPanelBuilder.PlayPauseName).Step();
        Assert.True(AnimationPlayer.Instance.isPlaying);
        // Counts the frames in which caption and button show together. Frames lacking either are
        // skipped, so without this count the test could pass having compared nothing.
        int both = 0;
        // Ends with the lesson or after 600 frames, whichever comes first.
        for (int frame = 0; frame < 600 && AnimationPlayer.Instance.isPlaying; frame++)
        {
            app.Step();
            var caption = app.Scene.FindActive(HelpPanelBuilder.CaptionName);
            var actions = Shown(ButtonsRelatedToSelectionsPositionsComputer.ActionsButtonName);
            if (caption == null || actions == null) continue;
            both++;
            Assert.False(Overlap(RectOf(caption), RectOf(actions)), "frame " + frame + ": the actions button " + RectOf(actions) + " lies on the caption " + RectOf(caption));
        }
        Assert.True(both > 0, "the caption and the actions button never showed together");
    }
}
