/*
 * Turns an aimed screen point into an AnalyzedPoint by building a one-entry list, casting from the
 * main camera for it, and taking that entry. The instance overload of GetBestPoint runs the whole
 * path and stores the result in CurrentBestAnalyzedPoint, which stays unchanged until the next
 * request. The static steps only build or pick, and touch no shared state.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Tools.Creation;

/// <summary>Analyses what lies under the aimed screen point and keeps the last good answer.</summary>
public sealed class BestConnectingPointGetter
{
    private static readonly AppStatic<BestConnectingPointGetter> instanceSlot = new();
    private static BestConnectingPointGetter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static BestConnectingPointGetter Instance => instance ??= new BestConnectingPointGetter();

    private BestConnectingPointGetter() => CreationLog.Singleton(this);

    /// <summary>The point of the last successful request; none before the first.</summary>
    public AnalyzedPoint CurrentBestAnalyzedPoint { get; private set; }

    /// <summary>
    /// A non-null result does not mean a hit: a point outside the window or over nothing is still
    /// returned and stored, so check HasCollided.
    /// </summary>
    public AnalyzedPoint GetBestPoint(Vector2 screenPosition)
    {
        var points = GetComputedAnalyzedPoints(screenPosition);
        var best = GetBestPoint(points);
        if (best == null)
        {
            Log.Error("no best point");
            return null;
        }
        CurrentBestAnalyzedPoint = best;
        return best;
    }

    public List<AnalyzedPoint> GetComputedAnalyzedPoints(Vector2 screenPosition)
    {
        var points = GetAnalysedScreenPositions(screenPosition);
        // Without a main camera the zero position is never used, since AnalyzePoint's ray cast
        // fails before Distance is computed.
        var cameraPosition = Camera.Main?.Transform.Position ?? Vector3.Zero;
        foreach (var point in points) point.AnalyzePoint(cameraPosition);
        return points;
    }

    public static List<AnalyzedPoint> GetAnalysedScreenPositions(Vector2 screenPosition) =>
        new() { new AnalyzedPoint(AnalyzedPointType.Center, screenPosition) };

    public static AnalyzedPoint GetBestPoint(List<AnalyzedPoint> points)
    {
        if (points == null || points.Count == 0)
        {
            Log.Error("Unexpected: analysedPoints has no points");
            return null;
        }
        // No ranking takes place; the first entry wins, here the Center point.
        return points[0];
    }
}
