namespace Plinthos.Engine.UI;

/// <summary>
/// How many straight pieces draw a rounded corner (a quarter circle) so that the polygon keeps within a
/// quarter of a pixel of the true arc: a piece spanning the angle θ of a circle of radius r lies at most
/// r · (1 − cos(θ / 2)) inside it. Small corners need few pieces, large ones more; fewer pieces than
/// needed show as flats, more only cost triangles.
/// </summary>
public static class CornerSegments
{
    /// <summary>The furthest the drawn corner may lie from the true arc, in pixels.</summary>
    public const float Tolerance = 0.25f;

    /// <summary>The fewest pieces the drawing accepts (the window layer draws no coarser corner).</summary>
    public const int Min = 4;

    /// <summary>The most pieces a corner is given, however large.</summary>
    public const int Max = 16;

    /// <summary>The pieces a corner of <paramref name="radius"/> pixels needs, between <see cref="Min"/> and <see cref="Max"/>.</summary>
    public static int For(float radius)
    {
        if (!(radius > Tolerance)) return Min;
        if (float.IsPositiveInfinity(radius)) return Max;
        // The widest angle one piece may span: r (1 - cos(θ/2)) <= tolerance.
        double widest = 2.0 * Math.Acos(1.0 - Tolerance / radius);
        int n = (int)Math.Ceiling(Math.PI / 2.0 / widest - 1e-9);
        return Math.Clamp(n, Min, Max);
    }

    /// <summary>How far, in pixels, a corner of <paramref name="radius"/> pixels drawn in <paramref name="segments"/> pieces lies inside the arc.</summary>
    public static float Error(float radius, int segments) =>
        radius * (1f - MathF.Cos(MathF.PI / 4f / Math.Max(1, segments)));
}
