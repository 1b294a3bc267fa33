/*
 * Starts quarter turns through InitRotate90Y and lets frames of chosen lengths carry them out. One
 * test checks the final angle, the fixed centre and the single undo; the other samples the angle
 * after every frame until Is90Rotating clears. Angles are measured from the cube's orientation
 * before the press.
 */
using System.Numerics;
using Plinthos.Tools.Handles;
using Plinthos.UI;
using Plinthos.UI.Handles;

namespace Plinthos.Tests.HandleDrag;

/// <summary>The quarter-turn buttons drive the rotate executor with exact angles: whole quarters, never a hair short.</summary>
public class QuarterTurnTests
{
    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value; the cap
        // at 1 keeps rounding from making Acos return NaN. For a 90 degree turn the dot is 0.7071,
        // Acos gives 45 degrees, and doubling gives 90.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(1, 90f, 1f / 30f)]
    [InlineData(2, 180f, 1f / 30f)]
    [InlineData(1, 90f, 1f / 7f)]
    public void A_quarter_turn_ends_exactly_on_the_quarter_and_one_undo_turns_it_back(int presses, float expected, float frameSeconds)
    {
        using var s = new DragScene(view: ViewType.Rotate);
        var start = s.Cube.WorldAngle;
        var center = s.Cube.Position.RealCenterWorldPosition;
        int history = DragScene.HistoryCount;
        var turns = Rotations90MB.Find();

        // Two presses arrive with no frame between them, and the expected 180 degrees means the
        // second adds to the first instead of being dropped.
        for (int i = 0; i < presses; i++) turns.InitRotate90Y();
        Assert.IsType<RotateElementsExecutor>(DragableButtonExecutor.CurrentDragableButtonExecutor);
        s.App.StepSeconds(1.5f, frameSeconds);

        Assert.False(turns.Is90Rotating);
        Assert.Equal(expected, AngleBetween(start, s.Cube.WorldAngle), 2);
        var turned = Vector3.Transform(Vector3.UnitX, s.Cube.WorldAngle);
        Assert.True(MathF.Abs(turned.Y) < 1e-4f, "the turn is about the vertical: " + turned);
        Assert.True(Vector3.Distance(center, s.Cube.Position.RealCenterWorldPosition) < 1e-4f);

        s.Undo();
        Assert.Equal(history, DragScene.HistoryCount);
        Assert.True(AngleBetween(start, s.Cube.WorldAngle) < 1e-2f);
    }

    [Theory]
    [InlineData(1f / 30f, 9)]
    [InlineData(0.1f, 3)]
    [InlineData(1f / 20f, 6)]
    public void The_selection_turns_in_even_steps_over_the_frames(float frameSeconds, int steps)
    {
        using var s = new DragScene(view: ViewType.Rotate);
        s.App.Step(2, frameSeconds);
        var start = s.Cube.WorldAngle;
        var turns = Rotations90MB.Find();

        turns.InitRotate90Y();
        // Sampled before any frame runs: the expected list begins with the first step, not 0, so
        // the press itself must already turn the cube once.
        var angles = new List<float> { MathF.Round(AngleBetween(start, s.Cube.WorldAngle), 2) };
        // The limit of 30 frames ends the loop even if the turn never finishes.
        for (int i = 0; i < 30 && turns.Is90Rotating; i++)
        {
            s.App.Step(1, frameSeconds);
            angles.Add(MathF.Round(AngleBetween(start, s.Cube.WorldAngle), 2));
        }

        // Nine steps give 10, 20 up to 90 and three give 30, 60, 90. In all three cases steps
        // times frame length is 0.3 seconds.
        var expected = Enumerable.Range(1, steps).Select(i => MathF.Round(90f * i / steps, 2)).ToList();
        Assert.Equal(string.Join(", ", expected), string.Join(", ", angles.Distinct()));
    }
}
