/*
 * Reads, writes and checks a camera's two poses, each a position and two rotations, as a
 * FlatBuffers table. All six slots hold structs stored inside the table itself, which sets it
 * apart from tables that refer to strings, vectors or other tables. The accessors therefore add
 * the slot's offset to the table's position and read there, with no further offset to follow, and
 * give null for a slot that was not written.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The camera, 6 slots: its pose and its reset pose.</summary>
public struct CameraDataF : IFlatbufferObject
{
    /// <summary>
    /// Holds the buffer and the table's position in it. A default value has no buffer, so __init or
    /// __assign must run before a slot is read.
    /// </summary>
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public CameraDataF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0.</summary>
    public Vector3F? Position { get { int o = __p.__offset(4); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 1.</summary>
    public QuaternionF? CameraContainerRotation { get { int o = __p.__offset(6); return o != 0 ? new QuaternionF().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 2.</summary>
    public QuaternionF? CameraRotation { get { int o = __p.__offset(8); return o != 0 ? new QuaternionF().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 3.</summary>
    public Vector3F? DefaultPosition { get { int o = __p.__offset(10); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 4.</summary>
    public QuaternionF? DefaultCameraContainerRotation { get { int o = __p.__offset(12); return o != 0 ? new QuaternionF().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 5.</summary>
    public QuaternionF? DefaultCameraRotation { get { int o = __p.__offset(14); return o != 0 ? new QuaternionF().__assign(o + __p.bb_pos, __p.bb) : null; } }

    /// <summary>
    /// Creating structs differs from creating strings or tables: each must be built after this call
    /// and directly before its own Add call, because the builder accepts a struct only at its
    /// current offset and throws otherwise.
    /// </summary>
    public static void StartCameraDataF(FlatBufferBuilder builder) { builder.StartTable(6); }
    public static void AddPosition(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(0, offset.Value, 0); }
    public static void AddCameraContainerRotation(FlatBufferBuilder builder, Offset<QuaternionF> offset) { builder.AddStruct(1, offset.Value, 0); }
    public static void AddCameraRotation(FlatBufferBuilder builder, Offset<QuaternionF> offset) { builder.AddStruct(2, offset.Value, 0); }
    public static void AddDefaultPosition(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(3, offset.Value, 0); }
    public static void AddDefaultCameraContainerRotation(FlatBufferBuilder builder, Offset<QuaternionF> offset) { builder.AddStruct(4, offset.Value, 0); }
    public static void AddDefaultCameraRotation(FlatBufferBuilder builder, Offset<QuaternionF> offset) { builder.AddStruct(5, offset.Value, 0); }
    public static Offset<CameraDataF> EndCameraDataF(FlatBufferBuilder builder) => new(builder.EndTable());

    /// <summary>
    /// Each size must match the struct its accessor reads: slots 0 and 3 are vectors, the other
    /// four quaternions. A change of a slot's type has to be made in the accessor, the Add method
    /// and here together.
    /// </summary>
    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position)
        && c.Field(0, Vector3F.SizeInBytes) && c.Field(1, QuaternionF.SizeInBytes) && c.Field(2, QuaternionF.SizeInBytes)
        && c.Field(3, Vector3F.SizeInBytes) && c.Field(4, QuaternionF.SizeInBytes) && c.Field(5, QuaternionF.SizeInBytes)
        && c.TableEnd();
}
