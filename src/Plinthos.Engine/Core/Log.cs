using System.Diagnostics;

namespace Plinthos.Engine.Core;

/// <summary>
/// The platform log: every line goes to the listeners (the local log file, the remote reporter, tests)
/// and to standard error when echoing is on.
/// </summary>
public static class Log
{
    /// <summary>Receives message, stack trace and kind of every line.</summary>
    public delegate void Listener(string message, string stackTrace, LogType type);

    private static readonly AppStatic<List<Listener>> listenersSlot = AppStatic<List<Listener>>.PerApp(() => new());
    private static List<Listener> listeners => listenersSlot.Value;

    /// <summary>Lines are also written to standard error (the desktop program switches it on).</summary>
    public static bool EchoToConsole { get; set; }

    /// <summary>The most recent lines, kept for tests and diagnostics (capped).</summary>
    private static readonly AppStatic<List<(string Message, LogType Type)>> recentSlot = AppStatic<List<(string Message, LogType Type)>>.PerApp(() => new());
    public static List<(string Message, LogType Type)> Recent => recentSlot.Value;

    private const int MaxRecent = 2000;

    public static void AddListener(Listener listener) => listeners.Add(listener);
    public static void RemoveListener(Listener listener) => listeners.Remove(listener);

    public static void Info(string message) => Write(message, LogType.Log, null);
    public static void Warning(string message) => Write(message, LogType.Warning, null);
    public static void Error(string message) => Write(message, LogType.Error, null);
    public static void Assert(bool condition, string message)
    {
        if (!condition) Write(message, LogType.Assert, null);
    }

    public static void Exception(System.Exception ex) =>
        Write(ex.GetType().Name + ": " + ex.Message, LogType.Exception, ex.StackTrace ?? "");

    /// <summary>Errors recorded in <see cref="Recent"/> (errors, assertions and exceptions).</summary>
    public static IEnumerable<string> Errors =>
        Recent.Where(r => r.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(r => r.Message);

    private static void Write(string message, LogType type, string stack)
    {
        stack ??= type is LogType.Error or LogType.Assert ? new StackTrace(2, false).ToString() : "";
        if (Recent.Count >= MaxRecent) Recent.RemoveRange(0, MaxRecent / 2);
        Recent.Add((message, type));
        if (EchoToConsole) Console.Error.WriteLine($"[{type}] {message}");
        // A listener that logs must not recurse forever, nor break the caller.
        foreach (var l in listeners.ToArray())
        {
            try { l(message, stack, type); }
            catch (System.Exception e) { if (EchoToConsole) Console.Error.WriteLine("log listener failed: " + e.Message); }
        }
    }
}
