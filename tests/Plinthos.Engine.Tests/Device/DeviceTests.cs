/*
 * Exercises the device layer against real files: the data folder, the key-value store, packaged
 * resources, link opening, the system language and the checks on files handed to other programs.
 * Each test works in its own temporary folder. Much of the state under test is static and tied to
 * the app scope, so AppScope.Reset stands for starting a new app, both around each test and in the
 * middle of some. Tests that change the culture or an environment variable put the old value back
 * in a finally block.
 */
using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using DeviceFolders = Plinthos.Engine.Device.Device;

namespace Plinthos.Engine.Tests.Device;

public class DeviceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and each data row, so the Guid gives every case a
    /// folder of its own.
    /// </summary>
    private readonly string temp = Path.Combine(Path.GetTempPath(), "plinthos-device-" + Guid.NewGuid().ToString("N"));

    public DeviceTests()
    {
        AppScope.Reset();
        Directory.CreateDirectory(temp);
    }

    /// <summary>
    /// The scope is reset before the folder goes. A failed delete with an IOException is ignored,
    /// so a leftover folder does not fail the test.
    /// </summary>
    public void Dispose()
    {
        AppScope.Reset();
        try { Directory.Delete(temp, true); } catch (IOException) { }
    }

    private static Func<string, string> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    /// <summary>
    /// Null and empty both count as not given, at each step. The option and the variable are used
    /// as they are, while the XDG folder and the home fallback get the app's own subfolder added.
    /// </summary>
    [Theory]
    [InlineData("/opt/option", "/srv/variable", "/xdg", "/home/u", "/opt/option")]
    [InlineData(null, "/srv/variable", "/xdg", "/home/u", "/srv/variable")]
    [InlineData("", "/srv/variable", "/xdg", "/home/u", "/srv/variable")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/Plinthos")]
    [InlineData(null, "", "relative/xdg", "/home/u", "/home/u/.local/share/Plinthos")] // a relative XDG_DATA_HOME is ignored
    [InlineData(null, null, null, "/home/u", "/home/u/.local/share/Plinthos")]
    public void ThePersistentFolderIsTheOptionThenTheVariableThenTheXdgFolder(string option, string variable, string xdg, string home, string expected)
    {
        var env = Env(("PLINTHOS_DATA_DIR", variable), ("XDG_DATA_HOME", xdg), ("HOME", home));
        Assert.Equal(expected, DeviceFolders.ResolvePersistentDataPath(option, env));
    }

    [Fact]
    public void ConfigureCreatesTheFolderAndTheVariableIsHonoured()
    {
        var chosen = Path.Combine(temp, "from-option");
        Assert.Equal(chosen, DeviceFolders.Configure(chosen));
        Assert.True(Directory.Exists(chosen));
        Assert.Equal(chosen, DeviceFolders.PersistentDataPath);
        Assert.True(DeviceFolders.GetFreeStorageMegabytes() > 0);

        var fromVariable = Path.Combine(temp, "from-variable");
        var old = Environment.GetEnvironmentVariable(DeviceFolders.DataDirVariable);
        try
        {
            // This changes the environment of the whole test process, hence the finally. The reset
            // after it drops the folder configured above, so the next read of PersistentDataPath
            // resolves it again and finds the variable.
            Environment.SetEnvironmentVariable(DeviceFolders.DataDirVariable, fromVariable);
            AppScope.Reset();
            Assert.Equal(fromVariable, DeviceFolders.PersistentDataPath);
            Assert.True(Directory.Exists(fromVariable));
        }
        finally { Environment.SetEnvironmentVariable(DeviceFolders.DataDirVariable, old); }
    }

    [Fact]
    public void ValuesSurviveASaveAndANewApp()
    {
        DeviceFolders.Configure(temp);
        var store = KeyValueStore.Instance;
        store.SetInt("CameraFollowing", 0);
        store.SetFloat("Volume", 0.1f);
        // JSON has no number for NaN, so this value checks that the store has a way to write it
        // and read it back.
        store.SetFloat("Broken", float.NaN);
        store.SetString("LastVisitKey", "2024-05-01 \"quoted\" é");
        store.SetString("Gone", "x");
        store.DeleteKey("Gone");
        store.Save();
        // No temporary file may remain beside the preferences once Save returns.
        Assert.False(File.Exists(Path.Combine(temp, "prefs.json.tmp")));

        AppScope.Reset();
        DeviceFolders.Configure(temp);
        var again = KeyValueStore.Instance;
        // A different instance shows that the values below came from the file and not from memory.
        Assert.NotSame(store, again);
        Assert.Equal(0, again.GetInt("CameraFollowing", 1));
        Assert.Equal(0.1f, again.GetFloat("Volume"));
        Assert.True(float.IsNaN(again.GetFloat("Broken")));
        Assert.Equal("2024-05-01 \"quoted\" é", again.GetString("LastVisitKey"));
        Assert.False(again.HasKey("Gone"));
        Assert.Equal(7, again.GetInt("Missing", 7));
        Assert.Equal("none", again.GetString("Missing", "none"));
    }

    [Fact]
    public void AKeyHoldsOneKindOfValue()
    {
        var store = new KeyValueStore(Path.Combine(temp, "prefs.json"));
        store.SetInt("Age", 12);
        // Storing a string under the key takes the integer away, so GetInt falls back to the
        // default it is given.
        store.SetString("Age", "twelve");
        Assert.Equal(-1, store.GetInt("Age", -1));
        Assert.Equal("twelve", store.GetString("Age"));
        Assert.True(store.HasKey("Age"));
    }

    /// <summary>
    /// The rows cover broken text, valid JSON whose root is not an object, an empty file and an
    /// object cut off before its last brace. The last one holds a readable "a", yet nothing of it
    /// may be used.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("{\"ints\": {\"a\": 1}")]
    public void ACorruptFileStartsEmptyWithAWarningAndIsKeptAside(string content)
    {
        var path = Path.Combine(temp, "prefs.json");
        File.WriteAllText(path, content);
        var store = new KeyValueStore(path);
        Assert.Equal(3, store.GetInt("a", 3));
        Assert.Contains(Log.Recent, r => r.Type == LogType.Warning && r.Message.Contains("could not be read"));
        // The unreadable content is kept word for word beside the original name, so a later Save
        // cannot destroy it.
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));

        // The store must stay usable after the bad file: a save writes a file that a new store
        // reads normally.
        store.SetInt("a", 4);
        store.Save();
        Assert.Equal(4, new KeyValueStore(path).GetInt("a"));
    }

    [Fact]
    public void AValueNotOfItsKindKeepsItsDefaultWithAWarningAndTheOthersAreRead()
    {
        var path = Path.Combine(temp, "prefs.json");
        // One bad value per case: "a" is text, "c" is above the int maximum of 2147483647, "f" is
        // an object and "s" is a number. Their neighbours "b", "g" and "t" are of the right kind
        // and must still be read.
        File.WriteAllText(path, "{\"ints\": {\"a\": \"text\", \"b\": 2, \"c\": 99999999999}, \"floats\": {\"f\": {\"x\": 1}, \"g\": 1.5}, \"strings\": {\"s\": 5, \"t\": \"kept\"}}");
        var store = new KeyValueStore(path);
        Assert.Equal(3, store.GetInt("a", 3));
        Assert.Equal(2, store.GetInt("b"));
        Assert.Equal(7, store.GetInt("c", 7));
        Assert.Equal(1.5f, store.GetFloat("g"));
        Assert.False(store.HasKey("f"));
        Assert.Equal("kept", store.GetString("t"));
        Assert.False(store.HasKey("s"));
        Assert.Contains(Log.Recent, r => r.Type == LogType.Warning && r.Message.Contains("keep their defaults: a, c, f, s"));
        // The file as a whole was readable, so it is not set aside as corrupt.
        Assert.False(File.Exists(path + ".corrupt"));
    }

    [Fact]
    public void FloatsAreWrittenInTheInvariantCulture()
    {
        var old = CultureInfo.CurrentCulture;
        try
        {
            // French writes 1.5 with a comma, so a store that formatted with the current culture
            // would fail the check on the file's text.
            CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
            var path = Path.Combine(temp, "prefs.json");
            var store = new KeyValueStore(path);
            store.SetFloat("Speed", 1.5f);
            store.Save();
            Assert.Contains("1.5", File.ReadAllText(path));
            Assert.Equal(1.5f, new KeyValueStore(path).GetFloat("Speed"));
        }
        finally { CultureInfo.CurrentCulture = old; }
    }

    [Fact]
    public void PackagedResourcesAreReadByNameInsideTheirFolder()
    {
        PackagedResources.Root = temp;
        Directory.CreateDirectory(Path.Combine(temp, "Creations"));
        File.WriteAllBytes(Path.Combine(temp, "Creations", "Models.bytes"), new byte[] { 1, 2, 3 });
        // The first three bytes are the UTF-8 byte order mark, which ReadText must leave out of
        // its result.
        File.WriteAllBytes(Path.Combine(temp, "Hello.txt"), new byte[] { 0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i' });

        Assert.Equal(new byte[] { 1, 2, 3 }, PackagedResources.ReadBytes("Creations/Models.bytes"));
        // The name also works without its extension, and further down with a backslash as the
        // separator.
        Assert.Equal(new byte[] { 1, 2, 3 }, PackagedResources.ReadBytes("Creations/Models"));
        Assert.Equal("hi", PackagedResources.ReadText("Hello.txt"));
        Assert.True(PackagedResources.Exists("Creations\\Models"));

        // A missing resource gives null and an error in the log rather than an exception.
        Assert.Null(PackagedResources.ReadBytes("Animations/Animations"));
        Assert.Contains("Failed to read 'Animations/Animations'", Log.Errors);
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("Creations/../../outside.txt")]
    [InlineData("..\\outside.txt")]
    [InlineData("/etc/hostname")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("Creations/*")]
    [InlineData("")]
    public void PathsThatLeaveTheFolderAreRefused(string path)
    {
        var root = Path.Combine(temp, "assets");
        Directory.CreateDirectory(Path.Combine(root, "Creations"));
        // This file really exists one level above the root, so the rows that climb to it are
        // refused for their path and not because nothing is there.
        File.WriteAllText(Path.Combine(temp, "outside.txt"), "secret");
        PackagedResources.Root = root;
        Assert.False(PackagedResources.Exists(path));
        Assert.Null(PackagedResources.ReadText(path));
        Assert.Contains("Failed to read '" + path + "'", Log.Errors);
    }

    /// <summary>
    /// Only https and mailto pass, and the rows probe their edges. A mailto may carry subject, body
    /// and cc but no attachment, whatever the letter case or escaping: %61 is "a", so that name
    /// reads "attach" once decoded. A user name before the host is refused, while an @ in the path
    /// is fine. Spaces, line breaks and control characters are refused as well, even at the ends.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("mailto:support@example.org?subject=Hi", true)]
    [InlineData("http://example.org", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a link", false)]
    [InlineData(null, false)]
    [InlineData("mailto:support@example.org?subject=Hi&body=Line%0Aanother%20line&cc=a@example.org", true)]
    [InlineData("mailto:support@example.org?subject=Hi&attach=/home/user/.ssh/id_rsa", false)]
    [InlineData("mailto:support@example.org?ATTACHMENT=%2Fetc%2Fpasswd", false)]
    [InlineData("mailto:support@example.org?subject=Hi&%61ttach=x", false)]
    [InlineData("https://user:pw@example.org/", false)]
    [InlineData("https://user@example.org/", false)]
    [InlineData("https://example.org/path@that-is-fine", true)]
    [InlineData(" https://example.org/", false)]
    [InlineData("https://example.org/ ", false)]
    [InlineData("https://example.org/\nhttps://other.example.org/", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\u0000", false)]
    public void OnlyHttpsAndMailtoLinksAreOpened(string url, bool accepted)
    {
        var opened = new List<string>();
        // The opener is replaced by a list, so no browser starts and the test sees exactly which
        // links were passed on.
        Application.UrlOpener = opened.Add;
        Assert.Equal(accepted, Application.OpenUrl(url));
        Assert.Equal(accepted ? new[] { url } : Array.Empty<string>(), opened);
        Assert.Equal(accepted ? 1 : 0, Application.OpenedUrls.Count);
        Assert.Contains(Log.Recent, r => r.Message.Contains(accepted ? "Opening link" : "Refused to open the link"));
    }

    /// <summary>
    /// Most rows need only the language part, so fr-CA is plain French, but Chinese is split by
    /// region into simplified and traditional. The empty name is the invariant culture, which has
    /// no language to report.
    /// </summary>
    [Theory]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("uk-UA", SystemLanguage.Ukrainian)]
    [InlineData("", SystemLanguage.Unknown)]
    public void TheSystemLanguageComesFromTheUiCulture(string culture, SystemLanguage expected)
    {
        var old = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo(culture);
            Assert.Equal(expected, Application.SystemLanguage);
        }
        finally { CultureInfo.CurrentUICulture = old; }
    }

    [Fact]
    public void QuitAndFocusAreFreshInANewApp()
    {
        // Both values are moved away from their starting state first, so the checks after the
        // reset can only pass if the reset restored them.
        Application.Quit();
        Application.IsFocused = false;
        Assert.True(Application.QuitRequested);
        Assert.Equal("Desktop", Application.Platform);
        AppScope.Reset();
        Assert.False(Application.QuitRequested);
        Assert.True(Application.IsFocused);
    }

    /// <summary>
    /// Creates a named pipe, which .NET has no call for on its file classes. It comes from libc, so
    /// this test needs a Unix-like system; 0 means success.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, uint mode);

    // What another program (the runtime's start-up record) finds at a name of ours before it opens it without care.
    [Theory]
    [InlineData("pipe", false)]
    [InlineData("link", false)]
    [InlineData("huge", false)]
    [InlineData("record", true)]
    [InlineData("nothing", false)]
    public void A_name_handed_to_another_program_holds_only_a_bounded_regular_file(string what, bool kept)
    {
        string path = Path.Combine(temp, "start.jitprofile");
        string outside = Path.Combine(temp, "outside");
        File.WriteAllText(outside, "not yours");
        switch (what)
        {
            // C# has no octal literals, so the mode is parsed in base 8: "600" becomes 384, read
            // and write for the owner only.
            case "pipe": Assert.Equal(0, mkfifo(path, Convert.ToUInt32("600", 8))); break;
            case "link": File.CreateSymbolicLink(path, outside); break;
            // SetLength makes the file 100,000 bytes long without writing content, ten times the
            // limit passed below.
            case "huge": using (var s = new FileStream(path, FileMode.Create)) s.SetLength(100_000); break;
            case "record": File.WriteAllText(path, "methods"); break;
        }
        // The result is true in all five cases: it says the name may be handed over, not that a
        // file is there. A small regular file stays, a pipe, a link or an oversized file is
        // removed, and an absent one is fine.
        Assert.True(DataFiles.MakeSafeForOthers(path, 10_000));
        Assert.Equal(kept, File.Exists(path));
        // LinkTarget is checked too, so a link left at the name would count as present whatever it
        // points to.
        Assert.Equal(kept, new FileInfo(path).Exists || new FileInfo(path).LinkTarget != null);
        // Removing the link must not touch the file it points to.
        Assert.Equal("not yours", File.ReadAllText(outside));
        // A folder reached through a link is not handed over at all.
        string linked = Path.Combine(temp, "linked");
        // The link leads back to the same temporary folder, so only the way it is reached differs
        // from the accepted call above.
        Directory.CreateSymbolicLink(linked, temp);
        Assert.False(DataFiles.MakeSafeForOthers(Path.Combine(linked, "start.jitprofile"), 10_000));
    }
}
