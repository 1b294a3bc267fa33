using System.Text.Json;

namespace Plinthos.Services;

/// <summary>
/// How the creation mail is sent, read from "Mail.json" in the data folder: "server", "port" (587),
/// "security" ("starttls", "ssl", or "none" for a server on this machine only), "user", "from", "to", and the
/// password from the variable <see cref="PasswordVariable"/> or, when the file can be read by its owner only,
/// from "password". Nothing of it is ever logged.
/// </summary>
public sealed class MailSettings
{
    public const string FileName = "Mail.json";
    public const string PasswordVariable = "PLINTHOS_SMTP_PASSWORD";
    public const int DefaultPort = 587;
    /// <summary>The largest settings file read: the settings take a few hundred bytes.</summary>
    public const long MaxFileBytes = 64 * 1024;

    public string Server { get; init; }
    public int Port { get; init; } = DefaultPort;
    public string Security { get; init; } = "starttls";
    public string User { get; init; }
    public string Password { get; init; }
    public string From { get; init; }
    public string To { get; init; }

    /// <summary>Whether a plain connection is allowed: only to this machine.</summary>
    public bool AllowsPlainConnection => Security == "none" && IsLoopback(Server);

    /// <summary>
    /// The settings of the data folder, or null with the reason (no file, a damaged file, a field missing, a
    /// password in a file others can read).
    /// </summary>
    public static MailSettings Read(string dataFolder, Func<string, string> environment, out string problem)
    {
        string path = Path.Combine(dataFolder, FileName);
        problem = null;
        try
        {
            var bytes = Engine.Device.DataFiles.ReadBounded(path, MaxFileBytes, out var unread);
            if (bytes == null) { problem = unread == null ? "no mail settings" : "the mail settings are not read: " + unread; return null; }
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            string Text(string name) => root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()?.Trim() : null;
            int port = root.TryGetProperty("port", out var p) && p.TryGetInt32(out var n) && n > 0 && n < 65536 ? n : DefaultPort;
            string password = environment(PasswordVariable);
            string filePassword = Text("password");
            if (string.IsNullOrEmpty(password) && !string.IsNullOrEmpty(filePassword))
            {
                if (!OnlyOwnerCanRead(path)) { problem = "the mail settings hold a password but others can read the file"; return null; }
                password = filePassword;
            }
            var settings = new MailSettings
            {
                Server = Text("server"), Port = port, Security = (Text("security") ?? "starttls").ToLowerInvariant(),
                User = Text("user"), Password = password, From = Text("from"), To = Text("to"),
            };
            if (string.IsNullOrEmpty(settings.Server) || !ServiceLinks.IsMailAddress(settings.From) || !ServiceLinks.IsMailAddress(settings.To))
            {
                problem = "the mail settings lack the server, the sender or the recipient";
                return null;
            }
            if (settings.Security is not ("starttls" or "ssl" or "none") || (settings.Security == "none" && !IsLoopback(settings.Server)))
            {
                problem = "the mail settings ask for a connection without encryption to another machine";
                return null;
            }
            return settings;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            problem = "the mail settings cannot be read: " + e.Message;
            return null;
        }
    }

    private static bool OnlyOwnerCanRead(string path)
    {
        if (OperatingSystem.IsWindows()) return true;
        var mode = File.GetUnixFileMode(path);
        return (mode & (UnixFileMode.GroupRead | UnixFileMode.OtherRead | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) == 0;
    }

    private static bool IsLoopback(string host) =>
        host == "localhost" || (System.Net.IPAddress.TryParse(host, out var address) && System.Net.IPAddress.IsLoopback(address));
}
