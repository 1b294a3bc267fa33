using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Engine.UI;

/// <summary>
/// A filled rectangle: a colour, or a sprite or texture tinted by the colour, optionally with rounded
/// corners and a soft shadow (the look of buttons and panels).
/// </summary>
public class Image : Graphic
{
    /// <summary>The sprite drawn; null draws <see cref="Texture"/> or the plain colour.</summary>
    public Sprite Sprite { get => sprite; set => UiChanges.Set(ref sprite, value); }
    private Sprite sprite;

    /// <summary>A whole texture drawn when there is no sprite.</summary>
    public Texture2D Texture { get => texture; set => UiChanges.Set(ref texture, value); }
    private Texture2D texture;

    /// <summary>The part of the texture shown, in fractions (x, y from the bottom-left, width, height).</summary>
    public Rect UvRect { get => uvRect; set => UiChanges.Set(ref uvRect, value); }
    private Rect uvRect = new(0, 0, 1, 1);

    /// <summary>The texture drawn: the sprite's, else <see cref="Texture"/>.</summary>
    public Texture2D MainTexture => Sprite?.Texture ?? Texture;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get => preserveAspect; set => UiChanges.Set(ref preserveAspect, value); }
    private bool preserveAspect;

    /// <summary>Draws the rectangle with rounded corners.</summary>
    public bool RoundedCorners { get => roundedCorners; set => UiChanges.Set(ref roundedCorners, value); }
    private bool roundedCorners;

    /// <summary>Corner radius in canvas units; 0 with <see cref="RoundedCorners"/> takes a fifth of the shorter side (a button's).</summary>
    public float CornerRadius { get => cornerRadius; set => UiChanges.Set(ref cornerRadius, value); }
    private float cornerRadius;

    /// <summary>Draws a soft shadow under the rectangle (panels and message boxes).</summary>
    public bool Shadow { get => shadow; set => UiChanges.Set(ref shadow, value); }
    private bool shadow;

    /// <summary>The corner radius for a rectangle of this size, in canvas units (0 when the corners are square).</summary>
    public float EffectiveCornerRadius(Vector2 size)
    {
        if (!RoundedCorners) return 0;
        float shorter = MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y));
        float r = CornerRadius > 0 ? CornerRadius : shorter / 5f;
        return MathF.Min(r, shorter / 2f);
    }
}
