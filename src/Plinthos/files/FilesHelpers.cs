namespace Plinthos.Files;

/// <summary>Small questions about a path.</summary>
public static class FilesHelpers
{
    /// <summary>The extension of the path's file name with its dot; "" when it has none.</summary>
    public static string GetFileExtension(string path)
    {
        string name = FilenameHelpers.LastSegment(path);
        int dot = name.LastIndexOf('.');
        return dot >= 0 ? name.Substring(dot) : "";
    }
}
