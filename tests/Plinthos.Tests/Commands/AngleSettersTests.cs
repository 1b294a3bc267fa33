/*
 * Checks the commands that turn elements: the handle drag, which gives degrees about the element's
 * DimensionType axis, and the one that applies the angle parameter. A test places a cube in a
 * SetterScene, selects it, calls StartDrag for a drag, runs the setter through the scene and
 * compares rotation and position before and after an undo. TurnTarget prepares a cube for a turn
 * about Y, and Handle makes the drag command. StartDrag fixes the pose that the drag is measured
 * from, so it must come after the pose is set and before the first run.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Engine.Mathematics;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;
using static Plinthos.Tests.Commands.SetterScene;

namespace Plinthos.Tests.Commands;

public class AngleSettersTests
{
    private static readonly Vector3 Start = new(1f, 0.5f, 2f);

    private static GeneratedElement TurnTarget(SetterScene s, Vector3? euler = null)
    {
        var cube = Add(Start, new Vector3(0.5f, 1f, 0.5f), euler);
        cube.DimensionType = DimensionType.Y;
        cube.Sense = 1;
        s.Select(cube);
        StartDrag(cube);
        return cube;
    }

    private static FromPreviousValueDimensionAndAmount_AngleSetter Handle(float degrees) => new(degrees, true, false);

    /// <summary>
    /// With stepping the fraction is cut first and the rest snaps to a multiple of 15: 37.9 becomes
    /// 37 and then 30, while 37.9 itself is nearer to 45. Without stepping only the fraction goes,
    /// towards zero, so -7.9 gives -7 and not -8.
    /// </summary>
    [Theory]
    [InlineData(true, 22f, 15f)]
    [InlineData(true, 37.9f, 30f)]
    [InlineData(true, 7f, 0f)]
    [InlineData(false, -7.9f, -7f)]
    [InlineData(false, 22.99f, 22f)]
    public void A_drag_turns_by_the_truncated_then_snapped_degrees_from_the_drag_start_pose(bool stepping, float amount, float expected)
    {
        using var s = new SetterScene(stepping);
        Buttons3DVisibilitySetter.Instance.SetViewAsRotateView(false);
        var start = QuaternionX.Euler(0f, 30f, 0f);
        var cube = TurnTarget(s, new Vector3(0f, 30f, 0f));

        // An earlier frame of the same drag does not add up: each frame gives the whole turn since the start.
        s.Run(Handle(amount / 2f), ActionCommandType.Angle, ParameterType.Angle);
        bool stored = s.Run(Handle(amount), ActionCommandType.Angle, ParameterType.Angle);

        // The turn multiplies the start pose from the right, so it is about the element's own Y
        // axis.
        AssertSameRotation(start * QuaternionX.AngleAxis(expected, Vector3.UnitY), cube.WorldAngle);
        AssertSameRotation(cube.WorldAngle, cube.PivotObject.Transform.Rotation);
        AssertPlaced(cube, Start);
        // With 7 degrees both frames snap to 0, so nothing changes and nothing is stored; the undo
        // below then finds an empty history.
        if (expected == 0f) Assert.False(stored);

        // Both frames may have been stored, for example -3 and then -7 degrees, but they belong to
        // one drag and go back with one press.
        s.Undo();
        AssertSameRotation(start, cube.WorldAngle);
        Assert.Equal(-1, History.CommandIndex);
    }

    [Fact]
    public void A_turn_about_a_shifted_rotation_centre_moves_the_centre_and_one_undo_puts_both_back()
    {
        using var s = new SetterScene();
        var cube = Add(Start, new Vector3(2f, 1f, 1f));
        cube.Position.RotationCenterShift = new Vector3(1f, 0f, 0f);
        cube.DimensionType = DimensionType.Y;
        cube.Sense = 1;
        s.Select(cube);
        StartDrag(cube);
        var pivotPoint = cube.Position.RotationCenterWorldPosition;
        AssertClose(Start + new Vector3(1f, 0f, 0f), pivotPoint);

        Assert.True(s.Run(Handle(90f), ActionCommandType.Angle, ParameterType.Angle));

        // A quarter turn about +Y takes the centre from -X of the pivot point to +Z of it (left-handed axes).
        AssertPlaced(cube, pivotPoint + QuaternionX.Rotate(QuaternionX.AngleAxis(90f, Vector3.UnitY), new Vector3(-1f, 0f, 0f)), 1e-4f);
        // The pivot point (2, 0.5, 2) is the fixed point of the turn, while the cube's centre
        // swings from (1, 0.5, 2) to (2, 0.5, 3).
        AssertClose(pivotPoint, cube.Position.RotationCenterWorldPosition);

        s.Undo();
        AssertSameRotation(Quaternion.Identity, cube.WorldAngle);
        AssertPlaced(cube, Start, 1e-5f);
        // The redo has to bring back the moved centre as well as the rotation, or the pivot point
        // would not end in the same place.
        s.Redo();
        AssertClose(pivotPoint, cube.Position.RotationCenterWorldPosition);
        Assert.Empty(s.NewErrors);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.5f, -1f, 1f)]
    public void Applying_the_angle_parameter_turns_the_element_about_its_rotation_centre_and_never_sends_it_to_the_origin(float sx, float sy, float sz)
    {
        using var s = new SetterScene();
        var cube = Add(Start, new Vector3(1f, 1f, 1f), new Vector3(0f, 10f, 0f));
        cube.Position.RotationCenterShift = new Vector3(sx, sy, sz);
        s.Select(cube);
        // Taken before the command runs, because the turn must leave this point where it was
        // whatever the shift.
        var pivotPoint = cube.Position.RotationCenterWorldPosition;
        // The parameter holds the whole rotation, not an amount to add: the cube starts at 10
        // degrees about Y and must end at exactly this target.
        var target = QuaternionX.Euler(20f, 45f, 0f);
        ((QuaternionParameter)ParametersValuesManager.Instance.GetParameter(ParameterType.Angle)).Value = target;

        Assert.True(s.Run(new FromParameter_AngleSetter(), ActionCommandType.Angle, ParameterType.Angle));

        AssertSameRotation(target, cube.WorldAngle);
        AssertClose(pivotPoint, cube.Position.RotationCenterWorldPosition);
        // Only without a shift do the rotation centre and the cube's centre coincide, so only then
        // does the cube stay in place.
        if (sx == 0f && sy == 0f && sz == 0f) AssertPlaced(cube, Start);
        // The start is about 2.29 from the origin, the root of 1 + 0.25 + 4, so a length of 1 or
        // less would mean that the position was lost.
        Assert.True(cube.Position.RealCenterWorldPosition.Length() > 1f, "the element went to the origin");

        s.Undo();
        AssertSameRotation(QuaternionX.Euler(0f, 10f, 0f), cube.WorldAngle);
        AssertPlaced(cube, Start, 1e-5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Children_keep_their_world_pose_unless_the_apply_to_children_switch_is_on(bool applyToChildren)
    {
        using var s = new SetterScene();
        s.App.SetApplyToChildren(applyToChildren);
        var parent = TurnTarget(s);
        var child = Add(Start + new Vector3(2f, 0f, 0f), parentId: parent.id);
        var childStart = child.Position.RealCenterWorldPosition;

        Assert.True(s.Run(Handle(90f), ActionCommandType.Angle, ParameterType.Angle));

        if (applyToChildren)
        {
            // The child swings with the parent: its offset (2, 0, 0) becomes (0, 0, -2), which
            // takes it from (3, 0.5, 2) to (1, 0.5, 0).
            AssertPlaced(child, Start + QuaternionX.Rotate(QuaternionX.AngleAxis(90f, Vector3.UnitY), new Vector3(2f, 0f, 0f)), 1e-4f);
            AssertSameRotation(parent.WorldAngle, child.WorldAngle);
        }
        else
        {
            // With the switch off, the child must stay in place in the world although its parent
            // turned by 90 degrees.
            AssertPlaced(child, childStart, 1e-4f);
            AssertSameRotation(Quaternion.Identity, child.WorldAngle);
        }
        s.Undo();
        AssertPlaced(child, childStart, 1e-4f);
        AssertSameRotation(Quaternion.Identity, child.WorldAngle);
    }

    [Fact]
    public void Drags_about_different_axes_do_not_group_under_one_undo()
    {
        using var s = new SetterScene();
        var cube = TurnTarget(s);
        Assert.True(s.Run(Handle(30f), ActionCommandType.Angle, ParameterType.Angle));
        cube.DimensionType = DimensionType.X;
        // The second drag starts from the pose already turned by 30 degrees about Y. Amount and
        // command are the same as before, so only the axis keeps the two apart.
        StartDrag(cube);
        Assert.True(s.Run(Handle(30f), ActionCommandType.Angle, ParameterType.Angle));

        // The first press takes back the X turn alone and leaves the 30 degrees about Y.
        s.Undo();
        AssertSameRotation(QuaternionX.AngleAxis(30f, Vector3.UnitY), cube.WorldAngle);
        s.Undo();
        AssertSameRotation(Quaternion.Identity, cube.WorldAngle);
    }
}
