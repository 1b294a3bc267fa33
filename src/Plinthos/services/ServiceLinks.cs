namespace Plinthos.Services;

/// <summary>
/// The outside addresses the services use. Each comes from the remote configuration when it names one, else
/// from its default here; the contest and store defaults are the project's own pages.
/// </summary>
public static class ServiceLinks
{
    public const string DefaultStorePageUrl = "https://plinthos.example.org/";
    public const string DefaultDeveloperEmail = "feedback@plinthos.example.org";
    public const string DefaultImageSearchTemplate = "https://duckduckgo.com/?ia=images&iax=images&q={0}";
    public const string DefaultPhotoTagPageTemplate = "https://plinthos.example.org/contests/tags/{0}";
    public const string DefaultChatInvitationUrl = "https://plinthos.example.org/contests/chat";

    /// <summary>The app's page, given when the app is recommended.</summary>
    public static string StorePageUrl => Https("StorePageUrl", DefaultStorePageUrl);

    /// <summary>Where the feedback mail goes.</summary>
    public static string DeveloperEmail => RemoteConfigLoader.GetString("DeveloperEmail") is { } mail && IsMailAddress(mail) ? mail.Trim() : DefaultDeveloperEmail;

    /// <summary>The image search, {0} for the encoded query.</summary>
    public static string ImageSearchTemplate => Https("ImageSearchUrlTemplate", DefaultImageSearchTemplate);

    /// <summary>The photo-sharing service's tag page, {0} for the hashtag.</summary>
    public static string PhotoTagPageTemplate => Https("LeaderboardPhotoTagUrlTemplate", DefaultPhotoTagPageTemplate);

    /// <summary>The contests' group chat invitation.</summary>
    public static string ChatInvitationUrl => Https("LeaderboardChatInvitationUrl", DefaultChatInvitationUrl);

    // A configured address is taken only when it is an absolute https address.
    private static string Https(string key, string fallback)
    {
        var value = RemoteConfigLoader.GetString(key)?.Trim();
        return value != null && Uri.TryCreate(value.Replace("{0}", "x"), UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps ? value : fallback;
    }

    /// <summary>A plain address of the form name@host, with nothing that would change a mailto link.</summary>
    public static bool IsMailAddress(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        int at = text.IndexOf('@');
        return at > 0 && at == text.LastIndexOf('@') && at < text.Length - 1 && text.IndexOfAny(new[] { '?', '&', ' ', '\n', '\r', ',', ';', '<', '>', '"' }) < 0;
    }
}
