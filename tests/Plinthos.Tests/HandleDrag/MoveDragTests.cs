/*
 * Drags the X move arrow through the whole input path and compares the cube's travel with a figure
 * computed separately from screen geometry and depth. The other tests cover a finger held still, a
 * drag that misses the handles, the executor's depth coefficients and the text shown after undo
 * and redo. Tests that drag build a DragScene, read the starting state first, and then look at the
 * cube, the current tool, the current drag executor or the command history. The expected move has
 * to be computed before the drag, since it reads the cube's present position.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Menus;
using Plinthos.Tools;
using Plinthos.Tools.Handles;

using Plinthos.Model;
namespace Plinthos.Tests.HandleDrag;

/// <summary>Dragging a move arrow moves the selection along its axis by the finger's travel along the arrow on screen, scaled by depth.</summary>
public class MoveDragTests
{
    /// <summary>
    /// The move a drag of <paramref name="delta"/> pixels gives, worked out independently: the arrow's screen axis
    /// is 54 pixels long, the distance is its dot product with the drag, scaled by the screen, 0.285 and the depth
    /// coefficient (depth × 120); the move doubles it, scales it by the depth again and by the depth band.
    /// </summary>
    private static float ExpectedMove(DragScene s, Vector3 worldAxis, Vector2 delta)
    {
        var camera = DragScene.MainCamera;
        var center = s.Cube.Position.RotationCenterWorldPosition;
        var p0 = DragScene.OnScreen(center);
        // Half a unit along the world axis is projected to find the arrow's direction on screen;
        // the next line rescales it to 54 pixels whatever the projected length.
        var d = DragScene.OnScreen(center + worldAxis * 0.5f) - p0;
        var a = d * 54f / d.Length();
        float w = Screen.Width, h = Screen.Height, side = ScreenOrientationC.ScreenSideAverageSize;
        float depth = MainCameraHelpers.GetLocalZ(center);
        // Only the part of the drag along the arrow counts. For an arrow pointing exactly right, a
        // = (54, 0), so a drag of (60, 0) gives 3240, and (-90, 10) gives -4860 with the 10 adding
        // nothing.
        float distance = Vector2.Dot(a, delta) * (w / h) * side / (w * w) * depth * 120f * 0.285f;
        // This depth is taken at the mesh, while the one above is taken at the rotation centre;
        // the formula uses both.
        float meshDepth = camera.WorldToCameraPoint(s.Cube.MeshObject.Transform.Position).Z;
        float scaled = 2f * distance * meshDepth * MathF.Pow(meshDepth, 0.2f) * side * 2.5e-7f;
        // The comparisons are strict, so a depth of exactly 2 takes 5.75, not 9. These four bands
        // suit middle depths only: at 0.3 this line gives 9 where GetUsedCoeff gives 25, so a
        // scene with the cube very near or very far cannot use this helper as it stands.
        float band = depth < 2f ? 9f : depth < 3f ? 5.75f : depth < 5f ? 2.85f : 1.6f;
        return MathF.Pow(band, 1.1f) * scaled * 0.03f * 1800f / h;
    }

    [Theory]
    [InlineData(60f, 0f)]
    [InlineData(-90f, 10f)]
    [InlineData(35f, -25f)]
    public void Dragging_the_X_arrow_moves_along_X_only_by_the_amount_of_the_drag_in_one_undo_step(float dx, float dy)
    {
        using var s = new DragScene();
        var start = s.Cube.Position.RealCenterWorldPosition;
        int history = DragScene.HistoryCount;
        var delta = new Vector2(dx, dy);
        // Computed ahead of the drag, because the centre and mesh depth it reads change once the
        // cube moves.
        float expected = ExpectedMove(s, Vector3.UnitX, delta);
        var seen = new List<ToolModeType>();
        var camera = GetObjectHelper.Instance.MainCameraContainerTransform.Position;
        var view = DragScene.MainCamera.Transform.Rotation;

        // The callback records the tool mode while the drag is running, since releasing the handle
        // switches back to MouseSelection and would hide it.
        s.Drag(DragScene.HandlePoint("MoveOnXButton"), delta, duringDrag: _ => seen.Add(ToolModesManager.Instance.CurrentToolMode.ToolModeType));

        // The handle takes the whole drag: the view does not turn or move with it.
        Assert.Equal(camera, GetObjectHelper.Instance.MainCameraContainerTransform.Position);
        Assert.Equal(view, DragScene.MainCamera.Transform.Rotation);

        Assert.All(seen, mode => Assert.Equal(ToolModeType.MoveOnX, mode));
        Assert.Equal(ToolModeType.MouseSelection, ToolModesManager.Instance.CurrentToolMode.ToolModeType);
        var end = s.Cube.Position.RealCenterWorldPosition;
        // Y and Z are compared without tolerance: the vertical part of a drag such as (-90, 10)
        // must not leak into another axis.
        Assert.Equal(start.Y, end.Y);
        Assert.Equal(start.Z, end.Z);
        // The move lands on the precision step nearest to the computed one.
        float step = DimSnaper.GetUsedStep();
        // Without this guard a drag worth less than half a step could round to no move at all and
        // still pass the next check.
        Assert.True(MathF.Abs(expected) > step, "the drag must be worth more than one precision step: " + expected);
        // Rounding to the nearest step can miss by half a step, and 2e-3 more is allowed for the
        // computation. With a step of 0.01 the permitted gap would be 0.007.
        Assert.True(MathF.Abs(end.X - start.X - expected) <= step / 2f + 2e-3f, "moved " + (end.X - start.X) + ", expected " + expected);
        Assert.True(DragScene.HistoryCount > history);

        // One undo press takes the whole drag back.
        s.Undo();
        Assert.Equal(history, DragScene.HistoryCount);
        Assert.Equal(start, s.Cube.Position.RealCenterWorldPosition);
        // The pivot object is checked as well as the centre, so an undo that restored only one of
        // them would fail.
        Assert.Equal(start, s.Cube.PivotObject.Transform.Position);
    }

    [Fact]
    public void Holding_the_finger_still_applies_nothing_new_and_the_move_is_kept_when_it_lifts()
    {
        using var s = new DragScene();
        var start = s.Cube.Position.RealCenterWorldPosition;
        var from = DragScene.HandlePoint("MoveOnXButton");
        // The finger stays down after the last drag frame, which keeps the executor current so
        // that its amount can be read.
        s.Drag(from, new Vector2(80f, 0f), release: false);
        var moved = s.Cube.Position.RealCenterWorldPosition;
        float amount = DragableButtonExecutor.CurrentDragableButtonExecutor.PreviousAmount;
        Assert.NotEqual(start, moved);

        // Ten frames pass without pointer movement. If the same travel were applied again on each
        // frame, the cube would drift and the comparison below would fail.
        s.App.Step(10);
        Assert.Equal(moved, s.Cube.Position.RealCenterWorldPosition);
        Assert.Equal(amount, DragableButtonExecutor.CurrentDragableButtonExecutor.PreviousAmount);

        s.App.Release(2);
        Assert.Equal(moved, s.Cube.Position.RealCenterWorldPosition);
        Assert.Equal(ToolModeType.MouseSelection, ToolModesManager.Instance.CurrentToolMode.ToolModeType);
    }

    [Fact]
    public void A_drag_away_from_the_handles_leaves_the_element_where_it_is()
    {
        using var s = new DragScene();
        var start = s.Cube.Position.RealCenterWorldPosition;
        int history = DragScene.HistoryCount;
        // The test relies on this point lying clear of the handles in the default scene; moving
        // the cube or the camera could put one under it.
        s.Drag(new Vector2(1000f, 500f), new Vector2(80f, 0f));
        Assert.Equal(start, s.Cube.Position.RealCenterWorldPosition);
        Assert.Equal(history, DragScene.HistoryCount);
        Assert.False(On3DButtonDragDetector.on3DButton);
    }

    [Theory]
    [InlineData(0.1f, 80f)]
    [InlineData(0.2f, 45f)]
    [InlineData(0.3f, 25f)]
    [InlineData(1.5f, 9f)]
    [InlineData(4f, 2.85f)]
    [InlineData(79f, 0.2f)]
    [InlineData(120f, 0.14f)]
    public void The_depth_band_coefficient_grows_as_the_element_comes_closer(float depth, float coefficient)
    {
        using var s = new DragScene();
        // The executor is built directly and no drag takes place, so only the mapping from depth
        // to coefficient is tested.
        var executor = new MoveElementsExecutor(DragDirection.X, Plinthos.Core.DimensionType.X, "MoveOnXButton", Plinthos.Core.ActionType.MoveElementOnX);
        Assert.Equal(coefficient, executor.GetUsedCoeff(depth));
    }

    [Fact]
    public void After_undoing_and_redoing_a_move_the_info_line_says_what_the_press_did()
    {
        using var s = new DragScene();
        // A second cube is needed so that the selection can differ from the dragged cube when undo
        // is pressed.
        var other = DragScene.AddCube(new Vector3(1f, 0.25f, 0f), new Vector3(0.3f));
        s.App.StepSeconds(0.5f);
        s.Drag(DragScene.HandlePoint("MoveOnXButton"), new Vector2(60f, 0f));
        s.App.StepSeconds(0.5f);
        s.Click(DragScene.OnScreen(other.Position.RealCenterWorldPosition));
        s.App.StepSeconds(0.5f);
        Assert.Equal(new[] { other.id }, Plinthos.Model.SelectedElements.Instance.GetActiveSelectedElementIds());

        var info = Plinthos.UI.InfoManager.Instance;
        s.Undo();
        // Undo has to bring back the selection too: the other cube was selected just before, and
        // now the dragged one is.
        Assert.Equal(new[] { s.Cube.id }, Plinthos.Model.SelectedElements.Instance.GetActiveSelectedElementIds());
        // Only the start of the line is compared, which leaves room for further text after the
        // word.
        Assert.StartsWith(info.GetText("Undo"), info.CurrentText);
        // Redo is called on the manager directly, without the helper that Undo goes through, so
        // the test lets time pass itself.
        s.App.StepSeconds(1f);
        CommandsManager.Instance.Redo();
        s.App.Step();
        Assert.StartsWith(info.GetText("Redo"), info.CurrentText);
    }
}
