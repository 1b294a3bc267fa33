namespace Plinthos.Engine.Rendering;

/// <summary>How a material's alpha is used when drawing.</summary>
public enum RenderMode
{
    /// <summary>Alpha ignored; writes depth.</summary>
    Opaque = 0,
    /// <summary>Pixels below the alpha cut-off are dropped; the rest are opaque and write depth.</summary>
    Cutout = 1,
    /// <summary>Blended by alpha over what is behind, no depth write; drawn after opaque geometry, far to near.</summary>
    Fade = 2,
    /// <summary>Premultiplied blending (colour already scaled by alpha), no depth write; drawn with the faded ones.</summary>
    Transparent = 3,
}
