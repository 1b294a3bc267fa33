using Plinthos.Engine.Rendering;

namespace Plinthos.Files.Pictures;

/// <summary>The background's colour as the creation keeps it.</summary>
public sealed class BackgroundParameters
{
    public Color Color;
}
