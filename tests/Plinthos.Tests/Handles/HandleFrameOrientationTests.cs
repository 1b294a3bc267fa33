/*
 * Checks how the handle root is turned: to follow the element's own axes, to stay on the world
 * axes, or to face the camera in quarter turns. The scene tests set a view and a frame, turn the
 * cube or place the camera, call HandlesScene.Refresh and then read the root's rotation. Other
 * tests call the calculations directly: Buttons3DAngleSetter.GetRotationVector for the local frame
 * and AngleComputer.GetAngleBasedOnCamera for the global rings. Both of these also store a
 * description, meaning the dimension and the sense along each view axis, which is checked together
 * with the returned turn.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI;
using Plinthos.UI.Handles;

namespace Plinthos.Tests.Handles;

public class HandleFrameOrientationTests
{
    /// <summary>The 24 orientations an element can take in quarter turns.</summary>
    public static IEnumerable<object[]> QuarterTurnOrientations()
    {
        // The 4 x 4 x 4 angle triples contain many duplicates, since different triples can give
        // the same rotation: 180, 180, 180 equals 0, 0, 0. A triple less than 1 degree from one
        // already seen is skipped, and distinct quarter-turn orientations are far more than that
        // apart.
        var seen = new List<Quaternion>();
        for (int x = 0; x < 4; x++)
        for (int y = 0; y < 4; y++)
        for (int z = 0; z < 4; z++)
        {
            var q = QuaternionX.Euler(x * 90f, y * 90f, z * 90f);
            if (seen.Any(s => QuaternionX.Angle(s, q) < 1f)) continue;
            seen.Add(q);
            yield return new object[] { x * 90f, y * 90f, z * 90f };
        }
    }

    /// <summary>
    /// Only moves the camera; the handle frame is checked after a following HandlesScene.Refresh.
    /// </summary>
    private static void PutCamera(Vector3 position, Quaternion rotation)
    {
        var camera = HandlesScene.MainCamera.Transform;
        camera.Position = position;
        camera.Rotation = rotation;
    }

    /// <summary>
    /// Compares directions only, since both vectors are normalised. A dot product of 0.999 allows
    /// about 2.6 degrees, and an axis pointing the opposite way gives -1 and fails.
    /// </summary>
    private static void AssertAligned(Vector3 expected, Vector3 actual, string what)
    {
        float dot = Vector3.Dot(Vector3.Normalize(expected), Vector3.Normalize(actual));
        Assert.True(dot > 0.999f, what + ": expected " + expected + " but the handle frame has " + actual);
    }

    [Theory]
    [MemberData(nameof(QuarterTurnOrientations))]
    public void Whatever_the_element_s_quarter_turns_the_local_handle_frame_lines_up_with_the_view(float ex, float ey, float ez)
    {
        using var s = new HandlesScene();
        int errors = s.App.Errors.Count;
        Buttons3DVisibilitySetter.Instance.SetViewAsRotateView(false);
        // A precondition: with the global frame in the rotate view the rings would ignore the
        // element's own axes, and the rest of the test would check something else.
        Assert.False(RotateTypeManager.Instance.IsGlobalAndIsInRotateView());
        HandlesScene.Turn(s.Cube, QuaternionX.Euler(ex, ey, ez));
        // A camera turned a quarter about Y, looking at the cube from its left.
        PutCamera(new Vector3(-3f, 0.25f, 0f), QuaternionX.Euler(0f, 90f, 0f));
        HandlesScene.Refresh();

        var root = HandlesScene.Root.Transform;
        var camera = HandlesScene.MainCamera.Transform;
        AssertAligned(camera.Right, root.Right, "right");
        AssertAligned(camera.Up, root.Up, "up");
        AssertAligned(camera.Forward, root.Forward, "forward");
        // The handle frame is the element's own, only permuted: each of its axes is one of the element's axes.
        var element = s.Cube.WorldAngle;
        // The absolute value lets a handle axis run along an element axis in either direction,
        // because facing the view may need a reversed axis.
        foreach (var axis in new[] { root.Right, root.Up, root.Forward })
            Assert.Contains(new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }, a => MathF.Abs(Vector3.Dot(QuaternionX.Rotate(element, a), axis)) > 0.999f);
        Assert.Equal(Buttons3DAngleSetter.Instance.savedQuaternion, root.Rotation);
        Assert.True(s.App.Errors.Count == errors, string.Join("\n", s.App.Errors.Skip(errors)));
    }

    [Fact]
    public void The_stored_description_names_the_element_dimension_along_each_view_axis()
    {
        using var s = new HandlesScene();
        Buttons3DVisibilitySetter.Instance.SetViewAsRotateView(false);
        // The cube lies on its side: its own Y points along world X.
        HandlesScene.Turn(s.Cube, QuaternionX.Euler(0f, 0f, -90f));
        PutCamera(new Vector3(0f, 0.25f, -3f), Quaternion.Identity);
        HandlesScene.Refresh();

        var angles = Buttons3DAngleSetter.Instance;
        // The turn of -90 about Z takes the element's Y to world X and its X to world -Y. The
        // camera is not rotated, so its axes are the world's: Y is found on the view's X and X on
        // the view's Y, while Z stays.
        Assert.Equal(DimensionType.Y, angles.DimensionTypeOnX);
        Assert.Equal(DimensionType.X, angles.DimensionTypeOnY);
        Assert.Equal(DimensionType.Z, angles.DimensionTypeOnZ);
        // Local Z points away from the camera along the view's Z: the turn table counts that as -1.
        Assert.Equal(-1, angles.senseOnZ);
    }

    [Theory]
    [InlineData(DimensionType.Z, -1, DimensionType.Y, -1, 0f, 0f, 0f)]
    [InlineData(DimensionType.Z, 1, DimensionType.Y, 1, 0f, 180f, 180f)]
    [InlineData(DimensionType.Z, 1, DimensionType.X, -1, 180f, 0f, -90f)]
    [InlineData(DimensionType.Y, -1, DimensionType.Z, 1, -90f, 0f, 0f)]
    [InlineData(DimensionType.X, -1, DimensionType.Y, 1, 180f, -90f, 0f)]
    public void The_extra_turn_comes_from_the_dimensions_and_senses_on_the_view_s_Z_and_Y(
        DimensionType onZ, int sZ, DimensionType onY, int sY, float x, float y, float z)
    {
        using var s = new HandlesScene();
        // The dimension left over goes on the view's X, always with sense 1, so the expected turn
        // varies only with what lies on Z and Y.
        var onX = new[] { DimensionType.X, DimensionType.Y, DimensionType.Z }.Single(d => d != onZ && d != onY);
        var e = Buttons3DAngleSetter.Instance.GetRotationVector(onX, 1, onY, sY, onZ, sZ, out bool found);
        Assert.True(found);
        Assert.Equal(new Vector3(x, y, z), e);
        // The call also stores what it was given, which other code can read as the current
        // description.
        Assert.Equal(onZ, Buttons3DAngleSetter.Instance.DimensionTypeOnZ);
        Assert.Equal(sY, Buttons3DAngleSetter.Instance.senseOnY);
    }

    [Fact]
    public void An_impossible_description_gives_no_turn_and_a_sense_outside_plus_minus_one_is_an_error()
    {
        using var s = new HandlesScene();
        var angles = Buttons3DAngleSetter.Instance;
        // Z is given for two axes at once here, and XYZ below is not a single axis. Neither
        // describes a frame, so found is false and the turn is zero; callers need found, because a
        // valid description can give a zero turn too.
        Assert.Equal(Vector3.Zero, angles.GetRotationVector(DimensionType.X, 1, DimensionType.Z, 1, DimensionType.Z, 1, out bool found));
        Assert.False(found);
        Assert.Equal(Vector3.Zero, angles.GetRotationVector(DimensionType.X, 1, DimensionType.XYZ, 1, DimensionType.Z, 1, out found));
        Assert.False(found);
        // A sense of 0 is neither direction, and unlike an impossible set of dimensions it throws
        // instead of returning found as false.
        var error = Assert.Throws<InvalidOperationException>(() => angles.GetRotationVector(DimensionType.X, 1, DimensionType.Y, 0, DimensionType.Z, 1, out _));
        Assert.StartsWith("unexpected case Undefined for dimensionTypeOnZ Z", error.Message);
    }

    [Fact]
    public void Global_translation_in_the_position_view_keeps_the_move_arrows_on_the_world_axes_for_a_turned_element()
    {
        using var s = new HandlesScene();
        // The global frame for moves counts together with the position view, so both are set
        // before the refresh.
        s.App.SetGlobalMoves(true);
        Buttons3DVisibilitySetter.Instance.SetViewAsPositionView(false);
        HandlesScene.Turn(s.Cube, QuaternionX.Euler(20f, 35f, 10f));
        HandlesScene.Refresh();
        Assert.True(QuaternionX.Angle(Quaternion.Identity, HandlesScene.Root.Transform.Rotation) < 0.01f);

        // With the local frame the arrows follow the element instead.
        s.App.SetGlobalMoves(false);
        HandlesScene.Refresh();
        // The element is turned by 20, 35 and 10 degrees, so a root that follows it is well beyond
        // 5 degrees from the world axes, while one still on them would be near 0.
        Assert.True(QuaternionX.Angle(Quaternion.Identity, HandlesScene.Root.Transform.Rotation) > 5f);
    }

    [Fact]
    public void Global_rotation_in_the_rotate_view_turns_the_rings_to_the_world_axes_facing_the_camera()
    {
        using var s = new HandlesScene();
        Buttons3DVisibilitySetter.Instance.SetViewAsRotateView(false);
        s.App.SetRotateFrame(RotateType.Global);
        HandlesScene.Turn(s.Cube, QuaternionX.Euler(20f, 35f, 10f));
        // At x = 3 and turned by -90 about Y, the camera looks along world -X, back towards the
        // cube. The expected 270 degrees is that same turn, and it puts the Z dimension on the
        // frame's X.
        PutCamera(new Vector3(3f, 0.25f, 0f), QuaternionX.Euler(0f, -90f, 0f));
        HandlesScene.Refresh();
        Assert.True(QuaternionX.Angle(QuaternionX.Euler(0f, 270f, 0f), HandlesScene.Root.Transform.Rotation) < 0.01f);
        Assert.Equal(DimensionType.Z, AngleComputer.Instance.XDimensionType);
    }

    /// <summary>
    /// Each row pairs a camera direction with the quarter turns and the description it must yield;
    /// with up Up and forward Left, three turns about Y give 270 degrees. The four rows with up
    /// Bottom share one description, although their turns differ. When the camera looks straight
    /// up, the rows with up Forward and up Left give the same result.
    /// </summary>
    public static IEnumerable<object[]> CameraTable() => new[]
    {
        // camera up, camera forward, turns about X, turns about Y, dimensions on X Y Z, senses on X Y Z
        new object[] { CubicOrientation.Up, CubicOrientation.Forward, 0, 0, "XYZ", new[] { 1, -1, -1 } },
        new object[] { CubicOrientation.Up, CubicOrientation.Backward, 0, 2, "XYZ", new[] { -1, -1, 1 } },
        new object[] { CubicOrientation.Up, CubicOrientation.Left, 0, 3, "ZYX", new[] { 1, -1, 1 } },
        new object[] { CubicOrientation.Up, CubicOrientation.Right, 0, 1, "ZYX", new[] { -1, -1, -1 } },
        new object[] { CubicOrientation.Bottom, CubicOrientation.Forward, 2, 2, "ZYX", new[] { -1, -1, 1 } },
        new object[] { CubicOrientation.Bottom, CubicOrientation.Backward, 2, 0, "ZYX", new[] { -1, -1, 1 } },
        new object[] { CubicOrientation.Bottom, CubicOrientation.Left, 2, 1, "ZYX", new[] { -1, -1, 1 } },
        new object[] { CubicOrientation.Bottom, CubicOrientation.Right, 2, 3, "ZYX", new[] { -1, -1, 1 } },
        new object[] { CubicOrientation.Forward, CubicOrientation.Up, 3, 0, "XZY", new[] { 1, 1, -1 } },
        new object[] { CubicOrientation.Left, CubicOrientation.Up, 3, 0, "XZY", new[] { 1, 1, -1 } },
        new object[] { CubicOrientation.Backward, CubicOrientation.Bottom, 1, 0, "XZY", new[] { 1, -1, 1 } },
    };

    /// <summary>
    /// World direction for an orientation, with Z as forward. The default arm stands for Bottom, so
    /// any other value would also come out as down.
    /// </summary>
    private static Vector3 Direction(CubicOrientation o) => o switch
    {
        CubicOrientation.Forward => Vector3.UnitZ,
        CubicOrientation.Backward => -Vector3.UnitZ,
        CubicOrientation.Left => -Vector3.UnitX,
        CubicOrientation.Right => Vector3.UnitX,
        CubicOrientation.Up => Vector3.UnitY,
        _ => -Vector3.UnitY,
    };

    [Theory]
    [MemberData(nameof(CameraTable))]
    public void The_global_ring_frame_takes_quarter_turns_chosen_by_the_camera_directions(
        CubicOrientation up, CubicOrientation forward, int turnsX, int turnsY, string dims, int[] senses)
    {
        // No scene is needed: after the reset the test works on AngleComputer alone, passing it
        // camera directions.
        AppScope.Reset();
        var computer = AngleComputer.Instance;
        // Forward comes first here, while the table lists up first. The call must come before the
        // dimensions and senses are read, because it fills them in.
        var rotation = computer.GetAngleBasedOnCamera(forward, up);

        Assert.True(QuaternionX.Angle(QuaternionX.Euler(turnsX * 90f, turnsY * 90f, 0f), rotation) < 0.01f);
        // The frame looks the way the camera looks.
        Assert.True(Vector3.Dot(QuaternionX.Rotate(rotation, Vector3.UnitZ), Direction(forward)) > 0.999f);
        // Joins the three enum names into text such as ZYX, to be compared with the table's short
        // form.
        Assert.Equal(dims, "" + computer.XDimensionType + computer.YDimensionType + computer.ZDimensionType);
        Assert.Equal(senses, new[] { computer.SenseOnX, computer.SenseOnY, computer.SenseOnZ });
    }

    [Fact]
    public void A_sideways_camera_up_with_a_level_view_is_not_defined_and_keeps_the_last_description()
    {
        AppScope.Reset();
        var computer = AngleComputer.Instance;
        // Gives the computer a known description, XYZ with senses 1, -1, -1, which the undefined
        // case that follows must leave in place while it returns the identity.
        computer.GetAngleBasedOnCamera(CubicOrientation.Forward, CubicOrientation.Up);
        var rotation = computer.GetAngleBasedOnCamera(CubicOrientation.Forward, CubicOrientation.Left);
        Assert.Equal(Quaternion.Identity, rotation);
        Assert.Equal(DimensionType.Z, computer.ZDimensionType);
        Assert.Equal(new[] { 1, -1, -1 }, new[] { computer.SenseOnX, computer.SenseOnY, computer.SenseOnZ });
    }
}
