/*
 * Checks how Rotations90MB spreads a quarter turn over frames. Most tests swap in a recording
 * actor, start a turn with InitRotation90, step the app and read the angles and end calls the
 * actor received. The angles are totals since the press, not increments per frame. The last tests
 * go through InitRotation90Prepare instead, for the refusal of a bad axis and for the real effect
 * on the selected cube.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Model;
using Plinthos.Tools.Handles;
using Plinthos.UI.Handles;

namespace Plinthos.Tests.Handles;

public class QuarterTurnTests
{
    /// <summary>
    /// Stands in for what a turn would move: it keeps the angles in the order they arrive and
    /// counts the ends, so an end sent twice or left out shows up.
    /// </summary>
    private sealed class RecordingActor : IInnerActor
    {
        public readonly List<float> Angles = new();
        public int Ends;
        public void InnerAct(float value) => Angles.Add(value);
        public void EndOfAction(bool fromHelpAnimation) => Ends++;
    }

    /// <summary>
    /// Must run before the press under test, so that the turn reports to the recorder from its
    /// first step. It needs a running scene for Find to search.
    /// </summary>
    private static (Rotations90MB turns, RecordingActor actor) Prepare()
    {
        var turns = Rotations90MB.Find();
        var actor = new RecordingActor();
        turns.SetInnerActor(actor);
        return (turns, actor);
    }

    [Fact]
    public void At_a_tenth_of_a_second_per_frame_a_quarter_turn_takes_three_steps_of_thirty_degrees()
    {
        using var s = new HandlesScene();
        // The frame before the press already lasts 0.1 s, so the turn meets the same frame time
        // from start to finish.
        s.App.Step(1, 0.1f);
        var (turns, actor) = Prepare();
        turns.InitRotation90(DimensionType.Y);
        Assert.True(turns.Is90Rotating);
        s.App.Step(5, 0.1f);
        // Three frames of 0.1 s make a turn of 0.3 s; the two spare frames of the five must add no
        // angle and no second end.
        Assert.Equal(new[] { 30f, 60f, 90f }, actor.Angles);
        Assert.Equal(1, actor.Ends);
        Assert.False(turns.Is90Rotating);
    }

    /// <summary>
    /// 0.29 and 0.31 lie on either side of the 0.3 s a turn lasts, while 0.5 and 3 are longer than
    /// the whole turn.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 7f)]
    [InlineData(0.29f)]
    [InlineData(0.31f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    [InlineData(0f)]
    public void Whatever_the_frame_time_a_quarter_turn_takes_at_least_one_step_and_ends_at_exactly_ninety_degrees(float frameSeconds)
    {
        using var s = new HandlesScene();
        s.App.Step(1, frameSeconds);
        var (turns, actor) = Prepare();
        turns.InitRotation90(DimensionType.X);
        // A frame time of zero must not make the turn endless: it is spread as at the target rate.
        for (int i = 0; i < 40 && turns.Is90Rotating; i++) s.App.Step(1, frameSeconds);

        // The loop above also stops after 40 frames, so this tells a finished turn from an endless
        // one.
        Assert.False(turns.Is90Rotating);
        Assert.NotEmpty(actor.Angles);
        // Compared without tolerance: the last step has to land on 90 itself, not on a sum of
        // rounded steps.
        Assert.Equal(90f, actor.Angles[^1]);
        Assert.True(actor.Angles.Zip(actor.Angles.Skip(1)).All(p => p.Second > p.First), string.Join(", ", actor.Angles));
        Assert.Equal(1, actor.Ends);
    }

    [Fact]
    public void A_second_press_while_turning_makes_one_continuous_half_turn_with_a_single_end()
    {
        using var s = new HandlesScene();
        var (turns, actor) = Prepare();
        turns.InitRotation90(DimensionType.Z);
        s.App.Step(3);
        // Three frames in, the turn stands at 30 degrees; this press moves the goal to 180 and
        // leaves 15 frames to go.
        turns.InitRotation90(DimensionType.Z);
        s.App.StepSeconds(1f);

        Assert.Equal(180f, actor.Angles[^1]);
        Assert.Equal(18, actor.Angles.Count);
        // At a steady frame time the turn keeps its speed: ten degrees a frame all the way.
        Assert.All(actor.Angles.Select((a, i) => a - 10f * (i + 1)), d => Assert.True(MathF.Abs(d) < 1e-3f));
        Assert.Equal(1, actor.Ends);
    }

    [Fact]
    public void A_turn_cut_short_keeps_its_angle_records_nothing_and_the_next_press_starts_afresh()
    {
        using var s = new HandlesScene();
        var (turns, actor) = Prepare();
        turns.InitRotation90(DimensionType.X);
        s.App.Step(3);
        turns.TerminateRotationAnimationDirectly();
        Assert.False(turns.Is90Rotating);
        // Doubles as the index of the first angle the next press will record.
        int reached = actor.Angles.Count;
        s.App.StepSeconds(0.5f);
        Assert.Equal(reached, actor.Angles.Count);
        Assert.Equal(0, actor.Ends);

        turns.InitRotation90(DimensionType.X);
        s.App.StepSeconds(0.5f);
        // A fresh turn starts at 10 again, not at the old angle plus 10.
        Assert.Equal(10f, actor.Angles[reached]);
        Assert.Equal(90f, actor.Angles[^1]);
        Assert.Equal(1, actor.Ends);
    }

    [Fact]
    public void A_press_while_the_editor_screen_is_off_does_not_turn()
    {
        using var s = new HandlesScene();
        var (turns, actor) = Prepare();
        s.App.InGameManager.GameSceneGO.SetActive(false);
        turns.InitRotation90(DimensionType.Y);
        s.App.StepSeconds(0.5f);
        Assert.Empty(actor.Angles);
        Assert.False(turns.Is90Rotating);
    }

    [Fact]
    public void Any_other_axis_than_X_Y_or_Z_is_refused()
    {
        using var s = new HandlesScene();
        var error = Assert.Throws<NotImplementedException>(() => Rotations90MB.Find().InitRotation90Prepare(DimensionType.XYZ));
        Assert.Equal("Not implemented for XYZ", error.Message);
    }

    [Theory]
    [InlineData(DimensionType.X)]
    [InlineData(DimensionType.Y)]
    [InlineData(DimensionType.Z)]
    public void The_quarter_turn_button_turns_the_selected_element_by_exactly_ninety_degrees(DimensionType dimension)
    {
        using var s = new HandlesScene();
        var before = s.Cube.WorldAngle;
        Rotations90MB.Find().InitRotation90Prepare(dimension);
        s.App.StepSeconds(1f);
        Assert.False(Rotations90MB.Find().Is90Rotating);
        // The angle between the two orientations says nothing of the direction of the turn, and is
        // compared to one decimal.
        Assert.Equal(90f, QuaternionX.Angle(before, s.Cube.WorldAngle), 1);
    }
}
