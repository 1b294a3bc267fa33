using System.Runtime.ExceptionServices;
using Plinthos.Frame;

namespace Plinthos.Desktop;

/// <summary>
/// The app's start on a thread of its own. Opening the window takes a good part of the program's start and the
/// app's start needs nothing of it, so the two run side by side; the window thread then waits for the app and
/// is the only one that touches it from there on.
/// </summary>
internal sealed class BackgroundStart
{
    // The scene builders recurse through the interface tree; a roomy stack, as the main thread has.
    private const int StackBytes = 16 * 1024 * 1024;

    private readonly Thread thread;
    private PlinthosApp app;
    private ExceptionDispatchInfo failure;
    private bool taken;

    public BackgroundStart(Func<PlinthosApp> start)
    {
        thread = new Thread(() =>
        {
            try { app = start(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
        }, StackBytes) { Name = "app start", IsBackground = true };
        thread.Start();
    }

    /// <summary>Waits for the start to end and hands over the app; a start that failed throws its exception here.</summary>
    public PlinthosApp Wait()
    {
        thread.Join();
        failure?.Throw();
        taken = true;
        return app;
    }

    /// <summary>The window could not be used: waits for the start to end and shuts the app down again.</summary>
    public void Abandon()
    {
        if (taken) return;
        taken = true;
        thread.Join();
        try { app?.Shutdown(); }
        catch (Exception e) { Console.Error.WriteLine(e); }
    }
}
