using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Physics;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tests.Parenting;
using Plinthos.Tests.Selection;

namespace Plinthos.Tests.Commands;

/// <summary>
/// A zero-gravity element knocked by a falling one drifts on: physics moves its objects, and the creation takes
/// their place only when a command reads it. A change made while it drifts, undone, redone and undone again, gives
/// back the creation bit for bit, and the history check finds nothing outside the history.
/// </summary>
public sealed class DriftingElementHistoryTests
{
    private static Dictionary<int, string> Creation() => CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);

    private static void AssertSame(Dictionary<int, string> expected, string when) =>
        Assert.True(Plinthos.LongUse.RandomEditorUser.Differences(expected, Creation()) is var d && d.Count == 0, when + ": " + string.Join(" | ", d));

    private static (Vector3 Position, Quaternion Rotation) Pose(GeneratedElement e) => (e.PivotObject.Transform.Position, e.PivotObject.Transform.Rotation);

    private static void AssertPose((Vector3 Position, Quaternion Rotation) expected, GeneratedElement e)
    {
        var (position, rotation) = Pose(e);
        Assert.True(Vector3.Distance(expected.Position, position) < 1e-5f, "expected " + expected.Position + " but was " + position);
        Assert.True(MathF.Abs(Quaternion.Dot(expected.Rotation, rotation)) > 0.99999f, "expected " + expected.Rotation + " but was " + rotation);
    }

    private static Vector2 Where(GeneratedElement e, float off = 0f) => TestApp.ScreenPointOf(e.PivotObject.Transform.Position + new Vector3(off, off, 0f));

    private static List<string> HistoryReports(TestApp app, int mark) =>
        app.ErrorsSince(mark).Where(e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// The drifter, given zero gravity with its button, with a cube above it given gravity: the cube falls on it and
    /// sends it off; a standing cube aside, and with <paramref name="withChild"/> a child on the drifter.
    /// </summary>
    private sealed class DriftingScene : IDisposable
    {
        public DriftingScene(bool withChild)
        {
            Scene = new SelectionScene(0);
            Drifter = SelectionScene.AddCube(new Vector3(0f, 0.8f, 0f));
            var falling = SelectionScene.AddCube(new Vector3(0.12f, 1.5f, 0.05f));
            Standing = SelectionScene.AddCube(new Vector3(1.2f, 0.25f, 0f));
            if (withChild)
            {
                Child = SelectionScene.AddCube(new Vector3(-0.3f, 0.8f, 0f));
                Assert.True(Child.ParentGroup.UpdateParentElement(Drifter.id, 0, false));
            }
            App.SetApplyToChildren(false);
            App.StepSeconds(0.5f);
            Mark = App.ErrorMark;
            Scene.Click(Drifter).Wait();
            App.Press(ButtonId.ZeroGravityKinematicButton).Step();
            Scene.Click(Drifter).Wait();
            Scene.Click(falling).Wait();
            App.Press(ButtonId.GravityKinematicButton).Step();
            Scene.Click(falling).Wait();
            App.StepSeconds(2f);
            Assert.Empty(SelectionScene.Selected);
            AssertDrifting();
        }

        public SelectionScene Scene { get; }
        public TestApp App => Scene.App;
        public GeneratedElement Drifter { get; }
        public GeneratedElement Standing { get; }
        public GeneratedElement Child { get; }
        public int Mark { get; }

        /// <summary>Moving, and away from the place the creation stores for it.</summary>
        public void AssertDrifting()
        {
            Assert.Equal(KinematicType.ZeroGravity, Drifter.KinematicType);
            Assert.True(Drifter.PivotObject.GetComponent<Rigidbody>().Velocity.Length() > 0.01f, "the element does not drift");
            Assert.True(Vector3.Distance(Drifter.Position.RealCenterWorldPosition, Drifter.PivotObject.Transform.Position) > 0.02f,
                "the element stands where the creation stores it");
        }

        /// <summary>A tap on the drifter where it is now (the selection reads its place), and the double-tap wait, while it drifts on.</summary>
        public void SelectDrifter()
        {
            Scene.Click(Where(Drifter, 0.09f)).Wait();
            Assert.Equal(new[] { Drifter.id }, SelectionScene.Selected);
            AssertDrifting();
        }

        public void Dispose() => Scene.Dispose();
    }

    // The deletion keeps what the branch stored of its places, and its undo puts the objects back where the deletion
    // found them, the drifter's own and its child's, whether the child went with it or was left standing.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Deleting_a_drifting_element_and_its_branch_undoes_and_redoes_to_the_creation_and_the_scene_it_found(bool withChild, bool applyToChildren)
    {
        using var s = new DriftingScene(withChild);
        var (app, drifter, child) = (s.App, s.Drifter, s.Child);
        s.SelectDrifter();
        app.SetApplyToChildren(applyToChildren);
        var before = Creation();
        var drifterPose = Pose(drifter);
        var childPose = child == null ? default : Pose(child);

        app.Press(ButtonId.DeleteSelectedElements);
        app.StepSeconds(2f);
        Assert.True(drifter.isRemoved);
        if (child != null) Assert.Equal(applyToChildren, child.isRemoved);
        var deleted = Creation();

        app.Undo();
        AssertSame(before, "undo");
        AssertPose(drifterPose, drifter);
        if (child != null)
        {
            Assert.Equal(drifter.id, child.ParentId);
            AssertPose(childPose, child);
        }
        app.StepSeconds(0.5f);
        app.Redo();
        AssertSame(deleted, "redo");
        app.StepSeconds(0.5f);
        app.Undo();
        AssertSame(before, "second undo");
        AssertPose(drifterPose, drifter);
        if (child != null) AssertPose(childPose, child);
        Assert.Empty(HistoryReports(app, s.Mark));
    }

    public enum Change { Duplicate, ParentOfAStandingElement, ChildOfAStandingElement, ChildDisconnected, Colour }

    // Each change reads where the drifter's objects are (or is made on an element that follows it): its undo gives
    // back what the creation stored before, and its redo what the change left, while the drifter goes on drifting.
    [Theory]
    [InlineData(Change.Duplicate)]
    [InlineData(Change.ParentOfAStandingElement)]
    [InlineData(Change.ChildOfAStandingElement)]
    [InlineData(Change.ChildDisconnected)]
    [InlineData(Change.Colour)]
    public void A_change_made_on_a_drifting_element_undoes_and_redoes_to_the_creation_it_found_and_left(Change change)
    {
        using var s = new DriftingScene(withChild: change == Change.ChildDisconnected);
        var (app, drifter, standing, child) = (s.App, s.Drifter, s.Standing, s.Child);
        if (change is Change.Duplicate or Change.Colour) s.SelectDrifter();
        if (change == Change.ChildDisconnected)
        {
            // The child follows the drifter: selected where it is now.
            s.Scene.Click(Where(child, 0.09f)).Wait();
            Assert.Equal(new[] { child.id }, SelectionScene.Selected);
        }
        var before = Creation();
        int commands = CommandsManager.Instance.CommandIndex;

        switch (change)
        {
            case Change.Duplicate:
                app.Press(ButtonId.ElementDuplicated).Step(2);
                var preview = GeneratedElementsManager.Instance.Elements.Values.Single(e => e.IsADuplicate && !e.isRemoved && e.DuplicateSideId == 0);
                s.Scene.Wait().Click(Where(preview));
                app.Step();
                Assert.NotEqual(new[] { drifter.id }, SelectionScene.Selected);
                break;
            case Change.ParentOfAStandingElement:
                ParentByTouchTests.EnterParentMode(s.Scene);
                before = Creation();
                app.Drag(Where(drifter), SelectionScene.OnScreen(standing), 12);
                Assert.Equal(drifter.id, standing.ParentId);
                break;
            case Change.ChildOfAStandingElement:
                ParentByTouchTests.EnterParentMode(s.Scene);
                before = Creation();
                app.Drag(SelectionScene.OnScreen(standing), Where(drifter), 12);
                Assert.Equal(standing.id, drifter.ParentId);
                break;
            case Change.ChildDisconnected:
                app.Press(ButtonId.DisconnectElementButton).Step();
                Assert.Equal(Constants.TrunkId, child.ParentId);
                break;
            case Change.Colour:
                app.Press(ButtonId.OpenColorPicker).Step();
                app.Click("GreyButton3");
                Assert.NotEqual(before[drifter.id], Creation()[drifter.id]);
                break;
        }
        Assert.Equal(commands + 1, CommandsManager.Instance.CommandIndex);
        app.StepSeconds(1f);
        var changed = Creation();

        app.Undo();
        AssertSame(before, "undo");
        app.StepSeconds(0.5f);
        app.Redo();
        AssertSame(changed, "redo");
        app.StepSeconds(0.5f);
        app.Undo();
        AssertSame(before, "second undo");
        Assert.Empty(HistoryReports(app, s.Mark));
    }
}
