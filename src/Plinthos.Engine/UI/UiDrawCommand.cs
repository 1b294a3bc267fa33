using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Engine.UI;

/// <summary>
/// One immediate-mode drawing, in interface space (pixels from the top-left, y down), with the
/// interface matrix already applied: the corners go top-left, top-right, bottom-right, bottom-left
/// of the rectangle that was asked for.
/// </summary>
public readonly struct UiDrawCommand
{
    public UiDrawKind Kind { get; init; }
    public Vector2 TopLeft { get; init; }
    public Vector2 TopRight { get; init; }
    public Vector2 BottomRight { get; init; }
    public Vector2 BottomLeft { get; init; }
    /// <summary>Colour, the tint already applied.</summary>
    public Color Color { get; init; }
    /// <summary>The texture of a <see cref="UiDrawKind.Texture"/> command (null draws white).</summary>
    public Texture2D Texture { get; init; }
    /// <summary>The part of the texture, in texture coordinates: fractions from its bottom-left (x, y, width, height).</summary>
    public Rect Uv { get; init; }
    /// <summary>Corner radius of rounded kinds, in pixels.</summary>
    public float Radius { get; init; }
    /// <summary>Line width of a frame, in pixels.</summary>
    public float Thickness { get; init; }
}
