/*
 * Lets gravity or a timed throw move elements, then checks what undo, redo, selection and a
 * screenshot make of it. An element has two places that can differ: the transform of its pivot
 * object, which physics moves, and the Position stored in the creation. Tests that move a cube by
 * its transform therefore call ResetPositionAndAngleFromTransforms to bring the stored place in
 * line before gravity is switched on. Time passes through the steps a test asks for, so the waits
 * between actions are part of each scenario.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.LongUse;

/// <summary>
/// Physics moves elements outside the history: undo still puts back what it recorded, nothing pushes an element
/// that was brought back, and an element that leaves the world comes back to where it started to move.
/// </summary>
public sealed class MovedByPhysicsTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, "expected " + expected + " but was " + actual);

    // Elements put in the scene directly have no body type of their own yet; both stand still.
    private static readonly KinematicType[] Unmoved = { KinematicType.Fix, KinematicType.Undefined };

    /// <summary>
    /// Waits a second first because the history has a pause of its own, during which an undo might
    /// not be taken. The step afterwards lets one frame run on the restored state before anything
    /// is checked.
    /// </summary>
    private static void Undo(SelectionScene s)
    {
        s.App.StepSeconds(1f);
        CommandsManager.Instance.Undo();
        s.App.Step();
    }

    [Fact]
    public void Undoing_gravity_puts_the_fallen_element_back_where_it_stood_fixed_and_at_rest()
    {
        using var s = new SelectionScene(count: 1);
        var cube = s.Cubes[0];
        var lifted = new Vector3(0.5f, 2f, 0.3f);
        cube.PivotObject.Transform.Position = lifted;
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(cube, true);
        s.App.Step();
        var turn = cube.PivotObject.Transform.Rotation;
        SelectedElements.Instance.SelectElements(new List<int> { cube.id }, true, false, "test");

        KinematicsManager.Instance.SetKinematicTypeFromUI(KinematicType.Gravity);
        s.App.StepSeconds(2f);
        Assert.True(cube.PivotObject.Transform.Position.Y < 0.5f, "the cube did not fall: " + cube.PivotObject.Transform.Position);

        Undo(s);
        // The extra two seconds would reveal a body that still falls or has kept its speed after
        // the undo.
        s.App.StepSeconds(2f);
        Assert.Contains(cube.KinematicType, Unmoved);
        Assert.True(cube.PivotObject.GetComponent<Rigidbody>().IsKinematic);
        AssertNear(lifted, cube.PivotObject.Transform.Position);
        AssertNear(lifted, cube.Position.RealCenterWorldPosition, 0.02f);
        // A quaternion and its negative are the same turn, hence the absolute value. A dot product
        // above 0.9999 means the two turns differ by less than about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, cube.PivotObject.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void Undoing_gravity_on_a_child_hangs_it_on_its_parent_again()
    {
        using var s = new SelectionScene(count: 2);
        var (child, parent) = (s.Cubes[0], s.Cubes[1]);
        Assert.True(child.ParentGroup.UpdateParentElement(parent.id, 0, false));
        s.App.Step();
        var place = child.PivotObject.Transform.Position;
        SelectedElements.Instance.SelectElements(new List<int> { child.id }, true, false, "test");

        KinematicsManager.Instance.SetKinematicTypeFromUI(KinematicType.Gravity);
        // Switching gravity on takes the child off its parent and hangs it on the trunk, so the
        // undo has to restore the parent as well as the body type.
        Assert.Equal(Constants.TrunkId, child.ParentId);
        s.App.StepSeconds(1f);

        Undo(s);
        Assert.Equal(parent.id, child.ParentId);
        // The parent is recorded twice, as an id and in the transform tree; both must come back,
        // or the child would not move with its parent.
        Assert.Same(parent.PivotObject.Transform, child.PivotObject.Transform.Parent);
        AssertNear(place, child.PivotObject.Transform.Position);
    }

    [Fact]
    public void An_element_deleted_in_the_delete_mode_and_undone_at_once_is_not_knocked_away_by_the_late_bullet()
    {
        using var s = new SelectionScene(count: 1);
        var cube = s.Cubes[0];
        var place = cube.PivotObject.Transform.Position;
        var point = SelectionScene.OnScreen(cube);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.DeleteButton);
        s.App.StepSeconds(0.5f);
        Assert.Equal(ToolModeType.Delete, TestApp.CurrentTool);

        s.Click(point);
        // The click has begun the removal but not finished it, which is the moment the undo has to
        // hit.
        Assert.True(cube.isGettingRemoved);
        // Undo before the bullet lands: the history's own pause is all that is waited.
        for (int i = 0; i < 60 && cube.isGettingRemoved; i++)
        {
            // An undo that comes too early costs one frame and is tried again, for at most 60
            // frames. The loop ends once the flag clears, so the undo that worked is not followed
            // by another.
            CommandsManager.Instance.Undo();
            s.App.Step();
        }
        Assert.False(cube.isGettingRemoved);
        // Gives a bullet still on its way three seconds to arrive and push the cube before its
        // place is checked.
        s.App.StepSeconds(3f);

        Assert.False(cube.isRemoved);
        Assert.True(cube.PivotObject.GetComponent<Rigidbody>().IsKinematic);
        AssertNear(place, cube.PivotObject.Transform.Position);
    }

    [Fact]
    public void An_element_falling_past_the_floor_edge_comes_back_fixed_where_it_started_to_fall_and_undo_stays_exact()
    {
        using var s = new SelectionScene(count: 1);
        var cube = s.Cubes[0];
        // Beyond the edge of the floor: nothing will stop the fall.
        var start = new Vector3(15f, 1f, 0f);
        cube.PivotObject.Transform.SetPositionAndRotation(start, QuaternionX.Euler(0f, 30f, 0f));
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(cube, true);
        s.App.Step();
        SelectedElements.Instance.SelectElements(new List<int> { cube.id }, true, false, "test");
        KinematicsManager.Instance.SetKinematicTypeFromUI(KinematicType.Gravity);
        s.App.StepSeconds(2f);
        // At the usual 9.81, two seconds of free fall cover about 19.6 units, from 1 down to about
        // -18.6, so -5 is passed with room to spare.
        Assert.True(cube.PivotObject.Transform.Position.Y < -5f);

        // About eight seconds of fall take it 300 units down, out of the world.
        s.App.StepSeconds(10f);
        Assert.Equal(KinematicType.Fix, cube.KinematicType);
        AssertNear(start, cube.PivotObject.Transform.Position);
        // Nothing may be left in the keeper once the cube is back, and the two seconds that follow
        // show that it stays put.
        Assert.Equal(0, WorldLimitsKeeper.Instance.Count);
        s.App.StepSeconds(2f);
        AssertNear(start, cube.PivotObject.Transform.Position);

        // The place before gravity is also the place the cube was brought back to, so this undo
        // must not move it.
        Undo(s);
        Assert.Contains(cube.KinematicType, Unmoved);
        Assert.True(cube.PivotObject.GetComponent<Rigidbody>().IsKinematic);
        AssertNear(start, cube.PivotObject.Transform.Position);
    }

    private static ulong Fingerprint() => CreationFingerprint.Of(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);

    [Fact]
    public void Selecting_an_element_physics_moved_takes_its_place_into_the_creation_as_part_of_the_selection_step()
    {
        using var s = new SelectionScene(count: 2);
        var cube = s.Cubes[0];
        cube.PivotObject.Transform.Position = new Vector3(-1.2f, 1.5f, 0f);
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(cube, true);
        s.App.Step();
        SelectedElements.Instance.SelectElements(new List<int> { cube.id }, true, false, "test");
        KinematicsManager.Instance.SetKinematicTypeFromUI(KinematicType.Gravity);
        s.App.StepSeconds(2f);
        // Clears the selection so that the later tap selects the cube anew, now that it has
        // fallen.
        SelectedElements.Instance.ResetSelection(false);
        s.App.StepSeconds(0.5f);
        var fallen = cube.PivotObject.Transform.Position;
        Assert.True(fallen.Y < 0.5f, "the cube did not fall: " + fallen);
        // Physics moved the objects only: the creation still has the place the cube was given.
        var stored = cube.Position.RealCenterWorldPosition;
        // The stored height is still near the 1.5 it was given while the object lies below 0.5;
        // this gap is what the tap has to close.
        Assert.True(stored.Y > 1f);
        ulong beforeTap = Fingerprint();
        int mark = s.App.ErrorMark;

        s.Click(TestApp.ScreenPointOf(fallen + new Vector3(0.09f, 0.09f, 0f)));
        Assert.Equal(new[] { cube.id }, SelectionScene.Selected);
        AssertNear(fallen, cube.Position.RealCenterWorldPosition, 0.02f);
        ulong afterTap = Fingerprint();

        // One undo must take back both the selection and the stored place, which shows that they
        // belong to the same step.
        Undo(s);
        Assert.Empty(SelectionScene.Selected);
        Assert.Equal(beforeTap, Fingerprint());
        AssertNear(stored, cube.Position.RealCenterWorldPosition);
        s.App.StepSeconds(1f);
        CommandsManager.Instance.Redo();
        s.App.Step();
        Assert.Equal(afterTap, Fingerprint());
        Assert.DoesNotContain(s.App.ErrorsSince(mark), e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_element_selected_while_it_is_thrown_to_its_place_keeps_its_place()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        app.StepSeconds(1f);
        app.Click("CreateElementThenEditButtonR");
        app.StepSeconds(1f);
        int mark = app.ErrorMark;
        app.Click("CreateElementButton");
        // The element with the highest id is taken as the one just made.
        var made = GeneratedElementsManager.Instance.GetActiveElements().OrderBy(e => e.id).Last();
        var place = made.Position.RealCenterWorldPosition;
        Assert.True(made.Position.IsMoving);
        // The stored place is already the goal while the object is still flying there; unless the
        // two are apart, selecting now would prove nothing.
        Assert.True(Vector3.Distance(place, made.PivotObject.Transform.Position) > 0.05f, "the element is not on its way");
        // Unlike the selection of a fallen element, this one must not take the object's present
        // place into the creation, or the element would stay stored at a point along its flight.
        made.Select(true, true);
        AssertNear(place, made.Position.RealCenterWorldPosition);
        app.StepSeconds(1f);
        AssertNear(place, made.Position.RealCenterWorldPosition);
        app.Undo(30);
        Assert.DoesNotContain(app.ErrorsSince(mark), e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal));
    }

    /// <summary>
    /// Receives the captured picture and does nothing with it, since the test only needs the
    /// capture to run.
    /// </summary>
    private sealed class NoPicture : Plinthos.Files.Pictures.IOnTextureExecutor
    {
        public void Execute(Engine.Rendering.Texture2D texture) { }
    }

    [Fact]
    public void A_picture_taken_with_a_fallen_element_selected_leaves_the_creation_as_it_is()
    {
        using var s = new SelectionScene(count: 1);
        var cube = s.Cubes[0];
        cube.PivotObject.Transform.Position = new Vector3(-1.2f, 1.5f, 0f);
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(cube, true);
        s.App.Step();
        SelectedElements.Instance.SelectElements(new List<int> { cube.id }, true, false, "test");
        KinematicsManager.Instance.SetKinematicTypeFromUI(KinematicType.Gravity);
        s.App.StepSeconds(2f);
        Assert.True(cube.PivotObject.Transform.Position.Y < 0.5f);
        // The cube must still be selected, with its fallen place seen only in the transform, when
        // the picture is taken.
        Assert.Equal(new[] { cube.id }, SelectionScene.Selected);
        ulong before = Fingerprint();

        var handler = Plinthos.Files.Pictures.ScreenshotButtonsHandler.Current;
        int captures = handler.CapturesDone;
        handler.CaptureScreenShot(new NoPicture(), true);
        s.App.StepSeconds(1f);
        // Exactly one more capture must be done by now; otherwise the unchanged fingerprint below
        // could come from a picture that was never taken.
        Assert.Equal(captures + 1, handler.CapturesDone);
        Assert.Equal(new[] { cube.id }, SelectionScene.Selected);
        // Selecting a fallen element writes its new place into the creation, so a capture that
        // cleared the selection and restored it that way would show up here.
        Assert.Equal(before, Fingerprint());
    }
}
