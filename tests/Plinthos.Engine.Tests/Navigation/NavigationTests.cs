/*
 * Tests a navigation surface at two levels: the walkable grid it builds from ground and boxes, and
 * the agents that move over it. Tests usually call Surface, which builds a 20 m square ground with
 * the given boxes. They then either question the grid directly or add agents, give them
 * destinations and advance time with Step. Build comes before the other calls on a surface,
 * because agents and path queries rely on its grid. Tests share just constant box data, so each
 * works on its own surface.
 */
using System.Numerics;
using Plinthos.Engine.Navigation;

namespace Plinthos.Engine.Tests.Navigation;

public class NavigationTests
{
    // A 20 m square ground centred on the origin.
    private static NavMeshBuildSettings Small(float radius = 0.5f) => new()
    {
        Origin = new Vector3(-10, 0, -10), SizeX = 20, SizeZ = 20, CellSize = 0.5f, AgentRadius = radius,
    };

    // A wall along x = 0 from z = -10 to z = 6: the way from west to east goes round its north end.
    private static readonly NavMeshBuildBox Wall = new(new Vector3(-0.25f, 0, -10), new Vector3(0.25f, 2, 6));

    // A closed square room around (5, 5), walls 0.5 m thick.
    private static readonly NavMeshBuildBox[] Room =
    [
        new(new Vector3(2, 0, 2), new Vector3(8, 2, 2.5f)), new(new Vector3(2, 0, 7.5f), new Vector3(8, 2, 8)),
        new(new Vector3(2, 0, 2), new Vector3(2.5f, 2, 8)), new(new Vector3(7.5f, 0, 2), new Vector3(8, 2, 8)),
    ];

    /// <summary>
    /// Passes null for the ground height function, which gives flat ground at height 0, and builds
    /// before returning so that callers can add agents at once.
    /// </summary>
    private static NavMeshSurface Surface(params NavMeshBuildBox[] boxes)
    {
        var s = new NavMeshSurface();
        s.Build(Small(), null, boxes);
        return s;
    }

    /// <summary>
    /// Advances simulated time by frames times dt, so 30 frames at the default step are one second.
    /// </summary>
    private static void Run(NavMeshSurface s, int frames, float dt = 1f / 30f)
    {
        for (int i = 0; i < frames; i++) s.Step(dt);
    }

    [Fact]
    public void The_path_goes_round_a_wall_and_keeps_the_agent_radius_from_it()
    {
        var s = Surface(Wall);
        var corners = new List<Vector3>();
        var status = s.Grid.CalculatePath(new Vector3(-5, 0, -5), new Vector3(5, 0, -5), corners);

        Assert.Equal(NavMeshPathStatus.PathComplete, status);
        // String pulling leaves a handful of corners, not one per cell, and they pass north of the wall's end.
        Assert.InRange(corners.Count, 3, 5);
        // The wall ends at z = 6, so a path whose corners all stayed at or below that would have
        // to cut through it.
        Assert.Contains(corners, c => c.Z > 6f);
        // Checks the straight pieces between corners too, since walkable corners alone would not
        // rule out a line crossing the wall.
        for (int i = 1; i < corners.Count; i++) Assert.True(s.Grid.LineIsWalkable(corners[i - 1], corners[i]));
        Assert.Equal(5f, corners[^1].X, 2);
        Assert.Equal(-5f, corners[^1].Z, 2);

        // The wall blocks the cells it covers and, eroded by the radius, the cells next to it.
        Assert.False(s.Grid.IsWalkable(new Vector3(0, 0, 0)));
        // This point lies in the cell from 0.5 to 1.0, whose centre at 0.75 is 0.5 m from the wall
        // face at 0.25, within the agent radius. The next cell, with its centre at 1.25, is 1 m
        // away and stays walkable.
        Assert.False(s.Grid.IsWalkable(new Vector3(0.6f, 0, 0)));
        Assert.True(s.Grid.IsWalkable(new Vector3(1.3f, 0, 0)));
    }

    [Fact]
    public void An_agent_walks_round_the_wall_and_arrives_within_a_tenth_with_a_complete_path()
    {
        var s = Surface(Wall);
        var agent = s.AddAgent(new Vector3(-5, 0, -5));
        Assert.True(agent.SetDestination(new Vector3(5, 0, -5)));
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        // The straight line to the goal is 10 m, while the way round the north end is more than 20
        // m. The check therefore shows that the remaining distance is measured along the path.
        Assert.True(agent.RemainingDistance > 20f);

        float maxZ = float.MinValue;
        // Twenty simulated seconds. Surface membership and the speed limit are checked after each
        // step, so a brief departure along the way fails as well, not just a bad end state.
        for (int i = 0; i < 30 * 20; i++)
        {
            s.Step(1f / 30f);
            maxZ = Math.Max(maxZ, agent.Position.Z);
            Assert.True(agent.IsOnNavMesh);
            Assert.True(agent.Velocity.Length() <= agent.Speed + 1e-3f);
        }
        Assert.True(maxZ > 6f);
        Assert.True(Vector3.Distance(agent.Position, new Vector3(5, 0, -5)) < 0.1f);
        Assert.True(agent.RemainingDistance < 0.1f);
        Assert.True(agent.Velocity.Length() < 0.01f);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
    }

    [Fact]
    public void A_point_inside_a_closed_room_gives_a_partial_path_ending_next_to_the_room()
    {
        var s = Surface(Room);
        var agent = s.AddAgent(new Vector3(-5, 0, -5));
        // SetDestination returns true although the room is closed: a goal that can be reached
        // partly is accepted, and Destination then holds the reachable end point instead of the
        // requested one.
        Assert.True(agent.SetDestination(new Vector3(5, 0, 5)));

        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);
        var end = agent.Destination;
        Assert.True(s.Grid.IsWalkable(end));
        // The nearest reachable point is just outside the room's south-west walls.
        Assert.InRange(Vector3.Distance(end, new Vector3(5, 0, 5)), 3f, 5f);
        Assert.True(end.X < 2 || end.Z < 2);

        Run(s, 30 * 15);
        Assert.True(Vector3.Distance(agent.Position, end) < 0.1f);
    }

    [Fact]
    public void Paths_from_off_the_surface_are_invalid_and_sampling_finds_the_nearest_walkable_point()
    {
        var s = Surface(Wall);
        var corners = new List<Vector3>();
        // The start at (50, 50) is far outside the ground, which ends at 10. An invalid path
        // leaves the corner list empty.
        Assert.Equal(NavMeshPathStatus.PathInvalid, s.Grid.CalculatePath(new Vector3(50, 0, 50), Vector3.Zero, corners));
        Assert.Empty(corners);

        Assert.True(s.SamplePosition(new Vector3(0, 0.5f, 2), out var hit, 2f));
        Assert.True(s.Grid.IsWalkable(hit));
        // The query point is in the middle of the wall. The first walkable cells on either side
        // begin at |x| = 1, and the sample lands on that near edge, not on a cell centre. The
        // absolute value accepts either side.
        Assert.InRange(MathF.Abs(hit.X), 0.9f, 1.1f);
        Assert.Equal(0f, hit.Y);
        // The nearest walkable point is about 1 m away, beyond the 0.3 m search range, so the
        // search reports failure. A NaN position fails likewise and does not throw.
        Assert.False(s.SamplePosition(new Vector3(0, 0, 2), out _, 0.3f));
        Assert.False(s.SamplePosition(new Vector3(float.NaN, 0, 0), out _, 5f));
    }

    [Theory]
    [InlineData(30f, true)]  // a gentle ramp
    [InlineData(60f, false)] // steeper than the limit
    public void Ground_steeper_than_the_slope_limit_is_not_walkable(float degrees, bool walkable)
    {
        // The tangent turns the angle into height gained per metre: 30° gives about 0.577 and 60°
        // about 1.732. The ground rises for x > 0 and is flat elsewhere, so the flat half must
        // stay walkable in both cases.
        float rise = MathF.Tan(degrees * MathF.PI / 180f);
        var grid = NavGrid.Build(Small(), (x, z) => x > 0 ? x * rise : 0, []);
        Assert.Equal(walkable, grid.IsWalkable(new Vector3(5, 0, 0)));
        Assert.True(grid.IsWalkable(new Vector3(-5, 0, 0)));
        // The height is that of the cell's centre, not of the exact point: x = 5.1 lies in the
        // cell from 5.0 to 5.5, so the expected height is 5.25 times the rise, about 3.03.
        if (walkable) Assert.Equal(5.25f * rise, grid.HeightAt(5.1f, 0), 3);
    }

    [Fact]
    public void Low_boxes_are_stepped_over_and_boxes_above_head_height_let_agents_pass()
    {
        var grid = NavGrid.Build(Small(), null,
        [
            new(new Vector3(-2, 0, -2), new Vector3(2, 0.3f, 2)),  // a low step
            new(new Vector3(4, 2.5f, 4), new Vector3(6, 3f, 6)),   // a roof above head height
        ]);
        Assert.True(grid.IsWalkable(Vector3.Zero));
        Assert.True(grid.IsWalkable(new Vector3(5, 0, 5)));
    }

    [Fact]
    public void An_agent_steers_round_a_box_obstacle_without_entering_it()
    {
        var s = Surface();
        // The obstacle is added after Build, to ground built without boxes, and covers x and z
        // from -1 to 1. The agent's line at z = 0.1 runs straight through it, slightly off centre.
        var obstacle = s.AddObstacle(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        var agent = s.AddAgent(new Vector3(-6, 0, 0.1f));
        agent.SetDestination(new Vector3(6, 0, 0.1f));
        for (int i = 0; i < 30 * 10; i++)
        {
            s.Step(1f / 30f);
            var c = obstacle.ClosestFlat(agent.Position);
            // Measures in the ground plane from the agent's centre to the nearest point of the
            // obstacle. That gap may fall short of the agent's radius by at most 5 cm at any step.
            Assert.True(Vector2.Distance(new Vector2(c.X, c.Z), new Vector2(agent.Position.X, agent.Position.Z)) >= agent.Radius - 0.05f);
        }
        Assert.True(Vector3.Distance(agent.Position, new Vector3(6, 0, 0.1f)) < 0.1f);
    }

    [Theory]
    [InlineData(0.1f, 0.2f)]   // a flat tile underfoot
    [InlineData(3f, 1f)]       // a roof above the head
    public void A_box_under_the_feet_or_over_the_head_is_no_obstacle(float centreY, float height)
    {
        var s = Surface();
        // The tile spans heights 0 to 0.2 and the roof 2.5 to 3.5. Both cover x and z from -2 to
        // 2, so the straight way at z = 0 passes through their footprint.
        s.AddObstacle(new Vector3(0, centreY, 0), new Vector3(4, height, 4));
        var agent = s.AddAgent(new Vector3(-6, 0, 0));
        agent.SetDestination(new Vector3(6, 0, 0));
        float widest = 0;
        for (int i = 0; i < 30 * 10; i++)
        {
            s.Step(1f / 30f);
            widest = MathF.Max(widest, MathF.Abs(agent.Position.Z));
        }
        // It walks straight across the box's place.
        Assert.True(widest < 0.05f, "went aside by " + widest);
        Assert.True(Vector3.Distance(agent.Position, new Vector3(6, 0, 0)) < 0.1f);
    }

    [Fact]
    public void Forty_agents_sent_to_one_point_keep_apart()
    {
        var s = new NavMeshSurface();
        s.Build(new NavMeshBuildSettings { Origin = new Vector3(-20, 0, -20), SizeX = 40, SizeZ = 40 }, null, []);
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 40; i++)
        {
            // Places the agents in 8 columns 4 m apart and 5 rows 6 m apart, x from -15 to 13 and
            // z from -15 to 9, so they start well clear of each other.
            var a = s.AddAgent(new Vector3(-15 + (i % 8) * 4, 0, -15 + (i / 8) * 6));
            a.SetDestination(Vector3.Zero);
            agents.Add(a);
        }
        float closest = float.MaxValue;
        for (int f = 0; f < 30 * 12; f++)
        {
            s.Step(1f / 30f);
            // Spacing is measured after the first two seconds only. From then on each frame
            // compares all 780 pairs in the ground plane.
            if (f < 30 * 2) continue;
            for (int i = 0; i < agents.Count; i++)
                for (int j = i + 1; j < agents.Count; j++)
                {
                    var d = agents[i].Position - agents[j].Position;
                    closest = Math.Min(closest, new Vector2(d.X, d.Z).Length());
                }
        }
        // Two radii of 0.5 m would keep centres 1 m apart. The factor 0.9 tolerates a tenth of
        // overlap while the crowd presses together.
        Assert.True(closest >= 2 * 0.5f * 0.9f, "closest " + closest);
        // They gather round the point: every agent ends closer to it than it started.
        Assert.All(agents, a => Assert.True(new Vector2(a.Position.X, a.Position.Z).Length() < 6f));
    }

    [Fact]
    public void The_turn_is_limited_by_the_angular_speed_and_disabled_or_stopped_agents_stay()
    {
        var s = Surface();
        var agent = s.AddAgent(Vector3.Zero);
        agent.AngularSpeed = 90;
        agent.SetDestination(new Vector3(0, 0, -8)); // behind it: a half turn
        // One step of half a second at 90 degrees per second permits a turn of 45 degrees. The
        // absolute value is taken because a half turn may go either way.
        s.Step(0.5f);
        Assert.InRange(MathF.Abs(agent.Yaw), 44.9f, 45.1f);

        var still = s.AddAgent(new Vector3(5, 0, 5));
        still.SetDestination(new Vector3(5, 0, -5));
        still.IsStopped = true;
        var off = s.AddAgent(new Vector3(-5, 0, 5));
        off.SetDestination(new Vector3(-5, 0, -5));
        off.Enabled = false;
        // Positions are recorded before the one-second run and compared exactly afterwards, so
        // even a tiny drift fails.
        var (stillAt, offAt) = (still.Position, off.Position);
        Run(s, 30);
        Assert.Equal(stillAt, still.Position);
        Assert.Equal(offAt, off.Position);
        // Stopping and disabling differ: a stopped agent keeps its path, while a disabled one
        // refuses a new destination.
        Assert.True(still.HasPath);
        Assert.False(off.SetDestination(Vector3.Zero));
    }

    [Fact]
    public void The_triangulation_covers_the_walkable_cells_and_builds_are_deterministic()
    {
        var a = NavGrid.Build(Small(), null, [Wall]);
        var b = NavGrid.Build(Small(), null, [Wall]);
        var ta = a.Triangulate();
        // Each walkable cell contributes two triangles, each triangle has one area entry, and each
        // takes three indices into the vertices.
        Assert.Equal(a.WalkableCount * 2, ta.Areas.Length);
        Assert.Equal(ta.Areas.Length * 3, ta.Indices.Length);
        Assert.All(ta.Indices, i => Assert.InRange(i, 0, ta.Vertices.Length - 1));
        Assert.Equal(a.WalkableCount, b.WalkableCount);
        var ca = new List<Vector3>();
        var cb = new List<Vector3>();
        a.CalculatePath(new Vector3(-5, 0, -5), new Vector3(5, 0, -5), ca);
        b.CalculatePath(new Vector3(-5, 0, -5), new Vector3(5, 0, -5), cb);
        // Compares the corners exactly, without tolerance: two builds from equal input must agree
        // to the last bit.
        Assert.Equal(ca, cb);
    }
}
