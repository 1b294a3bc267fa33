/*
 * Drives a counter that swings back and forth between two bounds, and the factory that hands out
 * such counters for kinds of motion. UpdateCount takes a step, and the tests then read Count, the
 * direction and CrossZero, which tells of that latest step alone. The bounds are held in units of
 * MaxCount: 50 with a MaxCount of 100 means turning at a Count of 5000, and GetValue divides back
 * the same way.
 */
using Plinthos.Play;

namespace Plinthos.Tests.Play;

public class CounterUpDownTests
{
    [Fact]
    public void The_walk_counter_swings_between_its_bounds_and_crosses_zero_twice_a_cycle()
    {
        var c = AnimFactory.CreateWalkCounter();
        c.UpdateCount(850f);
        // The walk counter starts at 50, so one step of 850 gives 900, and 900 / 100 = 9.
        Assert.Equal(900f, c.Count);
        Assert.Equal(9f, c.GetValue());
        Assert.False(c.CrossZero);
        int crossings = 0;
        float highest = float.MinValue, lowest = float.MaxValue;
        for (int i = 0; i < 240; i++)
        {
            c.UpdateCount(850f);
            if (c.CrossZero) crossings++;
            highest = Math.Max(highest, c.Count);
            lowest = Math.Min(lowest, c.Count);
        }
        // It turns once it has reached or passed ±5000, never more than a step beyond.
        Assert.InRange(highest, 5000f, 5850f);
        // With steps of 850 the count really turns at 5150 and at -5050, because a turn waits
        // until the bound is reached.
        Assert.InRange(lowest, -5850f, -5000f);
        // Some twelve steps a half cycle: 240 steps hold about twenty crossings.
        Assert.InRange(crossings, 18, 22);
    }

    [Theory]
    [InlineData(0, 10f, false)]
    [InlineData(10, -10f, false)]
    [InlineData(5, -10f, true)]
    public void A_step_from_or_to_exactly_zero_is_no_crossing(int start, float amount, bool crosses)
    {
        // Going from 5 to -5 changes sign; 0 to 10 and 10 to 0 have zero at one end and do not
        // count.
        var c = new CounterUpDown(100, start, true, -50f, 50f, 1f, false, true);
        c.UpdateCount(amount);
        Assert.Equal(crosses, c.CrossZero);
    }

    [Fact]
    public void Always_up_never_turns_and_a_bad_amount_changes_nothing()
    {
        var c = new CounterUpDown(100, 0, true, -1f, 1f, 1f, true, false);
        // A hundred steps of 10 pass the upper turning point of 100 (1 times 100) tenfold without
        // a turn.
        for (int i = 0; i < 100; i++) c.UpdateCount(10f);
        Assert.Equal(1000f, c.Count);
        c.UpdateMinMax(-5f, 5f);
        Assert.Equal(1f, c.Max);
        // A NaN must be refused, since once added to Count it would stay there through all later
        // steps.
        c.UpdateCount(float.NaN);
        Assert.Equal(1000f, c.Count);
        Assert.True(c.countDirectionIsUp);

        var walk = AnimFactory.CreateWalkCounter();
        walk.UpdateMinMax(-10f, 10f);
        // With a Max of 10 the turning point is 1000, so this count already stands on it.
        walk.Count = 1000f;
        walk.UpdateCount(1f);
        Assert.False(walk.countDirectionIsUp);
    }

    // The sit counter (100 from 100 going up, -90..0, fixed bounds) over a whole cycle of steps of 3000: it turns
    // down at once (100 is past 0), down to -11900 (past -9000), back up to 100 and down again.
    [Fact]
    public void The_sit_counter_runs_a_whole_cycle_between_its_fixed_bounds()
    {
        var c = AnimFactory.CreateAnim(AnimType.Sit).CreateCounter();
        var counts = new List<float>();
        var crossings = new List<bool>();
        for (int i = 0; i < 10; i++)
        {
            c.UpdateCount(3000f);
            counts.Add(c.Count);
            crossings.Add(c.CrossZero);
        }
        Assert.Equal(new[] { -2900f, -5900f, -8900f, -11900f, -8900f, -5900f, -2900f, 100f, -2900f, -5900f }, counts);
        Assert.Equal(new[] { true, false, false, false, false, false, false, true, true, false }, crossings);
        c.UpdateMinMax(-10f, 10f);
        Assert.Equal((-90f, 0f), (c.Min, c.Max));
    }

    [Fact]
    public void An_undefined_kind_of_motion_walks()
    {
        // Rotor falls back to the walk motion but keeps its own AnimType.
        var anim = AnimFactory.CreateAnim(AnimType.Rotor);
        Assert.IsType<WalkAnim>(anim);
        Assert.Equal(AnimType.Rotor, anim.AnimType);
        var c = anim.CreateCounter();
        Assert.Equal((100, 50f, -50f, 50f, true), (c.MaxCount, c.Count, c.Min, c.Max, c.updateAngleBasedOnSpeed));
    }
}
