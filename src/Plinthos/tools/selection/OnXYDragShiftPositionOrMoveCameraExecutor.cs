using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// The one-finger drag of the select-and-move mode. The whole drag does what was decided on its first frame:
/// a drag that started on a 3D handle hands itself to that handle's drag mode by pressing the handle's button
/// once; any other drag leaves the camera to the side navigation and does nothing here.
/// The element move in the view plane and the camera orbit of the help replay belong to the handle drags and
/// live in the other part of this class.
/// </summary>
public sealed partial class OnXYDragShiftPositionOrMoveCameraExecutor : IXYAmountsExecutor
{
    public bool Execute(float xAmount, float yAmount)
    {
        var action = MouseModeDragActionDetector.Instance.GetActionToExecute();
        if (!float.IsFinite(xAmount) || !float.IsFinite(yAmount))
        {
            Log.Error("amount is Nan: " + new System.Numerics.Vector2(xAmount, yAmount));
            return false;
        }
        var button = ButtonOf(action);
        if (button == null) return false;
        PlayModeManager.Instance.CurrentMode.ExecutePressButtonAction(button.Value);
        return true;
    }

    /// <summary>The button a handle action presses; null for the drags that act on nothing here.</summary>
    public static ButtonId? ButtonOf(DragInSelectUpdateModeActionType action) => action switch
    {
        DragInSelectUpdateModeActionType.NoAction or DragInSelectUpdateModeActionType.RotateView
            or DragInSelectUpdateModeActionType.SelectMovingThing or DragInSelectUpdateModeActionType.MoveElement => null,
        DragInSelectUpdateModeActionType.RotateX => ButtonId.RotateXButton,
        DragInSelectUpdateModeActionType.RotateY => ButtonId.RotateYButton,
        DragInSelectUpdateModeActionType.RotateZ => ButtonId.RotateZButton,
        DragInSelectUpdateModeActionType.ResizeXLeft => ButtonId.ResizeXLeftButton,
        DragInSelectUpdateModeActionType.ResizeXRight => ButtonId.ResizeXRightButton,
        DragInSelectUpdateModeActionType.ResizeYUp => ButtonId.ResizeYUpButton,
        DragInSelectUpdateModeActionType.ResizeYDown => ButtonId.ResizeYDownButton,
        DragInSelectUpdateModeActionType.ResizeZNear => ButtonId.ResizeZNearButton,
        DragInSelectUpdateModeActionType.ResizeZFar => ButtonId.ResizeZFarButton,
        DragInSelectUpdateModeActionType.ResizeXZ => ButtonId.ResizeXZButton,
        DragInSelectUpdateModeActionType.ResizeXYZ => ButtonId.ResizeXYZButton,
        DragInSelectUpdateModeActionType.MoveOnX => ButtonId.MoveOnXButton,
        DragInSelectUpdateModeActionType.MoveOnY => ButtonId.MoveOnYButton,
        DragInSelectUpdateModeActionType.MoveOnZ => ButtonId.MoveOnZButton,
        DragInSelectUpdateModeActionType.MoveRotationCenterOnX => ButtonId.MoveRotationCenterOnXButton,
        DragInSelectUpdateModeActionType.MoveRotationCenterOnY => ButtonId.MoveRotationCenterOnYButton,
        DragInSelectUpdateModeActionType.MoveRotationCenterOnZ => ButtonId.MoveRotationCenterOnZButton,
        _ => throw new NotImplementedException("Not implemented for " + action),
    };
}
