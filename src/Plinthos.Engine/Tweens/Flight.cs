using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tweens;

/// <summary>
/// A thrown object: its world position goes from a start point to a target over a duration of scaled
/// game seconds, advanced by each frame's time, rising along the way by up to <see cref="ArcHeight"/>
/// (world units, along +Y) at mid-flight. It lands exactly on the target, where its end action runs.
/// </summary>
public sealed class Flight : Tween
{
    private readonly Transform transform;
    private readonly Vector3 start;

    public Flight(Transform transform, Vector3 start, Vector3 target, float duration, float arcHeight = 0f) : base(duration)
    {
        this.transform = transform;
        this.start = start;
        Target = target;
        ArcHeight = arcHeight;
    }

    /// <summary>The landing point, world space.</summary>
    public Vector3 Target { get; }

    /// <summary>Height of the arc above the straight path at mid-flight, world units.</summary>
    public float ArcHeight { get; }

    public Transform Transform => transform;

    public override bool IsTargetGone => transform == null || transform.GameObject == null || transform.GameObject.IsDestroyed;

    protected override void Start() => transform.Position = start;

    protected override void Apply(float progress)
    {
        var p = start + (Target - start) * progress;
        if (progress is > 0f and < 1f) p.Y += ArcHeight * 4f * progress * (1f - progress);
        transform.Position = progress >= 1f ? Target : p;
    }
}
