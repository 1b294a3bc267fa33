namespace Plinthos.UI;

/// <summary>
/// The interface's base measures, in canvas units: the screen builders build with them and the panels that lay
/// themselves out at run time (the message box) measure with them.
/// </summary>
public static class UiMeasures
{
    /// <summary>The side of a touch button (a tenth of the 720-unit smaller side of the canvas).</summary>
    public const float ButtonSide = 72f;
    /// <summary>Space between two buttons: a tenth of the side is the minimum; a sixth reads calmer in lists.</summary>
    public const float ButtonGap = 12f;
    /// <summary>Inner padding of a card: half a button side.</summary>
    public const float Padding = ButtonSide * 0.5f;
}
