namespace Plinthos.Engine.Device;

/// <summary>Another app runs on the data folder (it holds <see cref="DataFolderLock"/>): this one does not start.</summary>
public sealed class DataFolderInUseException : IOException
{
    /// <summary>The data folder in use.</summary>
    public string Folder { get; }

    /// <summary>The reason as the window shows it to the user, in the user's language (the message in English by default).</summary>
    public string ShownText { get; init; }

    /// <summary>The line under it that says how to close the window.</summary>
    public string ShownCloseHint { get; init; } = "Press a key or close the window.";

    /// <summary>Whether the shown texts read right to left.</summary>
    public bool ShownRightToLeft { get; init; }

    public DataFolderInUseException(string folder)
        : base("Plinthos is already running on the data folder '" + folder + "'. This copy does not start, so that the two "
               + "cannot write over each other's work: close the other one first, or start this one with another folder (--data-dir).")
    {
        Folder = folder;
        ShownText = Message;
    }
}
