using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Model;
using Plinthos.Parameters.Shapes;
using Plinthos.Services;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>
/// The shooter tutorial: one target model at a time on a side of the grid, and every frame the next thing to do
/// (turn toward it, walk up to it, shoot it) with a text, an arrow and the hand. Also the score and the count-down
/// that the shooter game shares.
/// </summary>
public sealed class ShooterTutorialManager
{
    /// <summary>Seconds of a tutorial.</summary>
    public const int TutorialTime = 90;
    public const float minDistanceToSayToMoveForward = 8f;
    public const float arrowSideSize = 0.2f;
    /// <summary>How far to the side of the line of sight a target may stand and still count as ahead.</summary>
    public const float MaxCrossAhead = 5f;
    public static readonly Color TutorialsBackgroundColor = new(0.8f, 0.8f, 1f, 1f);
    public static readonly Vector3 InitialCameraPosition = new(0f, 1.8f, 0f);

    private static readonly AppStatic<ShooterTutorialManager> instanceSlot = new();
    private static ShooterTutorialManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ShooterTutorialManager Instance => instance ??= new ShooterTutorialManager();

    /// <summary>Whether the tutorial's manager exists yet; lets the interface ask before start-up made it.</summary>
    public static bool IsCreated => instance != null;

    private readonly ShooterTutorialPositionGetter positionGetter = new();

    private ShooterTutorialManager()
    {
        CreationLog.Singleton(this);
        var scene = SceneGraph.Current;
        ScoreText = scene?.FindAll(FieldNames.ScoreText).FirstOrDefault()?.GetComponentInChildren<Text>(true);
        CountDown = scene?.FindObjectsOfType<ShooterTutoGameMB>(true).FirstOrDefault();
        RightArrow = CountDown?.RightArrow;
        LeftArrow = CountDown?.LeftArrow;
        HideArrows();
        ShowShootTargetIcon(false);
    }

    /// <summary>True while the tutorial runs (kept in the app's state for the lower layers).</summary>
    public bool IsPlayingGame
    {
        get => EditorState.IsShooterTutorialPlaying;
        set => EditorState.IsShooterTutorialPlaying = value;
    }

    /// <summary>The inventory opener, shown in every editing mode; a game has nothing to take from it.</summary>
    public const string InventoryButton = "ShowInventoryButton";

    /// <summary>The exercise keeps its screen to the hints, the score and the way back.</summary>
    public bool ShouldHideButton(string uiFieldName) => IsPlayingGame && uiFieldName == InventoryButton;

    /// <summary>The current target's top element id; -1 when there is none.</summary>
    public int ElementId { get; private set; } = -1;

    public string PreviousCreationName { get; private set; } = "";

    /// <summary>The offset at which the current target was placed.</summary>
    public Vector3 TargetedModelPosition { get; private set; }

    public int Score;

    public Text ScoreText { get; }

    /// <summary>The count-down of the tutorial and of the shooter game.</summary>
    public ShooterTutoGameMB CountDown { get; }

    /// <summary>The turn hint and the walk hint.</summary>
    public GameObject RightArrow { get; }
    public GameObject LeftArrow { get; }

    /// <summary>The step shown last.</summary>
    public TutoShootStep CurrentStep { get; private set; }

    public ShooterTutorialPositionGetter PositionGetter => positionGetter;

    private GeneratedElement Element => GeneratedElementsManager.Instance.GetElement(ElementId, false);

    // ---- start and end

    public void StartTutorial()
    {
        IsPlayingGame = true;
        // The exercise stands on the workshop's grid, whatever world the last creation was.
        WorkshopToWorldSwitchGridManager.Instance.SwitchToWorkShop();
        UpdateGridSize();
        InitCameraPosition();
        ElementId = -1;
        CurrentStep = TutoShootStep.Undefined;
        var background = BackgroundManager.Current;
        background?.SetBackgroundType(Files.Pictures.BackgroundType.FixedColor, false);
        InstantiateNewTargetIfNeeded();
        // The plain colour goes where the workshop's camera takes a one-colour background from.
        ColorPickersManager.Instance.BackgroundPickerColorHandler.Color = TutorialsBackgroundColor;
        background?.SetSampleBackgroundTextureAndColorAndBackgroundIfShouldUpdateNow(null, TutorialsBackgroundColor, true, false);
        background?.ApplyToCamera();
        NavigationSwitcher.Instance.ShowNavigationSidesInfo(true);
        ShooterTutoCustomEventSender.Instance.SendShooterStarted();
        Score = 0;
        UpdateScore();
        PrepareTimer(TutorialTime);
        // The tutorial's own end: its time is up, it ends as the back button ends it. No game over of the shooter runs here.
        CountDown?.InitEndAction(StopTutorial);
        InGameUIHandler.Instance.HideAndDisplayAllFields();
    }

    /// <summary>Ends the tutorial when it runs; true when it did.</summary>
    public bool StopIfPlaying()
    {
        if (!IsPlayingGame) return false;
        StopTutorial();
        return true;
    }

    public void StopTutorial()
    {
        EndTutorial();
        GameScreens.ShowTutorialGamesScreen.Value();
    }

    public void EndTutorial()
    {
        IsPlayingGame = false;
        ElementId = -1;
        CurrentStep = TutoShootStep.Undefined;
        CountDown?.StopTimer();
        CountDown?.InitEndAction(null);
        ShooterTutorialHand.Stop.Value();
        UpdateGridSize();
        HideArrows();
        ShowHiders(false, false);
        NavigationSwitcher.Instance.HideNavigationSidesInfo();
        GameScreens.ReinitWithoutCreation.Value();
        ShowShootTargetIcon(false);
        CountDown?.DisplayTimer(false);
    }

    public void UpdateGridSize() => GridManager.Instance.UpdateGrid((IsPlayingGame ? 2f : 1f) * Constants.SizeCoeff);

    public void InitCameraPosition() => GetObjectHelper.Instance.MainCameraContainerTransform.Position = InitialCameraPosition;

    /// <summary>Stands the walking camera at a place, looking level along +Z.</summary>
    public static void StandCamera(Vector3 position)
    {
        var helper = GetObjectHelper.Instance;
        helper.MainCameraContainerTransform.Position = position;
        helper.MainCameraContainerTransform.Rotation = Quaternion.Identity;
        if (helper.MainCameraTransform != null) helper.MainCameraTransform.LocalRotation = Quaternion.Identity;
    }

    // ---- score and count-down

    public void UpdateScore()
    {
        if (ScoreText != null) ScoreText.Value = Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void InitScore()
    {
        Score = 0;
        UpdateScore();
    }

    public void IncreaseScore()
    {
        Score++;
        UpdateScore();
    }

    public void DecreaseScore()
    {
        Score--;
        UpdateScore();
    }

    public void PrepareTimer(int initialTime)
    {
        if (CountDown == null)
        {
            Log.Error("ShooterTutoGameMB not found");
            return;
        }
        CountDown.InitRemainingTime(initialTime);
        CountDown.StartTimer();
        CountDown.DisplayTimer(true);
    }

    public void OnPause() => CountDown?.StopTimer();

    public void OnResume() => CountDown?.StartTimer();

    public void InitEndAction(Action action) => CountDown?.InitEndAction(action);

    // ---- targets

    /// <summary>After every deletion and at the start: a point and a new target once the current one is gone.</summary>
    public void InstantiateNewTargetIfNeeded()
    {
        if (!IsPlayingGame || isInstantiating) return;
        if (ElementId != -1)
        {
            if (!IsModelDeleted()) return;
            ShooterTutoCustomEventSender.Instance.SendShooterActionDone();
            Score++;
            UpdateScore();
            ShooterTutorialHand.Stop.Value();
        }
        InstantiateTargetedModel();
    }

    public bool IsModelDeleted()
    {
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(ElementId, true, false)) return true;
        var element = store.GetElement(ElementId, false);
        if (element == null || element.isRemoved || element.isGettingRemoved) return true;
        return element.IsInvisiblePrefab && !element.GetActiveChildren().Any(c => !c.isGettingRemoved);
    }

    private bool isInstantiating;

    public void InstantiateTargetedModel()
    {
        isInstantiating = true;
        try
        {
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, EngineRandom.Range(0, 360) * MathF.PI / 180f);
            var size = new Vector3(EngineRandom.Range(1.5f, 2f), EngineRandom.Range(1.5f, 2f), EngineRandom.Range(1.5f, 2f));
            string name = CreationFileNamesAccessor.GetRandomFileDifferentThanPrevious(PreviousCreationName);
            PreviousCreationName = name;
            CreateModelPrefab.SetCurrentShapeAndIconAsModel(name, true);
            int id = ObjectGenerator.Instance.CreateGeneratedElement(PrefabType.CreatedModel, Constants.TrunkId, Vector3.Zero, rotation, size,
                KinematicType.Fix, false, out _, false, -1, true, true, false, true);
            ElementId = id;
            if (GeneratedElementsManager.Instance.ExistElement(id, true, false))
                TargetedModelPosition = positionGetter.SetNewTargetedModelPosition(id);
            else
                Log.Error("Unexpected element does not exist. elementId: " + id);
            ToolModeSelector.Instance.SetDeleteMode();
        }
        finally
        {
            isInstantiating = false;
        }
    }

    // ---- instructions

    public void UpdateTutorialInstructions()
    {
        if (IsPlayingGame) DisplayInstruction();
    }

    public void DisplayInstruction()
    {
        DetectOrientation(out bool needRotation, out bool isRight, out float dot, out float cross, out float sqrDistance);
        if (needRotation) RotateTowardTargetInstructions(isRight, dot, cross);
        else if (sqrDistance > minDistanceToSayToMoveForward * minDistanceToSayToMoveForward) MoveForwardInstructions();
        else ShootingInstructions();
    }

    public void DetectOrientation(out bool needRotation, out bool isRight, out float dotProduct, out float crossProduct, out float sqrDistance)
    {
        var helper = GetObjectHelper.Instance;
        var camera = helper.MainCameraTransform;
        var forward = camera?.Forward ?? Vector3.UnitZ;
        var containerPosition = helper.MainCameraContainerTransform?.Position ?? Vector3.Zero;
        var cameraPosition = camera?.Position ?? containerPosition;
        var target = TargetedModelPosition;
        dotProduct = Vector3.Dot(forward, target - containerPosition);
        crossProduct = Vector3.Cross(forward, target - cameraPosition).Y;
        isRight = crossProduct > 0f;
        needRotation = dotProduct <= 0f || MathF.Abs(crossProduct) > MaxCrossAhead;
        sqrDistance = (target - cameraPosition).LengthSquared();
    }

    public void RotateTowardTargetInstructions(bool isRotateRight, float dotProduct, float crossProduct)
    {
        ShooterTutorialHand.UpdateDragging.Value(true, true, isRotateRight);
        UpdateArrowDirection(isRotateRight);
        UpdateArrowSize(dotProduct, crossProduct);
        RightArrow?.SetActive(true);
        LeftArrow?.SetActive(false);
        ShowHiders(true, false);
        SetStep(TutoShootStep.RotateAround);
    }

    public void MoveForwardInstructions()
    {
        RightArrow?.SetActive(false);
        LeftArrow?.SetActive(true);
        ShowHiders(false, true);
        ShooterTutorialHand.UpdateDragging.Value(false, false, true);
        SetStep(TutoShootStep.MoveForward);
    }

    public void ShootingInstructions()
    {
        HideArrows();
        ShowHiders(false, false);
        if (!IsPlayingGame) return;
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(ElementId, true, false))
        {
            Log.Error("Element " + ElementId + " does not exist");
            StopTutorial();
            return;
        }
        var pointed = Element;
        if (pointed.IsInvisiblePrefab)
        {
            var child = pointed.GetFirstChild();
            if (child == null) Log.Error("Unexpected no children of invisible element. " + ElementId);
            else pointed = child;
        }
        ShooterTutorialHand.PlayTouch.Value(pointed.Position.RealCenterWorldPosition);
        SetStep(TutoShootStep.Shoot);
    }

    private void SetStep(TutoShootStep step)
    {
        CurrentStep = step;
        InfoManager.Instance.SetShooterTutoInfo(step);
    }

    /// <summary>The turn arrow points right, or is turned half round about its vertical axis to point left (seen from the front, a mirror).</summary>
    public void UpdateArrowDirection(bool isRotateRight)
    {
        if (RightArrow == null) return;
        var scale = RightArrow.Transform.LocalScale;
        RightArrow.Transform.LocalScale = new Vector3(isRotateRight ? MathF.Abs(scale.X) : -MathF.Abs(scale.X), scale.Y, scale.Z);
    }

    /// <summary>The turn arrow's coefficient shown last.</summary>
    public float ArrowSize { get; private set; }

    /// <summary>The inner part of the turn arrow grows with the angle to the target: its length is the coefficient over the largest one.</summary>
    public void UpdateArrowSize(float dotProduct, float crossProduct)
    {
        ArrowSize = GetArrowSize(dotProduct, crossProduct);
        var inner = RightArrow != null && RightArrow.Transform.ChildCount > 0 ? RightArrow.Transform.GetChild(0) : null;
        if (inner == null) return;
        float maxCoeff = CountDown?.RightArrowMaxCoeff ?? 0.2f;
        inner.LocalScale = new Vector3(maxCoeff > 0f ? ArrowSize / maxCoeff : 1f, 1f, 1f);
    }

    public float GetArrowSize(float dotProduct, float crossProduct)
    {
        var tuning = CountDown;
        float crossMin = tuning?.CrossMin ?? 5f, crossMax = tuning?.CrossMax ?? 25f;
        float minCoeff = tuning?.RightArrowMinCoeff ?? 0.1f, maxCoeff = tuning?.RightArrowMaxCoeff ?? 0.2f;
        return FloatHelpers.CappedProportionalValueFunc2(dotProduct, MathF.Abs(crossProduct), crossMin, crossMax, minCoeff, maxCoeff);
    }

    public void HideArrows()
    {
        RightArrow?.SetActive(false);
        LeftArrow?.SetActive(false);
    }

    public void ShowDirectionArrow(bool isVisible, bool isRight)
    {
        RightArrow?.SetActive(isVisible && isRight);
        LeftArrow?.SetActive(isVisible && !isRight);
    }

    public static bool IsFar(float sqrDistance) => sqrDistance > minDistanceToSayToMoveForward * minDistanceToSayToMoveForward;

    /// <summary>The shoot-target icon stays hidden: every caller asks to hide it.</summary>
    public void ShowShootTargetIcon(bool isVisible) => CountDown?.ShootTargetGo?.SetActive(false);

    public void UpdateDirectionTowardTarget() { }

    private static void ShowHiders(bool left, bool right)
    {
        ShooterTutorialHand.ShowHider.Value(true, left);
        ShooterTutorialHand.ShowHider.Value(false, right);
    }
}
