namespace Plinthos.Services.Logging;

/// <summary>Replaces the user's home folder in log text with "~", so file paths do not carry the user's name.</summary>
public static class HomeFolderScrubber
{
    /// <summary>The home folder of this user, or null when it is unknown or the root.</summary>
    public static string HomeFolder()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) return null;
        home = home.TrimEnd('/', '\\');
        return home.Length < 2 ? null : home;
    }

    public static string Scrub(string text, string homeFolder)
    {
        if (string.IsNullOrEmpty(text) || homeFolder == null) return text ?? "";
        return text.Replace(homeFolder, "~", StringComparison.Ordinal);
    }
}
