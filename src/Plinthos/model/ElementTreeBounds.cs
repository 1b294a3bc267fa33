namespace Plinthos.Model;

/// <summary>
/// How large a creation read from a file may be: its element count and the depth of its tree. The count is
/// twice the largest creation the app is measured with, the depth that of the deepest descendant walk the
/// store makes (<see cref="Constants.MaxTreeHierarchySubLevelsNumber"/>). A creation beyond either is refused
/// whole by its reader, before anything of it is built; the check itself takes one pass over the records.
/// </summary>
public static class ElementTreeBounds
{
    /// <summary>The most elements a creation may hold.</summary>
    public const int MaxElements = 20_000;

    /// <summary>The deepest element of a creation: its number of ancestors up to the trunk.</summary>
    public static int MaxDepth => Constants.MaxTreeHierarchySubLevelsNumber;

    /// <summary>Why the count is too large, or null.</summary>
    public static string WhyTooMany(int count) =>
        count > MaxElements ? "the creation has " + count + " elements, more than the " + MaxElements + " a creation may have" : null;

    /// <summary>
    /// Why the records make a creation too large (too many, or a tree too deep), or null. A parent missing from
    /// the records counts as the trunk; a loop ends the walk (the store repairs loops when it builds the tree).
    /// </summary>
    public static string WhyTooLarge(IReadOnlyList<E> records)
    {
        if (records == null) return null;
        string tooMany = WhyTooMany(records.Count);
        if (tooMany != null) return tooMany;
        var parentOf = new Dictionary<int, int>(records.Count);
        foreach (var record in records) parentOf.TryAdd(record.I, record.G);
        // Each id is walked once: its depth is kept, and a walk stops at the first id whose depth is known.
        var depthOf = new Dictionary<int, int>(parentOf.Count);
        var walk = new List<int>();
        var onWalk = new HashSet<int>();
        foreach (int start in parentOf.Keys)
        {
            if (depthOf.ContainsKey(start)) continue;
            walk.Clear();
            onWalk.Clear();
            int id = start, depth = 0;
            while (true)
            {
                if (depthOf.TryGetValue(id, out int known)) { depth = known; break; }
                if (!onWalk.Add(id)) { depth = 0; break; }
                walk.Add(id);
                int parent = parentOf[id];
                if (parent == Constants.TrunkId || parent == id || !parentOf.ContainsKey(parent)) { depth = -1; break; }
                id = parent;
            }
            for (int i = walk.Count - 1; i >= 0; i--)
            {
                depth++;
                if (depth > MaxDepth) return "the creation's tree is more than " + MaxDepth + " levels deep";
                depthOf[walk[i]] = depth;
            }
        }
        return null;
    }
}
