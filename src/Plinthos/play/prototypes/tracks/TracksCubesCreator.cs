/*
 * Fills a square grid with cubes under one holder and registers each in TracksManager, so that
 * TracksCubesRemover can later find and destroy them by grid index. CreateCubes drives the work:
 * it stores the track's settings, sizes the manager's array, makes the holder, then has CreateCube
 * place, register and colour each cube. CreateCube reads the stored settings, so CreateCubes has
 * to run first.
 */
using Plinthos.Engine.Core;
using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Tools.Creation;

using Plinthos.Parameters.Shapes;
namespace Plinthos.Play.Prototypes;

/// <summary>The grid of coloured cubes, n × n, out of which a path can be carved.</summary>
public sealed class TracksCubesCreator
{
    public const string CubesName = "Cubes";

    private static readonly AppStatic<TracksCubesCreator> instanceSlot = new();
    private static TracksCubesCreator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TracksCubesCreator Instance => instance ??= new TracksCubesCreator();

    private TracksCubesCreator()
    {
        CreationLog.Singleton(this);
        TrackMB = TracksGenerator.Instance.TrackMB;
    }

    public TrackMB TrackMB { get; private set; }

    public int NbCubesSide { get; private set; }

    public GameObject CreateCubes(TrackMB trackMB, Transform trackTransform)
    {
        TrackMB = trackMB;
        NbCubesSide = trackMB.NbCubesSide;
        // Must precede the loop: it allocates the n × n slots that SaveCubeReference writes into,
        // and drops the references of an earlier grid.
        TracksManager.Instance.Init(NbCubesSide);
        var holder = CreateCubesParent(trackTransform);
        for (int z = 0; z < NbCubesSide; z++)
            for (int x = 0; x < NbCubesSide; x++)
                CreateCube(holder.Transform, x, z);
        return holder;
    }

    /// <summary>A pooled empty holder on the track layer, at the track's origin.</summary>
    public GameObject CreateCubesParent(Transform trackTransform)
    {
        // The track layer lets TracksGenerator.ClearTrack find this holder among the track's
        // children and destroy it.
        var holder = GOPooler.Instance.GetEmptyObject(CubesName, Constants.TrackLayerId);
        holder.Transform.SetParent(trackTransform, false);
        holder.Transform.LocalPosition = Vector3.Zero;
        return holder;
    }

    public GameObject CreateCube(Transform holder, int x, int z)
    {
        int n = NbCubesSide;
        var cube = CreateCubePrimitive("Cube" + z.ToString("D3", CultureInfo.InvariantCulture) + x.ToString(CultureInfo.InvariantCulture), holder);
        // The integer half centres an odd grid: with n = 39 and side 5, x runs from -95 to 95. An
        // even n leans to the negative side: n = 4 gives -10 to 5. Half the height lifts the
        // centre.
        cube.Transform.LocalPosition = new Vector3(TrackMB.CubeSide * (x - n / 2), TrackMB.CubeHeight / 2f, TrackMB.CubeSide * (z - n / 2));
        cube.Transform.LocalScale = new Vector3(TrackMB.CubeSide, TrackMB.CubeHeight, TrackMB.CubeSide);
        TracksManager.Instance.SaveCubeReference(x, z, cube);
        TracksColorer.Instance.SetColor(cube, x, z, n);
        // The downward ray in TracksCubesRemover.Hit reads these indices from the cube it strikes,
        // so they must match the slot saved above.
        var mb = cube.AddComponent<TrackCubeMB>();
        mb.x = x;
        mb.z = z;
        return cube;
    }

    /// <summary>A plain cube with its box collider, on the track layer.</summary>
    public static GameObject CreateCubePrimitive(string name, Transform parent)
    {
        // The carving ray is masked to this layer and needs the collider below to strike the cube.
        var go = new GameObject(name, parent) { Layer = Constants.TrackLayerId };
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Cube;
        renderer.Material = new Material(ShaderKind.Standard, name);
        go.AddComponent<BoxCollider>().Size = Vector3.One;
        return go;
    }

    /// <summary>0 when x and z are both odd, else 1.</summary>
    public static int GetPositionVariation(int x, int z) => x % 2 == 1 && z % 2 == 1 ? 0 : 1;
}
