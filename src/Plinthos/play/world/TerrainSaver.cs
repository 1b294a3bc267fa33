using Plinthos.Engine.Core;
using Google.FlatBuffers;
using Plinthos.Engine.Device;
using Plinthos.Engine.Terrain;
using Plinthos.Files;

namespace Plinthos.Play.World;

/// <summary>Writes the scene terrain to the terrain file, "terrain.qx5" in the creations folder.</summary>
public sealed class TerrainSaver
{
    private static readonly AppStatic<TerrainSaver> instanceSlot = new();
    private static TerrainSaver instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TerrainSaver Instance => instance ??= new TerrainSaver();

    /// <summary>Header name of every saved terrain.</summary>
    public const string TerrainFileHeaderName = "Terrain0";

    /// <summary>Name of the terrain file without its extension.</summary>
    public const string TerrainFileName = "terrain";

    /// <summary>The terrain file's full path.</summary>
    public static string GetTerrainFilePath()
    {
        string name = TerrainFileName;
        if (!name.EndsWith(FileNames.TerrainFileExtension, StringComparison.Ordinal)) name += FileNames.TerrainFileExtension;
        return Path.Join(CreationFileNamesAccessor.GetCreationsFolderPath(), name);
    }

    /// <summary>A height rounded to the height step and coded on 16 bits.</summary>
    public static ushort Encode(float height) =>
        TerrainHeightCompressor.Instance.ComputeSavedValue(FloatHelpers.Round(height, Constants.TerrainHeightLowestRatio / 100f));

    /// <summary>Writes the scene terrain's file; false when there is no terrain or the write failed (reported by the file write).</summary>
    public bool SaveTerrain()
    {
        var terrain = SceneTerrain.Current;
        if (terrain?.TerrainData == null)
        {
            Log.Error("Unexpected terrain is null");
            return false;
        }
        Directory.CreateDirectory(CreationFileNamesAccessor.GetCreationsFolderPath());
        return FlatBufferCreationsSaver.ExportToFlatFile(GetTerrainFbb(terrain.TerrainData), GetTerrainFilePath());
    }

    /// <summary>The finished builder of the file for a terrain: a new identifier and the current time at every save.</summary>
    public FlatBufferBuilder GetTerrainFbb(TerrainData data)
    {
        var now = Clock.Now;
        var header = new TerrainAllData
        {
            DataVersion = 1,
            FileName = TerrainFileHeaderName,
            TerrainName = TerrainFileHeaderName,
            CreationDate = now,
            LastModificationDate = now,
            Priority = 0,
        };
        header.SetNewGuid();
        return TerrainFBBGenerator.GenerateTerrainFBB(data, header.Guid.ToString("D"), header.DataVersion, header.FileName, header.TerrainName,
            header.CreationDate, header.LastModificationDate, header.Priority, Encode);
    }
}
