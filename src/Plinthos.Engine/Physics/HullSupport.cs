using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Plinthos.Engine.Physics;

/// <summary>
/// The convex hull of a mesh's vertices under an affine world matrix (row vectors: world = local · M),
/// scale and shear included, as a convex shape for overlap and sweep tests.
/// </summary>
internal readonly struct HullSupport : ISupportMappable
{
    private readonly Vector3[] vertices;
    private readonly Matrix4x4 m;

    public HullSupport(Vector3[] vertices, Matrix4x4 world) { this.vertices = vertices; m = world; }

    public void SupportMap(in JVector direction, out JVector result)
    {
        // dot(d, v·M) = dot(v, M·d): search in mesh space with the direction brought back through M's linear part.
        var d = new Vector3(
            m.M11 * direction.X + m.M12 * direction.Y + m.M13 * direction.Z,
            m.M21 * direction.X + m.M22 * direction.Y + m.M23 * direction.Z,
            m.M31 * direction.X + m.M32 * direction.Y + m.M33 * direction.Z);
        int best = 0;
        float bestDot = float.MinValue;
        for (int i = 0; i < vertices.Length; i++)
        {
            float dot = Vector3.Dot(vertices[i], d);
            if (dot > bestDot) { bestDot = dot; best = i; }
        }
        result = Vector3.Transform(vertices[best], m).ToJ();
    }

    public void GetCenter(out JVector point)
    {
        var sum = Vector3.Zero;
        foreach (var v in vertices) sum += v;
        point = Vector3.Transform(vertices.Length > 0 ? sum / vertices.Length : Vector3.Zero, m).ToJ();
    }
}
