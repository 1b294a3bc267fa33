using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Help;
using Plinthos.InputSystem;

namespace Plinthos.Tools;

/// <summary>
/// The touch handlers of one tool mode and its short-click, every-frame and end-of-drag executors, with
/// the mode's per-frame touch step: click checking, the side pipeline, then the gesture and click
/// handlers in a fixed order.
/// </summary>
public sealed class ToolModeHandlers
{
    public ToolModeHandlers(ToolModeType toolModeType) => ToolModeType = toolModeType;

    /// <summary>The mode these handlers belong to.</summary>
    public ToolModeType ToolModeType { get; }

    /// <summary>The one-finger (or mouse) drag handler.</summary>
    public DragModeHandler DragSetter { get; } = new();
    /// <summary>The two-finger drag handler.</summary>
    public TwoFingersDragModeHandler DoubleDragSetter { get; } = new();
    /// <summary>The pinch handler.</summary>
    public PinchHandler PinchHandler { get; } = new();
    /// <summary>The click handler, whose vector executor receives every accepted pressing frame.</summary>
    public TouchModeHandler TouchModeHandler { get; } = new();
    /// <summary>The start-drag handler: cleared with the others, never run.</summary>
    public TouchModeHandler StartDragTouchModeHandler { get; } = new();

    /// <summary>Runs on a short click off the interface.</summary>
    public IVector2Executor ShortClickExecutor { get; set; }
    /// <summary>Runs every frame after the touch step, with the pointer position.</summary>
    public IVector2Executor EveryFrameExecutor { get; set; }
    /// <summary>Runs at the end of every drag.</summary>
    public IVector2Executor EndOfDragExecutor { get; set; }

    /// <summary>Empties every executor and handler slot; the mode then plugs its own.</summary>
    public void InitModeHandlers()
    {
        ShortClickExecutor = null;
        EveryFrameExecutor = null;
        EndOfDragExecutor = null;
        TouchModeHandler.InitTouchCommands2();
        StartDragTouchModeHandler.InitTouchCommands2();
        DragSetter.InitTouchCommands();
        PinchHandler.InitTouchCommands();
        DoubleDragSetter.InitTouchCommands();
    }

    /// <summary>True on the frame the one-finger drag started.</summary>
    public bool IsStartingToDrag()
    {
        if (DragSetter.TouchInputValues is not DragValues values) throw new NullReferenceException("dragValues null toolmode" + ToolModeType);
        return values.IsStartingToDrag();
    }

    /// <summary>Runs the short-click executor at a point off the interface.</summary>
    public void HandleShortClick(Vector2 lastClickedPosition)
    {
        if (!float.IsFinite(lastClickedPosition.X) || !float.IsFinite(lastClickedPosition.Y))
        {
            Log.Error("lastClickedPosition is Nan " + lastClickedPosition);
            return;
        }
        if (ShortClickExecutor != null && !ClickChecker.Instance.IsOnUI(lastClickedPosition)) ShortClickExecutor.Execute(lastClickedPosition);
    }

    /// <summary>Runs the end-of-drag executor.</summary>
    public void HandleEndOfDrag(Vector2 lastClickedPosition)
    {
        if (!float.IsFinite(lastClickedPosition.X) || !float.IsFinite(lastClickedPosition.Y))
        {
            Log.Error("lastClickedPosition is Nan " + lastClickedPosition);
            return;
        }
        EndOfDragExecutor?.Execute(lastClickedPosition);
    }

    /// <summary>The mode's per-frame touch step.</summary>
    public void TouchCommandsUpdate()
    {
        var clickChecker = ClickChecker.Instance;
        clickChecker.PrepareClicks();
        ClickChecker2.Instance.PrepareClicks();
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

    /// <summary>The two-finger drag when its values report one, otherwise the pinch.</summary>
    public void ExecutePanOrPinch()
    {
        if (DoubleDragSetter.TouchInputValues.IsDoing)
        {
            DoubleDragSetter.OnUpdate_Execute();
            return;
        }
        PinchHandler.OnUpdate_ComputeValues();
        PinchHandler.OnUpdate_Execute();
    }

    /// <summary>Runs the every-frame executor, unless a help animation plays.</summary>
    public void RunEveryFrameExecutor()
    {
        if (EveryFrameExecutor == null || AnimationPlayer.Instance.isPlaying) return;
        if (ClickChecker.Instance.FirstTouchScreenPosition(out var position)) EveryFrameExecutor.Execute(position);
    }
}
