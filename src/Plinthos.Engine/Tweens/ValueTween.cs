namespace Plinthos.Engine.Tweens;

/// <summary>Hands a float going from a start to an end value to a setter.</summary>
public sealed class ValueTween : Tween
{
    private readonly float from;
    private readonly float to;
    private readonly Action<float> setter;

    public ValueTween(float from, float to, float duration, Action<float> setter) : base(duration)
    {
        this.from = from;
        this.to = to;
        this.setter = setter;
    }

    protected override void Apply(float progress) => setter?.Invoke(from + (to - from) * progress);
}
