using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Plinthos.Engine.Physics;

/// <summary>One simulation shape of a collider, placed in its owner body's frame before the centre of mass is known.</summary>
internal readonly struct SimShapePart
{
    public SimShapePart(RigidBodyShape shape, Vector3 translation, Quaternion rotation, bool hasMass)
    {
        Shape = shape;
        Translation = translation;
        Rotation = rotation;
        HasMass = hasMass;
    }

    /// <summary>The shape in its own frame.</summary>
    public RigidBodyShape Shape { get; }

    /// <summary>Where the shape's frame sits in the owner frame.</summary>
    public Vector3 Translation { get; }

    /// <summary>How the shape's frame is turned in the owner frame.</summary>
    public Quaternion Rotation { get; }

    /// <summary>False for surface pieces (mesh triangles) that have no volume to weigh.</summary>
    public bool HasMass { get; }
}
