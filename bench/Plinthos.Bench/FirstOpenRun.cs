using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Model;

namespace Plinthos.Bench;

/// <summary>
/// The first open in a process, as a user meets it: a creation of <c>large</c> elements is saved once, then each round
/// starts a process of its own (this program again) that starts the app on a copy of that data folder, steps it to its
/// main menu and opens the creation as the open button does, timing the open to its first interactive frame; the same
/// process then times the bare read of the file (median of several, after the open has loaded its code). The median of
/// the rounds' ratios comes last. Each process keeps the record of compiled methods the window program keeps (in a
/// folder of the run's own, read and written by every round): a first round, not counted, makes it, so that each
/// counted open is met as a user meets it after a session that opened a creation. Run from a build, the code is compiled as it runs; published as the program is
/// (<c>dotnet publish -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true</c>), it is compiled
/// ahead as the user's copy is.
/// </summary>
public static class FirstOpenRun
{
    private const string Name = "FirstOpen";

    public static int Run(int large, int rounds)
    {
        string folder = Path.Combine(Path.GetTempPath(), "plinthos-first-open-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using (var bench = new BenchApp(folder))
            {
                var app = bench.App;
                ScenesManager.Instance.ShowInGameScene(false);
                for (int i = 0; i < 5; i++) app.Step(1f / 30f);
                int side = (int)MathF.Ceiling(MathF.Sqrt(large));
                for (int i = 0; i < large; i++) ElementOperationsBench.Create(new Vector3(i % side * 1.5f, 0.25f, i / side * 1.5f));
                app.Step(1f / 30f);
                if (!DataSaver.Instance.SaveCreationData(Name, false, false, out _)) throw new InvalidOperationException("the creation could not be saved");
            }
            if (rounds == 0)
            {
                // Only the folder, kept, for measuring a process by hand: first-open-child FOLDER.
                Console.WriteLine("kept " + folder);
                folder = null;
                return 0;
            }
            var ratios = new List<double>();
            var opens = new List<double>();
            string record = folder + "-record";
            Directory.CreateDirectory(record);
            for (int r = -1; r < rounds; r++)
            {
                string copy = folder + "-" + r;
                Copy(folder, copy);
                try
                {
                    var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
                    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(FirstOpenRun).Assembly.Location);
                    start.ArgumentList.Add("first-open-child");
                    // The runtime's settings of the program (src/Plinthos.Desktop turns the measured tier off and
                    // counts calls towards the optimised code from the first one, a thousand of them).
                    start.Environment["DOTNET_TieredPGO"] = "0";
                    start.Environment["DOTNET_TC_CallCountingDelayMs"] = "0";
                    start.Environment["DOTNET_TC_CallCountThreshold"] = "1000";
                    start.ArgumentList.Add(copy);
                    start.ArgumentList.Add(record);
                    using var child = Process.Start(start)!;
                    string output = child.StandardOutput.ReadToEnd();
                    child.WaitForExit();
                    var line = output.Split('\n').LastOrDefault(l => l.StartsWith("first open ", StringComparison.Ordinal));
                    if (child.ExitCode != 0 || line == null) throw new InvalidOperationException("the measuring process failed: " + output);
                    Console.WriteLine((r < 0 ? "without a record (not counted): " : "round " + (r + 1) + ": ") + line);
                    if (r < 0) continue;
                    double open = Field(line, "first open "), read = Field(line, "bare read ");
                    opens.Add(open);
                    ratios.Add(open / read);
                }
                finally { Directory.Delete(copy, true); }
            }
            opens.Sort();
            ratios.Sort();
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "median over {0} processes: first open {1} {2:0.0} ms, first open / bare read {3:0.0}",
                rounds, large, opens[opens.Count / 2], ratios[ratios.Count / 2]));
            return 0;
        }
        finally
        {
            if (folder != null)
            {
                Directory.Delete(folder, true);
                if (Directory.Exists(folder + "-record")) Directory.Delete(folder + "-record", true);
            }
        }
    }

    /// <summary>The measuring process: the app on <paramref name="folder"/>, stepped to its menu, then the first open and the bare read; <paramref name="record"/> holds the compilation records, or is null.</summary>
    public static int Child(string folder, string record)
    {
        // As the window program's start does (src/Plinthos.Desktop, Program.RecordStartCompilation).
        if (record != null)
        {
            System.Runtime.ProfileOptimization.SetProfileRoot(record);
            System.Runtime.ProfileOptimization.StartProfile("start.jitprofile");
        }
        using var bench = new BenchApp(folder);
        var app = bench.App;
        for (int i = 0; i < 30; i++) app.Step(1f / 30f);
        string path = DataSaver.GetCreationFilePath(Name);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var jitted = System.Runtime.JitInfo.GetCompiledMethodCount();
        var jitTime = System.Runtime.JitInfo.GetCompilationTime();
        int collectionsBefore = GC.CollectionCount(0), fullBefore = GC.CollectionCount(2);
        var pausedBefore = GC.GetTotalPauseDuration();
        double threadBefore = ThreadProcessorMs();
        var processBefore = Process.GetCurrentProcess().TotalProcessorTime;
        long spanStart = Stopwatch.GetTimestamp();
        var watch = Stopwatch.StartNew();
        if (!DataLoader.Instance.LoadDataFromFilename(Name, false, LoadType.LoadFromOpenButton, FileAccessSceneType.OpenUserCreation, out _))
            throw new InvalidOperationException("the creation could not be opened");
        double loaded = watch.Elapsed.TotalMilliseconds;
        app.Step(1f / 30f);
        double open = watch.Elapsed.TotalMilliseconds;
        double threadProcessor = ThreadProcessorMs() - threadBefore;
        double processProcessor = (Process.GetCurrentProcess().TotalProcessorTime - processBefore).TotalMilliseconds;
        int collections = GC.CollectionCount(0) - collectionsBefore, full = GC.CollectionCount(2) - fullBefore;
        double paused = (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds;
        // The open's span on the monotonic clock, for lining a profiler's samples up with it.
        Console.WriteLine("open span " + spanStart + " " + Stopwatch.GetTimestamp() + " (" + Stopwatch.Frequency + " a second)");
        double allocated = (GC.GetAllocatedBytesForCurrentThread() - bytes) / 1048576.0;
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount() - jitted;
        double compiling = (System.Runtime.JitInfo.GetCompilationTime() - jitTime).TotalMilliseconds;
        int elements = GeneratedElementsManager.Instance.Elements.Values.Count(e => !e.isRemoved);
        // The yardstick is the read with its code warmed up: the reads after a series long enough for the runtime to
        // have optimised it. Each read leaves a file's bytes and a document behind, and about one read in fifteen
        // meets a full collection of everything the open built (30-45 ms, the collector's work over the creation,
        // not the read's); between two of them a read takes longer as the young generation fills (6.6 to 9 ms). The
        // median is taken over enough reads to span several of those cycles, without the reads a collection fell
        // in, so that it does not depend on where in a cycle the series happens to stand.
        var reads = new List<double>();
        int collectedReads = 0;
        for (int i = 0; i < 20 + 45; i++)
        {
            int seen = GC.CollectionCount(0);
            watch.Restart();
            FromFlatDataCreationGetter.Instance.LoadCreationFromPath(path, out _);
            double took = watch.Elapsed.TotalMilliseconds;
            if (i < 20) continue;
            if (GC.CollectionCount(0) != seen) collectedReads++;
            else reads.Add(took);
        }
        reads.Sort();
        // The opens after the first, for what the first one pays once.
        var later = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            watch.Restart();
            DataLoader.Instance.LoadDataFromFilename(Name, false, LoadType.LoadFromOpenButton, FileAccessSceneType.OpenUserCreation, out _);
            double l = watch.Elapsed.TotalMilliseconds;
            app.Step(1f / 30f);
            later.Add(string.Format(CultureInfo.InvariantCulture, "{0:0.0}+{1:0.0}", l, watch.Elapsed.TotalMilliseconds - l));
        }
        Console.WriteLine("later opens (load+frame, ms): " + string.Join(", ", later));
        double read = reads[reads.Count / 2];
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "first open {0:0.0} ms: load {1:0.0} ms, first frame {2:0.0} ms, processor {16:0.0} ms on its thread ({17:0.0} ms all threads), allocated {3:0.0} MB, collections {9} ({10} full) pausing {11:0.0} ms, methods compiled {7} in {8:0.0} ms, elements {4}, bare read {5:0.00} ms ({12:0.00}-{13:0.00} over {14} reads, {15} left out for a collection), ratio {6:0.0}",
            open, loaded, open - loaded, allocated, elements, read, open / read, compiled, compiling, collections, full, paused, reads[0], reads[^1], reads.Count, collectedReads, threadProcessor, processProcessor));
        return 0;
    }

    // The processor time of the calling thread so far, in milliseconds: it moves less with the machine's load than the clock.
    private static double ThreadProcessorMs()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ThreadClock, out var t) != 0) return double.NaN;
        return t.Seconds * 1e3 + t.Nanoseconds / 1e6;
    }

    private const int ThreadClock = 3;

    private struct Timespec
    {
        public long Seconds, Nanoseconds;
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int clock_gettime(int clock, out Timespec time);

    private static double Field(string line, string label)
    {
        int at = line.IndexOf(label, StringComparison.Ordinal) + label.Length;
        return double.Parse(line[at..line.IndexOf(' ', at)], CultureInfo.InvariantCulture);
    }

    private static void Copy(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(to + dir[from.Length..]);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, to + file[from.Length..]);
    }
}
