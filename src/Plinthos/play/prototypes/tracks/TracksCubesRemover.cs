using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.Tools.Creation;

using Plinthos.Parameters.Shapes;
namespace Plinthos.Play.Prototypes;

/// <summary>Carves the track's path out of the cube grid: the cubes under the curve and under both its sides go.</summary>
public sealed class TracksCubesRemover
{
    /// <summary>The track layer alone.</summary>
    public const int layerMask = 524288;

    public const string ProbeName = "DeleterHelper";

    private static readonly AppStatic<TracksCubesRemover> instanceSlot = new();
    private static TracksCubesRemover instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TracksCubesRemover Instance => instance ??= new TracksCubesRemover();

    private TracksCubesRemover() => CreationLog.Singleton(this);

    private Transform probe;

    public void RemoveCubesToMakeAPath(Transform trackTransform)
    {
        var track = trackTransform?.GameObject.GetComponent<TrackMB>() ?? TracksGenerator.Instance.TrackMB;
        if (track == null) return;
        probe = GOPooler.Instance.GetEmptyObject(ProbeName, Constants.UIButtonsLayerId).Transform;
        var points = TracksBezierPathCreator.Instance.GetTrackPositions(MathF.Max(TracksBezierPathCreator.minSpacing, track.DeleteCubeSpacing), out var rotations);
        float side = track.TrackWidth * track.DeleterSideCoeff;
        for (int i = 0; i < points.Count; i++)
        {
            HitAt(points[i], rotations[i], 0f);
            HitAt(points[i], rotations[i], side);
            HitAt(points[i], rotations[i], -side);
        }
        GameObject.DestroyImmediate(probe.GameObject);
        probe = null;
    }

    // The probe stands on the curve's point, turned like it, and steps sideways (along its up axis) by the offset.
    private void HitAt(Vector3 point, Quaternion rotation, float sideOffset)
    {
        probe.Rotation = rotation;
        probe.Position = point;
        if (sideOffset != 0f) probe.Translate(new Vector3(0f, sideOffset, 0f), Space.Self);
        Hit(probe.Position);
    }

    /// <summary>The cube straight under the point goes, with its neighbours at x + 1, z + 1 and both (clamped to the grid).</summary>
    public static void Hit(Vector3 point)
    {
        var from = new Vector3(point.X, Constants.TerrainLength + Constants.TerrainVerticalMargin, point.Z);
        if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, float.PositiveInfinity, layerMask)) return;
        var cube = hit.GameObject.GetComponent<TrackCubeMB>();
        if (cube == null) return;
        var manager = TracksManager.Instance;
        int last = manager.NbCubesSide - 1;
        RemoveCube(manager, cube.x, cube.z);
        RemoveCube(manager, Math.Min(cube.x + 1, last), cube.z);
        RemoveCube(manager, cube.x, Math.Min(cube.z + 1, last));
        RemoveCube(manager, Math.Min(cube.x + 1, last), Math.Min(cube.z + 1, last));
    }

    private static void RemoveCube(TracksManager manager, int x, int z)
    {
        var go = manager.GetCube(x, z);
        if (go == null || go.IsDestroyed) return;
        GameObject.DestroyImmediate(go);
        manager.SaveCubeReference(x, z, null);
    }
}
