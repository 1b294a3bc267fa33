/*
 * Checks how a removed element leaves the screen: it fades while its pivot is shown and is
 * switched off at once when it is not. Restoring it in mid-fade has to cancel the fade. The tests
 * call the removal methods on the model and then step app time, because the fade advances with the
 * frames.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Tests.Selection;

namespace Plinthos.Tests.Duplicate;

public class RemovalFadeTests
{
    [Fact]
    public void A_deleted_element_fades_over_one_point_eight_seconds_then_its_objects_are_off()
    {
        using var s = new SelectionScene(0);
        var cube = SelectionScene.AddCube(new Vector3(0f, 0.25f, 0f), alpha: 0.8f);
        s.App.Step();
        int mark = Log.Recent.Count;

        cube.SetElementAsRemovedAndRemoveHisChildren(false, 0, false);
        Assert.True(cube.isRemoved);
        // The model counts the element as removed at once, while its objects stay on for the fade.
        Assert.True(cube.PivotObject.ActiveSelf);

        s.App.StepSeconds(0.9f);
        // Half of the 1.8 seconds leaves half of the starting 0.8; one decimal allows for the
        // length of a frame.
        Assert.Equal(0.4f, SelectionScene.DisplayedAlpha(cube), 1);
        Assert.True(cube.MeshObject.ActiveInHierarchy);

        s.App.StepSeconds(1f);
        Assert.False(cube.PivotObject.ActiveSelf);
        Assert.False(cube.MeshObject.ActiveSelf);
        // Only the drawing faded: the element keeps its colour for a restore.
        Assert.Equal(0.8f, cube.Color.A, 4);
        Assert.Empty(DuplicateTests.ErrorsSince(mark));
    }

    [Fact]
    public void Restoring_during_the_fade_stops_it_and_shows_the_element_as_it_was()
    {
        using var s = new SelectionScene(0);
        var cube = SelectionScene.AddCube(new Vector3(0f, 0.25f, 0f));
        s.App.Step();
        cube.SetElementAsRemovedAndRemoveHisChildren(false, 0, false);
        s.App.StepSeconds(0.5f);
        // Proves that the fade had really begun before it is cancelled.
        Assert.True(SelectionScene.DisplayedAlpha(cube) < 0.9f);

        cube.SetElementAsRemovedInner(false, true, false, true, 0, false);
        // Longer than a whole fade, so one still running would have switched the objects off by
        // now.
        s.App.StepSeconds(2f);

        Assert.False(cube.isRemoved);
        Assert.True(cube.PivotObject.ActiveInHierarchy);
        Assert.True(cube.MeshObject.ActiveInHierarchy);
        Assert.Equal(1f, SelectionScene.DisplayedAlpha(cube), 3);
    }

    [Fact]
    public void An_element_whose_pivot_is_not_shown_is_switched_off_at_once()
    {
        using var s = new SelectionScene(0);
        var parent = SelectionScene.AddCube(new Vector3(0f, 0.25f, 0f));
        var child = SelectionScene.AddCube(new Vector3(0f, 0.25f, 0.3f));
        child.PivotObject.Transform.SetParent(parent.PivotObject.Transform, true);
        // Hides the child through its parent while the child's own flag stays on. No frame is
        // stepped afterwards, so the removal itself must clear that flag.
        parent.PivotObject.SetActive(false);

        child.SetElementAsRemoved(false, 0);

        Assert.False(child.PivotObject.ActiveSelf);
        Assert.False(child.MeshObject.ActiveSelf);
    }
}
