using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Parameters.Shapes;

/// <summary>The invisible shape: an empty object without mesh or collider, as the box of an imported model carries.</summary>
public sealed class InvisiblablePrefab : Prefab
{
    /// <summary>The name of the empty objects of invisible elements.</summary>
    public const string InvisibleObjectName = "InvisibleCube";

    public InvisiblablePrefab()
        : base(PrefabType.Invisible, "NoButton", ShapeColliderType.NothingNeeded, MeshSizeType.Standard, Vector3.One, "PrefabCube2", 7,
            ActionType.Invisible, 0, Vector3.One)
    {
    }

    public override bool Instantiate(bool mayNeedCollider, int layerId, out GameObject instantiatedGO)
    {
        instantiatedGO = GOPooler.Instance.GetEmptyObject(InvisibleObjectName, layerId);
        if (instantiatedGO == null) Log.Error("invisible element not instantiated");
        return instantiatedGO != null;
    }
}
