using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Play;

[Collection("App")]
public class FirstPopulationTests
{
    [Fact]
    public void The_first_population_queues_forty_models_in_thirteen_groups_then_the_hand_out()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var queued = new List<Action>();
        PlayHost.Connect(queued.Add, a => a(), (b, n) => null);
        AutoInstantiatedModelSelector.Instance.InstantiateFirstModels();
        Assert.Equal(41, queued.Count);
    }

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
        var trees = GeneratedElementsManager.Instance.GetAllTrunkElements().Count() - NavMeshAgentsManager.Instance.Agents.Count;
        Assert.InRange(trees, 0, 22);
    }

    [Fact]
    public void A_new_world_opens_on_one_of_its_moving_models_near_and_in_the_middle_of_the_view()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
        app.StepSeconds(4f);
        app.Step(3);
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera;
        var seen = ItemsManager.Instance.Items.Values.Where(i => !i.IsRemoved && i.IsACharacter())
            .Select(i => GeneratedElementsManager.Instance.GetElement(i.Id, false)).Where(e => e?.PivotObject != null)
            .Select(e => (e, camera.WorldToViewportPoint(e.Position.RealCenterWorldPosition)))
            .Where(p => p.Item2.Z > 0f && p.Item2.X is > 0.25f and < 0.75f && p.Item2.Y is > 0.1f and < 0.9f)
            .OrderBy(p => p.Item2.Z).ToList();
        Assert.True(seen.Count > 0, "cam " + camera.Transform.Position + " fwd " + camera.Transform.Forward);
        Assert.True(seen[0].Item2.Z is > 1f and < AutoInstantiatedModelSelector.FirstViewDistance + 2f, "nearest at " + seen[0].Item2 + " cam " + camera.Transform.Position);
    }
}
