using Plinthos.Engine.Core;
using Google.FlatBuffers;
using Plinthos.Files;
using Plinthos.Files.Schema;

namespace Plinthos.Play.World;

/// <summary>
/// Reads the terrain file back into the scene terrain: only the height-map resolution and the heights are
/// taken. The file comes from the user's folder, so it is checked before anything is read: every table against
/// the buffer, the resolution against the scene terrain's (a larger one, or a negative one, is refused before it
/// drives a loop) and the number of heights in 64 bits. A file that fails leaves the terrain as it was, with a
/// log line. Loading neither bakes the navigation surface nor marks the creation changed.
/// </summary>
public sealed class TerrainLoader
{
    private static readonly AppStatic<TerrainLoader> instanceSlot = new();
    private static TerrainLoader instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TerrainLoader Instance => instance ??= new TerrainLoader();

    /// <summary>Loads the terrain file into the scene terrain: <see cref="LoadingReturnedCode.Success"/> (0) or <see cref="LoadingReturnedCode.Pb"/> (5).</summary>
    public int LoadTerrain() => LoadTerrain(TerrainSaver.GetTerrainFilePath());

    /// <summary>Loads a terrain file of the given path into the scene terrain.</summary>
    public int LoadTerrain(string path)
    {
        var terrain = SceneTerrain.Current?.TerrainData;
        if (terrain == null)
        {
            Log.Error("Unexpected terrain is null");
            return (int)LoadingReturnedCode.Pb;
        }
        if (FromFlatDataCreationGetter.Instance.LoadByteBuffer(path, out var buffer) == LoadingReturnedCode.Pb) return (int)LoadingReturnedCode.Pb;
        if (GetCreations(buffer, path, out int resolution, out var heights) == (int)LoadingReturnedCode.Pb) return (int)LoadingReturnedCode.Pb;
        if (resolution < 0 || resolution > terrain.HeightmapResolution)
        {
            Log.Error("Unexpected terrain resolution " + resolution + " in '" + path + "': the terrain has " + terrain.HeightmapResolution);
            return (int)LoadingReturnedCode.Pb;
        }
        if (heights == null || heights.LongLength < (long)resolution * resolution)
        {
            Log.Error("Unexpected terrain heights in '" + path + "': " + (heights?.LongLength ?? 0) + " for a resolution of " + resolution);
            return (int)LoadingReturnedCode.Pb;
        }
        var compressor = TerrainHeightCompressor.Instance;
        var cell = new float[1, 1];
        for (int c = 0; c < resolution; c++)
            for (int r = 0; r < resolution; r++)
            {
                cell[0, 0] = compressor.ComputeLoadedValue(heights[c * resolution + r]);
                TerrainModifier.UpdateHeight(terrain, cell, 1, c, r, 0, true, cell[0, 0], 0f);
            }
        return (int)LoadingReturnedCode.Success;
    }

    /// <summary>
    /// The height-map resolution and the codes of the file's one terrain: 0, or 5 with a log line when the buffer
    /// does not hold exactly one sound terrain with its data.
    /// </summary>
    public int GetCreations(ByteBuffer buffer, string path, out int resolution, out ushort[] heights)
    {
        heights = null;
        resolution = Constants.DefaultTerrainResolution;
        int vector, count;
        FlatBufferChecker checker;
        try
        {
            checker = new FlatBufferChecker(buffer);
            if (!TerrainsF.VerifyRoot(checker, out _, out vector, out count)) throw new InvalidDataException(checker.Failure);
        }
        catch (Exception e)
        {
            Log.Error("Exception during GetTerrains of path '" + path + "'. " + e.Message);
            return (int)LoadingReturnedCode.Pb;
        }
        if (count != 1)
        {
            Log.Error("Unexpected number of terrains: " + count);
            return (int)LoadingReturnedCode.Pb;
        }
        try
        {
            if (!checker.Entry(vector, 0, out int position) || !checker.Check(position, TerrainF.Verify)) throw new InvalidDataException(checker.Failure);
            var root = TerrainsF.GetRootAsTerrainsF(buffer);
            var data = root.Terrains(0)?.TerrainData ?? throw new InvalidDataException("no terrain data");
            var textures = data.TextureResolutions ?? throw new InvalidDataException("no texture resolutions");
            heights = data.GetHeightsArray();
            resolution = textures.HeightMapResolution;
        }
        catch (Exception e)
        {
            Log.Error("Exception during GetCreation 0 of path '" + path + "'. " + e.Message);
            return (int)LoadingReturnedCode.Pb;
        }
        return (int)LoadingReturnedCode.Success;
    }
}
