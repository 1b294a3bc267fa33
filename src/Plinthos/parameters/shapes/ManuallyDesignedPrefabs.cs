using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Parameters.Shapes.Meshes;

namespace Plinthos.Parameters.Shapes;

/// <summary>A shape whose object is a copy of a mesh resource, "Prefabs/Shapes/" + <see cref="PrefabLocation"/>.</summary>
public abstract class ManuallyDesignedPrefabs : Prefab
{
    private static readonly Vector3 StandardScale = new(2f, 2f, 2f);

    /// <summary>Short form: no button, standard size, scale (2, 2, 2).</summary>
    protected ManuallyDesignedPrefabs(PrefabType prefabType, string prefabLocation, ActionType actionType, ShapeColliderType shapeColliderType)
        : this(prefabType, Finder.NoButton, shapeColliderType, MeshSizeType.Standard, StandardScale, "", prefabLocation, 0, actionType, 0, Vector3.One)
    {
    }

    /// <summary>Scaled form: no button, the size kind and scale given.</summary>
    protected ManuallyDesignedPrefabs(PrefabType prefabType, ShapeColliderType shapeColliderType, MeshSizeType meshSizeType, Vector3 scale,
        string prefabLocation, ActionType actionType)
        : this(prefabType, Finder.NoButton, shapeColliderType, meshSizeType, scale, "", prefabLocation, 0, actionType, 0, Vector3.One)
    {
    }

    /// <summary>Panel form: a button and the panel's orientation and size, no icon or sprite.</summary>
    protected ManuallyDesignedPrefabs(PrefabType prefabType, string buttonFieldName, ShapeColliderType shapeColliderType, MeshSizeType meshSizeType,
        Vector3 scale, string prefabLocation, ActionType actionType, int rotation, Vector3 inPanelSize)
        : this(prefabType, buttonFieldName, shapeColliderType, meshSizeType, scale, "", prefabLocation, 0, actionType, rotation, inPanelSize)
    {
    }

    /// <summary>Full form: every value given.</summary>
    protected ManuallyDesignedPrefabs(PrefabType prefabType, string buttonFieldName, ShapeColliderType shapeColliderType, MeshSizeType meshSizeType,
        Vector3 scale, string iconLocation, string prefabLocation, int spriteType, ActionType actionType, int rotation, Vector3 inPanelSize)
        : base(prefabType, buttonFieldName, shapeColliderType, meshSizeType, scale, iconLocation, spriteType, actionType, rotation, inPanelSize)
    {
        PrefabLocation = prefabLocation;
    }

    /// <summary>Name of the mesh resource under "Prefabs/Shapes/".</summary>
    public string PrefabLocation { get; }

    public override bool Instantiate(bool mayNeedCollider, int layerId, out GameObject instantiatedGO)
    {
        string path = ShapeMeshes.ResourceFolder + PrefabLocation;
        try
        {
            instantiatedGO = GOPooler.Instance.GetObject(PrefabType, mayNeedCollider, () => Instantiate(path), layerId);
        }
        catch (Exception e)
        {
            Log.Error("Error during load of Prefab " + PrefabType + " path: '" + path + "'. " + e.Message);
            throw;
        }
        if (instantiatedGO == null)
        {
            Log.Error("not instantiated. path: '" + path + "'");
            return false;
        }
        return true;
    }

    /// <summary>A new object drawing the mesh resource at <paramref name="path"/>.</summary>
    public virtual GameObject Instantiate(string path) => PrimitiveObjects.WithMesh(PrefabType.ToString(), ShapeMeshes.Load(path));

    /// <summary>Adds a light of the engine's blue to an object.</summary>
    public void AddLight(GameObject go)
    {
        var light = go.AddComponent<Light>();
        light.Color = Color.Blue;
    }
}
