/*
 * Drives the walking-by-tap mode as a user would, with button presses and taps on screen points,
 * then reads the agents, elements, layers and history after stepping frames. Each test but the
 * ring theory starts from NavigatingTheFirstCube, which hands back the running app, the cube and
 * the box parent above it. The box is what walks: its id is the key in Agents, and its pivot
 * carries the cube along. Wandering and walking move scene objects, while the stored creation can
 * lag behind, so tests compare the two deliberately.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Play;

public class NavigateByClickTests
{
    /// <summary>
    /// Reads Instance again at each access, so a test gets the manager of the moment and no
    /// reference is held from one app to the next.
    /// </summary>
    private static NavMeshAgentsManager Agents => NavMeshAgentsManager.Instance;
    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>
    /// Projects with the camera as it stands now and drops the depth. The result goes stale once
    /// the camera or the model moves, so points on a walking model are projected again just before
    /// each tap.
    /// </summary>
    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = MainCameraMover.Instance.MainCamera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static GeneratedElement FirstCube() => Store.GetActiveElements().First();

    // The first cube selected, then the walking button: the cube gets its box parent and its ring.
    private static TestApp NavigatingTheFirstCube(out GeneratedElement cube, out GeneratedElement box)
    {
        var app = new TestApp().StartEditor();
        cube = FirstCube();
        // The walking button readies what is selected, so the helper relies on StartEditor leaving
        // the cube selected and fails here if it does not.
        Assert.True(cube.IsSelected);
        // The view stays where it is, so that the taps' points are where the test sees them.
        app.HaveCameraFollowing(false);
        app.Click("NavigationViewButton");
        Assert.True(ToolModeTester.IsInNavigateByClickMode());
        // A tap right after a mode change is taken as part of the button's press.
        app.StepSeconds(1f);
        // Looked up only after the button has put the box above the cube; before that there would
        // be no box parent to find.
        Assert.True(Store.GetTopTrunkParentElement(cube.Id, out box, false, false));
        return app;
    }

    [Fact]
    public void The_walking_button_gives_the_model_an_upright_box_parent_on_the_ground_and_a_ring()
    {
        using var app = NavigatingTheFirstCube(out var cube, out var box);
        Assert.NotEqual(cube.Id, box.Id);
        Assert.True(box.IsInvisiblePrefab);
        Assert.Equal(box.Id, cube.ParentId);
        Assert.True(box.IsSelected);
        Assert.NotNull(app.Scene.FindActive(NavigateElementByClickHighlighter.CirclePrefix + box.Id));
        Assert.Equal(0.25f, cube.PivotObject.Transform.Position.Y, 2);
        // Readying the model gives it no agent. One appears only once an order is given, which is
        // why the later tests can take an entry in Agents as proof of an order.
        Assert.Empty(Agents.Agents);
    }

    /// <summary>
    /// Covers a whole walk: the tap makes an agent, the path avoids the wall, arrival removes the
    /// agent, and a tap on the model itself cuts a second walk short.
    /// </summary>
    [Fact]
    public void A_tap_on_the_ground_sends_the_model_there_round_a_wall_and_a_tap_on_it_stops_it()
    {
        using var app = NavigatingTheFirstCube(out var cube, out var box);
        var target = new Vector3(0f, 0f, -5f);
        app.Tap(ScreenOf(target));
        // A still wall between the cube and where it is sent, put up before the agent's first frame (it would hide the point).
        TestApp.Place(new Vector3(0f, 0.3f, -2f), new Vector3(3f, 0.6f, 0.3f), Quaternion.Identity);
        app.Step();
        Assert.True(Agents.Agents.ContainsKey(box.Id), string.Join("|", app.Errors));
        Assert.True(cube.IsMoving(out _));
        // The wall's centre must be blocked in the grid. Otherwise a straight path would be
        // allowed and the detour below would say nothing about path finding.
        Assert.False(NavigationWorld.Surface.Grid.IsWalkable(new Vector3(0f, 0f, -2f)));

        // The wall is 3 wide and 0.3 deep around (0, -2), so it spans x from -1.5 to 1.5. Passing
        // it beside an end means |x| above 1.5 while z lies between -2.5 and -1.5: (1.8, -2)
        // counts, (0, -2) does not. One such frame is enough, since the flag is never cleared.
        bool wentRound = false;
        // Ends as soon as the agent is gone, which marks arrival. The bound of 450 frames keeps a
        // walker that never arrives from hanging the test; the assertion on empty Agents then
        // fails.
        for (int f = 0; f < 30 * 15 && Agents.Agents.Count > 0; f++)
        {
            app.Step();
            var p = box.PivotObject.Transform.Position;
            wentRound |= Math.Abs(p.X) > 1.5f && p.Z < -1.5f && p.Z > -2.5f;
        }
        Assert.True(wentRound, "at " + box.PivotObject.Transform.Position + " heading " + NavigateByClickDestination());
        Assert.Empty(Agents.Agents);
        var at = box.PivotObject.Transform.Position;
        // Distance is measured on the ground plane only, x and z, because the box's pivot need not
        // be at the target's height of 0.
        Assert.True(new Vector2(at.X - target.X, at.Z - target.Z).Length() < 0.3f, "at " + at);
        Assert.Equal(0.25f, cube.PivotObject.Transform.Position.Y, 2);

        // Sent again, then tapped while walking: it stops where it stands.
        app.Tap(ScreenOf(new Vector3(-3f, 0f, -6f)));
        app.StepSeconds(0.5f);
        Assert.True(Agents.Agents.ContainsKey(box.Id));
        // Aims at where the cube is now, half a second into its walk, and not at where it set out
        // from.
        app.Tap(ScreenOf(cube.PivotObject.Transform.Position));
        app.Step(2);
        Assert.False(Agents.Agents.ContainsKey(box.Id));
        var stopped = box.PivotObject.Transform.Position;
        app.StepSeconds(0.5f);
        // Compared exactly, without tolerance: any drift in the half second after the stop fails
        // the test.
        Assert.Equal(stopped, box.PivotObject.Transform.Position);
    }

    /// <summary>
    /// Calls the undo handler directly with a command type, so no command is really undone and the
    /// effect of the type alone is seen.
    /// </summary>
    [Fact]
    public void Undoing_anything_but_a_walk_order_stops_the_walker_deselects_it_and_leaves_for_select_and_move()
    {
        using var app = NavigatingTheFirstCube(out _, out var box);
        app.Tap(ScreenOf(new Vector3(0f, 0f, -5f)));
        app.StepSeconds(0.5f);
        Assert.True(Agents.Agents.ContainsKey(box.Id));
        // What the history tells before an undo: a walk order being undone keeps the mode, anything else ends it.
        DefineForwardDirectionMode.HandleUndoingNavigationSpecialCases(Plinthos.Commands.ActionCommandType.NavByClick);
        Assert.True(ToolModeTester.IsInNavigateByClickMode());
        Assert.True(Agents.Agents.ContainsKey(box.Id));
        DefineForwardDirectionMode.HandleUndoingNavigationSpecialCases(Plinthos.Commands.ActionCommandType.Position);
        // Two frames pass before the checks, so that Agents is read after the walker has had time
        // to be taken out.
        app.Step(2);
        Assert.False(ToolModeTester.IsInNavigateByClickMode());
        Assert.True(ToolModeTester.IsInMouseMode());
        Assert.Empty(Agents.Agents);
        Assert.False(SelectedElements.Instance.AnySelectedElements());
    }

    [Fact]
    public void A_tap_on_the_sky_ends_the_mode_and_a_tap_while_paused_only_says_so()
    {
        using var app = NavigatingTheFirstCube(out _, out var box);
        // With the agents paused, the same kind of tap that sends the model elsewhere in these
        // tests must leave Agents empty.
        NavMeshAgentsUpdater.Instance.StopAgents();
        app.Tap(ScreenOf(new Vector3(0f, 0f, -4f)));
        app.Step();
        Assert.Empty(Agents.Agents);
        // Resumed before the second tap, so that its result comes from where it lands and not from
        // the pause.
        NavMeshAgentsUpdater.Instance.ResumeAgents();

        // A fixed pixel position, since the sky has no world point that ScreenOf could project.
        app.Tap(new Vector2(950f, 680f));
        Assert.False(ToolModeTester.IsInNavigateByClickMode());
        Assert.False(box.IsSelected);
    }

    [Fact]
    public void The_automatic_button_sets_the_model_wandering_and_off_again_stops_it()
    {
        using var app = NavigatingTheFirstCube(out _, out var box);
        var behaviors = BehaviorsMB.Current;
        // The picture shows what a press would do, not the present state: the "on" sprite while
        // wandering is off, the "off" sprite while it is on.
        Assert.Same(behaviors.AutomaticOnSprite, behaviors.AutomaticImage.Sprite);
        behaviors.SetBehaviorAutomaticOnOff();
        Assert.True(behaviors.isAutomatic);
        // While the model wanders the button offers to stop it.
        Assert.Same(behaviors.AutomaticOffSprite, behaviors.AutomaticImage.Sprite);
        // isAutomatic changes within the call itself, but the agent is looked for only after two
        // frames.
        app.Step(2);
        Assert.True(Agents.Agents.TryGetValue(box.Id, out var agent));
        Assert.True(agent.IsAutomatic);
        var start = box.PivotObject.Transform.Position;
        app.StepSeconds(3f);
        // A wanderer has no target known to the test, so only the distance from its start after
        // three seconds is checked.
        Assert.True(Vector3.Distance(start, box.PivotObject.Transform.Position) > 0.5f);

        behaviors.SetBehaviorAutomaticOnOff();
        Assert.False(behaviors.isAutomatic);
        app.Step(2);
        Assert.False(Agents.Agents.ContainsKey(box.Id));
    }

    /// <summary>
    /// Guards against an order storing the wandered place for good: undo must give back the
    /// creation's own data, not the spot where the objects happened to be.
    /// </summary>
    [Fact]
    public void Undoing_a_walk_order_given_to_a_wandering_model_gives_back_the_creation_as_the_order_found_it()
    {
        using var app = NavigatingTheFirstCube(out var cube, out var box);
        BehaviorsMB.Current.SetBehaviorAutomaticOnOff();
        app.StepSeconds(3f);
        // Wandering moves the model's objects only: the creation still has the place it was given.
        Assert.True(Vector3.Distance(box.PivotObject.Transform.Position, box.Position.RealCenterWorldPosition) > 0.3f);
        ulong beforeOrder = CreationFingerprint.Of(Store.GeneratedElementsDirectAccess);
        // Marks the error list here, so that reports made before the order do not count in the
        // last check.
        int mark = app.ErrorMark;

        app.Tap(ScreenOf(new Vector3(2f, 0f, -4f)));
        app.StepSeconds(1f);
        var history = Plinthos.Commands.CommandsManager.Instance;
        // The command at CommandIndex is the one Undo takes back, so this confirms that the walk
        // order is undone and not some earlier step.
        Assert.Equal(Plinthos.Commands.ActionCommandType.NavByClick, history.Commands[history.CommandIndex].CommandType);
        history.Undo();
        app.StepSeconds(1f);
        Assert.Equal(beforeOrder, CreationFingerprint.Of(Store.GeneratedElementsDirectAccess));
        history.Redo();
        app.StepSeconds(1f);
        Assert.DoesNotContain(app.ErrorsSince(mark), e => e.StartsWith(Plinthos.Commands.HistoryCheck.ReportStart, StringComparison.Ordinal));
    }

    /// <summary>
    /// Nothing is selected when the walk ends, so the walk itself has to write the stopping place
    /// into the creation and keep its history step sound.
    /// </summary>
    [Fact]
    public void A_model_deselected_while_it_walks_has_its_stopping_place_taken_into_the_creation_by_its_walk()
    {
        using var app = NavigatingTheFirstCube(out _, out var box);
        app.Tap(ScreenOf(new Vector3(2f, 0f, -3f)));
        app.Step();
        Assert.True(Agents.Agents.ContainsKey(box.Id));
        int mark = app.ErrorMark;
        SelectedElements.Instance.ResetSelection(true);
        // Stops when the walker has arrived or after 450 frames. The two further frames let the
        // end of the walk be written before the stored place is read.
        for (int f = 0; f < 30 * 15 && Agents.Agents.Count > 0; f++) app.Step();
        app.Step(2);
        Assert.Empty(Agents.Agents);
        Assert.False(box.IsSelected);
        // Stored and shown places must agree within 0.01, in contrast to a model still under way,
        // where they may be far apart.
        Assert.True(Vector3.Distance(box.PivotObject.Transform.Position, box.Position.RealCenterWorldPosition) < 0.01f,
            "stored " + box.Position.RealCenterWorldPosition + " but stands at " + box.PivotObject.Transform.Position);
        var history = Plinthos.Commands.CommandsManager.Instance;
        Assert.Equal(Plinthos.Commands.ActionCommandType.NavByClick, history.Commands[history.CommandIndex].CommandType);
        history.Undo();
        app.StepSeconds(1f);
        Assert.DoesNotContain(app.ErrorsSince(mark), e => e.StartsWith(Plinthos.Commands.HistoryCheck.ReportStart, StringComparison.Ordinal));
    }

    [Fact]
    public void The_behaviours_panel_shows_in_the_walking_view_and_its_follow_button_makes_the_model_follow()
    {
        using var app = NavigatingTheFirstCube(out _, out var box);
        // Gives the model something other than itself to follow.
        TestApp.Place(new Vector3(5f, 0.5f, 3f), Vector3.One, Quaternion.Identity);
        var behaviors = BehaviorsMB.Current;
        Assert.True(behaviors.isBehaviorsPanelOpen);
        Assert.True(app.Object(Plinthos.Frame.Scene.BehaviorsPanelBuilder.CardName).ActiveInHierarchy);

        app.Click(Plinthos.Frame.Scene.BehaviorsPanelBuilder.FollowButtonName);
        app.Step(2);
        Assert.True(Agents.Agents.TryGetValue(box.Id, out var agent));
        Assert.IsType<FollowBehavior>(agent);
        // The panel's idea of the behaviour is checked beside the agent's type, as the two are
        // read from different objects and could disagree.
        Assert.Equal(BehaviorType.Follow, behaviors.ShownBehavior());

        // Leaving the walking view closes the panel.
        NavigateElementByClickMode.DeselectAndStopMoveByClickMode();
        Assert.False(behaviors.isBehaviorsPanelOpen);
    }

    [Theory]
    [InlineData(Plinthos.Frame.Scene.BehaviorsPanelBuilder.CarryButtonName)]
    [InlineData(Plinthos.Frame.Scene.BehaviorsPanelBuilder.FollowButtonName)]
    public void After_wandering_the_card_highlights_the_way_just_chosen(string chosen)
    {
        using var app = NavigatingTheFirstCube(out _, out _);
        // A loose element to carry or follow, so that both rows of the theory have something to
        // act on.
        TestApp.Place(new Vector3(4f, 0.25f, 3f), new Vector3(0.5f), Quaternion.Identity);
        app.Step(2);
        app.Click(Plinthos.Frame.Scene.BehaviorsPanelBuilder.WanderButtonName);
        app.Step(3);
        app.Click(chosen);
        // Right after the press and once the model's agent has changed.
        foreach (int frames in new[] { 0, 3 })
        {
            app.Step(frames);
            foreach (var name in new[] { Plinthos.Frame.Scene.BehaviorsPanelBuilder.TapsButtonName, Plinthos.Frame.Scene.BehaviorsPanelBuilder.WanderButtonName,
                         Plinthos.Frame.Scene.BehaviorsPanelBuilder.FollowButtonName, Plinthos.Frame.Scene.BehaviorsPanelBuilder.CarryButtonName })
                Assert.True((name == chosen) == (app.Object(name).GetComponent<Plinthos.Engine.UI.Button>().Colors.Normal == ButtonHelpers.SelectedModeBackgroundColor),
                    name + " after " + frames + " frames");
        }
    }

    [Fact]
    public void The_carry_button_sends_the_model_to_a_loose_element_and_it_picks_it_up()
    {
        using var app = NavigatingTheFirstCube(out _, out var box);
        var loose = TestApp.Place(new Vector3(4f, 0.25f, 3f), new Vector3(0.5f), Quaternion.Identity);
        app.Step(2);
        app.Click(Plinthos.Frame.Scene.BehaviorsPanelBuilder.CarryButtonName);
        app.Step(2);
        Assert.True(Agents.Agents.TryGetValue(box.Id, out var agent));
        Assert.IsType<MoveElementBehavior>(agent);
        Assert.Equal(BehaviorType.MoveElements, BehaviorsMB.Current.ShownBehavior());
        bool carried = false;
        // Looks every half second for at most 20 seconds, and stops once the loose element has the
        // box as its parent, which is what being picked up means here.
        for (int i = 0; i < 40 && !carried; i++)
        {
            app.StepSeconds(0.5f);
            carried = loose.ParentId == box.Id;
        }
        Assert.True(carried, "the loose element was not picked up; the model is at " + box.PivotObject.Transform.Position);
    }

    /// <summary>
    /// Switching to the plain mode deselects the model, yet it walks on. The tap on it must then
    /// both select it and change the tool.
    /// </summary>
    [Fact]
    public void In_the_plain_navigate_mode_a_tap_on_a_walking_model_selects_it_and_goes_on_walking_by_tap()
    {
        using var app = NavigatingTheFirstCube(out var cube, out var box);
        app.Tap(ScreenOf(new Vector3(-4f, 0f, -6f)));
        app.Step(3);
        Assert.True(Agents.Agents.ContainsKey(box.Id));

        ToolModeSelector.Instance.SetNavigationMode();
        Assert.True(TestApp.CurrentTool == ToolModeType.Navigation);
        Assert.False(box.IsSelected);
        // Waits as after any mode change, since an immediate tap would be taken as part of the
        // button's press.
        app.StepSeconds(1f);
        // The ground only looks: the mode stays and nothing is selected.
        app.Tap(ScreenOf(new Vector3(4f, 0f, 2f)));
        app.Step();
        Assert.Equal(ToolModeType.Navigation, TestApp.CurrentTool);
        Assert.Empty(SelectedElements.Instance.GetActiveSelectedElements());

        app.Tap(ScreenOf(cube.PivotObject.Transform.Position));
        app.Step();
        // The model walks: selecting it takes the editor into walking by tap, with the navigation view.
        Assert.Equal(ToolModeType.NavElementByClick, TestApp.CurrentTool);
        Assert.True(Plinthos.UI.Buttons3DVisibilitySetter.Instance.IsNavigationView());
        Assert.NotEmpty(SelectedElements.Instance.GetActiveSelectedElements());
    }

    /// <summary>
    /// The list of walkers may still name an element that was deleted since. Putting listed
    /// elements back on their layer after the ray must not bring such an element back from the
    /// removed layer.
    /// </summary>
    [Fact]
    public void A_walking_model_deleted_after_the_walkers_were_listed_stays_on_the_removed_layer_through_a_skipping_ray()
    {
        using var app = NavigatingTheFirstCube(out var cube, out var box);
        app.Tap(ScreenOf(new Vector3(-4f, 0f, -6f)));
        app.Step(2);
        Assert.True(Agents.Agents.ContainsKey(box.Id));
        var layers = LayersManager.Instance;
        // Must run before the deletion: the case needs the cube in the list while it is still
        // alive.
        layers.ComputeMovingElements();
        Assert.Contains(cube, layers.movingElements);

        Store.SetElementAsRemoved(box.Id, true, true);
        app.Step();
        Assert.True(cube.isRemoved);
        Assert.Equal(Constants.RemovedLayerId, cube.MeshObject.Layer);
        // One bit for each layer, so the ray may hit elements and the floor and nothing else.
        int elementsAndFloor = (1 << Constants.GeneratedElementLayerId) | (1 << Constants.FloorLayerId);
        layers.ExecuteWithoutMovingElementLayer(ScreenOf(new Vector3(4f, 0f, 2f)), elementsAndFloor, true, out _);
        Assert.Equal(Constants.RemovedLayerId, cube.PivotObject.Layer);
        Assert.Equal(Constants.RemovedLayerId, cube.MeshObject.Layer);
        Assert.Equal(Constants.RemovedLayerId, box.PivotObject.Layer);
    }

    [Fact]
    public void A_ray_that_skips_the_walking_models_hits_what_is_behind_them_and_puts_them_back_on_their_layer()
    {
        using var app = NavigatingTheFirstCube(out var cube, out var box);
        var layers = LayersManager.Instance;
        var point = ScreenOf(cube.PivotObject.Transform.Position);
        int elementsAndFloor = (1 << Constants.GeneratedElementLayerId) | (1 << Constants.FloorLayerId);
        // Before any computation the layer steps are skipped, and the ray is cast all the same.
        Assert.True(layers.ExecuteWithoutMovingElementLayer(point, elementsAndFloor, true, out _));
        // The list is still null here, which is logged as an error, yet the call goes on and
        // reports a hit.
        Assert.Contains("Unexpected null list", app.Errors);

        app.Tap(ScreenOf(new Vector3(-4f, 0f, -6f)));
        app.Step(2);
        Assert.True(Agents.Agents.ContainsKey(box.Id));
        // Projected again, because the model has walked since the first point was taken.
        point = ScreenOf(cube.PivotObject.Transform.Position);
        layers.ComputeMovingElements();
        Assert.Contains(cube, layers.movingElements);
        Assert.Contains(box, layers.movingElements);

        Assert.True(layers.ExecuteWithoutMovingElementLayer(point, elementsAndFloor, false, out var onModel));
        // Falls back to -1 when no element is touched, so that a miss fails the comparison.
        Assert.Equal(cube.Id, TouchedObjectHelper.GetTouchedElement(onModel.GameObject, out var touched) ? touched.Id : -1);
        // Same point and mask as the ray before; only the skip flag differs, so a floor hit shows
        // that the walker was passed through.
        Assert.True(layers.ExecuteWithoutMovingElementLayer(point, elementsAndFloor, true, out var behind));
        Assert.Equal(Constants.FloorLayerId, behind.GameObject.Layer);
        Assert.Equal(Constants.GeneratedElementLayerId, cube.PivotObject.Layer);
        Assert.Equal(Constants.GeneratedElementLayerId, cube.MeshObject.Layer);

        // The create mode lists the walkers when it starts, and its aiming ray goes through them.
        layers.movingElements = null;
        ToolModeSelector.Instance.SetCreateElementsMode();
        Assert.Contains(cube, layers.movingElements);
        Assert.True(new Plinthos.Tools.Creation.AnalyzedPoint(Plinthos.Tools.Creation.AnalyzedPointType.Center, point).ComputeHitFromRayCast(out var aimed));
        Assert.Equal(Constants.FloorLayerId, aimed.GameObject.Layer);
        Assert.Equal(Constants.GeneratedElementLayerId, cube.MeshObject.Layer);
    }

    /// <summary>
    /// Joins the destinations of the current agents for the failure message of the wall test; it is
    /// empty when nobody walks.
    /// </summary>
    private static string NavigateByClickDestination() => string.Join(",", NavMeshAgentsManager.Instance.Agents.Values.Select(a => a.Agent.Destination));

    /// <summary>
    /// Compared to three decimals, with the height kept at 1. The value does not simply grow with
    /// elongation: 2 by 2 gives 2.3, 2.2 by 1.8 gives 2.0 and 4 by 1 gives 2.25.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 2f, 2.3f)]
    [InlineData(4f, 1f, 1f, 2.25f)]
    [InlineData(2.2f, 1f, 1.8f, 2.0f)]
    public void Ring_coefficients_follow_the_model_shape(float x, float y, float z, float expected) =>
        Assert.Equal(expected, NavigateElementByClickHighlighter.CircleCoeff(new Vector3(x, y, z)), 3);
}
