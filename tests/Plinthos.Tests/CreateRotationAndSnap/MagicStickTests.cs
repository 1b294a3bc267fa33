/*
 * Plays the stick's animations on the cubes of a TouchScene, by real taps or directly through
 * MagicAnimExecutor, and checks that each cube returns to its rest pose. Pose is read before the
 * first animation and AssertPose compares with it once the time has run out. TweenRunner's count
 * shows whether an animation is running, and one started during another must replace it. An
 * animation takes about one second out and one back, so the tests wait 2.2 seconds in all.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Tweens;
using Plinthos.Model;
using Plinthos.Tests.TouchModes;
using Plinthos.Tools;
using Plinthos.Tools.Creation;

namespace Plinthos.Tests.CreateRotationAndSnap;

/// <summary>The magic stick: a tap plays a short animation on the scene objects that comes back and changes nothing in the creation.</summary>
public class MagicStickTests
{
    /// <summary>
    /// The colour is read from the rendered material, not from the element's stored Color, because
    /// an animation may change the first without touching the second.
    /// </summary>
    private static Color MeshColor(GeneratedElement e) => e.MeshObject.GetComponentsInChildren<MeshRenderer>(true)[0].Materials[0].Color;

    private static (Vector3 position, Quaternion rotation, Vector3 scale, Color color) Pose(GeneratedElement e) =>
        (e.PivotObject.Transform.LocalPosition, e.PivotObject.Transform.LocalRotation, e.PivotObject.Transform.LocalScale, MeshColor(e));

    private static void AssertPose((Vector3 position, Quaternion rotation, Vector3 scale, Color color) expected, GeneratedElement e)
    {
        var now = Pose(e);
        Assert.True(Vector3.Distance(expected.position, now.position) < 1e-3f, "position " + now.position);
        // The absolute value accepts both signs of the same rotation. A dot product of 0.9999
        // corresponds to a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected.rotation, now.rotation)) > 0.9999f, "rotation " + now.rotation);
        Assert.True(Vector3.Distance(expected.scale, now.scale) < 1e-3f, "scale " + now.scale);
        Assert.True(MathF.Abs(expected.color.R - now.color.R) + MathF.Abs(expected.color.G - now.color.G) + MathF.Abs(expected.color.B - now.color.B) < 1e-3f,
            "colour " + now.color);
    }

    [Fact]
    public void Taps_on_an_element_animate_it_and_after_twice_the_duration_it_is_as_stored_with_nothing_recorded()
    {
        using var s = new TouchScene();
        s.Enter(ToolModeType.AnimMagicStick);
        var cube = s.Cubes[0];
        var pose = Pose(cube);
        var stored = (cube.Position.RealCenterWorldPosition, cube.StandardWorldScale, cube.Color);
        int commands = TouchScene.History.Commands.Count;
        for (int tap = 0; tap < 6; tap++)
        {
            // Each tap comes after the previous animation has ended, so the count of one below
            // belongs to this tap alone.
            s.Tap(cube);
            Assert.Equal(1, TweenRunner.Instance.Count);
            s.App.StepSeconds(2.2f);
            Assert.Equal(0, TweenRunner.Instance.Count);
            AssertPose(pose, cube);
        }
        // Stored values are compared exactly, without the tolerance used for the pose, since
        // nothing should have written to them.
        Assert.Equal(stored, (cube.Position.RealCenterWorldPosition, cube.StandardWorldScale, cube.Color));
        Assert.Equal(commands, TouchScene.History.Commands.Count);
        Assert.Empty(s.NewErrors);
    }

    [Theory]
    [InlineData(MagicAnimType.Move, MagicAnimType.Move)]
    [InlineData(MagicAnimType.Scale, MagicAnimType.Rotate)]
    [InlineData(MagicAnimType.Color, MagicAnimType.Move)]
    public void A_tap_during_an_animation_starts_the_next_from_the_rest_pose_and_it_still_comes_back(MagicAnimType first, MagicAnimType second)
    {
        using var s = new TouchScene();
        var cube = s.Cubes[1];
        var pose = Pose(cube);
        // Calling the executor directly lets the test fix the kind of animation. One instance
        // serves both calls, so the second can end what the first started.
        var executor = new MagicAnimExecutor();
        executor.Play(cube, first, Ease.Linear);
        s.App.StepSeconds(0.6f);
        // After 0.6 seconds the cube is away from rest. If the second animation took that state as
        // its start, it would come back to it and the last pose check would fail.
        executor.Play(cube, second, Ease.Linear);
        Assert.Equal(1, TweenRunner.Instance.Count);
        s.App.StepSeconds(2.2f);
        Assert.Equal(0, TweenRunner.Instance.Count);
        AssertPose(pose, cube);
    }

    [Theory]
    [InlineData(MagicAnimType.Scale)]
    [InlineData(MagicAnimType.Rotate)]
    [InlineData(MagicAnimType.Move)]
    [InlineData(MagicAnimType.Color)]
    public void Each_animation_goes_out_by_the_default_amount_and_comes_back(MagicAnimType type)
    {
        using var s = new TouchScene();
        var cube = s.Cubes[1];
        var pose = Pose(cube);
        new MagicAnimExecutor().Play(cube, type, Ease.Linear);
        // One second is the turning point, where the distance from rest is greatest.
        s.App.StepSeconds(1f);
        var far = Pose(cube);
        switch (type)
        {
            case MagicAnimType.Scale:
                Assert.True(Vector3.Distance(new Vector3(4f), far.scale) < 0.2f, "scale " + far.scale);
                break;
            case MagicAnimType.Rotate:
                // The dot product is the cosine of half the angle between the rotations, so a
                // value below 0.1 means a turn of more than about 168 degrees.
                Assert.True(MathF.Abs(Quaternion.Dot(pose.rotation, far.rotation)) < 0.1f, "rotation " + far.rotation);
                break;
            case MagicAnimType.Move:
                // A hop above where it stood, not a jump to a fixed point.
                Assert.True(Vector3.Distance(pose.position + new Vector3(0f, 1.3f, 0f), far.position) < 0.1f, "position " + far.position);
                break;
            case MagicAnimType.Color:
                Assert.NotEqual(pose.color, far.color);
                break;
        }
        // Together with the second already passed this makes 2.2 seconds, just beyond the full way
        // out and back.
        s.App.StepSeconds(1.2f);
        AssertPose(pose, cube);
        Assert.Equal(pose.color, cube.Color);
    }
}
