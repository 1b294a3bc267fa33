/*
 * Bundles a terrain's resolutions, height samples and ground layers in a FlatBuffers table. The
 * build runs from the inside out: the child tables and every LayerF are finished first, then the
 * height and layer vectors, and only then StartTerrainDataF, the Add calls and EndTerrainDataF.
 * Heights can be read one by one or as a whole array, and layers come back as views over the same
 * buffer.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The data of a saved terrain, 4 slots.</summary>
public struct TerrainDataF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public TerrainDataF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0.</summary>
    public MeshResolutionF? MeshResolution { get { int o = __p.__offset(4); return o != 0 ? new MeshResolutionF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    /// <summary>Slot 1.</summary>
    public TextureResolutionsF? TextureResolutions { get { int o = __p.__offset(6); return o != 0 ? new TextureResolutionsF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    /// <summary>Slot 2: the encoded heights, column by column.</summary>
    public ushort Heights(int j) { int o = __p.__offset(8); return o != 0 ? __p.bb.GetUshort(__p.__vector(o) + j * 2) : (ushort)0; }
    public int HeightsLength { get { int o = __p.__offset(8); return o != 0 ? __p.__vector_len(o) : 0; } }
    /// <summary>The heights as an array, or null when the vector is absent.</summary>
    public ushort[] GetHeightsArray() => __p.__vector_as_array<ushort>(8);
    /// <summary>Slot 3.</summary>
    public LayerF? Layers(int j) { int o = __p.__offset(10); return o != 0 ? new LayerF().__assign(__p.__indirect(__p.__vector(o) + j * 4), __p.bb) : null; }
    /// <summary>
    /// Upper bound for the index given to Layers, and 0 when the vector is absent. An entry there
    /// is a 4-byte reference, hence the step of j * 4 followed by __indirect.
    /// </summary>
    public int LayersLength { get { int o = __p.__offset(10); return o != 0 ? __p.__vector_len(o) : 0; } }

    public static void StartTerrainDataF(FlatBufferBuilder builder) { builder.StartTable(4); }
    public static void AddMeshResolution(FlatBufferBuilder builder, Offset<MeshResolutionF> offset) { builder.AddOffset(0, offset.Value, 0); }
    public static void AddTextureResolutions(FlatBufferBuilder builder, Offset<TextureResolutionsF> offset) { builder.AddOffset(1, offset.Value, 0); }
    public static void AddHeights(FlatBufferBuilder builder, VectorOffset offset) { builder.AddOffset(2, offset.Value, 0); }
    public static VectorOffset CreateHeightsVector(FlatBufferBuilder builder, ushort[] data)
    {
        // Element size, count and alignment: a height takes 2 bytes, matching the j * 2 step in
        // Heights and the width given to c.Vector in Verify.
        builder.StartVector(2, data.Length, 2);
        for (int i = data.Length - 1; i >= 0; i--) builder.AddUshort(data[i]);
        return builder.EndVector();
    }
    public static void AddLayers(FlatBufferBuilder builder, VectorOffset offset) { builder.AddOffset(3, offset.Value, 0); }
    public static VectorOffset CreateLayersVector(FlatBufferBuilder builder, Offset<LayerF>[] data)
    {
        builder.StartVector(4, data.Length, 4);
        // Writes from last to first because the buffer grows downwards, which leaves layer 0 at
        // index 0. AddOffset turns the builder offset into a distance relative to the entry, so
        // the layers must already be finished.
        for (int i = data.Length - 1; i >= 0; i--) builder.AddOffset(data[i].Value);
        return builder.EndVector();
    }
    public static Offset<TerrainDataF> EndTerrainDataF(FlatBufferBuilder builder) => new(builder.EndTable());

    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Table(0, MeshResolutionF.Verify) && c.Table(1, TextureResolutionsF.Verify) && c.Vector(2, 2) && c.VectorOfTables(3, LayerF.Verify)
        && c.TableEnd();
}
