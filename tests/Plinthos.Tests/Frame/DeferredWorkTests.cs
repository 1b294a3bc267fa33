/*
 * Checks the work that app.InGameManager puts off: a queue that runs one action per frame, delayed
 * and next-frame calls, and repeating timers. Each test starts its own TestApp through StartedApp,
 * schedules work, then moves the frames by hand with Step or StepSeconds and compares what ran,
 * and when. SetHold and Reinit are the disturbances placed between scheduling and stepping, so
 * their position among the calls is part of what is tested.
 */
using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Help;
using Plinthos.Play;

namespace Plinthos.Tests.Frame;

public class DeferredWorkTests
{
    public enum Hold { HelpAnimationPlays, NavigationPaused, NavMeshBaking }

    /// <summary>
    /// The three holds live on different objects, one of them a static flag. A Hold value added
    /// without a case here would hold nothing, and the theory using it would then fail on its
    /// empty-list check.
    /// </summary>
    private static void SetHold(Hold hold, bool on)
    {
        switch (hold)
        {
            case Hold.HelpAnimationPlays: AnimationPlayer.Instance.isPlaying = on; break;
            case Hold.NavigationPaused: NavMeshAgentsUpdater.Instance.IsNavInPause = on; break;
            case Hold.NavMeshBaking: TerrainBaker.IsBaking = on; break;
        }
    }

    /// <summary>
    /// Two frames are stepped so that the tests begin after the start; the first test asserts that
    /// the queue is empty at this point.
    /// </summary>
    private static TestApp StartedApp()
    {
        var app = new TestApp();
        app.Step(2);
        return app;
    }

    private static void Reinit() => OutOfGameActionsManager.Instance.ReinitEverything(false, fromAnim: false, resetCamera: true);

    [Fact]
    public void Three_queued_actions_run_on_three_consecutive_frames_oldest_first()
    {
        using var app = StartedApp();
        var m = app.InGameManager;
        Assert.Equal(0, m.QueuedActionsCount);
        var ran = new List<(string Name, int Frame)>();
        // The lambda reads the frame count when it runs, not when it is queued, so the list
        // records the frame of execution.
        foreach (var name in new[] { "a", "b", "c" }) m.EnqueueAction(() => ran.Add((name, Time.FrameCount)));

        int start = Time.FrameCount;
        // With start at 10 the expected frames are 11, 12 and 13. The two spare frames would show
        // an action that ran twice.
        app.Step(5);

        Assert.Equal(new[] { ("a", start + 1), ("b", start + 2), ("c", start + 3) }, ran);
        Assert.Equal(0, m.QueuedActionsCount);
    }

    [Theory]
    [InlineData(Hold.HelpAnimationPlays)]
    [InlineData(Hold.NavigationPaused)]
    [InlineData(Hold.NavMeshBaking)]
    public void The_queue_is_held_and_resumes_on_the_first_frame_after_the_hold(Hold hold)
    {
        using var app = StartedApp();
        var m = app.InGameManager;
        var ran = new List<int>();
        SetHold(hold, true);
        m.EnqueueAction(() => ran.Add(1));
        m.EnqueueAction(() => ran.Add(2));

        // Ten frames are far more than two actions need, so an empty list comes from the hold, and
        // the count of 2 shows that the actions are kept, not dropped.
        app.Step(10);
        Assert.Empty(ran);
        Assert.Equal(2, m.QueuedActionsCount);

        SetHold(hold, false);
        // A single step must give only the first action: the backlog is still worked off one per
        // frame, not in a burst.
        app.Step();
        Assert.Equal(new[] { 1 }, ran);
        app.Step();
        Assert.Equal(new[] { 1, 2 }, ran);
    }

    [Fact]
    public void A_failing_action_is_logged_not_retried_and_the_queue_goes_on()
    {
        using var app = StartedApp();
        var m = app.InGameManager;
        int runs = 0;
        m.EnqueueAction(() => { runs++; throw new InvalidOperationException("boom"); });
        m.EnqueueAction(() => runs += 10);
        app.Step(3);
        // 1 + 10 = 11 means each action ran once. A retry of the first would give at least 12, and
        // a stuck queue would leave 1.
        Assert.Equal(11, runs);
        Assert.Contains(app.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void A_reinitialisation_drops_queued_actions_and_later_ones_run()
    {
        using var app = StartedApp();
        var m = app.InGameManager;
        var ran = new List<string>();
        m.EnqueueAction(() => ran.Add("before"));
        m.EnqueueAction(() => ran.Add("before 2"));
        Reinit();
        m.EnqueueAction(() => ran.Add("after"));
        // Three frames would be enough for all three actions, so the missing ones were dropped and
        // are not merely late.
        app.Step(3);
        Assert.Equal(new[] { "after" }, ran);
    }

    [Fact]
    public void Delayed_and_next_frame_calls_scheduled_before_a_reinitialisation_never_run_and_those_after_do()
    {
        using var app = StartedApp();
        var m = app.InGameManager;
        var ran = new List<string>();
        m.ExecuteWithDelay(() => ran.Add("delay before"), 0.5f);
        m.PlayAfterDelay(() => ran.Add("play before"), 0.2f);
        m.ExecuteOnNextFrame(() => ran.Add("next before"));
        Reinit();

        float scheduledAt = Time.Seconds;
        float ranAt = -1;
        m.ExecuteWithDelay(() => { ran.Add("delay after"); ranAt = Time.Seconds; }, 0.5f);
        int nextFrameScheduledOn = Time.FrameCount;
        int nextFrameRanOn = -1;
        m.ExecuteOnNextFrame(() => { ran.Add("next after"); nextFrameRanOn = Time.FrameCount; });

        // Two seconds outlast both delays, 0.5 and 0.2, so a call that has not run by then was
        // cancelled.
        app.StepSeconds(2f);

        Assert.Equal(new[] { "next after", "delay after" }, ran);
        Assert.Equal(nextFrameScheduledOn + 1, nextFrameRanOn);
        // A delayed call runs on a frame, so it may come up to one frame late but not early; 1e-4
        // absorbs float rounding.
        Assert.InRange(ranAt - scheduledAt, 0.5f - 1e-4f, 0.5f + TestApp.FrameSeconds + 1e-4f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void EverySeconds_runs_once_per_second_after_any_number_of_reinitialisations(int reinitialisations)
    {
        using var app = StartedApp();
        var m = app.InGameManager;
        for (int i = 0; i < reinitialisations; i++)
        {
            app.Step(7);
            Reinit();
        }
        int before = m.EverySecondsTicks;
        // A timer added again by each reinitialisation would tick more than once a second and
        // exceed five. The extra half second leaves room for the fifth tick.
        app.StepSeconds(5f + 0.5f);
        Assert.Equal(5, m.EverySecondsTicks - before);
    }

    [Fact]
    public void Each_repeating_timer_is_registered_once_and_survives_reinitialisations()
    {
        using var app = StartedApp();
        var m = app.InGameManager;
        // Other timers may be pending too, so the tests compare with this count instead of a fixed
        // number.
        int pending = app.Scene.Loop.PendingTimerCount;
        Reinit();
        Reinit();
        Assert.Equal(pending, app.Scene.Loop.PendingTimerCount);
        Assert.True(m.IsTimerPending(EditorTimers.EverySeconds));
        Assert.True(m.IsTimerPending(EditorTimers.AutoSave));

        // Cancelling by name removes every timer of that name: one each means no duplicate.
        m.CancelTimer(EditorTimers.AutoSave);
        Assert.Equal(pending - 1, app.Scene.Loop.PendingTimerCount);
        m.CancelTimer(EditorTimers.EverySeconds);
        Assert.Equal(pending - 2, app.Scene.Loop.PendingTimerCount);
    }

    [Fact]
    public void The_auto_save_keeps_being_marked_due_after_a_reinitialisation()
    {
        using var app = StartedApp();
        const float frame = 0.25f;
        app.StepSeconds(30f, frame);
        Reinit();
        // The mark must fall between 59 and 60.5 seconds after the reinitialisation. Frames of
        // 0.25 seconds keep the stepping short: 59 seconds take 236 frames.
        app.StepSeconds(59f, frame);
        Assert.False(AutoSaver.Instance.IsAutoSaveDue);
        app.StepSeconds(1.5f, frame);
        Assert.True(AutoSaver.Instance.IsAutoSaveDue);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void While_the_interface_is_not_ready_only_the_physics_step_counter_advances()
    {
        using var app = StartedApp();
        var m = app.InGameManager;
        var ran = new List<int>();
        m.uiIsReady = false;
        m.EnqueueAction(() => ran.Add(1));
        // Raised by hand as a probe: a normal frame clears it, so finding it still set after 15
        // frames shows that the per-frame work was skipped.
        InGameManagerMB.SomeElementWasJustSelectedInThisFrameUpdate = true;
        int steps = InGameManagerMB.FixUpdateFrameIndex;

        // Frames of one physics step each.
        app.Step(15, 0.02f);

        Assert.Equal(15, InGameManagerMB.FixUpdateFrameIndex - steps);
        Assert.Empty(ran);
        Assert.True(InGameManagerMB.SomeElementWasJustSelectedInThisFrameUpdate);

        m.uiIsReady = true;
        app.Step();
        Assert.Equal(new[] { 1 }, ran);
        Assert.False(InGameManagerMB.SomeElementWasJustSelectedInThisFrameUpdate);
    }
}
