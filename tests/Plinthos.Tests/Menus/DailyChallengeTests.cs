/*
 * Checks the day's challenge and the random topics against a second implementation of the same
 * draw. Subtractive reproduces the numbers of a seeded Random, its Draw turns them into names from
 * Pool, and Challenge applies the day rule on top, so an expected value does not come from the
 * code under test. One theory ties Subtractive to the runtime's generator, and the others rely on
 * that match. Pool order matters throughout, because a draw is a position in the list: moving one
 * entry changes the expected names.
 */
using Plinthos.Menus;

namespace Plinthos.Tests.Menus;

/// <summary>Today's challenge and the random topic: the pool, the seeded generator, the redraws.</summary>
public class DailyChallengeTests
{
    // The pool as the topics list orders it, positions 0 to 59 (table order).
    private static readonly string[] Pool =
    {
        "Man", "Woman", "Boy", "Robot", "Heads", "Hands", "Feet", "Hat", "Dog", "Cat", "Monkey", "Horse", "Lion", "Hippo", "Bear", "Giraffe",
        "Elephant", "Duck", "Eagle", "Lizard", "Turtle", "Butterfly", "Tree", "Banana", "Mushroom", "Mountain", "Forest", "Beach", "Houses",
        "Table", "Chair", "Fork", "Sofa", "LivingRoomChair", "Desk", "Bed", "Book", "Bicycle", "Motorbike", "Car", "Taxi", "PoliceCar", "Truck",
        "FireTruck", "Tractor", "Boat", "AirPlane", "Helicopter", "UFO", "Cheese", "Cake", "Bread", "Hammer", "Basketball", "FootballSoccer",
        "Luge", "Ski", "Rafting", "Sword", "Shield",
    };

    /// <summary>
    /// These stay in Pool and keep their positions, so a draw can land on them; it is then refused
    /// and drawn again. Taking them out of Pool would shift the later positions.
    /// </summary>
    private static readonly HashSet<string> NotDrawable = new() { "Hands", "Feet", "Ski" };

    /// <summary>Knuth's subtractive generator written out step by step, the oracle of the seeded draws.</summary>
    private sealed class Subtractive
    {
        /// <summary>
        /// Modulus of the generator: a negative difference is brought back into range by adding it
        /// once.
        /// </summary>
        private const int M = int.MaxValue;
        /// <summary>
        /// Index 0 is not used; the state lives in 1 to 55, hence the size of 56.
        /// </summary>
        private readonly int[] s = new int[56];
        private int p, q;

        public Subtractive(int seed)
        {
            // Math.Abs throws on int.MinValue, so that seed is mapped to int.MaxValue. Other
            // negative seeds act as their absolute value: -5 gives the same sequence as 5.
            int a = seed == int.MinValue ? M : Math.Abs(seed);
            int x = 161803398 - a;
            s[55] = x;
            int y = 1;
            for (int i = 1; i < 55; i++)
            {
                // 21 and 55 share no factor, so i from 1 to 54 reaches each slot from 1 to 54
                // once, in scattered order: 21, 42, 8, 29 and so on.
                int k = 21 * i % 55;
                s[k] = y;
                y = x - y;
                if (y < 0) y += M;
                x = s[k];
            }
            for (int round = 0; round < 4; round++)
                for (int i = 1; i < 56; i++)
                {
                    // The partner slot lies 31 places ahead and wraps within 1 to 55: i = 1 uses
                    // slot 32, i = 25 uses slot 1. The update is in place, so later steps of a
                    // round read values already changed in it.
                    s[i] -= s[1 + (i + 30) % 55];
                    if (s[i] < 0) s[i] += M;
                }
            p = 0;
            // The two cursors stay 21 slots apart, modulo 55. Both move before they are read, so
            // the first call combines slots 1 and 22.
            q = 21;
        }

        public int Next(int count)
        {
            if (++p >= 56) p = 1;
            if (++q >= 56) q = 1;
            int r = s[p] - s[q];
            // After this line and the next, r lies between 0 and M - 1, so the scaled result stays
            // below count and is a valid position in Pool.
            if (r == M) r--;
            if (r < 0) r += M;
            s[p] = r;
            return (int)(r * (1.0 / M) * count);
        }

        public string Draw()
        {
            while (true)
            {
                // A refused name uses up a number, and the next try continues the same sequence
                // instead of seeding again.
                var c = Pool[Next(Pool.Length)];
                if (!NotDrawable.Contains(c)) return c;
            }
        }
    }

    private static string Challenge(DateTime date)
    {
        int n = (int)(date.Date - DateTime.MinValue).TotalDays;
        // This is the first drawable pick of the previous day's seed, not necessarily the
        // challenge shown that day, which may itself have been redrawn. Comparing with it avoids a
        // chain of earlier days.
        string yesterday = new Subtractive(n - 1).Draw();
        var g = new Subtractive(n);
        string pick;
        do pick = g.Draw(); while (pick == yesterday);
        return pick;
    }

    [Fact]
    public void The_pool_is_the_sixty_categories_in_table_order_and_three_cannot_be_drawn()
    {
        using var app = new TestApp();
        var pool = CategoriesManager.Instance.DailyChallengeCategories;
        Assert.Equal(Pool, pool.Select(c => c.CategoryType.ToString()));
        // Both sides are sorted because a HashSet promises no order.
        Assert.Equal(NotDrawable.Order(), pool.Where(c => !c.IsLeaf || c.IsExcludedInSuggestedCategories).Select(c => c.CategoryType.ToString()).Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(739_000)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void The_seeded_generator_of_the_runtime_draws_as_the_subtractive_generator_does(int seed)
    {
        // The constructor with a seed matters: the one without a seed gives a different sequence
        // on each run and could not be compared.
        var runtime = new Random(seed);
        var oracle = new Subtractive(seed);
        for (int i = 0; i < 200; i++) Assert.Equal(oracle.Next(60), runtime.Next(60));
    }

    // Worked out with the subtractive generator above: day n's seed drawn until it differs from the first
    // drawable pick of seed n - 1 (the day before's pick in brackets).
    [Theory]
    [InlineData(2026, 12, 27, "Luge")]     // n = 739976 (Banana)
    [InlineData(2026, 12, 28, "Forest")]   // n = 739977 (Luge)
    [InlineData(2027, 1, 1, "Fork")]       // n = 739981 (Man)
    [InlineData(2024, 2, 29, "AirPlane")]  // n = 738944 (Giraffe)
    [InlineData(2000, 1, 1, "Tree")]       // n = 730119 (Bread)
    public void Todays_challenge_depends_on_the_calendar_day_only(int year, int month, int day, string expected)
    {
        using var app = new TestApp();
        var date = new DateTime(year, month, day);
        // The hand-worked name is first checked against Challenge, then against the app, so a
        // failure tells which of the two has moved.
        Assert.Equal(expected, Challenge(date));
        Assert.Equal(expected, new DailyChallengeGetter(date).GetCategory().ToString());
        // 23:59 on the same day must give the same name, so the time of day must not reach the
        // seed.
        Assert.Equal(expected, new DailyChallengeGetter(date.AddHours(23).AddMinutes(59)).GetCategory().ToString());
    }

    [Fact]
    public void Over_two_years_no_challenge_is_a_whole_category_nor_the_first_pick_of_the_day_before()
    {
        using var app = new TestApp();
        var categories = CategoriesManager.Instance;
        var start = new DateTime(2026, 1, 1);
        for (int d = 0; d < 730; d++)
        {
            var date = start.AddDays(d);
            var pick = new DailyChallengeGetter(date).GetCategory();
            Assert.DoesNotContain(pick.ToString(), NotDrawable);
            int n = DailyChallengeGetter.DayNumber(date);
            Assert.NotEqual(categories.GetCategory(new Random(n - 1)), pick);
        }
    }

    [Fact]
    public void A_getter_asked_again_for_the_same_moment_does_not_recompute()
    {
        using var app = new TestApp();
        var date = new DateTime(2026, 12, 27);
        var getter = new DailyChallengeGetter(date);
        var first = getter.CurrentCategory;
        getter.InitCategory(date);
        Assert.Equal(first, getter.CurrentCategory);
        // The getter was built for 27 December, but the date given here decides: the 28th must
        // give Forest, as in the table above.
        getter.InitCategory(date.AddDays(1));
        Assert.Equal(Challenge(date.AddDays(1)), getter.CurrentCategory.ToString());
    }

    [Fact]
    public void Random_topics_never_repeat_in_a_row_and_never_give_the_excluded_challenge()
    {
        using var app = new TestApp();
        var today = new DailyChallengeGetter(new DateTime(2026, 12, 27)).GetCategory();
        var getter = new RandomCategoryGetter(12345);
        getter.SetExcludedCategories(new[] { today });
        // Starting from Undefined makes the first comparison also require that the first pick is a
        // real category.
        var previous = CategoryType.Undefined;
        for (int i = 0; i < 300; i++)
        {
            var pick = getter.GetCategory();
            Assert.NotEqual(today, pick);
            Assert.NotEqual(previous, pick);
            Assert.DoesNotContain(pick.ToString(), NotDrawable);
            previous = pick;
        }
    }

    [Fact]
    public void With_every_topic_excluded_a_random_draw_still_ends()
    {
        using var app = new TestApp();
        var getter = new RandomCategoryGetter(7);
        // No pool entry is left to accept, so a draw that insisted on the exclusions would never
        // return. Which topic comes out is left open, as long as it is not Undefined.
        getter.SetExcludedCategories(Plinthos.Menus.CategoriesManager.Instance.DailyChallengeCategories.Select(c => c.CategoryType));
        Assert.NotEqual(CategoryType.Undefined, getter.GetCategory());
    }

    // A generator stuck on a category with sub-categories.
    private sealed class StuckOnHands : Random
    {
        /// <summary>
        /// Returns 5, the position of Hands, whatever the bound. Only this overload is replaced, so
        /// the test depends on the draw calling Next with one argument.
        /// </summary>
        public override int Next(int maxValue) => Array.IndexOf(Pool, "Hands");
    }

    [Fact]
    public void A_draw_that_fails_a_thousand_times_gives_the_first_drawable_category_of_the_pool()
    {
        using var app = new TestApp();
        // Hands is refused at each try, so the result can only come from the fallback: Man, at
        // position 0, is the first entry that may be drawn.
        Assert.Equal(CategoryType.Man, CategoriesManager.Instance.GetCategory(new StuckOnHands()));
    }
}
