using Plinthos.Engine.Core;
using Plinthos.Engine.Loop;

namespace Plinthos.Engine.Scene;

/// <summary>
/// The scene: root objects in order, the registry of components, creation and activation order,
/// lookups, and destruction at the end of the frame.
/// </summary>
public sealed partial class SceneGraph
{
    private readonly List<GameObject> roots = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<object> pendingDestroy = new();
    // The behaviours that have each per-frame call (update, late update, fixed update, on-GUI), in the order
    // they were added: a pass of the loop visits only those, however many other behaviours the scene holds.
    private readonly List<Behaviour>[] callLists = { new(), new(), new(), new() };
    private int batchDepth;
    private bool behavioursDirty;

    public SceneGraph()
    {
        Loop = new GameLoop(this);
    }

    /// <summary>The scene of the running app.</summary>
    private static readonly AppStatic<SceneGraph> currentSlot = new();
    public static SceneGraph Current { get => currentSlot.Value; set => currentSlot.Value = value; }

    /// <summary>The loop that drives this scene.</summary>
    public GameLoop Loop { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Every live behaviour, in the order they were added.</summary>
    internal List<Behaviour> Behaviours
    {
        get
        {
            PruneDestroyed();
            return behaviours;
        }
    }

    /// <summary>The live behaviours that have the per-frame call <paramref name="which"/> (a single one), in the order they were added.</summary>
    internal List<Behaviour> BehavioursWith(Behaviour.Calls which)
    {
        PruneDestroyed();
        return callLists[CallIndex(which)];
    }

    private static int CallIndex(Behaviour.Calls which) => which switch
    {
        Behaviour.Calls.Update => 0,
        Behaviour.Calls.LateUpdate => 1,
        Behaviour.Calls.FixedUpdate => 2,
        Behaviour.Calls.OnGui => 3,
        _ => throw new ArgumentOutOfRangeException(nameof(which)),
    };

    private void PruneDestroyed()
    {
        if (!behavioursDirty) return;
        behaviours.RemoveAll(b => b.IsDestroyed);
        foreach (var list in callLists) list.RemoveAll(b => b.IsDestroyed);
        behavioursDirty = false;
    }

    // ---- building

    /// <summary>
    /// Starts building: components added until the matching <see cref="EndBatch"/> are created only then,
    /// all of them, in scene order, before any is activated.
    /// </summary>
    public void BeginBatch() => batchDepth++;

    /// <summary>Ends a build started with <see cref="BeginBatch"/> and runs the creation calls in scene order.</summary>
    public void EndBatch()
    {
        if (batchDepth == 0) throw new InvalidOperationException("EndBatch without BeginBatch");
        if (--batchDepth > 0) return;
        var order = new List<Behaviour>();
        foreach (var root in roots.ToArray()) CollectUnawake(root, ref order);
        foreach (var b in order) if (!b.IsDestroyed && !b.IsAwake && b.GameObject.ActiveInHierarchy) b.InvokeAwake();
        foreach (var b in order)
        {
            if (b.IsDestroyed || !b.IsAwake || !b.IsActiveAndEnabled) continue;
            b.InvokeEnable();
            QueueStart(b);
        }
    }

    public bool IsBuilding => batchDepth > 0;

    private static void CollectUnawake(GameObject go, ref List<Behaviour> order)
    {
        if (!go.ActiveSelf) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && !b.IsAwake) (order ??= new List<Behaviour>()).Add(b);
        var transform = go.Transform;
        for (int i = 0; i < transform.ChildCount; i++) CollectUnawake(transform.GetChild(i).GameObject, ref order);
    }

    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); go.Scene = this; SceneChanges.Bump(); }

    // A new object, which no list of roots holds yet: its place is the end (opening a creation makes thousands).
    internal void AddNewRoot(GameObject go) { roots.Add(go); go.Scene = this; SceneChanges.Bump(); }

    // A root is listed once; the one that leaves is most often the last made (a new object hung under its parent),
    // so the search starts from the end.
    internal void RemoveRoot(GameObject go)
    {
        int at = roots.LastIndexOf(go);
        if (at >= 0) roots.RemoveAt(at);
        SceneChanges.Bump();
    }
    internal int RootIndex(GameObject go) => roots.IndexOf(go);
    internal void SetRootIndex(GameObject go, int index)
    {
        if (roots.Count > 0 && ReferenceEquals(roots[Math.Clamp(index, 0, roots.Count - 1)], go)) return;
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        SceneChanges.Bump();
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        behaviours.Add(b);
        var calls = b.Overrides;
        if ((calls & Behaviour.Calls.Update) != 0) callLists[0].Add(b);
        if ((calls & Behaviour.Calls.LateUpdate) != 0) callLists[1].Add(b);
        if ((calls & Behaviour.Calls.FixedUpdate) != 0) callLists[2].Add(b);
        if ((calls & Behaviour.Calls.OnGui) != 0) callLists[3].Add(b);
        if (batchDepth > 0 || !c.GameObject.ActiveInHierarchy) return;
        b.InvokeAwake();
        if (b.IsActiveAndEnabled) { b.InvokeEnable(); QueueStart(b); }
    }

    internal void OnComponentRemoved(Component c)
    {
        if (c is not Behaviour b) return;
        if (b.IsAwake)
        {
            if (b.IsActiveAndEnabled) b.InvokeDisable();
            b.InvokeDestroy();
        }
        behavioursDirty = true;
    }

    internal void QueueStart(Behaviour b)
    {
        if (b.IsStarted || b.QueuedForStart) return;
        b.QueuedForStart = true;
        pendingStart.Add(b);
    }

    /// <summary>
    /// An object's active-in-hierarchy state changed (switched, re-parented or destroyed), for the services
    /// that keep their own lists of what is active and must not sweep the whole scene to find out.
    /// </summary>
    internal event Action<GameObject> HierarchyActivationChanged;

    internal void OnActivationChanged(GameObject go, bool nowActive)
    {
        HierarchyActivationChanged?.Invoke(go);
        if (batchDepth > 0 && nowActive) return; // creation calls run at EndBatch
        if (nowActive)
        {
            // Most objects switched on (pooled ones above all) have no behaviour left to wake: no list is made for them.
            List<Behaviour> order = null;
            CollectUnawake(go, ref order);
            if (order != null) foreach (var b in order) if (!b.IsAwake && !b.IsDestroyed) b.InvokeAwake();
            EnableTree(go);
        }
        else
        {
            DisableTree(go);
        }
    }

    private void EnableTree(GameObject go)
    {
        if (!go.ActiveSelf) return;
        // Copies of the lists (the calls may add, remove or re-parent), taken from a shared pool.
        var components = Snapshot(go.Components, out int componentCount);
        for (int i = 0; i < componentCount; i++)
            if (components[i] is Behaviour b && b.IsAwake && b.Enabled && !b.IsDestroyed) { b.InvokeEnable(); QueueStart(b); }
        Release(components, componentCount);
        var children = Snapshot(go.Transform.Children, out int childCount);
        for (int i = 0; i < childCount; i++) EnableTree(children[i].GameObject);
        Release(children, childCount);
    }

    private static T[] Snapshot<T>(IReadOnlyList<T> list, out int count)
    {
        count = list.Count;
        if (count == 0) return Array.Empty<T>();
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(count);
        for (int i = 0; i < count; i++) copy[i] = list[i];
        return copy;
    }

    private static void Release<T>(T[] copy, int count)
    {
        if (count == 0) return;
        Array.Clear(copy, 0, count);
        System.Buffers.ArrayPool<T>.Shared.Return(copy);
    }

    private void DisableTree(GameObject go)
    {
        if (!go.ActiveSelf && go.Transform.Parent != null && go.Transform.Parent.GameObject.ActiveInHierarchy) return;
        var components = Snapshot(go.Components, out int componentCount);
        for (int i = 0; i < componentCount; i++)
        {
            if (components[i] is Behaviour b && b.IsAwake && b.Enabled && !b.IsDestroyed)
            {
                b.InvokeDisable();
                // Routines stop when their object goes inactive; named timers keep running.
                Loop.StopRoutines(b, null);
            }
        }
        Release(components, componentCount);
        var children = Snapshot(go.Transform.Children, out int childCount);
        for (int i = 0; i < childCount; i++)
            if (children[i].GameObject.ActiveSelf) DisableTree(children[i].GameObject);
        Release(children, childCount);
    }

    /// <summary>Runs the first-activation call of components that have not had it, in the order they were queued.</summary>
    internal void RunPendingStarts()
    {
        if (pendingStart.Count == 0) return;
        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var b in batch) b.QueuedForStart = false;
        foreach (var b in batch)
        {
            if (b.IsStarted || b.IsDestroyed) continue;
            if (!b.IsActiveAndEnabled) continue;
            b.InvokeStart();
        }
    }

    // ---- destruction

    internal void ScheduleDestroy(object target)
    {
        if (!pendingDestroy.Contains(target)) pendingDestroy.Add(target);
    }

    internal void ProcessDestroys()
    {
        if (pendingDestroy.Count == 0) return;
        var batch = pendingDestroy.ToArray();
        pendingDestroy.Clear();
        foreach (var t in batch)
        {
            if (t is GameObject go) go.DestroyNow();
            else if (t is Component c && !c.IsDestroyed) c.GameObject?.RemoveComponentNow(c);
        }
    }

    // ---- lookup

    /// <summary>Every object of the scene, depth first in scene order, active or not.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            for (int i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }

    /// <summary>The first active object with that exact name, depth first in scene order; null if none.</summary>
    public GameObject FindActive(string name)
    {
        if (TryNamed(name, out var candidates))
        {
            var found = NamedInSceneOrder(candidates, true);
            return found.Count > 0 ? found[0] : null;
        }
        foreach (var root in roots)
        {
            var found = FindActiveBelow(root, name);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject FindActiveBelow(GameObject go, string name)
    {
        if (!go.ActiveSelf) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
        {
            var f = FindActiveBelow(child.GameObject, name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Every object with that name, active or not.</summary>
    public List<GameObject> FindAll(string name) =>
        TryNamed(name, out var candidates) ? NamedInSceneOrder(candidates, false) : AllObjects().Where(g => g.Name == name).ToList();

    /// <summary>Components of a type on active objects (or on all objects), in scene order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        if (TryOfType<T>(includeInactive, out var indexed)) return indexed;
        var list = new List<T>();
        foreach (var root in roots) Collect(root, list, includeInactive);
        return list;
    }

    private static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.ActiveSelf) return;
        foreach (var c in go.Components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c is not Behaviour b || b.Enabled)) list.Add(t);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, list, includeInactive);
    }

    /// <summary>The first component of a type on an active object, or null.</summary>
    public T FindObjectOfType<T>() where T : class
    {
        var all = FindObjectsOfType<T>();
        return all.Count > 0 ? all[0] : null;
    }

    // ---- app-wide calls

    /// <summary>Delivers a focus change to every active component.</summary>
    public void SendFocus(bool hasFocus)
    {
        foreach (var b in Behaviours.ToArray()) if (b.IsAwake && b.IsActiveAndEnabled) b.InvokeFocus(hasFocus);
    }

    /// <summary>Delivers the quit call to every active component.</summary>
    public void SendQuit()
    {
        foreach (var b in Behaviours.ToArray()) if (b.IsAwake && b.IsActiveAndEnabled) b.InvokeQuit();
    }

    /// <summary>Destroys every object (the scene is unloaded).</summary>
    public void Unload()
    {
        foreach (var r in roots.ToArray()) r.DestroyNow();
        roots.Clear();
        foreach (var b in pendingStart) b.QueuedForStart = false;
        pendingStart.Clear();
        pendingDestroy.Clear();
    }
}
