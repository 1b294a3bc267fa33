/*
 * Matches each camera axis to the axis of an element that lines up best with it, with a sense, so
 * that an edit given in screen terms can act on the element's own axes. ComputeOrientation does
 * the matching, ComputeOrientationAndStoreValues keeps its result in the fields, and the
 * GetOrCompute methods refresh those fields when needed, read them and can announce the axis
 * through ModelEvents. One answer is stored for the whole instance, not one per element. After a
 * change of element, of its rotation or of the camera, ReComputationIsNeeded or forceCompute must
 * therefore come before the next read.
 */
using Plinthos.Engine.Core;
using Plinthos.InputSystem;

namespace Plinthos.Model;

/// <summary>
/// Which of the current element's own axes the camera's right, up and forward axes stand for, each with a
/// sense. Computed lazily: the stored answer holds until something marks it stale.
/// </summary>
public sealed class NewElementsOrientationComputer
{
    private static readonly AppStatic<NewElementsOrientationComputer> instanceSlot = new();
    private static NewElementsOrientationComputer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>
    /// Created on the first read that finds the slot empty; the private constructor leaves outside
    /// code no other way to get one.
    /// </summary>
    public static NewElementsOrientationComputer Instance => instance ??= new NewElementsOrientationComputer();

    private NewElementsOrientationComputer() { }

    /// <summary>
    /// Written together by ComputeOrientationAndStoreValues, and meaningful only after its first
    /// run; reading them directly does not trigger a computation.
    /// </summary>
    public DimensionType DimensionTypeOnX, DimensionTypeOnY, DimensionTypeOnZ;
    public int SenseOnX, SenseOnY, SenseOnZ;
    /// <summary>
    /// Starts true so that the first GetOrCompute call fills the fields before they are read.
    /// </summary>
    public bool isComputationNeeded = true;

    /// <summary>Marks the stored answer stale.</summary>
    public void ReComputationIsNeeded() => isComputationNeeded = true;

    /// <summary>
    /// The refresh has to come first, because both the out values and ShowAxis read the stored
    /// fields.
    /// </summary>
    public bool GetOrComputeOrientationXandShowAxis(GeneratedElement element, out DimensionType dimensionTypeOnX, out int senseOnX, bool forceCompute, bool showDimensions)
    {
        ComputeIfNeeded(element, forceCompute);
        dimensionTypeOnX = DimensionTypeOnX;
        senseOnX = SenseOnX;
        // Passes the camera axis, not the element axis just found, because ShowAxis does the
        // mapping itself. If X maps to Z, passing Z here would look up DimensionTypeOnZ and show
        // another axis.
        if (showDimensions) ShowAxis(element, DimensionType.X);
        return true;
    }

    public bool GetOrComputeOrientationYandShowAxis(GeneratedElement element, out DimensionType dimensionTypeOnY, out int senseOnY, bool forceCompute, bool showDimensions)
    {
        ComputeIfNeeded(element, forceCompute);
        dimensionTypeOnY = DimensionTypeOnY;
        senseOnY = SenseOnY;
        if (showDimensions) ShowAxis(element, DimensionType.Y);
        return true;
    }

    public bool GetOrComputeOrientationZandShowAxis(GeneratedElement element, out DimensionType dimensionTypeOnZ, out int senseOnZ, bool forceCompute, bool showDimensions)
    {
        ComputeIfNeeded(element, forceCompute);
        dimensionTypeOnZ = DimensionTypeOnZ;
        senseOnZ = SenseOnZ;
        if (showDimensions) ShowAxis(element, DimensionType.Z);
        return true;
    }

    /// <summary>The element axis facing the screen or world axis <paramref name="dimensionType"/>; XYZ stays XYZ.</summary>
    public bool GetOrComputeOrientationAndShowAxis(GeneratedElement element, DimensionType dimensionType, out DimensionType dimensionTypeOut, out int senseOnDim,
        bool forceCompute, bool showDimensions)
    {
        switch (dimensionType)
        {
            case DimensionType.X: return GetOrComputeOrientationXandShowAxis(element, out dimensionTypeOut, out senseOnDim, forceCompute, showDimensions);
            case DimensionType.Y: return GetOrComputeOrientationYandShowAxis(element, out dimensionTypeOut, out senseOnDim, forceCompute, showDimensions);
            case DimensionType.Z: return GetOrComputeOrientationZandShowAxis(element, out dimensionTypeOut, out senseOnDim, forceCompute, showDimensions);
            // All axes together need no matching, so this case neither computes nor clears the
            // stale mark.
            case DimensionType.XYZ:
                dimensionTypeOut = DimensionType.XYZ;
                senseOnDim = 1;
                if (showDimensions) ShowAxis(element, DimensionType.XYZ);
                return true;
            default:
                Log.Error("Unexpected dimensionType: " + dimensionType);
                // Undefined becomes X and other values pass through unchanged; the false result
                // tells the caller that no orientation was looked up.
                dimensionTypeOut = dimensionType == DimensionType.Undefined ? DimensionType.X : dimensionType;
                senseOnDim = 1;
                return false;
        }
    }

    /// <summary>The element axis shown on X (1), Y (2) or Z (3).</summary>
    public DimensionType GetDimensionOnIndex(int index)
    {
        // The index counts from 1, so 0 is logged and answered with X like any other unknown
        // index.
        switch (index)
        {
            case 1: return DimensionTypeOnX;
            case 2: return DimensionTypeOnY;
            case 3: return DimensionTypeOnZ;
            default:
                Log.Error("not defined for index " + index);
                return DimensionType.X;
        }
    }

    /// <summary>Stores on the element (or the only child the handles stand on) its axis and sense for a screen axis.</summary>
    public void ShowDimensionAxis(GeneratedElement element, DimensionType dimensionType, bool showDimensions)
    {
        if (element == null) return;
        // Without handles the element itself is kept, as it is when it has no first child. After a
        // switch, the axis and sense are written to the child, not to the element passed in.
        if (EditorView.Handles?.UseSubElement(element) == true) element = element.GetFirstChild() ?? element;
        GetOrComputeOrientationAndShowAxis(element, dimensionType, out var axis, out int sense, false, showDimensions);
        // Returning here leaves the axis and sense already on the element untouched.
        if (axis == DimensionType.Undefined)
        {
            Log.Error("Dimension type undefined: " + dimensionType);
            return;
        }
        element.dimensionType1 = axis;
        element.sense = sense;
    }

    private void ComputeIfNeeded(GeneratedElement element, bool forceCompute)
    {
        if (forceCompute || isComputationNeeded) ComputeOrientationAndStoreValues(element);
    }

    public void ComputeOrientationAndStoreValues(GeneratedElement element)
    {
        // A null element is let through on purpose of the next call, which logs it and gives the
        // default axes.
        if (element != null && EditorView.Handles?.UseSubElement(element) == true) element = element.GetFirstChild() ?? element;
        // The fields themselves are the out arguments, so this call overwrites the previous answer
        // directly.
        ComputeOrientation(element, out DimensionTypeOnX, out SenseOnX, out DimensionTypeOnY, out SenseOnY, out DimensionTypeOnZ, out SenseOnZ);
        isComputationNeeded = false;
    }

    /// <summary>The best-aligned element axis for each camera axis, all three different (second-best axes stand in when needed).</summary>
    public static bool ComputeOrientation(GeneratedElement element, out DimensionType onX, out int senseX, out DimensionType onY, out int senseY,
        out DimensionType onZ, out int senseZ)
    {
        // Set before the checks so that an early return still gives a full answer: each camera
        // axis on the element axis of the same name, with sense 1.
        onX = DimensionType.X; onY = DimensionType.Y; onZ = DimensionType.Z;
        senseX = senseY = senseZ = 1;
        if (element == null)
        {
            Log.Error("element is null");
            return false;
        }
        if (element.MeshObject == null)
        {
            Log.Error("Error in ComputeOrientation. Element " + element.id + " has no mesh object");
            return false;
        }
        CameraView.CheckCameraResetIfNan();
        var t = element.MeshObject.Transform;
        // Each call gives the best axis with its sense (bx, sx) and the runner-up with its own
        // (sbx, ssx).
        var bx = AngleHelpers.GetDimensionType(CameraView.AxisInWorldSpace(DimensionType.X), t, DimensionType.X, out int sx, out var sbx, out int ssx, false);
        var by = AngleHelpers.GetDimensionType(CameraView.AxisInWorldSpace(DimensionType.Y), t, DimensionType.Y, out int sy, out var sby, out int ssy, false);
        var bz = AngleHelpers.GetDimensionType(CameraView.AxisInWorldSpace(DimensionType.Z), t, DimensionType.Z, out int sz, out var sbz, out int ssz, false);
        // The order is the preference: all best axes first, then one runner-up (Y, Z, then X),
        // then two, then all three. Each sense must stay beside its own axis.
        var candidates = new[]
        {
            (bx, sx, by, sy, bz, sz), (bx, sx, sby, ssy, bz, sz), (bx, sx, by, sy, sbz, ssz), (sbx, ssx, by, sy, bz, sz),
            (bx, sx, sby, ssy, sbz, ssz), (sbx, ssx, by, sy, sbz, ssz), (sbx, ssx, sby, ssy, bz, sz), (sbx, ssx, sby, ssy, sbz, ssz),
        };
        foreach (var c in candidates)
        {
            // Skips combinations that use an axis twice. With bx = X, by = X, bz = Z and sby = Y,
            // the first has X twice, so the second wins with X, Y, Z and senseY = ssy.
            if (c.Item1 == c.Item3 || c.Item1 == c.Item5 || c.Item3 == c.Item5) continue;
            onX = ToDimension(c.Item1); senseX = c.Item2;
            onY = ToDimension(c.Item3); senseY = c.Item4;
            onZ = ToDimension(c.Item5); senseZ = c.Item6;
            return true;
        }
        Log.Warning("No solution found for:  1dimensionTypeOnX: " + bx + " 1senseOnX: " + sx + " 2dimensionTypeOnX: " + sbx + " 2senseOnX: " + ssx
            + " 1dimensionTypeOnY: " + by + " 1senseOnY: " + sy + " 2dimensionTypeOnY: " + sby + " 2senseOnY: " + ssy
            + " 1dimensionTypeOnZ: " + bz + " 1senseOnZ: " + sz + " 2dimensionTypeOnZ: " + sbz + " 2senseOnZ: " + ssz);
        // With no combination of three different axes, the best ones are returned even though at
        // least two of them coincide; false reports it.
        onX = ToDimension(bx); senseX = sx;
        onY = ToDimension(by); senseY = sy;
        onZ = ToDimension(bz); senseZ = sz;
        return false;
    }

    /// <summary>
    /// Any value other than the three axes becomes Undefined, which ShowAxis and ShowDimensionAxis
    /// refuse.
    /// </summary>
    private static DimensionType ToDimension(DimensionStrongType t) => t switch
    {
        DimensionStrongType.X => DimensionType.X,
        DimensionStrongType.Y => DimensionType.Y,
        DimensionStrongType.Z => DimensionType.Z,
        _ => DimensionType.Undefined,
    };

    /// <summary>Shows the dimension graphics of the stored axis (the whole box while a handle drag runs).</summary>
    public void ShowAxis(GeneratedElement element, DimensionType dimensionToDisplay)
    {
        // Only X, Y and Z go through the stored mapping; XYZ is passed on as it is.
        var axis = dimensionToDisplay switch
        {
            DimensionType.X => DimensionTypeOnX,
            DimensionType.Y => DimensionTypeOnY,
            DimensionType.Z => DimensionTypeOnZ,
            _ => dimensionToDisplay,
        };
        if (axis == DimensionType.Undefined || element == null) return;
        if (element.MeshObject == null)
        {
            Log.Error("Error in ShowAxis. Element " + element.id + " has no mesh object");
            return;
        }
        // Sends both axes, the element's own and the requested one, since they differ whenever the
        // element is turned relative to the camera. Nothing happens without a subscriber.
        ModelEvents.RaiseAxisShown(element, axis, dimensionToDisplay, element.Position.RotationCenterWorldPosition);
    }

    /// <summary>
    /// Prints the fields as they stand without recomputing, so read the axes together with
    /// isComputationNeeded.
    /// </summary>
    public override string ToString() =>
        " DimensionTypeOnX: " + DimensionTypeOnX + " DimensionTypeOnY: " + DimensionTypeOnY + " DimensionTypeOnZ: " + DimensionTypeOnZ
        + " SenseOnX: " + SenseOnX + " SenseOnY: " + SenseOnY + " SenseOnZ: " + SenseOnZ + " isComputationNeeded: " + isComputationNeeded;
}
