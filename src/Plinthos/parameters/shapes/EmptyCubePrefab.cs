using System.Numerics;

namespace Plinthos.Parameters.Shapes;

/// <summary>A cube without a button of its own; it shows and names itself as the cube.</summary>
public sealed class EmptyCubePrefab : PrimitivePrefab
{
    public EmptyCubePrefab()
        : base(PrefabType.EmptyCube, "NoButton", ShapeColliderType.NothingNeeded, MeshSizeType.Standard, Vector3.One, "PrefabCube2", 8,
            ActionType.Cube, 0, Vector3.One)
    {
    }

    public override PrimitiveKind GetPrimitive() => PrimitiveKind.Cube;
}
