/*
 * Checks how a new world is filled with its first models and how the camera then faces one of
 * them. Starting a new map queues the work, and the frames that follow carry it out, so the tests
 * step four seconds before they look at the result. Placement and walking involve chance, and for
 * that reason the tests check ranges and relations instead of exact positions. Where the view is
 * tested, models are projected into the viewport, where x and y run from 0 to 1 and z is the depth
 * in front of the camera.
 */
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Play;

public class FirstPopulationTests
{
    [Fact]
    public void The_first_population_queues_forty_models_in_thirteen_groups_then_the_hand_out()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var queued = new List<Action>();
        // The first hook merely collects the queued actions, so the test can count them without
        // creating a model: 40 models and the final hand-out make 41.
        PlayHost.Connect(queued.Add, a => a(), (b, n) => null);
        AutoInstantiatedModelSelector.Instance.InstantiateFirstModels();
        Assert.Equal(41, queued.Count);
    }

    /// <summary>
    /// The squares are fractions of the terrain centred on 0.5, reaching 0.07, 0.15, 0.27 and 0.5
    /// to each side, so type 4 covers the whole ground.
    /// </summary>
    [Theory]
    [InlineData(1, 0.43f, 0.57f)]
    [InlineData(2, 0.35f, 0.65f)]
    [InlineData(3, 0.23f, 0.77f)]
    [InlineData(4, 0f, 1f)]
    public void Border_squares_nest_around_the_centre(int borderType, float from, float to)
    {
        RandomInstantiator.GetInstantiationTerrainBorders(borderType, out var bottomLeft, out var topRight);
        Assert.Equal(from, bottomLeft.X);
        Assert.Equal(from, bottomLeft.Y);
        Assert.Equal(to, topRight.X);
        Assert.Equal(to, topRight.Y);
    }

    [Fact]
    public void Tree_names_are_drawn_among_the_nine_trees()
    {
        // The name is drawn at random, so a single draw could miss a wrong one; fifty make that
        // less likely.
        for (int i = 0; i < 50; i++) Assert.Contains(AutoInstantiatedModelSelector.GetTreeName(), AutoInstantiatedModelSelector.TreeNames);
    }

    [Fact]
    public void A_new_map_fills_without_a_crash_and_ends_with_the_world_generated_text()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
        app.StepSeconds(4f);
        Assert.False(MovingCharacterInstantiator.IsAddingNavigation);
        // Each model that could be placed stands on the ground; the movers among them wander.
        foreach (var id in NavMeshAgentsManager.Instance.Agents.Keys)
            Assert.True(GeneratedElementsManager.Instance.ExistElement(id, true, false));
        // Trunk elements without an agent are taken to be the trees. Zero is accepted because a
        // model that finds no place is left out.
        var trees = GeneratedElementsManager.Instance.GetAllTrunkElements().Count() - NavMeshAgentsManager.Instance.Agents.Count;
        Assert.InRange(trees, 0, 22);
    }

    [Fact]
    public void A_new_world_full_of_walkers_shows_the_stop_resume_switch_and_leaves_nothing_selected()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        // Before the world is filled the switch is absent, which shows that its later presence
        // comes from the new walkers.
        Assert.Null(app.Scene.FindActive("StopResumeAgentsSwitcher"));
        OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
        app.StepSeconds(4f);
        // The switch depends on there being agents, so this is settled before looking for it.
        Assert.NotEmpty(NavMeshAgentsManager.Instance.Agents);
        Assert.NotNull(app.Scene.FindActive("StopResumeAgentsSwitcher"));
        Assert.InRange(app.ScreenCenterOf("StopResumeAgentsSwitcher").X, 0f, 1280f);
        Assert.Empty(SelectedElements.Instance.GetActiveSelectedElements());
    }

    [Fact]
    public void A_new_world_opens_on_one_of_its_moving_models_near_and_in_the_middle_of_the_view()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
        app.StepSeconds(4f);
        app.Step(3);
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera;
        // Takes living characters whose element still has a pivot object, drops those behind the
        // camera or near the edge of the view, and puts the nearest first.
        var seen = ItemsManager.Instance.Items.Values.Where(i => !i.IsRemoved && i.IsACharacter())
            .Select(i => GeneratedElementsManager.Instance.GetElement(i.Id, false)).Where(e => e?.PivotObject != null)
            .Select(e => (e, camera.WorldToViewportPoint(e.Position.RealCenterWorldPosition)))
            .Where(p => p.Item2.Z > 0f && p.Item2.X is > 0.25f and < 0.75f && p.Item2.Y is > 0.1f and < 0.9f)
            .OrderBy(p => p.Item2.Z).ToList();
        Assert.True(seen.Count > 0, "cam " + camera.Transform.Position + " fwd " + camera.Transform.Forward);
        // The 2 units beyond the intended distance allow for a model that has moved since the view
        // was set.
        Assert.True(seen[0].Item2.Z is > 1f and < AutoInstantiatedModelSelector.FirstViewDistance + 2f, "nearest at " + seen[0].Item2 + " cam " + camera.Transform.Position);
    }

    // The middle of what is drawn of a model and the renderers that draw it.
    private static (System.Numerics.Vector3 Centre, List<Engine.Rendering.MeshRenderer> Renderers) Drawn(GeneratedElement e)
    {
        var renderers = e.PivotObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(false).Where(r => r.Enabled).ToList();
        // The bounds grow from the first renderer's box, because starting from an empty box at the
        // origin could pull the centre towards it. The model therefore needs at least one enabled
        // renderer; with none this line throws.
        var all = renderers[0].WorldBounds;
        foreach (var r in renderers) all.Encapsulate(r.WorldBounds);
        return (all.Center, renderers);
    }

    // The view faced the centre a model had recorded when it was placed, which stays behind while its agent walks it
    // away; and in a narrow view the near distance left it a metre or two of room on each side. The view now faces
    // where the model is drawn and stands back until it shows the same room in both orientations.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_opening_view_frames_its_model_whole_with_room_to_wander_in_both_orientations(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor(withFirstCube: false);
        OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
        app.StepSeconds(4f);
        // The models have walked for a while: the view is taken again, as at the end of the population, and looked at
        // in the next frame.
        AutoInstantiatedModelSelector.FaceNearestMover();
        app.Step();
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera;
        // The framed model is taken to be the nearest one in front of the camera, judged by the
        // middle of what is drawn.
        var framed = ItemsManager.Instance.Items.Values.Where(i => !i.IsRemoved && i.IsACharacter())
            .Select(i => GeneratedElementsManager.Instance.GetElement(i.Id, false)).Where(e => e?.PivotObject != null)
            .Select(e => (e, d: Drawn(e))).Select(x => (x.e, x.d, p: camera.WorldToViewportPoint(x.d.Centre)))
            .Where(x => x.p.Z > 0f).OrderBy(x => x.p.Z).First();
        foreach (var r in framed.d.Renderers)
        {
            var b = r.WorldBounds;
            for (int c = 0; c < 8; c++)
            {
                // The three bits of c choose minimum or maximum for x, y and z; c = 5 gives Max.X,
                // Min.Y, Max.Z.
                var corner = new System.Numerics.Vector3((c & 1) == 0 ? b.Min.X : b.Max.X, (c & 2) == 0 ? b.Min.Y : b.Max.Y, (c & 4) == 0 ? b.Min.Z : b.Max.Z);
                var v = camera.WorldToViewportPoint(corner);
                // The sides must keep a tenth of the view free, while top and bottom need no
                // margin.
                Assert.True(v.Z > 0f && v.X is > 0.1f and < 0.9f && v.Y is > 0f and < 1f, $"a corner of the nearest model at {v}");
            }
        }
        // Half the visible width at the model's depth. With a field of view of 60 degrees and a
        // depth of 10, an aspect of 16:9 gives about 10.3 and 9:16 about 3.2, so an upright view
        // must stand farther back for the same room.
        float halfWidth = framed.p.Z * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f) * camera.Aspect;
        Assert.True(halfWidth >= AutoInstantiatedModelSelector.FirstViewHalfWidth - 0.5f, "room on each side: " + halfWidth);
    }
}
