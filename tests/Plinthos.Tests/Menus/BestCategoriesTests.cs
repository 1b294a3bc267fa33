/*
 * Checks the four ranked topic lists, the rule by which age range and gender pick one, and the
 * suggestions that BestCategoriesRetriever draws from the picked list. The expected topics are
 * rebuilt by hand: take a window from the front of the list, eight places plus one per saved
 * creation, then drop today's challenge and the categories already used. Suggestions come back
 * shuffled, so both sides are sorted before comparing, except in the seed test, where the order is
 * the point. The retriever tests need a running TestApp, whose configuration SetProfile changes
 * before the topics are read.
 */
using Plinthos.Files;
using Plinthos.Files.Configuration;
using Plinthos.Frame;
using Plinthos.Core;
using Plinthos.Menus;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Menus;

/// <summary>The ranked topic lists and the main menu's suggested topics drawn from them.</summary>
public class BestCategoriesTests
{
    [Fact]
    public void The_four_lists_have_their_lengths_share_their_pieces_and_hold_no_category_twice()
    {
        var girls = BestCategories.GetGirlsCategories();
        var women = BestCategories.GetWomenCategories();
        var boys = BestCategories.GetBoysCategories();
        var men = BestCategories.GetMenCategories();
        Assert.Equal(new[] { 222, 217, 255, 252 }, new[] { girls.Count, women.Count, boys.Count, men.Count });
        foreach (var list in new[] { girls, women, boys, men }) Assert.Equal(list.Count, list.Distinct().Count());
        // The lists differ in their ranked head and share a tail: 222 - 42 and 217 - 37 both leave
        // 180 categories, in the same order.
        Assert.Equal(girls.Skip(42), women.Skip(37));
        // Here the shared tail has 192 places, 255 - 63 and 252 - 60.
        Assert.Equal(boys.Skip(63), men.Skip(60));
        // Together with the two tails above, this makes the last 100 places equal in all four
        // lists.
        Assert.Equal(girls.TakeLast(100), men.TakeLast(100));
        Assert.Equal(new[] { CategoryType.Cake, CategoryType.Houses, CategoryType.Table }, girls.Take(3));
        Assert.Equal(new[] { CategoryType.Table, CategoryType.Houses, CategoryType.AirPlane }, men.Take(3));
        // Each call hands out a list of its own.
        girls.Clear();
        Assert.Equal(222, BestCategories.GetGirlsCategories().Count);
    }

    /// <summary>
    /// An unspecified gender falls to the male lists in these rows, and a female profile with an
    /// undefined age counts as young.
    /// </summary>
    [Theory]
    [InlineData(AgeRangeEnum.Undefined, GenderEnum.Female, "girls")]
    [InlineData(AgeRangeEnum.EightTo13, GenderEnum.Male, "boys")]
    [InlineData(AgeRangeEnum.LessThan8, GenderEnum.NotSpecified, "boys")]
    [InlineData(AgeRangeEnum.ThirteenTo18, GenderEnum.NotSpecified, "men")]
    [InlineData(AgeRangeEnum.ThirteenTo18, GenderEnum.Female, "women")]
    [InlineData(AgeRangeEnum.MoreThan80, GenderEnum.Male, "men")]
    public void The_profile_picks_the_list(AgeRangeEnum age, GenderEnum gender, string expected)
    {
        var lists = new Dictionary<string, List<CategoryType>>
        {
            ["girls"] = BestCategories.GetGirlsCategories(), ["boys"] = BestCategories.GetBoysCategories(),
            ["women"] = BestCategories.GetWomenCategories(), ["men"] = BestCategories.GetMenCategories(),
        };
        Assert.Equal(lists[expected], BestCategories.TopCategoriesRankedByEasinessAndInterest(age, gender));
    }

    [Fact]
    public void Without_creations_the_topics_are_the_first_eight_of_the_profile_but_todays_challenge()
    {
        using var app = new TestApp();
        app.Step();
        SetProfile(AgeRangeEnum.ThirteenTo18, GenderEnum.NotSpecified);
        var daily = BestCategoriesRetriever.GetDailyChallengeCategory();
        // Today's challenge is removed after the eight are taken and nothing moves up for it, so
        // seven topics are expected when it lies in the window and eight otherwise.
        var expected = BestCategories.GetMenCategories().Take(8).Where(c => c != daily).OrderBy(c => c).ToList();
        var topics = BestCategoriesRetriever.GetBestCategories();
        Assert.Equal(expected, topics.OrderBy(c => c).ToList());
    }

    [Fact]
    public void Every_creation_widens_the_window_and_leaves_it_with_its_category()
    {
        using var app = NewCreation();
        SaveThroughTheMenu(app, "Seed");
        app.StepSeconds(CreationsListLoader.AddDelay + 0.1f);
        // These are the first three places of the girls' list, so each lies inside the window and
        // has to be dropped from it.
        foreach (var (name, category) in new[] { ("A", CategoryType.Cake), ("B", CategoryType.Houses), ("C", CategoryType.Table) })
        {
            File.Copy(CreationPath(app, "Seed"), CreationPath(app, name));
            DataSaver.Instance.UpdateFile(name, d => { d.CreationCategory = category; d.FileName = name; });
        }
        // The seed goes once it is copied, so that the creations left are the copies with known
        // categories.
        File.Delete(CreationPath(app, "Seed"));
        SetProfile(AgeRangeEnum.Undefined, GenderEnum.Female);
        var daily = BestCategoriesRetriever.GetDailyChallengeCategory();
        int count = CreationFileNamesAccessor.GetNumberOfUserCreations();
        var used = BestCategoriesRetriever.GetCategoriesAlreadyUsedByUser();
        Assert.Contains(CategoryType.Cake, used);
        Assert.Contains(CategoryType.Table, used);
        // With a count of 3 the window is 11 wide; without Cake, Houses and Table eight remain, or
        // seven if today's challenge is among them.
        var expected = BestCategories.GetGirlsCategories().Take(count + 8).Where(c => c != daily && !used.Contains(c)).OrderBy(c => c).ToList();
        var topics = BestCategoriesRetriever.GetBestCategories();
        Assert.Equal(expected, topics.OrderBy(c => c).ToList());
        Assert.DoesNotContain(CategoryType.Houses, topics);
        Assert.True(topics.Count >= 4);
        // The same day with the same files: the same set, in any order.
        Assert.Equal(topics.OrderBy(c => c), BestCategoriesRetriever.GetBestCategories().OrderBy(c => c));
    }

    // The topics are shuffled with a generator of the app's seed: the same start shows the same buttons in the same
    // order, so that a seeded session that presses one goes the same way in every run.
    [Theory]
    [InlineData(1)]
    [InlineData(33)]
    public void A_seed_suggests_the_same_topics_in_the_same_order_at_every_start(int seed)
    {
        static List<CategoryType> Suggested(int seed)
        {
            // Disposed on return, so the second call starts a new app from the same seed.
            using var app = new TestApp(seed, returningUser: true);
            app.Step(3);
            Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
            return MainMenu.BestCategoriesTypes.ToList();
        }
        var first = Suggested(seed);
        // Five topics already have 120 possible orders, so two equal lists are hardly chance.
        Assert.True(first.Count > 4, "too few topics to tell an order: " + first.Count);
        Assert.Equal(first, Suggested(seed));
    }

    /// <summary>
    /// Changes the configuration object in place; UserData is created only when null, so an
    /// existing one keeps its other values.
    /// </summary>
    private static void SetProfile(AgeRangeEnum age, GenderEnum gender)
    {
        var configuration = ConfigurationManager.Instance.Configuration;
        configuration.UserData ??= new UserData();
        configuration.UserData.AgeRange = age;
        configuration.UserData.Gender = gender;
    }
}
