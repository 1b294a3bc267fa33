using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.UI;

/// <summary>Walks the hue round step by step, for the loading screen's background.</summary>
public sealed class HueColorRainbower
{
    private float hueCount;
    private readonly int maxHue;

    /// <summary>Starts at a random step from 1 to <paramref name="maxHue"/> - 1.</summary>
    public HueColorRainbower(int maxHue)
    {
        this.maxHue = Math.Max(1, maxHue);
        hueCount = EngineRandom.Range(1, this.maxHue);
    }

    /// <summary>The current step.</summary>
    public float HueCount => hueCount;

    /// <summary>Steps in one round.</summary>
    public int MaxHue => maxHue;

    /// <summary>One step further (back to 0 after the last), and the colour of that hue at full saturation and half value.</summary>
    public Color Advance()
    {
        hueCount = hueCount < maxHue ? hueCount + 1 : 0;
        return Current;
    }

    /// <summary>The colour of the current step.</summary>
    public Color Current => ColorHelpers.FromHsv(6f * (hueCount / maxHue), 1f, 0.5f);
}
