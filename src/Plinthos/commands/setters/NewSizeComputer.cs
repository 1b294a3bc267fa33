using System.Numerics;
using Plinthos.Model;

namespace Plinthos.Commands.Setters;

/// <summary>The size a resize drag gives, from the size at drag start, clamped and snapped.</summary>
public static class NewSizeComputer
{
    public const float MinSide = 0.001f;
    public const float MaxSide = 100f;
    public static readonly Vector3 DefaultMinSize = new(MinSide, MinSide, MinSide);
    public static readonly Vector3 DefaultMaxSize = new(MaxSide, MaxSide, MaxSide);

    /// <summary>
    /// Adds the amount on each active axis; with three axes or a group resize, all sides grow in proportion so
    /// that the mean half-side grows by the amount.
    /// </summary>
    public static Vector3 ComputeNewStandardWorldScaleSizeFromPreviousValueDimensionsAndAmount(Vector3 startDragScale, float amount,
        Dictionary<DimensionType, bool> dimensions)
    {
        Vector3Helpers.ThrowIfNan(startDragScale, "StartDragScale");
        Vector3Helpers.ThrowIfNan(amount, "amount");
        int active = dimensions?.Count(kv => kv.Value) ?? 0;
        Vector3 newSize;
        if (ParentChildAccess.Instance.ShouldResizeChildren() || active == 3)
        {
            float halfMean = (startDragScale.X + startDragScale.Y + startDragScale.Z) / 3f * 0.5f;
            newSize = startDragScale * ((halfMean + amount) / halfMean);
        }
        else
        {
            var amountVector = new Vector3(
                IsActive(dimensions, DimensionType.X) ? amount : 0f,
                IsActive(dimensions, DimensionType.Y) ? amount : 0f,
                IsActive(dimensions, DimensionType.Z) ? amount : 0f);
            Vector3Helpers.ThrowIfNan(amountVector, "amountVector");
            newSize = startDragScale + amountVector;
        }
        newSize = ClampMinMaxSize(newSize, startDragScale);
        newSize = DimSnaper.SnapValue(newSize, dimensions, true);
        Vector3Helpers.ThrowIfNan(newSize, "newSize");
        return newSize;
    }

    /// <summary>Each side within [0.001, 100]; a group keeps its drag-start proportions while clamped.</summary>
    public static Vector3 ClampMinMaxSize(Vector3 size, Vector3 startDragScale)
    {
        if (!ParentChildAccess.Instance.ShouldResizeChildren())
            return Vector3.Min(Vector3.Max(size, DefaultMinSize), DefaultMaxSize);
        var result = size;
        float smallestStart = MathF.Min(startDragScale.X, MathF.Min(startDragScale.Y, startDragScale.Z));
        float largestStart = MathF.Max(startDragScale.X, MathF.Max(startDragScale.Y, startDragScale.Z));
        if (Vector3Helpers.LowerOnSomeDim(size, MinSide) && smallestStart > 0f) result = startDragScale * (MinSide / smallestStart);
        if (Vector3Helpers.BiggerOnSomeDim(size, MaxSide) && largestStart > 0f) result = startDragScale * (MaxSide / largestStart);
        return result;
    }

    private static bool IsActive(Dictionary<DimensionType, bool> dimensions, DimensionType axis) =>
        dimensions != null && dimensions.TryGetValue(axis, out bool on) && on;
}
