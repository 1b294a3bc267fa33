namespace Plinthos.Core;

/// <summary>Removes the leading article of a category name ("A dog" gives "dog"), in the languages whose names carry one.</summary>
public static class PronounsRemover
{
    // Tried in this order; the first that begins the text and is followed by a space wins.
    private static readonly string[] Articles =
    {
        "A", "An", "Some", "Un", "Une", "Le", "La", "Les", "Des", "Du", "De la", "Ein", "Eine", "Un", "Una", "Otra", "Algo de", "Um", "Uma", "Del",
    };

    /// <summary>The text without its first article and the space after it; a text that starts with none comes back unchanged.</summary>
    public static string RemovePronoun(string source)
    {
        if (string.IsNullOrEmpty(source)) return source;
        foreach (var article in Articles)
        {
            if (source.Length > article.Length && source[article.Length] == ' ' && source.StartsWith(article, StringComparison.Ordinal))
                return source.Substring(article.Length + 1);
        }
        return source;
    }
}
