using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Scene;
using Plinthos.Files.Pictures;
using Plinthos.UI.Messages;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Files.Configuration;
using Plinthos.UI.Sounds;

namespace Plinthos.Files;

/// <summary>
/// Writes the current creation to its file (save button, save-as, export of the selection, auto-save) and
/// keeps what the rest of the app asks all the time: whether there are unsaved changes, the current file
/// name and whether the user chose it. A save only counts as done once its file is really written.
/// </summary>
public sealed class DataSaver
{
    private static readonly AppStatic<DataSaver> instanceSlot = new();
    private static DataSaver instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static DataSaver Instance => instance ??= new DataSaver();

    /// <summary>Key-value store entry: the day number of the last backup advice.</summary>
    public const string ReminderKey = "ReminderKey";
    /// <summary>Days after the last backup advice before the next one is due.</summary>
    public const int NbDaysReminderPeriod = 17;
    /// <summary>Forces the backup advice at every save (off).</summary>
    public static readonly bool ForceDisplayBackupRecommendationMessage = false;

    private const string CreationExtension = ".qx3";

    private static readonly DateTime referenceDate = new(2020, 1, 1);

    private bool somethingChanged;
    private bool isSavedOnSpecificName;
    private string currentCreationFilename;

    private DataSaver()
    {
        CreationLog.Singleton(this);
        SavedDataGenerator = new SavedDataGenerator();
    }

    // The view target, whose position is saved with the creation.
    private static GameObject TargetGO => Plinthos.CameraControl.TargetManager.Instance.Target?.GameObject;

    /// <summary>Builds the documents this saver writes.</summary>
    public SavedDataGenerator SavedDataGenerator { get; }

    /// <summary>The current file name belongs to the user's own creations.</summary>
    public bool IsSavedOnSpecificName => isSavedOnSpecificName;

    /// <summary>The file name of the current creation as the last save or load received it; null for a new creation.</summary>
    public string CurrentCreationFilename => currentCreationFilename;

    /// <summary>A save is between its start and its report.</summary>
    public bool IsSaving { get; private set; }

    /// <summary>Saves made since the app started (diagnostics).</summary>
    public int SuccessfulSaves { get; private set; }

    // ---- the save button and save-as

    /// <summary>
    /// Saves under the current file name (or the configuration's previous one); the thumbnail is written from
    /// the last captured view only when asked (the save button captures the view just before).
    /// </summary>
    public void SaveCreationFromUIFromSaveButton(ZeroArgumentDelegate executorAfter, bool shouldTakeThumbnail = false)
    {
        if (DataLoader.IsGeneratingWorld)
        {
            Log.Info("Still loading, should not save");
            return;
        }
        string previousName = ConfigurationManager.Instance.GetConfigurationData().PreviousFileName ?? "";
        string name = string.IsNullOrWhiteSpace(currentCreationFilename) ? previousName : currentCreationFilename;
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("Unexpected save with no file name. Should not happen. IsSavedOnSpecificName: " + isSavedOnSpecificName
                + " CurrentCreationFilename: '" + currentCreationFilename + "' previousName: '" + previousName + "'");
            return;
        }
        SaveCreationFromUI(name, executorAfter, shouldTakeThumbnail, isDirectSave: true);
    }

    /// <summary>Save-as from the file-name field: asks before replacing an existing file.</summary>
    public void TrySaveAsCreationFromUIFromSaveAsButton(ZeroArgumentDelegate executorAfter)
    {
        string name = GetFilenameInputText();
        if (name.Length == 0)
        {
            MessagesManager.Instance.AskToEnterFileName();
            return;
        }
        string filename = name + CreationExtension;
        string path = FileNameAndLocationManager.GetFilePathAddExtension(CreationFileNamesAccessor.GetCreationsFolderPath(), filename);
        if (path.Length == 0)
        {
            MessagesManager.Instance.DisplayErrorDuringSavingMessage();
            return;
        }
        if (File.Exists(path)) MessagesManager.Instance.AskIfReallyReplaceExistingFile(executorAfter);
        else ReallySaveAs(name, filename, executorAfter);
    }

    /// <summary>The yes-answer of the replace question: the save-as with the name now in the field.</summary>
    public void ReallySaveAs(ZeroArgumentDelegate executorAfter)
    {
        string name = GetFilenameInputText();
        if (name.Length == 0) return;
        ReallySaveAs(name, name + CreationExtension, executorAfter);
    }

    public void ReallySaveAs(string filenameWithoutExtension, string filenameWithExtension, ZeroArgumentDelegate executorAfter)
    {
        bool exporting = InventoryMB.IsExportMode;
        if (!SaveCreationFromUI(filenameWithExtension, executorAfter, shouldTakeThumbnail: true, isDirectSave: false)) return;
        if (!exporting) CurrentCreationScene.Current?.UpdateCreationNameIfNullOrDefault(filenameWithoutExtension);
    }

    // The save-as field's text, cleaned into a plain file name.
    private static string GetFilenameInputText() => FilenameHelpers.CleanFileName((InventoryFileNameManager.GetFilenameInputText() ?? "").Trim()).Trim();

    // ---- the common road

    /// <summary>
    /// The common save road. Nothing after the write runs when the write fails: the save-error message
    /// shows, the auto-save file and the changed flag stay. True when the creation was saved.
    /// </summary>
    public bool SaveCreationFromUI(string outputFilename, ZeroArgumentDelegate executorAfter, bool shouldTakeThumbnail, bool isDirectSave)
    {
        if (DataLoader.IsGeneratingWorld)
        {
            Log.Info("Still loading, should not save");
            return false;
        }
        IsSaving = true;
        try { return SaveCreationFromUICore(outputFilename, executorAfter, shouldTakeThumbnail, isDirectSave); }
        finally { IsSaving = false; }
    }

    private bool SaveCreationFromUICore(string outputFilename, ZeroArgumentDelegate executorAfter, bool shouldTakeThumbnail, bool isDirectSave)
    {
        MessageBoxNeighbours.HideHelpPanel.Value();
        bool isExporting = InventoryMB.IsExportMode;
        if (!isExporting && !CurrentCreationManager.Instance.IsCurrentCreationAMap())
            CornerPictureLoader.CopyCornerPictureToNewFile(outputFilename);
        PictureInLocalSaver.Instance.CopyBGPictureWithNewName(outputFilename);
        var currentCreation = CurrentCreationScene.Current;
        var chosenCategory = InventoryMB.CurrentSubCategoryForSaving;
        if (!isExporting && !isDirectSave && chosenCategory != CategoryType.Undefined && chosenCategory != CategoryType.Root)
        {
            currentCreation?.SetCategory(chosenCategory);
            CurrentCreationManager.Instance.CurrentCategoryType = chosenCategory;
        }

        if (!SaveConfigurationAndCreationData(outputFilename, isExporting, false, out var savedData))
        {
            MessagesManager.Instance.DisplayErrorDuringSavingMessage();
            return false;
        }
        AutoSaver.Instance.DeleteAutoSavedAndAutoModelFiles();
        Services.CustomEventSender.Instance.SendSaveData(outputFilename, savedData.CreationCategory);
        SuccessfulSaves++;
        if (shouldTakeThumbnail) ScreenShotManager.Instance.ToFileTextureSaver?.ResizeAndSaveToFile(outputFilename);
        SoundsController.Instance.PlayCreationSavedSound();
        EditorState.Screens.InGameMenu?.ClearMenusIfOpen();
        string savedName = savedData.FileName ?? outputFilename;
        string plainName = FilenameHelpers.RemoveTrailing(savedName, CreationExtension);
        // The browser takes the new file in before the saved message closes it.
        creationSavedSlot.Value?.Invoke(plainName, savedData);
        MessagesManager.Instance.SavedSuccessfully(savedName, executorAfter);
        if (isExporting)
        {
            Services.CustomEventSender.Instance.SendModelExported();
            InventoryMB.EndExport();
        }
        return true;
    }

    /// <summary>Raised after a save or an export, before its message, with the saved name (without extension) and the document written.</summary>
    private static readonly AppStatic<Action<string, SavedData>> creationSavedSlot = new();
    public static event Action<string, SavedData> CreationSaved { add => creationSavedSlot.Value += value; remove => creationSavedSlot.Value -= value; }

    /// <summary>
    /// File-name bookkeeping (unless exporting), document generation and writing, then the configuration.
    /// False when the document could not be made or written.
    /// </summary>
    public bool SaveConfigurationAndCreationData(string outputFilename, bool isExporting, bool isAutoSave, out SavedData savedData)
    {
        // The bookkeeping comes first so that the configuration written below holds the new previous file name;
        // a failed write puts the old state back, so nothing claims a file that does not exist.
        var before = (isSavedOnSpecificName, currentCreationFilename, somethingChanged, ConfigurationManager.Instance.Configuration.PreviousFileName);
        if (!isExporting) SetCurrentCreationFilenameAndIsSavedTrue(outputFilename, true);
        if (!SaveCreationData(outputFilename, isExporting, isAutoSave, out savedData))
        {
            if (!isExporting)
            {
                isSavedOnSpecificName = before.isSavedOnSpecificName;
                currentCreationFilename = before.currentCreationFilename;
                somethingChanged = before.somethingChanged;
                ConfigurationManager.Instance.Configuration.PreviousFileName = before.PreviousFileName;
                CurrentCreationScene.Current?.ShowDeleteButton(isSavedOnSpecificName);
            }
            return false;
        }
        EditorState.Screens.MainMenuScene?.InitButtons();
        ConfigurationManager.Instance.SaveConfiguration();
        return true;
    }

    /// <summary>Generates the document and writes it; false when either fails (the writer reports its own failure).</summary>
    public bool SaveCreationData(string outputFilename, bool isExporting, bool isAutoSave, out SavedData savedData)
    {
        if (!SavedDataGenerator.GenerateSavedData(TargetGO, isExporting, isAutoSave, out savedData)) return false;
        savedData.FileName = outputFilename;
        string name = (outputFilename ?? "").Trim();
        if (ExportDataToFile(name, savedData, out string path).Length == 0 || path.Length == 0) return false;
        DeleteLegacyXmlFile(path);
        return true;
    }

    /// <summary>Writes any document as a creation file of the creations folder; the path written, or "" when nothing was written.</summary>
    public string ExportDataToFile(string filename, SavedData savedData) => ExportDataToFile(filename, savedData, out _);

    private string ExportDataToFile(string filename, SavedData savedData, out string path)
    {
        path = GetCreationFilePath(filename);
        if (path.Length == 0) return "";
        if (!FlatBufferCreationsSaver.SaveInFile(savedData, path))
        {
            path = "";
            return "";
        }
        return path;
    }

    /// <summary>
    /// The creation file's path for a name: a trailing ".xml" is cut, ".qx3" added unless the name ends
    /// with it; "" for a name that is not a plain file name.
    /// </summary>
    public static string GetCreationFilePath(string filename)
    {
        string name = filename ?? "";
        if (name.EndsWith(".xml", StringComparison.Ordinal)) name = name.Substring(0, name.Length - 4);
        if (!name.EndsWith(CreationExtension, StringComparison.Ordinal)) name += CreationExtension;
        string folder = CreationFileNamesAccessor.GetCreationsFolderPath();
        return folder.Length == 0 ? "" : FileNameAndLocationManager.Join(folder, name);
    }

    private static void DeleteLegacyXmlFile(string writtenPath)
    {
        string xmlPath = writtenPath.Substring(0, writtenPath.Length - CreationExtension.Length) + ".xml";
        if (!File.Exists(xmlPath)) return;
        Log.Info("Delete " + xmlPath);
        try { File.Delete(xmlPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Error during delete file '" + xmlPath + "'. " + e);
        }
    }

    /// <summary>Reads a creation file, lets the callback change the document, and writes it back.</summary>
    public void UpdateFile(string filename, Action<SavedData> update)
    {
        DataLoader.Instance.LoadSavedDataFromFilePath(filename, false, out _, out var code, out var savedData);
        if (code != LoadingReturnedCode.Success || savedData == null)
        {
            Log.Error("Cannot load '" + filename + "'");
            return;
        }
        update(savedData);
        ExportDataToFile(filename, savedData);
    }

    // ---- the changed flag

    /// <summary>Marks the creation as changed; nothing while everything is re-initialised or a help animation plays.</summary>
    public void SomethingHasChanged()
    {
        if (EditorState.IsRestarting) return;
        SetChanged(true);
    }

    public void ResetSomethingHasChanged() => SetChanged(false);

    /// <summary>The flag follows the auto-save file: changed while it exists.</summary>
    public void SetSomethingHasChangedBasedOnDefaultDataExist() => SetChanged(DataLoader.DefaultDataExist());

    // The help world never marks or clears the user's creation.
    private void SetChanged(bool value)
    {
        if (AnimationPlayer.Instance.isPlaying) return;
        somethingChanged = value;
    }

    /// <summary>Unsaved changes, outside a map build, a load and a user-guided model.</summary>
    public bool HasSomethingChanged() =>
        somethingChanged && !DataLoader.IsGeneratingWorld && !DataLoader.IsLoading && DataLoader.Instance.LoadType != LoadType.LoadFromUserGuidedModel;

    // ---- names

    /// <summary>Forgets the current file: a new creation.</summary>
    public void InitIsSaved()
    {
        isSavedOnSpecificName = false;
        currentCreationFilename = null;
        SetChanged(false);
        CurrentCreationScene.Current?.ShowDeleteButton(false);
    }

    /// <summary>
    /// A user creation's file was deleted (from the browser). When it was the current creation's, the work stays in
    /// the editor but has no file of its own any more: the save button asks for a name again, the next start no
    /// longer takes it for the last creation, and the work counts as unsaved.
    /// </summary>
    public void ForgetDeletedFile(string nameWithoutExtension)
    {
        if (!isSavedOnSpecificName || currentCreationFilename == null
            || FilenameHelpers.RemoveTrailing(currentCreationFilename, CreationExtension) != nameWithoutExtension) return;
        isSavedOnSpecificName = false;
        currentCreationFilename = null;
        var configuration = ConfigurationManager.Instance.Configuration;
        if (FilenameHelpers.RemoveTrailing(configuration.PreviousFileName ?? "", CreationExtension) == nameWithoutExtension)
            configuration.PreviousFileName = "";
        SetChanged(true);
        CurrentCreationScene.Current?.ShowDeleteButton(false);
    }

    /// <summary>
    /// Records a save or a load under a name; the auto-save file's name never becomes the current name, and only
    /// a name of the user's own creations becomes the configuration's previous file name.
    /// </summary>
    public void SetCurrentCreationFilenameAndIsSavedTrue(string filename, bool setSpecificName)
    {
        var configuration = ConfigurationManager.Instance.Configuration;
        if (filename == FileNames.AutoSavedFilename)
        {
            if (setSpecificName && !string.IsNullOrWhiteSpace(configuration.PreviousFileName)) isSavedOnSpecificName = true;
            return;
        }
        currentCreationFilename = filename;
        // A built-in or gift model opened has a file name, but no file of the user's: the save button must not
        // write to it, and the next start must not take it for the user's last creation.
        isSavedOnSpecificName = setSpecificName;
        SetChanged(false);
        CurrentCreationScene.Current?.ShowDeleteButton(isSavedOnSpecificName);
        configuration.PreviousFileName = setSpecificName ? filename : "";
        CurrentCreationManager.Instance.Filename = FilenameHelpers.RemoveTrailing(filename ?? "", CreationExtension);
    }

    // ---- backup reminder

    /// <summary>Whole days from 2020-01-01 to today's local date.</summary>
    public static int NbDaysSinceReferenceDate() => (int)(Clock.Today - referenceDate).TotalDays;

    /// <summary>Advice due on days 18 to 60 after the last one; after a long gap it is put off to the next save.</summary>
    public bool ShouldSendBackupRecommendation()
    {
        if (ForceDisplayBackupRecommendationMessage) return true;
        int days = NbDaysSinceReferenceDate();
        var store = KeyValueStore.Instance;
        int d = days - store.GetInt(ReminderKey);
        if (d >= 61)
        {
            store.SetInt(ReminderKey, days - 18);
            store.Save();
            return false;
        }
        return d > NbDaysReminderPeriod;
    }

    public void UpdateBackUpRecommendationData()
    {
        KeyValueStore.Instance.SetInt(ReminderKey, NbDaysSinceReferenceDate());
        KeyValueStore.Instance.Save();
    }

    // Every command of the history, done, undone or done again, changes the creation.
    private static void OnCommandApplied(Commands.ActionCommandType commandType) => Instance.SomethingHasChanged();

    /// <summary>Points the message boxes and the file store at this saver.</summary>
    public static void Wire()
    {
        Commands.CommandsManager.CommandApplied -= OnCommandApplied;
        Commands.CommandsManager.CommandApplied += OnCommandApplied;
        AppScope.OnReset(() => Commands.CommandsManager.CommandApplied -= OnCommandApplied);
        MessageBoxNeighbours.HasSomethingChanged.Value = () => Instance.HasSomethingChanged();
        MessageBoxNeighbours.SaveCreationFromUIFromSaveButton.Value = after => EditorState.Screens.MainMenuScene.SaveCreationFromUIFromSaveButton(after);
        MessageBoxNeighbours.ReallySaveAs.Value = after => Instance.ReallySaveAs(after);
        MessageBoxNeighbours.DeleteAutoSavedAndAutoModelFiles.Value = () => AutoSaver.Instance.DeleteAutoSavedAndAutoModelFiles();
        MessageBoxNeighbours.ShouldSendBackupRecommendation.Value = () => Instance.ShouldSendBackupRecommendation();
        MessageBoxNeighbours.UpdateBackUpRecommendationData.Value = () => Instance.UpdateBackUpRecommendationData();
        MessageBoxNeighbours.ReallyDeleteFile.Value = CreationFileDeleter.ReallyDeleteFile;
        MessageBoxNeighbours.CloseInventories.Value = () => EditorState.Screens.HideInventories();
        MessageBoxNeighbours.OpenInventoryForOpenWithoutChange.Value = _ => EditorState.Screens.ShowOpenAsSceneWithoutChangeOpen();
        MessageBoxNeighbours.ReallyDeleteFile2.Value = CreationFileDeleter.ReallyDeleteFile2;
        MessageBoxNeighbours.SaveAsFileNameText.Value = () => FilenameHelpers.RemoveTrailing(Instance.CurrentCreationFilename ?? "", CreationExtension);
        CreationFileNeighbours.ShowOutOfMemoryMessage = () => UI.Messages.MessagesManager.Instance.DisplayOutOfMemoryMessage();
        CreationFileNeighbours.ShowOutOfMemoryOrNoAccessMessage = () => UI.Messages.MessagesManager.Instance.DisplayOutOfMemoryOrNoAccessMessage();
        CreationFileNeighbours.SendConfigurationFolderCreationError = () => Services.CustomEventSender.Instance.SendConfigurationFolderCreationError();
        CreationFileNeighbours.SendConfigurationFileSavingError = () => Services.CustomEventSender.Instance.SendConfigurationFileSavingError();
        CreationFileNeighbours.CurrentCreationFilename = () => Instance.CurrentCreationFilename == null
            ? null : FilenameHelpers.RemoveTrailing(Instance.CurrentCreationFilename, CreationExtension);
    }
}
