using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// Decides before each bake which elements the navigation surface is built from: the still ones. Walking models
/// (with all their parts), movable things and furniture carrying an obstacle, duplicates and mainly see-through
/// shapes are left out.
/// </summary>
public static class StaticFieldsSetter
{
    /// <summary>The marks of the last bake: the ids of the elements it was built from.</summary>
    public static HashSet<int> UpdateStaticFields(IEnumerable<int> alsoDynamicTops = null)
    {
        var dynamic = GetDynamicElements(alsoDynamicTops);
        var built = new HashSet<int>();
        foreach (var e in GeneratedElementsManager.Instance.Elements.Values)
            if (e != null && !e.IsRemoved && GetShouldBeStatic(e, dynamic)) built.Add(e.Id);
        return built;
    }

    /// <summary>
    /// The top elements with an agent, the moving items and the elements carrying an obstacle, each with all its
    /// active parts, without repeats in first-seen order.
    /// </summary>
    public static List<int> GetDynamicElements(IEnumerable<int> alsoDynamicTops = null)
    {
        var tops = new List<int>(NavMeshAgentsManager.Instance.GetElementsWithAgent());
        tops.AddRange(ItemsManager.Instance.GetMovingItems().Select(i => i.Id));
        tops.AddRange(NavMeshObstaclesManager.Instance.ElementsWithObstacle.Select(e => e.Id));
        if (alsoDynamicTops != null) tops.AddRange(alsoDynamicTops);
        var seen = new HashSet<int>();
        var ids = new List<int>();
        foreach (int id in tops.Distinct())
            foreach (var e in GeneratedElementsManager.Instance.GetSelfAndAllSubElements(id, true))
                if (seen.Add(e.Id)) ids.Add(e.Id);
        return ids;
    }

    public static bool GetShouldBeStatic(GeneratedElement element, ICollection<int> dynamic)
    {
        if (element.IsADuplicate) return false;
        if (!element.IsInvisibleParent() && element.IsMainlyTransparent()) return false;
        if (element.IsRemoved) return true;
        return !dynamic.Contains(element.Id);
    }

    /// <summary>Debug line listing the ids.</summary>
    public static void DisplayList(string listName, IEnumerable<int> ids) => Log.Info(listName + ": " + string.Join(", ", ids));
}
