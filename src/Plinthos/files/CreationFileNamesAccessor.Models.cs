using Plinthos.Engine.Core;
using Plinthos.Files.Configuration;
using Plinthos.Model;

namespace Plinthos.Files;

/// <summary>
/// The built-in models: all of them (read from the packaged resource once per run), which of them the user owns
/// (their Guids are in the configuration's <see cref="ConfigurationManager.AvailableUids"/>) and which not yet.
/// </summary>
public sealed partial class CreationFileNamesAccessor
{
    /// <summary>Every model counts as owned and as not owned at once (a developer switch, off).</summary>
    public static readonly AppStatic<bool> TestWithAllModels = new(false);

    /// <summary>Every built-in model, in resource order; empty when the resource cannot be read.</summary>
    public static List<SavedData> GetAllModels()
    {
        ModelLoader.LoadModelsFromResources(out var models);
        return models ?? new List<SavedData>();
    }

    private static List<Guid> OwnedUids => ConfigurationManager.Instance.AvailableUids ?? new List<Guid>();

    /// <summary>The owned models of the cached list.</summary>
    public static List<SavedData> GetAvailableModels() => GetAvailableModels(GetAllModels());

    /// <summary>The models whose Guid the user owns, in list order.</summary>
    public static List<SavedData> GetAvailableModels(List<SavedData> models)
    {
        if (TestWithAllModels.Value) return models.ToList();
        var owned = new HashSet<Guid>(OwnedUids);
        return models.Where(m => owned.Contains(m.Guid)).ToList();
    }

    /// <summary>The models whose Guid the user does not own yet, in list order.</summary>
    public static List<SavedData> GetNotAvailableModels(List<SavedData> models)
    {
        if (TestWithAllModels.Value) return models.ToList();
        var owned = new HashSet<Guid>(OwnedUids);
        return models.Where(m => !owned.Contains(m.Guid)).ToList();
    }

    /// <summary>The names of the owned models of the cached list.</summary>
    public static List<string> GetAvailableModelsFileNamesWithoutExtensionsList() => GetAvailableModelsFileNamesWithoutExtensionsList(GetAllModels());

    /// <summary>The names of the owned models among <paramref name="models"/>.</summary>
    public static List<string> GetAvailableModelsFileNamesWithoutExtensionsList(List<SavedData> models) =>
        GetAvailableModels(models).Select(m => m.FileName).Where(n => !string.IsNullOrEmpty(n)).ToList();

    /// <summary>The names of all models.</summary>
    public static List<string> GetAllModelsNames() => GetAllModels().Select(m => m.FileName).Where(n => !string.IsNullOrEmpty(n)).ToList();

    /// <summary>The owned model names, or the names of the user's creations.</summary>
    public static List<string> GetAvailableModelsAndUserCreationsFilenames(bool isModel) =>
        isModel ? GetAvailableModelsFileNamesWithoutExtensionsList() : GetUserCreationsFileNamesWithoutExtensions();

    /// <summary>All model names, or the names of the user's creations.</summary>
    public static List<string> GetCreationsFilenames(bool isModel) => isModel ? GetAllModelsNames() : GetUserCreationsFileNamesWithoutExtensions();

    /// <summary>True when the user owns a model or has a creation of their own.</summary>
    public static bool IsAnyCreationToOpen() => GetAvailableModels().Count > 0 || AnyUserCreationsFiles();

    /// <summary>
    /// A random owned model other than <paramref name="previous"/>. With nothing else to pick it is the previous
    /// name when that is the only owned model, and the empty text when the user owns none.
    /// </summary>
    public static string GetRandomFileDifferentThanPrevious(string previous)
    {
        var names = GetAvailableModelsFileNamesWithoutExtensionsList();
        var others = names.Where(n => !string.Equals(n, previous, StringComparison.Ordinal)).ToList();
        if (others.Count == 0) return names.Count > 0 ? names[0] : "";
        return others[EngineRandom.Range(0, others.Count)];
    }
}

/// <summary>The names of the models the user owns, kept for the run: filled at start-up and grown by each model handed out.</summary>
public sealed class CreationFileNames
{
    private static readonly AppStatic<CreationFileNames> instanceSlot = new();
    private static CreationFileNames instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CreationFileNames Instance => instance ??= new CreationFileNames();

    private CreationFileNames() => CreationLog.Singleton(this);

    private readonly List<string> availableModelsFilesNames = new();

    /// <summary>The owned model names known this run.</summary>
    public IReadOnlyList<string> AvailableModelsFilesNames => availableModelsFilesNames;

    /// <summary>Fills the list with the names of the models the user owns (start-up).</summary>
    public void InitModelsFilesNamesAndCheckInitialAvailableCreations()
    {
        availableModelsFilesNames.Clear();
        availableModelsFilesNames.AddRange(CreationFileNamesAccessor.GetAvailableModelsFileNamesWithoutExtensionsList());
    }

    /// <summary>True when the user owns at least one model.</summary>
    public bool AnyRewardModelsAvailable() => availableModelsFilesNames.Count > 0;

    /// <summary>The first owned model name; the list is filled first when empty; the empty text with an error line when the user owns none.</summary>
    public string GetFirstAvailableModelName()
    {
        if (availableModelsFilesNames.Count == 0) InitModelsFilesNamesAndCheckInitialAvailableCreations();
        if (availableModelsFilesNames.Count == 0)
        {
            Log.Error("No available model");
            return "";
        }
        return availableModelsFilesNames[0];
    }

    /// <summary>
    /// Shows the open screen's list of models and hides that of the user's creations, or the opposite; a given
    /// list of items is put in the shown one.
    /// </summary>
    public void UpdateFileItems(List<Menus.CreationFileItem> items, bool isOpenAs, bool shouldGetModels)
    {
        var loader = EditorState.Editor.InventoryBrowserGO.GetComponent<Menus.CreationsListLoader>();
        if (loader == null) return;
        var shown = shouldGetModels ? loader.ListForModels : loader.ListForUserCreations;
        var hidden = shouldGetModels ? loader.ListForUserCreations : loader.ListForModels;
        hidden?.GameObject.SetActive(false);
        if (shown == null) return;
        shown.GameObject.SetActive(true);
        if (items == null) return;
        var kind = shouldGetModels ? FileAccessSceneType.OpenModel : isOpenAs ? FileAccessSceneType.OpenUserCreation : FileAccessSceneType.SaveCreation;
        shown.UpdateCreationFilesItems(items, isOpenAs, kind, shouldGetModels);
    }

    /// <summary>Adds a model handed out to the user.</summary>
    public void AddNameToModelsFilesNames(string name)
    {
        if (string.IsNullOrEmpty(name) || availableModelsFilesNames.Contains(name)) return;
        availableModelsFilesNames.Add(name);
    }
}

/// <summary>Which built-in models can still be handed out, and in which order.</summary>
public static class PriorityCreationSorter
{
    /// <summary>The models whose Guid is not among <paramref name="availableUids"/> (those that can still be handed out), in list order.</summary>
    public static List<SavedData> AvailableModels(List<SavedData> models, IEnumerable<Guid> availableUids)
    {
        var owned = new HashSet<Guid>(availableUids ?? Enumerable.Empty<Guid>());
        return models.Where(m => !owned.Contains(m.Guid)).ToList();
    }

    /// <summary>
    /// Those models by ascending priority; equal priorities keep the list order. The count does not limit the
    /// result: the caller takes what it needs.
    /// </summary>
    public static List<SavedData> GetHighestPriorityUnavailableYetCreations(List<SavedData> models, IEnumerable<Guid> availableUids, int count) =>
        AvailableModels(models, availableUids).OrderBy(m => m.Priority).ToList();

    /// <summary>True when some built-in model is not owned yet.</summary>
    public static bool IsAnyAvailableModel() => AvailableModels(CreationFileNamesAccessor.GetAllModels(), ConfigurationManager.Instance.AvailableUids).Count > 0;
}
