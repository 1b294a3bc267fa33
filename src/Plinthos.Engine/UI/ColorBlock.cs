using Plinthos.Engine.Rendering;

namespace Plinthos.Engine.UI;

/// <summary>The tints a button lays over its graphic in each state, times <see cref="ColorMultiplier"/>.</summary>
public struct ColorBlock
{
    public Color Normal;
    public Color Highlighted;
    public Color Pressed;
    public Color Selected;
    public Color Disabled;
    public float ColorMultiplier;

    /// <summary>White at rest, a touch lighter under the mouse, darker by a fifth when pressed, grey 0.53 when disabled.</summary>
    public static ColorBlock Default => new()
    {
        Normal = Color.White,
        Highlighted = new Color(0.96f, 0.96f, 0.96f, 1),
        Pressed = new Color(0.8f, 0.8f, 0.8f, 1),
        Selected = new Color(0.96f, 0.96f, 0.96f, 1),
        Disabled = new Color(0.53f, 0.53f, 0.53f, 1),
        ColorMultiplier = 1,
    };
}
