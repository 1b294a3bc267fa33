using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Files.Pictures;
using Plinthos.Model;

namespace Plinthos.Menus;

/// <summary>Copies a creation or a built-in model into a new user creation of the next free name, with its pictures.</summary>
public static class DuplicateHelper
{
    /// <summary>The copy and its pictures; false, with nothing written, when the source cannot be read or the copy cannot be written.</summary>
    public static bool DuplicateFiles(string sourceFilename, bool isModel, out string filename, out SavedData savedData)
    {
        filename = CreationFileNamesAccessor.GetAvailableCreationName(sourceFilename);
        if (!DuplicateDataFileSetNewNameAndUID(sourceFilename, isModel, filename, out savedData)) return false;
        PicturesDuplicator.DuplicateImages(isModel, sourceFilename, filename);
        return true;
    }

    /// <summary>Reads the source, gives the copy a new identity, the new name and today's dates, and writes it into the creations folder.</summary>
    public static bool DuplicateDataFileSetNewNameAndUID(string sourceFilename, bool isModel, string newFileName, out SavedData duplicatedSavedData)
    {
        duplicatedSavedData = null;
        DataLoader.Instance.LoadSavedDataFromFilePath(sourceFilename, isModel, out string path, out var code, out var source);
        if (code != LoadingReturnedCode.Success)
        {
            Log.Info("Issue during duplicate for '" + path + "'");
            return false;
        }
        if (source == null)
        {
            Log.Error("Unexpected savedData is null for '" + path + "'");
            return false;
        }
        var copy = source.Clone();
        copy.SetNewGuid();
        copy.FileName = newFileName;
        copy.CreationName = newFileName;
        copy.CreationDate = copy.LastModificationDate = Engine.Device.Clock.Now;
        if (DataSaver.Instance.ExportDataToFile(newFileName, copy).Length == 0) return false;
        duplicatedSavedData = copy;
        return true;
    }
}
