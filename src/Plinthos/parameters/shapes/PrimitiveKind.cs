namespace Plinthos.Parameters.Shapes;

/// <summary>The engine's ready-made shapes a definition can start from.</summary>
public enum PrimitiveKind
{
    /// <summary>The unit cube (-0.5..0.5) with a box collider.</summary>
    Cube = 0,

    /// <summary>The capsule of radius 0.5 and height 2 along Y with a capsule collider.</summary>
    Capsule = 1,
}
