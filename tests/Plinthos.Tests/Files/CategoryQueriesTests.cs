/*
 * Runs the category queries on elements put in the element store and on the dictionaries of stored
 * creations and models. Element tests fill the store through Add or BuildDog, then compare the ids
 * or categories that a query returns; model tests fill the dictionaries through the manager and
 * ask it about names or categories. The managers are reached through static Instance properties,
 * so the app field has to exist before a test touches them.
 */
using Plinthos.Menus;
using Plinthos.Model;
using static Plinthos.Core.CategoryType;

namespace Plinthos.Tests.Files;

/// <summary>The category queries that join the taxonomy with the open creation's elements and with the stored creations and models.</summary>
public sealed class CategoryQueriesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own app, ended
    /// by Dispose.
    /// </summary>
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private static CategoriesManager Categories => CategoriesManager.Instance;
    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>
    /// A parentId of 0 makes a top element. A parent that is not in the store is accepted too,
    /// which the tests with elements 9 (under 42) and 10 (under 77) need.
    /// </summary>
    private static GeneratedElement Add(int id, int parentId, CategoryType category)
    {
        var element = new GeneratedElement { id = id, CategoryType = category };
        element.ParentId = parentId;
        Assert.True(Store.AddElement(element, false));
        return element;
    }

    // A dog: body (top) > torso > left upper arm, right upper leg, neck > head > left eye; a plain shape beside.
    private void BuildDog()
    {
        // The ids are fixed because the tests expect them by number: limbs 3 and 4, head 6, eye 7,
        // and 8 as a second top without a category.
        Add(1, 0, Dog);
        Add(2, 1, Undefined);
        Add(3, 2, LeftUpperArm);
        Add(4, 2, RightUpperLeg);
        Add(5, 2, Neck);
        Add(6, 5, Heads);
        Add(7, 6, LeftEye);
        Add(8, 0, Undefined);
    }

    [Fact]
    public void Limb_queries_are_views_that_test_the_category_at_each_walk()
    {
        BuildDog();
        var limbs = Categories.GetLegsAndArms(Store.Elements[1]);
        Assert.Equal(new[] { 3, 4 }, limbs.Select(e => e.id));
        // The query was made before this change and is not made again: the same object must now
        // leave out 3, so a query that copied its result into a list would fail here.
        Store.Elements[3].CategoryType = Heads;
        Assert.Equal(new[] { 4 }, limbs.Select(e => e.id));
        Assert.Equal(new[] { 4 }, Categories.GetLegs(Store.Elements[2]).Select(e => e.id));
        Assert.Equal(CategoriesManager.legsAndArmsCategories, CategoriesManager.AnimatedCategories);
    }

    [Theory]
    [InlineData(CategoriesManager.SearchType.FromTop, 7, new[] { 6, 3 })]
    [InlineData(CategoriesManager.SearchType.FromElement, 5, new[] { 6 })]
    [InlineData(CategoriesManager.SearchType.FromElement, 7, new int[0])]
    [InlineData(CategoriesManager.SearchType.OnAll, 8, new[] { 3, 6 })]
    public void Head_queries_look_where_the_search_type_says(CategoriesManager.SearchType searchType, int from, int[] expected)
    {
        BuildDog();
        // This second head sits on another branch than head 6, which tells the searches apart.
        // From eye 7, FromTop climbs to 1 and finds both; FromElement at neck 5 finds just 6;
        // OnAll finds both even from 8, which lies outside the dog.
        Store.Elements[3].CategoryType = Heads;
        var heads = Categories.GetHeads(Store.Elements[from], searchType).Select(e => e.id).OrderBy(i => i);
        Assert.Equal(expected.OrderBy(i => i), heads);
    }

    [Fact]
    public void Removed_elements_count_only_for_the_search_on_all()
    {
        BuildDog();
        // The flag leaves the element in the store, so OnAll still meets it while the walks
        // through the tree pass it over.
        Store.Elements[6].isRemoved = true;
        Assert.Empty(Categories.GetHeads(Store.Elements[1], CategoriesManager.SearchType.FromTop));
        Assert.Single(Categories.GetHeads(null, CategoriesManager.SearchType.OnAll));
        // Only head 6 was flagged here, yet its eye 7 is not found either when the walk starts at
        // 6.
        Assert.Empty(Categories.GetEyes(Store.Elements[6], CategoriesManager.SearchType.FromElement));
        // A null start gives an empty result for FromElement, and OnAll above does not need a
        // start at all.
        Assert.Empty(Categories.GetNecks(null, CategoriesManager.SearchType.FromElement));
    }

    [Fact]
    public void All_walls_are_those_of_the_active_dictionary()
    {
        Add(1, 0, Walls);
        Store.UseNormalElements = false;
        // Id 1 can be added again because UseNormalElements now selects the other dictionary; the
        // two hold one wall and two walls.
        Add(1, 0, Walls);
        Add(2, 0, Walls);
        Assert.Equal(2, Categories.GetAllWalls().Count());
        Store.UseNormalElements = true;
        Assert.Single(Categories.GetAllWalls());
    }

    [Fact]
    public void A_failed_walk_to_the_top_gives_nothing_and_an_error()
    {
        var orphan = Add(9, 42, Heads);
        Assert.Empty(Categories.GetHeads(orphan, CategoriesManager.SearchType.FromTop));
        Assert.Contains("Unexpected could not get top parent of 9", app.Errors);
        // Where the head query gives nothing, this one still answers, with the category of the
        // orphan itself.
        Assert.Equal(Heads, Categories.GetTopParentCategoryType(orphan));
    }

    [Fact]
    public void The_category_of_the_top_and_of_the_nearest_parent()
    {
        BuildDog();
        Assert.Equal(Undefined, Categories.GetTopParentCategoryType(Store.Elements[8]));
        Assert.Equal(Dog, Categories.GetTopParentCategoryType(Store.Elements[7]));
        Assert.Equal(Undefined, Categories.GetTopParentCategoryType(null));
        // Torso 2 has no category of its own, so the search climbs to 1 and gives Dog. Eye 7 below
        // answers with its own category without climbing.
        Assert.Equal(Dog, Categories.GetCategoryFromNearestParent(Store.Elements[2]));
        Assert.Equal(LeftEye, Categories.GetCategoryFromNearestParent(Store.Elements[7]));
        Assert.Equal(Undefined, Categories.GetCategoryFromNearestParent(Store.Elements[8]));
        // The climb ends at the absent parent 77 without having met a category.
        Assert.Equal(Undefined, Categories.GetCategoryFromNearestParent(Add(10, 77, Undefined)));
    }

    [Fact]
    public void The_main_category_of_a_map_comes_from_the_nearest_parent()
    {
        var plain = Add(1, 0, Undefined);
        var child = Add(2, 1, Undefined);
        Assert.Equal(Undefined, Categories.GetMainCategory(Map, child));
        var horse = Add(3, 0, Horse);
        // For Map the element decides: Horse belongs under Animals. In the next line the category
        // passed is Horse, so the plain element, which would give Undefined, has no say.
        Assert.Equal(Animals, Categories.GetMainCategory(Map, horse));
        Assert.Equal(Animals, Categories.GetMainCategory(Horse, plain));
    }

    [Fact]
    public void Models_with_a_category_among_their_elements()
    {
        // Wheels is the main category here and the contained list is empty, so the search must not
        // find it.
        Categories.AddModelToUserCreationsCategories("Car", Wheels, new List<CategoryType>());
        Assert.False(Categories.ExistModelsWithCategory(new[] { Wheels }));
        Categories.AddModelToRewardedModelsCategories("Bus", Vehicles, new List<CategoryType> { Heads, Wheels });
        Assert.True(Categories.ExistModelsWithCategory(new[] { Wheels }));
        // An Undefined in the list makes the answer false, although Wheels alone was found just
        // above.
        Assert.False(Categories.ExistModelsWithCategory(new[] { Undefined, Wheels }));
        Assert.False(Categories.ExistModelsWithCategory(Array.Empty<CategoryType>()));
        // Truck contains Tail but is not available, and such models are left out of the search.
        Categories.NotAvailableModelsCategories["Truck"] = new CategoriesManager.ModelData(Vehicles, new List<CategoryType> { Tail });
        Assert.False(Categories.ExistModelsWithCategory(new[] { Tail }));
    }

    [Fact]
    public void A_rewarded_model_moves_from_the_unavailable_to_the_available_models()
    {
        var table = new SavedData { FileName = "OH_Table", CreationCategory = LivingRoomFurnitures, Ges = new List<E> { new() { T = Heads }, new() { T = Heads } } };
        var tree = new SavedData { FileName = "Tree", CreationCategory = Tree, Ges = new List<E>() };
        // The first list goes to the available models and the second to the unavailable ones. The
        // blank document adds no entry.
        Categories.PopulateCreationsAndModelsCategoriesDictionaries(new List<SavedData> { tree }, new List<SavedData> { table, new SavedData() });
        Assert.Equal(new[] { "OH_Table" }, Categories.NotAvailableModelsCategories.Keys);

        Categories.AddModelToRewardedModelsCategories("OH_Table", table);
        // Rewarding the same model twice must neither throw nor add a second entry.
        Categories.AddModelToRewardedModelsCategories("OH_Table", table);
        Assert.Empty(Categories.NotAvailableModelsCategories);
        Assert.Equal(new[] { "Tree", "OH_Table" }, Categories.AvailableRewardModelsCategories.Keys);
        // Contained categories are kept one per element, duplicates included.
        Assert.Equal(new[] { Heads, Heads }, Categories.AvailableRewardModelsCategories["OH_Table"].ContainedCategories);

        Assert.True(Categories.GetCategoryType(true, "OH_Table", out var category));
        Assert.Equal(LivingRoomFurnitures, category);
        // With false the name is looked up among the user's creations, where it is absent; the out
        // value is then set back to Undefined.
        Assert.False(Categories.GetCategoryType(false, "OH_Table", out category));
        Assert.Equal(Undefined, category);
    }

    [Fact]
    public void Maps_are_told_by_the_main_category_of_the_file()
    {
        Categories.AddModelToUserCreationsCategories("World", Map, new List<CategoryType>());
        Assert.True(Categories.IsMap(false, "World", out bool isMap));
        Assert.True(isMap);
        Assert.True(Categories.Exists("World"));
        Categories.RemoveModelFromUserCreations("World");
        Assert.False(Categories.Exists("World"));
        // The return value tells whether the file is known, the out value whether it is a map; an
        // unknown file gives false for both.
        Assert.False(Categories.IsMap(false, "World", out isMap));
        Assert.False(isMap);
        Assert.Contains("Model not found in dictionary. isReward: False filename: World", app.Errors);
        Categories.InitUserCreationsCategories();
        Assert.Empty(Categories.UserCreationsCategories);
    }

    [Fact]
    public void The_undefined_model_is_one_shared_empty_descriptor()
    {
        Assert.Same(CategoriesManager.ModelData.UndefinedModel, CategoriesManager.ModelData.UndefinedModel);
        Assert.Equal(Undefined, CategoriesManager.ModelData.UndefinedModel.MainCategory);
        Assert.Empty(CategoriesManager.ModelData.UndefinedModel.ContainedCategories);
        var list = new List<CategoryType> { Dog };
        // The descriptor holds the very list it is given, so a later change to that list shows in
        // the descriptor.
        Assert.Same(list, new CategoriesManager.ModelData(Dog, list).ContainedCategories);
    }
}
