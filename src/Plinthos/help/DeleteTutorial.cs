/*
 * Sets only its level type; everything else comes unchanged from Tutorial.
 */
namespace Plinthos.Help;

/// <summary>Deleting elements.</summary>
public sealed class DeleteTutorial : Tutorial
{
    public DeleteTutorial() => LevelType = LevelType.DeleteTutorial;
}
