using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Menus;

/// <summary>The tile pool shared by the browser's scrolled lists: returned tiles wait inactive under the pool and are handed out again first.</summary>
public class SimpleObjectPool : BaseBehaviour
{
    /// <summary>Makes a new tile (the tile template); set by the scene builder.</summary>
    public Func<GameObject> MakeTile;

    private readonly Stack<GameObject> inactiveInstances = new();

    /// <summary>Tiles made since the pool was created (diagnostics).</summary>
    public int MadeCount { get; private set; }

    /// <summary>A tile: the last one returned when there is one, else a new one; detached and active.</summary>
    public GameObject GetObject(CreationFileType fileItemType)
    {
        GameObject tile = null;
        while (inactiveInstances.Count > 0 && (tile == null || tile.IsDestroyed)) tile = inactiveInstances.Pop();
        if (tile == null || tile.IsDestroyed)
        {
            tile = MakeTile();
            MadeCount++;
            tile.AddComponent<PooledObject>().pool = this;
        }
        tile.Transform.SetParent(null, false);
        tile.SetActive(true);
        return tile;
    }

    /// <summary>Takes a tile back; a tile of another pool is destroyed with an error line.</summary>
    public void ReturnObject(GameObject toReturn)
    {
        if (toReturn == null) return;
        var pooled = toReturn.GetComponent<PooledObject>();
        if (pooled == null || pooled.pool != this)
        {
            Log.Error(toReturn.Name + " was returned to a pool it wasn't spawned from! Destroying.");
            GameObject.DestroyImmediate(toReturn);
            return;
        }
        toReturn.Transform.SetParent(Transform, false);
        toReturn.SetActive(false);
        inactiveInstances.Push(toReturn);
    }

    /// <summary>Returns every child of the container, first child first, until it is empty.</summary>
    public void ReturnAllChildren(Transform container)
    {
        while (container.ChildCount > 0) ReturnObject(container.GetChild(0).GameObject);
    }
}

/// <summary>Marks a tile with the pool it came from.</summary>
public class PooledObject : BaseBehaviour
{
    public SimpleObjectPool pool;
}
