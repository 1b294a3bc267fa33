using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Core;

/// <summary>
/// Colour comparisons, hue offsets and alpha variants. HSV values here carry the hue in sixths of a turn
/// (0 to 6), saturation and value in 0..1; a colour made from HSV has alpha 1.
/// </summary>
public static class ColorHelpers
{
    /// <summary>The lowest saturation of colours made by hue offset.</summary>
    public const float capS = 0.45f;
    /// <summary>The lowest value of colours made by hue offset.</summary>
    public const float capV = 0.45f;

    private const float Tolerance = 0.0001f;

    /// <summary>r, g and b each within 0.0001 of the other's, and alpha too when asked.</summary>
    public static bool EqualsValues(Color color, Color other, bool checkTransparencyAlso) =>
        MathF.Abs(color.R - other.R) < Tolerance && MathF.Abs(color.G - other.G) < Tolerance && MathF.Abs(color.B - other.B) < Tolerance
        && (!checkTransparencyAlso || MathF.Abs(color.A - other.A) < Tolerance);

    public static bool IsBlack(Color color) => EqualsValues(color, Color.Black, false);

    /// <summary>Black, exactly white, or without saturation: the colours of the palette's left and bottom borders.</summary>
    public static bool IsColorLeftOrBottomBorder(Color color)
    {
        if (IsBlack(color)) return true;
        if (color.R == 1f && color.G == 1f && color.B == 1f && color.A == 1f) return true;
        return MathF.Abs(ToHsv(color).Y) < Tolerance;
    }

    /// <summary>The colour of the opposite hue.</summary>
    public static Color ComputeComplementaryColor(Color color) => GetColorFromHueOffset(ToHsv(color), 0.5f, false);

    /// <summary>
    /// The colour whose hue is <paramref name="offset"/> turns back from the given one, with saturation and value
    /// raised to at least 0.45 (the value then lowered by 0.25 when <paramref name="shouldReduce"/>).
    /// </summary>
    public static Color GetColorFromHueOffset(Vector3 hsv, float offset, bool shouldReduce)
    {
        float degrees = hsv.X * 60f;
        if (degrees < 0f) degrees += 360f;
        float t = FMod(degrees / 360f - offset, 1f);
        if (t < 0f) t += 1f;
        float s = MathF.Max(hsv.Y, capS);
        float v = MathF.Max(hsv.Z, capV);
        if (shouldReduce) v -= 0.25f;
        return FromHsv(6f * t, s, v);
    }

    /// <summary>The remainder with the dividend's sign; 0 for a dividend of 0.</summary>
    public static float FMod(float dividend, float divisor)
    {
        if (dividend == 0f) return 0f;
        float a = MathF.Abs(dividend), b = MathF.Abs(divisor);
        return MathF.Sign(dividend) * (a - b * MathF.Floor(a / b));
    }

    public static Color CreateColorWithMinAlpha(Color color, float alpha) => color.WithAlpha(MathF.Min(alpha, color.A));

    public static Color CreateColorWithDifferentAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    public static float Average(Color color) => (color.R + color.G + color.B) / 3f;

    /// <summary>Gives the object's renderer its own copy of its shared material with that colour.</summary>
    public static void SetColor(GameObject go, Color color)
    {
        if (go == null)
        {
            Log.Error("Unexpected go is null");
            return;
        }
        var renderer = go.GetComponent<MeshRenderer>();
        if (renderer == null)
        {
            Log.Error("Unexpected render is null on: " + go.Name);
            return;
        }
        var material = renderer.Material != null ? new Material(renderer.Material) : new Material(ShaderKind.Standard, go.Name);
        material.Color = color;
        renderer.Material = material;
    }

    // ---- HSV

    /// <summary>Hue in sixths of a turn (0 to 6), saturation and value of an RGB colour.</summary>
    public static Vector3 ToHsv(Color color)
    {
        float r = color.R, g = color.G, b = color.B;
        float max = MathF.Max(r, MathF.Max(g, b));
        float min = MathF.Min(r, MathF.Min(g, b));
        float delta = max - min;
        float h = 0f;
        if (delta > 0f)
        {
            if (max == r) h = (g - b) / delta;
            else if (max == g) h = 2f + (b - r) / delta;
            else h = 4f + (r - g) / delta;
            if (h < 0f) h += 6f;
        }
        float s = max > 0f ? delta / max : 0f;
        return new Vector3(h, s, max);
    }

    /// <summary>The opaque colour of a hue in sixths of a turn, a saturation and a value.</summary>
    public static Color FromHsv(float h, float s, float v)
    {
        h = FMod(h, 6f);
        if (h < 0f) h += 6f;
        int sector = Math.Clamp((int)MathF.Floor(h), 0, 5);
        float f = h - sector;
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p, 1f),
            1 => new Color(q, v, p, 1f),
            2 => new Color(p, v, t, 1f),
            3 => new Color(p, q, v, 1f),
            4 => new Color(t, p, v, 1f),
            _ => new Color(v, p, q, 1f),
        };
    }
}
