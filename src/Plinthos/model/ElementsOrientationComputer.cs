using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>The camera-facing axes of the selected elements, remembered on each element for the handle drags.</summary>
public sealed class ElementsOrientationComputer
{
    private static readonly AppStatic<ElementsOrientationComputer> instanceSlot = new();
    private static ElementsOrientationComputer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ElementsOrientationComputer Instance => instance ??= new ElementsOrientationComputer();

    private ElementsOrientationComputer() { }

    /// <summary>
    /// For each selected element, the own axis that stands for the screen axis <paramref name="dimensionType"/>;
    /// the lone child of an invisible group shares the group's answer.
    /// </summary>
    public void ComputeObjectsOrientationsAndShowDimensions(DimensionType dimensionType)
    {
        CameraView.CheckCameraResetIfNan();
        var computer = NewElementsOrientationComputer.Instance;
        var store = GeneratedElementsManager.Instance;
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements())
        {
            if (element.IsASingleChildInInvisibleElementAndApplyOnChildren() && store.ExistElement(element.ParentId, true, false))
            {
                computer.ShowDimensionAxis(store.Elements[element.ParentId], dimensionType, true);
                computer.ShowDimensionAxis(element, dimensionType, false);
            }
            else computer.ShowDimensionAxis(element, dimensionType, true);
        }
    }

    /// <summary>
    /// The axis of the transform that lies best along the camera's axis of that type (for Z, with
    /// <paramref name="useTowardElementDirection"/>, along the line from the camera to the first selected element),
    /// with its sense; the axis groups answer themselves with sense 1.
    /// </summary>
    public void GetStrongDimensionAndSenseOnCameraOrientation(Engine.Scene.Transform transform, DimensionType dimensionType, bool useTowardElementDirection,
        out DimensionStrongType dimensionStrongType, out int sense)
    {
        CameraView.CheckCameraResetIfNan();
        if (dimensionType is DimensionType.XZ or DimensionType.XYZ)
        {
            dimensionStrongType = dimensionType == DimensionType.XZ ? DimensionStrongType.XZ : DimensionStrongType.XYZ;
            sense = 1;
            return;
        }
        var direction = dimensionType == DimensionType.Z && useTowardElementDirection
            ? GetTowardElementDirection()
            : CameraView.AxisInWorldSpace(dimensionType);
        dimensionStrongType = Plinthos.Model.AngleHelpers.GetDimensionType(direction, transform, dimensionType, out sense, out _, out _, false);
    }

    /// <summary>From the camera to the real centre of the first selected element.</summary>
    public System.Numerics.Vector3 GetTowardElementDirection()
    {
        var first = SelectedElements.Instance.GetFirstSelectedElement() ?? throw new InvalidOperationException("not expected for no elements selected");
        return first.Position.RealCenterWorldPosition - CameraView.CameraTransform.Position;
    }

    public void ComputeOnSelectedElement(DimensionType dimensionType, GeneratedElement element) =>
        NewElementsOrientationComputer.Instance.ShowDimensionAxis(element, dimensionType, true);
}
