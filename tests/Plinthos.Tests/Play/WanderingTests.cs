/*
 * Tests how an element set to move by itself chooses between resting and walking on, when it
 * counts as stuck, and where it goes on the terrain. Each test starts an editor without its first
 * cube, and those that need a walker get one cube from Wanderer. The decisions are called directly
 * on the agent without running frames, except in the last test, which lets the app run and watches
 * the cube.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Play;

public class WanderingTests
{
    private static NavMeshAgentsManager Agents => NavMeshAgentsManager.Instance;

    /// <summary>
    /// The cast throws if the manager hands back another kind of agent. A null passes the cast and
    /// is caught by the check after it.
    /// </summary>
    private static AutomaticBehavior Wanderer(out GeneratedElement cube)
    {
        cube = TestApp.Place(new Vector3(0f, 0.5f, 0f), new Vector3(1f), Quaternion.Identity);
        var agent = (AutomaticBehavior)Agents.SetAutomaticOn(cube);
        Assert.NotNull(agent);
        return agent;
    }

    /// <summary>
    /// RestOrNewDestination returns true when the agent walks on and false when it rests. The first
    /// call also uses up IsInitialMovement, so the counting below starts with ordinary arrivals.
    /// </summary>
    [Fact]
    public void The_first_arrival_never_rests_and_later_arrivals_rest_about_one_in_two()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var agent = Wanderer(out _);
        Assert.True(agent.IsInitialMovement);
        Assert.True(agent.RestOrNewDestination());
        Assert.False(agent.IsResting);
        Assert.False(agent.IsInitialMovement);
        int rests = 0;
        for (int i = 0; i < 200; i++)
        {
            if (!agent.RestOrNewDestination()) rests++;
            // Called on every turn, even if no rest began, so that each draw starts from an agent
            // that is not resting.
            agent.EndOfRest();
        }
        // An even chance gives 100 rests in 200 draws with a standard deviation of about 7, so the
        // bounds lie some four deviations away and chance alone hardly ever crosses them.
        Assert.InRange(rests, 70, 130);
    }

    [Fact]
    public void A_rest_of_something_without_a_head_lasts_a_fifth_of_a_second_to_1_4_seconds()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var agent = Wanderer(out _);
        for (int i = 0; i < 50; i++) Assert.InRange(agent.GetRestingDuration(), 0.2f, 1.4f);
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, false)]
    public void A_walker_that_moved_at_most_a_unit_in_the_last_second_is_stuck(float moved, bool stuck)
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var agent = Wanderer(out var cube);
        agent.RestOrNewDestination();
        var state = ItemsManager.Instance.GetItem(cube.Id).ItemState;
        // The stored position is the reference for the distance, so it is taken just before the
        // cube is shifted by hand, which makes the distance exactly the tested 0.9 or 1.1.
        agent.Unblocker.UpdateStoredPosition();
        cube.PivotObject.Transform.Position += new Vector3(moved, 0f, 0f);
        Assert.Equal(stuck, agent.Unblocker.IsBlocked(state, out _));
        agent.StartResting();
        // The cube has not moved since the last check, so in the 0.9 case it is the rest alone
        // that turns the answer from stuck to not stuck.
        Assert.False(agent.Unblocker.IsBlocked(state, out _));
    }

    [Fact]
    public void Without_a_rule_the_destination_lies_in_a_fallback_area_of_the_terrain()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        AutomaticBehavior.ComputeArea(2, out var lower, out var upper);
        for (int i = 0; i < 20; i++)
        {
            var p = TerrainPositionHelper.GetRandomPositionInArea(lower, upper);
            // Adding the border and dividing by the length turns a coordinate into a share of the
            // terrain: with a border of 50 and a length of 100, x = 10 would give 0.6.
            Assert.InRange((p.X + Constants.TerrainBorder) / Constants.TerrainLength, 0.5f, 0.7f);
            Assert.InRange((p.Z + Constants.TerrainBorder) / Constants.TerrainLength, 0.6f, 0.8f);
        }
    }

    [Fact]
    public void A_wanderer_keeps_walking_and_stays_on_the_terrain()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        Wanderer(out var cube);
        var start = cube.PivotObject.Transform.Position;
        float furthest = 0f;
        for (int s = 0; s < 20; s++)
        {
            app.StepSeconds(1f);
            var p = cube.PivotObject.Transform.Position;
            // The greatest distance is kept, not the last one, because a wanderer may well come
            // back towards its start.
            furthest = Math.Max(furthest, Vector3.Distance(start, p));
            Assert.InRange(p.X, -Constants.TerrainBorder, Constants.TerrainBorder);
            Assert.InRange(p.Z, -Constants.TerrainBorder, Constants.TerrainBorder);
        }
        Assert.True(furthest > 5f, "furthest " + furthest);
        Assert.True(Agents.Agents.ContainsKey(cube.Id));
    }
}
