namespace Plinthos.Engine.Text;

/// <summary>Writing direction handed to the shaper; lines are laid out in this direction without further language rules.</summary>
public enum TextDirection
{
    LeftToRight,
    RightToLeft,
}
