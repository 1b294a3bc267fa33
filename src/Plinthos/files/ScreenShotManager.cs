using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Files.Pictures;

namespace Plinthos.Files;

/// <summary>Starts the captures of the editor view: thumbnails of creations and models, pictures for the gallery.</summary>
public sealed class ScreenShotManager
{
    private static readonly AppStatic<ScreenShotManager> instanceSlot = new();
    private static ScreenShotManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ScreenShotManager Instance => instance ??= new ScreenShotManager();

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
        string filename, bool isCreatingHighResPicture, Action then = null) =>
        Capture(fromModels, sceneToRedirect, isSquared, shouldUpdateModelsList, postAction, filename, isCreatingHighResPicture, then, false);

    /// <summary>As <see cref="CaptureScreenshot"/>, the capture begun once this frame was drawn and the next one begins.</summary>
    public void CaptureScreenshotAfterNextFrame(bool fromModels, SceneTypes sceneToRedirect, bool isSquared, bool shouldUpdateModelsList,
        PostAction postAction, string filename) =>
        Capture(fromModels, sceneToRedirect, isSquared, shouldUpdateModelsList, postAction, filename, false, null, true);

    private void Capture(bool fromModels, SceneTypes sceneToRedirect, bool isSquared, bool shouldUpdateModelsList, PostAction postAction,
        string filename, bool isCreatingHighResPicture, Action then, bool afterNextFrame)
    {
        var saver = new ToFileTextureSaver(fromModels, sceneToRedirect, shouldUpdateModelsList, postAction, filename, isCreatingHighResPicture) { Then = then };
        ToFileTextureSaver = saver;
        var handler = Handler;
        if (handler == null)
        {
            Log.Error("No capture component in the scene; no picture taken");
            return;
        }
        if (!afterNextFrame)
        {
            handler.CaptureScreenShot(saver, isSquared);
            return;
        }
        // Only the latest open's picture is taken, and only in the editor.
        latestDeferred = saver;
        handler.CaptureScreenShotAfterNextFrame(saver, isSquared, () =>
        {
            bool wanted = ReferenceEquals(latestDeferred, saver) && EditorState.Screens.IsInGame;
            if (ReferenceEquals(latestDeferred, saver)) latestDeferred = null;
            return wanted;
        });
    }

    private ToFileTextureSaver latestDeferred;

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

    // ---- the store pictures: one picture per interface language, with its caption over the view

    private static readonly AppStatic<bool> test1Language = new(true);

    /// <summary>A store-picture run takes Spanish only (on), or every language (off).</summary>
    public static bool Test1Language { get => test1Language.Value; set => test1Language.Value = value; }

    private int _languageIndex;
    private int _lastLanguage = (int)LanguageType.sw;
    private int _screenshotIndex;

    /// <summary>Takes store picture <paramref name="screenshotIndex"/> (1 to 6) in Spanish, or in every language one after another.</summary>
    public void Screenshot(int screenshotIndex)
    {
        if (Test1Language)
        {
            _lastLanguage = 0;
            Screenshot(LanguageType.es, screenshotIndex);
            return;
        }
        _lastLanguage = (int)LanguageType.sw;
        PicturesFileNamesAccessor.GetOrCreateSmallPicturesFolderPath(false);
        _screenshotIndex = screenshotIndex;
        _languageIndex = -1;
        ScreenshotNextLanguage();
    }

    /// <summary>The store picture of the next language (the keys-only language is skipped); past the last one, the run ends in English.</summary>
    public void ScreenshotNextLanguage()
    {
        _languageIndex++;
        if (_languageIndex == (int)LanguageType.no) _languageIndex++;
        if (_languageIndex <= _lastLanguage)
        {
            Screenshot((LanguageType)_languageIndex, _screenshotIndex);
            return;
        }
        Handler?.End();
        UI.Localization.LanguageManager.Instance.SetLanguage(LanguageType.en);
    }

    /// <summary>Store picture <paramref name="index"/> in that language: its caption over the whole view, written full size into the language's folder.</summary>
    public void Screenshot(LanguageType language, int index)
    {
        string caption = ScreenshotTextGetter.GetScreenshotText(language, index);
        var handler = Handler;
        handler?.Prepare(caption, language);
        int fileNumber = index == 4 ? 5 : index == 5 ? 4 : index;
        string name = language + "/" + fileNumber + "_" + Engine.Device.Clock.Now.ToString("yyyy-MM-dd_HHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        // The language's folder is made for the run, so the pictures land whatever the folder switch says.
        PicturesFileNamesAccessor.CreateLanguageFolder(PicturesFileNamesAccessor.GetOrCreateSmallPicturesFolderPath(false), language);
        CaptureScreenshot(false, SceneTypes.InGame, false, false, PostAction.NextLanguage, name, true);
    }
}
