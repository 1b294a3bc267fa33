using System.Diagnostics;
using System.Globalization;

namespace Plinthos.Desktop;

/// <summary>
/// The numbers --timing prints: start of the process to the first drawn main-menu frame, and over the
/// second half of the run the median work of a frame (everything but the wait for the next one), the
/// median of the drawn frames alone, the processor use of the whole process, and the bytes the loop's
/// thread allocated per frame; and where a drawn frame's work goes, stage by stage (medians of the drawn frames).
/// A run's length is not always known beforehand (a script ends when it quits), so every frame is kept
/// and the second half is chosen when the report is made.
/// </summary>
internal sealed class FrameTiming
{
    /// <summary>The parts of a frame, in the order the loop runs them.</summary>
    public enum Stage { Step, Options, PrepareScene, PrepareInterface, SubmitScene, SubmitInterface, Present }

    private static readonly int StageCount = Enum.GetValues<Stage>().Length;

    private struct Sample
    {
        public int Frame;
        public bool Drawn;
        public double Work;
        public double WallSeconds;
        public TimeSpan Cpu;
        public long Allocated;
    }

    private readonly double[] stageNow = new double[StageCount];
    private readonly List<Sample> samples = new(4096);
    private readonly List<double> stages = new(4096 * StageCount);
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private double lastMark;
    private double startToMenu = double.NaN;
    // What the timing's own lists allocated as they grew, kept out of the loop's allocation figure.
    private long ownAllocated;
    // The processor ticks of each thread when the measured half began (a run of known length only).
    private readonly int plannedFrames;
    private Dictionary<int, (string Name, long Ticks)> threadsAtHalf;
    private double threadsAtHalfSeconds;
    private Dictionary<int, (string Name, long Ticks)> threadsAtEnd;
    private long processAtHalf = -1, processAtEnd = -1;
    private double threadsAtEndSeconds;

    /// <param name="plannedFrames">The frames the run will take when known (0: unknown, no per-thread figures).</param>
    public FrameTiming(int plannedFrames = 0) => this.plannedFrames = plannedFrames;

    public void Drawn(bool mainMenuShown)
    {
        if (mainMenuShown && double.IsNaN(startToMenu)) startToMenu = SinceProcessStart();
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    // Where the start goes, until the first main-menu frame: named moments, then each frame's work and stages.
    private readonly System.Text.StringBuilder startLine = new();
    private bool startTold;

    /// <summary>A moment of the start (the window open, the app started), as the time since the process started.</summary>
    public void StartMark(string name)
    {
        if (double.IsNaN(startToMenu)) startLine.Append(CultureInfo.InvariantCulture, $" {name} {SinceProcessStart():0.000} s,");
    }

    /// <summary>
    /// As <see cref="StartMark"/>, with the processor time the calling thread has had since it started: on a busy
    /// machine it moves less than the wall clock, which also waits for a share of the processors.
    /// </summary>
    public void StartMarkWithThreadTime(string name)
    {
        if (!double.IsNaN(startToMenu)) return;
        double cpu = ThreadProcessorSeconds();
        startLine.Append(CultureInfo.InvariantCulture, $" {name} {SinceProcessStart():0.000} s");
        if (cpu >= 0) startLine.Append(CultureInfo.InvariantCulture, $" (its thread's processor {cpu:0.000} s)");
        startLine.Append(',');
    }

    // The calling thread's processor time from the kernel's scheduler figures (nanoseconds first); -1 where there are none.
    private static double ThreadProcessorSeconds()
    {
        try
        {
            string text = File.ReadAllText("/proc/thread-self/schedstat");
            int end = text.IndexOf(' ');
            return long.TryParse(end > 0 ? text[..end] : text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ns) ? ns / 1e9 : -1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return -1; }
    }

    public void FrameStart()
    {
        Array.Clear(stageNow);
        lastMark = wall.Elapsed.TotalMilliseconds;
    }

    /// <summary>The time since the last mark (or the frame's start) went to this stage.</summary>
    public void Mark(Stage stage)
    {
        double now = wall.Elapsed.TotalMilliseconds;
        stageNow[(int)stage] += now - lastMark;
        lastMark = now;
    }

    public void FrameDone(int frame, bool drawn, double milliseconds)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool grows = samples.Count == samples.Capacity || stages.Count + StageCount > stages.Capacity;
        samples.Add(new Sample
        {
            Frame = frame,
            Drawn = drawn,
            Work = milliseconds,
            WallSeconds = wall.Elapsed.TotalSeconds,
            // Asking the kernel costs as much as a frame at rest does: a run of known length asks only in its measured half.
            Cpu = plannedFrames <= 0 || frame >= plannedFrames / 2 ? Environment.CpuUsage.TotalTime : TimeSpan.MinValue,
            Allocated = before - ownAllocated,
        });
        for (int i = 0; i < StageCount; i++) stages.Add(stageNow[i]);
        if (!startTold && startLine.Length < 8192)
        {
            // The frame that drew the menu first is the last one told.
            startTold = !double.IsNaN(startToMenu);
            startLine.Append(CultureInfo.InvariantCulture, $" frame {frame} {milliseconds:0} ms (");
            for (int i = 0; i < StageCount; i++) startLine.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? " " : "")}{(Stage)i} {stageNow[i]:0}");
            startLine.Append(CultureInfo.InvariantCulture, $") ends {SinceProcessStart():0.000} s,");
        }
        if (grows) ownAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
        if (plannedFrames > 0 && threadsAtHalf == null && frame >= plannedFrames / 2)
        {
            threadsAtHalf = ThreadTicks();
            processAtHalf = ProcessTicks();
            threadsAtHalfSeconds = wall.Elapsed.TotalSeconds;
        }
        else if (threadsAtHalf != null && threadsAtEnd == null && frame >= plannedFrames - 1)
        {
            threadsAtEnd = ThreadTicks();
            processAtEnd = ProcessTicks();
            threadsAtEndSeconds = wall.Elapsed.TotalSeconds;
        }
    }

    // The kernel's count of the whole process's processor time (its threads that ended included), in ticks of 10 ms.
    private static long ProcessTicks()
    {
        try
        {
            string stat = File.ReadAllText("/proc/self/stat");
            string[] rest = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(rest[11], CultureInfo.InvariantCulture) + long.Parse(rest[12], CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return -1;
        }
    }

    // The kernel's count of each thread's processor time (user and system, in ticks of 10 ms), by thread id.
    private static Dictionary<int, (string Name, long Ticks)> ThreadTicks()
    {
        var result = new Dictionary<int, (string, long)>();
        try
        {
            foreach (string dir in Directory.EnumerateDirectories("/proc/self/task"))
            {
                try
                {
                    string stat = File.ReadAllText(Path.Combine(dir, "stat"));
                    int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
                    if (open < 0 || close < open) continue;
                    string[] rest = stat[(close + 2)..].Split(' ');
                    // After the name: state is the first field, user and system time the 12th and 13th.
                    long ticks = long.Parse(rest[11], CultureInfo.InvariantCulture) + long.Parse(rest[12], CultureInfo.InvariantCulture);
                    result[int.Parse(Path.GetFileName(dir), CultureInfo.InvariantCulture)] = (stat[(open + 1)..close], ticks);
                }
                catch (Exception e) when (e is IOException or FormatException or IndexOutOfRangeException)
                {
                    // The thread ended while it was read.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No /proc here.
        }
        return result;
    }

    // Each thread's share of a core over the measured half, threads of one name with only a number apart summed
    // ("llvmpipe-0" … "llvmpipe-15" as "llvmpipe-*"), threads left unnamed under the program's name; busiest first.
    private string ThreadsLine()
    {
        if (threadsAtEnd == null) return null;
        var now = threadsAtEnd;
        double seconds = Math.Max(1e-6, threadsAtEndSeconds - threadsAtHalfSeconds);
        var byName = new Dictionary<string, (long Ticks, int Count)>();
        long total = 0;
        foreach (var (id, (name, ticks)) in now)
        {
            long spent = ticks - (threadsAtHalf.TryGetValue(id, out var then) ? then.Ticks : 0);
            total += spent;
            string group = name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
            if (group.Length < name.Length) group += "*";
            // The process's first thread runs the window and the app's loop.
            if (id == Environment.ProcessId) group = "window thread";
            byName[group] = byName.TryGetValue(group, out var had) ? (had.Ticks + spent, had.Count + 1) : (spent, 1);
        }
        // Threads that ended within the span (an idle worker of the runtime's gives up its thread) count in the process's figure only.
        long process = processAtHalf >= 0 && processAtEnd >= 0 ? Math.Max(total, processAtEnd - processAtHalf) : total;
        var line = new System.Text.StringBuilder(string.Create(CultureInfo.InvariantCulture,
            $"timing threads at rest (% of a core over {seconds:0.0} s, from /proc): all {process / seconds:0.00} ({process} ticks of 10 ms)"));
        if (process > total) line.Append(CultureInfo.InvariantCulture, $", threads that ended {(process - total) / seconds:0.00}");
        foreach (var (group, (ticks, count)) in byName.OrderByDescending(g => g.Value.Ticks).ThenBy(g => g.Key, StringComparer.Ordinal))
        {
            if (ticks == 0) continue;
            line.Append(CultureInfo.InvariantCulture, $", {group}{(count > 1 ? $" ({count})" : "")} {ticks / seconds:0.00}");
        }
        return line.ToString();
    }

    public void Report(int elements, int drawn, int frames)
    {
        var work = new List<double>();
        var drawnWork = new List<double>();
        var stageDrawn = Enumerable.Range(0, StageCount).Select(_ => new List<double>()).ToArray();
        var stageAtRest = Enumerable.Range(0, StageCount).Select(_ => new List<double>()).ToArray();
        // The first frame of the second half is the baseline; the frames after it are measured.
        int first = samples.FindIndex(s => s.Frame >= frames / 2 && s.Cpu != TimeSpan.MinValue);
        double cpu = double.NaN, allocated = double.NaN, cpuPerFrame = double.NaN;
        if (first >= 0 && first < samples.Count - 1)
        {
            // The run's last frame is drawn whatever happened (for a picture of it): it ends the measured span, uncounted.
            int last = samples.Count - 1 > first + 1 ? samples.Count - 2 : samples.Count - 1;
            Sample start = samples[first], end = samples[last];
            for (int k = first + 1; k <= last; k++)
            {
                work.Add(samples[k].Work);
                if (!samples[k].Drawn)
                {
                    for (int i = 0; i < StageCount; i++) stageAtRest[i].Add(stages[k * StageCount + i]);
                    continue;
                }
                drawnWork.Add(samples[k].Work);
                for (int i = 0; i < StageCount; i++) stageDrawn[i].Add(stages[k * StageCount + i]);
            }
            cpu = (end.Cpu - start.Cpu).TotalSeconds / Math.Max(1e-6, end.WallSeconds - start.WallSeconds) * 100.0;
            // The processor time of all the process's threads (the software renderer's among them) per frame: on a busy
            // machine a steadier figure than the wall clock's.
            cpuPerFrame = (end.Cpu - start.Cpu).TotalMilliseconds / (last - first);
            allocated = (end.Allocated - start.Allocated) / (double)(last - first);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"timing: elements {elements}, start to main menu {startToMenu:0.000} s, frame work median {Median(work):0.00} ms, drawn frame median {Median(drawnWork):0.00} ms, cpu {cpu:0.00} %, processor time per frame {cpuPerFrame:0.00} ms, allocated {allocated:0} B a frame, frames drawn {drawn} of {frames}"));
        Console.WriteLine("timing start:" + startLine.ToString().TrimEnd(','));
        if (ThreadsLine() is { } threads) Console.WriteLine(threads);
        var line = new System.Text.StringBuilder("timing stages (drawn frame medians, ms):");
        for (int i = 0; i < StageCount; i++)
            line.Append(CultureInfo.InvariantCulture, $" {(Stage)i} {Median(stageDrawn[i]):0.00}");
        Console.WriteLine(line.ToString());
        line.Clear().Append("timing stages (frames not drawn, medians, ms):");
        for (int i = 0; i < StageCount; i++)
            line.Append(CultureInfo.InvariantCulture, $" {(Stage)i} {Median(stageAtRest[i]):0.00}");
        Console.WriteLine(line.ToString());
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        values.Sort();
        return values[values.Count / 2];
    }
}
