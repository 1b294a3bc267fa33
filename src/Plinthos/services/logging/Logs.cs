namespace Plinthos.Services.Logging;

/// <summary>The remote-report switches; all off until the remote configuration sets them.</summary>
public sealed class Logs
{
    public bool UseAssertLogs;
    public bool UseInfoLogs;
    public bool UseWarningLogs;
    public bool UseErrorLogs;
    public bool UseExceptionLogs;
    /// <summary>Kept as received; the ignore list itself lives in <see cref="LogsManager"/>.</summary>
    public string IgnoredLogs;
    /// <summary>Remote reports are on.</summary>
    public bool UseLoggly;
}
