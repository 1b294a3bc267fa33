using Plinthos.Engine.Core;

namespace Plinthos.Files;

/// <summary>The version of the creation being loaded, set before each read.</summary>
public static class FileVersionSetter
{
    private static readonly AppStatic<FileVersion> currentFileVersion = new(FileVersion.V00009);

    public static FileVersion CurrentFileVersion { get => currentFileVersion.Value; set => currentFileVersion.Value = value; }

    public static void SetFileVersion(string filename, string path, bool isModel) =>
        CurrentFileVersion = FileVersionManager.GetFileVersion(filename, path, isModel);
}
