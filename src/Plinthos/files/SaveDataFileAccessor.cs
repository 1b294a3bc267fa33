using Plinthos.Engine.Core;

namespace Plinthos.Files;

/// <summary>The guarded XML writer of the configuration file.</summary>
public static class SaveDataFileAccessor
{
    private static readonly AppStatic<bool> cannotSaveErrorSentSlot = new();
    private static bool cannotSaveErrorSent { get => cannotSaveErrorSentSlot.Value; set => cannotSaveErrorSentSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    /// <summary>
    /// Writes the record as XML under the name in the folder (a name holding ".qx3" keeps it, any other gets
    /// ".xml"). A folder that cannot be created, or a failed write, sends its analytics event and is logged
    /// (the write failure once per run); the result tells whether the file was written.
    /// </summary>
    public static bool SaveInXMLFile<T>(T record, string folder, string filename)
    {
        if (!Directory.Exists(folder) && !DirectoriesHelpers.CreateDirectory(folder))
        {
            CreationFileNeighbours.SendConfigurationFolderCreationError();
            Log.Error("Cannot create folder " + folder);
            return false;
        }
        string path = "";
        try
        {
            path = FileNameAndLocationManager.GetFilePathAddExtensionXML(folder, filename);
            if (path.Length == 0) throw new IOException("refused file name '" + filename + "'");
            XMLHelpers.SaveNotesInXMLFile(record, path);
            return true;
        }
        catch (Exception e)
        {
            CreationFileNeighbours.SendConfigurationFileSavingError();
            if (!cannotSaveErrorSent)
            {
                if (!tracked)
                {
                    tracked = true;
                    AppScope.OnReset(() => { cannotSaveErrorSent = false; tracked = false; });
                }
                cannotSaveErrorSent = true;
                Log.Error("Cannot save config file '" + path + "'. " + e);
            }
            return false;
        }
    }
}
