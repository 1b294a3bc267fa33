/*
 * Computes the size of the next creation from a resize drag and saves it in the editor parameters.
 * UpdateParam calls ComputeNewValue, which scales the size held at the start of the drag, moves
 * the preview for single-axis drags and shows the new size. UpdateAimingObject then applies the
 * saved parameters to the preview, so it has to follow UpdateParam to show the latest size.
 */
using System.Numerics;
using Plinthos.Commands.Setters;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;

using Plinthos.Commands.Update;
namespace Plinthos.Tools.Handles;

/// <summary>A resize drag while the editor edits its parameters: the next creation's size follows the drag from the size it had when the drag began.</summary>
public sealed class OnDragSizeParamUpdater : OnUpdateParamUpdater
{
    public const float coeff = 0.05f;

    private readonly DimensionType dimensionType;
    private readonly DragDirection dragDirection;
    private readonly bool useDimensionOnAimingObject;
    private readonly int sign;

    public OnDragSizeParamUpdater(ParameterType parameterType, bool useDimensionOnElement, DimensionType dimensionType, int sign, DragDirection dragDirection)
        : base(parameterType)
    {
        useDimensionOnAimingObject = useDimensionOnElement;
        this.dimensionType = dimensionType;
        this.sign = sign;
        this.dragDirection = dragDirection;
    }

    public override void UpdateParam(Vector2 amount) =>
        ParametersValuesManager.Instance.SaveStandardSizeInParams(ComputeNewValue(amount.X));

    public override void UpdateAimingObject() => AimingObjectManager.Instance.AimingObject?.SetSizeOnAimingPrefabFromParams(true);

    /// <summary>
    /// Not a pure computation: it also moves the preview and updates the size info, so an extra
    /// call has visible effects.
    /// </summary>
    public Vector3 ComputeNewValue(float amount)
    {
        // The handle's side counts only when the resize follows one dimension of the preview;
        // otherwise a positive amount keeps its sign.
        int s = useDimensionOnAimingObject ? sign : 1;
        float depth = AimingObjectManager.Instance.GetDepth();
        var dims = GetDimensions();
        var values = ParametersValuesManager.Instance;
        // Starting from the drag's first size keeps repeated calls from adding up.
        var start = values.GetStartDragScale();
        Vector3Helpers.ThrowIfNan(values.GetStandardSizeValue(), "currentSize");
        Vector3Helpers.ThrowIfNan(start, "startDragScale");
        var manager = SceneGraph.Current?.FindObjectsOfType<IEditorScreen>(true).FirstOrDefault();
        // With amount 10, s -1, depth 2 and the fallback 0.07, k is -0.07 times
        // ResizeWithDepthCoeff.
        float k = coeff * amount * s * depth * FromPreviousValueDimensionsAndAmount_SizeSetter.ResizeWithDepthCoeff * (manager?.ResizeOnCreationCoeff ?? 0.07f);
        var size = NewSizeComputer.ComputeNewStandardWorldScaleSizeFromPreviousValueDimensionsAndAmount(start, k, dims);
        Vector3Helpers.ThrowIfNan(size, "newSize");
        // The new size is not saved yet, so GetStandardSizeValue still gives the previous one and
        // the preview shifts only by the latest change.
        if (dimensionType is DimensionType.X or DimensionType.Y or DimensionType.Z) ShiftPreview(values.GetStandardSizeValue(), size);
        UI.InfoManager.Instance.SetNextCreationSizeInfo(size, values.GetCurrentPrefabType());
        return size;
    }

    /// <summary>A preview stretched by one handle keeps the face opposite the handle where it was.</summary>
    private void ShiftPreview(Vector3 currentSize, Vector3 newSize)
    {
        var aim = AimingObjectManager.Instance.AimingObject;
        if (aim?.GameObject == null) return;
        var prefabType = ParametersValuesManager.Instance.GetCurrentPrefabType();
        // The preview's own axis facing the handle, as for an element when its handle is taken.
        var preview = AimingObjectManager.Instance.GetGeneratedElementFromAimingObject();
        // If no usable axis is found, the aiming object keeps the axis and sense it already had.
        if (preview != null && NewElementsOrientationComputer.Instance.GetOrComputeOrientationAndShowAxis(preview, dimensionType, out var axis, out int sense, true, false)
            && axis is DimensionType.X or DimensionType.Y or DimensionType.Z)
        {
            aim.DimensionType = axis;
            aim.Sense = sense;
        }
        FromPreviousValueDimensionsAndAmount_SizeSetter.ShiftElementPosition(aim.Sense, aim.DimensionType, aim.GameObject, dragDirection, currentSize, newSize,
            sign, prefabType, PrefabHelpers.GetPrefabShapeCoeff(prefabType), 2f);
    }

    public Dictionary<DimensionType, bool> GetDimensions()
    {
        // SetDimension acts on the size parameter held by the manager before its dimensions are
        // returned. An Undefined dimension is logged and leaves them as they were.
        var size = ParametersValuesManager.Instance.GetSizeParameter();
        if (useDimensionOnAimingObject)
        {
            if (dimensionType == DimensionType.Undefined) Log.Error("Unexpected dimensionType: " + dimensionType);
            else size.SetDimension(dimensionType);
        }
        return size.SizeCurrentDimensionTypes;
    }
}
