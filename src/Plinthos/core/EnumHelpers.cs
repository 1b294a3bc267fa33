using System.Globalization;

namespace Plinthos.Core;

/// <summary>Enumeration values in order, and enumeration values read from text.</summary>
public static class EnumHelpers
{
    /// <summary>All values of <typeparamref name="T"/> in ascending order of value.</summary>
    public static List<T> GetValues<T>() where T : struct, Enum =>
        Enum.GetValues<T>().OrderBy(v => Convert.ToInt64(v)).ToList();

    /// <summary>
    /// The value a stored text names: exactly one defined name (letter case as declared) or a defined number,
    /// spaces around it ignored. Unlike the platform's parser, a list of names joined by commas is refused
    /// rather than combined into a third value, and so is a number no value has.
    /// </summary>
    public static bool TryParseExact<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        if (text == null) return false;
        text = text.Trim();
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number))
        {
            var candidate = (T)Enum.ToObject(typeof(T), number);
            if (Convert.ToInt64(candidate, CultureInfo.InvariantCulture) != number || !Enum.IsDefined(candidate)) return false;
            value = candidate;
            return true;
        }
        if (text.Length == 0 || !Enum.IsDefined(typeof(T), text)) return false;
        value = Enum.Parse<T>(text, false);
        return true;
    }
}
