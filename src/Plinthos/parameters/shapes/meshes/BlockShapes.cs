using System.Numerics;

namespace Plinthos.Parameters.Shapes.Meshes;

/// <summary>Box-like shapes that are neither turned nor pushed: the rounded cube and the corner staircase.</summary>
public static class BlockShapes
{
    /// <summary>Corners on each face's part of a rounded edge (the edge's quarter circle has twice as many).</summary>
    public const int RoundedEdgeSegments = 3;

    /// <summary>
    /// The box -1..1 with every edge and corner rounded to <paramref name="radius"/>: each face is a grid
    /// whose points are pushed out from the inner box, the normal being the push's direction.
    /// </summary>
    public static void RoundedCube(ShapeMeshBuilder b, float radius)
    {
        float inner = 1f - radius;
        // Points across a face: the rounded bands with even angles, the flat middle in one step.
        var across = new List<float>();
        for (int k = RoundedEdgeSegments; k >= 1; k--) across.Add(-(inner + radius * MathF.Tan(MathF.PI / 4f * k / RoundedEdgeSegments)));
        across.Add(-inner);
        across.Add(inner);
        for (int k = 1; k <= RoundedEdgeSegments; k++) across.Add(inner + radius * MathF.Tan(MathF.PI / 4f * k / RoundedEdgeSegments));
        int count = across.Count - 1;

        var axes = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        for (int axis = 0; axis < 3; axis++)
        for (int side = -1; side <= 1; side += 2)
        {
            var normal = axes[axis] * side;
            var u = axes[(axis + 1) % 3];
            var w = axes[(axis + 2) % 3];
            b.Grid(count, count, (fu, fv) =>
            {
                var onBox = normal + u * across[(int)MathF.Round(fu * count)] + w * across[(int)MathF.Round(fv * count)];
                var core = Vector3.Clamp(onBox, new Vector3(-inner), new Vector3(inner));
                var push = onBox - core;
                var n = push.LengthSquared() > 1e-12f ? Vector3.Normalize(push) : normal;
                return (core + n * radius, n);
            });
        }
    }

    /// <summary>
    /// A staircase in a corner: square steps rising towards +X and +Z at once, each step an L round
    /// the corner's last column.
    /// </summary>
    public static void CornerStairs(ShapeMeshBuilder b, int steps)
    {
        float cell = 2f / steps;
        float Height(int i, int j) => i < 0 || j < 0 || i >= steps || j >= steps ? -1f : -1f + (Math.Max(i, j) + 1) * cell;
        for (int i = 0; i < steps; i++)
        for (int j = 0; j < steps; j++)
        {
            float x0 = -1f + i * cell, x1 = x0 + cell, z0 = -1f + j * cell, z1 = z0 + cell, h = Height(i, j);
            b.Polygon(new Vector3[] { new(x0, h, z0), new(x1, h, z0), new(x1, h, z1), new(x0, h, z1) }, Vector3.UnitY);
            // A wall on each side where the neighbour is lower (or missing), from its height up to ours.
            Wall(b, h, Height(i - 1, j), new(x0, 0, z0), new(x0, 0, z1), -Vector3.UnitX);
            Wall(b, h, Height(i + 1, j), new(x1, 0, z0), new(x1, 0, z1), Vector3.UnitX);
            Wall(b, h, Height(i, j - 1), new(x0, 0, z0), new(x1, 0, z0), -Vector3.UnitZ);
            Wall(b, h, Height(i, j + 1), new(x0, 0, z1), new(x1, 0, z1), Vector3.UnitZ);
        }
        b.Polygon(new Vector3[] { new(-1, -1, -1), new(1, -1, -1), new(1, -1, 1), new(-1, -1, 1) }, -Vector3.UnitY);
    }

    private static void Wall(ShapeMeshBuilder b, float top, float bottom, Vector3 a, Vector3 c, Vector3 outward)
    {
        if (bottom >= top - 1e-6f) return;
        b.Polygon(new Vector3[] { a with { Y = bottom }, c with { Y = bottom }, c with { Y = top }, a with { Y = top } }, outward);
    }
}
