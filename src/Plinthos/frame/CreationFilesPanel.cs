using Plinthos.Engine.Input;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.UI.Messages;
using Plinthos.Menus;
using Plinthos.UI.Localization;
using Plinthos.UI.Sounds;

namespace Plinthos.Frame;

/// <summary>
/// The save and open panel of the creations, over the inventory panel: a file-name field with save and
/// cancel while saving, and the list of the user's creations (open, import, delete) while opening or
/// importing. It shows only while the screen value is one of these file-access screens.
/// </summary>
public class CreationFilesPanel : BaseBehaviour
{
    /// <summary>Rows of the list shown at once.</summary>
    public const int RowsPerPage = 5;

    public GameObject Card, SaveGroup, ListGroup;
    public Text TitleText, NameFieldText, PageText, EmptyText;
    public GameObject[] Rows = new GameObject[RowsPerPage];
    public Text[] RowNames = new Text[RowsPerPage];
    public GameObject[] RowOpenButtons = new GameObject[RowsPerPage];
    public GameObject[] RowImportButtons = new GameObject[RowsPerPage];
    public GameObject[] RowDeleteButtons = new GameObject[RowsPerPage];
    public GameObject PreviousPageButton, NextPageButton;

    private readonly List<string> names = new();
    private int page;
    private SceneTypes shownFor = SceneTypes.Undefined;
    private bool listDirty = true;

    /// <summary>The names listed now, in order (without extension).</summary>
    public IReadOnlyList<string> ListedNames => names;

    protected override void OnCreated()
    {
        DataSaver.SavedCreationsListChanged += OnListChanged;
        CreationFileDeleter.CreationDeleted += OnListChanged;
    }

    protected override void OnDestroy()
    {
        DataSaver.SavedCreationsListChanged -= OnListChanged;
        CreationFileDeleter.CreationDeleted -= OnListChanged;
    }

    private void OnListChanged(string _) => listDirty = true;

    protected override void Update() => Refresh();

    /// <summary>Shows the part of the panel the screen value asks for, reading the typed text into the name field while saving.</summary>
    public void Refresh()
    {
        var type = ScenesManager.Instance.CurrentSceneType;
        bool saving = type == SceneTypes.SaveAsCreation;
        bool listing = type is SceneTypes.OpenAsCreation or SceneTypes.Import or SceneTypes.OpenAsModel or SceneTypes.OpenUserGuide;
        if (Card.ActiveSelf != (saving || listing)) Card.SetActive(saving || listing);
        if (!saving && !listing)
        {
            shownFor = SceneTypes.Undefined;
            return;
        }
        if (type != shownFor)
        {
            shownFor = type;
            page = 0;
            listDirty = true;
        }
        SaveGroup.SetActive(saving);
        ListGroup.SetActive(listing);
        if (saving)
        {
            SetTitle(InventoryMB.IsExportMode ? "ExportSelectionTitle" : "SaveCreationTitle");
            ReadTyping();
            NameFieldText.Value = InventoryFileNameManager.GetFilenameInputText() + "|";
            return;
        }
        SetTitle(type == SceneTypes.Import ? "ImportCreationTitle" : "OpenCreationTitle");
        if (listDirty) FillList(type == SceneTypes.Import);
    }

    // The title follows the language through its key.
    private void SetTitle(string key)
    {
        var localized = TitleText.GameObject.GetComponent<LocalizedText>();
        if (localized == null || localized.Key == key) return;
        localized.Key = key;
        localized.RefreshText();
    }

    private static void ReadTyping()
    {
        string text = InventoryFileNameManager.GetFilenameInputText();
        string typed = Input.InputString;
        bool changed = false;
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
            text += c;
            changed = true;
        }
        if (!typedBackspace && Input.GetKeyDown(KeyCode.Backspace) && text.Length > 0)
        {
            text = text.Substring(0, text.Length - 1);
            changed = true;
        }
        if (changed) InventoryFileNameManager.SetFilenameInputText(text);
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) SaveButton();
    }

    private void FillList(bool importing)
    {
        listDirty = false;
        names.Clear();
        names.AddRange(CreationFileNamesAccessor.GetUserCreationsFileNamesWithoutExtensions()
            .Where(n => n != FileNames.AutoSavedFilenameWithoutExtension)
            .OrderBy(n => n, StringComparer.CurrentCultureIgnoreCase));
        int pages = Math.Max(1, (names.Count + RowsPerPage - 1) / RowsPerPage);
        page = Math.Clamp(page, 0, pages - 1);
        for (int i = 0; i < RowsPerPage; i++)
        {
            int index = page * RowsPerPage + i;
            bool shown = index < names.Count;
            Rows[i].SetActive(shown);
            if (!shown) continue;
            RowNames[i].Value = names[index];
            RowOpenButtons[i].SetActive(!importing);
            RowImportButtons[i].SetActive(importing);
            RowDeleteButtons[i].SetActive(!importing);
        }
        EmptyText.GameObject.SetActive(names.Count == 0);
        PageText.Value = pages > 1 ? (page + 1) + " / " + pages : "";
        PreviousPageButton.SetActive(page > 0);
        NextPageButton.SetActive(page < pages - 1);
    }

    // ---- buttons

    /// <summary>Saves under the typed name; the replace question comes first when that creation exists.</summary>
    public static void SaveButton()
    {
        var menu = ScenesManager.Instance.MainMenuScene;
        var after = menu.PendingSaveAction;
        DataSaver.Instance.TrySaveAsCreationFromUIFromSaveAsButton(() =>
        {
            menu.PendingSaveAction = null;
            after?.Invoke();
        });
    }

    /// <summary>Back to where the panel was opened from; nothing is saved or opened.</summary>
    public static void CancelButton()
    {
        SoundsController.Instance.PlayClickSound();
        InventoryMB.IsExportMode = false;
        ScenesManager.Instance.MainMenuScene.PendingSaveAction = null;
        ScenesManager.Instance.HideInventories();
        ScenesManager.Instance.ShowSceneBasedOnWhereArrivedFrom();
    }

    public void OpenRow(int row) => Act(row, FileAccessSceneType.OpenUserCreation);

    public void ImportRow(int row) => Act(row, FileAccessSceneType.Import);

    /// <summary>Asks whether to delete the creation of that row; the current creation is not touched.</summary>
    public void DeleteRow(int row)
    {
        if (!NameOfRow(row, out string name)) return;
        SoundsController.Instance.PlayClickSound();
        InventoryMB.CurrentModel = name;
        MessagesManager.Instance.AskIfReallyDeleteFile2(name);
    }

    public void PreviousPage()
    {
        page--;
        listDirty = true;
    }

    public void NextPage()
    {
        page++;
        listDirty = true;
    }

    private void Act(int row, FileAccessSceneType kind)
    {
        if (!NameOfRow(row, out string name)) return;
        SoundsController.Instance.PlayClickSound();
        InventoryMB.CurrentModel = name;
        OutOfGameActionsManager.Instance.LoadData(name, kind);
    }

    private bool NameOfRow(int row, out string name)
    {
        int index = page * RowsPerPage + row;
        name = index >= 0 && index < names.Count ? names[index] : null;
        return name != null;
    }
}
