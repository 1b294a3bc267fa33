/*
 * Checks which colour of a placed model UpdateTrunkColorOrSecondaryColor changes, given the
 * category of its top element. Model builds a parent with two children, one in the parent's colour
 * and one in another, so that a test can tell which of the two colours varied. Trees and plants
 * vary the other colour, the man, animal and car categories tested vary the top's, and an
 * undefined category changes nothing. The colour drawn is kept in the static PreviousUsedColor,
 * which a later call can use again.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Tests.Selection;

namespace Plinthos.Tests.Colour;

/// <summary>Placed ready-made models get a varied colour so that repeated placements differ.</summary>
public class ModelColourVariationTests
{
    private static readonly Color Trunk = new(0.45f, 0.3f, 0.15f, 1f);
    private static readonly Color Leaves = new(0.2f, 0.7f, 0.25f, 1f);

    /// <summary>A model of three elements: the top one, a child of the top's colour and a child of another colour.</summary>
    private static (GeneratedElement top, GeneratedElement same, GeneratedElement other) Model(CategoryType category, float x)
    {
        var top = TestApp.Place(new Vector3(x, 0.25f, 0f), new Vector3(0.3f), Quaternion.Identity);
        // Both children take the top's id as parent, so that the helper can reach the whole model
        // from the top element alone.
        var same = TestApp.Place(new Vector3(x, 0.6f, 0f), new Vector3(0.2f), Quaternion.Identity, parentId: top.id);
        var other = TestApp.Place(new Vector3(x, 0.9f, 0f), new Vector3(0.2f), Quaternion.Identity, parentId: top.id);
        top.CategoryType = category;
        top.SetColor(Trunk);
        same.SetColor(Trunk);
        other.SetColor(Leaves);
        return (top, same, other);
    }

    [Theory]
    [InlineData(CategoryType.Tree, false, true)]
    [InlineData(CategoryType.Man, true, false)]
    [InlineData(CategoryType.Animals, true, false)]
    [InlineData(CategoryType.CarsAndFourWheels, true, false)]
    public void The_kind_decides_which_colour_varies_and_saturation_and_value_stay(CategoryType category, bool topColourVaries, bool otherVaries)
    {
        using var s = new SelectionScene(0);
        var (top, same, other) = Model(category, 0f);

        ColorHelpersOnElement.UpdateTrunkColorOrSecondaryColor(top, true);

        // The new colour is not known beforehand, so the one the helper remembers serves as the
        // expected value.
        var varied = ColorHelpersOnElement.PreviousUsedColor;
        Assert.Equal(topColourVaries ? varied : Trunk, top.Color);
        // The child that began in the top's colour must match it in each case, whether that colour
        // varied or not.
        Assert.Equal(top.Color, same.Color);
        Assert.Equal(otherVaries ? varied : Leaves, other.Color);
        // Only the hue may move: saturation (Y) and value (Z) are compared with those of the
        // colour that was varied, Leaves for the tree and Trunk for the others.
        var source = ColorHelpers.ToHsv(otherVaries ? Leaves : Trunk);
        var result = ColorHelpers.ToHsv(varied);
        Assert.Equal(source.Y, result.Y, 3);
        Assert.Equal(source.Z, result.Z, 3);
        Assert.Equal(1f, varied.A);
    }

    [Fact]
    public void Two_plants_in_a_row_share_the_variation_unless_a_new_one_is_asked_for_and_other_models_are_left_alone()
    {
        using var s = new SelectionScene(0);
        var first = Model(CategoryType.Tree, -1f);
        var second = Model(CategoryType.PlantAndFlowers, 0f);
        var plain = Model(CategoryType.Undefined, 1f);

        ColorHelpersOnElement.UpdateTrunkColorOrSecondaryColor(first.top, false); // the first ever always draws
        Assert.NotEqual(Leaves, first.other.Color);
        // False allows the remembered variation to be used again, so the plant's leaves match the
        // tree's although the categories differ.
        ColorHelpersOnElement.UpdateTrunkColorOrSecondaryColor(second.top, false);
        Assert.Equal(first.other.Color, second.other.Color);

        ColorHelpersOnElement.UpdateTrunkColorOrSecondaryColor(plain.top, true);
        Assert.Equal((Trunk, Trunk, Leaves), (plain.top.Color, plain.same.Color, plain.other.Color));
    }
}
