using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Parameters.Shapes;

/// <summary>The plane: a unit cube kept at a fixed thin thickness along X whatever size it is given.</summary>
public sealed class PlanePrefab : PrimitivePrefab
{
    /// <summary>The plane's thickness (its local X scale).</summary>
    public const float XSize = 0.02f;

    public PlanePrefab()
        : base(PrefabType.Plane, "PlanPrefabButton", ShapeColliderType.NothingNeeded, MeshSizeType.Standard, Vector3.One, "PrefabPlan2", 12,
            ActionType.Plane, 0, Vector3.One)
    {
    }

    public override PrimitiveKind GetPrimitive() => PrimitiveKind.Cube;

    public override void HandleConvertSpecialCase(Transform updatedTransform) =>
        updatedTransform.LocalScale = ClampPlaneLocalScale(updatedTransform.LocalScale);

    /// <summary>The scale with X at the plane's thickness; a scale holding a NaN is logged and given back unchanged.</summary>
    public static Vector3 ClampPlaneLocalScale(Vector3 localScale)
    {
        var newScale = new Vector3(XSize, localScale.Y, localScale.Z);
        if (float.IsNaN(newScale.X) || float.IsNaN(newScale.Y) || float.IsNaN(newScale.Z))
        {
            Log.Error("newScale is Nan " + Vector3Helpers.VectorToString2(newScale));
            return localScale;
        }
        return newScale;
    }
}
