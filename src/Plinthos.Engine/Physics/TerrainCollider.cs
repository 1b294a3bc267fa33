/*
 * Answers physics queries against a height map by working out triangles on demand from
 * TerrainData, so no world-space mesh is stored. UpdateWorldShape caches the origin, the height
 * range and the heights version; SourceChanged compares that version, and the query methods call
 * RefreshIfStale before they use the cache. Rays walk the grid themselves, while the other queries
 * go from a world box through CollectTriangles to WorldTriangle. All of them share one numbering,
 * cell × 2 + k with cell = z × n + x. BuildSimShapes instead bakes the surface into a mesh, or a
 * box for a dynamic body.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Terrain;

namespace Plinthos.Engine.Physics;

/// <summary>
/// The ground of a terrain as a collider: the height map's triangles (the same two per cell as the drawn mesh)
/// laid out from the object's position along +x and +z. Rays march across the cells they pass over, nearest
/// first, and test only those cells' two triangles, so a ray costs what it crosses, not the terrain's size.
/// Casts, overlaps and the simulation use the triangles under the query. The object is not rotated or scaled.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private TerrainData terrainData;
    /// <summary>
    /// Heights version the cached bounds were built from; the starting value makes newly assigned
    /// data count as changed.
    /// </summary>
    private int syncedHeights = int.MinValue;
    private Vector3 origin;
    /// <summary>
    /// Lowest and highest surface heights in world units, relative to origin.Y.
    /// </summary>
    private float minY, maxY;

    /// <summary>The heights the collider follows (changes are picked up at the next query).</summary>
    public TerrainData TerrainData
    {
        get => terrainData;
        set { if (terrainData == value) return; terrainData = value; GeometryChanged(); }
    }

    private protected override bool SourceChanged => terrainData != null && terrainData.HeightsVersion != syncedHeights;

    private protected override void UpdateWorldShape(Transform t, in Matrix4x4 world, out Vector3 min, out Vector3 max)
    {
        origin = world.Translation;
        if (terrainData == null)
        {
            // Without data the bounds shrink to a point, and the queries return early or find no
            // triangles.
            min = max = origin;
            return;
        }
        syncedHeights = terrainData.HeightsVersion;
        var (lo, hi) = terrainData.HeightRange();
        var s = terrainData.Size;
        minY = lo * s.Y;
        maxY = hi * s.Y;
        min = origin + new Vector3(0f, minY, 0f);
        max = origin + new Vector3(s.X, maxY, s.Z);
    }

    /// <summary>
    /// Cells along one side, one fewer than the height samples: 5 samples make 4 cells.
    /// </summary>
    private int Cells => terrainData.HeightmapResolution - 1;

    /// <summary>
    /// Sample indices run from 0 to Cells inclusive, so the last one lands on the terrain's far
    /// edge.
    /// </summary>
    private Vector3 Corner(int x, int z)
    {
        var s = terrainData.Size;
        int n = Cells;
        return origin + new Vector3(x * s.X / n, terrainData.GetHeight(x, z) * s.Y, z * s.Z / n);
    }

    /// <summary>The two triangles of cell (x, z): a, b, c and a, c, d, as the mesh has them.</summary>
    private void CellTriangle(int cell, int k, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        int n = Cells;
        // Undoes cell = z × n + x: with n = 4, cell 6 is x = 2, z = 1.
        int x = cell % n, z = cell / n;
        a = Corner(x, z);
        // Both triangles share the diagonal a–c and are wound so that the cross product (b - a) ×
        // (c - a) points up.
        if (k == 0)
        {
            b = Corner(x, z + 1);
            c = Corner(x + 1, z + 1);
        }
        else
        {
            b = Corner(x + 1, z + 1);
            c = Corner(x + 1, z);
        }
    }

    internal override bool RaycastShape(Vector3 rayOrigin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int triangle)
    {
        RefreshIfStale();
        distance = 0; normal = default; triangle = -1;
        if (terrainData == null) return false;
        var s = terrainData.Size;
        // The part of the ray inside the terrain's box (a little taller, so a flat terrain has some thickness).
        var boxMin = origin + new Vector3(0f, minY - 1e-3f, 0f);
        var boxMax = origin + new Vector3(s.X, maxY + 1e-3f, s.Z);
        // An unlimited ray gets a finite end, so the interval arithmetic below stays finite.
        float t0 = 0f, t1 = float.IsFinite(maxDistance) ? maxDistance : 1e7f;
        for (int i = 0; i < 3; i++)
        {
            float o = rayOrigin[i], d = direction[i];
            // A ray parallel to this pair of faces never crosses them, so it either lies between
            // them or misses; dividing by d would give infinity or NaN.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < boxMin[i] || o > boxMax[i]) return false;
                continue;
            }
            float a = (boxMin[i] - o) / d, b = (boxMax[i] - o) / d;
            // A negative direction meets the far face first, so the two distances are swapped
            // before the interval is narrowed.
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        int n = Cells;
        float cw = s.X / n, cd = s.Z / n;
        var start = rayOrigin + direction * t0 - origin;
        // Clamping matters when the ray enters on the far edge: with 4 cells of width 25, start.X
        // = 100 floors to 4 and must become 3.
        int cx = Math.Clamp((int)MathF.Floor(start.X / cw), 0, n - 1);
        int cz = Math.Clamp((int)MathF.Floor(start.Z / cd), 0, n - 1);
        int stepX = direction.X > 0 ? 1 : -1, stepZ = direction.Z > 0 ? 1 : -1;
        // Ray distance at which the next x border is crossed. With t0 = 0, cw = 25, start.X = 30
        // and direction.X = 0.5, the border at 50 is reached at 40, then another every 50
        // (deltaX). Infinity means x never steps.
        float nextX = MathF.Abs(direction.X) < 1e-12f ? float.PositiveInfinity : t0 + ((cx + (stepX > 0 ? 1 : 0)) * cw - start.X) / direction.X;
        float nextZ = MathF.Abs(direction.Z) < 1e-12f ? float.PositiveInfinity : t0 + ((cz + (stepZ > 0 ? 1 : 0)) * cd - start.Z) / direction.Z;
        float deltaX = MathF.Abs(direction.X) < 1e-12f ? float.PositiveInfinity : cw / MathF.Abs(direction.X);
        float deltaZ = MathF.Abs(direction.Z) < 1e-12f ? float.PositiveInfinity : cd / MathF.Abs(direction.Z);
        // Each step moves one way along one axis, so a walk visits at most 2n - 1 cells; the limit
        // is only a backstop.
        for (int guard = 0; guard < 4 * n + 4; guard++)
        {
            int cell = cz * n + cx;
            float best = float.PositiveInfinity;
            for (int k = 0; k < 2; k++)
            {
                CellTriangle(cell, k, out var a, out var b, out var c);
                if (MeshTriangleTree.RayTriangle(rayOrigin, direction, a, b, c, out float th) && th <= maxDistance && th < best)
                {
                    best = th;
                    triangle = cell * 2 + k;
                    normal = Vector3.Cross(b - a, c - a);
                }
            }
            // Cells are visited in order along the ray, so the nearer hit in this cell beats
            // anything in later ones.
            if (triangle >= 0)
            {
                distance = best;
                normal = normal.LengthSquared() > 1e-30f ? Vector3.Normalize(normal) : -direction;
                // The normal is made to face back along the ray, whatever the triangle's winding.
                if (Vector3.Dot(normal, direction) > 0) normal = -normal;
                return true;
            }
            // The ray leaves the terrain's box, or reaches its length, before it enters another
            // cell.
            float exit = MathF.Min(nextX, nextZ);
            if (exit > t1) return false;
            if (nextX < nextZ)
            {
                cx += stepX;
                nextX += deltaX;
            }
            else
            {
                cz += stepZ;
                nextZ += deltaZ;
            }
            if (cx < 0 || cz < 0 || cx >= n || cz >= n) return false;
        }
        return false;
    }

    /// <summary>Triangle numbers (cell × 2 + k) of the cells under a world box.</summary>
    private protected override void CollectTriangles(Vector3 worldMin, Vector3 worldMax, List<int> into)
    {
        if (terrainData == null) return;
        if (worldMax.Y < origin.Y + minY - 1e-3f || worldMin.Y > origin.Y + maxY + 1e-3f) return;
        var s = terrainData.Size;
        int n = Cells;
        float cw = s.X / n, cd = s.Z / n;
        float fx0 = (worldMin.X - origin.X) / cw, fx1 = (worldMax.X - origin.X) / cw;
        float fz0 = (worldMin.Z - origin.Z) / cd, fz1 = (worldMax.Z - origin.Z) / cd;
        // An infinity or NaN in any term carries into the sum, so one test guards the casts to int
        // below; an unbounded box collects nothing.
        if (!float.IsFinite(fx0 + fx1 + fz0 + fz1)) return;
        // Limits the range to the grid. With cw = 25, a box from 30 to 60 covers cells 1 to 2; a
        // box beside the terrain gives x0 > x1 and the loops add nothing.
        int x0 = Math.Max(0, (int)MathF.Floor(fx0)), x1 = Math.Min(n - 1, (int)MathF.Floor(fx1));
        int z0 = Math.Max(0, (int)MathF.Floor(fz0)), z1 = Math.Min(n - 1, (int)MathF.Floor(fz1));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                into.Add((z * n + x) * 2);
                into.Add((z * n + x) * 2 + 1);
            }
    }

    private protected override TriangleSupport WorldTriangle(int triangle)
    {
        // Splits the number back up: triangle 13 is k = 1 of cell 6.
        CellTriangle(triangle / 2, triangle % 2, out var a, out var b, out var c);
        return new TriangleSupport(a.ToJ(), b.ToJ(), c.ToJ());
    }


    internal override bool OverlapShape<T>(in T query, in JQuaternion rotation, in JVector position)
    {
        RefreshIfStale();
        // Only triangles under the query's own world bounds are fetched and tested.
        SupportBounds(in query, in rotation, in position, out var qMin, out var qMax);
        return OverlapTriangles(WorldTriangles(qMin, qMax, TriangleScratch()), in query, in rotation, in position);
    }

    internal override bool SweepShape<T>(in T query, in JQuaternion rotation, in JVector position, in JVector direction, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        RefreshIfStale();
        return SweepTrianglesUnder(in query, in rotation, in position, in direction, maxDistance, out distance, out point, out normal);
    }

    internal override bool OverlapsCollider(Collider other)
    {
        RefreshIfStale();
        return TrianglesOverlapCollider(WorldTriangles(other.BoundsMin, other.BoundsMax, new List<TriangleSupport>()), other);
    }

    internal override void BuildSimShapes(List<SimShapePart> parts, Vector3 ownerPosition, Quaternion ownerInverseRotation, bool forDynamicBody)
    {
        RefreshIfStale();
        if (terrainData == null) return;
        int res = terrainData.HeightmapResolution, n = Cells;
        var rel = new Vector3[res * res];
        for (int z = 0; z < res; z++)
            for (int x = 0; x < res; x++)
                rel[z * res + x] = Vector3.Transform(Corner(x, z) - ownerPosition, ownerInverseRotation);
        if (forDynamicBody)
        {
            // A terrain on a moving body is simulated by the box around it.
            var min = rel[0]; var max = rel[0];
            foreach (var v in rel) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
            // A flat terrain has no height of its own, so each side is raised to at least
            // MinThickness.
            var size = Vector3.Max(max - min, new Vector3(MinThickness));
            parts.Add(new SimShapePart(new BoxShape(size.ToJ()), (min + max) * 0.5f, Quaternion.Identity, true));
            return;
        }
        var indices = new int[n * n * 6];
        int i = 0;
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                // Same corners and winding as CellTriangle, as indices into rel. With res = 5,
                // cell (2, 1) gives a = 7, b = 12, c = 13, d = 8.
                int a = z * res + x, b = a + res, c = a + res + 1, d = a + 1;
                indices[i++] = a; indices[i++] = b; indices[i++] = c;
                indices[i++] = a; indices[i++] = c; indices[i++] = d;
            }
        // The vertices are already in the owner's frame, which is why each part is added with no
        // offset or turn.
        var surface = TriangleMesh.Create<Vector3>(rel, indices, true);
        foreach (var shape in TriangleShape.CreateAllShapes(surface))
            parts.Add(new SimShapePart(shape, Vector3.Zero, Quaternion.Identity, false));
    }

    /// <summary>
    /// The clone shares the same TerrainData, so later height edits reach both colliders.
    /// </summary>
    private protected override Collider CloneShape() => new TerrainCollider { terrainData = terrainData };
}
