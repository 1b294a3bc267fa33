/*
 * Replaces files the app reads at its start or on demand with a huge sparse file or a named pipe,
 * then checks that the app still starts and falls back to defaults. Kinds pairs a file's place
 * with the check of its defaults, and Cases crosses those kinds with both hostilities for the main
 * test. The other two tests cover the copy set aside at a save and the start-up note. An app that
 * opened a pipe for reading would block, so such a regression shows as a test that hangs rather
 * than as a failed assertion.
 */
using System.Runtime.InteropServices;
using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files;
using Plinthos.Files.Configuration;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Services;
using Plinthos.Services.Notifications;
using Plinthos.Tests.Files;

namespace Plinthos.Tests.Frame;

/// <summary>
/// The app started on a data folder where a file it reads is far larger than any it writes, or is a named pipe
/// (which blocks whoever opens it for reading until someone writes): every start lands, the file of that kind
/// is refused unread with a line, and its defaults hold.
/// </summary>
public class HostileDataFolderTests
{
    /// <summary>
    /// The two need different guards: a size limit stops the huge file, but a pipe has no length
    /// that would reveal it, so its file type must be checked before it is opened.
    /// </summary>
    public enum Hostility { Huge, Pipe }

    // Each kind: its place in the data folder, and what shows that its defaults hold.
    private static readonly Dictionary<string, (string Path, Action<TestApp> Defaults)> Kinds = new()
    {
        ["notifications"] = (DesktopNotificationService.FileName, app => Assert.DoesNotContain(((DesktopNotificationService)NotificationsSender.Service).Scheduled, n => n.Title == "kept")),
        ["prefs"] = (KeyValueStore.FileName, app => Assert.False(KeyValueStore.Instance.HasKey("kept"))),
        ["mail"] = (MailSettings.FileName, app =>
        {
            // Nothing reads the mail settings during the start, so this check reads them itself:
            // the result must be null, with the reason in problem.
            Assert.Null(MailSettings.Read(app.DataDir, _ => null, out var problem));
            Assert.True(problem.Contains("more than") || problem.Contains("not a regular file"), problem);
        }),
        ["remote configuration"] = (LocalRemoteConfigService.FileName, app => Assert.Null(RemoteConfigLoader.GetString("kept"))),
        ["configuration"] = (FileNames.ConfigurationFilename, app => Assert.True(ConfigurationManager.Instance.ConfigurationWasJustCreated)),
        ["auto-saved creation"] = (Path.Combine(CreationFileNamesAccessor.CreationsFolderName, FileNames.AutoSavedFilename),
            app => Assert.Equal(0, GeneratedElementsManager.Instance.GetActiveElementsNumber())),
        ["creation"] = (Path.Combine(CreationFileNamesAccessor.CreationsFolderName, "Pipe.qx3"),
            app => Assert.Equal(LoadingReturnedCode.Pb, FromFlatDataCreationGetter.Instance.LoadCreation("Pipe", out _))),
    };

    public static TheoryData<string, Hostility> Cases()
    {
        // Seven kinds times two hostilities give 14 cases, and an entry added to Kinds is covered
        // without a change here.
        var data = new TheoryData<string, Hostility>();
        foreach (var kind in Kinds.Keys)
        foreach (var hostility in new[] { Hostility.Huge, Hostility.Pipe })
            data.Add(kind, hostility);
        return data;
    }

    /// <summary>
    /// Returns 0 on success, which the callers assert. It needs a system whose libc offers mkfifo.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_far_too_large_or_a_pipe_is_refused_unread_and_the_defaults_hold(string kind, Hostility hostility)
    {
        var (relative, defaults) = Kinds[kind];
        string Place(string dir)
        {
            // The folder may not exist yet, and a file already there has to go first, because
            // mkfifo fails on an existing path.
            string path = Path.Combine(dir, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path));
            if (File.Exists(path)) File.Delete(path);
            return path;
        }
        using var app = new TestApp(returningUser: kind != "configuration", prepareDataDir: dir =>
        {
            string path = Place(dir);
            // 1,100 << 20 is 1,153,433,600 bytes, but a sparse file takes up hardly any of that on
            // disk. For the pipe, C# has no octal literals, so the mode is parsed in base 8: read
            // and write for the owner.
            if (hostility == Hostility.Huge) HostileFiles.WriteSparse(path, 1_100L << 20);
            else Assert.Equal(0, mkfifo(path, Convert.ToUInt32("600", 8)));
        });
        app.Step(3);

        Assert.NotEqual(SceneTypes.Undefined, TestApp.CurrentScreen);
        defaults(app);
        string expected = hostility == Hostility.Huge ? "more than" : "not a regular file";
        // The mail settings are read when a mail is sent, and their problem is the mail's answer (checked above).
        if (kind != "mail") Assert.Contains(Log.Recent, l => l.Message.Contains(expected) && l.Message.Contains(Path.GetFileName(relative)));
        // What is kept of a refused file is bounded: no file the app made is anywhere near the planted one's size.
        string planted = Path.Combine(app.DataDir, relative);
        // The planted file is left out of the size check, as it is over the limit by design.
        Assert.All(Directory.GetFiles(app.DataDir, "*", SearchOption.AllDirectories).Where(f => f != planted),
            f => Assert.True(new FileInfo(f).Length <= MaxKeptBytes, f + " has " + new FileInfo(f).Length + " bytes"));
    }

    private const long MaxKeptBytes = 2L * 1024 * 1024;

    [Fact]
    public void A_configuration_file_far_too_large_is_kept_aside_only_in_part_when_the_app_writes_its_own()
    {
        using var app = new TestApp(prepareDataDir: dir => HostileFiles.WriteSparse(Path.Combine(dir, FileNames.ConfigurationFilename), 1_100L << 20));
        app.Step(3);
        Assert.True(ConfigurationManager.Instance.SaveConfiguration());
        string aside = Path.Combine(app.DataDir, FileNames.ConfigurationFilename + ConfigurationManager.UnreadableSuffix);
        Assert.True(File.Exists(aside));
        // The lower bound of 1 matters as well: an empty copy would keep nothing of the user's
        // file.
        Assert.InRange(new FileInfo(aside).Length, 1, MaxKeptBytes);
    }

    [Theory]
    [InlineData(Hostility.Huge)]
    [InlineData(Hostility.Pipe)]
    public void A_start_up_note_far_too_large_or_a_pipe_does_not_hold_the_start(Hostility hostility)
    {
        var first = CreationsRoad.NewCreation();
        CreationsRoad.AddTree();
        AutoSaver.Instance.AutoSave();
        // The files are read into memory before the first app is disposed, and the second app
        // starts only afterwards, since both use the same static instances.
        var files = Directory.GetFiles(first.DataDir, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(first.DataDir, f), File.ReadAllBytes);
        first.Dispose();
        using var app = new TestApp(prepareDataDir: dir =>
        {
            foreach (var (name, bytes) in files)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(dir, name)));
                File.WriteAllBytes(Path.Combine(dir, name), bytes);
            }
            string note = Path.Combine(dir, StartUpOpeningGuard.FileName);
            // The first app's files may include a note of their own, which must make way for the
            // planted one.
            if (File.Exists(note)) File.Delete(note);
            if (hostility == Hostility.Huge) HostileFiles.WriteSparse(note, 1_100L << 20);
            else Assert.Equal(0, mkfifo(note, Convert.ToUInt32("600", 8)));
        });
        app.Step(3);
        // The elements of the auto-saved creation are back, so the unreadable note neither blocked
        // the start nor kept that creation from being opened.
        Assert.Equal(4, GeneratedElementsManager.Instance.GetActiveElementsNumber());
    }
}
