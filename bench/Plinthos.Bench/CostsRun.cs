using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Core;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Engine.Rendering;

namespace Plinthos.Bench;

/// <summary>
/// Costs that should follow the work rather than the size of the creation, measured in one process with
/// stopwatches (medians of repeated batches) so that each figure stands beside its yardstick in the same run:
/// opening a creation of 10,000 elements to its first interactive frame against the bare read of the same file,
/// opening 100 against 10,000, saving 10,000 against the bare build, write and flush to disk, and picking, undo,
/// create by command and an idle step at 100 (or none) against 10,000 elements.
/// </summary>
public static class CostsRun
{
    private const string Name = "Costs";

    public static int Run(int small, int large)
    {
        var s = Measure(small);
        var l = Measure(large);
        Console.WriteLine();
        Report("open " + large + " / bare read", l.Open, l.BareRead);
        Report("open " + large + " / open " + small, l.Open, s.Open);
        Report("save " + large + " / bare write", l.Save, l.BareWrite);
        Report("pick " + large + " / " + small, l.Pick, s.Pick);
        Report("undo " + large + " / " + small, l.Undo, s.Undo);
        Report("create " + large + " / " + small, l.Create, s.Create);
        Report("idle step " + large + " / empty", l.Idle, s.IdleEmpty);
        return 0;
    }

    /// <summary>
    /// Opening alone, in <paramref name="rounds"/> rounds: each round times opening <paramref name="small"/> and
    /// <paramref name="large"/> elements to their first interactive frame (medians of several opens) beside the bare
    /// read of the large file, and splits the large open into the load call and the frame after it, with what it allocated
    /// and the collections it met; the medians of the rounds' ratios come last. A first round, not counted, warms the code up.
    /// </summary>
    public static int OpenRounds(int small, int large, int rounds)
    {
        var toRead = new List<double>();
        var toSmall = new List<double>();
        var opens = new List<double>();
        var reads = new List<double>();
        using var bench = new BenchApp();
        var app = bench.App;
        ScenesManager.Instance.ShowInGameScene(false);
        for (int i = 0; i < 5; i++) app.Step(1f / 30f);
        string smallName = Name + "Small", largeName = Name + "Large";
        // One grid of the large count; the small file holds its first elements.
        int side = (int)MathF.Ceiling(MathF.Sqrt(large));
        for (int i = 0; i < large; i++)
        {
            if (i == small)
            {
                app.Step(1f / 30f);
                DataSaver.Instance.SaveCreationData(smallName, false, false, out _);
            }
            ElementOperationsBench.Create(new Vector3(i % side * 1.5f, 0.25f, i / side * 1.5f));
        }
        app.Step(1f / 30f);
        DataSaver.Instance.SaveCreationData(largeName, false, false, out _);
        string path = DataSaver.GetCreationFilePath(largeName);
        // Round 0 warms the code up (the first opens run before the runtime has optimised it) and is not counted.
        for (int r = 0; r <= rounds; r++)
        {
            double load = 0, frame = 0, pause = 0, allocated = 0;
            int loads = 0, gen0 = 0, gen1 = 0, gen2 = 0;
            void Open(string name, bool split)
            {
                var paused = GC.GetTotalPauseDuration();
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                int c0 = GC.CollectionCount(0), c1 = GC.CollectionCount(1), c2 = GC.CollectionCount(2);
                var watch = Stopwatch.StartNew();
                if (!DataLoader.Instance.LoadDataFromFilename(name, false, LoadType.LoadFromOpenButton, FileAccessSceneType.OpenUserCreation, out _))
                    throw new InvalidOperationException("the creation could not be opened");
                double loaded = watch.Elapsed.TotalMilliseconds;
                app.Step(1f / 30f);
                if (!split) return;
                load += loaded;
                frame += watch.Elapsed.TotalMilliseconds - loaded;
                loads++;
                pause += (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
                allocated += (GC.GetAllocatedBytesForCurrentThread() - bytes) / 1048576.0;
                gen0 += GC.CollectionCount(0) - c0;
                gen1 += GC.CollectionCount(1) - c1;
                gen2 += GC.CollectionCount(2) - c2;
            }
            double openLarge = Median(5, 1, () => Open(largeName, true));
            double bareRead = Median(5, 1, () => FromFlatDataCreationGetter.Instance.LoadCreationFromPath(path, out _));
            double openSmall = Median(10, 1, () => Open(smallName, false));
            if (r == 0) continue;
            opens.Add(openLarge);
            reads.Add(bareRead);
            toRead.Add(openLarge / bareRead);
            toSmall.Add(openLarge / openSmall);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "round {0}: open {1} {2:0.0} ms (load {3:0.0} ms + first frame {4:0.0} ms, {14:0.0} MB allocated, collection pauses {10:0.0} ms in {11:0.0} collections ({12:0.0} reaching generation 1, {13:0.0} generation 2), means), bare read {5:0.00} ms, ratio {6:0.0}; open {7} {8:0.0} ms, ratio {9:0.0}",
                r + 1, large, openLarge, load / loads, frame / loads, bareRead, openLarge / bareRead, small, openSmall, openLarge / openSmall,
                pause / loads, (double)gen0 / loads, (double)gen1 / loads, (double)gen2 / loads, allocated / loads));
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "median over {0} rounds: open {1} / bare read {2:0.0}, open {1} / open {3} {4:0.0} (open {1} {5:0.0} ms, bare read {6:0.00} ms)",
            rounds, large, Mid(toRead), small, Mid(toSmall), Mid(opens), Mid(reads)));
        return 0;
    }

    /// <summary>Opens a creation of <paramref name="count"/> elements <paramref name="times"/> times (for a profiler), then saves it as often.</summary>
    public static int OpenLoop(int count, int times)
    {
        using var bench = new BenchApp();
        var app = bench.App;
        ScenesManager.Instance.ShowInGameScene(false);
        app.Step(1f / 30f);
        ElementOperationsBench.Fill(count);
        app.Step(1f / 30f);
        DataSaver.Instance.SaveCreationData(Name, false, false, out _);
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < times; i++)
        {
            DataLoader.Instance.LoadDataFromFilename(Name, false, LoadType.LoadFromOpenButton, FileAccessSceneType.OpenUserCreation, out _);
            app.Step(1f / 30f);
        }
        Console.WriteLine("open: " + (watch.Elapsed.TotalMilliseconds / times).ToString("0.0", CultureInfo.InvariantCulture) + " ms");
        watch.Restart();
        for (int i = 0; i < times; i++) DataSaver.Instance.SaveConfigurationAndCreationData(Name, false, false, out _);
        Console.WriteLine("save: " + (watch.Elapsed.TotalMilliseconds / times).ToString("0.0", CultureInfo.InvariantCulture) + " ms");
        return 0;
    }

    /// <summary>Fills a creation, then steps idle frames and picks the centre of the screen (for a profiler).</summary>
    public static int IdleLoop(int count, int frames)
    {
        using var bench = new BenchApp();
        var app = bench.App;
        ScenesManager.Instance.ShowInGameScene(false);
        app.Step(1f / 30f);
        ElementOperationsBench.Fill(count);
        for (int i = 0; i < 30; i++) app.Step(1f / 30f);
        var retriever = new SiblingsOrJustChildElementElementsRetriever(false);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) app.Step(1f / 30f);
        Console.WriteLine("idle step: " + (watch.Elapsed.TotalMilliseconds / frames).ToString("0.000", CultureInfo.InvariantCulture) + " ms");
        watch.Restart();
        for (int i = 0; i < frames * 10; i++) ByRaycastElementGetterManager.Instance.GetObjectsByRaycast(centre, retriever, out _, out _, out _, out _);
        Console.WriteLine("pick: " + (watch.Elapsed.TotalMilliseconds / frames / 10).ToString("0.0000", CultureInfo.InvariantCulture) + " ms");
        return 0;
    }

    /// <summary>Scene objects after each of <paramref name="cycles"/> cycles of a new map then a new creation, stepped until each has settled.</summary>
    public static int PoolCycles(int cycles)
    {
        using var bench = new BenchApp();
        var app = bench.App;
        ScenesManager.Instance.ShowInGameScene(false);
        for (int i = 0; i < 10; i++) app.Step(1f / 30f);
        var counts = new List<int>();
        for (int c = 0; c < cycles; c++)
        {
            OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
            for (int i = 0; i < 300 || app.IsLoading; i++) app.Step(1f / 30f);
            OutOfGameActionsManager.Instance.AfterSaveActionNewModelFromMenu();
            for (int i = 0; i < 300 || app.IsLoading; i++) app.Step(1f / 30f);
            int objects = app.Scene.AllObjects().Count();
            counts.Add(objects);
            Console.WriteLine("after cycle " + (c + 1) + ": " + objects + " scene objects, " + Plinthos.Parameters.Shapes.GOPooler.Instance.PooledCount + " pooled, "
                + GeneratedElementsManager.Instance.Elements.Count + " elements");
        }
        Console.WriteLine("growth from the first to the last cycle: " + ((counts[^1] - counts[0]) * 100.0 / counts[0]).ToString("0.0", CultureInfo.InvariantCulture) + " %");
        return 0;
    }

    private static void Report(string label, double a, double b) =>
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-30} {1,10:0.000} ms {2,10:0.000} ms  ratio {3:0.00}", label, a, b, a / b));

    private sealed class Figures
    {
        public double Open, BareRead, Save, BareWrite, Pick, Undo, Create, Idle, IdleEmpty;
    }

    private static Figures Measure(int count)
    {
        var f = new Figures();
        using var bench = new BenchApp();
        var app = bench.App;
        ScenesManager.Instance.ShowInGameScene(false);
        for (int i = 0; i < 5; i++) app.Step(1f / 30f);
        f.IdleEmpty = Median(20, 5, () => app.Step(1f / 30f));

        ElementOperationsBench.Fill(count);
        app.Step(1f / 30f);
        if (!DataSaver.Instance.SaveCreationData(Name, false, false, out var document)) throw new InvalidOperationException("the creation could not be saved");
        string path = DataSaver.GetCreationFilePath(Name);

        int openRuns = count > 1000 ? 5 : 20;
        f.Open = Median(openRuns, 1, () =>
        {
            if (!DataLoader.Instance.LoadDataFromFilename(Name, false, LoadType.LoadFromOpenButton, FileAccessSceneType.OpenUserCreation, out _))
                throw new InvalidOperationException("the creation could not be opened");
            app.Step(1f / 30f);
        });
        int loaded = GeneratedElementsManager.Instance.Elements.Count;
        if (loaded < count) throw new InvalidOperationException("opened " + loaded + " of " + count);
        f.BareRead = Median(openRuns, 1, () => FromFlatDataCreationGetter.Instance.LoadCreationFromPath(path, out _));
        f.Save = Median(openRuns, 1, () => DataSaver.Instance.SaveConfigurationAndCreationData(Name, false, false, out _));
        string barePath = path + ".bare";
        f.BareWrite = Median(openRuns, 1, () =>
        {
            var bytes = CreationsFBBGenerator.GenerateCreationsFBB(document).SizedByteArray();
            using var stream = new FileStream(barePath, FileMode.Create, FileAccess.Write);
            stream.Write(bytes);
            stream.Flush(true);
        });
        for (int i = 0; i < 5; i++) app.Step(1f / 30f);

        var retriever = new SiblingsOrJustChildElementElementsRetriever(false);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        f.Pick = Median(15, 200, () => ByRaycastElementGetterManager.Instance.GetObjectsByRaycast(centre, retriever, out _, out _, out _, out _));

        var history = CommandsManager.Instance;
        var creates = new List<double>();
        var undos = new List<double>();
        // Each made at its own point of the screen, then each undone, newest first.
        int before = GeneratedElementsManager.Instance.Elements.Values.Count(e => !e.isRemoved);
        for (int i = 0; i < 40; i++)
        {
            var point = new Vector2(Screen.Width * (0.2f + i % 8 * 0.08f), Screen.Height * (0.3f + i / 8 * 0.08f));
            EnergyManager.Instance.IncreaseEnergy(EnergyManager.MaxEnergyInSeconds);
            var watch = Stopwatch.StartNew();
            Plinthos.Commands.Creation.CreateElementsFactory.Instance.CreateCreateElementCommand(point, true);
            watch.Stop();
            creates.Add(watch.Elapsed.TotalMilliseconds);
            // New elements come at a limited rate: wait it out between two presses.
            for (int frame = 0; frame < 10; frame++) app.Step(1f / 30f);
        }
        int made = GeneratedElementsManager.Instance.Elements.Values.Count(e => !e.isRemoved) - before;
        if (made < 30) throw new InvalidOperationException("the create button's command made " + made + " of 40: " + string.Join(" | ", Plinthos.Engine.Core.Log.Recent.TakeLast(5).Select(r => r.Message)));
        // An undo right after another is refused until the history's wait is over: the loop's clock is stepped past it
        // before each press, so that every timed press undoes a command.
        for (int i = 0; i < 40; i++)
        {
            for (int frame = 0; frame < 30 && Plinthos.Engine.Core.Time.Seconds < history.TimeForNextUndoRedo; frame++) app.Step(1f / 30f);
            int index = history.CommandIndex;
            var watch = Stopwatch.StartNew();
            history.Undo();
            watch.Stop();
            if (history.CommandIndex != index - 1) throw new InvalidOperationException("undo " + (i + 1) + " of 40 undid nothing (position " + index + " to " + history.CommandIndex + ")");
            undos.Add(watch.Elapsed.TotalMilliseconds);
            app.Step(1f / 30f);
        }
        f.Create = Mid(creates.Skip(5).ToList());
        f.Undo = Mid(undos.Skip(5).ToList());

        for (int i = 0; i < 10; i++) app.Step(1f / 30f);
        f.Idle = Median(20, 5, () => app.Step(1f / 30f));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0,6} elements: open {1:0.000} ms, bare read {2:0.000} ms, save {3:0.000} ms, bare write {4:0.000} ms, pick {5:0.0000} ms, create {6:0.0000} ms, undo {7:0.0000} ms, idle step {8:0.000} ms (empty {9:0.000} ms)",
            count, f.Open, f.BareRead, f.Save, f.BareWrite, f.Pick, f.Create, f.Undo, f.Idle, f.IdleEmpty));
        return f;
    }

    /// <summary>Milliseconds per call: the median over <paramref name="batches"/> batches of <paramref name="per"/> calls, after one warm-up batch.</summary>
    private static double Median(int batches, int per, Action action)
    {
        var times = new List<double>();
        for (int b = -1; b < batches; b++)
        {
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < per; i++) action();
            watch.Stop();
            if (b >= 0) times.Add(watch.Elapsed.TotalMilliseconds / per);
        }
        return Mid(times);
    }

    private static double Mid(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
