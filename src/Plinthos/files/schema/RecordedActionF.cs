/*
 * Stores one step of a recorded lesson as a FlatBuffers table: small numbers for kind, action and
 * button, a duration, and up to four inline vectors. StartRecordedActionF opens the table, the
 * needed vectors are created and added one after the other, and EndRecordedActionF closes it.
 * Through the view set by __assign, vectors that were not written read as null and numbers that
 * were not written read as 0.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>One recorded step of a help lesson, 8 slots; which of the vectors are written depends on its kind.</summary>
public struct RecordedActionF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public RecordedActionF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0: a signed byte.</summary>
    public sbyte RecordedType { get { int o = __p.__offset(4); return o != 0 ? __p.bb.GetSbyte(o + __p.bb_pos) : (sbyte)0; } }
    /// <summary>Slot 1: an action number.</summary>
    public short ActionType { get { int o = __p.__offset(6); return o != 0 ? __p.bb.GetShort(o + __p.bb_pos) : (short)0; } }
    /// <summary>Slot 2: written for the record, never read back.</summary>
    public float Duration { get { int o = __p.__offset(8); return o != 0 ? __p.bb.GetFloat(o + __p.bb_pos) : 0f; } }
    /// <summary>
    /// Null means that the vector was not written for this step; a stored (0, 0) comes back as a
    /// value, so callers have to test for null before use.
    /// </summary>
    public Vector2F? Amount { get { int o = __p.__offset(10); return o != 0 ? new Vector2F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    public Vector2F? NormalizedPosition { get { int o = __p.__offset(12); return o != 0 ? new Vector2F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    public Vector2F? NormalizedPosition2 { get { int o = __p.__offset(14); return o != 0 ? new Vector2F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    public Vector3F? WorldPosition { get { int o = __p.__offset(16); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 7: a button number.</summary>
    public short ButtonId { get { int o = __p.__offset(18); return o != 0 ? __p.bb.GetShort(o + __p.bb_pos) : (short)0; } }

    public static void StartRecordedActionF(FlatBufferBuilder builder) { builder.StartTable(8); }
    /// <summary>
    /// The kind is kept in one byte, so its values must lie within -128 to 127. A kind of 0 equals
    /// the default and normally takes no space in the table.
    /// </summary>
    public static void AddRecordedType(FlatBufferBuilder builder, sbyte value) { builder.AddSbyte(0, value, 0); }
    public static void AddActionType(FlatBufferBuilder builder, short value) { builder.AddShort(1, value, 0); }
    public static void AddDuration(FlatBufferBuilder builder, float value) { builder.AddFloat(2, value, 0f); }
    /// <summary>
    /// Create the Vector2F immediately before this call. Creating two vectors first and adding them
    /// afterwards makes the builder throw, because the first is no longer at its current position.
    /// </summary>
    public static void AddAmount(FlatBufferBuilder builder, Offset<Vector2F> offset) { builder.AddStruct(3, offset.Value, 0); }
    public static void AddNormalizedPosition(FlatBufferBuilder builder, Offset<Vector2F> offset) { builder.AddStruct(4, offset.Value, 0); }
    public static void AddNormalizedPosition2(FlatBufferBuilder builder, Offset<Vector2F> offset) { builder.AddStruct(5, offset.Value, 0); }
    public static void AddWorldPosition(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(6, offset.Value, 0); }
    public static void AddButtonId(FlatBufferBuilder builder, short value) { builder.AddShort(7, value, 0); }
    public static Offset<RecordedActionF> EndRecordedActionF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>
    /// Widths follow the stored types: 1 byte for the kind, 2 for the action and button numbers, 4
    /// for the duration, and the structures' own size constants for the vectors.
    /// </summary>
    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Field(0, 1) && c.Field(1, 2) && c.Field(2, 4)
        && c.Field(3, Vector2F.SizeInBytes) && c.Field(4, Vector2F.SizeInBytes) && c.Field(5, Vector2F.SizeInBytes)
        && c.Field(6, Vector3F.SizeInBytes) && c.Field(7, 2)
        && c.TableEnd();
}
