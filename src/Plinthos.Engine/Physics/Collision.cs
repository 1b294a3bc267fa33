using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Physics;

/// <summary>
/// A contact as the receiving side sees it: the other collider, its rigid body and object,
/// where the contact began and how fast the two approached.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider?.GameObject;

    /// <summary>The other collider's node.</summary>
    public Transform Transform => Collider?.Transform;

    /// <summary>The other collider's rigid body, or null for a static collider.</summary>
    public Rigidbody Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>A world point of the contact when it began (zero at an exit).</summary>
    public Vector3 Point { get; }

    /// <summary>Unit contact normal pointing from the other collider towards the receiver (zero at an exit).</summary>
    public Vector3 Normal { get; }

    /// <summary>Velocity of the receiver relative to the other side when the contact began, in m/s.</summary>
    public Vector3 RelativeVelocity { get; }
}
