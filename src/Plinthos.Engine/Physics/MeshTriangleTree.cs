using System.Numerics;
using System.Runtime.CompilerServices;
using Plinthos.Engine.Rendering;

namespace Plinthos.Engine.Physics;

/// <summary>
/// A static bounding-volume tree over the triangles of one mesh, in the mesh's own space, built once per
/// mesh version and shared by every collider that uses the mesh. Ray tests hit both faces of a triangle.
/// </summary>
internal sealed class MeshTriangleTree
{
    private const int LeafSize = 4;
    private const int StackSize = 128;

    private static readonly ConditionalWeakTable<Mesh, MeshTriangleTree> cache = new();

    private struct Node
    {
        public Vector3 Min, Max;
        public int Left; // first triangle slot for a leaf
        public int Count; // triangles in a leaf; 0 for an inner node, whose children are Left and Right
        public int Right;
    }

    private readonly Vector3[] vertices;
    private readonly int[] indices; // three per triangle, in the mesh's order
    private readonly int[] order; // triangle numbers, grouped by leaf
    private Node[] nodes;
    private int nodeCount;

    public int Version { get; }
    public Vector3[] Vertices => vertices;
    public int[] Indices => indices;
    public int TriangleCount => indices.Length / 3;
    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public bool IsEmpty => TriangleCount == 0;

    /// <summary>The tree of a mesh's current data (built when the mesh changed since the last call).</summary>
    public static MeshTriangleTree For(Mesh mesh)
    {
        if (mesh == null) return null;
        if (cache.TryGetValue(mesh, out var tree) && tree.Version == mesh.Version) return tree;
        tree = new MeshTriangleTree(mesh);
        cache.AddOrUpdate(mesh, tree);
        return tree;
    }

    private MeshTriangleTree(Mesh mesh)
    {
        Version = mesh.Version;
        vertices = mesh.VertexSpan.ToArray();
        var tris = mesh.TriangleSpan;
        // Indices out of range (a mesh written in two steps) are dropped rather than trusted.
        var kept = new List<int>(tris.Length);
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length) continue;
            kept.Add(a); kept.Add(b); kept.Add(c);
        }
        indices = kept.ToArray();
        int n = indices.Length / 3;
        order = new int[n];
        for (int i = 0; i < n; i++) order[i] = i;
        nodes = new Node[Math.Max(1, 2 * n)];
        if (n == 0) { Min = Max = Vector3.Zero; return; }
        var centroids = new Vector3[n];
        var tMin = new Vector3[n];
        var tMax = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var a = vertices[indices[3 * i]]; var b = vertices[indices[3 * i + 1]]; var c = vertices[indices[3 * i + 2]];
            tMin[i] = Vector3.Min(a, Vector3.Min(b, c));
            tMax[i] = Vector3.Max(a, Vector3.Max(b, c));
            centroids[i] = (a + b + c) / 3f;
        }
        Build(0, n, 0, centroids, tMin, tMax);
        Min = nodes[0].Min;
        Max = nodes[0].Max;
    }

    private int Build(int start, int count, int depth, Vector3[] centroids, Vector3[] tMin, Vector3[] tMax)
    {
        int id = nodeCount++;
        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        var cMin = min; var cMax = max;
        for (int i = start; i < start + count; i++)
        {
            int t = order[i];
            min = Vector3.Min(min, tMin[t]); max = Vector3.Max(max, tMax[t]);
            cMin = Vector3.Min(cMin, centroids[t]); cMax = Vector3.Max(cMax, centroids[t]);
        }
        nodes[id].Min = min;
        nodes[id].Max = max;
        if (count <= LeafSize)
        {
            nodes[id].Left = start;
            nodes[id].Count = count;
            return id;
        }
        var ext = cMax - cMin;
        int axis = ext.X >= ext.Y && ext.X >= ext.Z ? 0 : ext.Y >= ext.Z ? 1 : 2;
        float split = axis == 0 ? (cMin.X + cMax.X) * 0.5f : axis == 1 ? (cMin.Y + cMax.Y) * 0.5f : (cMin.Z + cMax.Z) * 0.5f;
        int mid = start;
        for (int i = start; i < start + count; i++)
        {
            var c = centroids[order[i]];
            float v = axis == 0 ? c.X : axis == 1 ? c.Y : c.Z;
            if (v < split) { (order[i], order[mid]) = (order[mid], order[i]); mid++; }
        }
        // All centroids on one side (coincident triangles), or a lopsided tree growing deep: split by count.
        if (mid == start || mid == start + count || depth > 40) mid = start + count / 2;
        nodes[id].Count = 0;
        nodes[id].Left = Build(start, mid - start, depth + 1, centroids, tMin, tMax);
        nodes[id].Right = Build(mid, start + count - mid, depth + 1, centroids, tMin, tMax);
        return id;
    }

    /// <summary>
    /// Nearest triangle along origin + t·direction with 0 ≤ t ≤ maxT, both faces. The direction need not be
    /// a unit vector: t is in its units, so a world ray brought into mesh space keeps world distances.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxT, out float t, out int triangle)
    {
        t = 0; triangle = -1;
        if (IsEmpty) return false;
        var inv = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        Span<int> stack = stackalloc int[StackSize];
        int sp = 0;
        stack[sp++] = 0;
        float best = maxT;
        while (sp > 0)
        {
            ref var n = ref nodes[stack[--sp]];
            if (!RayBox(origin, inv, n.Min, n.Max, best)) continue;
            if (n.Count > 0)
            {
                for (int i = n.Left; i < n.Left + n.Count; i++)
                {
                    int tri = order[i];
                    if (RayTriangle(origin, direction, vertices[indices[3 * tri]], vertices[indices[3 * tri + 1]], vertices[indices[3 * tri + 2]], out float th)
                        && th <= best && (th < best || triangle < 0 || tri < triangle))
                    {
                        best = th;
                        triangle = tri;
                    }
                }
                continue;
            }
            if (sp + 2 > StackSize) throw new InvalidOperationException("mesh tree too deep");
            stack[sp++] = n.Right;
            stack[sp++] = n.Left;
        }
        if (triangle < 0) return false;
        t = best;
        return true;
    }

    /// <summary>The three mesh-space corners of a triangle.</summary>
    public void GetTriangle(int triangle, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = vertices[indices[3 * triangle]];
        b = vertices[indices[3 * triangle + 1]];
        c = vertices[indices[3 * triangle + 2]];
    }

    /// <summary>Adds to <paramref name="into"/> the triangles whose box overlaps the mesh-space box.</summary>
    public void Query(Vector3 min, Vector3 max, List<int> into)
    {
        if (IsEmpty) return;
        Span<int> stack = stackalloc int[StackSize];
        int sp = 0;
        stack[sp++] = 0;
        while (sp > 0)
        {
            ref var n = ref nodes[stack[--sp]];
            if (n.Min.X > max.X || n.Max.X < min.X || n.Min.Y > max.Y || n.Max.Y < min.Y || n.Min.Z > max.Z || n.Max.Z < min.Z) continue;
            if (n.Count > 0)
            {
                for (int i = n.Left; i < n.Left + n.Count; i++) into.Add(order[i]);
                continue;
            }
            if (sp + 2 > StackSize) throw new InvalidOperationException("mesh tree too deep");
            stack[sp++] = n.Right;
            stack[sp++] = n.Left;
        }
    }

    private static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-30f ? (d < 0 ? -1e-30f : 1e-30f) : d);

    private static bool RayBox(Vector3 o, Vector3 inv, Vector3 min, Vector3 max, float maxT)
    {
        var t1 = (min - o) * inv;
        var t2 = (max - o) * inv;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        float entry = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        float exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxT));
        return entry <= exit;
    }

    /// <summary>Möller–Trumbore, both faces.</summary>
    internal static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-20f) return false;
        float invDet = 1f / det;
        var s = o - a;
        float u = Vector3.Dot(s, p) * invDet;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * invDet;
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(e2, q) * invDet;
        return t >= 0f;
    }
}
