/*
 * Stores the view target's current and reset positions as two inline Vector3F structures in a
 * FlatBuffers table, both optional and null when absent.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The camera's view target, 2 slots.</summary>
public struct TargetDataF : IFlatbufferObject
{
    /// <summary>
    /// Holds the table's position and its buffer. Until __init or __assign sets it the buffer is
    /// null, so the positions cannot be read from a default instance.
    /// </summary>
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public TargetDataF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0.</summary>
    public Vector3F? Position { get { int o = __p.__offset(4); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 1: the target's reset position.</summary>
    public Vector3F? DefaultPosition { get { int o = __p.__offset(6); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }

    public static void StartTargetDataF(FlatBufferBuilder builder) { builder.StartTable(2); }
    public static void AddPosition(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(0, offset.Value, 0); }
    /// <summary>
    /// The Vector3F for this slot is created after AddPosition has been called, since a structure
    /// has to be added before the next one is written.
    /// </summary>
    public static void AddDefaultPosition(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(1, offset.Value, 0); }
    public static Offset<TargetDataF> EndTargetDataF(FlatBufferBuilder builder) => new(builder.EndTable());

    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Field(0, Vector3F.SizeInBytes) && c.Field(1, Vector3F.SizeInBytes)
        && c.TableEnd();
}
