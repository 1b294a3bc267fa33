/*
 * Groups an ambient light and three numbered lights as references to LightF tables. A writer
 * finishes the LightF tables before StartLightingIntensityF, then hands their offsets to the Add
 * methods, in any order, before EndLightingIntensityF. A reader goes the other way: a property
 * finds its slot, follows the reference with __indirect and returns a LightF view over the same
 * buffer.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The four lights of a creation, 4 slots.</summary>
public struct LightingIntensityF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public LightingIntensityF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0.</summary>
    public LightF? AmbientLight { get { int o = __p.__offset(4); return o != 0 ? new LightF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    /// <summary>Slot 1.</summary>
    public LightF? Light1 { get { int o = __p.__offset(6); return o != 0 ? new LightF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    /// <summary>Slot 2.</summary>
    public LightF? Light2 { get { int o = __p.__offset(8); return o != 0 ? new LightF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    /// <summary>Slot 3.</summary>
    public LightF? Light3 { get { int o = __p.__offset(10); return o != 0 ? new LightF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }

    public static void StartLightingIntensityF(FlatBufferBuilder builder) { builder.StartTable(4); }
    /// <summary>
    /// An offset of 0 leaves the slot empty, so the light reads as null. That differs from a
    /// present LightF with omitted fields, which yields that table's defaults.
    /// </summary>
    public static void AddAmbientLight(FlatBufferBuilder builder, Offset<LightF> offset) { builder.AddOffset(0, offset.Value, 0); }
    public static void AddLight1(FlatBufferBuilder builder, Offset<LightF> offset) { builder.AddOffset(1, offset.Value, 0); }
    public static void AddLight2(FlatBufferBuilder builder, Offset<LightF> offset) { builder.AddOffset(2, offset.Value, 0); }
    public static void AddLight3(FlatBufferBuilder builder, Offset<LightF> offset) { builder.AddOffset(3, offset.Value, 0); }
    public static Offset<LightingIntensityF> EndLightingIntensityF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>
    /// The &amp;&amp; chain stops at the first check that returns false, so TableEnd is reached
    /// only after the four light checks have succeeded.
    /// </summary>
    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Table(0, LightF.Verify) && c.Table(1, LightF.Verify) && c.Table(2, LightF.Verify) && c.Table(3, LightF.Verify)
        && c.TableEnd();
}
