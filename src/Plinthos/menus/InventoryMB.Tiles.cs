/*
 * Fills, orders, lays out and culls the browser's tiles. ShowModels filters each group's file
 * names by category and turns them into items; Fill then gives the items pooled tiles and stores
 * them in userItems and modelItems, the lists that layout, culling and highlighting walk.
 * cullingDirty links these steps to the frame loop: filling, resizing and scrolling set it, and
 * the next active Update clears it in CullTiles, which queues the pictures that LoadSomeThumbnails
 * reads a few per frame. WatchScroll has to run after TilesScroll is set, or scrolling will not
 * trigger culling.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

public partial class InventoryMB
{
    /// <summary>Thumbnails read in one frame at most, so that a long list never stalls a frame.</summary>
    public const int ThumbnailsPerFrame = 3;
    /// <summary>Space around tiles, in canvas units.</summary>
    public const float TileGap = 8f;
    /// <summary>Height of a tile's name strip.</summary>
    public const float NameStripHeight = 30f;
    /// <summary>Height of a group's header line.</summary>
    public const float GroupHeaderHeight = 44f;

    /// <summary>
    /// Items whose picture is still to be read, served in the order in which CullTiles met them.
    /// </summary>
    private readonly Queue<CreationFileItem> thumbnailQueue = new();
    /// <summary>
    /// Starts true so that the first active Update culls without waiting for a scroll.
    /// </summary>
    private bool cullingDirty = true;

    /// <summary>The number of tile columns for a screen ratio (width / height).</summary>
    public static int GetColumns(float ratio) => ratio switch
    {
        < 0.41f => 3,
        < 0.6f => 4,
        < 0.81f => 5,
        < 1.09f => 6,
        < 1.381f => 7,
        < 1.7f => 8,
        < 2.06f => 9,
        < 2.47f => 10,
        _ => 11,
    };

    /// <summary>
    /// The cast comes before the division, which would otherwise drop the fraction. A height of 0
    /// gives 1, hence 6 columns.
    /// </summary>
    private static float ScreenRatio => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;

    /// <summary>Rebuilds both tile groups for the shown category and its descendants.</summary>
    public void ShowModels()
    {
        var categories = CategoriesManager.Instance;
        var list = categories.GetCategoryAndSubCategoriesTypes(CurrentSubCategory);
        var userList = list;
        bool leaveMapsOut = mode == InventoryMode.Export || (mode == InventoryMode.Save && !CurrentCreationManager.Instance.IsCurrentCreationAMap());
        // Makes a new list, because the full one is still needed for the built-in models and the
        // advert check below.
        if (leaveMapsOut) userList = list.Where(c => c != CategoryType.Map).ToList();

        var userNames = Filter(categories.UserCreationsCategories, userList);
        var users = CreationFileItemAccessor.GetCreationItemsFromList(userNames, false, true);
        PickNewModel(users, isGettingReferenceToNewUserModel, false);
        Fill(UserCreationsContentPanel, users, userItems, false);
        nbAvailableUserModels = users.Count;

        var modelNames = Filter(categories.AvailableRewardModelsCategories, list);
        var models = CreationFileItemAccessor.GetCreationItemsFromList(modelNames, true, true);
        PickNewModel(models, isGettingReferenceToNewRewardModel, true);
        Fill(ModelsContentPanel, models, modelItems, true);
        nbAvailableModels = models.Count;

        // Unframes the listed tiles, that of CurrentModel included; its frame returns when
        // HighlightSelectedModel runs again.
        foreach (var item in userItems.Concat(modelItems)) ItemTile(item)?.SetHighlighted(false, SelectedSubcategoryButtonColor, NotSelectedSubCategoryButtonColor);
        UpdatePanelSizes();
        // Comes last because it can switch the built-in group on or off, in which case
        // UpdateButtonsVisibility lays the tiles out again.
        UpdateGetModelFromAdsVisibility(list);
    }

    /// <summary>
    /// Returns the names in the map's order. In replace mode a name must pass two tests: its main
    /// category is among those shown, and its contained categories include ReplacedCategory; a null
    /// list fails the second.
    /// </summary>
    private List<string> Filter(Dictionary<string, CategoriesManager.ModelData> map, List<CategoryType> categoryList)
    {
        var kept = new List<string>();
        var set = new HashSet<CategoryType>(categoryList);
        foreach (var (name, data) in map)
        {
            if (!set.Contains(data.MainCategory)) continue;
            if (mode == InventoryMode.Replace && (data.ContainedCategories == null || !data.ContainedCategories.Contains(ReplacedCategory))) continue;
            kept.Add(name);
        }
        return kept;
    }

    /// <summary>The category being replaced while the browser is in its replace mode.</summary>
    public CategoryType ReplacedCategory { get; set; }

    /// <summary>
    /// Accepts newFileName just when exactly one item bears it; none or several reset newModel to
    /// null, which is logged for the built-in group alone. Without a pending request newModel keeps
    /// its value.
    /// </summary>
    private void PickNewModel(List<CreationFileItem> items, bool gettingReference, bool models)
    {
        if (!gettingReference) return;
        var found = items.Where(i => i.Filename == newFileName).ToList();
        if (found.Count == 1)
        {
            newModel = found[0];
            return;
        }
        newModel = null;
        if (!models) return;
        Log.Error("Unexpected number of items: " + found.Count + " newFileName: " + newFileName + " availableModelsFileItems: " + items.Count);
        foreach (var item in items) Log.Error("availableModelsFileItems i: " + item.Filename);
    }

    private void Fill(RectTransform container, List<CreationFileItem> items, List<CreationFileItem> shown, bool models)
    {
        // The old tiles go back before new ones are taken, so that the pool can hand them out
        // again.
        if (container != null && ButtonObjectPool != null) ButtonObjectPool.ReturnAllChildren(container.Transform);
        // Each call overwrites this flag. IsRewardPanelVisible reads it as the answer for the
        // built-in models, so ShowModels has to fill that group last.
        isAnyModelAvailableForThisSubCategory = items.Count > 0;
        Order(items);
        shown.Clear();
        shown.AddRange(items);
        // The shown list is already up to date at this point, so a missing container or pool costs
        // the tiles but not the items.
        if (container == null || ButtonObjectPool == null) return;
        for (int n = 0; n < items.Count; n++)
        {
            var item = items[n];
            var tile = ButtonObjectPool.GetObject(item.CreationFileType);
            item.TileObject = tile;
            tile.Name = "FileItem" + n;
            tile.Transform.SetParent(container.Transform, false);
            tile.Transform.LocalScale = Vector3.One;
            // The selection survives a refresh by name: its tile is now the new one.
            if (CurrentModel != null && CurrentModel.Filename == item.Filename && models == IsSelectedItemAReward) CurrentModel.TileObject = tile;
            tile.GetComponent<CreationItem>()?.Init(item);
            if (models && item.Filename == boxBoy) BlueManModelItem = item;
            // The first collected model is the tile that recorded lessons point at as the first model.
            if (models && n == 0) UI.InGameUIHandler.Instance.FirstModelEntry = tile;
        }
        cullingDirty = true;
    }

    /// <summary>
    /// Sorts the caller's own list in place, so that the index in Fill, the shown list and the grid
    /// position agree.
    /// </summary>
    private void Order(List<CreationFileItem> items)
    {
        // Both sorts are stable, so equal keys keep the map's order.
        var sorted = _isOrderByName
            ? items.OrderBy(i => i.Filename, StringComparer.CurrentCulture).ToList()
            : items.OrderByDescending(i => i.LastModificationDate).ToList();
        // ToList has already made a finished copy; a lazy query would run after this Clear and
        // find nothing.
        items.Clear();
        items.AddRange(sorted);
    }

    /// <summary>
    /// Gives null for a null item, a missing or destroyed tile, or a tile without the component, so
    /// callers use the result with a null check.
    /// </summary>
    private static CreationItem ItemTile(CreationFileItem item) =>
        item?.TileObject != null && !item.TileObject.IsDestroyed ? item.TileObject.GetComponent<CreationItem>() : null;

    /// <summary>Lays the tile groups out for the window's shape and scrolls them to the top.</summary>
    public void UpdatePanelSizes()
    {
        LayoutTiles();
        // Done here and not in LayoutTiles, because UpdateButtonsVisibility also calls that one
        // and a mere change of selection should not ask for the top.
        TilesScroll?.ScrollToTop();
        cullingDirty = true;
    }

    // Grid positions inside each group, then the groups one under the other.
    private void LayoutTiles()
    {
        if (TilesContent == null) return;
        int columns = GetColumns(ScreenRatio);
        float width = TilesScroll != null ? TilesScroll.GameObject.GetComponent<RectTransform>().Size.X : TilesContent.Size.X;
        // One gap stands before each column and one after the last. A width of 872 with 8 columns
        // gives (872 - 72) / 8 = 100, and a pitch of 138. The minimum of 40 wins in a very narrow
        // view, where a row may then be wider than the view.
        float side = MathF.Max(40f, (width - TileGap * (columns + 1)) / columns);
        float pitch = side + NameStripHeight + TileGap;
        float y = 0;
        y = PlaceGroup(UserCreationsPanelGO, UserCreationsContentPanel, userItems, columns, side, pitch, y);
        y = PlaceGroup(RewardedModelsPanelGO, ModelsContentPanel, modelItems, columns, side, pitch, y);
        TilesContent.SizeDelta = new Vector2(TilesContent.SizeDelta.X, y + TileGap);
        TilesScroll?.Refresh();
    }

    /// <summary>
    /// Places one group at depth y and returns the depth where the next begins. A missing or hidden
    /// group returns y unchanged and so takes no space.
    /// </summary>
    private float PlaceGroup(GameObject group, RectTransform panel, List<CreationFileItem> items, int columns, float side, float pitch, float y)
    {
        if (group == null || panel == null || !group.ActiveSelf) return y;
        var groupRect = group.GetComponent<RectTransform>();
        // Rounds up: 17 items in 8 columns give 24 / 8 = 3 rows. No items give 0 rows, leaving the
        // header's height alone.
        int rows = (items.Count + columns - 1) / columns;
        float panelHeight = rows * pitch;
        // Depth is counted downwards as a positive number, while anchored positions grow upwards,
        // hence the minus sign.
        groupRect.AnchoredPosition = new Vector2(0, -y);
        groupRect.SizeDelta = new Vector2(groupRect.SizeDelta.X, GroupHeaderHeight + panelHeight);
        panel.AnchoredPosition = new Vector2(0, -GroupHeaderHeight);
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, panelHeight);
        bool rightToLeft = Text.DefaultDirection == Engine.Text.TextDirection.RightToLeft;
        for (int n = 0; n < items.Count; n++)
        {
            var tile = items[n].TileObject;
            // The index still advances, so an item without a tile leaves its cell empty and the
            // others keep their places.
            if (tile == null) continue;
            var rect = tile.GetComponent<RectTransform>();
            // Read right to left, the first tile stands at the top right.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(rightToLeft ? 1 : 0, 1);
            rect.SizeDelta = new Vector2(side, side + NameStripHeight);
            float x = TileGap + (n % columns) * (side + TileGap);
            // With 8 columns and a side of 100, tile 10 falls in column 2 of row 1: x is 8 + 2 *
            // 108 = 224 and y is -138.
            rect.AnchoredPosition = new Vector2(rightToLeft ? -x : x, -(n / columns) * pitch);
        }
        return y + GroupHeaderHeight + panelHeight;
    }

    /// <summary>The tiles' content top and bottom (offsets from the scrolled content's top) of a tile, for culling.</summary>
    private (float Top, float Bottom) TileRange(GameObject tile)
    {
        var rect = tile.GetComponent<RectTransform>();
        var panel = tile.Transform.Parent.GameObject.GetComponent<RectTransform>();
        var group = panel.Transform.Parent.GameObject.GetComponent<RectTransform>();
        // Adds up the three nested offsets with their signs turned, so the tile must sit in a
        // panel that sits directly in its group. With the group at 0, the panel at -44 and the
        // tile at -138, the top is 182.
        float top = -group.AnchoredPosition.Y - panel.AnchoredPosition.Y - rect.AnchoredPosition.Y;
        return (top, top + rect.SizeDelta.Y);
    }

    // Only the tiles in view stay active, and a tile's picture is read the first time it shows.
    private void CullTiles()
    {
        // Cleared before the work, so that a change signalled while tiles are being switched asks
        // for another pass.
        cullingDirty = false;
        if (TilesScroll == null) return;
        foreach (var item in userItems.Concat(modelItems))
        {
            var tile = item.TileObject;
            if (tile == null || tile.IsDestroyed) continue;
            var (top, bottom) = TileRange(tile);
            bool visible = TilesScroll.IsRangeVisible(top, bottom);
            if (tile.ActiveSelf != visible) tile.SetActive(visible);
            // An item stays unloaded while it waits, so the queue itself is searched to keep it
            // from being entered twice.
            if (visible && !item.TextureLoaded && !thumbnailQueue.Contains(item)) thumbnailQueue.Enqueue(item);
        }
    }

    private void LoadSomeThumbnails()
    {
        for (int i = 0; i < ThumbnailsPerFrame && thumbnailQueue.Count > 0; i++)
        {
            var item = thumbnailQueue.Dequeue();
            // A picture loaded meanwhile, for instance by SelectModel, does not use up one of the
            // frame's reads. The loop still ends, since each round shortens the queue.
            if (item.TextureLoaded) { i--; continue; }
            CreationFileItemAccessor.LoadTexture(item);
            ItemTile(item)?.ShowTexture();
        }
    }

    /// <summary>Whether some model not owned yet belongs to the shown categories; shows the advert button accordingly.</summary>
    public bool UpdateGetModelFromAdsVisibility(List<CategoryType> categoryList)
    {
        var set = new HashSet<CategoryType>(categoryList);
        bool available = CategoriesManager.Instance.NotAvailableModelsCategories.Values.Any(d => set.Contains(d.MainCategory));
        bool changed = available != isRewardAvailableForThisCategory;
        // Stored before the refresh, because UpdateButtonsVisibility and IsRewardPanelVisible read
        // the field.
        isRewardAvailableForThisCategory = available;
        if (changed) UpdateButtonsVisibility();
        // Needed when the answer is unchanged too, as no refresh has run then and the mode may be
        // another one.
        GetModelFromAdsButton?.SetActive(available && IsBrowsingMode);
        return available;
    }

    /// <summary>The order button: by name, or by last change.</summary>
    public void OrderByDateOrByNameButtonAction()
    {
        if (HelpPlaying) return;
        SoundsController.Instance.PlayClickSound();
        _isOrderByName = !_isOrderByName;
        UpdateOrderByButtonsVisibility();
        // The order is applied while the groups are filled, so changing it means rebuilding them.
        ShowModels();
    }

    public void UpdateOrderByButtonsVisibility()
    {
        OrderByNameButtonGO?.SetActive(_isOrderByName);
        OrderByLastModificationDateButtonGO?.SetActive(!_isOrderByName);
    }

    protected override void Start() => UpdateOrderByButtonsVisibility();

    /// <summary>Wires the scroll view's change into the culling (the scene builder sets the view after creating the component).</summary>
    public void WatchScroll()
    {
        // The handler just raises the flag, so several scroll events within a frame cost a single
        // culling pass.
        if (TilesScroll != null) TilesScroll.Scrolled += () => cullingDirty = true;
    }

    protected override void Update()
    {
        // While the browser is hidden, the flag and the queue simply wait for it to show again.
        if (!GameObject.ActiveInHierarchy) return;
        if (IsSaveOrExportMode) ReadTyping();
        ScrollWithKeys();
        // Culling precedes loading, so that a tile that has just come into view can get its
        // picture in the same frame.
        if (cullingDirty) CullTiles();
        LoadSomeThumbnails();
    }

    private void ScrollWithKeys()
    {
        if (TilesScroll == null) return;
        // A page is nine tenths of the view, so a view of 600 moves by 540 and keeps a strip of
        // the former tiles in sight.
        float page = TilesScroll.GameObject.GetComponent<RectTransform>().Size.Y * 0.9f;
        if (Input.GetKeyDown(KeyCode.PageDown)) TilesScroll.ScrollBy(page);
        if (Input.GetKeyDown(KeyCode.PageUp)) TilesScroll.ScrollBy(-page);
        if (Input.GetKeyDown(KeyCode.DownArrow)) TilesScroll.ScrollBy(TilesScroll.WheelStep);
        if (Input.GetKeyDown(KeyCode.UpArrow)) TilesScroll.ScrollBy(-TilesScroll.WheelStep);
        if (Input.GetKeyDown(KeyCode.Home)) TilesScroll.ScrollToTop();
        if (Input.GetKeyDown(KeyCode.End)) TilesScroll.ScrollTo(TilesScroll.MaxOffset);
    }
}
