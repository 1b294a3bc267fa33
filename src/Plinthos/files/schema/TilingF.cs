/*
 * Reads and writes a FlatBuffers table of two optional structures stored inline: a getter adds the
 * slot's offset to the table position, with no indirection, and gives null when the slot is
 * absent.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The repeat of a ground layer's picture, 2 slots.</summary>
public struct TilingF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public TilingF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0.</summary>
    public Vector2F? Size { get { int o = __p.__offset(4); return o != 0 ? new Vector2F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 1.</summary>
    public Vector2F? Offset { get { int o = __p.__offset(6); return o != 0 ? new Vector2F().__assign(o + __p.bb_pos, __p.bb) : null; } }

    public static void StartTilingF(FlatBufferBuilder builder) { builder.StartTable(2); }
    /// <summary>
    /// Create the structure after StartTilingF and directly before this call: the builder requires
    /// its offset to equal the current write position, because the bytes lie inside the table.
    /// </summary>
    public static void AddSize(FlatBufferBuilder builder, Offset<Vector2F> offset) { builder.AddStruct(0, offset.Value, 0); }
    public static void AddOffset(FlatBufferBuilder builder, Offset<Vector2F> offset) { builder.AddStruct(1, offset.Value, 0); }
    public static Offset<TilingF> EndTilingF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>
    /// Both slots are checked for 8 inline bytes, not for a 4-byte reference.
    /// </summary>
    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position) && c.Field(0, Vector2F.SizeInBytes) && c.Field(1, Vector2F.SizeInBytes) && c.TableEnd();
}
