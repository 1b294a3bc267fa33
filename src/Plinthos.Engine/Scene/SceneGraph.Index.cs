namespace Plinthos.Engine.Scene;

/// <summary>
/// The scene's lookups by name and by component type. Every object of the scene is kept in a table by its name
/// and every attached component in a table by its type, so a search for a few objects looks at those few (in the
/// same order and with the same result as a walk of the whole scene) instead of at every object. A search that
/// would look at many candidates walks the scene as before, and so does every search of a scene that an object
/// from outside it was hung into.
/// </summary>
public sealed partial class SceneGraph
{
    // Above this many candidates, sorting them into scene order costs about what a walk does.
    private const int MaxIndexedCandidates = 16;

    // Each table's entries are lists in no particular order (a search sorts what it finds into scene order); an
    // object and a component keep their place in their list, so that adding and removing cost the same however
    // many share a name or a type, and a creation of thousands of elements is indexed without hashing each piece.
    private readonly Dictionary<string, List<GameObject>> objectsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<Component>> componentsByType = new();
    private List<GameObject> spareNameList;
    private readonly Dictionary<Type, Type[]> assignableTypes = new();
    private bool hasForeignObjects;

    /// <summary>Makes room in the table of names for that many more objects of names of their own (a creation about to be opened).</summary>
    public void ReserveNames(int more)
    {
        if (more > 0) objectsByName.EnsureCapacity(objectsByName.Count + more);
    }

    internal void IndexObject(GameObject go)
    {
        AddNamed(go, go.Name ?? "");
        foreach (var c in go.Components) IndexComponent(c);
    }

    internal void UnindexObject(GameObject go)
    {
        RemoveNamed(go, go.Name ?? "");
        foreach (var c in go.Components) UnindexComponent(c);
    }

    internal void RenameObject(GameObject go, string oldName)
    {
        RemoveNamed(go, oldName ?? "");
        AddNamed(go, go.Name ?? "");
    }

    private void AddNamed(GameObject go, string name)
    {
        if (go.NameIndexSlot >= 0) return;
        // Room for two: an element's pivot and its mesh object carry the same name (its id).
        ref var list = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(objectsByName, name, out _);
        if (list == null)
        {
            list = spareNameList ?? new List<GameObject>(2);
            spareNameList = null;
        }
        go.NameIndexSlot = list.Count;
        list.Add(go);
    }

    private void RemoveNamed(GameObject go, string name)
    {
        int slot = go.NameIndexSlot;
        if (slot < 0 || !objectsByName.TryGetValue(name, out var list) || slot >= list.Count || !ReferenceEquals(list[slot], go)) return;
        int last = list.Count - 1;
        var moved = list[last];
        list[slot] = moved;
        moved.NameIndexSlot = slot;
        list.RemoveAt(last);
        go.NameIndexSlot = -1;
        if (list.Count != 0) return;
        objectsByName.Remove(name);
        // A new shape object is made under its shape's name and renamed at once (to its element's id): the list
        // its first name leaves empty serves the next name.
        spareNameList = list;
    }

    internal void IndexComponent(Component c)
    {
        if (c.TypeIndexSlot >= 0) return;
        var type = c.GetType();
        if (!componentsByType.TryGetValue(type, out var list))
        {
            componentsByType[type] = list = new List<Component>();
            assignableTypes.Clear();
        }
        c.TypeIndexSlot = list.Count;
        list.Add(c);
    }

    internal void UnindexComponent(Component c)
    {
        int slot = c.TypeIndexSlot;
        if (slot < 0 || !componentsByType.TryGetValue(c.GetType(), out var list) || slot >= list.Count || !ReferenceEquals(list[slot], c)) return;
        int last = list.Count - 1;
        var moved = list[last];
        list[slot] = moved;
        moved.TypeIndexSlot = slot;
        list.RemoveAt(last);
        c.TypeIndexSlot = -1;
    }

    /// <summary>An object of another scene (or of none) was hung under one of this scene: from now on searches walk.</summary>
    internal void AdoptedForeignObject() => hasForeignObjects = true;

    // The object is reached by a walk of this scene: not destroyed, and its top parent is one of the roots.
    private bool IsInScene(GameObject go)
    {
        if (go.IsDestroyed) return false;
        var t = go.Transform;
        while (t.Parent != null) t = t.Parent;
        var top = t.GameObject;
        return !top.IsDestroyed && ReferenceEquals(top.Scene, this) && roots.Contains(top);
    }

    private bool TryNamed(string name, out List<GameObject> candidates)
    {
        candidates = null;
        if (hasForeignObjects || name == null) return false;
        if (!objectsByName.TryGetValue(name, out candidates)) return true;
        return candidates.Count <= MaxIndexedCandidates;
    }

    private List<GameObject> NamedInSceneOrder(List<GameObject> candidates, bool activeOnly)
    {
        var found = new List<GameObject>();
        if (candidates == null) return found;
        foreach (var go in candidates)
            if (IsInScene(go) && (!activeOnly || go.ActiveInHierarchy)) found.Add(go);
        if (found.Count > 1) SortInSceneOrder(found, g => g);
        return found;
    }

    private Type[] TypesAssignableTo(Type wanted)
    {
        if (assignableTypes.TryGetValue(wanted, out var types)) return types;
        var list = new List<Type>();
        foreach (var type in componentsByType.Keys) if (wanted.IsAssignableFrom(type)) list.Add(type);
        types = list.ToArray();
        assignableTypes[wanted] = types;
        return types;
    }

    private bool TryOfType<T>(bool includeInactive, out List<T> found) where T : class
    {
        found = null;
        if (hasForeignObjects) return false;
        var types = TypesAssignableTo(typeof(T));
        int count = 0;
        foreach (var type in types) count += componentsByType[type].Count;
        if (count > MaxIndexedCandidates) return false;
        var components = new List<Component>(count);
        foreach (var type in types)
        {
            foreach (var c in componentsByType[type])
            {
                if (c.IsDestroyed || c.GameObject == null || !IsInScene(c.GameObject)) continue;
                if (!includeInactive && (!c.GameObject.ActiveInHierarchy || (c is Behaviour b && !b.Enabled))) continue;
                components.Add(c);
            }
        }
        if (components.Count > 1) SortInSceneOrder(components, c => c.GameObject);
        found = new List<T>(components.Count);
        foreach (var c in components) found.Add((T)(object)c);
        return true;
    }

    // Depth first in scene order: a parent before its children, siblings in their order, and components of one
    // object in the order they were added.
    private void SortInSceneOrder<TItem>(List<TItem> items, Func<TItem, GameObject> objectOf)
    {
        var keys = new Dictionary<GameObject, int[]>(ReferenceEqualityComparer.Instance);
        int[] KeyOf(GameObject go)
        {
            if (keys.TryGetValue(go, out var key)) return key;
            var path = new List<int>();
            for (var t = go.Transform; t != null; t = t.Parent) path.Add(t.GetSiblingIndex());
            path.Reverse();
            keys[go] = key = path.ToArray();
            return key;
        }
        items.Sort((a, b) =>
        {
            var ga = objectOf(a);
            var gb = objectOf(b);
            if (ReferenceEquals(ga, gb))
            {
                if (a is Component ca && b is Component cb)
                {
                    var list = ga.Components;
                    int ia = -1, ib = -1;
                    for (int i = 0; i < list.Count; i++)
                    {
                        if (ReferenceEquals(list[i], ca)) ia = i;
                        if (ReferenceEquals(list[i], cb)) ib = i;
                    }
                    return ia.CompareTo(ib);
                }
                return 0;
            }
            var ka = KeyOf(ga);
            var kb = KeyOf(gb);
            int n = Math.Min(ka.Length, kb.Length);
            for (int i = 0; i < n; i++)
                if (ka[i] != kb[i]) return ka[i].CompareTo(kb[i]);
            return ka.Length.CompareTo(kb.Length);
        });
    }
}
