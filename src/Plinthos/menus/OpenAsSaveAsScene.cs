using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Help;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// Every open, save-as, import and rebuild request passes here: it keeps the purpose of the file access
/// and the action to run after a save-as, and hands the request to the browser.
/// </summary>
public class OpenAsSaveAsScene : BaseBehaviour
{
    private FileAccessSceneType fileAccessSceneType = FileAccessSceneType.Undefined;

    /// <summary>The browser's main button (set when the scene is built), and its picture of opening or saving.</summary>
    public Engine.Scene.GameObject OpenAsSaveAsButton;
    public Engine.UI.Image OpenAsSaveAsIcon;

    public FileAccessSceneType FileAccessSceneType
    {
        get => fileAccessSceneType;
        set => SetFileAccessSceneType(value);
    }

    /// <summary>True for every purpose but saving.</summary>
    public bool IsOpenAs { get; private set; } = true;

    public bool IsImporting { get; set; }

    /// <summary>Run once a save-as has been written.</summary>
    public ZeroArgumentDelegate executorAfter { get; private set; }

    public bool IsUserGuideRelated => fileAccessSceneType is FileAccessSceneType.NewCreationUsingUserGuide or FileAccessSceneType.OpenUserGuideModel;
    public bool IsCreateFromUserGuide => fileAccessSceneType == FileAccessSceneType.NewCreationUsingUserGuide;
    public bool IsOpenUserGuide => fileAccessSceneType == FileAccessSceneType.OpenUserGuideModel;
    public bool IsOpenUserCreation => fileAccessSceneType == FileAccessSceneType.OpenUserCreation;
    public bool IsOpenModel => fileAccessSceneType == FileAccessSceneType.OpenModel;
    public bool IsOpenShape => fileAccessSceneType == FileAccessSceneType.OpenShape;

    public void SetFileAccessSceneType(FileAccessSceneType kind)
    {
        fileAccessSceneType = kind;
        IsOpenAs = kind != FileAccessSceneType.SaveCreation;
        bool open = IsOpenAs;
        UI.ButtonsIconsManager.Instance.Setter.ShowIfShown(UI.ImageType.OpenSave, s => s.SetOpenSaveIcon(open));
    }

    /// <summary>
    /// Whether the user-creations source shows: some creation besides the auto-save exists, and the purpose is
    /// not one of the user guide's.
    /// </summary>
    public bool GetUserCreationsButtonIsVisible() =>
        !IsUserGuideRelated && Files.CreationFileNamesAccessor.GetUserCreationsFileNamesWithoutExtensions().Any(n => n != FileNames.AutoSavedFilenameWithoutExtension);

    /// <summary>Shows the models list when asked, else the user's creations, hiding the other.</summary>
    public void UpdateButtonsAndCreationFilesList(bool shouldGetModels) => Files.CreationFileNames.Instance.UpdateFileItems(null, IsOpenAs, shouldGetModels);

    public void SetExecutorAfterSaveOpen(ZeroArgumentDelegate action) => executorAfter = action;

    public void ResetExecutor() => executorAfter = null;

    /// <summary>Hands a request to the browser for its purpose; an unknown purpose opens nothing.</summary>
    public void PrepareAndOpenTheOpenAsSaveAsScene(FileAccessSceneType kind)
    {
        var inventory = InventoryManager.Instance;
        switch (kind)
        {
            case FileAccessSceneType.OpenModel:
            case FileAccessSceneType.OpenUserCreation:
            case FileAccessSceneType.OpenShape:
                inventory.PrepareInventoryForOpen(true);
                break;
            case FileAccessSceneType.SaveCreation: inventory.ScreenShotAndPrepareSaveModel(true, executorAfter); break;
            case FileAccessSceneType.Import: inventory.PrepareInventoryForImport(true); break;
            case FileAccessSceneType.NewCreationUsingUserGuide:
            case FileAccessSceneType.OpenUserGuideModel:
                inventory.PrepareInventoryForStepByStepRebuild(true);
                break;
            default:
                Log.Error("Not defined for fileAccessSceneType: " + kind);
                break;
        }
    }

    public void PrepareAndOpenTheOpenAsSaveAsScene() => PrepareAndOpenTheOpenAsSaveAsScene(fileAccessSceneType);

    /// <summary>The back button: the editor after an import, the main menu otherwise (nothing while a help animation plays).</summary>
    public void BackButton()
    {
        if (AnimationPlayer.Instance.isPlaying) return;
        SoundsController.Instance.PlayClickSound();
        ResetExecutor();
        if (IsImporting) EditorState.Screens.ShowInGameScene(false);
        else EditorState.Screens.ShowMainMenu();
    }

    /// <summary>Saves under the field's name: a blank field asks for one, the auto-save name is refused.</summary>
    public void SaveIfFilenameNotEmpty()
    {
        if (!InventoryFileNameManager.AcceptNameOrSayWhy(InventoryFileNameManager.GetFilenameInputText(), out _)) return;
        if (OutOfMemoryManager.IsOutOfMemoryDisplayMessage()) return;
        DataSaver.Instance.TrySaveAsCreationFromUIFromSaveAsButton(executorAfter);
    }

    /// <summary>Puts a creation's name into the field; the auto-save name is never shown there.</summary>
    public static void UpdateCreationFilenameInUI(string dataFilename)
    {
        string name = dataFilename ?? "";
        if (name == FileNames.AutoSavedFilenameWithoutExtension || name == FileNames.AutoSavedFilename) return;
        InventoryFileNameManager.SetFilenameText(FilenameHelpers.RemoveTrailing(name, FileNames.CreationFileExtension));
    }

    public static void ClearFileNameField() => UpdateCreationFilenameInUI("");

    /// <summary>Empties the field when it names a creation whose file no longer exists.</summary>
    public static void CheckFileExistClearFieldIfNot()
    {
        string name = InventoryFileNameManager.GetFilenameInputText();
        if (string.IsNullOrWhiteSpace(name)) return;
        string path = CreationFileItemAccessor.GetFilePath(name);
        if (path.Length == 0 || !File.Exists(path)) InventoryFileNameManager.ResetFilenameText();
    }
}
