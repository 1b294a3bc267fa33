/*
 * Routes one recorded step to the code that can repeat it. Handle steps go to the current
 * DragableButtonExecutor, and when that is missing or belongs to another action, the matching tool
 * mode is selected first so that a fitting one can be picked up. Later steps of the same drag
 * reuse that executor until an EndOfButtonPressed step finishes it. Plane drags, camera orbits and
 * the three switches need no executor and go straight to their own static methods or managers.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.UI;

namespace Plinthos.Tools.Handles;

/// <summary>Plays back the recorded steps of the handle drags and of their switches; the help replay hands them here.</summary>
public static class HandleDragsReplayer
{
    /// <summary>
    /// Steps that need a pressed handle. Each one also has an entry in ModeOf, so a kind added here
    /// needs its mode there, or Play cannot press the handle for it.
    /// </summary>
    private static readonly HashSet<ActionType> HandleActions = new()
    {
        ActionType.MoveElementOnX, ActionType.MoveElementOnY, ActionType.MoveElementOnZ,
        ActionType.RotateXButton, ActionType.RotateYButton, ActionType.RotateZButton,
        ActionType.MoveRotationCenterOnX, ActionType.MoveRotationCenterOnY, ActionType.MoveRotationCenterOnZ,
        ActionType.ResizeXLeft, ActionType.ResizeXRight, ActionType.ResizeYUp, ActionType.ResizeYDown,
        ActionType.ResizeZNear, ActionType.ResizeZFar, ActionType.ResizeXYZ, ActionType.ResizeXZ,
    };

    private static readonly Dictionary<ActionType, ToolModeType> ModeOf = new()
    {
        [ActionType.MoveElementOnX] = ToolModeType.MoveOnX, [ActionType.MoveElementOnY] = ToolModeType.MoveOnY, [ActionType.MoveElementOnZ] = ToolModeType.MoveOnZ,
        [ActionType.RotateXButton] = ToolModeType.RotateX, [ActionType.RotateYButton] = ToolModeType.RotateY, [ActionType.RotateZButton] = ToolModeType.RotateZ,
        [ActionType.MoveRotationCenterOnX] = ToolModeType.MoveRotationCenterOnX, [ActionType.MoveRotationCenterOnY] = ToolModeType.MoveRotationCenterOnY,
        [ActionType.MoveRotationCenterOnZ] = ToolModeType.MoveRotationCenterOnZ,
        [ActionType.ResizeXLeft] = ToolModeType.ResizeLeft, [ActionType.ResizeXRight] = ToolModeType.ResizeRight, [ActionType.ResizeYUp] = ToolModeType.ResizeTop,
        [ActionType.ResizeYDown] = ToolModeType.ResizeBottom, [ActionType.ResizeZNear] = ToolModeType.ResizeZNear, [ActionType.ResizeZFar] = ToolModeType.ResizeZFar,
        [ActionType.ResizeXYZ] = ToolModeType.ResizeXYZ, [ActionType.ResizeXZ] = ToolModeType.ResizeXZ,
    };

    /// <summary>True for the step kinds played here.</summary>
    public static bool Handles(ActionType actionType) =>
        HandleActions.Contains(actionType) || actionType is ActionType.EndOfButtonPressed or ActionType.DragXYElement or ActionType.CameraMovedAround
            or ActionType.SwitchResizeType or ActionType.SwitchRotateType or ActionType.SwitchTranslateType;

    /// <summary>Plays one step; false when it is not a handle-drag step or nothing could act on it.</summary>
    public static bool Play(ActionType actionType, Vector2 amount)
    {
        // This is shared static state that outlives the call, which is how consecutive steps of
        // one drag reach the same executor.
        var executor = DragableButtonExecutor.CurrentDragableButtonExecutor;
        if (HandleActions.Contains(actionType) && (executor == null || executor.ActionType != actionType) && ModeOf.TryGetValue(actionType, out var mode))
        {
            // The first step of a replayed handle drag presses its handle, as the finger did when it was recorded.
            ToolModeSelector.Instance.SetToolType(mode, false, false, false, false);
            // Read again because the local still holds the value from before the mode was
            // selected.
            executor = DragableButtonExecutor.CurrentDragableButtonExecutor;
        }
        if (HandleActions.Contains(actionType))
        {
            // Reached when selecting the mode left no current executor, for instance.
            if (executor == null)
            {
                Log.Error("Unexpected no drag executor for " + actionType);
                return false;
            }
            // Only X carries the amount of a handle drag. It is measured from the start pose, so
            // amounts of 3 and then 5 end at 5, not 8.
            executor.InnerAct(amount.X);
            return true;
        }
        switch (actionType)
        {
            case ActionType.EndOfButtonPressed:
                // With no drag in progress there is nothing to finish, and the caller gets false.
                if (executor == null) return false;
                executor.EndOfAction(true);
                return true;
            // The result is passed on, so a NaN amount or a move that was not carried out comes
            // back as false.
            case ActionType.DragXYElement: return OnXYDragShiftPositionOrMoveCameraExecutor.MoveElement(amount.X, amount.Y);
            case ActionType.CameraMovedAround: return OnXYDragShiftPositionOrMoveCameraExecutor.MoveCameraAround(amount.X, amount.Y);
            // The switches ignore the amount and work from the current state, so what a replay
            // ends with depends on the setting it started from.
            case ActionType.SwitchResizeType: ResizeTypeManager.Instance.SwitchResizeType(); return true;
            case ActionType.SwitchRotateType: RotateTypeManager.Instance.SwitchRotateType(); return true;
            case ActionType.SwitchTranslateType: MoveElementsReferentielManager.Instance.SwitchTranslateElementReferentiel(); return true;
            default: return false;
        }
    }
}
