using Plinthos.Engine.Rendering;

namespace Plinthos.Core;

/// <summary>A grey of one intensity on all three channels, with a transparency.</summary>
public sealed class GreyColor
{
    public GreyColor(float intensity, float transparency) => Color = new Color(intensity, intensity, intensity, transparency);

    public Color Color { get; }
}
