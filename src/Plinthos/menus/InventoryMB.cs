using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Help;
using Plinthos.UI;

namespace Plinthos.Menus;

/// <summary>
/// The creations browser. For the chosen category it lists two groups of tiles, the user's creations and
/// the built-in models the user owns, and offers what the current mode allows: open, import, save or
/// export under a name, duplicate, delete, rebuild step by step, start a new creation of the category.
/// The inventory manager prepares it for each file-access kind.
/// </summary>
public partial class InventoryMB : BaseBehaviour
{
    /// <summary>What the browser is open for.</summary>
    public enum InventoryMode
    {
        Undefined = 0,
        Save = 1,
        Export = 2,
        Open = 3,
        Import = 4,
        StepByStepRebuild = 5,
        Replace = 6,
    }

    /// <summary>The built-in model the help animations look for on screen.</summary>
    public const string boxBoy = "H_BoxBoy";

    /// <summary>The colour of a tile's frame when it is not selected.</summary>
    public static readonly Color TileFrameColor = new(0.85f, 0.87f, 0.89f, 1f);

    private static readonly AppStatic<CreationFileItem> blueManModelItem = new(null);

    /// <summary>The tile item of the model "H_BoxBoy" once its tile was shown.</summary>
    public static CreationFileItem BlueManModelItem { get => blueManModelItem.Value; set => blueManModelItem.Value = value; }

    // ---- state

    private bool initialized;
    private TopCategories currentCategoryHeaderId;
    private CategoryType currentTopCategoryType;
    private int currentCreationTopHeader;
    private TopCategories nextMainCategory;
    private CategoryType nextCategoryType;
    private InventoryMode mode;
    private bool reinitCategoryNeeded;
    private string _fileToOpen;
    private bool _isReward;
    private FileAccessSceneType fileAccessSceneTypeToOpen;
    private string modelToRebuild;
    // Whether the model to rebuild is one of the built-in models (the selection may change before the rebuild runs).
    private bool modelToRebuildIsBuiltIn;
    private bool isGettingReferenceToNewUserModel, isGettingReferenceToNewRewardModel;
    private CreationFileItem newModel;
    private string newFileName;
    private TopCategories toSetTopCategory;
    private CategoryType toSetSubCategory;
    private bool isSavingMap;
    private bool useModel;
    private bool isLeaf;
    private int nbAvailableModels, nbAvailableUserModels;
    private bool isAnyModelAvailableForThisSubCategory;
    private bool _isOrderByName;
    private bool isRewardAvailableForThisCategory;

    /// <summary>The category whose tiles are shown.</summary>
    public CategoryType CurrentSubCategory { get; private set; }

    /// <summary>The selected tile's item; null when none is selected.</summary>
    public CreationFileItem CurrentModel { get; private set; }

    /// <summary>The selected item is a built-in model.</summary>
    public bool IsSelectedItemAReward { get; private set; }

    /// <summary>The category shown when a model from an advert was asked for.</summary>
    public CategoryType RewardSubCategory { get; private set; }

    /// <summary>The last mode an open preparation set.</summary>
    public InventoryMode LastOpenMode { get; private set; }

    public InventoryMode CurrentMode
    {
        get => mode;
        set => mode = value;
    }

    /// <summary>The highlighted header.</summary>
    public TopCategories CurrentCategoryHeaderId => currentCategoryHeaderId;

    /// <summary>Tiles ordered by name (true) or by last change, newest first (false).</summary>
    public bool IsOrderByName => _isOrderByName;

    /// <summary>Tiles in the two groups now.</summary>
    public int UserCreationsCount => nbAvailableUserModels;
    public int ModelsCount => nbAvailableModels;

    /// <summary>The items of the two groups in display order.</summary>
    public IReadOnlyList<CreationFileItem> UserCreationItems => userItems;
    public IReadOnlyList<CreationFileItem> ModelItems => modelItems;

    private readonly List<CreationFileItem> userItems = new();
    private readonly List<CreationFileItem> modelItems = new();

    // ---- scene references (the scene builder sets them)

    public GameObject AllGO, MapHeaderGO, ModelsHeaders, ShapesGO, UserCreationsPanelGO, RewardedModelsPanelGO, SubCategoriesPanel;
    public ScrollRect SubCategoriesScroll;
    public RectTransform SubCategoriesContent;
    /// <summary>Makes one sub-category button (the button template).</summary>
    public Func<Transform, string, Button> MakeSubCategoryButton;
    public GameObject SelectParentCategoryButton;
    public Image SelectParentCategoryImage;
    public Text SelectParentCategoryText;
    public Text StartNewText, GetModelFromAdsText, SaveButtonText, UserCreationsHeaderText, ModelsHeaderText, SelectedModelLabel, FilenameLabel,
        FilenamePlaceholder, FilenameFieldText;
    public Image[] HeadersImages = Array.Empty<Image>();
    /// <summary>The header buttons' labels, one per header.</summary>
    public Text[] HeadersTexts = Array.Empty<Text>();
    public RectTransform UserCreationsContentPanel, ModelsContentPanel;
    public ScrollRect TilesScroll;
    public RectTransform TilesContent;
    public SimpleObjectPool ButtonObjectPool;
    public GameObject GetModelFromAdsButton, ImportButtonGO, OpenButtonGO, DuplicateButtonGO, RebuildButtonGO, SaveButtonGO, DeleteButtonGO, StartNewCreationGO;
    public GameObject SelectedModelPanel, SelectedModelCloseButton;
    public Image SelectedModelImage;
    public GameObject FilenameInputField;
    public GameObject OrderByNameButtonGO, OrderByLastModificationDateButtonGO;
    /// <summary>Lays the tile groups and the action buttons out after their contents changed; set by the scene builder.</summary>
    public Action Relayout;

    public Color SelectedSubcategoryButtonColor = new(0f, 0.62f, 0.76f, 1f);
    public Color NotSelectedSubCategoryButtonColor = new(0.27f, 0.27f, 0.27f, 0.85f);
    public Color HeadersSelectedColor = new(0f, 0.62f, 0.76f, 1f);
    public Color HeadersUnselectedColor = new(0.27f, 0.27f, 0.27f, 0.85f);
    public Color SelectedButtonColor = new(1f, 0.922f, 0.016f, 1f);
    public Color SelectedTextColor = new(0.27f, 0.27f, 0.27f, 1f);
    public Color NotSelectedButtonColor = new(0.27f, 0.27f, 0.27f, 0.85f);
    public Color NotSelectedTextColor = Color.White;

    /// <summary>The browser of the scene.</summary>
    public static InventoryMB Current => EditorState.Editor?.InventoryBrowserGO?.GetComponent<InventoryMB>();

    // ---- what the save road asks

    /// <summary>The browser writes only the selected elements, as a creation of their own, at its next save.</summary>
    public static bool IsExportMode
    {
        get => Current?.mode == InventoryMode.Export;
        set
        {
            var panel = Current;
            if (panel == null) return;
            if (value) panel.mode = InventoryMode.Export;
            else if (panel.mode == InventoryMode.Export) panel.mode = InventoryMode.Save;
        }
    }

    /// <summary>The category chosen in the browser; a save-as gives it to the creation.</summary>
    public static CategoryType CurrentSubCategoryForSaving => Current?.CurrentSubCategory ?? CategoryType.Undefined;

    /// <summary>The file name of the selected creation, or "".</summary>
    public static string CurrentModelFilename => Current?.CurrentModel?.Filename ?? "";

    /// <summary>After an export: back to the save mode.</summary>
    public static void EndExport()
    {
        var panel = Current;
        if (panel != null && panel.mode == InventoryMode.Export) panel.mode = InventoryMode.Save;
    }

    // ---- queries

    public bool IsOpenMode => mode == InventoryMode.Open;
    public bool IsSaveMode => mode == InventoryMode.Save;
    public bool IsExportModeNow => mode == InventoryMode.Export;
    public bool IsSaveOrExportMode => mode is InventoryMode.Save or InventoryMode.Export;
    public bool IsStepByStepRebuilMode => mode == InventoryMode.StepByStepRebuild;
    public bool IsReplaceMode => mode == InventoryMode.Replace;
    public bool IsAModelSelected => CurrentModel != null;
    public bool IsSelectedSubCategoryMap => CurrentSubCategory == CategoryType.Map;
    private bool IsBrowsingMode => !IsSaveOrExportMode;

    /// <summary>A model is selected and it is a map.</summary>
    public bool IsSelectedFileAMap() =>
        CurrentModel != null && CategoriesManager.Instance.GetCategoryType(IsSelectedItemAReward, CurrentModel.Filename, out var c) && c == CategoryType.Map;

    public bool IsRewardPanelVisible() =>
        IsBrowsingMode && (isAnyModelAvailableForThisSubCategory || isRewardAvailableForThisCategory) && CurrentSubCategory != CategoryType.Undefined;

    public bool GetShowParentCategoryButtonVisibility() =>
        !(CurrentSubCategory == CategoryType.Root || (CurrentSubCategory == CategoryType.Map && mode == InventoryMode.Save && isSavingMap));

    /// <summary>The file-access kind a mode stands for.</summary>
    public FileAccessSceneType GetFileAccessSceneType()
    {
        switch (mode)
        {
            case InventoryMode.Save:
            case InventoryMode.Export: return FileAccessSceneType.SaveCreation;
            case InventoryMode.Open: return FileAccessSceneType.OpenUserCreation;
            case InventoryMode.Import: return FileAccessSceneType.Import;
            case InventoryMode.StepByStepRebuild: return FileAccessSceneType.OpenUserGuideModel;
            case InventoryMode.Replace: return FileAccessSceneType.ReplaceModel;
            default:
                Log.Error("Unexpected mode: " + mode);
                return FileAccessSceneType.Undefined;
        }
    }

    private static bool HelpPlaying => AnimationPlayer.Instance.isPlaying;

    /// <summary>Once only: selects the first top header.</summary>
    public void Init()
    {
        if (initialized) return;
        InitTopCategoryToAllModels();
        initialized = true;
    }

    public void InitTopCategoryToAllModels() => SelectTopCategory((int)TopCategories.All, true);

    public bool IsInitialized => initialized;

    /// <summary>The shapes instead of the browser.</summary>
    public void ShowShapes() => InventoryManager.Instance.ShowShapes();

    protected override void OnCreated()
    {
        Files.DataSaver.CreationSaved += OnCreationSaved;
        Files.CreationFileDeleter.CreationDeleted += OnCreationDeleted;
        UI.Localization.LanguageManager.Instance.LanguageChanged += RefreshCategoryTexts;
        UI.Messages.MessageBoxNeighbours.ReallyStartNewModel.Value = ReallyStartNewModel;
        UI.Messages.MessageBoxNeighbours.ReallyOpenModel.Value = ReallyOpenModel;
        UI.Messages.MessageBoxNeighbours.ReallyRebuildModel.Value = ReallyRebuildModel;
        UI.Messages.MessageBoxNeighbours.ReinitCategoryIfNeeded.Value = ReinitCategoryIfNeeded;
        // Today's challenge, the same for every user on the day the app was started.
        UI.Messages.MessageBoxNeighbours.DailyChallengeText.Value = () =>
            CategoriesTextsManager.Instance.GetTodaysChallengeText(new DailyChallengeGetter(Constants.Today).GetCategory(), false);
    }

    protected override void OnDestroy()
    {
        Files.DataSaver.CreationSaved -= OnCreationSaved;
        Files.CreationFileDeleter.CreationDeleted -= OnCreationDeleted;
        UI.Localization.LanguageManager.Instance.LanguageChanged -= RefreshCategoryTexts;
    }

    private void OnCreationSaved(string filename, Model.SavedData savedData)
    {
        AddOrUpdateAndSelectSavedModel(filename, savedData?.CreationCategory ?? CategoryType.Undefined, savedData);
        EditorState.Editor.InventoryBrowserGO.GetComponent<CreationsListLoader>()?.CreateItemAfterDelay(filename);
    }

    private void OnCreationDeleted(string filename)
    {
        CategoriesManager.Instance.RemoveModelFromUserCreations(filename);
        EditorState.Editor.InventoryBrowserGO.GetComponent<CreationsListLoader>()?.ListForUserCreations?.DeleteItem(filename);
        if (CurrentModel != null && !IsSelectedItemAReward && CurrentModel.Filename == filename) DeselectSelectedModel();
        ShowModels();
    }
}
