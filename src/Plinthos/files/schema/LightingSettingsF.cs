/*
 * Ties the direction and the strength of the lights together as two references to child tables.
 * Both children are finished before StartLightingSettingsF, and their offsets are stored by the
 * Add methods before EndLightingSettingsF returns the offset for the parent. On reading, a slot
 * without an entry gives null instead of a child view.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The lights of a creation, 2 slots; used only when the orientation is present, and then the intensity must be too.</summary>
public struct LightingSettingsF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public LightingSettingsF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0.</summary>
    public LightingOrientationF? Orientation { get { int o = __p.__offset(4); return o != 0 ? new LightingOrientationF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    /// <summary>Slot 1.</summary>
    public LightingIntensityF? Intensity { get { int o = __p.__offset(6); return o != 0 ? new LightingIntensityF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }

    public static void StartLightingSettingsF(FlatBufferBuilder builder) { builder.StartTable(2); }
    public static void AddOrientation(FlatBufferBuilder builder, Offset<LightingOrientationF> offset) { builder.AddOffset(0, offset.Value, 0); }
    public static void AddIntensity(FlatBufferBuilder builder, Offset<LightingIntensityF> offset) { builder.AddOffset(1, offset.Value, 0); }
    public static Offset<LightingSettingsF> EndLightingSettingsF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>
    /// Slot order matters here: each child's Verify must sit at the slot its Add method uses, or a
    /// table would be checked against the other one's layout.
    /// </summary>
    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Table(0, LightingOrientationF.Verify) && c.Table(1, LightingIntensityF.Verify)
        && c.TableEnd();
}
