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
        return WithoutNegativeZero(value.ToString(pattern, CultureInfo.CurrentCulture));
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
