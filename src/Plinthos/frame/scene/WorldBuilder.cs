using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The 3D world's scene objects: "Maps" holds the ground of the world (the "Terrain", a grassy square of
/// <see cref="Constants.TerrainLength"/> metres a side centred on the origin, faintly marked every five metres
/// so that movement reads on it), and "ArenaGround" is the shooter game's ground. Both start hidden; the
/// workshop/world switch shows them.
/// </summary>
public static class WorldBuilder
{
    public const string MapsName = "Maps";
    public const string TerrainName = "Terrain";
    public const string ArenaGroundName = "ArenaGround";

    public static readonly Color GrassColor = new(0.45f, 0.68f, 0.33f, 1f);
    public static readonly Color GrassLineColor = new(0.40f, 0.62f, 0.29f, 1f);
    public static readonly Color ArenaColor = new(0.80f, 0.74f, 0.60f, 1f);

    /// <summary>Metres between two marks on the world's ground.</summary>
    public const float MarkSpacing = 5f;

    /// <summary>Side of the shooter arena in metres.</summary>
    public const float ArenaSize = 40f;

    public static void Build(SceneGraph scene)
    {
        var maps = new GameObject(MapsName, scene);
        float size = Constants.TerrainLength;
        var terrain = Ground(new GameObject(TerrainName, maps.Transform), size, GrassColor, "WorldGround");
        var marks = new GameObject("TerrainMarks", terrain.Transform);
        marks.Transform.LocalPosition = new Vector3(0f, 0.003f, 0f);
        var lines = marks.AddComponent<LineSet>();
        lines.DepthBias = WorkshopFloorBuilder.SurfaceDepthBias;
        float half = size * 0.5f;
        for (float p = -half; p <= half + 1e-3f; p += MarkSpacing)
        {
            lines.Add(new Vector3(p, 0f, -half), new Vector3(p, 0f, half), GrassLineColor);
            lines.Add(new Vector3(-half, 0f, p), new Vector3(half, 0f, p), GrassLineColor);
        }
        maps.SetActive(false);

        var arena = Ground(new GameObject(ArenaGroundName, scene), ArenaSize, ArenaColor, "ArenaGround");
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
