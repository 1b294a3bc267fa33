using Plinthos.Engine.Scene;
using System.Numerics;
using Plinthos.Engine.Mathematics;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// Triangle mesh in the engine's left-handed frame: vertices, normals, UVs, colours and triangles
/// (three indices each, clockwise seen from the front). Readable and writable; <see cref="Version"/>
/// changes on every write so the window re-uploads only meshes that changed.
/// </summary>
public class Mesh
{
    private Vector3[] vertices = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private Vector2[] uv = Array.Empty<Vector2>();
    private Color[] colors = Array.Empty<Color>();
    private int[] triangles = Array.Empty<int>();

    public Mesh(string name = "Mesh") { Name = name; }

    public string Name { get; set; }

    /// <summary>Bumped by every write.</summary>
    public int Version { get; private set; }

    /// <summary>Handle the window attaches to (opaque to the engine).</summary>
    public object NativeHandle { get; set; }

    /// <summary>Vertex positions (a copy; assign to write).</summary>
    public Vector3[] Vertices { get => (Vector3[])vertices.Clone(); set { vertices = (Vector3[])value.Clone(); Changed(); } }
    public Vector3[] Normals { get => (Vector3[])normals.Clone(); set { normals = (Vector3[])value.Clone(); Changed(); } }
    public Vector2[] Uv { get => (Vector2[])uv.Clone(); set { uv = (Vector2[])value.Clone(); Changed(); } }
    public Color[] Colors { get => (Color[])colors.Clone(); set { colors = (Color[])value.Clone(); Changed(); } }
    public int[] Triangles
    {
        get => (int[])triangles.Clone();
        set
        {
            if (value.Length % 3 != 0) throw new ArgumentException("triangle index count must be a multiple of 3");
            foreach (var i in value)
                if (i < 0 || i >= vertices.Length) throw new ArgumentOutOfRangeException(nameof(value), "triangle index out of range: " + i);
            triangles = (int[])value.Clone();
            Changed();
        }
    }

    /// <summary>Read-only views without copying (for drawing and physics).</summary>
    public ReadOnlySpan<Vector3> VertexSpan => vertices;
    public ReadOnlySpan<Vector3> NormalSpan => normals;
    public ReadOnlySpan<Vector2> UvSpan => uv;
    public ReadOnlySpan<Color> ColorSpan => colors;
    public ReadOnlySpan<int> TriangleSpan => triangles;

    public int VertexCount => vertices.Length;
    public int TriangleCount => triangles.Length / 3;

    /// <summary>Axis-aligned box around the vertices in the mesh's own space.</summary>
    public Bounds Bounds { get => bounds; set { if (bounds.Equals(value)) return; bounds = value; SceneChanges.Bump(); } }
    private Bounds bounds;

    /// <summary>Removes all data.</summary>
    public void Clear()
    {
        vertices = Array.Empty<Vector3>();
        normals = Array.Empty<Vector3>();
        uv = Array.Empty<Vector2>();
        colors = Array.Empty<Color>();
        triangles = Array.Empty<int>();
        Bounds = default;
        Changed();
    }

    /// <summary>Sets every array at once (no copies; the caller gives up the arrays).</summary>
    public void SetData(Vector3[] v, int[] tris, Vector3[] n = null, Vector2[] uvs = null, Color[] cols = null)
    {
        vertices = v;
        triangles = tris;
        normals = n ?? Array.Empty<Vector3>();
        uv = uvs ?? Array.Empty<Vector2>();
        colors = cols ?? Array.Empty<Color>();
        if (normals.Length == 0) RecalculateNormals();
        RecalculateBounds();
        Changed();
    }

    /// <summary>Recomputes the bounds from the vertices.</summary>
    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { Bounds = default; return; }
        var min = vertices[0]; var max = vertices[0];
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Recomputes smooth normals from the triangles (clockwise front faces in the left-handed frame).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var fn = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += fn; n[b] += fn; n[c] += fn;
        }
        for (int i = 0; i < n.Length; i++) n[i] = VectorX.SafeNormalize(n[i]);
        normals = n;
        Changed();
    }

    private void Changed() { Version++; SceneChanges.Bump(); }
}
