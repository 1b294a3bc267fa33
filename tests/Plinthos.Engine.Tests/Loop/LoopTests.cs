/*
 * Checks how the frame loop hands out time to physics steps, timers and routines. Each test puts a
 * Host on a new object in the fixture's scene and moves simulated time on with fx.Step, 1/30 s a
 * frame unless told otherwise, so 30 frames stand for one second and no real waiting is involved.
 * Clock and current scene are static, so the fixture resets them before and after each test.
 */
using System.Collections;
using Plinthos.Engine.Core;
using Plinthos.Engine.Loop;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Loop;

public class LoopTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    private class Host : Behaviour
    {
        public int FixedSteps;
        protected override void FixedUpdate() => FixedSteps++;
    }

    private Host NewHost() => new GameObject("host").AddComponent<Host>();

    /// <summary>
    /// Each row covers about one second (30 × 1/30, 10 × 0.1, 9 × 1/9), so some 50 steps are due
    /// whatever the frame length.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f, 30, 50)]
    [InlineData(0.1f, 10, 50)]
    [InlineData(1f / 9f, 9, 50)]
    public void PhysicsRunsAtFiftyStepsPerSecondWhateverTheFrameRate(float frame, int frames, int expectedSteps)
    {
        var h = NewHost();
        fx.Step(1);
        int before = h.FixedSteps;
        fx.Step(frames, frame);
        // One step either way is allowed, since time left over from a frame can push a step across
        // the edge of the counted span.
        Assert.InRange(h.FixedSteps - before, expectedSteps - 1, expectedSteps + 1);
    }

    [Fact]
    public void TimeScaleZeroStopsPhysicsScaledTimeAndTimers()
    {
        var h = NewHost();
        int fired = 0;
        h.StartTimer("t", 0.5f, 0.5f, () => fired++);
        Time.TimeScale = 0;
        fx.Step(30);
        Assert.Equal(0, h.FixedSteps);
        Assert.Equal(0, fired);
        Assert.True(Time.UnscaledTime > 0.9f);
        Time.TimeScale = 1;
        // 16 frames are 0.53 s, past the 0.5 s delay but short of the next firing at 1 s. The
        // count of 1 shows that no time built up while the scale was 0.
        fx.Step(16);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void RepeatingTimerFiresOncePerPeriodAndCancelByNameOrAll()
    {
        var h = NewHost();
        int a = 0, b = 0;
        h.StartTimer("A", 1f, 1f, () => a++);
        h.StartTimer("B", 1f, 1f, () => b++);
        fx.Step(91); // a little over 3 s
        Assert.Equal(3, a);
        Assert.Equal(3, b);
        h.CancelTimer("A");
        // This brings the total to 121 frames, just over 4 s, so B fires a fourth time.
        fx.Step(30);
        Assert.Equal(3, a);
        Assert.Equal(4, b);
        Assert.True(h.IsTimerPending("B"));
        h.CancelAllTimers();
        fx.Step(60);
        Assert.Equal(4, b);
        Assert.False(h.IsTimerPending("B"));
    }

    [Fact]
    public void OnceTimerFiresOnce()
    {
        var h = NewHost();
        int n = 0;
        h.StartTimer("once", 0.5f, () => n++);
        // Two seconds are four times the delay, enough for an unwanted repeat to show.
        fx.Step(60);
        Assert.Equal(1, n);
    }

    private static IEnumerator Steps(List<string> log)
    {
        log.Add("a" + Time.FrameCount);
        yield return null;
        log.Add("b" + Time.FrameCount);
        yield return new WaitSeconds(0.5f);
        log.Add("c");
        yield return WaitEndOfFrame.Instance;
        log.Add("d");
    }

    [Fact]
    public void RoutineWaitsAFrameSecondsAndEndOfFrame()
    {
        var h = NewHost();
        var log = new List<string>();
        fx.Step();
        var r = h.StartRoutine(Steps(log));
        // StartRoutine runs the body up to its first yield at once, so a1 is there before another
        // frame is stepped.
        Assert.Equal(new[] { "a1" }, log);
        fx.Step();
        Assert.Equal(new[] { "a1", "b2" }, log);
        // 14 frames are 0.47 s, short of the 0.5 s wait; two more make 0.53 s and pass it.
        fx.Step(14);
        Assert.DoesNotContain("c", log);
        fx.Step(2);
        Assert.Contains("c", log);
        Assert.Contains("d", log);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void StopAllRoutinesStopsPendingDelaysAndNextFrameCalls()
    {
        var h = NewHost();
        int delayed = 0, next = 0;
        h.RunAfter(0.2f, () => delayed++);
        h.RunNextFrame(() => next++);
        h.StopAllRoutines();
        fx.Step(30);
        Assert.Equal(0, delayed);
        Assert.Equal(0, next);
        // Stopping affects what was pending then; calls made afterwards run as usual.
        h.RunAfter(0.2f, () => delayed++);
        h.RunNextFrame(() => next++);
        fx.Step(30);
        Assert.Equal(1, delayed);
        Assert.Equal(1, next);
    }

    [Fact]
    public void RoutinesStopWhenTheirObjectGoesInactiveButTimersGoOn()
    {
        var h = NewHost();
        int routine = 0, timer = 0;
        // RunAfter is bound to the object being active, as routines are, while StartTimer is not.
        h.RunAfter(0.5f, () => routine++);
        h.StartTimer("t", 0.5f, () => timer++);
        h.GameObject.SetActive(false);
        fx.Step(30);
        Assert.Equal(0, routine);
        Assert.Equal(1, timer);
    }

    [Fact]
    public void NestedRoutineIsAwaited()
    {
        var h = NewHost();
        var log = new List<string>();
        IEnumerator Inner() { yield return null; log.Add("inner"); }
        // Yielding an enumerator holds Outer back until Inner has ended; otherwise "outer" would
        // be logged first.
        IEnumerator Outer() { yield return Inner(); log.Add("outer"); }
        h.StartRoutine(Outer());
        fx.Step(3);
        Assert.Equal(new[] { "inner", "outer" }, log);
    }

    [Fact]
    public void ALongStallIsClampedSoPhysicsDoesNotRunAway()
    {
        var h = NewHost();
        fx.Step(1, 10f);
        // At 50 steps per second a 10 s frame would owe 500 steps. About 16 means that only some
        // 0.32 s of it is taken.
        Assert.InRange(h.FixedSteps, 15, 17);
    }
}
