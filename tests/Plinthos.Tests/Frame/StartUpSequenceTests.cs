/*
 * Starts the app on prepared data folders and checks what the start-up leaves behind: recorded
 * steps, screens shown, stored values and log entries. For a returning user a first app writes a
 * configuration, whose bytes are then put into the folder of a second one. Some tests use TestApp;
 * those about the window's start go through WithWindowStart, which also cleans up afterwards.
 * Managers are reached through static instances, so one app has to be gone before the next is
 * made. Delays are counted in stepped time, not in real time.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.UI.Messages;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Files.Configuration;
using Plinthos.UI;

namespace Plinthos.Tests.Frame;

/// <summary>The start-up sequence on an empty folder and on a folder with a configuration, focus loss, new creation and quit.</summary>
public class StartUpSequenceTests
{
    /// <summary>
    /// A fixed present for Clock.Source, so that the value stored as the last visit is known
    /// beforehand.
    /// </summary>
    private static readonly DateTime Now = new(2024, 6, 1, 12, 0, 0);

    /// <summary>The configuration a first run writes when its terms are accepted, owning one model or none.</summary>
    private static byte[] ConfigurationFile(bool ownsAModel, out string fileName)
    {
        // Two frames bring the first app past its start-up. The model's id is added before saving,
        // so that it gets into the file, and the bytes are read before the app is disposed.
        // Callers get the bare file name, because they write the file into another app's folder.
        using var first = new TestApp();
        first.Step(2);
        if (ownsAModel) ConfigurationManager.Instance.AvailableUids.Add(CreationFileNamesAccessor.GetAllModels()[0].Guid);
        Assert.True(ConfigurationManager.Instance.SaveAcceptTermsInConfig());
        var path = ConfigurationManager.ConfigurationFilePath;
        fileName = Path.GetFileName(path);
        return File.ReadAllBytes(path);
    }

    private static TestApp LandingAgain(bool ownsAModel, Action<string> alsoPrepare = null)
    {
        // The first app has come and gone before the second is made. The configuration is written
        // before alsoPrepare runs, which can thus add to the folder or replace what is there.
        var bytes = ConfigurationFile(ownsAModel, out var fileName);
        return new TestApp(prepareDataDir: dir =>
        {
            File.WriteAllBytes(Path.Combine(dir, fileName), bytes);
            alsoPrepare?.Invoke(dir);
        });
    }

    private static GameController Controller(TestApp app) => app.Object(FrameObjectsBuilder.GameControllerName).GetComponent<GameController>();

    [Fact]
    public void A_first_install_opens_on_the_language_screen_and_loads_nothing()
    {
        using var app = new TestApp();
        // Set after the app is built but before its first step, because the visit is stamped
        // during that step.
        Clock.Source = () => Now;
        Assert.True(GameController.IsStarting);
        app.Step();

        var controller = Controller(app);
        // The first step runs the list up to Started in one go. Loading the creations is merely
        // scheduled in it and follows as a step of its own within the next 0.1 s.
        Assert.Equal(new[] { "Init", "ShowLanguageSelectionScene", "CountLanding", "LastVisit", "InitNotifications", "LoadParameters", "FirstLanding", "ScheduleLoadCreations", "Started" },
            controller.StartUpSteps);
        Assert.True(GameController.IsFirstInstall);
        Assert.False(GameController.IsStarting);
        Assert.Equal(StateManager.State.FirstLanding, StateManager.Instance.CurrentState);
        Assert.Equal(StateManager.MainAction.FirstLanding, StateManager.Instance.CurrentMainAction);
        var scenesManager = ScenesManager.Instance;
        // The device's language is English, already the interface's: the language screen confirms at once.
        Assert.Equal(SceneTypes.Profile, scenesManager.CurrentSceneType);
        Assert.Equal(new[] { app.InGameManager.ProfileSceneGO }, ScreensTests.ActiveScreens(app));
        Assert.True(scenesManager.LanguageScreenIsFirstLaunch);
        Assert.False(scenesManager.MainMenuScene.IsCurrentCreation);

        var store = KeyValueStore.Instance;
        Assert.Equal(1, store.GetInt(GameController.LandingNumberKey));
        // The ticks are stored as a float, so the expected value has to be rounded by the same
        // cast.
        Assert.Equal((float)Now.Ticks, store.GetFloat(GameController.LastVisitTicksKey));
        // Never here before: the last visit counts as long ago.
        Assert.Equal(DateTime.MinValue, GameController.LastVisitDateTime);
        Assert.True(GameController.LastVisitWasALongTimeAgo());

        app.StepSeconds(0.1f);
        Assert.Equal("LoadCreations", controller.StartUpSteps.Last());
        Assert.DoesNotContain("Info: User did not have any models when landing, will get first rewards", app.Errors);
    }

    /// <summary>
    /// With a saved configuration the main menu is shown early and the language screen is left out.
    /// Owning a model picks the LandedAgain branch, which goes on to the welcome-back box.
    /// </summary>
    [Fact]
    public void A_returning_user_with_a_model_lands_again_on_the_main_menu()
    {
        using var app = LandingAgain(ownsAModel: true);
        Clock.Source = () => Now;
        app.Step();

        var controller = Controller(app);
        Assert.Equal(new[]
        {
            "Init", "ShowMainMenu", "CountLanding", "LastVisit", "InitNotifications", "LoadParameters", "LandedAgain", "ReloadAutoSave", "HandleStartFromNotification", "ShowMainMenuAndWelcomeBack",
            "HandleUpgradedVersion", "PrepareHelpAndTools", "ScheduleLoadCreations", "Started",
        }, controller.StartUpSteps);
        Assert.False(GameController.IsFirstInstall);
        Assert.Equal(StateManager.State.LandedAgain, StateManager.Instance.CurrentState);
        // The welcome-back box opens over the main menu.
        Assert.Equal(SceneTypes.MessageBox, TestApp.CurrentScreen);
        Assert.Equal(QuestionTag.WelcomeBackMessage, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        Assert.Equal(new[] { app.InGameManager.MainMenuSceneGO, app.InGameManager.QuestionMessageSceneGO }, ScreensTests.ActiveScreens(app));
        // No auto-saved creation could be reloaded: the editor starts empty, with no creation to resume.
        Assert.False(ScenesManager.Instance.MainMenuScene.IsCurrentCreation);
        Assert.False(UpgradeManager.Instance.CameFromOlderConfiguration);
        Assert.DoesNotContain("Info: User did not have any models when landing, will get first rewards", app.Errors);

        // The configuration was carried over but not the key-value store, so this landing counts
        // as the first.
        Assert.Equal(1, KeyValueStore.Instance.GetInt(GameController.LandingNumberKey));
    }

    /// <summary>
    /// FirstRewards stands where LandedAgain would be, and the steps for notifications, the
    /// welcome-back box, upgrades, help and tools are absent. The report goes to the app's error
    /// list although it is marked as Info.
    /// </summary>
    [Fact]
    public void A_returning_user_without_any_model_is_reported_and_gets_the_first_rewards()
    {
        using var app = LandingAgain(ownsAModel: false);
        app.Step();
        var steps = Controller(app).StartUpSteps;
        Assert.Equal(new[] { "Init", "ShowMainMenu", "CountLanding", "LastVisit", "InitNotifications", "LoadParameters", "FirstRewards", "ReloadAutoSave", "ScheduleLoadCreations", "Started" }, steps);
        Assert.Single(app.Errors, e => e == "Info: User did not have any models when landing, will get first rewards");
    }

    /// <summary>
    /// Three is the last number that opens the help and four the first that does not; the mouse
    /// mode is chosen in both cases. The files are empty, so the outcome turns on how many there
    /// are.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Landing_again_with_three_creations_or_fewer_opens_the_help_and_the_mouse_mode(int creations, bool helpOpen)
    {
        using var app = LandingAgain(ownsAModel: true, dir =>
        {
            var folder = Directory.CreateDirectory(Path.Combine(dir, CreationFileNamesAccessor.CreationsFolderName)).FullName;
            for (int i = 0; i < creations; i++) File.WriteAllText(Path.Combine(folder, "Mine" + i + ".qx3"), "");
        });
        app.Step();
        Assert.Equal(helpOpen, Help.TutoHelpMB.IsHelpOn);
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);
    }

    /// <summary>
    /// The folder gets a store with an older visit and seven landings before the app starts. The
    /// start has to keep the old visit in LastVisitDateTime although it stamps the new one under
    /// the same key.
    /// </summary>
    [Fact]
    public void The_last_visit_is_read_before_it_is_replaced()
    {
        var previous = new DateTime(2024, 5, 1, 8, 0, 0);
        using var app = LandingAgain(ownsAModel: true, dir =>
        {
            var store = new KeyValueStore(Path.Combine(dir, KeyValueStore.FileName));
            store.SetFloat(GameController.LastVisitTicksKey, previous.Ticks);
            store.SetInt(GameController.LandingNumberKey, 7);
            store.Save();
        });
        Clock.Source = () => Now;
        app.Step();
        // Stored as a float: within the couple of hours a float keeps.
        Assert.True(Math.Abs((GameController.LastVisitDateTime - previous).TotalHours) < 2, GameController.LastVisitDateTime.ToString("O"));
        // From 1 May to 1 June are 31 days, which count as long ago; three days, tried below by
        // moving the clock alone, do not. The age is worked out at the call, not kept from the
        // start.
        Assert.True(GameController.LastVisitWasALongTimeAgo());
        Assert.Equal(8, KeyValueStore.Instance.GetInt(GameController.LandingNumberKey));
        Clock.Source = () => previous.AddDays(3);
        Assert.False(GameController.LastVisitWasALongTimeAgo());
    }

    /// <summary>
    /// No step follows the loss of focus, so the view type has to change within SetFocus itself.
    /// The assertion before it makes sure the duplicate handles were really on.
    /// </summary>
    [Fact]
    public void Losing_the_focus_leaves_the_duplicate_handles_for_the_position_ones()
    {
        using var app = new TestApp().StartEditor();
        var first = GeneratedElementsManager.Instance.Elements.Values.First(e => !e.isRemoved);
        SelectedElements.Instance.SelectElement(first.id, true, false, "");
        Buttons3DVisibilitySetter.Instance.SetViewType(ViewType.Duplicate, false);
        app.Step(2);
        Assert.Equal(ViewType.Duplicate, Buttons3DVisibilitySetter.Instance.CurrentViewType);
        app.App.SetFocus(false);
        Assert.Equal(ViewType.Position, Buttons3DVisibilitySetter.Instance.CurrentViewType);
    }

    [Fact]
    public void Losing_the_focus_asks_for_the_auto_save_and_saves_the_configuration_only_once_the_terms_were_accepted()
    {
        using var app = new TestApp();
        app.Step(2);
        var saver = AutoSaver.Instance;
        var path = ConfigurationManager.ConfigurationFilePath;
        int requests = saver.AutoSaveIfNeededRequests;
        app.App.SetFocus(false);
        Assert.Equal(requests + 1, saver.AutoSaveIfNeededRequests);
        // Before the terms are accepted, losing the focus asks for an auto-save but writes no
        // configuration.
        Assert.False(File.Exists(path));

        app.App.SetFocus(true);
        Assert.Equal(requests + 1, saver.AutoSaveIfNeededRequests);
        ConfigurationManager.Instance.SaveAcceptTermsInConfig();
        // Finding fr after the next focus loss proves something only if it was not in the file
        // before.
        Assert.DoesNotContain("<LanguageType>fr</LanguageType>", File.ReadAllText(path));
        ConfigurationManager.Instance.SetLanguage(LanguageType.fr);
        app.App.SetFocus(false);
        Assert.Equal(requests + 2, saver.AutoSaveIfNeededRequests);
        Assert.Contains("<LanguageType>fr</LanguageType>", File.ReadAllText(path));

        // On the terms screen nothing is auto-saved.
        ScenesManager.Instance.CurrentSceneType = SceneTypes.TermsAndCondition;
        app.App.SetFocus(false);
        Assert.Equal(requests + 2, saver.AutoSaveIfNeededRequests);
    }

    /// <summary>
    /// Walks a new user's path by answering one box after another. Each tag is checked before its
    /// answer is clicked, so a changed order of messages fails at the check and not at some later
    /// screen.
    /// </summary>
    [Fact]
    public void The_first_run_moves_from_language_to_profile_to_the_main_menu_and_a_new_creation()
    {
        using var app = new TestApp();
        app.Step(2);
        // Entries logged during the start are left out: the last assertion looks at what came
        // after this count.
        int errors = app.Errors.Count;
        Assert.Equal(SceneTypes.Profile, TestApp.CurrentScreen);
        Plinthos.Tests.Menus.ProfileScreenTests.AcceptProfile(app);
        Assert.True(ConfigurationManager.Instance.AreTermsAndConditionsAccepted);
        Assert.True(File.Exists(ConfigurationManager.ConfigurationFilePath));
        // The welcome; its answer hands out the first models and pictures them, then the user arrives in a new world.
        Assert.Equal(QuestionTag.WelcomeMessage, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        app.Click(MessageBoxBuilder.MiddleAnswerName);
        Assert.Equal(3, ConfigurationManager.Instance.AvailableUids.Count);
        app.StepSeconds(4f);
        Assert.Equal(QuestionTag.IntroductionMessage4, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        app.Click(MessageBoxBuilder.MiddleAnswerName);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        // Home, then a new creation: the new world need not be kept.
        app.StepSeconds(1f);
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuHomeButtonName);
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        // Steps a tenth of a second past the constant, so that the whole duration is over before
        // the next click.
        app.StepSeconds(Constants.DurationWithNoActionAfterResumeGame + 0.1f);

        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        Assert.Equal(QuestionTag.SaveBeforeNewFile, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        // The right answer goes on without saving. The old elements are gone at once, while the
        // new cube comes later.
        app.Click(MessageBoxBuilder.RightAnswerName);
        var store = GeneratedElementsManager.Instance;
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.True(ScenesManager.Instance.MainMenuScene.IsCurrentCreation);
        Assert.Equal(StateManager.State.CreationStarted, StateManager.Instance.CurrentState);
        Assert.Empty(store.Elements);

        // Half a second later: the first cube, selected.
        app.StepSeconds(0.5f);
        var cube = Assert.Single(store.Elements.Values);
        Assert.Equal(1, cube.id);
        Assert.Equal(Plinthos.Core.PrefabType.Cube, cube.PrefabType);
        Assert.Equal(Constants.TrunkId, cube.ParentId);
        // Centred at 0.25 with a side of 0.5, the cube spans 0 to 0.5 in height and so rests on
        // the floor.
        Assert.True(System.Numerics.Vector3.Distance(new System.Numerics.Vector3(0f, 0.25f, 0f), cube.Position.RealCenterWorldPosition) < 1e-4f);
        Assert.True(System.Numerics.Vector3.Distance(new System.Numerics.Vector3(0.5f, 0.5f, 0.5f), cube.StandardWorldScale) < 1e-4f);
        Assert.True(cube.isSelected);
        Assert.Empty(app.Errors.Skip(errors));
    }

    /// <summary>
    /// A cube appears 0.5 s after NewModel. The second call comes at 0.3 s, so at 0.6 s the first
    /// call's cube would be due but must not appear; at 0.9 s, which is 0.6 s after the second
    /// call, exactly one is there.
    /// </summary>
    [Fact]
    public void A_new_creation_started_again_before_its_cube_appeared_gets_one_cube()
    {
        using var app = new TestApp();
        app.Step(2);
        var actions = OutOfGameActionsManager.Instance;
        actions.NewModel();
        app.StepSeconds(0.3f);
        // Read between the two calls, so the comparison shows that the second one starts over
        // instead of being ignored.
        int reinits = actions.ReinitCount;
        actions.NewModel();
        Assert.Equal(reinits + 1, actions.ReinitCount);
        app.StepSeconds(0.3f);
        Assert.Empty(GeneratedElementsManager.Instance.Elements);
        app.StepSeconds(0.3f);
        Assert.Single(GeneratedElementsManager.Instance.Elements);
    }

    /// <summary>
    /// The quit is delayed, which leaves the last panel on screen: after 0.4 s nothing is requested
    /// yet, after 0.55 s it is. The answer is given by a direct call, not by a click.
    /// </summary>
    [Fact]
    public void Quitting_shows_the_last_panel_and_ends_half_a_second_later()
    {
        using var app = new TestApp();
        app.Step(2);
        ScenesManager.Instance.ShowMainMenu();
        app.Click(MainMenuScreenBuilder.QuitButtonName);
        Assert.Equal(QuestionTag.AskToQuitTheGame, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        // Yes, with nothing unsaved.
        ScenesManager.Instance.QuestionsMessagesManager.LeftAnswer();
        Assert.Equal(SceneTypes.LastMessagePanel, TestApp.CurrentScreen);
        Assert.Equal(new[] { app.InGameManager.LastMessagePanelGO }, ScreensTests.ActiveScreens(app));
        app.StepSeconds(0.4f);
        Assert.False(app.App.QuitRequested);
        app.StepSeconds(0.15f);
        Assert.True(app.App.QuitRequested);
        Assert.Contains(Log.Recent, l => l.Message == "Quit");
    }

    [Fact]
    public void The_loading_screen_shows_the_version_and_its_progress_then_hands_over_to_the_main_scene()
    {
        // The window's way in: a fresh app on its loading screen.
        WithWindowStart("plinthos-loading-", PlinthosApp.StartWithLoadingScreen, app =>
        {
            Assert.True(app.IsLoading);
            var version = app.Scene.FindActive(LoadingScreenBuilder.VersionLabelName).GetComponent<Engine.UI.Text>();
            Assert.Equal(Constants.VersionNumber, version.Value);
            var controller = app.Scene.FindObjectOfType<LoadingController>();
            var background = app.Scene.FindActive(LoadingScreenBuilder.BackgroundName).GetComponent<Engine.UI.Image>();

            var progress = new List<float>();
            var colours = new HashSet<Engine.Rendering.Color>();
            // The slider is read before the break, so the last progress value is that of the frame
            // that hands over. The hue and background checks come after it, as they apply while
            // the loading screen is still up.
            for (int i = 0; i < 10 && app.IsLoading; i++)
            {
                app.Step(1f / 30f);
                progress.Add(controller.SliderValue);
                if (!app.IsLoading) break;
                Assert.Equal(200, controller.HueColorRainbower.MaxHue);
                colours.Add(background.Color);
            }
            Assert.False(app.IsLoading);
            Assert.NotNull(app.InGameManager);
            // Being equal to its own sorted copy means the progress never fell; it ends at
            // fakeNotYetDoneMax, compared to 4 decimals.
            Assert.True(progress.SequenceEqual(progress.OrderBy(p => p)), string.Join(",", progress));
            Assert.Equal(LoadingController.fakeNotYetDoneMax, progress.Last(), 4);
            Assert.True(colours.Count >= 2);

            // The hand-over just puts the main scene in place; this further frame starts it and
            // brings up the first screen.
            app.Step(1f / 30f);
            Assert.Equal(SceneTypes.Profile, TestApp.CurrentScreen);
            Assert.Null(app.Scene.FindActive(LoadingScreenBuilder.VersionLabelName));
            Assert.False(GameController.IsStarting);
            Assert.DoesNotContain(Log.Errors, e => e.StartsWith("Cannot load the scene"));
        });
    }

    /// <summary>
    /// IsLoading stays true although the main scene exists, because the switch happens in a frame.
    /// The first step brings the slider to its end and drops the loading screen, the second starts
    /// the game controller.
    /// </summary>
    [Fact]
    public void A_main_scene_built_before_the_first_frame_takes_over_at_the_first_frame()
    {
        // The window builds the main scene while it opens, so the loading screen has nothing left to wait for.
        WithWindowStart("plinthos-loaded-", PlinthosApp.StartLoaded, app =>
        {
            Assert.True(app.IsLoading);
            Assert.NotNull(app.Scene.FindActive(LoadingScreenBuilder.VersionLabelName));
            var controller = app.Scene.FindObjectOfType<LoadingController>();
            app.Step(1f / 30f);
            Assert.False(app.IsLoading);
            Assert.Equal(LoadingController.fakeNotYetDoneMax, controller.SliderValue, 4);
            Assert.Null(app.Scene.FindActive(LoadingScreenBuilder.VersionLabelName));
            app.Step(1f / 30f);
            Assert.Equal(SceneTypes.Profile, TestApp.CurrentScreen);
            Assert.False(GameController.IsStarting);
            Assert.Empty(Log.Errors);
        });
    }

    [Fact]
    public void The_frames_before_the_first_drawn_one_leave_the_main_scene_started()
    {
        // The window runs them on the start's thread, then draws its first frame: it must show the first screen as
        // the second frame of a plain start shows it, not the scene as it was built.
        WithWindowStart("plinthos-ready-", PlinthosApp.StartLoaded, app =>
        {
            Assert.NotNull(app.Scene.FindActive(LoadingScreenBuilder.VersionLabelName));
            int frames = Engine.Core.Time.FrameCount;
            // Takes two frames: one to leave the loading screen and one to start the main scene,
            // the same pair the test above steps by hand.
            app.StepToStartedMainScene();
            Assert.Equal(frames + 2, Engine.Core.Time.FrameCount);
            Assert.False(app.IsLoading);
            Assert.Equal(SceneTypes.Profile, TestApp.CurrentScreen);
            Assert.False(GameController.IsStarting);
            // Built shown so that their components are made with the scene, hidden when started.
            Assert.Null(app.Scene.FindActive(EnergyScreensBuilder.RewardedPausePanelName));
            Assert.Null(app.Scene.FindActive(EnergyScreensBuilder.RewardedPauseSkipButtonName));
            // Once started it steps no further: the window's own frames follow.
            app.StepToStartedMainScene();
            Assert.Equal(frames + 2, Engine.Core.Time.FrameCount);
            Assert.Empty(Log.Errors);
        });
    }

    [Fact]
    public void What_the_window_start_makes_on_other_threads_is_what_the_build_makes_itself()
    {
        // The window's start reads and draws some of the build's pictures and texts ahead on worker threads; the
        // app it builds has the same pictures and the same texts as one built without them.
        var (aheadPictures, aheadTexts) = Started(PlinthosApp.StartLoaded);
        var (plainPictures, plainTexts) = Started(PlinthosApp.Start);
        // With equal counts, looking up the plain names covers both sets: a name missing from the
        // other one throws at the lookup.
        Assert.Equal(plainPictures.Count, aheadPictures.Count);
        foreach (var (name, pixels) in plainPictures) Assert.True(pixels.SequenceEqual(aheadPictures[name]), name);
        Assert.Equal(plainTexts, aheadTexts);
        // Guards against two empty tables, which would be equal as well.
        Assert.Contains("New creation", plainTexts);
    }

    // The main menu's picture, the undo and redo icons, the ground pictures and the English table of a started app.
    private static (Dictionary<string, Engine.Rendering.Color[]> Pictures, List<string> Texts) Started(Func<AppOptions, PlinthosApp> start)
    {
        var seen = new Dictionary<string, Engine.Rendering.Color[]>();
        var texts = new List<string>();
        WithWindowStart("plinthos-ahead-", start, app =>
        {
            // StartLoaded leaves the app on its loading screen, so it is stepped to the main scene
            // first; an app that is not loading is read as it was built.
            if (app.IsLoading) app.StepToStartedMainScene();
            seen["menu"] = BackgroundManager.MenuBackgroundTexture.GetPixels();
            foreach (var name in new[] { "UndoButtonRIcon", "RedoButtonRIcon" })
                seen[name] = app.Scene.FindAll(name).Single().GetComponent<Engine.UI.Image>().Sprite.Texture.GetPixels();
            var ground = Plinthos.Play.World.GroundTextures.All;
            for (int i = 0; i < ground.Count; i++) seen["ground " + i] = ground[i].GetPixels();
            // The table's texts, in the file's order of keys.
            var table = Plinthos.UI.Localization.LocalizationManager.Instance;
            using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(
                Plinthos.UI.Localization.LocalizationManager.GetLocalizationFilePath(FileNames.JasonEnglishFileName)));
            // The file supplies the keys and their order, the running table the texts, so two
            // starts can be compared entry by entry.
            foreach (var item in file.RootElement.GetProperty("items").EnumerateArray())
                texts.Add(table.GetLocalizedValue(item.GetProperty("key").GetString()));
            Assert.Empty(Log.Errors);
        });
        return (seen, texts);
    }

    /// <summary>
    /// A walker made for 4 has five positions, 0 to 4, and starts at neither end. From 2, five
    /// advances give 3, 4, 0, 1, 2, so the sorted list must hold each position once. The loop
    /// afterwards ends because the walk comes round to 0.
    /// </summary>
    [Fact]
    public void The_hue_walk_steps_round_and_starts_inside_the_round()
    {
        using var app = new TestApp(seed: 11);
        var walker = new HueColorRainbower(4);
        Assert.InRange(walker.HueCount, 1, 3);
        var seen = new List<float>();
        for (int i = 0; i < 5; i++) { walker.Advance(); seen.Add(walker.HueCount); }
        // 0, 1, 2, 3, 4 in some rotation: after the last step it goes back to 0.
        Assert.Equal(new float[] { 0, 1, 2, 3, 4 }, seen.OrderBy(h => h));
        while (walker.HueCount != 0) walker.Advance();
        // Hue 0 at full saturation and half value.
        Assert.Equal(new Engine.Rendering.Color(0.5f, 0f, 0f, 1f), walker.Current);
    }

    /// <summary>Starts the app the window's way (on a fresh data folder, offline, invariant culture), runs
    /// <paramref name="body"/> and puts everything back.</summary>
    private static void WithWindowStart(string prefix, Func<AppOptions, PlinthosApp> start, Action<PlinthosApp> body)
    {
        // Kept to be put back at the end. The switch comes before the start, so the build already
        // runs under the invariant culture.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        var dir = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        // The fixed seed makes two starts comparable, and the offline transport keeps the time
        // check off the network.
        var app = start(new AppOptions { DataDir = dir, Input = new Engine.Input.ScriptedInputSource(), Seed = 5, TimeCheckTransport = new Plinthos.Services.OfflineTimeCheckTransport() });
        try
        {
            body(app);
        }
        finally
        {
            // Runs even when an assertion in the body fails, so the next test does not meet this
            // app's state. The folder goes last, after the shutdown, and an IOException on
            // deleting it is ignored: a file still held open leaves a folder behind instead of
            // failing the test.
            app.Shutdown();
            AppScope.Reset();
            System.Globalization.CultureInfo.CurrentCulture = culture;
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
