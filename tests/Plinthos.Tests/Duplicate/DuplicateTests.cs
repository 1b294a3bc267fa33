/*
 * Drives the duplicate tool inside a running app scene and checks its previews, the copies it
 * makes, the bounce that follows and the undo. Many tests begin with SelectedCubeInDuplicateView,
 * which selects one cube, presses the button and steps frames until the previews exist; the others
 * select elements in code and call ElementsDuplicator themselves. Results are read back from the
 * singleton element store, split by IsADuplicate into previews and real elements. Tests that look
 * for errors note the length of the log before they act and read only what was added later. The
 * scene is disposed when a test ends, since the store, the selection and the command history are
 * reached through statics.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.Tools.Duplicate;
using Plinthos.UI;

namespace Plinthos.Tests.Duplicate;

public class DuplicateTests
{
    /// <summary>
    /// Edge lengths a copied cube must have. The literal 0.3 offsets and spacings in the tests are
    /// this same edge, so they have to change together.
    /// </summary>
    private static readonly Vector3 CubeSize = new(0.3f, 0.3f, 0.3f);

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>
    /// Builds a new list from the store on every read, so a test that compares before and after
    /// must keep its own list from before.
    /// </summary>
    private static List<GeneratedElement> Previews =>
        Store.Elements.Values.Where(e => e.IsADuplicate && !e.isRemoved).ToList();

    private static List<GeneratedElement> RealElements =>
        Store.Elements.Values.Where(e => !e.IsADuplicate && !e.isRemoved).ToList();

    /// <summary>
    /// The mark is a number of log entries taken earlier, and skipping that many leaves the newer
    /// ones: with a mark of 12 and 15 entries now, the last three are examined. Warnings and plain
    /// messages do not count. The query is lazy, so the log is read when the assertion runs. The
    /// removal fade tests use it too.
    /// </summary>
    internal static IEnumerable<string> ErrorsSince(int mark) =>
        Log.Recent.Skip(mark).Where(r => r.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(r => r.Message);

    /// <summary>
    /// Goes through the scene's button handler, which ignores presses while a copy bounces. Tests
    /// that must undo during the bounce call CommandsManager directly instead.
    /// </summary>
    private static void Press(ButtonId id) => GameSceneButtonsMB.Current.ButtonClick(id);

    // One cube selected, the duplicate button pressed and the queued preview build run.
    private static (SelectionScene scene, GeneratedElement cube) SelectedCubeInDuplicateView(float alpha = 1f) =>
        SelectedCubeInDuplicateView(out _, alpha);

    // The mark is taken once the scene is ready, before the cube is selected and the button pressed.
    private static (SelectionScene scene, GeneratedElement cube) SelectedCubeInDuplicateView(out int mark, float alpha = 1f)
    {
        var s = new SelectionScene(0);
        s.App.SetApplyToChildren(true);
        var cube = SelectionScene.AddCube(new Vector3(0f, 0.25f, 0f), alpha);
        s.App.Step();
        mark = Log.Recent.Count;
        s.Click(cube).Wait();
        // Checked here so that a click that missed the cube fails in the setup and not in some
        // later, misleading assertion.
        Assert.Equal(new[] { cube.id }, SelectionScene.Selected);
        Press(ButtonId.ElementDuplicated);
        s.App.Step(2);
        return (s, cube);
    }

    /// <summary>
    /// Position is in world space. The parent id links the two elements in the model and SetParent
    /// links their objects, and both are needed for a consistent group. The stored position is read
    /// back last, because it has to reflect the transform under its new parent.
    /// </summary>
    private static GeneratedElement AddChild(GeneratedElement parent, Vector3 position)
    {
        var child = SelectionScene.AddCube(position);
        child.ParentId = parent.id;
        child.PivotObject.Transform.SetParent(parent.PivotObject.Transform, true);
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(child, false);
        return child;
    }

    /// <summary>
    /// Allows a distance under 0.001 for single precision rounding. Where a test needs the very
    /// same place it uses Assert.Equal instead.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + " but was " + actual);

    /// <summary>
    /// Fixes the side numbering that other tests use as bare numbers: 0 and 1 are +x and -x, 2 and
    /// 3 are +y and -y, 4 and 5 are +z and -z.
    /// </summary>
    [Fact]
    public void The_duplicate_button_shows_six_see_through_previews_one_cube_size_away_on_each_side()
    {
        var (s, cube) = SelectedCubeInDuplicateView(out int mark);
        using var _ = s;

        Assert.True(Buttons3DVisibilitySetter.Instance.IsDuplicateView());
        // Sorting by side makes the list index equal the side number. The next assertion proves
        // that no side is missing or doubled before the loop indexes by it.
        var previews = Previews.OrderBy(p => p.DuplicateSideId).ToList();
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, previews.Select(p => p.DuplicateSideId));
        var c = cube.Position.RealCenterWorldPosition;
        var expected = new[]
        {
            c + new Vector3(0.3f, 0, 0), c - new Vector3(0.3f, 0, 0), c + new Vector3(0, 0.3f, 0),
            c - new Vector3(0, 0.3f, 0), c + new Vector3(0, 0, 0.3f), c - new Vector3(0, 0, 0.3f),
        };
        for (int side = 0; side < 6; side++)
        {
            var p = previews[side];
            AssertNear(expected[side], p.PivotObject.Transform.Position);
            Assert.Equal(PrefabType.Cube, p.PrefabType);
            // The source is opaque, so 0.4 is the previews' own opacity; the stored colour and the
            // alpha actually drawn are checked separately.
            Assert.Equal(0.4f, p.Color.A, 4);
            Assert.Equal(0.4f, SelectionScene.DisplayedAlpha(p), 3);
            Assert.Equal(Plinthos.Tools.Duplicate.DuplicatesHolder.Name, p.PivotObject.Transform.Parent.GameObject.Name);
        }
        // Previews are not part of the creation.
        Assert.Equal(new[] { cube.id }, RealElements.Select(e => e.id));
        Assert.Empty(ErrorsSince(mark));
    }

    [Fact]
    public void A_preview_keeps_a_lower_opacity_and_previews_go_when_the_view_changes_their_ids_given_back()
    {
        var (s, cube) = SelectedCubeInDuplicateView(alpha: 0.2f);
        using var _ = s;
        // The source's 0.2 is already below the 0.4 an opaque cube's preview gets, so it has to
        // stay 0.2 and not be raised.
        Assert.All(Previews, p => Assert.Equal(0.2f, p.Color.A, 4));
        Assert.Equal(6, Previews.Count);

        Buttons3DVisibilitySetter.Instance.SetViewAsPositionView(true);

        Assert.Empty(Previews);
        // Counts the unfiltered store, so previews merely flagged as removed would fail here.
        Assert.Single(Store.Elements);
        // The next id handed out follows the cube's directly, which holds only if the six preview
        // ids were given back.
        Assert.Equal(cube.id + 1, MaxElementIdManager.Instance.GetIncreasedMaxCurrentId());
    }

    [Fact]
    public void Pressing_duplicate_again_in_the_duplicate_view_does_nothing()
    {
        var (s, _) = SelectedCubeInDuplicateView();
        using var __ = s;
        var before = Previews.Select(p => p.id).OrderBy(i => i).ToList();
        // Ids alone would not reveal a rebuild, since freed ids can be handed out again. Comparing
        // the objects as well shows that the same previews are still standing.
        var objects = Previews.Select(p => p.PivotObject).ToList();

        Press(ButtonId.ElementDuplicated);
        s.App.Step(2);

        Assert.Equal(before, Previews.Select(p => p.id).OrderBy(i => i));
        Assert.Equal(objects, Previews.Select(p => p.PivotObject));
        Assert.True(Buttons3DVisibilitySetter.Instance.IsDuplicateView());
    }

    [Fact]
    public void The_bounce_puts_the_copy_back_exactly_where_it_stood_so_undo_finds_the_creation_as_the_copy_left_it()
    {
        var (s, cube) = SelectedCubeInDuplicateView();
        using var _ = s;
        int mark = Log.Recent.Count;
        s.Click(SelectionScene.OnScreen(Previews.Single(p => p.DuplicateSideId == 2)));
        s.App.Step();
        var copy = Assert.Single(RealElements, e => e.id != cube.id);
        // The bounce moves only the copy's object; its stored place is where it stands.
        var stood = copy.Position.RealCenterWorldPosition;

        // One second outlasts the bounce, as the next assertion confirms.
        s.App.StepSeconds(1f);

        Assert.False(ElementDuplicatedAnimationMB.IsAnimating);
        // Compared exactly and not with AssertNear, so even a rounding residue left by the
        // animation fails.
        Assert.Equal(stood, copy.PivotObject.Transform.Position);
        CommandsManager.Instance.Undo();
        // Looks only for reports of the history check, which is what a copy left slightly out of
        // place would trigger on undo.
        Assert.DoesNotContain(ErrorsSince(mark), e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal));
    }

    [Fact]
    public void An_undo_during_the_bounce_ends_it_and_takes_the_copy_away()
    {
        var (s, cube) = SelectedCubeInDuplicateView();
        using var _ = s;
        int mark = Log.Recent.Count;
        s.Click(SelectionScene.OnScreen(Previews.Single(p => p.DuplicateSideId == 2)));
        // Three frames bring the bounce under way without finishing it; the assertion on
        // IsAnimating guards that precondition.
        s.App.Step(3);
        var copy = Assert.Single(RealElements, e => e.id != cube.id);
        Assert.True(ElementDuplicatedAnimationMB.IsAnimating);

        // Called on the manager because the undo button is ignored during the bounce.
        CommandsManager.Instance.Undo();

        Assert.False(ElementDuplicatedAnimationMB.IsAnimating);
        Assert.True(copy.isRemoved);
        // Ending the bounce early must also put the object back at its stored place, even though
        // the copy is now removed.
        Assert.Equal(copy.Position.RealCenterWorldPosition, copy.PivotObject.Transform.Position);
        // Another second would expose a leftover animation step that still moved something or
        // logged an error.
        s.App.StepSeconds(1f);
        Assert.Equal(cube.Position.RealCenterWorldPosition, cube.PivotObject.Transform.Position);
        Assert.Empty(ErrorsSince(mark));
    }

    [Fact]
    public void Tapping_the_upper_preview_copies_the_cube_above_it_selects_the_copy_and_one_undo_removes_it()
    {
        var (s, cube) = SelectedCubeInDuplicateView();
        using var _ = s;
        int mark = Log.Recent.Count;
        var upper = Previews.Single(p => p.DuplicateSideId == 2);

        s.Click(SelectionScene.OnScreen(upper));
        s.App.Step();

        var copy = Assert.Single(RealElements, e => e.id != cube.id);
        AssertNear(cube.Position.RealCenterWorldPosition + new Vector3(0, 0.3f, 0), copy.Position.RealCenterWorldPosition);
        Assert.Equal(PrefabType.Cube, copy.PrefabType);
        Assert.Equal(cube.Color, copy.Color);
        AssertNear(CubeSize, copy.StandardWorldScale);
        Assert.False(copy.IsADuplicate);
        Assert.Equal(new[] { copy.id }, SelectionScene.Selected);
        Assert.False(cube.isSelected);
        // The view now turns around the copy.
        Assert.Equal(new[] { copy.id }, Plinthos.CameraControl.TargetManager.Instance.TargetedElementIds);
        // The camera target is compared with the stored place because the object itself is in the
        // middle of its bounce.
        AssertNear(copy.Position.RealCenterWorldPosition, Plinthos.CameraControl.TargetManager.Instance.GetTargetPosition());
        // New previews stand around the copy; the side below it is where the source stands, so it gets none.
        Assert.Equal(new[] { 0, 1, 2, 4, 5 }, Previews.Select(p => p.DuplicateSideId).OrderBy(i => i));
        Assert.True(ElementDuplicatedAnimationMB.IsAnimating);

        // The bounce ends where it started.
        s.App.StepSeconds(1f);
        Assert.False(ElementDuplicatedAnimationMB.IsAnimating);
        AssertNear(copy.Position.RealCenterWorldPosition, copy.PivotObject.Transform.Position);

        var history = CommandsManager.Instance;
        // CommandIndex points at the last command carried out, so the copy has to be the newest
        // entry in the history.
        Assert.Equal(ActionCommandType.Duplicate, history.Commands[history.CommandIndex].CommandType);
        Press(ButtonId.UndoButton);
        s.App.Step();
        Assert.True(copy.isRemoved);
        // Undo hides the copy and flags it; the redo below must revive this same instance, since
        // the later checks read the reference taken before the undo.
        Assert.False(copy.PivotObject.ActiveSelf);
        Assert.Equal(new[] { cube.id }, RealElements.Select(e => e.id));
        // Undo also leaves the duplicate view, and the previews around the copy go with it.
        Assert.False(Buttons3DVisibilitySetter.Instance.IsDuplicateView());
        Assert.Empty(Previews);

        s.App.StepSeconds(1f);
        Press(ButtonId.RedoButton);
        s.App.Step();
        Assert.False(copy.isRemoved);
        Assert.True(copy.PivotObject.ActiveInHierarchy);
        Assert.True(copy.MeshObject.ActiveInHierarchy);
        Assert.Equal(2, RealElements.Count);
        Assert.Empty(ErrorsSince(mark));
    }

    [Fact]
    public void Buttons_are_ignored_while_the_copy_bounces()
    {
        var (s, cube) = SelectedCubeInDuplicateView();
        using var _ = s;
        // Called directly, without a tap on a preview, so the bounce starts here and the frames
        // below can be counted from it.
        ElementsDuplicator.Instance.ReallyCreateDuplicateElement(0);
        var copy = Assert.Single(RealElements, e => e.id != cube.id);
        // The stored height is not touched by the bounce, which makes it usable as the rest height
        // while the object is in the air.
        float rest = copy.Position.RealCenterWorldPosition.Y;

        s.App.Step(3);
        Assert.True(copy.PivotObject.Transform.Position.Y > rest + 0.2f);
        // Cleared so that a refused press is due to the bounce and not to the time limit between
        // undo steps.
        CommandsManager.Instance.TimeForNextUndoRedo = 0f;
        Press(ButtonId.UndoButton);
        Assert.False(copy.isRemoved);

        s.App.StepSeconds(1f);
        Assert.Equal(rest, copy.PivotObject.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_copy_never_lands_on_an_element_already_there()
    {
        var (s, cube) = SelectedCubeInDuplicateView();
        using var _ = s;
        // A cube exactly where the +x copy would go.
        var neighbour = SelectionScene.AddCube(cube.Position.RealCenterWorldPosition + new Vector3(0.3f, 0, 0));
        // The first previews were built before the neighbour existed, so they are built again to
        // take it into account.
        ElementsDuplicator.Instance.CreateTransparentDuplicatesForEachSelectedElement();
        Assert.DoesNotContain(0, Previews.Select(p => p.DuplicateSideId));

        int commands = CommandsManager.Instance.Commands.Count;
        // Side 0 has no preview to tap, so the copy is requested in code. The request must add
        // neither a command nor an element: the two real elements left are the cube and its
        // neighbour.
        ElementsDuplicator.Instance.ReallyCreateDuplicateElement(0);
        Assert.Equal(commands, CommandsManager.Instance.Commands.Count);
        Assert.Equal(2, RealElements.Count);
        Assert.False(neighbour.isRemoved);
    }

    /// <summary>
    /// The cases sit around the limit. 29 elements give 29 previews and no box, 30 give 30 previews
    /// and a box, and 31 give 30 previews and a box. The box therefore starts at thirty itself,
    /// when every element still has its own preview.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(31, true)]
    public void A_large_group_is_previewed_by_its_first_thirty_elements_and_a_box_of_its_size(int groupSize, bool boxExpected)
    {
        using var s = new SelectionScene(0);
        s.App.SetApplyToChildren(true);
        var top = SelectionScene.AddCube(new Vector3(0f, 0.25f, 0f));
        // The top cube counts towards groupSize, so the loop starts at 1. Spacing by one edge
        // makes the cubes touch, and the row is 0.3 * groupSize long along z, or 9.3 for 31 cubes.
        for (int i = 1; i < groupSize; i++) AddChild(top, new Vector3(0f, 0.25f, 0.3f * i));
        top.Select(false, true);
        Buttons3DVisibilitySetter.Instance.SetViewAsDuplicateView(true);
        ElementsDuplicator.Instance.CreateTransparentDuplicatesForEachSelectedElement();

        for (int side = 0; side < 6; side++)
        {
            var onSide = Previews.Where(p => p.DuplicateSideId == side).ToList();
            // A box has no marker of its own, so it is told apart by its alpha, the trunk as
            // parent and full red. A cube preview matching all three would be counted as a box and
            // upset both counts.
            var boxes = onSide.Where(p => p.Color.A == ElementsDuplicator.boxAlpha && p.ParentId == Constants.TrunkId && p.Color.R == 1f).ToList();
            Assert.Equal(boxExpected ? 1 : 0, boxes.Count);
            Assert.Equal(Math.Min(groupSize, ElementsDuplicator.MaxFakeChildren), onSide.Count - boxes.Count);
            if (boxExpected) AssertNear(new Vector3(0.3f, 0.3f, 0.3f * groupSize), boxes[0].StandardWorldScale);
        }
        Assert.Equal(groupSize, RealElements.Count);
    }

    [Fact]
    public void With_apply_to_children_off_only_the_element_itself_is_copied()
    {
        using var s = new SelectionScene(0);
        var top = SelectionScene.AddCube(new Vector3(0f, 0.25f, 0f));
        AddChild(top, new Vector3(0f, 0.25f, 0.3f));
        s.App.SetApplyToChildren(false);
        top.Select(false, true);
        Buttons3DVisibilitySetter.Instance.SetViewAsDuplicateView(true);

        ElementsDuplicator.Instance.CreateTransparentDuplicatesForEachSelectedElement();
        // Six and not twelve: the child gets no previews while the setting is off.
        Assert.Equal(6, Previews.Count);
        ElementsDuplicator.Instance.ReallyCreateDuplicateElement(2);

        // The top, its child and the one copy.
        Assert.Equal(3, RealElements.Count);
        // Switched back on before the children are asked for, so that an empty answer comes from
        // the copy having none and not from the setting.
        ParentChildAccess.Instance.applyToChildren = true;
        var copy = SelectedElements.Instance.GetFirstSelectedElement();
        Assert.Empty(Store.GetActiveChildren(copy.id));
    }

    [Fact]
    public void A_group_is_copied_with_its_children_which_keep_their_place_in_the_copy()
    {
        using var s = new SelectionScene(0);
        s.App.SetApplyToChildren(true);
        var top = SelectionScene.AddCube(new Vector3(0f, 0.25f, 0f));
        var child = AddChild(top, new Vector3(0f, 0.25f, 0.3f));
        int mark = Log.Recent.Count;
        top.Select(false, true);
        Buttons3DVisibilitySetter.Instance.SetViewAsDuplicateView(true);

        // No previews were built in this test, so copying must not depend on them. Side 4 is +z,
        // the direction in which the group is longest.
        ElementsDuplicator.Instance.ReallyCreateDuplicateElement(4);

        var copy = SelectedElements.Instance.GetFirstSelectedElement();
        Assert.NotEqual(top.id, copy.id);
        // The group is two cubes long along z, so the copy goes two cubes further.
        AssertNear(top.Position.RealCenterWorldPosition + new Vector3(0, 0, 0.6f), copy.Position.RealCenterWorldPosition);
        var childCopy = Assert.Single(Store.GetActiveChildren(copy.id));
        AssertNear(child.Position.RealCenterWorldPosition + new Vector3(0, 0, 0.6f), childCopy.Position.RealCenterWorldPosition);
        Assert.Equal(4, RealElements.Count);

        s.App.StepSeconds(1f);
        // A single undo has to take away both the copy and its child.
        CommandsManager.Instance.Undo();
        Assert.True(copy.isRemoved);
        Assert.True(childCopy.isRemoved);
        Assert.Equal(2, RealElements.Count);
        Assert.Empty(ErrorsSince(mark));
    }

    [Fact]
    public void Every_selected_element_is_copied_on_its_own_side_and_the_copies_become_the_selection()
    {
        using var s = new SelectionScene(0);
        s.App.SetApplyToChildren(true);
        var a = SelectionScene.AddCube(new Vector3(-1f, 0.25f, 0f));
        var b = SelectionScene.AddCube(new Vector3(1f, 0.25f, 0f));
        // b is turned a quarter about y: its own +x points along world -z.
        b.PivotObject.Transform.Rotation = Engine.Mathematics.QuaternionX.Euler(0f, 90f, 0f);
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(b, false);
        a.Select(false, true);
        b.Select(false, true);
        Buttons3DVisibilitySetter.Instance.SetViewAsDuplicateView(true);
        ElementsDuplicator.Instance.CreateTransparentDuplicatesForEachSelectedElement();
        // Six previews for each of the two selected cubes.
        Assert.Equal(12, Previews.Count);

        ElementsDuplicator.Instance.ReallyCreateDuplicateElement(0);

        var copies = RealElements.Where(e => e.id != a.id && e.id != b.id).ToList();
        Assert.Equal(2, copies.Count);
        Assert.Equal(copies.Select(c => c.id).OrderBy(i => i), SelectionScene.Selected.OrderBy(i => i));
        // The expected direction is computed from b's own rotation, because side 0 means the
        // element's own +x and not the world's.
        var turnedRight = Vector3.Transform(Vector3.UnitX, b.PivotObject.Transform.Rotation);
        Assert.Contains(copies, c => Vector3.Distance(c.Position.RealCenterWorldPosition, a.Position.RealCenterWorldPosition + new Vector3(0.3f, 0, 0)) < 1e-3f);
        Assert.Contains(copies, c => Vector3.Distance(c.Position.RealCenterWorldPosition, b.Position.RealCenterWorldPosition + 0.3f * turnedRight) < 1e-3f);
        // Both copies share one command, which is why the one undo below removes them together.
        Assert.Equal(1, CommandsManager.Instance.Commands.Count(c => c.CommandType == ActionCommandType.Duplicate));

        s.App.StepSeconds(1f);
        CommandsManager.Instance.Undo();
        Assert.All(copies, c => Assert.True(c.isRemoved));
    }
}
