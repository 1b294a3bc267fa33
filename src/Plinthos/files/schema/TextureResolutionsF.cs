/*
 * Reads and writes a FlatBuffers table of three ints. A reader is attached with __assign to a
 * buffer and a table position, and each getter then looks its slot up in the vtable on every call.
 * A writer calls the start method, the add methods in any order, then the end method.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The map resolutions of a saved terrain, 3 slots.</summary>
public struct TextureResolutionsF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public TextureResolutionsF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0.</summary>
    public int HeightMapResolution { get { int o = __p.__offset(4); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 1.</summary>
    public int ControlTextureResolution { get { int o = __p.__offset(6); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 2.</summary>
    public int BaseTextureResolution { get { int o = __p.__offset(8); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }

    public static void StartTextureResolutionsF(FlatBufferBuilder builder) { builder.StartTable(3); }
    /// <summary>
    /// Slot n is found at vtable offset 4 + 2n, so slot 1 is read at 6. A 0 equals the default and
    /// is normally not stored; the getter returns 0 for it.
    /// </summary>
    public static void AddHeightMapResolution(FlatBufferBuilder builder, int value) { builder.AddInt(0, value, 0); }
    public static void AddControlTextureResolution(FlatBufferBuilder builder, int value) { builder.AddInt(1, value, 0); }
    public static void AddBaseTextureResolution(FlatBufferBuilder builder, int value) { builder.AddInt(2, value, 0); }
    public static Offset<TextureResolutionsF> EndTextureResolutionsF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>
    /// The 4 is the byte width that GetInt reads.
    /// </summary>
    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position) && c.Field(0, 4) && c.Field(1, 4) && c.Field(2, 4) && c.TableEnd();
}
