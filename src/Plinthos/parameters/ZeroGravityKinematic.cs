namespace Plinthos.Parameters;

/// <summary>The ZeroGravity choice and its button "ZeroGravityKinematicButton".</summary>
public sealed class ZeroGravityKinematic : Kinematic
{
    public ZeroGravityKinematic() : base(KinematicType.ZeroGravity, "ZeroGravityKinematicButton") { }
}
