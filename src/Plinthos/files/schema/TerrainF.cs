/*
 * Wraps a saved terrain's identifying texts, version, priority and data in a FlatBuffers table.
 * The five strings and the TerrainDataF, itself the root of several nested tables, are written
 * before StartTerrainF; between Start and End only numbers and finished offsets are added. For
 * reading, __assign places the view, and TerrainData leads on to the heights and layers.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>One saved terrain, 8 slots.</summary>
public struct TerrainF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    /// <summary>
    /// Sets the position and returns a copy of the struct, which lets a parent's property create
    /// and place a view in a single expression.
    /// </summary>
    public TerrainF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0.</summary>
    public string Guid { get { int o = __p.__offset(4); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    /// <summary>Slot 1.</summary>
    public int DataVersion { get { int o = __p.__offset(6); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 2.</summary>
    public string FileName { get { int o = __p.__offset(8); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    /// <summary>Slot 3.</summary>
    public string TerrainName { get { int o = __p.__offset(10); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    /// <summary>Slot 4.</summary>
    public string CreationDate { get { int o = __p.__offset(12); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    /// <summary>Slot 5.</summary>
    public string LastModificationDate { get { int o = __p.__offset(14); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    /// <summary>Slot 6.</summary>
    public int Priority { get { int o = __p.__offset(16); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 7.</summary>
    public TerrainDataF? TerrainData { get { int o = __p.__offset(18); return o != 0 ? new TerrainDataF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }

    public static void StartTerrainF(FlatBufferBuilder builder) { builder.StartTable(8); }
    /// <summary>
    /// Takes the offset of a string already in the buffer. An offset of 0 is skipped and Guid then
    /// returns null, so readers need to allow for null as well as empty text.
    /// </summary>
    public static void AddGuid(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(0, offset.Value, 0); }
    /// <summary>
    /// Version 0 is normally not stored and cannot be told apart from a missing version on reading.
    /// </summary>
    public static void AddDataVersion(FlatBufferBuilder builder, int value) { builder.AddInt(1, value, 0); }
    public static void AddFileName(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(2, offset.Value, 0); }
    public static void AddTerrainName(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(3, offset.Value, 0); }
    public static void AddCreationDate(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(4, offset.Value, 0); }
    public static void AddLastModificationDate(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(5, offset.Value, 0); }
    public static void AddPriority(FlatBufferBuilder builder, int value) { builder.AddInt(6, value, 0); }
    public static void AddTerrainData(FlatBufferBuilder builder, Offset<TerrainDataF> offset) { builder.AddOffset(7, offset.Value, 0); }
    public static Offset<TerrainF> EndTerrainF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>
    /// Runs down the whole tree: slot 7 passes on TerrainDataF.Verify, which in turn passes on the
    /// checks for resolutions and layers. A new slot needs its entry here, a higher count in
    /// StartTerrainF, and a getter at 4 + 2 * slot, as 18 is for slot 7.
    /// </summary>
    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.String(0) && c.Field(1, 4) && c.String(2) && c.String(3) && c.String(4) && c.String(5) && c.Field(6, 4)
        && c.Table(7, TerrainDataF.Verify)
        && c.TableEnd();
}
