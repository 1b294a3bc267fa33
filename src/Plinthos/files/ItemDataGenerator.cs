using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Files;

/// <summary>The play items a saved creation keeps: those of the walking models first, then the others.</summary>
public static class ItemDataGenerator
{
    /// <summary>
    /// Every agent's item, updated from its agent (new items first), then every other item of the registry; an
    /// export keeps only the items of exported elements, and an element deleted meanwhile gives none.
    /// </summary>
    public static List<Item> GenerateSavedItems(bool isExporting, ICollection<int> elementIds)
    {
        var store = GeneratedElementsManager.Instance;
        var items = ItemsManager.Instance;
        bool Kept(int id) => (!isExporting || (elementIds != null && elementIds.Contains(id))) && store.ExistElement(id, true, false);

        var result = new List<Item>();
        foreach (var (id, agent) in NavMeshAgentsManager.Instance.Agents)
        {
            if (!Kept(id)) continue;
            if (items.Items.ContainsKey(id))
            {
                items.CreateOrUpdateItem(agent);
                continue;
            }
            var element = store.GetElement(id, false);
            if (element == null)
            {
                Log.Error("Unexpected top element does not exist: " + id);
                continue;
            }
            var item = new Item(id, "", element.CategoryType);
            if (agent != null) item.ItemState.Update(agent);
            result.Add(item);
        }
        foreach (var (id, item) in items.Items)
            if (item != null && Kept(id)) result.Add(item.Clone());
        return result;
    }
}
