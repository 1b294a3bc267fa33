/*
 * Steps tweens and flights by hand with Tick, or several together through a TweenRunner, so that
 * no test waits for real time. The time steps are chosen to stop midway, then to run past the end.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Tweens;

namespace Plinthos.Engine.Tests.Tweens;

/// <summary>Tweens and flights advanced by frame time; ending early snaps and runs end actions; a failure stops only itself.</summary>
public class TweenTests
{
    /// <summary>
    /// A scene of its own lets a test work without the engine fixture.
    /// </summary>
    private static Transform NewTransform() => new GameObject("t", new SceneGraph()).Transform;

    [Fact]
    public void A_move_reaches_its_target_after_its_duration_and_runs_its_end_action_once()
    {
        var t = NewTransform();
        int ends = 0;
        var tween = new MoveTween(t, new Vector3(2f, 0f, 0f), 1f).OnEnd(() => ends++);
        tween.Tick(0.5f);
        Assert.Equal(1f, t.Position.X, 4);
        // The total of 1.1 seconds overshoots the duration, yet the position must equal the target
        // exactly.
        tween.Tick(0.6f);
        Assert.Equal(new Vector3(2f, 0f, 0f), t.Position);
        // A tick after the end must not run the end action again.
        tween.Tick(0.5f);
        Assert.Equal(1, ends);
        Assert.True(tween.IsDone);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBounce)]
    [InlineData(Ease.OutElastic)]
    public void Easings_start_at_zero_and_end_at_one(Ease ease)
    {
        // Curves such as OutBack overshoot on the way, so just the two ends are fixed.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void A_ping_pong_of_two_runs_goes_to_the_target_and_back_to_the_start()
    {
        float value = -1f;
        var tween = new ValueTween(0f, 10f, 1f, v => value = v).SetLoops(2, LoopType.PingPong);
        tween.Tick(1f);
        tween.Tick(0.25f);
        // Each leg counts as one loop, so 1.25 seconds is a quarter of the way back: 10 - 2.5.
        Assert.Equal(7.5f, value, 3);
        tween.Tick(1f);
        Assert.Equal(0f, value, 4);
        Assert.True(tween.IsDone);
    }

    [Fact]
    public void A_flight_lands_exactly_on_its_target_and_rises_in_between()
    {
        var t = NewTransform();
        var flight = new Flight(t, Vector3.Zero, new Vector3(0f, 0f, 4f), 0.2f, 1f);
        flight.Tick(0.1f);
        // Halfway through its 0.2 seconds the flight is at the top of its arc, 1 above the
        // straight path.
        Assert.Equal(1f, t.Position.Y, 3);
        flight.Tick(0.2f);
        Assert.Equal(new Vector3(0f, 0f, 4f), t.Position);
    }

    [Fact]
    public void Ending_flights_early_snaps_each_to_its_target_and_a_failing_end_action_stops_only_its_own()
    {
        AppScope.Reset();
        var scene = new SceneGraph();
        var runner = new GameObject("runner", scene).AddComponent<TweenRunner>();
        var a = new GameObject("a", scene).Transform;
        var b = new GameObject("b", scene).Transform;
        int landed = 0;
        // The failing flight is played first, so an exception that escaped would keep b from
        // landing.
        runner.Play(new Flight(a, Vector3.Zero, new Vector3(1f, 0f, 0f), 1f)).OnEnd(() => throw new InvalidOperationException("boom"));
        runner.Play(new Flight(b, Vector3.Zero, new Vector3(0f, 0f, 3f), 1f)).OnEnd(() => landed++);
        runner.Advance(0.1f);

        runner.CompleteAll();

        Assert.Equal(new Vector3(1f, 0f, 0f), a.Position);
        Assert.Equal(new Vector3(0f, 0f, 3f), b.Position);
        Assert.Equal(1, landed);
        // The flight whose end action threw is removed as well.
        Assert.Equal(0, runner.Count);
        AppScope.Reset();
    }
}
