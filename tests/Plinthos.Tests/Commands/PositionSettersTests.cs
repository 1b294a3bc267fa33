/*
 * Tests the setters that move elements: typed coordinates, drags across the camera plane, drags in
 * depth, handle moves along an axis, and the stand-alone move command. Most tests build a
 * SetterScene, add cubes at known places, select them and run a setter as a command, then compare
 * the placement after the move and after undo. The order matters, because shift setters read the
 * selection, and handle moves the drag state, when they are constructed. Refused moves must return
 * false and leave the element where it was.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI;
using static Plinthos.Tests.Commands.SetterScene;

namespace Plinthos.Tests.Commands;

public class PositionSettersTests
{
    /// <summary>
    /// The three coordinates are not all equal and none is zero, so a move on the wrong axis or a
    /// reset to the origin shows up.
    /// </summary>
    private static readonly Vector3 Start = new(0.5f, 0.5f, 1f);

    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 3.5f)]
    [InlineData(3, -4f)]
    public void A_typed_coordinate_moves_the_element_on_that_axis_and_one_undo_puts_it_back(int index, float value)
    {
        using var s = new SetterScene();
        var cube = Add(Start);
        s.Select(cube);
        Assert.True(s.Run(new PositionParameterSetter(value, index), ActionCommandType.Position, ParameterType.Position));
        // Typed values are in grid units and are divided by GridSizeCoeff to give world units.
        // Index 1 also flips the sign: typing 2 places the centre at x = -2 / GridSizeCoeff. The
        // other two coordinates must keep their starting values.
        var expected = index switch
        {
            1 => new Vector3(-value / Constants.GridSizeCoeff, Start.Y, Start.Z),
            2 => new Vector3(Start.X, value / Constants.GridSizeCoeff, Start.Z),
            _ => new Vector3(Start.X, Start.Y, value / Constants.GridSizeCoeff),
        };
        AssertPlaced(cube, expected);
        s.Undo();
        AssertPlaced(cube, Start);
    }

    [Fact]
    public void A_camera_plane_drag_moves_the_element_across_the_screen_and_one_undo_restores_it()
    {
        using var s = new SetterScene();
        var cube = Add(Start);
        s.Select(cube);
        var before = OnScreen(cube);
        // Depth along the camera's view is noted before the drag. A camera plane drag may change
        // all three world coordinates but must keep this one, compared below to 3 decimals.
        float depth = MainCameraHelpers.GetLocalZ(cube.Position.RealCenterWorldPosition);
        Assert.True(s.Run(new XYShiftPositionParameterSetter(new Vector2(60f, -30f)), ActionCommandType.Position, ParameterType.Position));
        var after = OnScreen(cube);
        Assert.True(after.X - before.X > 1f, "moved right on screen: " + before + " -> " + after);
        // Screen y grows upwards, so the drag of -30 must lower it.
        Assert.True(after.Y - before.Y < -0.5f, "moved down on screen: " + before + " -> " + after);
        // The aim, where the next element goes, stands beside the moved element, to its right.
        var aim = MainCameraMover.Instance.MainCamera.WorldToScreenPoint(AimingObjectManager.Instance.AimingObject.Transform.Position);
        Assert.True(aim.X - after.X > 1f, "the aim is not to the right of the moved element: " + aim + " beside " + after);
        Assert.Equal(depth, MainCameraHelpers.GetLocalZ(cube.Position.RealCenterWorldPosition), 3);
        AssertPlaced(cube, cube.Position.RealCenterWorldPosition);
        s.Undo();
        AssertPlaced(cube, Start);
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void Without_a_selection_a_shift_setter_logs_and_moves_nothing()
    {
        using var s = new SetterScene();
        var cube = Add(Start);
        // Constructed while nothing is selected, on purpose: the constructor looks for the element
        // that sets the depth, logs the error and leaves depthDefined false.
        var setter = new XYShiftPositionParameterSetter(new Vector2(50f, 0f));
        Assert.Contains("Unexpected no selected elements", s.NewErrors);
        Assert.False(setter.depthDefined);
        // Selecting the cube afterwards does not repair the setter. Its depth was settled at
        // construction, so the run is still refused.
        s.Select(cube);
        Assert.False(s.Run(setter, ActionCommandType.Position, ParameterType.Position));
        AssertPlaced(cube, Start);
    }

    /// <summary>
    /// The cases show that 300 itself is accepted, 300.5 is not, and -400 on this axis is. A
    /// refusal also leaves a log entry ending in "would be too far".
    /// </summary>
    [Theory]
    [InlineData(300.5f, false)]
    [InlineData(300f, true)]
    [InlineData(-400f, true)]
    public void A_handle_move_to_beyond_300_on_an_axis_is_refused(float x, bool accepted)
    {
        using var s = new SetterScene();
        var camera = MainCameraMover.Instance.MainCamera.Transform;
        // Far ahead of the camera (which looks towards -Z), so the x bound alone decides.
        var cube = Add(new Vector3(x, camera.Position.Y, camera.Position.Z - 450f));
        s.Select(cube);
        StartDrag(cube);
        // The handle setter relies on this drag state, so the drag, its starting depth, the
        // position view and the global mode are all set before it is constructed.
        MoveElementsExecutor.UsedDepthFromStart = MainCameraHelpers.GetLocalZ(cube.Position.RealCenterWorldPosition);
        Buttons3DVisibilitySetter.Instance.SetViewAsPositionView(false);
        s.App.SetGlobalMoves(true);
        // A step too small to move the centre at 3 decimals: only the bounds decide.
        var setter = new LocalShiftPositionParameterSetter(new Vector2(1e-6f, 0f), DimensionType.Y);
        Assert.True(setter.depthDefined);
        // Calls the computation directly and not through a command, so the result reflects the
        // bounds check and not whether the tiny move counts as a change.
        Assert.Equal(accepted, setter.ComputeNewRealCenterInWorldSpace(cube, out _, out _));
        if (!accepted) Assert.Contains(Log.Recent, r => r.Message.EndsWith("would be too far"));
    }

    [Fact]
    public void A_global_handle_move_goes_along_the_world_axis_and_more_than_100_from_the_start_is_refused_silently()
    {
        using var s = new SetterScene();
        // Turned by 45 degrees about Y, so the cube's own X axis differs from the world's. A move
        // along the local axis would change z as well, and the assertions on y and z would catch
        // it.
        var cube = Add(Start, euler: new Vector3(0f, 45f, 0f));
        s.Select(cube);
        StartDrag(cube);
        MoveElementsExecutor.UsedDepthFromStart = MainCameraHelpers.GetLocalZ(cube.Position.RealCenterWorldPosition);
        Buttons3DVisibilitySetter.Instance.SetViewAsPositionView(false);
        s.App.SetGlobalMoves(true);

        Assert.True(s.Run(new LocalShiftPositionParameterSetter(new Vector2(10000f, 0f), DimensionType.X), ActionCommandType.Position,
            ParameterType.Position));
        var moved = cube.Position.RealCenterWorldPosition;
        Assert.True(moved.X > Start.X + 0.1f, "moved along +X: " + moved);
        Assert.Equal(Start.Y, moved.Y, 4);
        Assert.Equal(Start.Z, moved.Z, 4);

        int mark = s.App.Errors.Count;
        Log.Recent.Clear();
        // The same drag a thousand times longer goes past the limit of 100 from the start. It is
        // refused as a whole, not cut short at the limit, and logs no error.
        Assert.False(s.Run(new LocalShiftPositionParameterSetter(new Vector2(1e7f, 0f), DimensionType.X), ActionCommandType.Position,
            ParameterType.Position));
        AssertPlaced(cube, moved);
        Assert.Empty(s.App.ErrorsSince(mark));

        // One undo leads straight back to Start, which also shows that the refused move was not
        // stored as a step.
        s.Undo();
        AssertPlaced(cube, Start);
    }

    [Fact]
    public void A_depth_drag_on_an_element_700_or_more_away_cannot_push_it_further_but_can_pull_it_back()
    {
        using var s = new SetterScene();
        var camera = MainCameraMover.Instance.MainCamera.Transform;
        // 720 ahead along the view, beyond the limit of 700, so only the direction of the drag
        // decides: +100 pushes away and is refused, -100 pulls closer and is accepted.
        var far = camera.Position + camera.Forward * 720f;
        var cube = Add(far);
        s.Select(cube);
        Assert.False(s.Run(new ZShiftPositionParameterSetter(new Vector2(100f, 0f)), ActionCommandType.Position, ParameterType.Position));
        Assert.Empty(History.Commands);
        Assert.True(s.Run(new ZShiftPositionParameterSetter(new Vector2(-100f, 0f)), ActionCommandType.Position, ParameterType.Position));
        Assert.True(MainCameraHelpers.GetLocalZ(cube.Position.RealCenterWorldPosition) < MainCameraHelpers.GetLocalZ(far));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_a_parent_moves_its_children_only_with_the_apply_to_children_switch(bool applyToChildren)
    {
        using var s = new SetterScene();
        s.App.SetApplyToChildren(applyToChildren);
        var parent = Add(Start);
        var child = Add(Start + new Vector3(1f, 0f, 0f), parentId: parent.id);
        s.Select(parent);
        Assert.True(s.Run(new XYShiftPositionParameterSetter(new Vector2(60f, 0f)), ActionCommandType.Position, ParameterType.Position));
        // The shift is measured on the parent and not worked out from the drag, so the child is
        // checked against the distance really moved. With the switch off, its expected shift is
        // zero.
        var shift = parent.Position.RealCenterWorldPosition - Start;
        AssertPlaced(child, Start + new Vector3(1f, 0f, 0f) + (applyToChildren ? shift : Vector3.Zero), 1e-3f);
        s.Undo();
        AssertPlaced(parent, Start);
        AssertPlaced(child, Start + new Vector3(1f, 0f, 0f), 1e-4f);
    }

    [Fact]
    public void Moving_the_only_child_of_a_group_node_moves_the_group_and_undo_takes_the_group_back_too()
    {
        using var s = new SetterScene();
        s.App.SetApplyToChildren(true);
        var groupAt = new Vector3(0f, 1f, 0f);
        var childAt = new Vector3(0.5f, 1.25f, 0.25f);
        // An Invisible element serves as the group node. It is not selected; it has to follow
        // because its only child moves while the apply to children switch is on.
        var group = Add(groupAt, Vector3.One, shape: PrefabType.Invisible);
        var child = Add(childAt, parentId: group.id);
        s.Select(child);

        Assert.True(s.Run(new XYShiftPositionParameterSetter(new Vector2(80f, 40f)), ActionCommandType.Position, ParameterType.Position));
        // Kept from the first move so that redo can be held to the same distance for both group
        // and child.
        var shift = child.Position.RealCenterWorldPosition - childAt;
        Assert.True(shift.Length() > 0.01f);
        AssertPlaced(group, groupAt + shift, 1e-3f);

        s.Undo();
        AssertPlaced(group, groupAt, 1e-4f);
        AssertPlaced(child, childAt, 1e-4f);

        s.Redo();
        AssertPlaced(group, groupAt + shift, 1e-3f);
        AssertPlaced(child, childAt + shift, 1e-3f);
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void A_stand_alone_move_command_moves_the_pivot_and_undo_puts_it_back()
    {
        using var s = new SetterScene();
        var cube = Add(Start);
        // Takes the element and both end points directly, so no selection is made here. The call
        // itself executes the move and stores it as the only step.
        PositionCommandsFactory.Instance.CreatePositionCommand(cube, Start, new Vector3(3f, 0.5f, 1f));
        AssertPlaced(cube, new Vector3(3f, 0.5f, 1f));
        Assert.Equal(0.3f, History.Commands.Single().WaitDuration);
        s.Undo();
        AssertPlaced(cube, Start);
    }
}
