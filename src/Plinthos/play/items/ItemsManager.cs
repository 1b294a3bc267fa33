using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// All the play items of the creation, keyed by top-element id in insertion order. While the agents are being
/// created from the saved items, additions and removals wait and are applied when that ends.
/// </summary>
public sealed class ItemsManager
{
    private static readonly AppStatic<ItemsManager> instanceSlot = new();
    private static ItemsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ItemsManager Instance => instance ??= new ItemsManager();

    private ItemsManager() => CreationLog.Singleton(this);

    /// <summary>The registry; enumerated in the order the items were added (a replaced item keeps its place).</summary>
    public OrderedDictionary<int, Item> Items { get; private set; } = new();

    private OrderedDictionary<int, Item> itemsTmpToAdd = new();
    private List<int> itemsTmpToRemove = new();

    public void InitItemsList()
    {
        Items = new OrderedDictionary<int, Item>();
        itemsTmpToAdd = new OrderedDictionary<int, Item>();
        itemsTmpToRemove = new List<int>();
        buildings = null;
    }

    /// <summary>Replaces the registry by these items (null entries are skipped); null changes nothing.</summary>
    public void LoadItems(List<Item> items)
    {
        if (items == null) return;
        InitItemsList();
        foreach (var item in items)
            if (item != null) AddItemInList(item);
    }

    public bool ExistItem(int topElementId) => Items.ContainsKey(topElementId);

    public Item GetItem(int topElementId)
    {
        if (Items.TryGetValue(topElementId, out var item)) return item;
        Log.Error("Item " + topElementId + " does not exist");
        return null;
    }

    public void CreateOrUpdateItem(ElementAgent agent)
    {
        if (agent?.Element == null)
        {
            Log.Error("Unexpected null elementAgent");
            return;
        }
        int key = agent.Element.Id;
        if (Items.TryGetValue(key, out var item)) item.ItemState.Update(agent);
        else AddItemInList(new Item(key, agent));
    }

    /// <summary>A copy of a model is the same thing, standing still: it gets a new item with the source's name and category.</summary>
    public void DuplicateItemIfExist(int sourceElementId, GeneratedElement duplicatedElement)
    {
        if (duplicatedElement == null)
        {
            Log.Error("Unexpected null duplicatedElement");
            return;
        }
        if (!Items.TryGetValue(sourceElementId, out var originalItem)) return;
        if (originalItem == null)
        {
            Log.Error("Unexpected null originalItem");
            return;
        }
        var item = new Item(duplicatedElement.Id, originalItem.Name, originalItem.CategoryType);
        item.ItemState.InitTopElement(duplicatedElement);
        AddItemInList(item);
    }

    public void AddItemInList(Item item)
    {
        if (item == null) return;
        if (PlayHost.IsLoadingNavMeshAgents) itemsTmpToAdd[item.Id] = item;
        else Items[item.Id] = item;
        buildings = null;
    }

    public void RemoveItemFromList(int topElementId)
    {
        if (PlayHost.IsLoadingNavMeshAgents) itemsTmpToRemove.Add(topElementId);
        else Items.Remove(topElementId);
        buildings = null;
    }

    /// <summary>Applies the waiting removals, then the waiting additions.</summary>
    public void UpdateItemsList()
    {
        var removals = itemsTmpToRemove;
        itemsTmpToRemove = new List<int>();
        foreach (int id in removals) RemoveItemFromList(id);
        var additions = itemsTmpToAdd;
        itemsTmpToAdd = new OrderedDictionary<int, Item>();
        foreach (var item in additions.Values) AddItemInList(item);
    }

    public void InitTopElement(GeneratedElement topElement)
    {
        if (topElement != null && Items.TryGetValue(topElement.Id, out var item)) item.ItemState.InitTopElement(topElement);
    }

    public void UpdateClearSpeedAndDestination(GeneratedElement topElement)
    {
        if (topElement != null && Items.TryGetValue(topElement.Id, out var item)) item.ItemState.ClearValues();
    }

    /// <summary>Moves the item of an element to the id of its new top parent.</summary>
    public void UpdateTopParent(int currentTopElementId, int newTopParentId)
    {
        if (!Items.TryGetValue(currentTopElementId, out var item))
        {
            AddItemInList(new Item(newTopParentId));
            return;
        }
        var clone = item.Clone();
        clone.Id = newTopParentId;
        RemoveItemFromList(currentTopElementId);
        AddItemInList(clone);
    }

    public void OnDeleteElement(int elementId, bool isRemoved)
    {
        if (Items.TryGetValue(elementId, out var item)) item.IsRemoved = isRemoved;
        buildings = null;
    }

    private List<Item> buildings;

    /// <summary>The building items (not removed, category under the buildings), cached until the items change.</summary>
    public List<Item> GetBuildings() => buildings ??= ComputeBuildings();

    public void RecomputeBuildings() => buildings = ComputeBuildings();

    private List<Item> ComputeBuildings()
    {
        var categories = Menus.CategoriesManager.Instance;
        return Items.Values.Where(i => !i.IsRemoved && i.Id != -1 && i.CategoryType != CategoryType.Undefined
            && categories.IsCategoryTypeChildOfParentCategoryType(i.CategoryType, new[] { CategoryType.Buildings })).Distinct().ToList();
    }

    public int ComputeNbCharactersInBuildings() => Items.Values.Count(i => i.IsInBuilding);

    public int GetNumberOfFollowers() => Items.Values.Count(i => i.IsFollowing());

    /// <summary>How many choices an item may follow another: one per five moving items.</summary>
    public int ComputeMaxFollow() => ComputeNbMovingItems() / 5;

    public bool CanStillAddFollowers() => GetNumberOfFollowers() < ComputeNbMovingItems() / 5;

    /// <summary>The items whose category is that one or lies below it.</summary>
    public List<Item> GetItemsOfCategoryType(CategoryType category)
    {
        var categories = Menus.CategoriesManager.Instance;
        return Items.Values.Where(i => i.CategoryType != CategoryType.Undefined
            && categories.IsCategoryTypeChildOfParentCategoryType(i.CategoryType, new[] { category })).ToList();
    }

    public List<Item> GetMovingItems() => Items.Values.Where(i => !i.IsRemoved && i.IsMoving).ToList();
    public int ComputeNbMovingItems() => Items.Values.Count(i => !i.IsRemoved && i.IsMoving);
    public List<Item> GetItemsWithThatName(string name) => Items.Values.Where(i => i.Name == name).ToList();
}
