namespace Plinthos.Engine.Text;

/// <summary>Where text sits in its box: vertical position (upper, middle, lower) and horizontal (left, centre, right).</summary>
public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
