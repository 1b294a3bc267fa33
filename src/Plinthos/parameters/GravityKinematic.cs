namespace Plinthos.Parameters;

/// <summary>The Gravity choice and its button "GravityKinematicButton".</summary>
public sealed class GravityKinematic : Kinematic
{
    public GravityKinematic() : base(KinematicType.Gravity, "GravityKinematicButton") { }
}
