/*
 * Wraps a FlatBuffers table of which only the inline colour is exposed: a writer opens the table,
 * creates the ColorF inside it, adds it at once and closes the table, while a reader gets null
 * when the slot is absent.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The colour of the editor settings of a help lesson, 4 slots; only the colour (slot 3) is written and read.</summary>
public struct ColorParamsF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public ColorParamsF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 3.</summary>
    public ColorF? Color { get { int o = __p.__offset(10); return o != 0 ? new ColorF().__assign(o + __p.bb_pos, __p.bb) : null; } }

    public static void StartColorParamsF(FlatBufferBuilder builder) { builder.StartTable(4); }
    public static void AddColor(FlatBufferBuilder builder, Offset<ColorF> offset) { builder.AddStruct(3, offset.Value, 0); }
    public static Offset<ColorParamsF> EndColorParamsF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>
    /// Slots 0 to 2 have no accessor here, yet a table that carries them must still hold them
    /// within bounds; absent slots pass.
    /// </summary>
    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Field(0, 1) && c.Vector(1, Vector2F.SizeInBytes) && c.Field(2, 4) && c.Field(3, ColorF.SizeInBytes)
        && c.TableEnd();
}
