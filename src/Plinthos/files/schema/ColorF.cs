using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>A 4-float structure stored inline, 16 bytes, 4-byte aligned, fields in the order R, G, B, A.</summary>
public struct ColorF : IFlatbufferObject
{
    /// <summary>Size in bytes of one ColorF in a table or a vector.</summary>
    public const int SizeInBytes = 16;

    private Struct __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Struct(_i, _bb); }

    public ColorF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    public float R => __p.bb.GetFloat(__p.bb_pos + 0);
    public float G => __p.bb.GetFloat(__p.bb_pos + 4);
    public float B => __p.bb.GetFloat(__p.bb_pos + 8);
    public float A => __p.bb.GetFloat(__p.bb_pos + 12);

    /// <summary>Writes the structure at the builder's position (last field first) and gives its offset.</summary>
    public static Offset<ColorF> CreateColorF(FlatBufferBuilder builder, float R, float G, float B, float A)
    {
        builder.Prep(4, 16);
        builder.PutFloat(A);
        builder.PutFloat(B);
        builder.PutFloat(G);
        builder.PutFloat(R);
        return new Offset<ColorF>(builder.Offset);
    }
}
