using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Terrain;

namespace Plinthos.Play.World;

/// <summary>
/// The one terrain of the play world: <see cref="Constants.TerrainLength"/> metres a side, its corner at
/// (−100, 0, −100) so that it is centred on the origin, <see cref="FullHeight"/> metres for a height of 1, flat at 0
/// until it is shaped. Made with the scene; the world builder hands it over.
/// </summary>
public static class SceneTerrain
{
    /// <summary>The terrain's height for a sample of 1, in metres (altitude fractions stand for this many metres).</summary>
    public const float FullHeight = 25f;

    /// <summary>Samples on a side of the height map.</summary>
    public static readonly int HeightmapResolution = Constants.DefaultTerrainResolution;

    /// <summary>Texels on a side of the weight map that painting writes.</summary>
    public const int AlphamapResolution = 64;

    /// <summary>The scene's terrain, or null before the world is built (kept in the app's state for the lower layers).</summary>
    public static Terrain Current
    {
        get => EditorState.WorldTerrain;
        set => EditorState.WorldTerrain = value;
    }

    /// <summary>A terrain data of the world's size and resolutions, flat at 0, painted with the first layer.</summary>
    public static TerrainData NewData() => new(HeightmapResolution, AlphamapResolution)
    {
        Size = new System.Numerics.Vector3(Constants.TerrainLength, FullHeight, Constants.TerrainLength),
        BaseMapResolution = 256,
        DetailResolution = 128,
        DetailResolutionPerPatch = 16,
    };

    /// <summary>Puts a terrain on the object: the data, its drawing and its collider on the floor layer.</summary>
    public static Terrain Make(Engine.Scene.GameObject go)
    {
        go.Layer = Constants.FloorLayerId;
        go.Transform.Position = new System.Numerics.Vector3(-Constants.TerrainBorder, 0f, -Constants.TerrainBorder);
        var data = NewData();
        data.TerrainLayers = GroundTextures.Layers();
        var terrain = go.AddComponent<Terrain>();
        terrain.TerrainData = data;
        go.AddComponent<TerrainCollider>().TerrainData = data;
        return terrain;
    }
}
