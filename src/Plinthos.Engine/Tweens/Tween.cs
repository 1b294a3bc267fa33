namespace Plinthos.Engine.Tweens;

/// <summary>
/// A value that goes from a start to an end over a duration of scaled game seconds, shaped by an
/// <see cref="Ease"/>, optionally looping (a loop count of -1 loops for ever). The runner advances it by
/// the frame time; <see cref="Complete"/> snaps it to its end at once and runs its end action.
/// </summary>
public abstract class Tween
{
    private float elapsed;
    private int loopsDone;

    protected Tween(float duration) => Duration = MathF.Max(0f, duration);

    /// <summary>Seconds of one run.</summary>
    public float Duration { get; }

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Runs in all: 1 runs once; 2 with <see cref="LoopType.PingPong"/> goes to the end and back; -1 for ever.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; } = LoopType.Restart;

    /// <summary>Runs once when the tween ends, by itself or through <see cref="Complete"/>; not when it is killed.</summary>
    public Action OnComplete { get; set; }

    /// <summary>Ended, completed or killed: the runner drops it.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The target object is gone; the runner drops the tween without running its end action.</summary>
    public virtual bool IsTargetGone => false;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetLoops(int loops, LoopType loopType) { Loops = loops; LoopType = loopType; return this; }

    public Tween OnEnd(Action action) { OnComplete = action; return this; }

    /// <summary>Advances by <paramref name="deltaSeconds"/>; applies the new value.</summary>
    public void Tick(float deltaSeconds)
    {
        if (IsDone) return;
        if (!started) { Start(); started = true; }
        elapsed += MathF.Max(0f, deltaSeconds);
        while (true)
        {
            if (Duration > 0f && elapsed < Duration)
            {
                Apply(Evaluate(elapsed / Duration));
                return;
            }
            loopsDone++;
            if (Loops >= 0 && loopsDone >= Loops)
            {
                Finish();
                return;
            }
            elapsed = Duration > 0f ? elapsed - Duration : 0f;
            if (Duration <= 0f) continue;
        }
    }

    private bool started;

    /// <summary>Snaps to where the last run ends and runs the end action.</summary>
    public void Complete()
    {
        if (IsDone) return;
        if (!started) { Start(); started = true; }
        Finish();
    }

    /// <summary>Stops where it is, without the end action.</summary>
    public void Kill() => IsDone = true;

    private void Finish()
    {
        IsDone = true;
        int last = Loops < 0 ? 0 : Math.Max(Loops, 1) - 1;
        bool backwards = LoopType == LoopType.PingPong && last % 2 == 1;
        Apply(EasedEnd(backwards));
        OnComplete?.Invoke();
    }

    private float EasedEnd(bool backwards) => backwards ? Easing.Evaluate(Ease, 0f) : Easing.Evaluate(Ease, 1f);

    private float Evaluate(float t)
    {
        bool backwards = LoopType == LoopType.PingPong && loopsDone % 2 == 1;
        return Easing.Evaluate(Ease, backwards ? 1f - t : t);
    }

    /// <summary>Reads the start value, on the first tick.</summary>
    protected virtual void Start() { }

    /// <summary>Sets the value for the eased progress (0 start, 1 end; may overshoot).</summary>
    protected abstract void Apply(float progress);
}
