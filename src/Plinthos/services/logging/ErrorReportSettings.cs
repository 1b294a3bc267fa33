using System.Text.RegularExpressions;

namespace Plinthos.Services.Logging;

/// <summary>
/// Where remote error reports go. Reports are off unless both the collector's address and its account
/// token are given (the app's settings, never the source). The address must be an https address
/// without query or fragment; the token must be an identifier of five hyphen-separated hexadecimal
/// groups (8-4-4-4-12), so it cannot change the path it is put into.
/// </summary>
public sealed partial class ErrorReportSettings
{
    /// <summary>Environment variable naming the collector's https address.</summary>
    public const string EndpointVariable = "PLINTHOS_ERROR_REPORT_ENDPOINT";
    /// <summary>Environment variable holding the collector's account token.</summary>
    public const string TokenVariable = "PLINTHOS_ERROR_REPORT_TOKEN";
    /// <summary>The tag word sent with every report: the engine platform.</summary>
    public const string DefaultTag = "desktop";

    private ErrorReportSettings(Uri inputUri) => InputUri = inputUri;

    /// <summary>The full address reports are posted to.</summary>
    public Uri InputUri { get; }

    [GeneratedRegex("^[0-9a-fA-F]{8}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{12}$")]
    private static partial Regex TokenPattern();

    [GeneratedRegex("^[A-Za-z0-9_-]{1,32}$")]
    private static partial Regex TagPattern();

    /// <summary>
    /// The settings for an address, a token and a tag word; null when either of the first two is missing
    /// (reports off, <paramref name="problem"/> null) or when one is malformed (reports off, the problem told).
    /// </summary>
    public static ErrorReportSettings From(string endpoint, string token, string tag, out string problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(endpoint) || string.IsNullOrWhiteSpace(token)) return null;
        token = token.Trim();
        tag = string.IsNullOrWhiteSpace(tag) ? DefaultTag : tag.Trim();
        if (!Uri.TryCreate(endpoint.Trim(), UriKind.Absolute, out var root) || root.Scheme != Uri.UriSchemeHttps
            || !string.IsNullOrEmpty(root.Query) || !string.IsNullOrEmpty(root.Fragment) || !string.IsNullOrEmpty(root.UserInfo))
        {
            problem = "Remote error reports are off: the collector's address must be an https address without query, fragment or user name.";
            return null;
        }
        if (!TokenPattern().IsMatch(token))
        {
            problem = "Remote error reports are off: the collector's token is not an identifier of the form 8-4-4-4-12 hexadecimal digits.";
            return null;
        }
        if (!TagPattern().IsMatch(tag))
        {
            problem = "Remote error reports are off: the tag word may hold only letters, digits, '-' and '_'.";
            return null;
        }
        var path = root.AbsolutePath.TrimEnd('/') + "/inputs/" + token + "/tag/" + tag;
        return new ErrorReportSettings(new UriBuilder(root) { Path = path }.Uri);
    }
}
