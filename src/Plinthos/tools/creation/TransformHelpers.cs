using Plinthos.Engine.Scene;
using Plinthos.Model;

namespace Plinthos.Tools.Creation;

/// <summary>Per-axis reads and writes of a transform's local position, and the snap of a piece inside a face.</summary>
public static class TransformHelpers
{
    public static float GetLocalPositionValueOnDimension(Transform transform, DimensionType dimension)
    {
        var p = transform.LocalPosition;
        return dimension switch
        {
            DimensionType.X => p.X,
            DimensionType.Y => p.Y,
            DimensionType.Z => p.Z,
            _ => throw new NotImplementedException("Not implemented for " + dimension),
        };
    }

    public static void SetLocalPositionValueOnDimension(Transform transform, DimensionType dimension, float value)
    {
        var p = transform.LocalPosition;
        switch (dimension)
        {
            case DimensionType.X: p.X = value; break;
            case DimensionType.Y: p.Y = value; break;
            case DimensionType.Z: p.Z = value; break;
            default: throw new NotImplementedException("Not implemented for " + dimension);
        }
        transform.LocalPosition = p;
    }

    /// <summary>
    /// Where a piece of the default size goes on that axis of a face of <paramref name="sizeOnDim"/>:
    /// the centre for small faces and near the centre, never past the border, else where it is.
    /// </summary>
    public static float GetBestPositionOnDim(Transform transform, DimensionType dimension, float sizeOnDim,
        bool forceRightOrTopBorder, bool forceLeftOrBottomBorder) =>
        GetBestPosition(GetLocalPositionValueOnDimension(transform, dimension), sizeOnDim, forceRightOrTopBorder, forceLeftOrBottomBorder);

    /// <summary>The rule of <see cref="GetBestPositionOnDim"/> on a bare coordinate.</summary>
    public static float GetBestPosition(float p, float sizeOnDim, bool forceRightOrTopBorder, bool forceLeftOrBottomBorder)
    {
        float d = Constants.DefaultInstantiationSize;
        if (sizeOnDim <= d) return 0f;
        float r = sizeOnDim * 0.5f - d * 0.5f;
        float m = MathF.Max(r - d * 0.25f, 0f);
        if (forceRightOrTopBorder) return r;
        if (forceLeftOrBottomBorder) return -r;
        float v = p;
        bool snapped = false;
        if (p > m) { v = MathF.Min(p, r); snapped = true; }
        if (v < -m) { v = MathF.Max(v, -r); snapped = true; }
        if (MathF.Abs(p) < d * 0.5f && !snapped) return 0f;
        return v;
    }

    public static void SetBestPositionOnDimension(Transform transform, DimensionType dimension, float sizeOnDim,
        bool forceRightOrTopBorder, bool forceLeftOrBottomBorder) =>
        SetLocalPositionValueOnDimension(transform, dimension,
            GetBestPositionOnDim(transform, dimension, sizeOnDim, forceRightOrTopBorder, forceLeftOrBottomBorder));
}
