using System.Numerics;

namespace Plinthos.Parameters.Shapes;

/// <summary>The cube: the engine's unit cube with its box collider.</summary>
public sealed class CubePrefab : PrimitivePrefab
{
    public CubePrefab()
        : base(PrefabType.Cube, "CubePrefabButton", ShapeColliderType.NothingNeeded, MeshSizeType.Standard, Vector3.One, "PrefabCube2", 8,
            ActionType.Cube, 0, Vector3.One)
    {
    }

    public override PrimitiveKind GetPrimitive() => PrimitiveKind.Cube;
}
