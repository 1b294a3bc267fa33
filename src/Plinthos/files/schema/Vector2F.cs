using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>A 2-float structure stored inline, 8 bytes, 4-byte aligned, fields in the order X, Y.</summary>
public struct Vector2F : IFlatbufferObject
{
    /// <summary>Size in bytes of one Vector2F in a table or a vector.</summary>
    public const int SizeInBytes = 8;

    private Struct __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Struct(_i, _bb); }

    public Vector2F __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    public float X => __p.bb.GetFloat(__p.bb_pos + 0);
    public float Y => __p.bb.GetFloat(__p.bb_pos + 4);

    /// <summary>Writes the structure at the builder's position (last field first) and gives its offset.</summary>
    public static Offset<Vector2F> CreateVector2F(FlatBufferBuilder builder, float X, float Y)
    {
        builder.Prep(4, 8);
        builder.PutFloat(Y);
        builder.PutFloat(X);
        return new Offset<Vector2F>(builder.Offset);
    }
}
