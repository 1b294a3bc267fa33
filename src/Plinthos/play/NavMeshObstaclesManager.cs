using Plinthos.Engine.Core;
using Plinthos.Engine.Navigation;
using Plinthos.Engine.Physics;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// Navigation obstacles on movable things and furniture: agents steer around them while the surface is not cut
/// around them. An element's obstacle is the box of its shape object's collider; the list keeps the elements
/// that received one, in order, without repeats.
/// </summary>
public sealed class NavMeshObstaclesManager : INavigationObstacles
{
    private static readonly AppStatic<NavMeshObstaclesManager> instanceSlot = new();
    private static NavMeshObstaclesManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static NavMeshObstaclesManager Instance => instance ??= new NavMeshObstaclesManager();

    private NavMeshObstaclesManager()
    {
        CreationLog.Singleton(this);
        Init();
    }

    public List<GeneratedElement> ElementsWithObstacle { get; private set; } = new();

    // The obstacle of each element's shape object, by element id.
    private readonly Dictionary<int, NavMeshObstacle> obstacles = new();

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    public void Init()
    {
        ElementsWithObstacle = new List<GeneratedElement>();
        foreach (var o in obstacles.Values) NavigationWorld.Surface.RemoveObstacle(o);
        obstacles.Clear();
    }

    /// <summary>Whether the element's shape object carries an obstacle.</summary>
    public bool HasObstacle(GeneratedElement element) => element != null && obstacles.ContainsKey(element.Id);

    // ---- adding

    /// <summary>The element's obstacle (carving off), or none while a lesson plays or when its model walks.</summary>
    public NavMeshObstacle AddNavMeshObstacleComponentSetCarving(GeneratedElement element)
    {
        if (AnimationPlayer.Instance.isPlaying || element == null) return null;
        if (element.HasAnAgentAtTopLevel())
        {
            Log.Error("Unexpected: try to add obstacle, but there is an Nav Mesh Agent. Element: " + element.Id);
            return null;
        }
        if (obstacles.TryGetValue(element.Id, out var existing)) return existing;
        if (!TryObstacleBox(element, out var center, out var size))
        {
            Log.Error("No obstacle could be added on " + (element.MeshObject?.Name ?? "a missing object"));
            return null;
        }
        var obstacle = NavigationWorld.Surface.AddObstacle(center, size);
        obstacles[element.Id] = obstacle;
        return obstacle;
    }

    public bool AddNavMeshObstacle(GeneratedElement element)
    {
        if (AnimationPlayer.Instance.isPlaying) return false;
        if (element?.MeshObject == null)
        {
            Log.Error("Unexpected shape object is null");
            return false;
        }
        if (AddNavMeshObstacleComponentSetCarving(element) == null) return false;
        if (!ElementsWithObstacle.Contains(element)) ElementsWithObstacle.Add(element);
        return true;
    }

    public bool AddNavMeshObstacle(int elementId)
    {
        if (AnimationPlayer.Instance.isPlaying) return false;
        if (!Store.ExistElement(elementId, true, false))
        {
            Log.Error("Unexpected instantiatedElementId " + elementId + " does not exist");
            return false;
        }
        return AddNavMeshObstacle(Store.GetElement(elementId, false));
    }

    public bool AddNavMeshObstacleIfNotTooTransparent(GeneratedElement element)
    {
        if (element == null)
        {
            Log.Error("Unexpected element is null");
            return false;
        }
        return !element.IsMainlyTransparent() && AddNavMeshObstacle(element);
    }

    /// <summary>Obstacles on the selected elements (a drag starts); the parts of a walking model are left alone, since the model steers itself.</summary>
    public void AddObstacleOnSelectedElements()
    {
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements())
            if (!element.HasAnAgentAtTopLevel()) AddNavMeshObstacle(element);
    }

    /// <summary>Obstacles on every top element of a moving category, then on every furniture element.</summary>
    public void AddNavMeshObstaclesOnCharactersAnimalsAndVehiclesAndOnFurniture()
    {
        foreach (var top in CategoriesBrain.Instance.GetTopElementsMovableThings()) AddNavMeshObstacle(top);
        foreach (var element in CategoriesBrain.Instance.GetFurnitureTopElements().ToList()) AddNavMeshObstacle(element);
    }

    /// <summary>Furniture stands in the walkers' way without being built into the surface.</summary>
    public static bool IsAFurnitureCategory(CategoryType category) => CategoriesBrain.Instance.IsAFurnitureCategory(category);

    // ---- removing

    private void RemoveComponent(GeneratedElement element)
    {
        if (element == null) return;
        if (obstacles.Remove(element.Id, out var obstacle)) NavigationWorld.Surface.RemoveObstacle(obstacle);
    }

    /// <summary>Removes the obstacle of the element and of its top element; forgets the top element when asked.</summary>
    public void RemoveNavMeshObstacle(GeneratedElement element, bool shouldRemoveFromList)
    {
        if (element == null) return;
        RemoveComponent(element);
        var top = Store.ReplaceByTopElement(element, false);
        RemoveComponent(top);
        if (shouldRemoveFromList && top != null) ElementsWithObstacle.Remove(top);
    }

    public bool RemoveNavMeshObstacleOnTopElementAndAllSubElements(GeneratedElement element)
    {
        if (element == null || !Store.ExistElement(element.Id, false, false)) return false;
        var top = Store.ReplaceByTopElement(element, false);
        if (top == null) return false;
        foreach (var e in Store.GetSelfAndAllSubElements(top.Id, true)) RemoveNavMeshObstacle(e, true);
        return true;
    }

    /// <summary>Before a bake: elements that are neither furniture nor of a moving category lose their obstacles and are built into the surface again.</summary>
    public void RemoveObstacleNavMeshesFromFixedObjects()
    {
        var fixedIds = new List<int>();
        foreach (var element in ElementsWithObstacle.ToList())
        {
            if (IsAFurnitureCategory(element.CategoryType)) continue;
            if (CategoriesBrain.Instance.IsAMovableCategory(element.CategoryType)) continue;
            RemoveNavMeshObstacle(element, false);
            fixedIds.Add(element.Id);
        }
        RemoveRemovedElementsFromList(fixedIds);
    }

    public void RemoveRemovedElementsFromList(IEnumerable<int> ids)
    {
        foreach (int id in ids.Distinct())
        {
            if (Store.Elements.TryGetValue(id, out var element)) ElementsWithObstacle.Remove(element);
            else Log.Info("Unexpected element " + id + " does not exist");
        }
    }

    /// <summary>An opaque element (alpha above 0.5) stands in the walkers' way; a see-through one does not. Walking models are left alone.</summary>
    public void UpdateObstacleBasedOnTransparency(GeneratedElement element, float alpha)
    {
        if (element == null || element.IsPartOfAMovingItem(out _)) return;
        if (alpha > Constants.MainlyTransparentAlphaLimit) AddNavMeshObstacleComponentSetCarving(element);
        else RemoveComponent(element);
    }

    // The box an element stands in the way with: its shape's collider, or for an invisible box parent (no collider
    // of its own) the box around the model under it.
    private static bool TryObstacleBox(GeneratedElement element, out System.Numerics.Vector3 center, out System.Numerics.Vector3 size)
    {
        var collider = element.MeshObject?.GetComponent<Collider>();
        if (collider != null)
        {
            var b = collider.Bounds;
            (center, size) = (b.Center, b.Size);
            return true;
        }
        if (element.IsInvisiblePrefab && ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(element.Id, false, out size, out center)) return true;
        center = size = default;
        return false;
    }

    /// <summary>Moves every obstacle to its element's place (elements can be moved or pushed); obstacles of elements gone are dropped.</summary>
    public void RefreshObstacles()
    {
        if (obstacles.Count == 0) return;
        List<int> gone = null;
        foreach (var (id, obstacle) in obstacles)
        {
            if (!Store.Elements.TryGetValue(id, out var e) || e.IsRemoved || !TryObstacleBox(e, out var center, out var size))
            {
                (gone ??= new List<int>()).Add(id);
                continue;
            }
            obstacle.Center = center;
            obstacle.Size = size;
        }
        if (gone == null) return;
        foreach (int id in gone)
            if (obstacles.Remove(id, out var o)) NavigationWorld.Surface.RemoveObstacle(o);
    }
}
