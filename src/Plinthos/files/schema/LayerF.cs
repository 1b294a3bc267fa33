/*
 * Holds a ground layer's texture id, surface values and tiling in a FlatBuffers table, with view
 * properties for reading and static methods for writing. Specular is a structure inside the table
 * and is read at the field's own position, whereas Tiling is a separate table reached through
 * __indirect. A writer therefore finishes the TilingF before StartLayerF, but creates the ColorF
 * after it, right before AddSpecular.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>One ground layer of a saved terrain, 5 slots.</summary>
public struct LayerF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public LayerF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0.</summary>
    public int TextureId { get { int o = __p.__offset(4); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 1.</summary>
    public ColorF? Specular { get { int o = __p.__offset(6); return o != 0 ? new ColorF().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 2.</summary>
    public float Metallic { get { int o = __p.__offset(8); return o != 0 ? __p.bb.GetFloat(o + __p.bb_pos) : 0f; } }
    /// <summary>Slot 3.</summary>
    public float Smoothness { get { int o = __p.__offset(10); return o != 0 ? __p.bb.GetFloat(o + __p.bb_pos) : 0f; } }
    /// <summary>Slot 4.</summary>
    public TilingF? Tiling { get { int o = __p.__offset(12); return o != 0 ? new TilingF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }

    public static void StartLayerF(FlatBufferBuilder builder) { builder.StartTable(5); }
    public static void AddTextureId(FlatBufferBuilder builder, int value) { builder.AddInt(0, value, 0); }
    public static void AddSpecular(FlatBufferBuilder builder, Offset<ColorF> offset) { builder.AddStruct(1, offset.Value, 0); }
    /// <summary>
    /// A value equal to the third argument is normally left out of the table, and the property then
    /// returns its own 0f. The two defaults must stay equal, or an omitted value would read back
    /// changed.
    /// </summary>
    public static void AddMetallic(FlatBufferBuilder builder, float value) { builder.AddFloat(2, value, 0f); }
    public static void AddSmoothness(FlatBufferBuilder builder, float value) { builder.AddFloat(3, value, 0f); }
    public static void AddTiling(FlatBufferBuilder builder, Offset<TilingF> offset) { builder.AddOffset(4, offset.Value, 0); }
    public static Offset<LayerF> EndLayerF(FlatBufferBuilder builder) => new(builder.EndTable());

    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Field(0, 4) && c.Field(1, ColorF.SizeInBytes) && c.Field(2, 4) && c.Field(3, 4) && c.Table(4, TilingF.Verify)
        && c.TableEnd();
}
