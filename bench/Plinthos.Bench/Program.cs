using System.Globalization;
using BenchmarkDotNet.Running;

namespace Plinthos.Bench;

/// <summary>
/// Runs the benchmarks chosen on the command line, e.g. <c>dotnet run -c Release --project bench/Plinthos.Bench -- --filter '*'</c>;
/// <c>-- insert</c> times filling an empty creation with 10,000 elements.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "insert")
        {
            var seconds = InsertTenThousand.Measure(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5);
            seconds.Sort();
            Console.WriteLine("insert 10,000 elements: median " + seconds[seconds.Count / 2].ToString("0.000", CultureInfo.InvariantCulture)
                + " s over " + seconds.Count + " runs (" + string.Join(", ", seconds.Select(s => s.ToString("0.000", CultureInfo.InvariantCulture))) + ")");
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
