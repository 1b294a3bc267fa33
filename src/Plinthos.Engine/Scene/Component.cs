namespace Plinthos.Engine.Scene;

/// <summary>A typed part attached to a scene object.</summary>
public abstract class Component
{
    /// <summary>The scene object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; }

    // Its place in its scene's list of components of its type; -1 while not listed.
    internal int TypeIndexSlot = -1;

    /// <summary>The node of the scene object.</summary>
    public Transform Transform => GameObject?.Transform;

    /// <summary>True once the component was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The scene object's name.</summary>
    public string Name => GameObject?.Name;

    public T GetComponent<T>() where T : class => GameObject?.GetComponent<T>();

    /// <summary>Called once when the component joins its object, before any lifecycle call.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called once when the component is removed or its object destroyed.</summary>
    protected internal virtual void OnDetached() { }

    /// <summary>Removes the component from its object at the end of the frame.</summary>
    public static void Destroy(Component c)
    {
        if (c == null || c.IsDestroyed) return;
        SceneGraph.Current?.ScheduleDestroy(c);
    }

    /// <summary>Removes the component from its object now.</summary>
    public static void DestroyImmediate(Component c)
    {
        if (c == null || c.IsDestroyed) return;
        c.GameObject.RemoveComponentNow(c);
    }
}
