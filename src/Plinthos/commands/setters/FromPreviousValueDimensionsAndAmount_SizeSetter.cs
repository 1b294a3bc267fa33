/*
 * Turns a resize drag into a size and centre stored in NewValue. GetNewValue settles the active
 * axes through GetDimensions, scales the drag amount and applies it to the size at drag start. The
 * shift methods then move the pivot object itself, and the centre is read only after that move.
 * Active axes live in the shared size parameter, while the drag coefficient and the warning flag
 * are static and so common to all instances. Computing a value therefore also changes the scene,
 * the size parameter and the editor views.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Shapes;

namespace Plinthos.Commands.Setters;

/// <summary>
/// The size of a resize drag: from the size at drag start, the active axes and the drag amount. On an
/// asymmetrical handle drag the element's centre follows half the change, so the opposite face stays put.
/// </summary>
public class FromPreviousValueDimensionsAndAmount_SizeSetter : SizeSetter
{
    /// <summary>
    /// Multiplies every drag amount: with the default 0.01, an amount of 100 gives 1 before the
    /// shape, symmetry and screen factors.
    /// </summary>
    private static readonly AppStatic<float> resizeWithDepthCoeffSlot = new(0.01f);
    public static float ResizeWithDepthCoeff { get => resizeWithDepthCoeffSlot.Value; set => resizeWithDepthCoeffSlot.Value = value; }

    // Sent at most once in the whole run, whichever of the three undefined-axis warnings comes first.
    private static readonly AppStatic<bool> wasSentWarning = new(false);

    protected DimensionType dimensionType;
    protected float amount;
    /// <summary>
    /// Only steers the direction of the centre shift; the size change itself takes no account of
    /// it.
    /// </summary>
    protected int sign;
    protected DragDirection dragDirection;
    protected bool useDimensionOnElement;

    /// <summary>
    /// A NaN amount throws here, before any drag step. The division by 5 is undone by the factor 5
    /// in GetNewValue, so a subclass that writes the amount field directly must use the divided
    /// scale: 100 is held as 20.
    /// </summary>
    public FromPreviousValueDimensionsAndAmount_SizeSetter(float amount, bool useDimensionOnElement, DimensionType dimensionType, int sign,
        DragDirection dragDirection)
    {
        Vector3Helpers.ThrowIfNan(amount, "amount");
        this.amount = amount / 5f;
        this.useDimensionOnElement = useDimensionOnElement;
        this.dimensionType = dimensionType;
        this.sign = sign;
        this.dragDirection = dragDirection;
    }

    /// <summary>
    /// Adding the axis makes the text differ between drags along different axes, even when the base
    /// part is the same.
    /// </summary>
    public override string GetIsSimilarActionString() => base.GetIsSimilarActionString() + dimensionType;

    public override bool GetNewValue(GeneratedElement element)
    {
        // The element that is resized can differ from the one passed in, so everything below works
        // on this one and its id is stored with the new value.
        var resized = GetResizedElement(element);
        const int usedSign = 1;
        if (Vector3Helpers.IsNan(amount))
        {
            Log.Error("amount is Nan " + amount);
            return false;
        }
        if (!GetDimensions(resized, out var dimensions)) return false;
        int count = dimensions.Count(kv => kv.Value);
        if (count > 3)
        {
            Log.Error("nbDimensions Incorrect: " + count);
            return false;
        }
        // Without a centre shift both faces move, so a symmetrical drag doubles the amount.
        float coeffSymetry = EditingTools.Source.IsSymetricalResize ? 2f : 1f;
        float shapeRatio = 1f;
        // The ratio belongs to a single axis, so an XYZ element skips the lookup and keeps 1; for
        // other elements a failed lookup ends the step without a new value.
        if (resized.DimensionType != DimensionType.XYZ && !PrefabHelpers.GetPrefabRatioOnDim(resized, out shapeRatio)) return false;

        float screenRatio = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;
        // For amount 100 (held as 20), shape ratio 1, no symmetry and a 1920 by 1080 screen: 20 *
        // 0.01 * 1.333 * 5 = 1.333. The square root softens the effect of a wide screen, and a
        // height of 0 counts as ratio 1.
        float usedAmount = shapeRatio * amount * usedSign * ResizeWithDepthCoeff * coeffSymetry * MathF.Sqrt(screenRatio) * 5f;
        if (Vector3Helpers.IsNan(usedAmount))
        {
            Log.Error("resizeUsedAmount is Nan " + usedAmount + " usedSign: " + usedSign + " amount: " + amount + " ResizeWithDepthCoeff: "
                + ResizeWithDepthCoeff + " coeffSymetry: " + coeffSymetry);
            return false;
        }
        // Starting from the size at drag start means the amount must cover the whole drag so far;
        // using the present size would add earlier steps again.
        var startSize = resized.StartDragStandardScale;
        if (Vector3Helpers.IsNan(startSize))
        {
            Log.Error("element.StartDragStandardScale is Nan " + element.StartDragStandardScale);
            return false;
        }
        var newSize = NewSizeComputer.ComputeNewStandardWorldScaleSizeFromPreviousValueDimensionsAndAmount(startSize, usedAmount, dimensions);
        var prefabType = resized.PrefabType;
        // Clamping comes before the shift, so that the centre follows the size really given and
        // not the one asked for.
        if (prefabType == PrefabType.Plane && !resized.HasChildren()) newSize = PlanePrefab.ClampPlaneLocalScale(newSize);
        if (Vector3Helpers.IsNan(newSize))
        {
            Log.Error("newSize is Nan " + newSize);
            return false;
        }
        // Must run before the centre is read below: it moves the pivot and refreshes the stored
        // positions. Its result is not used, so a refused shift still yields a new size, with the
        // centre unmoved.
        ShiftPositionIfNeeded(resized, prefabType, PrefabHelpers.GetPrefabShapeCoeff(prefabType), newSize);

        var newCenter = resized.Position.RealCenterWorldPosition;
        if (Vector3Helpers.IsNan(newSize))
        {
            Log.Error("newSize2 is Nan " + newSize);
            return false;
        }
        if (Vector3Helpers.IsNan(newCenter))
        {
            Log.Error("newRealCenterPosition is Nan " + newCenter);
            return false;
        }
        NewValue = new SizeParameters(newSize, newCenter, ParentChildAccess.Instance.ShouldResizeChildren()) { ElementId = resized.id };

        CameraView.UpdateTargetPositionIfNeeded(false);
        EditorView.Info?.SetSizeInfo(newSize, count, prefabType);
        EditorView.Handles?.Set3DButtonsUI_CenterPositionAndSize();
        EditorView.Handles?.Compute3DButtonsSizeAndPosition();
        EditorView.Handles?.ShowSizeInFields(newSize);
        return true;
    }

    /// <summary>The active axes of the drag: from the handle (or the element's own axis) when asked, then the size parameter's.</summary>
    public virtual bool GetDimensions(GeneratedElement element, out Dictionary<DimensionType, bool> dimensions)
    {
        var sizeParameter = ParametersValuesManager.Instance.GetSizeParameter();
        dimensions = sizeParameter?.SizeCurrentDimensionTypes ?? new Dictionary<DimensionType, bool>();
        if (useDimensionOnElement)
        {
            // An XYZ or XZ handle overrides the element's axis; any other handle gives way to it.
            // A handle of X on an element whose axis is Y therefore resizes along Y.
            var used = dimensionType is DimensionType.XYZ or DimensionType.XZ ? dimensionType : element.DimensionType;
            if (used == DimensionType.Undefined)
            {
                Log.Error("Unexpected dimensionType on element " + element.id + " dimensionType: " + used);
                return false;
            }
            // The dictionary was taken before this call, so the chosen axis reaches the caller
            // only if SetDimension changes that same dictionary in place.
            sizeParameter?.SetDimension(used);
        }
        int count = dimensions.Count(kv => kv.Value);
        if (count >= 4)
        {
            Log.Error("nbDimensions Incorrect: " + count);
            return false;
        }
        return true;
    }

    private bool ShiftPositionIfNeeded(GeneratedElement resized, PrefabType prefabType, float meshCoeff, Vector3 newSize)
    {
        if (Vector3Helpers.IsNan(newSize))
        {
            Log.Error("newWorldScaleSize is Nan " + newSize);
            return false;
        }
        // Symmetrical, XYZ and XZ drags grow about the centre, which counts as success with
        // nothing to move.
        if (EditingTools.Source.IsSymetricalResize || dimensionType is DimensionType.XYZ or DimensionType.XZ) return true;
        return ShiftPosition(resized, prefabType, meshCoeff, newSize);
    }

    private bool ShiftPosition(GeneratedElement resized, PrefabType prefabType, float meshCoeff, Vector3 newSize)
    {
        // The shift is measured from the previous value's size, or from the element's present size
        // when no previous value has been taken.
        var previousSize = previousValue?.StandardWorldScale ?? resized.StandardWorldScale;
        if (Vector3Helpers.IsNan(previousSize)) Log.Error("previousWorldsScaleSize is Nan " + previousSize);
        if (resized.DimensionType == DimensionType.Undefined)
        {
            WarnOnce("Error in ShiftElementPosition: elementDimensionType is not defined for resizedElement: " + resized.id);
            return false;
        }
        // An element resized on all its axes (or on X and Z) grows about its centre: there is no face to keep.
        if (resized.DimensionType is not (DimensionType.X or DimensionType.Y or DimensionType.Z)) return true;
        float coeff = DimensionTypeHelpers.GetCoeffOnDimension(prefabType, resized.DimensionType);
        ShiftElementPosition(resized.Sense, resized.DimensionType, resized.PivotObject, dragDirection, previousSize, newSize, sign, prefabType,
            meshCoeff, coeff);
        // The pivot has just moved, so the positions derived from it are renewed here; GetNewValue
        // would otherwise store the centre from before the shift.
        GEPositionHelpers.ResetPositionsFromGO1TransformAndRotationCenterShift(resized, true);
        return true;
    }

    /// <summary>Moves the object so that the face opposite the dragged one keeps its place.</summary>
    public static void ShiftElementPosition(int elementSense, DimensionType elementDimensionType, GameObject objectToMove, DragDirection dragDirection,
        Vector3 previousSize, Vector3 newSize, int sign, PrefabType prefabType, float meshCoeff, float coeff)
    {
        if (Vector3Helpers.IsNan(previousSize))
        {
            Log.Error("previousSize is Nan " + previousSize);
            return;
        }
        if (Vector3Helpers.IsNan(newSize))
        {
            Log.Error("newSize is Nan " + newSize);
            return;
        }
        if (elementDimensionType == DimensionType.Undefined)
        {
            WarnOnce("Error in ShiftElementPosition: elementDimensionType is not defined");
            return;
        }
        // Both sizes are brought to mesh scale by the same divisor, so their difference is too;
        // meshCoeff must not be 0.
        if (!GetShiftPositionAmount(elementSense, elementDimensionType, dragDirection, previousSize / meshCoeff, newSize / meshCoeff, sign,
                out var shift))
            return;
        if (Vector3Helpers.IsNan(coeff))
        {
            Log.Error("coeff is Nan " + coeff);
            return;
        }
        bool fromCatch = false;
        // With a size going from 2 to 3 on X, meshCoeff 1, sense and sign 1 and coeff 2, the shift
        // of 1 becomes a move of 0.5. A coeff of 0 makes the idle axes 0 / 0, which is NaN.
        var divided = shift / coeff;
        try
        {
            if (!Vector3Helpers.IsNan(divided) && objectToMove != null)
            {
                // The direction was built from the element's own axis, so the move must be in
                // local space; in world space a turned element would slide off its axis.
                objectToMove.Transform.Translate(divided, Space.Self);
                return;
            }
        }
        catch (Exception)
        {
            fromCatch = true;
        }
        // Reached when the divided shift is NaN, the object is null or the move threw; the drag
        // goes on without a shift, and fromCatch tells the exception from the other two.
        Log.Error("fromCatch: " + fromCatch + " elementSense: " + elementSense + " elementDimensionType: " + elementDimensionType
            + " gameObject.name: " + objectToMove?.Name + " dragDirection: " + dragDirection + " previousSize: " + previousSize
            + " newSize: " + newSize + " sign: " + sign + " prefabType: " + prefabType + " coeff: " + coeff);
    }

    private static bool GetShiftPositionAmount(int elementSense, DimensionType elementDimensionType, DragDirection dragDirection,
        Vector3 previousMeshedSize, Vector3 newMeshedSize, int sign, out Vector3 shift)
    {
        shift = Vector3.Zero;
        if (Vector3Helpers.IsNan(previousMeshedSize))
        {
            Log.Error("previousMeshedSize is Nan " + previousMeshedSize);
            return false;
        }
        if (Vector3Helpers.IsNan(newMeshedSize))
        {
            Log.Error("newMeshedSize is Nan " + newMeshedSize);
            return false;
        }
        if (elementDimensionType is not (DimensionType.X or DimensionType.Y or DimensionType.Z))
        {
            WarnOnce("Error in GetShiftPositionAmount: elementDimensionType is not defined");
            return false;
        }
        var direction = Vector3Helpers.CreateVectorFromDimension(elementDimensionType) * elementSense;
        if (Vector3Helpers.IsNan(direction))
        {
            Log.Error("directionVector is Nan " + direction);
            return false;
        }
        // Negative when the element shrinks, which turns the shift round without a separate case.
        float change = Vector3Helpers.GetValueOnDimension(newMeshedSize, elementDimensionType)
            - Vector3Helpers.GetValueOnDimension(previousMeshedSize, elementDimensionType);
        if (Vector3Helpers.IsNan(change))
        {
            Log.Error("lossyScaleChange is Nan " + change);
            return false;
        }
        // With direction, sign and change all 1 on X, a Y drag gives -1 where the others give 1.
        if (dragDirection == DragDirection.Y) direction = -direction;
        shift = direction * sign * change;
        if (Vector3Helpers.IsNan(shift))
        {
            Log.Error("usedShiftAmount is Nan " + shift);
            return false;
        }
        return true;
    }

    private static void WarnOnce(string message)
    {
        // The flag is shared by all callers, so after one message the others stay silent too,
        // whatever their text.
        if (wasSentWarning.Value) return;
        wasSentWarning.Value = true;
        Log.Warning(message);
    }

    // ---- not used by the system itself: group-resize helpers kept for the executors

    /// <summary>True while fewer than four axes are active.</summary>
    public static bool CheckMaxDimensions(int count) => count < 4;

    /// <summary>How far a child lies towards the dragged face: 1 beyond half the parent size, 0 below minus half, in proportion between.</summary>
    public static float GetChildDistanceCoeff(GeneratedElement child, DimensionType dimension, float parentSizeOnDim)
    {
        // Guards the division below; a parent this thin logs an error and its child counts as
        // fully on the dragged side.
        if (MathF.Abs(parentSizeOnDim) < 0.0001f)
        {
            Log.Error("parentSizeOnDim is null. " + parentSizeOnDim);
            return 1f;
        }
        // A child without a pivot counts as lying at 0. For a parent size of 4 the limits are 2
        // and -2, so a child at 3 gives 1 and one at -3 gives 0.
        float local = child.PivotObject != null ? Vector3Helpers.GetValueOnDimension(child.PivotObject.Transform.LocalPosition, dimension) : 0f;
        if (local > parentSizeOnDim / 2f) return 1f;
        if (local < -parentSizeOnDim / 2f) return 0f;
        return local / parentSizeOnDim;
    }
}
