using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Tools.Creation;

namespace Plinthos.Play.Prototypes;

/// <summary>The track's curve: closed, through five random free points of the terrain, and its points at regular steps.</summary>
public sealed class TracksBezierPathCreator
{
    /// <summary>The smallest step along the curve, metres.</summary>
    public const float minSpacing = 0.1f;

    public const int NbSourcePoints = 5;

    private static readonly AppStatic<TracksBezierPathCreator> instanceSlot = new();
    private static TracksBezierPathCreator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TracksBezierPathCreator Instance => instance ??= new TracksBezierPathCreator();

    private TracksBezierPathCreator()
    {
        CreationLog.Singleton(this);
        TrackMB = TracksGenerator.Instance.TrackMB;
    }

    public TrackMB TrackMB { get; }

    /// <summary>The curve made last, or the track's own when none was made here.</summary>
    public BezierPath Path => path ?? TrackMB?.PathCreator?.Path;
    private BezierPath path;

    /// <summary>A closed curve through the source points becomes the curve of the track's path component.</summary>
    public BezierPath CreateBezierPath(Transform trackTransform)
    {
        path = new BezierPath(GetSourcesPoints(trackTransform));
        var creator = trackTransform?.GameObject.GetComponent<TrackMB>()?.PathCreator ?? TrackMB?.PathCreator;
        if (creator == null) Log.Error("Unexpected no path creator on the track");
        else creator.Path = path;
        return path;
    }

    /// <summary>Five random points of the whole terrain, none on another element; a point that cannot be drawn is left out.</summary>
    public List<Vector3> GetSourcesPoints(Transform trackTransform)
    {
        var points = new List<Vector3>();
        for (int i = 0; i < NbSourcePoints; i++)
        {
            if (TerrainPositionHelper.ComputeRandomPositionOnTerrain(World.SceneTerrain.Current, true, out var p)) points.Add(p);
            else Log.Error("Cannot instantiate without a position on the terrain");
        }
        return points;
    }

    /// <summary>Four points around a transform: its position, 60 ahead, 60 ahead and 40 to the right, 40 to the right.</summary>
    public List<Vector3> GetSourcesPoints1(Transform t) => new()
    {
        t.Position, t.Position + t.Forward * 60f, t.Position + t.Forward * 60f + t.Right * 40f, t.Position + t.Right * 40f,
    };

    /// <summary>The points and rotations of the curve at 0, s, 2s, ... below its length, with s at least <see cref="minSpacing"/>.</summary>
    public List<Vector3> GetTrackPositions(float spacing, out List<Quaternion> orientations) => GetTrackPositions(Path, spacing, out orientations);

    public static List<Vector3> GetTrackPositions(BezierPath path, float spacing, out List<Quaternion> orientations)
    {
        float s = MathF.Max(minSpacing, spacing);
        var points = new List<Vector3>();
        orientations = new List<Quaternion>();
        if (path == null) return points;
        for (int i = 0; i * s < path.Length; i++)
        {
            points.Add(path.GetPointAtDistance(i * s));
            orientations.Add(path.GetRotationAtDistance(i * s));
        }
        return points;
    }

    /// <summary>A look from the curve's start toward its point one metre on; none without a curve.</summary>
    public Quaternion? GetInitialQuaternion()
    {
        var p = Path;
        if (p == null || p.Length <= 0f) return null;
        var scratch = ScratchTransformHelper.Instance;
        scratch.InitPosition(p.GetPointAtDistance(0f));
        scratch.LookAt(p.GetPointAtDistance(1f));
        return scratch.GetTransform().Rotation;
    }
}
