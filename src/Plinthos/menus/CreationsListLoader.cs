using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Model;

namespace Plinthos.Menus;

/// <summary>
/// Loads the lists of the user's creations and of the built-in models the user owns, with the category
/// maps the browser reads, at start-up; after each save it adds the saved creation to the user list a
/// moment later, in its place by name.
/// </summary>
public class CreationsListLoader : BaseBehaviour
{
    /// <summary>Seconds between a save and the saved creation's tile in the user list.</summary>
    public const float AddDelay = 0.3f;

    /// <summary>The timer that adds the saved creation.</summary>
    public const string AddTimerName = "CreateItemAfterDelay";

    public OpenFilesListWithScroll ListForUserCreations, ListForModels;

    private string filename;

    /// <summary>The two model maps again from the owned identities (a model given since the last load joins its group).</summary>
    public static void RefreshModelsCategories()
    {
        var all = CreationFileNamesAccessor.GetAllModels();
        CategoriesManager.Instance.PopulateCreationsAndModelsCategoriesDictionaries(CreationFileNamesAccessor.GetAvailableModels(all),
            CreationFileNamesAccessor.GetNotAvailableModels(all));
    }

    /// <summary>Both lists and every category map, from the creations folder and the packaged models.</summary>
    public void LoadUserCreationsAndModelsLists()
    {
        LoadUserCreationsOrModelsList(ListForUserCreations, true, false);
        LoadUserCreationsOrModelsList(ListForModels, true, true);
    }

    /// <summary>The models list and the model maps alone.</summary>
    public void LoadModelsList() => LoadUserCreationsOrModelsList(ListForModels, true, true);

    public void LoadUserCreationsOrModelsList(OpenFilesListWithScroll list, bool isOpenAs, bool shouldGetModels)
    {
        var all = CreationFileNamesAccessor.GetAllModels();
        var owned = CreationFileNamesAccessor.GetAvailableModels(all);
        var notOwned = CreationFileNamesAccessor.GetNotAvailableModels(all);
        var categories = CategoriesManager.Instance;
        categories.PopulateCreationsAndModelsCategoriesDictionaries(owned, notOwned);
        if (shouldGetModels)
        {
            var items = CreationFileItemAccessor.GetCreationItemsFromList(owned.Select(m => m.FileName), true, false);
            list?.UpdateCreationFilesItems(items, isOpenAs, FileAccessSceneType.OpenModel, true);
            return;
        }
        categories.InitUserCreationsCategories();
        var names = CreationFileNamesAccessor.GetUserCreationsFileNamesWithoutExtensions().Where(n => n != FileNames.AutoSavedFilenameWithoutExtension).ToList();
        foreach (var name in names) AddToCategories(name);
        var userItems = CreationFileItemAccessor.GetCreationItemsFromList(names, false, false);
        list?.UpdateCreationFilesItems(userItems, isOpenAs, isOpenAs ? FileAccessSceneType.OpenUserCreation : FileAccessSceneType.SaveCreation, false);
    }

    // A creation that cannot be read still shows (without category), so that it can be deleted.
    private static void AddToCategories(string name)
    {
        string path = CreationFileItemAccessor.GetFilePath(name);
        var data = CategoriesManager.ModelData.UndefinedModel;
        if (path.Length > 0) FromFlatDataCreationGetter.Instance.GetCategoryTypeFromFilePath(path, out data);
        CategoriesManager.Instance.AddModelToUserCreationsCategories(name, data.MainCategory, new List<CategoryType>(data.ContainedCategories ?? new List<CategoryType>()));
    }

    /// <summary>After a save: the saved creation joins the user list <see cref="AddDelay"/> seconds later.</summary>
    public void CreateItemAfterDelay(string fileName)
    {
        filename = fileName;
        try { StartTimer(AddTimerName, AddDelay, () => AddUserCreation(filename)); }
        catch (Exception e) { Log.Error("Error during Invoke: " + e); }
    }

    /// <summary>Adds one creation's tile to the user list, in its place by name.</summary>
    public void AddUserCreation(string creationFileName)
    {
        if (creationFileName == null)
        {
            Log.Error("creationFileName is null");
            return;
        }
        if (string.IsNullOrWhiteSpace(creationFileName))
        {
            Log.Error("creationFileName is empty: '" + creationFileName + "'");
            return;
        }
        string name = FilenameHelpers.RemoveTrailing(creationFileName, FileNames.CreationFileExtension);
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Error("creationFileName is empty 2: '" + creationFileName + "'");
            return;
        }
        var item = CreationFileItemAccessor.GetCreationFileItem(name, false, false);
        if (item == null)
        {
            Log.Error("fileItem is null");
            return;
        }
        ListForUserCreations?.AddCreationItem(item);
    }
}
