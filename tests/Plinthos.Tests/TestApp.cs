using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Files.Configuration;

namespace Plinthos.Tests;

/// <summary>
/// The whole app, headless, on a temporary persistent folder: pinned culture, fresh app context,
/// seeded random source and scripted input. Tests read as a user's scenario: tap, click, step frames,
/// then look at the scene, the model and the files. Dispose removes the folder and restores the culture.
/// </summary>
public sealed class TestApp : IDisposable
{
    /// <summary>The frame time the app is stepped with by default: the target 30 frames per second.</summary>
    public const float FrameSeconds = 1f / 30f;

    private readonly CultureInfo previousCulture;
    private readonly CultureInfo previousUiCulture;

    /// <param name="prepareDataDir">Runs on the fresh persistent folder before the app starts (to put files there).</param>
    /// <param name="returningUser">
    /// Starts on a folder that already holds the configuration file a first run writes once the user chose a
    /// language and accepted the profile screen, so the app opens as for a returning user (on the main menu)
    /// instead of the first-install language screen.
    /// </param>
    /// <param name="configure">Changes the start options before the app starts (settings such as the error collector).</param>
    /// <param name="mouseGestures">The mouse's right and middle buttons and wheel act as two fingers, as in the window.</param>
    public TestApp(int seed = 1, int screenWidth = 1280, int screenHeight = 720, Action<string> prepareDataDir = null,
        bool returningUser = false, bool mouseGestures = false, Action<AppOptions> configure = null)
    {
        var returningConfiguration = returningUser ? ReturningUserConfiguration.Value : default;
        previousCulture = CultureInfo.CurrentCulture;
        previousUiCulture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        DataDir = Path.Combine(Path.GetTempPath(), "plinthos-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        LeftFolders.Keep(DataDir);
        if (returningUser)
        {
            var path = Path.Combine(DataDir, returningConfiguration.RelativePath);
            Directory.CreateDirectory(Path.GetDirectoryName(path));
            File.WriteAllBytes(path, returningConfiguration.Bytes);
        }
        prepareDataDir?.Invoke(DataDir);
        Script = new ScriptedInputSource();
        var options = new AppOptions
        {
            DataDir = DataDir,
            Input = Script,
            Seed = seed,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            MouseGestures = mouseGestures,
            TimeCheckTransport = TimeCheck,
            NotificationBus = NotificationBus,
            PicturesDir = Path.Combine(DataDir, "UserPictures"),
        };
        configure?.Invoke(options);
        App = PlinthosApp.Start(options);
    }

    /// <summary>
    /// The configuration file as the real configuration service writes it when a first run's terms are
    /// accepted, with its path inside the data folder; made once by a throwaway first run.
    /// </summary>
    private static readonly Lazy<(string RelativePath, byte[] Bytes)> ReturningUserConfiguration = new(() =>
    {
        using var first = new TestApp();
        first.Step(2);
        Assert.True(ConfigurationManager.Instance.SaveAcceptTermsInConfig(), "the first run could not write its configuration");
        var path = ConfigurationManager.ConfigurationFilePath;
        return (Path.GetRelativePath(first.DataDir, path), File.ReadAllBytes(path));
    });

    /// <summary>
    /// The data folders of this test process; those of apps a test never disposed (a factory's first run, a failed
    /// test) are removed when the process ends, so runs do not fill the temporary folder.
    /// </summary>
    private static class LeftFolders
    {
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> folders = new();

        static LeftFolders() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            foreach (var dir in folders.Keys)
                try { if (Directory.Exists(dir)) Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        };

        public static void Keep(string dir) => folders[dir] = true;
    }

    public PlinthosApp App { get; }
    /// <summary>The connection check's transport: offline unless the test answers otherwise; nothing leaves the process.</summary>
    public Services.FakeTimeCheckTransport TimeCheck { get; } = new();
    /// <summary>Where the notifications that come due are shown: recorded here, never on the desktop.</summary>
    public Services.RecordingNotificationBus NotificationBus { get; } = new();
    public string DataDir { get; }
    public ScriptedInputSource Script { get; }
    public SceneGraph Scene => App.Scene;
    public InGameManagerMB InGameManager => App.InGameManager;

    /// <summary>Errors, assertions and exceptions logged since the app started.</summary>
    public List<string> Errors => Log.Errors.ToList();

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public TestApp Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++) App.Step(seconds);
        return this;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public TestApp StepSeconds(float seconds, float frameSeconds = FrameSeconds) =>
        Step((int)MathF.Ceiling(seconds / frameSeconds - 1e-4f), frameSeconds);

    /// <summary>
    /// Lands (<paramref name="landingFrames"/> frames) and opens the editor on a new creation, as the main
    /// menu's new-creation button does; with <paramref name="withFirstCube"/> it then steps until the first
    /// cube stands on the floor, without it the editor opens on an empty creation at once.
    /// </summary>
    public TestApp StartEditor(bool withFirstCube = true, int landingFrames = 1)
    {
        Step(landingFrames);
        if (!withFirstCube)
        {
            ScenesManager.Instance.ShowInGameScene(false);
            return this;
        }
        ScenesManager.Instance.MainMenuScene.NewCreation();
        StepSeconds(OutOfGameActionsManager.CreateFirstElementDelay + FrameSeconds);
        Assert.True(ScenesManager.Instance.CurrentSceneType == SceneTypes.InGame, "the editor did not open: " + ScenesManager.Instance.CurrentSceneType);
        Assert.True(Plinthos.Model.GeneratedElementsManager.Instance.Elements.Values.Any(e => !e.isRemoved), "the first cube was not made");
        return this;
    }

    /// <summary>A press and release of the primary pointer at a screen point (pixels from the bottom-left), played over two frames.</summary>
    public TestApp Tap(Vector2 screenPoint)
    {
        Script.Click(screenPoint);
        return Step(2);
    }

    /// <summary>Taps the centre of the active interface object with that name.</summary>
    public TestApp Tap(string objectName) => Tap(ScreenCenterOf(objectName));

    /// <summary>Clicks the active, interactable button with that name through the pointer, as a user would.</summary>
    public TestApp Click(string buttonName)
    {
        var button = Object(buttonName).GetComponent<Button>();
        Assert.True(button != null, "no button on '" + buttonName + "'");
        Assert.True(button.Interactable, "button '" + buttonName + "' is not interactable");
        return Tap(ScreenCenterOf(buttonName));
    }

    /// <summary>The active object with that name; fails the test when there is none.</summary>
    public GameObject Object(string name)
    {
        var go = Scene.FindActive(name);
        Assert.True(go != null, "no active object named '" + name + "'");
        return go;
    }

    /// <summary>Names of every object of the scene, depth first in scene order.</summary>
    public List<string> ObjectNames() => Scene.AllObjects().Select(g => g.Name).ToList();

    private Vector2 ScreenCenterOf(string name)
    {
        var rect = Object(name).GetComponent<RectTransform>();
        Assert.True(rect != null, "'" + name + "' is not an interface object");
        return rect.ScreenCenter;
    }

    public void Dispose()
    {
        try { App.Shutdown(); }
        finally
        {
            AppScope.Reset();
            CultureInfo.CurrentCulture = previousCulture;
            CultureInfo.CurrentUICulture = previousUiCulture;
            try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
