using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>One light, 3 slots; the shadow strength defaults to the single-precision value nearest 0.85.</summary>
public struct LightF : IFlatbufferObject
{
    /// <summary>The stored default of <see cref="ShadowStrength"/>.</summary>
    public const float DefaultShadowStrength = 0.85f;

    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public LightF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0.</summary>
    public float Intensity { get { int o = __p.__offset(4); return o != 0 ? __p.bb.GetFloat(o + __p.bb_pos) : 0f; } }
    /// <summary>Slot 1.</summary>
    public bool DisplayShadows { get { int o = __p.__offset(6); return o != 0 && __p.bb.Get(o + __p.bb_pos) != 0; } }
    /// <summary>Slot 2.</summary>
    public float ShadowStrength { get { int o = __p.__offset(8); return o != 0 ? __p.bb.GetFloat(o + __p.bb_pos) : DefaultShadowStrength; } }

    public static void StartLightF(FlatBufferBuilder builder) { builder.StartTable(3); }
    public static void AddIntensity(FlatBufferBuilder builder, float intensity) { builder.AddFloat(0, intensity, 0); }
    public static void AddDisplayShadows(FlatBufferBuilder builder, bool displayShadows) { builder.AddBool(1, displayShadows, false); }
    // The default is compared in double precision: passing the float constant keeps 0.85f itself as the default, not 0.85.
    public static void AddShadowStrength(FlatBufferBuilder builder, float shadowStrength) { builder.AddFloat(2, shadowStrength, DefaultShadowStrength); }
    public static Offset<LightF> EndLightF(FlatBufferBuilder builder) => new(builder.EndTable());

    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position) && c.Field(0, 4) && c.Field(1, 1) && c.Field(2, 4) && c.TableEnd();
}
