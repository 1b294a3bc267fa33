/*
 * Turns an element id into a list of at most one element for the raycast in GetElementUnderFinger,
 * with the floor choice fixed at construction.
 */
using Plinthos.Model;

namespace Plinthos.Tools.Parenting;

/// <summary>The touched element itself, whatever group it belongs to: parenting acts on single elements.</summary>
public sealed class TouchedElementRetriever : IElementsRetriever
{
    private readonly bool includeFloor;

    public TouchedElementRetriever(bool includeFloor) => this.includeFloor = includeFloor;

    public List<GeneratedElement> GetElements(int elementId)
    {
        var store = GeneratedElementsManager.Instance;
        // An id that fails the existence check gives an empty list, not null.
        return store.ExistElement(elementId, true, false) ? new List<GeneratedElement> { store.GetElement(elementId, false) } : new List<GeneratedElement>();
    }

    /// <summary>
    /// Drag start passes false; each later drag frame passes true.
    /// </summary>
    public bool IncludeFloor() => includeFloor;

    public override string ToString() => "TouchedElementRetriever includeFloor: " + includeFloor;
}
