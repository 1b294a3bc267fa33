using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands.Setters;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.InputSystem;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;
using Plinthos.UI.Handles;
using PointerInput = Plinthos.Engine.Input.Input;

namespace Plinthos.Tools.Handles;

/// <summary>
/// The every-frame executor of a handle drag. It turns the finger's travel since the drag start into an
/// amount along the handle's axis as seen on screen, hands each new amount to its family, and ends the drag
/// (back to the select-and-move mode) when the finger lifts or a second finger comes down.
/// </summary>
public abstract class DragableButtonExecutor : IExecutor, IInnerActor
{
    /// <summary>Length in pixels of the projected handle axis.</summary>
    public const float normalizeCoeff = 54f;
    /// <summary>The helper line's long and short sides, pixels.</summary>
    public const float longSize = 700f, shortSize = 6f;

    private static readonly AppStatic<DragableButtonExecutor> current = new(null);
    private static readonly AppStatic<Vector2[]> points = new(null);

    /// <summary>The executor built last: the help replay feeds it amounts, the angle setter reads its axis.</summary>
    public static DragableButtonExecutor CurrentDragableButtonExecutor { get => current.Value; set => current.Value = value; }

    private static Vector2[] Points => points.Value ??= new Vector2[4];
    /// <summary>The two viewport points that define <see cref="Vector1"/>.</summary>
    public static Vector2 V1pointA { get => Points[0]; set => Points[0] = value; }
    public static Vector2 V1pointB { get => Points[1]; set => Points[1] = value; }
    /// <summary>The drag start and the finger position of the last distance computation (viewport units).</summary>
    public static Vector2 V2pointA { get => Points[2]; set => Points[2] = value; }
    public static Vector2 V2pointB { get => Points[3]; set => Points[3] = value; }

    public IEditorScreen InGameManagerMB;
    public DimensionType DimensionType;
    public DragDirection DragDirection;
    public Vector2 DragStartNormalizedPosition;
    public Vector3 OriginButtonWorldPosition;
    public Vector3 OriginButtonNormalizedPosition;
    public ActionType ActionType;
    public string ButtonName;
    public Transform ButtonTransform;
    public float PreviousAmount;
    /// <summary>The handle's axis as seen on screen, viewport units; zero until computed.</summary>
    public Vector2 Vector1;
    protected readonly bool useRotationCenter;
    protected GeneratedElement selectedElement;
    protected Vector2 buttonBorderNormalizedPosition, dragHelperSize;
    protected bool isDragStartInitialized;
    protected float depthAtStart;

    /// <summary>The camera depth taken for this drag; 0 until the first amount is measured.</summary>
    public float DepthAtStart => depthAtStart;
    protected readonly List<string> notHiddenButtons;

    protected DragableButtonExecutor(DragDirection dragDirection, DimensionType dimensionType, string buttonName, List<string> notHiddenButtons,
        ActionType actionType, bool useRotationCenter)
    {
        Vector1 = Vector2.Zero;
        InGameManagerMB = SceneGraph.Current?.FindObjectsOfType<IEditorScreen>(true).FirstOrDefault();
        ButtonName = buttonName;
        DimensionType = dimensionType;
        DragDirection = dragDirection;
        ActionType = actionType;
        this.useRotationCenter = useRotationCenter;
        this.notHiddenButtons = notHiddenButtons ?? new List<string>();
        // Every family measures from the pose each element had when the drag began.
        SelectedElements.Instance.SetRotationCenterPositionAtDragStart();
        ButtonTransform = FindButton(buttonName);
        if (ButtonTransform != null)
        {
            OriginButtonWorldPosition = ButtonTransform.Position;
            if (!ScreenHelper.ConvertVectorFromWorldToViewport(OriginButtonWorldPosition, out OriginButtonNormalizedPosition)) return;
        }
        CurrentDragableButtonExecutor = this;
        DrawDragHelperLine();
    }

    private static Transform FindButton(string name)
    {
        if (name != null && InGameUIHandler.IsCreated && InGameUIHandler.Instance.UIelements.TryGetValue(name, out var data) && data.GameObject != null)
            return data.GameObject.Transform;
        return SceneGraph.Current?.FindActive(name)?.Transform;
    }

    // ---- every frame

    public virtual void Execute()
    {
        if (EditorState.IsLessonPlaying) return;
        var clicks = ClickChecker.Instance;
        if (PointerInput.TouchCount < 2 && clicks.IsExactly1Touch()) InnerAction();
        else EndOfAction(true);
    }

    void IInnerActor.InnerAct(float value) => InnerAct(value);

    /// <summary>Ends the drag: the family's last actions, the handles back in place, and (usually) the select-and-move mode again.</summary>
    public virtual void EndOfAction(bool shouldResetMode)
    {
        EndOfDragSpecificActions();
        ResetDragableButtonPosition();
        if (shouldResetMode) ToolModeSelector.Instance.SetMouseMode(false, false, false);
        LessonEvents.Recorder.RecordEndOfButtonPressed();
    }

    /// <summary>On the first drag frame.</summary>
    /// <summary>The dragged elements stand in the walkers' way while they move.</summary>
    public virtual void StartDragAction() => ModelEvents.WithObstacles(o => o.AddObstacleOnSelectedElements());

    /// <summary>One drag step: a new amount is recorded and applied; the same amount again changes nothing.</summary>
    public virtual void InnerAction()
    {
        if (!isDragStartInitialized && MouseNormalizedPosition(out var start))
        {
            DragStartNormalizedPosition = start;
            isDragStartInitialized = true;
            StartDragAction();
        }
        float amount = GetAmount();
        if (float.IsNaN(amount))
        {
            Log.Error("amount is Nan " + amount);
            return;
        }
        ViewCenterManager.Instance.TerminateDirectlyViewCenterMovementIfNeeded();
        if (amount == PreviousAmount) return;
        LessonEvents.Recorder.RecordButtonPressed(amount, ActionType);
        InnerAct(amount);
        PreviousAmount = amount;
        DrawDragHelperLine();
    }

    /// <summary>Applies an amount measured from the drag start.</summary>
    public abstract void InnerAct(float amount);

    public virtual float GetAmount() => GetDraggedDistanceOnDimensionAxis();

    public virtual float GetCoeff() => 1f;

    // ---- the handle's axis on screen

    public virtual void ComputeVector1()
    {
        var selected = SelectedElements.Instance.GetActiveSelectedElements();
        if (selected.Count > 0)
        {
            if (SimulateTranslation(selected, out var p0, out var p1)) ComputeVector1FromPositions(p0, p1);
            return;
        }
        ComputeVector1FromPositions(DragStartNormalizedPosition, DragStartNormalizedPosition + new Vector2(0f, 0.14f));
    }

    public virtual void ComputeVector1FromPositions(Vector2 p0, Vector2 p1)
    {
        Vector1 = p1 - p0;
        V1pointA = p0;
        V1pointB = p1;
    }

    public virtual DimensionType GetDimensionToUseForVector1Computation(DimensionType buttonDimension, DimensionType elementDimension) =>
        MoveElementsReferentielManager.Instance.IsGlobalTranslateOrRotate() ? buttonDimension : elementDimension;

    public virtual void ComputeDepth() { }

    public virtual bool MouseNormalizedPosition(out Vector2 normalizedPosition)
    {
        normalizedPosition = Vector2.Zero;
        if (!ClickChecker.Instance.SingleClickScreenOrAnimPlayPosition(out var screen)) return false;
        normalizedPosition = new Vector2(screen.X / Screen.Width, screen.Y / Screen.Height);
        return true;
    }

    public virtual void EndOfDragSpecificActions() => TargetManager.Instance.UpdateTargetPositionIfNeeded(false);

    public virtual void ResetDragableButtonPosition() { }

    /// <summary>The point the handle's axis starts from, and where a small move along it lands, both in viewport units.</summary>
    protected bool SimulateTranslation(List<GeneratedElement> selected, out Vector2 p0, out Vector2 p1)
    {
        p0 = p1 = Vector2.Zero;
        selectedElement = selected[0];
        if (Buttons3DVisibilitySetter.Instance.IsResizeView() && Buttons3DDefiner.UseSubElement(selectedElement))
            selectedElement = selectedElement.GetFirstChild() ?? selectedElement;
        else GeneratedElementsManager.Instance.ApplyOnParentIfSingleChildAndApplyOnChildren(ref selectedElement);

        var position = selectedElement.Position;
        var start = useRotationCenter ? position.RotationCenterWorldPositionAtDragStart : position.RealCenterWorldPositionAtDragStart;
        var translation = ComputeTranslationVector();
        if (!ScreenHelper.ConvertVectorFromWorldToScreen(start, out var screen0)) return false;

        var origin = Buttons3DVisibilitySetter.Instance.IsResizeView() ? position.RealCenterWorldPosition : position.RotationCenterWorldPosition;
        var rotation = selectedElement.WorldAngle;
        bool world = GetSpace() == Space.World;
        Vector3 screen1 = Vector3.Zero;
        for (int attempt = 0; attempt < 10; attempt++)
        {
            var moved = origin + (world ? translation : Vector3.Transform(translation, rotation));
            if (ScreenHelper.ConvertVectorFromWorldToScreen(moved, out screen1)) break;
            translation *= 0.5f;
        }
        var d = new Vector2(screen1.X - screen0.X, screen1.Y - screen0.Y);
        if (d.Length() < 1e-5f)
        {
            Log.Info("Vector1 is null. Drag Amount -> 0");
            return false;
        }
        var a = new Vector2(screen0.X, screen0.Y);
        var b = a + d * normalizeCoeff / d.Length();
        p0 = new Vector2(a.X / Screen.Width, a.Y / Screen.Height);
        p1 = new Vector2(b.X / Screen.Width, b.Y / Screen.Height);
        return true;
    }

    protected Vector3 ComputeTranslationVector()
    {
        var elementDimension = selectedElement.DimensionType;
        if (elementDimension == DimensionType.Undefined)
        {
            Log.Error("Unexpected Undefined Dimension on usedElement. usedElement: " + selectedElement.id);
            return Vector3.Zero;
        }
        var dim = GetDimensionToUseForVector1Computation(DimensionType, elementDimension);
        var v = DimensionsManager.Instance.GetV(dim);
        if (RotateTypeManager.Instance.IsGlobalAndIsInRotateView() && DimensionType != DimensionType.Z)
        {
            var root = Buttons3DVisibilitySetter.Instance.ThreeD_UI?.Transform;
            if (root != null) v = DimensionType == DimensionType.X ? root.Up : root.Right;
        }
        Vector3Helpers.ThrowIfNan(v, "translationVector");
        return v;
    }

    protected Space GetSpace()
    {
        var view = Buttons3DVisibilitySetter.Instance.CurrentViewType;
        switch (view)
        {
            case ViewType.SetRotationCenter: return Space.Self;
            case ViewType.Rotate: return RotateTypeManager.Instance.GetSpace();
            case ViewType.Position: return MoveElementsReferentielManager.Instance.IsGlobalTranslate ? Space.World : Space.Self;
            case ViewType.Resize: return Space.Self;
            default:
                Log.Info("Space Not defined. CurrentViewType: " + view + " GetType: " + GetType().Name + " " + this);
                return Space.Self;
        }
    }

    // ---- the distance along the axis

    /// <summary>The finger's travel since the drag start projected on the handle's screen axis, scaled by <see cref="GetCoeff"/>.</summary>
    public float GetDraggedDistanceOnDimensionAxis()
    {
        if (MathF.Abs(Vector1.X) < 1e-4f && MathF.Abs(Vector1.Y) < 1e-4f)
        {
            ComputeVector1();
            ComputeDepth();
        }
        if (Vector1 == Vector2.Zero || !ClickChecker.Instance.SingleClickNormalizedPosition(out var finger)) return 0f;
        V2pointA = DragStartNormalizedPosition;
        V2pointB = finger;
        float w = Screen.Width, h = Screen.Height;
        var a = new Vector2(Vector1.X * w, Vector1.Y * h);
        var b = new Vector2((finger.X - DragStartNormalizedPosition.X) * w, (finger.Y - DragStartNormalizedPosition.Y) * h);
        float ratio = w / h;
        float distance = Vector2.Dot(a, b) * ratio * ScreenOrientationC.ScreenSideAverageSize / (w * w) * GetCoeff() * 0.285f;
        Vector3Helpers.ThrowIfNan(distance, "amount2");
        return distance;
    }

    /// <summary>The camera depth of the selected element's rotation centre, taken once per drag (1.5 without an element).</summary>
    protected void ComputeDepthFunc()
    {
        if (depthAtStart > 1e-4f) return;
        float depth = selectedElement != null ? MainCameraHelpers.GetLocalZ(selectedElement.Position.RotationCenterWorldPosition) : 1.5f;
        Vector3Helpers.ThrowIfNan(depth, "depth");
        depthAtStart = depth;
        Vector3Helpers.ThrowIfNan(depthAtStart, "depthAtStart");
    }

    /// <summary>The depth-band coefficient of the selection's centre.</summary>
    public float ComputeDepthFromStart()
    {
        if (!SelectedElements.Instance.GetSelectedElementsCenterWorldPosition(out var center)) return GetUsedCoeff(1.5f);
        return GetUsedCoeff(MainCameraHelpers.GetLocalZ(center));
    }

    public float GetUsedCoeff(float depth)
    {
        var m = InGameManagerMB ?? SceneGraph.Current?.FindObjectsOfType<IEditorScreen>(true).FirstOrDefault();
        if (m == null) return 1f;
        if ((double)depth < 0.12) return m.MoveCoeff12;
        if (depth < 0.25f) return m.MoveCoeff11;
        if (depth < 0.5f) return m.MoveCoeff10;
        if (depth < 1f) return m.MoveCoeff9;
        if (depth < 2f) return m.MoveCoeff8;
        if (depth < 3f) return m.MoveCoeff7;
        if (depth < 5f) return m.MoveCoeff1;
        if (depth < 10f) return m.MoveCoeff2;
        if (depth < 20f) return m.MoveCoeff3;
        if (depth < 40f) return m.MoveCoeff4;
        if (depth < 80f) return m.MoveCoeff5;
        return m.MoveCoeff6;
    }

    // ---- the handle and the helper line

    /// <summary>Puts the dragged handle back where it stood when the drag began.</summary>
    public void ResetButtonPosition()
    {
        if (Vector3Helpers.IsNan(OriginButtonWorldPosition))
        {
            Log.Info("ResetButtonPosition: originButtonWorldPosition is Nan");
            return;
        }
        if (ButtonTransform != null) ButtonTransform.Position = OriginButtonWorldPosition;
    }

    public void DrawDragHelperLine()
    {
        dragHelperSize = DragDirection switch
        {
            DragDirection.X => new Vector2(longSize, shortSize),
            DragDirection.Y => new Vector2(shortSize, longSize),
            _ => throw new InvalidOperationException("DrawDragHelperLine: not defined for dragDirection " + DragDirection),
        };
        buttonBorderNormalizedPosition = new Vector2(OriginButtonNormalizedPosition.X, OriginButtonNormalizedPosition.Y);
        // The drawer works in interface pixels from the top-left corner.
        var center = new Vector2(buttonBorderNormalizedPosition.X * Screen.Width, (1f - buttonBorderNormalizedPosition.Y) * Screen.Height);
        UIDrawerManager.Instance.UpdateDragHelperPositionAndSize(center, dragHelperSize);
    }

    public override string ToString() =>
        GetType().Name + " ButtonName: " + ButtonName + " DimensionType: " + DimensionType + " DragDirection: " + DragDirection + " PreviousAmount: " + PreviousAmount;
}
