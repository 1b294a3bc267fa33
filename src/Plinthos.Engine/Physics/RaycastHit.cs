using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Physics;

/// <summary>Where a ray or a cast met a collider. World space, left-handed.</summary>
public struct RaycastHit
{
    /// <summary>The hit point in world space.</summary>
    public Vector3 Point;

    /// <summary>Unit surface normal at the hit point, facing the caster.</summary>
    public Vector3 Normal;

    /// <summary>Distance from the ray origin (or the cast's start) to the hit, in world units.</summary>
    public float Distance;

    /// <summary>The collider that was hit.</summary>
    public Collider Collider;

    /// <summary>Index of the mesh triangle hit, or -1 for other shapes.</summary>
    public int TriangleIndex;

    /// <summary>The hit collider's node.</summary>
    public readonly Transform Transform => Collider?.Transform;

    /// <summary>The hit collider's object.</summary>
    public readonly GameObject GameObject => Collider?.GameObject;

    /// <summary>The rigid body the hit collider belongs to, or null.</summary>
    public readonly Rigidbody Rigidbody => Collider?.AttachedRigidbody;

    public override readonly string ToString() => $"{Collider?.Name} at {Point} (distance {Distance})";
}
