using Google.FlatBuffers;

namespace Plinthos.Files.Schema;

/// <summary>Root of the terrain file, 1 slot; the file carries no identifier (the schema's "Terr" is never written).</summary>
public struct TerrainsF : IFlatbufferObject
{
    /// <summary>The identifier the schema declares for this root; the terrain file does not carry it.</summary>
    public const string FileIdentifier = "Terr";

    private Table __p;

    public ByteBuffer ByteBuffer => __p.bb;

    public void __init(int _i, ByteBuffer _bb) { __p = new Table(_i, _bb); }

    public TerrainsF __assign(int _i, ByteBuffer _bb) { __init(_i, _bb); return this; }

    public static TerrainsF GetRootAsTerrainsF(ByteBuffer _bb) => new TerrainsF().__assign(_bb.GetInt(_bb.Position) + _bb.Position, _bb);

    public static bool TerrainsFBufferHasIdentifier(ByteBuffer _bb) => Table.__has_identifier(_bb, FileIdentifier);

    /// <summary>Slot 0.</summary>
    public TerrainF? Terrains(int j) { int o = __p.__offset(4); return o != 0 ? new TerrainF().__assign(__p.__indirect(__p.__vector(o) + j * 4), __p.bb) : null; }
    public int TerrainsLength { get { int o = __p.__offset(4); return o != 0 ? __p.__vector_len(o) : 0; } }

    public static void StartTerrainsF(FlatBufferBuilder builder) { builder.StartTable(1); }
    public static void AddTerrains(FlatBufferBuilder builder, VectorOffset offset) { builder.AddOffset(0, offset.Value, 0); }
    public static VectorOffset CreateTerrainsVector(FlatBufferBuilder builder, Offset<TerrainF>[] data)
    {
        builder.StartVector(4, data.Length, 4);
        for (int i = data.Length - 1; i >= 0; i--) builder.AddOffset(data[i].Value);
        return builder.EndVector();
    }
    public static Offset<TerrainsF> EndTerrainsF(FlatBufferBuilder builder) => new(builder.EndTable());
    public static void FinishTerrainsFBuffer(FlatBufferBuilder builder, Offset<TerrainsF> offset) { builder.Finish(offset.Value, FileIdentifier); }
    public static void FinishSizePrefixedTerrainsFBuffer(FlatBufferBuilder builder, Offset<TerrainsF> offset) { builder.FinishSizePrefixed(offset.Value, FileIdentifier); }

    /// <summary>The root table and its vector of terrains; each terrain is checked on its own when read.</summary>
    public static bool VerifyRoot(FlatBufferChecker c, out int rootPosition, out int terrainsVector, out int terrainsCount)
    {
        terrainsVector = 0;
        terrainsCount = 0;
        return c.Root(out rootPosition)
               && c.TableStart(rootPosition)
               && c.VectorOfOffsets(0, out terrainsVector, out terrainsCount)
               && c.TableEnd();
    }
}
