using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>A 4-float structure stored inline, 16 bytes, 4-byte aligned, fields in the order X, Y, Z, W.</summary>
public struct QuaternionF : IFlatbufferObject
{
    /// <summary>Size in bytes of one QuaternionF in a table or a vector.</summary>
    public const int SizeInBytes = 16;

    private Struct __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Struct(_i, _bb); }

    public QuaternionF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    public float X => __p.bb.GetFloat(__p.bb_pos + 0);
    public float Y => __p.bb.GetFloat(__p.bb_pos + 4);
    public float Z => __p.bb.GetFloat(__p.bb_pos + 8);
    public float W => __p.bb.GetFloat(__p.bb_pos + 12);

    /// <summary>Writes the structure at the builder's position (last field first) and gives its offset.</summary>
    public static Offset<QuaternionF> CreateQuaternionF(FlatBufferBuilder builder, float X, float Y, float Z, float W)
    {
        builder.Prep(4, 16);
        builder.PutFloat(W);
        builder.PutFloat(Z);
        builder.PutFloat(Y);
        builder.PutFloat(X);
        return new Offset<QuaternionF>(builder.Offset);
    }
}
