using System.Globalization;

namespace Plinthos.Core;

/// <summary>Shows values such as 1.4999 or 0.5001, left over by float arithmetic, as the round value they stand for.</summary>
public static class FloatRounder
{
    /// <summary>The value rounded to 0.0001, then nudged by 0.0001 when its fourth decimal is a 9 or a 1; with its text.</summary>
    public static float RoundIfAlmostRound(float value, out string text)
    {
        float r = FloatHelpers.Round(MathF.Abs(value), 0.0001f);
        int d = FloatHelpers.GetDecimalOnIndiceFromDecimalPart(FloatHelpers.GetDecimalAsString(r), 4);
        if (d == 9) r = FloatHelpers.Round(r + 0.0001f, 0.0001f);
        else if (d == 1) r = FloatHelpers.Round(r - 0.0001f, 0.0001f);
        // The nearest float to the four-decimal number, so that its shortest text is that number (-6.8081, not the
        // -6.8080997 that the multiplication back from steps leaves).
        r = float.Parse(r.ToString("0.####", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        // Zero keeps its plain text rather than "-0".
        if (value < 0f && r != 0f) r = -r;
        text = r.ToString(CultureInfo.CurrentCulture);
        return r;
    }

    /// <summary>The text itself, or, when it reads as a number in the device's format, that number almost-rounded.</summary>
    public static void RoundIfAlmostRound(string input, out string text)
    {
        text = input;
        if (float.TryParse(input, NumberStyles.Float, CultureInfo.CurrentCulture, out var value)) RoundIfAlmostRound(value, out text);
    }
}
