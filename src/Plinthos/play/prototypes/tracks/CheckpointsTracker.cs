using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Play.Prototypes;

/// <summary>The checkpoints of the track, in their container's order.</summary>
public sealed class CheckpointsTracker
{
    private static readonly AppStatic<CheckpointsTracker> instanceSlot = new();
    private static CheckpointsTracker instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CheckpointsTracker Instance => instance ??= new CheckpointsTracker();

    private CheckpointsTracker() => CreationLog.Singleton(this);

    private readonly List<Transform> checkpoints = new();

    public IReadOnlyList<Transform> Checkpoints => checkpoints;

    /// <summary>The children of the track's checkpoints container, in their order.</summary>
    public void InitCheckpoints() => InitCheckpoints(TracksGenerator.Instance.TrackMB?.CheckpointsContainer);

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
