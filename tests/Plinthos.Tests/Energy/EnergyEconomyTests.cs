/*
 * Runs the energy store inside an editor and follows it from a full store to a locked one and
 * back. A test opens the editor with a given number of units, acts through commands, taps or the
 * managers, and then steps app time, because consumption, locking and unlocking follow the clock
 * and not the call that caused them. The statically imported EnergyScenario supplies the shared
 * access to the store, the first cube, the network state and the counts of sounds and events.
 * Whether an empty store blocks an action also depends on the network and the advert service, so
 * tests of that case set them before acting.
 */
using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Services;
using Plinthos.Tests.Commands;
using Plinthos.Tests.Frame;
using Plinthos.UI.Messages;
using static Plinthos.Tests.EnergyEconomy.EnergyScenario;

namespace Plinthos.Tests.EnergyEconomy;

/// <summary>The energy store in the running editor: its arithmetic, the meter, the lock, the gate, the bar and what is kept.</summary>
public class EnergyEconomyTests
{
    /// <summary>
    /// The share is cut down, not rounded: 83 units are 4.94 % and give 4, 84 are exactly 5 %, and
    /// 1679 are 99.94 % and give 99. More than a full store still reads 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(83, 4)]
    [InlineData(84, 5)]
    [InlineData(840, 50)]
    [InlineData(1679, 99)]
    [InlineData(1680, 100)]
    [InlineData(3000, 100)]
    public void The_percent_is_the_whole_share_of_1680_units(int units, int percent)
    {
        using var app = Editor(units);
        Assert.Equal(percent, Energy.GetEnergyPercentage());
        Assert.Equal(percent, app.InGameManager.EnergyBar.Value);
    }

    /// <summary>
    /// 33 % of 1680 is 554.4 and gives 554; 0.1 % is 1.68 and gives 1, where rounding would give 2.
    /// </summary>
    [Theory]
    [InlineData(5f, 84)]
    [InlineData(50f, 840)]
    [InlineData(100f, 1680)]
    [InlineData(33f, 554)]
    [InlineData(0.1f, 1)]
    public void A_refill_adds_its_units_in_single_precision_truncated(float percent, int units)
    {
        Assert.Equal(units, EnergyManager.RefillUnits(percent));
    }

    /// <summary>
    /// The limits apply on loading: 10 is raised to 50 and 5000 is lowered to 1680, while 777
    /// passes unchanged. In the running app the store still holds 10 or 5000, as the first
    /// assertion shows.
    /// </summary>
    [Theory]
    [InlineData(10, 50)]
    [InlineData(5000, 1680)]
    [InlineData(777, 777)]
    public void The_store_is_saved_with_the_configuration_and_loads_back_within_50_to_1680(int saved, int loaded)
    {
        string configuration;
        byte[] bytes;
        using (var first = Editor(saved))
        {
            Assert.Equal(saved, Energy.CurrentEnergy);
            Assert.True(Plinthos.Files.Configuration.ConfigurationManager.Instance.SaveConfiguration());
            // Kept relative because the second app has a data directory of its own, into which the
            // same file is placed.
            configuration = Path.GetRelativePath(first.DataDir, Plinthos.Files.Configuration.ConfigurationManager.ConfigurationFilePath);
            bytes = File.ReadAllBytes(Plinthos.Files.Configuration.ConfigurationManager.ConfigurationFilePath);
        }
        // The file is written before the app starts, so the store comes from the ordinary loading
        // at startup.
        using var second = new TestApp(prepareDataDir: dir =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(dir, configuration)));
            File.WriteAllBytes(Path.Combine(dir, configuration), bytes);
        });
        second.Step(2);
        Assert.Equal(loaded, Energy.CurrentEnergy);
        // The count of consumed units is not carried over; it starts again at zero.
        Assert.Equal(0, Energy.consumedEnergy);
    }

    [Fact]
    public void Negative_values_are_stored_as_zero_and_increases_stop_at_a_full_store()
    {
        using var app = Editor(100);
        Energy.CurrentEnergy = -5;
        Assert.Equal(0, Energy.CurrentEnergy);
        Energy.CurrentEnergy = 1000;
        // Half a store is 840 units, so 1000 would become 1840 without the limit.
        Energy.RefillPercentEnergy(50);
        Assert.Equal(1680, Energy.CurrentEnergy);
        // The bar climbs one point a frame, so it needs time to catch up with the store.
        app.StepSeconds(2f);
        Assert.Equal(100, app.InGameManager.EnergyBar.Value);
    }

    [Fact]
    public void One_action_then_twelve_idle_seconds_consume_ten_units()
    {
        using var app = Editor(1000);
        // Fifteen idle seconds show that an editor left alone uses nothing, so the later loss can
        // only come from the repaint.
        app.StepSeconds(15f);
        Assert.Equal(1000, Energy.CurrentEnergy);
        Assert.True(Repaint(FirstCube));
        // One action keeps the meter running for ten seconds at one unit a second. Twelve seconds
        // therefore cost ten units, and the thirty after that cost nothing more.
        app.StepSeconds(12f);
        Assert.Equal(990, Energy.CurrentEnergy);
        Assert.Equal(10, Energy.consumedEnergy);
        app.StepSeconds(30f);
        Assert.Equal(990, Energy.CurrentEnergy);
    }

    [Fact]
    public void A_change_that_leaves_every_element_as_it_was_consumes_nothing()
    {
        using var app = Editor(1000);
        app.StepSeconds(15f);
        // The cube's own colour again: the command finds nothing to change and is not kept.
        Assert.False(CommandsManager.Instance.ExecuteAndSaveCommand(HistoryScenario.ColorCommand(FirstCube.ParametersUpdater.Color, 0.2f, FirstCube)));
        // A command that is not kept must not start the meter either.
        Assert.False(Energy.IsConsumingEnergy());
        app.StepSeconds(12f);
        Assert.Equal(1000, Energy.CurrentEnergy);
    }

    [Fact]
    public void Creating_an_element_uses_energy()
    {
        using var app = Editor(1000);
        app.Click("CreateElementThenEditButtonR");
        // Opening the creation view costs nothing; only the element made below does.
        app.StepSeconds(15f);
        Assert.Equal(1000, Energy.CurrentEnergy);
        int elements = GeneratedElementsManager.Instance.GetActiveElements().Count();
        app.Click("CreateElementButton");
        app.StepSeconds(12f);
        Assert.Equal(elements + 1, GeneratedElementsManager.Instance.GetActiveElements().Count());
        Assert.True(Energy.CurrentEnergy < 1000, "energy " + Energy.CurrentEnergy);
    }

    [Fact]
    public void An_hour_of_steady_use_empties_the_store_locks_the_tools_and_an_offline_refill_lets_work_go_on()
    {
        // 720 rounds of five seconds make the hour. Five seconds is shorter than the ten an action
        // keeps the meter running, so use never pauses and one unit goes each second until the
        // store is empty.
        using var app = Editor(EnergyManager.MaxEnergyInSeconds);
        Network(app, false);
        var cube = FirstCube;
        SelectedElements.Instance.SelectElement(cube.id, true, false, "test");
        app.Step();
        int outOfEnergy = Plays("EnergyOutOfEnergy");
        int refused = 0;
        // Negative means not locked yet, so only the first round that sees the lock is recorded.
        float lockedAt = -1f;
        // A colour change every five seconds for an hour, as a user busy with a creation would make them.
        for (int tick = 0; tick < 720; tick++)
        {
            if (!Repaint(cube)) refused++;
            if (lockedAt < 0f && EnoughEnergyManager.Instance.isUIlocked) lockedAt = tick * 5f;
            if (refused == 1 && tick % 2 == 0)
            {
                // Refused: the energy screen asks, with the empty-energy sound, and the command changed nothing.
                Assert.Equal(SceneTypes.EnergyNeeded, TestApp.CurrentScreen);
                Assert.Equal(Localized("WatchAdsToReloadEnergyWhenNoEnergy"), EnergyScreenText(app));
                Assert.True(Plays("EnergyToolSoundWithoutEnergy") >= 1);
                // Closes the energy screen so that the later rounds run in the editor again.
                ScenesManager.Instance.ShowInGameScene(false);
            }
            app.StepSeconds(5f, 0.25f);
            // Read after the round's own five seconds: rounds 0 to 120 make 605 seconds, so about
            // 1680 - 605 = 1075 units are left.
            if (tick == 120) Assert.InRange(Energy.CurrentEnergy, 1680 - 605, 1680 - 595);
        }
        // 1680 seconds of metered use empty the store, whatever the offline state.
        Assert.InRange(lockedAt, 1675f, 1690f);
        Assert.Equal(0, Energy.CurrentEnergy);
        Assert.True(EnoughEnergyManager.Instance.isUIlocked);
        // The lock sounds once, however many actions are refused after it.
        Assert.Equal(outOfEnergy + 1, Plays("EnergyOutOfEnergy"));
        Assert.False(cube.isSelected);
        Assert.True(NavMeshAgentsUpdater.Instance.IsNavInPause);
        // From 1680 to 3600 seconds there are about 384 rounds, and the repaint is refused in
        // them.
        Assert.True(refused > 300);
        Assert.True(app.Object(EnergyScreensBuilder.BatteryName).ActiveSelf);

        // Offline, the energy screen still offers the app's own pause, and it pays half the store.
        Assert.False(Repaint(cube));
        app.Click(EnergyScreensBuilder.Refill50ButtonName);
        Assert.True(Pause(app).IsShowing);
        app.StepSeconds(Pause(app).SecondsToWatch + 1.5f);
        // Half of the store is 840; the two units below it leave room for use metered while time
        // is stepped.
        Assert.InRange(Energy.CurrentEnergy, 838, 840);
        Assert.False(EnoughEnergyManager.Instance.isUIlocked);
        Assert.False(NavMeshAgentsUpdater.Instance.IsNavInPause);
        Assert.False(app.Object(EnergyScreensBuilder.EnergyBarButtonName).GetComponent<Engine.UI.Button>() == null);
        Assert.Null(app.Scene.FindActive(EnergyScreensBuilder.BatteryName));
        ScenesManager.Instance.ShowInGameScene(false);
        Assert.True(Repaint(cube));
    }

    [Fact]
    public void The_last_unit_empties_the_store_and_locks_once()
    {
        using var app = Editor(1);
        SelectedElements.Instance.SelectElement(FirstCube.id, true, false, "test");
        int sounds = Plays("EnergyOutOfEnergy");
        // Reports use directly, so the meter runs without any change to an element.
        Energy.IsUsingEnergy();
        // Just over one second, enough for the meter to take the only unit and for the lock to
        // follow.
        app.StepSeconds(1.05f);
        Assert.Equal(0, Energy.CurrentEnergy);
        Assert.True(EnoughEnergyManager.Instance.isUIlocked);
        Assert.False(FirstCube.isSelected);
        Assert.True(NavMeshAgentsUpdater.Instance.IsNavInPause);
        // Five more seconds at zero must not lock, or sound, a second time.
        app.StepSeconds(5f);
        Assert.Equal(sounds + 1, Plays("EnergyOutOfEnergy"));
        // A refill unlocks within a second; agents paused before the lock would stay paused.
        Energy.RefillPercentEnergy(5);
        app.StepSeconds(1.05f);
        Assert.False(EnoughEnergyManager.Instance.isUIlocked);
        Assert.False(NavMeshAgentsUpdater.Instance.IsNavInPause);
    }

    /// <summary>
    /// 84 units are exactly 5 % and 83 fall below it. With 84 one unit is taken and then use stops;
    /// with 83 nothing is taken at all.
    /// </summary>
    [Theory]
    [InlineData(83, 0)]
    [InlineData(84, 1)]
    public void Online_without_an_advert_a_nearly_empty_store_is_the_special_case(int units, int consumed)
    {
        using var app = Editor(units);
        Adverts.Service = null;
        Network(app, true);
        // Five reported uses over five seconds would take five units from an ordinary store.
        for (int i = 0; i < 5; i++)
        {
            Energy.IsUsingEnergy();
            app.StepSeconds(1f);
        }
        // 84 units are consumed normally down to 83; from there nothing is consumed.
        Assert.Equal(83, Energy.CurrentEnergy);
        Assert.Equal(consumed, Energy.consumedEnergy);
        // The event is sent once, although the special case lasts for several rounds.
        Assert.Equal(1, Events.Count(e => e == "NoEnergySpecialCase"));
        Assert.False(EnoughEnergyManager.Instance.isUIlocked);
        // Nobody could refill here, so the gate lets the action pass.
        Assert.True(EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion());
    }

    /// <summary>
    /// An advert leads to the energy screen whether online or not. Offline without one, a message
    /// explains that the network is needed. Online without one, nothing is said and the action
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(true, false, "EnergyNoInternetAvailableNeededNow", "NoEnergyNoInternet")]
    [InlineData(true, true, "WatchAdsToReloadEnergyWhenNoEnergy", "NoEnergyAdsAvailable")]
    [InlineData(false, true, "WatchAdsToReloadEnergyWhenNoEnergy", "NoEnergyAdsAvailable")]
    [InlineData(false, false, null, null)]
    public void An_empty_store_refuses_an_action_and_says_why(bool offline, bool advert, string said, string sent)
    {
        using var app = Editor(0);
        if (!advert) Adverts.Service = null;
        Network(app, !offline);
        int mark = app.Errors.Count;
        int sounds = Plays("EnergyToolSoundWithoutEnergy");
        bool passed = EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion();
        if (said == null)
        {
            // Online with no advert to show is the special case: the action goes ahead.
            Assert.True(passed);
            return;
        }
        Assert.False(passed);
        app.Step();
        // A second refusal while the first question is still open; the sound and the event below
        // must count only one.
        Assert.False(EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion());
        app.Step();
        Assert.Equal(sounds + 1, Plays("EnergyToolSoundWithoutEnergy"));
        if (advert)
        {
            Assert.Equal(SceneTypes.EnergyNeeded, TestApp.CurrentScreen);
            Assert.Equal(Localized(said), EnergyScreenText(app));
        }
        else Assert.Equal(Enum.Parse<QuestionTag>(said), MessageBox.Handler.CurrentQuestionTag);
        Assert.Equal(1, Events.Count(e => e == sent));
        Assert.Empty(app.Errors.Skip(mark));
    }

    [Theory]
    [InlineData(0, "WatchAdsToReloadEnergyWhenNoEnergy")]
    [InlineData(30, "WatchAdsToReloadEnergyWhenEnergy")]
    [InlineData(55, "WatchAdsToReloadEnergyWhenEnergyMoreThan50Percent")]
    [InlineData(60, "EnergyInfo")]
    [InlineData(100, "EnergyInfo")]
    public void Tapping_the_bar_asks_by_the_percent_left(int percent, string asked)
    {
        // One unit above the exact share keeps the percent steady if a single unit is used: 30 %
        // is 504 units, so the store gets 505. Zero stays zero because the test needs an empty
        // store.
        using var app = Editor(percent * 1680 / 100 + (percent == 0 ? 0 : 1));
        Assert.Equal(percent, Energy.GetEnergyPercentage());
        if (percent == 0)
        {
            // With nothing left the gate asks first; the bar then opens the same question.
            EnoughEnergyManager.Instance.EnergyBarAction();
            Assert.Equal(Localized(asked), EnergyScreenText(app));
            return;
        }
        app.Click(EnergyScreensBuilder.EnergyBarButtonName);
        // From 60 % the store cannot be refilled, so the tap only informs; below that it opens the
        // energy screen with a question that depends on the level.
        if (asked == "EnergyInfo")
        {
            Assert.Equal(QuestionTag.EnergyInfo, MessageBox.Handler.CurrentQuestionTag);
            Assert.True(MessageBox.IsOpen(app));
            Assert.Contains(percent + "%", MessageBox.Ui(app).question.Value);
            // The bar stays over the energy messages.
            Assert.True(app.InGameManager.EnergyBarGO.ActiveSelf);
        }
        else
        {
            Assert.Equal(SceneTypes.EnergyNeeded, TestApp.CurrentScreen);
            Assert.Equal(Localized(asked, percent.ToString()), EnergyScreenText(app));
            Assert.True(app.InGameManager.EnergyBarGO.ActiveSelf);
        }
    }

    [Fact]
    public void A_refill_from_40_to_70_percent_fills_the_bar_one_point_a_frame()
    {
        using var app = Editor(40 * 1680 / 100);
        Assert.Equal(40, Energy.GetEnergyPercentage());
        Energy.RefillPercentEnergy(30);
        Assert.Equal(70, Energy.GetEnergyPercentage());
        // The first sample is taken before any frame: the store is already at 70 while the bar
        // still shows 40.
        var shown = new List<float> { app.InGameManager.EnergyBar.Value };
        for (int i = 0; i < 35; i++)
        {
            app.Step();
            shown.Add(app.InGameManager.EnergyBar.Value);
        }
        // One sample before the loop and 35 in it make 36: the 31 values from 40 to 70, then 70
        // five more times to show that the bar stops there.
        var expected = Enumerable.Range(40, 31).Select(v => (float)v).Concat(Enumerable.Repeat(70f, 5));
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_re_initialisation_stops_a_filling_in_progress()
    {
        using var app = Editor(40 * 1680 / 100);
        Energy.RefillPercentEnergy(30);
        app.Step(5);
        // Five frames have added five points, so the filling is in progress when the editor is
        // reset.
        Assert.Equal(45f, app.InGameManager.EnergyBar.Value);

        OutOfGameActionsManager.Instance.ReinitEverything(false, fromAnim: false, resetCamera: true);
        // Read after the reset, so the test does not prescribe where the bar stands, only that it
        // stays there.
        float left = app.InGameManager.EnergyBar.Value;
        var shown = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            app.Step();
            shown.Add(app.InGameManager.EnergyBar.Value);
        }
        // The filling's routine went with the editor's other routines: the bar no longer climbs a point a frame.
        Assert.All(shown, v => Assert.Equal(left, v));
    }

    [Fact]
    public void The_bar_shows_only_on_the_editor_and_never_over_the_inventory_or_the_main_menu()
    {
        using var app = Editor(800);
        var bar = app.InGameManager.EnergyBarGO;
        Assert.True(bar.ActiveSelf);
        ScenesManager.Instance.ShowInventories();
        Assert.False(bar.ActiveSelf);
        ScenesManager.Instance.HideInventories();
        Assert.True(bar.ActiveSelf);
        app.ForgetCurrentCreation();
        ScenesManager.Instance.ShowMainMenu();
        Assert.False(bar.ActiveSelf);
        ScenesManager.Instance.ShowSettingsScene();
        // Coming from the main menu, the settings must not bring the bar back.
        Assert.False(bar.ActiveSelf);
        ScenesManager.Instance.ShowInGameScene(false);
        Assert.True(bar.ActiveSelf);
        // An ordinary question hides the bar, unlike the energy messages, which leave it in view.
        MessageBox.Ask(QuestionTag.SaveBeforeQuit);
        Assert.False(bar.ActiveSelf);
    }

    [Fact]
    public void While_a_help_animation_plays_nothing_is_consumed_the_gate_passes_and_the_batteries_hide()
    {
        using var app = Editor(0);
        // The batteries follow the store about once a second, so just over a second is stepped
        // before looking.
        app.StepSeconds(1.05f);
        Assert.True(app.Object(EnergyScreensBuilder.BatteryName).ActiveSelf);
        app.StartLesson();
        app.StepSeconds(1.05f);
        Assert.Null(app.Scene.FindActive(EnergyScreensBuilder.BatteryName));
        // The store is empty, so it is the running lesson that lets the action pass.
        Assert.True(EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion());
        app.StopLesson();
        app.HaveEnergy(500);
        app.StartLesson();
        Energy.IsUsingEnergy();
        app.StepSeconds(5f);
        // Confirms that the lesson lasted through the five seconds; had it ended early, the
        // unchanged 500 would prove little.
        Assert.True(TestApp.LessonPlays);
        Assert.Equal(500, Energy.CurrentEnergy);
    }

    [Fact]
    public void The_energy_bar_steps_aside_while_the_menu_card_is_open()
    {
        using var app = Editor(500);
        // FindActive returns null for a hidden object, so the same lookup by name tells whether
        // the bar is shown before, during and after the menu.
        Assert.NotNull(app.Scene.FindActive(EnergyScreensBuilder.EnergyBarButtonName));
        app.Click(EditorScreenBuilder.MenuButtonName).Step();
        Assert.Null(app.Scene.FindActive(EnergyScreensBuilder.EnergyBarButtonName));
        app.Click(EditorScreenBuilder.MenuCloseButtonName).Step();
        Assert.NotNull(app.Scene.FindActive(EnergyScreensBuilder.EnergyBarButtonName));
    }
}
