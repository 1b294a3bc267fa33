/*
 * Defines the hollow counterpart of EightOfBallPrefab, with behaviour inherited from
 * ManuallyDesignedPrefabs.
 */
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Parameters.Shapes;

/// <summary>The EighthOfBallEmpty shape.</summary>
public sealed class EightOfBallEmptyPrefab : ManuallyDesignedPrefabs
{
    /// <summary>
    /// The collider is concave, since a convex one would close the hollow. The enum member is
    /// spelled Eighth, the class Eight.
    /// </summary>
    public EightOfBallEmptyPrefab()
        : base(PrefabType.EighthOfBallEmpty, "EighthOfBallEmptyPrefabButton", ShapeColliderType.NeedMeshColliderConcave, MeshSizeType.Standard, new Vector3(2f, 2f, 2f), "PrefabEighthOfBallEmpty2", "EighthOfBallHollowLOD", 22, (ActionType)30, 0, Vector3.One)
    {
    }
}
