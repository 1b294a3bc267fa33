/*
 * Carries a help lesson's starting editor settings as a FlatBuffers table that mixes numbers,
 * inline structures and one child table. A writer finishes the ColorParamsF before
 * StartParametersDataF, then creates the Position, Angle and Size structures one at a time, each
 * directly before its own Add call. A reader gets a view from __assign, whose number properties
 * fall back to 0 and whose other properties fall back to null when a slot has no entry.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The editor settings at the start of a help lesson, 12 slots; the flags are ints holding 0 or 1.</summary>
public struct ParametersDataF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public ParametersDataF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>
    /// The argument of __offset is the slot's place in the vtable, 4 + 2 * slot: slot 0 gives 4
    /// here, and slot 11, UseGyroscope, gives 26. A result of 0 means the field is absent.
    /// </summary>
    public int CreationTypeIsDirect { get { int o = __p.__offset(4); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    public int CreationTypeIsSingle { get { int o = __p.__offset(6); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    public int UseGrid { get { int o = __p.__offset(8); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>
    /// The field holds a relative reference, which __indirect turns into the child table's
    /// position; the structures below are read in place without that step.
    /// </summary>
    public ColorParamsF? ColorParams { get { int o = __p.__offset(10); return o != 0 ? new ColorParamsF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    public Vector3F? Position { get { int o = __p.__offset(12); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    public QuaternionF? Angle { get { int o = __p.__offset(14); return o != 0 ? new QuaternionF().__assign(o + __p.bb_pos, __p.bb) : null; } }
    public Vector3F? Size { get { int o = __p.__offset(16); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    public int PrefabType { get { int o = __p.__offset(18); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    public int ParentId { get { int o = __p.__offset(20); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>
    /// Stored as a four-byte int, unlike KinematicTypeEnumF, which is one signed byte. Changing the
    /// width means changing this getter, AddKinematicType and the check of slot 9 together.
    /// </summary>
    public int KinematicType { get { int o = __p.__offset(22); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    public float GenerationSpeed { get { int o = __p.__offset(24); return o != 0 ? __p.bb.GetFloat(o + __p.bb_pos) : 0f; } }
    public int UseGyroscope { get { int o = __p.__offset(26); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }

    public static void StartParametersDataF(FlatBufferBuilder builder) { builder.StartTable(12); }
    public static void AddCreationTypeIsDirect(FlatBufferBuilder builder, int value) { builder.AddInt(0, value, 0); }
    public static void AddCreationTypeIsSingle(FlatBufferBuilder builder, int value) { builder.AddInt(1, value, 0); }
    public static void AddUseGrid(FlatBufferBuilder builder, int value) { builder.AddInt(2, value, 0); }
    public static void AddColorParams(FlatBufferBuilder builder, Offset<ColorParamsF> offset) { builder.AddOffset(3, offset.Value, 0); }
    public static void AddPosition(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(4, offset.Value, 0); }
    public static void AddAngle(FlatBufferBuilder builder, Offset<QuaternionF> offset) { builder.AddStruct(5, offset.Value, 0); }
    public static void AddSize(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(6, offset.Value, 0); }
    public static void AddPrefabType(FlatBufferBuilder builder, int value) { builder.AddInt(7, value, 0); }
    /// <summary>
    /// A parent id of 0 is normally omitted and reads back as 0, the same as a parent that was not
    /// written.
    /// </summary>
    public static void AddParentId(FlatBufferBuilder builder, int value) { builder.AddInt(8, value, 0); }
    public static void AddKinematicType(FlatBufferBuilder builder, int value) { builder.AddInt(9, value, 0); }
    public static void AddGenerationSpeed(FlatBufferBuilder builder, float value) { builder.AddFloat(10, value, 0f); }
    public static void AddUseGyroscope(FlatBufferBuilder builder, int value) { builder.AddInt(11, value, 0); }
    public static Offset<ParametersDataF> EndParametersDataF(FlatBufferBuilder builder) => new(builder.EndTable());

    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Field(0, 4) && c.Field(1, 4) && c.Field(2, 4) && c.Table(3, ColorParamsF.Verify)
        && c.Field(4, Vector3F.SizeInBytes) && c.Field(5, QuaternionF.SizeInBytes) && c.Field(6, Vector3F.SizeInBytes)
        && c.Field(7, 4) && c.Field(8, 4) && c.Field(9, 4) && c.Field(10, 4) && c.Field(11, 4)
        && c.TableEnd();
}
