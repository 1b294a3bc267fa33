/*
 * Sets its level type; the checking of objectives comes from Tutorial.
 */
namespace Plinthos.Help;

/// <summary>Sizing elements.</summary>
public sealed class SizeTutorial : Tutorial
{
    public SizeTutorial() => LevelType = LevelType.SizeTutorial;
}
