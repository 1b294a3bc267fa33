namespace Plinthos.Help;

/// <summary>A level of the small level system: whether it is a tutorial, and the fields it adds to the interface.</summary>
public class Level
{
    public bool IsTutorial;
    public LevelType LevelType;

    /// <summary>The interface field names the level adds; none by default.</summary>
    public virtual List<string> GetSpecificButtons() => new();

    /// <summary>No effect.</summary>
    public void AddSpecificButtons() { }
}
