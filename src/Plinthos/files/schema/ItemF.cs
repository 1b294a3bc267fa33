/*
 * Reads and writes the play state of a top element as a FlatBuffers table. The struct is a thin
 * view: __assign points it at a table position in a buffer, and the properties look up their slot
 * in the vtable on every read. For writing, the name string and the ItemStateF table are finished
 * first, then come StartItemF, the Add calls and EndItemF, because the builder does not allow
 * nested objects.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The play state of one top element, 4 slots.</summary>
public struct ItemF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public ItemF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0: the top element's id.</summary>
    public int Id { get { int o = __p.__offset(4); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 1.</summary>
    public string Name { get { int o = __p.__offset(6); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    /// <summary>Slot 2.</summary>
    public int CategoryType { get { int o = __p.__offset(8); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 3: a reader drops an item without it.</summary>
    public ItemStateF? ItemStateF { get { int o = __p.__offset(10); return o != 0 ? new ItemStateF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }

    public static void StartItemF(FlatBufferBuilder builder) { builder.StartTable(4); }
    public static void AddId(FlatBufferBuilder builder, int id) { builder.AddInt(0, id, 0); }
    public static void AddName(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(1, offset.Value, 0); }
    public static void AddCategoryType(FlatBufferBuilder builder, int categoryType) { builder.AddInt(2, categoryType, 0); }
    public static void AddItemStateF(FlatBufferBuilder builder, Offset<ItemStateF> offset) { builder.AddOffset(3, offset.Value, 0); }
    public static Offset<ItemF> EndItemF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>
    /// The slot numbers and byte widths must agree with the accessors and Add methods above. The
    /// Schema prefix is needed because the plain name ItemStateF binds to the property inside this
    /// struct, not to the type.
    /// </summary>
    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Field(0, 4) && c.String(1) && c.Field(2, 4) && c.Table(3, Schema.ItemStateF.Verify)
        && c.TableEnd();
}
