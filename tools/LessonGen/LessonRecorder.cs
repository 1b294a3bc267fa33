using Plinthos.Core;
using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Input;
using Plinthos.Frame;
using Plinthos.Help;

namespace LessonGen;

/// <summary>
/// Records lessons the way an author does in the app: a fresh editor with its first cube, the setup played,
/// then the recorder started for the lesson's button, the recorded session played and the recorder stopped.
/// Every app runs headless on a temporary folder at 30 frames a second, with a seeded random source, so the
/// same sources always give the same lessons.
/// </summary>
public static class LessonRecorder
{
    public const float FrameSeconds = 1f / 30f;
    public const int Seed = 1;
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The lesson sources of a folder, in file-name order.</summary>
    public static List<LessonSource> ReadSources(string folder) =>
        Directory.GetFiles(folder, "*.lesson").OrderBy(f => f, StringComparer.Ordinal)
            .Select(f => LessonSource.Parse(Path.GetFileName(f), File.ReadAllText(f))).ToList();

    /// <summary>The bytes of the packaged lessons file for these sources.</summary>
    public static byte[] RecordAll(IEnumerable<LessonSource> sources, string assetsRoot) =>
        ToFile(sources.Select(s => Record(s, assetsRoot)).ToList(), assetsRoot);

    /// <summary>The lessons file holding these lessons, in this order.</summary>
    public static byte[] ToFile(List<AnimationQX3> lessons, string assetsRoot) => WithApp(assetsRoot, _ => AnimationsToFileExporter.ToBytes(lessons));

    /// <summary>Records one lesson; raises when a step of its sessions cannot be played.</summary>
    public static AnimationQX3 Record(LessonSource source, string assetsRoot) => WithApp(assetsRoot, app =>
    {
        Play(app, source.Name + " setup", source.Setup);
        HelpButtonHighlighter.Instance.SelectedFieldId = source.Button;
        AnimationRecorder.Instance.StartRecording();
        Play(app, source.Name, source.Recorded);
        AnimationRecorder.Instance.StopRecording();
        var lesson = HelpAnimationsManager.Instance.AllAnimations.Last();
        lesson.DescriptionKey = source.DescriptionKey;
        return lesson;
    });

    private static T WithApp<T>(string assetsRoot, Func<(PlinthosApp App, ScriptedInputSource Input), T> work)
    {
        var culture = CultureInfo.CurrentCulture;
        var uiCulture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        string dataDir = Path.Combine(Path.GetTempPath(), "plinthos-lessons-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        if (assetsRoot != null) PackagedResources.Root = assetsRoot;
        var input = new ScriptedInputSource();
        PlinthosApp app = null;
        try
        {
            app = PlinthosApp.Start(new AppOptions { DataDir = dataDir, Input = input, Seed = Seed, ScreenWidth = Width, ScreenHeight = Height });
            // Lessons are read from (and written to) the temporary folder: the packaged ones stay out of a recording.
            Constants.LoadFromLocalFile = true;
            HelpAnimationsManager.Reload();
            app.Step(FrameSeconds);
            ScenesManager.Instance.MainMenuScene.NewCreation();
            for (int i = 0; i < 20; i++) app.Step(FrameSeconds);
            return work((app, input));
        }
        finally
        {
            try { app?.Shutdown(); }
            finally
            {
                AppScope.Reset();
                CultureInfo.CurrentCulture = culture;
                CultureInfo.CurrentUICulture = uiCulture;
                try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
        }
    }

    private static void Play((PlinthosApp App, ScriptedInputSource Input) host, string name, string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        var player = new SessionScriptPlayer(SessionScript.Parse(text), host.Input);
        for (int frame = 0; !player.Finished; frame++)
        {
            if (frame > 20000) throw new InvalidOperationException(name + ": the session does not end");
            player.BeforeFrame(host.App.Scene);
            if (player.Failure != null) throw new InvalidOperationException(name + ": " + player.Failure);
            host.App.Step(FrameSeconds);
        }
        for (int i = 0; i < 10; i++) host.App.Step(FrameSeconds);
    }
}
