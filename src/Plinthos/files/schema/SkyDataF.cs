/*
 * Stores a top and a bottom sky colour as inline ColorF structures in a FlatBuffers table, which
 * are read in place through a view set by __assign.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The sky colours, 2 slots.</summary>
public struct SkyDataF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public SkyDataF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0.</summary>
    public ColorF? SkyTopColor { get { int o = __p.__offset(4); return o != 0 ? new ColorF().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 1.</summary>
    public ColorF? SkyBottomColor { get { int o = __p.__offset(6); return o != 0 ? new ColorF().__assign(o + __p.bb_pos, __p.bb) : null; } }

    public static void StartSkyDataF(FlatBufferBuilder builder) { builder.StartTable(2); }
    /// <summary>
    /// Called between StartSkyDataF and EndSkyDataF, directly after the ColorF is created. If the
    /// call is left out, SkyTopColor is null, so a missing colour stays distinct from a stored one
    /// whose components are all 0.
    /// </summary>
    public static void AddSkyTopColor(FlatBufferBuilder builder, Offset<ColorF> offset) { builder.AddStruct(0, offset.Value, 0); }
    public static void AddSkyBottomColor(FlatBufferBuilder builder, Offset<ColorF> offset) { builder.AddStruct(1, offset.Value, 0); }
    public static Offset<SkyDataF> EndSkyDataF(FlatBufferBuilder builder) => new(builder.EndTable());

    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position) && c.Field(0, ColorF.SizeInBytes) && c.Field(1, ColorF.SizeInBytes) && c.TableEnd();
}
