/*
 * Encodes a captured texture as PNG, stores it in the gallery and hands it to the sample, then
 * ends on the share screen or with the sample over the editor, as the constructor's flag chooses.
 */
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.UI;

namespace Plinthos.Files.Pictures;

/// <summary>Saves a captured picture into the user's pictures folder (the app's album) and shows its sample, or the share screen.</summary>
public sealed class SaveTextureInGallery : IOnTextureExecutor
{
    private readonly bool redirectToShareScreen;

    public SaveTextureInGallery(bool redirectToShareScreen) => this.redirectToShareScreen = redirectToShareScreen;

    public void Execute(Texture2D texture)
    {
        string name = ScreenshotNameManager.Instance.GetFileName();
        string path = Gallery.SaveImage(texture.EncodeToPng(), Constants.PictureFilenameStart, name);
        // A null path leaves the earlier file as the one to share. This is set before the sample
        // is filled, because that step reads it for the share screen's text.
        if (path != null) ScreenCaptureSharer.Path = path;
        var sample = ScreenshotSamplePicManager.Current;
        sample?.DisplayScreenShotSamplePicture(texture);
        InGameUIHandler.Instance.Display3DButtonsAndSelectedElementActions(false);
        if (redirectToShareScreen)
        {
            EditorState.Screens.ShowShareScreenshotScene();
            InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
            return;
        }
        InfoManager.Instance.SetToolInfo(ActionType.ScreenShotTaken);
        InGameUIHandler.Instance.DisplaySamplePic(true);
    }
}
