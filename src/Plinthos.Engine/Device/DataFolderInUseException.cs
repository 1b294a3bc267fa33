namespace Plinthos.Engine.Device;

/// <summary>Another app runs on the data folder (it holds <see cref="DataFolderLock"/>): this one does not start.</summary>
public sealed class DataFolderInUseException : IOException
{
    /// <summary>The data folder in use.</summary>
    public string Folder { get; }

    public DataFolderInUseException(string folder)
        : base("Plinthos is already running on the data folder '" + folder + "'. This copy does not start, so that the two "
               + "cannot write over each other's work: close the other one first, or start this one with another folder (--data-dir).")
    {
        Folder = folder;
    }
}
