using Plinthos.Engine.Core;
using Plinthos.Files.Pictures;
using Plinthos.Menus;
using Plinthos.UI.Messages;

namespace Plinthos.Files;

/// <summary>
/// Deletes a user creation with its thumbnail, background and corner pictures: the creation being edited
/// (which then starts afresh) or the one selected in the creations list (the current creation stays).
/// </summary>
public static class CreationFileDeleter
{
    /// <summary>Raised with the name (without extension) of each deleted creation, so that lists refresh.</summary>
    private static readonly AppStatic<Action<string>> creationDeletedSlot = new();
    public static event Action<string> CreationDeleted { add => creationDeletedSlot.Value += value; remove => creationDeletedSlot.Value -= value; }

    /// <summary>Deletes the current creation's file and pictures, then starts afresh.</summary>
    public static void ReallyDeleteFile()
    {
        if (!CreationFileNamesAccessor.GetCreationFilePath(out string path))
        {
            EditorState.Screens.OpenTheOpenCreationScene(FileAccessSceneType.OpenUserGuideModel);
            return;
        }
        string name = FilenameHelpers.RemoveTrailing(DataSaver.Instance.CurrentCreationFilename ?? "", ".qx3");
        DeleteFileAndPicture(path, name);
        PictureInLocalSaver.Instance.DeleteLocalBGPictureFile();
        DeleteBGPictureAndCornerPicture(name);
        var mainMenu = EditorState.Screens.MainMenuScene;
        mainMenu.IsCurrentCreation = false;
        EditorState.Actions.ReinitEverything(firstStart: false, fromAnim: false, resetCamera: true);
        mainMenu.InitButtons();
        if (CreationFileNamesAccessor.GetNumberOfUserCreations() < 1) EditorState.Screens.ShowMainMenu();
        else EditorState.Screens.OpenTheOpenCreationScene(FileAccessSceneType.OpenUserCreation);
        // Shown last: the re-initialisation closes any message box that was open.
        MessagesManager.Instance.DisplayFileDeletedMessage();
        // The reminders speak of the user's creations: one fewer changes them.
        Services.Notifications.NotificationsManager.Instance.CreateSendComeBackRecurrentNotifications();
    }

    /// <summary>Deletes the creation selected in the list; the current creation keeps its elements (and loses the file, when it was this one).</summary>
    public static void ReallyDeleteFile2()
    {
        string name = InventoryMB.CurrentModelFilename;
        if (!FilenameHelpers.IsPlainFileName(name))
        {
            Log.Error("Unexpected selected model name '" + name + "'");
            return;
        }
        CreationFileNamesAccessor.GetCreationFilePath(name, out string path);
        DeleteFileAndPicture(path, name);
        DeleteBGPictureAndCornerPicture(name);
        // The creation being edited keeps its elements, but not the file just deleted.
        DataSaver.Instance.ForgetDeletedFile(name);
        InventoryMB.Current?.DeleteSelectedModelButton();
        EditorState.Screens.MainMenuScene.InitButtons();
        // Back to the browser the deletion was asked from.
        EditorState.Screens.ShowOpenAsSceneWithoutChangeOpen();
    }

    /// <summary>The list item, the file and the thumbnail of a user creation.</summary>
    public static void DeleteFileAndPicture(string path, string name)
    {
        creationDeletedSlot.Value?.Invoke(name);
        if (!string.IsNullOrEmpty(path)) DeleteFileManager.DeleteFile(path);
        DeleteThumbnailPicture(name);
    }

    /// <summary>The creation's background and corner pictures, whatever their picture extension.</summary>
    public static void DeleteBGPictureAndCornerPicture(string name)
    {
        foreach (var picture in PicturesFileNamesAccessor.GetCreationPictures(name)) DeleteFileManager.DeleteFile(picture);
    }

    public static void DeleteThumbnailPicture(string name)
    {
        string path = ToFileTextureSaver.GetThumbnailPicturePath(false, name);
        if (path.Length > 0) DeleteFileManager.DeleteFile(path);
    }
}
