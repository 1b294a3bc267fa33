using Plinthos.Engine.Device;
using Plinthos.Menus;

namespace Plinthos.Tests.Categories;

/// <summary>The random topic the menus offer comes from the app's seeded random source, never from the time of day.</summary>
public class RandomTopicSeedTests
{
    private static CategoryType RandomTopicAt(DateTime now)
    {
        using var app = new TestApp(seed: 5, returningUser: true);
        Clock.Source = () => now;
        app.Step(2);
        var scene = CategorySelectionScene.Current;
        Assert.NotNull(scene);
        scene.UpdateSuggestionsTexts();
        return scene.RandomCategory;
    }

    [Fact]
    public void The_same_seed_offers_the_same_random_topic_at_any_moment_of_the_day()
    {
        var day = new DateTime(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);
        var topics = Enumerable.Range(0, 6).Select(i => RandomTopicAt(day.AddMinutes(i * 37).AddTicks(i * 7919))).ToList();
        Assert.Single(topics.Distinct());
    }
}
