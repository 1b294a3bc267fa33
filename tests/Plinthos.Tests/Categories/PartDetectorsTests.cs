using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Menus;
using Plinthos.Menus.Detectors;
using Plinthos.Model;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Categories;

/// <summary>
/// The part detectors on small fixture models built in the running app: a body with its pelvis, a four-legged
/// animal, a face, a car and a house. Sizes are cubes' standard sizes, so a cube's box reaches half its size
/// around its centre.
/// </summary>
public class PartDetectorsTests
{
    private static readonly Vector3 Small = new(0.05f, 0.05f, 0.05f);

    private static List<CategoryType> Tree(CategoryType category) => CategoriesDefinition.GetElementsCategoriesTree()[category];

    [Theory]
    // Left of the pelvis's centre and below 0.75 × 1.2 = 0.9: a left upper leg.
    [InlineData(-0.2f, 0.5f, new[] { CategoryType.LeftUpperLeg })]
    [InlineData(0.2f, 0.5f, new[] { CategoryType.RightUpperLeg })]
    // Not below 0.9 and not reaching above the pelvis's centre: nothing is guessed, the body pair is offered.
    [InlineData(-0.2f, 0.95f, new[] { CategoryType.Pelvis, CategoryType.Torso })]
    // Its top (1.125) reaches above the pelvis's centre, but it is not outside the pelvis's sub-tree: leg rules.
    [InlineData(-0.2f, 1.1f, new[] { CategoryType.Pelvis, CategoryType.Torso })]
    public void A_part_under_a_pelvis_is_guessed_from_where_it_lies(float x, float y, CategoryType[] expected)
    {
        using var app = StartedApp();
        // The pelvis's box runs from y 0.8 to 1.2 around its centre at y 1.0.
        var pelvis = Add(1, position: new Vector3(0f, 1f, 0f), size: new Vector3(0.4f, 0.4f, 0.4f), category: CategoryType.Pelvis);
        var touched = Add(2, 1, new Vector3(x, y, 0f), Small);

        Assert.Equal(expected, BodyPartsDetector.GetCharacterCategoriesList(touched, pelvis));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_part_above_an_invisible_body_group_is_a_head_and_one_beside_it_reaching_up_is_an_arm()
    {
        using var app = StartedApp();
        // An invisible element has no box of its own, so its centre can lie outside its parent's sub-tree: a
        // shoulder joint whose visible arm hangs inwards of it.
        var body = Add(1, position: new Vector3(0f, 1f, 0f), shape: PrefabType.Invisible);
        Add(2, 1, new Vector3(0f, 1f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
        var above = Add(3, 1, new Vector3(0f, 2f, 0f), Small, shape: PrefabType.Invisible);
        var leftArm = Joint(4, -2f, 1.1f);
        var rightArm = Joint(6, 2f, 1.1f);
        var leftLeg = Joint(8, -2f, 0.5f);

        Assert.Equal(new[] { CategoryType.Heads, CategoryType.Neck }, BodyPartsDetector.GetCharacterCategoriesList(above, body));
        Assert.Equal(new[] { CategoryType.LeftUpperArm, CategoryType.LeftElbow }, BodyPartsDetector.GetCharacterCategoriesList(leftArm, body));
        Assert.Equal(new[] { CategoryType.RightUpperArm, CategoryType.RightElbow }, BodyPartsDetector.GetCharacterCategoriesList(rightArm, body));
        // Its arm does not reach above the body's centre: the leg rules answer.
        Assert.Equal(new[] { CategoryType.LeftUpperLeg }, BodyPartsDetector.GetCharacterCategoriesList(leftLeg, body));
        Assert.Empty(app.Errors);

        // An invisible part with nothing visible under it: its top cannot be computed, the rules stop there.
        var empty = Add(10, 1, new Vector3(-2f, 1.1f, 0f), Small, shape: PrefabType.Invisible);
        Assert.Empty(BodyPartsDetector.GetCharacterSuggestedFirstCategories(empty, body));
        Assert.Equal(new[] { CategoryType.Pelvis, CategoryType.Torso }, BodyPartsDetector.GetCharacterCategoriesList(empty, body));
    }

    /// <summary>An invisible joint under the body with a visible part hanging 0.5 inwards of it.</summary>
    private static GeneratedElement Joint(int id, float x, float y)
    {
        var joint = Add(id, 1, new Vector3(x, y, 0f), Small, shape: PrefabType.Invisible);
        Add(id + 1, id, new Vector3(x - MathF.Sign(x) * 0.5f, y, 0f), Small);
        return joint;
    }

    [Fact]
    public void A_character_part_follows_the_closest_parent_s_kind()
    {
        using var app = StartedApp();
        var neck = Add(1, position: new Vector3(0f, 1.5f, 0f), category: CategoryType.Neck);
        var arm = Add(2, position: new Vector3(-1f, 1f, 0f), category: CategoryType.LeftUpperArm);
        var foot = Add(3, position: new Vector3(0f, 0f, 0f), category: CategoryType.Mouth);
        var touched = Add(4, 1, new Vector3(0f, 1.8f, 0f), Small);

        Assert.Equal(new[] { CategoryType.Neck, CategoryType.Heads }, BodyPartsDetector.GetCharacterCategoriesList(touched, neck));
        Assert.Same(Tree(CategoryType.LeftUpperArm), BodyPartsDetector.GetCharacterCategoriesList(touched, arm));
        // A category without an entry in the tree offers nothing of its own.
        Assert.Empty(BodyPartsDetector.GetCharacterCategoriesList(touched, foot));
        Assert.Equal(new[] { CategoryType.Pelvis, CategoryType.Torso }, BodyPartsDetector.GetCharacterCategoriesList(touched, null));
    }

    [Theory]
    // In front (0.5 > 0.3 × 1) and neither left nor right: the eleven-entry front list.
    [InlineData(0f, 0.5f, new[]
    {
        CategoryType.Heads, CategoryType.Neck, CategoryType.LeftUpperArm, CategoryType.RightUpperArm, CategoryType.LeftElbow,
        CategoryType.RightElbow, CategoryType.Tail, CategoryType.LeftWingPart1, CategoryType.RightWingPart1, CategoryType.LeftFin,
        CategoryType.RightFin,
    })]
    [InlineData(-0.5f, 0.5f, new[] { CategoryType.LeftUpperArm, CategoryType.Heads, CategoryType.Neck, CategoryType.LeftElbow })]
    [InlineData(0.5f, 0.5f, new[] { CategoryType.RightUpperArm, CategoryType.Heads, CategoryType.Neck, CategoryType.RightElbow })]
    // Not in front, left, in front of the body's centre: a front leg.
    [InlineData(-0.5f, 0.1f, new[] { CategoryType.LeftUpperArm, CategoryType.LeftElbow, CategoryType.Tail })]
    [InlineData(0.5f, 0.1f, new[] { CategoryType.RightUpperArm, CategoryType.RightElbow, CategoryType.Tail })]
    [InlineData(-0.5f, -0.1f, new[] { CategoryType.LeftUpperLeg, CategoryType.Tail })]
    [InlineData(0.5f, -0.1f, new[] { CategoryType.RightUpperLeg, CategoryType.Tail })]
    // Under the body, neither side: nothing guessed, the animal pair is offered.
    [InlineData(0f, 0.1f, new[] { CategoryType.Torso, CategoryType.Pelvis })]
    public void A_part_of_a_four_legged_animal_is_guessed_from_where_it_lies(float x, float z, CategoryType[] expected)
    {
        using var app = StartedApp();
        // The body's sub-tree spans x and z from -1 to 1, centred at the origin.
        var body = Add(1, position: new Vector3(0f, 1f, 0f), size: new Vector3(2f, 0.5f, 2f), category: CategoryType.Torso);
        var touched = Add(2, 1, new Vector3(x, 0.5f, z), Small);

        Assert.Equal(expected, AnimalsBodyPartsDetector.GetAnimalsCategoriesList(touched, body));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void An_animal_part_behind_an_invisible_body_group_is_a_tail_and_the_table_follows_the_parent()
    {
        using var app = StartedApp();
        var body = Add(1, position: new Vector3(0f, 1f, 0f), shape: PrefabType.Invisible);
        Add(2, 1, new Vector3(0f, 1f, 0f), new Vector3(2f, 0.5f, 2f));
        var behind = Add(3, 1, new Vector3(0.5f, 1f, -2f), Small);
        behind.PrefabType = PrefabType.Invisible;
        Add(4, 3, new Vector3(0.5f, 1f, -2f), Small).PrefabType = PrefabType.Invisible;
        var tail = Add(5, position: new Vector3(0f, 1f, -3f), category: CategoryType.Tail);
        var neck = Add(6, position: new Vector3(0f, 2f, 1f), category: CategoryType.Neck);
        var touched = Add(7, 1, new Vector3(0f, 1f, 0f), Small);

        Assert.Equal(new[] { CategoryType.Tail, CategoryType.RightUpperLeg, CategoryType.LeftUpperLeg },
            AnimalsBodyPartsDetector.GetAnimalSuggestedFirstCategories(behind, body));
        Assert.Equal(new[] { CategoryType.Tail }, AnimalsBodyPartsDetector.GetAnimalsCategoriesList(touched, tail));
        Assert.Equal(new[] { CategoryType.Neck, CategoryType.Heads }, AnimalsBodyPartsDetector.GetAnimalsCategoriesList(touched, neck));
        // No parent: the body pair, not the animal pair.
        Assert.Equal(new[] { CategoryType.Pelvis, CategoryType.Torso }, AnimalsBodyPartsDetector.GetAnimalsCategoriesList(touched, null));
        Log.Recent.Clear();
        Assert.Equal(new[] { CategoryType.Torso, CategoryType.Pelvis }, AnimalsBodyPartsDetector.GetAnimalBodyElementsBestCategoriesSuggestions(null, body));
        Assert.Contains("Unexpected: touchedElement is null", Messages(LogType.Error));
        Log.Recent.Clear();
        AnimalsBodyPartsDetector.GetAnimalsCategoriesList(null, tail);
        Assert.Equal(new[] { "Unexpected touchedElement is null" }, Messages(LogType.Error));
    }

    [Theory]
    // Above the centre (1.6) but not above 0.9 × 2.0 = 1.8, right of the centre.
    [InlineData(0.1f, 1.7f, new[] { CategoryType.RightEye, CategoryType.LeftEye, CategoryType.Noze, CategoryType.RightEyebrow, CategoryType.LeftEyebrow, CategoryType.RightEar, CategoryType.LeftEar })]
    [InlineData(-0.1f, 1.7f, new[] { CategoryType.LeftEye, CategoryType.RightEye, CategoryType.LeftEar, CategoryType.RightEar, CategoryType.LeftEyebrow, CategoryType.RightEyebrow, CategoryType.Noze })]
    [InlineData(0.1f, 1.9f, new[] { CategoryType.Hair, CategoryType.Hat, CategoryType.Noze, CategoryType.LeftEyebrow, CategoryType.RightEyebrow, CategoryType.LeftEar, CategoryType.RightEar, CategoryType.LeftEye, CategoryType.RightEye })]
    [InlineData(0.1f, 1.5f, new[] { CategoryType.Mouth, CategoryType.MouthUpperPart, CategoryType.MouthLowerPart, CategoryType.Noze, CategoryType.Mustache, CategoryType.Beard, CategoryType.LeftEar, CategoryType.RightEar })]
    // Left of 0.75 × -0.5 = -0.375: an ear.
    [InlineData(-0.45f, 1.6f, new[] { CategoryType.LeftEar, CategoryType.LeftEye, CategoryType.LeftEyebrow })]
    [InlineData(0.45f, 1.6f, new[] { CategoryType.RightEar, CategoryType.RightEye, CategoryType.RightEyebrow })]
    public void A_part_of_a_face_is_guessed_from_where_it_lies_and_the_head_s_parts_follow(float x, float y, CategoryType[] expected)
    {
        using var app = StartedApp();
        // The head is centred at y 1.6, its box reaching y 2.0 and x from -0.5 to 0.5.
        var head = Add(1, position: new Vector3(0f, 1.6f, 0f), size: new Vector3(1f, 0.8f, 1f), category: CategoryType.Heads);
        var touched = Add(2, 1, new Vector3(x, y, 0.5f), Small);
        var shared = new List<CategoryType>(Tree(CategoryType.Heads));

        Assert.Equal(expected.Concat(Tree(CategoryType.Heads)), HeadsPartsDetector.GetBestHeadPartsSuggestions(touched, head));
        Assert.Equal(expected.Concat(Tree(CategoryType.Heads)), BodyPartsDetector.GetCharacterCategoriesList(touched, head));
        Assert.Equal(shared, Tree(CategoryType.Heads));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void A_face_part_without_a_head_gets_the_head_s_parts_once_and_the_shared_list_stays()
    {
        using var app = StartedApp();
        var touched = Add(1, position: new Vector3(0f, 1f, 0f), size: Small);
        var shared = new List<CategoryType>(Tree(CategoryType.Heads));

        var list = HeadsPartsDetector.GetBestHeadPartsSuggestions(touched, null);
        list.Add(CategoryType.Walls);

        Assert.Equal(shared.Append(CategoryType.Walls), list);
        Assert.Equal(shared, Tree(CategoryType.Heads));
        Assert.Equal(new[] { "Unexpected closestParentElement is null" }, Messages(LogType.Error));
    }

    [Theory]
    [InlineData(-0.5f, true)]
    // Level with the body's centre is not in front: the test is strict.
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void A_car_part_behind_the_body_s_centre_gets_the_rear_parts_first(float z, bool rear)
    {
        using var app = StartedApp();
        var body = Add(1, position: new Vector3(0f, 0.5f, 0f), size: new Vector3(2f, 1f, 4f), category: CategoryType.Car);
        var touched = Add(2, 1, new Vector3(0.5f, 0.5f, z), Small);

        var list = VehiclePartsDetector.GetVehiclesCategoriesList(touched, body);

        Assert.Equal(rear ? CategoryType.Rearlight : CategoryType.Headlight, list[0]);
        Assert.Equal(7, list.Distinct().Count());
        Assert.Equal(CategoryType.Headlight, VehiclePartsDetector.GetVehiclesCategoriesList(touched, null)[0]);
    }

    [Fact]
    public void A_house_part_gets_the_same_list_wherever_it_lies()
    {
        var expected = new[]
        {
            CategoryType.Floors, CategoryType.Walls, CategoryType.Doors, CategoryType.Windows, CategoryType.RoofParts, CategoryType.Chimneys,
            CategoryType.Scales,
        };
        Assert.Equal(expected, HousePartsDetector.GetHouseCategoriesList());
        var first = HousePartsDetector.GetHouseCategoriesList();
        first.Clear();
        Assert.Equal(expected, HousePartsDetector.GetHouseCategoriesList());
    }

    [Fact]
    public void The_side_tests_cannot_be_made_without_both_elements_or_without_a_visible_box()
    {
        using var app = StartedApp();
        var parent = Add(1, position: new Vector3(0f, 1f, 0f), shape: PrefabType.Invisible);
        var touched = Add(2, 1, new Vector3(-1f, 1f, 0f), Small);

        Assert.False(SidesDetector.GetIsLeftSide(null, parent, false, 1f, out var side));
        Assert.False(side);
        Assert.False(SidesDetector.GetIsRightSide(touched, null, true, 1f, out side));
        Assert.False(SidesDetector.GetIsTopSide(touched, null, false, 1f, out _));
        Assert.False(SidesDetector.GetIsBottomSide(null, parent, false, 1f, out _));
        Assert.False(SidesDetector.GetIsBackSide(touched, null, false, 1f, out _));
        Log.Recent.Clear();
        Assert.False(SidesDetector.GetIsFrontSide(null, parent, false, 1f, out _));
        Assert.Equal(new[] { "Unexpected: touchedElement is null" }, Messages(LogType.Error));
        // Inside tests only need the two centres.
        Assert.True(SidesDetector.GetIsLeftSide(touched, parent, false, 0f, out side));
        Assert.True(side);
        // The sub-tree's only visible box is the touched one: the outside test measures against it.
        Assert.True(SidesDetector.GetIsLeftSide(touched, parent, true, 1f, out side));
        Assert.False(side);
        touched.PrefabType = PrefabType.Invisible;
        Assert.False(SidesDetector.GetIsLeftSide(touched, parent, true, 1f, out side));
        Assert.False(side);

        // A parent taken out of the store has no sub-tree to measure: the outside tests cannot be made, the inside ones still can.
        var gone = Add(3, position: new Vector3(5f, 1f, 0f), size: new Vector3(2f, 2f, 2f));
        var beside = Add(4, 3, new Vector3(1f, 1f, 0f), Small, shape: PrefabType.Invisible);
        Assert.True(SidesDetector.GetIsLeftSide(beside, gone, true, 1f, out side));
        Assert.True(side);
        Store.SetElementAsRemoved(3, true, false);
        Assert.False(SidesDetector.GetIsLeftSide(beside, gone, true, 1f, out side));
        Assert.False(side);
        Assert.False(SidesDetector.GetIsTopSide(beside, gone, true, 0.5f, out side));
        Assert.False(BodyPartsDetector.GetSuggestHead(beside, gone, out var head));
        Assert.False(head);
        Assert.True(SidesDetector.GetIsLeftSide(beside, gone, false, 0f, out side));
        Assert.True(side);
    }

    [Fact]
    public void The_outside_tests_multiply_the_world_coordinate_of_the_extreme()
    {
        using var app = StartedApp();
        // The box runs on x from 4 to 6: 0.5 × 4 = 2 is the left limit, measured from the world's origin.
        var parent = Add(1, position: new Vector3(5f, 1f, 0f), size: new Vector3(2f, 2f, 2f));
        var touched = Add(2, 1, new Vector3(1.9f, 1f, 0f), Small, shape: PrefabType.Invisible);

        Assert.True(SidesDetector.GetIsLeftSide(touched, parent, true, 0.5f, out var left));
        Assert.True(left);
        Assert.True(SidesDetector.GetIsLeftSide(touched, parent, true, 0.4f, out left));
        Assert.False(left);
        // The bottom test measures against the highest y (2): 1 < 0.4 × 2 is false, 1 < 0.6 × 2 true.
        Assert.True(SidesDetector.GetIsBottomSide(touched, parent, true, 0.4f, out var bottom));
        Assert.False(bottom);
        Assert.True(SidesDetector.GetIsBottomSide(touched, parent, true, 0.6f, out bottom));
        Assert.True(bottom);
    }
}
