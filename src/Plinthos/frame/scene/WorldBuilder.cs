using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The 3D world's scene objects: "Maps" holds the ground of the world (the "Terrain", a height-mapped square of
/// <see cref="Constants.TerrainLength"/> metres a side centred on the origin, flat and grassy until it is shaped),
/// and "ArenaGround" is the shooter game's ground. Both start hidden; the workshop/world switch shows them.
/// </summary>
public static class WorldBuilder
{
    public const string MapsName = "Maps";
    public const string TerrainName = "Terrain";
    public const string ArenaGroundName = "ArenaGround";

    public static readonly Color ArenaColor = new(0.80f, 0.74f, 0.60f, 1f);

    /// <summary>Side of the shooter arena in metres.</summary>
    public const float ArenaSize = 40f;

    /// <summary>Side in metres of the sand drawn around the arena, as far as the view reaches.</summary>
    public const float ArenaSurroundSize = 2000f;

    public static void Build(SceneGraph scene)
    {
        var maps = new GameObject(MapsName, scene);
        Play.World.SceneTerrain.Current = Play.World.SceneTerrain.Make(new GameObject(TerrainName, maps.Transform));
        maps.SetActive(false);

        var arena = Ground(new GameObject(ArenaGroundName, scene), ArenaSize, ArenaColor, "ArenaGround");
        // Around the walkable arena the same sand runs on to the horizon, so that its edge never shows against the
        // sky; it has no collider, so neither the paths nor the tools' rays take it for ground.
        var surround = new GameObject(ArenaGroundName + "Surround", arena.Transform) { Layer = Constants.FloorLayerId };
        surround.Transform.LocalPosition = new Vector3(0f, -0.02f, 0f);
        var far = surround.AddComponent<MeshRenderer>();
        far.Mesh = PrimitiveMeshes.CreatePlane(ArenaSurroundSize, 1);
        far.Material = new Material(ShaderKind.Standard, "ArenaGround") { Color = ArenaColor };
        far.CastShadows = false;
        arena.SetActive(false);
    }

    private static GameObject Ground(GameObject go, float size, Color color, string materialName)
    {
        go.Layer = Constants.FloorLayerId;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.CreatePlane(size, 1);
        renderer.Material = new Material(ShaderKind.Standard, materialName) { Color = color };
        renderer.CastShadows = false;
        // The tools' rays find the ground by this collider, on the floor layer.
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(size, 0.001f, size);
        collider.Center = new Vector3(0f, -0.0005f, 0f);
        return go;
    }
}
