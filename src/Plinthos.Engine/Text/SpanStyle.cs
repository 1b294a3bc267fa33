using Plinthos.Engine.Rendering;

namespace Plinthos.Engine.Text;

/// <summary>The style of a stretch of text: weight, slant, underline, colour and size from rich-text tags.</summary>
internal readonly record struct SpanStyle(bool Bold, bool Italic, bool Underline, Color? Color, float? Size)
{
    /// <summary>0 normal, 1 bold, 2 italic, 3 bold italic.</summary>
    public int FaceIndex => (Bold ? 1 : 0) + (Italic ? 2 : 0);
}
