using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>
/// The state of a sub-model replacement and the filter it puts on the elements of the model being imported:
/// while a replacement imports its new part, only the part of the replaced category (with its sub-elements)
/// is kept, as a tree of its own.
/// </summary>
public static class ReplaceFilter
{
    private static readonly AppStatic<CategoryType> replacedCategory = new(CategoryType.Undefined);
    private static readonly AppStatic<bool> isReplacing = new(false);
    private static readonly AppStatic<bool> isTemporary = new(false);

    /// <summary>The category of the part being replaced; Undefined until the inventory is opened for a replacement.</summary>
    public static CategoryType ReplacedCategory { get => replacedCategory.Value; set => replacedCategory.Value = value; }

    /// <summary>An import for a replacement is running.</summary>
    public static bool IsReplacing { get => isReplacing.Value; set => isReplacing.Value = value; }

    /// <summary>The import is the temporary full copy of the model used to measure an angle.</summary>
    public static bool IsTemporary { get => isTemporary.Value; set => isTemporary.Value = value; }

    /// <summary>The filter is on: a replacement is importing its part, not its temporary full copy.</summary>
    public static bool IsFiltering => IsReplacing && !IsTemporary;

    /// <summary>
    /// The first element of the replaced category and its descendants, in their order, the first one put on the
    /// trunk; an empty list for an undefined category, and null when the model has no element of the category.
    /// </summary>
    public static List<GeneratedElement> FilteredElements(List<GeneratedElement> elements)
    {
        var category = ReplacedCategory;
        if (category == CategoryType.Undefined)
        {
            Log.Error("Unexpected replacedCategoryType: " + category);
            return new List<GeneratedElement>();
        }
        var top = elements.FirstOrDefault(e => e.CategoryType == category);
        if (top == null)
        {
            Log.Error("Unexpected no element with replacedCategoryType: " + category);
            return null;
        }
        var byId = ParentElementSearcher.ById(elements);
        var result = elements.Where(e => e != null && ParentElementSearcher.IsChildOfSearchedParent(byId, e.id, top.id)).ToList();
        top.ParentId = Constants.TrunkId;
        return result;
    }
}
