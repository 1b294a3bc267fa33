using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Plinthos.Engine.Core;
using Plinthos.Engine.Loop;

namespace Plinthos.Engine.Scene;

/// <summary>
/// A component with lifecycle calls. All components of the scene are created (Awake) before any is
/// activated (Start), in scene order; then the loop calls Update, FixedUpdate, LateUpdate and OnGui
/// on the active and enabled ones.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>Enabled components get frame calls while their object is active.</summary>
    // Waiting in the scene's list of first-activation calls (so that it is queued once).
    internal bool QueuedForStart;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SceneChanges.Bump();
            if (IsAwake && GameObject != null && GameObject.ActiveInHierarchy)
            {
                if (value) { InvokeEnable(); GameObject.Scene?.QueueStart(this); }
                else InvokeDisable();
            }
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject != null && GameObject.ActiveInHierarchy;

    public bool IsAwake { get; internal set; }
    public bool IsStarted { get; internal set; }

    /// <summary>Creation call: once, when the component first exists on an active object.</summary>
    protected virtual void Awake() { }
    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected virtual void OnEnable() { }
    /// <summary>First activation: once, before the component's first frame call.</summary>
    protected virtual void Start() { }
    /// <summary>Per-frame call.</summary>
    protected virtual void Update() { }
    /// <summary>Per-frame call after every Update, timer and routine of the frame.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Per physics step call (fixed 50 Hz).</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Interface pass: immediate-mode drawing.</summary>
    protected virtual void OnGui() { }
    /// <summary>Called when the component stops being active and enabled.</summary>
    protected virtual void OnDisable() { }
    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected virtual void OnDestroy() { }
    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    /// <summary>The app is quitting.</summary>
    protected virtual void OnApplicationQuit() { }

    // Each call is wrapped without a delegate so the per-frame passes allocate nothing.
    internal void InvokeAwake() { IsAwake = true; try { Awake(); } catch (Exception e) { Log.Exception(e); } }
    internal void InvokeEnable() { try { OnEnable(); } catch (Exception e) { Log.Exception(e); } }
    internal void InvokeDisable() { try { OnDisable(); } catch (Exception e) { Log.Exception(e); } }
    internal void InvokeStart() { IsStarted = true; try { Start(); } catch (Exception e) { Log.Exception(e); } }
    internal void InvokeUpdate() { try { Update(); } catch (Exception e) { Log.Exception(e); } }
    internal void InvokeLateUpdate() { try { LateUpdate(); } catch (Exception e) { Log.Exception(e); } }
    internal void InvokeFixedUpdate() { try { FixedUpdate(); } catch (Exception e) { Log.Exception(e); } }
    internal void InvokeOnGui() { try { OnGui(); } catch (Exception e) { Log.Exception(e); } }
    internal void InvokeDestroy() { try { OnDestroy(); } catch (Exception e) { Log.Exception(e); } }
    internal void InvokeFocus(bool f) { try { OnApplicationFocus(f); } catch (Exception e) { Log.Exception(e); } }
    internal void InvokeQuit() { try { OnApplicationQuit(); } catch (Exception e) { Log.Exception(e); } }

    // ---- which calls a type overrides, so the loop skips the empty ones

    [Flags]
    internal enum Calls { None = 0, Update = 1, LateUpdate = 2, FixedUpdate = 4, OnGui = 8 }

    private static readonly ConcurrentDictionary<Type, Calls> overrides = new();

    // Read for every behaviour in every pass of the loop: looked up once per object, not per pass.
    private Calls? ownOverrides;

    internal Calls Overrides => ownOverrides ??= overrides.GetOrAdd(GetType(), ComputeOverrides);

    private static Calls ComputeOverrides(Type t)
    {
        Calls c = Calls.None;
        if (Overridden(t, nameof(Update))) c |= Calls.Update;
        if (Overridden(t, nameof(LateUpdate))) c |= Calls.LateUpdate;
        if (Overridden(t, nameof(FixedUpdate))) c |= Calls.FixedUpdate;
        if (Overridden(t, nameof(OnGui))) c |= Calls.OnGui;
        return c;
    }

    private static bool Overridden(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }

    // ---- named timers

    /// <summary>Registers a named call: first after <paramref name="firstDelay"/> scaled seconds, then every <paramref name="period"/> seconds (0: once).</summary>
    public void StartTimer(string timerName, float firstDelay, float period, Action action)
    {
        var scene = GameObject?.Scene ?? SceneGraph.Current;
        scene.Loop.AddTimer(new NamedTimer { Owner = this, Name = timerName, Action = action, Due = Time.Seconds + firstDelay, Period = period });
    }

    /// <summary>Registers a named call that runs once after a delay.</summary>
    public void StartTimer(string timerName, float delay, Action action) => StartTimer(timerName, delay, 0f, action);

    /// <summary>Cancels every pending call of this component with that name.</summary>
    public void CancelTimer(string timerName) => (GameObject?.Scene ?? SceneGraph.Current)?.Loop.CancelTimers(this, timerName);

    /// <summary>Cancels every pending named call of this component.</summary>
    public void CancelAllTimers() => (GameObject?.Scene ?? SceneGraph.Current)?.Loop.CancelTimers(this, null);

    /// <summary>True while a call with that name is pending on this component.</summary>
    public bool IsTimerPending(string timerName) => (GameObject?.Scene ?? SceneGraph.Current)?.Loop.HasTimer(this, timerName) ?? false;

    // ---- routines

    /// <summary>Starts a frame-stepped routine; its first part runs now.</summary>
    public Routine StartRoutine(IEnumerator body, string routineName = null)
    {
        var scene = GameObject?.Scene ?? SceneGraph.Current;
        var r = new Routine(this, body, routineName);
        if (r.Advance()) scene.Loop.AddRoutine(r);
        return r;
    }

    /// <summary>Stops one routine.</summary>
    public void StopRoutine(Routine r) => r?.Stop();

    /// <summary>Stops the routines of this component started under that name.</summary>
    public void StopRoutine(string routineName) => (GameObject?.Scene ?? SceneGraph.Current)?.Loop.StopRoutines(this, routineName);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => (GameObject?.Scene ?? SceneGraph.Current)?.Loop.StopRoutines(this, null);

    /// <summary>Runs an action once after a delay in scaled seconds, as a routine of this component.</summary>
    public Routine RunAfter(float seconds, Action action) => StartRoutine(DelayBody(seconds, action));

    /// <summary>Runs an action once on the next frame, as a routine of this component.</summary>
    public Routine RunNextFrame(Action action) => StartRoutine(NextFrameBody(action));

    private static IEnumerator DelayBody(float seconds, Action action)
    {
        yield return new WaitSeconds(seconds);
        action();
    }

    private static IEnumerator NextFrameBody(Action action)
    {
        yield return null;
        action();
    }

    protected internal override void OnDetached()
    {
        var loop = GameObject?.Scene?.Loop;
        loop?.StopRoutines(this, null);
        loop?.CancelTimers(this, null);
    }
}
