/*
 * Stores an item's behaviour list and two optional vectors as a FlatBuffers table. The behaviour
 * vector lies outside the table and has to be built before StartItemStateF, while the Vector3F
 * structures lie inline and are created between Start and End. For reading, __assign sets the
 * position and the accessors find their slot through the vtable.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The play state of an item, 3 slots.</summary>
public struct ItemStateF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public ItemStateF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0, entry <paramref name="j"/>.</summary>
    public BehaviorTypeEnumF BehaviorTypes(int j) { int o = __p.__offset(4); return o != 0 ? (BehaviorTypeEnumF)__p.bb.GetSbyte(__p.__vector(o) + j) : BehaviorTypeEnumF.Undefined; }
    /// <summary>
    /// Gives 0 for an absent vector as well as an empty one, and is the exclusive upper bound for
    /// the index passed to BehaviorTypes.
    /// </summary>
    public int BehaviorTypesLength { get { int o = __p.__offset(4); return o != 0 ? __p.__vector_len(o) : 0; } }
    /// <summary>Slot 1.</summary>
    public Vector3F? Destination { get { int o = __p.__offset(6); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 2.</summary>
    public Vector3F? CurrentSpeed { get { int o = __p.__offset(8); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }

    public static void StartItemStateF(FlatBufferBuilder builder) { builder.StartTable(3); }
    public static void AddBehaviorTypes(FlatBufferBuilder builder, VectorOffset offset) { builder.AddOffset(0, offset.Value, 0); }
    /// <summary>Writes the behaviours, one signed byte each, so that index order in the file is the list's order.</summary>
    public static VectorOffset CreateBehaviorTypesVector(FlatBufferBuilder builder, IReadOnlyList<BehaviorTypeEnumF> data)
    {
        builder.StartVector(1, data.Count, 1);
        // The builder fills its buffer from the end towards the start, so the last entry goes in
        // first: of two entries, data[1] is written before data[0], which lands at the lower
        // address where index 0 is read.
        for (int i = data.Count - 1; i >= 0; i--) builder.AddSbyte((sbyte)data[i]);
        return builder.EndVector();
    }
    /// <summary>
    /// The structure must be the last thing written to the builder before this call, otherwise the
    /// builder throws.
    /// </summary>
    public static void AddDestination(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(1, offset.Value, 0); }
    public static void AddCurrentSpeed(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(2, offset.Value, 0); }
    public static Offset<ItemStateF> EndItemStateF(FlatBufferBuilder builder) => new(builder.EndTable());

    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Vector(0, 1) && c.Field(1, Vector3F.SizeInBytes) && c.Field(2, Vector3F.SizeInBytes)
        && c.TableEnd();
}
