/*
 * Replays the random editing session of seed 7 and writes out what the actions from step 780 on
 * changed, to trace a history error to its step. Each round describes the creation before and
 * after one action and prints the differences beside the history's index. The last 15 actions wait
 * in a queue and are printed with the new errors when one mentions a history check, which also
 * ends the loop.
 */
using Plinthos.LongUse;
using Xunit.Abstractions;
namespace Plinthos.Tests.LongUse;
[Collection("App")]
public sealed class DebugSeed(ITestOutputHelper output)
{
    [Fact]
    public void Seed7()
    {
        using var app = new TestApp(7, returningUser: true);
        var user = new RandomEditorUser(app.App, app.Script, 7);
        user.StartNewCreation();
        var last = new Queue<string>();
        int errs = app.Errors.Count;
        for (int i = 0; i < 2500; i++)
        {
            var before = RandomEditorUser.Snapshot();
            var desc0 = Plinthos.Model.CreationFingerprint.Describe(Plinthos.Model.GeneratedElementsManager.Instance.Elements, true);
            int idx = Plinthos.Commands.CommandsManager.Instance.CommandIndex;
            user.Act();
            var desc1 = Plinthos.Model.CreationFingerprint.Describe(Plinthos.Model.GeneratedElementsManager.Instance.Elements, true);
            // Goes through the keys present after the action, so a new element is printed with "-"
            // as its old value.
            if (i >= 780) foreach (var k in desc1.Keys) if (!desc0.TryGetValue(k, out var v0) || v0 != desc1[k]) output.WriteLine("   D " + k + " was " + (v0 ?? "-") + " now " + desc1[k]);
            if (i >= 780) output.WriteLine("  fp " + Plinthos.Model.CreationFingerprint.Of(Plinthos.Model.GeneratedElementsManager.Instance.Elements));
            if (i >= 780) output.WriteLine("  " + i + " " + user.LastAction + " idx " + idx + "->" + Plinthos.Commands.CommandsManager.Instance.CommandIndex);
            if (i >= 780)
                foreach (var d in RandomEditorUser.Differences(before, RandomEditorUser.Snapshot())) output.WriteLine("  step " + i + " " + user.LastAction + " changed " + d);
            last.Enqueue(i + ": " + user.LastAction + " @" + user.Where());
            if (last.Count > 15) last.Dequeue();
            // Takes only the errors this action added, then moves the mark on.
            var news = app.Errors.Skip(errs).ToList(); errs = app.Errors.Count;
            if (news.Any(e => e.Contains("History check")))
            {
                foreach (var l in last) output.WriteLine(l);
                foreach (var e in news) output.WriteLine("ERR " + e);
                break;
            }
        }
    }
}
