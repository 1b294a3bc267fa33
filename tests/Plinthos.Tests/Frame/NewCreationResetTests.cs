using System.Numerics;
using Plinthos.Engine.Navigation;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Frame;

/// <summary>What a new creation must not take over from the last one.</summary>
public class NewCreationResetTests
{
    [Fact]
    public void A_new_creation_starts_without_the_last_ones_navigation_obstacles()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var sofa = TestApp.Place(new Vector3(3f, 0.5f, 0f), Vector3.One, Quaternion.Identity);
        sofa.CategoryType = CategoryType.Sofa;
        Assert.True(NavMeshObstaclesManager.Instance.AddNavMeshObstacle(sofa));
        Assert.Single(NavigationWorld.Surface.Obstacles);

        OutOfGameActionsManager.Instance.NewMap();
        app.Step(3);
        Assert.Empty(NavMeshObstaclesManager.Instance.ElementsWithObstacle);
        Assert.False(NavMeshObstaclesManager.Instance.HasObstacle(sofa));
        Assert.Empty(NavigationWorld.Surface.Obstacles);
    }
}
