/*
 * Checks how heads and tails turn, from a whole walk down to the angle arithmetic. The first test
 * walks an animal to its destination, records the widest turns on the way and expects both parts
 * straight once its agent is gone. The second asks a walking state directly for targets and waits,
 * then runs a state without animation on a character. The last covers the interpolation between
 * two angles.
 */
using System.Numerics;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Play;

public class HeadAndTailTests
{
    private static NavMeshAgentsManager Agents => NavMeshAgentsManager.Instance;

    /// <summary>
    /// Signed turn in degrees, so that its size can be measured to either side: 320 becomes -40 and
    /// 40 stays 40.
    /// </summary>
    private static float Yaw(GeneratedElement e) => e.PivotObject.Transform.LocalEulerAngles.Y is var y && y > 180f ? y - 360f : y;

    // A body with a neck, a head and a tail.
    private static GeneratedElement Animal(out GeneratedElement neck, out GeneratedElement head, out GeneratedElement tail)
    {
        var body = TestApp.Place(new Vector3(-4f, 0.9f, 0f), new Vector3(0.6f, 0.6f, 1f), Quaternion.Identity);
        neck = TestApp.Place(new Vector3(-4f, 1.3f, 0.45f), new Vector3(0.2f, 0.3f, 0.2f), Quaternion.Identity, parentId: body.Id);
        // The head hangs under the neck rather than the body, so its local yaw is measured against
        // the neck.
        head = TestApp.Place(new Vector3(-4f, 1.6f, 0.55f), new Vector3(0.3f, 0.3f, 0.3f), Quaternion.Identity, parentId: neck.Id);
        tail = TestApp.Place(new Vector3(-4f, 1f, -0.6f), new Vector3(0.1f, 0.1f, 0.4f), Quaternion.Identity, parentId: body.Id);
        neck.CategoryType = CategoryType.Neck;
        head.CategoryType = CategoryType.Heads;
        tail.CategoryType = CategoryType.Tail;
        return body;
    }

    [Fact]
    public void A_walking_animal_turns_its_head_and_tail_within_their_reach_and_stands_straight_on_arrival()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var body = Animal(out var neck, out var head, out var tail);
        var item = new Item(body.Id, "walker", CategoryType.Undefined);
        item.ItemState.Destination = new Vector3(6f, 0f, 0f);
        ItemsManager.Instance.LoadItems([item]);
        TerrainBaker.RebakeNavMeshNextFreeFrame(true, false);
        app.StepSeconds(0.5f);
        Assert.True(Agents.Agents.ContainsKey(body.Id));
        // Read while the agent is still in the list; the entry disappears on arrival.
        var state = Agents.Agents[body.Id].BehaviorState;
        Assert.IsType<WalkingAnimatorBehaviorState>(state);

        float widestHead = 0f, widestTail = 0f;
        bool headTurned = false;
        // Watches at most 120 frames and stops early if the walker arrives, so that the widest
        // turns come from the walk.
        for (int f = 0; f < 30 * 4 && Agents.Agents.ContainsKey(body.Id); f++)
        {
            app.Step();
            widestHead = Math.Max(widestHead, Math.Abs(Yaw(head)));
            widestTail = Math.Max(widestTail, Math.Abs(Yaw(tail)));
            headTurned |= Math.Abs(Yaw(head)) > 0.5f;
        }
        // The first walking target is always an aside glance (or a look at the camera), so the head turns.
        Assert.True(headTurned);
        // The extra hundredth of a degree leaves room for rounding at the limit of the reach.
        Assert.InRange(widestHead, 0.5f, 40.01f);
        Assert.InRange(widestTail, 0f, 24.01f);

        for (int f = 0; f < 30 * 10 && Agents.Agents.Count > 0; f++) app.Step();
        Assert.Empty(Agents.Agents);
        Assert.InRange(Math.Abs(Yaw(head)), 0f, 0.01f);
        Assert.InRange(Math.Abs(Yaw(tail)), 0f, 0.01f);
        Assert.False(head.isAnimating);
    }

    [Fact]
    public void Walking_looks_aside_right_after_looking_ahead_and_a_no_anim_state_moves_nothing()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var walking = new WalkingAnimatorBehaviorState();
        for (int i = 0; i < 20; i++)
        {
            // Must be read before the next call, which may change the direction along with
            // choosing the target.
            bool wasForward = walking.IsLookingForward;
            float target = walking.GetHeadTargetAngle();
            if (wasForward) Assert.False(walking.IsLookingForward);
            if (walking.IsLookingForward) Assert.Equal(0f, target);
            Assert.InRange(target, -40f, 40f);
            // The wait belongs to the direction just chosen: longer when looking ahead, shorter
            // when looking aside.
            float wait = walking.GetHeadWaitingDuration();
            if (walking.IsLookingForward) Assert.InRange(wait, 0.8f, 1.5f);
            else Assert.InRange(wait, 0.2f, 0.5f);
        }

        var body = Animal(out var neck, out var head, out _);
        // Sets up the body's moving parts before the agent and its state are made, so that the
        // stillness checked below is not just that of a body never set up.
        LegsAndArmsManager.Instance.InitCharacter(body);
        var agent = new MoveByClickBehavior(body);
        // The number 0 selects the state that animates nothing.
        var still = BehaviorStateFactory.CreateBehaviorState(0, agent);
        Assert.IsType<NoAnim>(still);
        for (int f = 0; f < 30; f++)
        {
            still.Animate();
            app.Step();
        }
        Assert.Equal(0f, Yaw(head), 3);
        Assert.False(neck.isAnimating);
    }

    /// <summary>
    /// The result is not wrapped into 0 to 360. From 350 to 10 the short way is +20, so halfway is
    /// 360 rather than 0; from 10 to 350 it is -20, so halfway is 0. At 0 and 1 the ends themselves
    /// come back.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, 0.5f, 20f)]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(-30f, 30f, 1f, 30f)]
    [InlineData(20f, -20f, 0f, 20f)]
    public void A_turn_goes_the_shorter_way_between_its_ends(float from, float to, float t, float expected) =>
        Assert.Equal(expected, Animator.LerpAngle(from, to, t), 3);
}
