using System.Numerics;

namespace Plinthos.Parameters.Shapes.Meshes;

/// <summary>
/// Shapes made of a profile in the XY plane pushed along Z from -1 to 1: stairs, the quarter pipe, the
/// cosine ramp and the hollow roof. Profile corners marked smooth share their normal between the two
/// sides that meet there, so curves drawn with many corners look round.
/// </summary>
public static class ExtrudedShapes
{
    /// <summary>Steps of the staircases.</summary>
    public const int StairSteps = 4;

    /// <summary>Corners along the curved parts of the profiles.</summary>
    public const int CurveSegments = 12;

    /// <summary>Pushes the profile (a simple polygon, either way round) along Z, with flat end faces.</summary>
    public static void Extrude(ShapeMeshBuilder b, IReadOnlyList<Vector2> profile, IReadOnlyList<bool> smooth = null)
    {
        int n = profile.Count;
        bool ccw = EarClipping.SignedArea(profile) > 0;
        Vector2 EdgeNormal(int i)
        {
            var d = profile[(i + 1) % n] - profile[i];
            var normal = ccw ? new Vector2(d.Y, -d.X) : new Vector2(-d.Y, d.X);
            return Vector2.Normalize(normal);
        }
        Vector2 CornerNormal(int i, int edge)
        {
            if (smooth == null || !smooth[i]) return EdgeNormal(edge);
            return Vector2.Normalize(EdgeNormal((i + n - 1) % n) + EdgeNormal(i));
        }
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var ni = CornerNormal(i, i);
            var nj = CornerNormal(j, i);
            float u0 = (float)i / n, u1 = (float)(i + 1) / n;
            int a = b.AddVertex(new Vector3(profile[i], -1), new Vector3(ni, 0), new Vector2(u0, 0));
            int c = b.AddVertex(new Vector3(profile[j], -1), new Vector3(nj, 0), new Vector2(u1, 0));
            int d = b.AddVertex(new Vector3(profile[j], 1), new Vector3(nj, 0), new Vector2(u1, 1));
            int e = b.AddVertex(new Vector3(profile[i], 1), new Vector3(ni, 0), new Vector2(u0, 1));
            b.Quad(a, c, d, e);
        }
        b.Polygon(profile.Select(p => new Vector3(p, -1)).ToList(), -Vector3.UnitZ);
        b.Polygon(profile.Select(p => new Vector3(p, 1)).ToList(), Vector3.UnitZ);
    }

    /// <summary>A staircase rising towards -X: <see cref="StairSteps"/> steps, treads along Z.</summary>
    public static void Stairs(ShapeMeshBuilder b)
    {
        var profile = new List<Vector2> { new(-1, -1), new(1, -1) };
        float step = 2f / StairSteps;
        for (int k = 0; k < StairSteps; k++)
        {
            float x = 1f - k * step, y = -1f + (k + 1) * step;
            profile.Add(new Vector2(x, y));
            profile.Add(new Vector2(x - step, y));
        }
        Extrude(b, profile);
    }

    /// <summary>A ramp whose top falls from the left to the right edge along half a cosine wave.</summary>
    public static void Cosinus(ShapeMeshBuilder b)
    {
        var profile = new List<Vector2> { new(1, -1), new(-1, -1) };
        var smooth = new List<bool> { false, false };
        const float floor = 0.15f;
        for (int k = 0; k <= CurveSegments; k++)
        {
            float x = -1f + 2f * k / CurveSegments;
            float h = floor + (1f - floor) * (1f + MathF.Cos(MathF.PI * k / CurveSegments)) / 2f;
            profile.Add(new Vector2(x, -1f + 2f * h));
            smooth.Add(k > 0 && k < CurveSegments);
        }
        Extrude(b, profile, smooth);
    }

    /// <summary>
    /// A block with a quarter circle scooped out of its top: flat at the left, rising to a vertical wall
    /// and a narrow deck at the right.
    /// </summary>
    public static void QuarterPipe(ShapeMeshBuilder b)
    {
        const float deck = 0.15f;
        var profile = new List<Vector2> { new(-1, -1), new(1, -1), new(1, 1) };
        var smooth = new List<bool> { false, false, false };
        float radius = 2f - deck;
        var centre = new Vector2(-1f, 1f);
        for (int k = 0; k <= CurveSegments; k++)
        {
            float a = MathF.PI / 2f * k / CurveSegments;
            profile.Add(centre + new Vector2(radius * MathF.Cos(a), -radius * MathF.Sin(a)));
            smooth.Add(k > 0 && k < CurveSegments);
        }
        Extrude(b, profile, smooth);
    }

    /// <summary>The two sloping panels of a roof, open below: an upside-down V of wall thickness <paramref name="wall"/>.</summary>
    public static void HollowRoof(ShapeMeshBuilder b, float wall)
    {
        float h = MathF.Sqrt(3f) / 2f;
        // Panels sloping at 60 degrees: the inner edge is the outer one moved in along the panel's normal.
        float inset = wall / MathF.Sin(MathF.PI / 3f);
        var profile = new List<Vector2>
        {
            new(-1, -h), new(0, h), new(1, -h), new(1 - inset, -h), new(0, h - 2f * wall), new(-1 + inset, -h),
        };
        Extrude(b, profile);
    }
}
