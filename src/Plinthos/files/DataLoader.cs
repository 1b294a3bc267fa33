using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Files.Pictures;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.Files.Configuration;
using Plinthos.Play;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Files;

/// <summary>
/// Opens a creation: reads the file or built-in model, upgrades old data, rebuilds the scene from the
/// records and brings the interface in line with it. Also imports a creation into the current one and
/// opens the auto-saved or previous creation at start-up. A read that fails leaves the current creation
/// exactly as it was and tells the user.
/// </summary>
public sealed partial class DataLoader
{
    private static readonly AppStatic<bool> isGeneratingWorld = new(false);
    private static readonly AppStatic<bool> isLoading = new(false);
    private static readonly AppStatic<LoadType> currentLoadType = new(LoadType.Undefined);

    /// <summary>A map is being built over several frames; saving and auto-saving are refused meanwhile.</summary>
    public static bool IsGeneratingWorld { get => isGeneratingWorld.Value; set => isGeneratingWorld.Value = value; }

    /// <summary>A load is between its start and its end.</summary>
    public static bool IsLoading { get => isLoading.Value; private set => isLoading.Value = value; }

    /// <summary>The load type of the last <see cref="LoadDataFromFilename"/>.</summary>
    public static LoadType CurrentLoadType { get => currentLoadType.Value; private set => currentLoadType.Value = value; }

    /// <summary>Why the current load happens.</summary>
    public LoadType LoadType { get; set; } = LoadType.Undefined;

    public bool IsLoadingUserGuide => LoadType == LoadType.LoadFromUserGuidedModel;

    /// <summary>The next creation opened through <see cref="LoadDataFromUI"/> comes from the built-in models.</summary>
    public bool CreationSourceIsReward { get; set; } = true;

    /// <summary>The file-access kind of the load now running.</summary>
    public FileAccessSceneType CurrentFileAccessSceneType { get; private set; }

    /// <summary>Loads that ended in the failure report since the app started (diagnostics).</summary>
    public int FailedLoads { get; private set; }

    private static bool IsImporting => EditorState.Screens.LastFileAccessSceneType == FileAccessSceneType.Import;

    // ---- start-up

    /// <summary>
    /// The previous run's creation: the auto-save file when there is one (then marked as changed), else the
    /// configuration's previous file. False when there is nothing to open or it cannot be opened, and when the
    /// previous start failed with it open (<see cref="StartUpOpeningGuard"/>).
    /// </summary>
    public bool LoadDefaultData(LoadType loadType)
    {
        LoadType = loadType;
        string name;
        bool fromAutoSave = false;
        if (DefaultDataExist())
        {
            name = FileNames.AutoSavedFilename;
            fromAutoSave = true;
        }
        else
        {
            name = ConfigurationManager.Instance.GetConfigurationData().PreviousFileName;
            if (string.IsNullOrWhiteSpace(name) || !PreviousCreationFileExists(name)) return false;
        }
        string path = DataSaver.GetCreationFilePath(name);
        if (path.Length > 0 && StartUpOpeningGuard.Refuses(path, out bool justFailed))
        {
            if (justFailed)
            {
                // The refused work must outlive the auto-saves of the creation that starts in its place. A creation
                // saved under its own name already stands among the user's creations; the auto-save file is moved there.
                string keptAt = path;
                if (fromAutoSave && KeepRefusedAutoSave(path, out string keptName))
                {
                    RefusedAtStart = keptName;
                    keptAt = DataSaver.GetCreationFilePath(keptName + FileNames.CreationFileExtension);
                }
                else RefusedAtStart = ShownName(path, name);
                RefusedKeptAmongCreations = keptAt != path || !fromAutoSave;
                Log.Warning("The creation that could not be reopened is kept at '" + keptAt + "'");
            }
            return false;
        }
        if (path.Length > 0) StartUpOpeningGuard.Arm(path);
        bool loaded = LoadDataFromFilename(name, false, loadType, FileAccessSceneType.OpenUserCreation, out _);
        if (!loaded) StartUpOpeningGuard.Disarm();
        if (loaded && fromAutoSave) DataSaver.Instance.SomethingHasChanged();
        return loaded;
    }

    /// <summary>
    /// The creation the start-up left closed because the previous start failed while it was open (the user is told);
    /// null otherwise.
    /// </summary>
    public string RefusedAtStart { get; private set; }

    /// <summary>
    /// Whether <see cref="RefusedAtStart"/> stands among the user's creations under that name, where the browser lists
    /// it and opens it; false when the refused auto-save could not be moved there (it stays where the auto-save
    /// was, and no auto-save of this run writes over it).
    /// </summary>
    public bool RefusedKeptAmongCreations { get; private set; }

    /// <summary>
    /// Moves the refused auto-save file among the user's creations, under the creation's own name (or the next
    /// free one), where the browser lists it and the auto-save cannot write over it. False when it could not be
    /// moved: the auto-save then stays off for this run, so the file is not written over either.
    /// </summary>
    private static bool KeepRefusedAutoSave(string path, out string keptName)
    {
        keptName = null;
        string own = FilenameHelpers.RemoveTrailing(ShownName(path, FileNames.AutoSavedFilename), FileNames.CreationFileExtension);
        if (InventoryFileNameManager.CheckName(own, out string wanted) != InventoryFileNameManager.NameCheck.Ok
            || CreationFileNamesAccessor.GetAllModelsNames().Contains(wanted, StringComparer.OrdinalIgnoreCase))
            wanted = "";
        string candidate = wanted.Length > 0 && !File.Exists(DataSaver.GetCreationFilePath(wanted + FileNames.CreationFileExtension))
            ? wanted : CreationFileNamesAccessor.GetAvailableCreationName(wanted);
        string target = DataSaver.GetCreationFilePath(candidate + FileNames.CreationFileExtension);
        try
        {
            if (target.Length == 0) throw new IOException("no place for '" + candidate + "' in the creations folder");
            File.Move(path, target, false);
            Engine.Device.FolderFlush.Flush(Path.GetDirectoryName(target));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The creation that could not be reopened stays at '" + path + "', and is not auto-saved over: " + e.Message);
            AutoSaver.Instance.KeepsOff = true;
            return false;
        }
        StartUpOpeningGuard.Moved(path, target);
        keptName = candidate;
        return true;
    }

    // The name the user knows a creation file by: the creation's own name (the auto-save file has no name of its
    // own), else the file's. Reading the file is safe; only building it failed.
    private static string ShownName(string path, string fileName)
    {
        if (FromFlatDataCreationGetter.Instance.LoadCreationFromPath(path, out var document) == LoadingReturnedCode.Success
            && !string.IsNullOrWhiteSpace(document?.CreationName))
            return document.CreationName.Trim();
        return FilenameHelpers.RemoveTrailing(fileName, ".qx3");
    }

    /// <summary>
    /// The previous creation is there to open: as a binary file, or only as the old XML file the reader
    /// falls back to.
    /// </summary>
    private static bool PreviousCreationFileExists(string name)
    {
        string path = DataSaver.GetCreationFilePath(name);
        if (path.Length == 0) return false;
        return File.Exists(path) || File.Exists(path.Substring(0, path.Length - FileNames.CreationFileExtension.Length) + ".xml");
    }

    /// <summary>The auto-save file exists in the creations folder.</summary>
    public static bool DefaultDataExist()
    {
        string folder = CreationFileNamesAccessor.GetCreationsFolderPath();
        if (folder.Length == 0) return false;
        string path = FileNameAndLocationManager.Join(folder, FileNames.AutoSavedFilename);
        return path.Length > 0 && File.Exists(path);
    }

    // ---- opening

    /// <summary>Opens a creation chosen in the interface; false when it could not be opened.</summary>
    public bool LoadDataFromUI(string filename, LoadType loadType, FileAccessSceneType fileAccessSceneType, out SavedData savedData)
    {
        LoadType = loadType;
        // A guide model goes into the user-guide store; the guide then prepares itself on it.
        bool forGuide = fileAccessSceneType is FileAccessSceneType.NewCreationUsingUserGuide or FileAccessSceneType.OpenUserGuideModel;
        if (forGuide)
        {
            Help.UserGuideManager.Instance.isUserGuideUsed = true;
            Help.Guide.ModelAutoBuilder.IsUpdatingUserGuide = true;
        }
        if (!LoadDataFromFilename(filename, CreationSourceIsReward, loadType, fileAccessSceneType, out savedData))
        {
            // A failed load leaves the creation's own store active and no guide half-prepared.
            if (forGuide)
            {
                Help.Guide.ModelAutoBuilder.IsUpdatingUserGuide = false;
                Help.UserGuideManager.Instance.isUserGuideUsed = Help.UserGuideManager.HasGuideElements && Help.UserGuideManager.Instance.isUserGuideUsed;
            }
            return false;
        }
        ParameterSelector.Instance.ReleaseParameter();
        return true;
    }

    /// <summary>
    /// Loads a built-in model into the user-guide store for a guide in progress in the creation just opened. Only
    /// the guide's elements change: the creation's name, category, camera, lights, background and history stay as
    /// the creation's own load left them, and so does this loader's state.
    /// </summary>
    public bool LoadUserGuideModel(string modelName)
    {
        var loadType = LoadType;
        var currentLoadType = CurrentLoadType;
        var kind = CurrentFileAccessSceneType;
        bool sourceIsReward = CreationSourceIsReward;
        var fileVersion = FileVersionSetter.CurrentFileVersion;
        try
        {
            LoadType = LoadType.LoadFromUserGuidedModel;
            CreationSourceIsReward = true;
            Help.Guide.ModelAutoBuilder.IsUpdatingUserGuide = true;
            // On success the guide store stays active: the guide sorts its model and then switches back.
            bool loaded = LoadDataFromFilename(modelName, true, LoadType.LoadFromUserGuidedModel, FileAccessSceneType.OpenUserGuideModel, out _);
            if (!loaded) Help.Guide.ModelAutoBuilder.IsUpdatingUserGuide = false;
            return loaded;
        }
        finally
        {
            LoadType = loadType;
            CurrentLoadType = currentLoadType;
            CurrentFileAccessSceneType = kind;
            CreationSourceIsReward = sourceIsReward;
            FileVersionSetter.CurrentFileVersion = fileVersion;
        }
    }

    /// <summary>Reads the creation and, when the read succeeded, replaces the current creation with it.</summary>
    public bool LoadDataFromFilename(string filename, bool fromModels, LoadType loadType, FileAccessSceneType fileAccessSceneType, out SavedData savedData)
    {
        CurrentLoadType = loadType;
        CurrentFileAccessSceneType = fileAccessSceneType;
        LoadSavedDataFromFilePath(filename, fromModels, out string path, out var code, out savedData);
        bool reinitEverything = fileAccessSceneType != FileAccessSceneType.OpenUserGuideModel;
        return PrepareDataAndLoadUIBasedOnLoadingReturnedCode(filename, fromModels, path, code, savedData, reinitEverything);
    }

    /// <summary>Reads a creation file (or a built-in model) into a document, with the reader's code; logs every failure.</summary>
    public void LoadSavedDataFromFilePath(string filename, bool fromModels, out string path, out LoadingReturnedCode code, out SavedData savedData)
    {
        path = "";
        savedData = null;
        if (string.IsNullOrWhiteSpace(filename))
        {
            code = LoadingReturnedCode.FileNotFound;
            Log.Error("Loading error. loadingDataReturnedCode: " + code + " dataFilename: '" + filename + "' shouldLoadFromModels: '" + fromModels + "' dataPath: ''");
            return;
        }
        string folder = CreationFileNamesAccessor.GetCreationsFolderPath();
        path = fromModels || folder.Length == 0 ? "" : SafePath(filename, folder);
        FileVersionSetter.SetFileVersion(filename, path, fromModels);
        code = GetCreation(filename, fromModels, out savedData);
        if (code != LoadingReturnedCode.Success)
            Log.Error("Loading error. loadingDataReturnedCode: " + code + " dataFilename: '" + filename + "' shouldLoadFromModels: '" + fromModels + "' dataPath: '" + path + "'");
    }

    // The ".qx3" file when it exists, else the bare name; "" for a name that is not a plain file name.
    private static string SafePath(string filename, string folder)
    {
        try { return FileNameAndLocationManager.GetFilePathFromFileNameAddExtensionCreateFolder(filename, folder); }
        catch (ArgumentException) { return ""; }
    }

    /// <summary>Reads only: a built-in model, or a user file with its legacy XML fall-back.</summary>
    public LoadingReturnedCode GetCreation(string filename, bool fromModels, out SavedData savedData) =>
        fromModels ? ModelLoader.LoadModel(filename, out savedData) : FromFlatDataCreationGetter.Instance.LoadCreation(filename, out savedData);

    /// <summary>Whether the file holds at least one element record.</summary>
    public LoadingReturnedCode FileContainsElements(string filename, bool fromModels, out bool containsElements)
    {
        var code = GetCreation(filename, fromModels, out var savedData);
        containsElements = code == LoadingReturnedCode.Success && savedData?.Ges != null && savedData.Ges.Count > 0;
        return code;
    }

    /// <summary>
    /// After the read: on success the scene and the interface are rebuilt; on any failure nothing of the
    /// current creation has changed and the user is told. <see cref="IsLoading"/> ends on every path.
    /// </summary>
    public bool PrepareDataAndLoadUIBasedOnLoadingReturnedCode(string filename, bool fromModels, string path, LoadingReturnedCode code,
        SavedData savedData, bool reinitEverything)
    {
        IsLoading = true;
        try
        {
            if (code == LoadingReturnedCode.Success)
            {
                if (savedData == null) code = LoadingReturnedCode.savedDataNull;
                else if (savedData.Ges == null) code = LoadingReturnedCode.savedDataGeneratedElementNull;
                else DataUpdaterBasedOnFileVersion.UpdateData(savedData);
                EditorState.Screens.MainMenuScene.IsCurrentCreation = true;
            }
            List<GeneratedElement> converted = null;
            if (code == LoadingReturnedCode.Success)
            {
                // Records that all fail to convert make a failed load, found out before the current creation is cleared.
                converted = GEDataConvertor.FilterAndConvertToGeneratedElements(savedData.Ges);
                if (savedData.Ges.Count > 0 && converted.Count == 0) code = LoadingReturnedCode.Pb;
            }
            if (code != LoadingReturnedCode.Success)
            {
                ShowLoadingErrorMessage(filename, fromModels, path, code);
                return false;
            }

            EditorState.Usage.CreationOpening(fromModels);
            IsGeneratingWorld = savedData.CreationCategory == CategoryType.Map;
            ReLoadUI(savedData, converted, filename, fromModels, reinitEverything);
            // Characters, animals, vehicles and furniture stand in the walkers' way without being built into the ground.
            NavMeshObstaclesManager.Instance.AddNavMeshObstaclesOnCharactersAnimalsAndVehiclesAndOnFurniture();
            // Saved walkers walk on once the surface is baked; a creation without play items does not pay for the bake.
            if (ItemsManager.Instance.Items.Count > 0) TerrainBaker.RebakeNavMeshNextFreeFrame(!IsImporting, false);
            EditorState.Editor.EnqueueAction(() => IsGeneratingWorld = false);
            MaxElementIdManager.Instance.UpdateCurrentMaxId(savedData.Ges);
            MaxElementIdManager.Instance.RecomputeCurrentMaxId();
            if (!IsImporting && LoadType != LoadType.LoadFromUserGuidedModel)
            {
                DataSaver.Instance.SetCurrentCreationFilenameAndIsSavedTrue(filename, !fromModels);
                ToolModeSelector.Instance.SetDefaultMode();
                // A creation opened by the user gets a new thumbnail of what it shows now; the start-up load
                // keeps the main menu on screen and leaves the thumbnail as it is.
                if (LoadType != LoadType.LoadFromFirstOpenRedirectToMenu && !SmallPicturesBuilder.Instance.IsRunning
                    && !Services.FreeModelsManager.Instance.IsOpeningRewardModel)
                    CreationPictureLoader.LoadOrCreateCreationPicture(filename, fromModels, SceneTypes.InGame);
            }
            SendCustomEventIfNotAutoLoad(filename);
            SoundsController.Instance.PlayCreationLoadedSound();
            if (LoadType != LoadType.LoadFromUserGuidedModel && !Help.Guide.ModelAutoBuilder.IsUpdatingUserGuide) RestoreUserGuide();
            return true;
        }
        catch (Exception e)
        {
            // A rebuild that breaks half-way must not leave the app believing a load still runs.
            Log.Exception(e);
            ShowLoadingErrorMessage(filename, fromModels, path, LoadingReturnedCode.Pb);
            return false;
        }
        finally
        {
            IsLoading = false;
        }
    }

    private UserGuideData pendingUserGuide;

    // The open counted by what was opened; the start's own load, and a guide taking its model back, are not the user's.
    private void SendCustomEventIfNotAutoLoad(string filename)
    {
        if (EditorState.IsStarting || LoadType == LoadType.LoadFromUserGuidedModel) return;
        var sender = Services.CustomEventSender.Instance;
        switch (CurrentFileAccessSceneType)
        {
            case FileAccessSceneType.NewCreationUsingUserGuide or FileAccessSceneType.OpenUserGuideModel:
                sender.SendOpenUserGuide();
                Help.UserGuideManager.Instance.UserGuidedModelOpened = true;
                break;
            case FileAccessSceneType.OpenUserCreation:
                sender.SendLoadUserCreation(filename);
                break;
            case FileAccessSceneType.OpenModel:
                sender.SendLoadModel(filename);
                break;
        }
    }

    // The guide model's elements only, into the user-guide store (which is emptied first).
    private void ReLoadUserGuideModel(List<GeneratedElement> elements, string filename)
    {
        if (LoadGeneratedElementsAndDeleteElementsIfNeeded(elements, true, FileVersionSetter.CurrentFileVersion, false) == null)
            Log.Error("Unexpected no element in the guide model '" + filename + "'");
    }

    // After a creation's load: the guide it was saved with, then the guide shown when it has a model.
    private void RestoreUserGuide()
    {
        var data = pendingUserGuide;
        pendingUserGuide = null;
        var builder = Help.UserGuideManager.ModelAutoBuilder;
        if (builder == null) return;
        try { builder.LoadUserGuide(data, false); }
        catch (Exception e) when (e is not OutOfMemoryException) { Log.Error("Unable to load UserGuide data. " + e.Message); }
        Help.UserGuideManager.Instance.ActivateUserGuideIfNeeded();
    }

    /// <summary>The failure report: an error line, and the loading-error message naming the file.</summary>
    public void ShowLoadingErrorMessage(string filename, bool fromModels, string path, LoadingReturnedCode code)
    {
        FailedLoads++;
        Log.Error("load failed loadingDataReturnedCode: " + code + " dataPath: '" + path + "' dataFilename: '" + filename + "' shouldLoadFromModels: "
            + fromModels + " LoadType: " + LoadType + " IsLoadingUserGuide: " + IsLoadingUserGuide + " CreationSourceIsReward: " + CreationSourceIsReward
            + " Inventory.IsSelectedItemAReward: " + (InventoryMB.Current?.IsSelectedItemAReward ?? false)
            + " Inventory.LastOpenMode: " + (InventoryMB.Current?.LastOpenMode ?? InventoryMB.InventoryMode.Undefined));
        Services.CustomEventSender.Instance.SendLoadFailed(filename, code, fromModels);
        MessagesManager.Instance.DisplayErrorDuringLoadingMessage(FilenameHelpers.RemoveTrailing(filename ?? "", ".qx3"));
    }

    /// <summary>Rebuilds the scene and the interface from a document whose records were already converted.</summary>
    /// <summary>The editor's lights panel, found also while the editor is hidden.</summary>
    public static LightsSettingsMB LightsSettings => Engine.Scene.SceneGraph.Current?.FindObjectsOfType<LightsSettingsMB>(true).FirstOrDefault();

    public void ReLoadUI(SavedData savedData, List<GeneratedElement> elements, string filename, bool fromModels, bool reinitEverything)
    {
        if (savedData == null)
        {
            Log.Error("savedData is null. fromModels:" + fromModels + " dataFilename: '" + filename + "'");
            return;
        }
        // The re-initialisation also ends a map generation: a map opened this way is built at once.
        if (reinitEverything) EditorState.Actions.ReinitEverything(firstStart: false, fromAnim: false, resetCamera: true);
        if (IsLoadingUserGuide)
        {
            ReLoadUserGuideModel(elements, filename);
            return;
        }
        string name = FilenameHelpers.RemoveTrailing(savedData.FileName ?? filename ?? "", ".qx3");
        var fileVersion = FileVersionSetter.CurrentFileVersion;
        if (savedData.CameraData != null)
        {
            try { LoadCameraData(savedData.CameraData, fileVersion); }
            catch (Exception e) { Log.Error("Unable to load Player data. " + e.Message); }
        }
        try { LightsSettings?.LoadLighting(savedData.LightingData); }
        catch (Exception e) when (e is not OutOfMemoryException) { Log.Error("Unable to load Lighting data. " + e.Message); }
        Menus.SkyPanelMB.Apply(savedData.SkyData);
        PictureInLocalSaver.Instance.SetBgPathFromFile(savedData.BackgroundParams?.BgFilename);
        BackgroundLoader.Instance.LoadBackground(savedData.BackgroundParams);
        CornerPictureLoader.LoadCornerPicture(name, fromModels);
        var currentCreation = CurrentCreationScene.Current;
        currentCreation?.UpdateNames(savedData.CreationName, name);
        currentCreation?.SetCategory(savedData.CreationCategory);
        currentCreation?.SetPriority(savedData.Priority);
        currentCreation?.SetOtherData(savedData);
        // The play items come with the creation, not with an import; their agents come back after the next bake.
        if (!IsImporting && GeneratedElementsManager.Instance.UseNormalElements) ItemsManager.Instance.LoadItems(savedData.Items);
        if (LoadGeneratedElementsAndDeleteElementsIfNeeded(elements, true, fileVersion, false) == null)
        {
            EditorState.Screens.InGameMenu?.ClearMenusIfOpen();
            return;
        }
        if (savedData.TargetData != null) TargetManager.Instance.Target?.Init(savedData.TargetData, fileVersion);
        // A guide in progress in this creation comes back once the creation itself is in place.
        pendingUserGuide = Help.Guide.ModelAutoBuilder.IsUpdatingUserGuide ? null : savedData.UserGuideData;
        // A file from before the floor rule stands on the floor, and its old view is replaced by the one on the grid centre.
        if (!fromModels && FileVersionManager.NeedRecenterElementsOnFloor())
        {
            UpdateYPosition(GeneratedElementsManager.Instance.GetActiveElements().ToList());
            MainCameraDefaultData.Instance.ResetCameraInitCameraOnGridCenter(false);
        }
        WorkshopToWorldSwitchGridManager.Instance.SetBasedOnIsMap();
        // The last colours start as the creation's own, the most used first; a model handed out leaves the user's row alone.
        if (!Services.FreeModelsManager.Instance.IsRewarding)
            UI.Colour.ColorPalletLastColorsManager.Instance.Init(savedData.Ges.Where(e => e.F != (int)PrefabType.Invisible).Select(e => e.C));
        Menus.InventoryManager.Instance.SetInventoryOrShapesForNew();
        // The navigation is not kept with a creation: a world opens walking on its ground, a model orbiting it,
        // whatever the last creation or game left.
        CameraControl.NavigationSwitcher.Instance.SetDefaultNavigation();
        EditorState.Screens.InGameMenu?.ClearMenusIfOpen();
    }

    /// <summary>
    /// The converted elements upgraded, repaired and instantiated; the whole store repaired after. Null when
    /// there is nothing to build.
    /// </summary>
    public List<GeneratedElement> LoadGeneratedElementsAndDeleteElementsIfNeeded(List<GeneratedElement> elements, bool clearFirst, FileVersion fileVersion,
        bool isImporting)
    {
        if (elements == null || elements.Count == 0) return elements == null ? null : elements;
        DataUpdaterBasedOnFileVersion.UpdateDataBasedOnFileVersion(elements, "", fileVersion);
        var store = GeneratedElementsManager.Instance;
        store.BreakTreeLoopsWithList(elements);
        if (fileVersion < FileVersion.V00007) DataUpdaterBasedOnFileVersion.HalfSizeAndRotateModel(elements, true, false);
        DataLoadInstantiator.Instance.GenerateObjectsAndRemoveElementsIfNeeded(elements, clearFirst, false);
        foreach (var element in store.GetActiveElements().ToList()) element.UpdateShadows();
        store.BreakTreeLoops();
        MaxElementIdManager.Instance.RecomputeCurrentMaxId();
        return elements;
    }

    /// <summary>The camera pose of the document, repaired when a value is not a number.</summary>
    public void LoadCameraData(CameraData cameraData, FileVersion fileVersion)
    {
        var camera = Engine.Scene.SceneGraph.Current?.FindObjectOfType<MainCamera>();
        camera?.LoadCameraPositionAndAngle(cameraData, fileVersion);
        ViewCenterManager.Instance.CheckCameraResetIfNan();
    }

    // ---- import

    /// <summary>
    /// Imports a creation into the current one: new ids above the current highest, tree kept, lowest point on the floor.
    /// An import is a step of the history: undo takes the imported elements away again, redo brings them back.
    /// </summary>
    public LoadingReturnedCode Import(string filename, bool fromModels)
    {
        var command = new ImportCreationCommand(this, filename, fromModels);
        CommandsManager.Instance.ExecuteAndSaveCommand(command);
        return command.Code;
    }

    // The import as it runs once: read, instantiate, view reset, sound, changed flag.
    private LoadingReturnedCode ImportNow(string filename, bool fromModels, out List<GeneratedElement> elements)
    {
        var code = GenerateImportedElements(filename, fromModels, false, out var savedData, out elements);
        MainCameraDefaultData.Instance.ResetCameraInitCameraOnGridCenter(true);
        EnergyManager.Instance.IsUsingEnergy();
        Services.CustomEventSender.Instance.SendCreationImported(FilenameHelpers.RemoveTrailing(filename ?? "", ".qx3"), savedData?.CreationCategory ?? CategoryType.Undefined);
        SoundsController.Instance.PlayImportSound();
        if (code == LoadingReturnedCode.Success && elements.Count > 0) DataSaver.Instance.SomethingHasChanged();
        return code;
    }

    /// <summary>An import in the history: its top elements are hidden on undo and shown again on redo.</summary>
    private sealed class ImportCreationCommand : Command
    {
        private readonly DataLoader loader;
        private readonly string filename;
        private readonly bool fromModels;
        private List<int> tops = new();

        public ImportCreationCommand(DataLoader loader, string filename, bool fromModels) : base(ActionCommandType.CreateElement)
        {
            this.loader = loader;
            this.filename = filename;
            this.fromModels = fromModels;
        }

        public LoadingReturnedCode Code { get; private set; } = LoadingReturnedCode.FileNotFound;

        public override bool Execute()
        {
            Code = loader.ImportNow(filename, fromModels, out var elements);
            var ids = new HashSet<int>(elements.Select(e => e.id));
            tops = elements.Where(e => !ids.Contains(e.ParentId)).Select(e => e.id).ToList();
            return Code == LoadingReturnedCode.Success && tops.Count > 0;
        }

        public override void UnExecute()
        {
            foreach (int id in tops) GeneratedElementsManager.Instance.SetElementAsRemoved(id, true, true);
        }

        public override void ReExecute()
        {
            foreach (int id in tops) GeneratedElementsManager.Instance.SetElementAsRemoved(id, false, true);
        }

        // Never grouped with the creations around it.
        public override string SimilarityValue() => "Import" + GetHashCode();
    }

    /// <summary>Reads and instantiates the elements of a creation beside the current ones; the code of the read or of the conversion.</summary>
    public LoadingReturnedCode GenerateImportedElements(string filename, bool fromModels, bool updateTrunkParents, out SavedData savedData,
        out List<GeneratedElement> elements)
    {
        elements = new List<GeneratedElement>();
        LoadSavedDataFromFilePath(filename, fromModels, out string path, out var code, out savedData);
        if (code == LoadingReturnedCode.Success && (savedData == null || savedData.Ges == null))
            code = savedData == null ? LoadingReturnedCode.savedDataNull : LoadingReturnedCode.savedDataGeneratedElementNull;
        if (code != LoadingReturnedCode.Success)
        {
            ShowLoadingErrorMessage(filename, fromModels, path, code);
            savedData = new SavedData();
            return code;
        }
        IsLoading = true;
        try
        {
            SelectedElements.Instance.DeselectSelectedElements(true);
            ParentChildAccess.Instance.SetApplyToChildren();
            DataUpdaterBasedOnFileVersion.UpdateData(savedData);
            List<GeneratedElement> converted;
            try { converted = GEDataConvertor.FilterAndConvertToGeneratedElements(savedData.Ges); }
            catch (ApplicationException e)
            {
                // A record with a negative id refuses the whole creation, as opening it does.
                Log.Error(e.Message);
                ShowLoadingErrorMessage(filename, fromModels, path, LoadingReturnedCode.Pb);
                return LoadingReturnedCode.Pb;
            }
            // A replacement's filter gives no list for a model without the replaced part.
            if (converted == null) return LoadingReturnedCode.Pb;
            if (converted.Count == 0)
            {
                if (savedData.Ges.Count == 0) return LoadingReturnedCode.Success;
                ShowLoadingErrorMessage(filename, fromModels, path, LoadingReturnedCode.Pb);
                return LoadingReturnedCode.Pb;
            }
            LoadGeneratedElementsAndDeleteElementsIfNeeded(converted, false, FileVersionSetter.CurrentFileVersion, true);
            var store = GeneratedElementsManager.Instance;
            elements = converted.Where(e => store.ExistElement(e.id, true, false)).ToList();
            UpdateYPosition(elements);
            return elements.Count > 0 ? LoadingReturnedCode.Success : LoadingReturnedCode.Pb;
        }
        finally
        {
            IsLoading = false;
        }
    }

    /// <summary>Lowers the elements so that their lowest point is at y = 0.</summary>
    public static void UpdateYPosition(List<GeneratedElement> elements)
    {
        if (!ElementCubicSizeComputer.ComputeWorldBox(elements, out var box) || !float.IsFinite(box.Min.Y)) return;
        float lowest = box.Min.Y;
        var ids = new HashSet<int>(elements.Select(e => e.id));
        foreach (var element in elements.Where(e => e.ParentId == Constants.TrunkId || !ids.Contains(e.ParentId)))
        {
            var pivot = element.PivotObject?.Transform;
            if (pivot == null) continue;
            pivot.Position -= new Vector3(0f, lowest, 0f);
        }
        foreach (var element in elements)
        {
            if (element.PivotObject == null) continue;
            element.Position.RotationCenterLocalPosition = element.PivotObject.Transform.LocalPosition;
            element.Position.RealCenterWorldPosition = element.PivotObject.Transform.Position;
        }
    }
}
