using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Localization;
using Plinthos.UI.Sounds;

namespace Plinthos.Files.Pictures;

/// <summary>
/// The background screen: one button per kind (plain colour, sky, picture) with the current one marked,
/// a sample of the background, the colour and picture choosers, and the way back to the editor.
/// </summary>
public class BackgroundSelectionScene : BaseBehaviour
{
    /// <summary>The tint of the current kind's button.</summary>
    public static readonly Color UnSelectedColor = new(0f, 0f, 0f, 1f);

    public BackgroundManager BackgroundManager;
    public Button BGFixedColorButton, BGSkyButton, BGPictureButton;
    /// <summary>The state colours of a kind's button, and of the current kind's.</summary>
    public ColorBlock NormalColors, SelectedColors;
    public Text TypeLabel;

    private BackgroundType currentBackgroundType = BackgroundType.SkyGradient;
    private BackgroundType backgroundTypeAtInitialization;
    private bool isInit;

    public BackgroundType CurrentBackgroundType => currentBackgroundType;

    /// <summary>The scene's background screen, or null.</summary>
    public static BackgroundSelectionScene Current => SceneGraph.Current?.FindObjectsOfType<BackgroundSelectionScene>(true).FirstOrDefault();

    /// <summary>The kinds the screen offers a button for.</summary>
    public static bool HasButton(BackgroundType type) => type is BackgroundType.FixedColor or BackgroundType.SkyGradient or BackgroundType.FixedPicture;

    private BackgroundManager Manager => BackgroundManager ??= BackgroundManager.Current;

    /// <summary>The rows of the internet search's side buttons, hidden until the search button shows them.</summary>
    public List<GameObject> GetPictureOnInternetPanel = new();

    private bool isGetPictureOnInternetPanelVisible;

    /// <summary>The side buttons of the internet search are shown.</summary>
    public bool IsGetPictureOnInternetPanelVisible => isGetPictureOnInternetPanelVisible;

    /// <summary>The search button: shows or hides the side buttons.</summary>
    public void SwitchGetPictureOnInternetPanelVisibility()
    {
        UI.Sounds.SoundsController.Instance.PlayClickSound();
        ShowGetPictureOnInternetPanel(!isGetPictureOnInternetPanelVisible);
    }

    /// <summary>What the side buttons take the place of while they show (the sample and the kinds' rows).</summary>
    public List<GameObject> HiddenWhileSearching = new();

    // The side buttons are built shown, so that their components are made with the scene, and hidden here.
    protected override void Start() => ShowGetPictureOnInternetPanel(false);

    private void ShowGetPictureOnInternetPanel(bool visible)
    {
        isGetPictureOnInternetPanelVisible = visible;
        foreach (var row in GetPictureOnInternetPanel) row?.SetActive(visible);
        foreach (var other in HiddenWhileSearching) other?.SetActive(!visible);
    }

    /// <summary>Pictures of the current category from any side, in the browser; the user saves one and picks it here.</summary>
    public void GetAnySidePicturesOnInternet()
    {
        UI.Sounds.SoundsController.Instance.PlayClickSound();
        Services.PicturesOnInternetAccessor.GoOnInternetToDownloadRelatedPictures(Services.SearchType.Any);
    }

    public void GetPicturesOnInternetFromFront() => Services.PicturesOnInternetAccessor.GoOnInternetToDownloadRelatedPictures(Services.SearchType.Front);
    public void GetPicturesOnInternetFromLeft() => Services.PicturesOnInternetAccessor.GoOnInternetToDownloadRelatedPictures(Services.SearchType.FromLeft);
    public void GetPicturesOnInternetFromRight() => Services.PicturesOnInternetAccessor.GoOnInternetToDownloadRelatedPictures(Services.SearchType.FromRight);
    public void GetPicturesOnInternetFromBack() => Services.PicturesOnInternetAccessor.GoOnInternetToDownloadRelatedPictures(Services.SearchType.FromBack);
    public void GetPicturesOnInternetFromTop() => Services.PicturesOnInternetAccessor.GoOnInternetToDownloadRelatedPictures(Services.SearchType.FromAbove);
    public void GetPicturesOnInternetFromBellow() => Services.PicturesOnInternetAccessor.GoOnInternetToDownloadRelatedPictures(Services.SearchType.FromBellow);

    /// <summary>The screen is shown: the kind it opened with decides where "OK" goes.</summary>
    public void Init()
    {
        ShowGetPictureOnInternetPanel(false);
        backgroundTypeAtInitialization = currentBackgroundType;
        HighlightCurrentBackgroundTypeButton(currentBackgroundType);
        Manager?.UpdateBackground(true);
    }

    /// <summary>A new creation: the sky, without a sound or a change mark.</summary>
    public void InitBg()
    {
        isInit = true;
        try
        {
            Manager?.Reinit();
            OnBackgroundTypeChange(BackgroundType.SkyGradient);
        }
        finally { isInit = false; }
    }

    public void ValidateBackground()
    {
        SoundsController.Instance.PlayClickSound();
        EditorState.Screens.ShowInGameScene(false);
    }

    /// <summary>The colour button: the colour kind, or, when it is on already, the colour picker.</summary>
    public void SetBgTypeAsFixedColorButton()
    {
        if (currentBackgroundType != BackgroundType.FixedColor) BackgroundTypeChangeAndSendCustomEvent(BackgroundType.FixedColor, false);
        else BGColorPickerButtonClick();
    }

    /// <summary>The colour picker on the background colour, over the editor.</summary>
    public void BGColorPickerButtonClick()
    {
        SoundsController.Instance.PlayClickSound();
        SelectedElements.Instance.DeselectSelectedElements(false);
        UI.RunModeActionSpecificator.Instance.CloseParameter();
        Services.CustomEventSender.Instance.SendSetBGColor();
        BackgroundTypeChangeAndSendCustomEvent(BackgroundType.FixedColor, false);
        EditorState.Screens.ShowInGameScene(false);
        ToolModeSelector.Instance.SetToolType(ToolModeType.BackgroundColorPicker);
        EditorState.Screens.InGameMenu?.ClearMenusIfOpen();
    }

    /// <summary>The sky button.</summary>
    public void SetBgTypeAsSky() => BackgroundTypeChangeAndSendCustomEvent(BackgroundType.SkyGradient, false);

    /// <summary>
    /// The picture button: the picture loaded before, when there is one; otherwise the picture chooser
    /// (the kind becomes the picture once one is picked).
    /// </summary>
    public void SetBgTypeAsPictureButton()
    {
        if (Manager?.BGTexture != null && currentBackgroundType != BackgroundType.FixedPicture)
            BackgroundTypeChangeAndSendCustomEvent(BackgroundType.FixedPicture, false);
        else LoadPictureButtonClick();
    }

    /// <summary>Opens the picture chooser for a background picture.</summary>
    public void LoadPictureButtonClick()
    {
        SoundsController.Instance.PlayClickSound();
        Services.CustomEventSender.Instance.SendSetBGPicture();
        PictureSelector.Instance.OpenSelectPicturesAction(PictureOpenType.ForBackground);
    }

    /// <summary>A tap on the sample: the picture chooser over a picture, the colour picker over a colour, nothing over the sky.</summary>
    public void BackgroundSampleButtonAction()
    {
        SoundsController.Instance.PlayClickSound();
        if (currentBackgroundType == BackgroundType.FixedPicture) PictureSelector.Instance.OpenSelectPicturesAction(PictureOpenType.ForBackground);
        else if (currentBackgroundType == BackgroundType.FixedColor)
        {
            EditorState.Screens.ShowInGameScene(false);
            ToolModeSelector.Instance.SetToolType(ToolModeType.BackgroundColorPicker);
        }
    }

    public void SetBgTypeAsFixedColor() => BackgroundTypeChangeAndSendCustomEvent(BackgroundType.FixedColor, false);

    public void SetBgTypeAsFixedColor(bool fromInit) => BackgroundTypeChangeAndSendCustomEvent(BackgroundType.FixedColor, fromInit);

    public void SetBgTypeAsPicture() => BackgroundTypeChangeAndSendCustomEvent(BackgroundType.FixedPicture, false);

    public void SetBgTypeAsSelfieCamera() => BackgroundTypeChangeAndSendCustomEvent(BackgroundType.FrontCamera, false);

    public void SetBgTypeAsBackCamera() => BackgroundTypeChangeAndSendCustomEvent(BackgroundType.BackCamera, false);

    public void SetBgTypeAsCrazy() => BackgroundTypeChangeAndSendCustomEvent(BackgroundType.CrazyBackground, false);

    /// <summary>A new kind, and its analytics event unless it is the new creation's own.</summary>
    public void BackgroundTypeChangeAndSendCustomEvent(BackgroundType type, bool fromInit)
    {
        OnBackgroundTypeChange(type);
        if (!fromInit) Services.CustomEventSender.Instance.SendSetBGtype(type);
    }

    /// <summary>A new kind chosen: shown, the creation changed, the ground shown or hidden with it.</summary>
    public void OnBackgroundTypeChange(BackgroundType type)
    {
        if (!isInit) SoundsController.Instance.PlayClickSound();
        SetBackgroundType(type);
        if (!isInit) DataSaver.Instance.SomethingHasChanged();
        Menus.CurrentCreationScene.Current?.ShowSaveButton(true);
        EditorState.Screens.InGameMenu?.SetMenuButtonsBackgroundColor();
        ShowHideGroundAndWorldAxisBasedOnBackgroundType(type);
    }

    /// <summary>Marks the kind's button and shows the kind.</summary>
    public void SetBackgroundType(BackgroundType type)
    {
        HighlightCurrentBackgroundTypeButton(type);
        if (Manager == null) Log.Error("BackgroundManager no set");
        else Manager.SetBackgroundType(type, true);
        currentBackgroundType = type;
        if (TypeLabel != null && LocalizationManager.IsReady) TypeLabel.Value = LocalizationManager.Instance.GetLocalizedValue("BackgroundType") + " " + TypeName(type);
    }

    /// <summary>The localised name of a kind.</summary>
    public static string TypeName(BackgroundType type)
    {
        if (!LocalizationManager.IsReady) return type.ToString();
        return LocalizationManager.Instance.GetLocalizedValue(type switch
        {
            BackgroundType.FixedColor => "Bg1Color",
            BackgroundType.FixedPicture => "BgPicture",
            BackgroundType.FrontCamera => "BgSelfie",
            BackgroundType.BackCamera => "BgBackCamera",
            _ => "BgSky",
        });
    }

    public void HighlightCurrentBackgroundTypeButton(BackgroundType type)
    {
        var current = type switch
        {
            BackgroundType.FixedColor => BGFixedColorButton,
            BackgroundType.FixedPicture => BGPictureButton,
            BackgroundType.SkyGradient => BGSkyButton,
            _ => null,
        };
        foreach (var button in new[] { BGFixedColorButton, BGSkyButton, BGPictureButton })
            if (button != null) button.Colors = button == current ? SelectedColors : NormalColors;
    }

    /// <summary>The flat ground and the axes show under a colour or the sky, not over a picture.</summary>
    public static void ShowHideGroundAndWorldAxisBasedOnBackgroundType(BackgroundType type)
    {
        var switcher = WorkshopToWorldSwitchGridManager.Instance;
        if (!switcher.isInWorkshop) return;
        if (type == BackgroundType.FixedPicture) switcher.HideFlatGroundAndWorldAxis();
        else switcher.ShowFlatGroundAndWorldAxis();
    }
}
