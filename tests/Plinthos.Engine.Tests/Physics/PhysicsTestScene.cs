/*
 * Builds the objects that the physics tests query: box, sphere and mesh colliders on new game
 * objects, two meshes with known geometry, and tolerant comparisons. The collider builders share
 * one pattern: create the object, set layer and position, add the collider, then give it its
 * shape. They return the collider, through which a test reaches its object and transform.
 */
using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes in tests.</summary>
internal static class PhysicsTestScene
{
    /// <summary>
    /// The size holds full edge lengths, not half extents: a size of 2 at z = 5 puts the front face
    /// at z = 4. Without a parent the object becomes a root.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, Transform parent = null)
    {
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
        go.Layer = layer;
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = radius;
        return s;
    }

    public static MeshCollider MeshObject(string name, Mesh mesh, Vector3 position, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var m = go.AddComponent<MeshCollider>();
        m.Mesh = mesh;
        return m;
    }

    /// <summary>Tetrahedron with corners (0,0,0), (1,0,0), (0,1,0), (0,0,1): its slanted face is x + y + z = 1.</summary>
    public static Mesh Tetrahedron()
    {
        var mesh = new Mesh("Tetrahedron");
        // The corners of each triangle run so that the cross product of its first two edges points
        // outward: 0, 2, 1 gives -z, and 1, 2, 3 gives (1, 1, 1).
        mesh.SetData(
            new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ },
            new[] { 0, 2, 1, 0, 1, 3, 0, 3, 2, 1, 2, 3 });
        return mesh;
    }

    /// <summary>A latitude-longitude sphere of radius r about the origin.</summary>
    public static Mesh SphereMesh(float r, int rings = 24, int segments = 48)
    {
        var v = new List<Vector3>();
        for (int i = 0; i <= rings; i++)
        {
            float phi = MathF.PI * i / rings;
            // Runs one step past the last segment, so each ring repeats its first point at the
            // seam. The default mesh has 25 rings of 49 vertices.
            for (int j = 0; j <= segments; j++)
            {
                float theta = 2 * MathF.PI * j / segments;
                v.Add(new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta)) * r);
            }
        }
        var t = new List<int>();
        for (int i = 0; i < rings; i++)
            for (int j = 0; j < segments; j++)
            {
                // Here a is a vertex and b the one below it on the next ring, and the quad between
                // them becomes two triangles. At the poles one of the two collapses to practically
                // no area.
                int a = i * (segments + 1) + j, b = a + segments + 1;
                t.AddRange(new[] { a, b, a + 1, a + 1, b, b + 1 });
            }
        var mesh = new Mesh("Sphere");
        mesh.SetData(v.ToArray(), t.ToArray());
        return mesh;
    }

    /// <summary>
    /// The comparison is strict, and a NaN in either value fails it.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    public static void Near(float expected, float actual, float tol = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) < tol, $"expected {expected}, got {actual}");
}
