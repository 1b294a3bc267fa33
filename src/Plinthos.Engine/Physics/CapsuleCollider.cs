/*
 * Answers ray, overlap and sweep queries for a capsule and supplies its simulation shape.
 * UpdateWorldShape reduces the local settings and the transform to a world centre, axis, radius
 * and half segment, which the remaining queries share, so it must run before them after a change.
 * Rays are solved here, first against the cylindrical side and then against the two cap spheres.
 * Overlaps and sweeps go to the shared convex routines with a support capsule that stands along Y,
 * which worldRotation turns into place.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Physics;

/// <summary>
/// A capsule in local space: a segment along one local axis swept by a sphere. Height is the full length,
/// caps included; the scale along the axis scales the height, the larger of the other two the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>
    /// Indexed by the numeric value of CapsuleDirection, so the order must stay X, Y, Z. Each entry
    /// turns the Y axis onto that axis.
    /// </summary>
    private static readonly Quaternion[] axisTurns =
    {
        QuaternionX.FromToRotation(Vector3.UnitY, Vector3.UnitX),
        Quaternion.Identity,
        QuaternionX.FromToRotation(Vector3.UnitY, Vector3.UnitZ),
    };

    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    private Vector3 worldCenter;
    private Quaternion worldRotation = Quaternion.Identity; // turns local Y onto the capsule's world axis
    private Vector3 worldAxis = Vector3.UnitY;
    private float worldRadius;
    /// <summary>
    /// Half the distance between the cap centres, caps excluded; zero makes the capsule a sphere.
    /// </summary>
    private float worldHalfSegment;

    /// <summary>Centre of the capsule in local space.</summary>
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

    /// <summary>Full length including both caps, in local units; below twice the radius the capsule is a sphere.</summary>
    public float Height
    {
        get => height;
        set { if (height == value) return; height = value; GeometryChanged(); }
    }

    /// <summary>The local axis the height runs along.</summary>
    public CapsuleDirection Direction
    {
        get => direction;
        set { if (direction == value) return; direction = value; GeometryChanged(); }
    }

    /// <summary>
    /// Example along Y with height 2, radius 0.5 and scale (1, 3, 2): along is 3 and across is 2,
    /// so the world radius is 1 and the half segment is 3 - 1 = 2, for a full length of 6.
    /// </summary>
    private protected override void UpdateWorldShape(Transform t, in Matrix4x4 world, out Vector3 min, out Vector3 max)
    {
        int a = (int)direction;
        var s = Vector3.Abs(t.LossyScale);
        float along = s[a];
        float across = a switch { 0 => MathF.Max(s.Y, s.Z), 1 => MathF.Max(s.X, s.Z), _ => MathF.Max(s.X, s.Y) };
        worldCenter = Vector3.Transform(center, world);
        worldRotation = t.Rotation * axisTurns[a];
        worldAxis = Vector3.Transform(Vector3.UnitY, worldRotation);
        worldRadius = MathF.Abs(radius) * across;
        // The clamp stops the segment from turning negative when the caps alone are longer than
        // the height.
        worldHalfSegment = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - worldRadius);
        var p0 = worldCenter - worldAxis * worldHalfSegment;
        var p1 = worldCenter + worldAxis * worldHalfSegment;
        // The box round both cap centres, grown by the radius, encloses the whole capsule tightly.
        min = Vector3.Min(p0, p1) - new Vector3(worldRadius);
        max = Vector3.Max(p0, p1) + new Vector3(worldRadius);
    }

    /// <summary>
    /// Expects a unit direction, because the quadratics here and in RaySphere leave out its squared
    /// length.
    /// </summary>
    internal override bool RaycastShape(Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal, out int triangle)
    {
        triangle = -1;
        normal = default;
        distance = 0;
        var a = worldCenter - worldAxis * worldHalfSegment;
        var b = worldCenter + worldAxis * worldHalfSegment;
        float r = worldRadius;
        if (DistanceSquaredToSegment(origin, a, b) <= r * r) return false; // starts inside
        float best = float.PositiveInfinity;
        var ba = b - a;
        var oa = origin - a;
        float baba = Vector3.Dot(ba, ba);
        // A segment of almost no length has no side to hit, so only the cap spheres are tested.
        if (baba > 1e-12f)
        {
            float bard = Vector3.Dot(ba, dir), baoa = Vector3.Dot(ba, oa), rdoa = Vector3.Dot(dir, oa), oaoa = Vector3.Dot(oa, oa);
            float qa = baba - bard * bard;
            // qa approaches zero as the ray turns parallel to the axis; dividing by it would be
            // unstable, and such a ray can only enter through a cap.
            if (qa > 1e-9f * baba)
            {
                // Quadratic for the infinite cylinder, scaled by baba to avoid normalising the
                // axis. qb is half the usual linear term, so the root needs no factors of 4 or 2.
                float qb = baba * rdoa - baoa * bard;
                float qc = baba * oaoa - baoa * baoa - r * r * baba;
                float h = qb * qb - qa * qc;
                if (h >= 0)
                {
                    float t = (-qb - MathF.Sqrt(h)) / qa;
                    // Position along the axis times the segment length, so values between 0 and
                    // baba lie between the cap centres. A hit beyond them is left to the spheres.
                    float y = baoa + t * bard;
                    if (t >= 0 && y > 0 && y < baba) best = t;
                }
            }
        }
        // A side hit is already the first contact, since the capsule lies within the infinite
        // cylinder; the caps matter only without one.
        if (float.IsPositiveInfinity(best))
        {
            best = MathF.Min(RaySphere(origin, dir, a, r), RaySphere(origin, dir, b, r));
        }
        // The negated comparison also rejects a NaN distance.
        if (float.IsPositiveInfinity(best) || !(best <= maxDistance)) return false;
        distance = best;
        var p = origin + dir * best;
        var closest = ClosestOnSegment(p, a, b);
        var n = p - closest;
        // The normal points from the nearest point on the segment to the hit. With a radius near
        // zero the two coincide, so the reversed ray direction stands in.
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -dir;
        return true;
    }

    /// <summary>
    /// Returns the entry distance, or infinity for a miss, a sphere behind the start or a start
    /// inside it, so that Min can combine both caps.
    /// </summary>
    private static float RaySphere(Vector3 o, Vector3 d, Vector3 c, float r)
    {
        var oc = o - c;
        float b = Vector3.Dot(oc, d);
        float cc = oc.LengthSquared() - r * r;
        float disc = b * b - cc;
        if (disc < 0) return float.PositiveInfinity;
        float t = -b - MathF.Sqrt(disc);
        return t >= 0 ? t : float.PositiveInfinity;
    }

    private static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float l = ab.LengthSquared();
        // Avoids dividing by zero when both ends coincide.
        if (l < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / l, 0f, 1f);
        return a + ab * t;
    }

    private static float DistanceSquaredToSegment(Vector3 p, Vector3 a, Vector3 b) => Vector3.DistanceSquared(p, ClosestOnSegment(p, a, b));

    internal override bool OverlapShape<T>(in T query, in JQuaternion rotation, in JVector position)
    {
        var capsule = new SupportPrimitives.Capsule(worldRadius, worldHalfSegment);
        return NarrowPhase.Overlap(in capsule, in query, worldRotation.ToJ(), in rotation, worldCenter.ToJ(), in position);
    }

    internal override bool SweepShape<T>(in T query, in JQuaternion rotation, in JVector position, in JVector dir, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        var capsule = new SupportPrimitives.Capsule(worldRadius, worldHalfSegment);
        return SweepConvex(in capsule, worldRotation.ToJ(), worldCenter.ToJ(), in query, in rotation, in position, in dir, maxDistance,
            out distance, out point, out normal);
    }

    /// <summary>
    /// Double dispatch: the other collider tests its own shape against this concrete capsule.
    /// </summary>
    internal override bool OverlapsCollider(Collider other)
    {
        var capsule = new SupportPrimitives.Capsule(worldRadius, worldHalfSegment);
        return other.OverlapShape(in capsule, worldRotation.ToJ(), worldCenter.ToJ());
    }

    internal override void BuildSimShapes(List<SimShapePart> parts, Vector3 ownerPosition, Quaternion ownerInverseRotation, bool forDynamicBody)
    {
        // CapsuleShape takes the full segment length, whereas the support capsule takes half. The
        // pose is made relative to the owner, and the radius is kept from falling below
        // MinThickness.
        parts.Add(new SimShapePart(new CapsuleShape(MathF.Max(worldRadius, MinThickness), worldHalfSegment * 2f),
            Vector3.Transform(worldCenter - ownerPosition, ownerInverseRotation), ownerInverseRotation * worldRotation, true));
    }

    /// <summary>
    /// Copies only the local settings; the world values stay at their defaults until
    /// UpdateWorldShape runs on the clone.
    /// </summary>
    private protected override Collider CloneShape() =>
        new CapsuleCollider { center = center, radius = radius, height = height, direction = direction };
}
