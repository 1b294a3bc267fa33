using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.UI.Localization;

namespace Plinthos.Menus;

/// <summary>
/// A scrolled grid of creation tiles kept in order by name: the user's creations, or the owned models,
/// with the reward tiles first when the list has their pictures.
/// </summary>
public class OpenFilesListWithScroll : BaseBehaviour
{
    public RectTransform ContentPanel;
    public SimpleObjectPool ButtonObjectPool;
    public Texture2D GetMoreItemTexture, ClaimDailyModelTexture;
    public GameObject extraModelButtonGO, extraDailyModelButtonGO;

    private List<CreationFileItem> items;

    /// <summary>The items in display order; null before the first rebuild.</summary>
    public IReadOnlyList<CreationFileItem> Items => items;

    /// <summary>Rebuilds the list: the reward tiles, then the items by name (letter case ignored).</summary>
    public void UpdateCreationFilesItems(List<CreationFileItem> itemsToAdd, bool isOpenAs, FileAccessSceneType fileItemType, bool shouldGetModels)
    {
        items = new List<CreationFileItem>();
        var localization = LocalizationManager.Instance;
        if (GetMoreItemTexture != null && Constants.UseExtraModel)
            items.Add(new CreationFileItem { ItemName = localization.GetLocalizedValue("GetMoreModel"), Priority = -2, Texture = GetMoreItemTexture, TextureLoaded = true, CreationFileType = CreationFileType.GetExtraModel });
        if (ClaimDailyModelTexture != null)
            items.Add(new CreationFileItem { ItemName = localization.GetLocalizedValue("ClaimDailyModel"), Priority = -1, Texture = ClaimDailyModelTexture, TextureLoaded = true, CreationFileType = CreationFileType.GetDailyModel });
        items.AddRange((itemsToAdd ?? new List<CreationFileItem>()).OrderBy(i => (i.ItemName ?? "").ToLower(CultureInfo.CurrentCulture), StringComparer.CurrentCulture));
        RefreshDisplay(isOpenAs, fileItemType, shouldGetModels);
    }

    /// <summary>Every tile back to the pool, then one tile per item.</summary>
    public void RefreshDisplay(bool isOpenAs, FileAccessSceneType fileItemType, bool shouldGetModels)
    {
        if (ContentPanel == null || ButtonObjectPool == null || items == null) return;
        ButtonObjectPool.ReturnAllChildren(ContentPanel.Transform);
        // The first model's tile that recorded lessons point at is the browser's, which shows (these lists stay out of sight).
        for (int i = 0; i < items.Count; i++) AddButton(items[i], i);
        ResizeRect();
    }

    private void AddButton(CreationFileItem item, int index)
    {
        var tile = ButtonObjectPool.GetObject(item.CreationFileType);
        item.TileObject = tile;
        tile.Name = "FileItem" + index.ToString("0", CultureInfo.InvariantCulture);
        tile.Transform.SetParent(ContentPanel.Transform, false);
        tile.Transform.LocalScale = Vector3.One;
        tile.GetComponent<CreationItem>()?.Init(item);
        if (item.CreationFileType == CreationFileType.GetExtraModel)
        {
            extraModelButtonGO = tile;
            // The advert buttons show it normally, or with its picture for a missing connection.
            Engine.Scene.SceneGraph.Current?.FindObjectOfType<Services.AdvertisementsInternetButtonsMB>()?.SetExtraButton(tile);
        }
        if (item.CreationFileType == CreationFileType.GetDailyModel) extraDailyModelButtonGO = tile;
    }

    /// <summary>Appends one item and its tile, then moves the tile to its place by name (an older tile of the same file goes).</summary>
    public void AddCreationItem(CreationFileItem fileItem)
    {
        if (items == null) { Log.Error("Items is null"); return; }
        if (fileItem == null) { Log.Error("fileItem is null"); return; }
        if (string.IsNullOrWhiteSpace(fileItem.Filename)) { Log.Error("filename is empty"); return; }
        items.Add(fileItem);
        if (ContentPanel == null || ButtonObjectPool == null) return;
        AddButton(fileItem, 10);
        CreationsListLoaderAddElementHelper.RemovePreexistingSameElementAndReorderJustAddedElement(fileItem.Filename, fileItem.TileObject, ContentPanel.Transform);
        // The records follow the tiles: the new one at its place, an older one of the same file gone.
        items = ContentPanel.Transform.Children.Select(t => t.GameObject.GetComponent<CreationItem>()?.Item).Where(i => i != null).ToList();
        ResizeRect();
    }

    /// <summary>Removes a creation's item and its tile; a name not listed changes nothing.</summary>
    public void DeleteItem(string filename)
    {
        string name = FilenameHelpers.RemoveTrailing(filename ?? "", FileNames.CreationFileExtension);
        if (items != null)
        {
            int last = items.FindLastIndex(i => i.Filename == name);
            if (last >= 0) items.RemoveAt(last);
        }
        if (ContentPanel == null) return;
        for (int i = ContentPanel.Transform.ChildCount - 1; i >= 0; i--)
        {
            var tile = ContentPanel.Transform.GetChild(i).GameObject;
            if (tile.GetComponent<CreationItem>()?.Item?.Filename != name) continue;
            GameObject.DestroyImmediate(tile);
            break;
        }
        ResizeRect();
    }

    /// <summary>Removes every occurrence of the item from another list.</summary>
    public static void RemoveItem(CreationFileItem itemToRemove, List<CreationFileItem> shopList) => shopList?.RemoveAll(i => i == itemToRemove);

    /// <summary>Tiles per line for a screen ratio (width / height).</summary>
    public static int GetNbElementsPerLine(double ratio) => ratio switch
    {
        < 0.55 => 2,
        < 0.9 => 3,
        < 1.45 => 4,
        < 1.94 => 5,
        _ => 6,
    };

    /// <summary>The content's height for a number of items at a ratio, in layout units.</summary>
    public static float GetPanelHeight(int count, double ratio) => (count / GetNbElementsPerLine(ratio) + 1) * 300f + 500f;

    public float GetPanelHeight() => GetPanelHeight(items?.Count ?? 0, Screen.Height > 0 ? (double)Screen.Width / Screen.Height : 1.0);

    public void ResizeRect()
    {
        if (items == null || ContentPanel == null) return;
        ContentPanel.SizeDelta = new Vector2(ContentPanel.SizeDelta.X, GetPanelHeight());
    }

    public void ShowHideExtraModelButton(bool visible) => extraModelButtonGO?.SetActive(visible);
    public void ShowHideDailyModelExtraButton(bool visible) => extraDailyModelButtonGO?.SetActive(visible);
    public Transform GetContentPanel() => ContentPanel?.Transform;
}
