using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tweens;

/// <summary>Moves a transform's world position (or local position) from where it is at the first tick to a target.</summary>
public sealed class MoveTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 target;
    private readonly bool local;
    private Vector3 from;

    public MoveTween(Transform transform, Vector3 target, float duration, bool local = false) : base(duration)
    {
        this.transform = transform;
        this.target = target;
        this.local = local;
    }

    public override bool IsTargetGone => transform == null || transform.GameObject == null || transform.GameObject.IsDestroyed;

    protected override void Start() => from = local ? transform.LocalPosition : transform.Position;

    protected override void Apply(float progress)
    {
        var p = from + (target - from) * progress;
        if (local) transform.LocalPosition = p;
        else transform.Position = p;
    }
}
