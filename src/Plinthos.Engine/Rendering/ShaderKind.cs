namespace Plinthos.Engine.Rendering;

/// <summary>The drawing programs a material can ask for.</summary>
public enum ShaderKind
{
    /// <summary>Lit by the directional lights and ambient; colour times texture.</summary>
    Standard = 0,
    /// <summary>As standard, with an outline of the material's outline colour and width around the shape.</summary>
    Outline = 1,
    /// <summary>Lit; the texture tiled and tinted by the colour, or shown in its own colours.</summary>
    TextureAndColor = 2,
    /// <summary>A terrain: four ground pictures blended by the control texture's channels ("_Control", "_Splat0" to "_Splat3").</summary>
    Terrain = 3,
}
