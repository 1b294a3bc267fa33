using Plinthos.Engine.Rendering;

namespace Plinthos.Parameters;

/// <summary>The colour data kept with the editor settings.</summary>
public class ColorParams
{
    public Color Color;

    public ColorParams Clone() => new() { Color = Color };
}
