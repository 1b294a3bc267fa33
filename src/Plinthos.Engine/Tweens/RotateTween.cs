using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tweens;

/// <summary>
/// Turns a transform by Euler angles (degrees, Z then X then Y) added to its local rotation at the first
/// tick, so that a turn of 180 degrees or more keeps its sense.
/// </summary>
public sealed class RotateTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 byEulerDegrees;
    private Quaternion from;

    public RotateTween(Transform transform, Vector3 byEulerDegrees, float duration) : base(duration)
    {
        this.transform = transform;
        this.byEulerDegrees = byEulerDegrees;
    }

    public override bool IsTargetGone => transform == null || transform.GameObject == null || transform.GameObject.IsDestroyed;

    protected override void Start() => from = transform.LocalRotation;

    protected override void Apply(float progress) =>
        transform.LocalRotation = Quaternion.Normalize(from * Mathematics.QuaternionX.Euler(byEulerDegrees * progress));
}
