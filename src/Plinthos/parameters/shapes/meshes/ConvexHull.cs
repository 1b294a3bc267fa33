using System.Numerics;

namespace Plinthos.Parameters.Shapes.Meshes;

/// <summary>
/// Flat-faced convex solids given by their corner points: every plane through three corners with all
/// corners on one side is a face, and the corners on it, in order around it, are its polygon. Meant for
/// the few dozen corners of a faceted shape, where doing it the plain way costs nothing.
/// </summary>
public static class ConvexHull
{
    private const double Tolerance = 1e-5;

    /// <summary>Adds the faces of the convex hull of <paramref name="corners"/>, each flat with its outward normal.</summary>
    public static void Add(ShapeMeshBuilder b, IReadOnlyList<Vector3> corners)
    {
        var points = Distinct(corners);
        if (points.Count < 4) throw new ArgumentException("a solid needs at least four corners", nameof(corners));
        var centre = Vector3.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Count;

        var planes = new List<(Vector3 Normal, double D)>();
        for (int i = 0; i < points.Count; i++)
        for (int j = i + 1; j < points.Count; j++)
        for (int k = j + 1; k < points.Count; k++)
        {
            var n = Vector3.Cross(points[j] - points[i], points[k] - points[i]);
            if (n.LengthSquared() < 1e-12f) continue;
            n = Vector3.Normalize(n);
            double d = Vector3.Dot(n, points[i]);
            if (Vector3.Dot(n, centre) > d) { n = -n; d = -d; }
            if (!AllBehind(points, n, d)) continue;
            if (planes.Any(q => Vector3.Dot(q.Normal, n) > 1 - 1e-6 && Math.Abs(q.D - d) < Tolerance)) continue;
            planes.Add((n, d));
        }

        foreach (var (normal, d) in planes)
        {
            var onFace = points.Where(p => Math.Abs(Vector3.Dot(normal, p) - d) < Tolerance).ToList();
            var faceCentre = Vector3.Zero;
            foreach (var p in onFace) faceCentre += p;
            faceCentre /= onFace.Count;
            var right = Vector3.Normalize(onFace[0] - faceCentre);
            var up = Vector3.Cross(normal, right);
            onFace.Sort((p, q) => Angle(p - faceCentre, right, up).CompareTo(Angle(q - faceCentre, right, up)));
            b.Polygon(onFace, normal);
        }
    }

    private static float Angle(Vector3 v, Vector3 right, Vector3 up) => MathF.Atan2(Vector3.Dot(v, up), Vector3.Dot(v, right));

    private static bool AllBehind(List<Vector3> points, Vector3 n, double d)
    {
        foreach (var p in points)
            if (Vector3.Dot(n, p) - d > Tolerance) return false;
        return true;
    }

    private static List<Vector3> Distinct(IReadOnlyList<Vector3> corners)
    {
        var result = new List<Vector3>();
        foreach (var c in corners)
            if (!result.Any(r => Vector3.DistanceSquared(r, c) < 1e-10f)) result.Add(c);
        return result;
    }
}
