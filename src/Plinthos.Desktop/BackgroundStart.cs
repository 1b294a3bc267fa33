using System.Runtime.ExceptionServices;
using Plinthos.Frame;

namespace Plinthos.Desktop;

/// <summary>
/// The app's start on a thread of its own. Opening the window takes a good part of the program's start and the
/// app's start needs nothing of it, so the two run side by side. Once the app is built and the window is open
/// (<see cref="WindowOpened"/>), the same thread runs the app's first frames up to the started main scene, so the
/// window's first drawn frame shows it as it is meant to look; the window thread then waits for the app and is
/// the only one that touches it from there on.
/// </summary>
internal sealed class BackgroundStart
{
    // The scene builders recurse through the interface tree; a roomy stack, as the main thread has.
    private const int StackBytes = 16 * 1024 * 1024;

    private readonly Thread thread;
    private readonly ManualResetEventSlim windowGate = new();
    private bool windowOpen;
    private PlinthosApp app;
    private ExceptionDispatchInfo failure;
    private bool taken;

    /// <param name="start">Builds the app (any thread, no window needed).</param>
    /// <param name="firstFrames">Runs once the window is open, on the same thread: the app's frames before the first drawn one.</param>
    public BackgroundStart(Func<PlinthosApp> start, Action<PlinthosApp> firstFrames)
    {
        thread = new Thread(() =>
        {
            try
            {
                app = start();
                windowGate.Wait();
                if (windowOpen) firstFrames(app);
            }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
        }, StackBytes) { Name = "app start", IsBackground = true };
        thread.Start();
    }

    /// <summary>The window is open and what the first frames read of it is set: they may run.</summary>
    public void WindowOpened()
    {
        windowOpen = true;
        windowGate.Set();
    }

    /// <summary>Waits for the start to end and hands over the app; a start that failed throws its exception here.</summary>
    public PlinthosApp Wait()
    {
        thread.Join();
        failure?.Throw();
        taken = true;
        // From here on the window thread runs the app: its state becomes this thread's.
        app.Enter();
        return app;
    }

    /// <summary>The window could not be used: waits for the start to end and shuts the app down again.</summary>
    public void Abandon()
    {
        if (taken) return;
        taken = true;
        windowGate.Set();
        thread.Join();
        try { app?.Shutdown(); }
        catch (Exception e) { Console.Error.WriteLine(e); }
    }
}
