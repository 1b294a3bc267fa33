using System.Numerics;

namespace Plinthos.Engine.Scene;

/// <summary>A node of the scene: name, layer, active flag, components, and its <see cref="Transform"/>.</summary>
public class GameObject
{
    private readonly List<Component> components = new();
    // Its place in its scene's list of objects of its name; -1 while not listed.
    internal int NameIndexSlot = -1;
    private bool activeSelf = true;
    private int layer;

    /// <summary>Creates an object at the root of the current scene.</summary>
    public GameObject(string name = "GameObject") : this(name, SceneGraph.Current) { }

    /// <summary>Creates an object at the root of the given scene.</summary>
    public GameObject(string name, SceneGraph scene)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        scene?.AddNewRoot(this);
    }

    /// <summary>Creates an object under a parent (local pose identity).</summary>
    public GameObject(string name, Transform parent) : this(name, parent?.GameObject.Scene ?? SceneGraph.Current)
    {
        if (parent != null) Transform.SetParent(parent, false);
    }

    private string name;
    private SceneGraph scene;

    public string Name
    {
        get => name;
        set
        {
            if (string.Equals(name, value, StringComparison.Ordinal)) return;
            string old = name;
            name = value;
            if (scene != null && !IsDestroyed) scene.RenameObject(this, old);
        }
    }

    public Transform Transform { get; }

    public SceneGraph Scene
    {
        get => scene;
        internal set
        {
            if (ReferenceEquals(scene, value)) return;
            if (scene != null && !IsDestroyed) scene.UnindexObject(this);
            scene = value;
            if (scene != null && !IsDestroyed) scene.IndexObject(this);
        }
    }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), "layer must be 0..31");
            if (layer != value) SceneChanges.Bump();
            layer = value;
        }
    }

    /// <summary>Static objects are baked into the navigation surface.</summary>
    public bool IsStatic { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>Switches the object's own active flag; components get their enable and first-activation calls.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        SceneChanges.Bump();
        bool was = ActiveInHierarchy;
        activeSelf = value;
        HierarchyActivationChanged(was);
    }

    internal void HierarchyActivationChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive) return;
        Scene?.OnActivationChanged(this, now);
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component of a type with a parameterless constructor.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    /// <summary>Adds a component of a runtime type.</summary>
    public Component AddComponent(Type type) => AttachComponent((Component)Activator.CreateInstance(type));

    /// <summary>Attaches an already constructed component.</summary>
    public Component AttachComponent(Component c)
    {
        if (c.GameObject != null) throw new InvalidOperationException("component already attached");
        c.GameObject = this;
        components.Add(c);
        SceneChanges.Bump();
        c.OnAttached();
        if (scene != null && !IsDestroyed) scene.IndexComponent(c);
        Scene?.OnComponentAdded(c);
        return c;
    }

    /// <summary>The first component of a type, or null.</summary>
    public T GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Every component of a type on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first component of a type on this object or below it (depth first).</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of a type on this object and below it (depth first).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Every component of a type on this object and below it (depth first), into <paramref name="results"/>
    /// (emptied first), so that a caller doing this often needs no new list each time.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++) transform.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first component of a type on this object or above it.</summary>
    public T GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Sets the layer of this object and all below it.</summary>
    public void SetLayerRecursively(int newLayer)
    {
        Layer = newLayer;
        foreach (var c in Transform.Children) c.GameObject.SetLayerRecursively(newLayer);
    }

    internal void RemoveComponentNow(Component c)
    {
        if (!components.Remove(c)) return;
        SceneChanges.Bump();
        scene?.UnindexComponent(c);
        Scene?.OnComponentRemoved(c);
        c.OnDetached();
        c.IsDestroyed = true;
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        SceneChanges.Bump();
        for (int i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).GameObject.DestroyNow();
        bool wasActive = ActiveInHierarchy;
        if (wasActive) Scene?.OnActivationChanged(this, false);
        foreach (var c in components.ToArray()) RemoveComponentNow(c);
        if (Transform.Parent == null) Scene?.RemoveRoot(this);
        Transform.DetachFromParentForDestroy();
        scene?.UnindexObject(this);
        IsDestroyed = true;
    }

    /// <summary>The active object with this exact name, or null.</summary>
    public static GameObject Find(string name) => SceneGraph.Current?.FindActive(name);

    /// <summary>Destroys the object (and everything below it) at the end of the frame.</summary>
    public static void Destroy(GameObject go)
    {
        if (go == null || go.IsDestroyed) return;
        (go.Scene ?? SceneGraph.Current)?.ScheduleDestroy(go);
    }

    /// <summary>Destroys the object (and everything below it) now.</summary>
    public static void DestroyImmediate(GameObject go) => go?.DestroyNow();

    /// <summary>Copies a template object with its components (each component type must support cloning).</summary>
    public static GameObject Instantiate(GameObject template, Transform parent = null)
    {
        var copy = template.CloneTree(parent);
        return copy;
    }

    /// <summary>Copies a template at a world pose.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform parent = null)
    {
        var copy = template.CloneTree(parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return copy;
    }

    private GameObject CloneTree(Transform parent)
    {
        var scene = Scene ?? SceneGraph.Current;
        scene.BeginBatch();
        try
        {
            var copy = new GameObject(Name, scene);
            copy.activeSelf = activeSelf;
            copy.layer = layer;
            copy.IsStatic = IsStatic;
            copy.Tag = Tag;
            if (parent != null) copy.Transform.SetParent(parent, false);
            copy.Transform.LocalPosition = Transform.LocalPosition;
            copy.Transform.LocalRotation = Transform.LocalRotation;
            copy.Transform.LocalScale = Transform.LocalScale;
            foreach (var c in components)
            {
                if (c is ICloneableComponent cc) copy.AttachComponent(cc.CloneComponent());
                else if (c is not Behaviour) throw new InvalidOperationException("component cannot be copied: " + c.GetType().Name);
                else copy.AddComponent(c.GetType());
            }
            foreach (var child in Transform.Children) child.GameObject.CloneTree(copy.Transform);
            return copy;
        }
        finally { scene.EndBatch(); }
    }

    public override string ToString() => Name;
}

/// <summary>A component that can copy itself for <see cref="GameObject.Instantiate(GameObject, Transform)"/>.</summary>
public interface ICloneableComponent
{
    Component CloneComponent();
}
