/*
 * Drives the app through its buttons and shared instances and compares the screen rectangles of
 * what is then shown, once on a 1280 by 720 screen and once on a 720 by 1280 one. WalkingModel
 * brings the app to the walking view, SkySwatches reads the sky row there and Overlap judges one
 * pair of rectangles. Layout settles over frames, so a click or a change of state is followed by
 * steps before anything is measured. The Arabic test starts from a new creation instead and
 * compares label sizes.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.UI;
using Plinthos.UI.Localization;
using static Plinthos.Tests.ScreenRects;

namespace Plinthos.Tests.Play;

/// <summary>
/// The world with a model sent walking: the sky row stands above the selection's actions along the bottom, and the
/// selection's actions button stands off the behaviours card, the info line and the energy bar.
/// </summary>
public class WalkingViewRowsTests
{
    /// <summary>
    /// Half a pixel of slack lets neighbours touch or cross by a rounding error. With one rectangle
    /// running from x = 0 to 100, another starting at 99.6 is clear of it, as 99.6 is not below
    /// 99.5, while one starting at 99.4 can overlap.
    /// </summary>
    private static bool Overlap(Vector4 a, Vector4 b) => ScreenRects.Overlap(a, b, slack: 0.5f);

    // The world with a model a few steps in front of the view, selected and in its walking view.
    private static TestApp WalkingModel(int width, int height)
    {
        var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(3);
        ScenesManager.Instance.MainMenuScene.NewMap();
        app.StepSeconds(2f);
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform;
        // Height is dropped before normalising, so the six units below are measured along the
        // ground however the camera is tilted. This needs a camera that does not look straight up
        // or down, since nothing would be left to normalise.
        var forward = Vector3.Normalize(new Vector3(camera.Forward.X, 0f, camera.Forward.Z));
        var spot = camera.Position + forward * 6f;
        var box = TestApp.Place(new Vector3(spot.X, camera.Position.Y - 0.5f, spot.Z), Vector3.One, Quaternion.Identity);
        SelectedElements.Instance.SelectElement(box.id, true, false, "test");
        app.Step(3);
        // The click comes after the selection and its frames, because the view it opens belongs to
        // the selected model.
        app.Click("NavigationViewButton").Step(5);
        return app;
    }

    /// <summary>
    /// Keeps the active buttons at least one pixel wide (Z is the width). It fails when the panel
    /// is hidden or no button is left, so callers never compare empty lists.
    /// </summary>
    private static List<GameObject> SkySwatches()
    {
        var sky = Shown("SkyColorsPanel");
        Assert.NotNull(sky);
        var swatches = sky.GetComponentsInChildren<Button>(false).Select(b => b.GameObject).Where(g => RectOf(g).Z >= 1f).ToList();
        Assert.NotEmpty(swatches);
        return swatches;
    }

    /// <summary>
    /// Two groups of pairs are judged: the actions button against the cards, then each swatch
    /// against each button of the bottom row.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_walking_model_s_rows_and_cards_keep_clear_of_each_other(int width, int height)
    {
        using var app = WalkingModel(width, height);

        var card = app.Scene.FindActive(BehaviorsPanelBuilder.CardName);
        Assert.NotNull(card);
        var actions = Shown(ButtonsRelatedToSelectionsPositionsComputer.ActionsButtonName);
        Assert.NotNull(actions);
        // The info line has two possible backgrounds, and the first one shown is taken. It and the
        // energy bar may be absent and are then skipped, whereas the behaviours card was required
        // above.
        foreach (var other in new[] { card, Shown("InfoHelpFieldBG_L") ?? Shown("InfoHelpFieldBG_P"), app.Scene.FindActive(EnergyScreensBuilder.EnergyBarButtonName) })
        {
            if (other == null) continue;
            Assert.False(Overlap(RectOf(actions), RectOf(other)), "the actions button " + RectOf(actions) + " lies on " + other.Name + " " + RectOf(other));
        }

        var sky = Shown("SkyColorsPanel");
        Assert.NotNull(sky);
        var swatches = sky.GetComponentsInChildren<Button>(false).Select(b => b.GameObject).ToList();
        Assert.NotEmpty(swatches);
        // Shown gives null for a hidden name, so the list holds visible buttons only, and the
        // check after it makes sure the loops below have something to compare.
        var bottom = ButtonsLists.SelectionRelatedButtonsNot3D.Concat(ButtonsLists.Rotation90DegreesButtons).Where(n => n != ButtonsRelatedToSelectionsPositionsComputer.ActionsButtonName).Select(Shown).Where(g => g != null).ToList();
        Assert.NotEmpty(bottom);
        foreach (var swatch in swatches)
        foreach (var button in bottom)
        {
            // A collapsed rectangle covers nothing but could still count as an overlap: one of
            // width 0 at x = 50 lies inside one from 0 to 100, since 50 < 99.5 and 0 < 49.5.
            if (RectOf(swatch).Z < 1f || RectOf(button).Z < 1f) continue;
            Assert.False(Overlap(RectOf(swatch), RectOf(button)), swatch.Name + " " + RectOf(swatch) + " lies on " + button.Name + " " + RectOf(button));
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void With_help_open_the_sky_row_the_help_card_and_its_explanation_keep_clear_of_each_other(int width, int height)
    {
        using var app = WalkingModel(width, height);
        // ToList measures the row now. A query left open would be evaluated after the help is open
        // and would compare the row with itself.
        var before = SkySwatches().Select(RectOf).ToList();
        UI.Messages.MessageBoxNeighbours.OpenHelp.Value(false, true);
        app.Step(3);
        Assert.True(Plinthos.Help.TutoHelpMB.IsHelpOn);
        // The explanation may be missing, but the play panel has to be among the cards, or the
        // loop below could pass without judging it.
        var cards = new[] { HelpPanelBuilder.PlayPanelName, HelpPanelBuilder.ExplanationName }.Select(n => app.Scene.FindActive(n)).Where(g => g != null).ToList();
        Assert.Contains(cards, c => c.Name == HelpPanelBuilder.PlayPanelName);
        var swatches = SkySwatches();
        // The sky row stays where it stood; the help card makes room for it.
        Assert.Equal(before, swatches.Select(RectOf).ToList());
        var bottom = ButtonsLists.SelectionRelatedButtonsNot3D.Concat(ButtonsLists.Rotation90DegreesButtons).Concat(ButtonsLists.Buttons3D)
            .Where(n => n != ButtonsRelatedToSelectionsPositionsComputer.ActionsButtonName).Select(Shown).Where(g => g != null && RectOf(g).Z >= 1f);
        foreach (var card in cards)
        {
            var r = RectOf(card);
            // Y is the bottom edge and Y + W the top one, so both have to lie between 0 and the
            // screen height.
            Assert.True(r.Y >= 0 && r.Y + r.W <= height, card.Name + " runs off the screen: " + r);
            foreach (var other in swatches.Concat(bottom))
                Assert.False(Overlap(RectOf(other), r), other.Name + " " + RectOf(other) + " lies under " + card.Name + " " + r);
        }

        // Closed and opened again in the workshop's shape, the card stands where it stood before.
        app.Click(HelpPanelBuilder.CloseName).Step(3);
        // With the selection cleared, the second opening places the card without a selected model.
        SelectedElements.Instance.DeselectSelectedElements(true);
        app.Step(3);
        UI.Messages.MessageBoxNeighbours.OpenHelp.Value(false, true);
        app.Step(3);
        // The rectangle is in pixels and is compared in canvas units, hence the division: at a
        // scale factor of 2, a bottom edge at 100 pixels stands at 50. One decimal is compared,
        // and on the upright screen only.
        if (height > width)
            Assert.Equal(HelpPanelPlacer.BandBottom, RectOf(app.Scene.FindActive(HelpPanelBuilder.PlayPanelName)).Y / app.Scene.FindActive(HelpPanelBuilder.PlayPanelName).GetComponent<RectTransform>().RootCanvas.ScaleFactor, 1);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void In_arabic_the_behaviours_rows_share_one_label_size(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(2);
        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        app.Step(5);
        LanguageManager.Instance.SetLanguage(LanguageType.ar);
        app.Step(2);
        Plinthos.Play.BehaviorsMB.Current.OpenBehaviorsPanel();
        app.Step(3);
        // Inactive labels are searched too, and the size is read from the computed layout of each
        // text, so it is the size after any fitting.
        var sizes = new[] { BehaviorsPanelBuilder.TapsButtonName, BehaviorsPanelBuilder.WanderButtonName, BehaviorsPanelBuilder.FollowButtonName, BehaviorsPanelBuilder.CarryButtonName }
            .Select(n => app.Object(n).GetComponentInChildren<Text>(true))
            .Select(t => (t.Value, Size: t.GetLayout().FontSize)).ToList();
        Assert.True(sizes.Select(s => s.Size).Distinct().Count() == 1, string.Join(", ", sizes.Select(s => s.Value + " " + s.Size)));
        // The language is set on a shared instance and not on this app, so English is put back
        // before leaving.
        LanguageManager.Instance.SetLanguage(LanguageType.en);
    }
}
