using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>Which of a transform's own axes lies best along a direction, and with which sense.</summary>
public static class AngleHelpers
{
    /// <summary>
    /// The axis (X, Y or Z) whose direction has the largest absolute dot product with
    /// <paramref name="comparedDirection"/>; equal values keep the order X, Y, Z. The second best comes
    /// out too. The sense is +1 or -1 by the sign of the dot product (inverted for every axis but X when
    /// <paramref name="dimensionType"/> is not X).
    /// </summary>
    public static DimensionStrongType GetDimensionType(Vector3 comparedDirection, Transform comparedTransform, DimensionType dimensionType,
        out int sense, out DimensionStrongType secondBestStrongDimensionType, out int secondBestSense, bool log)
    {
        var correlations = GetCorrelations(comparedDirection, comparedTransform);
        GetBestCorrelationTypeAndSense(correlations, out var best, out float bestValue, out var second, out float secondValue);
        sense = GetSense(dimensionType, bestValue);
        secondBestStrongDimensionType = second;
        secondBestSense = GetSense(dimensionType, secondValue);
        return best;
    }

    private static float[] GetCorrelations(Vector3 direction, Transform t) =>
        new[] { Vector3.Dot(direction, t.Right), Vector3.Dot(direction, t.Up), Vector3.Dot(direction, t.Forward) };

    private static void GetBestCorrelationTypeAndSense(float[] c, out DimensionStrongType best, out float bestValue,
        out DimensionStrongType second, out float secondValue)
    {
        // A stable sort on the absolute value keeps X before Y before Z on ties.
        var order = new[] { 0, 1, 2 }.OrderByDescending(i => MathF.Abs(c[i])).ToArray();
        best = (DimensionStrongType)(order[0] + 1);
        bestValue = c[order[0]];
        second = (DimensionStrongType)(order[1] + 1);
        secondValue = c[order[1]];
    }

    private static int GetSense(DimensionType dimensionType, float value) =>
        dimensionType == DimensionType.X ? (value >= 0f ? 1 : -1) : (value >= 0f ? -1 : 1);
}
