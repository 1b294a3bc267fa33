/*
 * Stores a terrain's size and two detail settings in one FlatBuffers table. The size is an inline
 * Vector3F, created after StartMeshResolutionF and just before AddTerrainSize, and the settings
 * are plain 32-bit integers. The properties decode from the buffer on demand once __assign has set
 * the position.
 */
using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>The size and detail resolutions of a saved terrain, 3 slots.</summary>
public struct MeshResolutionF : IFlatbufferObject
{
    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public MeshResolutionF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    /// <summary>Slot 0.</summary>
    public Vector3F? TerrainSize { get { int o = __p.__offset(4); return o != 0 ? new Vector3F().__assign(o + __p.bb_pos, __p.bb) : null; } }
    /// <summary>Slot 1.</summary>
    public int DetailResolutionPerPatch { get { int o = __p.__offset(6); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }
    /// <summary>Slot 2.</summary>
    public int DetailResolution { get { int o = __p.__offset(8); return o != 0 ? __p.bb.GetInt(o + __p.bb_pos) : 0; } }

    public static void StartMeshResolutionF(FlatBufferBuilder builder) { builder.StartTable(3); }
    /// <summary>
    /// The 0 is compared with the offset, not with the vector's content, so a size of (0, 0, 0) is
    /// still stored and reads back as a value, while a skipped call reads back as null.
    /// </summary>
    public static void AddTerrainSize(FlatBufferBuilder builder, Offset<Vector3F> offset) { builder.AddStruct(0, offset.Value, 0); }
    public static void AddDetailResolutionPerPatch(FlatBufferBuilder builder, int value) { builder.AddInt(1, value, 0); }
    public static void AddDetailResolution(FlatBufferBuilder builder, int value) { builder.AddInt(2, value, 0); }
    public static Offset<MeshResolutionF> EndMeshResolutionF(FlatBufferBuilder builder) => new(builder.EndTable());

    public static bool Verify(FlatBufferChecker c, int position) =>
        c.TableStart(position) && c.Field(0, Vector3F.SizeInBytes) && c.Field(1, 4) && c.Field(2, 4) && c.TableEnd();
}
