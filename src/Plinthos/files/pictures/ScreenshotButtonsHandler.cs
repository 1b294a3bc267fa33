using System.Collections;
using Plinthos.Engine.Core;
using Plinthos.Engine.Loop;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Files.Pictures;

/// <summary>
/// Takes every picture of the editor's view (thumbnails, gallery pictures): it prepares the editor for a
/// clean picture (navigation mode, interface hidden, selection cleared), waits until the frame has been
/// drawn, reads it (the whole screen or its centred square), puts everything back and hands the picture
/// to an executor. The capture ends in the frame it started in, once that frame is drawn.
/// </summary>
public class ScreenshotButtonsHandler : BaseBehaviour
{
    /// <summary>The pause added after a capture while the first models are handed out, in seconds.</summary>
    public const float RewardPauseSeconds = 1.1f;

    private static readonly AppStatic<bool> isTakingScreenShot = new(false);
    private static readonly AppStatic<bool> isScreenShooting = new(false);

    /// <summary>A capture is under way (from its start until its picture has been handed on).</summary>
    public static bool IsTakingScreenShot { get => isTakingScreenShot.Value; private set => isTakingScreenShot.Value = value; }

    /// <summary>The interface is hidden for a capture and the frame has not been read yet.</summary>
    public static bool IsScreenShooting { get => isScreenShooting.Value; private set => isScreenShooting.Value = value; }

    /// <summary>The selection saved at the start of the latest capture, selected again after it.</summary>
    public List<GeneratedElement> activeSelectedElements = new();

    /// <summary>The developer's store-picture buttons (shown only with their switch on), and the caption over a store picture.</summary>
    public Engine.Scene.GameObject ScreenshotButtonsContainer, ScreenshotTextContainerGO, ScreenshotStandardTextGO;

    /// <summary>The caption's two text fields: a rich one and a plain one.</summary>
    public Engine.UI.Text ScreenshotRichText, ScreenshotStandardText;

    /// <summary>Before a store picture: the developer buttons go, the caption shows over the view.</summary>
    public void Prepare(string text, Core.LanguageType languageType)
    {
        ScreenshotButtonsContainer?.SetActive(false);
        ScreenshotTextContainerGO?.SetActive(true);
        ScreenshotStandardTextGO?.SetActive(true);
        // The caption's writing direction is the language's: it was made current just before.
        foreach (var field in new[] { ScreenshotRichText, ScreenshotStandardText })
            if (field != null) field.Value = text ?? "";
    }

    /// <summary>After the store pictures: the developer buttons again, no caption.</summary>
    public void End()
    {
        ScreenshotButtonsContainer?.SetActive(Core.Constants.ShouldShowStoreScreenshotButtons);
        ScreenshotTextContainerGO?.SetActive(false);
    }

    /// <summary>Captures taken since the app started (diagnostics and tests).</summary>
    public int CapturesDone { get; private set; }

    /// <summary>The handler of the scene, or null before the scene is built.</summary>
    public static ScreenshotButtonsHandler Current => Engine.Scene.SceneGraph.Current?.FindObjectOfType<ScreenshotButtonsHandler>();

    /// <summary>Starts a capture whose picture goes to the executor; returns at once.</summary>
    public void CaptureScreenShot(IOnTextureExecutor onTextureExecutor, bool isSquared)
    {
        runningCaptures++;
        EditorState.Screens.ShowInGameScene(true);
        // A model given as a reward is pictured in the workshop; the world comes back after the picture.
        wasIn3DWorld = Services.FreeModelsManager.Instance.IsRewarding && Play.WorkshopToWorldSwitchGridManager.Instance.SetWorkShopIfIn3DWorld();
        // The view the reward picture starts from (the model's own framing), given back after it.
        if (Services.FreeModelsManager.Instance.IsRewarding) viewBeforeReward = MainCameraOrNull()?.GetCameraData();
        ToolModeSelector.Instance.SaveToolmodeType();
        // The selection is kept before the neutral mode, which lets go of an unlocked one.
        activeSelectedElements = SelectedElements.Instance.GetActiveSelectedElements();
        if (ToolModeTester.IsInNavigateByClickMode()) Play.NavigateElementByClickHighlighter.Instance.ClearHighlightings();
        else ToolModeSelector.Instance.SetNavigationMode();
        StartRoutine(CaptureScreenShotInner(onTextureExecutor, isSquared), nameof(CaptureScreenShotInner));
    }

    /// <summary>
    /// Starts a capture as <see cref="CaptureScreenShot"/> does, but only once the frame being made now has been drawn
    /// and the next one has begun, and only if <paramref name="stillWanted"/> then says so (the user may have left the
    /// screen meanwhile, and is not taken back for a picture): an opened creation shows the editor as the user will
    /// work in it first, and its picture is taken after. The capture counts as under way from now on, so a capture
    /// asked for meanwhile waits for it (<see cref="WhenIdle"/>), as it would for one started at once.
    /// </summary>
    public void CaptureScreenShotAfterNextFrame(IOnTextureExecutor onTextureExecutor, bool isSquared, Func<bool> stillWanted)
    {
        runningCaptures++;
        StartRoutine(AfterNextFrame(onTextureExecutor, isSquared, stillWanted), nameof(AfterNextFrame));
    }

    private IEnumerator AfterNextFrame(IOnTextureExecutor onTextureExecutor, bool isSquared, Func<bool> stillWanted)
    {
        yield return WaitFrameDrawn.Instance;
        yield return null;
        runningCaptures--;
        if (stillWanted()) CaptureScreenShot(onTextureExecutor, isSquared);
        else
        {
            Log.Info("The opened creation's picture is not taken: the editor was left before it");
            RunWhenIdle();
        }
    }

    /// <summary>The capture switched the view from the 3D world to the workshop and switches it back.</summary>
    public bool wasIn3DWorld;

    // The first models or a reward model are being pictured: the gift sound and a pause come with each picture.
    private static bool IsRewardCapture => SmallPicturesBuilder.Instance.IsLoadingFirstModel || Services.FreeModelsManager.Instance.IsRewarding;

    private IEnumerator CaptureScreenShotInner(IOnTextureExecutor onTextureExecutor, bool isSquared)
    {
        IsTakingScreenShot = true;
        bool hide = GameSceneButtonsMB.HideUIDuringScreenshot;
        if (hide) HideButtons();
        IsScreenShooting = true;
        // The picture's frame is drawn with the finest settings: anti-aliasing, shadows, detail.
        Menus.GraphicsQualitySetter.Instance.SaveAndIncreaseGraphicsQualitySettings(Menus.QualityType.ScreenShot);
        // What the rest of this frame shows again (a menu that closes after its button started the capture
        // lays the editor's buttons out anew) is hidden once more, last thing before the frame is drawn.
        yield return WaitEndOfFrame.Instance;
        if (hide) HideButtons();
        yield return WaitFrameDrawn.Instance;

        Texture2D texture;
        try { texture = ScreenShooter.CaptureScreen(isSquared, onTextureExecutor?.CaptureShrink ?? 1); }
        finally
        {
            IsScreenShooting = false;
            Menus.GraphicsQualitySetter.Instance.RestoreGraphicsQualitySettings();
        }
        if (IsRewardCapture)
        {
            SoundsController.Instance.PlayDailyRewardSound();
            yield return new WaitSeconds(RewardPauseSeconds);
        }

        // The editor comes back whatever the executor does, so a failing one leaves no hidden interface behind.
        try
        {
            DisplayButtons();
            CapturesDone++;
            if (onTextureExecutor == null) Log.Error("CaptureScreenShotInner - onTextureExecutor is null");
            else onTextureExecutor.Execute(texture);
            if (Services.FreeModelsManager.Instance.IsRewarding) ResetWorld();
        }
        finally
        {
            // The selection comes back as it was: a picture changes nothing of the creation, not even the place of an
            // element physics or a walk has moved since it was stored.
            StoredPlaceReads.Without(() =>
            {
                foreach (var element in activeSelectedElements)
                    if (element != null && !element.isRemoved) element.Select(true, true);
            });
            InfoManager.Instance.ShowInfoText();
            IsTakingScreenShot = false;
            runningCaptures--;
            RunWhenIdle();
        }
    }

    // Captures begun and not ended yet (an executor may begin the next one before its own routine ends).
    private int runningCaptures;
    private readonly Queue<Action> whenIdle = new();

    /// <summary>Whether no capture is under way.</summary>
    public bool IsIdle => runningCaptures <= 0;

    /// <summary>
    /// Runs the action once no capture is under way: at once when none is, else as soon as the last one has
    /// given the editor back. A capture asked for right after another (a load's own picture, then the
    /// browser's) so starts from the editor as the user left it, not from the first one's neutral mode.
    /// </summary>
    public void WhenIdle(Action action)
    {
        if (action == null) return;
        if (IsIdle)
        {
            action();
            return;
        }
        whenIdle.Enqueue(action);
    }

    private void RunWhenIdle()
    {
        while (IsIdle && whenIdle.Count > 0)
        {
            var action = whenIdle.Dequeue();
            try { action(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>
    /// Clears the screen for the picture: selection (unless navigating by click), handles, interface, corner picture,
    /// energy bar and the info line's passing message (a "saved" notice would otherwise be in the next picture).
    /// </summary>
    public void HideButtons()
    {
        var message = InfoManager.Instance.MB?.MessageTextGO;
        if (message is { ActiveSelf: true })
        {
            messageWasShown = true;
            message.SetActive(false);
        }
        if (!ToolModeTester.IsInNavigateByClickMode()) SelectedElements.Instance.DeselectSelectedElements(true);
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        InGameUIHandler.Instance.ClearScreen();
        var corner = PictureModelSelectionScene.Current;
        cornerButtonWasShown = corner?.CornerPictureButton?.ActiveSelf == true;
        corner?.DisplayCornerPicture(false);
        Help.HelpTutoFieldDisplayer.Instance.HideTutorialButtons();
        Help.UserGuideManager.Instance.HideModelTemporarily();
        EditorState.Editor?.HideEnergyBar();
    }

    /// <summary>Puts the interface back after the picture.</summary>
    public void DisplayButtons()
    {
        var corner = PictureModelSelectionScene.Current;
        if (corner != null && corner.IsCornerPictureUsed)
        {
            corner.DisplayCornerPictureIfUsed();
            // Its close button comes back as it was before the picture.
            if (cornerButtonWasShown) corner.CornerPictureButton?.SetActive(true);
        }
        cornerButtonWasShown = false;
        // The passing message comes back for the rest of its time; one whose time ran out during the picture stays hidden.
        var info = InfoManager.Instance.MB;
        if (messageWasShown && info is { MessageIsShown: true }) info.MessageTextGO?.SetActive(true);
        messageWasShown = false;
        InfoManager.Instance.HideAll(false);
        InGameUIHandler.Instance.UnClearScreen();
        Help.HelpTutoFieldDisplayer.Instance.DisplayOrHideTutorialButtons();
        Help.UserGuideManager.Instance.HandleUserGuideVisibility();
        EditorState.Editor?.UpdateEnergyBarVisibility();
    }

    private bool cornerButtonWasShown;
    private bool messageWasShown;

    private static CameraControl.MainCamera MainCameraOrNull() => Engine.Scene.SceneGraph.Current?.FindObjectOfType<CameraControl.MainCamera>();
    private Model.CameraData viewBeforeReward;

    /// <summary>
    /// After a reward model's picture: the view it was taken from, the user's elements as the active set with
    /// the help world emptied (a lesson may have been showing), the 3D world again if the capture left it, the
    /// new model selected in the browser and the creation's own lights.
    /// </summary>
    public void ResetWorld()
    {
        // The reward model is opened as the current creation: the view to go back to is the one the picture
        // started from (its own framing), not a view kept from before.
        var camera = MainCameraOrNull();
        if (camera != null && viewBeforeReward != null) camera.LoadCameraPositionAndAngle(viewBeforeReward, FileVersion.V00009);
        viewBeforeReward = null;
        var animations = Help.AnimationInitializer.Instance;
        animations.UseGeneratedElements(true);
        if (wasIn3DWorld) Play.WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        wasIn3DWorld = false;
        GeneratedElementsManager.Instance.ClearAnimationGeneratedElements();
        animations.DeleteAndRecreateHelpWorld();
        Menus.InventoryMB.Current?.SelectNewModel();
        animations.ReloadLightingAfterAnimationEnded();
    }
}
