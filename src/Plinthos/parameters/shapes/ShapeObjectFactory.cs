using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Parameters.Shapes;

/// <summary>
/// Where the definitions get the object of a new element, preview or auxiliary shape: the maker builds
/// it, then its colliders are set the way an element object needs them, and it goes on its layer with
/// shadows on. (Recycling of objects by type belongs to the object pool, which calls the same makers.)
/// </summary>
public static class ShapeObjectFactory
{
    /// <summary>
    /// An object of the shape from <paramref name="maker"/>. With <paramref name="mayNeedCollider"/> a
    /// cube or plane without collider gets a box and any other shape its collider from its definition;
    /// without it the object keeps no collider at all. Null when the maker gives none.
    /// </summary>
    public static GameObject GetGameObject(PrefabType prefabType, bool mayNeedCollider, int layerId, Func<GameObject> maker)
    {
        var go = maker();
        if (go == null) return null;
        if (mayNeedCollider)
        {
            if (prefabType == PrefabType.Pyramid) RemoveColliders<BoxCollider>(go);
            if (prefabType == PrefabType.Ball) RemoveColliders<SphereCollider>(go);
            if (go.GetComponent<Collider>() == null)
            {
                if (prefabType is PrefabType.Cube or PrefabType.Plane) go.AddComponent<BoxCollider>();
                else if (PrefabsManager.Instance.PrefabExist(prefabType))
                    PrefabsManager.Instance.GetPrefab(prefabType).UpdateColliderIfNeeded(go, KinematicType.Fix);
            }
        }
        else
        {
            RemoveColliders<Collider>(go);
        }
        go.SetLayerRecursively(layerId);
        foreach (var renderer in go.GetComponentsInChildren<MeshRenderer>(true))
        {
            renderer.CastShadows = true;
            renderer.ReceiveShadows = true;
        }
        return go;
    }

    private static void RemoveColliders<T>(GameObject go) where T : Collider
    {
        foreach (var collider in go.GetComponents<T>()) Component.DestroyImmediate(collider);
    }
}
