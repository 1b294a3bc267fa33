namespace Plinthos.Parameters;

/// <summary>The Fix choice and its button "FixKinematicButton".</summary>
public sealed class FixKinematic : Kinematic
{
    public FixKinematic() : base(KinematicType.Fix, "FixKinematicButton") { }
}
