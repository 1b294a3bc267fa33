using System.Globalization;
using System.Numerics;

namespace Plinthos.Core;

/// <summary>Text forms of vectors used by every log message of the system, in the device's number format.</summary>
public static class GraphicObjectsToString
{
    /// <summary>"( x, y, z)": one blank after the opening parenthesis, none before the closing one.</summary>
    public static string VectorToString(Vector3 vector, string format, bool useExtraPrecisionNear0) =>
        "( " + Convert(vector.X, format, useExtraPrecisionNear0) + ", " + Convert(vector.Y, format, useExtraPrecisionNear0) + ", "
        + Convert(vector.Z, format, useExtraPrecisionNear0) + ")";

    /// <summary>The value with the format; small values (0.2 or less) use "0.000m" when extra precision is asked.</summary>
    public static string Convert(float value, string format, bool useExtraPrecisionNear0)
    {
        var pattern = useExtraPrecisionNear0 && value <= 0.2f ? "0.000m" : format;
        return WithoutNegativeZero(Rounded(value, pattern).ToString(pattern, CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// The value rounded to the pattern's decimals, halves away from zero. A value within float noise of a half
    /// counts as the half: 0.125 reached through a few sums reads 0.12499999 or 0.12500001, and would otherwise
    /// show 0.12m or 0.13m depending on the path it took.
    /// </summary>
    public static double Rounded(float value, string pattern)
    {
        int point = pattern.IndexOf('.');
        int decimals = 0;
        if (point >= 0)
            for (int i = point + 1; i < pattern.Length && (pattern[i] == '0' || pattern[i] == '#'); i++) decimals++;
        double scale = Math.Pow(10, decimals);
        double scaled = value * scale;
        double floor = Math.Floor(scaled);
        // A float carries about seven significant digits; a few of its last steps are noise.
        double noise = Math.Abs(scaled) * 4e-6 + 1e-9;
        if (Math.Abs(scaled - floor - 0.5) <= noise) scaled = floor + 0.5;
        return Math.Round(scaled, MidpointRounding.AwayFromZero) / scale;
    }

    /// <summary>A value that shows as zero is shown without a minus sign ("-0.00m" becomes "0.00m").</summary>
    public static string WithoutNegativeZero(string text)
    {
        string minus = CultureInfo.CurrentCulture.NumberFormat.NegativeSign;
        if (!text.StartsWith(minus, StringComparison.Ordinal)) return text;
        foreach (char c in text)
            if (c >= '1' && c <= '9') return text;
        return text.Substring(minus.Length);
    }
}
