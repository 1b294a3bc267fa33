using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>
/// What the last transparency pass applied, and what has changed since, so that the pass after an undo
/// need only redo the elements whose displayed alpha may differ from what a pass over all of them would give.
/// <para>
/// A pass leaves every active element showing the alpha its rule gives for the selection of that moment.
/// Until the next pass, an element can come to differ from its rule only when the rule's inputs change:
/// the selection and the see-through group (kept here as they were), or the element's own state: its colour,
/// shape, mesh object, removal, parent or id (each such change notes the element), or its displayed
/// colour written by anything but the pass (noted by mesh object). Whatever is not noted is known to be
/// right; when too much was noted or a change cannot be traced to elements, the record is dropped and the
/// next pass walks every element.
/// </para>
/// </summary>
public sealed class SeeThroughRecord
{
    /// <summary>Past this many noted elements or objects the record is dropped: a full pass costs about as much.</summary>
    public const int MaxNoted = 2048;

    private static readonly AppStatic<SeeThroughRecord> current = AppStatic<SeeThroughRecord>.PerApp(() => new SeeThroughRecord());

    public static SeeThroughRecord Current => current.Value;

    private static readonly AppStatic<bool> checkRefreshes = new(false);

    /// <summary>Each partial refresh is followed by a check that every element shows what a full pass would (a test aid).</summary>
    public static bool CheckRefreshes { get => checkRefreshes.Value; set => checkRefreshes.Value = value; }

    /// <summary>Whether the fields below describe the display of every element.</summary>
    public bool Valid { get; private set; }

    /// <summary>The store the pass walked.</summary>
    public Dictionary<int, GeneratedElement> Store { get; private set; }

    /// <summary>Nothing was shown see-through (nothing selected, or everything forced opaque).</summary>
    public bool AllOpaque { get; private set; }

    /// <summary>The pass ran in the workshop, where every element but the selected ones is see-through.</summary>
    public bool Workshop { get; private set; }

    /// <summary>The top element whose tree was shown see-through, or -1 for none.</summary>
    public int FocusTop { get; private set; } = -1;

    /// <summary>The selected elements and their sub-elements at the pass.</summary>
    public HashSet<int> Ids { get; private set; } = new();

    /// <summary>Elements whose own state changed since the pass.</summary>
    public HashSet<int> NotedIds { get; } = new();

    /// <summary>Elements whose parent or id changed since the pass: the top of their whole subtree may have changed.</summary>
    public HashSet<int> NotedTrees { get; } = new();

    /// <summary>Objects whose displayed colour or alpha was written since the pass, not by it.</summary>
    public HashSet<GameObject> NotedObjects { get; } = new();

    /// <summary>Set while a pass writes alphas: its own writes are what the record describes.</summary>
    public bool InPass { get; set; }

    public void Record(Dictionary<int, GeneratedElement> store, bool allOpaque, bool workshop, int focusTop, HashSet<int> ids)
    {
        Store = store;
        AllOpaque = allOpaque;
        Workshop = workshop;
        FocusTop = focusTop;
        Ids = ids;
        NotedIds.Clear();
        NotedTrees.Clear();
        NotedObjects.Clear();
        Valid = true;
    }

    public void Drop()
    {
        if (!Valid) return;
        Valid = false;
        NotedIds.Clear();
        NotedTrees.Clear();
        NotedObjects.Clear();
    }

    /// <summary>
    /// The element's colour, shape, mesh object or removal changed; with <paramref name="treeChanged"/>, its
    /// parent or id, which may change the top of everything below it.
    /// </summary>
    public static void Note(GeneratedElement element, bool treeChanged = false)
    {
        var record = current.Value;
        if (!record.Valid || element == null) return;
        record.NotedIds.Add(element.id);
        if (treeChanged) record.NotedTrees.Add(element.id);
        if (record.NotedIds.Count > MaxNoted) record.Drop();
    }

    /// <summary>The displayed colour or alpha of the object (or of renderers below it) was written.</summary>
    public static void Note(GameObject gameObject)
    {
        var record = current.Value;
        if (!record.Valid || record.InPass || gameObject == null) return;
        record.NotedObjects.Add(gameObject);
        if (record.NotedObjects.Count > MaxNoted) record.Drop();
    }

    /// <summary>
    /// The element a noted object shows: a mesh object is named after its element's id; the object itself
    /// or one of its ancestors must be that element's mesh object. Null for objects of no element.
    /// </summary>
    public static GeneratedElement OwnerOf(GameObject gameObject, Dictionary<int, GeneratedElement> store)
    {
        var transform = gameObject?.Transform;
        for (int depth = 0; transform != null && depth < 16; depth++, transform = transform.Parent)
        {
            var candidate = transform.GameObject;
            if (candidate == null) break;
            if (int.TryParse(candidate.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                && store.TryGetValue(id, out var element) && element.MeshObject == candidate)
                return element;
        }
        return null;
    }
}
