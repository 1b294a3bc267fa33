using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Localization;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Help.Guide;

/// <summary>
/// The user guide's panel: one step per guide element, in the order of the guide's sorted list. At each step the
/// element blinks as a faint ghost and the create tool is set to its shape, colour and size, with the view centred
/// on its place; the user creates it with the ordinary tools. Previous, next, close, reopen and, at the end, save,
/// share, another guide and a 360 view. Moving between steps adds nothing to the undo history.
/// The automatic build of the remaining steps is in the other part of this class.
/// </summary>
public partial class ModelAutoBuilder : BaseBehaviour
{
    public const float postPoneSuggestionDuration = 15f;
    public const float waitDurationAfterDraging = 4f;

    private static readonly AppStatic<bool> isBuilding = new(false);

    /// <summary>While true the element model's active store is the user-guide store (a guide model is loaded or prepared).</summary>
    public static bool IsUpdatingUserGuide
    {
        get => GeneratedElementsManager.UserGuideModelShown;
        set => GeneratedElementsManager.UserGuideModelShown = value;
    }

    /// <summary>The automatic build runs.</summary>
    public static bool IsBuilding { get => isBuilding.Value; private set => isBuilding.Value = value; }

    /// <summary>The current step; -1 after the guide was closed; the number of guide elements once finished.</summary>
    public int index = -1;
    public string ModelName = "";
    public GeneratedElement CurrentElement;
    public bool isLoading;
    public bool isPanelDisplayed;
    public bool ShowReopenUserGuideButton;
    public string lastUserGuideModelName = "";
    public int lastIndex;
    public bool achieved, lastStepSent;

    /// <summary>The construction variant: a restored guide also gets a copy of its current element beside it (no caller asks for it).</summary>
    public bool isInConstruction3D;
    public GeneratedElement extraElement;

    /// <summary>Where the construction variant moves its extra element from the guide element's place.</summary>
    public static readonly Vector3 ExtraElementShift = new(1f, 3f, 2f);

    // Set by the scene builder.
    public GameObject UserGuidePanel, UserGuidePreviousStepButton, UserGuideNextStepButton, ReopenUserGuideButton, UserGuideLastStepActionsPanel;
    public GameObject AutoBuildButton;
    public Text StepLabel, AutoBuildLabel;

    private static UserGuideManager Guide => UserGuideManager.Instance;

    private static Dictionary<int, GeneratedElement> GuideStore => GeneratedElementsManager.Instance.UserGuideElements;

    /// <summary>Number of guide steps (the guide's sorted elements).</summary>
    public static int NbSteps => ABPrepareTerminate.Instance.sortedElementsInfo?.Count ?? 0;

    protected override void Start()
    {
        UpdateButtonsVisiblity();
        HandleUserGuideVisibility();
    }

    protected override void Update()
    {
        if (Guide.isUserGuideUsed && !IsBuilding) ABColorsHelpers.Instance.BlinkCurrentElement(index);
    }

    // ---- preparing a guide

    /// <summary>The guide model is in the user-guide store: sort it, show it as ghosts and go to the first step.</summary>
    public void FinishPreparingGame(string name, bool firstTime)
    {
        GetObjectHelper.Instance.CheckCameraLocalPosition();
        ABPrepareTerminate.Instance.CreateSortedElementsList();
        ModelName = name ?? "";
        achieved = false;
        lastStepSent = false;
        ABColorsHelpers.Instance.SetTransparentAllElementsAndInitIndex();
        IsUpdatingUserGuide = false;
        Tools.Creation.MaxElementIdManager.Instance.RecomputeCurrentMaxId();
        if (firstTime)
        {
            Guide.UserGuidedCreationStarted = true;
            Services.CustomEventSender.Instance.SendNewCreationUsingUserGuide();
        }
        Guide.isUserGuideUsed = true;
        index = 0;
        UpdateButtonsVisiblity();
        // One element at a time, resized symmetrically, the view turning around its target.
        CreationTypesManager.Instance.SetCreationTypeToSimple();
        ResizeTypeManager.Instance.SetResizeTypeToSymetrical();
        NavigationSwitcher.Instance.SetRotateAroundTargetNavigation();
        Guide.isModelVisible = true;
        isPanelDisplayed = true;
        ShowReopenUserGuideButton = true;
        CommonActions(0, withSound: false);
        Tools.Creation.CreateModeRotationManager.Instance.ClearRotationHelperElement();
    }

    // ---- steps

    /// <summary>Goes to a step: the ghosts, the panel and, before the end, the create tool and the view.</summary>
    public void CommonActions(int stepIndex, bool withSound)
    {
        if (withSound) SoundsController.Instance.PlayClickSound();
        UpdateUI(stepIndex);
        if (stepIndex < NbSteps) PrepareForCurrentElement();
    }

    public void UpdateUI(int stepIndex)
    {
        ABColorsHelpers.Instance.SetHighlyTransparentAllElements(stepIndex);
        index = stepIndex;
        CurrentElement = stepIndex >= 0 && stepIndex < NbSteps ? ABPrepareTerminate.Instance.GetElement(stepIndex) : null;
        UpdateButtonsVisiblity();
        if (!isLoading) DataSaver.Instance.SomethingHasChanged();
    }

    public void UpdateButtonsVisiblity()
    {
        int n = NbSteps;
        bool last = n > 0 && n == index + 1;
        bool finished = n > 0 && index >= n;
        if (n > 0)
        {
            float ratio = GeneratedElementsManager.Instance.Elements.Count / (float)n;
            if (last && ratio > 0.6f && !achieved)
            {
                achieved = true;
                Services.CustomEventSender.Instance.SendUserGuideAchieved(ratio);
            }
            if (finished && !lastStepSent)
            {
                lastStepSent = true;
                Services.CustomEventSender.Instance.SendUserGuideLastStep(ratio);
            }
        }
        UserGuidePreviousStepButton?.SetActive(n > 0 && index > 0);
        UserGuideNextStepButton?.SetActive(n > 0 && !finished);
        UserGuideLastStepActionsPanel?.SetActive(n > 0 && finished);
        HandleUserGuideVisibility();
        if (StepLabel != null) StepLabel.Value = StepText(index, n);
    }

    /// <summary>The step counter: "Step 3/12", the finished text, or nothing without steps.</summary>
    public static string StepText(int stepIndex, int n)
    {
        if (n == 0) return "";
        var localization = LocalizationManager.Instance;
        if (stepIndex >= n) return localization.GetLocalizedValue("UserGuidedModelFinished");
        return localization.GetLocalizedValue("Step") + " " + (stepIndex + 1) + "/" + n;
    }

    /// <summary>The create tool takes the step's shape, colour and size, the view centres on its place, and create mode starts.</summary>
    public void PrepareForCurrentElement()
    {
        int n = NbSteps;
        if (n == 0 || index < 0 || index >= n) return;
        var element = ABPrepareTerminate.Instance.GetElement(index);
        if (element == null)
        {
            Log.Error("element " + index + " not found");
            return;
        }
        var values = ParametersValuesManager.Instance;
        // The shape first: a new shape converts the size, which is then set to the element's own.
        if (values.GetCurrentPrefabType() != element.PrefabType) values.SavePrefabTypeInParams(element.PrefabType);
        values.SaveColorInParams(element.Color.WithAlpha(1f), false);
        values.SaveStandardSizeInParams(element.StandardWorldScale);
        (Engine.Scene.SceneGraph.Current?.FindObjectsOfType<PrecisionPanelMB>(true).FirstOrDefault())?.UpdateSize();
        SetViewCenterCommandFactory.Instance.CreateCenterViewFromPosition(element.Position.RealCenterWorldPosition, true);
        // Choosing the mode again would leave it.
        if (!ToolModeTester.IsInCreateMode()) ToolModeSelector.Instance.SetCreateElementsMode();
    }

    public void NextStep()
    {
        if (!EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion()) return;
        BeforeMove();
        CommonActions(index + 1, withSound: true);
        Guide.AShapeWasCreatedDuringThisStep = false;
        Services.CustomEventSender.Instance.SendUserGuideNextStep();
    }

    public void PreviousStep()
    {
        if (!EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion()) return;
        BeforeMove();
        CommonActions(Math.Max(index - 1, 0), withSound: true);
        Services.CustomEventSender.Instance.SendUserGuidePreviousStep();
    }

    private void BeforeMove()
    {
        Guide.SetVisibleToTrue();
        EnergyManager.Instance.IsUsingEnergy();
        SelectedElements.Instance.DeselectSelectedElements(false);
        TerminateAutobuildAnimation();
    }

    /// <summary>Has no effect (the step is replayed by going to it again).</summary>
    public void ReplayCurrentStep() { }

    // ---- panel controls

    public void StopUsingUserGuide()
    {
        SoundsController.Instance.PlayClickSound();
        TerminateAutobuildAnimation();
        lastUserGuideModelName = ModelName;
        lastIndex = index;
        ModelName = "";
        Guide.isUserGuideUsed = false;
        index = -1;
        CurrentElement = null;
        Guide.isModelVisible = false;
        isPanelDisplayed = false;
        ShowReopenUserGuideButton = true;
        Services.CustomEventSender.Instance.SendUserGuideCloseButton();
        HandleUserGuideVisibility();
        DataSaver.Instance.SomethingHasChanged();
    }

    public void ReopenUserGuide()
    {
        ModelName = lastUserGuideModelName;
        ShowReopenUserGuideButton = false;
        Guide.isUserGuideUsed = true;
        Guide.isModelVisible = true;
        isPanelDisplayed = true;
        CommonActions(Math.Max(lastIndex, 0), withSound: true);
        Services.CustomEventSender.Instance.SendUserGuideReopenButton();
    }

    public void SwitchVisibility() => Guide.SwitchVisibility();

    public void DisplayInstructions()
    {
        Services.CustomEventSender.Instance.SendUserGuideInstructionButton();
        MessagesManager.Instance.DisplayUserGuideInstructionsMessage();
    }

    public void SaveButton()
    {
        EditorState.Screens.MainMenuScene?.SaveCreationFromUIFromSaveButton();
        Services.CustomEventSender.Instance.SendUserGuideSaveButton();
    }

    public void SharePicture()
    {
        ScreenShotManager.Instance.ScreenShot(isSquared: false, redirectToShareScene: true);
        Services.CustomEventSender.Instance.SendUserGuideSharePictureButton();
    }

    public void OpenAnotherGuide()
    {
        EditorState.Screens.MainMenuScene?.CreateWith3DUserGuideModelAction();
        Services.CustomEventSender.Instance.SendUserOpenAnotherButton();
    }

    /// <summary>The finished creation turns in front of the camera: the view centres on it and the 360 view starts.</summary>
    public void AutoRotate360Degrees()
    {
        var store = GeneratedElementsManager.Instance;
        var center = ElementCubicSizeComputer.ComputeWorldBox(store.GetActiveElements(), out var box) ? box.Center : Constants.DefaultCharacterCenterPosition;
        SetViewCenterCommandFactory.Instance.CreateCenterViewFromPosition(center, false);
        ViewCenterManager.Instance.InitiateResetCamera(false, false);
        if (store.ExistElement(1, true, false)) TargetManager.Instance.SetTargetedElementIds(new List<int> { 1 });
        ToolModeSelector.Instance.SetView360();
        Services.CustomEventSender.Instance.SendUserGuide360DegreesRotation();
    }

    /// <summary>The view on the first guide element (a developer's aid).</summary>
    public void CenterViewOnFirstElement()
    {
        if (GuideStore.Count == 0)
        {
            Log.Error("Unexpected: no element in model");
            return;
        }
        SelectedElements.Instance.DeselectSelectedElements(true);
        var first = ABPrepareTerminate.Instance.GetElement(0);
        if (first == null) return;
        SetViewCenterCommandFactory.Instance.CreateCenterViewFromPosition(first.Position.RealCenterWorldPosition, false);
        ViewCenterManager.Instance.InitiateResetCamera(false, false);
    }

    // ---- visibility

    public void HandleUserGuideVisibility()
    {
        bool hasModel = GuideStore.Count > 0;
        var root = GeneratedElementsTransformGetter.Instance.UserGuideGO;
        root?.SetActive(Guide.isModelVisible && hasModel);
        ReopenUserGuideButton?.SetActive(hasModel && ShowReopenUserGuideButton && !Guide.isUserGuideUsed);
        UserGuidePanel?.SetActive(isPanelDisplayed && hasModel);
        if (AutoBuildLabel != null) AutoBuildLabel.Value = LocalizationManager.Instance.GetLocalizedValue(IsBuilding ? "UserGuideStopAutoBuild" : "UserGuideAutoBuild");
    }

    /// <summary>Hides the panel and the reopen button without changing what the user chose.</summary>
    public void HideTemporarily()
    {
        ReopenUserGuideButton?.SetActive(false);
        UserGuidePanel?.SetActive(false);
    }

    /// <summary>The guided-creation suggestion comes back 15 s later.</summary>
    public void PostPoneSuggestion() => Guide.SuggestToRebuildModelAfterSomeTime(false);

    /// <summary>After a help lesson: the buttons as the guide's state says.</summary>
    public void HandleButtonVisibility() => UpdateButtonsVisiblity();

    // ---- saved progress

    /// <summary>The progress a save stores: the guide model and step, or the empty record.</summary>
    public UserGuideData GetUserGuideData() =>
        Guide.isUserGuideUsed ? new UserGuideData { ModelName = ModelName, CurrentStep = index } : UserGuideData.NotUsed();

    /// <summary>
    /// A creation was opened with a guide in progress: the guide model is loaded again into the user-guide store
    /// (the user's creation, its name, camera and history stay as the load left them) and the stored step shown.
    /// </summary>
    public void LoadUserGuide(UserGuideData data, bool isInConstruction)
    {
        isInConstruction3D = isInConstruction;
        if (isLoading) return;
        isLoading = true;
        try
        {
            achieved = false;
            lastStepSent = false;
            Guide.AShapeWasCreatedDuringThisStep = false;
            isPanelDisplayed = false;
            if (data == null || string.IsNullOrEmpty(data.ModelName)) return;
            Guide.isUserGuideUsed = true;
            if (!DataLoader.Instance.LoadUserGuideModel(data.ModelName))
            {
                Guide.isUserGuideUsed = false;
                HandleUserGuideVisibility();
                return;
            }
            FinishPreparingGame(data.ModelName, false);
            CommonActions(Math.Clamp(data.CurrentStep, 0, NbSteps), withSound: false);
            Guide.isModelVisible = true;
            isPanelDisplayed = true;
            HandleUserGuideVisibility();
            IsUpdatingUserGuide = false;
            if (isInConstruction3D && CreateExtraElement() is { } extra)
                GEPositionHelpers.UpdatePositionsFromCenterWorldPositionAndRotationCenterShift(extra, extra.Position.RealCenterWorldPosition + ExtraElementShift, false, false);
        }
        finally
        {
            IsUpdatingUserGuide = false;
            isLoading = false;
        }
    }

    /// <summary>
    /// The construction variant's extra element: a fixed element of the current guide element's shape, placed in the
    /// user's creation where the guide element stands, turned and sized as it is, then selected. Null when it
    /// could not be made.
    /// </summary>
    public GeneratedElement CreateExtraElement()
    {
        var current = CurrentElement;
        if (current == null)
        {
            Log.Warning("Current Element is null");
            return null;
        }
        int id = Tools.Creation.ObjectGenerator.Instance.CreateGeneratedElement(current.PrefabType, Constants.TrunkId, current.Position.RealCenterWorldPosition,
            current.WorldAngle, current.StandardWorldScale, KinematicType.Fix, false, out _);
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(id, true, false))
        {
            Log.Error("Unexpected element does not exist. elementId: " + id);
            return null;
        }
        extraElement = store.GetElement(id, false);
        SelectedElements.Instance.SelectElement(id, true, true, "AutoBuild");
        return extraElement;
    }

    /// <summary>Shows an element's selection outline, looked up in the guide model (a developer's aid).</summary>
    public void Outline(GeneratedElement element)
    {
        if (element == null) return;
        IsUpdatingUserGuide = true;
        try
        {
            GeneratedElementsManager.Instance.GetElement(element.id, false)?.SetOutline();
        }
        finally
        {
            IsUpdatingUserGuide = false;
        }
    }
}
