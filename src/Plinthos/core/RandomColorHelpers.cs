using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Core;

/// <summary>Random colours and colour variations for generated models, drawn from the app's random source.</summary>
public static class RandomColorHelpers
{
    /// <summary>The kind of thing a colour variation is for.</summary>
    public enum ColorVariationType
    {
        Undefined = 0,
        Character = 1,
        Animal = 2,
        Vegetation = 3,
        Vehicle = 4,
    }

    /// <summary>The highest hue drawn or kept, in sixths of a turn.</summary>
    public const float MaxHue = 5.9999f;

    /// <summary>Three independent channels in [0, 1], opaque.</summary>
    public static Color ComputeRandomColor() =>
        new(EngineRandom.Range(0f, 1f), EngineRandom.Range(0f, 1f), EngineRandom.Range(0f, 1f), 1f);

    /// <summary>One of r, g or b moved up or down by the variation (not clamped), opaque.</summary>
    public static Color ComputeRandomColor(Color source, float variation)
    {
        float signed = EngineRandom.Range(0, 2) == 0 ? variation : -variation;
        var result = source;
        switch (EngineRandom.Range(0, 3))
        {
            case 0: result.R += signed; break;
            case 1: result.G += signed; break;
            default: result.B += signed; break;
        }
        result.A = 1f;
        return result;
    }

    /// <summary>The colour with a hue drawn for its kind; saturation, value and alpha kept.</summary>
    public static Color ComputePartlyRandomColor(Color color, ColorVariationType colorVariationType)
    {
        var hsv = ColorHelpers.ToHsv(color);
        var result = ColorHelpers.FromHsv(GetRandomHue(hsv.X, colorVariationType), hsv.Y, hsv.Z);
        result.A = color.A;
        return result;
    }

    /// <summary>Animals and vegetation keep a hue near their own; everything else takes any hue.</summary>
    public static float GetRandomHue(float h, ColorVariationType colorVariationType) => colorVariationType switch
    {
        ColorVariationType.Animal => WrapHue(h + EngineRandom.Range(-1.25f, 1.25f)),
        ColorVariationType.Vegetation => WrapHue(h + EngineRandom.Range(-0.7f, 0.7f)),
        _ => EngineRandom.Range(0f, MaxHue),
    };

    /// <summary>A shifted hue brought back once into [0, 5.9999].</summary>
    public static float WrapHue(float h)
    {
        if (h < 0f) return h + MaxHue;
        if (h > MaxHue) return h - MaxHue;
        return h;
    }
}
