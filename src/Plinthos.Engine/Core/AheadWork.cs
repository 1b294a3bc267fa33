using System.Threading;

namespace Plinthos.Engine.Core;

/// <summary>
/// A piece of the start's work begun on a worker thread before the point that needs it: a packaged file read and
/// decoded, pixels computed. The work is pure: it is given what it needs of the app (a full path) when it is
/// started and touches nothing of any app, so it may run on any thread. <see cref="Take"/> hands its result to
/// the app's thread: if no worker has begun the work yet, the taker does it itself rather than wait for one.
/// A work that fails or finds nothing gives null; the taker then does what it always did, which meets and
/// reports the same failure.
/// </summary>
public sealed class AheadWork<T> where T : class
{
    private readonly Func<T> work;
    private readonly ManualResetEventSlim done = new();
    private int claimed;
    private T result;

    private AheadWork(Func<T> work) => this.work = work;

    /// <summary>Begins the work on a worker thread.</summary>
    public static AheadWork<T> Start(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var ahead = new AheadWork<T>(work);
        ThreadPool.UnsafeQueueUserWorkItem(static a => a.Run(), ahead, preferLocal: false);
        return ahead;
    }

    /// <summary>The work's result, once it is done (done here when no worker began it); null when it failed.</summary>
    public T Take()
    {
        Run();
        done.Wait();
        return result;
    }

    private void Run()
    {
        if (Interlocked.Exchange(ref claimed, 1) != 0) return;
        try { result = work(); }
        catch (Exception) { result = null; }
        finally { done.Set(); }
    }
}
