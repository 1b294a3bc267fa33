/*
 * Drives the parenting mode with taps, drags and buttons and checks that element links, scene
 * transforms and the undo list agree. A drag starts on the element that is to be the parent and
 * ends on the one that is to be its child. Where a test needs a starting tree it links cubes
 * directly through ParentGroup.UpdateParentElement, then acts and compares with counts noted
 * beforehand; error checks skip the messages logged before the act. A top element has TrunkId as
 * its ParentId and hangs from TopHolder.
 */
using Plinthos.Commands;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.Tools.Parenting;
using Plinthos.UI;

namespace Plinthos.Tests.Parenting;

public class ParentByTouchTests
{
    private static void Tap(ButtonId id) => GameSceneButtonsMB.Current.ButtonClick(id);

    /// <summary>Where the scene objects of top elements hang.</summary>
    private static Engine.Scene.Transform TopHolder => GeneratedElementsManager.Instance.GetParentTransform(Constants.TrunkId);

    private static ToolModeType Mode => TestApp.CurrentTool;

    /// <summary>
    /// A second of frames runs before the undo and one frame after it, so the asserts that follow
    /// read the scene after an update.
    /// </summary>
    private static void Undo(SelectionScene s)
    {
        s.App.StepSeconds(1f);
        CommandsManager.Instance.Undo();
        s.App.Step();
    }

    private static void Redo(SelectionScene s)
    {
        s.App.StepSeconds(1f);
        CommandsManager.Instance.Redo();
        s.App.Step();
    }

    /// <summary>Selects <paramref name="child"/> and enters the parenting mode through the parent button.</summary>
    private static void SelectThenEnterParentMode(SelectionScene s, GeneratedElement child)
    {
        // The element must be selected before the mode is entered: the mode then takes the
        // selected child's connection as the selected one, which the remove-connection tests rely
        // on.
        s.Click(child).Wait();
        Assert.Contains(child.id, SelectionScene.Selected);
        Tap(ButtonId.ParentParameterButton);
        s.App.StepSeconds(0.5f);
        Assert.Equal(ToolModeType.SetParentElement, Mode);
    }

    /// <summary>A mouse drag from one screen point to another, in small steps, then the release.</summary>
    private static void Drag(SelectionScene s, System.Numerics.Vector2 from, System.Numerics.Vector2 to, int steps = 12)
    {
        s.App.Drag(from, to, steps);
    }

    /// <summary>Enters the parenting mode through the parent button.</summary>
    internal static void EnterParentMode(SelectionScene s)
    {
        // Shared with the replay and tree tests. The mode is asserted here, so a button that fails
        // to switch it is reported before any drag or tap is tried.
        Tap(ButtonId.ParentParameterButton);
        s.App.StepSeconds(0.5f);
        Assert.Equal(ToolModeType.SetParentElement, Mode);
    }

    // A top element given a turned parent by a parenting drag, then the change undone, hangs from the top holder again with the
    // very angles it had: under the unturned holder its local angle is its world angle, not a rounding away from it.
    [Theory]
    [InlineData(0f, 180f, 0f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(10f, 200f, 30f)]
    public void Undoing_a_parent_given_by_a_drag_gives_the_top_element_its_exact_angles_back(float x, float y, float z)
    {
        using var app = TestApp.EmptyEditor();
        var child = TestApp.Place(new System.Numerics.Vector3(-1.2f, 0.25f, 0f), new System.Numerics.Vector3(0.3f), Engine.Mathematics.QuaternionX.Euler(x, y, z));
        // The parent is turned about all three axes, so the child's local angle under it differs
        // from its world angle and the undo has something to restore.
        var parent = TestApp.Place(new System.Numerics.Vector3(0f, 0.25f, 0f), new System.Numerics.Vector3(0.4f), Engine.Mathematics.QuaternionX.Euler(15f, 40f, 30f));
        app.StepSeconds(0.5f);
        var local = child.AngleUpdater.LocalAngle;
        var world = child.AngleUpdater.WorldAngle;
        app.Tap(SelectionScene.OffHandles(child)).StepSeconds(0.5f);
        Assert.Contains(child.id, SelectionScene.Selected);
        Tap(ButtonId.ParentParameterButton);
        app.StepSeconds(0.5f);
        Assert.Equal(ToolModeType.SetParentElement, Mode);
        // Parent first, child second: the press picks the parent and the release picks the child.
        app.Drag(SelectionScene.OnScreen(parent), SelectionScene.OnScreen(child), 12);
        app.StepSeconds(0.5f);
        Assert.Equal(parent.id, child.ParentId);

        app.StepSeconds(1f);
        CommandsManager.Instance.Undo();
        app.Step();
        Assert.Equal(Constants.TrunkId, child.ParentId);
        Assert.Same(TopHolder, child.PivotObject.Transform.Parent);
        // Compared without a tolerance. In the 90, 0, 0 row an angle worked back from the turned
        // parent, such as 89.9999, would fail.
        Assert.Equal(world, child.AngleUpdater.WorldAngle);
        Assert.Equal(local, child.AngleUpdater.LocalAngle);
        Assert.Equal(child.AngleUpdater.WorldAngle, child.AngleUpdater.LocalAngle);
    }

    [Fact]
    public void Dragging_from_a_parent_onto_an_element_makes_it_the_child_in_one_undo_step()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        // The world position is noted because the local one changes with the parent; the link must
        // not move the cube in the scene.
        var aWorld = a.PivotObject.Transform.Position;
        SelectThenEnterParentMode(s, a);
        int before = CommandsManager.Instance.Commands.Count;
        int errors = s.App.Errors.Count;

        Drag(s, SelectionScene.OnScreen(b), SelectionScene.OnScreen(a));

        Assert.Equal(b.id, a.ParentId);
        Assert.Same(b.PivotObject.Transform, a.PivotObject.Transform.Parent);
        Assert.True(System.Numerics.Vector3.Distance(aWorld, a.PivotObject.Transform.Position) < 1e-3f, "the child keeps its place in the world");
        Assert.Equal(before + 1, CommandsManager.Instance.Commands.Count);
        // The drag line lives only as long as the drag. An object already marked destroyed but
        // still listed is accepted.
        Assert.Null(s.App.Scene.AllObjects().FirstOrDefault(g => g.Name == ShowParentingLineOnDragging.DragLineName && !g.IsDestroyed));
        Assert.False(ShowParentingLineOnDragging.IsUpdatingParenting);
        Assert.Empty(s.App.Errors.Skip(errors));

        Undo(s);
        Assert.Equal(Constants.TrunkId, a.ParentId);
        Assert.Same(TopHolder, a.PivotObject.Transform.Parent);
        Redo(s);
        Assert.Equal(b.id, a.ParentId);
    }

    [Fact]
    public void Dragging_back_onto_the_parent_itself_or_onto_empty_space_changes_nothing()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        EnterParentMode(s);
        int before = CommandsManager.Instance.Commands.Count;
        var pb = SelectionScene.OnScreen(b);
        // An offset of (4, 3) is a move of five pixels, so press and release land on the same
        // element, which cannot be its own parent.
        Drag(s, pb, pb + new System.Numerics.Vector2(4f, 3f));
        Drag(s, pb, SelectionScene.EmptySky);
        // Starting on the sky there is no parent to give, even though the release lands on a cube.
        Drag(s, SelectionScene.EmptySky, pb);
        Assert.Equal(Constants.TrunkId, a.ParentId);
        Assert.Equal(Constants.TrunkId, b.ParentId);
        Assert.Equal(before, CommandsManager.Instance.Commands.Count);
    }

    // A parenting drag is the user's first act as much as a tap is (the side-drag hints go), and it runs the
    // energy meter on every frame of the drag, whether it draws a line or ends up moving the view.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_parenting_drag_ends_the_first_seconds_and_uses_energy(bool fromAnElement)
    {
        using var s = new SelectionScene();
        // The parent stands clear of the side-drag hints, which take a press as a tap of their own.
        var (a, c) = (s.Cubes[0], s.Cubes[2]);
        EnterParentMode(s);
        var navigation = Plinthos.CameraControl.NavigationSwitcher.Instance;
        // As after the help is closed: the hints are back until the user acts again.
        navigation.ResetFirstSecondsDone();
        var energy = EnergyManager.Instance;
        // Ends any energy use left from the set-up. The asserts below confirm that the meter is
        // off and the first seconds are not yet done, so both changes must come from the drag.
        energy.consumingEnergyTillTime = 0f;
        s.App.Step();
        Assert.False(navigation.FirstSecondsDone);
        Assert.False(energy.IsConsumingEnergy());

        var from = fromAnElement ? SelectionScene.OnScreen(c) : SelectionScene.EmptySky;
        bool meterDuringDrag = false;
        // The callback keeps a true once it has seen one, so a single reading with the meter
        // running during the drag is enough.
        s.App.Drag(from, SelectionScene.OnScreen(a), 12, duringDrag: _ => meterDuringDrag |= energy.IsConsumingEnergy());

        Assert.True(navigation.FirstSecondsDone);
        Assert.True(meterDuringDrag);
        Assert.True(energy.IsConsumingEnergy());
        // From c the drag makes c the parent of a; from the sky it leaves a on the trunk.
        Assert.Equal(fromAnElement ? c.id : Constants.TrunkId, a.ParentId);
    }

    [Fact]
    public void Dragging_from_a_child_onto_its_parent_turns_them_around_and_undo_puts_them_back()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        // The tree starts with a on top and b below it, so the drag asks for the reverse.
        Assert.True(b.ParentGroup.UpdateParentElement(a.id, 0, false));
        s.App.Step();
        EnterParentMode(s);
        int errors = s.App.Errors.Count;

        // b cannot take a as its child while it still hangs from a, so b goes to the trunk and a
        // goes under b.
        Drag(s, SelectionScene.OnScreen(b), SelectionScene.OnScreen(a));
        Assert.Equal(b.id, a.ParentId);
        Assert.Equal(Constants.TrunkId, b.ParentId);
        Assert.Same(b.PivotObject.Transform, a.PivotObject.Transform.Parent);

        // One undo restores both links, so the two changes were stored as one step.
        Undo(s);
        Assert.Equal(Constants.TrunkId, a.ParentId);
        Assert.Equal(a.id, b.ParentId);
        Assert.Same(a.PivotObject.Transform, b.PivotObject.Transform.Parent);
        Assert.Same(TopHolder, a.PivotObject.Transform.Parent);
        Assert.Empty(s.App.Errors.Skip(errors));
    }

    [Fact]
    public void Dropping_onto_the_element_that_already_is_the_child_issues_no_command()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        Assert.True(a.ParentGroup.UpdateParentElement(b.id, 0, false));
        s.App.Step();
        EnterParentMode(s);
        int before = CommandsManager.Instance.Commands.Count;
        Drag(s, SelectionScene.OnScreen(b), SelectionScene.OnScreen(a));
        Assert.Equal(b.id, a.ParentId);
        Assert.Equal(before, CommandsManager.Instance.Commands.Count);
    }

    [Fact]
    public void The_disconnect_button_makes_the_selection_a_top_element_as_one_undo_step()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        Assert.True(a.ParentGroup.UpdateParentElement(b.id, 0, false));
        s.App.Step();
        // The disconnect button acts on the selected element; the parenting mode is not entered
        // here.
        s.Click(a).Wait();
        Assert.Contains(a.id, SelectionScene.Selected);
        int before = CommandsManager.Instance.Commands.Count;

        Tap(ButtonId.DisconnectElementButton);
        s.App.Step();
        Assert.Equal(Constants.TrunkId, a.ParentId);
        Assert.Same(TopHolder, a.PivotObject.Transform.Parent);
        Assert.Equal(before + 1, CommandsManager.Instance.Commands.Count);

        Undo(s);
        // Undo returns the element to b, not to the top, so the command has to remember the
        // earlier parent.
        Assert.Equal(b.id, a.ParentId);
        Assert.Same(b.PivotObject.Transform, a.PivotObject.Transform.Parent);
    }

    [Fact]
    public void The_remove_connection_button_gives_the_selected_connection_the_trunk_and_undo_its_parent_back()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        Assert.True(a.ParentGroup.UpdateParentElement(b.id, 0, false));
        s.App.Step();
        SelectThenEnterParentMode(s, a);
        int errors = s.App.Errors.Count;

        Tap(ButtonId.RemoveParentingConnectionButton);
        s.App.Step();
        Assert.Equal(Constants.TrunkId, a.ParentId);
        // The removed connection must not stay selected, since it no longer exists.
        Assert.Equal(Constants.UndefinedId, ParentingManager.Instance.SelectedConnectionId);
        Assert.Empty(s.App.Errors.Skip(errors));

        Undo(s);
        Assert.Equal(b.id, a.ParentId);
        Assert.Same(b.PivotObject.Transform, a.PivotObject.Transform.Parent);
    }

    [Fact]
    public void The_remove_connection_button_puts_the_element_back_in_the_walkers_way()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        Assert.True(a.ParentGroup.UpdateParentElement(b.id, 0, false));
        s.App.Step();
        SelectThenEnterParentMode(s, a);
        // Joined to its parent, the child is no obstacle of its own.
        Assert.False(Plinthos.Play.NavMeshObstaclesManager.Instance.HasObstacle(a));

        Tap(ButtonId.RemoveParentingConnectionButton);
        s.App.Step();
        Assert.Equal(Constants.TrunkId, a.ParentId);
        // On the trunk again, the element needs the obstacle of its own that it lacked while
        // linked.
        Assert.True(Plinthos.Play.NavMeshObstaclesManager.Instance.HasObstacle(a));
    }

    [Fact]
    public void A_tap_in_the_parenting_mode_closes_the_open_modes_panel()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        Assert.True(a.ParentGroup.UpdateParentElement(b.id, 0, false));
        s.App.StepSeconds(1.5f);
        EnterParentMode(s);
        Tap(ButtonId.CurrentModeButton);
        s.App.Step();
        // The panel is confirmed open first; otherwise finding it closed at the end would prove
        // nothing.
        Assert.True(InGameUIHandler.Instance.IsVisibleModesPanel());

        s.Click(SelectionScene.OnScreen(a)).App.StepSeconds(1.5f);
        // The one tap does both jobs: it selects a's connection and closes the panel.
        Assert.Equal(a.id, ParentingManager.Instance.SelectedConnectionId);
        Assert.False(InGameUIHandler.Instance.IsVisibleModesPanel());
    }

    [Fact]
    public void The_remove_connection_button_without_a_selected_connection_is_refused()
    {
        using var s = new SelectionScene();
        int before = CommandsManager.Instance.Commands.Count;
        int errors = s.App.Errors.Count;
        // No cube has been clicked, so there is no connection to remove. The button answers with
        // an error message and stores no step.
        Tap(ButtonId.RemoveParentingConnectionButton);
        Assert.Contains("Nothing selected. Cannot Disconnect", s.App.Errors.Skip(errors));
        Assert.Equal(before, CommandsManager.Instance.Commands.Count);
    }

    [Fact]
    public void A_tap_on_a_child_selects_its_connection_again_clears_it_and_a_top_element_clears_it()
    {
        using var s = new SelectionScene();
        var (a, b, c) = (s.Cubes[0], s.Cubes[1], s.Cubes[2]);
        Assert.True(a.ParentGroup.UpdateParentElement(b.id, 0, false));
        s.App.Step();
        s.App.StepSeconds(1.5f);
        EnterParentMode(s);

        // SelectedConnectionId holds the id of the child: an element has one ParentId, so the
        // child's id is enough to name the link.
        s.Click(SelectionScene.OnScreen(a)).App.StepSeconds(1.5f);
        Assert.Equal(a.id, ParentingManager.Instance.SelectedConnectionId);
        s.Click(SelectionScene.OnScreen(a)).App.StepSeconds(1.5f);
        Assert.Equal(Constants.UndefinedId, ParentingManager.Instance.SelectedConnectionId);
        // Selected once more so that the tap on c, which has no parent, has a connection to clear.
        s.Click(SelectionScene.OnScreen(a)).App.StepSeconds(1.5f);
        s.Click(SelectionScene.OnScreen(c)).App.StepSeconds(1.5f);
        Assert.Equal(Constants.UndefinedId, ParentingManager.Instance.SelectedConnectionId);
        // Nothing selected: the taps only chose connections.
        Assert.Equal(b.id, a.ParentId);
        Assert.Equal(Constants.TrunkId, c.ParentId);
    }

    [Fact]
    public void A_parent_that_was_deleted_meanwhile_is_refused_and_leaving_the_mode_clears_the_connection()
    {
        using var s = new SelectionScene();
        var (a, b, c) = (s.Cubes[0], s.Cubes[1], s.Cubes[2]);
        // a gets a live parent, c, so a refused change can be told from one that drops a to the
        // trunk.
        Assert.True(a.ParentGroup.UpdateParentElement(c.id, 0, false));
        b.SetElementAsRemoved(true, 0);
        s.App.Step();
        int errors = s.App.Errors.Count;
        // After the removal b.id can still be read, but it no longer counts as a parent: the call
        // logs an error and a stays under c.
        ParentElementCommandFactory.Instance.CreateSetTouchedElementAsParentElementCommand2(a, b.id);
        Assert.Contains("Parent element does not exist " + b.id, s.App.Errors.Skip(errors));
        Assert.Equal(c.id, a.ParentId);
        // A null child is answered with false and a logged message, not an exception.
        Assert.False(ParentElementCommandFactory.Instance.CreateSetTouchedElementAsParentElementCommand2(null, c.id));
        Assert.Contains("Unexpected null element", s.App.Errors.Skip(errors));

        s.Click(a).Wait();
        EnterParentMode(s);
        Assert.Equal(a.id, ParentingManager.Instance.SelectedConnectionId);
        // The selected connection belongs to the parenting mode, so changing to the mouse mode
        // must reset it to UndefinedId.
        ToolModeSelector.Instance.SetMouseMode();
        s.App.Step();
        Assert.Equal(Constants.UndefinedId, ParentingManager.Instance.SelectedConnectionId);
    }

}
