using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Tools;

namespace Plinthos.InputSystem;

/// <summary>
/// One press source of the side pipeline (a mouse half, a key set, a finger, a help-replay source) with
/// its per-frame state machine: pressed or cancelled, drag start, dragging, drag end. Its drag amount
/// is measured from where the drag started, like a joystick deflection.
/// </summary>
public abstract class MyInput : DragInput
{
    /// <summary>A press within (width + height) / this many pixels of an edge is cancelled.</summary>
    public const int BorderDivisor = 140;

    public readonly bool IsLeft;
    protected bool isStartingToDrag;
    protected bool isEndOfDragging;
    public readonly string Name;
    public bool IsPressing;
    public bool IsPressingButCancelled;
    public bool IsPressingOn3DButton;
    public Vector2 LastPressedPosition;
    public Vector2 PreviousPressedPosition;
    public Vector2 StartDragScreenPosition;
    public Vector2 StartDragNormalizedPosition;
    public bool IsStartDraggingOnTheLeftSide;
    public float LastClickTime;
    public bool IsDragging;
    public readonly DragValuesAccessor DragValues = new();
    public bool WasNotDraggingDuringChangeMode;
    /// <summary>Set when the finger behind this source changed: the next frame ends the drag and starts a new one.</summary>
    public bool IsDragSwitching;

    protected MyInput(int index, string namePrefix)
    {
        IsLeft = index == 0;
        Name = namePrefix + index;
    }

    public override string ToString() =>
        Name + " IsPressing: " + IsPressing + " IsPressingButCancelled: " + IsPressingButCancelled + " IsDragging: " + IsDragging
        + " isStartingToDrag: " + isStartingToDrag + " isEndOfDragging: " + isEndOfDragging + " IsAssociated: " + IsAssociated
        + " LastPressedPosition: " + LastPressedPosition + " StartDragScreenPosition: " + StartDragScreenPosition + " " + DragValues;

    public override bool IsStartDragging() => isStartingToDrag;
    public override bool IsEndOfDragging() => isEndOfDragging;

    /// <summary>The normalised drag amount: the offset from the drag start ÷ average screen side ÷ the drag cap.</summary>
    public override Vector2 GetAmount() => DragValues.NormalizedValue.Amount;

    /// <summary>Whether the source is pressed this frame.</summary>
    public abstract bool IsPressed();

    /// <summary>The press position this frame; false when there is none.</summary>
    public abstract bool GetPressedPosition(out Vector2 position);

    /// <summary>The offset of the press from the drag start, pixels.</summary>
    public virtual Vector2 GetGrossAmount() => LastPressedPosition - StartDragScreenPosition;

    /// <summary>The per-frame state machine.</summary>
    public void PrepareClicks()
    {
        IsPressing = IsPressingButCancelled = IsPressingOn3DButton = false;
        isStartingToDrag = isEndOfDragging = false;
        DragValues.UpdatePreviousValues();
        DragValues.ResetCurrentValues();

        if (IsDragSwitching)
        {
            EndDrag();
            UpdatePress();
            StartDrag();
            return;
        }
        if (IsPressed() && EditorState.IsInGame)
        {
            if (UpdatePress()) return;
            WhilePressed();
        }
        else if (IsDragging)
        {
            EndDrag();
        }
    }

    /// <summary>Reads the press position; true when the press is cancelled.</summary>
    private bool UpdatePress()
    {
        bool cancelled;
        if (!GetPressedPosition(out var position))
        {
            Log.Info("no position -> cancel");
            cancelled = true;
        }
        else if (Vector3Helpers.IsNan(position))
        {
            // The frame goes on as if the press had not moved.
            Log.Error("click2D is Nan: " + position);
            return false;
        }
        else
        {
            PreviousPressedPosition = LastPressedPosition;
            LastPressedPosition = position;
            cancelled = ClickChecker2.Instance.ShouldClickBeCancelled() || IsInScreenBorder(position);
        }
        if (cancelled) IsPressingButCancelled = true;
        else IsPressing = true;
        return cancelled;
    }

    private void WhilePressed()
    {
        if (!IsDragging)
        {
            StartDrag();
            return;
        }
        DragValues.GrossValue.Amount = GetGrossAmount();
        DragValues.UpdateOtherValues();
    }

    private void StartDrag()
    {
        // A press on a 3D handle drags the handle, not the view.
        IsPressingOn3DButton = Tools.Handles.On3DButtonDragDetector.IsOnA3DButton(LastPressedPosition, out _);
        bool onElementInSetParent = ToolModeTester.IsInSetParentElement()
            && MouseModeDragActionDetector.Instance.IsOnAnElementFromClickPosition(LastPressedPosition.X, LastPressedPosition.Y, true,
                out _, out bool isOnElement) && isOnElement;
        isStartingToDrag = !IsOnUI() && !IsPressingOn3DButton && !onElementInSetParent;
        StartDragScreenPosition = LastPressedPosition;
        StartDragNormalizedPosition = new Vector2(LastPressedPosition.X / Screen.Width, LastPressedPosition.Y / Screen.Height);
        WasNotDraggingDuringChangeMode = true;
        IsDragging = true;
        IsStartDraggingOnTheLeftSide = StartDragNormalizedPosition.X < 0.5f;
    }

    private void EndDrag()
    {
        isEndOfDragging = true;
        IsDragging = false;
        LastClickTime = Time.Seconds;
    }

    /// <summary>True within (width + height) / 140 pixels (integer division) of any edge.</summary>
    public static bool IsInScreenBorder(Vector2 position)
    {
        int w = Screen.Width, h = Screen.Height;
        int m = (w + h) / BorderDivisor;
        return position.Y < m || position.X < m || position.Y > h - m || position.X > w - m;
    }

    /// <summary>Ends the drag and begins it again in this frame, so the side's action is made anew.</summary>
    internal void RestartDrag()
    {
        isEndOfDragging = true;
        isStartingToDrag = true;
    }

    /// <summary>Ends every drag flag and unbinds the source.</summary>
    public void Clear()
    {
        IsDragging = false;
        isStartingToDrag = false;
        isEndOfDragging = false;
        IsAssociated = false;
    }

    /// <summary>Whether the source is pressed over the interface.</summary>
    public bool IsOnUI() => IsPressed() && IsOnUI(LastPressedPosition);

    /// <summary>Whether a screen point is over the interface.</summary>
    public static bool IsOnUI(Vector2 position) => ClickChecker2.Instance.UIDetector.IsClickOverUI(new Vector3(position, 0f));

    /// <summary>The tool mode changed: a drag running through it loses its release actions, except in 3D-handle drag modes.</summary>
    public void OnModeUpdated() => WasNotDraggingDuringChangeMode = ToolModeTester.IsInDragButtonMode() || !IsDragging;
}
