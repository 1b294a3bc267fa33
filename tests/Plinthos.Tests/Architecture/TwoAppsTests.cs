using System.Numerics;
using Plinthos.Commands.Creation;
using Plinthos.Commands;
using Plinthos.Files;
using Plinthos.Model;

namespace Plinthos.Tests.Architecture;

/// <summary>
/// An app owns its state: two apps run at once on two threads of one process, each editing and saving its own
/// creation in its own folder, and neither sees the other's elements, history, files or services.
/// </summary>
public sealed class TwoAppsTests
{
    private sealed record Seen(int Elements, int History, int Saved, string[] Files, object Store, int StoreOfOther);

    [Fact]
    public void Two_apps_on_two_threads_each_edit_and_save_their_own_creation_and_neither_sees_the_other()
    {
        using var turns = new Barrier(2);
        var stores = new GeneratedElementsManager[2];
        var seen = new Seen[2];
        var failures = new Exception[2];
        // Each app places its own number of cubes, one per turn, the two apps taking their turns together.
        int[] cubes = { 3, 5 };

        void Run(int which)
        {
            try
            {
                using var app = TestApp.EmptyEditor();
                stores[which] = GeneratedElementsManager.Instance;
                int before = GeneratedElementsManager.Instance.GetActiveElements().Count();
                for (int turn = 0; turn < 5; turn++)
                {
                    Together(turns);
                    if (turn < cubes[which])
                        CreateElementsFactory.Instance.CreateCreateElementCommand(new Vector2(300 + 150 * turn, 360), true);
                    app.StepSeconds(0.6f);
                }
                Together(turns);
                string name = "App" + which;
                bool saved = DataSaver.Instance.SaveCreationFromUI(name + ".qx3", null, false, false);
                Together(turns);
                DataLoader.Instance.GetCreation(name, false, out var read);
                seen[which] = new Seen(
                    GeneratedElementsManager.Instance.GetActiveElements().Count() - before,
                    CommandsManager.Instance.CommandIndex + 1,
                    saved ? read.Ges.Count : -1,
                    Directory.GetFiles(CreationFileNamesAccessor.GetCreationsFolderPath()).Select(Path.GetFileName).Order().ToArray(),
                    GeneratedElementsManager.Instance,
                    0);
            }
            catch (Exception e)
            {
                failures[which] = e;
                turns.RemoveParticipant();
            }
        }

        var threads = new[] { new Thread(() => Run(0)), new Thread(() => Run(1)) };
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        foreach (var e in failures) if (e != null) throw new Xunit.Sdk.XunitException("an app failed: " + e);

        Assert.NotSame(stores[0], stores[1]);
        for (int which = 0; which < 2; which++)
        {
            Assert.Same(stores[which], seen[which].Store);
            Assert.Equal(cubes[which], seen[which].Elements);
            Assert.True(seen[which].History >= cubes[which], "app " + which + " has " + seen[which].History + " steps in its history");
            Assert.Contains("App" + which + ".qx3", seen[which].Files);
            Assert.DoesNotContain("App" + (1 - which) + ".qx3", seen[which].Files);
        }
        Assert.Equal(cubes[1] - cubes[0], seen[1].Saved - seen[0].Saved);
        Assert.NotEqual(seen[0].History, seen[1].History);
    }

    private static void Together(Barrier turns)
    {
        // A guard against a hang should the other app fail, never a wait for time to pass.
        if (!turns.SignalAndWait(TimeSpan.FromMinutes(2))) throw new TimeoutException("the other app did not take its turn");
    }
}
