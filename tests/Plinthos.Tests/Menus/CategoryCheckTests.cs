/*
 * Checks how CategoriesManager reports a category table that is incomplete or looped, and how long
 * its shared instance lives. The tests read the log that the manager writes to, so the constructor
 * resets the app scope before each of them.
 */
using Plinthos.Engine.Core;
using Plinthos.Menus;
using static Plinthos.Core.CategoryType;

namespace Plinthos.Tests.Menus;

// These read the shared log and the app context, so they run with the other app tests.
public class CategoryCheckTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so this runs before each one.
    /// </summary>
    public CategoryCheckTests() => AppScope.Reset();

    [Fact]
    public void Check_warns_about_each_of_the_eight_values_outside_the_tree()
    {
        var missing = new CategoriesManager().CheckCategories();

        Assert.Equal(new[] { Spine, DirectionWheel, PoweredWheel, SteerPoweredWheel, WheelNoSteerNoPower, RotorUp, LeftDoor, RightDoor }, missing);
        var warnings = Log.Recent.Where(r => r.Type == LogType.Warning).Select(r => r.Message).ToList();
        Assert.Equal(missing.Select(m => "category " + m + " not found"), warnings);
    }

    [Fact]
    public void Walks_up_a_looped_table_give_up_with_an_error_instead_of_spinning()
    {
        var table = CategoriesDefinition.GetCategories();
        table[Mammals] = Dog; // Dog -> Mammals -> Dog ...
        var looped = new CategoriesManager(table);

        // Cat climbs to Mammals, Dog, Mammals and so on without meeting Root, until the level
        // limit ends the walk.
        Assert.False(looped.IsCategoryTypeChildOfParentCategoryType(Cat, new[] { Root }));
        Assert.Contains(Log.Errors, e => e.StartsWith("i > MaxCategoryInnerLevel for categoryType: "));

        // Giving up yields Root here and logs the second error.
        Assert.Equal(Root, looped.GetMainCategory(Dog));
        Assert.Equal(2, Log.Errors.Count(e => e.StartsWith("i > MaxCategoryInnerLevel")));

        // Categories off the loop still answer normally.
        Assert.True(looped.IsCategoryTypeChildOfParentCategoryType(Eagle, new[] { Animals }));
    }

    [Fact]
    public void Instance_is_built_once_per_app()
    {
        var first = CategoriesManager.Instance;
        Assert.Same(first, CategoriesManager.Instance);
        Assert.Equal(468, first.Leaves.Count);
        Assert.Empty(Log.Errors);

        // The instance belongs to the scope, so the next access builds another.
        AppScope.Reset();
        Assert.NotSame(first, CategoriesManager.Instance);
    }
}
