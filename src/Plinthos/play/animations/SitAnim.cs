namespace Plinthos.Play;

/// <summary>Sitting: the legs go between -90 and 0 degrees, a fixed range.</summary>
public sealed class SitAnim : Anim
{
    public const float legRotationSitMinAngle = -90f;
    public const float legRotationSitMaxAngle = 0f;

    public override CounterUpDown CreateCounter() => new(100, 100, true, legRotationSitMinAngle, legRotationSitMaxAngle, 1f, false, false);
}
