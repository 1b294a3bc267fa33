/*
 * Lets convex tests query a triangle through its farthest corner along a direction and its
 * centroid.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Plinthos.Engine.Physics;

/// <summary>One world-space triangle as a convex shape for overlap and sweep tests.</summary>
internal readonly struct TriangleSupport : ISupportMappable
{
    private readonly JVector a, b, c;

    public TriangleSupport(JVector a, JVector b, JVector c) { this.a = a; this.b = b; this.c = c; }

    public void SupportMap(in JVector direction, out JVector result)
    {
        float da = JVector.Dot(a, direction), db = JVector.Dot(b, direction), dc = JVector.Dot(c, direction);
        // Ties go to the earlier corner. Only the order of the dot products counts, so the
        // direction needs no unit length.
        result = da >= db ? (da >= dc ? a : c) : (db >= dc ? b : c);
    }

    public void GetCenter(out JVector point) => point = (a + b + c) * (1f / 3f);
}
