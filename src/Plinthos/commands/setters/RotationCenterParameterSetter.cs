using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>
/// Moves an element's rotation centre (its shift from the real centre, in halves of the standard size) along
/// one axis by a drag amount, from where it was at drag start. The element itself does not move: only the
/// point it turns about changes.
/// </summary>
public class RotationCenterParameterSetter : ParameterSetter<Vector3>
{
    private static readonly AppStatic<Vector3> lastRotationCenterShift = new(Vector3.Zero);
    private static readonly AppStatic<bool> lastRotationCenterShiftIsDefined = new(false);

    protected readonly float amount;
    protected readonly DimensionType dimensionType;

    public RotationCenterParameterSetter(float amount, DimensionType dimensionType) : base(ParameterType.RotationCenter, true)
    {
        if (Vector3Helpers.IsNan(amount))
        {
            Log.Error("amount is Nan " + amount);
            this.amount = 0f;
            this.dimensionType = DimensionType.Undefined;
            return;
        }
        this.amount = amount;
        this.dimensionType = dimensionType;
    }

    /// <summary>The last shift a drag worked out.</summary>
    public static Vector3 LastRotationCenterShift => lastRotationCenterShift.Value;

    /// <summary>False until the first rotation-centre drag.</summary>
    public static bool LastRotationCenterShiftIsDefined => lastRotationCenterShiftIsDefined.Value;

    public override void GetPreviousValue(GeneratedElement element)
    {
        Vector3Helpers.ThrowIfNan(element.Position.RealCenterWorldPosition, "RealCenterWorldPosition");
        previousValue = element.Position.RotationCenterShift;
        element.ParametersUpdater.StopMovement();
    }

    public override bool GetNewValue(GeneratedElement element)
    {
        var axisType = GetElementAxis(element);
        var v = DimensionsManager.Instance.GetV(axisType);
        float size = axisType == DimensionType.XYZ ? 1f : element.GetStandardWorldScaleOnDimension(axisType);
        float coeff = EditorState.Editor?.RotationCenterDragCoeff ?? 0.00164f;
        var raw = element.Position.RotationCenterShiftAtDragStart + (size != 0f ? v / size : v) * amount * coeff;
        var snapAxes = axisType == DimensionType.XYZ ? DimensionsManager.Get3Dimensions() : DimensionsManager.GetDimensions(axisType);
        var shift = DimSnaper.SnapValue(raw, snapAxes, false);
        lastRotationCenterShift.Value = shift;
        lastRotationCenterShiftIsDefined.Value = true;
        NewValue = shift;
        return true;
    }

    // The element's axis that faces the dragged screen or world axis.
    private DimensionType GetElementAxis(GeneratedElement element)
    {
        if (dimensionType is not (DimensionType.X or DimensionType.Y or DimensionType.Z or DimensionType.XYZ))
        {
            Log.Error("Unexpected dimensionType: " + dimensionType);
            return DimensionType.X;
        }
        NewElementsOrientationComputer.Instance.GetOrComputeOrientationAndShowAxis(element, dimensionType, out var axis, out _, false, false);
        return axis is DimensionType.X or DimensionType.Y or DimensionType.Z or DimensionType.XYZ ? axis : DimensionType.X;
    }

    public override void Do(Vector3 newValue, GeneratedElement element)
    {
        SetRotationCenterShiftOnElement(element, newValue);
        EditorView.Sounds?.PlayRotationCenterUpdateSound(element, newValue);
    }

    public override void Undo(Vector3 previousValue, GeneratedElement element) => SetRotationCenterShiftOnElement(element, previousValue);

    /// <summary>Stores the shift and refreshes the handles and the view target; the element's objects stay where they are.</summary>
    public static void SetRotationCenterShiftOnElement(GeneratedElement element, Vector3 shift)
    {
        element.Position.RotationCenterShift = shift;
        EditorView.Info?.SetRotationCenterInfo(element);
        EditorView.Handles?.Set3DButtonsUI_CenterPositionAndSize();
        CameraView.UpdateTargetPositionIfNeeded(false);
    }
}
