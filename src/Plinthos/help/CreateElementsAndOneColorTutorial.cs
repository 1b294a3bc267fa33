/*
 * Sets its level type and supplies two button names, adding no objectives itself.
 */
namespace Plinthos.Help;

/// <summary>Creating elements of one colour.</summary>
public sealed class CreateElementsAndOneColorTutorial : Tutorial
{
    public CreateElementsAndOneColorTutorial() => LevelType = LevelType.CreateElementsAndOneColorTutorial;

    /// <summary>
    /// Each call builds a new list.
    /// </summary>
    public override List<string> GetSpecificButtons() => new() { "ColorParameterButtonB", "ColorParameterButtonR" };
}
