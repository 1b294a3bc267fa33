/*
 * Checks prototypes for breeding, growth and a strategy level that normal play leaves switched
 * off. The breeding clock runs on plain items without an app, while free spots, growth and
 * resources need placed elements and frames. Breeding.IsProcreationActivated is static and shared
 * by all items, so a test that turns it on must turn it off again before it ends. An Item and its
 * element in the world are tied together by having the same id.
 */
using System.Numerics;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Play;

public class DormantPrototypesTests
{
    [Fact]
    public void With_procreation_off_the_breeding_clock_never_breeds_nor_moves()
    {
        var item = new Item(7, "x", CategoryType.Undefined);
        Assert.False(Breeding.IsProcreationActivated);
        for (int i = 0; i < 12; i++) item.Breeding.UpdateRemainingTimeAndBreedIfTimeToBreed();
        // A clock that ran while switched off would have moved in these twelve calls; it stays at
        // 0.
        Assert.Equal(0f, item.Breeding.DurationTillNextBreeding);
        Assert.False(item.Breeding.ShouldBreed());
        Assert.Equal("Breeding Id: 7 isProcreationActivate: False durationTillNextBreeding: 0  periodInSeconds: 5", item.Breeding.ToString());
    }

    [Fact]
    public void Switched_on_the_clock_says_breed_on_the_first_seventh_and_thirteenth_seconds()
    {
        var item = new Item(3, "x", CategoryType.Undefined);
        Breeding.IsProcreationActivated = true;
        try
        {
            // The filter calls the clock as a side effect, once a second for 13 seconds. ToList
            // makes that happen here, while the flag is still on.
            var yes = Enumerable.Range(1, 13).Where(_ => item.Breeding.UpdateDurationTillNextBreeding()).ToList();
            Assert.Equal(3, yes.Count);
        }
        finally
        {
            // Left on, the flag would break the test that expects procreation to be off, so it is
            // reset even when an assertion fails.
            Breeding.IsProcreationActivated = false;
        }
        var calls = new List<int>();
        // A fresh item is needed because the first one's clock has already run 13 seconds.
        var again = new Item(4, "y", CategoryType.Undefined);
        Breeding.IsProcreationActivated = true;
        try
        {
            for (int s = 1; s <= 13; s++)
                if (again.Breeding.UpdateDurationTillNextBreeding()) calls.Add(s);
        }
        finally
        {
            Breeding.IsProcreationActivated = false;
        }
        // The period is 5: after a yes come five seconds of no, so the answers lie six seconds
        // apart.
        Assert.Equal(new[] { 1, 7, 13 }, calls);
    }

    [Theory]
    [InlineData(PositionComputerType.RandomPosition, typeof(BreedingRandomPositionComputer))]
    [InlineData(PositionComputerType.FixedPosition, typeof(BasedOnFixedPositionsBreedingPositionComputer))]
    [InlineData(PositionComputerType.Undefined, null)]
    public void The_factory_makes_the_computer_of_each_kind(PositionComputerType type, Type expected)
    {
        var computer = PositionComputerFactory.CreatePositionComputer(type);
        // An undefined kind yields null rather than an exception, and the null-conditional call
        // carries that null to the comparison.
        Assert.Equal(expected, computer?.GetType());
    }

    [Fact]
    public void A_spot_beside_a_model_lies_on_its_own_side_a_margin_away_and_is_free_until_an_element_stands_there()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        // Turned a quarter to the right: its own forward is the world's +x.
        var model = TestApp.Place(new Vector3(0f, 0.5f, 0f), new Vector3(1f), Plinthos.Engine.Mathematics.QuaternionX.Euler(0f, 90f, 0f));
        app.Step();
        Assert.True(ByColliderSpaceDetector.GetFreePosition(model, ByColliderSpaceDetector.Direction.Forward, new Vector3(1f), out var spot));
        // The centres lie 2 apart, which leaves a gap of 1 between two cubes of size 1.
        Assert.True(Vector3.Distance(new Vector3(2f, 0.5f, 0f), spot) < 1e-3f, "spot " + spot);
        Assert.True(ByColliderSpaceDetector.GetFreePosition(model, ByColliderSpaceDetector.Direction.BackwardLeft, new Vector3(1f), out var diagonal));
        // Seen from the turned model, backward is -x and left is +z. The offset of 2 applies on
        // both axes, so a diagonal spot lies farther away than a straight one.
        Assert.True(Vector3.Distance(new Vector3(-2f, 0.5f, 2f), diagonal) < 1e-3f, "diagonal " + diagonal);

        TestApp.Place(new Vector3(2f, 0.5f, 0f), new Vector3(0.5f), Quaternion.Identity);
        app.Step();
        // The small cube stands in the middle of the spot that was free before, so the same
        // question now gets a no.
        Assert.False(ByColliderSpaceDetector.GetFreePosition(model, ByColliderSpaceDetector.Direction.Forward, new Vector3(1f), out _));
        // An undefined direction names no side, and the answer is false.
        Assert.False(ByColliderSpaceDetector.GetFreePosition(model, ByColliderSpaceDetector.Direction.Undefined, new Vector3(1f), out _));
    }

    [Fact]
    public void A_full_population_breeds_nothing_and_a_growth_scales_from_0_05_to_0_99_in_95_frames()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var body = TestApp.Place(new Vector3(0f, 0.5f, 0f), new Vector3(0.5f), Quaternion.Identity);
        var item = new Item(body.id, "x", CategoryType.Undefined);
        ItemsManager.Instance.AddItemInList(item);
        int before = GeneratedElementsManager.Instance.GetAllTrunkElements().Count();
        // The one item just listed already fills a population of 1, so Breed must leave the world
        // as it was.
        EvolutionManager.Instance.EvolutionMB.MaxPopulation = 1;
        Breeder.Breed(item);
        Assert.Equal(before, GeneratedElementsManager.Instance.GetAllTrunkElements().Count());

        item.Grow();
        // Grow sets the first size at once, without waiting for a frame.
        Assert.Equal(0.05f, body.PivotObject.Transform.LocalScale.X, 3);
        Assert.True(item.Grower.IsGrowing);
        app.Step(94);
        // The scale rises by 0.01 a frame: 0.05 + 94 × 0.01 = 0.99.
        Assert.Equal(0.99f, body.PivotObject.Transform.LocalScale.X, 3);
        app.Step(2);
        Assert.False(item.Grower.IsGrowing);
        // The growth ends at 0.99 and does not round up to 1.
        Assert.Equal(0.99f, body.PivotObject.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_strategy_level_stays_unbuilt_and_its_resources_are_the_distinct_shapes_of_the_tree_model()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        Assert.False(Constants.IsTestingStrategyGame);
        Plinthos.Frame.OutOfGameActionsManager.Instance.NewModel();
        Assert.Empty(GeneratedElementsManager.Instance.GetAllTrunkElements());
        var resources = NewLevelBuilder.Instance.GetResources();
        Assert.NotEmpty(resources);
        Assert.Equal(resources.Distinct().Count(), resources.Count);
        // A level in the world: one resource per shape type, each three times the standard size.
        WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        var ids = NewLevelBuilder.Instance.SetResourcesOnTerrain();
        // The list has one id per resource, with -1 where no element was placed, so its length
        // alone does not prove that anything stands there.
        Assert.Equal(resources.Count, ids.Count);
        foreach (var id in ids.Where(i => i != -1))
            Assert.Equal(Constants.DefaultSizeV3 * 3f, GeneratedElementsManager.Instance.GetElement(id, false).StandardWorldScale);
        // Without this check the loop above would pass on a list of nothing but -1.
        Assert.Contains(ids, i => i != -1);
    }
}
