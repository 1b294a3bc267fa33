using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Model;
using Plinthos.Services;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

public partial class InventoryMB
{
    // Closes the open parameter and drops the selection of elements, locked or not.
    private static void PrepareQuitCorrectlyPrefabMode()
    {
        RunModeActionSpecificator.Instance.CloseParameterAction(false);
        SelectedElements.Instance.DeselectSelectedElements(true);
    }

    private void RememberCategories()
    {
        toSetTopCategory = currentCategoryHeaderId;
        toSetSubCategory = CurrentSubCategory;
    }

    private void RestoreCategories()
    {
        if (toSetTopCategory != TopCategories.Undefined) SelectTopCategory((int)toSetTopCategory, true);
        SelectSubCategory(toSetSubCategory);
    }

    private static bool HasUnsavedWork() => DataSaver.Instance.HasSomethingChanged();

    // ---- new

    /// <summary>Starts a new creation of the shown category, after the save-first question when there is unsaved work.</summary>
    public void NewModelButtonAction()
    {
        if (HelpPlaying) return;
        SoundsController.Instance.PlayClickSound();
        nextCategoryType = CurrentSubCategory;
        nextMainCategory = (TopCategories)currentCreationTopHeader;
        RememberCategories();
        CustomEventSender.Instance.SendEvent(CurrentSubCategory == CategoryType.Map ? "NewWorldFromInventory" : "NewModelFromInventory");
        if (HasUnsavedWork())
        {
            MessagesManager.Instance.AskSaveBeforeNewFromInventory();
            return;
        }
        ReallyStartNewModel();
    }

    /// <summary>The new creation itself (the save-first answers call it too).</summary>
    public void ReallyStartNewModel()
    {
        RestoreCategories();
        PrepareQuitCorrectlyPrefabMode();
        SetCurrentCategoryTypeFromNext();
        var outOfGame = EditorState.Actions;
        if (CurrentSubCategory == CategoryType.Map) outOfGame.NewMap();
        else outOfGame.NewModel();
        SetCurrentCategoryTypeFromNext();
        InventoryFileNameManager.SetCreationName(nextCategoryType);
        outOfGame.FinishStartProcess();
        EditorState.Screens.HideInventories();
    }

    /// <summary>The category the next new creation receives.</summary>
    public void PrepareNextCurrentCategoryType(CategoryType categoryType, TopCategories topHeaderCategory)
    {
        nextCategoryType = categoryType;
        nextMainCategory = topHeaderCategory;
    }

    public void SetCurrentCategoryTypeFromNext()
    {
        CurrentCreationScene.Current?.SetCategory(nextCategoryType);
        CurrentCreationManager.Instance.CurrentCategoryType = nextCategoryType;
        currentCreationTopHeader = (int)nextMainCategory;
    }

    // ---- open

    /// <summary>Opens the selected item, after the save-first question when there is unsaved work.</summary>
    public void OpenSelectedModelButtonAction()
    {
        if (HelpPlaying || CurrentModel == null) return;
        SoundsController.Instance.PlayClickSound();
        _fileToOpen = CurrentModel.Filename;
        _isReward = IsSelectedItemAReward;
        fileAccessSceneTypeToOpen = IsSelectedItemAReward ? FileAccessSceneType.OpenModel : FileAccessSceneType.OpenUserCreation;
        RememberCategories();
        if (HasUnsavedWork())
        {
            MessagesManager.Instance.AskSaveBeforeOpenFromInventory();
            return;
        }
        ReallyOpenModel();
    }

    /// <summary>The opening itself (the save-first answers call it too).</summary>
    public void ReallyOpenModel()
    {
        RestoreCategories();
        EditorState.Screens.SetSceneType(fileAccessSceneTypeToOpen);
        DataLoader.Instance.CreationSourceIsReward = _isReward;
        bool opened = EditorState.Actions.LoadData(_fileToOpen, fileAccessSceneTypeToOpen, _isReward);
        if (CurrentModel != null && IsSelectedFileAMap()) SelectTopCategory((int)TopCategories.Worlds, true);
        PrepareQuitCorrectlyPrefabMode();
        if (!opened)
        {
            Log.Info("The creation '" + _fileToOpen + "' was not opened");
            return;
        }
        // A picture of what was opened, under its name among the user's pictures (a model's too), and then the
        // walkers' ground baked anew. It waits for the load's own picture, so both start from the editor.
        string name = _fileToOpen;
        var capture = Files.Pictures.ScreenshotButtonsHandler.Current;
        if (capture == null) ScreenShotManager.Instance.ToInGameScreenCapture(false, Files.Pictures.PostAction.RebuildTerrain, name);
        else capture.WhenIdle(() => ScreenShotManager.Instance.ToInGameScreenCapture(false, Files.Pictures.PostAction.RebuildTerrain, name));
    }

    // ---- import

    /// <summary>The selected item becomes the shape of the next element: back in the editor, in the create mode, it is placed whole.</summary>
    public void ImportSelectedModel()
    {
        if (CurrentModel == null) return;
        PrepareQuitCorrectlyPrefabMode();
        if (!CreationItem.OpenModel(GetFilename(), IsSelectedItemAReward)) return;
        ToolModeSelector.Instance.SetCreateElementsMode();
        Tools.Creation.CreateModeTransparentElementManager.Instance.SetTangentFalse();
    }

    // ---- save and export

    /// <summary>Saves the creation, or exports the selection, under the name in the field.</summary>
    public void SaveModel()
    {
        if (!InventoryFileNameManager.AcceptNameOrSayWhy(InventoryFileNameManager.GetFilenameInputText(), out string name)) return;
        InventoryFileNameManager.SetFilenameText(name);
        CurrentCreationManager.Instance.Filename = name;
        var menu = EditorState.Screens.MainMenuScene;
        var after = menu.PendingSaveAction ?? InventoryManager.Instance.ExecutorAfter;
        if (!OutOfMemoryManager.IsOutOfMemoryDisplayMessage())
            DataSaver.Instance.TrySaveAsCreationFromUIFromSaveAsButton(() =>
            {
                menu.PendingSaveAction = null;
                after?.Invoke();
            });
        if (CurrentSubCategory == CategoryType.Map) reinitCategoryNeeded = true;
    }

    /// <summary>After a save or an export: the file joins its group and its tile is selected.</summary>
    public void AddOrUpdateAndSelectSavedModel(string filename, CategoryType creationCategory, SavedData savedData)
    {
        bool export = mode == InventoryMode.Export;
        newFileName = filename;
        isGettingReferenceToNewUserModel = true;
        AddAndSelectNewModel(filename, creationCategory, savedData?.GetContainedCategoryTypes().ToList() ?? new List<CategoryType>());
        if (export) DeselectSelectedModelButon();
    }

    private void AddAndSelectNewModel(string filename, CategoryType category, List<CategoryType> contained)
    {
        CategoriesManager.Instance.AddModelToUserCreationsCategories(filename, category, contained);
        ShowModels();
        SelectNewModel();
        DataLoader.Instance.CreationSourceIsReward = false;
    }

    /// <summary>Selects the model just added (saved, or handed out) in the browser, or shows the lists again when it is not there.</summary>
    public void SelectNewModel()
    {
        var found = newModel;
        isGettingReferenceToNewUserModel = false;
        isGettingReferenceToNewRewardModel = false;
        if (found != null) SelectModel(found, useActionOnReclick: false, isSaving: true);
        else
        {
            Log.Info("null item");
            ShowModels();
        }
    }

    /// <summary>After the saved message closed: a saved map sends the next opening to the characters.</summary>
    public void ReinitCategoryIfNeeded()
    {
        if (!reinitCategoryNeeded) return;
        SelectTopCategory((int)TopCategories.Characters, true);
        reinitCategoryNeeded = false;
    }

    // ---- duplicate

    /// <summary>A copy of the selected item with the next free name, a new identity and today's date, as a user creation.</summary>
    public void DuplicateSelectedModel()
    {
        if (HelpPlaying || CurrentModel == null) return;
        if (!DuplicateHelper.DuplicateFiles(CurrentModel.Filename, IsSelectedItemAReward, out string filename, out var savedData)) return;
        newFileName = filename;
        isGettingReferenceToNewUserModel = true;
        AddAndSelectNewModel(filename, savedData.CreationCategory, savedData.GetContainedCategoryTypes().ToList());
        CustomEventSender.Instance.SendEvent("DuplicateModel");
        EditorState.Screens.MainMenuScene.InitButtons();
    }

    // ---- delete

    /// <summary>Asks whether to delete the selected user creation; built-in models cannot be deleted.</summary>
    public void DeleteSelectedModelQuestion()
    {
        if (HelpPlaying || CurrentModel == null) return;
        SoundsController.Instance.PlayClickSound();
        if (IsSelectedItemAReward)
        {
            Log.Error("Unexpected Delete on a rewarded model");
            return;
        }
        MessagesManager.Instance.AskIfReallyDeleteFile2(CurrentModel.Filename);
    }

    /// <summary>After the confirmed deletion: the creation leaves its group.</summary>
    public void DeleteSelectedModelButton()
    {
        if (CurrentModel != null) CategoriesManager.Instance.RemoveModelFromUserCreations(CurrentModel.Filename);
        DeselectSelectedModel();
        ShowModels();
        UpdateButtonsVisibility();
    }

    // ---- rebuild

    /// <summary>Rebuilds the selected built-in model step by step, after the save-first question when there is unsaved work.</summary>
    public void RebuildSelectedModelButtonAction()
    {
        if (HelpPlaying) return;
        SoundsController.Instance.PlayClickSound();
        if (CurrentModel == null)
        {
            Log.Error("Unexpected no model selected to rebuild");
            return;
        }
        modelToRebuild = CurrentModel.Filename;
        modelToRebuildIsBuiltIn = IsSelectedItemAReward;
        RememberCategories();
        if (HasUnsavedWork())
        {
            MessagesManager.Instance.AskSaveBeforeRebuildFromInventory();
            return;
        }
        ReallyRebuildModel();
    }

    /// <summary>The rebuild itself (the save-first answers call it too): a new creation with the model as the user guide's ghost.</summary>
    public void ReallyRebuildModel()
    {
        RestoreCategories();
        PrepareQuitCorrectlyPrefabMode();
        EditorState.Screens.SetSceneType(FileAccessSceneType.NewCreationUsingUserGuide);
        if (string.IsNullOrWhiteSpace(modelToRebuild))
        {
            Log.Error("Unexpected no model name to rebuild");
            return;
        }
        CreationItem.OpenFile(modelToRebuild, modelToRebuildIsBuiltIn);
    }

    // ---- model from an advert

    /// <summary>Asks for a model of the shown category in exchange for an advert.</summary>
    public void GetModelFromAdsButtonAction()
    {
        if (HelpPlaying) return;
        SoundsController.Instance.PlayClickSound();
        RewardSubCategory = CurrentSubCategory;
        RememberCategories();
        Services.RewardModelManager.Instance.DisplayMessageToUserToGetAModel();
    }

    /// <summary>A model was given: it joins the collected models and its tile is selected.</summary>
    public void AddRewardModel(string filename, SavedData savedData)
    {
        RestoreCategories();
        isGettingReferenceToNewRewardModel = true;
        newFileName = filename;
        CategoriesManager.Instance.AddModelToRewardedModelsCategories(filename, savedData);
        ShowModels();
        SelectNewModel();
    }

    public void RecomputeModelsList(string filename)
    {
        newFileName = filename;
        ShowModels();
    }

    public void SaveCurrentTopCategoryAndSubCategory() => RememberCategories();

    /// <summary>The selected item's file name; "H_BoxBoy" with an error line when nothing is selected.</summary>
    public string GetFilename()
    {
        if (CurrentModel != null) return CurrentModel.Filename;
        Log.Error("Error CurrentModel is null.");
        return boxBoy;
    }
}
