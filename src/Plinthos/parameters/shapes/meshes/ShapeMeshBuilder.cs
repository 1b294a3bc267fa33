using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Parameters.Shapes.Meshes;

/// <summary>
/// Collects the vertices and triangles of one shape mesh. Every vertex carries the outward normal of
/// the surface it lies on, and each triangle is turned so that its clockwise front faces the way its
/// normals point, so the generators never have to think about winding. <see cref="Build"/> then fits
/// the result into the shape's native box, centred on the origin.
/// </summary>
public sealed class ShapeMeshBuilder
{
    private const float DegenerateArea = 1e-10f;

    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> triangles = new();

    public int VertexCount => vertices.Count;

    /// <summary>A vertex with its normal (normalised here) and texture coordinate; its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        float length = normal.Length();
        normals.Add(length > 1e-12f ? normal / length : Vector3.UnitY);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>
    /// A triangle over three vertices, turned to face the way their normals point. Triangles without
    /// area (the collapsed corners of a grid at a pole or an apex) are left out.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        var faceNormal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (faceNormal.LengthSquared() < DegenerateArea) return;
        if (Vector3.Dot(faceNormal, normals[a] + normals[b] + normals[c]) < 0) (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Two triangles over a quad given in order around its edge.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// A flat face over a simple polygon (convex or not) given in order around its edge, either way
    /// round, with the outward normal of its plane. Its texture coordinates are projected on the plane.
    /// </summary>
    public void Polygon(IReadOnlyList<Vector3> points, Vector3 outward)
    {
        if (points.Count < 3) return;
        outward = Vector3.Normalize(outward);
        PlaneAxes(outward, out var right, out var up);
        var first = new int[points.Count];
        var flat = new Vector2[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            flat[i] = new Vector2(Vector3.Dot(points[i], right), Vector3.Dot(points[i], up));
            first[i] = AddVertex(points[i], outward, (flat[i] + Vector2.One) * 0.5f);
        }
        foreach (var (a, b, c) in EarClipping.Triangulate(flat))
            Triangle(first[a], first[b], first[c]);
    }

    /// <summary>
    /// A smooth surface over a grid of (columns + 1) × (rows + 1) vertices made by
    /// <paramref name="surface"/> from (u, v) in 0..1; the texture coordinates are (u, v).
    /// </summary>
    public void Grid(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> surface)
    {
        int start = vertices.Count;
        for (int j = 0; j <= rows; j++)
        {
            float v = (float)j / rows;
            for (int i = 0; i <= columns; i++)
            {
                float u = (float)i / columns;
                var (p, n) = surface(u, v);
                AddVertex(p, n, new Vector2(u, v));
            }
        }
        int stride = columns + 1;
        for (int j = 0; j < rows; j++)
        for (int i = 0; i < columns; i++)
        {
            int a = start + j * stride + i;
            Quad(a, a + 1, a + stride + 1, a + stride);
        }
    }

    /// <summary>
    /// The same surface as <see cref="Grid"/>, but every cell is a flat face of its own (faceted look):
    /// each cell's normal is its own plane's, turned the way the surface's normal points.
    /// </summary>
    public void FacetedGrid(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> surface)
    {
        for (int j = 0; j < rows; j++)
        for (int i = 0; i < columns; i++)
        {
            float u0 = (float)i / columns, u1 = (float)(i + 1) / columns;
            float v0 = (float)j / rows, v1 = (float)(j + 1) / rows;
            var a = surface(u0, v0);
            var b = surface(u1, v0);
            var c = surface(u1, v1);
            var d = surface(u0, v1);
            var hint = a.Normal + b.Normal + c.Normal + d.Normal;
            var n = Vector3.Cross(c.Position - a.Position, d.Position - b.Position);
            if (n.LengthSquared() < DegenerateArea) n = Vector3.Cross(b.Position - a.Position, d.Position - a.Position);
            if (n.LengthSquared() < DegenerateArea) continue;
            if (Vector3.Dot(n, hint) < 0) n = -n;
            int ia = AddVertex(a.Position, n, new Vector2(u0, v0));
            int ib = AddVertex(b.Position, n, new Vector2(u1, v0));
            int ic = AddVertex(c.Position, n, new Vector2(u1, v1));
            int id = AddVertex(d.Position, n, new Vector2(u0, v1));
            Quad(ia, ib, ic, id);
        }
    }

    /// <summary>Every vertex and normal passed through a change of axes (the triangles are turned again as needed).</summary>
    public void Transform(Func<Vector3, Vector3> map)
    {
        for (int i = 0; i < vertices.Count; i++)
        {
            vertices[i] = map(vertices[i]);
            normals[i] = Vector3.Normalize(map(normals[i]));
        }
        for (int t = 0; t < triangles.Count; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var faceNormal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            if (Vector3.Dot(faceNormal, normals[a] + normals[b] + normals[c]) < 0)
            {
                triangles[t + 1] = c;
                triangles[t + 2] = b;
            }
        }
    }

    /// <summary>
    /// The mesh, scaled per axis so that its bounds are exactly <paramref name="size"/> and centred on
    /// the origin. Normals follow the scaling (inverse scale, normalised), so a stretched round surface
    /// stays lit as the surface it has become.
    /// </summary>
    public Mesh Build(string name, Vector3 size)
    {
        if (vertices.Count == 0 || triangles.Count == 0) throw new InvalidOperationException("Shape mesh '" + name + "' is empty");
        var min = vertices[0];
        var max = vertices[0];
        foreach (var p in vertices)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var centre = (min + max) * 0.5f;
        var extent = max - min;
        var scale = new Vector3(
            extent.X > 1e-6f ? size.X / extent.X : 1f,
            extent.Y > 1e-6f ? size.Y / extent.Y : 1f,
            extent.Z > 1e-6f ? size.Z / extent.Z : 1f);
        var v = new Vector3[vertices.Count];
        var n = new Vector3[vertices.Count];
        for (int i = 0; i < v.Length; i++)
        {
            v[i] = (vertices[i] - centre) * scale;
            n[i] = Vector3.Normalize(normals[i] / scale);
        }
        var mesh = new Mesh(name);
        mesh.SetData(v, triangles.ToArray(), n, uvs.ToArray());
        return mesh;
    }

    /// <summary>Two unit axes spanning the plane of a normal (for projected texture coordinates).</summary>
    private static void PlaneAxes(Vector3 normal, out Vector3 right, out Vector3 up)
    {
        var a = Vector3.Abs(normal);
        var reference = a.Y >= a.X && a.Y >= a.Z ? Vector3.UnitZ : Vector3.UnitY;
        right = Vector3.Normalize(Vector3.Cross(reference, normal));
        up = Vector3.Cross(normal, right);
    }
}
