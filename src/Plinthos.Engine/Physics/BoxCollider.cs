/*
 * Answers ray, overlap and sweep queries for an oriented box and supplies its simulation shape.
 * UpdateWorldShape turns the local centre and size into a cached world centre, half extents and
 * rotation; the other queries read that cache and not the transform, so it must run first after a
 * change. Rays are solved here in the box's own frame, while overlaps and sweeps wrap the half
 * extents in a support shape and pass it to the shared convex routines.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Physics;

/// <summary>A box given by its centre and size in the object's local space; world scale stretches it along the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    private Vector3 worldCenter;
    private Vector3 worldHalf;
    private Quaternion worldRotation = Quaternion.Identity;

    /// <summary>Centre of the box in local space.</summary>
    public Vector3 Center
    {
        get => center;
        // Setting an equal value returns early, so GeometryChanged runs only on a real change.
        set { if (center == value) return; center = value; GeometryChanged(); }
    }

    /// <summary>Full size of the box in local space.</summary>
    public Vector3 Size
    {
        get => size;
        set { if (size == value) return; size = value; GeometryChanged(); }
    }

    private protected override void UpdateWorldShape(Transform t, in Matrix4x4 world, out Vector3 min, out Vector3 max)
    {
        worldCenter = Vector3.Transform(center, world);
        worldRotation = t.Rotation;
        // Abs keeps the half extents non-negative under mirrored scale: size 2 with scale -3 gives
        // 3.
        worldHalf = Vector3.Abs(size * t.LossyScale) * 0.5f;
        var e = RotatedExtents(worldRotation, worldHalf);
        min = worldCenter - e;
        max = worldCenter + e;
    }

    /// <summary>
    /// Slab test: the ray is inside the box where its intervals on the three axes overlap, so the
    /// latest entry and earliest exit decide. The distance counts in lengths of direction.
    /// </summary>
    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int triangle)
    {
        triangle = -1;
        normal = default;
        distance = 0;
        // The conjugate equals the inverse only for a unit quaternion.
        var inv = Quaternion.Conjugate(worldRotation);
        var o = Vector3.Transform(origin - worldCenter, inv);
        var d = Vector3.Transform(direction, inv);
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int axis = -1;
        float sign = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = worldHalf[i];
            // A ray parallel to this pair of faces would divide by almost zero; it misses if it
            // starts outside them and otherwise leaves the interval unchanged.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            // With half extent 1, a start at 3 and direction -1, t1 is 4 and t2 is 2; the swap
            // makes 2 the entry and turns the normal to the positive face.
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di, s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tEnter) { tEnter = t1; axis = i; sign = s; }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        // A ray that starts inside the box does not report it.
        if (axis < 0 || tEnter < 0 || tEnter > maxDistance) return false;
        var n = Vector3.Zero;
        n[axis] = sign;
        normal = Vector3.Transform(n, worldRotation);
        distance = tEnter;
        return true;
    }

    internal override bool OverlapShape<T>(in T query, in JQuaternion rotation, in JVector position)
    {
        var box = new SupportPrimitives.Box(worldHalf.ToJ());
        return NarrowPhase.Overlap(in box, in query, worldRotation.ToJ(), in rotation, worldCenter.ToJ(), in position);
    }

    internal override bool SweepShape<T>(in T query, in JQuaternion rotation, in JVector position, in JVector direction, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        var box = new SupportPrimitives.Box(worldHalf.ToJ());
        return SweepConvex(in box, worldRotation.ToJ(), worldCenter.ToJ(), in query, in rotation, in position, in direction, maxDistance,
            out distance, out point, out normal);
    }

    /// <summary>
    /// Double dispatch: this side supplies its concrete box, and the other collider's OverlapShape
    /// supplies the second shape.
    /// </summary>
    internal override bool OverlapsCollider(Collider other)
    {
        var box = new SupportPrimitives.Box(worldHalf.ToJ());
        return other.OverlapShape(in box, worldRotation.ToJ(), worldCenter.ToJ());
    }

    internal override void BuildSimShapes(List<SimShapePart> parts, Vector3 ownerPosition, Quaternion ownerInverseRotation, bool forDynamicBody)
    {
        // A box flattened by a zero size or scale still gets MinThickness on that axis. BoxShape
        // takes full sizes, unlike the half extents used in the queries.
        var s = Vector3.Max(worldHalf * 2f, new Vector3(MinThickness));
        parts.Add(new SimShapePart(new BoxShape(s.ToJ()), Vector3.Transform(worldCenter - ownerPosition, ownerInverseRotation),
            ownerInverseRotation * worldRotation, true));
    }

    private protected override Collider CloneShape() => new BoxCollider { center = center, size = size };
}
