/*
 * Follows the built-in models from hand-out to ownership. AvailableUids in the configuration is
 * the state behind it all: a list of guids to which each gift is appended, so its index tells the
 * order of giving. The start-up or the welcome gives the first three of ByPriority, and the first
 * daily model is therefore ByPriority[3]. A daily model needs a trusted date, so tests set
 * TimeCheck.Answer, step the app until a check has run, and only then claim. A claimed model is
 * normally opened, pictured and, after a pause, announced in a message.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files;
using Plinthos.Files.Configuration;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Services;
using Plinthos.UI.Messages;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Services;

/// <summary>
/// Which built-in models a user owns and which are handed out next: the three of the first installation, one
/// a day by the trusted date (none offline), in priority order, and what is left when every model is owned.
/// </summary>
public class FreeModelsTests
{
    /// <summary>
    /// Thirty days ahead of the device's date, so a result taken from the device clock cannot pass
    /// for one taken from the trusted date. It is computed once, so all steps of a test use the
    /// same day.
    /// </summary>
    private static readonly DateTime Day1 = DateTime.UtcNow.Date.AddDays(30).AddHours(9);

    /// <summary>
    /// The expected order of giving. OrderBy is stable, so models of equal priority stay in list
    /// order, the same rule the sorter is held to below.
    /// </summary>
    private static List<SavedData> ByPriority => CreationFileNamesAccessor.GetAllModels().OrderBy(m => m.Priority).ToList();

    private static SavedData M(string name, int priority) => new() { FileName = name, Priority = priority, Guid = Guid.NewGuid() };

    [Fact]
    public void Models_still_to_hand_out_come_by_priority_with_equal_ones_in_list_order()
    {
        var models = new List<SavedData> { M("A", 3), M("B", 1), M("C", 2), M("D", 1) };
        // B and D share priority 1 and B stands first in the list, then come C with 2 and A with
        // 3. The last argument does not cap the result: 1 is passed and four models come back.
        // With B owned, the same order remains without it.
        Assert.Equal(new[] { "B", "D", "C", "A" }, PriorityCreationSorter.GetHighestPriorityUnavailableYetCreations(models, new List<Guid>(), 1).Select(m => m.FileName));
        Assert.Equal(new[] { "D", "C", "A" },
            PriorityCreationSorter.GetHighestPriorityUnavailableYetCreations(models, new[] { models[1].Guid }, 3).Select(m => m.FileName));
    }

    [Fact]
    public void Owning_one_model_splits_the_collection_in_resource_order_and_owning_all_leaves_none_to_give()
    {
        using var app = new TestApp();
        var all = CreationFileNamesAccessor.GetAllModels();
        var owned = ConfigurationManager.Instance.AvailableUids;
        // The list is the live one of the configuration, so changing it here changes what the
        // accessors see.
        owned.Clear();
        owned.Add(all[5].Guid);
        Assert.Equal(new[] { all[5] }, CreationFileNamesAccessor.GetAvailableModels(all));
        // Taking out a model from the middle shows that the others keep their order around the
        // gap.
        Assert.Equal(all.Where((_, i) => i != 5), CreationFileNamesAccessor.GetNotAvailableModels(all));
        Assert.True(PriorityCreationSorter.IsAnyAvailableModel());

        // The sixth model is now listed twice. The checks have to go by which models are owned,
        // not by comparing the two counts.
        owned.AddRange(all.Select(m => m.Guid));
        Assert.False(PriorityCreationSorter.IsAnyAvailableModel());
        Assert.False(FreeModelsManager.Instance.IsAnyOtherModelAvailable());
    }

    [Fact]
    public void The_random_model_differs_from_the_previous_one_unless_nothing_else_is_owned()
    {
        using var app = new TestApp();
        var owned = ConfigurationManager.Instance.AvailableUids;
        var all = CreationFileNamesAccessor.GetAllModels();
        owned.Clear();
        // With nothing owned, both lookups return an empty name and an error is logged, and
        // neither throws.
        Assert.Equal("", CreationFileNamesAccessor.GetRandomFileDifferentThanPrevious("H_BoxBoy"));
        Assert.Equal("", CreationFileNames.Instance.GetFirstAvailableModelName());
        Assert.Contains("No available model", app.Errors);

        owned.Add(all.Single(m => m.FileName == "H_BoxBoy").Guid);
        // When the previous model is the only one owned, it is given again instead of an empty
        // name.
        Assert.Equal("H_BoxBoy", CreationFileNamesAccessor.GetRandomFileDifferentThanPrevious("H_BoxBoy"));
        owned.Add(all.Single(m => m.FileName == "A_Fox").Guid);
        // The draw is random, so it is repeated. An even draw between the two owned models would
        // give the fox ten times running only about once in a thousand runs (1 / 1024).
        for (int i = 0; i < 10; i++) Assert.Equal("A_Fox", CreationFileNamesAccessor.GetRandomFileDifferentThanPrevious("H_BoxBoy"));
    }

    [Fact]
    public void The_welcome_of_a_first_install_gives_exactly_the_three_first_models_pictures_them_and_arrives_in_a_new_map()
    {
        using var app = new TestApp();
        app.Step(2);
        Plinthos.Tests.Menus.ProfileScreenTests.AcceptProfile(app);
        Assert.Equal(QuestionTag.WelcomeMessage, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        // Nothing is owned while the welcome is still on screen. The answer to it gives the
        // models, not the start-up.
        Assert.Empty(ConfigurationManager.Instance.AvailableUids);

        // The list of played sounds keeps growing, so the test counts from this number on.
        int giftSounds = Plinthos.Engine.Audio.AudioSystem.Plays.Count(p => p.ClipName == "Sounds/DailyReward");
        app.Click(Plinthos.Frame.Scene.MessageBoxBuilder.MiddleAnswerName);

        var gifts = new[] { "A_Fox", "A_Turtle2", "H_BoxBoy" };
        // This compares the guids in priority order, and the next check compares the names in
        // alphabetical order.
        Assert.Equal(ByPriority.Take(3).Select(m => m.Guid), ConfigurationManager.Instance.AvailableUids);
        Assert.Equal(gifts, CreationFileNamesAccessor.GetAvailableModelsFileNamesWithoutExtensionsList().OrderBy(n => n));
        Assert.Single(CustomEventSender.Instance.SentEvents, e => e == "FirstRewardCollected");
        Assert.True(FreeModelsManager.Instance.IsLoadingFirstModel);
        // Written to the configuration file: the next run owns them.
        Assert.Contains(ByPriority[0].Guid.ToString("D"), File.ReadAllText(ConfigurationManager.ConfigurationFilePath));

        // Each gift is opened and pictured in turn, with the gift sound and a pause after each picture.
        Assert.True(Plinthos.Files.Pictures.SmallPicturesBuilder.Instance.IsRunning);
        // One pause for each of the three gifts, plus 0.2 seconds each for opening and picturing
        // it.
        app.StepSeconds(3 * (Plinthos.Files.Pictures.ScreenshotButtonsHandler.RewardPauseSeconds + 0.2f));
        Assert.False(Plinthos.Files.Pictures.SmallPicturesBuilder.Instance.IsRunning);
        Assert.Equal(giftSounds + 3, Plinthos.Engine.Audio.AudioSystem.Plays.Count(p => p.ClipName == "Sounds/DailyReward"));
        foreach (var gift in gifts)
        {
            string path = Plinthos.Tests.Pictures.ThumbnailTests.ThumbnailPath(app, gift, models: true);
            Assert.True(File.Exists(path), "no thumbnail of " + gift);
            var picture = Plinthos.Tests.Pictures.ThumbnailTests.Read(path);
            Assert.Equal((180, 180), (picture.Width, picture.Height));
        }
        // Nothing but the gifts is pictured.
        Assert.Equal(3, Directory.GetFiles(Path.GetDirectoryName(Plinthos.Tests.Pictures.ThumbnailTests.ThumbnailPath(app, "x", models: true))).Length);

        // Then the first arrival: a new map, the world's welcome and the help.
        Assert.False(FreeModelsManager.Instance.IsLoadingFirstModel);
        Assert.True(Plinthos.Core.CurrentCreationManager.Instance.IsCurrentCreationAMap());
        Assert.Equal(QuestionTag.IntroductionMessage4, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        // The help opens once the world's first models stand, so it adds no first cube of its own.
        app.StepSeconds(2f);
        Assert.True(Plinthos.Help.TutoHelpMB.IsHelpOn);
        // Only elements directly under the trunk are counted, so the parts of a model do not add
        // to the 40.
        Assert.Equal(40, GeneratedElementsManager.Instance.GetActiveElements().Count(e => e.ParentId == Constants.TrunkId));
        Assert.DoesNotContain(GeneratedElementsManager.Instance.GetActiveElements(), e => e.ParentId == Constants.TrunkId && e.PrefabType == PrefabType.Cube);
        app.Click(Plinthos.Frame.Scene.MessageBoxBuilder.MiddleAnswerName);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);

        // The browser's tiles of the gifts show their pictures.
        ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenModel);
        app.Step(3);
        var tiles = Plinthos.Menus.InventoryMB.Current.ModelItems;
        Assert.Equal(gifts, tiles.Select(i => i.Filename).OrderBy(n => n));
        Assert.All(tiles, t => Assert.NotNull(t.Texture));
        // Looks for exceptions that were caught and logged on the way, which would not fail the
        // test by themselves.
        Assert.DoesNotContain(app.Errors, e => e.Contains("Exception"));
    }

    [Fact]
    public void A_model_handed_out_leaves_the_user_s_last_colours_as_they_were()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(2);
        var row = Plinthos.UI.Colour.ColorPalletLastColorsManager.Instance;
        var mine = new Plinthos.Engine.Rendering.Color(0.1f, 0.7f, 0.3f, 1f);
        // The row is reduced to one known colour, so anything the opened model adds in front of it
        // shows up in the first place.
        row.Init(new[] { mine });
        // Until now the transport has answered as offline. The new answer counts only when the
        // next check asks for it, which happens within the 2.1 seconds stepped here.
        app.TimeCheck.Answer = FakeTimeCheckTransport.Online(Day1);
        app.StepSeconds(2.1f);

        Assert.True(FreeModelsManager.Instance.LoadDailyRewardModelIfAvailable(false));
        app.StepSeconds(Plinthos.Files.Pictures.ScreenshotButtonsHandler.RewardPauseSeconds + 0.2f);
        Assert.Equal(mine, row.lastColorsImages[0].Color);
    }

    [Fact]
    public void After_the_reward_picture_the_view_is_the_models_own_and_the_users_elements_are_the_active_set_with_the_help_world_empty()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(2);
        var free = FreeModelsManager.Instance;
        app.TimeCheck.Answer = FakeTimeCheckTransport.Online(Day1);
        app.StepSeconds(2.1f);
        // Something a lesson left in the help world.
        var leftover = new Plinthos.Engine.Scene.GameObject("LessonLeftover");
        leftover.Transform.SetParent(GeneratedElementsTransformGetter.Instance.HelpWorldTransform, false);
        Assert.True(free.LoadDailyRewardModelIfAvailable(false));
        var camera = app.Scene.FindObjectOfType<Plinthos.CameraControl.MainCamera>();
        // Read straight after the model is loaded, so this is the framing that belongs to the
        // model.
        var framing = camera.GetCameraData();

        // The view is moved while the picture waits out its pause; the model's framing comes back after it.
        app.Step();
        // Only the position changes, by about 9.1 units (the root of 49 + 9 + 25), far beyond the
        // tolerance of 0.001 used below. The pass therefore means that the framing was restored.
        camera.LoadCameraPositionAndAngle(new CameraData
        {
            Position = framing.Position + new System.Numerics.Vector3(7f, 3f, -5f),
            RotationContainer = framing.RotationContainer,
            RotationCamera = framing.RotationCamera,
        }, FileVersion.V00009);
        app.StepSeconds(Plinthos.Files.Pictures.ScreenshotButtonsHandler.RewardPauseSeconds + 0.2f);

        Assert.Equal(QuestionTag.WelcomeRewardMessage, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        Assert.True(System.Numerics.Vector3.Distance(framing.Position, camera.GetCameraData().Position) < 1e-3f);
        Assert.True(GeneratedElementsManager.Instance.UseNormalElements);
        // Either outcome will do: the object is destroyed or at least no longer hangs in the help
        // world.
        Assert.True(leftover.IsDestroyed || leftover.Transform.Parent == null);
        // The help set is checked by itself, so the elements found active below cannot be left
        // over from a lesson.
        Assert.Empty(GeneratedElementsManager.Instance.HelpAnimationsElements);
        Assert.NotEmpty(GeneratedElementsManager.Instance.GetActiveElements());
    }

    [Fact]
    public void One_free_model_a_trusted_day_across_restarts_and_none_while_offline()
    {
        // Each app is handed to Restart, which returns the next one with what was saved, so only
        // the last one is declared with using.
        var app = new TestApp(returningUser: true);
        app.Step(2);
        // The start-up handed out the first three to a user who had none.
        Assert.Equal(3, ConfigurationManager.Instance.AvailableUids.Count);
        var free = FreeModelsManager.Instance;
        // The default answer of the time check is offline, and without a trusted date there is no
        // daily model.
        Assert.False(free.IsFreeModelAvailable());

        app.TimeCheck.Answer = FakeTimeCheckTransport.Online(Day1);
        app.StepSeconds(2.1f);
        Assert.True(free.IsFreeModelAvailable());
        int giftSounds = Plinthos.Engine.Audio.AudioSystem.Plays.Count(p => p.ClipName == "Sounds/DailyReward");
        // The claim is read from Collected further down, which fills only when the age allows
        // collection.
        app.HaveAgeRange(AgeRangeEnum.Twenty5To40);
        AnalyticsManager.Instance.UpdateAnalyticsStatus();
        Assert.True(free.LoadDailyRewardModelIfAvailable(false));
        // Index 3 is the fourth entry: the new model is appended behind the three of the start-up.
        Assert.Equal(ByPriority[3].Guid, ConfigurationManager.Instance.AvailableUids[3]);
        Assert.Equal(ByPriority[3].FileName, free.DailyModelFilename);
        // The claim is reported with the number of models owned after it.
        Assert.Equal(4, AnalyticsService.Instance.Collected.Single(e => e.Name == "DailyRewardCollected").Parameters["NbAvailableModels"]);
        Assert.Equal(ByPriority[3].FileName, DataSaver.Instance.CurrentCreationFilename);
        // The model is pictured for its tile, with the gift sound and a pause, then the gift's message shows over the main menu.
        app.StepSeconds(Plinthos.Files.Pictures.ScreenshotButtonsHandler.RewardPauseSeconds + 0.2f);
        Assert.True(File.Exists(Plinthos.Tests.Pictures.ThumbnailTests.ThumbnailPath(app, ByPriority[3].FileName, models: true)));
        Assert.True(Plinthos.Engine.Audio.AudioSystem.Plays.Count(p => p.ClipName == "Sounds/DailyReward") > giftSounds);
        Assert.True(ScenesManager.Instance.IsInMessageBox);
        Assert.Equal(QuestionTag.WelcomeRewardMessage, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        Assert.Contains(ByPriority[3].CreationName, app.Scene.FindActive(Plinthos.Frame.Scene.MessageBoxBuilder.QuestionName)?.GetComponent<Plinthos.Engine.UI.Text>()?.Value ?? "");
        Assert.False(free.IsFreeModelAvailable());
        // A second claim on the same day returns false and logs an error, and it leaves the list
        // of owned models alone, as the count of 4 after the restart shows.
        Assert.False(free.LoadDailyRewardModelIfAvailable(false));
        Assert.Contains("Unexpected reward collected but not available", app.Errors);

        // The same trusted day after a restart: nothing more.
        var sameDay = Restart(app);
        // Five hours later is a new time but the same UTC day, so what counts is the date and not
        // the time passed.
        sameDay.TimeCheck.Answer = FakeTimeCheckTransport.Online(Day1.AddHours(5));
        sameDay.StepSeconds(2.1f);
        Assert.Equal(4, ConfigurationManager.Instance.AvailableUids.Count);
        Assert.False(FreeModelsManager.Instance.IsFreeModelAvailable());

        // Offline the next day by the device clock: still nothing.
        Clock.Source = () => DateTime.Now.AddDays(3);
        var offline = Restart(sameDay);
        offline.StepSeconds(3f);
        Assert.False(InternetHelpers.TimeAvailableFromInternet);
        Assert.False(FreeModelsManager.Instance.IsFreeModelAvailable());

        // The next trusted day: the fifth model.
        using var nextDay = Restart(offline);
        nextDay.TimeCheck.Answer = FakeTimeCheckTransport.Online(Day1.AddDays(1));
        nextDay.StepSeconds(2.1f);
        Assert.True(FreeModelsManager.Instance.LoadDailyRewardModelIfAvailable(true));
        Assert.Equal(ByPriority[4].Guid, ConfigurationManager.Instance.AvailableUids[4]);
        // The date kept is the trusted one, turned into local time. The device's own date is weeks
        // earlier, so it could not match.
        Assert.Equal(Day1.AddDays(1).ToLocalTime().Date, ConfigurationManager.Instance.Configuration.LastFreeModelDate.Date);
    }

    [Fact]
    public void With_every_model_owned_there_is_no_daily_model_and_a_request_says_so_once_in_the_log()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(2);
        // The first three are already in the list and now stand in it twice, which does no harm to
        // the check.
        ConfigurationManager.Instance.AvailableUids.AddRange(CreationFileNamesAccessor.GetAllModels().Select(m => m.Guid));
        app.TimeCheck.Answer = FakeTimeCheckTransport.Online(Day1);
        app.StepSeconds(2.1f);
        Assert.False(FreeModelsManager.Instance.IsFreeModelAvailable());

        RewardModelManager.Instance.DisplayMessageToUserToGetAModel();
        Assert.Equal(QuestionTag.NoModelAvailable, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        // Asked a second time, so that the check below can show the log line is not repeated.
        RewardModelManager.Instance.DisplayMessageToUserToGetAModel();
        Assert.Single(Log.Recent, r => r.Message == "No models available.");
    }

    [Fact]
    public void An_advert_reward_gives_the_best_model_of_the_reward_category_even_when_others_rank_higher()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(2);
        // The category is static state read by the hand-out, so it has to be set before the call.
        // It goes before priority: without it the next model would be ByPriority[3].
        FreeModelsManager.RewardSubCategory.Value = CategoryType.Enemies;
        Assert.True(FreeModelsManager.Instance.ProvideModelToUser(false, false, 1, true, out string file));
        // The out parameter carries the name of the model given, and the next check ties that name
        // to the guid now owned.
        Assert.Equal("E_Monster", file);
        Assert.Contains(CreationFileNamesAccessor.GetAllModels().Single(m => m.FileName == "E_Monster").Guid, ConfigurationManager.Instance.AvailableUids);
    }

    [Fact]
    public void The_main_menu_s_claim_button_comes_with_a_trusted_day_s_model_and_goes_once_it_is_taken()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(2);
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        // The same object is kept through the whole test, so the button is shown and hidden, not
        // built anew.
        var claim = ScenesManager.Instance.MainMenuScene.ClaimDailyRewardButton;
        Assert.False(claim.ActiveSelf);

        // The trusted date arrives while the menu stands: the button shows without the menu being opened again.
        app.TimeCheck.Answer = FakeTimeCheckTransport.Online(Day1);
        app.StepSeconds(2.1f);
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        // ActiveInHierarchy also needs the button's parents to be active, so this says it can
        // really be seen on the menu.
        Assert.True(claim.ActiveInHierarchy);

        app.Click(Plinthos.Frame.Scene.MainMenuScreenBuilder.DailyRewardButtonName);
        Assert.Equal(ByPriority[3].Guid, ConfigurationManager.Instance.AvailableUids[3]);
        // ActiveSelf reads the button's own flag. A menu hidden behind the gift's message would
        // not be enough to make this false.
        Assert.False(claim.ActiveSelf);
    }

    [Fact]
    public void The_daily_model_never_replaces_unsaved_work()
    {
        using var app = NewCreation();
        // The tree is an unsaved change, and the element count taken below is the state that must
        // survive the claim.
        AddTree();
        app.TimeCheck.Answer = FakeTimeCheckTransport.Online(Day1);
        app.StepSeconds(2.1f);
        int elements = GeneratedElementsManager.Instance.GetActiveElementsNumber();

        // The claim still succeeds with unsaved work. Ownership and the message go ahead, and only
        // the opening of the model is left out.
        Assert.True(FreeModelsManager.Instance.LoadDailyRewardModelIfAvailable(false));

        Assert.Equal(elements, GeneratedElementsManager.Instance.GetActiveElementsNumber());
        Assert.True(DataSaver.Instance.HasSomethingChanged());
        // No pause is stepped here, unlike in the other claims: with no picture to take, the
        // message is there at once.
        Assert.Equal(QuestionTag.WelcomeRewardMessage, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        Assert.Equal(ByPriority[3].CreationName, FreeModelsManager.Instance.DailyModelName);
        Assert.Contains(ByPriority[3].Guid, ConfigurationManager.Instance.AvailableUids);
    }
}
