using Plinthos.Engine.Core;
using Plinthos.Files.Pictures;
using Plinthos.Frame;

namespace Plinthos.Files;

/// <summary>Starts the captures of the editor view: thumbnails of creations and models, pictures for the gallery.</summary>
public sealed class ScreenShotManager
{
    private static ScreenShotManager instance;

    public static ScreenShotManager Instance => instance ??= AppScope.Track(new ScreenShotManager(), () => instance = null);

    private ScreenShotManager()
    {
        CreationLog.Singleton(this);
        screenshotButtonsHandler = ScreenshotButtonsHandler.Current;
    }

    private ScreenshotButtonsHandler screenshotButtonsHandler;

    /// <summary>The capture component of the scene (found again if the one found first is gone).</summary>
    public ScreenshotButtonsHandler Handler
    {
        get
        {
            if (screenshotButtonsHandler == null || screenshotButtonsHandler.IsDestroyed) screenshotButtonsHandler = ScreenshotButtonsHandler.Current;
            return screenshotButtonsHandler;
        }
    }

    /// <summary>The saver of the latest thumbnail capture; null until the first one of the run. Save-as and export keep their picture here.</summary>
    public ToFileTextureSaver ToFileTextureSaver { get; private set; }

    /// <summary>Captures the view for a thumbnail and hands it to a new saver with these values.</summary>
    public void CaptureScreenshot(bool fromModels, SceneTypes sceneToRedirect, bool isSquared, bool shouldUpdateModelsList, PostAction postAction,
        string filename, bool isCreatingHighResPicture, Action then = null)
    {
        var saver = new ToFileTextureSaver(fromModels, sceneToRedirect, shouldUpdateModelsList, postAction, filename, isCreatingHighResPicture) { Then = then };
        ToFileTextureSaver = saver;
        var handler = Handler;
        if (handler == null)
        {
            Log.Error("No capture component in the scene; no picture taken");
            return;
        }
        handler.CaptureScreenShot(saver, isSquared);
    }

    /// <summary>A square thumbnail capture that returns to the editor and refreshes the lists.</summary>
    public void ToInGameScreenCapture(bool fromModel, PostAction postAction, string filename, Action then = null) =>
        CaptureScreenshot(fromModel, SceneTypes.InGame, true, true, postAction, filename, false, then);

    /// <summary>Captures the view (whole or square) and saves it into the user's pictures folder, then shows its sample or the share screen.</summary>
    public void ScreenShot(bool isSquared, bool redirectToShareScene)
    {
        var handler = Handler;
        if (handler == null)
        {
            Log.Error("No capture component in the scene; no picture taken");
            return;
        }
        handler.CaptureScreenShot(new SaveTextureInGallery(redirectToShareScene), isSquared);
    }

    /// <summary>The store screenshot of the next language; comes later.</summary>
    public void ScreenshotNextLanguage() => ComesLater.Say("ScreenShotManager.ScreenshotNextLanguage");
}
