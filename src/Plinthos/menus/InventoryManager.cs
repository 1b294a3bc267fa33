using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.UI;

namespace Plinthos.Menus;

/// <summary>
/// What the side area shows, the creations browser or the shapes, and the preparation of the browser for
/// each file-access kind: open, import, save or export under a name, step-by-step rebuild, replacement.
/// </summary>
public sealed class InventoryManager
{
    private static readonly AppStatic<InventoryManager> instanceSlot = new();
    private static InventoryManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static InventoryManager Instance => instance ??= new InventoryManager();

    private InventoryManager() => CreationLog.Singleton(this);

    /// <summary>What the area shows at first: the shapes.</summary>
    public const bool DefaultInventoryTypeIsShape = true;

    private bool isShapes = DefaultInventoryTypeIsShape;

    /// <summary>The continuation handed to the save code when the user saves from the browser.</summary>
    public ZeroArgumentDelegate ExecutorAfter { get; private set; }

    private static InventoryMB Panel => InventoryMB.Current;

    /// <summary>The area shows the shapes rather than the browser.</summary>
    public bool IsShapes => isShapes;
    public bool IsInventoryTypeShapes { get => isShapes; set => isShapes = value; }
    public bool IsInventoryTypeInventory => !isShapes;

    /// <summary>The browser is on screen.</summary>
    public bool IsInventoryDisplayed => EditorState.Screens.IsInventoryOpen && !isShapes;

    public bool IsInReplaceMode => Panel.IsReplaceMode;

    // ---- preparation by kind

    /// <summary>The browser for a file-access kind (the screen switch calls it each time it shows the open or save screen).</summary>
    public void PrepareInventory(FileAccessSceneType fileAccessSceneType, bool skipSetScene)
    {
        InGameUIHandler.Instance.CloseLightsPanel(false);
        switch (fileAccessSceneType)
        {
            case FileAccessSceneType.OpenModel:
            case FileAccessSceneType.OpenUserCreation:
            case FileAccessSceneType.OpenShape:
            case FileAccessSceneType.ReplaceModel:
                PrepareInventoryForOpen(skipSetScene);
                break;
            case FileAccessSceneType.SaveCreation: PrepareInventoryForSaveWithoutScreenShotingFirst(skipSetScene); break;
            case FileAccessSceneType.Import: PrepareInventoryForImport(skipSetScene); break;
            case FileAccessSceneType.NewCreationUsingUserGuide:
            case FileAccessSceneType.OpenUserGuideModel:
                PrepareInventoryForStepByStepRebuild(skipSetScene);
                break;
            default: Log.Error("Not defined for " + fileAccessSceneType); break;
        }
    }

    public void PrepareInventoryForOpen(bool skipSetScene) =>
        PrepareInventoryForOpen(skipSetScene, InventoryMB.InventoryMode.Open, true, EditorState.Screens.ArrivedFromMenu);

    /// <summary>Import while a creation is current; with nothing to import into, the browser opens to open.</summary>
    public void PrepareInventoryForImport(bool skipSetScene)
    {
        if (EditorState.Screens.MainMenuScene.IsCurrentCreation)
            PrepareInventoryForOpen(skipSetScene, InventoryMB.InventoryMode.Import, true, false);
        else PrepareInventoryForOpen(skipSetScene);
    }

    public void PrepareInventoryForStepByStepRebuild(bool skipSetScene) =>
        PrepareInventoryForOpen(skipSetScene, InventoryMB.InventoryMode.StepByStepRebuild, true, EditorState.Screens.ArrivedFromMenu);

    /// <summary>Back to the save screen: an export stays an export.</summary>
    public void PrepareInventoryForSaveWithoutScreenShotingFirst(bool skipSetScene) =>
        PrepareInventoryForSave(skipSetScene, Panel.CurrentMode == InventoryMB.InventoryMode.Export, SavePicture);

    /// <summary>The common open preparation.</summary>
    public void PrepareInventoryForOpen(bool skipSetScene, InventoryMB.InventoryMode mode, bool shouldShowInventory, bool wasOpenFromHomeMenu)
    {
        var panel = Panel;
        if (!panel.IsInitialized) panel.Init();
        CreationsListLoader.RefreshModelsCategories();
        panel.PrepareInventoryForOpen(skipSetScene, mode, wasOpenFromHomeMenu);
        UpdateCategoryText();
        if (shouldShowInventory)
        {
            isShapes = false;
            UpdateInventoryAndShapesVisibility(true);
        }
        panel.UpdatePanelSizes();
    }

    /// <summary>The browser in its save or export mode, showing the capture of the scene when there is one.</summary>
    public void PrepareInventoryForSave(bool skipSetScene, bool isExport, Texture2D texture)
    {
        var panel = Panel;
        if (!panel.IsInitialized) panel.Init();
        panel.PrepareInventoryForSave(skipSetScene, isExport, texture);
        isShapes = false;
        UpdateInventoryAndShapesVisibility(true);
        UpdateCategoryText();
        panel.UpdatePanelSizes();
    }

    /// <summary>
    /// Saving from the browser: the continuation kept for the save, the view captured for the thumbnail,
    /// then the browser in its save mode showing the capture.
    /// </summary>
    public void ScreenShotAndPrepareSaveModel(bool skipSetScene, ZeroArgumentDelegate executorAfter)
    {
        ExecutorAfter = executorAfter;
        // A map shown in the workshop is pictured in its world (the workshop comes back after the save).
        Play.WorkshopToWorldSwitchGridManager.Instance.Set3DWorldIf3DWorldInWorkshop();
        Files.ScreenShotManager.Instance.ToInGameScreenCapture(false, Files.Pictures.PostAction.InventorySaveAs, Constants.TmpPictureFilename);
    }

    /// <summary>
    /// Exports the selected elements as a creation of their own: the others are hidden for the picture (the
    /// selection is kept for the export), then the browser opens in its export mode and they show again.
    /// </summary>
    public void ScreenShotAndPrepareExportModel()
    {
        Model.SelectedElements.Instance.SaveSelectedElementsList();
        Model.ElementsHider.Instance.HideElementsThatAreNotExported();
        Files.ScreenShotManager.Instance.ToInGameScreenCapture(false, Files.Pictures.PostAction.InventoryExport, Constants.TmpPictureFilename);
    }

    /// <summary>The browser of the replacement of a sub-model: only the items that contain the replaced category.</summary>
    public void OpenInventoryForReplacement(CategoryType mainCategoryType, CategoryType categoryToReplace)
    {
        Panel.PrepareInventoryForReplace(categoryToReplace, mainCategoryType);
        PrepareInventoryForOpen(true, InventoryMB.InventoryMode.Replace, true, false);
    }

    /// <summary>Reopens the browser in its last open mode.</summary>
    public void OpenInventoryForOpenWithoutChange(bool skipSetScene) =>
        PrepareInventoryForOpen(skipSetScene, Panel.LastOpenMode == InventoryMB.InventoryMode.Undefined ? InventoryMB.InventoryMode.Open : Panel.LastOpenMode,
            true, EditorState.Screens.ArrivedFromMenu);

    /// <summary>Activating the shape parameter: the browser goes to its import mode behind whatever the area shows.</summary>
    public void OpenInventoryOrShapes(bool skipSetScene)
    {
        bool keep = isShapes;
        PrepareInventoryForOpen(true, InventoryMB.InventoryMode.Import, false, false);
        isShapes = keep;
        UpdateInventoryAndShapesVisibility(true);
    }

    // ---- shapes or browser

    public void ShowShapes()
    {
        isShapes = true;
        UpdateInventoryAndShapesVisibility(true);
    }

    public void ShowInventory()
    {
        isShapes = false;
        UpdateInventoryAndShapesVisibility(true);
    }

    public void SetShapes() => isShapes = true;
    public void SetInventory() => isShapes = false;

    /// <summary>A new model starts on the shapes, a new map (a 3D world) on the inventory of models.</summary>
    public void SetInventoryOrShapesForNew() => isShapes = !EditorState.IsIn3DWorld;

    public void SwitchToShapesPanel1() => Parameters.ShapesGenerator.IsShapesPrefab1 = true;
    public void SwitchToShapesPanel2() => Parameters.ShapesGenerator.IsShapesPrefab1 = false;

    /// <summary>Refreshes the browser's texts when it is shown.</summary>
    public void UpdateCategoryText()
    {
        if (!isShapes) InventoryTextsManager.UpdateSelectedCategoryText(Panel);
    }

    /// <summary>Closes the open parameter panel, which closes the browser too.</summary>
    public void CloseInventories() => RunModeActionSpecificator.Instance.CloseParameterAction(false);

    /// <summary>Drops the browser's selection and goes back to the shapes of a new creation.</summary>
    public void Reset()
    {
        Panel.DeselectSelectedModelButon();
        SetInventoryOrShapesForNew();
    }

    public void ResetExecutor() => ExecutorAfter = null;

    /// <summary>
    /// The save screen once the view was captured (save-as or export): the picture shows beside the name
    /// field and becomes the saved creation's thumbnail when the save completes.
    /// </summary>
    public void PrepareInventoryForSave(bool isExport, Texture2D picture)
    {
        SavePicture = picture;
        EditorState.Screens.SetFilenameFromPreviousNameOrFromCreationName();
        PrepareInventoryForSave(false, isExport, picture);
    }

    /// <summary>The picture captured for the save screen; null before the first capture.</summary>
    public Texture2D SavePicture { get; private set; }

    private static readonly AppStatic<Action<bool>> showShapesOrInventory = new(null);

    /// <summary>How the screens show the 3D shapes (true) or the browser (false); the screen manager sets it.</summary>
    public static Action<bool> ShowShapesOrInventory { get => showShapesOrInventory.Value; set => showShapesOrInventory.Value = value; }

    /// <summary>Shows the 3D shapes panel, or the browser.</summary>
    public void UpdateInventoryAndShapesVisibility(bool updateFromCurrentShape)
    {
        var panel = Panel;
        if (!panel.IsInitialized) panel.Init();
        UpdateCategoryText();
        ShowShapesOrInventory?.Invoke(isShapes);
    }
}
