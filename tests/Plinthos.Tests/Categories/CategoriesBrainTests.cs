/*
 * Pins down how the CategoriesBrain singleton suggests categories for a touched element and
 * answers questions about what an element belongs to. Each test starts the app, adds a few
 * elements by id, parent id, position, size and category, and then queries the brain. The expected
 * suggestions come in layers: guesses chosen by the creation's or parent's kind and the element's
 * position, then the counterpart of the last saved choice, then the root list without repeats. The
 * last choice lives in the brain between calls, so a save has to precede the query it should
 * influence.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Menus;
using Plinthos.Model;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Categories;

/// <summary>The category questions about elements and the suggested part lists, on small models built in the running app.</summary>
public class CategoriesBrainTests
{
    /// <summary>
    /// A cube's box reaches half its size, here 0.025 around the centre, so the touched part's
    /// position decides the guess and its extent hardly matters.
    /// </summary>
    private static readonly Vector3 Small = new(0.05f, 0.05f, 0.05f);

    private static CategoriesBrain Brain => CategoriesBrain.Instance;

    /// <summary>
    /// This is the live root list and not a copy, so a test must copy it before comparing for
    /// changes and must not edit it.
    /// </summary>
    private static IEnumerable<CategoryType> Default => CategoriesDefinition.GetElementsCategoriesTree()[CategoryType.Root];

    [Fact]
    public void A_leg_of_a_man_is_found_through_its_pelvis_and_the_default_parts_follow_without_repetition()
    {
        using var app = StartedApp();
        var pelvis = Add(1, position: new Vector3(0f, 1f, 0f), size: new Vector3(0.4f, 0.4f, 0.4f), category: CategoryType.Pelvis);
        // Left of the pelvis's centre (-0.2 < 0) and below 0.75 × the pelvis's top of 1.2, which
        // is 0.9: the guess is a single left upper leg.
        var leg = Add(2, 1, new Vector3(-0.2f, 0.5f, 0f), Small);

        var list = Brain.GetCategoriesList(CategoryType.Man, leg, pelvis);

        // Distinct keeps the first occurrence, so a guess that is also in the root list stays in
        // front and drops out further down.
        Assert.Equal(new[] { CategoryType.LeftUpperLeg }.Concat(Default).Distinct(), list);
        Assert.Equal(list.Count, list.Distinct().Count());
        Assert.Equal(CategoryType.CharactersAndCreatures, CategoriesManager.Instance.GetMainCategory(CategoryType.Man, pelvis));
    }

    [Fact]
    public void A_top_element_of_a_creation_without_category_is_offered_the_body_pair_first()
    {
        using var app = StartedApp();
        var top = Add(1, position: new Vector3(0f, 1f, 0f));

        // With no creation category and no categorised parent there is nothing to measure against,
        // which leaves the pelvis and torso pair as the guess.
        var list = Brain.GetCategoriesList(CategoryType.Undefined, top, Store.GetClosestParentElement(top));

        Assert.Equal(new[] { CategoryType.Pelvis, CategoryType.Torso }.Concat(Default).Distinct(), list);
        Assert.Equal(CategoryType.Pelvis, list[0]);
        Assert.Equal(CategoryType.Torso, list[1]);
    }

    [Theory]
    [InlineData(CategoryType.Car, CategoryType.Headlight)]
    [InlineData(CategoryType.Houses, CategoryType.Floors)]
    [InlineData(CategoryType.Cat, CategoryType.Heads)]
    public void The_creation_s_kind_picks_the_detector(CategoryType creation, CategoryType first)
    {
        using var app = StartedApp();
        var body = Add(1, position: new Vector3(0f, 1f, 0f), size: new Vector3(2f, 0.5f, 2f));
        // The body has no category, so only the creation argument can explain the different
        // answers. At z 0.5 the part is ahead of the car's centre (headlight) and beyond 0.3 × the
        // half depth of 1 for the cat (front list, heads first); a house ignores position.
        var touched = Add(2, 1, new Vector3(0f, 1f, 0.5f), Small);

        Assert.Equal(first, Brain.GetCategoriesList(creation, touched, body)[0]);
    }

    [Fact]
    public void A_creation_of_no_kind_tries_its_parent_s_own_kind_before_the_body_parts()
    {
        using var app = StartedApp();
        var car = Add(1, position: new Vector3(0f, 1f, 0f), size: new Vector3(2f, 1f, 4f), category: CategoryType.Car);
        // At z -1 the part lies behind the car's centre at 0, so a rear light in first place shows
        // that the car rules were used.
        var touched = Add(2, 1, new Vector3(0f, 1f, -1f), Small);

        Assert.Equal(CategoryType.Rearlight, Brain.GetCategoriesList(CategoryType.Undefined, touched, car)[0]);
        // A map takes the kind of the nearest categorised element.
        Assert.Equal(CategoryType.Rearlight, Brain.GetCategoriesList(CategoryType.Map, touched, car)[0]);
    }

    [Fact]
    public void The_counterpart_of_the_last_choice_under_the_same_parent_comes_second_or_first_in_a_one_entry_list()
    {
        using var app = StartedApp();
        var head = Add(1, position: new Vector3(0f, 1.6f, 0f), size: new Vector3(1f, 0.8f, 1f), category: CategoryType.Heads);
        var eye = Add(2, 1, new Vector3(-0.1f, 1.7f, 0.5f), Small);
        var other = Add(3, 1, new Vector3(0.1f, 1.7f, 0.5f), Small);
        var pelvis = Add(4, position: new Vector3(3f, 1f, 0f), size: new Vector3(0.4f, 0.4f, 0.4f), category: CategoryType.Pelvis);
        var leg = Add(5, 4, new Vector3(2.8f, 0.5f, 0f), Small);
        // Placed exactly where the first leg is, so position alone would suggest the left leg
        // again; only the saved choice can bring the right one forward.
        var otherLeg = Add(6, 4, new Vector3(2.8f, 0.5f, 0f), Small);

        // Stores the category together with the element's closest parent, the head, which is what
        // later queries are matched against.
        Brain.SaveUsedCategory(CategoryType.LeftEar, eye);
        var list = Brain.GetCategoriesList(CategoryType.Man, other, head);
        // Position gives right eye then left eye (1.7 lies between the centre 1.6 and 0.9 × 2.0 =
        // 1.8, right of centre); the left ear's counterpart is inserted between them. The right
        // ear also occurs later in the face guesses, hence the check for repeats.
        Assert.Equal(new[] { CategoryType.RightEye, CategoryType.RightEar, CategoryType.LeftEye }, list.Take(3));
        Assert.Equal(list.Count, list.Distinct().Count());

        // Under another parent the last choice has no say.
        Assert.Equal(CategoryType.LeftUpperLeg, Brain.GetCategoriesList(CategoryType.Man, leg, pelvis)[0]);
        Assert.NotEqual(CategoryType.RightEar, Brain.GetCategoriesList(CategoryType.Man, leg, pelvis)[1]);

        Brain.SaveUsedCategory(CategoryType.LeftUpperLeg, leg);
        // The leg guess has one entry, so the counterpart goes before it instead of after it.
        Assert.Equal(new[] { CategoryType.RightUpperLeg, CategoryType.LeftUpperLeg }, Brain.GetCategoriesList(CategoryType.Man, otherLeg, pelvis).Take(2));

        // A category without a counterpart adds nothing.
        Brain.SaveUsedCategory(CategoryType.Torso, leg);
        Assert.Equal(CategoryType.LeftUpperLeg, Brain.GetCategoriesList(CategoryType.Man, otherLeg, pelvis)[0]);
        // Undefined is stored like any other choice and replaces the torso, while the remembered
        // parent is the pelvis.
        Brain.SaveUsedCategory(CategoryType.Undefined, leg);
        Assert.Equal(CategoryType.Undefined, Brain.previousCategoryType);
        Assert.Same(pelvis, Brain.previousClosestParentElement);
    }

    [Theory]
    [InlineData(new CategoryType[0], new CategoryType[0])]
    [InlineData(new[] { CategoryType.Heads }, new[] { CategoryType.Tail, CategoryType.Heads })]
    [InlineData(new[] { CategoryType.Heads, CategoryType.Neck }, new[] { CategoryType.Heads, CategoryType.Tail, CategoryType.Neck })]
    [InlineData(new[] { CategoryType.Heads, CategoryType.Neck, CategoryType.Torso }, new[] { CategoryType.Heads, CategoryType.Tail, CategoryType.Neck, CategoryType.Torso })]
    public void The_related_category_goes_before_the_second_entry(CategoryType[] list, CategoryType[] expected)
    {
        using var app = StartedApp();
        var source = list.ToList();
        // The insert position depends on the length: an empty list stays empty, one entry is
        // pushed back to second, and from two entries on the category lands at index 1. The result
        // comes through the out parameter and the source keeps its content.
        Brain.AddRelatedCategoryTypeAtSecondPosition(source, CategoryType.Tail, out var result);
        Assert.Equal(expected, result);
        Assert.Equal(list, source);
    }

    [Fact]
    public void The_default_list_is_the_shared_root_list_and_stays_unchanged_by_suggestions()
    {
        using var app = StartedApp();
        // A copy is needed, since comparing the shared list with itself would pass even after a
        // change.
        var before = Default.ToList();
        var top = Add(1, position: new Vector3(0f, 1f, 0f));
        var list = Brain.GetCategoriesList(CategoryType.Undefined, top, null);
        // Emptying the returned list would also empty the root list if the brain had handed out
        // the shared instance.
        list.Clear();

        Assert.Same(CategoriesDefinition.GetElementsCategoriesTree()[CategoryType.Root], Brain.GetDefaultList());
        Assert.Equal(before, Brain.GetDefaultList());
    }

    [Fact]
    public void What_a_model_is_is_read_from_the_element_and_its_ancestors()
    {
        using var app = StartedApp();
        var cat = Add(1, category: CategoryType.Cat);
        var catLeg = Add(2, 1, category: CategoryType.LeftUpperLeg);
        var man = Add(3, category: CategoryType.Man);
        var hand = Add(4, 3);
        var floor = Add(5, category: CategoryType.Floors);
        var house = Add(6, category: CategoryType.Houses);
        var door = Add(7, 6, category: CategoryType.Doors);
        var car = Add(8, category: CategoryType.Car);
        var nothing = Add(9);

        Assert.True(Brain.IsAnAnimal(catLeg));
        Assert.True(Brain.HasAHead(catLeg));
        Assert.True(Brain.HasAHead(hand));
        Assert.True(Brain.IsPartOfACharacter(hand));
        // A limb category alone does not make a character: the leg's ancestor is a cat, whereas
        // the uncategorised hand counts through the man above it.
        Assert.False(Brain.IsPartOfACharacter(catLeg));
        Assert.True(Brain.IsPartOfABuilding(floor));
        // A floor on its own is a building part but not a building; the door below qualifies
        // because it stands under a house.
        Assert.False(Brain.IsABuilding(floor));
        Assert.True(Brain.IsABuilding(door));
        Assert.True(Brain.IsAVehicle(car));
        Assert.False(Brain.IsVegetation(car));
        Assert.False(Brain.HasAHead(nothing));
        // Null is answered with false and noted as an ordinary log message, so the app's error
        // list stays empty.
        Assert.False(Brain.IsAnAnimal(null));
        Assert.Contains("Unexpected null element", Messages(LogType.Log));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_removed_element_is_part_of_nothing_and_only_the_first_such_question_is_logged()
    {
        using var app = StartedApp();
        var cat = Add(1, category: CategoryType.Cat);
        var leg = Add(2, 1);
        Store.SetElementAsRemoved(2, true, false);
        // Drops messages from the set-up and the removal, so that the single error counted below
        // comes from the two questions.
        Log.Recent.Clear();

        Assert.False(Brain.IsAnAnimal(leg));
        Assert.False(Brain.HasAHead(leg));

        var errors = Messages(LogType.Error);
        Assert.Single(errors);
        Assert.StartsWith("Error in IsPartOfA: Unexpected element 2 does not exist. ", errors[0]);
        // Removing the leg leaves its parent's answer untouched.
        Assert.True(Brain.IsAnAnimal(cat));
    }

    [Fact]
    public void The_last_head_is_the_only_one_left_in_the_model()
    {
        using var app = StartedApp();
        var body = Add(1, category: CategoryType.Man);
        var head = Add(2, 1, category: CategoryType.Heads);
        var secondHead = Add(3, 1, category: CategoryType.Heads);
        var eye = Add(4, 2, category: CategoryType.LeftEye);

        // The eye's own ancestors hold just one head, so a count of two shows that the whole model
        // is searched.
        Assert.Equal(2, Brain.GetNumberOfRemainingHeads(eye));
        Assert.False(Brain.IsLastHead(head));
        Store.SetElementAsRemoved(3, true, false);
        Assert.True(Brain.IsLastHead(head));
        // The body is not a head itself; the answer rests on how many heads its model has left.
        Assert.True(Brain.IsLastHead(body));
    }

    [Fact]
    public void Movers_and_furniture_follow_their_category_tables()
    {
        using var app = StartedApp();
        Assert.True(Brain.IsAFurnitureCategory(CategoryType.Chair));
        Assert.False(Brain.IsAFurnitureCategory(CategoryType.Dresser));
        Assert.True(Brain.IsAMovableCategory(CategoryType.Cat));
        Assert.True(Brain.IsAMovableCategory(CategoryType.Car));
        Assert.False(Brain.IsAMovableCategory(CategoryType.Undefined));
        Assert.False(Brain.IsAMovableCategory(CategoryType.Houses));

        var cat = Add(1, category: CategoryType.Cat);
        var tail = Add(2, 1, category: CategoryType.Tail);
        var house = Add(3, category: CategoryType.Houses);
        var chair = Add(4, 3, category: CategoryType.Chair);
        var dresser = Add(5, 3, category: CategoryType.Dresser);

        // These calls take an element id, not a category: 2 is the cat's tail, 4 the chair in the
        // house.
        Assert.True(Brain.IsAMovingCategory(2));
        Assert.False(Brain.IsAMovingCategory(4));
        // The tail counts as moving too, but only the cat at the top of its model is listed.
        Assert.Equal(new[] { cat }, Brain.GetTopElementsMovableThings());
        // The chair is listed although it has a parent, because the house above it is not
        // furniture.
        Assert.Equal(new[] { chair }, Brain.GetFurnitureTopElements());
        // An id that was not added gives false instead of throwing.
        Assert.False(Brain.IsAMovingCategory(99));
    }
}
