using System.Numerics;

namespace Plinthos.Parameters.Shapes.Meshes;

/// <summary>Cuts a simple polygon (convex or not, either way round, no holes) into triangles.</summary>
public static class EarClipping
{
    /// <summary>Index triples into <paramref name="points"/>; a polygon of fewer than three points gives none.</summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> points)
    {
        var result = new List<(int, int, int)>();
        int n = points.Count;
        if (n < 3) return result;
        var index = new List<int>(n);
        for (int i = 0; i < n; i++) index.Add(i);
        // Work counter-clockwise so "convex corner" has one sign.
        if (SignedArea(points) < 0) index.Reverse();

        int guard = n * n + 10;
        while (index.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int k = 0; k < index.Count; k++)
            {
                int ip = index[(k + index.Count - 1) % index.Count], ic = index[k], inx = index[(k + 1) % index.Count];
                var p = points[ip];
                var c = points[ic];
                var q = points[inx];
                float cross = Cross(c - p, q - c);
                if (cross <= 1e-9f) continue;
                bool containsOther = false;
                foreach (int other in index)
                {
                    if (other == ip || other == ic || other == inx) continue;
                    if (InTriangle(points[other], p, c, q)) { containsOther = true; break; }
                }
                if (containsOther) continue;
                result.Add((ip, ic, inx));
                index.RemoveAt(k);
                clipped = true;
                break;
            }
            // Only collinear corners are left: drop one so the rest can still be cut.
            if (!clipped) index.RemoveAt(0);
        }
        if (index.Count == 3) result.Add((index[0], index[1], index[2]));
        return result;
    }

    /// <summary>Twice the signed area (positive counter-clockwise, with +y up).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float area = 0;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        return d1 >= -1e-9f && d2 >= -1e-9f && d3 >= -1e-9f;
    }
}
