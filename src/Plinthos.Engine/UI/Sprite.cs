using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Engine.UI;

/// <summary>A picture cut from a texture: the texture, the pixel rectangle used, the pivot (fractions of that rectangle) and pixels per world unit.</summary>
public sealed class Sprite
{
    /// <summary>The texture.</summary>
    public Texture2D Texture { get; }
    /// <summary>The part of the texture, in pixels from its bottom-left.</summary>
    public Rect Rect { get; }
    /// <summary>Pivot as fractions of <see cref="Rect"/>; (0, 0) is the bottom-left.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>A name, for sprites looked up by name in an atlas.</summary>
    public string Name { get; set; } = "";

    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite over a part of a texture.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be positive");
        return new Sprite(texture, rect, pivot, pixelsPerUnit);
    }
}
