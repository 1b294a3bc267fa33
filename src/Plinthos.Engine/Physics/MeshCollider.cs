/*
 * Answers rays, overlaps and sweeps against a mesh, and feeds the same mesh to the simulation. The
 * inherited SyncPose calls UpdateWorldShape, which stores the triangle tree, the world matrix and
 * its inverse that the other methods read. Queries first call RefreshIfStale, so a mesh edited in
 * place is picked up before its tree is used. Rays and triangle searches go into mesh space
 * through the inverse, while hull tests and simulation shapes carry the vertices out through the
 * world matrix.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Physics;

/// <summary>
/// A collider made of a mesh's triangles under the object's world matrix (scale and shear included).
/// Rays and casts meet the real triangles, from either side. <see cref="Convex"/> makes the simulation and
/// the overlap tests use the hull of the vertices (needed on a moving body); otherwise the mesh is a
/// surface, and a moving body simulates it by its hull anyway.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh mesh;
    private bool convex;

    private MeshTriangleTree tree;
    private Matrix4x4 world = Matrix4x4.Identity;
    private Matrix4x4 inverse = Matrix4x4.Identity;
    /// <summary>
    /// False when the world matrix flattens space, for example a scale of zero on one axis. Rays
    /// and triangle searches then find nothing, while the hull tests still run because they need
    /// only the world matrix.
    /// </summary>
    private bool invertible;

    /// <summary>The mesh whose triangles make the shape; shared, never copied (changes to it are picked up at the next query).</summary>
    public Mesh Mesh
    {
        get => mesh;
        // SourceChanged compares version numbers, not meshes, so a swap relies on the dirty flag
        // GeometryChanged sets. The old tree stays in place until the next sync.
        set { if (mesh == value) return; mesh = value; GeometryChanged(); }
    }

    /// <summary>Simulate and overlap-test the hull of the vertices instead of the surface.</summary>
    public bool Convex
    {
        get => convex;
        set { if (convex == value) return; convex = value; GeometryChanged(); }
    }

    /// <summary>
    /// Stale in three cases: a mesh without a tree yet, a tree built from another version of the
    /// mesh, or a tree left over after the mesh was set to null.
    /// </summary>
    private protected override bool SourceChanged => mesh != null ? tree == null || tree.Version != mesh.Version : tree != null;

    private protected override void UpdateWorldShape(Transform t, in Matrix4x4 m, out Vector3 min, out Vector3 max)
    {
        tree = MeshTriangleTree.For(mesh);
        world = m;
        invertible = Matrix4x4.Invert(m, out inverse);
        if (tree == null || tree.IsEmpty)
        {
            // With no triangles the box shrinks to a point at the object's position, and the
            // queries turn away on the same empty test.
            min = max = m.Translation;
            return;
        }
        var c = (tree.Min + tree.Max) * 0.5f;
        var e = (tree.Max - tree.Min) * 0.5f;
        var wc = Vector3.Transform(c, m);
        // Absolute matrix rows keep negative entries from cancelling the extents. Half sizes (1,
        // 2, 3) turned 90 degrees about Z become (2, 1, 3).
        var we = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * e.X
               + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * e.Y
               + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * e.Z;
        min = wc - we;
        max = wc + we;
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int triangle)
    {
        RefreshIfStale();
        distance = 0;
        normal = default;
        triangle = -1;
        if (tree == null || tree.IsEmpty || !invertible) return false;
        // The mesh-space direction keeps its length, so distances along it stay world distances.
        var o = Vector3.Transform(origin, inverse);
        // Left unnormalized on purpose: under a uniform scale of 2 a unit direction becomes 0.5
        // long, so a hit 3 mesh units away gives t = 6, the world distance.
        var d = Vector3.TransformNormal(direction, inverse);
        if (!tree.Raycast(o, d, maxDistance, out float t, out triangle)) return false;
        tree.GetTriangle(triangle, out var a, out var b, out var c);
        var wa = Vector3.Transform(a, world);
        // Taken from the world corners, since a mesh-space normal carried through a non-uniform
        // scale would no longer be perpendicular to the triangle.
        var n = Vector3.Cross(Vector3.Transform(b, world) - wa, Vector3.Transform(c, world) - wa);
        // A sliver's cross product is too short to normalize reliably, so the normal faces back
        // along the ray.
        if (n.LengthSquared() < 1e-30f) n = -direction;
        n = Vector3.Normalize(n);
        if (Vector3.Dot(n, direction) > 0) n = -n;
        normal = n;
        distance = t;
        return true;
    }

    internal override bool OverlapShape<T>(in T query, in JQuaternion rotation, in JVector position)
    {
        RefreshIfStale();
        if (tree == null || tree.IsEmpty) return false;
        if (convex)
        {
            var hull = new HullSupport(tree.Vertices, world);
            return NarrowPhase.Overlap(in hull, in query, JQuaternion.Identity, in rotation, JVector.Zero, in position);
        }
        // Only the surface counts here: a query wholly inside a closed mesh, touching no triangle,
        // does not overlap.
        SupportBounds(in query, in rotation, in position, out var qMin, out var qMax);
        return OverlapTriangles(WorldTriangles(qMin, qMax, TriangleScratch()), in query, in rotation, in position);
    }

    internal override bool SweepShape<T>(in T query, in JQuaternion rotation, in JVector position, in JVector direction, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        RefreshIfStale();
        distance = 0; point = default; normal = default;
        if (tree == null || tree.IsEmpty) return false;
        if (convex)
        {
            var hull = new HullSupport(tree.Vertices, world);
            return SweepConvex(in hull, JQuaternion.Identity, JVector.Zero, in query, in rotation, in position, in direction, maxDistance,
                out distance, out point, out normal);
        }
        return SweepTrianglesUnder(in query, in rotation, in position, in direction, maxDistance, out distance, out point, out normal);
    }

    internal override bool OverlapsCollider(Collider other)
    {
        RefreshIfStale();
        if (tree == null || tree.IsEmpty) return false;
        if (convex)
        {
            var hull = new HullSupport(tree.Vertices, world);
            return other.OverlapShape(in hull, JQuaternion.Identity, JVector.Zero);
        }
        // Another non-convex mesh clears the thread's scratch list in its own OverlapShape, which
        // would break the loop over these triangles, hence the new list.
        return TrianglesOverlapCollider(WorldTriangles(other.BoundsMin, other.BoundsMax, new List<TriangleSupport>()), other);
    }

    internal override void BuildSimShapes(List<SimShapePart> parts, Vector3 ownerPosition, Quaternion ownerInverseRotation, bool forDynamicBody)
    {
        RefreshIfStale();
        if (tree == null || tree.IsEmpty) return;
        var src = tree.Vertices;
        var rel = new Vector3[src.Length];
        // Scale and shear are baked into the points, leaving only the owner's pose to remove. With
        // an unrotated owner at (10, 0, 0), a world vertex (12, 1, 0) becomes (2, 1, 0).
        for (int i = 0; i < src.Length; i++)
            rel[i] = Vector3.Transform(Vector3.Transform(src[i], world) - ownerPosition, ownerInverseRotation);
        if (convex || forDynamicBody)
        {
            var points = new JVector[rel.Length];
            for (int i = 0; i < rel.Length; i++) points[i] = rel[i].ToJ();
            try
            {
                parts.Add(new SimShapePart(new PointCloudShape(points), Vector3.Zero, Quaternion.Identity, true));
            }
            catch (InvalidOperationException)
            {
                // A flat mesh has no hull volume: simulate the thin box around it.
                var min = rel[0]; var max = rel[0];
                foreach (var v in rel) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
                // The box lies along the owner's axes, and a 2 by 0 by 2 sheet becomes 2 by 0.001
                // by 2. A sheet tilted in that frame gets a thicker box.
                var size = Vector3.Max(max - min, new Vector3(MinThickness));
                parts.Add(new SimShapePart(new BoxShape(size.ToJ()), (min + max) * 0.5f, Quaternion.Identity, true));
            }
            return;
        }
        var surface = TriangleMesh.Create<Vector3>(rel, tree.Indices, true);
        foreach (var shape in TriangleShape.CreateAllShapes(surface))
            parts.Add(new SimShapePart(shape, Vector3.Zero, Quaternion.Identity, false));
    }

    private protected override void CollectTriangles(Vector3 worldMin, Vector3 worldMax, List<int> into)
    {
        if (!invertible) return;
        var c = Vector3.Transform((worldMin + worldMax) * 0.5f, inverse);
        var e = (worldMax - worldMin) * 0.5f;
        var m = inverse;
        var le = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * e.X
               + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * e.Y
               + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * e.Z;
        // The mesh-space box encloses the turned world box, so it can return triangles outside the
        // latter; callers test each one exactly.
        tree.Query(c - le, c + le, into);
    }


    /// <summary>
    /// The index is valid only for the tree that supplied it, so no refresh may come between
    /// collecting and reading.
    /// </summary>
    private protected override TriangleSupport WorldTriangle(int triangle)
    {
        tree.GetTriangle(triangle, out var a, out var b, out var c);
        return new TriangleSupport(Vector3.Transform(a, world).ToJ(), Vector3.Transform(b, world).ToJ(), Vector3.Transform(c, world).ToJ());
    }

    /// <summary>
    /// Sets the fields directly; a new collider starts with ShapeDirty set and builds its own pose
    /// at its first sync.
    /// </summary>
    private protected override Collider CloneShape() => new MeshCollider { mesh = mesh, convex = convex };
}
