using System.Numerics;
using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>Keeps the elements in a ring around the walker, leaving out the walker and the element it targeted last.</summary>
public sealed class BasedOnDistanceFinder : ISearcher<GeneratedElement>
{
    public static readonly float MinDistance = Constants.AutoMoveToShortDistance ? 2f : 7f;
    public static readonly float MaxDistance = Constants.AutoMoveToShortDistance ? 3f : 30f;

    public readonly GeneratedElement topParentElement;

    public BasedOnDistanceFinder(GeneratedElement topParentElement) => this.topParentElement = topParentElement;

    /// <summary>The walker's pivot.</summary>
    public Vector3 CurrentPosition => topParentElement?.PivotObject?.Transform.Position ?? Vector3.Zero;

    public bool ReduceTargetsList(List<GeneratedElement> targetedElements, out List<GeneratedElement> newTargetedElements)
    {
        newTargetedElements = new List<GeneratedElement>();
        if (topParentElement == null || targetedElements == null) return false;
        int previous = ItemsManager.Instance.Items.TryGetValue(topParentElement.Id, out var item) ? item.PreviousTargetId : 0;
        var from = CurrentPosition;
        float min2 = MinDistance * MinDistance, max2 = MaxDistance * MaxDistance;
        foreach (var e in targetedElements)
        {
            if (e == null || e.Id == topParentElement.Id || e.Id == previous || e.PivotObject == null) continue;
            float d2 = Vector3.DistanceSquared(e.PivotObject.Transform.Position, from);
            if (d2 >= min2 && d2 <= max2) newTargetedElements.Add(e);
        }
        return newTargetedElements.Count > 0;
    }

    /// <summary>A point 7 to 30 units from the walker in a random whole-degree heading, kept inside the terrain.</summary>
    public Vector3 GetDestinationNearby() => ToRandomPositionNavigatorAI.RandomPointAround(CurrentPosition);
}

/// <summary>Keeps the elements that stand still, other than the walker.</summary>
public sealed class FixedTargetsFinder : ISearcher<GeneratedElement>
{
    public readonly GeneratedElement topParentElement;

    public FixedTargetsFinder(GeneratedElement topParentElement) => this.topParentElement = topParentElement;

    public bool ReduceTargetsList(List<GeneratedElement> targetedElements, out List<GeneratedElement> newTargetedElements)
    {
        newTargetedElements = (targetedElements ?? new List<GeneratedElement>())
            .Where(e => e != null && e.Id != topParentElement?.Id && !e.IsMoving(out _)).ToList();
        return newTargetedElements.Count > 0;
    }
}

/// <summary>The searchers that narrow a crowded target list.</summary>
public static class SearcherFactory
{
    public static List<ISearcher<GeneratedElement>> CreateSearchers(GeneratedElement topElement) => new() { new FixedTargetsFinder(topElement) };
}
