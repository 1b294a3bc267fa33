namespace Plinthos.Play;

/// <summary>Walking: the limbs swing between ±50 degrees, a range that follows the speed.</summary>
public sealed class WalkAnim : Anim
{
    public const float LegRotationWalkMinAngle = -50f;
    public const float LegRotationWalkMaxAngle = 50f;

    public override CounterUpDown CreateCounter() => new(100, 50, true, LegRotationWalkMinAngle, LegRotationWalkMaxAngle, 1f, false, true);
}
