/*
 * Tests the rules by which models in play mode choose where to go, and the behaviours that make
 * them follow, carry or flee. The rules read items from ItemsManager and elements from
 * GeneratedElementsManager, joined by id, so some tests need just an Item and others a placed cube
 * as well. Behaviours are started through NavMeshAgentsManager after the ground has been baked,
 * and then act as frames are stepped. Choices may be random, which is why ranges are checked and
 * some calls repeated.
 */
using System.Numerics;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Play;

public class FollowCarryAndRulesTests
{
    private static NavMeshAgentsManager Agents => NavMeshAgentsManager.Instance;
    private static ItemsManager Items => ItemsManager.Instance;

    /// <summary>
    /// The centre is raised by half the size so that the cube stands on the ground at y = 0.
    /// </summary>
    private static GeneratedElement Cube(float x, float z, float size = 1f) =>
        TestApp.Place(new Vector3(x, size / 2f, z), new Vector3(size), Quaternion.Identity);

    private static Item MovingItem(int id, CategoryType category = CategoryType.Undefined)
    {
        var item = new Item(id, "walker" + id, category);
        // Having a destination is what makes an item count as moving; without one it can be
        // neither counted for the limit nor followed.
        item.ItemState.Destination = new Vector3(1f, 0f, 1f);
        Items.AddItemInList(item);
        return item;
    }

    [Theory]
    [InlineData(9, 0, 1, true)]
    [InlineData(9, 1, 1, false)]
    [InlineData(4, 0, 0, false)]
    [InlineData(10, 1, 2, true)]
    public void One_follower_is_allowed_per_five_moving_items(int moving, int followers, int maxFollow, bool canAdd)
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var items = Enumerable.Range(100, moving).Select(id => MovingItem(id)).ToList();
        // Each of the first items follows the next one in the list, which works as long as there
        // are fewer followers than moving items.
        for (int i = 0; i < followers; i++) items[i].Follow(items[i + 1], 1);
        // The limit is a whole division by five: 9 gives 1, 4 gives 0, 10 gives 2. Another
        // follower fits while the present number is below it, so 9 moving with 1 following is
        // full.
        Assert.Equal(maxFollow, Items.ComputeMaxFollow());
        Assert.Equal(canAdd, Items.CanStillAddFollowers());
    }

    [Fact]
    public void A_follow_count_of_k_gives_k_minus_one_more_choices_and_ends_when_the_followed_item_goes()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var leader = MovingItem(200);
        var follower = MovingItem(201);
        follower.Follow(leader, 1);
        Assert.True(follower.IsFollowing());
        // A count of 1 covers the choice already made, so the next request ends the following.
        Assert.False(follower.IsFollowingDecreaseFollowAndIsStillFollowing());
        Assert.False(follower.IsFollowing());

        follower.Follow(leader, 0);
        // A count of 0 is reported as an error and starts nothing.
        Assert.Contains(app.Errors, e => e == "Unexpected maxFollow: 0");
        Assert.False(follower.IsFollowing());

        for (int i = 0; i < 20; i++)
        {
            follower.Follow(leader, 3);
            int further = 0;
            while (follower.IsFollowingDecreaseFollowAndIsStillFollowing()) further++;
            // A count of 3 allows at most 2 further choices, and fewer are accepted too, so twenty
            // rounds are tried.
            Assert.InRange(further, 0, 2);
        }
        follower.Follow(leader, 3);
        leader.IsRemoved = true;
        // The count is still fresh here, so it is the leader's removal that ends the following.
        Assert.False(follower.IsFollowingDecreaseFollowAndIsStillFollowing());

        // A standing item is never followed.
        var standing = new Item(202, "still", CategoryType.Undefined);
        follower.Follow(standing, 3);
        Assert.False(follower.IsFollowing());
    }

    /// <summary>
    /// The readiness stays at 0.8 up to an average of 2, then falls sharply to 0.3 at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(2, 0.8f)]
    [InlineData(3, 0.3f)]
    [InlineData(4, 0.2f)]
    [InlineData(5, 0.1f)]
    public void Characters_change_building_less_readily_the_fuller_the_buildings_are(int average, float probability) =>
        Assert.Equal(probability, ToBuildingNavigatorAI.GetProbaToGoInABuilding(average));

    [Fact]
    public void With_one_building_a_character_may_go_back_into_the_same_one_and_staying_means_going_to_one_of_its_elements()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var house = Cube(10f, 0f, 3f);
        Items.AddItemInList(new Item(house.Id, "house", CategoryType.Houses));
        Assert.Single(Items.GetBuildings());
        // The search for another building returns the current one when there is no other, so a
        // lone house still gives a destination.
        Assert.Equal(house.Id, ToBuildingNavigatorAI.GetAnotherBuildingId(Vector3.Zero, house.Id));

        var walker = Cube(0f, 0f);
        var character = new Item(walker.Id, "character", CategoryType.Boy) { CurrentBuildingId = house.Id };
        Items.AddItemInList(character);
        Assert.True(character.IsACharacter());
        Assert.True(ToBuildingNavigatorAI.GetDestinationInCurrentBuilding(character, out var inside));
        // In front of the house, with a unit of space left.
        Assert.InRange(Vector3.Distance(new Vector3(inside.X, 0f, inside.Z), new Vector3(10f, 0f, 0f)), 1.5f, 4f);

        Assert.Equal(-1, new Item(5, "", CategoryType.Undefined).CurrentBuildingId);
        // An id of 0 does not count as being inside, just like the default of -1.
        Assert.False(new Item(5, "", CategoryType.Undefined) { CurrentBuildingId = 0 }.IsInBuilding);
    }

    [Fact]
    public void The_distance_rule_keeps_a_ring_of_7_to_30_units_and_never_the_last_target()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var walker = Cube(0f, 0f);
        var atThirty = Cube(30f, 0f);
        var justBeyond = Cube(0f, 30.01f);
        var tooClose = Cube(6.9f, 0f);
        var atSeven = Cube(-7f, 0f);
        var item = new Item(walker.Id, "walker", CategoryType.Undefined);
        // The item is listed because the rule remembers its last target there, in
        // PreviousTargetId.
        Items.AddItemInList(item);
        var all = GeneratedElementsManager.Instance.GetActiveElements().ToList();

        var ring = new BasedOnDistanceFinder(walker);
        Assert.True(ring.ReduceTargetsList(all, out var kept));
        // Both limits belong to the ring: 7 and 30 stay, 6.9 and 30.01 go. The ids are sorted
        // because the order of the result does not matter here.
        Assert.Equal(new[] { atSeven.Id, atThirty.Id }.Order(), kept.Select(e => e.Id).Order());

        // The rule goes in front of one of them and remembers it; the next choice leaves it out.
        Assert.True(AutoAIDestinationFinder.GetPosition(walker, out _));
        int first = item.PreviousTargetId;
        Assert.Contains(first, new[] { atThirty.Id, atSeven.Id });
        // The finder made earlier sees the new PreviousTargetId, so of the two candidates just the
        // other one is left.
        ring.ReduceTargetsList(all, out var next);
        Assert.Equal(new[] { first == atThirty.Id ? atSeven.Id : atThirty.Id }, next.Select(e => e.Id));
        Assert.True(AutoAIDestinationFinder.GetPosition(walker, out _));
        // With two candidates and the last one barred, the choice must switch to the other.
        Assert.NotEqual(first, item.PreviousTargetId);
        Assert.Contains(item.PreviousTargetId, new[] { atThirty.Id, atSeven.Id });
        Assert.NotNull(justBeyond);
        Assert.NotNull(tooClose);
    }

    [Fact]
    public void A_follower_walks_to_a_standing_model_and_goes_after_a_walking_one_with_its_own_agent()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var leader = Cube(6f, 0f);
        var follower = Cube(-6f, 0f, 0.8f);
        TerrainBaker.BakeNow(new[] { follower.Id, leader.Id });

        var agent = Assert.IsType<FollowBehavior>(Agents.AddAgent(follower, BehaviorType.Follow, true));
        // The target is chosen while the agent is being added, before a frame has run.
        Assert.Same(leader, agent.ElementToFollow);
        app.StepSeconds(6f);
        // It stood still beside the standing leader: close to it, never inside it.
        var p = follower.PivotObject.Transform.Position;
        Assert.InRange(new Vector2(p.X - 6f, p.Z).Length(), 0.3f, 2f);
        Assert.Same(leader, agent.ElementToFollow);

        // The leader walks off: the follower keeps its own agent and goes after it; the leader keeps its own.
        var leaderAgent = Agents.SetAutomaticOn(leader);
        // The leader's agent is kept here so that the checks below can tell by identity whether
        // the follower replaced or took it over.
        var leaderNav = leaderAgent.Agent;
        leaderNav.SetDestination(new Vector3(6f, 0f, 20f));
        app.StepSeconds(5f);
        Assert.Same(leaderNav, Agents.Agents[leader.Id].Agent);
        Assert.Contains(leaderNav, NavigationWorld.Surface.Agents);
        Assert.NotSame(leaderNav, agent.Agent);
        // The follower stood near z = 0, so passing 5 shows that it really went after the leader.
        Assert.True(follower.PivotObject.Transform.Position.Z > 5f, "the follower stayed at " + follower.PivotObject.Transform.Position);
    }

    [Fact]
    public void A_carrier_lifts_a_loose_element_and_puts_it_down_seven_to_eleven_units_away()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var carrier = Cube(0f, 0f, 0.8f);
        var loose = Cube(4f, 0f, 0.4f);
        // A model's part and a model with parts are never picked up.
        var model = Cube(-5f, -5f);
        TestApp.Place(new Vector3(-5f, 1.2f, -5f), new Vector3(0.4f), Quaternion.Identity, parentId: model.Id);
        TerrainBaker.BakeNow(new[] { carrier.Id });

        var agent = Assert.IsType<MoveElementBehavior>(Agents.AddAgent(carrier, BehaviorType.MoveElements, true));
        Assert.Same(loose, agent.movedElement);
        // The status names the next goal: the carrier is still on its way to the element.
        Assert.Equal(MoveElementBehavior.Status.ElementReached, agent.nextStatus);
        // The position is read before the lift because the element moves with its carrier from
        // then on.
        var start = loose.Position.RealCenterWorldPosition;

        bool lifted = false;
        // Runs at most 900 frames and stops at the first one in which the element has been lifted
        // and is no longer carried. The flag is needed because the carrier is not carrying at the
        // start either.
        for (int f = 0; f < 30 * 30 && !(lifted && !agent.IsCarrying); f++)
        {
            app.Step();
            if (!agent.IsCarrying) continue;
            lifted = true;
            Assert.Equal(carrier.Id, loose.ParentId);
            // The load is held at a fixed height above the carrier's pivot, and this must hold in
            // each frame of the carrying.
            var head = carrier.PivotObject.Transform.Position + new Vector3(0f, MoveElementBehavior.CarriedHeight, 0f);
            Assert.True(Vector3.Distance(head, loose.PivotObject.Transform.Position) < 0.05f, "carried at " + loose.PivotObject.Transform.Position);
            // The drop point lies 7 to 11 units from where it was picked up, on both axes.
            var d = agent.Agent.Destination;
            // Half a unit of tolerance is given on each axis. As both axes shift by 7 to 11, the
            // straight distance is longer, from about 9.9 to 15.6.
            Assert.InRange(MathF.Abs(d.X - start.X), 6.5f, 11.5f);
            Assert.InRange(MathF.Abs(d.Z - start.Z), 6.5f, 11.5f);
        }
        // These two checks tell apart the ways the loop can run out: never picked up, or picked up
        // and still held.
        Assert.True(lifted, "never lifted");
        Assert.False(agent.IsCarrying, "never dropped");
        // Putting down gives the element back to the trunk, so it is loose again and no longer
        // moves with the carrier.
        Assert.Equal(Constants.TrunkId, loose.ParentId);
        Assert.Equal(0.25f, loose.Position.RealCenterWorldPosition.Y, 2);
        var under = carrier.PivotObject.Transform.Position;
        Assert.True(new Vector2(loose.Position.RealCenterWorldPosition.X - under.X, loose.Position.RealCenterWorldPosition.Z - under.Z).Length() < 1f);
        // The element it just put down is not the next one it goes for (nothing else is loose).
        Assert.NotEqual(MoveElementBehavior.Status.ElementReached, agent.nextStatus);
    }

    [Fact]
    public void A_walking_model_that_loses_a_part_runs_away_from_the_camera()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var walker = Cube(0f, 0f);
        var part = TestApp.Place(new Vector3(0f, 1.2f, 0f), new Vector3(0.4f), Quaternion.Identity, parentId: walker.Id);
        var agent = Agents.SetAutomaticOn(walker);
        Assert.NotNull(agent);
        // The part is still attached when it is passed in, and the walker that has to flee is
        // found from it.
        RunAwayPositionComputer.RunAway(part);
        var cameraAt = Plinthos.CameraControl.GetObjectHelper.Instance.GetMainCameraWorldPosition();
        var goal = agent.Agent.Destination;
        // A flight covers 12 to 29 units, with half a unit of tolerance here. The walker stands at
        // the origin, so the length of the goal is the distance to run.
        Assert.InRange(new Vector2(goal.X, goal.Z).Length(), 11.5f, 29.5f);
        // Farther from the camera than the walker is.
        Assert.True(new Vector2(goal.X - cameraAt.X, goal.Z - cameraAt.Z).Length() > new Vector2(cameraAt.X, cameraAt.Z).Length());

        // From this camera, straight away means +z; its height of 5 plays no part in the angle
        // measured below.
        var camera = new Vector3(0f, 5f, -10f);
        for (int i = 0; i < 40; i++)
        {
            Assert.True(RunAwayPositionComputer.ComputeRunAwayPosition(Vector3.Zero, camera, out var point));
            var flat = new Vector2(point.X, point.Z);
            Assert.InRange(flat.Length(), 11.9f, 29.1f);
            // Vector2.UnitY stands for world z here, because flat holds x and z. Acos gives the
            // angle without a sign, so the limit of 50 degrees holds to the left and to the right;
            // the point (10, 12) lies at about 40.
            float angle = MathF.Acos(Vector2.Dot(Vector2.Normalize(flat), Vector2.UnitY)) * 180f / MathF.PI;
            Assert.InRange(angle, 0f, 50.1f);
        }
    }
}
