using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Services;

namespace Plinthos.Frame;

// Deferred work offered to the whole system, and the timers (their names are EditorTimers').
public partial class InGameManagerMB
{
    private Queue<Action> _actions = new();

    /// <summary>Runs of the one-second timer since launch (diagnostics).</summary>
    internal int EverySecondsTicks { get; private set; }

    /// <summary>Actions waiting in the one-action-per-frame queue (diagnostics).</summary>
    internal int QueuedActionsCount => _actions.Count;

    /// <summary>
    /// Appends an action to the queue, which runs at most one action per frame, oldest first, and none while
    /// a help animation plays, navigation is paused or the navigation mesh is being baked.
    /// </summary>
    public void EnqueueAction(Action action)
    {
        if (action == null)
        {
            Log.Error("EnqueueAction: action is null");
            return;
        }
        _actions.Enqueue(action);
    }

    /// <summary>Drops every queued action.</summary>
    public void ClearActionsQueue() => _actions = new Queue<Action>();

    /// <summary>Runs the action once after that many seconds of game time; a re-initialisation before then cancels it.</summary>
    public void ExecuteWithDelay(Action action, float delaySeconds) => RunAfter(delaySeconds, action);

    /// <summary>The same as <see cref="ExecuteWithDelay"/>.</summary>
    public void PlayAfterDelay(Action action, float delaySeconds) => ExecuteWithDelay(action, delaySeconds);

    /// <summary>Runs the action once on the next frame; a re-initialisation before then cancels it.</summary>
    public void ExecuteOnNextFrame(Action action) => RunNextFrame(action);

    /// <summary>
    /// Registers the repeating timers. The auto-save timer is registered here too, so that auto-saving keeps
    /// working after every re-initialisation (each one cancels every timer of this component first).
    /// </summary>
    public void StartTimers()
    {
        AnalyticsManager.Instance.Init();
        CancelTimer(EditorTimers.EverySeconds);
        StartTimer(EditorTimers.EverySeconds, 1f, 1f, EverySeconds);
        ElementsHider.Instance.UpdateButtonVisibility();
        StartAutoSaveTimer();
        // The automatic clicker is a test aid; with its switch off it is never scheduled.
        if (UI.AutoClicker.ShouldSchedule)
        {
            CancelTimer(UI.AutoClicker.TimerName);
            StartTimer(UI.AutoClicker.TimerName, UI.AutoClicker.FirstDelay, UI.AutoClicker.Period, UI.AutoClicker.Instance.RandomClickOrDrag);
        }
    }

    /// <summary>Stops every pending delayed, next-frame and progressive action and every named timer of this component, then registers the repeating timers again.</summary>
    public void RestartTimers()
    {
        StopAllRoutines();
        CancelAllTimers();
        StartTimers();
    }

    /// <summary>Cancels and re-schedules the update of the navigation-drag hint, 4 s from now.</summary>
    public void UpdateNavigationDragInfoAfterDelay()
    {
        CancelTimer(EditorTimers.UpdateNavigationDragInfo);
        StartTimer(EditorTimers.UpdateNavigationDragInfo, 4f, () => CameraControl.NavigationSwitcher.Instance.ShowNavigationSidesInfo());
    }

    // Replacing rather than adding keeps exactly one auto-save timer whoever registers it.
    private void StartAutoSaveTimer()
    {
        CancelTimer(EditorTimers.AutoSave);
        StartTimer(EditorTimers.AutoSave, EditorTimers.AutoSavePeriod, EditorTimers.AutoSavePeriod, AutoSaver.Instance.AutoSaveWhenNothingHappening);
    }

    private void EverySeconds()
    {
        EverySecondsTicks++;
        EnoughEnergyManager.Instance.HandleEnergy();
        AnalyticsManager.Instance.DurationPlayedSinceInstallInSeconds++;
        EvolutionManager.Instance.HandleBreeding();
    }

    private void RunOneQueuedAction()
    {
        if (_actions.Count == 0) return;
        if (AnimationPlayer.Instance.isPlaying || NavMeshAgentsUpdater.Instance.IsNavInPause || TerrainBaker.IsBaking) return;
        // Taken off before it runs: an action that fails is not retried.
        var action = _actions.Dequeue();
        try { action(); }
        catch (Exception e) { Log.Exception(e); }
    }
}
