using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Raylib_cs;

namespace Plinthos.Desktop;

/// <summary>The desktop program: opens the window, runs the app's loop each frame and draws its model.</summary>
public static class Program
{
    /// <summary>Frame rate used when the app asks for none.</summary>
    public const int DefaultFrameRate = 30;

    /// <summary>Frames the main menu must stay shown before --open-editor presses its new-creation button.</summary>
    private const int OpenEditorSettleFrames = 10;

    /// <summary>Frames the editor is shown before --fill puts its cubes in.</summary>
    private const int FillSettleFrames = 30;

    /// <summary>Frames between opening the editor and each --press.</summary>
    private const int PressSettleFrames = 20;

    /// <summary>Frames a --press waits for its button to show before it gives up on it.</summary>
    private const int PressTimeoutFrames = 300;

    /// <summary>
    /// Seconds after which the window is shown again even when nothing changed, in case its content was lost (a
    /// window uncovered on a desktop without a compositor): from the copy kept of the last drawn frame, so at rest
    /// nothing is drawn again. Only where the display server cannot tell us of the loss (<see cref="ExposeWatch"/>):
    /// where it can, the window is drawn again when it says so, and no copy is kept.
    /// </summary>
    private const double RefreshSeconds = 2.0;

    // A check option: the shown button of that name is clicked as the pointer would.
    private static bool PressButton(Plinthos.Frame.PlinthosApp app, string name)
    {
        var button = Plinthos.Engine.Input.SessionScriptPlayer.FindShownButton(app.Scene, name);
        if (button == null) return false;
        Log.Info($"--press: {name}");
        button.Click();
        return true;
    }

    public static int Main(string[] args)
    {
        // Run when the program is published, before anything else of a start: one record of compiling per process.
        if (args.Length > 0 && args[0] == RecordStartOption)
        {
            if (args.Length != 2 || args[1].Length == 0)
            {
                Console.Error.WriteLine("Plinthos: " + RecordStartOption + " needs a folder");
                return 2;
            }
            return RecordStart(args[1]);
        }
        // Reading the record of the start's compilation and finding the system's fonts need neither the options nor
        // the window: another thread does both while this one goes on to open the window.
        new Thread(WarmUpRuntime) { Name = "runtime warm-up", IsBackground = true }.Start();
        var early = new Thread(EarlyStart) { Name = "early start", IsBackground = true };
        early.Start();
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine("Plinthos: " + e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        Log.EchoToConsole = true;
        Plinthos.Engine.Input.SessionScript script = null;
        if (options.Script != null)
        {
            try
            {
                script = Plinthos.Engine.Input.SessionScript.Parse(File.ReadAllText(options.Script));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"Plinthos: --script {options.Script}: {e.Message}");
                return 2;
            }
        }
        // Raylib crashes inside InitWindow when there is no display to open, so look first.
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Log.Error("No display to open the window on (DISPLAY is not set); on a machine without one, run under xvfb-run");
            return 1;
        }
        bool windowOpen = false;
        // A script plays the whole session: the device's own input is left out so that nothing interferes.
        var scripted = script != null ? new Plinthos.Engine.Input.ScriptedInputSource() : null;
        var timing = options.Timing ? new FrameTiming(options.Frames) : null;
        // The device's input reaches the app once its window shows.
        var laterInput = scripted == null ? new Input.LaterInputSource() : null;
        // Pictures of the view are read from the window's own frame once it is drawn.
        Plinthos.Engine.Loop.GameLoop.DrawnByWindow = true;
        List<(int Width, int Height)> resolutions = null;
        (int Width, int Height) windowSize = default;
        Thread audioStart = null;
        // Nothing of the app's start needs the window: it runs on a thread of its own while the window opens, and
        // goes on there through the frames before the first drawn one once the window is open.
        var starting = new BackgroundStart(() => Plinthos.Frame.PlinthosApp.StartLoaded(new Plinthos.Frame.AppOptions
        {
            DataDir = options.DataDir,
            Input = scripted != null ? scripted : laterInput,
            MouseGestures = true,
            // A user's session draws its random choices (the suggested topics, colours, wanderings) afresh at every
            // start; a scripted or counted run keeps the fixed seed, so that it repeats.
            Seed = scripted != null || options.Frames > 0 ? 0 : Environment.TickCount,
            NotificationIntent = options.NotificationIntent,
            ErrorReportEndpoint = Environment.GetEnvironmentVariable(Plinthos.Services.Logging.ErrorReportSettings.EndpointVariable),
            ErrorReportToken = Environment.GetEnvironmentVariable(Plinthos.Services.Logging.ErrorReportSettings.TokenVariable),
            // The window is opened at the size asked for; the loop follows it if the desktop gives another.
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            // The window applies the app's size requests itself (a resolution or an orientation chosen in the settings).
            WindowAttached = true,
        }), app =>
        {
            audioStart?.Join();
            FirstFrames(app, resolutions, windowSize);
        });
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(options.Width, options.Height, "Plinthos");
            if (!Raylib.IsWindowReady())
            {
                Log.Error("The window could not be opened (is a display available? try xvfb-run)");
                starting.Abandon();
                return 1;
            }
            windowOpen = true;
            timing?.StartMark("window open");
            resolutions = MonitorResolutions();
            windowSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Sound is optional: without a device the app runs silent. The device is opened beside the window's start
            // (its probing takes a while, found or not); the app's first frames wait for it, so that a sound they start
            // is played.
            audioStart = new Thread(() => Audio.RaylibAudio.Start()) { Name = "audio start", IsBackground = true };
            audioStart.Start();
            starting.WindowOpened();
            // Escape is the app's back key, not a way out of the program.
            Raylib.SetExitKey(KeyboardKey.Null);
            var renderer = new SceneRenderer();
            using var keptFrame = new KeptFrame();
            using var exposeWatch = new ExposeWatch();
            // While the app is still being built: the fonts and the drawing targets its first frame needs.
            early.Join();
            Plinthos.Engine.Text.TextService.LoadFonts();
            if (KeepsFrames(options, exposeWatch)) keptFrame.MakeTarget(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            // The software renderer's programs for a first frame's kinds of drawing, made while the app's frames run.
            Raylib.BeginDrawing();
            Ui.UiRenderer.WarmUp();
            // The view's target and programs, while the app is still being built, when the last start's first frame
            // showed the view. Otherwise (the main menu's or a first start's screen covers it with its picture, and a
            // start with no word of the last one, the first after an install among them) they are made after the
            // first frame, before any frame that shows the view, and the window is ready with its interface.
            var viewWarmUp = new ViewWarmUp(renderer);
            if (viewShownLastStart) viewWarmUp.Finish();
            // The window's own part of the start is done here; the app's ends where it is taken over ("app started").
            timing?.StartMarkWithThreadTime("window ready");
            var app = starting.Wait();
            laterInput?.Connect(new Input.RaylibInputSource());
            return Run(options, script, scripted, timing, app, renderer, keptFrame, exposeWatch, viewWarmUp);
        }
        catch (Plinthos.Engine.Device.DataFolderInUseException e)
        {
            // Already logged by the start; the user who started it from a launcher sees no console: the window says it.
            Console.Error.WriteLine("Plinthos: " + e.Message);
            if (windowOpen && options.Script == null) ShowRefusal(e);
            return 3;
        }
        catch (Exception e)
        {
            starting.Abandon();
            Log.Exception(e);
            Console.Error.WriteLine(e);
            return 1;
        }
        finally
        {
            if (windowOpen)
            {
                audioStart?.Join();
                Audio.RaylibAudio.Stop();
                Raylib.CloseWindow();
            }
        }
    }

    /// <summary>Seconds the window shows why the program does not start, unless the user closes it before.</summary>
    private const double RefusalSeconds = 30.0;

    // The reason the program does not start, in the window, until it is closed, a key or button is pressed, or
    // some time has passed. It is written in the user's language, so the text service lays it out and draws it:
    // the window's own font has neither the scripts nor their shaping.
    private static void ShowRefusal(Plinthos.Engine.Device.DataFolderInUseException refusal)
    {
        Raylib.EndDrawing();
        Raylib.SetTargetFPS(DefaultFrameRate);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var texture = default(Raylib_cs.Texture2D);
        int laidOutWidth = -1;
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < RefusalSeconds)
        {
            if (clock.Elapsed.TotalSeconds > 0.5 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))) break;
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            if (width != laidOutWidth)
            {
                if (texture.Id != 0) Raylib.UnloadTexture(texture);
                texture = RefusalTexture(refusal, Math.Max(100, width - 80));
                laidOutWidth = width;
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(40, 44, 52, 255));
            if (texture.Id != 0)
            {
                int x = refusal.ShownRightToLeft ? Math.Max(0, width - 40 - texture.Width) : 40;
                Raylib.DrawTexture(texture, x, Math.Max(20, (height - texture.Height) / 2), Raylib_cs.Color.White);
            }
            Raylib.EndDrawing();
        }
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
    }

    private static unsafe Raylib_cs.Texture2D RefusalTexture(Plinthos.Engine.Device.DataFolderInUseException refusal, int width)
    {
        var text = Plinthos.Engine.Text.TextService.Instance;
        var layout = text.Layout(new Plinthos.Engine.Text.TextSettings
        {
            Text = refusal.ShownText + "\n\n" + refusal.ShownCloseHint, FontSize = 20, Width = width, Wrap = true, RichText = false,
            Truncate = false, LineSpacing = 1.2f,
            Direction = refusal.ShownRightToLeft ? Plinthos.Engine.Text.TextDirection.RightToLeft : Plinthos.Engine.Text.TextDirection.LeftToRight,
            Alignment = refusal.ShownRightToLeft ? Plinthos.Engine.Text.TextAlignment.UpperRight : Plinthos.Engine.Text.TextAlignment.UpperLeft,
        });
        var image = text.Rasterize(layout, Plinthos.Engine.Rendering.Color.White);
        if (image.IsEmpty) return default;
        fixed (byte* data = image.Rgba)
        {
            uint id = Rlgl.LoadTexture(data, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            var texture = new Raylib_cs.Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    // The methods compiled while the program starts are recorded in the user's cache folder; the next start reads
    // the record and compiles them ahead on other cores instead of on the window's thread. Without a usable cache
    // folder the program starts as it would without the record.
    private const string StartProfileName = "start.jitprofile";
    private const long MaxStartProfileBytes = 16L * 1024 * 1024;

    // Beside the record, an empty file while the last start's first frame showed the view (it opened on the editor);
    // read by the early thread before the window thread joins it, written when the first frame differs.
    private const string ViewShownName = "first-frame-view-shown";
    private static string startCacheFolder;
    private static bool viewShownLastStart;

    private static void EarlyStart()
    {
        RecordStartCompilation();
        // A failure here is met again, and reported, where the window thread asks for the fonts.
        try { Plinthos.Engine.Text.TextService.LoadFonts(); }
        catch (Exception) { }
    }

    // What the runtime makes once per process on first use, and the app's start would otherwise make on its own
    // thread, on a thread of its own from the program's first moment: the globalization library (loaded by the first
    // comparison of text in a culture's way, which the app's start meets first), the pool of worker threads, the
    // default escaping of the written event lines, the XML reader and tree (the configuration's), the JSON tree (the
    // settings') and the text shaping library. None of it holds anything of the app.
    private static void WarmUpRuntime()
    {
        // A failure here is met again, and reported, where the app uses the same part.
        try { WarmUpRuntimeParts(); }
        catch (Exception) { }
    }

    private static void WarmUpRuntimeParts()
    {
        _ = DateTime.TryParseExact("2026-01-01", "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AssumeUniversal, out _);
        ThreadPool.UnsafeQueueUserWorkItem(static _ => { }, null);
        using (var reader = System.Xml.XmlReader.Create(new StringReader("<a b=\"1\"><c>d</c></a>"),
                   new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true }))
            _ = System.Xml.Linq.XElement.Load(reader);
        _ = System.Text.Json.Nodes.JsonNode.Parse("{\"a\": [1, \"b\", true]}")?["a"]?[1]?.GetValue<string>();
        using (var shaper = new SkiaSharp.HarfBuzz.SKShaper(SkiaSharp.SKTypeface.Default)) { }
        _ = string.Compare("a", "B", StringComparison.CurrentCultureIgnoreCase);
        _ = System.Text.Encodings.Web.JavaScriptEncoder.Default;
    }

    /// <summary>The option that makes the record of a start's compiling without a window (see <see cref="RecordStart"/>).</summary>
    public const string RecordStartOption = "--record-start";

    // The published program carries a record of what a start compiles, made when it is published by a start of the
    // app without a window (the window's own drawing is precompiled): the first start after an install, which has no
    // record of its own yet, compiles ahead from it instead of on the app's thread. The record names this build's
    // methods, so it is made from the published files themselves, into the folder they are in.
    private static int RecordStart(string folder)
    {
        string data = Path.Combine(Path.GetTempPath(), "plinthos-record-start-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            // A record of its own, not one merged with an earlier build's.
            File.Delete(Path.Combine(folder, StartProfileName));
            System.Runtime.ProfileOptimization.SetProfileRoot(folder);
            System.Runtime.ProfileOptimization.StartProfile(StartProfileName);
            var app = Plinthos.Frame.PlinthosApp.StartLoaded(new Plinthos.Frame.AppOptions { DataDir = data, Seed = 0 });
            app.StepToStartedMainScene();
            for (int i = 0; i < 30; i++) app.Step(1f / 30f);
            app.Shutdown();
            // The runtime writes the record as the process ends.
            return 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("Plinthos: the record of the start could not be made: " + e.Message);
            return 1;
        }
        finally
        {
            try { if (Directory.Exists(data)) Directory.Delete(data, true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    // The record that came with the program, for a start that has none of its own yet.
    private static void TakeShippedRecord(string record)
    {
        try
        {
            var shipped = new FileInfo(Path.Combine(AppContext.BaseDirectory, StartProfileName));
            if (!shipped.Exists || shipped.LinkTarget != null || shipped.Length > MaxStartProfileBytes || File.Exists(record)) return;
            // Never over anything that is there (a link made meanwhile would take the copy elsewhere).
            File.Copy(shipped.FullName, record, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Started without a record, as before the program carried one.
        }
    }

    private static void RecordStartCompilation()
    {
        try
        {
            string cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            if (string.IsNullOrEmpty(cache) || !Path.IsPathRooted(cache))
                cache = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
            string folder = Path.Combine(cache, "Plinthos");
            Directory.CreateDirectory(folder);
            // The runtime reads the record by name at start and writes it at the end: a pipe there would hang every
            // start, a link would take the write elsewhere.
            if (!Plinthos.Engine.Device.DataFiles.MakeSafeForOthers(Path.Combine(folder, StartProfileName), MaxStartProfileBytes)) return;
            TakeShippedRecord(Path.Combine(folder, StartProfileName));
            startCacheFolder = folder;
            viewShownLastStart = File.Exists(Path.Combine(folder, ViewShownName));
            System.Runtime.ProfileOptimization.SetProfileRoot(folder);
            System.Runtime.ProfileOptimization.StartProfile(StartProfileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Started without the record.
        }
    }

    private static void RememberFirstFrame(bool viewCovered)
    {
        if (startCacheFolder == null || !viewCovered == viewShownLastStart) return;
        string marker = Path.Combine(startCacheFolder, ViewShownName);
        try
        {
            // A new empty file, never one that is there already (a link would take the write elsewhere).
            if (!viewCovered) File.Open(marker, FileMode.CreateNew, FileAccess.Write).Dispose();
            else File.Delete(marker);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next start warms up as without the marker's word.
        }
    }

    // Links go to the desktop's opener as one argument, never through a shell; the app accepts only https and
    // mailto links before they get here. Copied texts go to the window's clipboard.
    private static void ConnectDesktopServices()
    {
        Plinthos.Engine.Device.Application.UrlOpener = url =>
        {
            var start = new System.Diagnostics.ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = System.Diagnostics.Process.Start(start);
        };
        Plinthos.Engine.Device.Application.ClipboardWriter = text => Raylib.SetClipboardText(text);
    }

    private static int Run(DesktopOptions options, Plinthos.Engine.Input.SessionScript script, Plinthos.Engine.Input.ScriptedInputSource scripted,
        FrameTiming timing, Plinthos.Frame.PlinthosApp app, SceneRenderer renderer, KeptFrame keptFrame, ExposeWatch exposeWatch,
        ViewWarmUp viewWarmUp)
    {
        Plinthos.Engine.Device.Application.UrlOpener = LinkOpener.Open;
        ConnectDesktopServices();
        if (options.Timing) timing.StartMark("app started");
        Plinthos.Engine.Device.Share.Reveal = RevealFolder;
        bool galleryShown = false;
        bool editorOpened = false;
        int menuFrames = 0;
        int pressFrames = 0, pressWaited = 0, pressed = 0, editorSettled = 0;
        int exitCode = 0;
        string pendingShot = null;
        var player = script != null ? new Plinthos.Engine.Input.SessionScriptPlayer(script, scripted, file => pendingShot = file) : null;
        int fps = -1;
        bool focused = true;
        int frame = 0;
        bool shotTaken = false;
        // The loop keeps its own time: a frame that draws nothing does not pass through Raylib's end of drawing.
        Raylib.SetTargetFPS(0);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double previousStart = 0, lastDrawn = double.NegativeInfinity;
        int drawn = 0, meshUploads = -1, textureUploads = -1;
        bool wasFocused = focused;
        (int W, int H) drawnSize = (0, 0);
        var redrawCheck = new RedrawCheck();
        int filledAt = -1;
        bool performanceShown = false;
        int performanceWait = 0;
        int modelSettled = 0, sortSettled = 0;
        bool sortShown = false;
        bool modelOpened = false;
        int elementsShown = 0;
        try
        {
            while (!Raylib.WindowShouldClose() && !app.QuitRequested)
            {
                double frameStart = clock.Elapsed.TotalSeconds;
                if (options.Timing) timing.FrameStart();
                float frameTime = frame == 0 ? 0f : (float)(frameStart - previousStart);
                previousStart = frameStart;
                fps = FrameRate();
                if (Screen.PendingSize is { } requested)
                {
                    Screen.ClearPendingSize();
                    Raylib.SetWindowSize(requested.Width, requested.Height);
                }
                int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
                if (w > 0 && h > 0 && (w != Screen.Width || h != Screen.Height)) Screen.SetSize(w, h);
                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused) { focused = nowFocused; app.SetFocus(focused); }

                if (player != null && !app.IsLoading)
                {
                    player.BeforeFrame(app.Scene);
                    if (player.Failure != null)
                    {
                        Log.Error("--script: " + player.Failure);
                        exitCode = 1;
                        break;
                    }
                }
                // A scripted session runs on the target frame time, so that it plays the same on any machine; the
                // frame-rate counter is still told what the frame really took.
                app.Step(scripted != null ? 1f / fps : frameTime, frameTime);
                Audio.RaylibAudio.Update();
                if (options.Timing) timing.Mark(FrameTiming.Stage.Step);
                frame++;
                // The gallery goes into the main scene, once the loading screen has handed over to it.
                if (options.ShapeGallery && !galleryShown && !app.IsLoading)
                {
                    Plinthos.Parameters.Shapes.ShapeGallery.Show();
                    galleryShown = true;
                }
                // The start-up sequence passes through the menu before settling on it, so wait until it has stayed a moment.
                if (options.OpenEditor && !editorOpened && !app.IsLoading)
                {
                    var scenes = Plinthos.Frame.ScenesManager.Instance;
                    var menu = scenes.MainMenuScene;
                    bool menuShown = menu != null && menu.IsActiveAndEnabled && scenes.CurrentSceneType == SceneTypes.MainMenu;
                    menuFrames = menuShown ? menuFrames + 1 : 0;
                    if (menuFrames >= OpenEditorSettleFrames)
                    {
                        Log.Info($"--open-editor: new creation started at frame {frame}");
                        menu.NewCreation();
                        editorOpened = true;
                    }
                }
                // Each --press waits for the screen (and the press before it) to settle, then for its button to show.
                bool pressesMayRun = !app.IsLoading && (!options.OpenEditor || editorOpened) && (options.UseModel == null || modelOpened);
                if (pressesMayRun && pressed < options.Presses.Count && ++pressFrames >= PressSettleFrames)
                {
                    if (PressButton(app, options.Presses[pressed]) || ++pressWaited > PressTimeoutFrames)
                    {
                        if (pressWaited > PressTimeoutFrames)
                            Log.Warning($"--press: no shown button named '{options.Presses[pressed]}'; shown: "
                                + string.Join(", ", Plinthos.Engine.Input.SessionScriptPlayer.ShownButtons(app.Scene)));
                        pressed++;
                        pressFrames = pressWaited = 0;
                    }
                }
                if (options.SortModels != null && !sortShown && !app.IsLoading && ++sortSettled >= FillSettleFrames)
                {
                    sortShown = true;
                    Plinthos.Files.CreationsFilesMerger.Configure(Plinthos.Files.CreationFileNamesAccessor.GetCreationsFolderPath(), options.SortModels);
                    Plinthos.Frame.SortModelsScreen.Show(app.InGameManager);
                }
                if (options.MergeModels is { } merge && !app.IsLoading)
                {
                    Plinthos.Files.CreationsFilesMerger.Configure(merge.Folder, merge.File);
                    bool merged = Plinthos.Files.CreationsFilesMerger.CreateModelsFlatFile();
                    Log.Info(merged ? "--merge-models: " + merge.File + " written" : "--merge-models: nothing written");
                    exitCode = merged ? 0 : 1;
                    break;
                }
                if (options.UseModel != null && editorOpened && !modelOpened && ++modelSettled >= FillSettleFrames)
                {
                    modelOpened = true;
                    if (!Plinthos.Parameters.PrefabsManager.Instance.UseModelAsAShape(options.UseModel, true))
                    {
                        Log.Error("--use-model: no built-in model '" + options.UseModel + "' can be placed");
                        exitCode = 1;
                        break;
                    }
                }
                if (options.OpenMap && editorOpened && !modelOpened && ++modelSettled >= FillSettleFrames)
                {
                    modelOpened = true;
                    Plinthos.Frame.OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
                }
                if (options.OpenModel != null && editorOpened && !modelOpened && ++modelSettled >= FillSettleFrames)
                {
                    modelOpened = true;
                    if (!Plinthos.Files.DataLoader.Instance.LoadDataFromFilename(options.OpenModel, true, Plinthos.Files.LoadType.Undefined,
                            FileAccessSceneType.OpenModel, out _))
                    {
                        Log.Error("--open-model: no built-in model '" + options.OpenModel + "' could be opened");
                        exitCode = 1;
                        break;
                    }
                }
                // The analyser shows once the editor has stayed on screen a moment, however it was reached.
                bool inEditor = !app.IsLoading && Plinthos.Frame.ScenesManager.Instance.CurrentSceneType == SceneTypes.InGame;
                performanceWait = inEditor ? performanceWait + 1 : 0;
                if (options.Performance && !performanceShown && performanceWait >= FillSettleFrames)
                {
                    Plinthos.Frame.Scene.PerformanceAnalyzerBuilder.Show(app.Scene);
                    performanceShown = true;
                }
                if (options.Fill > 0 && editorOpened && filledAt < 0 && ++editorSettled >= FillSettleFrames)
                {
                    BenchScene.Fill(options.Fill);
                    filledAt = frame;
                    Log.Info($"--fill: {options.Fill} cubes put in view at frame {frame}");
                }
                // A script's quit, or its end without "stay", still draws this frame, so that a screenshot just before it is taken.
                bool last = (options.Frames > 0 && frame >= options.Frames) || (player?.EndsSession ?? false);

                // At rest nothing is drawn: a frame is drawn when its draw lists differ from the last frame's,
                // a mesh or texture was uploaded, the window changed or a screenshot is due; the refresh shows the kept copy.
                if (options.AntiAliasing >= 0) Plinthos.Engine.Rendering.QualitySettings.AntiAliasing = options.AntiAliasing;
                if (options.Shadows is bool shadows) Plinthos.Engine.Rendering.QualitySettings.ShadowsEnabled = shadows;
                if (options.Timing) timing.Mark(FrameTiming.Stage.Options);
                renderer.Prepare(app.Scene);
                if (options.Timing) timing.Mark(FrameTiming.Stage.PrepareScene);
                Ui.UiRenderer.Prepare(app.Scene);
                if (options.Timing) timing.Mark(FrameTiming.Stage.PrepareInterface);
                bool uploaded = meshUploads != MeshCache.UploadCount || textureUploads != TextureCache.UploadCount;
                meshUploads = MeshCache.UploadCount;
                textureUploads = TextureCache.UploadCount;
                bool captureDue = app.WaitsForDrawnFrame;
                bool exposed = exposeWatch.Lost();
                bool redraw = drawn == 0 || last || pendingShot != null || captureDue || renderer.Changed || Ui.UiRenderer.Changed || uploaded
                              || drawnSize != (w, h) || wasFocused != focused || exposed;
                bool refreshDue = !exposeWatch.Watching && !redraw && frameStart - lastDrawn >= RefreshSeconds;
                bool needed = redraw;
                if (options.CheckRedraw || options.AlwaysDraw) redraw = true;
                // At rest the refresh shows the frame kept from the last drawing; only without one is it drawn again.
                bool presented = false;
                if (refreshDue && !redraw)
                {
                    presented = keptFrame.Present(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                    if (presented) lastDrawn = frameStart;
                    else redraw = true;
                }
                if (redraw)
                {
                    Raylib.BeginDrawing();
                    // Under an opaque picture over the whole window the view and the interface behind it do not show.
                    bool viewHidden = Ui.UiRenderer.CoversScene;
                    // A frame that draws the view has its programs made first, as the start would have.
                    if (!viewHidden) viewWarmUp.Finish();
                    if (drawn == 0) RememberFirstFrame(viewHidden);
                    if (!viewHidden) Ui.UiRenderer.SubmitBehind();
                    renderer.Submit(onScreen: !viewHidden);
                    // The scene and the interface go to the device together at the swap: handing the scene over first
                    // makes a software renderer walk the view's tiles twice, for no gain in the frame's time.
                    Rlgl.DrawRenderBatchActive();
                    if (options.Timing) timing.Mark(FrameTiming.Stage.SubmitScene);
                    Ui.UiRenderer.Submit();
                    if (options.Timing) timing.Mark(FrameTiming.Stage.SubmitInterface);
                    if (options.CheckRedraw) redrawCheck.Frame(frame, needed);
                    if (last && options.Screenshot != null) { TakeScreenshot(options.Screenshot); shotTaken = true; }
                    if (pendingShot != null) { TakeScreenshot(pendingShot); pendingShot = null; }
                    if (captureDue) ReadFrameForCaptures(app);
                    if (KeepsFrames(options, exposeWatch)) keptFrame.Keep(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                    Raylib.EndDrawing();
                    if (options.Timing) timing.Mark(FrameTiming.Stage.Present);
                    drawn++;
                    lastDrawn = frameStart;
                    if (options.Timing) timing.Drawn(!app.IsLoading && Plinthos.Frame.ScenesManager.Instance.CurrentSceneType == SceneTypes.MainMenu);
                    drawnSize = (w, h);
                    wasFocused = focused;
                }
                else if (!presented) Raylib.PollInputEvents();
                if (options.Timing) timing.FrameDone(frame, redraw, (clock.Elapsed.TotalSeconds - frameStart) * 1000.0);
                if (last) break;
                // The view's warm-up left for after the first frame, while that frame is shown; then, after the next one,
                // the programs the first frames do without.
                if (drawn > 0 && !viewWarmUp.Done)
                {
                    Raylib.BeginDrawing();
                    viewWarmUp.Finish();
                }
                else if (drawn > 1 && !renderer.FlatReady)
                {
                    Raylib.BeginDrawing();
                    renderer.WarmUpLater();
                }
                WaitForNextFrame(clock, frameStart, fps);
            }
            if (options.Screenshot != null && !shotTaken)
            {
                // Closed before the last planned frame: draw the final state once more and keep that.
                Raylib.BeginDrawing();
                Ui.UiRenderer.Prepare(app.Scene);
                Ui.UiRenderer.SubmitBehind();
                renderer.Draw(app.Scene);
                Ui.UiRenderer.Submit();
                TakeScreenshot(options.Screenshot);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            // The elements the last frame showed, for the timing's report (the world's models are placed as it runs).
            if (options.Timing) elementsShown = Plinthos.Model.GeneratedElementsManager.Instance.Elements.Values.Count(e => !e.isRemoved);
            // GPU copies go before the window closes; the scene is unloaded after its quit calls.
            app.Shutdown();
            Ui.UiRenderer.Unload();
            renderer.Dispose();
        }
        if (options.CheckRedraw) redrawCheck.Report();
        if (options.Timing) timing.Report(elementsShown, drawn, frame);
        Log.Info($"Plinthos quit after {frame} frames ({drawn} drawn)");
        return exitCode;
    }

    // On the start's thread, once the app is built and the window open: the frames before the first drawn one, so
    // that it shows the main scene started. The start's fresh app context forgot what was set before it: the
    // window's resolutions and size come first.
    private static void FirstFrames(Plinthos.Frame.PlinthosApp app, List<(int Width, int Height)> resolutions, (int Width, int Height) windowSize)
    {
        Screen.Resolutions = resolutions;
        if (windowSize.Width > 0 && windowSize.Height > 0 && (windowSize.Width != Screen.Width || windowSize.Height != Screen.Height))
            Screen.SetSize(windowSize.Width, windowSize.Height);
        app.StepToStartedMainScene();
    }

    // The view's target and the software renderer's programs for it, made once (inside a drawing: what it leaves in
    // the window is drawn over by the next frame).
    private sealed class ViewWarmUp(SceneRenderer renderer)
    {
        public bool Done { get; private set; }

        public void Finish()
        {
            if (Done) return;
            Done = true;
            renderer.MakeViewTarget();
            renderer.WarmUp();
        }
    }

    /// <summary>The usual window sizes that fit the monitor, smallest first, and the window's own size.</summary>
    private static List<(int Width, int Height)> MonitorResolutions()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Math.Max(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        int mh = Math.Min(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var sizes = new List<(int, int)>();
        foreach (var (w, h) in new[] { (1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160) })
            if (w <= mw && h <= mh) sizes.Add((w, h));
        int ww = Math.Max(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), wh = Math.Min(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!sizes.Contains((ww, wh))) sizes.Add((ww, wh));
        sizes.Sort();
        return sizes;
    }

    // The frame is still in the window's buffer: the captures waiting for it read it now (once for all of them).
    private static void ReadFrameForCaptures(Plinthos.Frame.PlinthosApp app)
    {
        EngineTextureHolder frame = null;
        FrameCapture.WindowFrame = () => (frame ??= new EngineTextureHolder(ScreenshotWriter.ReadFrame())).Texture.Clone();
        try { app.AfterDraw(); }
        finally { FrameCapture.WindowFrame = null; }
    }

    private sealed record EngineTextureHolder(Plinthos.Engine.Rendering.Texture2D Texture);

    // Shares a picture the desktop way: its folder opens in the file manager. The program is fixed and the
    // folder is passed as one argument, never through a shell.
    private static void RevealFolder(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return;
        var start = new System.Diagnostics.ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(folder);
        using var process = System.Diagnostics.Process.Start(start);
    }

    // A window that draws every frame never needs the refresh, and one told of lost content draws again then: neither
    // keeps a copy of its frames.
    private static bool KeepsFrames(DesktopOptions options, ExposeWatch exposeWatch) =>
        !options.AlwaysDraw && !options.CheckRedraw && !exposeWatch.Watching;

    private static int FrameRate() => Time.TargetFrameRate > 0 ? Time.TargetFrameRate : DefaultFrameRate;

    // Sleeps (no busy wait) until the frame's share of a second has passed.
    private static void WaitForNextFrame(System.Diagnostics.Stopwatch clock, double frameStart, int fps)
    {
        double remaining = frameStart + 1.0 / fps - clock.Elapsed.TotalSeconds;
        if (remaining > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(remaining));
    }

    private static void TakeScreenshot(string path)
    {
        var (w, h, colours, deviation) = ScreenshotWriter.Save(path);
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Screenshot saved to {path}: {w}x{h}, {colours} colours, brightness deviation {deviation:0.0}"));
    }
}
