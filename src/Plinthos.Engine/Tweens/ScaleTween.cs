using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tweens;

/// <summary>Scales a transform's local scale from its value at the first tick to a target.</summary>
public sealed class ScaleTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 target;
    private Vector3 from;

    public ScaleTween(Transform transform, Vector3 target, float duration) : base(duration)
    {
        this.transform = transform;
        this.target = target;
    }

    public override bool IsTargetGone => transform == null || transform.GameObject == null || transform.GameObject.IsDestroyed;

    protected override void Start() => from = transform.LocalScale;

    protected override void Apply(float progress) => transform.LocalScale = from + (target - from) * progress;
}
