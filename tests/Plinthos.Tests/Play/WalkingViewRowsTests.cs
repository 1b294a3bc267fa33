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
[Collection("App")]
public class WalkingViewRowsTests
{
    private static bool Overlap(Vector4 a, Vector4 b) => ScreenRects.Overlap(a, b, slack: 0.5f);

    private static GameObject Shown(string name) =>
        InGameUIHandler.Instance.UIelements.TryGetValue(name, out var data) && data.GameObject is { ActiveInHierarchy: true } go ? go : null;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_walking_model_s_rows_and_cards_keep_clear_of_each_other(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(3);
        ScenesManager.Instance.MainMenuScene.NewMap();
        app.StepSeconds(2f);
        // A model a few steps in front of the view.
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform;
        var forward = Vector3.Normalize(new Vector3(camera.Forward.X, 0f, camera.Forward.Z));
        var spot = camera.Position + forward * 6f;
        var box = TestApp.Place(new Vector3(spot.X, camera.Position.Y - 0.5f, spot.Z), Vector3.One, Quaternion.Identity);
        SelectedElements.Instance.SelectElement(box.id, true, false, "test");
        app.Step(3);
        app.Click("NavigationViewButton").Step(5);

        var card = app.Scene.FindActive(BehaviorsPanelBuilder.CardName);
        Assert.NotNull(card);
        var actions = Shown(ButtonsRelatedToSelectionsPositionsComputer.ActionsButtonName);
        Assert.NotNull(actions);
        foreach (var other in new[] { card, Shown("InfoHelpFieldBG_L") ?? Shown("InfoHelpFieldBG_P"), app.Scene.FindActive(EnergyScreensBuilder.EnergyBarButtonName) })
        {
            if (other == null) continue;
            Assert.False(Overlap(RectOf(actions), RectOf(other)), "the actions button " + RectOf(actions) + " lies on " + other.Name + " " + RectOf(other));
        }

        var sky = Shown("SkyColorsPanel");
        Assert.NotNull(sky);
        var swatches = sky.GetComponentsInChildren<Button>(false).Select(b => b.GameObject).ToList();
        Assert.NotEmpty(swatches);
        var bottom = ButtonsLists.SelectionRelatedButtonsNot3D.Concat(ButtonsLists.Rotation90DegreesButtons).Where(n => n != ButtonsRelatedToSelectionsPositionsComputer.ActionsButtonName).Select(Shown).Where(g => g != null).ToList();
        Assert.NotEmpty(bottom);
        foreach (var swatch in swatches)
        foreach (var button in bottom)
        {
            if (RectOf(swatch).Z < 1f || RectOf(button).Z < 1f) continue;
            Assert.False(Overlap(RectOf(swatch), RectOf(button)), swatch.Name + " " + RectOf(swatch) + " lies on " + button.Name + " " + RectOf(button));
        }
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
        var sizes = new[] { BehaviorsPanelBuilder.TapsButtonName, BehaviorsPanelBuilder.WanderButtonName, BehaviorsPanelBuilder.FollowButtonName, BehaviorsPanelBuilder.CarryButtonName }
            .Select(n => app.Object(n).GetComponentInChildren<Text>(true))
            .Select(t => (t.Value, Size: t.GetLayout().FontSize)).ToList();
        Assert.True(sizes.Select(s => s.Size).Distinct().Count() == 1, string.Join(", ", sizes.Select(s => s.Value + " " + s.Size)));
        LanguageManager.Instance.SetLanguage(LanguageType.en);
    }
}
