using System.Numerics;
using System.Runtime.CompilerServices;

namespace Plinthos.Model;

/// <summary>
/// What one id-keyed element store keeps beside it so that per-element questions need not walk it: the
/// highest id, each parent's children, and a grid of real centres (cells of <see cref="CellSize"/>). The
/// store's own operations and the elements' parent and position setters keep it current.
/// <para>
/// Children come back in store order. That order is the dictionary's entry order (a freed entry is taken
/// by the next insertion, the last freed first), which the index mirrors with one number per element.
/// </para>
/// <para>
/// The dictionaries are public, so code may change one behind the index's back. Every use first compares
/// the dictionary's count, change counter and free entries with what the index last saw and rebuilds from
/// the dictionary when they differ; after a removal made behind its back the index cannot know which
/// entries are free, and rebuilds after each insertion until the dictionary has no free entry left.
/// </para>
/// </summary>
internal sealed class ElementsIndex
{
    /// <summary>Edge of a grid cell in world units.</summary>
    public const float CellSize = 1f;

    // Cells are clamped so that far-off or huge positions still land in a cell.
    private const float MaxCellCoordinate = 1_000_000f;

    private readonly Dictionary<int, List<GeneratedElement>> children = new();
    private readonly Dictionary<(int, int, int), List<GeneratedElement>> grid = new();
    // The lists of a rebuilt index, emptied for the next one: a creation opened after another fills as many again.
    private readonly Stack<List<GeneratedElement>> spareLists = new();
    private readonly Stack<int> freeOrders = new();
    private int nextOrder;
    private int maxId;
    private bool maxIdStale;

    private bool current;
    private bool freeEntriesUnknown;
    private int seenVersion;
    private int seenCount;

    public ElementsIndex(Dictionary<int, GeneratedElement> store) => Store = store;

    public Dictionary<int, GeneratedElement> Store { get; }

    /// <summary>How many times the index was rebuilt from its dictionary (a change made behind its back, or the first use).</summary>
    public int Rebuilds { get; private set; }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    private static extern ref int VersionOf(Dictionary<int, GeneratedElement> dictionary);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_freeCount")]
    private static extern ref int FreeCountOf(Dictionary<int, GeneratedElement> dictionary);

    // ---- keeping up with the dictionary

    /// <summary>Brings the index up to date if the dictionary changed without it.</summary>
    public void Sync()
    {
        if (!IsCurrent()) Rebuild();
    }

    private bool IsCurrent() =>
        current && Store.Count == seenCount && VersionOf(Store) == seenVersion
        && (freeEntriesUnknown || FreeCountOf(Store) == freeOrders.Count);

    private void Seen()
    {
        seenVersion = VersionOf(Store);
        seenCount = Store.Count;
        if (freeEntriesUnknown && FreeCountOf(Store) == 0)
        {
            freeEntriesUnknown = false;
            freeOrders.Clear();
        }
    }

    private void Rebuild()
    {
        Rebuilds++;
        // The dictionary changed in ways not followed one by one: the see-through record cannot tell what.
        SeeThroughRecord.Current.Drop();
        KeepSpares(children.Values);
        KeepSpares(grid.Values);
        children.Clear();
        grid.Clear();
        freeOrders.Clear();
        nextOrder = 0;
        maxId = 0;
        maxIdStale = false;
        foreach (var element in Store.Values)
        {
            int order = nextOrder++;
            if (element == null) continue;
            Claim(element, order);
        }
        freeEntriesUnknown = FreeCountOf(Store) > 0;
        current = true;
        Seen();
    }

    private void Claim(GeneratedElement element, int order)
    {
        var previous = element.Index;
        if (previous != null && previous != this) previous.current = false;
        element.Index = this;
        element.IndexOrder = order;
        if (element.id > maxId) maxId = element.id;
        InsertSorted(ChildrenOf(element.ParentId, true), element);
        element.IndexCell = CellOf(element.Position.RealCenterWorldPositionUnchecked);
        CellList(element.IndexCell, true).Add(element);
    }

    /// <summary>
    /// Makes room for that many more elements in the store and in the grid at once: a creation being opened adds its
    /// elements one by one, and both would otherwise grow a dozen times on the way. The store's order is untouched;
    /// its growth is this index's own change, not a foreign one.
    /// </summary>
    public void Reserve(int more)
    {
        if (more <= 0) return;
        Sync();
        Store.EnsureCapacity(Store.Count + more);
        grid.EnsureCapacity(grid.Count + more);
        Seen();
    }

    /// <summary>Call before the store adds or removes under this index, so that the change is not taken for a foreign one.</summary>
    public void BeforeChange() => Sync();

    /// <summary>The element was just added to the dictionary.</summary>
    public void Added(GeneratedElement element)
    {
        SeeThroughRecord.Note(element, true);
        if (freeEntriesUnknown)
        {
            current = false;
            return;
        }
        Claim(element, freeOrders.Count > 0 ? freeOrders.Pop() : nextOrder++);
        Seen();
    }

    /// <summary>The element was just taken out of the dictionary.</summary>
    public void Removed(GeneratedElement element)
    {
        SeeThroughRecord.Note(element, true);
        if (element == null || element.Index != this || !current)
        {
            current = false;
            return;
        }
        if (!freeEntriesUnknown) freeOrders.Push(element.IndexOrder);
        RemoveFrom(ChildrenOf(element.ParentId, false), element);
        RemoveFrom(CellList(element.IndexCell, false), element);
        element.Index = null;
        if (element.id == maxId) maxIdStale = true;
        Seen();
    }

    /// <summary>The dictionary was just emptied.</summary>
    public void Cleared()
    {
        foreach (var list in children.Values)
            foreach (var element in list)
                if (element.Index == this) element.Index = null;
        Rebuild();
    }

    /// <summary>An element of this index changed its parent id.</summary>
    public void ParentChanged(GeneratedElement element, int previousParentId)
    {
        if (!Holds(element)) return;
        RemoveFrom(ChildrenOf(previousParentId, false), element);
        InsertSorted(ChildrenOf(element.ParentId, true), element);
    }

    /// <summary>An element of this index moved its real centre.</summary>
    public void Moved(GeneratedElement element, Vector3 position)
    {
        var cell = CellOf(position);
        if (cell == element.IndexCell || !Holds(element)) return;
        RemoveFrom(CellList(element.IndexCell, false), element);
        element.IndexCell = cell;
        CellList(cell, true).Add(element);
    }

    // Whether the element is still the dictionary's under its id while the index is current; an element
    // the dictionary lost behind the index's back lets go of it, and anything else foreign marks the index stale.
    private bool Holds(GeneratedElement element)
    {
        if (!Store.TryGetValue(element.id, out var stored) || !ReferenceEquals(stored, element))
        {
            element.Index = null;
            return false;
        }
        if (IsCurrent()) return true;
        current = false;
        return false;
    }

    // ---- questions

    /// <summary>The highest id in the dictionary (0 when empty).</summary>
    public int MaxId()
    {
        Sync();
        if (maxIdStale)
        {
            // Ids are mostly dense, so walking down from the old highest is short; a long gap falls back to one scan.
            int steps = 0;
            while (maxId > 0 && !Store.ContainsKey(maxId) && steps++ < Store.Count) maxId--;
            if (maxId > 0 && !Store.ContainsKey(maxId)) maxId = GeneratedElementsManager.GetMaxId(Store.Values);
            if (maxId < 0) maxId = 0;
            maxIdStale = false;
        }
        return maxId;
    }

    /// <summary>The active children of <paramref name="parentId"/> in store order, taken when the sequence is walked.</summary>
    public IEnumerable<GeneratedElement> ActiveChildren(int parentId)
    {
        Sync();
        if (!children.TryGetValue(parentId, out var list) || list.Count == 0) yield break;
        // A copy, so that callers may re-parent the children they walk.
        foreach (var child in list.ToArray())
            if (!child.isRemoved && child.ParentId == parentId && child.Index == this) yield return child;
    }

    /// <summary>Every child of <paramref name="parentId"/>, removed ones included, into <paramref name="into"/>.</summary>
    public void AllChildren(int parentId, List<GeneratedElement> into)
    {
        Sync();
        if (!children.TryGetValue(parentId, out var list)) return;
        foreach (var child in list)
            if (child.ParentId == parentId && child.Index == this) into.Add(child);
    }

    public bool HasActiveChildren(int parentId)
    {
        Sync();
        if (!children.TryGetValue(parentId, out var list)) return false;
        foreach (var child in list)
            if (!child.isRemoved) return true;
        return false;
    }

    /// <summary>The elements (removed ones included) whose real centre lies within <paramref name="reach"/> of the position on each axis, in no particular order.</summary>
    public void ForEachNear(Vector3 position, float reach, Func<GeneratedElement, bool> visit)
    {
        Sync();
        // A little more than asked, so that rounding at a cell's edge never hides an element.
        var margin = new Vector3(reach * 1.01f + 1e-4f);
        var low = CellOf(position - margin);
        var high = CellOf(position + margin);
        for (int x = low.Item1; x <= high.Item1; x++)
            for (int y = low.Item2; y <= high.Item2; y++)
                for (int z = low.Item3; z <= high.Item3; z++)
                {
                    if (!grid.TryGetValue((x, y, z), out var list)) continue;
                    foreach (var element in list)
                        if (!visit(element)) return;
                }
    }

    /// <summary>Whether a comes before b in store order.</summary>
    public static bool Before(GeneratedElement a, GeneratedElement b) => a.IndexOrder < b.IndexOrder;

    // ---- lists

    private List<GeneratedElement> ChildrenOf(int parentId, bool create)
    {
        if (children.TryGetValue(parentId, out var list)) return list;
        if (!create) return null;
        children[parentId] = list = NewList();
        return list;
    }

    private List<GeneratedElement> CellList((int, int, int) cell, bool create)
    {
        if (grid.TryGetValue(cell, out var list)) return list;
        if (!create) return null;
        grid[cell] = list = NewList();
        return list;
    }

    private List<GeneratedElement> NewList() => spareLists.Count > 0 ? spareLists.Pop() : new List<GeneratedElement>();

    private void KeepSpares(IEnumerable<List<GeneratedElement>> lists)
    {
        foreach (var list in lists)
        {
            list.Clear();
            spareLists.Push(list);
        }
    }

    // Mostly the newest element goes first, so the search runs from the end, by reference.
    private static void RemoveFrom(List<GeneratedElement> list, GeneratedElement element)
    {
        if (list == null) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], element)) continue;
            list.RemoveAt(i);
            return;
        }
    }

    private static void InsertSorted(List<GeneratedElement> list, GeneratedElement element)
    {
        int at = list.Count;
        while (at > 0 && list[at - 1].IndexOrder > element.IndexOrder) at--;
        list.Insert(at, element);
    }

    private static (int, int, int) CellOf(Vector3 position) => (Cell(position.X), Cell(position.Y), Cell(position.Z));

    private static int Cell(float coordinate)
    {
        float cell = MathF.Floor(coordinate / CellSize);
        if (!(cell > -MaxCellCoordinate)) return (int)-MaxCellCoordinate;
        if (cell > MaxCellCoordinate) return (int)MaxCellCoordinate;
        return (int)cell;
    }
}
