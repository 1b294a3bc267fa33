using Plinthos.Engine.Core;
using Plinthos.Engine.Navigation;
using Plinthos.Engine.Physics;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>Bakes the navigation surface over the ground and the still elements, through the one-action-per-frame queue.</summary>
public static class TerrainBaker
{
    private static readonly AppStatic<bool> isBaking = new(false);

    /// <summary>True while the navigation surface is being baked; the action queue waits meanwhile.</summary>
    public static bool IsBaking { get => isBaking.Value; set => isBaking.Value = value; }

    /// <summary>The ground the surface covers: 200 × 200 m centred on the origin, flat at height 0.</summary>
    public static NavMeshBuildSettings Settings() => new();

    private static readonly AppStatic<bool> somethingWasUpdatedSinceLastBaking = new(false);

    /// <summary>Notes that the scene changed since the last bake.</summary>
    public static void RebakeNeeded() => somethingWasUpdatedSinceLastBaking.Value = true;

    /// <summary>The re-bake button: re-bakes the surface on the next free frame.</summary>
    public static void RebakeButtonAction() => RebakeNavMeshNextFreeFrame(false, false);

    /// <summary>Queues a bake; when asked, the saved items get their agents back from the frame after the build.</summary>
    public static void RebakeNavMeshNextFreeFrame(bool initNavMeshAgentsAfterBaking, bool isUpdate)
    {
        PlayHost.EnqueueAction(() =>
        {
            BakeNavMesh(isUpdate);
            if (initNavMeshAgentsAfterBaking)
                PlayHost.ExecuteOnNextFrame(() => PlayHost.ExecuteOnNextFrame(NavMeshAgentsManager.Instance.InitNavMeshAgentsFromList));
        });
    }

    /// <summary>Marks the bake as running and builds the surface on the next frame.</summary>
    public static void BakeNavMesh(bool isUpdate)
    {
        IsBaking = true;
        if (isUpdate)
        {
            IsBaking = false;
            return;
        }
        PlayHost.ExecuteOnNextFrame(() => BakeNow());
    }

    private static readonly AppStatic<HashSet<int>> lastStaticIds = new(null);

    /// <summary>The world height of the terrain's ground at (x, z), or null (flat at 0) without a terrain.</summary>
    public static Func<float, float, float> GroundHeight()
    {
        var terrain = World.SceneTerrain.Current;
        if (terrain?.TerrainData == null) return null;
        float baseY = terrain.GetPosition().Y;
        return (x, z) => baseY + terrain.SampleHeight(new System.Numerics.Vector3(x, 0f, z));
    }

    /// <summary>Builds the surface at once from the still elements, leaving out the models of <paramref name="alsoDynamicTops"/> too.</summary>
    public static NavGrid BakeNow(IEnumerable<int> alsoDynamicTops = null)
    {
        try
        {
            somethingWasUpdatedSinceLastBaking.Value = false;
            var built = new HashSet<int>();
            var grid = NavigationWorld.Surface.Build(Settings(), GroundHeight(), StaticBoxes(alsoDynamicTops, built));
            lastStaticIds.Value = built;
            return grid;
        }
        finally
        {
            IsBaking = false;
        }
    }

    /// <summary>
    /// Bakes the surface now when there is none yet or one of these models is part of it (a model about to walk
    /// must not stand in its own way); otherwise keeps the surface as it is.
    /// </summary>
    public static void EnsureBakedWithout(IReadOnlyCollection<int> topIds)
    {
        var store = GeneratedElementsManager.Instance;
        var built = lastStaticIds.Value;
        bool needed = NavigationWorld.Surface.Grid == null || built == null
            || topIds.Any(id => store.GetSelfAndAllSubElements(id, true).Any(e => built.Contains(e.Id)));
        if (needed) BakeNow(topIds);
    }

    /// <summary>The world boxes of the elements the build takes into account: not walking, not duplicates, not mainly transparent.</summary>
    public static List<NavMeshBuildBox> StaticBoxes(IEnumerable<int> alsoDynamicTops = null, HashSet<int> builtIds = null)
    {
        var store = GeneratedElementsManager.Instance;
        var dynamic = GetDynamicElements(alsoDynamicTops);
        var boxes = new List<NavMeshBuildBox>();
        foreach (var e in store.Elements.Values)
        {
            if (e == null || e.IsRemoved || !GetShouldBeStatic(e, dynamic) || e.MeshObject == null || !e.MeshObject.ActiveInHierarchy) continue;
            var collider = e.MeshObject.GetComponent<Collider>();
            if (collider == null || !collider.Enabled) continue;
            var b = collider.Bounds;
            boxes.Add(new NavMeshBuildBox(b.Min, b.Max));
            builtIds?.Add(e.Id);
        }
        return boxes;
    }

    /// <summary>The walking models (agents and moving items) with all their parts.</summary>
    public static HashSet<int> GetDynamicElements(IEnumerable<int> alsoDynamicTops = null)
    {
        var tops = new List<int>(NavMeshAgentsManager.Instance.GetElementsWithAgent());
        tops.AddRange(ItemsManager.Instance.GetMovingItems().Select(i => i.Id));
        if (alsoDynamicTops != null) tops.AddRange(alsoDynamicTops);
        var ids = new HashSet<int>();
        foreach (int id in tops.Distinct())
            foreach (var e in GeneratedElementsManager.Instance.GetSelfAndAllSubElements(id, true))
                ids.Add(e.Id);
        return ids;
    }

    public static bool GetShouldBeStatic(GeneratedElement element, HashSet<int> dynamic)
    {
        if (element.IsADuplicate) return false;
        if (!element.IsInvisibleParent() && element.IsMainlyTransparent()) return false;
        if (element.IsRemoved) return true;
        return !dynamic.Contains(element.Id);
    }
}
