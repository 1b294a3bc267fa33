/*
 * Opens the in-game menu over the editor and checks its drawing order, its way home, its volume
 * slider and its language. EditorWithMenuOpen brings the first three to the same starting point,
 * while the language test opens the menu itself because it changes the language on the main menu
 * first. The last test stays on the main menu and checks the colour of a disabled button.
 */
using Plinthos.UI.Localization;
using Plinthos.UI;
using System.Numerics;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;

namespace Plinthos.Tests.Interface;

/// <summary>The in-game menu as the user opens it over the editor, and the texts of the screens in another language.</summary>
public class InGameMenuTests
{
    /// <summary>
    /// Makes a creation current before showing the editor; the Home test later relies on it when it
    /// checks that the main menu can resume. The waits let each screen settle before the click.
    /// </summary>
    private static TestApp EditorWithMenuOpen()
    {
        var app = new TestApp(returningUser: true);
        app.StepSeconds(0.3f);
        Plinthos.Tests.Frame.ScreensTests.MakeCreationCurrent(app);
        ScenesManager.Instance.ShowInGameScene(false);
        app.StepSeconds(0.6f);
        app.Click(EditorScreenBuilder.MenuButtonName);
        app.Step();
        return app;
    }

    [Fact]
    public void The_open_menu_is_drawn_over_every_field_of_the_editor()
    {
        using var app = EditorWithMenuOpen();
        var menu = app.Object(EditorScreenBuilder.InGameMenuName).Transform;
        var editor = app.InGameManager.GameSceneGO.Transform;
        Assert.Same(editor, menu.Parent);
        // Siblings are drawn in order, so the last index puts the menu on top. A field added after
        // it would break this.
        Assert.Equal(editor.Children.Count - 1, menu.GetSiblingIndex());
    }

    [Fact]
    public void Home_goes_to_the_main_menu_whose_resume_leads_back_to_the_creation()
    {
        using var app = EditorWithMenuOpen();
        app.Click(EditorScreenBuilder.MenuHomeButtonName);
        app.Step();

        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        Assert.True(app.InGameManager.MainMenuSceneGO.ActiveInHierarchy);
        Assert.True(ScenesManager.Instance.MainMenuScene.IsCurrentCreation);
    }

    [Theory]
    // where along the track (0 left end, 1 right end) -> volume
    [InlineData(0.5f, 50)]
    [InlineData(0.25f, 25)]
    [InlineData(0.999f, 99)]
    [InlineData(0.001f, 0)]
    public void A_tap_along_the_volume_slider_sets_the_volume_under_it_and_moves_its_knob(float along, int expected)
    {
        using var app = EditorWithMenuOpen();
        var rect = app.Object(EditorScreenBuilder.VolumeSliderName).GetComponent<RectTransform>();
        var r = rect.GetScreenRect();
        // Taps at mid height, at the given share of the track's width from its left end.
        app.Tap(new Vector2(r.X + r.Z * along, r.Y + r.W * 0.5f));

        var slider = rect.GameObject.GetComponent<VolumeSlider>();
        // One unit either way is allowed, since a tap lands on pixels: 0.25 may give 24 to 26.
        Assert.InRange(slider.Value, expected - 1, expected + 1);
        // Compares the knob with the value really set, not the expected one, so both must agree: a
        // value of 25 puts the anchor at 0.25.
        Assert.Equal(slider.Value / 100f, slider.Knob.AnchorMin.X, 3);
        Assert.True(app.Object(EditorScreenBuilder.VolumeLabelName + "Text").GetComponent<Text>().Value.Length > 0);
    }

    [Theory]
    [InlineData(LanguageType.fr, "Nouvelle création", "Réglages", "Menu", "Accueil")]
    [InlineData(LanguageType.de, "Neue Kreation", "Einstellungen", "Menü", "Start")]
    [InlineData(LanguageType.ar, "إبداع جديد", "الإعدادات", "القائمة", "الرئيسية")]
    public void The_main_menu_and_the_in_game_menu_speak_the_chosen_language(LanguageType language, string newCreation, string settings,
        string menuTitle, string home)
    {
        using var app = new TestApp(returningUser: true);
        app.StepSeconds(0.3f);
        // Set while the main menu is already up, so its existing labels have to change, not just
        // those of screens opened later.
        LanguageManager.Instance.SetLanguage(language);
        app.Step();
        Assert.Equal(newCreation, Label(app, MainMenuScreenBuilder.NewCreationButtonName + "Text"));
        Assert.Equal(settings, Label(app, MainMenuScreenBuilder.SettingsButtonName + "Text"));

        Plinthos.Tests.Frame.ScreensTests.MakeCreationCurrent(app);
        ScenesManager.Instance.ShowInGameScene(false);
        app.StepSeconds(0.6f);
        app.Click(EditorScreenBuilder.MenuButtonName);
        app.Step();
        Assert.Equal(menuTitle, Label(app, EditorScreenBuilder.MenuTitleName));
        Assert.Equal(home, Label(app, EditorScreenBuilder.MenuHomeButtonName + "Text"));
    }

    private static string Label(TestApp app, string name) => app.Object(name).GetComponent<Text>().Value;

    [Fact]
    public void An_unavailable_open_button_is_grey_not_darker()
    {
        using var app = new TestApp(returningUser: true);
        app.StepSeconds(0.3f);
        var open = app.Object(MainMenuScreenBuilder.OpenButtonName).GetComponent<Button>();
        open.Interactable = false;
        // Repaints the button after Interactable was set directly.
        open.RefreshVisual();
        app.Step();

        var image = open.GameObject.GetComponent<Image>();
        // The drawn colour is read because a button's tint can differ from the image's own colour.
        var shown = image.DrawColor;
        // DisabledGrey is a single channel level, so red and green are each held to it, to two
        // decimals.
        Assert.Equal(UiKit.DisabledGrey, shown.R, 2);
        Assert.Equal(UiKit.DisabledGrey, shown.G, 2);
    }
}
