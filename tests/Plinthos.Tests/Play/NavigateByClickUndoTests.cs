/*
 * Checks that a walk ordered by a tap is a single history step, and that several selected models
 * obey one tap. The tests go through the real buttons and taps, note where the box parents stand,
 * let time pass and compare. Undo and redo are called on CommandsManager while the model is still
 * under way, so both the live agent and the stored creation have to follow.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tools;

namespace Plinthos.Tests.Play;

/// <summary>Undo and redo of a walk sent by a tap, and undo of an edit while walking by tap.</summary>
public class NavigateByClickUndoTests
{
    private static NavMeshAgentsManager Agents => NavMeshAgentsManager.Instance;

    /// <summary>
    /// Uses the camera's present view, which is why the tests turn camera following off before they
    /// tap.
    /// </summary>
    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = MainCameraMover.Instance.MainCamera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Undo_stops_the_walker_where_it_stood_facing_as_before_and_redo_puts_it_where_the_undo_found_it()
    {
        using var app = new TestApp().StartEditor();
        var cube = GeneratedElementsManager.Instance.GetActiveElements().First();
        app.HaveCameraFollowing(false);
        app.Click("NavigationViewButton");
        app.StepSeconds(1f);
        Assert.True(GeneratedElementsManager.Instance.GetTopTrunkParentElement(cube.Id, out var box, false, false));
        var start = box.PivotObject.Transform.Position;
        var startAngle = box.PivotObject.Transform.Rotation;
        // Taken after the navigation view has added its own step, so the tap's step is the only
        // one counted below.
        int history = CommandsManager.Instance.CommandIndex;

        // On the right of the view: the behaviours card stands on the left while a walker is selected.
        app.Tap(ScreenOf(new Vector3(-3f, 0f, -4f)));
        app.StepSeconds(1.5f);
        Assert.True(Agents.Agents.ContainsKey(box.Id));
        Assert.Equal(history + 1, CommandsManager.Instance.CommandIndex);
        // The place reached in mid-walk, not the target. Redo is later measured against this
        // point, since that is where the undo finds the model.
        var walked = box.PivotObject.Transform.Position;
        Assert.True(Vector3.Distance(start, walked) > 0.3f, "did not walk: " + walked);

        CommandsManager.Instance.Undo();
        app.Step();
        Assert.False(Agents.Agents.ContainsKey(box.Id));
        Assert.True(Vector3.Distance(start, box.PivotObject.Transform.Position) < 1e-3f, "undo left it at " + box.PivotObject.Transform.Position);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared: near 1 means the same facing whichever sign came back.
        Assert.True(MathF.Abs(Quaternion.Dot(startAngle, box.PivotObject.Transform.Rotation)) > 0.9999f);
        // The stored position must return as well as the object; otherwise the creation would keep
        // a place the model no longer has.
        Assert.True(Vector3.Distance(start, box.Position.RotationCenterWorldPosition) < 1e-3f);
        // Half a second without movement shows that no leftover order carries the model on after
        // the undo.
        var still = box.PivotObject.Transform.Position;
        app.StepSeconds(0.5f);
        Assert.Equal(still, box.PivotObject.Transform.Position);

        app.StepSeconds(0.5f);
        CommandsManager.Instance.Redo();
        app.Step();
        // The tolerance is 0.2, wider than for the undo, as the walker may move a little between
        // the reading and the undo.
        Assert.True(Vector3.Distance(walked, box.PivotObject.Transform.Position) < 0.2f, "redo put it at " + box.PivotObject.Transform.Position);
        // Redo places the model but does not start the walk again.
        Assert.False(Agents.Agents.ContainsKey(box.Id));
    }

    // Several walkers, as a user makes them: the selection switch to several, a tap on each model, the walking button,
    // a tap on the ground.
    [Fact]
    public void Two_models_selected_together_walk_together_to_the_tapped_point()
    {
        using var app = new TestApp().StartEditor();
        var first = GeneratedElementsManager.Instance.GetActiveElements().First();
        var second = TestApp.Place(new Vector3(2f, 0.25f, 0f), new Vector3(0.5f), Quaternion.Identity);
        app.HaveCameraFollowing(false);
        app.Step(2);
        app.Click("SelectionTypeSwitcher");
        app.Step(2);
        app.Tap(ScreenOf(second.PivotObject.Transform.Position));
        app.Step(2);
        // The second tap must add to the selection instead of replacing it, or only one model
        // would be readied and sent.
        Assert.True(first.IsSelected && second.IsSelected, $"selected: {first.IsSelected} {second.IsSelected}");
        app.Click("NavigationViewButton");
        app.StepSeconds(1f);
        Assert.True(GeneratedElementsManager.Instance.GetTopTrunkParentElement(first.Id, out var box1, false, false));
        Assert.True(GeneratedElementsManager.Instance.GetTopTrunkParentElement(second.Id, out var box2, false, false));
        var start1 = box1.PivotObject.Transform.Position;
        var start2 = box2.PivotObject.Transform.Position;
        app.Tap(ScreenOf(new Vector3(-3f, 0f, -4f)));
        app.StepSeconds(1.5f);
        // Only setting out is checked for each model, not arrival, so 1.5 seconds are enough.
        Assert.True(Vector3.Distance(start1, box1.PivotObject.Transform.Position) > 0.3f, "the first did not walk");
        Assert.True(Vector3.Distance(start2, box2.PivotObject.Transform.Position) > 0.3f, "the second did not walk");
    }
}
