using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.UI.Handles;

namespace Plinthos.Tools.Handles;

/// <summary>
/// At the start of a press in the select-and-move mode, finds whether the finger is on a 3D handle and which
/// drag that handle stands for.
/// </summary>
public static class On3DButtonDragDetector
{
    /// <summary>Only the layer of the 3D handles.</summary>
    public const int HandlesLayerMask = 1 << 11;

    private static readonly AppStatic<bool> onButton = new(false);
    private static readonly AppStatic<DragInSelectUpdateModeActionType> action = new(DragInSelectUpdateModeActionType.NoAction);

    /// <summary>The current press started on a handle; cleared at the end of every press or drag.</summary>
    public static bool on3DButton { get => onButton.Value; set => onButton.Value = value; }

    /// <summary>The drag of the handle under the press; NoAction off the handles.</summary>
    public static DragInSelectUpdateModeActionType ActionType { get => action.Value; set => action.Value = value; }

    /// <summary>Plugs the answers into the selection and tool-mode frames, which ask through their hooks.</summary>
    public static void InstallHooks()
    {
        SelectionNeighbours.On3DButton = () => on3DButton;
        SelectionNeighbours.On3DButtonActionType = () => ActionType;
        ToolModeNeighbours.On3DButtonTest = SetIsOnA3DButton;
        SelectionNeighbours.DraggingElement = () => OnXYDragShiftPositionOrMoveCameraExecutor.IsDraggingElement;
        ClickChecker.RegisterToEndOfDragging(() => on3DButton = false);
        Commands.Setters.LocalShiftPositionParameterSetter.UsedDepthFromStart = () => MoveElementsExecutor.UsedDepthFromStart;
        Rotations90MB.QuarterTurnActorFactory.Value = QuarterTurnActor;
    }

    /// <summary>Every frame of the select-and-move mode: records whether the press is on a handle.</summary>
    public static void SetIsOnA3DButton()
    {
        ActionType = DragInSelectUpdateModeActionType.NoAction;
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        var clicks = ClickChecker.Instance;
        if (!clicks.AnyTouch()) on3DButton = false;
        if (EditorState.SomeElementWasJustSelectedInThisFrameUpdate) return;
        if (!clicks.IsExactly1Touch()) return;
        if (!SelectedElements.Instance.AnySelectedElements()) return;
        if (ObjectSelector.Instance.MaybeDoubleClick()) return;
        if (!clicks.SingleTouchScreenPosition(out var position)) return;
        try
        {
            on3DButton = IsOnA3DButton(position, out var found);
            ActionType = found;
        }
        catch (Exception e)
        {
            Log.Error("SetIsOnA3DButton: " + e.Message);
            ActionType = DragInSelectUpdateModeActionType.NoAction;
        }
    }

    /// <summary>Whether a handle of the current view lies under the screen point, and its drag.</summary>
    public static bool IsOnA3DButton(Vector2 clickScreenPosition, out DragInSelectUpdateModeActionType actionType)
    {
        actionType = DragInSelectUpdateModeActionType.NoAction;
        if (EditorState.TutorialLevel < 4) return false;
        if (Vector3Helpers.IsNan(clickScreenPosition))
        {
            Log.Error("clickScreenPosition is Nan: " + clickScreenPosition);
            return false;
        }
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null) return false;
        if (!Physics.Raycast(camera.ScreenPointToRay(clickScreenPosition), out var hit, Constants.RayMaxDistance, HandlesLayerMask)) return false;
        return Buttons3DDefiner.TryGetAction(hit.GameObject.Name, out actionType);
    }

    /// <summary>
    /// The executor of a quarter turn. A press while the same turn still runs extends it from the pose it started
    /// from: a new executor would take the half-turned pose as its start and the turns would no longer add up.
    /// </summary>
    private static IInnerActor QuarterTurnActor(DimensionType dimension, string handleName, ActionType actionType)
    {
        if (Rotations90MB.Find()?.Is90Rotating == true && DragableButtonExecutor.CurrentDragableButtonExecutor is RotateElementsExecutor running
            && running.IsRotation90 && running.DimensionType == dimension)
            return running;
        return new RotateElementsExecutor(Commands.Setters.DragDirection.X, dimension, handleName, actionType, new List<string>(), true);
    }
}
