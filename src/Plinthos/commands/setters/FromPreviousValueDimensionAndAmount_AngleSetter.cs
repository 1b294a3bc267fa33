using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>
/// Turns by a number of degrees about one axis, from the pose the element had when the drag began, so each
/// drag step gives the whole turn since the drag started. The axis is the element's own (handles) or the
/// angle parameter's (plain rotate drag); in the global rotate view, the world axis of the dragged handle.
/// </summary>
public class FromPreviousValueDimensionAndAmount_AngleSetter : AngleSetter
{
    private static readonly AppStatic<bool> wasSentKeyNotFound = new(false);

    /// <summary>The axis to turn about when it is not taken from the element.</summary>
    protected DimensionType dimension = DimensionType.Undefined;
    protected readonly float amount;
    protected bool useDimensionOnElement;
    protected int sense = 1;
    protected readonly bool checkExistance;

    /// <summary>The axis finally used by the last <see cref="GetNewValue"/>.</summary>
    public DimensionType dimensionType;

    /// <summary>
    /// Whether the angle lands on the precision panel's step. Quarter turns are fed exact angles frame by frame:
    /// snapping those would turn an even animation into uneven, repeated steps.
    /// </summary>
    public bool SnapToStep { get; init; } = true;

    public FromPreviousValueDimensionAndAmount_AngleSetter(float amount, bool useDimensionOnElement, bool checkExistance)
    {
        this.amount = amount;
        this.useDimensionOnElement = useDimensionOnElement;
        this.checkExistance = checkExistance;
        if (useDimensionOnElement) return;
        var type = ParametersValuesManager.Instance.GetAngleParameter().RotationCurrentDimensionType;
        var dimensions = DimensionsManager.Instance.Dimensions;
        if (!dimensions.ContainsKey(type))
            throw new Exception("Dictionary does not contain following key: " + type + " nbKeys: " + dimensions.Count);
        dimension = type;
    }

    public override string GetIsSimilarActionString() => base.GetIsSimilarActionString() + dimensionType;

    public override bool GetNewValue(GeneratedElement element)
    {
        Vector3Helpers.ThrowIfNan(amount, "amount");
        if (element == null)
        {
            Log.Error("Unexpected null element");
            return false;
        }
        if (checkExistance && !GeneratedElementsManager.Instance.ExistElement(element.id, true, false))
            return Fail("Element not found: " + element.id);

        var dimensions = DimensionsManager.Instance.Dimensions;
        bool elementAxisKnown = dimensions.ContainsKey(element.DimensionType);
        if (!elementAxisKnown && !wasSentKeyNotFound.Value)
        {
            wasSentKeyNotFound.Value = true;
            Log.Error("key not found in Dictionary: " + element.DimensionType + " for elementId: " + element.id);
        }

        if (EditingTools.Source.IsGlobalAndIsInRotateView())
        {
            useDimensionOnElement = false;
            var handleDimension = EditingTools.Source.DraggedHandleDimensionType;
            if (handleDimension == null)
            {
                Log.Error("Unexpected CurrentDragableButtonExecutor is null. Element: " + element);
                return false;
            }
            var key = EditorView.Handles?.GetDimensionTypeOnDim(handleDimension.Value) ?? handleDimension.Value;
            sense = 1;
            if (!dimensions.ContainsKey(key))
            {
                Log.Error("Dimensions Dictionary does not contain key: " + key + " dimensionTypeOriginal: " + handleDimension.Value);
                return false;
            }
            dimension = key;
        }

        // The element's own axis is only needed when the turn is about it.
        if (useDimensionOnElement && !elementAxisKnown)
        {
            NewValue = previousValue;
            return false;
        }
        var usedDimension = useDimensionOnElement ? element.DimensionType : dimension;
        if (!dimensions.ContainsKey(usedDimension))
        {
            Log.Error("Unexpected null usedDimension. Element " + element);
            return false;
        }
        dimensionType = usedDimension;
        int usedSense = useDimensionOnElement ? element.Sense : sense;
        if (element.PivotObject == null)
        {
            Log.Error("Unexpected null GameObject1. Element: " + element);
            return false;
        }

        int angle = usedSense * (int)amount;
        var newRotation = NewAngleComputer.ComputeNewWorldAngleFromPreviousValueDimensionAndAmount(element, element.StartDragAngle,
            element.StartDragPosition, element.PivotObject, angle, 1f, usedDimension, out var newPosition, SnapToStep);
        Vector3Helpers.ThrowIfNan(newRotation, "newWorldAngle");
        NewValue = new AngleParameters(newRotation, newPosition, (int)(SnapToStep ? DimSnaper.SnapValue(amount) : amount), ParentChildAccess.Instance.applyToChildren);
        return true;
    }

    private bool Fail(string message)
    {
        Log.Error(message);
        NewValue = previousValue;
        return false;
    }
}
