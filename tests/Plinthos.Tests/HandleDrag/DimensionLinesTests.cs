/*
 * Checks the DimX, DimY and DimZ line objects that DimensionsGenerator hangs on an element. The
 * first test gets them through a real handle drag and its release; the others call HandleDimension
 * directly, with true to add a line and false to remove. All of them find the lines by searching
 * the scene for active objects with the generator's name prefix, so renaming or merely hiding
 * lines changes what is counted. DragScene supplies the app and the selected cube.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.HandleDrag;

/// <summary>The thin axis lines drawn through the selection's rotation centre while it is moved, turned or sized from its handles.</summary>
public class DimensionLinesTests
{
    /// <summary>
    /// Searches the scene again on each call, so the list is a snapshot: lines added or removed
    /// later need a new call.
    /// </summary>
    private static List<GameObject> Lines(TestApp app) =>
        app.Scene.AllObjects().Where(g => g.Name.StartsWith(DimensionsGenerator.dimensionName, StringComparison.Ordinal) && g.ActiveInHierarchy).ToList();

    /// <summary>
    /// Finds which way a line runs from its shape: the largest component of its local scale picks
    /// the local axis, and the world rotation turns that axis. A scale of (0.001, 50, 0.001) gives
    /// UnitY before rotation. The result is always the positive direction of that axis.
    /// </summary>
    private static Vector3 Direction(GameObject line)
    {
        var s = line.Transform.LocalScale;
        var local = s.X > s.Y && s.X > s.Z ? Vector3.UnitX : s.Y > s.Z ? Vector3.UnitY : Vector3.UnitZ;
        return Vector3.Normalize(Vector3.Transform(local, line.Transform.Rotation));
    }

    [Theory]
    [InlineData(ViewType.Rotate, "RotateYButton")]
    [InlineData(ViewType.Position, "MoveOnXButton")]
    [InlineData(ViewType.Resize, "ResizeXRightButton")]
    public void A_handle_drag_shows_one_line_per_axis_through_the_rotation_centre_and_its_end_takes_them_away(ViewType view, string handle)
    {
        using var s = new DragScene(new Vector3(0f, 0.5f, 0f), view: view);
        int errorsBefore = s.App.Errors.Count;
        Assert.Empty(Lines(s.App));
        List<GameObject> during = null;
        // The lines exist only while the finger is down, so they are collected in the callback.
        // Each call overwrites the list, which leaves the state at the last step reported.
        s.Drag(DragScene.HandlePoint(handle), new Vector2(60f, 0f), release: false, duringDrag: _ => during = Lines(s.App));

        Assert.Equal(new[] { "DimX", "DimY", "DimZ" }, during.Select(l => l.Name).OrderBy(n => n).ToArray());
        // Read after the drag because the position handle moves the cube; the lines must sit at
        // the centre where it is now, not where it started.
        var centre = s.Cube.Position.RotationCenterWorldPosition;
        foreach (var line in during)
        {
            Assert.True(Vector3.Distance(centre, line.Transform.Position) < 1e-3f, line.Name + " at " + line.Transform.Position);
            Assert.Equal(Constants.UIButtonsLayerId, line.Layer);
            Assert.Null(line.GetComponent<Engine.Physics.Collider>());
            var renderer = line.GetComponent<MeshRenderer>();
            Assert.False(renderer.CastShadows);
            // The last letter of the name is the axis, so "DimY" parses to DimensionType.Y. A name
            // with another ending would make Parse throw.
            var axis = Enum.Parse<DimensionType>(line.Name[^1..]);
            Assert.Same(Plinthos.Parameters.DimensionsManager.GetOverlayMaterial(axis), renderer.Material);
            // Needed beside the check above, since Same also passes when both materials are null.
            Assert.NotNull(renderer.Material);
            // Long and thin along its own axis.
            var scale = line.Transform.LocalScale;
            float longest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), thinnest = MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z));
            Assert.True(longest / thinnest > 1e5f, line.Name + " " + scale);
        }
        s.App.Release(2);
        Assert.Empty(Lines(s.App));
        Assert.Equal(errorsBefore, s.App.Errors.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lines_of_a_turned_element_follow_the_world_or_the_element_as_the_frame_says(bool global)
    {
        using var s = new DragScene(new Vector3(0f, 0.5f, 0f));
        // Thirty degrees about Y takes UnitX to about (0.866, 0, -0.5). That is about 0.52 away
        // from UnitX, far beyond the 1e-3 tolerance, so the two frames cannot be confused.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6f);
        s.Cube.PivotObject.Transform.Rotation = turn;
        s.App.SetGlobalMoves(global);
        var generator = DimensionsGenerator.Instance;
        generator.HandleDimension(DimensionType.X, s.Cube, true, DimensionType.X, s.Cube.Position.RotationCenterWorldPosition);
        var line = Assert.Single(Lines(s.App));
        var expected = global ? Vector3.UnitX : Vector3.Transform(Vector3.UnitX, turn);
        Assert.True(Vector3.Distance(expected, Direction(line)) < 1e-3f, "runs along " + Direction(line));
        // Holds in both frames: even a line that follows the world is a child of the turned pivot,
        // so its own rotation has to make up for the parent's.
        Assert.Same(s.Cube.PivotObject.Transform, line.Transform.Parent);
    }

    [Fact]
    public void Lines_shown_twice_are_two_lines_one_removal_takes_both_and_a_parent_takes_its_childrens_lines()
    {
        using var s = new DragScene(new Vector3(0f, 0.5f, 0f));
        var child = TestApp.Place(new Vector3(1f, 0.5f, 0f), new Vector3(0.3f), Quaternion.Identity, parentId: s.Cube.id);
        s.App.Step();
        // Makes sure the child's pivot really hangs under the cube's before the test relies on
        // that relation for the removal.
        Assert.Same(s.Cube.PivotObject.Transform, child.PivotObject.Transform.Parent);
        var generator = DimensionsGenerator.Instance;
        var at = s.Cube.Position.RotationCenterWorldPosition;
        generator.HandleDimension(DimensionType.X, s.Cube, true, DimensionType.X, at);
        generator.HandleDimension(DimensionType.X, s.Cube, true, DimensionType.X, at);
        generator.HandleDimension(DimensionType.X, child, true, DimensionType.X, child.Position.RotationCenterWorldPosition);
        generator.HandleDimension(DimensionType.Y, s.Cube, true, DimensionType.Y, at);
        // Two X lines and one Y line on the cube plus one X line on the child.
        Assert.Equal(4, Lines(s.App).Count);
        // Called once, and only for the cube, yet three X lines must go: both of its own and the
        // child's. The Y line stays because removal works by axis.
        generator.HandleDimension(DimensionType.X, s.Cube, false, DimensionType.X, at);
        Assert.Equal(new[] { "DimY" }, Lines(s.App).Select(l => l.Name).ToArray());
    }

    [Fact]
    public void Outside_the_modes_that_draw_them_the_always_visible_rule_clears_the_lines_and_nothing_selected_does_nothing()
    {
        using var s = new DragScene(new Vector3(0f, 0.5f, 0f));
        int errorsBefore = s.App.Errors.Count;
        var generator = DimensionsGenerator.Instance;
        generator.HandleDimension(DimensionType.Z, s.Cube, true, DimensionType.Z, s.Cube.Position.RotationCenterWorldPosition);
        Assert.Single(Lines(s.App));
        // Confirms that the scene's default view is not one that draws the lines; otherwise the
        // clearing expected next would not apply.
        Assert.False(DimensionsGenerator.ShouldUpdateDimensions());
        generator.HandleDimensions(new AllwaysVisibleEvaluator());
        Assert.Empty(Lines(s.App));

        // Draws a line again so that the deselection has something to take away.
        generator.HandleDimension(DimensionType.Z, s.Cube, true, DimensionType.Z, s.Cube.Position.RotationCenterWorldPosition);
        SelectedElements.Instance.DeselectSelectedElements(true);
        s.App.Step();
        // The deselected element's line went with its selection; with nothing selected the calls do nothing.
        Assert.Empty(Lines(s.App));
        generator.HandleDimensions(new AllwaysVisibleEvaluator());
        generator.ClearDimensionsGraphics();
        Assert.Empty(Lines(s.App));
        Assert.Equal(errorsBefore, s.App.Errors.Count);
    }
}
