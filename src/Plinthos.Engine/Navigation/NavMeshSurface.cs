using System.Numerics;

namespace Plinthos.Engine.Navigation;

/// <summary>
/// The navigation world: the built grid, the agents walking on it and the box obstacles they steer around.
/// <see cref="Step"/> moves every enabled agent once; the same inputs give the same motion.
/// </summary>
public sealed class NavMeshSurface
{
    private readonly List<NavMeshAgent> agents = new();
    private readonly List<NavMeshObstacle> obstacles = new();
    private Vector3[] desired = new Vector3[16];

    /// <summary>The built grid, or null before the first build.</summary>
    public NavGrid Grid { get; private set; }

    public IReadOnlyList<NavMeshAgent> Agents => agents;
    public IReadOnlyList<NavMeshObstacle> Obstacles => obstacles;

    /// <summary>Builds (or rebuilds) the walkable grid; agents keep their places and paths.</summary>
    public NavGrid Build(NavMeshBuildSettings settings, Func<float, float, float> groundHeight, IEnumerable<NavMeshBuildBox> boxes)
    {
        Grid = NavGrid.Build(settings, groundHeight, boxes);
        return Grid;
    }

    public bool SamplePosition(Vector3 source, out Vector3 hit, float maxDistance)
    {
        hit = Vector3.Zero;
        return Grid != null && Grid.SamplePosition(source, out hit, maxDistance);
    }

    public NavMeshTriangulation CalculateTriangulation() =>
        Grid?.Triangulate() ?? new NavMeshTriangulation([], [], []);

    /// <summary>A new agent at the walkable point nearest to the position (or at the position when there is none).</summary>
    public NavMeshAgent AddAgent(Vector3 position)
    {
        var a = new NavMeshAgent(this, position);
        a.Warp(position);
        agents.Add(a);
        return a;
    }

    public bool RemoveAgent(NavMeshAgent agent) => agents.Remove(agent);

    public NavMeshObstacle AddObstacle(Vector3 center, Vector3 size)
    {
        var o = new NavMeshObstacle(center, size);
        obstacles.Add(o);
        return o;
    }

    public bool RemoveObstacle(NavMeshObstacle obstacle) => obstacles.Remove(obstacle);

    public void Clear()
    {
        agents.Clear();
        obstacles.Clear();
    }

    /// <summary>Moves every enabled agent by one step of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (Grid == null || !(dt > 0) || !float.IsFinite(dt)) return;
        int n = agents.Count;
        if (desired.Length < n) desired = new Vector3[Math.Max(n, desired.Length * 2)];

        for (int i = 0; i < n; i++)
        {
            var a = agents[i];
            if (!a.Enabled) continue;
            var want = a.DesiredVelocity();
            float speed = want.Length();
            if (speed > 1e-4f)
            {
                var dir = want / speed;
                want += AvoidObstacles(a, dir) * speed;
                want += Separation(a, i) * speed;
                float l = want.Length();
                if (l > a.Speed && l > 0) want = want / l * a.Speed;
            }
            desired[i] = want;
        }
        for (int i = 0; i < n; i++)
        {
            var a = agents[i];
            if (!a.Enabled) continue;
            var v = NavMeshAgent.Flat(a.Velocity);
            var dv = desired[i] - v;
            float maxDv = Math.Max(a.Acceleration, 0f) * dt;
            if (dv.Length() > maxDv) dv = dv / dv.Length() * maxDv;
            v += dv;
            if (!VectorIsFinite(v)) v = Vector3.Zero;
            a.Advance(v, dt);
        }

        // Keep apart: agents that overlap (or stand inside an obstacle) are pushed out.
        for (int pass = 0; pass < 4; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                var a = agents[i];
                if (!a.Enabled) continue;
                for (int j = i + 1; j < n; j++)
                {
                    var b = agents[j];
                    if (!b.Enabled) continue;
                    var d = NavMeshAgent.Flat(a.Position - b.Position);
                    float min = a.Radius + b.Radius;
                    float len2 = d.LengthSquared();
                    if (len2 >= min * min) continue;
                    float len = MathF.Sqrt(len2);
                    var dir = len > 1e-5f ? d / len : new Vector3(MathF.Cos(i * 2.399f + j), 0, MathF.Sin(i * 2.399f + j));
                    var push = dir * ((min - len) * 0.5f);
                    a.Push(push);
                    b.Push(-push);
                }
                foreach (var o in obstacles)
                {
                    if (!o.Blocks(a.Position.Y, a.Height)) continue;
                    var c = o.ClosestFlat(a.Position);
                    var d = NavMeshAgent.Flat(a.Position) - c;
                    float len = d.Length();
                    if (len >= a.Radius) continue;
                    if (len > 1e-5f) a.Push(d / len * (a.Radius - len));
                    else a.Push(OutOfBox(o, a.Position, a.Radius));
                }
            }
        }
        for (int i = 0; i < n; i++)
            if (agents[i].Enabled) agents[i].WriteTarget();
    }

    private static bool VectorIsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static Vector3 OutOfBox(NavMeshObstacle o, Vector3 p, float radius)
    {
        var h = o.Size * 0.5f;
        float left = p.X - (o.Center.X - h.X), right = o.Center.X + h.X - p.X;
        float back = p.Z - (o.Center.Z - h.Z), front = o.Center.Z + h.Z - p.Z;
        float m = Math.Min(Math.Min(left, right), Math.Min(back, front));
        if (m == left) return new Vector3(-(left + radius), 0, 0);
        if (m == right) return new Vector3(right + radius, 0, 0);
        if (m == back) return new Vector3(0, 0, -(back + radius));
        return new Vector3(0, 0, front + radius);
    }

    /// <summary>A steering change (in units of the agent's speed) that takes it round the obstacles ahead.</summary>
    private Vector3 AvoidObstacles(NavMeshAgent a, Vector3 dir)
    {
        var steer = Vector3.Zero;
        var p = NavMeshAgent.Flat(a.Position);
        float look = Math.Max(1f, a.Speed * 0.5f) + a.Radius;
        foreach (var o in obstacles)
        {
            if (!o.Blocks(a.Position.Y, a.Height)) continue;
            var h = NavMeshAgent.Flat(o.Size) * 0.5f + new Vector3(a.Radius, 0, a.Radius);
            var c = NavMeshAgent.Flat(o.Center);
            // Does the line ahead enter the grown box?
            if (!RayHitsBox(p, dir, look, c - h, c + h, out float hitAt)) continue;
            var side = new Vector3(dir.Z, 0, -dir.X);
            float s = Vector3.Dot(c - p, side);
            // Go round on the side away from the box's centre; a head-on meeting goes right.
            var away = s > 0 ? -side : side;
            float weight = 1f - hitAt / look;
            steer += away * (0.5f + weight) - dir * weight * 0.5f;
        }
        return steer;
    }

    private static bool RayHitsBox(Vector3 p, Vector3 dir, float length, Vector3 min, Vector3 max, out float t)
    {
        float t0 = 0, t1 = length;
        t = 0;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? p.X : p.Z, d = axis == 0 ? dir.X : dir.Z;
            float lo = axis == 0 ? min.X : min.Z, hi = axis == 0 ? max.X : max.Z;
            if (MathF.Abs(d) < 1e-6f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float a = (lo - o) / d, b = (hi - o) / d;
            if (a > b) (a, b) = (b, a);
            t0 = Math.Max(t0, a);
            t1 = Math.Min(t1, b);
            if (t0 > t1) return false;
        }
        t = t0;
        return true;
    }

    /// <summary>A steering change that moves the agent away from neighbours closer than two radii each.</summary>
    private Vector3 Separation(NavMeshAgent a, int index)
    {
        var steer = Vector3.Zero;
        for (int j = 0; j < agents.Count; j++)
        {
            if (j == index) continue;
            var b = agents[j];
            if (!b.Enabled) continue;
            var d = NavMeshAgent.Flat(a.Position - b.Position);
            float range = (a.Radius + b.Radius) * 1.5f;
            float len2 = d.LengthSquared();
            if (len2 >= range * range || len2 < 1e-10f) continue;
            float len = MathF.Sqrt(len2);
            steer += d / len * (1f - len / range);
        }
        return steer;
    }
}
