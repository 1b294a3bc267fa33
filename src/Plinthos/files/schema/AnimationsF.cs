using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The root of the help-lesson file, 1 slot: the lessons. Finished with the file identifier "Anim".</summary>
public struct AnimationsF : IFlatbufferObject
{
    /// <summary>The four characters at bytes 4 to 7 of every help-lesson buffer.</summary>
    public const string FileIdentifier = "Anim";

    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public AnimationsF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    public static bool AnimationsFBufferHasIdentifier(ByteBuffer _bb) => Table.__has_identifier(_bb, FileIdentifier);

    public static AnimationsF GetRootAsAnimationsF(ByteBuffer _bb) => new AnimationsF().__assign(_bb.GetInt(_bb.Position) + _bb.Position, _bb);

    public AnimationF? Animations(int j) { int o = __p.__offset(4); return o != 0 ? new AnimationF().__assign(__p.__indirect(__p.__vector(o) + j * 4), __p.bb) : null; }
    public int AnimationsLength { get { int o = __p.__offset(4); return o != 0 ? __p.__vector_len(o) : 0; } }

    public static void StartAnimationsF(FlatBufferBuilder builder) { builder.StartTable(1); }
    public static void AddAnimations(FlatBufferBuilder builder, VectorOffset offset) { builder.AddOffset(0, offset.Value, 0); }
    public static VectorOffset CreateAnimationsVector(FlatBufferBuilder builder, Offset<AnimationF>[] data)
    {
        builder.StartVector(4, data.Length, 4);
        for (int i = data.Length - 1; i >= 0; i--) builder.AddOffset(data[i].Value);
        return builder.EndVector();
    }
    public static Offset<AnimationsF> EndAnimationsF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>Finishes the buffer with the identifier "Anim" (the plain finish, not size-prefixed).</summary>
    public static void FinishAnimationsFBuffer(FlatBufferBuilder builder, Offset<AnimationsF> offset) { builder.Finish(offset.Value, FileIdentifier); }

    /// <summary>Checks the whole buffer: root, every lesson and every table below it.</summary>
    public static bool VerifyRoot(FlatBufferChecker c) =>
        c.Root(out int root)
        && c.TableStart(root)
        && c.VectorOfTables(0, AnimationF.Verify)
        && c.TableEnd();
}
