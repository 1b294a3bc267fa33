using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;

namespace Plinthos.Play.Prototypes;

/// <summary>Clears and builds the track along a new curve and puts the car back at its start.</summary>
public sealed class TracksGenerator
{
    private static readonly AppStatic<TracksGenerator> instanceSlot = new();
    private static TracksGenerator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TracksGenerator Instance => instance ??= new TracksGenerator();

    /// <summary>The editor's track object; the frame connects it at each app start, else the scene's first track is taken.</summary>
    public static readonly AppStatic<Func<Transform>> TrackTransformSource = new(() => null);

    private TracksGenerator()
    {
        CreationLog.Singleton(this);
        TrackTransform = TrackTransformSource.Value() ?? SceneGraph.Current?.FindObjectsOfType<TrackMB>(true).FirstOrDefault()?.Transform;
        TrackMB = TrackTransform?.GameObject.GetComponent<TrackMB>();
    }

    public Transform TrackTransform { get; }

    public TrackMB TrackMB { get; }

    public void GenerateTrack()
    {
        Log.Info("GenerateTrack");
        ClearTrack();
        BuildTrack();
        ResetCar();
        Log.Info("Track Generated");
    }

    /// <summary>Destroys the track's children on the track layer at once; only a track named "Track01" is cleared.</summary>
    public void ClearTrack()
    {
        if (TrackTransform == null || TrackTransform.GameObject.Name != TrackMB.TrackName)
        {
            Log.Error("Unexpected track name");
            return;
        }
        foreach (var child in TrackTransform.Children.ToList())
            if (child.GameObject.Layer == Constants.TrackLayerId) GameObject.DestroyImmediate(child.GameObject);
    }

    public void BuildTrack()
    {
        if (TrackTransform == null) return;
        TracksBezierPathCreator.Instance.CreateBezierPath(TrackTransform);
        TracksDecorator.Instance.CreateDecorationsFollowingTheTrack(TrackTransform);
    }

    /// <summary>The car stops, faces along the start of the curve and stands at its start position, lifted a little.</summary>
    public void ResetCar()
    {
        var car = TrackMB?.CarGo;
        if (car == null) return;
        var body = car.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        var rotation = TracksBezierPathCreator.Instance.GetInitialQuaternion();
        if (rotation.HasValue) car.Transform.Rotation = rotation.Value;
        car.Transform.LocalPosition = TrackMB.CarInitialPosition;
        car.Transform.LocalPosition += Vector3.UnitY * TrackMB.CarInitialY;
    }
}
