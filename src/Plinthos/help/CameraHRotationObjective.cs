namespace Plinthos.Help;

/// <summary>A full horizontal turn around the creation; never met (the level system is not used).</summary>
public sealed class CameraHRotationObjective : Objective
{
    public CameraHRotationObjective() => Information = "Make a full rotation around the object horizontally by dragging left or right.";

    public override bool CheckSuccess() => false;
}
