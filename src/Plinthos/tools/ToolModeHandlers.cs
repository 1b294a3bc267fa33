using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// The touch handlers of one tool mode: the slots the mode plugs its executors into when it becomes current,
/// and the mode's per-frame touch pass (click checking, the handles test, then drag, click and two-finger
/// handling in a fixed order).
/// </summary>
public sealed class ToolModeHandlers
{
    public ToolModeHandlers(ToolMode toolMode)
    {
        this.toolMode = toolMode;
        ToolModeType = toolMode?.ToolModeType ?? ToolModeType.Undefined;
        CreateModeHandlers();
    }

    /// <summary>The mode that owns these handlers.</summary>
    public readonly ToolMode toolMode;

    /// <summary>The owning mode's type.</summary>
    public ToolModeType ToolModeType { get; }

    /// <summary>Runs with the press position every frame a single press is held off the interface.</summary>
    public TouchModeHandler TouchModeHandler { get; private set; }
    /// <summary>The one-finger (or mouse) drag handler; kept for the mode's whole life.</summary>
    public DragModeHandler DragSetter { get; } = new();
    /// <summary>The pinch handler; kept for the mode's whole life.</summary>
    public PinchHandler PinchSetter { get; } = new();
    /// <summary>The two-finger drag handler; kept for the mode's whole life.</summary>
    public TwoFingersDragModeHandler DoubleDragSetter { get; } = new();
    /// <summary>Runs once at the end of a short click.</summary>
    public ShortClickHandler ShortClickHandler { get; private set; }
    /// <summary>Runs once every frame.</summary>
    public AllTheTimeHandler AllTheTimeHandler { get; private set; }
    /// <summary>Runs once at the end of every press or drag.</summary>
    public ShortClickHandler EndOfDragHandler { get; private set; }
    /// <summary>Cleared with the others; no pass runs it.</summary>
    public TouchModeHandler StartDraggingModeHandler { get; private set; }

    /// <summary>The pinch handler (the same object as <see cref="PinchSetter"/>).</summary>
    public PinchHandler PinchHandler => PinchSetter;

    /// <summary>The short-click slot's executor.</summary>
    public IVector2Executor ShortClickExecutor { get => ShortClickHandler.executor; set => ShortClickHandler.SetExecutor(value); }
    /// <summary>The end-of-drag slot's executor.</summary>
    public IVector2Executor EndOfDragExecutor { get => EndOfDragHandler.executor; set => EndOfDragHandler.SetExecutor(value); }
    /// <summary>The every-frame slot's executor.</summary>
    public IExecutor EveryFrameExecutor { get => AllTheTimeHandler.executor; set => AllTheTimeHandler.SetExecutor(value); }

    /// <summary>Fresh, empty click, every-frame, end-of-drag, touch and start-drag handlers; the drag handlers stay.</summary>
    public void CreateModeHandlers()
    {
        AllTheTimeHandler = new AllTheTimeHandler();
        ShortClickHandler = new ShortClickHandler();
        EndOfDragHandler = new ShortClickHandler();
        TouchModeHandler = new TouchModeHandler();
        StartDraggingModeHandler = new TouchModeHandler();
    }

    /// <summary>Empties every slot; the mode then plugs its own executors.</summary>
    public void InitModeHandlers()
    {
        ShortClickHandler.InitTouchCommands();
        AllTheTimeHandler.InitTouchCommands();
        EndOfDragHandler.InitTouchCommands();
        TouchModeHandler.InitTouchCommands2();
        StartDraggingModeHandler.InitTouchCommands2();
        DragSetter.InitTouchCommands();
        PinchSetter.InitTouchCommands();
        DoubleDragSetter.InitTouchCommands();
    }

    public void SetTouchModeHandlerV3Executor(IVector2Executor executor) => TouchModeHandler.SetV3Executor(executor);
    public void SetShortClickExecutor(IVector2Executor executor) => ShortClickHandler.SetExecutor(executor);
    public void SetEndOfDragHandlerExecutor(IVector2Executor executor) => EndOfDragHandler.SetExecutor(executor);
    public void SetAllTheTimeHandler(IExecutor executor) => AllTheTimeHandler.SetExecutor(executor);

    /// <summary>A short click releases the edited parameter, except for the parent group, and for the position while selected elements are not being edited.</summary>
    public void SetReleaseParameterOnShortClick(IVector2Executor parameterReleaseOnShortClickExecutor)
    {
        var parameters = ParametersManager.Instance;
        if (parameters.IsCurrentParameterParentGroup()) return;
        if (parameters.IsCurrentParameterPosition() && !ToolModeTester.IsInUpdateSelectedElements()) return;
        ShortClickHandler.SetExecutor(parameterReleaseOnShortClickExecutor);
    }

    // ---- drag presets

    /// <summary>Orbit around the view target.</summary>
    public void SetMoveAroundTargetDrag()
    {
        DragSetter.SetXExecutor(new OrbitDragExecutor(true));
        DragSetter.SetYExecutor(new OrbitDragExecutor(false));
    }

    /// <summary>True on the frame the one-finger drag started.</summary>
    public bool IsStartingToDrag()
    {
        if (DragSetter.TouchInputValues is not DragValues values) throw new NullReferenceException("dragValues null toolmode" + GetType().Name);
        return values.IsStartingToDrag();
    }

    /// <summary>Runs the short-click executor at a point off the interface.</summary>
    public void HandleShortClick(Vector2 lastClickedPosition)
    {
        if (float.IsNaN(lastClickedPosition.X) || float.IsNaN(lastClickedPosition.Y))
        {
            Log.Error("lastClickedPosition is Nan " + lastClickedPosition);
            return;
        }
        if (!ClickChecker.Instance.IsOnUI(lastClickedPosition)) ShortClickHandler.Execute(lastClickedPosition);
    }

    /// <summary>Runs the end-of-drag executor (wherever the press ended).</summary>
    public void HandleEndOfDrag(Vector2 lastClickedPosition)
    {
        if (float.IsNaN(lastClickedPosition.X) || float.IsNaN(lastClickedPosition.Y))
        {
            Log.Error("lastClickedPosition is Nan " + lastClickedPosition);
            return;
        }
        EndOfDragHandler.Execute(lastClickedPosition);
    }

    /// <summary>The mode's per-frame touch pass.</summary>
    public void TouchCommandsUpdate()
    {
        if (ToolModeNeighbours.IsDuplicateAnimating()) return;
        if (!Constants.IsProductionVersion && !EditorState.IsInGame) return;
        var clickChecker = ClickChecker.Instance;
        clickChecker.PrepareClicks();
        ClickChecker2.Instance.PrepareClicks();
        PressedWalkingElement.Watch(clickChecker);
        if (toolMode is MouseMode && !EditorState.IsLessonPlaying) ToolModeNeighbours.SetIsOnA3DButton();
        DragSetter.OnUpdate_ComputeValues();
        TouchModeHandler.HandleMouseAndMultiTouchClicks();
        if (!clickChecker.AnyTouch()) return;
        if (clickChecker.WasDragStartOnAnyUI) return;
        DragSetter.OnUpdate_Execute();
        if (clickChecker.WasDragStartOnAnyUI) return;
        DoubleDragSetter.OnUpdate_ComputeValues();
        if (clickChecker.WasDragStartOnAnyUI) return;
        ExecutePanOrPinch();
    }

    /// <summary>The two-finger drag when one is under way, otherwise the pinch: a drag wins over a pinch in the same frame.</summary>
    public void ExecutePanOrPinch()
    {
        if (DoubleDragSetter.TouchInputValues.IsDoing)
        {
            DoubleDragSetter.OnUpdate_Execute();
            return;
        }
        PinchSetter.OnUpdate_ComputeValues();
        PinchSetter.OnUpdate_Execute();
    }
}
