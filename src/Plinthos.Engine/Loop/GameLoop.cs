using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Loop;

/// <summary>
/// The loop. One <see cref="Step"/> runs a frame: input, first activations, the fixed 50 Hz physics
/// steps, frame calls, named timers, routines, late calls, the interface pass, end-of-frame routines
/// and destruction, in that order. The window and the tests run the same loop.
/// </summary>
public sealed class GameLoop
{
    private readonly SceneGraph scene;
    private readonly List<NamedTimer> timers = new();
    private readonly List<NamedTimer> dueTimers = new();
    private readonly List<Routine> routines = new();
    private readonly List<Routine> scratch = new();
    private float physicsAccumulator;
    private long timerOrder;

    /// <summary>Longest frame the loop accepts, in seconds; a longer one is clamped (a stalled window does not run hundreds of physics steps).</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    internal GameLoop(SceneGraph scene) { this.scene = scene; }

    /// <summary>Reads the input source into the input state (set by the input layer).</summary>
    public Action InputStage { get; set; }

    /// <summary>Advances the physics world by one fixed step in seconds (set by the physics layer).</summary>
    public Action<float> PhysicsStage { get; set; }

    /// <summary>Runs before the interface pass each frame (layout of the interface toolkit).</summary>
    public Action BeforeInterfaceStage { get; set; }

    /// <summary>Runs at the very start of each interface pass (clears the immediate-mode draw list).</summary>
    public Action InterfaceStageStart { get; set; }

    /// <summary>Runs at the end of each frame, after destruction (input edge flags are cleared here).</summary>
    public Action EndOfFrameStage { get; set; }

    /// <summary>
    /// Runs one frame of <paramref name="frameSeconds"/> unscaled seconds; <paramref name="realSeconds"/> is what the
    /// frame took on the wall clock when that differs (<see cref="Time.RealDeltaTime"/>), by default the same.
    /// </summary>
    public void Step(float frameSeconds, float realSeconds = float.NaN)
    {
        if (frameSeconds < 0 || float.IsNaN(frameSeconds)) frameSeconds = 0;
        Time.RealDeltaTime = realSeconds >= 0 ? realSeconds : frameSeconds;
        frameSeconds = MathF.Min(frameSeconds, MaximumDeltaTime);
        BeginFrame(frameSeconds);
        InputStage?.Invoke();
        scene.RunPendingStarts();
        RunPhysicsSteps();
        Time.DeltaTime = frameSeconds * Time.TimeScale;
        RunCalls(Behaviour.Calls.Update);
        RunTimers();
        RunRoutines(RoutineStage.Frame);
        RunCalls(Behaviour.Calls.LateUpdate);
        BeforeInterfaceStage?.Invoke();
        InterfaceStageStart?.Invoke();
        RunCalls(Behaviour.Calls.OnGui);
        RunRoutines(RoutineStage.EndOfFrame);
        scene.ProcessDestroys();
        EndOfFrameStage?.Invoke();
        if (!DrawnByWindow) AfterDraw();
    }

    /// <summary>
    /// True when a window draws each frame after the step and then calls <see cref="AfterDraw"/>; false
    /// (headless) runs the after-draw stage at the end of every step.
    /// </summary>
    public static bool DrawnByWindow { get; set; }

    /// <summary>Whether a routine waits for the frame to be drawn (the window then draws this frame).</summary>
    public bool HasAfterDrawWaiters
    {
        get
        {
            foreach (var r in routines)
                if (!r.IsDone && r.Stage == RoutineStage.AfterDraw) return true;
            return false;
        }
    }

    /// <summary>Resumes the routines that wait for the frame to be drawn; the window calls it once it has drawn a frame.</summary>
    public void AfterDraw()
    {
        RunRoutines(RoutineStage.AfterDraw);
        scene.ProcessDestroys();
    }

    private static void BeginFrame(float frameSeconds)
    {
        Time.FrameCount++;
        Time.UnscaledDeltaTime = frameSeconds;
        Time.UnscaledTime += frameSeconds;
        Time.DeltaTime = frameSeconds * Time.TimeScale;
        Time.Seconds += Time.DeltaTime;
    }

    private void RunPhysicsSteps()
    {
        if (Time.TimeScale <= 0) return;
        physicsAccumulator += Time.DeltaTime;
        float fixedDt = Time.FixedDeltaTime;
        float start = Time.Seconds - physicsAccumulator;
        int guard = 0;
        Time.InFixedTimeStep = true;
        while (physicsAccumulator >= fixedDt - 1e-6f && guard++ < 50)
        {
            physicsAccumulator -= fixedDt;
            Time.DeltaTime = fixedDt;
            start += fixedDt;
            Time.FixedTime = start;
            RunCalls(Behaviour.Calls.FixedUpdate);
            PhysicsStage?.Invoke(fixedDt);
            RunRoutines(RoutineStage.Physics);
        }
        Time.InFixedTimeStep = false;
        if (physicsAccumulator < 0) physicsAccumulator = 0;
    }

    private void RunCalls(Behaviour.Calls which)
    {
        var list = scene.BehavioursWith(which);
        int count = list.Count; // components added during the pass wait for the next frame
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var b = list[i];
            if (b.IsDestroyed || !b.IsStarted || !b.IsActiveAndEnabled) continue;
            switch (which)
            {
                case Behaviour.Calls.Update: b.InvokeUpdate(); break;
                case Behaviour.Calls.LateUpdate: b.InvokeLateUpdate(); break;
                case Behaviour.Calls.FixedUpdate: b.InvokeFixedUpdate(); break;
                case Behaviour.Calls.OnGui: b.InvokeOnGui(); break;
            }
        }
    }

    // ---- timers

    internal void AddTimer(NamedTimer t)
    {
        t.Order = timerOrder++;
        timers.Add(t);
    }

    internal void CancelTimers(Behaviour owner, string name)
    {
        foreach (var t in timers)
            if (t.Owner == owner && (name == null || t.Name == name)) t.Cancelled = true;
    }

    internal bool HasTimer(Behaviour owner, string name)
    {
        foreach (var t in timers)
            if (!t.Cancelled && t.Owner == owner && t.Name == name) return true;
        return false;
    }

    // Timers run every frame, so this pass allocates nothing: the due ones are gathered into a kept list
    // and sorted with a kept comparison, and the list of timers is only compacted when one has ended.
    private void RunTimers()
    {
        if (timers.Count == 0) return;
        float now = Time.Seconds + 1e-5f;
        dueTimers.Clear();
        bool anyEnded = false;
        foreach (var t in timers)
        {
            if (t.Cancelled) anyEnded = true;
            else if (t.Due <= now) dueTimers.Add(t);
        }
        if (dueTimers.Count > 0)
        {
            // Due timers run in the order of their due time, then of registration.
            if (dueTimers.Count > 1) dueTimers.Sort(ByDueThenOrder);
            anyEnded = true;
            for (int i = 0; i < dueTimers.Count; i++)
            {
                var t = dueTimers[i];
                if (t.Cancelled) continue;
                if (t.Owner.IsDestroyed) { t.Cancelled = true; continue; }
                if (t.Period > 0) t.Due += t.Period;
                else t.Cancelled = true;
                try { t.Action(); }
                catch (Exception e) { Log.Exception(e); }
            }
            dueTimers.Clear();
        }
        if (anyEnded) timers.RemoveAll(IsCancelled);
    }

    private static readonly Comparison<NamedTimer> ByDueThenOrder = (a, b) =>
        a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order);

    private static readonly Predicate<NamedTimer> IsCancelled = t => t.Cancelled;

    // ---- routines

    internal void AddRoutine(Routine r) => routines.Add(r);

    internal void StopRoutines(Behaviour owner, string name)
    {
        foreach (var r in routines)
            if (r.Owner == owner && (name == null || r.Name == name)) r.Stop();
    }

    /// <summary>Number of named timers pending (diagnostics and tests).</summary>
    public int PendingTimerCount => timers.Count(t => !t.Cancelled);

    private void RunRoutines(RoutineStage stage)
    {
        if (routines.Count == 0) return;
        scratch.Clear();
        scratch.AddRange(routines);
        foreach (var r in scratch)
        {
            if (r.IsDone || r.Stage != stage) continue;
            if (stage == RoutineStage.Frame && r.LastAdvancedFrame == Time.FrameCount) continue;
            if (r.Owner.IsDestroyed) { r.Stop(); continue; }
            r.Advance();
        }
        routines.RemoveAll(r => r.IsDone);
    }
}
