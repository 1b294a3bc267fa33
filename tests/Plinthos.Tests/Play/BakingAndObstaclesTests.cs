/*
 * Covers how the walkable ground is built and what stands in a walker's way when it is not part of
 * that ground. A bake request is queued and worked off over the next frames, replacing the
 * surface's grid, so the tests recognise a bake by a new grid object. Elements are either built
 * into the ground or kept as obstacles on the surface, and a bake can move a plain one from the
 * second group to the first. The later tests send agents past an obstacle and resize a model while
 * it walks. BakeNow serves where a test needs the ground without stepping frames.
 */
using System.Numerics;
using Plinthos.Engine.Navigation;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.UI;

namespace Plinthos.Tests.Play;

public class BakingAndObstaclesTests
{
    private static NavMeshObstaclesManager Obstacles => NavMeshObstaclesManager.Instance;
    private static NavMeshAgentsManager Agents => NavMeshAgentsManager.Instance;
    /// <summary>
    /// Expected messages are fetched by key, so the checks follow the app's language.
    /// </summary>
    private static string Text(string key) => InfoManager.Instance.GetText(key);

    /// <summary>
    /// The category decides how a bake treats the cube: an undefined one is built into the ground,
    /// a sofa stays an obstacle.
    /// </summary>
    private static GeneratedElement Cube(float x, float z, float size = 1f, CategoryType category = CategoryType.Undefined)
    {
        var cube = TestApp.Place(new Vector3(x, size / 2f, z), new Vector3(size), Quaternion.Identity);
        cube.CategoryType = category;
        return cube;
    }

    [Fact]
    public void The_rebake_button_hides_itself_and_the_bottom_line_says_when_the_bake_starts_and_ends()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var wall = Cube(0f, 0f, 2f);
        var button = InGameUIHandler.Instance.GetFieldObject(FieldNames.ReBakeNavMeshButton);
        // It shows in the walking view only; shown here by hand.
        button.SetActive(true);

        // The button hides and the message appears within the click itself; the bake runs in the
        // next frame and is over in the one after.
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.BakeNavMeshButton);
        Assert.False(button.ActiveSelf);
        Assert.Equal(Text("RebakeStarted"), InfoManager.Instance.CurrentText);
        Assert.True(TutoHelpMB.IsBottomInfoTextDisplayedForced);
        app.Step();
        Assert.True(TerrainBaker.IsBaking);
        app.Step();
        Assert.False(TerrainBaker.IsBaking);
        Assert.Equal(Text("RebakeFinished"), InfoManager.Instance.CurrentText);
        Assert.True(TerrainBaker.WasBuiltFrom(wall.Id));
        // The wall is 2 m wide and centred on the origin, so the origin must be blocked once it is
        // built in.
        Assert.False(NavigationWorld.Surface.Grid.IsWalkable(Vector3.Zero));
    }

    [Fact]
    public void A_second_bake_asked_in_the_same_frame_waits_until_the_first_has_built_and_the_forced_line_ends_a_second_after()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        int builds = 0;
        var grid = NavigationWorld.Surface.Grid;
        // Both requests are made before any frame runs, so the second finds the first still
        // waiting and has to queue behind it.
        TerrainBaker.RebakeNavMeshNextFreeFrame(true, false);
        TerrainBaker.RebakeNavMeshNextFreeFrame(false, false);
        var seen = new List<bool>();
        for (int f = 0; f < 6; f++)
        {
            app.Step();
            // Each bake puts a new grid object in place, so a changed reference counts as one
            // build whatever the grid holds.
            if (!ReferenceEquals(grid, NavigationWorld.Surface.Grid)) builds++;
            grid = NavigationWorld.Surface.Grid;
            seen.Add(TerrainBaker.IsBaking);
        }
        Assert.Equal(2, builds);
        // Baking, built, (the queue's free frame), baking, built: never two bakes at once.
        Assert.Equal(2, seen.Count(b => b) );
        // The line is still held right after the second build and let go within the next 1.2 s.
        Assert.True(TutoHelpMB.IsBottomInfoTextDisplayedForced);
        app.StepSeconds(1.2f);
        Assert.False(TutoHelpMB.IsBottomInfoTextDisplayedForced);
    }

    [Fact]
    public void The_rate_limited_rebake_waits_for_a_change_and_ten_seconds()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        // Waits out the ten seconds first, so that the missing change is the only reason the
        // request below does nothing.
        app.StepSeconds(10.5f);
        var grid = NavigationWorld.Surface.Grid;
        TerrainBaker.ReBakeNavMeshIfNeeded(false);
        app.Step(3);
        Assert.Same(grid, NavigationWorld.Surface.Grid);

        TerrainBaker.RebakeNeeded();
        TerrainBaker.ReBakeNavMeshIfNeeded(false);
        app.Step(3);
        Assert.NotSame(grid, NavigationWorld.Surface.Grid);

        grid = NavigationWorld.Surface.Grid;
        // There is a change again, but the last bake was only a few frames ago, so now the time
        // limit holds the request back.
        TerrainBaker.RebakeNeeded();
        TerrainBaker.ReBakeNavMeshIfNeeded(false);
        app.Step(3);
        Assert.Same(grid, NavigationWorld.Surface.Grid);
        // RebakeNeeded is not called again: the change noted before the refusal is remembered and
        // is enough once ten seconds have passed.
        app.StepSeconds(10.1f);
        TerrainBaker.ReBakeNavMeshIfNeeded(false);
        app.Step(3);
        Assert.NotSame(grid, NavigationWorld.Surface.Grid);
    }

    [Fact]
    public void Obstacles_keep_one_entry_per_element_and_a_fixed_thing_goes_back_into_the_ground_at_the_next_bake()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var box = Cube(3f, 0f);
        var sofa = Cube(-3f, 0f, category: CategoryType.Sofa);
        Assert.True(Obstacles.AddNavMeshObstacle(box));
        // Adding the same element by id succeeds as well but makes no second entry, so the list
        // and the surface both hold two.
        Assert.True(Obstacles.AddNavMeshObstacle(box.Id));
        Assert.True(Obstacles.AddNavMeshObstacle(sofa));
        Assert.Equal(new[] { box, sofa }, Obstacles.ElementsWithObstacle);
        Assert.Equal(2, NavigationWorld.Surface.Obstacles.Count);

        TerrainBaker.RebakeNavMeshNextFreeFrame(false, false);
        app.Step(3);
        // The plain box is built into the ground again; the sofa stays an obstacle, out of the build.
        Assert.Equal(new[] { sofa }, Obstacles.ElementsWithObstacle);
        Assert.True(TerrainBaker.WasBuiltFrom(box.Id));
        Assert.False(TerrainBaker.WasBuiltFrom(sofa.Id));
        Assert.False(Obstacles.HasObstacle(box));

        // Deleting the sofa takes its obstacle away; undoing brings it back.
        sofa.SetElementAsRemovedInner(true, false, false, true, 0, true);
        Assert.False(Obstacles.HasObstacle(sofa));
        sofa.SetElementAsRemovedInner(false, false, false, true, 0, true);
        Assert.True(Obstacles.HasObstacle(sofa));

        // An id without an element gives false and an error instead of throwing.
        Assert.False(Obstacles.AddNavMeshObstacle(12345));
        Assert.Contains(app.Errors, e => e.Contains("Unexpected instantiatedElementId 12345 does not exist"));
    }

    [Fact]
    public void Transparency_adds_or_takes_the_obstacle_without_touching_the_list_and_a_walker_gets_none()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var glass = Cube(3f, 0f);
        // 0.4 and 0.5 leave the glass without an obstacle and 0.8 gives it one, so the change
        // comes somewhere above 0.5.
        glass.ParametersUpdater.SetTransparency(0.4f, true);
        Assert.False(Obstacles.HasObstacle(glass));
        glass.ParametersUpdater.SetTransparency(0.8f, true);
        Assert.True(Obstacles.HasObstacle(glass));
        // This obstacle exists on the element only. The list holds those added through
        // AddNavMeshObstacle, so HasObstacle and the list can differ.
        Assert.Empty(Obstacles.ElementsWithObstacle);
        glass.ParametersUpdater.SetTransparency(0.5f, true);
        Assert.False(Obstacles.HasObstacle(glass));

        var walker = Cube(-3f, 0f);
        Assert.NotNull(Agents.SetAutomaticOn(walker));
        // The part has no agent of its own; it is refused because the model it belongs to walks,
        // so the agent is looked for above the element.
        var part = TestApp.Place(new Vector3(-3f, 1.2f, 0f), new Vector3(0.4f), Quaternion.Identity, parentId: walker.Id);
        Assert.False(Obstacles.AddNavMeshObstacle(part));
        Assert.Contains(app.Errors, e => e.StartsWith("Unexpected: try to add obstacle, but there is an Nav Mesh Agent. Element: " + part.Id));
        Assert.Empty(Obstacles.ElementsWithObstacle);
    }

    [Fact]
    public void A_walker_sent_past_an_element_made_after_the_bake_steers_round_it()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var walker = Cube(-6f, 0f, 0.8f);
        TerrainBaker.BakeNow();
        // Made after the bake, so it is not part of the ground: only its obstacle is in the way.
        var block = Cube(0f, 0f, 2f);
        Assert.True(Obstacles.AddNavMeshObstacle(block.Id));
        // The grid still calls the block's place walkable, so a path on the grid alone would lead
        // straight through it.
        Assert.True(NavigationWorld.Surface.Grid.IsWalkable(Vector3.Zero));

        var agent = Agents.SetAutomaticOn(walker);
        // Replaces whatever goal the automatic behaviour has chosen, with a point straight across
        // the block.
        agent.Agent.SetDestination(new Vector3(6f, 0f, 0f));
        float closest = float.MaxValue;
        for (int f = 0; f < 30 * 8; f++)
        {
            app.Step();
            var p = walker.PivotObject.Transform.Position;
            // The block spans x -1 to 1, and only there does the distance from its middle line
            // matter. It reaches z = 1 on each side, so the smallest value must stay above 1.
            if (MathF.Abs(p.X) < 1f) closest = MathF.Min(closest, MathF.Abs(p.Z));
        }
        // The walker passes beside the 2 m block, never through it.
        Assert.True(closest > 1f, "passed at " + closest);
    }

    [Fact]
    public void A_walking_model_s_box_fits_its_parts_again_and_its_agent_goes_on_with_the_new_height()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var body = Cube(-4f, 0f);
        var box = Plinthos.Tools.ParentElementHelper.Instance.AddEmptyParentAboveTopElementIfNeeded(body);
        // The wrapping parent is an invisible box, the kind that is fitted to its parts; the agent
        // is put on it and not on the cube.
        Assert.True(box.IsInvisiblePrefab);
        TerrainBaker.BakeNow(new[] { box.Id });
        var agent = Agents.AddAgent(box, BehaviorType.MoveByClick, true);
        Assert.NotNull(agent);
        var destination = new Vector3(4f, 0f, 0f);
        agent.Agent.SetDestination(destination);
        app.StepSeconds(0.5f);
        Assert.Equal(0.5f, agent.Agent.BaseOffset, 2);

        // The model grows a 2 m part on top: its box takes it in, and the agent carries it higher.
        var p = body.PivotObject.Transform.Position;
        // The cube reaches 0.5 above p and the new part runs from 0.5 to 2.5 above it, so the box
        // grows from 1 m to 3 m.
        TestApp.Place(p + new Vector3(0f, 1.5f, 0f), new Vector3(1f, 2f, 1f), Quaternion.Identity, parentId: body.Id);
        Assert.True(ElementCubicSizeComputer.UpdateTopParentBoxSize(body.Id));
        Assert.Equal(3f, box.MeshObject.Transform.LocalScale.Y, 2);
        // Half of the new 3 m height. With the old 0.5 the taller box would stand 1 m deep in the
        // ground.
        Assert.Equal(1.5f, agent.Agent.BaseOffset, 2);
        Assert.Equal(3f, agent.Agent.Height, 2);
        Assert.True(agent.Agent.Enabled);
        // The walk goes on to the same point: fitting the box again must not lose the destination.
        Assert.Equal(destination.X, agent.Agent.Destination.X, 1);

        app.StepSeconds(1f);
        // The feet stay on the ground: the model did not sink into it.
        Assert.InRange(body.PivotObject.Transform.Position.Y, 0.45f, 0.55f);

        // While the world is paused the agent is not switched on again.
        NavMeshAgentsUpdater.Instance.StopAgents();
        // The box is still fitted during a pause, hence true, but the agent must stay off until
        // the world resumes.
        Assert.True(ElementCubicSizeComputer.UpdateTopParentBoxSize(body.Id));
        Assert.False(agent.Agent.Enabled);
        Agents.ActivateNavMeshAgent(box, true);
        Agents.ActivateNavMeshAgent(box, true);
        // Two attempts give a single message, so the refusal is not reported again for each try.
        Assert.Single(app.Errors, e => e.StartsWith("Unexpected try to activate Nav Mesh, but is in Pause. "));
        Assert.False(agent.Agent.Enabled);

        // A visible top element is never re-fitted.
        var plain = Cube(5f, 5f);
        Assert.False(ElementCubicSizeComputer.UpdateTopParentBoxSize(plain.Id));
    }
}
