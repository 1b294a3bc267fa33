/*
 * Checks the labels that tell a new user what a drag on each half of the view does: where they
 * stand, which ones show, and when they go away and return. Each test starts from NewCreation,
 * finds the labels by name in the scene and compares their screen rectangles or active state after
 * a few frames. Rectangles hold the lower left corner in X and Y and the size in Z and W.
 * Visibility has two levels: the group of hints is switched on and off as a whole, while the
 * placer can hide a label's image when it finds no room.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Tests.Frame;
using static Plinthos.Tests.ScreenRects;

namespace Plinthos.Tests.CameraControl;

/// <summary>The side-drag hints: what a drag on each half of the view does, shown to a user who has not acted yet.</summary>
public class NavigationHintsTests
{
    /// <summary>A returning user's new creation in a window of that size, its first cube in place.</summary>
    internal static TestApp NewCreation(int width, int height)
    {
        var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(2);
        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        // The first cube comes half a second after the start.
        app.StepSeconds(1f);
        // The app is handed over running, and the caller disposes of it.
        return app;
    }

    /// <summary>
    /// Both sides must exceed 60 percent of the screen, on 1280 × 720 more than 768 by 432. A bar
    /// across the full width but only 100 high is therefore no backdrop and still has to stay clear
    /// of the hints.
    /// </summary>
    private static bool IsBackdrop(Vector4 r, int width, int height) => r.Z > width * 0.6f && r.W > height * 0.6f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_new_creation_says_what_each_half_does_in_its_own_half_and_the_first_action_puts_it_away(int width, int height)
    {
        using var app = NewCreation(width, height);
        var hints = app.InGameManager.NavigationDraggingInfos;
        // Single fails on a missing label as well as on a duplicate. The lookup also returns
        // inactive objects, which is how the hidden label two lines down is found.
        var left = app.Scene.FindAll(NavigationHintsBuilder.LeftLabelName).Single();
        var orbit = app.Scene.FindAll(NavigationHintsBuilder.RotateAroundTargetLabelName).Single();
        var look = app.Scene.FindAll(NavigationHintsBuilder.RotateViewLabelName).Single();
        Assert.True(hints.ActiveInHierarchy);
        Assert.True(left.ActiveInHierarchy);
        Assert.True(orbit.ActiveInHierarchy);
        Assert.False(look.ActiveInHierarchy);
        Assert.Equal(MessageBox.Text("NavigationLeftSideHint"), left.GetComponentInChildren<Text>(true).Value);
        Assert.Equal(MessageBox.Text("NavigationRightSideRotateAroundHint"), orbit.GetComponentInChildren<Text>(true).Value);
        Assert.All(new[] { left, orbit }, l => Assert.True(l.GetComponentInChildren<Text>(true).GetLayout().Fits));
        // The pair reads at one size, although the shorter text would fit larger.
        Assert.Equal(left.GetComponentInChildren<Text>(true).ResolvedFontSize, orbit.GetComponentInChildren<Text>(true).ResolvedFontSize);

        // Each label stands wholly in its half, clear of every button and card the new creation shows.
        Assert.True(hints.GetComponent<NavigationHintsPlacer>().HasRoom);
        var l = RectOf(left);
        var r = RectOf(orbit);
        Assert.True(l.X >= 0 && l.X + l.Z <= width / 2f);
        Assert.True(r.X >= width / 2f && r.X + r.Z <= width);
        // What counts as an obstacle is what the user can see: active, with an enabled image that
        // is more than 5 percent opaque, neither part of the hints nor a backdrop.
        var others = app.Scene.AllObjects().Where(g => g.ActiveInHierarchy && g.GetComponent<Image>() is { Enabled: true } image
            && image.DrawColor.A > 0.05f && !g.Transform.IsChildOf(hints.Transform) && !IsBackdrop(RectOf(g), width, height)).ToList();
        foreach (var other in others)
        {
            Assert.False(Overlap(l, RectOf(other)), "the left hint lies over " + other.Name);
            Assert.False(Overlap(r, RectOf(other)), "the right hint lies over " + other.Name);
        }

        // While walking, the right half turns the view instead.
        NavigationSwitcher.Instance.SwitchNavigation();
        app.Step();
        Assert.True(look.ActiveInHierarchy);
        Assert.False(orbit.ActiveInHierarchy);
        Assert.Equal(MessageBox.Text("NavigationRightSideRotateViewHint"), look.GetComponentInChildren<Text>(true).Value);
        // Back to edit navigation, so that the tap below is made in the mode the creation started
        // in.
        NavigationSwitcher.Instance.SwitchNavigation();

        // The first action of the user: tapping the first cube selects it, and the hints have done their work.
        var cube = GeneratedElementsManager.Instance.Elements.Values.Single();
        app.Tap(TestApp.ScreenPointOf(cube.Position.RealCenterWorldPosition));
        app.Step();
        Assert.False(hints.ActiveInHierarchy);
    }

    [Fact]
    public void With_the_help_card_over_the_bottom_of_a_portrait_view_the_hints_rise_above_it_or_stay_out_of_the_creation()
    {
        using var app = NewCreation(720, 1280);
        var placer = app.InGameManager.NavigationDraggingInfos.GetComponent<NavigationHintsPlacer>();
        var label = app.Scene.FindAll(NavigationHintsBuilder.LeftLabelName).Single();
        // The resting height, read before the card opens; both outcomes below are measured against
        // it.
        float low = RectOf(label).Y;
        Plinthos.UI.Messages.MessageBoxNeighbours.OpenHelp.Value(false, true);
        app.Step(2);
        Assert.True(app.InGameManager.NavigationDraggingInfos.ActiveInHierarchy);
        var card = app.Scene.FindAll(HelpPanelBuilder.PlayPanelName).Single();
        // With room, the label's lower edge must reach the card's top edge, which is Y plus the
        // height W. Without room the group stays active and only the image is switched off.
        if (placer.HasRoom) Assert.True(RectOf(label).Y >= RectOf(card).Y + RectOf(card).W, "the hint lies on the help card");
        else Assert.False(label.GetComponent<Image>().Enabled);
        // Holds in both cases: the label moves up even when it ends without room.
        Assert.True(RectOf(label).Y > low);
    }

    // The hints are placed again only when something drawn or the screen changed: they come down when the help card
    // closes at rest, and after a turn of the screen they stand where a fresh placement puts them.
    [Fact]
    public void The_hints_follow_the_help_card_closing_and_a_turn_of_the_screen()
    {
        using var app = NewCreation(720, 1280);
        var placer = app.InGameManager.NavigationDraggingInfos.GetComponent<NavigationHintsPlacer>();
        var label = app.Scene.FindAll(NavigationHintsBuilder.LeftLabelName).Single().GetComponent<RectTransform>();
        float low = label.AnchoredPosition.Y;
        var help = Plinthos.UI.Messages.MessageBoxNeighbours.OpenHelp.Value;
        help(false, true);
        app.Step(5);
        float risen = label.AnchoredPosition.Y;
        Assert.True(risen > low);

        Plinthos.UI.Messages.MessageBoxNeighbours.CloseHelp.Value();
        app.Step(5);
        // Exact equality is meant: the label returns to the very same place, not just near it.
        Assert.Equal(low, label.AnchoredPosition.Y);

        // The card is opened again so that the turn of the screen starts from the raised position,
        // which the last check relies on.
        help(false, true);
        app.Step(5);
        Assert.Equal(risen, label.AnchoredPosition.Y);
        Plinthos.Engine.Rendering.Screen.SetSize(1280, 720);
        app.Step(2);
        // Keeps what the placer did by itself after the turn. Place is then called by hand, and a
        // differing result would show that the turn had gone unnoticed or was handled with old
        // sizes.
        var (height, room) = (label.AnchoredPosition.Y, placer.HasRoom);
        placer.Place();
        Assert.Equal((placer.HasRoom, label.AnchoredPosition.Y), (room, height));
        Assert.NotEqual(risen, height);
    }

    [Fact]
    public void After_the_first_action_the_hints_come_back_only_while_help_is_open_on_the_navigation_lesson()
    {
        using var app = NewCreation(1280, 720);
        var hints = app.InGameManager.NavigationDraggingInfos;
        var cube = GeneratedElementsManager.Instance.Elements.Values.Single();
        app.Tap(TestApp.ScreenPointOf(cube.Position.RealCenterWorldPosition));
        app.Step();
        Assert.False(hints.ActiveInHierarchy);

        // The hints were already put away, so their return can only come from the help, which
        // opens on the navigation lesson.
        Plinthos.UI.Messages.MessageBoxNeighbours.OpenHelp.Value(false, true);
        app.Step(2);
        Assert.Equal(Constants.NavigationAnimationId, Plinthos.Help.AnimationPlayer.Instance.CurrentAnimationIndex);
        Assert.True(hints.ActiveInHierarchy);

        // On another lesson, the next action puts them away again.
        app.Scene.FindObjectsOfType<Plinthos.Help.AnimationControllerMB>(true).Single().NextAnimation();
        app.Step(2);
        // Called directly in place of a gesture, so nothing in the scene is touched; the frame
        // after it lets the hints react.
        NavigationSwitcher.Instance.SetFirstSecondsDone();
        app.Step();
        Assert.False(hints.ActiveInHierarchy);
    }

    [Fact]
    public void A_tap_on_a_hint_puts_the_hints_away()
    {
        using var app = NewCreation(1280, 720);
        var hints = app.InGameManager.NavigationDraggingInfos;
        Assert.True(hints.ActiveInHierarchy);
        // Makes sure that the label itself is what a pointer hits at its centre; otherwise the tap
        // could reach something else and still put the hints away.
        Assert.Equal(NavigationHintsBuilder.RotateAroundTargetLabelName, MessageBox.HitAtCentreOf(app, NavigationHintsBuilder.RotateAroundTargetLabelName));
        app.Tap(NavigationHintsBuilder.RotateAroundTargetLabelName).Step();
        Assert.False(hints.ActiveInHierarchy);
    }

    [Fact]
    public void In_a_right_to_left_language_each_hint_stays_over_the_half_whose_drag_it_names()
    {
        using var app = NewCreation(1280, 720);
        var left = app.Scene.FindAll(NavigationHintsBuilder.LeftLabelName).Single();
        var orbit = app.Scene.FindAll(NavigationHintsBuilder.RotateAroundTargetLabelName).Single();
        // The finally block puts English back even when an assertion fails, and does so before the
        // app is disposed of at the end of the method.
        try
        {
            Plinthos.UI.Localization.LanguageManager.Instance.SetLanguage(Plinthos.Core.LanguageType.ar);
            app.Step(3);
            Assert.True(app.InGameManager.NavigationDraggingInfos.ActiveInHierarchy);
            // The expected text is looked up after the switch, so both sides are in the new
            // language.
            Assert.Equal(MessageBox.Text("NavigationLeftSideHint"), left.GetComponentInChildren<Text>(true).Value);
            var l = RectOf(left);
            var r = RectOf(orbit);
            Assert.True(l.X >= 0 && l.X + l.Z <= 640f, "the moving hint left the left half");
            Assert.True(r.X >= 640f && r.X + r.Z <= 1280f, "the turning hint left the right half");
        }
        finally
        {
            Plinthos.UI.Localization.LanguageManager.Instance.SetLanguage(Plinthos.Core.LanguageType.en);
        }
    }
}
