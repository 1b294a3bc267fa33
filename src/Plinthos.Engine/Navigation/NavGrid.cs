using System.Numerics;

namespace Plinthos.Engine.Navigation;

/// <summary>
/// A walkable grid over the ground: built from the ground's heights and solid boxes, eroded by the agent radius,
/// with a slope limit. Answers nearest-point queries and finds paths (A* over cells, then string pulling).
/// Deterministic: the same input gives the same grid and the same paths.
/// </summary>
public sealed class NavGrid
{
    private readonly float[] heights;
    private readonly bool[] walkable;
    private readonly float[] gScore;
    private readonly int[] parent;
    private readonly int[] stamp;
    private int searchStamp;
    private readonly PriorityQueue<int, float> open = new();

    private NavGrid(NavMeshBuildSettings settings, int nx, int nz)
    {
        Settings = settings;
        CountX = nx;
        CountZ = nz;
        heights = new float[nx * nz];
        walkable = new bool[nx * nz];
        gScore = new float[nx * nz];
        parent = new int[nx * nz];
        stamp = new int[nx * nz];
    }

    public NavMeshBuildSettings Settings { get; }
    public int CountX { get; }
    public int CountZ { get; }
    public float CellSize => Settings.CellSize;

    /// <summary>Number of walkable cells.</summary>
    public int WalkableCount { get; private set; }

    /// <summary>
    /// Builds the grid. <paramref name="groundHeight"/> gives the ground's height at (x, z); null is flat ground at the
    /// origin's height. Every box that reaches into the space an agent needs above the ground blocks its cells.
    /// </summary>
    public static NavGrid Build(NavMeshBuildSettings settings, Func<float, float, float> groundHeight, IEnumerable<NavMeshBuildBox> boxes)
    {
        settings ??= new NavMeshBuildSettings();
        float cs = settings.CellSize > 1e-3f ? settings.CellSize : 0.5f;
        int nx = Math.Max(1, (int)MathF.Ceiling(settings.SizeX / cs));
        int nz = Math.Max(1, (int)MathF.Ceiling(settings.SizeZ / cs));
        var g = new NavGrid(settings, nx, nz);
        float baseY = settings.Origin.Y;
        for (int z = 0; z < nz; z++)
            for (int x = 0; x < nx; x++)
            {
                var c = g.CellCentre2(x, z);
                float h = groundHeight == null ? baseY : groundHeight(c.X, c.Y);
                g.heights[z * nx + x] = float.IsFinite(h) ? h : baseY;
            }

        var blocked = new bool[nx * nz];
        float maxRise = cs * MathF.Tan(Math.Clamp(settings.MaxSlope, 0f, 89.9f) * MathF.PI / 180f);
        for (int z = 0; z < nz; z++)
            for (int x = 0; x < nx; x++)
            {
                float h = g.heights[z * nx + x];
                if ((x + 1 < nx && MathF.Abs(g.heights[z * nx + x + 1] - h) > maxRise)
                    || (z + 1 < nz && MathF.Abs(g.heights[(z + 1) * nx + x] - h) > maxRise))
                {
                    blocked[z * nx + x] = true;
                    if (x + 1 < nx && MathF.Abs(g.heights[z * nx + x + 1] - h) > maxRise) blocked[z * nx + x + 1] = true;
                    if (z + 1 < nz && MathF.Abs(g.heights[(z + 1) * nx + x] - h) > maxRise) blocked[(z + 1) * nx + x] = true;
                }
            }

        if (boxes != null)
            foreach (var b in boxes)
            {
                if (!float.IsFinite(b.Min.X + b.Min.Y + b.Min.Z + b.Max.X + b.Max.Y + b.Max.Z)) continue;
                int x0 = Math.Max(0, (int)MathF.Floor((b.Min.X - settings.Origin.X) / cs));
                int x1 = Math.Min(nx - 1, (int)MathF.Floor((b.Max.X - settings.Origin.X) / cs));
                int z0 = Math.Max(0, (int)MathF.Floor((b.Min.Z - settings.Origin.Z) / cs));
                int z1 = Math.Min(nz - 1, (int)MathF.Floor((b.Max.Z - settings.Origin.Z) / cs));
                for (int z = z0; z <= z1; z++)
                    for (int x = x0; x <= x1; x++)
                    {
                        float h = g.heights[z * nx + x];
                        if (b.Max.Y > h + settings.StepHeight && b.Min.Y < h + settings.AgentHeight) blocked[z * nx + x] = true;
                    }
            }

        // Erosion: distance from each cell centre to the nearest blocked cell or the grid's border (two-pass chamfer).
        var dist = new float[nx * nz];
        const float Inf = 1e9f;
        const float D = 1.41421356f;
        for (int i = 0; i < dist.Length; i++) dist[i] = blocked[i] ? 0f : Inf;
        for (int z = 0; z < nz; z++)
            for (int x = 0; x < nx; x++)
            {
                int i = z * nx + x;
                float d = dist[i];
                d = MathF.Min(d, x > 0 ? dist[i - 1] + 1 : x + 1f);
                d = MathF.Min(d, z > 0 ? dist[i - nx] + 1 : z + 1f);
                if (x > 0 && z > 0) d = MathF.Min(d, dist[i - nx - 1] + D);
                if (x + 1 < nx && z > 0) d = MathF.Min(d, dist[i - nx + 1] + D);
                dist[i] = d;
            }
        for (int z = nz - 1; z >= 0; z--)
            for (int x = nx - 1; x >= 0; x--)
            {
                int i = z * nx + x;
                float d = dist[i];
                d = MathF.Min(d, x + 1 < nx ? dist[i + 1] + 1 : nx - x);
                d = MathF.Min(d, z + 1 < nz ? dist[i + nx] + 1 : nz - z);
                if (x + 1 < nx && z + 1 < nz) d = MathF.Min(d, dist[i + nx + 1] + D);
                if (x > 0 && z + 1 < nz) d = MathF.Min(d, dist[i + nx - 1] + D);
                dist[i] = d;
            }
        // A blocked cell's nearest edge lies half a cell before its centre.
        float need = Math.Max(0f, settings.AgentRadius) / cs + 0.5f - 1e-4f;
        int count = 0;
        for (int i = 0; i < dist.Length; i++)
        {
            g.walkable[i] = !blocked[i] && dist[i] >= need;
            if (g.walkable[i]) count++;
        }
        g.WalkableCount = count;
        return g;
    }

    private Vector2 CellCentre2(int x, int z) =>
        new(Settings.Origin.X + (x + 0.5f) * Settings.CellSize, Settings.Origin.Z + (z + 0.5f) * Settings.CellSize);

    /// <summary>The centre of a cell on the ground.</summary>
    public Vector3 CellCentre(int x, int z)
    {
        var c = CellCentre2(x, z);
        return new Vector3(c.X, heights[z * CountX + x], c.Y);
    }

    /// <summary>The cell holding (x, z), or false outside the grid.</summary>
    public bool TryCell(float wx, float wz, out int x, out int z)
    {
        float fx = (wx - Settings.Origin.X) / Settings.CellSize, fz = (wz - Settings.Origin.Z) / Settings.CellSize;
        x = (int)MathF.Floor(fx);
        z = (int)MathF.Floor(fz);
        return float.IsFinite(fx) && float.IsFinite(fz) && x >= 0 && z >= 0 && x < CountX && z < CountZ;
    }

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < CountX && z < CountZ && walkable[z * CountX + x];

    /// <summary>True when the point (x, z) lies over a walkable cell.</summary>
    public bool IsWalkable(Vector3 p) => TryCell(p.X, p.Z, out int x, out int z) && walkable[z * CountX + x];

    /// <summary>The ground's height under (x, z) as the grid knows it (the height of its cell).</summary>
    public float HeightAt(float wx, float wz)
    {
        TryCell(wx, wz, out int x, out int z);
        x = Math.Clamp(x, 0, CountX - 1);
        z = Math.Clamp(z, 0, CountZ - 1);
        return heights[z * CountX + x];
    }

    /// <summary>The walkable point nearest to <paramref name="source"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 source, out Vector3 hit, float maxDistance)
    {
        hit = Vector3.Zero;
        if (!float.IsFinite(source.X) || !float.IsFinite(source.Y) || !float.IsFinite(source.Z) || !(maxDistance >= 0)) return false;
        float cs = Settings.CellSize;
        int cx = (int)MathF.Floor((source.X - Settings.Origin.X) / cs);
        int cz = (int)MathF.Floor((source.Z - Settings.Origin.Z) / cs);
        int reach = (int)Math.Min(Math.Max(CountX, CountZ), MathF.Ceiling(Math.Min(maxDistance, 1e6f) / cs) + 1);
        float best = maxDistance * maxDistance;
        bool found = false;
        int x0 = Math.Max(0, cx - reach), x1 = Math.Min(CountX - 1, cx + reach);
        int z0 = Math.Max(0, cz - reach), z1 = Math.Min(CountZ - 1, cz + reach);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                if (!walkable[z * CountX + x]) continue;
                float minX = Settings.Origin.X + x * cs, minZ = Settings.Origin.Z + z * cs;
                var p = new Vector3(Math.Clamp(source.X, minX, minX + cs), heights[z * CountX + x], Math.Clamp(source.Z, minZ, minZ + cs));
                // Keep the point inside its own cell, not on the border with the next one.
                p.X = Math.Clamp(p.X, minX + cs * 0.001f, minX + cs * 0.999f);
                p.Z = Math.Clamp(p.Z, minZ + cs * 0.001f, minZ + cs * 0.999f);
                float d = Vector3.DistanceSquared(p, source);
                if (d <= best && (!found || d < best))
                {
                    best = d;
                    hit = p;
                    found = true;
                }
            }
        return found;
    }

    /// <summary>True when every point of the straight line from a to b lies over walkable cells.</summary>
    public bool LineIsWalkable(Vector3 a, Vector3 b)
    {
        float len = MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z));
        int steps = Math.Max(1, (int)MathF.Ceiling(len / (Settings.CellSize * 0.25f)));
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            if (!IsWalkable(new Vector3(a.X + (b.X - a.X) * t, 0, a.Z + (b.Z - a.Z) * t))) return false;
        }
        return true;
    }

    /// <summary>
    /// Finds a path from start to end and writes its corners (start first). Complete when it reaches end; partial when
    /// end cannot be reached, and then it ends at the reachable point nearest to end; invalid when start is not on the
    /// surface (no corners).
    /// </summary>
    public NavMeshPathStatus CalculatePath(Vector3 start, Vector3 end, List<Vector3> corners, float startSampleDistance = 1f, float endSampleDistance = 2f)
    {
        corners.Clear();
        if (!SamplePosition(start, out var s, Math.Max(startSampleDistance, CellSize))) return NavMeshPathStatus.PathInvalid;
        bool endOnSurface = SamplePosition(end, out var e, endSampleDistance);
        TryCell(s.X, s.Z, out int sx, out int sz);
        int startCell = sz * CountX + sx;
        int goalCell = -1;
        if (endOnSurface)
        {
            TryCell(e.X, e.Z, out int ex, out int ez);
            goalCell = ez * CountX + ex;
        }
        var target = endOnSurface ? e : end;

        searchStamp++;
        if (searchStamp == int.MaxValue)
        {
            Array.Clear(stamp);
            searchStamp = 1;
        }
        open.Clear();
        gScore[startCell] = 0;
        parent[startCell] = -1;
        stamp[startCell] = searchStamp;
        open.Enqueue(startCell, Heuristic(startCell, target));
        int nearest = startCell;
        float nearestDist = DistanceToTarget(startCell, target);
        int reached = -1;
        while (open.TryDequeue(out int cell, out float f))
        {
            float g = gScore[cell];
            if (f - Heuristic(cell, target) > g + 1e-3f) continue; // an older, longer entry
            if (cell == goalCell)
            {
                reached = cell;
                break;
            }
            float dt = DistanceToTarget(cell, target);
            if (dt < nearestDist - 1e-6f || (MathF.Abs(dt - nearestDist) <= 1e-6f && cell < nearest))
            {
                nearestDist = dt;
                nearest = cell;
            }
            int x = cell % CountX, z = cell / CountX;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = x + dx, nz = z + dz;
                    if (!IsWalkable(nx, nz)) continue;
                    if (dx != 0 && dz != 0 && (!IsWalkable(x + dx, z) || !IsWalkable(x, z + dz))) continue;
                    int n = nz * CountX + nx;
                    float ng = g + (dx != 0 && dz != 0 ? 1.41421356f : 1f) * CellSize;
                    if (stamp[n] == searchStamp && gScore[n] <= ng) continue;
                    stamp[n] = searchStamp;
                    gScore[n] = ng;
                    parent[n] = cell;
                    open.Enqueue(n, ng + Heuristic(n, target));
                }
        }

        bool complete = reached >= 0;
        int last = complete ? reached : nearest;
        var cells = new List<int>();
        for (int c = last; c >= 0; c = parent[c]) cells.Add(c);
        cells.Reverse();

        var points = new List<Vector3>(cells.Count + 1) { s };
        for (int i = 1; i < cells.Count; i++) points.Add(CellCentre(cells[i] % CountX, cells[i] / CountX));
        Vector3 finalPoint;
        if (complete) finalPoint = e;
        else
        {
            // The point of the last reached cell nearest to the wanted end.
            int lx = last % CountX, lz = last / CountX;
            float minX = Settings.Origin.X + lx * CellSize, minZ = Settings.Origin.Z + lz * CellSize;
            finalPoint = new Vector3(Math.Clamp(end.X, minX + CellSize * 0.001f, minX + CellSize * 0.999f), heights[last],
                Math.Clamp(end.Z, minZ + CellSize * 0.001f, minZ + CellSize * 0.999f));
        }
        if (points.Count > 1) points[^1] = finalPoint;
        else points.Add(finalPoint);

        // String pulling: keep a corner only where the straight line from the previous corner leaves the surface.
        corners.Add(points[0]);
        int anchor = 0;
        for (int i = 2; i < points.Count; i++)
        {
            if (!LineIsWalkable(points[anchor], points[i]))
            {
                corners.Add(points[i - 1]);
                anchor = i - 1;
            }
        }
        if (points.Count > 1 && Vector3.DistanceSquared(points[^1], corners[^1]) > 1e-12f) corners.Add(points[^1]);
        else if (corners.Count == 1) corners.Add(points[^1]);
        return complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
    }

    private float Heuristic(int cell, Vector3 target)
    {
        var c = CellCentre2(cell % CountX, cell / CountX);
        float dx = MathF.Abs(c.X - target.X), dz = MathF.Abs(c.Y - target.Z);
        float lo = MathF.Min(dx, dz), hi = MathF.Max(dx, dz);
        return hi + (1.41421356f - 1f) * lo;
    }

    private float DistanceToTarget(int cell, Vector3 target)
    {
        var c = CellCentre2(cell % CountX, cell / CountX);
        return Vector2.Distance(c, new Vector2(target.X, target.Z));
    }

    /// <summary>The walkable cells as triangles (two per cell, corners shared), all in area 0.</summary>
    public NavMeshTriangulation Triangulate()
    {
        var map = new int[(CountX + 1) * (CountZ + 1)];
        Array.Fill(map, -1);
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        int Corner(int x, int z, float h)
        {
            int k = z * (CountX + 1) + x;
            if (map[k] < 0)
            {
                map[k] = vertices.Count;
                vertices.Add(new Vector3(Settings.Origin.X + x * CellSize, h, Settings.Origin.Z + z * CellSize));
            }
            return map[k];
        }
        for (int z = 0; z < CountZ; z++)
            for (int x = 0; x < CountX; x++)
            {
                if (!walkable[z * CountX + x]) continue;
                float h = heights[z * CountX + x];
                int a = Corner(x, z, h), b = Corner(x + 1, z, h), c = Corner(x + 1, z + 1, h), d = Corner(x, z + 1, h);
                indices.AddRange([a, d, c, a, c, b]);
            }
        return new NavMeshTriangulation(vertices.ToArray(), indices.ToArray(), new int[indices.Count / 3]);
    }
}
