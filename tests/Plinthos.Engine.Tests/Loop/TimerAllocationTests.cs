/*
 * Measures the bytes this thread allocates over 60 frames with timers and again without; equal
 * figures mean that timers add nothing.
 */
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Loop;

public class TimerAllocationTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    private sealed class Host : Behaviour
    {
        public int Fired;
        public void Tick() => Fired++;
    }

    [Fact]
    public void Running_pending_and_due_timers_allocates_nothing_per_frame()
    {
        var h = new GameObject("host").AddComponent<Host>();
        Action tick = h.Tick;
        // Due after 1000 s or more, these stay pending throughout.
        for (int i = 0; i < 20; i++) h.StartTimer("later" + i, 1000f + i, tick);
        h.StartTimer("every frame", 0.01f, 0.01f, tick);
        h.StartTimer("also every frame", 0.01f, 0.01f, tick);
        // Unmeasured frames come first, so start-up allocations stay out of the figure.
        fx.Step(30);
        long withTimers = AllocatedOver(60);

        h.CancelAllTimers();
        fx.Step(30);
        long without = AllocatedOver(60);

        // Guards against a pass with idle timers: two firing once a frame over 90 frames give
        // about 180.
        Assert.True(h.Fired > 100, "the repeating timers did not run");
        Assert.Equal(without, withTimers);
    }

    private long AllocatedOver(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        fx.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
