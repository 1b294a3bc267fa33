namespace Plinthos.Engine.Core;

/// <summary>The kind of a line written to the platform log.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
