using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>A 3-float structure stored inline, 12 bytes, 4-byte aligned, fields in the order X, Y, Z.</summary>
public struct Vector3F : IFlatbufferObject
{
    /// <summary>Size in bytes of one Vector3F in a table or a vector.</summary>
    public const int SizeInBytes = 12;

    private Struct __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Struct(_i, _bb); }

    public Vector3F __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    public float X => __p.bb.GetFloat(__p.bb_pos + 0);
    public float Y => __p.bb.GetFloat(__p.bb_pos + 4);
    public float Z => __p.bb.GetFloat(__p.bb_pos + 8);

    /// <summary>Writes the structure at the builder's position (last field first) and gives its offset.</summary>
    public static Offset<Vector3F> CreateVector3F(FlatBufferBuilder builder, float X, float Y, float Z)
    {
        builder.Prep(4, 12);
        builder.PutFloat(Z);
        builder.PutFloat(Y);
        builder.PutFloat(X);
        return new Offset<Vector3F>(builder.Offset);
    }
}
