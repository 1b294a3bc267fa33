using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Model;

/// <summary>
/// One element's outline, and the transparency pass over all elements: while elements are selected,
/// the rest of the model they belong to is shown see-through so the user sees what is being edited.
/// Transparency is never stored; the pass reads the selection flags.
/// </summary>
public sealed class GeneratedElementHighlighter
{
    /// <summary>Outline kinds replaced by <see cref="HighlightType.Selected"/> on a selected element.</summary>
    public static readonly IReadOnlyList<HighlightType> OverridenHighlightTypes = new[] { HighlightType.Child, HighlightType.Parent };

    /// <summary>Outline width factor applied to each kind's base width: count ÷ 100.</summary>
    public const int count = 33;

    private static readonly AppStatic<List<int>> alreadyHighlightedElementIdsSlot = new();
    private static List<int> alreadyHighlightedElementIds { get => alreadyHighlightedElementIdsSlot.Value; set => alreadyHighlightedElementIdsSlot.Value = value; }

    private readonly GeneratedElement e;

    public GeneratedElementHighlighter(GeneratedElement element) => e = element;

    public static float GetSizeCoeff => count / 100f;

    /// <summary>Ids outlined in the current outline pass.</summary>
    public static IReadOnlyList<int> AlreadyHighlightedElementIds => alreadyHighlightedElementIds ?? (IReadOnlyList<int>)Array.Empty<int>();

    /// <summary>For <see cref="HighlightType.NoHighlight"/> and <see cref="HighlightType.Selected"/>, the transparency pass; nothing for other kinds.</summary>
    public void SetHighlight(HighlightType highlightType)
    {
        if (highlightType is HighlightType.NoHighlight or HighlightType.Selected) SetTransparencyHighlight();
    }

    public void UnHighLight(bool shouldUpdateParentAlso) => SetHighlight(HighlightType.NoHighlight);

    /// <summary>Every active element is shown see-through exactly when it should not be opaque.</summary>
    public static void SetTransparencyHighlight()
    {
        var store = GeneratedElementsManager.Instance;
        var state = SeeThroughState.Now(store);
        var record = SeeThroughRecord.Current;
        record.InPass = true;
        try
        {
            foreach (var element in store.Elements.Values.Where(x => !x.isRemoved).ToList())
            {
                if (element.MeshObject == null) continue;
                element.SetTransparency(!ShouldBeOpaque(state.AllOpaque, state.Ids, state.IdSet, element));
            }
        }
        finally
        {
            record.InPass = false;
        }
        record.Record(store.Elements, state.AllOpaque, state.Workshop, state.FocusTop, state.IdSet);
    }

    /// <summary>
    /// The same display as <see cref="SetTransparencyHighlight"/>, redoing only the elements whose alpha may
    /// differ from what the last pass left (see <see cref="SeeThroughRecord"/>): those noted since, the
    /// selected ones then and now, and the see-through tree then and now when it changed. Walks every
    /// element when there is no record of the last pass or the workshop's see-through set changed.
    /// </summary>
    public static void RefreshTransparencyHighlight()
    {
        var store = GeneratedElementsManager.Instance;
        // A dictionary changed behind the index's back is caught up with first; that drops the record.
        store.IndexOf(store.Elements).Sync();
        var record = SeeThroughRecord.Current;
        if (!record.Valid || !ReferenceEquals(record.Store, store.Elements))
        {
            SetTransparencyHighlight();
            return;
        }
        var state = SeeThroughState.Now(store);
        var before = SeeThroughState.KindOf(record.AllOpaque, record.Workshop, record.FocusTop);
        var now = SeeThroughState.KindOf(state.AllOpaque, state.Workshop, state.FocusTop);
        bool workshopSetChanged = (before == SeeThroughKind.Workshop || now == SeeThroughKind.Workshop) && before != now;
        if (workshopSetChanged)
        {
            SetTransparencyHighlight();
            return;
        }

        var elements = store.Elements;
        var scope = new HashSet<int>();
        if (before != SeeThroughKind.None || now != SeeThroughKind.None)
        {
            scope.UnionWith(record.Ids);
            scope.UnionWith(state.IdSet);
        }
        if (before != now || record.FocusTop != state.FocusTop)
        {
            if (before == SeeThroughKind.Tree) AddTree(store, record.FocusTop, scope);
            if (now == SeeThroughKind.Tree) AddTree(store, state.FocusTop, scope);
        }
        scope.UnionWith(record.NotedIds);
        foreach (int id in record.NotedTrees) AddTree(store, id, scope);
        foreach (var gameObject in record.NotedObjects)
        {
            var owner = SeeThroughRecord.OwnerOf(gameObject, elements);
            if (owner != null) scope.Add(owner.id);
        }

        record.InPass = true;
        try
        {
            foreach (int id in scope)
            {
                if (!elements.TryGetValue(id, out var element) || element.isRemoved || element.MeshObject == null) continue;
                element.SetTransparency(!ShouldBeOpaque(state.AllOpaque, state.Ids, state.IdSet, element));
            }
        }
        finally
        {
            record.InPass = false;
        }
        record.Record(elements, state.AllOpaque, state.Workshop, state.FocusTop, state.IdSet);
        if (SeeThroughRecord.CheckRefreshes) CheckAgainstFullPass(state);
    }

    /// <summary>The element and everything below it, removed links included (a top is found through them).</summary>
    private static void AddTree(GeneratedElementsManager store, int rootId, HashSet<int> into)
    {
        if (!into.Add(rootId) && !store.Elements.ContainsKey(rootId)) return;
        var index = store.IndexOf(store.Elements);
        var pending = new Stack<int>();
        var seen = new HashSet<int> { rootId };
        pending.Push(rootId);
        var children = new List<GeneratedElement>();
        while (pending.Count > 0)
        {
            int id = pending.Pop();
            children.Clear();
            index.AllChildren(id, children);
            foreach (var child in children)
            {
                if (!seen.Add(child.id)) continue;
                into.Add(child.id);
                pending.Push(child.id);
            }
        }
    }

    /// <summary>
    /// When checking, every element's displayed alpha after a partial pass must be what a pass over
    /// all elements would show.
    /// </summary>
    private static void CheckAgainstFullPass(SeeThroughState state)
    {
        foreach (var element in GeneratedElementsManager.Instance.Elements.Values)
        {
            if (element.isRemoved || element.MeshObject == null || element.PrefabType == PrefabType.Invisible) continue;
            bool transparent = !ShouldBeOpaque(state.AllOpaque, state.Ids, state.IdSet, element);
            float expected = transparent ? MathF.Min(element.Color.A, GeneratedElement.OpacityPercentage) : element.Color.A;
            var renderers = ElementSceneObjects.TakeRenderers(element.MeshObject);
            try
            {
                foreach (var renderer in renderers)
                    foreach (var material in renderer.Materials)
                        if (material != null && material.Color.A != expected && !(float.IsNaN(expected) && float.IsNaN(material.Color.A)))
                            throw new InvalidOperationException("the see-through refresh left element " + element.id + " at alpha "
                                + material.Color.A + " where a full pass shows " + expected);
            }
            finally
            {
                ElementSceneObjects.GiveBack(renderers);
            }
        }
    }

    /// <summary>The duplicate view and the navigate-by-click and forward-direction modes show everything opaque.</summary>
    public static bool ForceOpaque() => ModelEvents.ForceOpaque?.Invoke() == true;

    public static bool ShouldBeOpaque(bool allDisplayedOpaque, List<int> selectedElementsAndSubElements, GeneratedElement element) =>
        ShouldBeOpaque(allDisplayedOpaque, selectedElementsAndSubElements, new HashSet<int>(selectedElementsAndSubElements), element);

    private static bool ShouldBeOpaque(bool allDisplayedOpaque, List<int> ids, HashSet<int> idSet, GeneratedElement element)
    {
        if (allDisplayedOpaque) return true;
        if (EditorState.IsInWorkshop) return idSet.Contains(element.id);
        if (idSet.Contains(element.id)) return true;
        if (ids.Count == 0)
        {
            Log.Warning("no selected element");
            return true;
        }
        var store = GeneratedElementsManager.Instance;
        if (!store.HaveElementsTheSameTopParent(element.id, ids[0], out bool sameTop)) return true;
        return !sameTop;
    }

    /// <summary>Every active element that is not an invisible shape shows its stored alpha.</summary>
    public static void OpaqueAllElementsExceptInvisibleElements()
    {
        SeeThroughRecord.Current.Drop();
        foreach (var element in GeneratedElementsManager.Instance.GetActiveElements().ToList())
            if (!element.IsInvisiblePrefab && element.MeshObject != null) element.SetTransparency(false);
    }

    public void SetOutline() => OutlineStep(HighlightType.Selected, true);

    public void ResetOutline() => OutlineStep(HighlightType.NoHighlight, false);

    private void OutlineStep(HighlightType kind, bool on)
    {
        alreadyHighlightedElementIds = new List<int>();
        if (e.isSelected && OverridenHighlightTypes.Contains(kind)) kind = HighlightType.Selected;
        float depth = CameraDepthOfPivot();
        alreadyHighlightedElementIds.Add(e.id);
        if (e.MeshObject == null)
        {
            Log.Error("Unexpected MeshObject is null in the outline of element " + e.id);
            return;
        }
        var lossyScale = e.MeshObject.Transform.LossyScale;
        if (!float.IsFinite(lossyScale.X) || !float.IsFinite(lossyScale.Y) || !float.IsFinite(lossyScale.Z)) lossyScale = Vector3.One;
        // The window draws the outline at the same width on screen whatever the element's size or distance.
        ShaderAccessor.Instance.Set(e.MeshObject, on, new ShaderParam { HighlightType = kind, Distance = depth, LossyScale = lossyScale, ElementColor = e.Color });
    }

    private float CameraDepthOfPivot()
    {
        var camera = CameraView.MainCamera;
        if (camera == null || e.PivotObject == null) return 5f;
        float depth = camera.WorldToCameraPoint(e.PivotObject.Transform.Position).Z;
        return float.IsFinite(depth) ? depth : 5f;
    }

    /// <summary>The outline width of a kind before the size coefficient.</summary>
    public static float GetBaseWidth(HighlightType kind) => kind switch
    {
        HighlightType.CurrentParentGroup => 1f,
        HighlightType.Duplicated => 2f,
        HighlightType.ConnectedElements => 0.45f,
        _ => 0.55f,
    };

    /// <summary>
    /// The outline colour of a kind. A selected element takes the complementary colour of its own; a nearly grey
    /// element, whose complement would be the same grey, takes the selection yellow instead.
    /// </summary>
    public static Color GetOutlineColor(HighlightType kind, Color elementColor) => kind switch
    {
        HighlightType.Selected => IsNearlyGrey(elementColor) ? new Color(1f, 0.922f, 0.016f, 1f) : ColorHelpers.ComputeComplementaryColor(elementColor).WithAlpha(1f),
        HighlightType.Parent => new Color(0.7f, 2f, 1f, 1f),
        HighlightType.Child => new Color(0.5f, 0f, 1f, 1f),
        HighlightType.CurrentParentGroup => new Color(1f, 0f, 0f, 0.8f),
        HighlightType.Duplicated => new Color(0f, 1f, 1f, 1f),
        HighlightType.ConnectedElements => new Color(0.92f, 0.25f, 0.47f, 1f),
        _ => Color.Black,
    };

    private static bool IsNearlyGrey(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B)) < 0.12f;
}

/// <summary>What is shown see-through: nothing, everything but the selection (the workshop), or one top element's tree but the selection.</summary>
public enum SeeThroughKind { None, Workshop, Tree }

/// <summary>The inputs of the transparency pass at one moment.</summary>
public sealed class SeeThroughState
{
    public bool AllOpaque;
    public bool Workshop;
    public int FocusTop = -1;
    public List<int> Ids;
    public HashSet<int> IdSet;

    public static SeeThroughState Now(GeneratedElementsManager store)
    {
        bool nothingSelected = store.GetSelectedElementsAndSubElementsList(true, out var ids);
        var state = new SeeThroughState
        {
            AllOpaque = nothingSelected || GeneratedElementHighlighter.ForceOpaque(),
            Workshop = EditorState.IsInWorkshop,
            Ids = ids,
            IdSet = new HashSet<int>(ids),
        };
        if (!state.AllOpaque && !state.Workshop && ids.Count > 0 && store.GetTopTrunkParentElement(ids[0], out var top, false, false) && top != null)
            state.FocusTop = top.id;
        return state;
    }

    public static SeeThroughKind KindOf(bool allOpaque, bool workshop, int focusTop) =>
        allOpaque ? SeeThroughKind.None : workshop ? SeeThroughKind.Workshop : focusTop < 0 ? SeeThroughKind.None : SeeThroughKind.Tree;
}
