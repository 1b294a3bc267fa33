using Plinthos.Engine.Core;

namespace Plinthos.Files;

/// <summary>Deleting files.</summary>
public static class DeleteFileManager
{
    /// <summary>Deletes the file; false (silently) when there is none, false with an error line when the deletion fails.</summary>
    public static bool DeleteFile(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("File '" + path + "' could not be deleted. " + e);
            return false;
        }
    }
}
