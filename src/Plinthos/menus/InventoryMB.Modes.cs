using Plinthos.Engine.Input;
using Plinthos.Engine.Rendering;

namespace Plinthos.Menus;

public partial class InventoryMB
{
    /// <summary>Opens the browser to open, import, rebuild or replace.</summary>
    public void PrepareInventoryForOpen(bool skipSetScene, InventoryMode openMode, bool wasOpenFromHomeMenu)
    {
        EditorState.Screens.SetArriveFromValue(wasOpenFromHomeMenu);
        mode = LastOpenMode = openMode;
        isSavingMap = false;
        useModel = true;
        if (!skipSetScene) EditorState.Screens.SetSceneTypeAndShowOpenAsScene(GetFileAccessSceneType());
        if (openMode == InventoryMode.StepByStepRebuild) SelectTopCategory((int)TopCategories.All, true);
        else ShowModels();
        HighlightMainActionButton();
        UpdateSelectedModelPanel();
        UpdateButtonsVisibility();
        InventoryTextsManager.UpdateSelectedCategoryText(this);
    }

    /// <summary>Opens the browser to save the creation, or to export the selection, under a name.</summary>
    public void PrepareInventoryForSave(bool skipSetScene, bool isExport, Texture2D texture)
    {
        isSavingMap = !isExport && CurrentCreationManager.Instance.IsCurrentCreationAMap();
        useModel = !isSavingMap;
        mode = isExport ? InventoryMode.Export : InventoryMode.Save;
        if (SelectedModelImage != null)
        {
            SelectedModelImage.Texture = texture;
            SelectedModelImage.Color = texture != null ? Color.White : new Color(0, 0, 0, 0);
        }
        SetCategoriesForSaving(isExport);
        if (!skipSetScene) EditorState.Screens.SetSceneTypeAndShowOpenAsScene(GetFileAccessSceneType());
        UpdateSelectedModelPanel();
        UpdateButtonsVisibility();
        InventoryTextsManager.UpdateSelectedCategoryText(this);
    }

    private void SetCategoriesForSaving(bool isExport)
    {
        var category = CurrentCreationManager.Instance.CurrentCategoryType;
        var header = isExport ? TopCategories.UserDidNotDefined : HeadersHelpers.GetTopCategory(category);
        EditorState.Screens.SetArrivedFromInGame();
        if (isExport || EditorState.IsFirstTimeSave)
        {
            if (isExport || EditorState.IsFirstTimeSave && string.IsNullOrEmpty(InventoryFileNameManager.GetFilenameInputText())) InventoryFileNameManager.ResetFilenameText();
            if (header != TopCategories.Undefined) SelectTopCategory((int)header, true);
            if (isExport) return;
        }
        if (header != TopCategories.Undefined) SelectTopCategory((int)header, true);
        SelectSubCategory(category == CategoryType.Undefined && header == TopCategories.Undefined ? CurrentSubCategory : category);
    }

    /// <summary>Opens the browser on the models that contain the replaced category.</summary>
    public void PrepareInventoryForReplace(CategoryType replacedCategoryType, CategoryType mainCategoryType)
    {
        SelectMainCategoryAndSubCategory(mainCategoryType);
        ReplacedCategory = replacedCategoryType;
        PrepareInventoryForOpen(true, InventoryMode.Replace, false);
    }

    /// <summary>Before a help animation: the characters, the shapes panel instead of the browser, nothing selected.</summary>
    public void InitForAnimation()
    {
        SelectTopCategory((int)TopCategories.Characters, true);
        InventoryManager.Instance.ShowShapes();
        DeselectSelectedModel();
    }

    /// <summary>The accent colour (0, 0.62, 0.76) that marks a name the next letter replaces.</summary>
    public const string SelectedNameColor = "#009EC2";

    /// <summary>The field's text with its caret; a name the next letter replaces shows as selected, in the accent colour.</summary>
    public static string ShownFilename()
    {
        string text = InventoryFileNameManager.GetFilenameInputText();
        if (!InventoryFileNameManager.ReplacedByNextLetter) return text + "|";
        return "<color=" + SelectedNameColor + ">" + text + "</color>|";
    }

    // The name field while saving: typed letters go in, backspace takes the last one out, Enter saves.
    private void ReadTyping()
    {
        if (EditorState.Screens.IsInMessageBox) return;
        string text = InventoryFileNameManager.GetFilenameInputText();
        string typed = Input.InputString;
        bool changed = false;
        bool replace = InventoryFileNameManager.ReplacedByNextLetter;
        // The window types a backspace as '\b' (with the key's repeat); a script presses the key.
        bool typedBackspace = false;
        foreach (char c in typed)
        {
            if (c == '\b')
            {
                typedBackspace = true;
                if (text.Length > 0) text = text.Substring(0, text.Length - 1);
                changed = true;
                continue;
            }
            if (char.IsControl(c)) continue;
            text = replace ? c.ToString() : text + c;
            replace = false;
            changed = true;
        }
        if (!typedBackspace && Input.GetKeyDown(KeyCode.Backspace) && text.Length > 0)
        {
            text = text.Substring(0, text.Length - 1);
            changed = true;
        }
        if (changed) InventoryFileNameManager.OnFilenameUpdate(text);
        if (FilenameFieldText != null) FilenameFieldText.Value = ShownFilename();
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) SaveModel();
    }
}
