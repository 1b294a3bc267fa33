using System.Globalization;

namespace Plinthos.Core;

/// <summary>
/// Tolerant float comparisons, signs and caps, rounding to a step (halves to even), the next step in a
/// direction, and the parsing of numbers the user types (a point or a comma as the decimal mark).
/// </summary>
public static class FloatHelpers
{
    /// <summary>|a - b| below the precision.</summary>
    public static bool Equals(float a, float b, float precision) => MathF.Abs(a - b) < precision;

    /// <summary>|a| below the precision.</summary>
    public static bool IsNull(float a, float precision) => MathF.Abs(a) < precision;

    public static bool IsDifferent(float a, float b, float precision) => !Equals(a, b, precision);

    /// <summary>1 for a value within 0.001 of zero, else the value: a safe divisor.</summary>
    public static float Return1If0(float value) => MathF.Abs(value) < 0.001f ? 1f : value;

    /// <summary>1 for zero and above, -1 below.</summary>
    public static float ToSign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>The value limited to the cap in absolute value, keeping its sign.</summary>
    public static float CapValue(float value, float cap) => MathF.Abs(value) > cap ? ToSign(value) * cap : value;

    /// <summary>False when neither coordinate moved by 0.001 or more.</summary>
    public static bool GetHasChanged(float x, float y, float previousX, float previousY) =>
        !(MathF.Abs(x - previousX) < 0.001f && MathF.Abs(y - previousY) < 0.001f);

    /// <summary>
    /// yMax for a negative dot product; otherwise x mapped linearly from [xMin, xMax] onto [yMin, yMax],
    /// held at yMin below the range and at yMax above it.
    /// </summary>
    public static float CappedProportionalValueFunc2(float dot, float x, float xMin, float xMax, float yMin, float yMax)
    {
        if (dot < 0f) return yMax;
        if (x < xMin) return yMin;
        if (x > xMax) return yMax;
        return yMin + (x - xMin) / (xMax - xMin) * (yMax - yMin);
    }

    /// <summary>The nearest multiple of <paramref name="ratio"/>; exactly half a step goes to the even multiple.</summary>
    public static float Round(float input, float ratio)
    {
        float q = input / ratio;
        return MathF.Round(q, MidpointRounding.ToEven) * ratio;
    }

    /// <summary>
    /// The next step value in the sign's direction: a value already on a step (within 0.0001) moves a
    /// whole step; a value between steps goes to the nearest step on that side.
    /// </summary>
    public static float ComputeValueTowardStepRatio(float value, float sign, float stepRatio)
    {
        float r = Round(value, stepRatio);
        if (MathF.Abs(value - r) < 0.0001f) return value + sign * stepRatio;
        if (sign >= 1f) return value < r ? r : r + stepRatio;
        return r < value ? r : r - stepRatio;
    }

    /// <summary>
    /// Parses a typed number: commas count as the decimal point; only digits and one decimal point are
    /// accepted (no sign, blanks or exponent). False and 0 otherwise.
    /// </summary>
    public static bool TryParse(string text, out float result)
    {
        result = 0f;
        if (string.IsNullOrEmpty(text)) return false;
        var normalised = text.Replace(',', '.');
        if (float.TryParse(normalised, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
        {
            result = value;
            return true;
        }
        return false;
    }

    /// <summary>
    /// <see cref="TryParse"/> of a number shown in the device's number format: its decimal separator, whatever it
    /// is, counts as the decimal point too, so a value the interface wrote reads back.
    /// </summary>
    public static bool TryParseShown(string text, out float result)
    {
        string separator = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
        if (!string.IsNullOrEmpty(text) && separator != "." && separator != ",") text = text.Replace(separator, ".");
        return TryParse(text, out result);
    }

    /// <summary>Raises an out-of-range error for 0.</summary>
    public static void ThrowIfNull(int value, string extraInfo)
    {
        if (value != 0) return;
        throw new ArgumentOutOfRangeException(nameof(value), "value should not be 0. value: '" + value + "' " + "extraInfo: '" + extraInfo + "'");
    }

    /// <summary>Raises an out-of-range error for a value within 0.00001 of zero.</summary>
    public static void ThrowIfNull(float value, string extraInfo)
    {
        if (MathF.Abs(value) >= 0.00001f) return;
        throw new ArgumentOutOfRangeException(nameof(value),
            "value is should not be 0. value: '" + value.ToString(CultureInfo.CurrentCulture) + "' " + extraInfo);
    }

    /// <summary>The digits after the device's decimal separator in the value's default text, or empty text.</summary>
    public static string GetDecimalAsString(float input)
    {
        var text = input.ToString(CultureInfo.CurrentCulture);
        int index = text.IndexOf(TextHelpers.DecimalSeparator);
        return index < 0 ? "" : text.Substring(index + 1);
    }

    /// <summary>The digit at 1-based position <paramref name="index"/>, 0 when the text is shorter or the character is no digit.</summary>
    public static int GetDecimalOnIndiceFromDecimalPart(string digits, int index)
    {
        if (index < 1) throw new ArgumentOutOfRangeException(nameof(index), "index should be 1 or more: " + index);
        if (digits == null || digits.Length < index) return 0;
        char c = digits[index - 1];
        return c >= '0' && c <= '9' ? c - '0' : 0;
    }
}
