using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plinthos.Desktop;

/// <summary>
/// The per-instance data of the frame's instanced draws, in one vertex buffer: each batch is written after the
/// last one (a frame never writes over data its earlier draws still read), and the buffer grows when a frame
/// needs more. <see cref="Draw"/> points the instance attributes of a mesh's vertex array at a batch, draws it
/// and takes the attributes away again, so the array draws as before for every other program.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int GlFloat = 0x1406;
    private uint buffer;
    private int capacity;
    private int used;
    private float[] staging = new float[1024];

    /// <summary>Starts a frame: the batches are written from the start of the buffer again.</summary>
    public void NewFrame() => used = 0;

    /// <summary>Room for <paramref name="floats"/> floats of instance data, to fill before <see cref="Draw"/>.</summary>
    public Span<float> Reserve(int floats)
    {
        if (staging.Length < floats) staging = new float[Math.Max(floats, staging.Length * 2)];
        return staging.AsSpan(0, floats);
    }

    /// <summary>
    /// Uploads the first <paramref name="instances"/> × <paramref name="instanceFloats"/> reserved floats and draws the
    /// mesh that many times with the bound program, its instance attributes read from them.
    /// </summary>
    public void Draw(in Mesh mesh, int instances, int instanceFloats, ReadOnlySpan<(uint Location, int Components, int Offset)> attributes)
    {
        int bytes = instances * instanceFloats * sizeof(float);
        if (used + bytes > capacity)
        {
            // The draws already issued keep the old buffer alive until they are done.
            if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
            capacity = Math.Max(bytes * 2, Math.Max(capacity * 2, 64 * 1024));
            buffer = Rlgl.LoadVertexBuffer(null, capacity, true);
            used = 0;
        }
        fixed (float* data = staging) Rlgl.UpdateVertexBuffer(buffer, data, bytes, used);
        int stride = instanceFloats * sizeof(float);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(buffer);
        foreach (var (location, components, offset) in attributes)
        {
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttribute(location, components, GlFloat, false, stride, used + offset);
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, instances);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, instances);
        foreach (var (location, _, _) in attributes)
        {
            Rlgl.SetVertexAttributeDivisor(location, 0);
            Rlgl.DisableVertexAttribute(location);
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        used += bytes;
    }

    /// <summary>Writes a matrix as Raylib hands it to a program: column after column.</summary>
    public static void WriteColumns(Span<float> to, in Matrix4x4 m)
    {
        var t = Matrix4x4.Transpose(m);
        MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in t)).CopyTo(to);
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
        capacity = used = 0;
    }
}
