namespace Plinthos.UI;

/// <summary>The side of an in-game button, in screen pixels.</summary>
public sealed class ButtonParams
{
    public float Height;
    public float Width;
}
