/*
 * Tests the settings screen together with what its choices act on: the window size, the quality
 * level, the reminders and the stored files. List and Settings reach the controls, while Files and
 * Restart carry the data folder of one run into the next. The later tests leave the screen and
 * cover the quality rules: the frame rate checks that follow the welcome message, and the
 * temporary increase for a picture. Without an attached window a new size applies at once; with
 * one it waits in Screen.PendingSize until the window takes it. Screen and QualitySettings are
 * static, so each test begins with a fresh app.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Files.Configuration;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Menus;

/// <summary>The settings screen: orientation, resolution, quality and reminders, what survives a restart, and the quality rules.</summary>
public class SettingsScreenTests
{
    /// <summary>
    /// The row name is also the dropdown's object name; its arrows, label and row add NextButton,
    /// PreviousButton, Label and Row to it.
    /// </summary>
    private static Dropdown List(TestApp app, string name) => app.Object(name).GetComponent<Dropdown>();

    private static SettingsScene Settings(TestApp app) => app.InGameManager.SettingsSceneGO.GetComponent<SettingsScene>();

    // The files of one run, to start the next run on them.
    private static Dictionary<string, byte[]> Files(TestApp app) =>
        Directory.GetFiles(app.DataDir).ToDictionary(Path.GetFileName, File.ReadAllBytes);

    /// <summary>
    /// The files are written before the app starts, so they are read as those of an earlier run.
    /// The returning user option is not set: what the app knows comes from these files. The caller
    /// disposes the app.
    /// </summary>
    private static TestApp Restart(Dictionary<string, byte[]> files, int width = 1280, int height = 720)
    {
        var app = new TestApp(screenWidth: width, screenHeight: height,
            prepareDataDir: dir => { foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(dir, name), bytes); });
        app.Step(3);
        return app;
    }

    [Fact]
    public void The_quality_and_the_orientation_chosen_survive_a_restart()
    {
        Dictionary<string, byte[]> files;
        using (var app = MenuScreensTests.ReturningUser())
        {
            app.Click(MainMenuScreenBuilder.SettingsButtonName).Step();
            var quality = List(app, MenuScreensBuilder.QualityDropdownName);
            Assert.Equal("High", quality.CaptionText.Value);
            // The list runs from the best quality down, so two steps lead from High to Low, the
            // last entry, which is level 0.
            app.Click(MenuScreensBuilder.QualityDropdownName + "NextButton").Click(MenuScreensBuilder.QualityDropdownName + "NextButton");
            Assert.Equal("Low", quality.CaptionText.Value);
            Assert.Equal(0, QualitySettings.Level);
            Assert.Equal(0.5f, QualitySettings.ResolutionScale);

            Assert.Equal("Landscape", List(app, MenuScreensBuilder.OrientationDropdownName).CaptionText.Value);
            app.Click(MenuScreensBuilder.OrientationDropdownName + "PreviousButton");
            Assert.Equal("Portrait", List(app, MenuScreensBuilder.OrientationDropdownName).CaptionText.Value);
            // Turning swaps the sides of the current size and does not pick another resolution.
            Assert.Equal((720, 1280), (Screen.Width, Screen.Height));
            app.Step(2);
            // The settings stay in reach in the turned window.
            var back = app.Object(MenuScreensBuilder.SettingsCloseButtonName).GetComponent<RectTransform>().GetScreenRect();
            // In the rectangle X and Y are the corner, Z the width and W the height, so all four
            // edges are compared with the turned window of 720 by 1280.
            Assert.True(back.X >= 0 && back.X + back.Z <= 720 && back.Y >= 0 && back.Y + back.W <= 1280, back.ToString());
            Assert.True(ConfigurationManager.Instance.SaveConfiguration());
            // Copied after the configuration is saved and while the app is still alive, so the
            // second run gets the finished files.
            files = Files(app);
        }
        using (var app = Restart(files))
        {
            Assert.Equal(0, QualitySettings.Level);
            // Restart asks for 1280 by 720, so an upright window here can only come from the
            // stored orientation.
            Assert.Equal((720, 1280), (Screen.Width, Screen.Height));
            // Landing again may open on other screens (the welcome back, the first models): the settings are reached directly.
            ScenesManager.Instance.ShowSettingsScene();
            app.Step();
            Assert.Equal("Low", List(app, MenuScreensBuilder.QualityDropdownName).CaptionText.Value);
            Assert.Equal("Portrait", List(app, MenuScreensBuilder.OrientationDropdownName).CaptionText.Value);
        }
    }

    [Theory]
    [InlineData(1, ScreenOrientation.LandscapeRight, "Landscape, turned")]
    [InlineData(7, ScreenOrientation.LandscapeLeft, "Landscape")]
    public void The_stored_orientation_applies_at_start_up(int stored, ScreenOrientation orientation, string shown)
    {
        // The preference is put in its file before the start, because the orientation is applied
        // while the app starts up and not when the settings open.
        using var app = MenuScreensTests.ReturningUser(prepareDataDir: dir =>
            File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"ints\":{\"" + ScreenOrientationHelper.ScreenOrientationKey + "\":" + stored + "}}"));
        Assert.Equal(stored, KeyValueStore.Instance.GetInt(ScreenOrientationHelper.ScreenOrientationKey));
        Assert.Equal(orientation, Screen.Orientation);
        // A stored value that stands for no orientation is logged, and the start goes on with the
        // ordinary landscape.
        if (stored == 7) Assert.Contains("Undefined for: 7", app.Errors);
        app.Click(MainMenuScreenBuilder.SettingsButtonName).Step();
        if (stored == 1) Assert.Equal(shown, List(app, MenuScreensBuilder.OrientationDropdownName).CaptionText.Value);
    }

    [Fact]
    public void A_resolution_of_the_list_resizes_the_window()
    {
        using var app = MenuScreensTests.ReturningUser();
        app.Click(MainMenuScreenBuilder.SettingsButtonName).Step();
        var list = List(app, MenuScreensBuilder.ResolutionDropdownName);
        Assert.Equal(new[] { "1280 x 720", "1600 x 900", "1920 x 1080" }, list.Options);
        // One step down the list, which runs from small to large; with no window attached the size
        // changes right away.
        app.Click(MenuScreensBuilder.ResolutionDropdownName + "NextButton");
        Assert.Equal((1600, 900), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void In_a_window_a_chosen_resolution_or_orientation_is_asked_of_the_window()
    {
        // The window program resizes itself; the start's fresh app context must not forget that it is there.
        using var app = new TestApp(returningUser: true, configure: o => o.WindowAttached = true);
        app.Step(3);
        Assert.True(Screen.WindowAttached);
        app.Click(MainMenuScreenBuilder.SettingsButtonName).Step();
        app.Click(MenuScreensBuilder.ResolutionDropdownName + "NextButton");
        // The window decides its own size: the choice is only noted as pending, and the current
        // size stays.
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
        Assert.Equal((1600, 900), Screen.PendingSize);
        // Removes the first request, so the pending size read next can only come from the
        // orientation. It is 720 x 1280 because it turns the size in force, not the 1600 x 900
        // that was never taken.
        Screen.ClearPendingSize();
        app.Click(MenuScreensBuilder.OrientationDropdownName + "PreviousButton");
        Assert.Equal((720, 1280), Screen.PendingSize);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_screen_turns_the_resolution_list_shows_the_size_in_force(bool window)
    {
        using var app = new TestApp(returningUser: true, configure: o => o.WindowAttached = window);
        app.Step(3);
        app.Click(MainMenuScreenBuilder.SettingsButtonName).Step();
        var list = List(app, MenuScreensBuilder.ResolutionDropdownName);
        Assert.Equal("1280 x 720", list.CaptionText.Value);

        // The window takes a size asked of it at its next frame, after the list has answered the choice.
        void WindowFrame()
        {
            // Without a window nothing is pending, because the size has already changed, and this
            // is just a frame. The request is cleared before the size is set, so it is taken only
            // once.
            if (Screen.PendingSize is { } size)
            {
                Screen.ClearPendingSize();
                Screen.SetSize(size.Width, size.Height);
            }
            app.Step();
        }

        app.Click(MenuScreensBuilder.OrientationDropdownName + "PreviousButton");
        // Two frames: the first applies the size, the second leaves the list time to follow it.
        WindowFrame();
        WindowFrame();
        Assert.Equal((720, 1280), (Screen.Width, Screen.Height));
        Assert.Equal("720 x 1280", list.CaptionText.Value);
        // The whole list turns with the screen, each entry with its sides swapped, so every choice
        // offered fits the orientation.
        Assert.Equal(new[] { "720 x 1280", "900 x 1600", "1080 x 1920" }, list.Options);

        // A size chosen from the turned list keeps the window upright, and the list follows it.
        app.Click(MenuScreensBuilder.ResolutionDropdownName + "NextButton");
        WindowFrame();
        WindowFrame();
        Assert.Equal((900, 1600), (Screen.Width, Screen.Height));
        Assert.Equal("900 x 1600", list.CaptionText.Value);

        app.Click(MenuScreensBuilder.OrientationDropdownName + "NextButton");
        WindowFrame();
        WindowFrame();
        // Turning back keeps the size chosen while upright: 900 x 1600 becomes 1600 x 900, not the
        // 1280 x 720 of the start.
        Assert.Equal((1600, 900), (Screen.Width, Screen.Height));
        Assert.Equal("1600 x 900", list.CaptionText.Value);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Read_right_to_left_each_row_has_its_label_on_the_right_and_the_resolution_reads_as_written(int width, int height)
    {
        using var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(3);
        app.Click(MainMenuScreenBuilder.SettingsButtonName).Step();
        string[] rows = { MenuScreensBuilder.OrientationDropdownName, MenuScreensBuilder.ResolutionDropdownName, MenuScreensBuilder.QualityDropdownName,
            MenuScreensBuilder.NotificationDropdownName };
        // Both helpers look the object up again on each call, so they give the position in force
        // after a change of language or a reopened screen.
        float LabelX(string row) => app.Object(row + "Label").GetComponent<RectTransform>().GetScreenRect().X;
        float ControlX(string row) => app.Object(row).GetComponent<RectTransform>().GetScreenRect().X;
        // Kept as numbers, to show at the end that going back to English restores each label to
        // exactly the same place.
        var englishLabels = rows.Select(LabelX).ToList();
        Assert.All(rows, r => Assert.True(LabelX(r) < ControlX(r), r + ": the label is not on the left"));

        LanguageManager.Instance.SetLanguage(LanguageType.ar);
        // Leaves the screen and opens it again, so the rows are read as a user sees them on
        // entering in the new language.
        app.Click("SettingsBackButton").Step(2);
        app.Click(MainMenuScreenBuilder.SettingsButtonName).Step(2);
        foreach (var row in rows)
        {
            var label = app.Object(row + "Label").GetComponent<Text>();
            var rowRect = app.Object(row + "Row").GetComponent<RectTransform>().GetScreenRect();
            var labelRect = label.RectTransform.GetScreenRect();
            var control = app.Object(row).GetComponent<RectTransform>().GetScreenRect();
            Assert.True(labelRect.X > control.X, row + ": the label is not on the right");
            // The half pixel on either side allows for rounding in the layout.
            Assert.True(control.X >= rowRect.X - 0.5f && labelRect.X + labelRect.Z <= rowRect.X + rowRect.Z + 0.5f, row + " leaves its row");
            Assert.Equal(Engine.Text.TextAlignment.MiddleRight, label.Alignment);
        }
        var caption = List(app, MenuScreensBuilder.ResolutionDropdownName).CaptionText;
        // The caption begins with the invisible left-to-right mark. In right-to-left text the
        // numbers around the x could otherwise appear swapped, so that 1280 x 720 would read as
        // 720 x 1280.
        Assert.StartsWith("\u200E", caption.Value);
        Assert.EndsWith(Screen.Width + " x " + Screen.Height, caption.Value);

        LanguageManager.Instance.SetLanguage(LanguageType.en);
        app.Step();
        Assert.Equal(englishLabels, rows.Select(LabelX).ToList());
        // The mark is taken out before comparing, so the caption may carry it in English or not.
        Assert.Equal(Screen.Width + " x " + Screen.Height, List(app, MenuScreensBuilder.ResolutionDropdownName).CaptionText.Value.Replace("\u200E", ""));
    }

    [Fact]
    public void The_lists_keep_their_choice_when_the_language_changes()
    {
        using var app = MenuScreensTests.ReturningUser();
        app.Click(MainMenuScreenBuilder.SettingsButtonName).Step();
        app.Click(MenuScreensBuilder.NotificationDropdownName + "NextButton");
        // One click both changes the frequency and records that it was chosen, which the next test
        // contrasts with a value set from code.
        Assert.Equal(NotificationFrequency.TwiceAWeek, ConfigurationManager.Instance.Configuration.NotificationData.FrequencyType);
        Assert.True(ConfigurationManager.Instance.Configuration.NotificationData.FrequencyIsDefined);
        // The language changes while the screen is open: the texts are translated in place, and
        // each list must stay on its entry instead of falling back to the first.
        LanguageManager.Instance.SetLanguage(LanguageType.de);
        Assert.Equal("Zweimal pro Woche", List(app, MenuScreensBuilder.NotificationDropdownName).CaptionText.Value);
        Assert.Equal("Hoch", List(app, MenuScreensBuilder.QualityDropdownName).CaptionText.Value);
    }

    [Fact]
    public void Setting_the_reminders_from_code_does_not_count_as_the_users_choice()
    {
        using var app = MenuScreensTests.ReturningUser();
        var settings = Settings(app);
        settings.InitNotificationFrequency(NotificationFrequency.OnceAMonth);
        // The notification data may not exist yet, which counts as no choice made.
        Assert.False(ConfigurationManager.Instance.Configuration.NotificationData?.FrequencyIsDefined ?? false);
        settings.InitNotificationFrequency(NotificationFrequency.Undefined);
        // With no frequency defined the list still needs an entry to show, and takes the one at
        // index 3.
        Assert.Equal(3, settings.NotificationFrequencyDropdown.Value);
    }

    [Fact]
    public void The_quality_index_low_is_level_zero_and_is_stored_as_minus_one()
    {
        using var app = MenuScreensTests.ReturningUser();
        var settings = Settings(app);
        settings.InitQuality(0);
        // List index and level run in opposite directions: level 0 is the third entry, index 2.
        Assert.Equal(2, settings.QualityDropdownIndex);
        Assert.Equal(0, settings.QualityValueToSaveInConfig());
        // Level 0 is turned into -1 only on its way to the configuration; the value kept by the
        // screen remains 0.
        Assert.Equal(-1, UI.Sounds.SoundsController.GetQualityToSave(settings.QualityValueToSaveInConfig()));
    }

    // The welcome message of a first install starts the two checks of the frame rate.
    private static TestApp AfterTheWelcome()
    {
        // A start without a returning user, so that the welcome message appears once the profile
        // is confirmed. Answering it sets off the checks, and the assert on level 2 fixes the
        // point from which the tests below count down. The caller disposes the app.
        var app = new TestApp();
        app.Step(2);
        ProfileScreenTests.AcceptProfile(app);
        app.Click("MiddleAnswer");
        Assert.Equal(2, QualitySettings.Level);
        return app;
    }

    [Fact]
    public void Slow_first_frames_after_the_welcome_lower_the_quality_twice_and_it_is_saved()
    {
        using var app = AfterTheWelcome();
        // 16 frames a second, below the limit of 20.
        app.StepSeconds(5.1f, 1f / 16f);
        // The 5.1 seconds reach just past the first check, which takes off one level; the same
        // stretch again brings the second.
        Assert.Equal(1, QualitySettings.Level);
        app.StepSeconds(5.1f, 1f / 16f);
        Assert.Equal(0, QualitySettings.Level);
        // Level 0 appears in the file as -1, by the conversion tested above.
        Assert.Contains("<Quality>-1</Quality>", File.ReadAllText(ConfigurationManager.ConfigurationFilePath));
        Assert.Contains(Log.Recent, l => l.Message.Contains("Reduce quality, because low fps.") && l.Message.EndsWith("quality: 1"));
    }

    [Fact]
    public void A_session_played_on_the_target_clock_is_judged_by_how_long_its_frames_really_took()
    {
        using var app = AfterTheWelcome();
        // A scripted window session: the app's clock runs at 30 frames a second, the machine draws 12.
        for (int i = 0; i < 160; i++) app.App.Step(1f / 30f, 1f / 12f);
        // 160 frames are about 5.3 seconds on the app's clock but 13.3 in real time. Only one
        // level is lost, so the checks are timed by the app's clock and the rate is measured by
        // the real one.
        Assert.Equal(1, QualitySettings.Level);
        Assert.InRange(UIHandler.Fps, 11f, 13f);
        // And the other way round: a fast machine on a slow script keeps its quality.
        for (int i = 0; i < 160; i++) app.App.Step(1f / 12f, 1f / 30f);
        // These frames take 13.3 seconds on the app's clock, enough for the second check. It sees
        // 30 real frames a second and leaves level 1 alone, although the script alone would
        // suggest 12.
        Assert.Equal(1, QualitySettings.Level);
    }

    [Fact]
    public void Fast_first_frames_keep_the_quality()
    {
        using var app = AfterTheWelcome();
        // Long enough for both checks, at a rate well above the limit of 20, so neither lowers the
        // level.
        app.StepSeconds(10.5f, 1f / 30f);
        Assert.Equal(2, QualitySettings.Level);
        Assert.InRange(UIHandler.Fps, 29f, 31f);
    }

    [Fact]
    public void A_picture_raises_the_quality_for_its_frame_and_the_settings_come_back_after()
    {
        using var app = MenuScreensTests.ReturningUser();
        // Level 1 has shadows, so all the values can rise; its own ones are those expected again
        // after the restore.
        QualitySettings.SetQualityLevel(1);
        var setter = GraphicsQualitySetter.Instance;
        setter.SaveAndIncreaseGraphicsQualitySettings(QualityType.ScreenShot);
        Assert.Equal((4f, 8, ShadowResolution.VeryHigh, 4, ShadowProjection.CloseFit),
            (QualitySettings.LodBias, QualitySettings.AntiAliasing, QualitySettings.ShadowResolution, QualitySettings.ShadowCascades, QualitySettings.ShadowProjection));
        // Belongs to the save before it: the restore brings back the values held at that moment,
        // so the two calls go in pairs.
        setter.RestoreGraphicsQualitySettings();
        Assert.Equal((0.7f, 2, ShadowResolution.Medium, 2, ShadowProjection.CloseFit),
            (QualitySettings.LodBias, QualitySettings.AntiAliasing, QualitySettings.ShadowResolution, QualitySettings.ShadowCascades, QualitySettings.ShadowProjection));

        // Without shadows only the detail and the anti-aliasing change.
        QualitySettings.SetQualityLevel(0);
        Assert.False(RenderSettings.Shadows);
        setter.SaveAndIncreaseGraphicsQualitySettings(QualityType.ScreenShot);
        // Shadow resolution and cascades keep the values of level 0, because there is no shadow
        // for them to improve.
        Assert.Equal((4f, 8, ShadowResolution.Low, 1), (QualitySettings.LodBias, QualitySettings.AntiAliasing, QualitySettings.ShadowResolution, QualitySettings.ShadowCascades));
        setter.RestoreGraphicsQualitySettings();
        Assert.Equal((0.4f, 0), (QualitySettings.LodBias, QualitySettings.AntiAliasing));

        // The rotation raises the detail far less than a single picture does: from 0.4 to 0.9,
        // against 4.
        setter.SaveAndIncreaseGraphicsQualitySettings(QualityType.Rotation360);
        Assert.Equal(0.9f, QualitySettings.LodBias, 4);
        setter.RestoreGraphicsQualitySettings();
        Assert.Equal(0.4f, QualitySettings.LodBias, 4);
    }
}
