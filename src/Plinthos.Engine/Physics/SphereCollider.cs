/*
 * Turns a local centre and radius into a world-space sphere and answers physics queries from it.
 * UpdateWorldShape fills worldCenter and worldRadius; the ray, overlap, sweep and simulation
 * methods read them as they stand, without refreshing, so it has to run first after a change. The
 * setters report a changed value through GeometryChanged. Overlaps and sweeps pass a support
 * sphere and the world centre to the convex tests.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Physics;

/// <summary>A sphere given by its centre and radius in local space; the largest world scale component scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    private Vector3 worldCenter;
    private float worldRadius;

    /// <summary>Centre of the sphere in local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { if (center == value) return; center = value; GeometryChanged(); }
    }

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => radius;
        set { if (radius == value) return; radius = value; GeometryChanged(); }
    }

    private protected override void UpdateWorldShape(Transform t, in Matrix4x4 world, out Vector3 min, out Vector3 max)
    {
        worldCenter = Vector3.Transform(center, world);
        var s = Vector3.Abs(t.LossyScale);
        // Absolute values keep the radius non-negative under a mirrored scale: radius 0.5 with
        // scale (1, -3, 2) gives 1.5.
        worldRadius = MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        min = worldCenter - new Vector3(worldRadius);
        max = worldCenter + new Vector3(worldRadius);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int triangle)
    {
        triangle = -1;
        normal = default;
        distance = 0;
        var oc = origin - worldCenter;
        float c = oc.LengthSquared() - worldRadius * worldRadius;
        // The negated test rejects NaN as well as points inside or exactly on the surface.
        if (!(c > 0)) return false; // starts inside
        float b = Vector3.Dot(oc, direction);
        if (b > 0) return false; // moving away from the outside
        // Solves t² + 2bt + c = 0, which holds only for a unit direction. From 5 units out at
        // radius 1, b = -5 and c = 24 give disc = 1 and t = 4.
        float disc = b * b - c;
        if (disc < 0) return false;
        float t = -b - MathF.Sqrt(disc);
        if (t < 0) t = 0;
        if (t > maxDistance) return false;
        distance = t;
        // At zero radius the hit point is the centre itself, and normalising a zero vector would
        // give NaN.
        normal = worldRadius > 0 ? Vector3.Normalize(origin + direction * t - worldCenter) : -direction;
        return true;
    }

    internal override bool OverlapShape<T>(in T query, in JQuaternion rotation, in JVector position)
    {
        var sphere = new SupportPrimitives.Sphere(worldRadius);
        return NarrowPhase.Overlap(in sphere, in query, JQuaternion.Identity, in rotation, worldCenter.ToJ(), in position);
    }

    internal override bool SweepShape<T>(in T query, in JQuaternion rotation, in JVector position, in JVector direction, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        var sphere = new SupportPrimitives.Sphere(worldRadius);
        return SweepConvex(in sphere, JQuaternion.Identity, worldCenter.ToJ(), in query, in rotation, in position, in direction, maxDistance,
            out distance, out point, out normal);
    }

    internal override bool OverlapsCollider(Collider other)
    {
        var sphere = new SupportPrimitives.Sphere(worldRadius);
        // The other collider runs the test with this sphere as its query shape.
        return other.OverlapShape(in sphere, JQuaternion.Identity, worldCenter.ToJ());
    }

    internal override void BuildSimShapes(List<SimShapePart> parts, Vector3 ownerPosition, Quaternion ownerInverseRotation, bool forDynamicBody)
    {
        // The radius is held at MinThickness or more, and the centre is moved into the owner's
        // frame.
        parts.Add(new SimShapePart(new SphereShape(MathF.Max(worldRadius, MinThickness)),
            Vector3.Transform(worldCenter - ownerPosition, ownerInverseRotation), Quaternion.Identity, true));
    }

    private protected override Collider CloneShape() => new SphereCollider { center = center, radius = radius };
}
