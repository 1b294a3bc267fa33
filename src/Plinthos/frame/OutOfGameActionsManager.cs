using Plinthos.Engine.Core;
using Plinthos.Frame.Helpers;

namespace Plinthos.Frame;

/// <summary>The actions taken outside the editor: new creation, open, load, resume, and the full re-initialisation they share.</summary>
public sealed class OutOfGameActionsManager
{
    private static OutOfGameActionsManager instance;
    private static readonly AppStatic<bool> isReinitializing = new(false);

    public static OutOfGameActionsManager Instance => instance ??= AppScope.Track(new OutOfGameActionsManager(), () => instance = null);

    private OutOfGameActionsManager() => CreationLog.Singleton(this);

    /// <summary>True for the whole of a re-initialisation.</summary>
    public static bool IsReinitializing { get => isReinitializing.Value; private set => isReinitializing.Value = value; }

    /// <summary>
    /// Re-initialises everything (tool mode, elements, history, camera): so far it drops every queued action
    /// and restarts the editor component's timers, which cancels every pending deferred action.
    /// </summary>
    public void ReinitEverything(bool firstStart, bool fromAnim, bool resetCamera)
    {
        IsReinitializing = true;
        try
        {
            var inGameManager = ScenesManager.Instance.InGameManagerMB;
            inGameManager.ClearActionsQueue();
            inGameManager.RestartTimers();
        }
        finally { IsReinitializing = false; }
    }
}
