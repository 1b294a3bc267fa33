using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Menus;

public sealed partial class CategoriesManager
{
    /// <summary>The user's saved creations by file name without folder and extension.</summary>
    public Dictionary<string, ModelData> UserCreationsCategories { get; private set; } = new();

    /// <summary>The built-in models the user has, by model file name.</summary>
    public Dictionary<string, ModelData> AvailableRewardModelsCategories { get; private set; } = new();

    /// <summary>The built-in models not yet given to the user, by model file name.</summary>
    public Dictionary<string, ModelData> NotAvailableModelsCategories { get; private set; } = new();

    public void InitUserCreationsCategories() => UserCreationsCategories = new Dictionary<string, ModelData>();

    public void InitAvailableModelsCategories() => AvailableRewardModelsCategories = new Dictionary<string, ModelData>();

    public void InitNotAvailableModelsCategories() => NotAvailableModelsCategories = new Dictionary<string, ModelData>();

    /// <summary>Stores a new descriptor for the creation, replacing any previous one.</summary>
    public void AddModelToUserCreationsCategories(string filename, CategoryType categoryType, List<CategoryType> containedCategories) =>
        UserCreationsCategories[filename] = new ModelData(categoryType, containedCategories);

    public void RemoveModelFromUserCreations(string filename) => UserCreationsCategories.Remove(filename);

    /// <summary>The model moves to the available models, with the document's category and contained categories.</summary>
    public void AddModelToRewardedModelsCategories(string filename, SavedData savedData) =>
        AddModelToRewardedModelsCategories(filename, savedData.CreationCategory, savedData.GetModelData().ContainedCategories);

    /// <summary>Stores a new descriptor among the available models, replacing any previous one, and takes the name out of the unavailable ones.</summary>
    public void AddModelToRewardedModelsCategories(string filename, CategoryType categoryType, List<CategoryType> containedCategories)
    {
        AvailableRewardModelsCategories[filename] = new ModelData(categoryType, containedCategories);
        NotAvailableModelsCategories.Remove(filename);
    }

    /// <summary>Rebuilds both model maps from the documents, in list order (a later document of the same file name wins).</summary>
    public void PopulateCreationsAndModelsCategoriesDictionaries(List<SavedData> availableModels, List<SavedData> notAvailableModels)
    {
        AvailableRewardModelsCategories = ToMap(availableModels);
        NotAvailableModelsCategories = ToMap(notAvailableModels);
    }

    /// <summary>The main category of a model (reward flag set) or of a user creation; false and Undefined when the name is not known.</summary>
    public bool GetCategoryType(bool isReward, string filename, out CategoryType categoryType)
    {
        var map = isReward ? AvailableRewardModelsCategories : UserCreationsCategories;
        if (filename != null && map.TryGetValue(filename, out var data))
        {
            categoryType = data.MainCategory;
            return true;
        }
        categoryType = CategoryType.Undefined;
        return false;
    }

    /// <summary>Whether the model or creation is a map; false, with an error line, when the name is not known.</summary>
    public bool IsMap(bool isReward, string filename, out bool isMap)
    {
        if (GetCategoryType(isReward, filename, out var categoryType))
        {
            isMap = categoryType == CategoryType.Map;
            return true;
        }
        Log.Error("Model not found in dictionary. isReward: " + (isReward ? "True" : "False") + " filename: " + filename);
        isMap = false;
        return false;
    }

    public bool Exists(string filename) => filename != null && UserCreationsCategories.ContainsKey(filename);

    /// <summary>
    /// Whether some user creation, or else some available model, has an element of the list's first category
    /// (the main category alone does not count); false for an empty list or Undefined.
    /// </summary>
    public bool ExistModelsWithCategory(IReadOnlyList<CategoryType> categoryTypes)
    {
        if (categoryTypes == null || categoryTypes.Count == 0) return false;
        var categoryType = categoryTypes[0];
        return ExistModelWithCategory(UserCreationsCategories, categoryType)
               || ExistModelWithCategory(AvailableRewardModelsCategories, categoryType);
    }

    /// <summary>Whether a descriptor of the map has the category among its elements' categories; false for Undefined.</summary>
    public bool ExistModelWithCategory(Dictionary<string, ModelData> map, CategoryType categoryType)
    {
        if (categoryType == CategoryType.Undefined) return false;
        foreach (var data in map.Values)
            if (data.ContainedCategories != null && data.ContainedCategories.Contains(categoryType)) return true;
        return false;
    }

    private static Dictionary<string, ModelData> ToMap(List<SavedData> documents)
    {
        var map = new Dictionary<string, ModelData>();
        if (documents == null) return map;
        foreach (var document in documents)
        {
            if (document?.FileName == null)
            {
                Log.Warning("A model without file name is left out of the categories");
                continue;
            }
            map[document.FileName] = document.GetModelData();
        }
        return map;
    }
}
