/*
 * Keeps one boolean per menu panel and treats these flags as the state of the menu: click handlers
 * change the flags, then UpdatePanelsVisibility copies them to the panel objects and repaints the
 * button backgrounds. A flag changed without that call leaves the screen as it was. The action
 * handlers mostly close the menu first and then hand over to the main-menu screen or another
 * manager, which does the work. InGameToolsMenu also closes the menu, through ClearMenus, when its
 * own panels change. The effects volume is independent of the panels: the slider holds the value,
 * and GetVolume reads it from there.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI.Sounds;
using Plinthos.UI;
using Plinthos.UI.Localization;

namespace Plinthos.Frame;

/// <summary>
/// The menu that opens over the editor: a main panel whose buttons open sub-panels (file, creation settings,
/// actions, app settings, help, other, background and corner model), the actions started from them, and
/// the sound-effect volume slider.
/// </summary>
public class InGameMenu : BaseBehaviour, IVolumeGetter, IInGameMenu
{
    /// <summary>
    /// A panel left null is skipped when visibility is applied, though its flag still changes.
    /// </summary>
    public GameObject MainPanel, FilePanel, CreationConfigurationPanel, ActionPanel, HelpPanel, OtherPanel, AppConfigurationPanel, BackgroundPanel, CornerModelPanel;
    public GameObject DeleteButton;
    public Text BackgroundTypeText, CategoryNameText;
    /// <summary>The effects volume slider, 0 to 100.</summary>
    public VolumeSlider FXVolumeSlider;
    public Image FileColorButtonImage, CreationParametersColorButtonImage, ActionColorButtonImage, HelpColorButtonImage, AppConfigurationImage,
        BackgroundSelectionColorButtonImage, CategorySelectionColorButtonImage;
    public Button SetCurrentViewAsDefaultButton, ResetDefaultViewButton;

    private bool isModelUsed;
    private InGameToolsMenu inGameToolsMenu;
    /// <summary>
    /// Of the six panels opened through ToggleSubPanel at most one is up at a time, and the
    /// background and corner model panels are never up together. One of those two can, however,
    /// stand beside one of the six.
    /// </summary>
    private bool menuPanelIsVisible, filePanelIsVisible, creationConfigPanelIsVisible, actionPanelIsVisible, appConfigurationIsVisible,
        helpPanelIsVisible, otherPanelIsVisible, backgroundPanelIsVisible, cornerModelPanelIsVisible;
    private bool isInit;

    public static readonly Color SelectedColor = new(0.3f, 0.3f, 0.3f, 1f);
    public static readonly Color UnSelectedColor = new(0f, 0f, 0f, 0.85f);

    public bool IsMenuPanelIsVisible => menuPanelIsVisible;
    public bool FilePanelIsVisible => filePanelIsVisible;
    public bool HelpPanelIsVisible => helpPanelIsVisible;
    public bool BackgroundPanelIsVisible => backgroundPanelIsVisible;
    public bool CornerModelPanelIsVisible => cornerModelPanelIsVisible;
    public bool CreationConfigPanelIsVisible => creationConfigPanelIsVisible;

    protected override void OnCreated()
    {
        inGameToolsMenu = GameObject.GetComponent<InGameToolsMenu>();
        // Without an active audio sources object the error is logged and the menu goes on working;
        // only the hand-over of this menu to the audio side is left out.
        var audio = SceneGraph.Current?.FindActive(FieldNames.AudioSources)?.GetComponent<AudioSources>();
        if (audio == null) Log.Error("Error audioSources is null");
        else audio.Init(this);
    }

    /// <summary>
    /// The flags start out false, so this first pass hides panels that the scene was built with
    /// shown.
    /// </summary>
    protected override void Start() => UpdatePanelsVisibility();

    private static void Click() => SoundsController.Instance.PlayClickSound();

    /// <summary>
    /// Only resets the flags; the caller has to follow with UpdatePanelsVisibility for the panels
    /// to close.
    /// </summary>
    private void ClearFlags()
    {
        menuPanelIsVisible = filePanelIsVisible = creationConfigPanelIsVisible = actionPanelIsVisible = appConfigurationIsVisible = false;
        helpPanelIsVisible = otherPanelIsVisible = backgroundPanelIsVisible = cornerModelPanelIsVisible = false;
    }

    // Opening a sub-panel closes its siblings; the main panel stays as it is.
    private void ToggleSubPanel(ref bool flag)
    {
        // The new value is taken before the reset because flag refers to one of the fields cleared
        // below; read afterwards it would be false, and a second click could never close the
        // panel. With help open, a click on help gives false and closes it, while a click on file
        // gives true, clears help and opens file.
        bool value = !flag;
        filePanelIsVisible = creationConfigPanelIsVisible = actionPanelIsVisible = appConfigurationIsVisible = false;
        helpPanelIsVisible = otherPanelIsVisible = backgroundPanelIsVisible = cornerModelPanelIsVisible = false;
        flag = value;
        UpdatePanelsVisibility();
    }

    public void OnSaveMenuClick() { Click(); ToggleSubPanel(ref filePanelIsVisible); }
    public void OnCreationConfigMenuClick() { Click(); ToggleSubPanel(ref creationConfigPanelIsVisible); }
    public void OnStartNewClick() { Click(); ToggleSubPanel(ref actionPanelIsVisible); }
    public void OnAppConfigurationClick() { Click(); ToggleSubPanel(ref appConfigurationIsVisible); }
    public void OnHelpMenuClick() { Click(); ToggleSubPanel(ref helpPanelIsVisible); }
    public void OnOtherMenuClick() { Click(); ToggleSubPanel(ref otherPanelIsVisible); }

    /// <summary>
    /// Does not go through ToggleSubPanel, so the panel it was opened from stays up: with the
    /// creation settings open, a click here shows both, and a later click on help closes both.
    /// </summary>
    public void OnBackgroundMenuItemClick()
    {
        Click();
        backgroundPanelIsVisible = !backgroundPanelIsVisible;
        cornerModelPanelIsVisible = false;
        UpdatePanelsVisibility();
    }

    public void OnCornerModelMenuItemClick()
    {
        Click();
        cornerModelPanelIsVisible = !cornerModelPanelIsVisible;
        backgroundPanelIsVisible = false;
        UpdatePanelsVisibility();
    }

    /// <summary>The menu button and the back key: opens the bare main panel, or closes everything when open.</summary>
    public void OnMainMenuItemClick()
    {
        // Refreshed at each click, since the creation may have been saved under a name since the
        // menu was last used. This and the three calls after it run on closing as well as on
        // opening.
        DisplayDeleteButton(Files.DataSaver.Instance.IsSavedOnSpecificName);
        Help.AnimationPlayer.Instance.TerminateHelpAnimation();
        InGameUIHandler.Instance.CloseLightsPanel(false);
        Play.LegsAndArmsManager.Instance.StopAnim();
        bool wasOpen = menuPanelIsVisible;
        menuPanelIsVisible = !menuPanelIsVisible;
        // The main flag is already down here; this takes down the sub-panels too, so that the next
        // opening shows the main panel alone.
        if (wasOpen) ClearFlags();
        UpdatePanelsVisibility();
    }

    public void CloseStartNew()
    {
        ClearFlags();
        UpdatePanelsVisibility();
        // The flags were just cleared, so this toggle finds the menu closed and opens it: in the
        // editor the call ends with the bare main panel showing, elsewhere with everything closed.
        if (ScenesManager.Instance.IsInGame) OnMainMenuItemClick();
    }

    /// <summary>
    /// Can be called with the menu already closed, as InGameToolsMenu does from its Start: the
    /// flags stay false and the same state is applied again.
    /// </summary>
    public void ClearMenus()
    {
        ClearFlags();
        UpdatePanelsVisibility();
    }

    public void ClearMenusIfOpen()
    {
        // Tests the main panel's flag alone; when it is down, nothing is cleared or redrawn.
        if (menuPanelIsVisible) ClearMenus();
    }

    public void UpdatePanelsVisibility()
    {
        MainPanel?.SetActive(menuPanelIsVisible);
        FilePanel?.SetActive(filePanelIsVisible);
        CreationConfigurationPanel?.SetActive(creationConfigPanelIsVisible);
        ActionPanel?.SetActive(actionPanelIsVisible);
        HelpPanel?.SetActive(helpPanelIsVisible);
        OtherPanel?.SetActive(otherPanelIsVisible);
        AppConfigurationPanel?.SetActive(appConfigurationIsVisible);
        BackgroundPanel?.SetActive(backgroundPanelIsVisible);
        CornerModelPanel?.SetActive(cornerModelPanelIsVisible);
        SetMenuButtonsBackgroundColor();
    }

    /// <summary>
    /// Repaints the images of the open and the closed panels alike, which is what removes the
    /// highlight from a button whose panel was closed by a sibling.
    /// </summary>
    public void SetMenuButtonsBackgroundColor()
    {
        Paint(FileColorButtonImage, filePanelIsVisible);
        Paint(CreationParametersColorButtonImage, creationConfigPanelIsVisible);
        Paint(ActionColorButtonImage, actionPanelIsVisible);
        Paint(AppConfigurationImage, appConfigurationIsVisible);
        Paint(HelpColorButtonImage, helpPanelIsVisible);
        Paint(BackgroundSelectionColorButtonImage, backgroundPanelIsVisible);
        Paint(CategorySelectionColorButtonImage, cornerModelPanelIsVisible);
    }

    private static void Paint(Image image, bool on)
    {
        if (image != null) image.Color = on ? Scene.UiKit.Accent : Scene.UiKit.ButtonBackground;
    }

    // ---- actions

    /// <summary>Opens the list of the user's creations (asking first whether to save unsaved work).</summary>
    public void OpenButton()
    {
        // No Click here or in the save, save-as and import handlers: the main menu's methods play
        // the click sound themselves, and it would be heard twice.
        ClearMenus();
        // The main menu's own open button leads to the same method, so the place the user came
        // from has to be recorded before the call.
        ScenesManager.Instance.SetArrivedFromInGame();
        ScenesManager.Instance.MainMenuScene.OpenOpenAsCreationMenuUserCreation();
    }

    /// <summary>Saves the creation under its name, or asks for one the first time.</summary>
    public void SaveButton()
    {
        ClearMenus();
        ScenesManager.Instance.SetArrivedFromInGame();
        // While a world is still being generated this call returns without saving, so the menu
        // closes and nothing is written.
        ScenesManager.Instance.MainMenuScene.SaveCreationFromUIFromSaveButton();
    }

    /// <summary>Saves the creation under a new name.</summary>
    public void SaveAsButton()
    {
        ClearMenus();
        ScenesManager.Instance.SetArrivedFromInGame();
        // When the device is out of storage this stops before the save panel opens.
        ScenesManager.Instance.MainMenuScene.OpenSaveAsCreationMenu();
    }

    /// <summary>The list of the user's creations, to add one to the current creation.</summary>
    public void ImportButton()
    {
        ClearMenus();
        ScenesManager.Instance.SetArrivedFromInGame();
        ScenesManager.Instance.MainMenuScene.Import();
    }

    /// <summary>Asks whether to delete the current creation's file.</summary>
    public void DeleteCreationButton()
    {
        ClearMenus();
        // With no current creation screen the click only closes the menu.
        Menus.CurrentCreationScene.Current?.DeleteCreationFile();
    }

    public void StepByStepButton()
    {
        ClearMenus();
        ScenesManager.Instance.SetArrivedFromInGame();
        Menus.InventoryManager.Instance.PrepareInventoryForStepByStepRebuild(false);
        UI.Messages.MessagesManager.Instance.DisplayStepByStepSelectModelMessage();
    }

    public void ShooterGameButtonAction()
    {
        Click();
        ClearMenus();
        Play.ShootersManager.Instance.MiniShooterSaveQuestionOrStart();
    }

    /// <summary>
    /// Unlike the start action, this leaves the menu flags untouched.
    /// </summary>
    public void StopShooterGameButtonAction()
    {
        Click();
        Play.ShootersManager.Instance.Stop();
        Play.ShootersManager.Instance.GamePausedMB?.HideAll();
    }

    public void SetCurrentViewAsDefaultAction()
    {
        Click();
        ClearMenus();
        CameraControl.MainCameraMover.Instance.SaveCurrentPositionAsDefaultCameraDefaultPosition();
        // The buttons are optional; the view has already been stored by this point, whether they
        // exist or not.
        if (SetCurrentViewAsDefaultButton != null) SetCurrentViewAsDefaultButton.Interactable = true;
        if (ResetDefaultViewButton != null) ResetDefaultViewButton.Interactable = true;
        InfoManager.Instance.SetInfoFromKey("SetCurrentViewInfo", ActionType.Undefined);
    }

    public void ResetDefaultViewAction()
    {
        Click();
        ClearMenus();
        CameraControl.MainCameraMover.Instance.ResetCameraDefaultPosition();
        if (SetCurrentViewAsDefaultButton != null) SetCurrentViewAsDefaultButton.Interactable = true;
        if (ResetDefaultViewButton != null) ResetDefaultViewButton.Interactable = true;
        InfoManager.Instance.SetInfoFromKey("ResetDefaultViewInfo", ActionType.Undefined);
    }

    /// <summary>
    /// Goes to the main menu without the pause routine and without auto-saving. The main menu itself is
    /// shown even while a creation is current: the plain main-menu request would lead straight back here.
    /// </summary>
    public void HomeButton()
    {
        Click();
        ClearMenus();
        ScenesManager.Instance.ShowMainMenuScreen();
        Services.CustomEventSender.Instance.GoToHomeFromHomeButton();
    }

    // ---- labels

    public void SetCategoryName(string categoryName)
    {
        // The two parts are joined without a separator, so any colon or space has to come from the
        // localized text. The prefix is looked up at the time of the call, and nothing in this
        // class rewrites it when the language changes.
        if (CategoryNameText != null) CategoryNameText.Value = LocalizationManager.Instance.GetLocalizedValue("Category") + categoryName;
    }

    public void SetUseModelNameAndColor(bool isModelUsed)
    {
        this.isModelUsed = isModelUsed;
        UpdatePanelsVisibility();
    }

    /// <summary>Shows the deletion of the current creation's file, offered only while it is saved under a name of its own.</summary>
    public void DisplayDeleteButton(bool display) => DeleteButton?.SetActive(display);

    // ---- volume

    public int GetVolume() => FXVolumeSlider == null ? Constants.DefaultFxSoundVolume : (int)FXVolumeSlider.Value;

    /// <summary>
    /// Callers holding an IVolumeGetter get a float, callers holding the class an int. The inner
    /// call reaches the public int method, because an explicit interface implementation is not
    /// visible through the class, so this does not call itself.
    /// </summary>
    float IVolumeGetter.GetVolume() => GetVolume();

    public void InitVolume(int volume)
    {
        // Raised around the assignment so that a slider callback fired by it returns early in
        // OnVolumeChange. The finally lowers it even if the slider throws; left up, it would
        // silence the sample sound for later moves by the user.
        isInit = true;
        try { SetVolumeInSlider(volume); }
        finally { isInit = false; }
    }

    /// <summary>
    /// Does not raise isInit itself: called directly, it lets a callback from the slider play the
    /// sample sound, so a silent change has to go through InitVolume.
    /// </summary>
    public void SetVolumeInSlider(int volume)
    {
        if (FXVolumeSlider != null) FXVolumeSlider.SetValue(volume);
    }

    /// <summary>The slider's callback: the sample sound plays only when the user moves it.</summary>
    public void OnVolumeChange(int volume)
    {
        if (isInit) return;
        // The volume argument is not stored here; the current value is read from the slider
        // through GetVolume.
        SoundsController.Instance.PlaySound(SoundType3D.DragPosition);
    }
}
