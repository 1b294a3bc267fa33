using System.Globalization;
using Plinthos.Engine.Core;

namespace Plinthos.Engine.Device;

/// <summary>The running app as the device sees it: quitting, focus, language, platform, links.</summary>
public static class Application
{
    private static readonly AppStatic<bool> quitRequestedSlot = new();
    private static bool quitRequested { get => quitRequestedSlot.Value; set => quitRequestedSlot.Value = value; }
    private static readonly AppStatic<bool> isFocusedSlot = new(true);
    private static bool isFocused { get => isFocusedSlot.Value; set => isFocusedSlot.Value = value; }
    private static readonly AppStatic<Action<string>> urlOpenerSlot = new();
    private static Action<string> urlOpener { get => urlOpenerSlot.Value; set => urlOpenerSlot.Value = value; }
    private static readonly AppStatic<List<string>> openedUrlsSlot = AppStatic<List<string>>.PerApp(() => new());
    private static List<string> openedUrls => openedUrlsSlot.Value;
    private static readonly AppStatic<Action<string>> clipboardWriterSlot = new();
    private static Action<string> clipboardWriter { get => clipboardWriterSlot.Value; set => clipboardWriterSlot.Value = value; }
    private static readonly AppStatic<string> clipboardTextSlot = new();
    private static string clipboardText { get => clipboardTextSlot.Value; set => clipboardTextSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    /// <summary>The platform name.</summary>
    public const string Platform = "Desktop";

    /// <summary>True once <see cref="Quit"/> was called; the window closes at the end of the frame.</summary>
    public static bool QuitRequested => quitRequested;

    /// <summary>Asks the program to close after the current frame.</summary>
    public static void Quit()
    {
        Track();
        if (!quitRequested) Log.Info("Application quit requested");
        quitRequested = true;
    }

    /// <summary>Whether the window has the keyboard focus (the Desktop program sets it each frame).</summary>
    public static bool IsFocused
    {
        get => isFocused;
        set { Track(); isFocused = value; }
    }

    /// <summary>The device model as far as a desktop can tell.</summary>
    public static string DeviceModel => "Desktop " + Environment.OSVersion.Platform;

    /// <summary>The language of the device's user interface (the current UI culture).</summary>
    public static SystemLanguage SystemLanguage => LanguageOf(CultureInfo.CurrentUICulture);

    /// <summary>The language of a culture; the invariant culture and unlisted languages are <see cref="SystemLanguage.Unknown"/>.</summary>
    public static SystemLanguage LanguageOf(CultureInfo culture)
    {
        if (culture == null) return SystemLanguage.Unknown;
        string name = culture.Name;
        string iso = culture.TwoLetterISOLanguageName;
        if (iso == "zh")
        {
            if (name.Contains("Hant") || name.EndsWith("-TW") || name.EndsWith("-HK") || name.EndsWith("-MO")) return SystemLanguage.ChineseTraditional;
            if (name.Contains("Hans") || name.EndsWith("-CN") || name.EndsWith("-SG")) return SystemLanguage.ChineseSimplified;
            return SystemLanguage.Chinese;
        }
        return iso switch
        {
            "af" => SystemLanguage.Afrikaans, "ar" => SystemLanguage.Arabic, "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian, "bn" => SystemLanguage.Bengali, "bg" => SystemLanguage.Bulgarian,
            "ca" => SystemLanguage.Catalan, "cs" => SystemLanguage.Czech, "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch, "en" => SystemLanguage.English, "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese, "fi" => SystemLanguage.Finnish, "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German, "el" => SystemLanguage.Greek, "he" => SystemLanguage.Hebrew,
            "hi" => SystemLanguage.Hindi, "hu" => SystemLanguage.Hungarian, "is" => SystemLanguage.Icelandic,
            "id" => SystemLanguage.Indonesian, "it" => SystemLanguage.Italian, "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean, "lv" => SystemLanguage.Latvian, "lt" => SystemLanguage.Lithuanian,
            "nb" or "nn" or "no" => SystemLanguage.Norwegian, "fa" => SystemLanguage.Persian, "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese, "ro" => SystemLanguage.Romanian, "ru" => SystemLanguage.Russian,
            "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian, "sk" => SystemLanguage.Slovak, "sl" => SystemLanguage.Slovenian,
            "es" => SystemLanguage.Spanish, "sw" => SystemLanguage.Swahili, "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai, "tr" => SystemLanguage.Turkish, "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>
    /// Opens a link in the user's browser or mail program. Only https and mailto links are accepted;
    /// anything else is refused and logged. Returns whether the link was accepted.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        Track();
        if (!IsAllowedUrl(url))
        {
            Log.Warning("Refused to open the link '" + url + "': only https and mailto links are opened");
            return false;
        }
        Log.Info("Opening link '" + url + "'");
        openedUrls.Add(url);
        if (urlOpener != null)
        {
            try { urlOpener(url); }
            catch (Exception e) { Log.Warning("Could not open the link '" + url + "': " + e.Message); }
        }
        return true;
    }

    /// <summary>
    /// True for a well-formed absolute https link without user name or password, or a mailto link that
    /// attaches nothing (its fields only the recipients, the subject and the body). The text must be the link
    /// alone: no space or control character anywhere, so nothing can be slipped past the opener.
    /// </summary>
    public static bool IsAllowedUrl(string url)
    {
        if (string.IsNullOrEmpty(url)) return false;
        foreach (char c in url)
            if (c <= ' ' || c == '\u007f' || char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return uri.UserInfo.Length == 0 && uri.Host.Length > 0 && url.IndexOf('@', 0, Authority(url)) < 0;
        if (uri.Scheme != Uri.UriSchemeMailto) return false;
        int query = url.IndexOf('?');
        if (query < 0) return true;
        foreach (var field in url.Substring(query + 1).Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int equals = field.IndexOf('=');
            string name = Uri.UnescapeDataString(equals < 0 ? field : field.Substring(0, equals)).Trim().ToLowerInvariant();
            if (name is not ("subject" or "body" or "to" or "cc" or "bcc")) return false;
        }
        return true;
    }

    // The length of "https://authority": where a user name would stand.
    private static int Authority(string url)
    {
        int start = url.IndexOf("//", StringComparison.Ordinal);
        if (start < 0) return 0;
        int end = url.IndexOfAny(new[] { '/', '?', '#' }, start + 2);
        return end < 0 ? url.Length : end;
    }

    /// <summary>Links accepted by <see cref="OpenUrl"/> in this run, in order (tests read them).</summary>
    public static IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>What opens an accepted link; the Desktop program sets it (headless, links are only recorded).</summary>
    public static Action<string> UrlOpener
    {
        get => urlOpener;
        set { Track(); urlOpener = value; }
    }

    /// <summary>Puts a text on the system clipboard (the Desktop program writes it there; headless it is only kept).</summary>
    public static void CopyToClipboard(string text)
    {
        Track();
        clipboardText = text ?? "";
        if (clipboardWriter == null) return;
        try { clipboardWriter(clipboardText); }
        catch (Exception e) { Log.Warning("Could not copy to the clipboard: " + e.Message); }
    }

    /// <summary>The last text copied in this run (tests read it).</summary>
    public static string ClipboardText => clipboardText;

    /// <summary>What writes to the system clipboard; the Desktop program sets it.</summary>
    public static Action<string> ClipboardWriter
    {
        get => clipboardWriter;
        set { Track(); clipboardWriter = value; }
    }

    private static void Track()
    {
        if (tracked) return;
        tracked = true;
        AppScope.OnReset(() =>
        {
            quitRequested = false;
            isFocused = true;
            urlOpener = null;
            openedUrls.Clear();
            clipboardWriter = null;
            clipboardText = null;
            tracked = false;
        });
    }
}
