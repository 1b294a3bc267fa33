using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>What the resize code asks of a dimension type.</summary>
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

    private static void TellOnce(string message)
    {
        if (toldNoSingleAxis.Value) return;
        toldNoSingleAxis.Value = true;
        Log.Warning(message);
    }
}
