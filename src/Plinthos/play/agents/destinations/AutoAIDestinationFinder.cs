using System.Numerics;
using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Tools;

namespace Plinthos.Play;

/// <summary>
/// Where an automatic walker goes next: during a shooter game a point of the arena; else the rule chain on its
/// item (buildings, strolls, items of its name or kind, visits); else the distance rule: the front of a still
/// element 7 to 30 units away, or a nearby point.
/// </summary>
public static class AutoAIDestinationFinder
{
    /// <summary>Space left in front of a targeted element.</summary>
    public const float EmptySpaceInFront = 1f;

    private static readonly AppStatic<bool> getPositionErrorSent = new(false);
    private static readonly AppStatic<bool> frontPositionErrorSent = new(false);
    private static readonly AppStatic<bool> nullTopErrorSent = new(false);
    private static readonly AppStatic<bool> nullTargetErrorSent = new(false);

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    public static bool FindDestination(GeneratedElement topElement, out Vector3 destination)
    {
        // The shooter's enemies roam their arena.
        if (ShootersManager.Instance.IsOn)
        {
            var p = ShootersModelsInstantiator.Instance.GetRandomPositionOnArena();
            destination = new Vector3(p.X, 0f, p.Z);
            return true;
        }
        if (MainNavigatorAI.GetDestination(topElement, out destination)) return true;
        return GetPosition(topElement, out destination);
    }

    /// <summary>The distance rule: in front of a still element 7 to 30 units away (never the last one), or else a nearby point.</summary>
    public static bool GetPosition(GeneratedElement topElement, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (topElement == null)
        {
            Log.Info("Unexpected null element");
            return false;
        }
        if (!Store.ExistElement(topElement.Id, true, false) || topElement.PivotObject == null)
        {
            LogOnce(getPositionErrorSent, "Error in GetPosition: Unexpected element " + topElement.Id + " does not exist" + Store.GetMissingElementLogInfo(topElement.Id));
            return false;
        }
        var finder = new BasedOnDistanceFinder(topElement);
        finder.ReduceTargetsList(Store.GetActiveElements().ToList(), out var kept);
        if (kept.Count == 0)
        {
            destination = finder.GetDestinationNearby();
            return true;
        }
        if (kept.Count == 1)
        {
            SetPreviousTarget(topElement, kept[0]);
            return GetPositionFromElement(topElement, kept[0], out destination);
        }
        ReduceList(topElement, kept, out var narrowed);
        return PickElementAndSetDestination(topElement, narrowed, out destination);
    }

    /// <summary>Narrows a crowded target list with the searchers made for the walker.</summary>
    public static void ReduceList(GeneratedElement topElement, List<GeneratedElement> targets, out List<GeneratedElement> narrowed) =>
        GenericSearcher.ReduceList(SearcherFactory.CreateSearchers(topElement), targets, out narrowed);

    /// <summary>A random target becomes the walker's previous target, and the destination is in front of it.</summary>
    public static bool PickElementAndSetDestination(GeneratedElement topElement, List<GeneratedElement> targets, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (topElement == null)
        {
            LogOnce(nullTopErrorSent, "topParentElement is null");
            return false;
        }
        if (targets == null || targets.Count == 0) return false;
        var target = targets[EngineRandom.Range(0, targets.Count)];
        if (target == null)
        {
            LogOnce(nullTargetErrorSent, "Unexpected null targetedElement");
            return false;
        }
        SetPreviousTarget(topElement, target);
        return GetPositionFromElement(topElement, target, out destination);
    }

    /// <summary>The point in front of the target that leaves a unit of space for the walker, on the ground.</summary>
    public static bool GetPositionFromElement(GeneratedElement topElement, GeneratedElement target, out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (topElement == null)
        {
            LogOnce(nullTopErrorSent, "Unexpected null topParentElement");
            return false;
        }
        if (!Store.ExistElement(topElement.Id, true, false))
        {
            LogOnce(frontPositionErrorSent, "Error in GetPositionFromElement: Unexpected element " + topElement.Id + " does not exist" + Store.GetMissingElementLogInfo(topElement.Id));
            return false;
        }
        if (target == null) return false;
        var front = GEPositionHelpers.GetFrontPosition(target, topElement, EmptySpaceInFront);
        if (!float.IsFinite(front.X) || !float.IsFinite(front.Z)) return false;
        if (TerrainPositionHelper.GetContactPositionBellowPosition(front, out destination)) return true;
        // Beyond the workshop's floor the walkers still have the navigation ground.
        destination = new Vector3(front.X, 0f, front.Z);
        return true;
    }

    /// <summary>Kept for houses once their own elements are left out of the targets; it keeps them all for now.</summary>
    public static List<GeneratedElement> RemoveHouseElements(List<GeneratedElement> targets) => targets;

    private static void SetPreviousTarget(GeneratedElement topElement, GeneratedElement target)
    {
        if (ItemsManager.Instance.Items.TryGetValue(topElement.Id, out var item)) item.PreviousTargetId = target.Id;
    }

    private static void LogOnce(AppStatic<bool> sent, string message)
    {
        if (!sent.Value) Log.Error(message);
        sent.Value = true;
    }
}
