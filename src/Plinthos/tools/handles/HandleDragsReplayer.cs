using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.UI;

namespace Plinthos.Tools.Handles;

/// <summary>Plays back the recorded steps of the handle drags and of their switches; the help replay hands them here.</summary>
public static class HandleDragsReplayer
{
    private static readonly HashSet<ActionType> HandleActions = new()
    {
        ActionType.MoveElementOnX, ActionType.MoveElementOnY, ActionType.MoveElementOnZ,
        ActionType.RotateXButton, ActionType.RotateYButton, ActionType.RotateZButton,
        ActionType.MoveRotationCenterOnX, ActionType.MoveRotationCenterOnY, ActionType.MoveRotationCenterOnZ,
        ActionType.ResizeXLeft, ActionType.ResizeXRight, ActionType.ResizeYUp, ActionType.ResizeYDown,
        ActionType.ResizeZNear, ActionType.ResizeZFar, ActionType.ResizeXYZ, ActionType.ResizeXZ,
    };

    /// <summary>True for the step kinds played here.</summary>
    public static bool Handles(ActionType actionType) =>
        HandleActions.Contains(actionType) || actionType is ActionType.EndOfButtonPressed or ActionType.DragXYElement or ActionType.CameraMovedAround
            or ActionType.SwitchResizeType or ActionType.SwitchRotateType or ActionType.SwitchTranslateType;

    /// <summary>Plays one step; false when it is not a handle-drag step or nothing could act on it.</summary>
    public static bool Play(ActionType actionType, Vector2 amount)
    {
        var executor = DragableButtonExecutor.CurrentDragableButtonExecutor;
        if (HandleActions.Contains(actionType))
        {
            if (executor == null)
            {
                Log.Error("Unexpected no drag executor for " + actionType);
                return false;
            }
            executor.InnerAct(amount.X);
            return true;
        }
        switch (actionType)
        {
            case ActionType.EndOfButtonPressed:
                if (executor == null) return false;
                executor.EndOfAction(true);
                return true;
            case ActionType.DragXYElement: return OnXYDragShiftPositionOrMoveCameraExecutor.MoveElement(amount.X, amount.Y);
            case ActionType.CameraMovedAround: return OnXYDragShiftPositionOrMoveCameraExecutor.MoveCameraAround(amount.X, amount.Y);
            case ActionType.SwitchResizeType: ResizeTypeManager.Instance.SwitchResizeType(); return true;
            case ActionType.SwitchRotateType: RotateTypeManager.Instance.SwitchRotateType(); return true;
            case ActionType.SwitchTranslateType: MoveElementsReferentielManager.Instance.SwitchTranslateElementReferentiel(); return true;
            default: return false;
        }
    }
}
