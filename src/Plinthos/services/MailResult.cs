namespace Plinthos.Services;

/// <summary>How sending the creation by mail ended.</summary>
public enum MailResult
{
    Sent = 0,
    /// <summary>No mail settings file, or one without server, sender or recipient.</summary>
    NotConfigured = 1,
    /// <summary>No current creation with a file.</summary>
    NoCreation = 2,
    /// <summary>The creation's file is gone.</summary>
    MissingFile = 3,
    /// <summary>The server answered, and refused (login, sender, recipient or message).</summary>
    Refused = 4,
    /// <summary>The server did not answer in time.</summary>
    TimedOut = 5,
    /// <summary>Anything else: no network, no server, a broken connection.</summary>
    Failed = 6,
}
