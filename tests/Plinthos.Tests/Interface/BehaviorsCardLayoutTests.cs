/*
 * Opens the behaviours card on a new creation and checks its place and its colours through the
 * objects of the running scene. The layout tests run in landscape and portrait and compare screen
 * rectangles: against the info line, energy bar and thumb, then against the help card. The colour
 * test picks one row and checks that only this row looks chosen. Each test starts from the main
 * menu and steps some frames after a change before it measures.
 */
using System.Numerics;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;

namespace Plinthos.Tests.Interface;

/// <summary>Where the behaviours card stands in both orientations: clear of the info line, the energy bar and the thumbs.</summary>
public class BehaviorsCardLayoutTests
{
    /// <summary>
    /// Gives (left, bottom, width, height) of the first object with this name; an unknown name
    /// fails on the index.
    /// </summary>
    private static Vector4 RectOf(TestApp app, string name) => app.Scene.FindAll(name)[0].GetComponent<RectTransform>().GetScreenRect();

    /// <summary>
    /// Turns such a rectangle into edges measured from the top. At height 720, (10, 600, 100, 50)
    /// becomes (10, 70, 110, 120).
    /// </summary>
    private static Vector4 FromTop(Vector4 r, float height) => new(r.X, height - (r.Y + r.W), r.X + r.Z, height - r.Y);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_card_stands_under_the_info_line_and_the_energy_bar_and_off_the_left_thumb(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(2);
        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        app.Step(5);
        var behaviors = Plinthos.Play.BehaviorsMB.Current;
        behaviors.OpenBehaviorsPanel();
        app.Step(2);

        // Screen rectangles count from the bottom edge: (left, top, right, bottom) from the top-left here.
        var card = FromTop(RectOf(app, BehaviorsPanelBuilder.CardName), height);
        var info = FromTop(RectOf(app, "InfoHelpFieldBG_L"), height);
        var bar = FromTop(RectOf(app, EnergyScreensBuilder.EnergyBarButtonName), height);
        // Edges count downward here, so a larger top means the card starts below the info line.
        Assert.True(card.Y > info.W, "card top " + card.Y + " under the info line ending at " + info.W);
        // Two rectangles overlap only if their spans cross on both axes. The strict signs let
        // edges touch.
        Assert.False(card.X < bar.Z && bar.X < card.Z && card.Y < bar.W && bar.Y < card.W, "the card covers the energy bar");
        // The left thumb's press of the walking view (300, 360 in landscape; the left half's middle in portrait).
        var thumb = width > height ? new Vector2(300f, 360f) : new Vector2(width * 0.25f, height * 0.5f);
        Assert.False(card.X <= thumb.X && thumb.X <= card.Z && card.Y <= thumb.Y && thumb.Y <= card.W, "the card lies under the left thumb");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void With_help_open_the_card_stands_beside_the_help_card_on_screen_and_goes_back_when_help_closes(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(2);
        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        app.Step(5);
        // Measured before help opens, as the place the card must return to at the end.
        var alone = RectOf(app, BehaviorsPanelBuilder.CardName);
        UI.Messages.MessageBoxNeighbours.OpenHelp.Value(false, true);
        app.Step(2);
        // Without this check the card could pass simply because no help card was there to avoid.
        Assert.True(Help.TutoHelpMB.IsHelpOn);
        Plinthos.Play.BehaviorsMB.Current.OpenBehaviorsPanel();
        app.Step(2);

        var card = RectOf(app, BehaviorsPanelBuilder.CardName);
        var help = app.Object(HelpPanelBuilder.PlayPanelName).GetComponent<RectTransform>().GetScreenRect();
        Assert.True(app.Object(BehaviorsPanelBuilder.CardName).ActiveInHierarchy);
        // These rectangles are still (left, bottom, width, height), so far edges are sums. No
        // turning is needed, as both count from the same corner.
        Assert.False(card.X < help.X + help.Z && help.X < card.X + card.Z && card.Y < help.Y + help.W && help.Y < card.Y + card.W,
            "the card " + card + " lies under the help card " + help);
        Assert.True(card.X >= 0f && card.X + card.Z <= width && card.Y >= 0f && card.Y + card.W <= height, "off screen: " + card);
        // A press on one of its rows reaches it.
        app.Click(BehaviorsPanelBuilder.WanderButtonName);

        app.Click(HelpPanelBuilder.CloseName).Step(2);
        // Compares only the left edge, to one decimal.
        Assert.Equal(alone.X, RectOf(app, BehaviorsPanelBuilder.CardName).X, 1);
    }

    [Fact]
    public void The_card_is_light_with_dark_writing_and_the_chosen_way_is_the_selected_yellow()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(2);
        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        app.Step(5);
        Plinthos.Play.BehaviorsMB.Current.OpenBehaviorsPanel();
        app.Step(2);
        Assert.Equal(UiKit.PanelColor, app.Object(BehaviorsPanelBuilder.CardName).GetComponent<Image>().Color);
        Assert.Equal(UiKit.DarkGrey, app.Object(BehaviorsPanelBuilder.CardName + "Title").GetComponent<Text>().Color);
        app.Click(BehaviorsPanelBuilder.WanderButtonName).Step(2);

        var rows = new[] { BehaviorsPanelBuilder.TapsButtonName, BehaviorsPanelBuilder.WanderButtonName, BehaviorsPanelBuilder.FollowButtonName, BehaviorsPanelBuilder.CarryButtonName };
        Assert.Equal(Plinthos.Play.BehaviorType.Automatic, Plinthos.Play.BehaviorsMB.Current.ShownBehavior());
        foreach (var name in rows)
        {
            // Each row is checked, not just the chosen one, so a row that kept the selected
            // colours after the click would fail. The writing changes with the background: dark on
            // the selected colour, white on the ordinary one.
            var button = app.Object(name).GetComponent<Button>();
            bool chosen = name == BehaviorsPanelBuilder.WanderButtonName;
            Assert.Equal(chosen ? UI.ButtonHelpers.SelectedModeBackgroundColor : UiKit.ButtonBackground, button.Colors.Normal);
            Assert.Equal(chosen ? UiKit.DarkGrey : Engine.Rendering.Color.White, app.Object(name + "Text").GetComponent<Text>().Color);
        }
    }
}
