/*
 * Reads, writes and checks one help lesson stored as a FlatBuffers table. For reading, AnimationsF
 * hands __assign the table's position, and each property then looks its slot up in the buffer when
 * asked, so nothing is unpacked ahead. For writing, the string, the initial state and the vector
 * of steps must be finished before StartAnimationF; the Add calls then fill the slots and
 * EndAnimationF closes the table.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>One help lesson, 5 slots: description key, button, initial state, recorded steps, version.</summary>
public struct AnimationF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public AnimationF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>
    /// A slot's vtable entry is at 4 + 2 × slot, so slot 0 is looked up at 4 and slot 4 at 12; an
    /// entry of 0 means the slot was not written.
    /// </summary>
    public string DescriptionKey { get { int o = __p.__offset(4); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    public short ButtonId { get { int o = __p.__offset(6); return o != 0 ? __p.bb.GetShort(o + __p.bb_pos) : (short)0; } }
    public AnimationInitialStateF? InitialState { get { int o = __p.__offset(8); return o != 0 ? new AnimationInitialStateF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    /// <summary>
    /// Keep j below RecordedActionsLength: null tells that the vector is absent, not that j is out
    /// of range. Entries are 4-byte offsets, so j = 2 follows the one 8 bytes after the first.
    /// </summary>
    public RecordedActionF? RecordedActions(int j) { int o = __p.__offset(10); return o != 0 ? new RecordedActionF().__assign(__p.__indirect(__p.__vector(o) + j * 4), __p.bb) : null; }
    public int RecordedActionsLength { get { int o = __p.__offset(10); return o != 0 ? __p.__vector_len(o) : 0; } }
    public int Version { get { int o = __p.__offset(12); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }

    public static void StartAnimationF(FlatBufferBuilder builder) { builder.StartTable(5); }
    public static void AddDescriptionKey(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(0, offset.Value, 0); }
    public static void AddButtonId(FlatBufferBuilder builder, short value) { builder.AddShort(1, value, 0); }
    public static void AddInitialState(FlatBufferBuilder builder, Offset<AnimationInitialStateF> offset) { builder.AddOffset(2, offset.Value, 0); }
    public static void AddRecordedActions(FlatBufferBuilder builder, VectorOffset offset) { builder.AddOffset(3, offset.Value, 0); }
    public static void AddVersion(FlatBufferBuilder builder, int value) { builder.AddInt(4, value, 0); }
    public static VectorOffset CreateRecordedActionsVector(FlatBufferBuilder builder, Offset<RecordedActionF>[] data)
    {
        builder.StartVector(4, data.Length, 4);
        // The builder fills its buffer from the end towards the front, so adding the last step
        // first leaves them in array order.
        for (int i = data.Length - 1; i >= 0; i--) builder.AddOffset(data[i].Value);
        return builder.EndVector();
    }
    public static Offset<AnimationF> EndAnimationF(FlatBufferBuilder builder) => new(builder.EndTable());

    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.String(0) && c.Field(1, 2) && c.Table(2, AnimationInitialStateF.Verify)
        && c.VectorOfTables(3, RecordedActionF.Verify) && c.Field(4, 4)
        && c.TableEnd();
}
