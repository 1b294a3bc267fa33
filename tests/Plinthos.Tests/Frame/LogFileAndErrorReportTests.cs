/*
 * Follows a logged problem to its two destinations: the log file in the data folder and, when a
 * collector is configured, a form handed to an IErrorReportSender. Most tests start a TestApp,
 * write through Log, step the app so that pending reports go out, and then read the file or the
 * posts kept by RecordingSender. Others call ExceptionLogger, ErrorReportSettings or LogsManager
 * directly to check the size cap, the refused settings and the remote filter. The home folder must
 * be replaced by "~" on both ways out.
 */
using System.Text.RegularExpressions;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Frame;
using Plinthos.Services.Logging;

namespace Plinthos.Tests.Frame;

public class LogFileAndErrorReportTests
{
    /// <summary>
    /// Has the form that ErrorReportSettings accepts; the same token with a path added to it is
    /// refused further down.
    /// </summary>
    private const string Token = "0a1b2c3d-4e5f-6a7b-8c9d-0e1f2a3b4c5d";

    /// <summary>
    /// Stands in for the network and keeps a copy of each form. The task it returns is already
    /// complete. A null Answer means success, and any other text is the reason for the failure.
    /// </summary>
    private sealed class RecordingSender : IErrorReportSender
    {
        public readonly List<(Uri Address, List<KeyValuePair<string, string>> Form)> Posts = new();
        public string Answer;
        public Task<string> Post(Uri address, IReadOnlyList<KeyValuePair<string, string>> form)
        {
            Posts.Add((address, form.ToList()));
            return Task.FromResult(Answer);
        }
    }

    private static string LogFile(TestApp app) => Path.Combine(app.DataDir, "logfile.txt");

    [Fact]
    public void Warnings_errors_assertions_and_exceptions_reach_the_file_without_the_home_folder_and_plain_messages_do_not()
    {
        using var app = new TestApp();
        // Holds the time still, so the entry headers can be compared to the second.
        Clock.Source = () => new DateTime(2026, 3, 4, 5, 6, 7);
        var home = HomeFolderScrubber.HomeFolder();
        Assert.NotNull(home);
        Log.Error("cannot open " + home + "/creations/a.xml");
        Log.Warning("a warning");
        Log.Info("a plain message");
        Log.Assert(false, "an assertion");
        try { throw new InvalidOperationException("thrown in " + home); }
        catch (InvalidOperationException e) { Log.Exception(e); }

        var text = File.ReadAllText(LogFile(app));
        Assert.DoesNotContain(home, text);
        Assert.DoesNotContain("a plain message", text);
        // Each entry ends with a line of 82 dashes, which the test also uses to split the file.
        var dashes = new string('-', 82);
        // Start-up may have written entries of its own, so those before the first message of this
        // test are passed over. Five messages were logged after that, and the plain one must be
        // missing, which leaves four.
        var entries = text.Split(dashes + "\n", StringSplitOptions.RemoveEmptyEntries)
            .SkipWhile(e => !e.Contains("cannot open")).ToArray();
        Assert.Equal(4, entries.Length);
        // An entry opens with time, type and version on one line and the message on the next. The
        // home path is shortened to "~" inside the message.
        Assert.StartsWith("2026/03/04 05:06:07 Error " + Constants.VersionNumber + "\ncannot open ~/creations/a.xml\n", entries[0]);
        Assert.StartsWith("2026/03/04 05:06:07 Warning " + Constants.VersionNumber + "\na warning\n", entries[1]);
        Assert.StartsWith("2026/03/04 05:06:07 Assert " + Constants.VersionNumber + "\nan assertion\n", entries[2]);
        Assert.StartsWith("2026/03/04 05:06:07 Exception " + Constants.VersionNumber + "\nInvalidOperationException: thrown in ~\n", entries[3]);
        Assert.EndsWith("\n" + dashes + "\n", text);
    }

    [Fact]
    public void A_dropped_setting_and_a_refused_file_are_told_in_the_log_file()
    {
        // The callback changes the data folder before the app reads it. It needs the configuration
        // file to exist already, hence the returning user.
        using var app = new TestApp(returningUser: true, prepareDataDir: dir =>
        {
            string path = Path.Combine(dir, FileNames.ConfigurationFilename);
            string text = File.ReadAllText(path);
            // Makes sure that the replacement below finds its element; otherwise the file would
            // stay valid and the test would fail far from the cause.
            Assert.Matches("<AppVersion>[0-9]+</AppVersion>", text);
            File.WriteAllText(path, System.Text.RegularExpressions.Regex.Replace(text, "<AppVersion>[0-9]+</AppVersion>", "<AppVersion>many</AppVersion>"));
            Directory.CreateDirectory(Path.Combine(dir, "Creations"));
            // The number passed is 1,100 shifted by 20 bits, which is 1,153,433,600.
            Plinthos.Tests.Files.HostileFiles.WriteSparse(Path.Combine(dir, "Creations", "Huge.qx3"), 1_100L << 20);
        });
        app.Step(2);
        Plinthos.Files.FromFlatDataCreationGetter.Instance.LoadCreation("Huge", out _);
        var text = File.ReadAllText(LogFile(app));
        Assert.Contains("Warning", text);
        Assert.Contains("'many' of AppVersion cannot be read", text);
        Assert.Contains("Huge.qx3", text);
    }

    [Fact]
    public void The_file_stays_under_its_cap_and_keeps_the_newest_whole_entries()
    {
        // A fresh folder name for each run, so that runs side by side do not write to the same
        // file.
        var dir = Path.Combine(Path.GetTempPath(), "plinthos-log-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var path = Path.Combine(dir, "logfile.txt");
            const int cap = 8192;
            var logger = new ExceptionLogger(path, "/home/someone", cap);
            // Each entry has a time of 19 characters and a message of at least 14, so 300 of them
            // need 9,900 characters or more and overrun the cap of 8,192.
            for (int i = 0; i < 300; i++) logger.HandlePlatformLog("error number " + i, "at somewhere\n", LogType.Error);
            // A single message of 24,576 characters is larger than the cap by itself, so dropping
            // older entries is not enough and the message has to be shortened.
            logger.HandlePlatformLog(new string('x', 3 * cap), "", LogType.Error);
            logger.HandlePlatformLog("the last one", "", LogType.Error);

            Assert.True(new FileInfo(path).Length <= cap);
            var text = File.ReadAllText(path);
            // The file must open with an entry header, which shows that old entries are removed
            // whole and not cut in the middle.
            Assert.Matches(new Regex(@"^\d{4}/\d\d/\d\d \d\d:\d\d:\d\d Error "), text);
            Assert.Contains("[cut]", text);
            Assert.Contains("\nthe last one\n", text);
            Assert.DoesNotContain("error number 0\n", text);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Without_a_collector_in_the_settings_nothing_is_posted()
    {
        var sender = new RecordingSender();
        using var app = new TestApp(configure: o => o.ErrorReportSender = sender);
        // Answers null for every key, so the remote configuration sets nothing either.
        LogsManager.Instance.ApplyRemoteConfiguration(_ => null);
        Log.Error("an error");
        app.Step(3);
        // The sender was there to be used, so an empty list shows that the missing collector
        // settings kept the report back. The error is still in the file.
        Assert.Empty(sender.Posts);
        Assert.Contains("an error", File.ReadAllText(LogFile(app)));
    }

    [Fact]
    public void A_named_collector_gets_errors_as_forms_and_the_outcome_is_logged_as_a_plain_message()
    {
        var sender = new RecordingSender();
        using var app = new TestApp(configure: o =>
        {
            // Ends in a slash, and the address checked below has a single slash before "inputs".
            o.ErrorReportEndpoint = "https://logs.example.org/";
            o.ErrorReportToken = Token;
            o.ErrorReportSender = sender;
        });
        var home = HomeFolderScrubber.HomeFolder();
        Log.Warning("only a warning");
        Log.Info("only a message");
        Log.Error("broke in " + home + "/x");
        app.Step(2);

        // The warning and the plain message are in the log too, so a single post shows that
        // neither was sent.
        var post = Assert.Single(sender.Posts);
        Assert.Equal("https://logs.example.org/inputs/" + Token + "/tag/desktop", post.Address.ToString());
        // The order of the fields is compared as well, so adding, removing or moving one means
        // changing this list.
        Assert.Equal(new[] { "LEVEL", "Message", "Stack_Trace", "Version", "Screen", "AnimationIsPlaying", "SceneInfo", "Device_Model" },
            post.Form.Select(f => f.Key));
        var form = post.Form.ToDictionary(f => f.Key, f => f.Value);
        Assert.Equal("Error", form["LEVEL"]);
        Assert.Equal("broke in ~/x", form["Message"]);
        Assert.Equal("1280*720 Landscape", form["Screen"]);
        Assert.StartsWith("False | LastAnimationInfo:  LastPlayedAnimationIndex : ", form["AnimationIsPlaying"]);
        Assert.StartsWith("CurrentScene: ", form["SceneInfo"]);
        Assert.Contains(Log.Recent, r => r.Message == "Form uploaded." && r.Type == LogType.Log);

        // From here the sender reports a failure, which must be logged with this text at its end.
        sender.Answer = "HTTP 503 Service Unavailable";
        Log.Exception(new InvalidOperationException("second"));
        app.Step(2);
        // Two errors, two posts: the note about the failed upload is not reported in turn, which
        // would otherwise start an endless round of reports.
        Assert.Equal(2, sender.Posts.Count);
        Assert.Contains(Log.Recent, r => r.Message == "Error during Send form to Loggly. HTTP 503 Service Unavailable");
    }

    [Fact]
    public void An_error_report_carries_the_tutorial_level_and_the_last_pressed_buttons()
    {
        var sender = new RecordingSender();
        using var app = new TestApp(returningUser: true, configure: o =>
        {
            o.ErrorReportEndpoint = "https://logs.example.org/";
            o.ErrorReportToken = Token;
            o.ErrorReportSender = sender;
        });
        app.StartEditor();
        app.HaveTutorialLevel(3);
        // This click is dispatched, so it becomes both the last click and the last one not
        // skipped.
        app.Click("MouseModeButtonR");
        app.Step(2);
        // A tap during the duplicate bounce is kept as the last click but not dispatched.
        Plinthos.Tools.Duplicate.ElementDuplicatedAnimationMB.IsAnimating = true;
        Plinthos.UI.GameSceneButtonsMB.Current.ButtonClick(ButtonId.DeleteButton);
        // The flag is static, so it has to be put back or later clicks, in other tests too, would
        // be skipped.
        Plinthos.Tools.Duplicate.ElementDuplicatedAnimationMB.IsAnimating = false;
        // Drops whatever was posted while the editor was set up, so that the next error is the
        // only post.
        sender.Posts.Clear();

        Log.Error("broke");
        app.Step(2);

        var info = Assert.Single(sender.Posts).Form.Single(f => f.Key == "SceneInfo").Value;
        Assert.StartsWith("CurrentScene: InGame CurrentMainAction: ", info);
        Assert.EndsWith(" TutoLevel: 3 LastClickedButtonId: DeleteButton LastUnSkippedClickedButtonId: MouseModeButton", info);
    }

    /// <summary>
    /// A missing address or token just means that reports are off, with no problem told. A value
    /// that is there but malformed, such as plain http, a query, a user name or a token of the
    /// wrong form, is also turned down, but with a problem to tell.
    /// </summary>
    [Theory]
    [InlineData(null, Token, false)]
    [InlineData("https://logs.example.org", null, false)]
    [InlineData("http://logs.example.org", Token, true)]
    [InlineData("https://logs.example.org/?a=b", Token, true)]
    [InlineData("https://user@logs.example.org", Token, true)]
    [InlineData("https://logs.example.org", "0a1b2c3d-4e5f-6a7b-8c9d-0e1f2a3b4c5d/../../admin", true)]
    [InlineData("https://logs.example.org", "not-a-token", true)]
    public void Missing_or_malformed_settings_keep_reports_off(string endpoint, string token, bool problemTold)
    {
        Assert.Null(ErrorReportSettings.From(endpoint, token, null, out var problem));
        Assert.Equal(problemTold, problem != null);
    }

    /// <summary>
    /// Plain messages are skipped even with warnings on, and warnings pass only when switched on.
    /// The ignore list is split at ";;" and matches part of a message with case respected: "the
    /// alpha broke" is skipped, "Alpha failed" is not.
    /// </summary>
    [Theory]
    // kind, text, ignored list, warnings on, skipped
    [InlineData(LogType.Error, "disk full", "", false, false)]
    [InlineData(LogType.Log, "disk full", "", true, true)]
    [InlineData(LogType.Warning, "slow", "", false, true)]
    [InlineData(LogType.Warning, "slow", "", true, false)]
    [InlineData(LogType.Error, "the alpha broke", "alpha;;beta", false, true)]
    [InlineData(LogType.Exception, "beta failed", "alpha;;beta", false, true)]
    [InlineData(LogType.Error, "gamma failed", "alpha;;beta", false, false)]
    [InlineData(LogType.Error, "Alpha failed", "alpha;;beta", false, false)]
    [InlineData(LogType.Assert, "any", " ", false, false)]
    public void The_remote_filter_follows_the_switches_and_the_ignore_list(LogType type, string text, string ignored, bool warnings, bool skipped)
    {
        using var app = new TestApp();
        var logs = LogsManager.Instance;
        // The local remote configuration (here its defaults) is applied as the app starts.
        Assert.Equal(Plinthos.Services.RemoteConfigOrigin.Default, Plinthos.Services.RemoteConfigLoader.AppliedOrigin);
        // Applied after start-up, so it replaces the defaults. With warnings off the key gives
        // null, as an absent setting would, and not "false".
        logs.ApplyRemoteConfiguration(key => key switch
        {
            "IgnoredLogs" => ignored,
            "UseWarningLogs" => warnings ? "true" : null,
            _ => null,
        });
        Assert.Equal(skipped, logs.ShouldSkip(text, type));
    }
}
