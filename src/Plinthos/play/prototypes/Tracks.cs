/*
 * Builds a track under a TrackMB in two separate chains. GenerateTrack destroys the old
 * track-layer children, puts a new random curve on the track's PathCreator, lines that curve with
 * decorations and then sets the car back at its start. The cube chain is not part of that run:
 * CreateCubes sizes the grid held by TracksManager and fills it, then RemoveCubesToMakeAPath walks
 * the curve and destroys the cubes below it. It therefore needs both a path and a filled grid. New
 * parts get the track layer, which is how ClearTrack recognises what it may destroy.
 */
using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Play.Prototypes;

/// <summary>The racing-track prototype's settings and scene parts. Nothing in the system starts a track.</summary>
public sealed class TrackMB : BaseBehaviour
{
    /// <summary>
    /// ClearTrack compares the object's name with this, so a track under another name is reported
    /// and left uncleared.
    /// </summary>
    public const string TrackName = "Track01";

    public GameObject CheckpointsContainer;
    /// <summary>
    /// Cubes along one side, so the grid holds the square of this: 39 gives 1521 cubes.
    /// </summary>
    public int NbCubesSide = 39;
    public float CubeSide = 5f;
    public float CubeHeight = 2f;
    public PathCreatorMB PathCreator;
    /// <summary>
    /// Distance between removal samples along the path. The remover raises it to at least 0.1, so
    /// 0.01 acts as 0.1.
    /// </summary>
    public float DeleteCubeSpacing = 0.01f;
    /// <summary>
    /// Multiplies TrackWidth to place the two outer removal rays: 6 × 1.3 puts them 7.8 from the
    /// path.
    /// </summary>
    public float DeleterSideCoeff = 1.3f;
    public float SideTrackDecorationSpacing = 2f;
    public float SideTrackDecorationSpacing2 = 30f;
    public Vector3 DecorationSize = new(2f, 0.2f, 6f);
    public Vector3 DecorationSize2 = new(10f, 0.5f, 2f);
    /// <summary>
    /// Distance from the path to each side, not from edge to edge: at 6, a pair of decorations
    /// stands 12 apart.
    /// </summary>
    public float TrackWidth = 6f;
    public GameObject CarGo;
    public float CarInitialY = 0.5f;
    /// <summary>
    /// Local to the car's parent and independent of the path. ResetCar adds CarInitialY to its
    /// height, so the car starts at 62.7.
    /// </summary>
    public Vector3 CarInitialPosition = new(4.6f, 62.2f, 82.3f);
}

/// <summary>A cube of the track's grid knows where it stands in it.</summary>
public sealed class TrackCubeMB : BaseBehaviour
{
    public int x;
    public int z;
}

/// <summary>
/// Carries no data or behaviour; it only marks an object.
/// </summary>
public sealed class CheckpointMB : BaseBehaviour { }

/// <summary>The AI car's component: without a target or while not driving it only says it brakes.</summary>
public sealed class AICarControllerMB : BaseBehaviour
{
    public enum BrakeCondition { NeverBrake = 0, TargetDirectionDifference = 1, TargetDistance = 2 }

    public Transform m_Target;
    public bool m_Driving;
    public BrakeCondition m_BrakeCondition = BrakeCondition.TargetDistance;
    public float m_ReachTargetThreshold = 2f;
    private Rigidbody body;

    public Rigidbody Body => body;

    /// <summary>
    /// Looked up once, so the Rigidbody has to be on the object before this component is created.
    /// </summary>
    protected override void OnCreated() => body = GameObject.GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (m_Target == null || !m_Driving) Log.Info("handbrake " + GameObject.Name);
    }
}

/// <summary>The cube grid, indexed x + z × n.</summary>
public sealed class TracksManager
{
    private static TracksManager instance;

    /// <summary>
    /// The reset handed to AppScope empties the field, so the next access after it builds a new
    /// manager with an empty grid.
    /// </summary>
    public static TracksManager Instance => instance ??= AppScope.Track(new TracksManager(), () => instance = null);

    private TracksManager() => CreationLog.Singleton(this);

    private GameObject[] cubes = Array.Empty<GameObject>();

    public int NbCubesSide { get; private set; }

    /// <summary>
    /// Has to run before a cube is saved or read, because the array starts empty. A second call
    /// drops the old references but does not destroy the cubes behind them.
    /// </summary>
    public void Init(int nbCubesSide)
    {
        NbCubesSide = nbCubesSide;
        cubes = new GameObject[nbCubesSide * nbCubesSide];
    }

    /// <summary>
    /// Rows of x follow each other: with 39 cubes a side, x = 2 and z = 1 go to index 41. Keep x
    /// below NbCubesSide, since x = 39 with z = 0 would land on the slot of x = 0, z = 1.
    /// </summary>
    public void SaveCubeReference(int x, int z, GameObject cube) => cubes[x + z * NbCubesSide] = cube;

    /// <summary>
    /// Gives null for a slot whose cube was removed by TracksCubesRemover.Hit.
    /// </summary>
    public GameObject GetCube(int x, int z) => cubes[x + z * NbCubesSide];

    public void RebuildTrack(TrackMB track) => TracksGenerator.GenerateTrack(track);

    public void ResetCar(TrackMB track) => TracksGenerator.ResetCar(track);
}

public static class TracksGenerator
{
    public static void GenerateTrack(TrackMB track)
    {
        Log.Info("GenerateTrack");
        // Clearing comes first because the new decorations go on the same layer and would be
        // destroyed with the old ones.
        ClearTrack(track);
        BuildTrack(track);
        ResetCar(track);
        Log.Info("Track Generated");
    }

    /// <summary>Destroys the track's children on the track layer; only a track named "Track01" is cleared.</summary>
    public static void ClearTrack(TrackMB track)
    {
        if (track?.GameObject.Name != TrackMB.TrackName)
        {
            Log.Error("Unexpected track name");
            return;
        }
        // Works on a copy of the children, as destroying a child changes the collection being
        // walked. The holders for decorations and cubes are on this layer, so both go.
        foreach (var child in track.Transform.Children.ToList())
            if (child.GameObject.Layer == Constants.TrackLayerId) GameObject.DestroyImmediate(child.GameObject);
    }

    public static void BuildTrack(TrackMB track)
    {
        // The decorator reads the path from the track's PathCreator, so the path has to be set
        // before it runs.
        TracksBezierPathCreator.CreateBezierPath(track);
        TracksDecorator.CreateDecorationsFollowingTheTrack(track);
    }

    /// <summary>The car stops, faces along the start of the path and stands at its start position, lifted a little.</summary>
    public static void ResetCar(TrackMB track)
    {
        var car = track?.CarGo;
        if (car == null) return;
        var body = car.GetComponent<Rigidbody>();
        if (body != null)
        {
            // Without this the car would carry its old speed and spin on from the start position.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        var path = track.PathCreator?.Path;
        if (path != null)
        {
            // The direction is taken from the first unit of the path. If both points coincide the
            // rotation is left alone, because normalizing a zero vector gives NaN.
            var forward = path.GetPointAtDistance(1f) - path.GetPointAtDistance(0f);
            if (forward.LengthSquared() > 1e-8f) car.Transform.Rotation = BezierPath.LookRotation(Vector3.Normalize(forward));
        }
        car.Transform.LocalPosition = track.CarInitialPosition + Vector3.UnitY * track.CarInitialY;
    }
}

public static class TracksBezierPathCreator
{
    public const float minSpacing = 0.1f;

    /// <summary>A closed curve through five random free points of the terrain, put on the track's path component.</summary>
    public static BezierPath CreateBezierPath(TrackMB track)
    {
        var points = new List<Vector3>();
        for (int i = 0; i < 5; i++)
        {
            if (TerrainPositionHelper.ComputeRandomPositionOnTerrain(World.SceneTerrain.Current, true, out var p)) points.Add(p);
            else Log.Error("Cannot instantiate without a position on the terrain");
        }
        var path = new BezierPath(points);
        if (track?.PathCreator == null) Log.Error("Unexpected no path creator on the track");
        else track.PathCreator.Path = path;
        return path;
    }

    /// <summary>
    /// Corners of a rectangle 60 ahead and 40 to the right, listed in order around it so that a
    /// closed curve through them does not cross itself.
    /// </summary>
    public static List<Vector3> GetSourcesPoints1(Transform t) => new()
    {
        t.Position, t.Position + t.Forward * 60f, t.Position + t.Forward * 60f + t.Right * 40f, t.Position + t.Right * 40f,
    };

    /// <summary>
    /// Returns points and orientations as parallel lists, index for index; both are empty for a
    /// null path.
    /// </summary>
    public static List<Vector3> GetTrackPositions(BezierPath path, float spacing, out List<Quaternion> orientations)
    {
        // The lower limit also keeps the loop moving: a spacing of zero or less would never reach
        // the end of the path.
        float s = MathF.Max(minSpacing, spacing);
        var points = new List<Vector3>();
        orientations = new List<Quaternion>();
        if (path == null) return points;
        // The end is left out, since on a closed curve it repeats the start. A length of 10 with
        // spacing 2 gives samples at 0, 2, 4, 6 and 8.
        for (float d = 0f; d < path.Length; d += s)
        {
            points.Add(path.GetPointAtDistance(d));
            orientations.Add(path.GetRotationAtDistance(d));
        }
        return points;
    }
}

public static class TracksDecorator
{
    public const string ParentName = "SideDecorations";

    /// <summary>
    /// Adds a holder even when there is no path, then makes a dense pass of small pieces and a
    /// sparse pass of large ones.
    /// </summary>
    public static GameObject CreateDecorationsFollowingTheTrack(TrackMB track)
    {
        var parent = new GameObject(ParentName, track.Transform) { Layer = Constants.TrackLayerId };
        var path = track.PathCreator?.Path;
        if (path == null) return parent;
        Pass(track, parent, path, track.SideTrackDecorationSpacing, track.DecorationSize, false);
        Pass(track, parent, path, track.SideTrackDecorationSpacing2, track.DecorationSize2, true);
        return parent;
    }

    /// <summary>
    /// Places two pieces at each sample. Numbering restarts at 0 in each pass and both sides share
    /// it, so names such as Decoration000 repeat and cannot serve as keys.
    /// </summary>
    private static void Pass(TrackMB track, GameObject parent, BezierPath path, float spacing, Vector3 size, bool large)
    {
        var points = TracksBezierPathCreator.GetTrackPositions(path, spacing, out var rotations);
        for (int i = 0; i < points.Count; i++)
        {
            CreateSideDeco(track, parent, points[i], rotations[i], i, size, large, true);
            CreateSideDeco(track, parent, points[i], rotations[i], i, size, large, false);
        }
    }

    private static void CreateSideDeco(TrackMB track, GameObject parent, Vector3 point, Quaternion rotation, int index, Vector3 size, bool large, bool right)
    {
        var deco = Shapes.Box("Decoration" + index.ToString("D3", CultureInfo.InvariantCulture), parent.Transform, right ? Color.Red : Color.Blue, large);
        deco.Transform.Rotation = rotation;
        // The offset runs along the rotation's own Y axis, the same axis the cube remover uses, so
        // the decorations and the cleared strip stay in line.
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // Set in world space, because the path points are world positions while the holder hangs
        // under the track.
        deco.Transform.Position = point + up * (right ? track.TrackWidth : -track.TrackWidth);
        deco.Transform.LocalScale = size;
    }
}

public static class TracksCubesCreator
{
    public const string CubesName = "Cubes";

    /// <summary>
    /// Init has to precede the loops, which save each cube into the grid. The layer on the holder
    /// lets ClearTrack take the whole grid away with one child.
    /// </summary>
    public static GameObject CreateCubes(TrackMB track)
    {
        int n = track.NbCubesSide;
        TracksManager.Instance.Init(n);
        var holder = new GameObject(CubesName, track.Transform) { Layer = Constants.TrackLayerId };
        holder.Transform.LocalPosition = Vector3.Zero;
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                // The cast keeps the division fractional; as integers, x / n would be 0 for the
                // whole grid.
                var cube = Shapes.Box("Cube" + z.ToString("D3", CultureInfo.InvariantCulture) + x, holder.Transform, TracksColorer.GetColorFromGradient(x / (float)n), false);
                // Integer n / 2 centres an odd grid: with 39 cubes of side 5, x runs from -95
                // through 0 at column 19 to 95. An even count sits half a cube off centre. Half
                // the height puts the bottom at the holder's zero.
                cube.Transform.LocalPosition = new Vector3(track.CubeSide * (x - n / 2), track.CubeHeight / 2f, track.CubeSide * (z - n / 2));
                cube.Transform.LocalScale = new Vector3(track.CubeSide, track.CubeHeight, track.CubeSide);
                var mb = cube.AddComponent<TrackCubeMB>();
                mb.x = x;
                mb.z = z;
                TracksManager.Instance.SaveCubeReference(x, z, cube);
            }
        return holder;
    }

    /// <summary>0 when x and z are both odd, else 1.</summary>
    public static int GetPositionVariation(int x, int z) => x % 2 == 1 && z % 2 == 1 ? 0 : 1;
}

public static class TracksCubesRemover
{
    /// <summary>
    /// A single bit, 1 &lt;&lt; 19, so the rays meet only colliders on layer 19.
    /// </summary>
    public const int layerMask = 524288;

    /// <summary>Along the path, the cubes under it and under both its sides go, with their next neighbours on x and z.</summary>
    public static void RemoveCubesToMakeAPath(TrackMB track)
    {
        var path = track.PathCreator?.Path;
        if (path == null) return;
        var points = TracksBezierPathCreator.GetTrackPositions(path, MathF.Max(0.1f, track.DeleteCubeSpacing), out var rotations);
        for (int i = 0; i < points.Count; i++)
        {
            var up = Vector3.Transform(Vector3.UnitY, rotations[i]);
            // Hit reads only X and Z of a point, so just the horizontal part of this offset
            // counts.
            float side = track.TrackWidth * track.DeleterSideCoeff;
            Hit(points[i]);
            Hit(points[i] + up * side);
            Hit(points[i] - up * side);
        }
    }

    /// <summary>
    /// Casts down from above the terrain, so the point's own height has no effect. Nothing below,
    /// or something that is not a grid cube, ends the call.
    /// </summary>
    public static void Hit(Vector3 point)
    {
        var from = new Vector3(point.X, Constants.TerrainLength + Constants.TerrainVerticalMargin, point.Z);
        if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, float.PositiveInfinity, layerMask)) return;
        var cube = hit.GameObject.GetComponent<TrackCubeMB>();
        if (cube == null) return;
        var manager = TracksManager.Instance;
        int last = manager.NbCubesSide - 1;
        // Clamping to the last index keeps border cubes inside the grid but repeats cells: a hit
        // at (38, 10) of 39 lists (38, 10) and (38, 11) twice. The null check below lets the
        // repeats pass.
        foreach (var (x, z) in new[] { (cube.x, cube.z), (Math.Min(cube.x + 1, last), cube.z), (cube.x, Math.Min(cube.z + 1, last)), (Math.Min(cube.x + 1, last), Math.Min(cube.z + 1, last)) })
        {
            var go = manager.GetCube(x, z);
            if (go == null || go.IsDestroyed) continue;
            GameObject.DestroyImmediate(go);
            // Emptying the slot makes later samples over the same cell skip it.
            manager.SaveCubeReference(x, z, null);
        }
    }
}

public static class TracksColorer
{
    /// <summary>Red to blue and opaque to transparent across the grid.</summary>
    public static Color GetColorFromGradient(float t)
    {
        // Keeps the colour parts within 0 to 1. A value of 0.25 gives red 0.75, blue 0.25 and
        // alpha 0.75.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(1f - t, 0f, t, 1f - t);
    }

    public static void SetColor(GameObject cube, int x, int z, int nbCubesSide)
    {
        var renderer = cube?.GetComponent<MeshRenderer>();
        if (renderer?.Material != null) renderer.Material.Color = GetColorFromGradient(x / (float)nbCubesSide);
    }

    /// <summary>
    /// Hue follows x and brightness follows z, at full saturation, so the row z = 0 is black.
    /// </summary>
    public static Color GetColorFromHueVariation(int x, int z, int n) => ColorHelpers.FromHsv(x / (float)n * 5.9999f, 1f, z / (float)n);

    public static Color GetGreyScale(int x, int z, int n)
    {
        // Twice n in the divisor keeps the sum below 1: x = z = 38 with n = 39 gives 76 / 78,
        // about 0.97.
        float v = (x + z) / (2f * n);
        Log.Info("value: " + v);
        return new Color(v, v, v, 1f);
    }
}

/// <summary>The checkpoints of a track, in their container's order.</summary>
public sealed class CheckpointsTracker
{
    private readonly List<Transform> checkpoints = new();

    public IReadOnlyList<Transform> Checkpoints => checkpoints;

    /// <summary>
    /// Takes a snapshot of the container's children, replacing the earlier list. Children added
    /// later are missing until the next call, and a null container leaves the list empty.
    /// </summary>
    public void InitCheckpoints(GameObject container)
    {
        checkpoints.Clear();
        if (container != null) checkpoints.AddRange(container.Transform.Children);
    }

    /// <summary>The checkpoint's position; an index out of range is reported and gives the zero vector.</summary>
    public Vector3 GetCheckpointPosition(int i)
    {
        if (i < 0 || i >= checkpoints.Count)
        {
            Log.Error("Index error: " + i + " max: " + (checkpoints.Count - 1));
            return Vector3.Zero;
        }
        return checkpoints[i].Position;
    }
}

/// <summary>Boxes on the track layer with a collider and a coloured material.</summary>
internal static class Shapes
{
    /// <summary>
    /// The last argument swaps the cube mesh for a sphere; the collider stays a unit box that grows
    /// with the object's scale.
    /// </summary>
    public static GameObject Box(string name, Transform parent, Color color, bool cylinder)
    {
        var go = new GameObject(name, parent) { Layer = Constants.TrackLayerId };
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = cylinder ? PrimitiveMeshes.Sphere : PrimitiveMeshes.Cube;
        // Each object gets its own material, so recolouring one cube leaves the others as they
        // are.
        renderer.Material = new Material(ShaderKind.Standard, name) { Color = color };
        go.AddComponent<BoxCollider>().Size = Vector3.One;
        return go;
    }
}
