using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Files.Configuration;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Services;

/// <summary>
/// Hands out built-in models: three at the first installation, one a day once the trusted internet date has
/// moved past the day of the last free model, and one for each rewarded advert watched to the end. Each time it
/// takes the highest-priority models the user does not own yet, records them as owned in the configuration
/// and, where asked, opens the new model in the editor. The device clock plays no part: offline, no daily model.
/// </summary>
public sealed class FreeModelsManager
{
    /// <summary>Models given at the first installation.</summary>
    public const int NbFirstModels = 3;

    /// <summary>What the user is told once a reward model is open.</summary>
    public enum PostAction
    {
        NoAction = 0,
        DailyRewardMessage = 1,
        AdsModelRewardMessage = 2,
    }

    private static readonly AppStatic<FreeModelsManager> instanceSlot = new();
    private static FreeModelsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static FreeModelsManager Instance => instance ??= new FreeModelsManager();

    /// <summary>The daily model is always offered (a developer switch, off).</summary>
    public static readonly AppStatic<bool> ForceDailyRewardVisibility = new(false);

    /// <summary>Raised when today's free model became claimable or was claimed: the main menu shows or hides its button.</summary>
    private static readonly AppStatic<Action> dailyModelAvailabilityChangedSlot = new();
    public static event Action DailyModelAvailabilityChanged { add => dailyModelAvailabilityChangedSlot.Value += value; remove => dailyModelAvailabilityChangedSlot.Value -= value; }

    private ConfigurationData configuration;

    private FreeModelsManager()
    {
        CreationLog.Singleton(this);
        InitConfiguration();
    }

    /// <summary>File name of the model given by the last daily reward.</summary>
    public string DailyModelFilename { get; private set; } = "";

    /// <summary>Set by the loader to the name of the model being loaded.</summary>
    public string DailyModelName { get; private set; } = "";

    /// <summary>Set when the first-install models are handed out, until their thumbnails are built.</summary>
    public bool IsLoadingFirstModel { get; private set; }

    /// <summary>Creation name of the last reward model loaded (empty when the load gave no document).</summary>
    public string RewardModelName { get; private set; } = "";

    /// <summary>A reward is being handed out and loaded.</summary>
    public bool IsRewarding { get; private set; }

    private List<Guid> AvailableUids => ConfigurationManager.Instance.AvailableUids;

    /// <summary>Points the message boxes and the internet check at this service.</summary>
    public static void Wire()
    {
        MessageBoxNeighbours.LoadFirstModelsToUser.Value = () => Instance.LoadFirstModelsToUser();
        MessageBoxNeighbours.LoadDailyRewardModelIfAvailable.Value = fromTutorial => Instance.LoadDailyRewardModelIfAvailable(fromTutorial);
        MessageBoxNeighbours.EndOfRewarding.Value = () => Instance.EndOfRewarding();
        MessageBoxNeighbours.DailyModelName.Value = () => Instance.DailyModelName;
        MessageBoxNeighbours.RewardModelName.Value = () => Instance.RewardModelName;
        InternetHelpers.TrustedTimeChanged -= OnTrustedTimeChanged;
        InternetHelpers.TrustedTimeChanged += OnTrustedTimeChanged;
        AppScope.OnReset(() =>
        {
            InternetHelpers.TrustedTimeChanged -= OnTrustedTimeChanged;
            dailyModelAvailabilityChangedSlot.Value = null;
        });
    }

    private static void OnTrustedTimeChanged() => dailyModelAvailabilityChangedSlot.Value?.Invoke();

    /// <summary>Reads the configuration object again.</summary>
    public void InitConfiguration() => configuration = ConfigurationManager.Instance.Configuration;

    public void SetIsRewarding() => IsRewarding = true;

    /// <summary>The reward's message was closed.</summary>
    public void EndOfRewarding() => IsRewarding = false;

    public void SetDailyModelName(string dailyModelName) => DailyModelName = dailyModelName ?? "";

    // ---- first installation

    /// <summary>The first installation's models, then the open screen on the models.</summary>
    public bool LoadFirstModelsToUser()
    {
        IsLoadingFirstModel = true;
        CameraControl.NavigationSwitcher.Instance.HideNavigationSidesInfo();
        var inventory = InventoryMB.Current;
        inventory?.InitTopCategoryToAllModels();
        inventory?.SaveCurrentTopCategoryAndSubCategory();
        ProvideFirstModelsToUser(out _);
        // Each new model is opened and pictured in turn, so that the browser shows them; then comes the first arrival.
        EditorState.Editor.InventoryBrowserGO.GetComponent<OpenAsSaveAsScene>()?.SetFileAccessSceneType(FileAccessSceneType.OpenModel);
        Files.Pictures.SmallPicturesBuilder.Instance.CreateMissingSmallPicturesAndButtonsThenShowOpenAsScene(true, true);
        return true;
    }

    /// <summary>The first models' thumbnails are built: model loads no longer count as the first ones.</summary>
    public void ClearIsLoadingFirstModel() => IsLoadingFirstModel = false;

    /// <summary>The three highest-priority models, as a first reward; true when one was handed out.</summary>
    public bool ProvideFirstModelsToUser(out string modelFilename) =>
        ProvideModelToUser(isFirstReward: true, isDailyModel: false, NbFirstModels, isBasedOnParticularCategory: false, out modelFilename);

    // ---- daily model

    /// <summary>Whether today's free model can be claimed: a trusted date later than the last free model's day, and a model left.</summary>
    public bool IsFreeModelAvailable()
    {
        if (ForceDailyRewardVisibility.Value) return true;
        if (configuration == null)
        {
            Log.Error("configuration is null");
            InitConfiguration();
            return false;
        }
        return InternetHelpers.TimeAvailableFromInternet && InternetHelpers.LastConnectedTime.Date > configuration.LastFreeModelDate.Date
               && IsAnyOtherModelAvailable();
    }

    /// <summary>Today's free model, handed out and opened; false when none is available.</summary>
    public bool LoadDailyRewardModelIfAvailable(bool fromTutorial)
    {
        if (!IsFreeModelAvailable())
        {
            Log.Error("Unexpected reward collected but not available");
            return false;
        }
        bool given = ProvideDailyModelToUser(false, out string file);
        if (given)
        {
            LoadModel(file, fromTutorial ? PostAction.NoAction : PostAction.DailyRewardMessage, LoadType.LoadFromOpenDailyRewardModel);
            SoundsController.Instance.PlayDailyRewardSound();
        }
        dailyModelAvailabilityChangedSlot.Value?.Invoke();
        return given;
    }

    /// <summary>The day's model: the last free model's day becomes the trusted date, then one model is handed out.</summary>
    public bool ProvideDailyModelToUser(bool isFirstReward, out string modelFilename)
    {
        SetIsRewarding();
        if (configuration != null && InternetHelpers.TimeAvailableFromInternet) configuration.LastFreeModelDate = InternetHelpers.LastConnectedTime.Date;
        var inventory = InventoryMB.Current;
        inventory?.InitTopCategoryToAllModels();
        inventory?.SaveCurrentTopCategoryAndSubCategory();
        return ProvideModelToUser(isFirstReward, isDailyModel: true, Constants.NbModelsToAddPerDay, isBasedOnParticularCategory: false, out modelFilename);
    }

    /// <summary>True when some built-in model is not owned yet.</summary>
    public bool IsAnyOtherModelAvailable() => PriorityCreationSorter.IsAnyAvailableModel();

    // ---- handing out

    /// <summary>Hands out <paramref name="nbModels"/> models over all models; true when one was handed out.</summary>
    public bool ProvideModelToUser(bool isFirstReward, bool isDailyModel, int nbModels, bool isBasedOnParticularCategory, out string modelFilename)
    {
        modelFilename = ProvideAdditionalModelToUser(CreationFileNamesAccessor.GetAllModels(), nbModels, isFirstReward, isBasedOnParticularCategory,
            out bool justGotANewModel);
        if (isDailyModel) DailyModelFilename = modelFilename;
        return justGotANewModel;
    }

    /// <summary>
    /// The first <paramref name="nbModelsToAdd"/> models not owned yet, by priority (of the browser's reward category
    /// when asked), recorded as owned and the configuration saved; the file name of the first, or the empty text.
    /// </summary>
    public string ProvideAdditionalModelToUser(List<SavedData> allModels, int nbModelsToAdd, bool isFirstReward, bool isBasedOnParticularCategory,
        out bool justGotANewModel)
    {
        justGotANewModel = false;
        var owned = AvailableUids;
        var candidates = PriorityCreationSorter.GetHighestPriorityUnavailableYetCreations(allModels, owned, nbModelsToAdd);
        if (isBasedOnParticularCategory)
        {
            var category = InventoryMB.Current?.RewardSubCategory ?? CategoryType.Undefined;
            if (category == CategoryType.Undefined) category = RewardSubCategory.Value;
            var kept = new HashSet<CategoryType>(CategoriesManager.Instance.GetCategoryAndSubCategoriesTypes(category));
            candidates = candidates.Where(m => kept.Contains(m.CreationCategory)).ToList();
        }
        var given = candidates.Take(Math.Max(0, nbModelsToAdd)).ToList();
        foreach (var model in given)
            if (!owned.Contains(model.Guid)) owned.Add(model.Guid);
        ConfigurationManager.Instance.SaveConfiguration();
        if (given.Count == 0) return "";
        var events = CustomEventSender.Instance;
        if (isFirstReward) events.SendFirstRewardCollected();
        else events.SendDailyRewardCollected(owned.Count);
        var names = CreationFileNames.Instance;
        foreach (var model in given) names.AddNameToModelsFilesNames(model.FileName);
        // The browser lists the first new model among the collected ones, selected.
        var inventory = InventoryMB.Current;
        if (inventory != null)
        {
            foreach (var model in given.Skip(1)) CategoriesManager.Instance.AddModelToRewardedModelsCategories(model.FileName, model);
            inventory.RecomputeModelsList(given[0].FileName);
            inventory.AddRewardModel(given[0].FileName, given[0]);
        }
        justGotANewModel = true;
        return given[0].FileName ?? "";
    }

    /// <summary>The category whose models an advert reward gives (the browser's reward sub-category); everything by default.</summary>
    public static readonly AppStatic<CategoryType> RewardSubCategory = new(CategoryType.Root);

    // ---- loading a reward model

    /// <summary>Opens a model just handed out, then tells the user.</summary>
    public void LoadModel(string filename, PostAction postAction, LoadType loadType)
    {
        var loader = DataLoader.Instance;
        loader.CreationSourceIsReward = true;
        AdvertisementsManagerMB.isRewarding = true;
        try
        {
            LessonEvents.EndUserGuide?.Invoke();
            SetDailyModelName(filename);
            var messages = MessagesManager.Instance;
            // Unsaved work is never replaced by a gift: the model waits among the user's models, and the message says so.
            if (DataSaver.Instance.HasSomethingChanged())
            {
                RewardModelName = CreationFileNamesAccessor.GetAllModels().FirstOrDefault(m => m.FileName == filename)?.CreationName ?? filename;
                DailyModelName = RewardModelName;
                if (postAction == PostAction.DailyRewardMessage) messages.DisplayWelcomeRewardMessage();
                else if (postAction == PostAction.AdsModelRewardMessage) messages.DisplayAdsModelRewardMessage();
                return;
            }
            bool loaded;
            SavedData savedData;
            // The model's own picture comes from the reward capture below, not from the load's thumbnail refresh.
            IsOpeningRewardModel = true;
            try { loaded = loader.LoadDataFromUI(filename, loadType, FileAccessSceneType.OpenModel, out savedData); }
            finally { IsOpeningRewardModel = false; }
            RewardModelName = loaded ? savedData?.CreationName ?? "" : "";
            if (!loaded) return;
            var scenes = EditorState.Screens;
            scenes.HideInventories();
            scenes.ShowInGameScene(false);
            if (postAction == PostAction.DailyRewardMessage) DailyModelName = RewardModelName;
            // The model is pictured for its tile (with the gift sound and a pause), then the message of the gift shows.
            Files.ScreenShotManager.Instance.ToInGameScreenCapture(true, postAction switch
            {
                PostAction.DailyRewardMessage => Files.Pictures.PostAction.DailyRewardMessage,
                PostAction.AdsModelRewardMessage => Files.Pictures.PostAction.AdsModelRewardMessage,
                _ => Files.Pictures.PostAction.NoAction,
            }, filename);
        }
        finally
        {
            AdvertisementsManagerMB.isRewarding = false;
        }
    }

    /// <summary>A reward model is being opened (the load leaves its picture to the reward capture).</summary>
    public bool IsOpeningRewardModel { get; private set; }

    /// <summary>Opens today's model.</summary>
    public void LoadDailyModel(PostAction postAction) => LoadModel(DailyModelFilename, postAction, LoadType.LoadFromOpenDailyRewardModel);

    /// <summary>Opens the first model the user owns (a tutorial's start).</summary>
    public void LoadSomeAvailableModel(PostAction postAction)
    {
        string name = CreationFileNames.Instance.GetFirstAvailableModelName();
        if (name.Length > 0) LoadModel(name, postAction, LoadType.LoadFromOpenButton);
    }
}

/// <summary>Answers the user's request for another model when no free one is offered.</summary>
public sealed class RewardModelManager
{
    private static readonly AppStatic<RewardModelManager> instanceSlot_ = new();
    private static RewardModelManager instance { get => instanceSlot_.Value; set => instanceSlot_.Value = value; }

    public static RewardModelManager Instance => instance ??= new RewardModelManager();

    private RewardModelManager() => CreationLog.Singleton(this);

    private bool warningWasSent;

    /// <summary>Offers an advert for a model, says why none can be offered, or that every model is owned.</summary>
    public void DisplayMessageToUserToGetAModel()
    {
        if (OutOfMemoryManager.IsOutOfMemoryDisplayMessage()) return;
        var messages = MessagesManager.Instance;
        if (FreeModelsManager.Instance.IsAnyOtherModelAvailable())
        {
            if (AdvertisementsManager.Instance.IsModelAdvertisementAvailable()) messages.DisplayGetExtraModelQuestion();
            else if (Finder.Find<InternetHelpers>()?.InternetIsAvailable ?? false) messages.SayNoAdvertisementsAvailableToGetModels();
            else messages.SayNoInternetToGetModels();
            return;
        }
        messages.DisplayNoModelAvailableMessage();
        if (warningWasSent) return;
        warningWasSent = true;
        Log.Warning("No models available.");
    }
}
