using Plinthos.Engine.Rendering;
using Plinthos.Files.Configuration;
using Plinthos.Help;
using Plinthos.Menus;

namespace Plinthos.Files.Pictures;

/// <summary>A creation's thumbnail: read for the lists, and taken again once a creation was opened.</summary>
public static class CreationPictureLoader
{
    /// <summary>The thumbnail of a creation or model as a texture, or null when it has none (or it cannot be read).</summary>
    public static Texture2D GetTexture(string creationFilename, bool fromModels)
    {
        if (string.IsNullOrWhiteSpace(creationFilename)) return null;
        return PicturesHelpers.GetTextureFromPath(PictureFileAccessor.GetSmallPictureFilePath(creationFilename, fromModels));
    }

    /// <summary>
    /// After a creation was opened: a new thumbnail of the opened scene (so the lists show the creation as
    /// it is now), taken once its first frame was drawn, then the screen to go to. The auto-saved creation counts
    /// under the previous file name.
    /// </summary>
    public static void LoadOrCreateCreationPicture(string creationFilename, bool fromModels, SceneTypes sceneToRedirect)
    {
        string name = creationFilename ?? "";
        if (name == FileNames.AutoSavedFilename)
        {
            name = ConfigurationManager.Instance.GetConfigurationData().PreviousFileName ?? "";
            if (string.IsNullOrWhiteSpace(name)) return;
        }
        if (string.IsNullOrWhiteSpace(name)) return;
        // The stored picture serves only a creation opened by the guide: it is read only then.
        var texture = UserGuideManager.Instance.isUserGuideUsed ? GetTexture(name, fromModels) : null;
        if (texture != null)
        {
            CurrentCreationScene.Current?.SetTextureInCreationPicture(texture);
            EditorState.Screens.RedirectTo(sceneToRedirect, true);
            return;
        }
        EditorState.Screens.EnableCurrentCreationScene();
        if (!fromModels && string.IsNullOrWhiteSpace(DataSaver.Instance.CurrentCreationFilename))
        {
            EditorState.Screens.RedirectTo(sceneToRedirect, false);
            return;
        }
        // A guide prepares its steps around the picture: its capture is taken at once, as the guide expects.
        if (UserGuideManager.Instance.isUserGuideUsed)
        {
            ScreenShotManager.Instance.CaptureScreenshot(fromModels, sceneToRedirect, true, true, PostAction.NoAction, name, false);
            return;
        }
        // The editor comes first, as the picture's capture would show it; the picture is taken after the first frame,
        // so that the user is not kept waiting for it.
        if (sceneToRedirect == SceneTypes.InGame) EditorState.Screens.ShowInGameScene(true);
        ScreenShotManager.Instance.CaptureScreenshotAfterNextFrame(fromModels, sceneToRedirect, true, true, PostAction.NoAction, name);
    }
}
