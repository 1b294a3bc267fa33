/*
 * Defines a tutorial level by its type tag and four interface field names, listed anew on each
 * call.
 */
namespace Plinthos.Help;

/// <summary>Colours and the paint mode.</summary>
public sealed class MultiColorTutorial : Tutorial
{
    public MultiColorTutorial() => LevelType = LevelType.MultiColorTutorial;

    public override List<string> GetSpecificButtons() => new() { "ColorParameterButtonB", "ColorParameterButtonR", "PaintModeButtonB", "PaintModeButtonR" };
}
