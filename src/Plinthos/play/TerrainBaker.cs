using Plinthos.Engine.Core;
using Plinthos.Engine.Loop;
using Plinthos.Engine.Navigation;
using Plinthos.Engine.Physics;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Play;

/// <summary>
/// Bakes the navigation surface over the ground and the still elements, through the one-action-per-frame queue:
/// the frame the action runs marks the elements, the next one builds. The bottom info line says when a bake
/// starts and when it is done.
/// </summary>
public static class TerrainBaker
{
    private static readonly AppStatic<bool> isBaking = new(false);
    private static readonly AppStatic<float> lastTimeBaked = new(0f);
    private static readonly AppStatic<bool> somethingWasUpdatedSinceLastBaking = new(false);
    private static readonly AppStatic<HashSet<int>> lastStaticIds = new(null);

    /// <summary>Seconds of game time the rate-limited rebake waits between two bakes.</summary>
    public const float DurationBetweenRebakeNavMesh = 10f;

    /// <summary>True while the navigation surface is being baked; the action queue waits meanwhile.</summary>
    public static bool IsBaking { get => isBaking.Value; set => isBaking.Value = value; }

    /// <summary>The ground the surface covers: 200 × 200 m centred on the origin, flat at height 0.</summary>
    public static NavMeshBuildSettings Settings() => new();

    /// <summary>Notes that the scene changed since the last bake.</summary>
    public static void RebakeNeeded() => somethingWasUpdatedSinceLastBaking.Value = true;

    /// <summary>Whether something changed since the last bake.</summary>
    public static bool SomethingWasUpdatedSinceLastBaking => somethingWasUpdatedSinceLastBaking.Value;

    /// <summary>The re-bake button: a click, the button hides, and the surface is baked again on the next free frame.</summary>
    public static void RebakeButtonAction()
    {
        SoundsController.Instance.PlaySound(SoundType3D.SelectTool, System.Numerics.Vector3.Zero, 1f);
        InGameUIHandler.Instance.DisplayFromDictionary(FieldNames.ReBakeNavMeshButton, false);
        RebakeNavMeshNextFreeFrame(false, false);
    }

    /// <summary>
    /// Queues a bake and says so on the bottom info line; when asked, the saved items get their agents back from
    /// the frame after the build.
    /// </summary>
    public static void RebakeNavMeshNextFreeFrame(bool initNavMeshAgentsAfterBaking, bool isUpdate)
    {
        TutoHelpMB.ForceDisplayBottomInfo();
        InfoManager.Instance.SetRebakeStartedInfo();
        PlayHost.EnqueueAction(() =>
        {
            BakeNavMesh(isUpdate);
            if (initNavMeshAgentsAfterBaking)
                PlayHost.ExecuteOnNextFrame(() => PlayHost.ExecuteOnNextFrame(() =>
                {
                    NavMeshAgentsManager.Instance.InitNavMeshAgentsFromList();
                    // The forced line goes a second later.
                    TutoHelpMB.StopForceDisplayBottomInfo();
                }));
        });
    }

    /// <summary>Rebakes at most once every <see cref="DurationBetweenRebakeNavMesh"/> seconds, and only after a change.</summary>
    public static void ReBakeNavMeshIfNeeded(bool isUpdate)
    {
        if (Time.Seconds - lastTimeBaked.Value <= DurationBetweenRebakeNavMesh || !somethingWasUpdatedSinceLastBaking.Value) return;
        RebakeNavMeshNextFreeFrame(false, isUpdate);
        somethingWasUpdatedSinceLastBaking.Value = false;
        lastTimeBaked.Value = Time.Seconds;
    }

    /// <summary>
    /// Marks the bake as running and builds the surface on the next frame, fixed things that were obstacles
    /// given back their place in it. An update builds nothing.
    /// </summary>
    public static void BakeNavMesh(bool isUpdate)
    {
        IsBaking = true;
        if (isUpdate)
        {
            IsBaking = false;
            return;
        }
        PlayHost.ExecuteOnNextFrame(() =>
        {
            BakeNow();
            InfoManager.Instance.SetRebakeFinishedInfo();
        });
    }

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
            // Fixed things that were obstacles while they moved are part of the ground again.
            NavMeshObstaclesManager.Instance.RemoveObstacleNavMeshesFromFixedObjects();
            var built = StaticFieldsSetter.UpdateStaticFields(alsoDynamicTops);
            var grid = NavigationWorld.Surface.Build(Settings(), GroundHeight(), StaticBoxes(built));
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

    /// <summary>Whether the last bake built the surface from that element.</summary>
    public static bool WasBuiltFrom(int elementId) => lastStaticIds.Value?.Contains(elementId) == true;

    /// <summary>The world boxes of the marked elements' colliders.</summary>
    public static List<NavMeshBuildBox> StaticBoxes(HashSet<int> builtIds)
    {
        var store = GeneratedElementsManager.Instance;
        var boxes = new List<NavMeshBuildBox>();
        foreach (int id in builtIds.ToList())
        {
            if (!store.Elements.TryGetValue(id, out var e) || e.MeshObject == null || !e.MeshObject.ActiveInHierarchy)
            {
                builtIds.Remove(id);
                continue;
            }
            var collider = e.MeshObject.GetComponent<Collider>();
            if (collider == null || !collider.Enabled)
            {
                builtIds.Remove(id);
                continue;
            }
            var b = collider.Bounds;
            boxes.Add(new NavMeshBuildBox(b.Min, b.Max));
        }
        return boxes;
    }
}
