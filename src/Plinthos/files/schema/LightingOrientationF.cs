/*
 * Stores two light angles as 16-bit whole numbers in a FlatBuffers table, read through a view set
 * by __assign and written between StartLightingOrientationF and EndLightingOrientationF.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The direction of the lights as the two whole-number slider values, 2 slots.</summary>
public struct LightingOrientationF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public LightingOrientationF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0.</summary>
    public short HorizontalAngle { get { int o = __p.__offset(4); return o != 0 ? __p.bb.GetShort(o + __p.bb_pos) : (short)0; } }
    /// <summary>Slot 1.</summary>
    public short VerticalAngle { get { int o = __p.__offset(6); return o != 0 ? __p.bb.GetShort(o + __p.bb_pos) : (short)0; } }

    public static void StartLightingOrientationF(FlatBufferBuilder builder) { builder.StartTable(2); }
    /// <summary>
    /// An angle of 0 equals the default and is normally not written. HorizontalAngle then finds no
    /// vtable entry and returns 0, so a reader cannot tell a zero angle from one that was not set.
    /// </summary>
    public static void AddHorizontalAngle(FlatBufferBuilder builder, short angle) { builder.AddShort(0, angle, 0); }
    public static void AddVerticalAngle(FlatBufferBuilder builder, short angle) { builder.AddShort(1, angle, 0); }
    public static Offset<LightingOrientationF> EndLightingOrientationF(FlatBufferBuilder builder) => new(builder.EndTable());

    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position) && c.Field(0, 2) && c.Field(1, 2) && c.TableEnd();
}
