using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.CameraControl;

namespace Plinthos.InputSystem;

/// <summary>
/// Moves a set of elements like a character steered by a joystick, carrying the camera along: a
/// deflection turns each element towards it and pushes it forward (faster with the square of the
/// deflection), and a horizontal turn turns the elements with the camera attached to the first one.
/// </summary>
public class JoystickMB : BaseBehaviour
{
    /// <summary>Height of the camera container above the first moved element's centre while moving.</summary>
    public const float DefaultEmbedVerticalShift = 1.5f;

    private float currentEmbedVerticalShift = DefaultEmbedVerticalShift;
    public float SpeedCoeff = 3f;
    public float SpeedTranslateForwardCoeff = 3f;
    public float RotationCoeff = 200f;
    public float DraggedRotationCoeff = 16f;
    private bool isDraggingJoystick;
    private List<GeneratedElement> movedElements;

    /// <summary>The elements steered; null until a mode hands some over.</summary>
    public IReadOnlyList<GeneratedElement> MovedElements => movedElements;

    /// <summary>Hands over the elements to steer.</summary>
    public void SetMovedElements(List<GeneratedElement> elements) => movedElements = elements;

    /// <summary>Forgets the steered elements.</summary>
    public void ClearMovedElementsList() => movedElements = null;

    /// <summary>Only forwards the deflection.</summary>
    public void UpdateDraggingAndMoveSelectedElements(bool isStartDragging, bool isEndOfDragging, float x, float y)
    {
        isDraggingJoystick = !isEndOfDragging && (isStartDragging || isDraggingJoystick);
        MoveSelectedElementsAndCamera(x, y);
    }

    /// <summary>Turns each element towards the deflection (camera axes) and pushes it forward; the camera follows the first.</summary>
    public void MoveSelectedElementsAndCamera(float x, float y)
    {
        EnergyManager.Instance.IsUsingEnergy();
        var helper = GetObjectHelper.Instance;
        foreach (var element in Elements())
        {
            var pivot = element.PivotObject?.Transform;
            if (pivot == null) continue;
            var camera = helper.MainCameraTransform;
            var lookAt = element.Position.RealCenterWorldPosition + y * camera.Forward + x * camera.Right;
            pivot.LookAt(lookAt);
            element.AngleUpdater.ResetAngleFromTransform();

            var translation = Time.DeltaTime * (x * x + y * y) * SpeedTranslateForwardCoeff * pivot.Forward;
            EmbedCamera(true);
            pivot.Translate(translation, Space.World);
            UnEmbedCamera(true);
            helper.MainCameraContainerTransform.LocalScale = Vector3.One;
            UpdateCameraHeight();
            GEPositionHelpers.ResetPositionsAndShiftFromTransforms(element);
        }
    }

    /// <summary>Turns each element about its own vertical axis by frame time × amount × the dragged rotation coefficient, degrees.</summary>
    public void RotateMovedElements(float amount)
    {
        foreach (var element in Elements())
        {
            var pivot = element.PivotObject?.Transform;
            if (pivot == null) continue;
            pivot.Rotate(Vector3.UnitY, Time.DeltaTime * amount * DraggedRotationCoeff, Space.Self);
            element.AngleUpdater.ResetAngleFromTransform();
        }
    }

    /// <summary>Hangs the camera container (or the main camera) under the first moved element's pivot, so it follows its moves.</summary>
    public void EmbedCamera(bool useCameraContainer)
    {
        var first = FirstPivot();
        if (first == null) return;
        var helper = GetObjectHelper.Instance;
        (useCameraContainer ? helper.MainCameraContainerTransform : helper.MainCameraTransform).SetParent(first, true);
    }

    /// <summary>Puts the camera container back under the cameras' rig, or the main camera back into its container.</summary>
    public void UnEmbedCamera(bool useCameraContainer)
    {
        if (FirstPivot() == null) return;
        var helper = GetObjectHelper.Instance;
        if (useCameraContainer) helper.MainCameraContainerTransform.SetParent(helper.GetCamerasTransform(), true);
        else helper.MainCameraTransform.SetParent(helper.MainCameraContainerTransform, true);
    }

    /// <summary>The camera container keeps its x and z and takes the first moved element's centre height plus the embed shift.</summary>
    public void UpdateCameraHeight()
    {
        var first = FirstElement();
        if (first == null)
        {
            Log.Info("no selected element. Camera height will not be updated");
            return;
        }
        var container = GetObjectHelper.Instance.MainCameraContainerTransform;
        var p = container.Position;
        container.Position = new Vector3(p.X, first.Position.RealCenterWorldPosition.Y + currentEmbedVerticalShift, p.Z);
    }

    private IEnumerable<GeneratedElement> Elements()
    {
        if (movedElements == null)
        {
            Log.Error("movedElements is null");
            return Array.Empty<GeneratedElement>();
        }
        return movedElements;
    }

    private GeneratedElement FirstElement() => movedElements != null && movedElements.Count > 0 ? movedElements[0] : null;

    private Transform FirstPivot() => FirstElement()?.PivotObject?.Transform;
}
