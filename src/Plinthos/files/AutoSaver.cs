using Plinthos.Engine.Core;
using Plinthos.Files.Pictures;
using Plinthos.Help;
using Plinthos.Play;

namespace Plinthos.Files;

/// <summary>
/// Protects the work between saves with the auto-save file "Data.qx3": the 60-second timer marks an
/// auto-save as due, and it is written at the next change of tool mode; it is also written when the app
/// loses focus, on pause, for a new creation and before a help animation. Explicit saves delete it.
/// </summary>
public sealed class AutoSaver
{
    private static readonly AppStatic<AutoSaver> instanceSlot = new();
    private static AutoSaver instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AutoSaver Instance => instance ??= new AutoSaver();

    private AutoSaver() => CreationLog.Singleton(this);

    private bool needToSaveBasedOnTiming;

    /// <summary>Whether the timer marked an auto-save as due since the last one.</summary>
    public bool IsAutoSaveDue => needToSaveBasedOnTiming;

    /// <summary>Requests to auto-save if needed since the app started (diagnostics).</summary>
    public int AutoSaveIfNeededRequests { get; private set; }

    /// <summary>Auto-save files written since the app started (diagnostics).</summary>
    public int AutoSavesWritten { get; private set; }

    /// <summary>The timer's call: an auto-save is due; nothing is written here.</summary>
    public void AutoSaveWhenNothingHappening() => needToSaveBasedOnTiming = true;

    /// <summary>
    /// Auto-saves when the creation has unsaved changes and nothing that must not be interrupted runs; with
    /// <paramref name="onlyIfTimeIsRight"/>, only once the timer marked it due.
    /// </summary>
    public void AutoSaveIfNeeded(bool onlyIfTimeIsRight)
    {
        AutoSaveIfNeededRequests++;
        if (ShooterTutorialManager.Instance.IsPlayingGame || ShootersManager.Instance.IsOn) return;
        if (LegsAndArmsManager.Instance.IsTestingAnimation) return;
        if (AnimationPlayer.Instance.isPlaying) return;
        if (onlyIfTimeIsRight && !needToSaveBasedOnTiming) return;
        if (!DataSaver.Instance.HasSomethingChanged()) return;
        AutoSave();
        needToSaveBasedOnTiming = false;
    }

    /// <summary>
    /// The auto-save file holds a creation that could not be reopened and could not be set aside: nothing is
    /// written over it in this run.
    /// </summary>
    public bool KeepsOff { get; set; }

    /// <summary>Writes the whole creation to the auto-save file now; the current name, the changed flag and the thumbnail stay as they are.</summary>
    public void AutoSave()
    {
        if (KeepsOff)
        {
            Log.Warning("The auto-save file holds a creation that could not be reopened; it is not written over");
            return;
        }
        if (DataLoader.IsGeneratingWorld)
        {
            Log.Info("Still loading, should not save");
            return;
        }
        if (!DataSaver.Instance.SaveConfigurationAndCreationData(FileNames.AutoSavedFilename, false, true, out _)) return;
        AutoSavesWritten++;
        CornerPictureLoader.SaveCornerPictureToAutoSavedModelIfAny();
    }

    /// <summary>Deletes the auto-save file and its corner picture, then clears the changed flag; a failed deletion keeps both.</summary>
    public void DeleteAutoSavedAndAutoModelFiles()
    {
        string folder = CreationFileNamesAccessor.GetCreationsFolderPath();
        string path = folder.Length == 0 ? "" : FileNameAndLocationManager.Join(folder, FileNames.AutoSavedFilename);
        try
        {
            if (path.Length > 0 && File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error during delete file '" + path + "'. " + e.Message);
            return;
        }
        CornerPictureLoader.DeleteAutoModelCornerPictureFile();
        DataSaver.Instance.ResetSomethingHasChanged();
    }
}
