namespace Plinthos.Help;

/// <summary>Turning around the creation: a horizontal, then a vertical turn.</summary>
public sealed class CameraTutorial : Tutorial
{
    public CameraTutorial()
    {
        LevelType = LevelType.CameraTutorial;
        Objectives.Add(new CameraHRotationObjective());
        Objectives.Add(new CameraVRotationObjective());
    }

    public override List<string> GetSpecificButtons() => new() { Finder.NoButton };
}
