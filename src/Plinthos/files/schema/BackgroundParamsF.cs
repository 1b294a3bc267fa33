using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The background of a creation, 5 slots.</summary>
public struct BackgroundParamsF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public BackgroundParamsF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0: the background type number.</summary>
    public int BackgroundType { get { int o = __p.__offset(4); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 1: the picture's path as the writer kept it.</summary>
    public string BackgroundPicturePath { get { int o = __p.__offset(6); return o != 0 ? __p.__string(o + __p.bb_pos) : null; } }
    /// <summary>Slot 2: kept for old files; nothing uses it.</summary>
    public ColorModeEnumF ColorModeEnum { get { int o = __p.__offset(8); return o != 0 ? (ColorModeEnumF)__p.bb.GetSbyte(o + __p.bb_pos) : ColorModeEnumF.Undefined; } }
    /// <summary>Slot 3, entry <paramref name="j"/>: a position in the colour picker's space, as ratios.</summary>
    public Vector2F? ColorPositions(int j) { int o = __p.__offset(10); return o != 0 ? new Vector2F().__assign(__p.__vector(o) + j * Vector2F.SizeInBytes, __p.bb) : null; }
    public int ColorPositionsLength { get { int o = __p.__offset(10); return o != 0 ? __p.__vector_len(o) : 0; } }
    /// <summary>Slot 4.</summary>
    public ColorF? Color { get { int o = __p.__offset(12); return o != 0 ? new ColorF().__assign(o + __p.bb_pos, __p.bb) : null; } }

    public static void StartBackgroundParamsF(FlatBufferBuilder builder) { builder.StartTable(5); }
    public static void AddBackgroundType(FlatBufferBuilder builder, int backgroundType) { builder.AddInt(0, backgroundType, 0); }
    public static void AddBackgroundPicturePath(FlatBufferBuilder builder, StringOffset offset) { builder.AddOffset(1, offset.Value, 0); }
    public static void AddColorModeEnum(FlatBufferBuilder builder, ColorModeEnumF colorMode) { builder.AddSbyte(2, (sbyte)colorMode, 0); }
    public static void AddColorPositions(FlatBufferBuilder builder, VectorOffset offset) { builder.AddOffset(3, offset.Value, 0); }
    /// <summary>Opens the vector of colour positions; build each with <see cref="Vector2F.CreateVector2F"/>, last first, then end the vector.</summary>
    public static void StartColorPositionsVector(FlatBufferBuilder builder, int count) { builder.StartVector(Vector2F.SizeInBytes, count, 4); }
    public static void AddColor(FlatBufferBuilder builder, Offset<ColorF> offset) { builder.AddStruct(4, offset.Value, 0); }
    public static Offset<BackgroundParamsF> EndBackgroundParamsF(FlatBufferBuilder builder) => new(builder.EndTable());

    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Field(0, 4) && c.String(1) && c.Field(2, 1)
        && c.Vector(3, Vector2F.SizeInBytes) && c.Field(4, ColorF.SizeInBytes)
        && c.TableEnd();
}
