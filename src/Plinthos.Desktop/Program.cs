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

    /// <summary>Frames between opening the editor and each --press.</summary>
    private const int PressSettleFrames = 20;

    // A check option: the shown button of that name is clicked as the pointer would.
    private static void PressButton(Plinthos.Frame.PlinthosApp app, string name)
    {
        var button = app.Scene.FindAll(name).Where(g => g.ActiveInHierarchy)
            .Select(g => g.GetComponent<Plinthos.Engine.UI.Button>()).FirstOrDefault(b => b != null);
        if (button == null)
        {
            Log.Warning($"--press: no shown button named '{name}'");
            return;
        }
        Log.Info($"--press: {name}");
        button.Click();
    }

    public static int Main(string[] args)
    {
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
        if (options.RenderIcons != null) return RenderIcons(options.RenderIcons);
        // Raylib crashes inside InitWindow when there is no display to open, so look first.
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Log.Error("No display to open the window on (DISPLAY is not set); on a machine without one, run under xvfb-run");
            return 1;
        }
        bool windowOpen = false;
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(options.Width, options.Height, "Plinthos");
            if (!Raylib.IsWindowReady())
            {
                Log.Error("The window could not be opened (is a display available? try xvfb-run)");
                return 1;
            }
            windowOpen = true;
            // Sound is optional: without a device the app runs silent.
            Audio.RaylibAudio.Start();
            // Escape is the app's back key, not a way out of the program.
            Raylib.SetExitKey(KeyboardKey.Null);
            return Run(options);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Console.Error.WriteLine(e);
            return 1;
        }
        finally
        {
            if (windowOpen)
            {
                Audio.RaylibAudio.Stop();
                Raylib.CloseWindow();
            }
        }
    }

    private static int Run(DesktopOptions options)
    {
        var app = Plinthos.Frame.PlinthosApp.StartWithLoadingScreen(new Plinthos.Frame.AppOptions
        {
            DataDir = options.DataDir,
            Input = new Input.RaylibInputSource(),
            ScreenWidth = Math.Max(1, Raylib.GetScreenWidth()),
            ScreenHeight = Math.Max(1, Raylib.GetScreenHeight()),
        });
        var renderer = new SceneRenderer();
        bool galleryShown = false;
        bool editorOpened = false;
        int menuFrames = 0;
        int editorFrames = 0, pressed = 0;
        int fps = -1;
        bool focused = true;
        int frame = 0;
        bool shotTaken = false;
        try
        {
            while (!Raylib.WindowShouldClose() && !app.QuitRequested)
            {
                fps = ApplyFrameRate(fps);
                int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
                if (w > 0 && h > 0 && (w != Screen.Width || h != Screen.Height)) Screen.SetSize(w, h);
                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused) { focused = nowFocused; app.SetFocus(focused); }

                app.Step(Raylib.GetFrameTime());
                Audio.RaylibAudio.Update();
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
                    bool menuShown = menu != null && menu.IsActiveAndEnabled && scenes.CurrentSceneType == Plinthos.Frame.SceneTypes.MainMenu;
                    menuFrames = menuShown ? menuFrames + 1 : 0;
                    if (menuFrames >= OpenEditorSettleFrames)
                    {
                        Log.Info($"--open-editor: new creation started at frame {frame}");
                        menu.NewCreation();
                        editorOpened = true;
                    }
                }
                // Each --press waits for the editor (and the press before it) to settle.
                // Without --open-editor they start on whatever screen the start-up leads to.
                bool pressing = options.OpenEditor ? editorOpened : !app.IsLoading;
                if (pressing && pressed < options.Presses.Count && ++editorFrames % PressSettleFrames == 0)
                    PressButton(app, options.Presses[pressed++]);
                bool last = options.Frames > 0 && frame >= options.Frames;

                Raylib.BeginDrawing();
                renderer.Draw(app.Scene);
                Ui.UiRenderer.Draw(app.Scene);
                if (last && options.Screenshot != null) { TakeScreenshot(options.Screenshot); shotTaken = true; }
                Raylib.EndDrawing();
                if (last) break;
            }
            if (options.Screenshot != null && !shotTaken)
            {
                // Closed before the last planned frame: draw the final state once more and keep that.
                Raylib.BeginDrawing();
                renderer.Draw(app.Scene);
                Ui.UiRenderer.Draw(app.Scene);
                TakeScreenshot(options.Screenshot);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            // GPU copies go before the window closes; the scene is unloaded after its quit calls.
            app.Shutdown();
            Ui.UiRenderer.Unload();
            renderer.Dispose();
        }
        Log.Info($"Plinthos quit after {frame} frames");
        return 0;
    }

    // Icons need no window: they are drawn by the system's own rasteriser.
    private static int RenderIcons(string folder)
    {
        var written = Plinthos.Parameters.Shapes.ShapeIconRenderer.RenderAll(folder);
        Log.Info($"{written.Count} shape icons written to {folder}");
        AppScope.Reset();
        return 0;
    }

    private static int ApplyFrameRate(int current)
    {
        int wanted = Time.TargetFrameRate > 0 ? Time.TargetFrameRate : DefaultFrameRate;
        if (wanted != current) Raylib.SetTargetFPS(wanted);
        return wanted;
    }

    private static void TakeScreenshot(string path)
    {
        var (w, h, colours, deviation) = ScreenshotWriter.Save(path);
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Screenshot saved to {path}: {w}x{h}, {colours} colours, brightness deviation {deviation:0.0}"));
    }
}
