namespace Plinthos.Help;

/// <summary>Free creation: no tutorial, the level the app starts with.</summary>
public sealed class FreeCreationLevel : Level
{
    public FreeCreationLevel() => LevelType = LevelType.FreeCreationLevel;
}
