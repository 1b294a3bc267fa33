using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// Basic shapes generated in code, centred on the origin, with normals, texture coordinates and
/// triangles clockwise seen from the front (the engine's left-handed frame). The shared instances are
/// meant to be drawn by many objects at once (one upload each); the Create methods give private copies to edit.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>Longitude segments of the shared sphere: round enough for button-sized previews and editing distance.</summary>
    public const int SphereLongitudeSegments = 16;
    /// <summary>Latitude segments of the shared sphere.</summary>
    public const int SphereLatitudeSegments = 12;

    private static readonly AppStatic<Mesh> cubeSlot = new();
    private static Mesh cube { get => cubeSlot.Value; set => cubeSlot.Value = value; }
    private static readonly AppStatic<Mesh> quadSlot = new();
    private static Mesh quad { get => quadSlot.Value; set => quadSlot.Value = value; }
    private static readonly AppStatic<Mesh> planeSlot = new();
    private static Mesh plane { get => planeSlot.Value; set => planeSlot.Value = value; }
    private static readonly AppStatic<Mesh> sphereSlot = new();
    private static Mesh sphere { get => sphereSlot.Value; set => sphereSlot.Value = value; }

    /// <summary>Shared unit cube (side 1).</summary>
    public static Mesh Cube => cube ??= AppScope.Track(CreateCube(), () => cube = null);

    /// <summary>Shared unit quad in the XY plane, facing -Z (towards an unrotated camera in front of it).</summary>
    public static Mesh Quad => quad ??= AppScope.Track(CreateQuad(), () => quad = null);

    /// <summary>Shared 10 × 10 plane in the XZ plane, facing +Y, 10 cells a side.</summary>
    public static Mesh Plane => plane ??= AppScope.Track(CreatePlane(), () => plane = null);

    /// <summary>Shared sphere of diameter 1.</summary>
    public static Mesh Sphere => sphere ??= AppScope.Track(CreateSphere(), () => sphere = null);

    /// <summary>A cube of the given side: 24 vertices, so each face has its own flat normal.</summary>
    public static Mesh CreateCube(float size = 1f)
    {
        var b = new Builder();
        float h = size * 0.5f;
        b.Quad(new Vector3(h, 0, 0), Vector3.UnitX, Vector3.UnitY, h, h);
        b.Quad(new Vector3(-h, 0, 0), -Vector3.UnitX, Vector3.UnitY, h, h);
        b.Quad(new Vector3(0, h, 0), Vector3.UnitY, Vector3.UnitZ, h, h);
        b.Quad(new Vector3(0, -h, 0), -Vector3.UnitY, -Vector3.UnitZ, h, h);
        b.Quad(new Vector3(0, 0, h), Vector3.UnitZ, Vector3.UnitY, h, h);
        b.Quad(new Vector3(0, 0, -h), -Vector3.UnitZ, Vector3.UnitY, h, h);
        return b.Build("Cube");
    }

    /// <summary>A quad of the given side in the XY plane, facing -Z.</summary>
    public static Mesh CreateQuad(float size = 1f)
    {
        var b = new Builder();
        b.Quad(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, size * 0.5f, size * 0.5f);
        return b.Build("Quad");
    }

    /// <summary>A square plane in the XZ plane facing +Y, <paramref name="segments"/> cells a side.</summary>
    public static Mesh CreatePlane(float size = 10f, int segments = 10)
    {
        if (segments < 1) throw new ArgumentOutOfRangeException(nameof(segments));
        int n = segments + 1;
        var v = new Vector3[n * n];
        var normals = new Vector3[n * n];
        var uv = new Vector2[n * n];
        for (int iz = 0; iz < n; iz++)
        for (int ix = 0; ix < n; ix++)
        {
            float u = (float)ix / segments, w = (float)iz / segments;
            int i = iz * n + ix;
            v[i] = new Vector3((u - 0.5f) * size, 0, (w - 0.5f) * size);
            normals[i] = Vector3.UnitY;
            uv[i] = new Vector2(u, w);
        }
        var tris = new int[segments * segments * 6];
        int t = 0;
        for (int iz = 0; iz < segments; iz++)
        for (int ix = 0; ix < segments; ix++)
        {
            // Seen from above with +X right and +Z up: a bottom-left, b top-left, c top-right, d bottom-right.
            int a = iz * n + ix, bb = a + n, c = a + n + 1, d = a + 1;
            tris[t++] = a; tris[t++] = bb; tris[t++] = c;
            tris[t++] = a; tris[t++] = c; tris[t++] = d;
        }
        var mesh = new Mesh("Plane");
        mesh.SetData(v, tris, normals, uv);
        return mesh;
    }

    /// <summary>A UV sphere of the given radius: rings of latitude from the bottom pole to the top, smooth normals.</summary>
    public static Mesh CreateSphere(float radius = 0.5f, int longitudeSegments = SphereLongitudeSegments, int latitudeSegments = SphereLatitudeSegments)
    {
        if (longitudeSegments < 3 || latitudeSegments < 2) throw new ArgumentOutOfRangeException(nameof(longitudeSegments));
        int cols = longitudeSegments + 1; // the seam is doubled so texture coordinates wrap cleanly
        var v = new Vector3[cols * (latitudeSegments + 1)];
        var normals = new Vector3[v.Length];
        var uv = new Vector2[v.Length];
        for (int i = 0; i <= latitudeSegments; i++)
        {
            float theta = MathF.PI * i / latitudeSegments;
            float y = -MathF.Cos(theta), ring = MathF.Sin(theta);
            for (int j = 0; j <= longitudeSegments; j++)
            {
                float phi = 2f * MathF.PI * j / longitudeSegments;
                var n = new Vector3(ring * MathF.Cos(phi), y, ring * MathF.Sin(phi));
                if (i == 0 || i == latitudeSegments) n = new Vector3(0, y, 0);
                int k = i * cols + j;
                v[k] = n * radius;
                normals[k] = n;
                uv[k] = new Vector2((float)j / longitudeSegments, (float)i / latitudeSegments);
            }
        }
        var tris = new List<int>(longitudeSegments * latitudeSegments * 6);
        for (int i = 0; i < latitudeSegments; i++)
        for (int j = 0; j < longitudeSegments; j++)
        {
            int a = i * cols + j, b = a + cols, c = b + 1, d = a + 1;
            // Pole rows have one collapsed edge: leave out the triangle that would have no area.
            if (i > 0) { tris.Add(a); tris.Add(b); tris.Add(d); }
            if (i < latitudeSegments - 1) { tris.Add(b); tris.Add(c); tris.Add(d); }
        }
        var mesh = new Mesh("Sphere");
        mesh.SetData(v, tris.ToArray(), normals, uv);
        return mesh;
    }

    private sealed class Builder
    {
        private readonly List<Vector3> v = new();
        private readonly List<Vector3> n = new();
        private readonly List<Vector2> uv = new();
        private readonly List<int> t = new();

        // A face seen by a viewer looking at it along -normal: right = up × forward in the left-handed frame.
        public void Quad(Vector3 center, Vector3 normal, Vector3 up, float halfWidth, float halfHeight)
        {
            var right = Vector3.Cross(up, -normal);
            int i = v.Count;
            v.Add(center - right * halfWidth - up * halfHeight); uv.Add(new Vector2(0, 0));
            v.Add(center - right * halfWidth + up * halfHeight); uv.Add(new Vector2(0, 1));
            v.Add(center + right * halfWidth + up * halfHeight); uv.Add(new Vector2(1, 1));
            v.Add(center + right * halfWidth - up * halfHeight); uv.Add(new Vector2(1, 0));
            for (int k = 0; k < 4; k++) n.Add(normal);
            t.Add(i); t.Add(i + 1); t.Add(i + 2);
            t.Add(i); t.Add(i + 2); t.Add(i + 3);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name);
            mesh.SetData(v.ToArray(), t.ToArray(), n.ToArray(), uv.ToArray());
            return mesh;
        }
    }
}
