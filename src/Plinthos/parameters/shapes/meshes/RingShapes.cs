using System.Numerics;

namespace Plinthos.Parameters.Shapes.Meshes;

/// <summary>
/// Shapes swept along a circle: tori and their parts (rings lying in the XZ plane), the thin circle and
/// the pipe elbows (hollow tubes bent in the XY plane). Partial rings are closed by flat end faces.
/// </summary>
public static class RingShapes
{
    /// <summary>Segments around the ring of a full torus.</summary>
    public const int RingSegments = 24;

    /// <summary>Segments around the tube.</summary>
    public const int TubeSegments = 10;

    /// <summary>
    /// A ring of radius <paramref name="ringRadius"/> around Y with a round tube of radius
    /// <paramref name="tubeRadius"/>, swept from 0 to <paramref name="degrees"/> (0 is +X, 90 is +Z).
    /// A positive <paramref name="innerRadius"/> makes the tube hollow.
    /// </summary>
    public static void Torus(ShapeMeshBuilder b, float ringRadius, float tubeRadius, float degrees,
        int ringSegments = RingSegments, int tubeSegments = TubeSegments, float innerRadius = 0f)
    {
        float sweep = degrees * MathF.PI / 180f;
        int segments = Math.Max(2, (int)MathF.Round(ringSegments * degrees / 360f));
        Tube(b, ringRadius, tubeRadius, sweep, segments, tubeSegments, outward: true);
        if (innerRadius > 0f) Tube(b, ringRadius, innerRadius, sweep, segments, tubeSegments, outward: false);
        if (degrees >= 360f - 1e-3f) return;
        EndFace(b, ringRadius, tubeRadius, innerRadius, 0f, tubeSegments, new Vector3(0, 0, -1));
        EndFace(b, ringRadius, tubeRadius, innerRadius, sweep, tubeSegments, new Vector3(-MathF.Sin(sweep), 0, MathF.Cos(sweep)));
    }

    /// <summary>
    /// A pipe elbow: a hollow tube bent by <paramref name="degrees"/> with a wider socket at each end,
    /// standing in the XY plane so that the bend rises from the floor. The sockets make a 90-degree
    /// elbow exactly as deep as it is wide and high.
    /// </summary>
    public static void Elbow(ShapeMeshBuilder b, float degrees)
    {
        const float bend = 0.75f, tube = 0.6f, bore = 0.45f, socket = 1f, socketLength = 0.25f;
        float sweep = degrees * MathF.PI / 180f;
        Torus(b, bend, tube, degrees, RingSegments, TubeSegments + 2, bore);
        Socket(b, bend, 0f, new Vector3(0, 0, -1), socket, bore, socketLength);
        Socket(b, bend, sweep, new Vector3(-MathF.Sin(sweep), 0, MathF.Cos(sweep)), socket, bore, socketLength);
        b.Transform(p => new Vector3(p.X, p.Z, p.Y));
    }

    // A short hollow cylinder continuing the ring's tube outwards from ring angle a.
    private static void Socket(ShapeMeshBuilder b, float ringRadius, float a, Vector3 outward, float radius, float bore, float length)
    {
        var ring = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
        var centre = ring * ringRadius;
        Vector3 Round(float t) => ring * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
        int segments = TubeSegments + 2;
        b.Grid(segments, 1, (u, v) =>
        {
            var n = Round(2f * MathF.PI * u);
            return (centre + outward * (length * v) + n * radius, n);
        });
        b.Grid(segments, 1, (u, v) =>
        {
            var n = Round(2f * MathF.PI * u);
            return (centre + outward * (length * v) + n * bore, -n);
        });
        foreach (var (offset, normal) in new[] { (0f, -outward), (length, outward) })
        {
            b.Grid(segments, 1, (u, v) =>
            {
                var n = Round(2f * MathF.PI * u);
                return (centre + outward * offset + n * (bore + (radius - bore) * v), normal);
            });
        }
    }

    private static void Tube(ShapeMeshBuilder b, float ringRadius, float radius, float sweep, int segments, int tubeSegments, bool outward)
    {
        float sign = outward ? 1f : -1f;
        b.Grid(segments, tubeSegments, (u, v) =>
        {
            float a = sweep * u, t = 2f * MathF.PI * v;
            var ring = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var normal = ring * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
            return (ring * ringRadius + normal * radius, normal * sign);
        });
    }

    // The cut across the tube at ring angle a: a disc, or a ring for a hollow tube.
    private static void EndFace(ShapeMeshBuilder b, float ringRadius, float radius, float innerRadius, float a, int tubeSegments, Vector3 outward)
    {
        var ring = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
        var centre = ring * ringRadius;
        Vector3 At(float r, int k)
        {
            float t = 2f * MathF.PI * k / tubeSegments;
            return centre + (ring * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t)) * r;
        }
        if (innerRadius <= 0f)
        {
            b.Polygon(Enumerable.Range(0, tubeSegments).Select(k => At(radius, k)).ToList(), outward);
            return;
        }
        for (int k = 0; k < tubeSegments; k++)
        {
            int p0 = b.AddVertex(At(radius, k), outward, Vector2.Zero);
            int p1 = b.AddVertex(At(radius, k + 1), outward, Vector2.UnitX);
            int p2 = b.AddVertex(At(innerRadius, k + 1), outward, Vector2.One);
            int p3 = b.AddVertex(At(innerRadius, k), outward, Vector2.UnitY);
            b.Quad(p0, p1, p2, p3);
        }
    }
}
