using BenchmarkDotNet.Running;

namespace Plinthos.Bench;

/// <summary>Runs the benchmarks chosen on the command line, e.g. <c>dotnet run -c Release --project bench/Plinthos.Bench -- --filter '*'</c>.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
