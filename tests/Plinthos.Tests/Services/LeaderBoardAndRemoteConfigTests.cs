/*
 * Starts the app with a configuration file already in its data directory, then checks what the
 * loader made of it. The first tests read the applied values from `RemoteConfigLoader` and from
 * the objects it fills, such as `CustomEventSender` and the log settings. The later ones open the
 * leaderboard, which takes its open contests and winners from the same values, and check its
 * texts, buttons and opened links. The file has to be written before the app starts, and the scene
 * shown and stepped before its component is read.
 */
using Plinthos.Engine.Device;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Services;
using Plinthos.Services.Logging;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Services;

/// <summary>The remote configuration read from its local file, and the contest leaderboard it fills.</summary>
public class LeaderBoardAndRemoteConfigTests
{
    /// <summary>
    /// Gives back a running app that the caller must dispose. A null `json` writes no file at all,
    /// which differs from a file with bad content.
    /// </summary>
    private static TestApp WithConfig(string json)
    {
        var app = new TestApp(returningUser: true, prepareDataDir: dir =>
        {
            if (json != null) File.WriteAllText(Path.Combine(dir, LocalRemoteConfigService.FileName), json);
        });
        app.Step(3);
        app.HaveAgeRange(Plinthos.Files.Configuration.AgeRangeEnum.Twenty5To40);
        // The origin is set even when only defaults apply, so a value here shows that loading has
        // finished and the tests may read the results.
        Assert.NotNull(RemoteConfigLoader.AppliedOrigin);
        return app;
    }

    private static void PressBack(TestApp app)
    {
        app.Key(Engine.Input.KeyCode.Escape);
        app.StepSeconds(0.2f);
    }

    private static LeaderBoardScene Board(TestApp app) => app.InGameManager.LeaderBoardSceneGO.GetComponent<LeaderBoardScene>();

    /// <summary>
    /// Finds the first object of that name in the scene and throws if there is none, so a renamed
    /// object fails the test at once.
    /// </summary>
    private static string Text(TestApp app, string name) => app.Scene.AllObjects().First(g => g.Name == name).GetComponent<Text>().Value;

    [Fact]
    public void Without_a_file_every_key_keeps_its_default()
    {
        using var app = WithConfig(null);
        Assert.Equal(RemoteConfigOrigin.Default, RemoteConfigLoader.AppliedOrigin);
        Assert.Equal(3, CustomEventSender.Instance.level);
        Assert.Equal(Constants.AppVersion, RemoteConfigLoader.GetLatestAppVersion());
        Assert.True(LogsManager.Instance.Logs.UseErrorLogs);
        Assert.False(LogsManager.Instance.Logs.UseWarningLogs);
        Assert.Equal(202110, LeaderBoardScene.GetConfigNumber());
    }

    [Fact]
    public void The_file_s_values_are_applied_as_cached_ones()
    {
        // Mixes value kinds on purpose: a boolean given as a string is still understood, and a
        // nested object does not stop the other keys from being applied.
        using var app = WithConfig("{\"CustomEventLevel\": 4, \"UseWarningLogs\": \"true\", \"LatestAppVersion\": 160, \"IgnoredLogs\": \"noise;chatter\", \"Nested\": {\"a\": 1}}");
        Assert.Equal(RemoteConfigOrigin.Cached, RemoteConfigLoader.AppliedOrigin);
        Assert.Equal(4, CustomEventSender.Instance.level);
        Assert.True(LogsManager.Instance.Logs.UseWarningLogs);
        Assert.Equal(160, RemoteConfigLoader.GetLatestAppVersion());
        Assert.Equal("noise;chatter", LogsManager.Instance.Logs.IgnoredLogs);
        // An object has no plain text value, so its key reads as absent.
        Assert.Null(RemoteConfigLoader.GetString("Nested"));
    }

    [Fact]
    public void A_damaged_file_leaves_the_defaults_and_says_so()
    {
        using var app = WithConfig("{ not json");
        Assert.Equal(RemoteConfigOrigin.Default, RemoteConfigLoader.AppliedOrigin);
        Assert.Equal(3, CustomEventSender.Instance.level);
        Assert.Contains(Engine.Core.Log.Recent, l => l.Message.Contains("cannot be read"));
    }

    /// <summary>
    /// The first number still fits an `int` but is out of range, while the second does not fit at
    /// all. For text in place of a number only the kept default is checked, hence the null.
    /// </summary>
    [Theory]
    [InlineData("{\"CustomEventLevel\": -2147483648}", "CustomEventLevel")]
    [InlineData("{\"CustomEventLevel\": 99999999999}", "CustomEventLevel")]
    [InlineData("{\"CustomEventLevel\": \"lots\"}", null)]
    [InlineData("{\"LatestAppVersion\": -5}", "LatestAppVersion")]
    [InlineData("{\"LeaderboardConfigNumber\": 7}", "LeaderboardConfigNumber")]
    public void A_number_out_of_its_range_keeps_the_default_with_a_warning(string json, string warned)
    {
        using var app = WithConfig(json);
        // The file itself was readable, so the origin is `Cached` even though the one key in it
        // was turned down.
        Assert.Equal(RemoteConfigOrigin.Cached, RemoteConfigLoader.AppliedOrigin);
        Assert.Equal(3, CustomEventSender.Instance.level);
        Assert.Equal(Constants.AppVersion, RemoteConfigLoader.GetLatestAppVersion());
        Assert.Equal(202110, LeaderBoardScene.GetConfigNumber());
        // The match ends at the quote that opens the rejected value, so it ties the warning to the
        // key without depending on how the value is printed.
        if (warned != null) Assert.Contains(Engine.Core.Log.Recent, l => l.Message.StartsWith("Remote configuration: " + warned + " '", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_is_not_utf8_leaves_the_defaults_and_says_so()
    {
        // Written as raw bytes because `WithConfig` writes its text as valid UTF-8. 0xFF and 0xFE
        // can occur nowhere in UTF-8, while the rest is well-formed JSON, so only the encoding can
        // be at fault.
        using var app = new TestApp(returningUser: true, prepareDataDir: dir =>
            File.WriteAllBytes(Path.Combine(dir, LocalRemoteConfigService.FileName), new byte[] { (byte)'{', (byte)'"', (byte)'I', (byte)'g', (byte)'"', (byte)':', (byte)'"', 0xFF, 0xFE, (byte)'"', (byte)'}' }));
        app.Step(3);
        Assert.Equal(RemoteConfigOrigin.Default, RemoteConfigLoader.AppliedOrigin);
        Assert.Null(RemoteConfigLoader.GetString("Ig"));
        Assert.Contains(Engine.Core.Log.Recent, l => l.Message.Contains("not valid UTF-8"));
    }

    /// <summary>
    /// Contest 1 belongs to June 2021 and each later one to the next month, so contest 4 gives
    /// 202109.
    /// </summary>
    [Theory]
    [InlineData(1, "BestCreator202106")]
    [InlineData(4, "BestCreator202109")]
    [InlineData(5, "BestCreator202110")]
    public void Each_contest_has_its_base_key(int contest, string key) => Assert.Equal(key, RemoteConfigLoader.GetKey(contest));

    [Fact]
    public void The_leaderboard_shows_the_open_contests_and_their_winners()
    {
        // A winner's key is the contest's base key, then the category digit, then the rank digit:
        // `BestCreator202108` + 3 + 1 is rank 1 of category 3 in contest 3. The value holds a name
        // and a link parted by a semicolon.
        using var app = WithConfig("{\"LeaderboardConfigNumber\": 202108, \"BestCreator20210831\": \"Ann;https://pictures.example.org/ann.png\", "
            + "\"BestCreator20210832\": \"Bob;\", \"BestCreator20210833\": \"EndOfMonth\", \"BestCreator20210834\": \"<color=red>Eve</color>;javascript:alert(1)\"}");
        ScenesManager.Instance.ShowLeaderBoardScene();
        app.Step(2);
        var board = Board(app);
        Assert.Equal(3, board.currentContestId);
        // Contest ids start at 1 and the arrays at 0, hence the `contest - 1`. A closed contest
        // keeps its place but has an empty title and a fully transparent image.
        for (int contest = 1; contest <= 5; contest++)
        {
            bool open = contest <= 3;
            Assert.Equal(open, board.IsContestVisible(contest));
            if (open) continue;
            Assert.Equal("", board.CategoriesTexts[contest - 1].Value);
            Assert.Equal(0f, board.ConstestImages[contest - 1].Color.A);
        }
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("August2021Contest"), board.CategoriesTexts[2].Value);

        // Contest 4 is not open yet, so the choice is ignored with a log line and contest 3 stays
        // selected.
        board.SelectContest(4);
        Assert.Equal(3, board.currentContestId);
        Assert.Contains(Engine.Core.Log.Recent, l => l.Message == "Skip not visible button");

        // Ranks of category 3 (e-mail) in contest 3.
        board.SelectCategory(3);
        Assert.Equal("Ann", Text(app, LeaderBoardScreenBuilder.RankNameName(1)));
        Assert.Equal("Bob", Text(app, LeaderBoardScreenBuilder.RankNameName(2)));
        // `EndOfMonth` is a marker, not a name, and is shown as a localized notice. Rank 4 loses
        // its colour tags, and rank 5 has no key, so it falls back to the text for missing
        // information.
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("ResultsAtTheEndOfTheMonth"), Text(app, LeaderBoardScreenBuilder.RankNameName(3)));
        Assert.Equal("Eve", Text(app, LeaderBoardScreenBuilder.RankNameName(4)));
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("InfoNotAvailable"), Text(app, LeaderBoardScreenBuilder.RankNameName(5)));
        // Rank 1 has a link and rank 2 has nothing after its semicolon, so only the first gets a
        // visible button.
        Assert.True(board.RedirectToResultButtonBgGos[0].ActiveSelf);
        Assert.False(board.RedirectToResultButtonBgGos[1].ActiveSelf);
        Assert.False(board.AccessSubmittedImagesButtonGO.ActiveSelf);

        // By e-mail has nowhere to open pictures.
        board.Redirect(1);
        // Rank 1 does carry a valid https link, so it is the category that keeps it from opening.
        Assert.Empty(Application.OpenedUrls);
        Assert.Contains(Engine.Core.Log.Recent, l => l.Message == "Undefined for currentCategoryId 3 rank: 1");
    }

    [Fact]
    public void Pictures_open_on_the_category_s_service_and_only_as_https()
    {
        // These keys end in 11 and 12, category 1, which the board shows without any category
        // being chosen.
        using var app = WithConfig("{\"LeaderboardConfigNumber\": 202110, \"BestCreator20211011\": \"Ann;https://pictures.example.org/ann.png\", "
            + "\"BestCreator20211012\": \"Eve;javascript:alert(1)\"}");
        ScenesManager.Instance.ShowLeaderBoardScene();
        app.Step(2);
        var board = Board(app);
        Assert.Equal(5, board.currentContestId);
        Assert.True(board.AccessSubmittedImagesButtonGO.ActiveSelf);
        app.Click(LeaderBoardScreenBuilder.RankButtonName(1));
        // Called directly, without a click, so the script link reaches the redirect code and has
        // to be refused there.
        board.Redirect(2);
        board.RedirectToResults();
        // Exactly two entries: the picture of rank 1 and the results page, whose tag is that of
        // contest 5, October. Rank 2 adds none.
        Assert.Equal(new[] { "https://pictures.example.org/ann.png", "https://plinthos.example.org/contests/tags/plinthosoctober2021" }, Application.OpenedUrls);
        Assert.Contains("LeaderBInstaBest", CustomEventSender.Instance.SentEvents);
        Assert.Contains("LeaderBInsta", CustomEventSender.Instance.SentEvents);
    }

    [Fact]
    public void The_instructions_name_the_contest_and_the_back_key_only_closes_them()
    {
        // The number does not map to a contest by month alone: 202107 opens on contest 1, while
        // 202108 opens on 3 and 202110 on 5.
        using var app = WithConfig("{\"LeaderboardConfigNumber\": 202107}");
        ScenesManager.Instance.ShowLeaderBoardScene();
        app.Step(2);
        var board = Board(app);
        Assert.Equal(1, board.currentContestId);
        app.Click(LeaderBoardScreenBuilder.InstructionsButtonName);
        Assert.True(board.isInstructionsDisplayed);
        // The text carries the selected contest's own tags, here those of June for contest 1.
        Assert.Contains("plinthosjune2021", board.InstructionText.Value);
        Assert.Contains("#contest-june2021", board.InstructionText.Value);
        // The first press is used up by the open instructions and leaves the screen as it is; only
        // the second, with nothing left to close, returns to the main menu.
        PressBack(app);
        Assert.False(board.isInstructionsDisplayed);
        Assert.Equal(SceneTypes.Leaderboard, TestApp.CurrentScreen);
        PressBack(app);
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
    }
}
