using Plinthos.Engine.Core;
using Plinthos.Tools;

namespace Plinthos.Files.Pictures;

/// <summary>
/// Builds the missing thumbnails of all built-in models or of all user creations, one after another: each
/// creation without a thumbnail is opened and captured, the next one starting from the capture's end.
/// Each kind is built at most once per run.
/// </summary>
public sealed class SmallPicturesBuilder
{
    private static readonly AppStatic<SmallPicturesBuilder> instanceSlot = new();
    private static SmallPicturesBuilder instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static SmallPicturesBuilder Instance => instance ??= new SmallPicturesBuilder();

    private SmallPicturesBuilder() => CreationLog.Singleton(this);

    private bool isRunning;
    private bool hasRunForModels;
    private bool hasRunForUserCreations;

    /// <summary>The first models are being handed out: captures add the reward pause.</summary>
    public bool IsLoadingFirstModel { get; private set; }

    /// <summary>A batch is under way.</summary>
    public bool IsRunning => isRunning;

    /// <summary>Builds the models' thumbnails when the developer switch asks for it (it is off).</summary>
    public void BuildPicturesIfActivated()
    {
        if (Constants.ShouldGeneratePictures) CreateMissingSmallPicturesAndButtonsThenShowOpenAsScene(true, false);
    }

    /// <summary>Builds the missing thumbnails of the kind, then shows the open screen.</summary>
    public void CreateMissingSmallPicturesAndButtonsThenShowOpenAsScene(bool isModel, bool loadingFirstModel)
    {
        ToolModeSelector.Instance.SetNavigationMode();
        IsLoadingFirstModel = loadingFirstModel;
        var scenes = EditorState.Screens;
        var kind = EditorState.Editor.InventoryBrowserGO.GetComponent<Menus.OpenAsSaveAsScene>()?.FileAccessSceneType ?? scenes.LastFileAccessSceneType;
        scenes.SetSceneType(kind);
        if (kind is FileAccessSceneType.Import or FileAccessSceneType.OpenUserGuideModel or FileAccessSceneType.OpenShape)
        {
            AfterDoneWithPictures(isModel);
            return;
        }
        if (isRunning) return;
        if (isModel ? hasRunForModels : hasRunForUserCreations)
        {
            AfterDoneWithPictures(isModel);
            return;
        }
        isRunning = true;
        var names = GetNames(isModel);
        if (names.Count == 0)
        {
            AfterDoneWithPictures(isModel);
            return;
        }
        BuildElementAndTakeScreenshotContinueWithNext(isModel, names, 0);
    }

    // The owned built-in models, or the user's creations (the auto-saved one left out), without extension.
    private static List<string> GetNames(bool isModel) =>
        CreationFileNamesAccessor.GetAvailableModelsAndUserCreationsFilenames(isModel)
            .Where(n => !string.IsNullOrWhiteSpace(n) && (isModel || n != FileNames.AutoSavedFilenameWithoutExtension)).ToList();

    /// <summary>Opens and captures the creation at that index unless its thumbnail exists, then goes on with the next.</summary>
    public void BuildElementAndTakeScreenshotContinueWithNext(bool isModel, List<string> creationFilenames, int index)
    {
        var loader = DataLoader.Instance;
        // A loop, not a recursion, over the names that already have their thumbnail, and over those that cannot be
        // opened: the editor would still show the creation before, and that is no picture of theirs (the load says so).
        while (true)
        {
            while (index < creationFilenames.Count && PictureFileAccessor.PictureFileExist(creationFilenames[index], isModel))
            {
                ToFileTextureSaver.UpdateUsersCreationsListButtons();
                index++;
            }
            if (index >= creationFilenames.Count)
            {
                AfterDoneWithPictures(isModel);
                return;
            }
            if (isModel) loader.CreationSourceIsReward = true;
            if (loader.LoadDataFromFilename(creationFilenames[index], isModel, LoadType.LoadFromOpenButton,
                    isModel ? FileAccessSceneType.OpenModel : FileAccessSceneType.OpenUserCreation, out _)) break;
            index++;
        }
        var handler = ScreenShotManager.Instance.Handler;
        if (handler == null)
        {
            Log.Error("No capture component in the scene; the thumbnails are not built");
            AfterDoneWithPictures(isModel);
            return;
        }
        handler.CaptureScreenShot(new ToFileTextureSaverThenCreateNext(isModel, SceneTypes.Undefined, creationFilenames, index), true);
    }

    /// <summary>The end of a batch: the open screen again, the batch marked as run for its kind; after the first models, the first arrival.</summary>
    public void AfterDoneWithPictures(bool isModel)
    {
        EditorState.Screens.ShowOpenAsSceneWithoutChangeOpen();
        isRunning = false;
        if (isModel) hasRunForModels = true;
        else hasRunForUserCreations = true;
        if (IsLoadingFirstModel)
        {
            PrepareTerrainForFirstTimeArrived();
            Services.FreeModelsManager.Instance.ClearIsLoadingFirstModel();
            IsLoadingFirstModel = false;
        }
    }

    // The first models are in: a new map to arrive in, the browser on all models, the world's welcome and the help.
    private static void PrepareTerrainForFirstTimeArrived()
    {
        EditorState.Actions.AfterSaveActionNewMapFromMenu();
        Menus.InventoryMB.Current?.InitTopCategoryToAllModels();
        UI.Messages.MessagesManager.Instance.DisplayIntroMessage4();
        // The help opens once the map's first models stand (they come one a frame): opened on an empty world
        // it would put its first cube in the middle of the map.
        var editor = EditorState.Editor;
        void OpenHelp() => Engine.Scene.SceneGraph.Current?.FindObjectsOfType<Help.TutoHelpMB>(true).FirstOrDefault()?.OpenHelp();
        if (editor != null) editor.EnqueueAction(OpenHelp);
        else OpenHelp();
    }
}
