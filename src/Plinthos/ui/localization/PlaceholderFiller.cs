using System.Text;

namespace Plinthos.UI.Localization;

/// <summary>
/// Fills the places "{0}" to "{8}" of a localised template. The template is read once from left to
/// right and only its own places are filled, so a parameter that itself contains "{1}" (a user's
/// file name, a category typed by hand) is shown exactly as given.
/// </summary>
public static class PlaceholderFiller
{
    /// <summary>The highest place a template may hold.</summary>
    public const int MaxPlace = 8;

    /// <summary>
    /// The template with every "{n}" (n from 0 to 8) replaced by parameter n; a parameter that is not
    /// given or is null counts as empty. Other braces stay as they are.
    /// </summary>
    public static string Fill(string template, params string[] parameters)
    {
        if (string.IsNullOrEmpty(template)) return template ?? "";
        StringBuilder result = null;
        int copiedUpTo = 0;
        for (int i = 0; i + 2 < template.Length; i++)
        {
            if (template[i] != '{' || template[i + 2] != '}') continue;
            int place = template[i + 1] - '0';
            if (place < 0 || place > MaxPlace) continue;
            result ??= new StringBuilder(template.Length + 32);
            result.Append(template, copiedUpTo, i - copiedUpTo);
            if (parameters != null && place < parameters.Length && parameters[place] != null) result.Append(parameters[place]);
            copiedUpTo = i + 3;
            i += 2;
        }
        if (result == null) return template;
        result.Append(template, copiedUpTo, template.Length - copiedUpTo);
        return result.ToString();
    }
}
