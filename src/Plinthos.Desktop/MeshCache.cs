using System.Numerics;
using Plinthos.Engine.Core;
using EngineMesh = Plinthos.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;

namespace Plinthos.Desktop;

/// <summary>
/// GPU copies of the engine's meshes: each mesh is uploaded once and shared by every renderer that
/// draws it, and uploaded again only when its <see cref="EngineMesh.Version"/> changed. A mesh of more
/// than 65,535 vertices is split into parts, since Raylib indexes with 16 bits. Copies of meshes the
/// engine dropped are freed by <see cref="Sweep"/>.
/// </summary>
public static unsafe class MeshCache
{
    private const int MaxPartVertices = 65535;

    private sealed class Handle
    {
        public int Version = int.MinValue;
        public RlMesh[] Parts = Array.Empty<RlMesh>();
        public bool Faceted;
    }

    private static readonly List<(WeakReference<EngineMesh> Owner, Handle Handle)> uploaded = new();

    /// <summary>Number of uploads since start (first uploads and re-uploads), for checks and benchmarks.</summary>
    public static int UploadCount { get; private set; }

    /// <summary>The GPU parts of a mesh, uploading it first when it is new or changed.</summary>
    public static ReadOnlySpan<RlMesh> Get(EngineMesh mesh)
    {
        if (mesh.NativeHandle is not Handle handle)
        {
            handle = new Handle();
            mesh.NativeHandle = handle;
            uploaded.Add((new WeakReference<EngineMesh>(mesh), handle));
        }
        if (handle.Version != mesh.Version)
        {
            Unload(handle);
            handle.Parts = Upload(mesh, out handle.Faceted);
            handle.Version = mesh.Version;
            UploadCount++;
        }
        return handle.Parts;
    }

    /// <summary>
    /// Whether each triangle of the mesh, as last uploaded by <see cref="Get"/>, has one normal and one colour at all
    /// three corners (a box's faces, a flat floor): lit without a texture or shadows, it is one colour all over.
    /// </summary>
    public static bool IsFaceted(EngineMesh mesh) => mesh.NativeHandle is Handle handle && handle.Faceted;

    /// <summary>Frees the GPU copy of a mesh at once (one made for a moment).</summary>
    public static void Forget(EngineMesh mesh)
    {
        if (mesh.NativeHandle is not Handle handle) return;
        Unload(handle);
        uploaded.RemoveAll(u => u.Handle == handle);
        mesh.NativeHandle = null;
    }

    /// <summary>Frees the GPU copies of meshes nothing refers to any more.</summary>
    public static void Sweep()
    {
        for (int i = uploaded.Count - 1; i >= 0; i--)
        {
            if (uploaded[i].Owner.TryGetTarget(out _)) continue;
            Unload(uploaded[i].Handle);
            uploaded.RemoveAt(i);
        }
    }

    /// <summary>Frees every GPU copy (before the window closes).</summary>
    public static void UnloadAll()
    {
        foreach (var (owner, handle) in uploaded)
        {
            Unload(handle);
            if (owner.TryGetTarget(out var m) && m.NativeHandle == handle) m.NativeHandle = null;
        }
        uploaded.Clear();
    }

    private static void Unload(Handle handle)
    {
        foreach (var part in handle.Parts) Raylib.UnloadMesh(part);
        handle.Parts = Array.Empty<RlMesh>();
    }

    private static RlMesh[] Upload(EngineMesh mesh, out bool faceted)
    {
        faceted = false;
        var v = mesh.VertexSpan;
        var tris = mesh.TriangleSpan;
        if (v.Length == 0 || tris.Length < 3) return Array.Empty<RlMesh>();
        var normals = mesh.NormalSpan.Length == v.Length ? mesh.NormalSpan.ToArray() : SmoothNormals(v, tris);
        var uv = mesh.UvSpan;
        var colors = mesh.ColorSpan;
        bool hasUv = uv.Length == v.Length, hasColors = colors.Length == v.Length;
        faceted = Faceted(tris, normals, hasColors ? colors : default);

        if (v.Length <= MaxPartVertices)
        {
            var all = new int[v.Length];
            for (int i = 0; i < all.Length; i++) all[i] = i;
            return new[] { UploadPart(mesh, all, tris.ToArray(), normals, hasUv, hasColors) };
        }

        // Large meshes: cut the triangle list into runs whose vertices fit in 16-bit indices.
        var parts = new List<RlMesh>();
        var remap = new int[v.Length];
        Array.Fill(remap, -1);
        var partVertices = new List<int>();
        var partTris = new List<int>();
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            if (partVertices.Count + 3 > MaxPartVertices)
            {
                parts.Add(UploadPart(mesh, partVertices.ToArray(), partTris.ToArray(), normals, hasUv, hasColors));
                foreach (var g in partVertices) remap[g] = -1;
                partVertices.Clear();
                partTris.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int g = tris[t + k];
                if (remap[g] < 0) { remap[g] = partVertices.Count; partVertices.Add(g); }
                partTris.Add(remap[g]);
            }
        }
        if (partTris.Count > 0) parts.Add(UploadPart(mesh, partVertices.ToArray(), partTris.ToArray(), normals, hasUv, hasColors));
        return parts.ToArray();
    }

    // globalIndex maps the part's vertices to the mesh's; tris index the part's vertices.
    private static RlMesh UploadPart(EngineMesh mesh, int[] globalIndex, int[] tris, Vector3[] normals, bool hasUv, bool hasColors)
    {
        var v = mesh.VertexSpan;
        var uv = mesh.UvSpan;
        var colors = mesh.ColorSpan;
        var rl = new RlMesh(globalIndex.Length, tris.Length / 3);
        rl.AllocVertices();
        rl.AllocNormals();
        rl.AllocTexCoords();
        rl.AllocIndices();
        if (hasColors) rl.AllocColors();
        var pv = rl.VerticesAs<Vector3>();
        var pn = rl.NormalsAs<Vector3>();
        var pt = rl.TexCoordsAs<Vector2>();
        var pi = rl.IndicesAs<ushort>();
        for (int i = 0; i < globalIndex.Length; i++)
        {
            int g = globalIndex[i];
            // Raw engine coordinates: the model matrix does the mirror, so normals follow through its inverse transpose.
            pv[i] = v[g];
            pn[i] = normals[g];
            pt[i] = hasUv ? uv[g] : Vector2.Zero;
        }
        if (hasColors)
        {
            var pc = rl.ColorsAs<byte>();
            for (int i = 0; i < globalIndex.Length; i++)
            {
                var c = colors[globalIndex[i]];
                pc[i * 4] = RaylibSpace.ToByte(c.R);
                pc[i * 4 + 1] = RaylibSpace.ToByte(c.G);
                pc[i * 4 + 2] = RaylibSpace.ToByte(c.B);
                pc[i * 4 + 3] = RaylibSpace.ToByte(c.A);
            }
        }
        // Clockwise (engine front) becomes counter-clockwise once Z is mirrored: swap two corners.
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            pi[t] = (ushort)tris[t];
            pi[t + 1] = (ushort)tris[t + 2];
            pi[t + 2] = (ushort)tris[t + 1];
        }
        Raylib.UploadMesh(ref rl, false);
        // The GPU holds the data now; the CPU copies would only take memory. The indices stay:
        // DrawMesh draws indexed only while the mesh still points at them.
        Raylib.MemFree(rl.Vertices); rl.Vertices = null;
        Raylib.MemFree(rl.Normals); rl.Normals = null;
        Raylib.MemFree(rl.TexCoords); rl.TexCoords = null;
        if (rl.Colors != null) { Raylib.MemFree(rl.Colors); rl.Colors = null; }
        return rl;
    }

    // Every triangle's corners carry the same normal (to the bit) and the same colour as the GPU gets it.
    private static bool Faceted(ReadOnlySpan<int> tris, Vector3[] normals, ReadOnlySpan<Plinthos.Engine.Rendering.Color> colors)
    {
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            if (!SameBits(normals[a], normals[b]) || !SameBits(normals[a], normals[c])) return false;
            if (colors.Length > 0 && (Bytes(colors[a]) != Bytes(colors[b]) || Bytes(colors[a]) != Bytes(colors[c]))) return false;
        }
        return true;
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static int Bytes(Plinthos.Engine.Rendering.Color c) =>
        RaylibSpace.ToByte(c.R) | RaylibSpace.ToByte(c.G) << 8 | RaylibSpace.ToByte(c.B) << 16 | RaylibSpace.ToByte(c.A) << 24;

    private static Vector3[] SmoothNormals(ReadOnlySpan<Vector3> v, ReadOnlySpan<int> tris)
    {
        var n = new Vector3[v.Length];
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            var fn = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            n[a] += fn; n[b] += fn; n[c] += fn;
        }
        for (int i = 0; i < n.Length; i++)
        {
            float len = n[i].Length();
            n[i] = len > 1e-12f ? n[i] / len : Vector3.UnitY;
        }
        return n;
    }
}
