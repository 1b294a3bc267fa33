/*
 * Pins the category tree: the numbers and names of CategoryType, the child-to-parent table of
 * CategoriesDefinition, and the answers that CategoriesManager derives from it. The table maps
 * each category to its parent, with Root as its own parent, and its order matters as much as its
 * content, since sub-categories, leaves and the daily pool follow it. Expected values are either
 * written out or worked out again from the raw table, so a moved entry fails in several tests at
 * once. Undefined needs care: it has a table entry with children, yet the manager hands out a
 * separate leaf record for it.
 */
using Plinthos.Menus;
using static Plinthos.Core.CategoryType;

namespace Plinthos.Tests.Menus;

public class CategoryTaxonomyTests
{
    // A fresh service per test: no shared app state, so these tests can run in parallel with others.
    private readonly CategoriesManager manager = new();

    /// <summary>
    /// Kept in ascending enum number, because it is compared with a sequence filtered from
    /// Enum.GetValues.
    /// </summary>
    private static readonly CategoryType[] OutsideTheTree =
        { Spine, DirectionWheel, PoweredWheel, SteerPoweredWheel, WheelNoSteerNoPower, RotorUp, LeftDoor, RightDoor };

    [Fact]
    public void Enumeration_has_586_values_numbered_0_to_585_without_gaps()
    {
        var values = Enum.GetValues<CategoryType>();
        Assert.Equal(586, values.Length);
        // Enum.GetValues sorts by number and repeats a number that two names share, so a gap and a
        // duplicate both break this equality.
        Assert.Equal(Enumerable.Range(0, 586), values.Select(v => (int)v));
    }

    // Numbers are stored in files and names are localisation keys: both are pinned, odd spellings included.
    [Theory]
    [InlineData(0, "Undefined")]
    [InlineData(1, "Root")]
    [InlineData(20, "Noze")]
    [InlineData(29, "Dog")]
    [InlineData(43, "Dear")]
    [InlineData(72, "Snale")]
    [InlineData(108, "kitchenware")]
    [InlineData(177, "NonAlcoolicDrinks")]
    [InlineData(183, "AlcoolicDrinks")]
    [InlineData(283, "Beplane")]
    [InlineData(308, "BigBallNoRaquetSport")]
    [InlineData(397, "OtherNoCategoryUndefined")]
    [InlineData(404, "Map")]
    [InlineData(438, "Manifacturing")]
    [InlineData(447, "Churchs")]
    [InlineData(485, "Spine")]
    [InlineData(549, "Tail")]
    [InlineData(585, "Scales")]
    public void Values_keep_their_numbers_and_spelling(int number, string name)
    {
        Assert.Equal(name, Enum.GetName((CategoryType)number));
    }

    [Fact]
    public void Parent_table_holds_578_entries_and_leaves_out_exactly_the_eight_unused_values()
    {
        // 586 enum values less the eight outside the tree give the 578 entries.
        var table = CategoriesDefinition.GetCategories();
        Assert.Equal(578, table.Count);
        var absent = Enum.GetValues<CategoryType>().Where(v => !table.ContainsKey(v));
        Assert.Equal(OutsideTheTree, absent);
        Assert.Contains(Undefined, table.Keys);
    }

    [Fact]
    public void Parent_table_is_a_new_map_on_each_call_in_the_same_order()
    {
        var first = CategoriesDefinition.GetCategories();
        // Damages the first map in two ways, by a removal and by a changed parent, to show that
        // neither reaches the next one.
        first.Remove(Dog);
        first[Cat] = Root;
        var second = CategoriesDefinition.GetCategories();
        Assert.Equal(Mammals, second[Cat]);
        Assert.Equal(Mammals, second[Dog]);
        // Turned into lists so that the order of the entries is compared, and not just their
        // content.
        Assert.Equal(CategoriesDefinition.GetCategories().ToList(), second.ToList());
    }

    [Fact]
    public void Every_entry_reaches_Root_within_seven_steps_and_Root_is_its_own_parent()
    {
        var table = CategoriesDefinition.GetCategories();
        Assert.Equal(Root, table[Root]);
        int deepest = 0;
        foreach (var category in table.Keys)
        {
            int depth = 0;
            // Root is its own parent, so the walk has to stop on reaching it; following the table
            // further would go round for ever.
            for (var c = category; c != Root; c = table[c])
            {
                // Checked before the step is taken, so a parent without an entry fails with its
                // child's name and not with a missing-key exception.
                Assert.True(table.ContainsKey(table[c]), $"parent of {c} has no entry");
                // The limit also ends a looped table: its eighth step fails here.
                Assert.True(++depth <= 7, $"{category} is deeper than 7 or loops");
            }
            deepest = Math.Max(deepest, depth);
        }
        // The limit is reached and not just respected, so a tree that became shallower fails as
        // well.
        Assert.Equal(7, deepest);
    }

    /// <summary>
    /// Several rows hold places that the names alone would not suggest, such as Scales directly
    /// under BuildingsRoomsAndFurnitures or WaterSkiing under DivingScubaDiving.
    /// </summary>
    [Theory]
    [InlineData(Root, Root)]
    [InlineData(Undefined, Root)]
    [InlineData(Dog, Mammals)]
    [InlineData(Map, Root)]
    [InlineData(Robot, Characters)]
    [InlineData(Enemies, CharactersAndCreatures)]
    [InlineData(Man, OthersHumans)]
    [InlineData(Girl, OthersHumans)]
    [InlineData(Eyeglasses, WearablesAndAccessories)]
    [InlineData(NaturalAndLife, VegetalPlantsOtherNatureThings)]
    [InlineData(Nature, VegetalPlantsOtherNatureThings)]
    [InlineData(Apple, Fruits)]
    [InlineData(FoodDrinks, Others)]
    [InlineData(CinemaBuildings, LeisureBuildings)]
    [InlineData(Cannon, AncientHeavyWeapons)]
    [InlineData(MilitaryProtectionsOther, Protections)]
    [InlineData(Treasure, OthersCreatedObjects)]
    [InlineData(Tank, MilitaryVehicles)]
    [InlineData(MilitaryTruckTransport, MilitaryVehicles)]
    [InlineData(WaterSkiing, DivingScubaDiving)]
    [InlineData(Scales, BuildingsRoomsAndFurnitures)]
    [InlineData(Fork, kitchenware)]
    [InlineData(OtherNoCategoryUndefined, Undefined)]
    [InlineData(AbstractArtAnythingUndefined, Undefined)]
    [InlineData(Tail, AnimalBodyParts)]
    [InlineData(Wheels, VehiclesParts)]
    public void Parents_are_as_placed(CategoryType category, CategoryType parent)
    {
        Assert.Equal(parent, manager.GetParentCategoryType(category));
    }

    [Fact]
    public void Table_has_110_parents_and_468_leaves_in_table_order()
    {
        var table = CategoriesDefinition.GetCategories();
        // Each category that some entry names as its parent, Root included because it names
        // itself. What is left of the keys are the leaves: 578 - 110 = 468.
        var named = table.Values.ToHashSet();
        Assert.Equal(110, named.Count);
        Assert.Equal(468, manager.Leaves.Count);
        Assert.Equal(table.Keys.Where(c => !named.Contains(c)), manager.Leaves);
        // Hands, Feet and Ski sound like end points but have children of their own.
        foreach (var notLeaf in new[] { Root, Undefined, Hands, Feet, Ski })
            Assert.DoesNotContain(notLeaf, manager.Leaves);
        // The reverse case: this and the next one sound like groups, yet no entry names them as
        // parent. Tank, for one, hangs under MilitaryVehicles.
        Assert.Contains(NaturalAndLife, manager.Leaves);
        Assert.Contains(MilitaryEarthVehicles, manager.Leaves);
    }

    /// <summary>
    /// Undefined has two records. GetCategoryDetails returns the shared static one, marked as a
    /// leaf, while IsLeave and DetailedCategories go by the table, where it has two children. Code
    /// that mixes the two gets opposite answers.
    /// </summary>
    [Fact]
    public void Undefined_is_handed_out_as_a_leaf_but_its_table_record_has_children()
    {
        var handedOut = manager.GetCategoryDetails(Undefined);
        Assert.Same(CategoriesManager.UndefinedCategory, handedOut);
        Assert.Equal(Root, handedOut.ParentCategory);
        Assert.True(handedOut.IsLeaf);
        Assert.True(handedOut.IsExcludedInSuggestedCategories);

        Assert.False(manager.IsLeave(Undefined));
        Assert.NotSame(handedOut, manager.DetailedCategories[Undefined]);
        Assert.False(manager.IsLeave(Root));
        Assert.True(manager.IsLeave(Dog));
    }

    [Fact]
    public void Direct_sub_categories_of_Root_with_and_without_maps()
    {
        CategoryType[] children =
        {
            Map, CharactersAndCreatures, BodyPartsAndAccessories, Animals, VegetalPlantsOtherNatureThings,
            BuildingsRoomsAndFurnitures, Vehicles, Others, Undefined,
        };
        Assert.Equal(children, Types(manager.GetDirectSubCategories(Root, false)));
        // The flag leaves out Map, which comes first among Root's children, so skipping one entry
        // gives the expected list.
        Assert.Equal(children.Skip(1), Types(manager.GetDirectSubCategories(Root, true)));
    }

    /// <summary>
    /// Each row gives a parent and its direct children in table order; leaves give an empty array.
    /// Undefined returns its two children here, although a walk that starts at it stops at once.
    /// </summary>
    public static TheoryData<CategoryType, CategoryType[]> ChildrenInTableOrder => new()
    {
        { Dog, Array.Empty<CategoryType>() },
        { MilitaryEarthVehicles, Array.Empty<CategoryType>() },
        { Undefined, new[] { AbstractArtAnythingUndefined, OtherNoCategoryUndefined } },
        { Birds, new[] { TweetyBirds, DuckyBirds, HawklikeBirds, Penguin } },
        { MilitaryVehicles, new[] { MilitaryEarthVehicles, Tank, MilitaryTruckTransport, MilitaryWaterVehicles, MilitaryAirVehicles } },
        { DivingScubaDiving, new[] { StandUpPaddle, Swimming, Wakeboarding, WaterSkiing, Windsurfing, WaterPolo } },
        { Family, new[] { Myself, Siblings, Parents, GrandParents, Partners, Children, UnclesAndAunts, Cousins, GrandChildren, OthersFamily } },
        { BuildingsRoomsAndFurnitures, new[] { Buildings, IndoorRooms, BuildingParts, FurnitureHouseThings, Scales } },
        { NonAlcoolicDrinks, new[] { Water, FruitJuice, Soda, Coffee, Tea } },
    };

    [Theory]
    [MemberData(nameof(ChildrenInTableOrder))]
    public void Direct_sub_categories_come_in_table_order(CategoryType parent, CategoryType[] children)
    {
        Assert.Equal(children, Types(manager.GetDirectSubCategories(parent, true)));
    }

    [Fact]
    public void Walk_below_Birds_is_depth_first_in_table_order()
    {
        // The starting category comes first, and each group is followed by its own children before
        // the next group: Duck, Swan and Flamingo stand between DuckyBirds and HawklikeBirds.
        Assert.Equal(
            new[] { Birds, TweetyBirds, DuckyBirds, Duck, Swan, Flamingo, HawklikeBirds, Eagle, Chicken, Owl, Penguin },
            manager.GetCategoryAndSubCategoriesTypes(Birds));
    }

    [Fact]
    public void Walk_from_Root_reaches_every_entry_once_and_Undefined_alone_stops_at_once()
    {
        var all = manager.GetCategoryAndSubCategoriesTypes(Root);
        Assert.Equal(578, all.Count);
        // Root is listed as its own child in the table, so a walk that entered it again would show
        // up as a duplicate or not end.
        Assert.Equal(578, all.Distinct().Count());
        // The tree is written parents first, so the walk from Root is exactly table order.
        Assert.Equal(CategoriesDefinition.GetCategories().Keys, all);
        // Passing through Undefined from above does go on to its children, unlike the walk that
        // starts there.
        Assert.Contains(AbstractArtAnythingUndefined, all);
        Assert.Contains(OtherNoCategoryUndefined, all);

        Assert.Equal(new[] { Undefined }, manager.GetCategoryAndSubCategoriesTypes(Undefined));
        Assert.Equal(new[] { Dog }, manager.GetCategoryAndSubCategoriesTypes(Dog));
    }

    [Fact]
    public void Deep_category_has_the_seven_ancestors_up_to_Root()
    {
        var chain = new List<CategoryType>();
        // Adds the parent and not the category itself, so Basketball is missing from the chain and
        // Root is its last link.
        for (var c = Basketball; c != Root; c = manager.GetParentCategoryType(c))
            chain.Add(manager.GetParentCategoryType(c));
        Assert.Equal(
            new[] { BigBallNoRaquetSport, BallSports, EarthSportAndRelatedObjects, SportAndSportObjects, ActivitiesAndCulture, Others, Root },
            chain);
        Assert.True(manager.IsLeave(Basketball));
        // A second way to find the children of a group: filter the leaves by parent. It gives the
        // full set here because the five shown are leaves.
        Assert.Equal(
            new[] { Basketball, FootballSoccer, Handball, Rugby, Volleyball },
            manager.Leaves.Where(l => manager.GetParentCategoryType(l) == BigBallNoRaquetSport));
    }

    /// <summary>
    /// A category counts as its own child, one matching parent among several is enough, and an
    /// empty parent list gives false. The direction matters: Root is not a child of Animals. Tank
    /// is refused for MilitaryEarthVehicles because the two are siblings.
    /// </summary>
    public static TheoryData<CategoryType, CategoryType[], bool> ChildOf => new()
    {
        { Animals, new[] { Animals }, true },
        { Dog, new[] { Animals, Vehicles }, true },
        { Dog, new[] { Vehicles, Buildings }, false },
        { Root, new[] { Animals }, false },
        { Undefined, new[] { Animals }, false },
        { Undefined, new[] { Undefined }, true },
        { Undefined, new[] { Root }, true },
        { OtherNoCategoryUndefined, new[] { Undefined }, true },
        { LeftThumbPart1, new[] { BodyParts }, true },
        { Robot, new[] { Characters }, true },
        { Robot, new[] { ElectronicsAndGadgets }, false },
        { Tank, new[] { MilitaryEarthVehicles }, false },
        { Dog, Array.Empty<CategoryType>(), false },
    };

    [Theory]
    [MemberData(nameof(ChildOf))]
    public void Is_child_of_counts_the_category_itself_and_every_ancestor(CategoryType category, CategoryType[] parents, bool expected)
    {
        Assert.Equal(expected, manager.IsCategoryTypeChildOfParentCategoryType(category, parents));
        // The same question with a list in place of the array has to give the same answer.
        Assert.Equal(expected, manager.IsCategoryTypeChildOfParentCategoryType(category, parents.ToList()));
    }

    [Fact]
    public void Every_table_category_is_a_child_of_Root()
    {
        // Root passes as well, since a category counts as its own child.
        var root = new[] { Root };
        foreach (var category in CategoriesDefinition.GetCategories().Keys)
            Assert.True(manager.IsCategoryTypeChildOfParentCategoryType(category, root), category.ToString());
    }

    /// <summary>
    /// The climb starts with the category itself, so Animals gives Animals. BodyPartsAndAccessories
    /// is not a detection category, which is why LeftEye stops at BodyParts while Eyeglasses goes
    /// on to Root.
    /// </summary>
    [Theory]
    [InlineData(Dog, Animals)]
    [InlineData(Animals, Animals)]
    [InlineData(LeftEye, BodyParts)]
    [InlineData(Tail, AnimalBodyParts)]
    [InlineData(Wheels, Vehicles)]
    [InlineData(Tank, Vehicles)]
    [InlineData(Walls, BuildingsRoomsAndFurnitures)]
    [InlineData(Robot, CharactersAndCreatures)]
    [InlineData(Eyeglasses, Root)]
    [InlineData(Apple, Root)]
    [InlineData(Map, Root)]
    [InlineData(AbstractArtAnythingUndefined, Undefined)]
    [InlineData(Undefined, Undefined)]
    public void Main_category_is_the_first_detection_category_met_going_up(CategoryType category, CategoryType main)
    {
        Assert.Equal(main, manager.GetMainCategory(category));
    }

    [Fact]
    public void Values_outside_the_tree_raise_the_missing_key_error_naming_them()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => manager.GetCategoryDetails(Spine));
        // The message names the enum value, so a log line shows which category was asked for.
        Assert.Equal("DetailedCategories does not contain key 'Spine'", error.Message);

        foreach (var outside in OutsideTheTree)
        {
            // The one query here that answers without throwing; ask it first when a category may
            // lie outside the table.
            Assert.False(manager.HasCategoryDetails(outside));
            Assert.Throws<KeyNotFoundException>(() => manager.GetParentCategoryType(outside));
            Assert.Throws<KeyNotFoundException>(() => manager.IsLeave(outside));
            Assert.Throws<KeyNotFoundException>(() => manager.GetMainCategory(outside));
            Assert.Throws<KeyNotFoundException>(() => manager.GetCategoryAndSubCategoriesTypes(outside));
            Assert.Throws<KeyNotFoundException>(() => manager.IsCategoryTypeChildOfParentCategoryType(outside, new[] { Animals }));
        }

        // A number read from a file that is no category at all.
        var unknown = (CategoryType)999;
        Assert.False(manager.HasCategoryDetails(unknown));
        // An undefined enum number prints as its digits, so the message reads '999' where a known
        // value would show its name.
        Assert.Equal("DetailedCategories does not contain key '999'",
            Assert.Throws<KeyNotFoundException>(() => manager.GetCategoryDetails(unknown)).Message);

        Assert.True(manager.HasCategoryDetails(Undefined));
        Assert.True(manager.HasCategoryDetails(Root));
        Assert.True(manager.HasCategoryDetails(Scales));
    }

    [Fact]
    public void Exclusion_list_has_36_values_and_flags_exactly_their_records()
    {
        var excluded = CategoriesDefinition.ExcludedCategoriesFromRandomAndDaily();
        Assert.Equal(36, excluded.Count);
        // First and last entries are pinned, so the list's ends are fixed and not just its length.
        Assert.Equal(OtherNoCategoryUndefined, excluded[0]);
        Assert.Equal(Missile, excluded[^1]);
        Assert.Equal(36, excluded.Distinct().Count());

        // Clearing the returned list must not shorten the next one, so each call has to build its
        // own.
        excluded.Clear();
        Assert.Equal(36, CategoriesDefinition.ExcludedCategoriesFromRandomAndDaily().Count);

        var flagged = manager.DetailedCategories.Values.Where(r => r.IsExcludedInSuggestedCategories).Select(r => r.CategoryType);
        // Sorted on both sides, because the flagged records come in table order and the exclusion
        // list has an order of its own.
        Assert.Equal(CategoriesDefinition.ExcludedCategoriesFromRandomAndDaily().OrderBy(c => c), flagged.OrderBy(c => c));
    }

    [Fact]
    public void Main_categories_for_detection_are_the_eight_in_order()
    {
        // Root is in the list, so a climb that meets none of the others still ends with a result.
        Assert.Equal(
            new[] { CharactersAndCreatures, BodyParts, AnimalBodyParts, Animals, Vehicles, Undefined, Root, BuildingsRoomsAndFurnitures },
            CategoriesDefinition.MainCategoriesForDetection);
    }

    [Fact]
    public void Daily_challenge_categories_appear_in_this_relative_table_order()
    {
        // The daily pool keeps table order, and its draws are numbered by position in it.
        CategoryType[] pool =
        {
            Man, Woman, Boy, Robot, Heads, Hands, Feet, Hat, Dog, Cat, Monkey, Horse, Lion, Hippo, Bear, Giraffe, Elephant,
            Duck, Eagle, Lizard, Turtle, Butterfly, Tree, Banana, Mushroom, Mountain, Forest, Beach, Houses, Table, Chair,
            Fork, Sofa, LivingRoomChair, Desk, Bed, Book, Bicycle, Motorbike, Car, Taxi, PoliceCar, Truck, FireTruck,
            Tractor, Boat, AirPlane, Helicopter, UFO, Cheese, Cake, Bread, Hammer, Basketball, FootballSoccer, Luge, Ski,
            Rafting, Sword, Shield,
        };
        var inPool = pool.ToHashSet();
        // Filtering the table by the pool gives the pool back only if each member has an entry and
        // none has moved past another. A swap of two entries would make the same draw number yield
        // a different category.
        Assert.Equal(pool, CategoriesDefinition.GetCategories().Keys.Where(inPool.Contains));
    }

    [Fact]
    public void Detailed_records_follow_the_table_one_to_one()
    {
        // Compared as sequences, so the detailed records have to keep the table's order and not
        // just its keys.
        Assert.Equal(manager.Categories.Keys, manager.DetailedCategories.Keys);
        // Goes through DetailedCategories and not GetCategoryDetails, so for Undefined the record
        // under test is the table's own.
        foreach (var (child, parent) in manager.Categories)
            Assert.Equal(parent, manager.DetailedCategories[child].ParentCategory);
    }

    /// <summary>
    /// Reduces records to their enum values, so that expected lists can be written as plain
    /// categories.
    /// </summary>
    private static IEnumerable<CategoryType> Types(IEnumerable<Category> records) => records.Select(r => r.CategoryType);
}
