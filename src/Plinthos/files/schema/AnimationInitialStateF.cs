/*
 * Reads, writes and checks the scene a help lesson starts from, as a FlatBuffers table whose slots
 * all refer to data stored elsewhere in the buffer. AnimationF reaches it through its InitialState
 * and runs its Verify as part of its own. The accessors follow a slot's offset on each call, while
 * the create method writes the whole table in one go from offsets the caller already holds.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The scene at the start of a help lesson, 4 slots: camera, view target, editor settings and elements.</summary>
public struct AnimationInitialStateF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public AnimationInitialStateF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>
    /// The slot holds a relative offset, not the camera itself, so __indirect follows it to the
    /// table's position; null means the slot was not written.
    /// </summary>
    public CameraDataF? CameraData { get { int o = __p.__offset(4); return o != 0 ? new CameraDataF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    public TargetDataF? TargetDataF { get { int o = __p.__offset(6); return o != 0 ? new TargetDataF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    public ParametersDataF? ParametersDataF { get { int o = __p.__offset(8); return o != 0 ? new ParametersDataF().__assign(__p.__indirect(o + __p.bb_pos), __p.bb) : null; } }
    public ElementF? Elements(int j) { int o = __p.__offset(10); return o != 0 ? new ElementF().__assign(__p.__indirect(__p.__vector(o) + j * 4), __p.bb) : null; }
    public int ElementsLength { get { int o = __p.__offset(10); return o != 0 ? __p.__vector_len(o) : 0; } }

    /// <summary>Adds the four slots from the last to the first, as the generated create operation does.</summary>
    public static Offset<AnimationInitialStateF> CreateAnimationInitialStateF(FlatBufferBuilder builder,
        Offset<CameraDataF> cameraData, Offset<TargetDataF> targetData, Offset<ParametersDataF> parametersData, VectorOffset elements)
    {
        // The three tables and the vector must be finished before this, since FlatBuffers cannot
        // build one inside an open table. An offset of 0 equals the default and is left out, so
        // its accessor later gives null.
        builder.StartTable(4);
        builder.AddOffset(3, elements.Value, 0);
        builder.AddOffset(2, parametersData.Value, 0);
        builder.AddOffset(1, targetData.Value, 0);
        builder.AddOffset(0, cameraData.Value, 0);
        return new Offset<AnimationInitialStateF>(builder.EndTable());
    }

    /// <summary>
    /// The Schema prefix is needed because TargetDataF and ParametersDataF are also properties
    /// here.
    /// </summary>
    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Table(0, CameraDataF.Verify) && c.Table(1, Schema.TargetDataF.Verify) && c.Table(2, Schema.ParametersDataF.Verify)
        && c.VectorOfTables(3, ElementF.Verify)
        && c.TableEnd();
}
