using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>The axis vocabulary: groups of axes, their unit vectors and components, and the resize coefficient of an axis.</summary>
public static class DimensionTypeHelpers
{
    private static readonly AppStatic<bool> toldNoSingleAxis = new(false);

    /// <summary>
    /// How far an element moves per unit of size change on its dimension: the default shape size (2) over
    /// the shape's native size on that axis. A dimension type that is not a single axis (several axes,
    /// or none) has no such ratio: it counts as 1, and the first such case of a run is logged.
    /// </summary>
    public static float GetCoeffOnDimension(GeneratedElement element) =>
        GetCoeffOnDimension(element.PrefabType, element.DimensionType);

    public static float GetCoeffOnDimension(PrefabType prefabType, DimensionType dimension)
    {
        if (dimension is not (DimensionType.X or DimensionType.Y or DimensionType.Z))
        {
            TellOnce("No single axis for the dimension coefficient of dimension type " + dimension + " (shape " + prefabType + "): 1 is used.");
            return 1f;
        }
        float scaleOnDim = Vector3Helpers.GetValueOnDimension(PrefabHelpers.GetShapeScale(prefabType), dimension);
        // A shape without a native size on the axis is sized like the cube.
        if (MathF.Abs(scaleOnDim) < 0.00001f || float.IsNaN(scaleOnDim)) return Constants.DefaultShapeSizeOnAnyDimension;
        return Constants.DefaultShapeSizeOnAnyDimension / scaleOnDim;
    }

    /// <summary>True for the axis groups XYZ and XZ.</summary>
    public static bool IsMultiDimension(DimensionType dimensionType) => dimensionType is DimensionType.XYZ or DimensionType.XZ;

    /// <summary>True when each of the three is a single axis and no two are the same.</summary>
    public static bool AreXYZandAllDifferent(DimensionType onX, DimensionType onY, DimensionType onZ) =>
        IsSingle(onX) && IsSingle(onY) && IsSingle(onZ) && onX != onY && onY != onZ && onX != onZ;

    private static bool IsSingle(DimensionType d) => d is DimensionType.X or DimensionType.Y or DimensionType.Z;

    /// <summary>The single axes of a dimension type, X before Y before Z.</summary>
    public static List<DimensionType> GetDimensionTypes(DimensionType dimensionType) => dimensionType switch
    {
        DimensionType.X or DimensionType.Y or DimensionType.Z => new List<DimensionType> { dimensionType },
        DimensionType.XYZ => new List<DimensionType> { DimensionType.X, DimensionType.Y, DimensionType.Z },
        DimensionType.XZ => new List<DimensionType> { DimensionType.X, DimensionType.Z },
        _ => throw new NotImplementedException("GetDimensionTypes not defined for " + dimensionType),
    };

    /// <summary>How many axes of the map are switched on.</summary>
    public static int GetNbDimensions(Dictionary<DimensionType, bool> dimensions) => dimensions.Count(kv => kv.Value);

    public static Vector3 GetDirectionVector(DimensionType dimensionType) => dimensionType switch
    {
        DimensionType.X => Vector3.UnitX,
        DimensionType.Y => Vector3.UnitY,
        DimensionType.Z => Vector3.UnitZ,
        _ => throw new NotImplementedException("GetDirectionVector not defined for " + dimensionType),
    };

    /// <summary>The component of the vector on the axis; 0 for an axis group or none.</summary>
    public static float GetValueOnDimensionFromDim(Vector3 value, DimensionType dimensionType) => dimensionType switch
    {
        DimensionType.X => value.X,
        DimensionType.Y => value.Y,
        DimensionType.Z => value.Z,
        _ => 0f,
    };

    public static float GetValueOnDimensionFromStrongType(Vector3 value, DimensionStrongType dimensionStrongType) => dimensionStrongType switch
    {
        DimensionStrongType.X => value.X,
        DimensionStrongType.Y => value.Y,
        DimensionStrongType.Z => value.Z,
        _ => throw new NotImplementedException("Not implemented for dimensionStrongType " + dimensionStrongType),
    };

    /// <summary>The same axis or group as a dimension type (the two groups are numbered the other way round).</summary>
    public static DimensionType ConvertToDimensionType(DimensionStrongType dimensionStrongType) => dimensionStrongType switch
    {
        DimensionStrongType.X => DimensionType.X,
        DimensionStrongType.Y => DimensionType.Y,
        DimensionStrongType.Z => DimensionType.Z,
        DimensionStrongType.XZ => DimensionType.XZ,
        DimensionStrongType.XYZ => DimensionType.XYZ,
        _ => throw new InvalidOperationException("dimensionStrongType " + dimensionStrongType + "unexpected here"),
    };

    private static void TellOnce(string message)
    {
        if (toldNoSingleAxis.Value) return;
        toldNoSingleAxis.Value = true;
        Log.Warning(message);
    }
}
