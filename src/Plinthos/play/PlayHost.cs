using Plinthos.Engine.Core;
using System.Collections;
using Plinthos.Engine.Loop;

namespace Plinthos.Play;

/// <summary>
/// What play mode needs of the editor's main component: its one-action-per-frame queue, next-frame calls and
/// frame-stepped routines. The editor plugs itself in at each app start.
/// </summary>
public static class PlayHost
{
    private static readonly AppStatic<bool> isLoadingNavMeshAgents = new(false);
    private static readonly AppStatic<Action<Action>> enqueue = new(null);
    private static readonly AppStatic<Action<Action>> nextFrame = new(null);
    private static readonly AppStatic<Func<IEnumerator, string, Routine>> startRoutine = new(null);

    /// <summary>True while the saved items get their agents back; item additions and removals wait meanwhile.</summary>
    public static bool IsLoadingNavMeshAgents { get => isLoadingNavMeshAgents.Value; set => isLoadingNavMeshAgents.Value = value; }

    public static void Connect(Action<Action> enqueueAction, Action<Action> executeOnNextFrame, Func<IEnumerator, string, Routine> routine)
    {
        enqueue.Value = enqueueAction;
        nextFrame.Value = executeOnNextFrame;
        startRoutine.Value = routine;
    }

    /// <summary>Queues the action; without an editor it runs at once.</summary>
    public static void EnqueueAction(Action action)
    {
        if (enqueue.Value != null) enqueue.Value(action);
        else action();
    }

    /// <summary>Runs the action on the next frame; without an editor it runs at once.</summary>
    public static void ExecuteOnNextFrame(Action action)
    {
        if (nextFrame.Value != null) nextFrame.Value(action);
        else action();
    }

    /// <summary>Starts a frame-stepped routine on the editor; false without one.</summary>
    public static bool StartRoutine(IEnumerator body, string name)
    {
        if (startRoutine.Value == null) return false;
        startRoutine.Value(body, name);
        return true;
    }
}
