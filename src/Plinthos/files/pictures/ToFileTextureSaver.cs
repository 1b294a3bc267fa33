using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Menus;
using Plinthos.Play;
using Plinthos.Services;
using Plinthos.Tools;
using Plinthos.UI.Messages;

namespace Plinthos.Files.Pictures;

/// <summary>
/// Receives a captured view and makes it a creation's thumbnail: a PNG of a quarter of the capture's width
/// and height in the thumbnail folder of models or of user creations, named after the creation. Then it
/// carries on with the flow that asked for the picture (<see cref="PostAction"/>). The save-as and export
/// flows keep the picture until the user has chosen the name.
/// </summary>
public sealed class ToFileTextureSaver : IOnTextureExecutor
{
    /// <summary>Thumbnails are this many times smaller than the capture, in each direction.</summary>
    public const int textureResizeCoeff = 4;

    private static readonly AppStatic<string> lastSavedPicturePath = new("");

    /// <summary>The path of the last thumbnail written (or tried); the save and gift messages show it.</summary>
    public static string LastSavedPicturePath { get => lastSavedPicturePath.Value; private set => lastSavedPicturePath.Value = value ?? ""; }

    // Listeners belong to one app: a new app starts with none.
    private static readonly AppStatic<Action> listsReloadRequested = new(null);

    /// <summary>Raised when the lists of creations and models should be read again (their thumbnails changed).</summary>
    public static event Action ListsReloadRequested
    {
        add => listsReloadRequested.Value += value;
        remove => listsReloadRequested.Value -= value;
    }

    private readonly bool fromModels;
    private readonly SceneTypes sceneToRedirect;
    private readonly bool shouldUpdateModelsList;
    private readonly string filename;
    private readonly bool isCreatingHighResPicture;

    public ToFileTextureSaver(bool fromModels, SceneTypes sceneToRedirect, bool shouldUpdateModelsList, PostAction postAction, string filename, bool isCreatingHighResPicture)
    {
        this.fromModels = fromModels;
        this.sceneToRedirect = sceneToRedirect;
        this.shouldUpdateModelsList = shouldUpdateModelsList;
        PostAction = postAction;
        this.filename = filename ?? "";
        this.isCreatingHighResPicture = isCreatingHighResPicture;
    }

    /// <summary>What the caller does once the picture was handled (after the flow's own step), or null.</summary>
    public Action Then { get; init; }

    /// <summary>The captured picture, kept after <see cref="Execute"/>.</summary>
    public Texture2D Texture { get; private set; }

    public PostAction PostAction { get; }

    /// <summary>The creation the thumbnail is written for ("tmpFile" or empty: nothing is written now).</summary>
    public string Filename => filename;

    public bool FromModels => fromModels;

    /// <summary>
    /// A thumbnail is taken at its own size, unless a full-size picture is asked or the flow waits for a name
    /// (save as, export: the browser shows the capture meanwhile, and it is scaled when the name is chosen).
    /// </summary>
    public int CaptureShrink => isCreatingHighResPicture || PostAction is PostAction.InventoryExport or PostAction.InventorySaveAs ? 1 : textureResizeCoeff;

    /// <summary>Keeps the picture, writes the thumbnail unless the flow waits for a name, and carries on with the flow.</summary>
    public void Execute(Texture2D texture)
    {
        Texture = texture;
        CurrentCreationScene.Current?.SetTextureInCreationPicture(texture);
        if (OutOfMemoryManager.IsOutOfMemoryDisplayMessage()) return;
        if (PostAction != PostAction.InventoryExport && PostAction != PostAction.InventorySaveAs)
        {
            if (string.IsNullOrEmpty(filename) || filename == Constants.TmpPictureFilename) Log.Info("skip ResizeAndSaveToFile");
            else ResizeAndSaveToFile(texture, filename);
        }
        if (shouldUpdateModelsList) UpdateUsersCreationsListButtons();
        ToolModeSelector.Instance.RestoreToolMode();
        RunPostAction();
        Then?.Invoke();
    }

    // The screen change of the common ending comes before the flow's own step, so that a panel the step
    // opens (the save panel) is not closed again by the return to the editor.
    private void RunPostAction()
    {
        switch (PostAction)
        {
            case PostAction.WelcomeMessage:
                return;
            case PostAction.DailyRewardMessage:
                EditorState.Screens.ShowMainMenu();
                InventoryManager.Instance.PrepareInventoryForImport(false);
                MessagesManager.Instance.DisplayWelcomeRewardMessage();
                AdvertisementsManagerMB.isRewarding = false;
                return;
            case PostAction.AdsModelRewardMessage:
                EditorState.Screens.ShowSceneBasedOnWhereArrivedFrom();
                InventoryManager.Instance.PrepareInventoryForImport(false);
                MessagesManager.Instance.DisplayAdsModelRewardMessage();
                AdvertisementsManagerMB.isRewarding = false;
                return;
            case PostAction.FirstModel:
                Engine.Scene.SceneGraph.Current?.FindObjectsOfType<Help.TutoHelpMB>(true).FirstOrDefault()?.OpenHelp();
                return;
        }
        CommonEnding();
        switch (PostAction)
        {
            case PostAction.InventoryExport:
                InventoryManager.Instance.PrepareInventoryForSave(true, Texture);
                Model.ElementsHider.Instance.ReDisplayNotExportedElements();
                break;
            case PostAction.InventorySaveAs:
                InventoryManager.Instance.PrepareInventoryForSave(false, Texture);
                break;
            case PostAction.InventorySave:
                WorkshopToWorldSwitchGridManager.Instance.SwitchBackToWorkshopIfNeeded();
                break;
            case PostAction.RebuildTerrain:
                TerrainBaker.RebakeNavMeshNextFreeFrame(EditorState.Screens.LastFileAccessSceneType != FileAccessSceneType.Import, false);
                break;
            case PostAction.NextLanguage:
                ScreenShotManager.Instance.ScreenshotNextLanguage();
                break;
        }
    }

    private void CommonEnding()
    {
        AdvertisementsManagerMB.isRewarding = false;
        NavigateElementByClickHighlighter.Instance.AddHighlightingIfNavByClick();
        EditorState.Screens.RedirectTo(sceneToRedirect, false);
    }

    /// <summary>Scales and writes the kept picture for that creation name (the save calls it once the file is written).</summary>
    public void ResizeAndSaveToFile(string creationFilename)
    {
        if (Texture == null) return;
        ResizeAndSaveToFile(Texture, creationFilename);
    }

    /// <summary>
    /// Scales the picture to a quarter (unless a full-size picture is asked, or it was taken at the thumbnail's
    /// size) and writes it as the thumbnail of the name.
    /// </summary>
    public void ResizeAndSaveToFile(Texture2D texture, string fileNameSource)
    {
        if (texture == null || OutOfMemoryManager.IsOutOfMemoryDisplayMessage()) return;
        if (!isCreatingHighResPicture && CaptureShrink == 1) texture = ResizeTexture(texture);
        string path = GetThumbnailPicturePath(fromModels, fileNameSource);
        if (path.Length == 0)
        {
            Log.Error("Empty path. Do not create file");
            return;
        }
        try
        {
            SafeFileWriter.WriteAllBytes(path, texture.EncodeToPng());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error("Error during save picture to '" + path + "'. " + e.Message);
            MessagesManager.Instance.DisplayOutOfMemoryOrNoAccessMessage();
        }
        LastSavedPicturePath = path;
    }

    /// <summary>A copy of the picture at a quarter of its width and height (bilinear); the picture itself when scaling fails.</summary>
    public static Texture2D ResizeTexture(Texture2D texture) => ResizeTexture(texture, textureResizeCoeff);

    /// <summary>A copy of the picture at 1/<paramref name="coeff"/> of its width and height (bilinear); the picture itself when scaling fails.</summary>
    public static Texture2D ResizeTexture(Texture2D texture, int coeff)
    {
        try
        {
            var copy = texture.Clone();
            int width = (int)(texture.Width * (1f / coeff)), height = (int)(texture.Height * (1f / coeff));
            if (!TextureScale.Bilinear(copy, width, height)) throw new InvalidOperationException("the rescale failed");
            return copy;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Log.Error("Error during ResizeTexture. " + e.Message);
            return texture;
        }
    }

    /// <summary>Tells the lists of creations and models that a thumbnail changed.</summary>
    public static void UpdateUsersCreationsListButtons() => listsReloadRequested.Value?.Invoke();

    /// <summary>The creation name without a trailing ".qx3", then ".png"; "" for a blank name.</summary>
    public static string GetThumbFileName(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName))
        {
            Log.Error("Unexpected fileName is empty: '" + fileName + "'");
            return "";
        }
        return FilenameHelpers.RemoveTrailing(fileName, ".qx3") + ".png";
    }

    /// <summary>The thumbnail's path in the folder of models or of user creations; "" when it cannot be made.</summary>
    public static string GetThumbnailPicturePath(bool fromModels, string fileNameSource)
    {
        if (string.IsNullOrWhiteSpace(fileNameSource)) return "";
        string name = GetThumbFileName(fileNameSource);
        if (name.Length == 0) return "";
        string folder = PicturesFileNamesAccessor.GetOrCreateSmallPicturesFolderPath(fromModels);
        // A store picture is named "<language>/<name>": it goes into that language's sub-folder, and nowhere else.
        int slash = name.IndexOf('/');
        if (slash > 0 && Enum.TryParse<Core.LanguageType>(name[..slash], out var language) && language.ToString() == name[..slash])
        {
            folder = FileNameAndLocationManager.Join(folder, name[..slash]);
            name = name[(slash + 1)..];
        }
        return folder.Length > 0 && Directory.Exists(folder) ? FileNameAndLocationManager.Join(folder, name) : "";
    }
}
