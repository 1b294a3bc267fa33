/*
 * Drags the resize bars and the corner handle and checks which sizes, faces and centres change.
 * Bar tests first set the resize type, then work out the outward direction on screen from the
 * bar's place beside the cube, so one body serves left, right, up and down. Corner tests use a
 * diagonal drag and look for equal or proportional change on the three axes, down to a smallest
 * size. Others check that the size fields match the cube and that the resize type toggles and
 * resets. Sizes and centres are read before the drag, as the reference for the checks afterwards.
 */
using System.Numerics;
using Plinthos.Frame;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tests.HandleDrag;

/// <summary>A bar drag stretches the selection: the opposite face stays in the asymmetrical type, the centre in the symmetrical one.</summary>
public class ResizeDragTests
{
    [Theory]
    [InlineData("ResizeXRightButton", 0, false)]
    [InlineData("ResizeXLeftButton", 0, false)]
    [InlineData("ResizeYUpButton", 1, false)]
    [InlineData("ResizeYDownButton", 1, false)]
    [InlineData("ResizeXRightButton", 0, true)]
    [InlineData("ResizeYUpButton", 1, true)]
    public void Dragging_a_bar_outward_stretches_that_axis_keeping_the_opposite_face_or_the_centre(string bar, int axis, bool symmetrical)
    {
        using var s = new DragScene(view: ViewType.Resize);
        // A new scene starts asymmetrical, so one switch is enough; it must come before the drag
        // that is to use it.
        if (symmetrical) ResizeTypeManager.Instance.SwitchResizeType();
        Assert.Equal(symmetrical, ResizeTypeManager.Instance.IsSymetricalResize);
        var size0 = s.Cube.StandardWorldScale;
        var center0 = s.Cube.Position.RealCenterWorldPosition;
        int history = DragScene.HistoryCount;
        var from = DragScene.HandlePoint(bar);
        var handleWorld = InGameUIHandler.Instance.UIelements[bar].GameObject.Transform.Position;
        // Which side of the cube the bar stands on, along the axis, and the way out of the cube on screen.
        float side = MathF.Sign(Component(handleWorld - center0, axis));
        // A handle whose own origin lies level with the centre on this axis gives sign 0, so the
        // position of its second child decides the side instead.
        if (side == 0f) side = MathF.Sign(Component(InGameUIHandler.Instance.UIelements[bar].GameObject.Transform.GetChild(1).Position - center0, axis));
        // Projecting the centre and a point one unit out on the bar's side gives the outward
        // direction in pixels. For a left bar side is -1, so the drag goes the other way and still
        // stretches.
        var outward = Vector2.Normalize(DragScene.OnScreen(center0 + Unit(axis) * side) - DragScene.OnScreen(center0));

        s.Drag(from, outward * 60f);

        var size1 = s.Cube.StandardWorldScale;
        var center1 = s.Cube.Position.RealCenterWorldPosition;
        Assert.True(Component(size1, axis) > Component(size0, axis) + 1e-3f, "size " + size0 + " -> " + size1);
        // The two axes not being dragged must keep their size to four decimals.
        for (int other = 0; other < 3; other++)
            if (other != axis) Assert.Equal(Component(size0, other), Component(size1, other), 4);
        if (symmetrical) Assert.True(Vector3.Distance(center0, center1) < 1e-3f, "the centre moved: " + center0 + " -> " + center1);
        else
        {
            // The face opposite the bar lies half a size from the centre, away from side. With
            // side 1, centre 0 and size 0.3 it is at -0.15; after growing to 0.5 with the centre
            // at 0.1 it is still at -0.15.
            float opposite0 = Component(center0, axis) - side * Component(size0, axis) / 2f;
            float opposite1 = Component(center1, axis) - side * Component(size1, axis) / 2f;
            Assert.Equal(opposite0, opposite1, 3);
        }

        s.Undo();
        Assert.Equal(history, DragScene.HistoryCount);
        // After the undo, size and centre must equal the starting values exactly, with no
        // tolerance.
        Assert.Equal(size0, s.Cube.StandardWorldScale);
        Assert.Equal(center0, s.Cube.Position.RealCenterWorldPosition);
    }

    [Theory]
    [InlineData("ResizeXYZButton", -1f)]
    [InlineData("ResizeXYZButton", 1f)]
    [InlineData("ResizeXRightButton", 1f)]
    public void After_a_size_drag_the_size_fields_show_the_new_size(string handle, float direction)
    {
        using var s = new DragScene(view: ViewType.Resize);
        var size0 = s.Cube.GetDisplayedSizeValue();

        s.Drag(DragScene.HandlePoint(handle), new Vector2(40f, 40f) * direction);

        var size1 = s.Cube.GetDisplayedSizeValue();
        Assert.NotEqual(size0, size1);
        // The fields show sizes multiplied by this unit coefficient, so the cube's values are
        // scaled by it before comparing.
        float k = InputFieldsValuesSetter.UnitCoeff;
        var fields = InputFieldsMB.Current;
        Assert.True(fields.IsShown(1) && fields.IsShown(2));
        // Field 1 shows the size along the axis seen across the screen, field 2 along the axis seen upright.
        var orientation = Plinthos.Model.NewElementsOrientationComputer.Instance;
        // Parsing with the invariant culture reads the dot as the decimal sign whatever the
        // machine's regional settings.
        float Shown(int index) => float.Parse(fields.GetInputField(index).Value, System.Globalization.CultureInfo.InvariantCulture);
        // The orientation object says which world dimension each field stands for, so the check
        // does not assume field 1 is X.
        Assert.Equal(Plinthos.Core.Vector3Helpers.GetValueOnDimension(size1, orientation.DimensionTypeOnX) * k, Shown(1), 3);
        Assert.Equal(Plinthos.Core.Vector3Helpers.GetValueOnDimension(size1, orientation.DimensionTypeOnY) * k, Shown(2), 3);
    }

    [Theory]
    [InlineData(-1f, false)]
    [InlineData(1f, true)]
    public void Dragging_the_corner_handle_resizes_all_three_sides_alike(float direction, bool grows)
    {
        using var s = new DragScene(view: ViewType.Resize);
        var size0 = s.Cube.StandardWorldScale;
        int history = DragScene.HistoryCount;

        s.Drag(DragScene.HandlePoint("ResizeXYZButton"), new Vector2(40f, 40f) * direction);

        var size1 = s.Cube.StandardWorldScale;
        // The 1e-3 margin makes the change a real one: a drag that left the size as it was would
        // fail in either direction.
        Assert.True(grows ? size1.X > size0.X + 1e-3f : size1.X < size0.X - 1e-3f, "size " + size0 + " -> " + size1);
        // The cube starts with equal sides, so equal sides afterwards mean that all three were
        // scaled alike.
        Assert.Equal(size1.X, size1.Y, 4);
        Assert.Equal(size1.X, size1.Z, 4);
        s.Undo();
        Assert.Equal(history, DragScene.HistoryCount);
        Assert.Equal(size0, s.Cube.StandardWorldScale);
    }

    [Theory]
    [InlineData(-1f, -1f, false)]
    [InlineData(1f, 1f, true)]
    [InlineData(-1.5f, -0.5f, false)]
    [InlineData(0.5f, 1.5f, true)]
    public void The_corner_handle_measures_along_the_screen_diagonal_and_resizes_every_side_in_proportion_around_the_centre(float x, float y, bool grows)
    {
        // Unequal sides tell proportional resizing from adding the same length: adding 0.1 to each
        // would give ratios of 1.2, 1.1 and 1.07, while scaling gives one ratio for all.
        using var s = new DragScene(cubeSize: new Vector3(0.5f, 1f, 1.5f), view: ViewType.Resize);
        var size0 = s.Cube.StandardWorldScale;
        var center0 = s.Cube.Position.RealCenterWorldPosition;

        // The uneven cases keep the same sum along the diagonal: (-1.5, -0.5) becomes (-90, -30)
        // pixels, which adds up to -120 just like (-60, -60).
        s.Drag(DragScene.HandlePoint("ResizeXYZButton"), new Vector2(x, y) * 60f);

        var size1 = s.Cube.StandardWorldScale;
        Assert.True(grows ? size1.X > size0.X + 1e-3f : size1.X < size0.X - 1e-3f, "size " + size0 + " -> " + size1);
        Assert.Equal(size1.X / size0.X, size1.Y / size0.Y, 3);
        Assert.Equal(size1.X / size0.X, size1.Z / size0.Z, 3);
        Assert.True(Vector3.Distance(center0, s.Cube.Position.RealCenterWorldPosition) < 1e-3f, "the centre moved");
    }

    [Fact]
    public void A_long_inward_corner_drag_stops_at_the_smallest_size()
    {
        using var s = new DragScene(cubeSize: new Vector3(0.3f, 0.3f, 0.3f), view: ViewType.Resize);
        // The drag covers 300 pixels on both screen axes, far more than a cube of 0.3 needs to
        // reach its limit.
        s.Drag(DragScene.HandlePoint("ResizeXYZButton"), new Vector2(-1f, -1f) * 300f, steps: 12);
        var size = s.Cube.StandardWorldScale;
        // The exact minimum is not pinned: any size from 0.001 up to just below the starting 0.3
        // passes, which rules out zero and negative sizes.
        Assert.True(size.X >= 0.001f && size.X < 0.3f, "size " + size);
        Assert.Equal(size.X, size.Y, 4);
        Assert.Equal(size.X, size.Z, 4);
    }

    /// <summary>
    /// Axis 0 is X, 1 is Y and any other number is Z. Unit below uses the same numbering, and the
    /// bar test needs the two to agree.
    /// </summary>
    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 Unit(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    [Fact]
    public void The_resize_type_switch_toggles_and_starts_asymmetrical()
    {
        using var s = new DragScene();
        var types = ResizeTypeManager.Instance;
        Assert.Equal(ResizeType.Asymetrical, types.ResizeType);
        types.SwitchResizeType();
        Assert.Equal(ResizeType.Symetrical, types.ResizeType);
        types.SwitchResizeType();
        Assert.Equal(ResizeType.Asymetrical, types.ResizeType);
        // Undefined is switched to symmetrical, just as asymmetrical is.
        types.ResizeType = ResizeType.Undefined;
        types.SwitchResizeType();
        Assert.Equal(ResizeType.Symetrical, types.ResizeType);
        // Init is called while the type is symmetrical, so the check below shows a real reset.
        types.Init();
        Assert.Equal(ResizeType.Asymetrical, types.ResizeType);
    }
}
