using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tweens;

/// <summary>
/// Advances every running tween once per frame by the frame's scaled time, in the order they were
/// started. A tween whose step throws is logged and dropped alone; the others carry on. The runner
/// lives on a hidden object of the current scene, made on first use.
/// </summary>
public sealed class TweenRunner : Behaviour
{
    /// <summary>Name of the object that carries the runner.</summary>
    public const string ObjectName = "TweenRunner";

    private static readonly AppStatic<TweenRunner> instanceSlot = new();
    private static TweenRunner instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    private readonly List<Tween> running = new();
    private readonly List<Tween> stepping = new();

    /// <summary>The runner of the current scene.</summary>
    public static TweenRunner Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed || instance.GameObject?.Scene != SceneGraph.Current)
            {
                var go = new GameObject(ObjectName, SceneGraph.Current);
                instance = AppScope.Track(go.AddComponent<TweenRunner>(), () => instance = null);
            }
            return instance;
        }
    }

    /// <summary>Tweens not yet done.</summary>
    public int Count => running.Count(t => !t.IsDone);

    /// <summary>Starts advancing <paramref name="tween"/> from the next frame.</summary>
    public T Play<T>(T tween) where T : Tween
    {
        if (tween != null && !running.Contains(tween)) running.Add(tween);
        return tween;
    }

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>One step of every tween by <paramref name="deltaSeconds"/>.</summary>
    public void Advance(float deltaSeconds)
    {
        stepping.Clear();
        stepping.AddRange(running);
        foreach (var tween in stepping) Run(tween, t => t.Tick(deltaSeconds));
        running.RemoveAll(t => t.IsDone);
    }

    /// <summary>
    /// Ends every running tween (or those <paramref name="which"/> picks) now: each snaps to its end and
    /// runs its end action, so that nothing is left half way. One failing does not stop the others.
    /// </summary>
    public void CompleteAll(Func<Tween, bool> which = null)
    {
        stepping.Clear();
        stepping.AddRange(running.Where(t => which == null || which(t)));
        foreach (var tween in stepping) Run(tween, t => t.Complete());
        running.RemoveAll(t => t.IsDone);
    }

    private static void Run(Tween tween, Action<Tween> step)
    {
        if (tween.IsDone) return;
        if (tween.IsTargetGone)
        {
            tween.Kill();
            return;
        }
        try
        {
            step(tween);
        }
        catch (Exception e)
        {
            tween.Kill();
            Log.Exception(e);
        }
    }
}
