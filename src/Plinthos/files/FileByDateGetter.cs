namespace Plinthos.Files;

/// <summary>The most recently written file of the creations folder.</summary>
public static class FileByDateGetter
{
    /// <summary>The path of the file of the creations folder with the latest write time (ties: the first listed); "" when the folder is missing or empty.</summary>
    public static string GetMostRecentCreationFile()
    {
        string folder = CreationFileNamesAccessor.GetCreationsFolderPath();
        if (folder.Length == 0 || !Directory.Exists(folder)) return "";
        string best = "";
        var bestDate = DateTime.MinValue;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                var date = File.GetLastWriteTime(file);
                if (best.Length == 0 || date > bestDate)
                {
                    best = file;
                    bestDate = date;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Core.Log.Warning("GetMostRecentCreationFile: cannot list '" + folder + "'. " + e.Message);
        }
        return best;
    }
}
