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

    private readonly Dictionary<string, HashSet<GameObject>> objectsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, HashSet<Component>> componentsByType = new();
    private readonly Dictionary<Type, Type[]> assignableTypes = new();
    private bool hasForeignObjects;

    internal void IndexObject(GameObject go)
    {
        string name = go.Name ?? "";
        if (!objectsByName.TryGetValue(name, out var set)) objectsByName[name] = set = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        set.Add(go);
        foreach (var c in go.Components) IndexComponent(c);
    }

    internal void UnindexObject(GameObject go)
    {
        if (objectsByName.TryGetValue(go.Name ?? "", out var set) && set.Remove(go) && set.Count == 0) objectsByName.Remove(go.Name ?? "");
        foreach (var c in go.Components) UnindexComponent(c);
    }

    internal void RenameObject(GameObject go, string oldName)
    {
        if (objectsByName.TryGetValue(oldName ?? "", out var set) && set.Remove(go) && set.Count == 0) objectsByName.Remove(oldName ?? "");
        string name = go.Name ?? "";
        if (!objectsByName.TryGetValue(name, out set)) objectsByName[name] = set = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        set.Add(go);
    }

    internal void IndexComponent(Component c)
    {
        var type = c.GetType();
        if (!componentsByType.TryGetValue(type, out var set))
        {
            componentsByType[type] = set = new HashSet<Component>(ReferenceEqualityComparer.Instance);
            assignableTypes.Clear();
        }
        set.Add(c);
    }

    internal void UnindexComponent(Component c)
    {
        if (componentsByType.TryGetValue(c.GetType(), out var set)) set.Remove(c);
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

    private bool TryNamed(string name, out HashSet<GameObject> candidates)
    {
        candidates = null;
        if (hasForeignObjects || name == null) return false;
        if (!objectsByName.TryGetValue(name, out candidates)) return true;
        return candidates.Count <= MaxIndexedCandidates;
    }

    private List<GameObject> NamedInSceneOrder(HashSet<GameObject> candidates, bool activeOnly)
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
