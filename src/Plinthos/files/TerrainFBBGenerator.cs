/*
 * Serialises a terrain into a FlatBuffers buffer, working from the leaves up to the root.
 * GenerateTerrainFBB drives the run: CreateTerrain writes the header strings and calls
 * CreateTerrainData, which gathers the resolutions, heights and layer, and the resulting offset
 * goes into the root's vector. The methods share no state but the builder passed through them, and
 * the offsets they return mean something only within that builder. FlatBuffers cannot nest
 * objects, so strings, vectors and child tables are finished before their parent's Start call,
 * while structures are written between the parent's Start and End.
 */
using System.Globalization;
using Google.FlatBuffers;
using Plinthos.Engine.Terrain;
using Plinthos.Files.Schema;

namespace Plinthos.Files;

/// <summary>
/// Builds the terrain file: one terrain with its header strings, resolutions, the heights coded on 16 bits
/// column by column (entry c × res + r is column c, row r) and one fixed layer. Finished without an identifier.
/// </summary>
public static class TerrainFBBGenerator
{
    /// <summary>The date format of the header's dates.</summary>
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss,fff";

    /// <summary>
    /// The finished builder of a terrain file. <paramref name="encode"/> turns a height (0..1) into its stored code;
    /// the caller passes the height code (rounding to the height step included).
    /// </summary>
    public static FlatBufferBuilder GenerateTerrainFBB(TerrainData terrain, string guid, int dataVersion, string fileName, string terrainName,
        DateTime creationDate, DateTime lastModificationDate, int priority, Func<float, ushort> encode)
    {
        // The initial size of 1 is only a starting capacity; the builder enlarges its buffer as
        // data is added.
        var builder = new FlatBufferBuilder(1);
        var t = CreateTerrain(builder, terrain, guid, dataVersion, fileName, terrainName, creationDate, lastModificationDate, priority, encode);
        var terrains = TerrainsF.CreateTerrainsVector(builder, new[] { t });
        TerrainsF.StartTerrainsF(builder);
        TerrainsF.AddTerrains(builder, terrains);
        var root = TerrainsF.EndTerrainsF(builder);
        // Finishing writes the root offset, so nothing may be added to the builder afterwards; the
        // caller only reads the bytes out.
        builder.Finish(root.Value);
        return builder;
    }

    public static Offset<TerrainF> CreateTerrain(FlatBufferBuilder builder, TerrainData terrain, string guid, int dataVersion, string fileName,
        string terrainName, DateTime creationDate, DateTime lastModificationDate, int priority, Func<float, ushort> encode)
    {
        // All five strings are created before StartTerrainF, because creating one inside an open
        // table makes the builder throw. A null text is stored as an empty string.
        var guidOffset = builder.CreateString(guid ?? "");
        var fileNameOffset = builder.CreateString(fileName ?? "");
        var nameOffset = builder.CreateString(terrainName ?? "");
        // The invariant culture keeps separators and digits the same on every machine. The format
        // carries no time zone, so the value is written as given, without conversion.
        var creationOffset = builder.CreateString(creationDate.ToString(DateFormat, CultureInfo.InvariantCulture));
        var modificationOffset = builder.CreateString(lastModificationDate.ToString(DateFormat, CultureInfo.InvariantCulture));
        var data = CreateTerrainData(builder, terrain, encode);
        TerrainF.StartTerrainF(builder);
        TerrainF.AddGuid(builder, guidOffset);
        TerrainF.AddDataVersion(builder, dataVersion);
        TerrainF.AddFileName(builder, fileNameOffset);
        TerrainF.AddTerrainName(builder, nameOffset);
        TerrainF.AddCreationDate(builder, creationOffset);
        TerrainF.AddLastModificationDate(builder, modificationOffset);
        TerrainF.AddPriority(builder, priority);
        TerrainF.AddTerrainData(builder, data);
        return TerrainF.EndTerrainF(builder);
    }

    public static Offset<TerrainDataF> CreateTerrainData(FlatBufferBuilder builder, TerrainData terrain, Func<float, ushort> encode)
    {
        // These four offsets must exist before StartTerrainDataF; moving one of the calls below it
        // would nest objects.
        var mesh = CreateMeshResolution(builder, terrain);
        var textures = CreateTextureResolutions(builder, terrain);
        var heights = TerrainDataF.CreateHeightsVector(builder, GenerateHeights(terrain, encode));
        var layers = CreateLayers(builder);
        TerrainDataF.StartTerrainDataF(builder);
        TerrainDataF.AddMeshResolution(builder, mesh);
        TerrainDataF.AddTextureResolutions(builder, textures);
        TerrainDataF.AddHeights(builder, heights);
        TerrainDataF.AddLayers(builder, layers);
        return TerrainDataF.EndTerrainDataF(builder);
    }

    public static Offset<MeshResolutionF> CreateMeshResolution(FlatBufferBuilder builder, TerrainData terrain)
    {
        MeshResolutionF.StartMeshResolutionF(builder);
        float side = Constants.TerrainLength;
        // The size is a cube whose side comes from the constant, not from the terrain. As a
        // structure it is stored inline, so it has to be created here, right where it is added.
        MeshResolutionF.AddTerrainSize(builder, Vector3F.CreateVector3F(builder, side, side, side));
        MeshResolutionF.AddDetailResolutionPerPatch(builder, terrain.DetailResolutionPerPatch);
        MeshResolutionF.AddDetailResolution(builder, terrain.DetailResolution);
        return MeshResolutionF.EndMeshResolutionF(builder);
    }

    public static Offset<TextureResolutionsF> CreateTextureResolutions(FlatBufferBuilder builder, TerrainData terrain)
    {
        TextureResolutionsF.StartTextureResolutionsF(builder);
        TextureResolutionsF.AddHeightMapResolution(builder, terrain.HeightmapResolution);
        TextureResolutionsF.AddControlTextureResolution(builder, terrain.AlphamapResolution);
        TextureResolutionsF.AddBaseTextureResolution(builder, terrain.BaseMapResolution);
        return TextureResolutionsF.EndTextureResolutionsF(builder);
    }

    /// <summary>The codes of every sample, columns outside, rows inside.</summary>
    public static ushort[] GenerateHeights(TerrainData terrain, Func<float, ushort> encode)
    {
        // The map is square, with this one resolution for both columns and rows.
        int res = terrain.HeightmapResolution;
        var codes = new ushort[res * res];
        for (int c = 0; c < res; c++)
            for (int r = 0; r < res; r++)
                codes[c * res + r] = encode(terrain.GetHeight(c, r));
        return codes;
    }

    /// <summary>
    /// The layer is an argument, so its table is complete before the vector is started.
    /// </summary>
    public static VectorOffset CreateLayers(FlatBufferBuilder builder) => TerrainDataF.CreateLayersVector(builder, new[] { CreateLayer(builder) });

    public static Offset<LayerF> CreateLayer(FlatBufferBuilder builder)
    {
        // Tiling is a table, unlike the specular colour below, so it is built before the layer
        // opens.
        var tiling = CreateTiling(builder);
        LayerF.StartLayerF(builder);
        // The layer's values are constants; nothing is read from the terrain's own layers.
        LayerF.AddTextureId(builder, 0);
        LayerF.AddSpecular(builder, ColorF.CreateColorF(builder, 1f, 1f, 1f, 1f));
        LayerF.AddMetallic(builder, 0f);
        LayerF.AddSmoothness(builder, 0f);
        LayerF.AddTiling(builder, tiling);
        return LayerF.EndLayerF(builder);
    }

    public static Offset<TilingF> CreateTiling(FlatBufferBuilder builder)
    {
        TilingF.StartTilingF(builder);
        TilingF.AddSize(builder, Vector2F.CreateVector2F(builder, 0.8f, 0.8f));
        // Structures are stored even when they are zero: the builder drops only default scalars.
        TilingF.AddOffset(builder, Vector2F.CreateVector2F(builder, 0f, 0f));
        return TilingF.EndTilingF(builder);
    }
}
