/*
 * Works out the centre an element reaches when a move handle is dragged, leaving the recording,
 * applying and undoing of the move to the base class. The base GetNewValue calls the override
 * here, which checks its inputs, builds a shift along one axis, adds it to the drag-start centre
 * and tests the result against the limits. Each call starts again from the drag-start centre, so
 * repeated calls in one drag do not add up. A false return makes the base keep the previous value.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>
/// A move-handle drag: along one axis of the element, or of the world when the move reference is global, from
/// where the element was at drag start. Moves further than 100 from the drag start, beyond 300 or behind the
/// camera are refused.
/// </summary>
public class LocalShiftPositionParameterSetter : ShiftPositionParameterSetter
{
    /// <summary>Largest move from the drag start, squared.</summary>
    public const float MaxSquaredDistanceFromDragStart = 10000f;

    /// <summary>
    /// Keeps the undefined-dimension error from being logged again on each drag step.
    /// </summary>
    private static readonly AppStatic<bool> wasErrorSent = new(false);

    /// <summary>The move executor's depth at drag start; read from the executor itself when no hook is set.</summary>
    private static readonly AppStatic<Func<float>> usedDepthFromStartSlot = new();
    public static Func<float> UsedDepthFromStart { get => usedDepthFromStartSlot.Value; set => usedDepthFromStartSlot.Value = value; }

    protected readonly DimensionType dimensionType;

    public LocalShiftPositionParameterSetter(Vector2 amount, DimensionType dimensionType) : base(amount) => this.dimensionType = dimensionType;

    /// <summary>
    /// The axis is part of the string, so drags along different axes do not give equal strings.
    /// </summary>
    public override string GetIsSimilarActionString() => base.GetIsSimilarActionString() + dimensionType;

    /// <summary>
    /// The out values stay zero on every refusal; they are filled only after the last test has
    /// passed.
    /// </summary>
    public override bool ComputeNewRealCenterInWorldSpace(GeneratedElement element, out Vector3 newRealCenterInWorldSpace, out Vector3 translationVector)
    {
        newRealCenterInWorldSpace = Vector3.Zero;
        translationVector = Vector3.Zero;
        if (!depthDefined) return false;
        if (element.id < 0)
        {
            Log.Error("Element '" + element.id + "' < 0");
            return false;
        }
        if (!GeneratedElementsManager.Instance.ExistElement(element.id, true, false))
        {
            Log.Error("Element '" + element.id + "' does not exist");
            return false;
        }
        bool global = EditingTools.Source.IsGlobalTranslateAndIsInMoveElement();
        // A global move takes its axis from the handle, so only a local move needs the element's
        // own dimension.
        if (!global && element.DimensionType == DimensionType.Undefined)
        {
            if (!wasErrorSent.Value)
            {
                wasErrorSent.Value = true;
                Log.Error("Undefined DimensionType for element " + element.id);
            }
            return false;
        }
        if (element.PivotObject == null) return false;
        // This position is only tested for NaN; the move itself starts from the drag-start centre
        // below.
        var saved = element.PivotObject.Transform.Position;
        if (Vector3Helpers.IsNan(saved))
        {
            Log.Error("savedPosition is Nan " + saved);
            return false;
        }
        var start = element.Position.RealCenterWorldPositionAtDragStart;
        if (Vector3Helpers.IsNan(start))
        {
            Log.Error("newPosition is Nan " + start);
            return false;
        }
        float d = UsedDepthFromStart?.Invoke() ?? EditingTools.Source.UsedDepthFromStart;
        if (Vector3Helpers.IsNan(d))
        {
            Log.Error("usedDepthCoeff is Nan " + d);
            return false;
        }
        if (!CheckCoeffedAmount()) return false;

        var axisType = global ? dimensionType : element.DimensionType;
        var axis = DimensionsManager.Instance.GetV(axisType);
        float power = EditorState.Editor?.ButtonOnMoveTranslateDepthPowerCoeff ?? 1.1f;
        // Only the X part of the scaled drag counts, whatever the axis. It already holds the depth
        // factor from the base constructor and is multiplied here by d to the power: with the
        // fallback 1.1, a depth of 10 gives about 12.6.
        var translation = axis * ComputeAmount(MathF.Pow(d, power) * coeffedAmount.X);
        if (Vector3Helpers.IsNan(translation))
        {
            Log.Error("translationVector is Nan " + translation);
            return false;
        }
        // A global shift is already in world axes; a local one is turned by the pivot's present
        // rotation.
        var worldTranslation = global ? translation : QuaternionX.Rotate(element.PivotObject.Transform.Rotation, translation);
        var newCenter = Vector3Helpers.RoundValues(start + worldTranslation, 3);
        if (Vector3Helpers.IsNan(newCenter))
        {
            Log.Error("newRotationCenterInWorldSpace is Nan " + newCenter);
            return false;
        }
        // Squared lengths are compared, so 10000 stands for a distance of 100.
        if (Vector3.DistanceSquared(newCenter, element.Position.RotationCenterWorldPositionAtDragStart) > MaxSquaredDistanceFromDragStart) return false;
        if (IsTooFar(newCenter))
        {
            Log.Info("newRotationCenterInWorldSpace : " + newCenter + " for : " + element.id + " would be too far");
            return false;
        }
        if (MainCameraHelpers.GetLocalZ(newCenter) < 0f)
        {
            Log.Info("newRotationCenterInWorldSpace : " + newCenter + " for : " + element.id + " would be behind the camera");
            return false;
        }
        if (EditingTools.Source.IsGlobalTranslate && axisType is DimensionType.X or DimensionType.Y or DimensionType.Z)
            newCenter = DimSnaper.SnapValue(newCenter, DimensionsManager.GetDimensions(axisType), false);
        newRealCenterInWorldSpace = newCenter;
        EditorView.Info?.SetElementMoved(element, newCenter);
        // Measured from the present centre, not from drag start: with X at 2 when the drag began,
        // 2.5 now and 3 next, this gives 0.5.
        translationVector = newCenter - element.Position.RealCenterWorldPosition;
        return true;
    }
}
