using BenchmarkDotNet.Running;

namespace Plinthos.Bench;

/// <summary>Runs the benchmarks chosen on the command line, e.g. <c>dotnet run -c Release --project bench/Plinthos.Bench -- --filter '*'</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The long-use session is one long run with its own figures, not a repeated measurement.
        if (args.Length > 0 && args[0] == "long-use")
            return LongUseRun.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100_000,
                args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1);
        if (args.Length > 0 && args[0] == "long-use-parked")
            return LongUseRun.RunParked(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3000,
                args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1500, 1);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
