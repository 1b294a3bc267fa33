/*
 * Checks how size setters change elements, and how undo and redo treat the result, by running them
 * through the update factory in a SetterScene. A drag test places an element, gives it a handle
 * axis and sense, selects it, records its drag-start pose with StartDrag, and only then calls Run
 * once per frame. The checks then compare the stored size and centre with the scene objects,
 * before and after undo. Other tests apply a size from the parameter or a typed field, which needs
 * no drag start. The snapping and clamping rules are tested by calling DimSnaper and
 * NewSizeComputer directly.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI;
using static Plinthos.Tests.Commands.SetterScene;

namespace Plinthos.Tests.Commands;

public class SizeSettersTests
{
    /// <summary>
    /// With side 0.5 around this centre, a cube spans 0.75 to 1.25 on X, 0.25 to 0.75 on Y and 1.75
    /// to 2.25 on Z.
    /// </summary>
    private static readonly Vector3 Start = new(1f, 0.5f, 2f);
    private static readonly Vector3 Half = new(0.5f, 0.5f, 0.5f);

    // The handle resize executor's setter for a drag of `amount` on the handle of `axis` (sense and sign of the handle).
    private static FromPreviousValueDimensionsAndAmount_SizeSetter Handle(float amount, DimensionType axis, int sign) =>
        new(amount, true, axis, sign, DragDirection.X);

    /// <summary>
    /// The axis and sense are stored on the element itself, while the sign travels in the setter. A
    /// test therefore has to set up both sides consistently before it runs a drag.
    /// </summary>
    private static GeneratedElement HandleTarget(DimensionType axis, int sense)
    {
        var cube = Add(Start, Half);
        cube.DimensionType = axis;
        cube.Sense = sense;
        return cube;
    }

    /// <summary>
    /// The rows cover both signs, a reversed sense, and a negative amount, which must shrink the
    /// cube instead of growing it.
    /// </summary>
    [Theory]
    [InlineData(DimensionType.X, 1, 1, 400f)]
    [InlineData(DimensionType.X, 1, -1, 400f)]
    [InlineData(DimensionType.Y, -1, 1, 250f)]
    [InlineData(DimensionType.Z, 1, 1, -30f)]
    public void An_asymmetrical_handle_resize_keeps_the_opposite_face_and_one_undo_restores_it(DimensionType axis, int sense, int sign, float amount)
    {
        using var s = new SetterScene();
        var cube = HandleTarget(axis, sense);
        s.Select(cube);
        StartDrag(cube);
        // Points from the centre to the dragged face. For axis Y with sense -1 and sign 1 it is
        // (0, -1, 0), so the bottom face moves and the top one must stay.
        var direction = Vector3Helpers.CreateVectorFromDimension(axis) * sense * sign;
        // Reads the element's current centre and size at each call, so the same function gives the
        // face before and after the resize. In the first row it starts at X = 1 - 0.5 / 2 = 0.75.
        Vector3 KeptFace() => cube.Position.RealCenterWorldPosition - direction * Vector3Helpers.GetValueOnDimension(cube.StandardWorldScale, axis) / 2f;
        var faceBefore = KeptFace();

        // Two frames of one drag: each works from the drag-start size.
        Assert.True(s.Run(Handle(amount / 2f, axis, sign), ActionCommandType.Resize));
        Assert.True(s.Run(Handle(amount, axis, sign), ActionCommandType.Resize));

        // The setter turns the drag amount into a size change, so the test measures that change
        // and checks its sign and its effects instead of expecting a fixed number.
        float change = Vector3Helpers.GetValueOnDimension(cube.StandardWorldScale - Half, axis);
        Assert.True(MathF.Abs(change) > 0.01f, "the size did not change: " + cube.StandardWorldScale);
        Assert.Equal(MathF.Sign(amount), MathF.Sign(change));
        // Adds the measured change to the dragged axis alone, so a change on either of the other
        // two sides fails here.
        AssertClose(Half + Vector3Helpers.CreateVectorFromDimension(axis) * change, cube.StandardWorldScale);
        AssertClose(faceBefore, KeptFace());
        AssertPlaced(cube, cube.Position.RealCenterWorldPosition);
        // The mesh holds a scale converted for its prefab type, not the standard size, so the
        // stored size has to be converted before the two can be compared.
        AssertClose(PrefabHelpers.ConvertStandardToNotStandardLocalScale(cube.StandardWorldScale, cube.PrefabType), cube.MeshObject.Transform.LocalScale);

        // One press takes back both frames: the size equals the starting one exactly and the index
        // falls to -1, which leaves nothing to undo.
        s.Undo();
        Assert.Equal(Half, cube.StandardWorldScale);
        AssertPlaced(cube, Start, 1e-5f);
        Assert.Equal(-1, History.CommandIndex);

        s.Redo();
        AssertClose(faceBefore, KeptFace());
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void A_symmetrical_resize_grows_about_the_centre_by_twice_the_asymmetrical_change()
    {
        using var s = new SetterScene();
        var a = HandleTarget(DimensionType.X, 1);
        s.Select(a);
        StartDrag(a);
        Assert.True(s.Run(Handle(300f, DimensionType.X, 1), ActionCommandType.Resize));
        // Growth of the first cube, measured in the resize type the editor opens with. It is the
        // yardstick for the second cube.
        float asymmetrical = a.StandardWorldScale.X - 0.5f;

        // The first cube must leave the selection, or the second run would resize it too.
        SelectedElements.Instance.ResetSelection(true);
        var b = HandleTarget(DimensionType.X, 1);
        s.Select(b);
        StartDrag(b);
        s.App.SetResizeType(ResizeType.Symetrical);
        Assert.True(s.Run(Handle(300f, DimensionType.X, 1), ActionCommandType.Resize));

        // The dragged face moves as before and the opposite one mirrors it. If the first cube grew
        // by 0.3, this one has to grow by 0.6, with its centre still at Start.
        Assert.Equal(2f * asymmetrical, b.StandardWorldScale.X - 0.5f, 4);
        AssertPlaced(b, Start);
    }

    [Theory]
    [InlineData(DimensionType.X)]
    [InlineData(DimensionType.XYZ)]
    public void Dragging_below_the_minimum_keeps_every_side_at_a_thousandth(DimensionType axis)
    {
        using var s = new SetterScene();
        // An element gets a single axis even in the XYZ row; there only the setter carries the
        // three-axis value.
        var cube = HandleTarget(axis == DimensionType.XYZ ? DimensionType.X : axis, 1);
        s.Select(cube);
        StartDrag(cube);
        // An amount this large would push the side far below zero. Run still returns true, because
        // the side does change, from 0.5 down to the minimum.
        Assert.True(s.Run(Handle(-1e6f, axis, 1), ActionCommandType.Resize));
        // The small allowance absorbs float rounding just below the minimum.
        Assert.All(new[] { cube.StandardWorldScale.X, cube.StandardWorldScale.Y, cube.StandardWorldScale.Z },
            side => Assert.True(side >= NewSizeComputer.MinSide - 1e-7f, "side " + side));
        s.Undo();
        Assert.Equal(Half, cube.StandardWorldScale);
    }

    [Fact]
    public void A_plane_without_children_keeps_its_thickness()
    {
        using var s = new SetterScene();
        // The plane's thickness is its X side, 0.02. A three-axis drag has to leave it alone while
        // the Y side grows past 1.
        var plane = Add(Start, new Vector3(0.02f, 1f, 1f), shape: PrefabType.Plane);
        plane.DimensionType = DimensionType.XYZ;
        s.Select(plane);
        StartDrag(plane);
        Assert.True(s.Run(Handle(500f, DimensionType.XYZ, 1), ActionCommandType.Resize));
        Assert.Equal(0.02f, plane.StandardWorldScale.X, 5);
        Assert.True(plane.StandardWorldScale.Y > 1f);
    }

    [Fact]
    public void Resizing_the_only_child_of_a_group_node_is_undone_on_that_child_and_the_group_node_is_left_as_it_was()
    {
        using var s = new SetterScene();
        var group = Add(new Vector3(0f, 1f, 0f), Vector3.One, shape: PrefabType.Invisible);
        var child = Add(new Vector3(0.5f, 1.25f, 0.25f), Half, parentId: group.id);
        // The group is what gets selected, but the drag acts on its only child, so the axis and
        // sense go on the child.
        child.DimensionType = DimensionType.X;
        child.Sense = 1;
        Buttons3DVisibilitySetter.Instance.SetViewAsResizeView(false);
        s.Select(group);
        // Both need a drag-start pose: the group as the selected element and the child as the one
        // that is resized.
        StartDrag(group, child);
        // An asymmetrical resize moves the child's centre, so the centre is kept here to prove
        // that undo restores the position as well as the size.
        var childCenter = child.Position.RealCenterWorldPosition;

        Assert.True(s.Run(Handle(400f, DimensionType.X, 1), ActionCommandType.Resize));
        Assert.True(child.StandardWorldScale.X > 0.5f, "the handles act on the child");
        Assert.Equal(Vector3.One, group.StandardWorldScale);

        s.Undo();
        Assert.Equal(Vector3.One, group.StandardWorldScale);
        AssertPlaced(group, new Vector3(0f, 1f, 0f));
        Assert.Equal(Half, child.StandardWorldScale);
        AssertPlaced(child, childCenter);
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void Applying_the_size_parameter_keeps_the_centre_and_is_one_undo_step()
    {
        using var s = new SetterScene();
        var cube = Add(Start, Half);
        s.Select(cube);
        var size = new Vector3(1f, 2f, 0.75f);
        ((Vector3Parameter)ParametersValuesManager.Instance.GetParameter(ParameterType.Size)).Value = size;

        Assert.True(s.Run(new FromParameter_SizeSetter(), ActionCommandType.Size));
        // The expected value is the parameter's size as the manager gives it in standard form, not
        // the raw vector assigned above.
        Assert.Equal(ParametersValuesManager.Instance.GetStandardSizeValue(), cube.StandardWorldScale);
        AssertPlaced(cube, Start);
        // A run that changes nothing returns false and stores no command, which is why the history
        // still holds a single entry.
        Assert.False(s.Run(new FromParameter_SizeSetter(), ActionCommandType.Size), "the same size again is no change");
        Assert.Single(History.Commands);

        s.Undo();
        Assert.Equal(Half, cube.StandardWorldScale);
        AssertPlaced(cube, Start);
    }

    [Fact]
    public void A_typed_size_changes_only_the_axis_of_its_field()
    {
        using var s = new SetterScene();
        var cube = Add(Start, Half);
        s.Select(cube);
        Assert.True(s.Run(new FromInputField_SizeSetter(1.5f, 2), ActionCommandType.Size));
        // The field index is mapped to an axis by the orientation computer, so index 2 must not be
        // taken to mean Z.
        var axis = NewElementsOrientationComputer.Instance.GetDimensionOnIndex(2);
        var shown = cube.GetDisplayedSizeValue();
        Assert.Equal(1.5f, Vector3Helpers.GetValueOnDimension(shown, axis), 4);
        // Counts the sides that moved away from 0.5. Exact comparison works because 0.5 has an
        // exact float form and an untouched side keeps it.
        Assert.Equal(1, new[] { cube.StandardWorldScale.X, cube.StandardWorldScale.Y, cube.StandardWorldScale.Z }.Count(v => v != 0.5f));
        s.Undo();
        Assert.Equal(Half, cube.StandardWorldScale);
    }

    /// <summary>
    /// The smallest side is rounded to the step and the others are scaled by the same factor. In
    /// the second row 0.3 is 1.2 steps, so it becomes 0.25, and the factor 0.25 / 0.3 turns 0.6 and
    /// 0.9 into 0.5 and 0.75. In the last row 0.1 is 0.4 steps and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 1.2f, 1.3f, 0.25f, 1f)]
    [InlineData(0.6f, 0.3f, 0.9f, 0.25f, 0.25f)]
    [InlineData(0.4f, 0.4f, 0.1f, 0.25f, 0f)]
    public void A_three_axis_snap_lands_the_smallest_side_on_the_step_and_keeps_the_proportions(float x, float y, float z, float step, float smallest)
    {
        var value = new Vector3(x, y, z);
        var snapped = DimSnaper.SnapValue(value, DimensionsManager.Get3Dimensions(), step, false);
        float min = MathF.Min(x, MathF.Min(y, z));
        Assert.Equal(smallest, MathF.Min(snapped.X, MathF.Min(snapped.Y, snapped.Z)), 5);
        if (smallest > 0f) AssertClose(value * (smallest / min), snapped);
    }

    /// <summary>
    /// With a step of 0.25, 0.0004 rounds to zero steps, and refusing zero lifts it to one step.
    /// 0.375 is 1.5 steps and becomes two, 0.5. 0.125 is half a step and ends at one step, 0.25,
    /// with zero refused.
    /// </summary>
    [Theory]
    [InlineData(0.0004f, 0.25f, true, 0.25f)]
    [InlineData(0.0004f, 0.25f, false, 0f)]
    [InlineData(0.375f, 0.25f, true, 0.5f)]
    [InlineData(0.125f, 0.25f, true, 0.25f)]
    public void A_single_axis_snap_rounds_halves_to_even_and_can_refuse_zero(float value, float step, bool preventNull, float expected)
    {
        var snapped = DimSnaper.SnapValue(new Vector3(value, 7f, 7f), DimensionsManager.GetDimensions(DimensionType.X), step, preventNull);
        Assert.Equal(expected, snapped.X, 5);
        Assert.Equal(7f, snapped.Y);
    }

    [Fact]
    public void While_a_help_animation_plays_drag_sizes_are_not_rounded()
    {
        using var s = new SetterScene(stepping: true);
        var axes = DimensionsManager.GetDimensions(DimensionType.X);
        // This overload takes no step and uses the panel's own, so stepping must be on: 0.3 snaps
        // to 0.25. Once the lesson has started, the same call returns 0.3 unchanged.
        Assert.Equal(0.25f, DimSnaper.SnapValue(new Vector3(0.3f, 1f, 1f), axes, false).X, 5);
        s.App.StartLesson();
        Assert.Equal(0.3f, DimSnaper.SnapValue(new Vector3(0.3f, 1f, 1f), axes, false).X, 5);
    }

    [Fact]
    public void Undoing_a_group_resize_restores_every_element_and_a_deleted_one_only_logs_its_id()
    {
        using var s = new SetterScene();
        var parent = Add(Start, Half);
        var a = Add(Start + new Vector3(1f, 0f, 0f), Half, parentId: parent.id);
        var b = Add(Start + new Vector3(0f, 1f, 0f), Half, parentId: parent.id);
        s.App.SetApplyToChildren(true);
        s.Select(parent);
        // Guards the setup: the rest of the test means nothing unless the selection and the
        // children switch together put the editor in group resize.
        Assert.True(ParentChildAccess.Instance.ShouldResizeChildren());
        parent.DimensionType = DimensionType.XYZ;
        StartDrag(parent);
        Assert.True(s.Run(Handle(400f, DimensionType.XYZ, 1), ActionCommandType.Resize));
        // Has to run after the drag and before the child's size is read, since the next check
        // relies on the stored sizes of the branch.
        GEPositionHelpers.ResetBranchSizesAndPositionsAfterGroupResize();
        Assert.True(a.StandardWorldScale.X > 0.5f, "the child grew with the group: " + a.StandardWorldScale);
        // Removed only after the resize was stored, so the command still refers to this element
        // when undo reaches it. Undo must log the id and go on restoring the others.
        b.SetElementAsRemoved(true, 0);

        s.Undo();
        foreach (var e in new[] { parent, a }) Assert.Equal(Half, e.StandardWorldScale);
        AssertPlaced(parent, Start);
        AssertPlaced(a, Start + new Vector3(1f, 0f, 0f));
        Assert.Contains("Unexpected element does not exist. subElementInfo.ElementId: " + b.id, s.NewErrors);

        // Redo scales the group again and brings every stored size and position up to date with the scene.
        s.Redo();
        // A pivot scale of one shows that the group's scaling is now held in the elements' own
        // sizes and no longer in the pivot.
        Assert.Equal(Vector3.One, parent.PivotObject.Transform.LocalScale);
        Assert.True(a.StandardWorldScale.X > 0.5f, "the child grew again: " + a.StandardWorldScale);
        AssertClose(a.MeshObject.Transform.Position, a.Position.RealCenterWorldPosition);
    }

    /// <summary>
    /// Sides are limited to 0.001 and 100. A group is scaled as a whole from its start size 2, 1,
    /// 0.5: a side of 200 is cut to 100, a factor of 50, giving 100, 50, 25. At the low end 0.5 may
    /// shrink only to 0.001, giving 0.004, 0.002, 0.001. When one side is too small and another too
    /// large, the upper limit decides.
    /// </summary>
    [Theory]
    [InlineData(true, 200f, 1f, 1f, 100f, 50f, 25f)]
    [InlineData(true, 0.0001f, 1f, 1f, 0.004f, 0.002f, 0.001f)]
    [InlineData(true, 0.0001f, 1f, 150f, 100f, 50f, 25f)]
    [InlineData(false, 200f, 0.0001f, 1f, 100f, 0.001f, 1f)]
    public void The_clamps_keep_a_groups_proportions_and_clamp_a_single_element_per_side(bool group, float x, float y, float z, float ex, float ey,
        float ez)
    {
        using var s = new SetterScene();
        var parent = Add(Start, Half);
        Add(Start + Vector3.UnitX, Half, parentId: parent.id);
        s.App.SetApplyToChildren(group);
        s.Select(parent);
        // The clamp takes no group argument, so its mode has to come from the editor state
        // prepared above.
        Assert.Equal(group, ParentChildAccess.Instance.ShouldResizeChildren());
        var startSize = new Vector3(2f, 1f, 0.5f);
        if (!group) startSize = Vector3.One;
        AssertClose(new Vector3(ex, ey, ez), NewSizeComputer.ClampMinMaxSize(new Vector3(x, y, z), startSize), 1e-5f);
    }
}
