using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Physics;

/// <summary>
/// Stands a hollow or concave shape in for the simulation by boxes: the object's mesh is cut into a grid of
/// <see cref="BoxesPerEdge"/> cells a side over its bounds, and every cell that a triangle of the mesh passes
/// through gets a box collider on the child "Colliders".
/// </summary>
public sealed class NonConvexMeshColliderBuilder : Behaviour
{
    /// <summary>The child that holds the boxes.</summary>
    public const string CollidersName = "Colliders";

    private int boxesPerEdge = 6;

    /// <summary>Cells on each side of the grid (1 to 32).</summary>
    public int BoxesPerEdge { get => boxesPerEdge; set => boxesPerEdge = Math.Clamp(value, 1, 32); }

    /// <summary>The child with the boxes, once built.</summary>
    public GameObject Colliders => Transform.Find(CollidersName)?.GameObject;

    /// <summary>Builds the boxes again from the mesh of the object's renderer (or its mesh collider); the number of boxes made.</summary>
    public int Generate()
    {
        var old = Colliders;
        if (old != null) GameObject.DestroyImmediate(old);
        var mesh = GameObject.GetComponent<MeshRenderer>()?.Mesh ?? GameObject.GetComponent<MeshCollider>()?.Mesh;
        if (mesh == null || mesh.TriangleCount == 0) return 0;
        var vertices = mesh.VertexSpan;
        var triangles = mesh.TriangleSpan;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        int n = boxesPerEdge;
        var cell = Vector3.Max((max - min) / n, new Vector3(1e-4f));
        var filled = new bool[n, n, n];
        // A triangle fills the cells of points spread over it, close enough that none is skipped.
        for (int t = 0; t < triangles.Length; t += 3)
        {
            Vector3 a = vertices[triangles[t]], b = vertices[triangles[t + 1]], c = vertices[triangles[t + 2]];
            float span = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
            float smallest = MathF.Min(cell.X, MathF.Min(cell.Y, cell.Z));
            int steps = Math.Clamp((int)MathF.Ceiling(span / smallest * 2f), 1, 256);
            for (int i = 0; i <= steps; i++)
                for (int j = 0; j <= steps - i; j++)
                {
                    var p = a + (b - a) * (i / (float)steps) + (c - a) * (j / (float)steps);
                    var k = (p - min) / cell;
                    filled[Math.Clamp((int)k.X, 0, n - 1), Math.Clamp((int)k.Y, 0, n - 1), Math.Clamp((int)k.Z, 0, n - 1)] = true;
                }
        }
        var holder = new GameObject(CollidersName, Transform) { Layer = GameObject.Layer };
        int count = 0;
        for (int x = 0; x < n; x++)
            for (int y = 0; y < n; y++)
                for (int z = 0; z < n; z++)
                {
                    if (!filled[x, y, z]) continue;
                    var box = holder.AddComponent<BoxCollider>();
                    box.Center = min + new Vector3(x + 0.5f, y + 0.5f, z + 0.5f) * cell;
                    box.Size = cell;
                    count++;
                }
        return count;
    }
}
