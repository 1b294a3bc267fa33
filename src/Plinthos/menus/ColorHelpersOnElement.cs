using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using static Plinthos.Core.RandomColorHelpers;

namespace Plinthos.Menus;

/// <summary>
/// Gives a placed ready-made model (a character, an animal, a plant or a vehicle) a varied main colour, so that
/// repeated placements do not all look the same. Lives beside the category catalogue, which tells the kinds apart.
/// </summary>
public static class ColorHelpersOnElement
{
    private static readonly AppStatic<Color> previousUsedColor = new(new Color(0f, 0f, 0f, 0f));
    private static readonly AppStatic<Color> previousColorToReplace = new(new Color(0f, 0f, 0f, 0f));

    /// <summary>The varied colour given last time (alpha 0 before the first variation).</summary>
    public static Color PreviousUsedColor => previousUsedColor.Value;

    /// <summary>The colour replaced last time.</summary>
    public static Color PreviousColorToReplace => previousColorToReplace.Value;

    /// <summary>
    /// Varies the colour of the model under <paramref name="topElement"/>: every element of it that has the colour
    /// to replace takes the varied one. A new variation is drawn when asked or when none was drawn yet; otherwise
    /// the previous one is repeated, so a row of placements can share it.
    /// </summary>
    public static void UpdateTrunkColorOrSecondaryColor(GeneratedElement topElement, bool useNewColor)
    {
        if (topElement == null) return;
        bool takeNew = useNewColor || previousUsedColor.Value.A < 0.001f;
        var kind = GetVariationType(topElement);
        if (kind == ColorVariationType.Undefined) return;

        var store = GeneratedElementsManager.Instance;
        Color toReplace, replacement;
        if (takeNew)
        {
            var reference = topElement.IsInvisiblePrefab ? topElement.GetFirstChild() ?? topElement : topElement;
            toReplace = reference.Color;
            if (kind == ColorVariationType.Vegetation)
            {
                // A plant keeps its trunk and varies its leaves: the first colour that differs from the top's.
                bool found = false;
                store.ExecuteOnSelfAndAllSubElements(topElement.id, e =>
                {
                    if (found || ColorHelpers.EqualsValues(e.Color, reference.Color, true)) return;
                    toReplace = e.Color;
                    found = true;
                }, _ => false);
            }
            replacement = ComputePartlyRandomColor(toReplace, kind);
        }
        else
        {
            toReplace = previousColorToReplace.Value;
            replacement = previousUsedColor.Value;
        }
        previousColorToReplace.Value = toReplace;
        previousUsedColor.Value = replacement;

        store.ExecuteOnSelfAndAllSubElements(topElement.id, e =>
        {
            if (ColorHelpers.EqualsValues(e.Color, toReplace, true)) e.SetColor(replacement);
        }, _ => false);
    }

    /// <summary>Character, animal, vegetation or vehicle, from the category of the model's top element; Undefined for anything else.</summary>
    public static ColorVariationType GetVariationType(GeneratedElement element)
    {
        var categories = CategoriesManager.Instance;
        var category = categories.GetTopParentCategoryType(element);
        if (category == CategoryType.Undefined || !categories.HasCategoryDetails(category)) return ColorVariationType.Undefined;
        if (categories.IsCategoryTypeChildOfParentCategoryType(category, new[] { CategoryType.CharactersAndCreatures })) return ColorVariationType.Character;
        if (categories.IsCategoryTypeChildOfParentCategoryType(category, new[] { CategoryType.Animals })) return ColorVariationType.Animal;
        if (categories.IsCategoryTypeChildOfParentCategoryType(category, new[] { CategoryType.VegetalPlantsOtherNatureThings })) return ColorVariationType.Vegetation;
        if (categories.IsCategoryTypeChildOfParentCategoryType(category, new[] { CategoryType.Vehicles })) return ColorVariationType.Vehicle;
        return ColorVariationType.Undefined;
    }
}
