using System.Globalization;
using BenchmarkDotNet.Running;

namespace Plinthos.Bench;

/// <summary>
/// Runs the benchmarks chosen on the command line, e.g. <c>dotnet run -c Release --project bench/Plinthos.Bench -- --filter '*'</c>;
/// <c>-- insert</c> times filling an empty creation with 10,000 elements; <c>-- long-use [actions] [seed]</c> runs a long
/// random editing session (100,000 actions unless told) and <c>-- long-use-parked [deleted] [actions]</c> compares the
/// same session with and without deleted elements kept for undo; <c>-- costs [small] [large]</c> times opening, saving,
/// picking, undo, create and an idle step at 100 and 10,000 elements against their yardsticks in one run;
/// <c>-- open-rounds [small] [large] [rounds]</c> times opening alone against the bare read, in rounds;
/// <c>-- first-open [large] [rounds]</c> times the first open in a fresh process against the bare read, in rounds;
/// <c>-- world-frame [frames]</c> compares a frame of a new map with its forty models with one of the editor holding as
/// many elements, as many of them moving each frame.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "insert")
        {
            var seconds = InsertTenThousand.Measure(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5);
            seconds.Sort();
            Console.WriteLine("insert 10,000 elements: median " + seconds[seconds.Count / 2].ToString("0.000", CultureInfo.InvariantCulture)
                + " s over " + seconds.Count + " runs (" + string.Join(", ", seconds.Select(s => s.ToString("0.000", CultureInfo.InvariantCulture))) + ")");
            return 0;
        }
        // The long-use sessions are single long runs with their own figures, not repeated measurements.
        if (args.Length > 0 && args[0] == "long-use")
            return LongUseRun.Run(IntArg(args, 1, 100_000), IntArg(args, 2, 1));
        if (args.Length > 0 && args[0] == "world-frame")
            return WorldFrameRun.Run(IntArg(args, 1, 150));
        if (args.Length > 0 && args[0] == "costs")
            return CostsRun.Run(IntArg(args, 1, 100), IntArg(args, 2, 10_000));
        if (args.Length > 0 && args[0] == "idle-loop")
            return CostsRun.IdleLoop(IntArg(args, 1, 10_000), IntArg(args, 2, 600));
        if (args.Length > 0 && args[0] == "pool-cycles")
            return CostsRun.PoolCycles(IntArg(args, 1, 5));
        if (args.Length > 0 && args[0] == "open-rounds")
            return CostsRun.OpenRounds(IntArg(args, 1, 100), IntArg(args, 2, 10_000), IntArg(args, 3, 3));
        if (args.Length > 0 && args[0] == "first-open")
            return FirstOpenRun.Run(IntArg(args, 1, 10_000), IntArg(args, 2, 5));
        if (args.Length > 1 && args[0] == "first-open-child")
            return FirstOpenRun.Child(args[1], args.Length > 2 ? args[2] : null);
        if (args.Length > 0 && args[0] == "open-loop")
            return CostsRun.OpenLoop(IntArg(args, 1, 10_000), IntArg(args, 2, 5));
        if (args.Length > 0 && args[0] == "long-use-parked")
            return LongUseRun.RunParked(IntArg(args, 1, 3000), IntArg(args, 2, 1500), 1);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    private static int IntArg(string[] args, int index, int fallback) =>
        args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : fallback;
}
