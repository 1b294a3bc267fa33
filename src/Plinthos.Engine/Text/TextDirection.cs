namespace Plinthos.Engine.Text;

/// <summary>The direction a paragraph reads in; stretches of the other direction inside it keep their own (see <see cref="TextService"/>).</summary>
public enum TextDirection
{
    LeftToRight,
    RightToLeft,
}
