/*
 * Checks the objects that ParentingLineTracer puts into the scene against the links between
 * elements. Balls are named B and lines L, each followed by an element id; a line carries the id
 * of the child, so a top element has none. The tests look objects up through Drawn and compare
 * places, sizes and colours, and after a change to the tree or the view they look again. Leaving
 * the mode must take away both the objects and the overlay lines.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.Tools.Parenting;
using Plinthos.UI;

namespace Plinthos.Tests.Parenting;

/// <summary>The element tree as the parenting mode draws it: balls on parents, lines to children, the line of a drag.</summary>
public class ParentingTreeTests
{
    private static void EnterParentMode(SelectionScene s) => ParentByTouchTests.EnterParentMode(s);

    /// <summary>
    /// Null when nothing active has the name. Two active objects of one name make SingleOrDefault
    /// throw, so a redraw that leaves the old object active fails the test.
    /// </summary>
    private static GameObject Drawn(string name) => ParentingLineTracer.Instance.Objects.SingleOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    [Fact]
    public void The_mode_draws_a_ball_on_each_parent_and_a_line_to_each_child_and_leaving_it_takes_them_away()
    {
        using var s = new SelectionScene();
        var (a, b, c) = (s.Cubes[0], s.Cubes[1], s.Cubes[2]);
        Assert.True(a.ParentGroup.UpdateParentElement(b.id, 0, false));
        Assert.True(c.ParentGroup.UpdateParentElement(b.id, 0, false));
        s.App.Step();
        // Links alone draw nothing; the tree appears only with the mode.
        Assert.Empty(ParentingLineTracer.Instance.Objects);

        EnterParentMode(s);

        var ball = Drawn("B" + b.id);
        Assert.NotNull(ball);
        Assert.Equal(Constants.BulletsLayerId, ball.Layer);
        // Every element has its ball; the top element's is half as large again.
        Assert.NotNull(Drawn("B" + a.id));
        Assert.Equal(1.5f * Drawn("B" + a.id).Transform.LocalScale.X, ball.Transform.LocalScale.X, 4);
        foreach (var child in new[] { a, c })
        {
            var line = Drawn("L" + child.id);
            Assert.NotNull(line);
            Assert.Equal(Constants.UIButtonsLayerId, line.Layer);
            Assert.NotEmpty(line.GetComponents<Collider>());
            Assert.NotNull(line.GetComponent<MeshRenderer>());
            // From the parent's connection point to the child's, tip towards the child.
            var from = ShowParentingLineOnDragging.GetUsedConnectionPointWorldPosition(b);
            var to = ShowParentingLineOnDragging.GetUsedConnectionPointWorldPosition(child);
            Assert.True(Vector3.Distance((from + to) / 2, line.Transform.Position) < 1e-3f);
            // A dot product above 0.999 allows about 2.6 degrees off the true direction; a line
            // pointing from child to parent would give -1.
            Assert.True(Vector3.Dot(line.Transform.Up, Vector3.Normalize(to - from)) > 0.999f, "up " + line.Transform.Up);
            var bounds = line.GetComponent<MeshRenderer>().WorldBounds;
            // These cubes lie apart mainly along X, so the X size of the bounds stands for the
            // length; the margin lets the ends run slightly past the points.
            Assert.InRange(bounds.Size.X, Vector3.Distance(from, to) - 0.05f, Vector3.Distance(from, to) + 0.2f);
        }
        Assert.Null(Drawn("L" + b.id));
        Assert.Equal(3 + 2, ParentingLineTracer.Instance.Objects.Count);
        // Drawn again over everything: a line per connection and a cross on each ball.
        var overlay = s.App.Scene.FindActive(ParentingLineTracer.HolderName).GetComponent<LineSet>();
        Assert.True(overlay.AlwaysOnTop);
        // Two connection lines plus three strokes for each of three crosses make 11.
        Assert.Equal(2 + 3 * 3, overlay.Count);

        ToolModeSelector.Instance.SetMouseMode(false, false, true);
        s.App.Step();
        Assert.Empty(ParentingLineTracer.Instance.Objects);
        // The overlay was fetched before leaving the mode, so it can still be asked for its count,
        // which must have dropped from 11 to none.
        Assert.Equal(0, overlay.Count);
        Assert.False(ParentingLineTracer.Instance.IsShown);
        Assert.Null(s.App.Scene.FindActive("L" + a.id));
    }

    [Fact]
    public void A_tap_on_a_line_selects_its_connection_and_draws_it_apart()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        Assert.True(a.ParentGroup.UpdateParentElement(b.id, 0, false));
        s.App.Step();
        EnterParentMode(s);
        // The colour of the unselected line, noted first so that the change on selection can be
        // seen.
        var plain = Drawn("L" + a.id).GetComponent<MeshRenderer>().Material.Color;

        // Halfway between the two cubes only the line is under the pointer.
        var middle = (ShowParentingLineOnDragging.GetUsedConnectionPointWorldPosition(a) + ShowParentingLineOnDragging.GetUsedConnectionPointWorldPosition(b)) / 2;
        s.Click(TestApp.ScreenPointOf(middle)).App.StepSeconds(1.5f);

        Assert.Equal(a.id, ParentingManager.Instance.SelectedConnectionId);
        Assert.NotNull(s.App.Scene.FindActive(ParentingManager.RemoveConnectionButtonName));
        Assert.NotEqual(plain, Drawn("L" + a.id).GetComponent<MeshRenderer>().Material.Color);

        GameSceneButtonsMB.Current.ButtonClick(ButtonId.RemoveParentingConnectionButton);
        s.App.Step();
        Assert.Equal(Constants.TrunkId, a.ParentId);
        // The line belongs to the link and goes with it; the ball belongs to the element and
        // stays.
        Assert.Null(Drawn("L" + a.id));
        Assert.NotNull(Drawn("B" + a.id));
    }

    /// <summary>A mouse drag from one point to another in twelve frames, the button kept down at the end.</summary>
    internal static void DragHeld(SelectionScene s, Vector2 from, Vector2 to)
    {
        // The caller must release the button afterwards; until then the drag goes on and its line
        // can be examined.
        s.App.Drag(from, to, 12, release: false);
    }

    [Fact]
    public void A_drag_shows_its_line_and_the_new_connection_is_drawn_after_it_until_undone()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        EnterParentMode(s);
        // No links exist yet, so only balls may be drawn.
        Assert.DoesNotContain(ParentingLineTracer.Instance.Objects, o => o.Name.StartsWith(ParentingLineTracer.LinePrefix, StringComparison.Ordinal));

        DragHeld(s, SelectionScene.OnScreen(b), SelectionScene.OnScreen(a));
        Assert.Equal(InfoManager.Instance.GetText(nameof(ActionType.DraggingOnAChild)), InfoManager.Instance.CurrentText);
        var dragLine = s.App.Scene.FindActive(ShowParentingLineOnDragging.DragLineName);
        Assert.NotNull(dragLine);
        Assert.NotNull(dragLine.GetComponent<MeshRenderer>());
        Assert.True(dragLine.Transform.LocalScale.Y > 0.1f);
        // The release makes the link: the drag line goes and the tree's own line to a takes its
        // place.
        s.App.Release(2);

        Assert.Equal(b.id, a.ParentId);
        Assert.Null(s.App.Scene.FindActive(ShowParentingLineOnDragging.DragLineName));
        Assert.NotNull(Drawn("L" + a.id));
        Assert.NotNull(Drawn("B" + b.id));

        s.App.StepSeconds(1f);
        CommandsManager.Instance.Undo();
        s.App.Step();
        Assert.Equal(Constants.TrunkId, a.ParentId);
        Assert.Null(Drawn("L" + a.id));
    }

    [Fact]
    public void A_three_level_tree_has_a_ball_on_each_element_and_lines_coloured_by_depth_after_a_reparent_and_its_undo()
    {
        using var s = new SelectionScene();
        var (a, b, c) = (s.Cubes[0], s.Cubes[1], s.Cubes[2]);
        // b is the top, a its child, c a's child.
        Assert.True(a.ParentGroup.UpdateParentElement(b.id, 0, false));
        Assert.True(c.ParentGroup.UpdateParentElement(a.id, 0, false));
        s.App.Step();
        EnterParentMode(s);
        // Looks the line up on every call, because a refresh may replace the object; it throws
        // when the child has no line.
        Color LineColour(GeneratedElement child) => Drawn("L" + child.id).GetComponent<MeshRenderer>().Material.Color;
        foreach (var e in new[] { a, b, c }) Assert.NotNull(Drawn("B" + e.id));
        // The level of a line is the depth of its child: one step below b for a, two for c.
        Assert.Equal(ParentingLineTracer.GetLevelColor(1), LineColour(a));
        Assert.Equal(ParentingLineTracer.GetLevelColor(2), LineColour(c));
        Assert.Null(Drawn("L" + b.id));

        // c moves up to b: its line is redrawn from b, one level up.
        Assert.True(c.ParentGroup.UpdateParentElement(b.id, 0, false));
        // The link was set without a command, so the test asks for the redraw itself.
        ParentingLineTracer.Instance.RefreshIfShown();
        Assert.Equal(ParentingLineTracer.GetLevelColor(1), LineColour(c));
        var from = ShowParentingLineOnDragging.GetUsedConnectionPointWorldPosition(b);
        var to = ShowParentingLineOnDragging.GetUsedConnectionPointWorldPosition(c);
        Assert.True(Vector3.Distance((from + to) / 2, Drawn("L" + c.id).Transform.Position) < 1e-3f);

        // The way back is a second direct link to a, not an undo through CommandsManager; c
        // returns to level 2.
        Assert.True(c.ParentGroup.UpdateParentElement(a.id, 0, false));
        ParentingLineTracer.Instance.RefreshIfShown();
        Assert.Equal(ParentingLineTracer.GetLevelColor(2), LineColour(c));
    }

    [Fact]
    public void After_the_view_moved_more_than_3_units_the_tree_is_drawn_again()
    {
        using var app = new TestApp(returningUser: true, mouseGestures: true);
        app.StartEditor(withFirstCube: false);
        app.StepSeconds(0.6f);
        TestApp.Place(new Vector3(0f, 0.25f, 0f), new Vector3(0.3f), Quaternion.Identity);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ParentParameterButton);
        app.StepSeconds(0.5f);
        Assert.Equal(ToolModeType.SetParentElement, TestApp.CurrentTool);
        // Placed after the tree was drawn, so it has no ball yet. Its ball at the end shows that
        // the moved view had the tree drawn again.
        var late = TestApp.Place(new Vector3(1.5f, 0.25f, 1.5f), new Vector3(0.3f), Quaternion.Identity);
        app.Step();
        Assert.Null(Drawn("B" + late.id));
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform;
        var before = camera.Position;
        // A long drag on the empty left half of the view moves it.
        for (int drag = 0; drag < 4 && Vector3.Distance(before, camera.Position) <= 3.2f; drag++)
        {
            // Each drag goes from Y 650 to Y 150 in 100 moves of 5 pixels. At most four are made,
            // and they stop once the view has moved more than 3.2 units, just over the 3 that the
            // test needs.
            app.Press(new Vector2(500f, 650f));
            for (int i = 1; i <= 100; i++)
            {
                app.MoveTo(new Vector2(500f, 650f - 5f * i));
            }
            app.Release(2);
        }
        Assert.True(Vector3.Distance(before, camera.Position) > 3f, "the view moved " + Vector3.Distance(before, camera.Position));
        Assert.NotNull(Drawn("B" + late.id));
    }
}
