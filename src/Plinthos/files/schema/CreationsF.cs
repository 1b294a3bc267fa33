using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>
/// The root of a creation file, 1 slot: the creations. A user creation file holds exactly one; the
/// packaged models resource holds one per built-in model. Finished without a file identifier.
/// </summary>
public struct CreationsF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public CreationsF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>The root table at the offset held by the buffer's first four bytes; no identifier is looked for.</summary>
    public static CreationsF GetRootAsCreationsF(ByteBuffer _bb) => GetRootAsCreationsF(_bb, new CreationsF());

    public static CreationsF GetRootAsCreationsF(ByteBuffer _bb, CreationsF obj) => obj.__assign(_bb.GetInt(_bb.Position) + _bb.Position, _bb);

    /// <summary>Slot 0, entry <paramref name="j"/>.</summary>
    public CreationF? Creations(int j) { int o = __p.__offset(4); return o != 0 ? new CreationF().__assign(__p.__indirect(__p.__vector(o) + j * 4), __p.bb) : null; }
    public int CreationsLength { get { int o = __p.__offset(4); return o != 0 ? __p.__vector_len(o) : 0; } }

    public static void StartCreationsF(FlatBufferBuilder builder) { builder.StartTable(1); }
    public static void AddCreations(FlatBufferBuilder builder, VectorOffset offset) { builder.AddOffset(0, offset.Value, 0); }
    public static VectorOffset CreateCreationsVector(FlatBufferBuilder builder, Offset<CreationF>[] data)
    {
        builder.StartVector(4, data.Length, 4);
        for (int i = data.Length - 1; i >= 0; i--) builder.AddOffset(data[i].Value);
        return builder.EndVector();
    }
    public static Offset<CreationsF> EndCreationsF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>Finishes the buffer without a file identifier.</summary>
    public static void FinishCreationsFBuffer(FlatBufferBuilder builder, Offset<CreationsF> offset) { builder.Finish(offset.Value); }

    /// <summary>
    /// Checks the root table and its vector of creations, not the creations themselves: each creation is
    /// checked when it is read (<see cref="CreationF.Verify"/>), so that one damaged creation does not
    /// hide the sound ones. Gives the vector's position and count (0 and 0 without vector).
    /// </summary>
    public static bool VerifyRoot(FlatBufferChecker c, out int rootPosition, out int creationsVector, out int creationsCount)
    {
        creationsVector = 0;
        creationsCount = 0;
        return c.Root(out rootPosition)
               && c.TableStart(rootPosition)
               && c.VectorOfOffsets(0, out creationsVector, out creationsCount)
               && c.TableEnd();
    }
}
