using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Core;

/// <summary>
/// The screens as the lower layers see them: which one is shown, and the screen changes they may order. The
/// screen switcher of the frame is the one implementation; the lower layers reach it through
/// <see cref="EditorState.Screens"/>.
/// </summary>
public interface IEditorScreens
{
    bool IsInGame { get; }
    bool IsInMessageBox { get; }
    /// <summary>The save panel is shown: keys type the creation's name.</summary>
    bool IsTypingFileName { get; }
    bool Is3DShapesActive { get; }
    bool IsEditorCoveredForCameraKeys { get; }
    bool IsInventoryOpen { get; }
    /// <summary>Where "back" leads from the inventory and similar panels: true for the main menu.</summary>
    bool ArrivedFromMenu { get; }
    FileAccessSceneType LastFileAccessSceneType { get; }

    /// <summary>The editor screen's component.</summary>
    IEditorScreen Editor { get; }
    /// <summary>The main-menu screen.</summary>
    IMainMenuScreen MainMenuScene { get; }
    /// <summary>The in-game menu of the editor.</summary>
    IInGameMenu InGameMenu { get; }

    void CloseInventories();
    void EnableCurrentCreationScene();
    void HideInventories();
    void HideMessageBox();
    void OpenShapesOrInventory(bool justOneElementSelected);
    void OpenTheOpenCreationScene(FileAccessSceneType fileAccessSceneType);
    void RedirectTo(SceneTypes sceneType, bool comeFromCreatePicture);
    void SetArriveFromValue(bool arrivedFromMenu);
    void SetArrivedFromInGame();
    void SetFilenameFromPreviousNameOrFromCreationName();
    void SetSceneType(FileAccessSceneType fileAccessSceneType);
    void SetSceneTypeAndShowOpenAsScene(FileAccessSceneType fileAccessSceneType);
    void Show3DShapes(bool isVisible);
    void ShowCategorySelectionScene();
    void ShowEnergyNeededMessageBox();
    void ShowInGameScene(bool comeFromCreatePicture);
    void ShowLanguageSelectionScene(bool visible, bool fromMainMenu, bool isFirstLaunch);
    void ShowMainMenu();
    void ShowMainMenuOrEditorAsArrived();
    void ShowMessageBox();
    void ShowOpenAsSceneWithoutChangeOpen();
    void ShowOpenAsSceneWithoutChangeSave();
    void ShowPickCategoryScene();
    void ShowPictureModelSelectionScene();
    void ShowProfileScene(bool isFirstTime);
    void ShowSceneBasedOnWhereArrivedFrom();
    void ShowSettingsScene();
    void ShowShareScreenshotScene();
}

/// <summary>The editor screen's component as the lower layers see it: its tuning values, scene nodes and deferred calls.</summary>
public interface IEditorScreen
{
    // ---- tuning values of the handle drags
    float MoveElementCoeff { get; }
    float ResizeElementCoeff { get; }
    float RotationElementCoeff { get; }
    float ResizeMultiDimensionCoeff { get; }
    float CreationSizeCoeff { get; }
    float NewSizeCoeff { get; }
    float RotationCenterDragCoeff { get; }
    float ButtonOnMoveTranslateCoeff { get; }
    float ButtonOnMoveTranslateDepthPowerCoeff { get; }
    float HighlightThicknessCoeff { get; }
    Vector2 HandCreationPositionShift { get; }
    float BulletDelayCoeff { get; }
    float BulletForce { get; }

    // ---- the other tuning values and scene nodes, camera, handles and lessons
    Vector2 AnimationMousePositionShift { get; }
    float AnimationPointedSquareWidth { get; }
    Vector3 ArrowSize { get; }
    float ArrowSizeCoeff { get; }
    float Button3DResizeCoeff { get; }
    float Buttons3DdepthCoeff { get; }
    float CameraNavigationCap { get; }
    float CameraNavigationMinMoveAmount { get; }
    float CameraNavigationSpeedCoeff { get; }
    float CameraRotationAroundTargetHCoeff { get; }
    float CameraRotationAroundTargetVCoeff { get; }
    float CameraRotationSpeedCoeff { get; }
    float CameraVerticalNavigationSpeedCoeffWorkshop { get; }
    float CameraVerticalNavigationSpeedCoeffWorld { get; }
    float Center3DButtonViewPortMin { get; }
    float CharacterNavigationSpeedCoeff { get; }
    float DragCap { get; }
    GameObject GameSceneGO { get; }
    float KeyboardRightCoeff { get; }
    Transform MainCameraContainerTransform { get; }
    Transform MainCameraTransform { get; }
    float MoveCoeff1 { get; }
    float MoveCoeff2 { get; }
    float MoveCoeff3 { get; }
    float MoveCoeff4 { get; }
    float MoveCoeff5 { get; }
    float MoveCoeff6 { get; }
    float MoveCoeff7 { get; }
    float MoveCoeff8 { get; }
    float MoveCoeff9 { get; }
    float MoveCoeff10 { get; }
    float MoveCoeff11 { get; }
    float MoveCoeff12 { get; }
    GameObject NavigationDraggingInfos { get; }
    GameObject PositionButtons { get; }
    float Resize3DButtonMinSize { get; }
    GameObject ResizeButtons { get; }
    float ResizeOnCreationCoeff { get; }
    GameObject RightSideRotateAroundTargetLabel { get; }
    GameObject RightSideRotateViewLabel { get; }
    GameObject RotateButtons { get; }
    GameObject RotationCenterPositionButtons { get; }
    float SpeedCompensationCoeff { get; }
    float StrafeCoeff { get; }
    float Target3DCenterCoeff { get; }
    Transform TargetCenter3DUITransform { get; set; }
    float VirtualCameraRotationSpeedCoeff { get; }
    float VirtualCameraXRotationSpeedCoeff { get; }
    float VirtualCameraZoomSpeedCoeff { get; }

    // ---- scene nodes
    GameObject GameObject { get; }
    /// <summary>Carries the creations browser, its list loader and the open/save-as dispatcher.</summary>
    GameObject InventoryBrowserGO { get; }
    /// <summary>Degrees per second of the automatic camera turn around the target.</summary>
    float RotationSpeedCoeff { get; }
    /// <summary>The push of a delete bullet when the editor gives none.</summary>
    const float DefaultBulletForce = 2f;
    GameObject ColorPickerPanel { get; }
    GameObject CurrentCreationSceneGO { get; }
    GameObject PickCategorySceneGO { get; }
    GameObject CategorySelectionSceneGO { get; }
    GameObject QuestionMessageSceneGO { get; }
    GameObject QuestionsMessagesSceneGo { get; }
    Transform BulletsTransform { get; }

    // ---- calls
    void PlayAfterDelay(Action action, float delaySeconds);
    void EnqueueAction(Action action);
    void ExecuteOnNextFrame(Action action);
    void ExecuteWithDelay(Action action, float delaySeconds);
    bool DeleteProgressively(int elementId);
    void UpdateEnergyBarVisibility();
    void HideEnergyBar();
    void ActivateDragAndDrop(bool isActive);
    void UpdateNavigationDragInfoAfterDelay();
    void TerminateProgressiveDeleteAnimation(int elementId);
    void SetTangentImage(bool isTangentMode);
    void SetCreateElementHighlightingArrowVisibility(bool visible);
}

/// <summary>The main-menu screen as the lower layers see it.</summary>
public interface IMainMenuScreen
{
    bool IsCurrentCreation { get; set; }
    /// <summary>What runs once the save started from the main menu is done.</summary>
    ZeroArgumentDelegate PendingSaveAction { get; set; }
    bool EnoughTimeSinceResume();
    void SaveCreationFromUIFromSaveButton(ZeroArgumentDelegate executorAfter);
    void SetBestCategoriesTexts();
    void HandleFeedbackButtonVisibility();
    void SaveCreationFromUIFromSaveButton();
    void InitButtons();
    void DisplayTutoAfterDelay();
    void CreateWith3DUserGuideModelAction();
    void ResumeIfSomethingToResume();
    void DailyRewardClaimed();
}

/// <summary>The editor's in-game menu as the lower layers see it.</summary>
public interface IInGameMenu
{
    bool IsMenuPanelIsVisible { get; }
    void ClearMenusIfOpen();
    void ClearMenus();
    void OnMainMenuItemClick();
    void OnAppConfigurationClick();
    void SetCategoryName(string categoryName);
    int GetVolume();
    void InitVolume(int volume);
    void SetMenuButtonsBackgroundColor();
    void DisplayDeleteButton(bool display);
    void SetCurrentViewAsDefaultAction();
}

/// <summary>The editor's tools menu as the lower layers see it.</summary>
public interface IToolsMenu
{
    void SetSelectedElementsActionsOn();
    void SetSelectedElementsActionsOff();
    void OnSelectedElementsActionsButtonClick();
    void ClearToolsMenus(bool alsoSelectedElementsActionsPanel);
    bool ShouldHide(string fieldName);
    void HandleSelectedElementsActionsButtonVisibility(bool visible);
    void UpdateCurrentModeImageAndClearMenu();
}

/// <summary>The whole-app actions the lower layers may order: start anew, set the editor back, load, resume, quit.</summary>
public interface IEditorActions
{
    void ReinitEverything(bool firstStart, bool fromAnim, bool resetCamera);
    void InitThings(bool firstStart, bool fromAnim, bool resetCamera);
    void CloseCurrentThings();
    void NewStart(bool firstStart, bool showCategorySelectionScene, bool createFirstElement, bool resetCamera);
    void AfterSaveActionNewMapFromMenu();
    void NewStartUsingGuide();
    void CreateFirstElement();
    bool LoadData(string filename, FileAccessSceneType fileAccessSceneType, bool fromModels = false);
    void Resume(bool comeFromCreatePicture);
    void ReallyQuitApplication();
    void NewModel();
    void NewMap();
    void FinishStartProcess();
    void AfterSaveActionNewModelFromMenu();
    /// <summary>Acts as the device's back key.</summary>
    void ManageBackButtonClick();
    /// <summary>The user has few creations of their own yet.</summary>
    bool IsNewUser();
    bool LastVisitWasALongTimeAgo();
    /// <summary>Starts the count of the session's time again.</summary>
    void ResetStartTime();
}

/// <summary>The record of what the user is doing, told by the lower layers as it happens.</summary>
public interface IUsageStates
{
    void CreationStarted();
    void CreationOpening(bool shouldLoadFromModels);
    void TutorialStarted();
    void TutorialStopped();
    void AnimationStarted();
    void AnimationTerminated();
}
