using System.Diagnostics;
using System.Globalization;

namespace Plinthos.Desktop;

/// <summary>
/// The numbers --timing prints: start of the process to the first drawn main-menu frame, and over the
/// second half of the run the median work of a frame (everything but the wait for the next one), the
/// median of the drawn frames alone, the processor use of the whole process, and the bytes the loop's
/// thread allocated per frame; and where a drawn frame's work goes, stage by stage (medians of the drawn frames).
/// </summary>
internal sealed class FrameTiming
{
    /// <summary>The parts of a frame, in the order the loop runs them.</summary>
    public enum Stage { Step, Options, PrepareScene, PrepareInterface, SubmitScene, SubmitInterface, Present }

    private static readonly int StageCount = Enum.GetValues<Stage>().Length;
    private readonly double[] stageNow = new double[StageCount];
    private readonly List<double>[] stageDrawn = Enumerable.Range(0, StageCount).Select(_ => new List<double>()).ToArray();
    private double lastMark;
    private readonly int plannedFrames;
    private readonly List<double> work = new();
    private readonly List<double> drawnWork = new();
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private double startToMenu = double.NaN;
    private TimeSpan cpuAtHalf;
    private long allocatedAtHalf;
    private int measuredFrames;
    private double wallAtHalf = double.NaN;

    public FrameTiming(int plannedFrames) => this.plannedFrames = plannedFrames;

    public void Drawn(bool mainMenuShown)
    {
        if (mainMenuShown && double.IsNaN(startToMenu)) startToMenu = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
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
        if (plannedFrames <= 0 || frame < plannedFrames / 2) return;
        if (drawn && !double.IsNaN(wallAtHalf))
            for (int i = 0; i < StageCount; i++) stageDrawn[i].Add(stageNow[i]);
        if (double.IsNaN(wallAtHalf))
        {
            wallAtHalf = wall.Elapsed.TotalSeconds;
            cpuAtHalf = Process.GetCurrentProcess().TotalProcessorTime;
            allocatedAtHalf = GC.GetAllocatedBytesForCurrentThread();
            return;
        }
        measuredFrames++;
        work.Add(milliseconds);
        if (drawn) drawnWork.Add(milliseconds);
    }

    public void Report(int elements, int drawn, int frames)
    {
        double cpu = double.IsNaN(wallAtHalf)
            ? double.NaN
            : (Process.GetCurrentProcess().TotalProcessorTime - cpuAtHalf).TotalSeconds / Math.Max(1e-6, wall.Elapsed.TotalSeconds - wallAtHalf) * 100.0;
        double allocated = measuredFrames == 0 ? double.NaN : (GC.GetAllocatedBytesForCurrentThread() - allocatedAtHalf) / (double)measuredFrames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"timing: elements {elements}, start to main menu {startToMenu:0.000} s, frame work median {Median(work):0.00} ms, drawn frame median {Median(drawnWork):0.00} ms, cpu {cpu:0} %, allocated {allocated:0} B a frame, frames drawn {drawn} of {frames}"));
        var stages = new System.Text.StringBuilder("timing stages (drawn frame medians, ms):");
        for (int i = 0; i < StageCount; i++)
            stages.Append(CultureInfo.InvariantCulture, $" {(Stage)i} {Median(stageDrawn[i]):0.00}");
        Console.WriteLine(stages.ToString());
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        values.Sort();
        return values[values.Count / 2];
    }
}
