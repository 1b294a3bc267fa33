using Plinthos.Engine.Core;

namespace Plinthos.Services.Logging;

/// <summary>The remote-report switches and ignore list, and the filter that decides what is reported.</summary>
public sealed class LogsManager
{
    private static readonly AppStatic<LogsManager> instanceSlot = new();
    private static LogsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static LogsManager Instance => instance ??= new LogsManager();

    private LogsManager() => CreationLog.Singleton(this);

    public Logs Logs { get; } = new();

    /// <summary>Where reports go; null (the default) keeps them off whatever the switches say.</summary>
    public ErrorReportSettings Settings { get; set; }

    /// <summary>Posts the reports; null uses HTTPS.</summary>
    public IErrorReportSender Sender { get; set; }

    /// <summary>The local log file's writer, registered first with the platform log at start-up.</summary>
    public ExceptionLogger FileLogger { get; private set; }

    /// <summary>Makes the local log file's writer for <paramref name="logPath"/> and registers it with the platform log.</summary>
    public void StartFileLog(string logPath)
    {
        if (fileListener != null) Log.RemoveListener(fileListener);
        FileLogger = new ExceptionLogger(logPath);
        fileListener = FileLogger.HandlePlatformLog;
        Log.AddListener(fileListener);
    }

    private Log.Listener fileListener;

    /// <summary>Texts whose presence in a message keeps it from being reported; blank entries match nothing.</summary>
    public string[] ignoredStrings = { "" };

    /// <summary>Replaces the ignore list with <paramref name="ignoredString"/> split at every ";" (empty pieces kept).</summary>
    public void Init(string ignoredString)
    {
        ignoredStrings = string.IsNullOrWhiteSpace(ignoredString) ? new[] { "" } : ignoredString.Split(';');
    }

    /// <summary>
    /// Sets the switches from the remote configuration's values; <paramref name="valueOf"/> answers null for a
    /// key the configuration does not hold, which then takes its default.
    /// </summary>
    public void ApplyRemoteConfiguration(Func<string, string> valueOf)
    {
        string ignored = valueOf("IgnoredLogs") ?? "";
        Logs.IgnoredLogs = ignored;
        Init(ignored);
        Logs.UseAssertLogs = Flag(valueOf, "UseAssertLogs", true);
        Logs.UseExceptionLogs = Flag(valueOf, "UseExceptionLogs", true);
        Logs.UseErrorLogs = Flag(valueOf, "UseErrorLogs", true);
        Logs.UseWarningLogs = Flag(valueOf, "UseWarningLogs", false);
        Logs.UseInfoLogs = Flag(valueOf, "UseInfoLogs", false);
        Logs.UseLoggly = Flag(valueOf, "UseLoggly", true);
    }

    private static bool Flag(Func<string, string> valueOf, string key, bool fallback)
    {
        var text = valueOf(key);
        return text != null && bool.TryParse(text.Trim(), out var value) ? value : fallback;
    }

    /// <summary>True when a message of this kind and text is not reported.</summary>
    public bool ShouldSkip(string logString, LogType type)
    {
        if (type == LogType.Log) return true;
        bool on = type switch
        {
            LogType.Error => Logs.UseErrorLogs,
            LogType.Assert => Logs.UseAssertLogs,
            LogType.Warning => Logs.UseWarningLogs,
            LogType.Exception => Logs.UseExceptionLogs,
            _ => false,
        };
        if (!on) return true;
        logString ??= "";
        foreach (var ignored in ignoredStrings)
        {
            if (!string.IsNullOrWhiteSpace(ignored) && logString.Contains(ignored, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
