using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Tools;

namespace Plinthos.InputSystem;

/// <summary>
/// The one-finger (or mouse) drag: detects its start and end frame by frame and measures the pointer's
/// movement since the last frame, in pixels.
/// </summary>
public sealed class DragComputer
{
    private static readonly AppStatic<DragComputer> instanceSlot = new();
    private static DragComputer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    private static readonly AppStatic<Vector2> dragStartScreenPosition = new(Vector2.Zero);

    public static DragComputer Instance => instance ??= new DragComputer();

    /// <summary>Pointer position of the last measured frame, pixels.</summary>
    public Vector2 LastFrameScreenPosition;
    private bool isStartingToDrag;
    private bool wasDraggingOnPreviousFrame;
    private bool isdraggingNow;

    private DragComputer() => CreationLog.Singleton(this);

    /// <summary>True on the frame the drag started.</summary>
    public bool IsStartingToDrag { get => isStartingToDrag; set => isStartingToDrag = value; }

    /// <summary>Where the current drag started, pixels; a non-finite value is refused.</summary>
    public static Vector2 DragStartScreenPosition
    {
        get => dragStartScreenPosition.Value;
        set
        {
            if (Vector3Helpers.IsNan(value))
            {
                Log.Error("value is Nan " + value);
                return;
            }
            dragStartScreenPosition.Value = value;
        }
    }

    /// <summary>Detects the drag's start and end; true while exactly one pointer is down.</summary>
    public bool IsDraggingComputation()
    {
        isdraggingNow = ClickChecker.Instance.IsExactly1Touch();
        if (isdraggingNow && !wasDraggingOnPreviousFrame)
        {
            // Without a position the start is tried again next frame.
            if (!ClickChecker.Instance.SingleClickScreenOrAnimPlayPosition(out var position)) return false;
            isStartingToDrag = true;
            DragStartScreenPosition = position;
            SelectedElements.Instance.SetRotationCenterPositionAtDragStart();
            MouseModeDragActionDetector.Instance.InitStartDragging();
        }
        else
        {
            isStartingToDrag = false;
            if (wasDraggingOnPreviousFrame && !isdraggingNow) MouseModeDragActionDetector.Instance.InitStartDragging();
        }
        wasDraggingOnPreviousFrame = isdraggingNow;
        return isdraggingNow;
    }

    /// <summary>Whether a drag goes on.</summary>
    public bool IsDoingFunc() => IsDraggingComputation();

    /// <summary>The pointer's movement since the last frame, pixels; XY is the signed squared length.</summary>
    public bool ComputeValues(out float X, out float Y, out float XY)
    {
        X = Y = XY = 0f;
        if (!isdraggingNow || !ClickChecker.Instance.SingleClickScreenOrAnimPlayPosition(out var position)) return false;
        if (Vector3Helpers.IsNan(position))
        {
            Log.Error("currentScreenPosition is Nan: " + position);
            return false;
        }
        if (isStartingToDrag) LastFrameScreenPosition = position;
        var diff = position - LastFrameScreenPosition;
        if (Vector3Helpers.IsNan(diff))
        {
            Log.Error("screenPositionDiff is Nan " + diff);
            return false;
        }
        X = diff.X;
        Y = diff.Y;
        XY = ComputeXYDiff(diff);
        if (!float.IsFinite(XY))
        {
            Log.Error("XYdiffScreenPosition: " + XY);
            return false;
        }
        LastFrameScreenPosition = position;
        return true;
    }

    /// <summary>The pointer's offset from the drag start, pixels (logged, and returned all the same, when not finite).</summary>
    public Vector2 DragDiff()
    {
        if (!ClickChecker.Instance.SingleClickScreenOrAnimPlayPosition(out var position)) position = Vector2.Zero;
        var diff = position - DragStartScreenPosition;
        if (Vector3Helpers.IsNan(diff)) Log.Error("dragDiffScreenPosition is Nan " + diff);
        return diff;
    }

    /// <summary>The offset from the drag start in viewport units.</summary>
    public Vector2 DragDiffRatio() => Vector2Helpers.ConvertScreenPositionToViewPortPosition(DragDiff(), true, "");

    /// <summary>The squared length of a movement, negative when x + y is not positive.</summary>
    public static float ComputeXYDiff(Vector2 positionDiff)
    {
        float sqr = positionDiff.X * positionDiff.X + positionDiff.Y * positionDiff.Y;
        return positionDiff.X + positionDiff.Y > 0f ? sqr : -sqr;
    }
}
