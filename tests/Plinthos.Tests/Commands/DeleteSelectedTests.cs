/*
 * Runs the delete button of the selection bar against a simulated scene and checks what happens to
 * the elements, the selection, the history and the buttons. Each test builds its own
 * SelectionScene, selects elements, presses the button and then steps the app, because an element
 * first falls and fades and only then counts as removed. Undo and redo follow in most tests, and
 * the result is compared either through stored places within a tolerance or through a fingerprint
 * of the whole creation. The helpers reach the app through static instances, so a scene has to
 * exist before any of them is called.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Commands;

/// <summary>The trash button of the selection bar: the selection goes in one step, and one undo brings it back.</summary>
public sealed class DeleteSelectedTests
{
    /// <summary>
    /// Adding one turns the index of the last command into a count, so an index of -1 reads as 0.
    /// Tests compare two readings: a press must raise it by exactly one, however many elements go.
    /// </summary>
    private static int HistoryCount => CommandsManager.Instance.CommandIndex + 1;

    /// <summary>
    /// Calls the button handler directly and runs no frame, so a test can look at the state the
    /// press itself leaves before the fall begins.
    /// </summary>
    private static void PressDelete() => GameSceneButtonsMB.Current.ButtonClick(ButtonId.DeleteSelectedElements);

    /// <summary>
    /// Selects on the elements themselves instead of by a tap on the screen, which would be a
    /// history step of its own and disturb the counts and the redo.
    /// </summary>
    private static void Select(params GeneratedElement[] elements)
    {
        foreach (var e in elements) e.Select(true, true);
    }

    /// <summary>
    /// Needs both the flag and the hidden pivot. While an element still falls, isRemoved is false,
    /// so it does not count as gone yet.
    /// </summary>
    private static bool Gone(GeneratedElement e) => e.isRemoved && !e.PivotObject.ActiveSelf;

    /// <summary>
    /// Stricter than the opposite of Gone: a falling element is neither. The mesh is checked apart
    /// from the pivot, so an element brought back with its mesh still hidden fails here.
    /// </summary>
    private static bool Standing(GeneratedElement e) => !e.isRemoved && !e.isGettingRemoved && e.PivotObject.ActiveSelf && e.MeshObject.ActiveSelf;

    /// <summary>
    /// Allows less than a thousandth of a unit between the two places, enough for float rounding on
    /// the way through the transforms. Tests that need bit-for-bit equality compare fingerprints
    /// instead.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + " but was " + actual);
    }

    /// <summary>
    /// Asserts that the parenting was accepted, so a refused one fails here and not later as a
    /// puzzling deletion result. Returns the child so that the call can stand inside a tuple.
    /// </summary>
    private static GeneratedElement Attach(GeneratedElement child, GeneratedElement parent)
    {
        Assert.True(child.ParentGroup.UpdateParentElement(parent.id, 0, false));
        return child;
    }

    // With apply-to-children off the deleted parent goes alone and its children stay standing; the undo hangs them
    // on it again and gives back every stored value, so the creation is exactly as it was.
    [Fact]
    public void Undoing_a_parent_deleted_without_its_children_hangs_them_on_it_again_exactly_as_they_were()
    {
        using var s = new SelectionScene();
        var (parent, child, grandchild) = (s.Cubes[0], s.Cubes[1], s.Cubes[2]);
        // Builds a chain of three, so that the deletion has to detach the direct child only: the
        // grandchild must keep its parent throughout.
        Attach(child, parent);
        Attach(grandchild, child);
        parent.PivotObject.Transform.Rotation = Plinthos.Engine.Mathematics.QuaternionX.Euler(0f, 0f, -90f);
        // The turn above was set on the transform alone. The stored position and angle are taken
        // over from it here, before the fingerprint is read, so that the undo has a turned parent
        // to restore.
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(parent, true);
        s.App.Step();
        s.App.SetApplyToChildren(false);
        // Reads the live elements anew on each call, so the same function gives the state before,
        // after the deletion and after each undo or redo.
        ulong Creation() => CreationFingerprint.Of(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);
        var before = Creation();
        Select(parent);
        s.App.Step();
        // Marked before the press, so that only errors from the deletion onwards are searched at
        // the end.
        int errors = s.App.ErrorMark;

        PressDelete();
        s.App.StepSeconds(2f);
        Assert.True(Gone(parent));
        Assert.Equal(Plinthos.Core.Constants.TrunkId, child.ParentId);
        Assert.Equal(child.id, grandchild.ParentId);

        var deleted = Creation();
        s.App.Undo();
        Assert.Equal(parent.id, child.ParentId);
        Assert.Equal(child.id, grandchild.ParentId);
        Assert.Equal(before, Creation());
        // Redone, the parent goes alone again.
        s.App.Redo();
        Assert.True(Standing(child) && Standing(grandchild));
        Assert.Equal(deleted, Creation());
        s.App.Undo();
        Assert.Equal(before, Creation());
        // Looks only for reports of the history check, told by how they start; other errors do not
        // fail this test.
        Assert.DoesNotContain(s.App.ErrorsSince(errors), e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal));
    }

    // An element turned by the camera while carried keeps, once dropped, a stored place that its objects, read back,
    // give only to a few float steps (the pivot's world place is not the centre it stored). Deleted then, its undo
    // gives back what it stored, not what the objects read, and the redo leaves a part left standing as the deletion did.
    [Theory]
    [InlineData(true, 0f, 0.25f, 0f, 0.67932075f, 0.39132807f, 0.1898112f, 0.5910647f)]
    [InlineData(false, 0f, 0.25f, 0f, 0.67932075f, 0.39132807f, 0.1898112f, 0.5910647f)]
    [InlineData(true, -1.7f, 0.125f, 2.2f, 0.1f, 0.6f, 0.3f, 0.7f)]
    [InlineData(false, 2.4f, 1.375f, -0.6f, 0.5f, -0.2f, 0.7f, 0.4f)]
    public void Undoing_and_redoing_the_deletion_of_an_element_a_carry_turned_give_back_the_creation_bit_for_bit(
        bool applyToChildren, float x, float y, float z, float qx, float qy, float qz, float qw)
    {
        using var s = new SelectionScene(0);
        // The typed values need not have length one: 0.1, 0.6, 0.3, 0.7 have squares that add up
        // to 0.95, a length of about 0.975, which is not yet a pure rotation.
        var turn = Quaternion.Normalize(new Quaternion(qx, qy, qz, qw));
        var a = TestApp.Place(new Vector3(x, y, z), new Vector3(0.5f), turn);
        var part = TestApp.Place(new Vector3(x + 0.4f, y + 0.2f, z), new Vector3(0.25f), turn, parentId: a.id);
        // Besides the parent id given above, the part's pivot is hung under the pivot of its
        // parent, so that its object follows when the parent is carried and turned.
        part.PivotObject.Transform.SetParent(a.PivotObject.Transform, true);
        s.App.SetApplyToChildren(applyToChildren);
        s.App.Step();
        // Describes each element by id instead of giving one number, so a failing comparison shows
        // which elements differ.
        Dictionary<int, string> Creation() => CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);
        Select(a);
        s.App.Step();
        var placed = Creation();

        // Carried along while the camera turns, and dropped.
        s.App.Click(FieldNames.EmbarkViewButton);
        s.App.Step(2);
        s.App.Script.DragMouse(new Vector2(694.5561f, 427.38684f), new Vector2(533.14886f, 287.2086f), 5);
        s.App.StepSeconds(1f);
        s.App.Click(FieldNames.EmbarkViewButton);
        s.App.StepSeconds(0.5f);
        var before = Creation();
        // Guards the test itself: if the carry had changed nothing, the comparisons below would
        // pass without touching the case they are for.
        Assert.NotEmpty(Plinthos.LongUse.RandomEditorUser.Differences(placed, before));
        // The carry may or may not leave the element selected, and the press deletes only what is
        // selected.
        if (!a.isSelected) Select(a);
        s.App.Step();
        int errors = s.App.ErrorMark;

        PressDelete();
        s.App.StepSeconds(2f);
        Assert.True(Gone(a));
        // Taken once the fall and fade are over, since the redo below is compared with the
        // finished deletion.
        var deleted = Creation();

        s.App.Undo();
        Assert.Empty(Plinthos.LongUse.RandomEditorUser.Differences(before, Creation()));
        // Leaves the history its pause between two presses before the next one.
        s.App.StepSeconds(0.5f);
        s.App.Redo();
        Assert.Empty(Plinthos.LongUse.RandomEditorUser.Differences(deleted, Creation()));
        s.App.StepSeconds(0.5f);
        s.App.Undo();
        Assert.Empty(Plinthos.LongUse.RandomEditorUser.Differences(before, Creation()));
        Assert.DoesNotContain(s.App.ErrorsSince(errors), e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal));
    }

    [Fact]
    public void Two_selected_cubes_go_in_one_press_and_one_undo_and_redo_take_both()
    {
        using var s = new SelectionScene();
        var (a, b, c) = (s.Cubes[0], s.Cubes[1], s.Cubes[2]);
        var placeA = a.Position.RealCenterWorldPosition;
        var placeB = b.Position.RealCenterWorldPosition;
        // Kept because the press switches the element to gravity for its fall; the undo has to
        // bring this value back.
        var bodyType = a.KinematicType;
        Select(a, b);
        s.App.Step();
        // Puts transparent duplicates in the scene, so that the check after the press can show
        // that it clears them away.
        ElementsDuplicator.Instance.CreateTransparentDuplicatesForEachSelectedElement();
        // Read after the selection and the duplicates are made, so that the difference below is
        // due to the press alone.
        int history = HistoryCount;
        int errors = s.App.Errors.Count;

        PressDelete();
        // Both leave the selection at once and are only getting removed while they fall.
        Assert.Empty(SelectionScene.Selected);
        // No frame has run since the press, so the removal has begun but cannot have finished.
        Assert.True(a.isGettingRemoved && b.isGettingRemoved);
        Assert.Equal(KinematicType.Gravity, a.KinematicType);
        Assert.Equal(history + 1, HistoryCount);
        Assert.Equal(InfoManager.Instance.GetText("SelectedElementsDeleted"), InfoManager.Instance.CurrentText);
        Assert.False(Buttons3DVisibilitySetter.Instance.IsVisible);
        Assert.Empty(ElementsDuplicator.Instance.DuplicatedElements);

        s.App.StepSeconds(2f);
        Assert.True(Gone(a) && Gone(b));
        Assert.True(Standing(c));

        CommandsManager.Instance.Undo();
        s.App.StepSeconds(0.5f);
        Assert.True(Standing(a) && Standing(b));
        AssertNear(placeA, a.Position.RealCenterWorldPosition);
        AssertNear(placeB, b.Position.RealCenterWorldPosition);
        // The stored place could be right while the object still hangs where it fell to, so the
        // mesh is checked as well.
        AssertNear(placeA, a.MeshObject.Transform.Position);
        // The fall was only the deletion's: the element keeps its own body type.
        Assert.Equal(bodyType, a.KinematicType);
        Assert.Empty(SelectionScene.Selected);
        Assert.True(GeneratedElementsManager.Instance.ExistElement(a.id, true, false));

        // Redo takes them out at once: no fall, no fade.
        s.App.StepSeconds(0.5f);
        CommandsManager.Instance.Redo();
        Assert.True(Gone(a) && Gone(b));
        Assert.True(Standing(c));
        Assert.Equal(errors, s.App.Errors.Count);
    }

    [Fact]
    public void Undo_and_redo_leave_the_selection_buttons_as_the_selection_is()
    {
        using var s = new SelectionScene();
        var a = s.Cubes[0];
        // Looks the button up by name on each call, and Single throws unless exactly one is found.
        // ActiveInHierarchy also reports it hidden when an object above it is switched off.
        bool DeleteShown() => s.App.Scene.FindAll("DeleteSelectedElementsButton").Single().ActiveInHierarchy;
        s.Click(a).Wait();
        Assert.True(DeleteShown());
        PressDelete();
        s.App.StepSeconds(2f);
        Assert.False(DeleteShown());

        CommandsManager.Instance.Undo();
        s.App.StepSeconds(0.5f);
        Assert.True(Standing(a));
        // Selected again without a step of its own (a tap would be one and end the redo), with its buttons shown.
        Select(a);
        SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
        s.App.StepSeconds(0.5f);
        Assert.True(DeleteShown());

        // Redo takes the selected element away again, and the buttons that act on a selection go with it.
        CommandsManager.Instance.Redo();
        s.App.Step();
        Assert.True(Gone(a));
        Assert.Empty(SelectionScene.Selected);
        Assert.False(DeleteShown());
    }

    [Fact]
    public void With_nothing_selected_the_button_does_nothing()
    {
        using var s = new SelectionScene();
        int history = HistoryCount;
        int errors = s.App.Errors.Count;
        string info = InfoManager.Instance.CurrentText;

        PressDelete();
        // Gives a wrongly started fall and fade time to show in the checks below.
        s.App.StepSeconds(1f);

        Assert.Equal(history, HistoryCount);
        Assert.All(s.Cubes, c => Assert.True(Standing(c)));
        // A deletion replaces the info text with its own message, so an unchanged text shows that
        // none was announced.
        Assert.Equal(info, InfoManager.Instance.CurrentText);
        Assert.Equal(errors, s.App.Errors.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Children_go_with_their_parent_only_when_apply_to_children_is_on(bool applyToChildren)
    {
        using var s = new SelectionScene();
        // Attach runs while the tuple is built, so both places below are read with the child
        // already on its parent.
        var (parent, child) = (s.Cubes[0], Attach(s.Cubes[1], s.Cubes[0]));
        var childPlace = child.Position.RealCenterWorldPosition;
        var parentPlace = parent.Position.RealCenterWorldPosition;
        s.App.SetApplyToChildren(applyToChildren);
        Select(parent);
        s.App.Step();
        int errors = s.App.Errors.Count;

        PressDelete();
        s.App.StepSeconds(2f);
        Assert.True(Gone(parent));
        if (applyToChildren)
        {
            Assert.True(Gone(child));
        }
        else
        {
            // Left behind as a trunk element, where it stood.
            Assert.True(Standing(child));
            Assert.Equal(Constants.TrunkId, child.ParentId);
            AssertNear(childPlace, child.Position.RealCenterWorldPosition);
        }

        CommandsManager.Instance.Undo();
        s.App.StepSeconds(0.5f);
        Assert.True(Standing(parent) && Standing(child));
        AssertNear(parentPlace, parent.Position.RealCenterWorldPosition);
        AssertNear(childPlace, child.Position.RealCenterWorldPosition);
        // A child detached by the deletion hangs on its parent again after the undo: the creation is as it was.
        Assert.Equal(parent.id, child.ParentId);
        Assert.Equal(errors, s.App.Errors.Count);
    }

    [Fact]
    public void A_deleted_child_comes_back_under_its_parent_at_its_local_place()
    {
        using var s = new SelectionScene();
        var (parent, child) = (s.Cubes[0], Attach(s.Cubes[1], s.Cubes[0]));
        // Read after the attaching, so it is relative to the parent, and matching it later shows
        // that the child hangs at the same spot under it.
        var localPlace = child.PivotObject.Transform.LocalPosition;
        Select(child);
        s.App.Step();

        PressDelete();
        s.App.StepSeconds(2f);
        Assert.True(Gone(child));
        Assert.True(Standing(parent));

        CommandsManager.Instance.Undo();
        Assert.True(Standing(child));
        Assert.Equal(parent.id, child.ParentId);
        AssertNear(localPlace, child.PivotObject.Transform.LocalPosition);
        // The fall had set gravity; the child must be fixed again as soon as the undo returns,
        // with no frame run in between.
        Assert.Equal(KinematicType.Fix, child.KinematicType);
    }

    [Fact]
    public void An_undo_before_the_fade_starts_keeps_the_element_for_good()
    {
        using var s = new SelectionScene();
        var a = s.Cubes[0];
        var place = a.Position.RealCenterWorldPosition;
        Select(a);
        s.App.Step();

        PressDelete();
        CommandsManager.Instance.Undo();
        // The undo came with no frame after the press. Two seconds are well beyond the fall and
        // fade of a near cube, so a removal left pending would strike within them.
        s.App.StepSeconds(2f);

        Assert.True(Standing(a));
        AssertNear(place, a.Position.RealCenterWorldPosition);
    }

    [Fact]
    public void Each_press_is_its_own_undo_step()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        Select(a);
        s.App.Step();
        PressDelete();
        s.App.StepSeconds(1f);
        Select(b);
        s.App.Step();
        PressDelete();
        s.App.StepSeconds(1f);

        // The latest press is undone first: b returns while a, deleted by the earlier press, stays
        // gone.
        CommandsManager.Instance.Undo();
        s.App.StepSeconds(0.5f);
        Assert.True(Standing(b));
        Assert.True(Gone(a));
        // Past the history's pause between two undo presses.
        s.App.StepSeconds(0.5f);
        CommandsManager.Instance.Undo();
        s.App.StepSeconds(0.5f);
        Assert.True(Standing(a) && Standing(b));
    }
    [Fact]
    public void The_lone_child_of_an_invisible_group_takes_the_group_along_and_comes_back_alone_in_its_place()
    {
        using var s = new SelectionScene();
        var group = s.Cubes[0];
        // Turns an ordinary cube into the invisible group, before the child is attached to it.
        group.PrefabType = PrefabType.Invisible;
        var child = Attach(s.Cubes[1], group);
        // The group's place is kept, not the child's, because the child comes back with its pivot
        // there.
        var groupPlace = group.PivotObject.Transform.Position;
        s.App.SetApplyToChildren(true);
        Select(child);
        s.App.Step();

        PressDelete();
        s.App.StepSeconds(2f);
        // Only the child was selected, yet the group that would be left empty goes too.
        Assert.True(Gone(group) && Gone(child));

        CommandsManager.Instance.Undo();
        s.App.StepSeconds(0.5f);
        Assert.True(Standing(child));
        // The undo does not revive the group, so the child has to stand on the trunk.
        Assert.True(group.isRemoved);
        Assert.Equal(Constants.TrunkId, child.ParentId);
        AssertNear(groupPlace, child.PivotObject.Transform.Position);
    }

    [Fact]
    public void A_far_element_falls_longer_before_it_fades_than_a_near_one()
    {
        using var s = new SelectionScene();
        var near = s.Cubes[0];
        var far = SelectionScene.AddCube(new Vector3(0f, 0.25f, 60f));
        s.App.Step();
        Select(near, far);
        s.App.Step();

        PressDelete();
        // Chosen to lie between the two removals: at 0.6 seconds the near cube is finished while
        // the one 60 units away is still falling. By 2.6 seconds in all, the far one must be gone
        // too.
        s.App.StepSeconds(0.6f);
        Assert.True(near.isRemoved);
        Assert.False(far.isRemoved);
        Assert.True(far.isGettingRemoved);
        s.App.StepSeconds(2f);
        Assert.True(far.isRemoved);
    }
    [Fact]
    public void A_selected_child_older_than_its_selected_parent_is_put_back_under_it()
    {
        using var s = new SelectionScene();
        // The child has the lower id, so the undo reaches it before its parent.
        var (child, parent) = (s.Cubes[0], s.Cubes[2]);
        Attach(child, parent);
        var childPlace = child.Position.RealCenterWorldPosition;
        Select(child, parent);
        s.App.Step();
        int errors = s.App.Errors.Count;

        PressDelete();
        s.App.StepSeconds(2f);
        Assert.True(Gone(child) && Gone(parent));

        CommandsManager.Instance.Undo();
        s.App.StepSeconds(0.5f);
        Assert.True(Standing(child) && Standing(parent));
        // The parent link must hold once the whole undo is done, although the parent was still
        // removed when the child's turn came.
        Assert.Equal(parent.id, child.ParentId);
        AssertNear(childPlace, child.Position.RealCenterWorldPosition);
        Assert.Equal(errors, s.App.Errors.Count);
    }
}
