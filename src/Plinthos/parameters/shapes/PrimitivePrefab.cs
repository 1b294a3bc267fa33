using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Parameters.Shapes;

/// <summary>A shape made from one of the engine's ready-made shapes.</summary>
public abstract class PrimitivePrefab : Prefab
{
    protected PrimitivePrefab(PrefabType prefabType, string buttonFieldName, ShapeColliderType shapeColliderType, MeshSizeType meshSizeType,
        Vector3 scale, string iconLocation, int spriteType, ActionType actionType, int rotation, Vector3 inPanelSize)
        : base(prefabType, buttonFieldName, shapeColliderType, meshSizeType, scale, iconLocation, spriteType, actionType, rotation, inPanelSize)
    {
    }

    /// <summary>The ready-made shape the object starts from.</summary>
    public abstract PrimitiveKind GetPrimitive();

    // The maker handed to the pool, made once: a creation opens thousands of shape objects.
    private GOPooler.ObjectMaker maker;

    public override bool Instantiate(bool mayNeedCollider, int layerId, out GameObject instantiatedGO)
    {
        instantiatedGO = GOPooler.Instance.GetObject(PrefabType, mayNeedCollider, maker ??= () => PrimitiveObjects.Create(GetPrimitive()), layerId);
        if (instantiatedGO == null)
        {
            Log.Error("PrefabType : " + PrefabType + " not instantiated");
            return false;
        }
        return true;
    }
}
