using System.Numerics;

namespace Plinthos.Parameters.Shapes.Meshes;

/// <summary>
/// Shapes made by turning a profile about the Y axis: balls and their parts, cylinders and their parts,
/// capsule, cones, truncated cones and the faceted prisms, pyramids and frustums (few segments, flat
/// faces). A profile is a list of strips; inside a strip the surface is smooth, between strips it has
/// a crease. A turn of less than a full circle is closed by flat faces cut along the profile.
/// </summary>
public static class LatheShapes
{
    /// <summary>Segments around the axis of the round shapes.</summary>
    public const int RoundSegments = 24;

    /// <summary>Segments along a quarter circle of a ball's profile.</summary>
    public const int QuarterArcSegments = 6;

    /// <summary>Wall thickness of the hollow shapes, as a part of their radius.</summary>
    public const float HollowWall = 0.12f;

    /// <summary>
    /// Turns the strips about Y from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>
    /// (0 is +X, 90 is +Z). Faceted turns give each segment flat faces.
    /// </summary>
    public static void Lathe(ShapeMeshBuilder b, IReadOnlyList<ProfilePoint[]> strips, int segments,
        float fromDegrees = 0f, float toDegrees = 360f, bool faceted = false)
    {
        float from = fromDegrees * MathF.PI / 180f, to = toDegrees * MathF.PI / 180f;
        float Angle(int i) => from + (to - from) * i / segments;
        static Vector3 Dir(float a) => new(MathF.Cos(a), 0, MathF.Sin(a));
        static Vector3 At(ProfilePoint p, Vector3 d) => new(d.X * p.R, p.Y, d.Z * p.R);
        static Vector3 NormalAt(ProfilePoint p, Vector3 d) => new(d.X * p.NormalR, p.NormalY, d.Z * p.NormalR);

        foreach (var strip in strips)
        {
            if (strip.Length < 2) continue;
            if (faceted)
            {
                for (int k = 0; k + 1 < strip.Length; k++)
                    b.FacetedGrid(segments, 1, (u, v) =>
                    {
                        var d = Dir(from + (to - from) * u);
                        var p = v < 0.5f ? strip[k] : strip[k + 1];
                        return (At(p, d), NormalAt(p, d));
                    });
                continue;
            }
            int start = b.VertexCount;
            for (int k = 0; k < strip.Length; k++)
            for (int i = 0; i <= segments; i++)
            {
                var d = Dir(Angle(i));
                b.AddVertex(At(strip[k], d), NormalAt(strip[k], d), new Vector2((float)i / segments, (float)k / (strip.Length - 1)));
            }
            int stride = segments + 1;
            for (int k = 0; k + 1 < strip.Length; k++)
            for (int i = 0; i < segments; i++)
            {
                int a = start + k * stride + i;
                b.Quad(a, a + 1, a + stride + 1, a + stride);
            }
        }

        if (MathF.Abs(to - from) >= 2f * MathF.PI - 1e-4f) return;
        var outline = Outline(strips);
        b.Polygon(outline.Select(p => At(p, Dir(from))).ToList(), new Vector3(MathF.Sin(from), 0, -MathF.Cos(from)));
        b.Polygon(outline.Select(p => At(p, Dir(to))).ToList(), new Vector3(-MathF.Sin(to), 0, MathF.Cos(to)));
    }

    // The profile's edge in order, without the repeated points where strips meet.
    private static List<ProfilePoint> Outline(IReadOnlyList<ProfilePoint[]> strips)
    {
        var result = new List<ProfilePoint>();
        foreach (var strip in strips)
        foreach (var p in strip)
        {
            if (result.Count > 0 && Near(result[^1], p)) continue;
            result.Add(p);
        }
        while (result.Count > 1 && Near(result[0], result[^1])) result.RemoveAt(result.Count - 1);
        return result;
    }

    private static bool Near(ProfilePoint a, ProfilePoint b) => MathF.Abs(a.R - b.R) < 1e-5f && MathF.Abs(a.Y - b.Y) < 1e-5f;

    // ---- profiles

    /// <summary>A circular arc of the given radius between two latitudes (degrees, 0 the equator), normals outward or inward.</summary>
    public static ProfilePoint[] Arc(float radius, float fromLatitude, float toLatitude, int segments, bool inward = false)
    {
        var points = new ProfilePoint[segments + 1];
        for (int k = 0; k <= segments; k++)
        {
            float a = (fromLatitude + (toLatitude - fromLatitude) * k / segments) * MathF.PI / 180f;
            float r = MathF.Cos(a), y = MathF.Sin(a);
            if (MathF.Abs(r) < 1e-6f) r = 0;
            float s = inward ? -1f : 1f;
            points[k] = new ProfilePoint(radius * r, radius * y, s * r, s * y);
        }
        return points;
    }

    /// <summary>A straight strip from (r0, y0) to (r1, y1) with the flat normal that points away from the side given.</summary>
    public static ProfilePoint[] Line(float r0, float y0, float r1, float y1, float normalR, float normalY) =>
        new[] { new ProfilePoint(r0, y0, normalR, normalY), new ProfilePoint(r1, y1, normalR, normalY) };

    /// <summary>The side of a frustum from radius <paramref name="bottom"/> at y -1 to <paramref name="top"/> at y 1, with its cone normal.</summary>
    public static ProfilePoint[] Side(float bottom, float top)
    {
        // Outward normal of the line (bottom, -1) to (top, 1) in the (r, y) plane.
        var n = Vector2.Normalize(new Vector2(2f, bottom - top));
        return Line(bottom, -1f, top, 1f, n.X, n.Y);
    }

    // ---- shapes

    /// <summary>A frustum standing on y -1..1, bottom radius 1; a top radius of 0 makes a cone, 1 a cylinder or prism.</summary>
    public static void Frustum(ShapeMeshBuilder b, float topRadius, int segments, float phaseDegrees = 0f, bool faceted = false)
    {
        var strips = new List<ProfilePoint[]> { Line(0, -1, 1, -1, 0, -1), Side(1f, topRadius) };
        if (topRadius > 0) strips.Add(Line(topRadius, 1, 0, 1, 0, 1));
        Lathe(b, strips, segments, phaseDegrees, phaseDegrees + 360f, faceted);
    }

    /// <summary>A ball or a part of it: latitudes from <paramref name="fromLatitude"/> to 90, turned over the given angles; hollow with a wall.</summary>
    public static void BallPart(ShapeMeshBuilder b, float fromLatitude, float fromDegrees, float toDegrees, bool hollow)
    {
        int arcSegments = (int)MathF.Round(QuarterArcSegments * (90f - fromLatitude) / 90f);
        int around = Math.Max(4, (int)MathF.Round(RoundSegments * (toDegrees - fromDegrees) / 360f));
        var strips = new List<ProfilePoint[]>();
        float inner = 1f - HollowWall;
        if (fromLatitude > -90f)
        {
            // The flat cut at the equator: a disc, or a ring for a hollow part.
            strips.Add(Line(hollow ? inner : 0f, 0, 1, 0, 0, -1));
        }
        strips.Add(Arc(1f, fromLatitude, 90f, arcSegments));
        if (hollow) strips.Add(Arc(inner, 90f, fromLatitude, arcSegments, inward: true));
        Lathe(b, strips, around, fromDegrees, toDegrees);
    }

    /// <summary>A cylinder on y -1..1 or a part of it, turned over the given angles; hollow with a wall.</summary>
    public static void CylinderPart(ShapeMeshBuilder b, float fromDegrees, float toDegrees, float innerRadius)
    {
        int around = Math.Max(4, (int)MathF.Round(RoundSegments * (toDegrees - fromDegrees) / 360f));
        var strips = new List<ProfilePoint[]>
        {
            Line(innerRadius, -1, 1, -1, 0, -1),
            Line(1, -1, 1, 1, 1, 0),
            Line(1, 1, innerRadius, 1, 0, 1),
        };
        if (innerRadius > 0) strips.Add(Line(innerRadius, 1, innerRadius, -1, -1, 0));
        Lathe(b, strips, around, fromDegrees, toDegrees);
    }

    /// <summary>A capsule of radius 0.5 and height 2 standing on Y (the engine's capsule).</summary>
    public static void Capsule(ShapeMeshBuilder b)
    {
        var bottom = Arc(0.5f, -90f, 0f, QuarterArcSegments).Select(p => p with { Y = p.Y - 0.5f });
        var top = Arc(0.5f, 0f, 90f, QuarterArcSegments).Select(p => p with { Y = p.Y + 0.5f });
        Lathe(b, new[] { bottom.Concat(top).ToArray() }, RoundSegments);
    }
}
