using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Commands.Update;
using Plinthos.Engine.Core;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tools;

// The element move in the view plane and the camera orbit that the help replay drives directly.
public sealed partial class OnXYDragShiftPositionOrMoveCameraExecutor
{
    private static readonly AppStatic<bool> isDraggingElement = new(false);

    /// <summary>Set while an element follows a replayed drag in the view plane; cleared in the first frame with no finger down.</summary>
    public static bool IsDraggingElement { get => isDraggingElement.Value; set => isDraggingElement.Value = value; }

    /// <summary>Moves the targeted elements in the camera plane; true when they moved.</summary>
    public static bool MoveElement(float xAmount, float yAmount)
    {
        var amount = new Vector2(xAmount, yAmount);
        if (Vector3Helpers.IsNan(amount))
        {
            Log.Error("amount is Nan " + amount);
            return false;
        }
        ViewCenterManager.Instance.TerminateDirectlyViewCenterMovementIfNeeded();
        IsDraggingElement = true;
        if (!OnUpdateFactory.Instance.ExecuteAndSave(new OnDragSetPosition(), new XYShiftPositionParameterSetter(amount), amount, ActionCommandType.Position))
            return false;
        Buttons3D_UIPositionAndScaleSetter.Instance.Update3DButtonsTransform(true);
        return true;
    }

    /// <summary>The part of a replayed amount that turns the camera horizontally, and vertically.</summary>
    public const float AroundXCoeff = 0.9f, AroundYCoeff = 0.8f * 0.9f;

    /// <summary>Orbits the camera around its target on a (replayed) drag.</summary>
    public static bool MoveCameraAround(float xAmount, float yAmount)
    {
        var amount = new Vector2(xAmount, yAmount);
        if (Vector3Helpers.IsNan(amount))
        {
            Log.Error("amount is Nan " + amount);
            return false;
        }
        int side = ScreenOrientationC.ScreenSideAverageSize;
        if (side == 0)
        {
            Log.Error("ScreenOrientationC.ScreenSideAverageSize is null");
            return false;
        }
        float a = EditorState.IsLessonPlaying ? 1f : side / 1400f;
        var used = new Vector2(xAmount * AroundXCoeff / a, yAmount * AroundYCoeff / a);
        if (Vector3Helpers.IsNan(used))
        {
            Log.Error("usedAmount is Nan " + used);
            return false;
        }
        if (!new RotationAroundTargetExecutor().Execute(used.X, used.Y)) return false;
        NewElementsOrientationComputer.Instance.ReComputationIsNeeded();
        TargetManager.Instance.UpdateTargetCenter3DUISize();
        ViewCenterManager.Instance.LookTowardTargetPartially();
        MainCameraMover.Instance.UpdateAngleIfNeeded();
        return true;
    }

    /// <summary>Every frame with no finger down and no help animation: ends a replayed element drag.</summary>
    public static void ResetIsMoving()
    {
        if (!IsDraggingElement) return;
        IsDraggingElement = false;
        UnHighlightDraggedElement();
    }

    /// <summary>The element under the finger, when it is not selected, loses its drag highlight; null otherwise.</summary>
    public static GeneratedElement UnHighlightDraggedElement()
    {
        int id = SetAsSelectionExecutor.CurrentElementId;
        if (id == ObjectSelector.nothingElementId) return null;
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(id, true, false)) return null;
        var element = store.Elements[id];
        if (element.isSelected) return null;
        element.Highlight(false);
        return element;
    }
}
