/*
 * Turns a tile click into a selection and brings the browser in line with it. SelectModel is the
 * entry: when saving or exporting it moves just the name and the frame, while in the browsing
 * modes it also sets CurrentModel, from which the panel, the buttons and the main action's colour
 * are derived. A repeated click goes to OnReClickSameModel, which runs the mode's own action.
 * CurrentModel and IsSelectedItemAReward form one state: both must be assigned before the refresh
 * methods run, because IsSelectedFileAMap and the button rules read them together.
 */
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Help;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

public partial class InventoryMB
{
    /// <summary>A tile click, or the selection of a just-saved tile.</summary>
    public void SelectModel(CreationFileItem item, bool useActionOnReclick, bool isSaving)
    {
        SoundsController.Instance.PlayClickSound();
        // This path leaves CurrentModel untouched: when saving, the choice lives in the name
        // field. A call with isSaving takes it in a browsing mode too.
        if (IsSaveOrExportMode || isSaving)
        {
            if (item == null) return;
            // The name field stands in for the selection here, so clicking a tile whose name was
            // typed by hand already counts as the second click.
            if (InventoryFileNameManager.GetFilenameInputText() == item.Filename && useActionOnReclick)
            {
                OnReClickSameModel();
                return;
            }
            InventoryFileNameManager.SetFilenameText(item.Filename);
            HighlightSelectedModel(item);
            InventoryTextsManager.UpdateSelectedCategoryText(this);
            return;
        }
        if (item == null)
        {
            Log.Info("No selected model");
            return;
        }
        if (item.TileObject == null)
        {
            Log.Error("Selected model without tile: " + item.Filename);
            return;
        }
        // The type is compared as well as the name, so that an item of another type with the same
        // file name is a new selection and not a repeated click.
        if (useActionOnReclick && CurrentModel != null && CurrentModel.Filename == item.Filename && CurrentModel.CreationFileType == item.CreationFileType)
        {
            OnReClickSameModel();
            return;
        }
        CurrentModel = item;
        bool isModel = item.CreationFileType == CreationFileType.InventoryModel;
        // While a help animation plays, the item is handled as a built-in model whatever its type;
        // the mismatch is just logged.
        if (!isModel && AnimationPlayer.Instance.isPlaying)
        {
            Log.Info("Unexpected isModel is false.  selectedModel.CreationFileType: " + item.CreationFileType + " selectedModel.ItemName: " + item.ItemName);
            isModel = true;
        }
        IsSelectedItemAReward = isModel;
        // Skipped during a save, so that a selection made meanwhile does not change the loader's
        // flag.
        if (!DataSaver.Instance.IsSaving) DataLoader.Instance.CreationSourceIsReward = isModel;
        CreationFileItemAccessor.LoadTexture(item);
        if (SelectedModelImage != null)
        {
            SelectedModelImage.Texture = item.Texture;
            // Without a texture the alpha of 0 hides the image instead of showing a blank white
            // area.
            SelectedModelImage.Color = item.Texture != null ? Engine.Rendering.Color.White : new Engine.Rendering.Color(0, 0, 0, 0);
        }
        InventoryFileNameManager.SetFilenameText(item.Filename);
        HighlightSelectedModel(item);
        UpdateSelectedModelPanel();
        UpdateButtonsVisibility();
        HighlightMainActionButton();
        InventoryTextsManager.UpdateSelectedCategoryText(this);
    }

    // A second click on the selected tile does what the mode is for.
    private void OnReClickSameModel()
    {
        switch (mode)
        {
            case InventoryMode.Save:
            case InventoryMode.Export: SaveModel(); break;
            case InventoryMode.Open: OpenSelectedModelButtonAction(); break;
            case InventoryMode.Import:
                // A map is opened instead of imported, in step with HighlightMainActionButton,
                // which makes open the main action for a map.
                if (IsSelectedFileAMap()) OpenSelectedModelButtonAction();
                else ImportSelectedModel();
                break;
            case InventoryMode.StepByStepRebuild: RebuildSelectedModelButtonAction(); break;
            // A second click has no action when replacing; the empty case keeps it out of the
            // error below.
            case InventoryMode.Replace: break;
            default: Log.Error("OnReClickSameModel not implemented for mode " + mode); break;
        }
    }

    /// <summary>Un-highlights every tile, then frames the item's tile.</summary>
    public void HighlightSelectedModel(CreationFileItem item)
    {
        // Clearing comes first, so that a null item or a missing tile leaves no old frame behind.
        DeactivateAllModelsOutlines();
        if (item == null)
        {
            Log.Error("unexpected null selectedModel");
            return;
        }
        var tile = ItemTile(item);
        if (tile == null)
        {
            Log.Error("No tile for the selected model " + item.Filename);
            return;
        }
        tile.SetHighlighted(true, SelectedSubcategoryButtonColor, NotSelectedSubCategoryButtonColor);
    }

    public void DeactivateAllModelsOutlines()
    {
        // Both groups are walked because the last framed tile is not remembered. ItemTile gives
        // null for a destroyed tile, which is then skipped.
        foreach (var item in userItems) ItemTile(item)?.SetHighlighted(false, SelectedSubcategoryButtonColor, NotSelectedSubCategoryButtonColor);
        foreach (var item in modelItems) ItemTile(item)?.SetHighlighted(false, SelectedSubcategoryButtonColor, NotSelectedSubCategoryButtonColor);
    }

    /// <summary>Forgets the selection (not while a help animation plays).</summary>
    public void DeselectSelectedModel()
    {
        if (HelpPlaying) return;
        CurrentModel = null;
        IsSelectedItemAReward = false;
        DeactivateAllModelsOutlines();
        UpdateSelectedModelPanel();
        HighlightMainActionButton();
    }

    /// <summary>The close button of the selected-model panel.</summary>
    public void DeselectSelectedModelButon()
    {
        if (CurrentModel != null) SoundsController.Instance.PlayClickSound();
        DeselectSelectedModel();
        // DeselectSelectedModel does not refresh the buttons itself; without this call rebuild and
        // delete would keep the visibility of the former selection.
        UpdateButtonsVisibility();
    }

    /// <summary>Colours the main action: rebuild, import or open.</summary>
    public void HighlightMainActionButton()
    {
        GameObject main;
        // Rebuild mode decides first. Otherwise import is the main action unless the mode is Open
        // or a map is selected, and a playing help animation forces import even then.
        if (mode == InventoryMode.StepByStepRebuild) main = RebuildButtonGO;
        else if (HelpPlaying || (!IsSelectedFileAMap() && mode != InventoryMode.Open)) main = ImportButtonGO;
        else main = OpenButtonGO;
        foreach (var button in new[] { RebuildButtonGO, ImportButtonGO, OpenButtonGO })
        {
            if (button == null) continue;
            // The main action stands out once there is something to act on.
            bool selected = button == main && CurrentModel != null;
            var image = button.GetComponent<Image>();
            if (image == null)
            {
                Log.Info("image is null");
                continue;
            }
            // The colour goes into the button's states, so that without a selection the action shows the grey of
            // every unavailable control.
            image.Color = Color.White;
            var look = button.GetComponent<Button>();
            // A control without a Button has no states to carry the colour, so the image takes it
            // directly.
            if (look != null) look.Colors = StatesOf(selected ? SelectedButtonColor : NotSelectedButtonColor);
            else image.Color = selected ? SelectedButtonColor : NotSelectedButtonColor;
            var label = button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).GameObject.GetComponent<Text>() : null;
            if (label != null) label.Color = selected ? SelectedTextColor : NotSelectedTextColor;
        }
    }

    /// <summary>
    /// Saving and exporting need the panel even with nothing selected, since SelectModel does not
    /// set CurrentModel there.
    /// </summary>
    private void UpdateSelectedModelPanel() => SelectedModelPanel?.SetActive(IsSaveOrExportMode || CurrentModel != null);

    /// <summary>Which parts of the browser show in the current mode, for the current selection.</summary>
    public void UpdateButtonsVisibility()
    {
        bool browsing = IsBrowsingMode;
        bool creationCurrent = EditorState.Screens.MainMenuScene.IsCurrentCreation;
        AllGO?.SetActive(useModel || browsing);
        MapHeaderGO?.SetActive(browsing ? mode != InventoryMode.StepByStepRebuild : isSavingMap);
        ModelsHeaders?.SetActive(useModel || browsing);
        ShapesGO?.SetActive(mode is not (InventoryMode.Save or InventoryMode.Export or InventoryMode.StepByStepRebuild) && !EditorState.Screens.ArrivedFromMenu);
        SubCategoriesPanel?.SetActive(true);
        bool groupsChanged = false;
        // The |= operator evaluates its right side even when the flag is already true, so both
        // panels are switched whatever the first one returned.
        groupsChanged |= SetActive(UserCreationsPanelGO, mode != InventoryMode.StepByStepRebuild);
        groupsChanged |= SetActive(RewardedModelsPanelGO, IsRewardPanelVisible());
        StartNewCreationGO?.SetActive(browsing);
        // The name shows in every mode; only saving takes typing.
        FilenameInputField?.SetActive(true);
        var fieldImage = FilenameInputField?.GetComponent<Image>();
        if (fieldImage != null) fieldImage.Color = browsing ? new Engine.Rendering.Color(1f, 1f, 1f, 0f) : Engine.Rendering.Color.White;
        // Browsing shows the selected name; when saving, the text is left alone so that typing is
        // not overwritten.
        if (browsing && FilenameFieldText != null) FilenameFieldText.Value = CurrentModel?.Filename ?? "";
        UpdateSelectedModelPanel();
        SelectedModelCloseButton?.SetActive(browsing);
        SaveButtonGO?.SetActive(!browsing);
        bool selectedIsMap = IsSelectedFileAMap();
        ImportButtonGO?.SetActive(HelpPlaying || (creationCurrent && browsing && mode != InventoryMode.StepByStepRebuild && !selectedIsMap));
        OpenButtonGO?.SetActive(browsing);
        DuplicateButtonGO?.SetActive(browsing);
        RebuildButtonGO?.SetActive(IsSelectedItemAReward && CurrentModel != null && !selectedIsMap && browsing);
        // Delete also shows with nothing selected; SetActionButtonsInteractable then disables it.
        DeleteButtonGO?.SetActive(!IsSelectedItemAReward && browsing);
        GetModelFromAdsButton?.SetActive(isRewardAvailableForThisCategory && browsing);
        // PlaceGroup gives a hidden group no space, so the tiles need new positions once a panel
        // has been switched, and after both have been.
        if (groupsChanged) LayoutTiles();
        Relayout?.Invoke();
        SetActionButtonsInteractable();
    }

    /// <summary>
    /// Derives the state colours from one base, keeping its alpha. For a green of 0.922,
    /// highlighted gives 1.014, capped to 1, and pressed gives 0.738.
    /// </summary>
    private static ColorBlock StatesOf(Color c) => new()
    {
        Normal = c,
        Highlighted = new Color(Math.Min(1f, c.R * 1.1f), Math.Min(1f, c.G * 1.1f), Math.Min(1f, c.B * 1.1f), c.A),
        Pressed = new Color(c.R * 0.8f, c.G * 0.8f, c.B * 0.8f, c.A),
        Selected = c,
        Disabled = new Color(0.53f, 0.53f, 0.53f, c.A),
        ColorMultiplier = 1f,
    };

    // Open, import, duplicate and delete act on a selection: without one they are shown greyed.
    private void SetActionButtonsInteractable()
    {
        foreach (var go in new[] { OpenButtonGO, ImportButtonGO, DuplicateButtonGO, DeleteButtonGO, RebuildButtonGO })
        {
            var button = go?.GetComponent<Button>();
            if (button != null) button.Interactable = CurrentModel != null;
        }
    }

    /// <summary>
    /// Returns true just when the state really changed; a missing object counts as unchanged, which
    /// spares a needless layout.
    /// </summary>
    private static bool SetActive(GameObject go, bool active)
    {
        if (go == null || go.ActiveSelf == active) return false;
        go.SetActive(active);
        return true;
    }
}
