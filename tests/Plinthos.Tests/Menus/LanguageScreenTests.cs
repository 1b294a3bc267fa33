/*
 * Drives the language screen through a running TestApp and reads the result from the current
 * screen, the shared LanguageManager.Instance and the texts shown. The tests follow three ways in:
 * from the main menu's button, on a first install where the device language is detected, and after
 * an upgrade. The way in decides where confirmation leads, to the settings, the profile or the
 * main menu. Taps are followed by Step calls, so that the app advances before a test reads the
 * screen.
 */
using System.Globalization;
using Plinthos.Engine.Device;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Menus;

/// <summary>The language screen: a first tap selects, a second confirms; the device's language on a first install.</summary>
public class LanguageScreenTests
{
    /// <summary>
    /// Reads the text a button shows, so a test can tell whether the label was translated and not
    /// merely whether the language setting changed.
    /// </summary>
    private static string Label(TestApp app, string button) => MainMenuScreenBuilder.LabelOf(app.Object(button).GetComponent<Button>()).Value;

    private static string LanguageButton(string name) => MenuScreensBuilder.LanguageButtonName(name);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_first_tap_selects_the_language_everywhere_and_a_second_tap_confirms_it(int width, int height)
    {
        using var app = MenuScreensTests.ReturningUser(width, height);
        // The last assertion expects a particular topic on the first topic button, so the topics
        // must be known beforehand.
        MenuScreensTests.FixTopics();
        app.Click(MainMenuScreenBuilder.LanguageButtonName).Step(2);
        app.Click(LanguageButton("French")).Step();
        // The first tap has already changed the language and the title, yet the screen must stay
        // open: only the second tap on the same button leaves it.
        Assert.Equal(SceneTypes.LanguageSelection, TestApp.CurrentScreen);
        Assert.Equal(LanguageType.fr, LanguageManager.Instance.CurrentLanguage);
        var language = app.InGameManager.LanguageSelectionSceneGO.GetComponent<LanguageSelectionScene>();
        // Exactly one button may carry the selected colour. The next line then pins that one to
        // French, so a highlight left on the former language would fail here.
        Assert.Single(language.ButtonImages, p => p.Value.Color == LanguageSelectionScene.SelectedColor);
        Assert.Equal(LanguageSelectionScene.SelectedColor, language.ButtonImages[LanguageType.fr].Color);
        Assert.Equal("Langue", app.Object("LanguageSelectionTitle").GetComponent<Text>().Value);

        app.Click(LanguageButton("French")).Step();
        Assert.Equal(SceneTypes.Settings, TestApp.CurrentScreen);
        var quality = app.Scene.FindActive(MenuScreensBuilder.QualityDropdownName).GetComponent<Dropdown>();
        // A dropdown's caption comes from its selected option, so it is checked separately from
        // the plain title text.
        Assert.Equal("Élevée", quality.CaptionText.Value);
        Assert.Equal("Réglages", app.Object("SettingsTitle").GetComponent<Text>().Value);
        // The screen was opened from the main menu but confirms to the settings, so one step back
        // is needed to see the menu's labels in French.
        MenuScreensTests.Back(app);
        Assert.Equal("Nouvelle création", Label(app, MainMenuScreenBuilder.NewCreationButtonName));
        Assert.Equal("Une maison", Label(app, MainMenuScreenBuilder.TopicButtonNames[0]));
    }

    [Theory]
    [InlineData(1280, 720, LanguageType.en)]
    [InlineData(720, 1280, LanguageType.en)]
    [InlineData(1280, 720, LanguageType.ar)]
    [InlineData(720, 1280, LanguageType.ar)]
    [InlineData(1280, 720, LanguageType.fr)]
    public void Every_language_name_shows_at_one_size_across_the_columns_the_chosen_one_included(int width, int height, LanguageType language)
    {
        using var app = MenuScreensTests.ReturningUser(width, height);
        // The language is set before the screen opens, so the names are laid out with that
        // language already chosen, its own button included.
        LanguageManager.Instance.SetLanguage(language);
        app.Step(2);
        ScenesManager.Instance.ShowLanguageSelectionScene(true, true, false);
        app.Step(3);
        var sizes = LanguageSelectionScene.Buttons
            .Select(b => app.Scene.FindActive(LanguageButton(b.Name)))
            .Where(go => go != null)
            .ToDictionary(go => go.Name, go => MainMenuScreenBuilder.LabelOf(go.GetComponent<Button>()).ResolvedFontSize);
        // Guards the next check, which would mean little if only a few buttons were found.
        Assert.True(sizes.Count >= 19, "language buttons shown: " + sizes.Count);
        // Sizes may differ by less than half a unit: 30 and 30.4 pass, 30 and 30.5 do not. The
        // message lists each size to show which name was shrunk.
        Assert.True(sizes.Values.Max() - sizes.Values.Min() < 0.5f, string.Join(", ", sizes.Select(p => p.Key + " " + p.Value)));
        // Puts English back on the shared manager, since the theory also runs in Arabic and
        // French.
        LanguageManager.Instance.SetLanguage(LanguageType.en);
    }

    [Fact]
    public void The_developer_entry_is_off_the_screen_and_colours_no_button()
    {
        using var app = MenuScreensTests.ReturningUser();
        app.Click(MainMenuScreenBuilder.LanguageButtonName).Step(2);
        // Its code would read as Norwegian to a user: the screen does not show it.
        var entry = app.Scene.FindAll(LanguageButton("NoLanguage")).Single();
        Assert.False(entry.ActiveSelf);
        // Forces the hidden entry on, because the point is what a tap on it would do. After the
        // tap no button at all may carry the selected colour.
        entry.SetActive(true);
        app.Step();
        app.Click(LanguageButton("NoLanguage")).Step();
        var language = app.InGameManager.LanguageSelectionSceneGO.GetComponent<LanguageSelectionScene>();
        Assert.DoesNotContain(language.ButtonImages, p => p.Value.Color == LanguageSelectionScene.SelectedColor);
    }

    /// <summary>
    /// Several device languages may share one interface language: Belarusian and Ukrainian give ru,
    /// Catalan gives es, and the three Chinese values give cn. Null means that no interface
    /// language matches, which the caller must handle; it is not the same as English. The enum's
    /// codes are the app's own and not always the ISO ones, as with jp, cn and po.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Arabic, LanguageType.ar)]
    [InlineData(SystemLanguage.Belarusian, LanguageType.ru)]
    [InlineData(SystemLanguage.Russian, LanguageType.ru)]
    [InlineData(SystemLanguage.Ukrainian, LanguageType.ru)]
    [InlineData(SystemLanguage.Catalan, LanguageType.es)]
    [InlineData(SystemLanguage.Spanish, LanguageType.es)]
    [InlineData(SystemLanguage.Chinese, LanguageType.cn)]
    [InlineData(SystemLanguage.ChineseSimplified, LanguageType.cn)]
    [InlineData(SystemLanguage.ChineseTraditional, LanguageType.cn)]
    [InlineData(SystemLanguage.English, LanguageType.en)]
    [InlineData(SystemLanguage.French, LanguageType.fr)]
    [InlineData(SystemLanguage.German, LanguageType.de)]
    [InlineData(SystemLanguage.Indonesian, LanguageType.id)]
    [InlineData(SystemLanguage.Italian, LanguageType.it)]
    [InlineData(SystemLanguage.Japanese, LanguageType.jp)]
    [InlineData(SystemLanguage.Korean, LanguageType.ko)]
    [InlineData(SystemLanguage.Portuguese, LanguageType.po)]
    [InlineData(SystemLanguage.Thai, LanguageType.th)]
    [InlineData(SystemLanguage.Turkish, LanguageType.tr)]
    [InlineData(SystemLanguage.Vietnamese, LanguageType.vi)]
    [InlineData(SystemLanguage.Hindi, null)]
    [InlineData(SystemLanguage.Bengali, null)]
    [InlineData(SystemLanguage.Persian, null)]
    [InlineData(SystemLanguage.Swahili, null)]
    [InlineData(SystemLanguage.Dutch, null)]
    [InlineData(SystemLanguage.Unknown, null)]
    public void The_device_language_maps_to_an_interface_language(SystemLanguage system, LanguageType? expected) =>
        Assert.Equal(expected, LanguageSelectionScene.FromSystemLanguage(system));

    /// <summary>
    /// Stands in for a device of the given language: the UI culture is set in the configure
    /// callback, and without returningUser the app starts as a first install.
    /// </summary>
    private static TestApp FirstInstallOn(string culture) =>
        new(configure: _ => CultureInfo.CurrentUICulture = new CultureInfo(culture));

    [Fact]
    public void A_first_install_on_a_french_device_shows_french_and_its_confirmation_opens_the_profile()
    {
        using var app = FirstInstallOn("fr-FR");
        app.Step(3);
        Assert.Equal(SceneTypes.LanguageSelection, TestApp.CurrentScreen);
        // French is already active before any tap; the confirm button only accepts it, and here it
        // leads to the profile instead of the settings.
        Assert.Equal(LanguageType.fr, LanguageManager.Instance.CurrentLanguage);
        Assert.Equal("Langue", app.Object("LanguageSelectionTitle").GetComponent<Text>().Value);
        app.Click(MenuScreensBuilder.LanguageConfirmButtonName).Step();
        Assert.Equal(SceneTypes.Profile, TestApp.CurrentScreen);
    }

    /// <summary>
    /// Two reasons for the same result: en-GB is detected as English, which needs no confirmation,
    /// while Dutch has no interface language (null in the table above), so English stays.
    /// </summary>
    [Theory]
    [InlineData("en-GB")]
    [InlineData("nl-NL")]
    public void A_first_install_on_an_english_or_unlisted_device_goes_straight_to_the_profile(string culture)
    {
        using var app = FirstInstallOn(culture);
        app.Step(3);
        Assert.Equal(SceneTypes.Profile, TestApp.CurrentScreen);
        Assert.Equal(LanguageType.en, LanguageManager.Instance.CurrentLanguage);
    }

    [Fact]
    public void After_an_upgrade_on_a_device_of_another_language_the_screen_confirms_to_the_settings_then_leads_home()
    {
        using var app = new TestApp(returningUser: true, configure: _ => CultureInfo.CurrentUICulture = new CultureInfo("nl-NL"));
        app.Step(3);
        var language = app.InGameManager.LanguageSelectionSceneGO.GetComponent<LanguageSelectionScene>();
        // Called directly on the screen's component. It ends on the settings with the upgrade flag
        // raised, and that flag must still be up when the language is confirmed below.
        language.ShowLanguageSceneIfDetectedLanguageIsNotCurrentLanguage();
        Assert.Equal(SceneTypes.Settings, TestApp.CurrentScreen);
        Assert.True(language.IsUpgradingLanguage);
        ScenesManager.Instance.ShowLanguageSelectionScene(true, false, false);
        // With the flag raised, confirming goes to the main menu and lowers the flag, so the
        // detour happens once.
        language.ConfirmAndLoadNextScene();
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        Assert.False(language.IsUpgradingLanguage);
    }
}
