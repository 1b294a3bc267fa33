using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Help;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// A tile of the creations browser: the item's picture (or a placeholder until it has one) and name, and
/// the click that selects it. Its first child is the picture, its second the name strip with the name.
/// </summary>
public class CreationItem : BaseBehaviour
{
    /// <summary>The tile's button.</summary>
    public Button openSaveButtonComponent;
    /// <summary>The name under the picture.</summary>
    public Text filenameText;
    /// <summary>The thumbnail.</summary>
    public Image Image;
    /// <summary>Shown over the picture while the item has no thumbnail.</summary>
    public Image Placeholder;
    /// <summary>The selection frame around the tile.</summary>
    public Image Outline;
    /// <summary>The background of the name strip.</summary>
    public Image NameStrip;

    /// <summary>The item shown.</summary>
    public CreationFileItem Item;

    private bool bound;

    protected override void Start() => Bind();

    private void Bind()
    {
        if (bound || openSaveButtonComponent == null) return;
        bound = true;
        openSaveButtonComponent.OnClick.AddListener(OnOpenSaveClick);
    }

    /// <summary>Shows the item: its name, and its picture when it has one.</summary>
    public void Init(CreationFileItem currentItem)
    {
        Bind();
        Item = currentItem;
        if (filenameText != null) filenameText.Value = currentItem?.ItemName ?? "";
        ShowTexture();
    }

    /// <summary>The item's picture, or the placeholder while it has none.</summary>
    public void ShowTexture()
    {
        var texture = Item?.Texture;
        if (Image != null)
        {
            Image.Texture = texture;
            Image.Color = texture != null ? Color.White : new Color(0, 0, 0, 0);
        }
        Placeholder?.GameObject.SetActive(texture == null);
    }

    /// <summary>The selection frame and the name strip's colour.</summary>
    public void SetHighlighted(bool on, Color selectedStrip, Color notSelectedStrip)
    {
        if (Outline != null) Outline.Color = on ? Constants.SelectedButtonColor : InventoryMB.TileFrameColor;
        if (NameStrip != null) NameStrip.Color = on ? selectedStrip : notSelectedStrip;
    }

    /// <summary>A click on the tile: the browser selects the item; the reward tiles ask for their model.</summary>
    public void OnOpenSaveClick()
    {
        if (AnimationPlayer.Instance.isPlaying || Item == null) return;
        AnimationStepsRecorder.Instance.RecordButtonClick(ButtonId.ModelButton);
        SoundsController.Instance.PlayClickSound();
        switch (Item.CreationFileType)
        {
            case CreationFileType.InventoryUserCreation:
            case CreationFileType.InventoryModel:
                InventoryMB.Current.SelectModel(Item, useActionOnReclick: true, isSaving: false);
                // Acts only while the panel was opened to replace a selected part.
                Commands.ReplaceManager.Instance.ReplaceIfShouldReplace(Item.Filename, Item.CreationFileType == CreationFileType.InventoryModel);
                break;
            case CreationFileType.GetDailyModel:
                EditorState.Screens.MainMenuScene.DailyRewardClaimed();
                break;
            case CreationFileType.Creation:
            case CreationFileType.GetExtraModel:
                Services.RewardModelManager.Instance.DisplayMessageToUserToGetAModel();
                break;
        }
    }

    /// <summary>
    /// Makes a creation or a built-in model the shape of the next element, when it can be read and holds
    /// elements, and goes back to the editor; false, with nothing changed, when it cannot be used.
    /// </summary>
    public static bool OpenModel(string filename, bool isModel)
    {
        if (!Parameters.PrefabsManager.Instance.UseModelAsAShape(filename, isModel)) return false;
        EditorState.Screens.HideInventories();
        EditorState.Screens.ShowInGameScene(false);
        return true;
    }

    /// <summary>
    /// Opens a creation file from the browser with the open screen's current file-access kind. The auto-save
    /// name is unexpected here (it is logged) but opens all the same.
    /// </summary>
    public static bool OpenFile(string filename, bool fromModels = false)
    {
        UserGuideManager.Instance.DeactivateUserGuide();
        if (filename == FileNames.AutoSavedFilenameWithoutExtension) Log.Error("Unexpected Default file name from Open. " + filename);
        var kind = EditorState.Screens.LastFileAccessSceneType;
        bool opened = EditorState.Actions.LoadData(filename, kind, fromModels);
        // With a guide-related kind the model went into the user-guide store: the guide starts on it.
        if (opened) UserGuideManager.Instance.EndOfPreparation(filename);
        return opened;
    }
}
