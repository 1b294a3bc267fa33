using Plinthos.Engine.Core;

namespace Plinthos.Help;

/// <summary>A vertical turn around the creation; never met (the level system is not used).</summary>
public sealed class CameraVRotationObjective : Objective
{
    public CameraVRotationObjective() => Information = "Rotate around the object vertically.";

    public override bool CheckSuccess()
    {
        Log.Info("CameraHRotationObjective - CheckSuccess");
        return false;
    }
}
