namespace Plinthos.Engine.Text;

/// <summary>Text laid out in its box: the size chosen, the lines, and the extent they cover, in pixels.</summary>
public sealed class TextLayout
{
    /// <summary>What was laid out.</summary>
    public TextSettings Settings { get; internal set; }
    /// <summary>The font size used, in units: the asked size, or the one best fit chose.</summary>
    public float FontSize { get; internal set; }
    /// <summary>The font size used, in pixels.</summary>
    public float PixelSize => FontSize * Settings.Scale;
    public IReadOnlyList<TextLine> Lines => lines;
    /// <summary>Widest line, in pixels.</summary>
    public float Width { get; internal set; }
    /// <summary>Height of all the kept lines, in pixels.</summary>
    public float Height { get; internal set; }
    /// <summary>Some lines were dropped because they fell below the box.</summary>
    public bool Truncated { get; internal set; }
    /// <summary>The text lies inside its box without dropping lines.</summary>
    public bool Fits { get; internal set; }
    /// <summary>Lines were broken to fit the width.</summary>
    public bool Wrapped { get; internal set; }
    /// <summary>A word longer than the line was cut between its characters (text without spaces, such as Japanese, breaks anywhere and never counts).</summary>
    public bool SplitWord { get; internal set; }

    internal readonly List<TextLine> lines = new();
}
