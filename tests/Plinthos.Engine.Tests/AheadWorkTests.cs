/*
 * Pins down AheadWork: Take gives the same result each time, gives null when the work throws, and
 * the work runs once whether the taker or a worker does it.
 */
using Plinthos.Engine.Core;

namespace Plinthos.Engine.Tests;

public class AheadWorkTests
{
    [Fact]
    public void The_result_is_handed_over_once_done_and_taken_again_unchanged()
    {
        var list = new List<int> { 1, 2, 3 };
        var ahead = AheadWork<List<int>>.Start(() => list);
        Assert.Same(list, ahead.Take());
        Assert.Same(list, ahead.Take());
    }

    [Fact]
    public void A_work_that_fails_gives_nothing_so_the_taker_does_it_its_usual_way()
    {
        var ahead = AheadWork<string>.Start(() => throw new IOException("gone"));
        Assert.Null(ahead.Take());
    }

    [Fact]
    public void The_work_runs_once_whoever_does_it()
    {
        // Counted with Interlocked because the works may run on several threads; a work done twice
        // would push the total above 64.
        int runs = 0;
        var works = Enumerable.Range(0, 64).Select(_ => AheadWork<object>.Start(() => { Interlocked.Increment(ref runs); return new object(); })).ToList();
        // Taken at once: some are done by the taker, some by a worker, none by both.
        Assert.All(works, w => Assert.NotNull(w.Take()));
        Assert.Equal(64, Volatile.Read(ref runs));
    }
}
