/*
 * Fills the sample image after a capture and ends its display by a named timer or by a tap,
 * whichever comes first. The flag and the timer belong together: a capture sets both, and a tap
 * clears both before opening the share screen. The share and gallery buttons pass their work to
 * ScreenCaptureSharer, which holds the path of the picture.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI;
using Plinthos.UI.Localization;
using Plinthos.UI.Sounds;

namespace Plinthos.Files.Pictures;

/// <summary>The small sample of a picture just taken, over the editor for 8 seconds; a tap opens the share screen.</summary>
public class ScreenshotSamplePicManager : BaseBehaviour
{
    /// <summary>Seconds the sample stays shown.</summary>
    public const float durationToKeepScreenShotSampleDisplayed = 8f;
    public const string HideTimerName = "HideScreenShotSamplePicture";

    public Image ScreenShotSamplePicture;
    /// <summary>The label of the share button beside the sample.</summary>
    public Text ShareButtonText;

    private static readonly AppStatic<bool> stillNeedToHide = new(false);

    /// <summary>The sample waits for its delayed hide.</summary>
    public static bool stillNeedToHideScreenshotSamplerPicture { get => stillNeedToHide.Value; private set => stillNeedToHide.Value = value; }

    public static ScreenshotSamplePicManager Current => SceneGraph.Current?.FindObjectsOfType<ScreenshotSamplePicManager>(true).FirstOrDefault();

    /// <summary>
    /// Also fills the share screen, so a later tap only has to open it. Orientation 1 means the
    /// picture is not turned.
    /// </summary>
    public void DisplayScreenShotSamplePicture(Texture2D texture)
    {
        SoundsController.Instance.PlayClickSound();
        ShareScreenshotScene.Current?.SetTexture(texture, 1, ScreenCaptureSharer.Path);
        SetScreenshotPicture(texture);
        if (ShareButtonText != null && LocalizationManager.IsReady) ShareButtonText.Value = LocalizationManager.Instance.GetLocalizedValue("ShareTitle");
        // Drops the countdown of an earlier picture: a second one taken after 5 seconds stays
        // until second 13, not 8.
        CancelTimer(HideTimerName);
        stillNeedToHideScreenshotSamplerPicture = true;
        StartTimer(HideTimerName, durationToKeepScreenShotSampleDisplayed, HideScreenShotSamplePicture);
    }

    /// <summary>
    /// Changes only the image, not the flag or the timer, so a picture picked from the gallery can
    /// use it without starting a countdown.
    /// </summary>
    public void SetScreenshotPicture(Texture2D texture)
    {
        if (ScreenShotSamplePicture == null) return;
        ScreenShotSamplePicture.Texture = texture;
        ScreenShotSamplePicture.Color = Color.White;
        ScreenShotSamplePicture.PreserveAspect = true;
    }

    public void HideScreenShotSamplePicture()
    {
        // Once a tap has cleared the flag, a late call changes neither the sample nor the tool
        // title.
        if (!stillNeedToHideScreenshotSamplerPicture) return;
        InGameUIHandler.Instance.DisplaySamplePic(false);
        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        stillNeedToHideScreenshotSamplerPicture = false;
    }

    /// <summary>The sample was tapped: the share screen, the sample gone.</summary>
    public void PictureSampleClick()
    {
        SoundsController.Instance.PlayClickSound();
        stillNeedToHideScreenshotSamplerPicture = false;
        CancelTimer(HideTimerName);
        Services.CustomEventSender.Instance.SendOpenScreenShotView();
        InGameUIHandler.Instance.DisplaySamplePic(false);
        InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        EditorState.Screens.ShowShareScreenshotScene();
    }

    /// <summary>
    /// Shares the file at ScreenCaptureSharer.Path, the last one saved or picked, not the texture
    /// on display.
    /// </summary>
    public void SharePicture()
    {
        SoundsController.Instance.PlayClickSound();
        ScreenCaptureSharer.Instance.ShareScreenShot();
        Services.CustomEventSender.Instance.SendPictureShared();
    }

    /// <summary>
    /// Does nothing more than click and report when the chooser is missing or already open.
    /// </summary>
    public void OpenGallery()
    {
        SoundsController.Instance.PlayClickSound();
        ScreenCaptureSharer.Instance.AccessGalleryToGetPictureToShare();
        Services.CustomEventSender.Instance.SendOpenGallery();
    }
}
