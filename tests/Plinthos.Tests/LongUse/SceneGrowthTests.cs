/*
 * Compares the scene's object count before and after twenty rounds of selecting a cube and
 * clicking the empty sky, so objects the rounds leave behind fail the test.
 */
using Plinthos.Model;
using Plinthos.Tests.Selection;

namespace Plinthos.Tests.LongUse;

/// <summary>What a long session repeats must not leave objects behind in the scene.</summary>
public sealed class SceneGrowthTests
{
    [Fact]
    public void Selecting_and_deselecting_again_and_again_leaves_the_scene_as_large_as_it_was()
    {
        using var s = new SelectionScene(count: 2);
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        // This round comes before the count, so that objects a first selection makes and keeps are
        // not taken for growth.
        s.Click(a).Wait();
        s.Click(SelectionScene.EmptySky).Wait();
        s.App.Step(2);
        int objects = s.App.Scene.AllObjects().Count();

        for (int i = 0; i < 20; i++)
        {
            s.Click(i % 2 == 0 ? a : b).Wait();
            Assert.Single(SelectionScene.Selected);
            s.Click(SelectionScene.EmptySky).Wait();
            Assert.Empty(SelectionScene.Selected);
        }
        s.App.Step(2);

        Assert.Equal(objects, s.App.Scene.AllObjects().Count());
    }
}
