/*
 * Follows a carry from grab to drop. The embark button hangs the pivots of the selected elements
 * under the camera's transform; a second press, a lost or changed selection, an undo or a change
 * of the element store hangs them back under the root. After a drop, the scene transform, the
 * element's stored position and angle, and the command history have to agree, and the tests
 * compare them with tolerances or by fingerprints of the whole creation. What is grabbed, the
 * current view and the history live in shared instances, so each test builds its scene before
 * reading them.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Model;
using Plinthos.Core;
using Plinthos.UI;

namespace Plinthos.Tests.Selection;

/// <summary>The carry button: the selection goes along with the camera and stays where it is dropped, undoably.</summary>
public class CarryTests
{
    private static Engine.Scene.Transform Camera => MainCameraMover.Instance.MainCamera.Transform;

    /// <summary>
    /// The parent of elements that are neither carried nor part of another element; finding a pivot
    /// here again is the sign of a completed drop.
    /// </summary>
    private static Engine.Scene.Transform Root => GetObjectHelper.Instance.generatedElementsTransform;

    /// <summary>
    /// CommandIndex points at the last command in effect, so one more is their number: an index of
    /// 4 means five commands.
    /// </summary>
    private static int History => CommandsManager.Instance.CommandIndex + 1;

    // A slow drag on the sky of the screen's left half slides the camera (a quick one would count as a tap there).
    private static void MoveCamera(TestApp app)
    {
        // The drag is only scripted here. The steps after it play it out and give the camera time
        // to come to rest before positions are read.
        app.Script.DragMouse(new Vector2(100, 600), new Vector2(300, 550), 40);
        app.StepSeconds(1.5f);
    }

    /// <summary>
    /// Selects the first of two cubes by a real click and leaves the second as a bystander. The
    /// caller owns the returned scene and disposes of it.
    /// </summary>
    private static SelectionScene SelectedScene(out GeneratedElement a)
    {
        var s = new SelectionScene(2);
        a = s.Cubes[0];
        s.Click(a);
        s.App.Step();
        Assert.Equal(new[] { a.id }, SelectionScene.Selected);
        return s;
    }

    // A turned element with a part of its own at (x, y, z), selected.
    private static SelectionScene TurnedElementWithAPartSelected(float x, float y, float z, float degrees)
    {
        var s = new SelectionScene(0);
        // The tilted axis gives the rotation no zero component, so rounding in any of them can
        // show up in the exact comparisons.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f)), degrees * MathF.PI / 180f);
        var a = TestApp.Place(new Vector3(x, y, z), new Vector3(0.5f), turn);
        var part = TestApp.Place(new Vector3(x + 0.4f, y + 0.2f, z), new Vector3(0.25f), turn, parentId: a.id);
        // The parent id ties the two in the creation; this ties their transforms too, so the part
        // follows when its element is hung under the camera.
        part.PivotObject.Transform.SetParent(a.PivotObject.Transform, true);
        s.App.Step();
        a.Select(true, true);
        s.App.Step();
        return s;
    }

    /// <summary>
    /// Hanging an element under the camera and back recomputes its position and angle, which could
    /// change the last bits. The fingerprints must show no difference at all, for the element and
    /// its part.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.25f, 0.7f, 30f)]
    [InlineData(-1.7f, 0.125f, 2.2f, 73f)]
    [InlineData(2.4f, 1.375f, -0.6f, 151f)]
    public void A_carry_that_leaves_the_element_where_it_was_leaves_the_creation_as_it_was_bit_for_bit(float x, float y, float z, float degrees)
    {
        using var s = TurnedElementWithAPartSelected(x, y, z, degrees);
        var before = CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);
        int history = History;

        s.App.Click(FieldNames.EmbarkViewButton);
        s.App.Step(5);
        Assert.True(BringDropSwitcher.IsCarrying);
        // Ends the carry by changing to another view, not by a second press of the carry button.
        Buttons3DVisibilitySetter.Instance.SetViewAsDuplicateView(true);
        s.App.Step(2);

        Assert.False(BringDropSwitcher.IsCarrying);
        // A carry that moved nothing adds no command, so there is no empty step to undo.
        Assert.Equal(history, History);
        Assert.Empty(Plinthos.LongUse.RandomEditorUser.Differences(before, CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess)));
    }

    [Theory]
    [InlineData(0.3f, 0.25f, 0.7f, 30f)]
    [InlineData(-1.7f, 0.125f, 2.2f, 73f)]
    [InlineData(2.4f, 1.375f, -0.6f, 151f)]
    public void Undoing_and_redoing_a_carry_give_back_the_creation_it_found_and_left_bit_for_bit(float x, float y, float z, float degrees)
    {
        using var s = TurnedElementWithAPartSelected(x, y, z, degrees);
        // Describes the creation afresh at each call, so the results kept in before and after are
        // snapshots to compare with later states.
        Dictionary<int, string> Creation() => CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);
        var before = Creation();
        int history = History;

        s.App.Click(FieldNames.EmbarkViewButton);
        MoveCamera(s.App);
        s.App.Click(FieldNames.EmbarkViewButton);
        Assert.Equal(history + 1, History);
        var after = Creation();
        // Guards the test itself: if the carry had changed nothing, undo and redo would match
        // their snapshots trivially.
        Assert.NotEmpty(Plinthos.LongUse.RandomEditorUser.Differences(before, after));

        s.App.StepSeconds(0.5f);
        CommandsManager.Instance.Undo();
        Assert.Empty(Plinthos.LongUse.RandomEditorUser.Differences(before, Creation()));
        s.App.StepSeconds(0.5f);
        CommandsManager.Instance.Redo();
        // Redo has to restore the state the drop left, and not a newly computed one that is merely
        // close to it.
        Assert.Empty(Plinthos.LongUse.RandomEditorUser.Differences(after, Creation()));
    }

    [Fact]
    public void The_carry_button_takes_the_selection_along_with_the_camera_and_pressed_again_drops_it_where_it_went()
    {
        using var s = SelectedScene(out var a);
        var b = s.Cubes[1];
        var start = a.PivotObject.Transform.Position;
        var bStart = b.PivotObject.Transform.Position;
        int history = History;

        s.App.Click(FieldNames.EmbarkViewButton);
        Assert.True(Buttons3DVisibilitySetter.Instance.IsEmbarkView());
        Assert.Equal(new[] { a }, BringDropSwitcher.Instance.grabbedElements);
        Assert.True(BringDropSwitcher.Instance.isBringing);
        // Being a child of the camera's transform is what makes the element follow, without being
        // moved frame by frame.
        Assert.Same(Camera, a.PivotObject.Transform.Parent);
        Assert.Equal(InfoManager.Instance.GetText("ItemGrabbed"), InfoManager.Instance.CurrentText);
        // No handle, number field or step is there to edit while carrying.
        Assert.False(InGameUIHandler.Instance.IsVisible("StepForEditingPanel"));
        Assert.False(Plinthos.UI.Handles.Buttons3DDefiner.GetActionButtons().Any());
        // An offset in world axes stays the same only while the camera slides without turning, as
        // it does in this drag; the test with a turn rotates its offset instead.
        var offset = a.PivotObject.Transform.Position - Camera.Position;
        var cameraStart = Camera.Position;

        MoveCamera(s.App);
        var moved = Camera.Position - cameraStart;
        Assert.True(moved.Length() > 0.1f, "the camera did not move: " + moved);
        Assert.True(Vector3.Distance(Camera.Position + offset, a.PivotObject.Transform.Position) < 1e-3f);
        // Only the selection goes along.
        Assert.Equal(bStart, b.PivotObject.Transform.Position);

        var carriedTo = a.PivotObject.Transform.Position;
        Assert.True(a.isSelected);
        s.App.Click(FieldNames.EmbarkViewButton);
        Assert.True(Buttons3DVisibilitySetter.Instance.IsPositionView());
        Assert.Empty(BringDropSwitcher.Instance.grabbedElements);
        Assert.False(BringDropSwitcher.Instance.isBringing);
        Assert.Same(Root, a.PivotObject.Transform.Parent);
        // The transform and the stored centre are checked separately, since a drop has to write
        // the new place into the element as well as leave the pivot there.
        Assert.True(Vector3.Distance(carriedTo, a.PivotObject.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(carriedTo, a.Position.RealCenterWorldPosition) < 1e-4f);
        Assert.True(InGameUIHandler.Instance.IsVisible(FieldNames.NavigationSwitcher));
        Assert.Equal(InfoManager.Instance.GetText("ItemDropped"), InfoManager.Instance.CurrentText);
        // The whole carry counts as one command, however long the camera moved, so a single undo
        // takes it back.
        Assert.Equal(history + 1, History);
        // Moving the camera again leaves the dropped element where it is.
        MoveCamera(s.App);
        Assert.True(Vector3.Distance(carriedTo, a.PivotObject.Transform.Position) < 1e-4f);

        s.App.StepSeconds(0.5f);
        CommandsManager.Instance.Undo();
        Assert.True(Vector3.Distance(start, a.PivotObject.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(start, a.Position.RealCenterWorldPosition) < 1e-4f);
        s.App.StepSeconds(0.5f);
        CommandsManager.Instance.Redo();
        Assert.True(Vector3.Distance(carriedTo, a.Position.RealCenterWorldPosition) < 1e-4f);
    }

    [Fact]
    public void A_turn_of_the_view_turns_the_carried_element_with_it_and_its_parts_ride_along()
    {
        using var s = SelectedScene(out var a);
        var part = s.Cubes[1];
        // Makes the second cube a part of the first in the creation before the grab, so it must
        // follow without being selected.
        Assert.True(part.ParentGroup.UpdateParentElement(a.id, 0, false));
        s.App.Step();
        var partOffset = part.PivotObject.Transform.Position - a.PivotObject.Transform.Position;
        var startAngle = a.PivotObject.Transform.Rotation;

        s.App.Click(FieldNames.EmbarkViewButton);
        // Only the parent is grabbed. Its part comes along as a child, and grabbing both would
        // hang the part under the camera separately.
        Assert.Equal(new[] { a }, BringDropSwitcher.Instance.grabbedElements);
        // The view turns a quarter round its up axis.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // With the turn on the left, it is applied after the camera's own rotation and so goes
        // round the world's vertical axis.
        Camera.Rotation = turn * Camera.Rotation;
        s.App.Step();
        Buttons3DVisibilitySetter.Instance.DropItems();

        var turned = a.PivotObject.Transform.Rotation;
        // The absolute value is taken because a quaternion and its negative are the same rotation.
        // The product is the cosine of half the angle between the two, so 0.9999 allows about 1.6
        // degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(turn * startAngle, turned)) > 0.9999f);
        // The part keeps its place relative to the element, so its old offset is turned too: an
        // offset of (1, 0, 0) becomes (0, 0, -1) after the quarter turn.
        Assert.True(Vector3.Distance(a.PivotObject.Transform.Position + Vector3.Transform(partOffset, turn), part.Position.RealCenterWorldPosition) < 1e-3f);
        Assert.True(MathF.Abs(Quaternion.Dot(turned, a.AngleUpdater.WorldAngle)) > 0.9999f);
    }

    [Fact]
    public void Letting_go_of_the_selection_drops_the_carried_element_and_an_undo_press_takes_the_carry_back()
    {
        using var s = SelectedScene(out var a);
        var start = a.PivotObject.Transform.Position;
        s.App.Click(FieldNames.EmbarkViewButton);
        MoveCamera(s.App);
        var carriedTo = a.PivotObject.Transform.Position;
        Assert.True(Vector3.Distance(start, carriedTo) > 0.1f);

        // A click on nothing clears the selection, and that alone has to end the carry; the button
        // is not pressed a second time.
        s.Click(SelectionScene.EmptySky);
        s.App.Step();
        Assert.Empty(SelectionScene.Selected);
        Assert.Same(Root, a.PivotObject.Transform.Parent);
        Assert.True(Vector3.Distance(carriedTo, a.Position.RealCenterWorldPosition) < 1e-4f);
        Assert.True(Buttons3DVisibilitySetter.Instance.IsPositionView(), "the carry view ends with the selection");

        // Carried again, then undo at once: the press drops it first and takes that carry back.
        s.Click(a);
        s.App.Click(FieldNames.EmbarkViewButton);
        MoveCamera(s.App);
        s.App.StepSeconds(0.5f);
        CommandsManager.Instance.Undo();
        Assert.Empty(BringDropSwitcher.Instance.grabbedElements);
        Assert.Same(Root, a.PivotObject.Transform.Parent);
        // The place expected is where the first drop left the element, not its start, because the
        // undo takes back only the second carry.
        Assert.True(Vector3.Distance(carriedTo, a.PivotObject.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_tap_that_selects_another_element_drops_the_carried_one_and_each_step_undoes_exactly()
    {
        using var s = SelectedScene(out var a);
        var b = s.Cubes[1];
        ulong start = CreationFingerprint.Of(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);
        // Marks the errors so far, so that only reports made during this carry and its undoing are
        // judged at the end.
        int mark = s.App.ErrorMark;
        s.App.Click(FieldNames.EmbarkViewButton);
        MoveCamera(s.App);
        s.Wait().Click(b);
        s.App.Step();
        Assert.Equal(new[] { b.id }, SelectionScene.Selected);
        var history = CommandsManager.Instance;
        // Skipping CommandIndex - 1 entries leaves the last two: with an index of 5, those at 4
        // and 5. The carry must be recorded before the selection that ended it, since undo runs
        // backwards and has to restore the selection first.
        Assert.Equal(new[] { ActionCommandType.Carry, ActionCommandType.SelectElement },
            history.Commands.Skip(history.CommandIndex - 1).Select(c => c.CommandType));

        for (int i = 0; i < 2; i++)
        {
            s.App.StepSeconds(1f);
            history.Undo();
            s.App.Step();
        }
        // Equal fingerprints mean that the two undos brought the creation back exactly, with no
        // tolerance.
        Assert.Equal(start, CreationFingerprint.Of(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess));
        Assert.DoesNotContain(s.App.ErrorsSince(mark), e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal));
    }

    [Fact]
    public void A_lone_member_handing_the_selection_to_its_group_hands_the_carry_to_it_and_the_view_stays()
    {
        using var s = new SelectionScene(1);
        // The group is an invisible element at the same place as its only member, so passing the
        // carry on is a change of parents and not of position.
        var group = TestApp.Place(new Vector3(1f, 0.25f, 0f), new Vector3(0.3f), Quaternion.Identity, PrefabType.Invisible);
        var member = TestApp.Place(new Vector3(1f, 0.25f, 0f), new Vector3(0.3f), Quaternion.Identity, parentId: group.id);
        s.App.Step();
        SelectedElements.Instance.SelectElement(member.id, true, true, "test");
        Buttons3DVisibilitySetter.Instance.SwitchEmbarkView();
        Assert.Equal(new[] { member }, BringDropSwitcher.Instance.grabbedElements);

        // Hands the selection from the member to its group in the middle of the carry. This change
        // of selection must not count as letting go.
        ParentChildAccess.Instance.UpdateSelectedElement();

        Assert.Equal(new[] { group.id }, SelectionScene.Selected);
        Assert.True(Buttons3DVisibilitySetter.Instance.IsEmbarkView());
        Assert.Equal(new[] { group }, BringDropSwitcher.Instance.grabbedElements);
        Assert.Same(Camera, group.PivotObject.Transform.Parent);
        // The chain is now camera, group, member: the member has left the camera and hangs under
        // its group again, so it is carried once and not twice.
        Assert.Same(group.PivotObject.Transform, member.PivotObject.Transform.Parent);
    }

    [Fact]
    public void Going_to_the_help_world_drops_what_is_carried_in_the_creation()
    {
        using var s = SelectedScene(out var a);
        s.App.Click(FieldNames.EmbarkViewButton);
        Assert.Same(Camera, a.PivotObject.Transform.Parent);

        var store = GeneratedElementsManager.Instance;
        // Setting the flag has to drop the carried element at once, as no frame is run before the
        // checks. The store is shared, so the flag is put back even when a check fails.
        store.UseNormalElements = false;
        try
        {
            Assert.Empty(BringDropSwitcher.Instance.grabbedElements);
            Assert.Same(Root, a.PivotObject.Transform.Parent);
        }
        finally { store.UseNormalElements = true; }
    }
}
