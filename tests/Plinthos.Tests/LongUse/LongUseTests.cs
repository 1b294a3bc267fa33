/*
 * Runs a seeded session of random editing, undoes it all and compares the scene with a snapshot
 * taken once the new creation had begun. The counts, grouped errors and differences are written
 * out before the assertions on them, so that a failing run still shows them.
 */
using Plinthos.LongUse;
using Xunit.Abstractions;

namespace Plinthos.Tests.LongUse;

/// <summary>A long, seeded session of random editing: nothing throws, and undoing everything gives back the start.</summary>
public sealed class LongUseTests
{
    private readonly ITestOutputHelper output;

    public LongUseTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(7, 2500)]
    [InlineData(8, 2500)]
    public void A_random_session_undone_to_its_start_gives_back_the_first_scene(int seed, int actions)
    {
        using var app = new TestApp(seed, returningUser: true);
        var user = new RandomEditorUser(app.App, app.Script, seed);
        user.StartNewCreation();
        var start = RandomEditorUser.Snapshot();
        Assert.NotEmpty(start);
        // Errors logged while the app and the creation were starting are left out of the checks.
        int errorsAtStart = app.Errors.Count;

        for (int i = 0; i < actions; i++) user.Act();
        int undone = user.UndoAll();

        var errors = app.Errors.Skip(errorsAtStart).ToList();
        output.WriteLine(undone + " commands undone, " + user.Frames + " frames");
        // Groups errors by their first 90 characters, so that messages differing only further on
        // share one line with a count.
        foreach (var group in errors.GroupBy(e => e.Length > 90 ? e[..90] : e).OrderByDescending(g => g.Count()))
            output.WriteLine(group.Count() + " x " + group.Key);
        var differences = RandomEditorUser.Differences(start, RandomEditorUser.Snapshot());
        foreach (var line in differences) output.WriteLine(line);
        Assert.Empty(differences);
        Assert.DoesNotContain(errors, e => e.Contains("Exception", StringComparison.Ordinal) || e.Contains("NaN", StringComparison.Ordinal));
        // Buttons the editor shows do what they say, and rays never meet elements on their way out.
        Assert.DoesNotContain(errors, e => e.StartsWith("Nothing selected", StringComparison.Ordinal) || e.Contains("does not exist", StringComparison.Ordinal));
    }
}
