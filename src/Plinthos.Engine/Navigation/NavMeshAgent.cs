using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Navigation;

/// <summary>
/// One walker on a <see cref="NavMeshSurface"/>: it follows the corners of its path with a top speed, an
/// acceleration, braking before the end, a turning speed, and keeps apart from other agents and box obstacles.
/// Positions are the agent's feet on the surface; the transform it drives (if any) sits <see cref="BaseOffset"/> higher.
/// </summary>
public sealed class NavMeshAgent
{
    private readonly List<Vector3> corners = new();
    private int nextCorner;
    private Vector3 destination;

    internal NavMeshAgent(NavMeshSurface surface, Vector3 position)
    {
        Surface = surface;
        Position = position;
    }

    public NavMeshSurface Surface { get; }

    /// <summary>The transform moved with the agent, or null.</summary>
    public Transform Target { get; set; }

    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>When set the agent slows down so that it stops at the end of its path.</summary>
    public bool AutoBraking { get; set; } = true;

    public float StoppingDistance { get; set; }
    public float BaseOffset { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    /// <summary>A disabled agent neither moves nor takes new destinations.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>A stopped agent keeps its path but does not move along it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The agent's feet.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>Heading in degrees about the up axis (0 faces +z, 90 faces +x).</summary>
    public float Yaw { get; set; }

    /// <summary>When set the target transform is also turned to the heading (only about the up axis).</summary>
    public bool UpdateRotation { get; set; }

    public Vector3 Forward => new(MathF.Sin(Yaw * MathF.PI / 180f), 0, MathF.Cos(Yaw * MathF.PI / 180f));

    public Vector3 Velocity { get; set; }

    /// <summary>The end of the current path (the reachable point nearest the asked one for a partial path).</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    public bool HasPath => corners.Count > 0;
    public NavMeshPathStatus PathStatus { get; private set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>The corners still ahead, the agent's own position first.</summary>
    public Vector3[] Corners
    {
        get
        {
            if (corners.Count == 0) return [];
            var list = new List<Vector3> { Position };
            for (int i = nextCorner; i < corners.Count; i++) list.Add(corners[i]);
            return list.ToArray();
        }
    }

    /// <summary>Length of the path still ahead; infinity without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (corners.Count == 0) return float.PositiveInfinity;
            float d = 0;
            var from = Position;
            for (int i = nextCorner; i < corners.Count; i++)
            {
                d += Flat(corners[i] - from).Length();
                from = corners[i];
            }
            return d;
        }
    }

    /// <summary>True when the agent stands over the walkable surface.</summary>
    public bool IsOnNavMesh => Surface.Grid != null && Surface.Grid.IsWalkable(Position);

    /// <summary>Finds a path to the point; false (and no path) when the agent is disabled or not on the surface.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Enabled || Surface.Grid == null || !float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
            return false;
        var status = Surface.Grid.CalculatePath(Position, target, corners, Math.Max(Radius, Surface.Grid.CellSize) * 2f);
        PathStatus = status;
        if (status == NavMeshPathStatus.PathInvalid)
        {
            corners.Clear();
            return false;
        }
        nextCorner = 1;
        destination = corners[^1];
        return true;
    }

    /// <summary>Forgets the path; the agent coasts to a stop.</summary>
    public void ResetPath()
    {
        corners.Clear();
        nextCorner = 0;
    }

    /// <summary>Puts the agent at the nearest walkable point to <paramref name="position"/>, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        Velocity = Vector3.Zero;
        if (Surface.Grid != null && Surface.Grid.SamplePosition(position, out var hit, Math.Max(Radius, 1f) * 2f))
        {
            Position = hit;
            WriteTarget();
            return true;
        }
        Position = position;
        return false;
    }

    internal static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>The velocity the agent wants this step, before neighbours and obstacles are taken into account.</summary>
    internal Vector3 DesiredVelocity()
    {
        if (IsStopped || corners.Count == 0) return Vector3.Zero;
        while (nextCorner < corners.Count - 1 && Flat(corners[nextCorner] - Position).Length() < Math.Max(0.05f, Radius * 0.25f))
            nextCorner++;
        var to = Flat(corners[nextCorner] - Position);
        float dist = to.Length();
        float remaining = RemainingDistance;
        if (remaining <= Math.Max(StoppingDistance, 0.01f)) return Vector3.Zero;
        float speed = Speed;
        if (AutoBraking)
        {
            float left = Math.Max(0f, remaining - StoppingDistance);
            speed = Math.Min(speed, MathF.Sqrt(2f * Math.Max(Acceleration, 1e-3f) * left));
        }
        return dist < 1e-6f ? Vector3.Zero : to / dist * speed;
    }

    internal void Advance(Vector3 velocity, float dt)
    {
        var grid = Surface.Grid;
        var old = Position;
        var step = velocity * dt;
        // Do not overshoot the last corner.
        if (corners.Count > 0 && nextCorner == corners.Count - 1)
        {
            var to = Flat(corners[nextCorner] - old);
            if (step.Length() >= to.Length() && Vector3.Dot(step, to) > 0) step = to;
        }
        var p = old + step;
        if (!grid.IsWalkable(p))
        {
            var px = new Vector3(p.X, old.Y, old.Z);
            var pz = new Vector3(old.X, old.Y, p.Z);
            p = grid.IsWalkable(px) ? px : grid.IsWalkable(pz) ? pz : old;
        }
        p.Y = grid.HeightAt(p.X, p.Z);
        Position = p;
        Velocity = dt > 0 ? Flat(p - old) / dt : Vector3.Zero;
        if (corners.Count > 0 && nextCorner == corners.Count - 1 && Flat(corners[nextCorner] - p).Length() < 1e-4f)
            Velocity = Vector3.Zero;

        var heading = Flat(Velocity);
        if (heading.LengthSquared() > 1e-6f)
        {
            float want = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
            float delta = ((want - Yaw) % 360f + 540f) % 360f - 180f;
            float turn = AngularSpeed * dt;
            Yaw += Math.Clamp(delta, -turn, turn);
        }
    }

    internal void Push(Vector3 offset)
    {
        var grid = Surface.Grid;
        var p = Position + Flat(offset);
        if (!grid.IsWalkable(p)) return;
        p.Y = grid.HeightAt(p.X, p.Z);
        Position = p;
    }

    internal void WriteTarget()
    {
        if (Target == null) return;
        Target.Position = Position + new Vector3(0, BaseOffset, 0);
        if (UpdateRotation) Target.Rotation = Mathematics.QuaternionX.Euler(0f, Yaw, 0f);
    }
}
