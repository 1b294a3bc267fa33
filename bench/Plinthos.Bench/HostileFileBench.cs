using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Files.Configuration;
using Plinthos.Tests.Files;

namespace Plinthos.Bench;

/// <summary>
/// What a hostile file costs the readers, from the disk, beside a real file of the same size read the same way
/// (the baseline). The goal: no hostile file costs more than about ten times the time and memory of its real
/// counterpart. A file over the size cap has no real counterpart: it is set beside the smallest real creation.
/// Run with <c>dotnet run -c Release --project bench/Plinthos.Bench -- --filter '*HostileFileBench*'</c>.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 8, invocationCount: 4)]
public class HostileFileBench
{
    public enum Kind
    {
        /// <summary>A sparse file of 1 GB in the creations folder.</summary>
        HugeSparseFile,
        /// <summary>3,000 creation entries pointing at one creation of 20,000 elements.</summary>
        SharedCreations,
        /// <summary>One creation whose 100,000 element entries point at one element.</summary>
        SharedElements,
        /// <summary>1,000 creations sharing one name of 100,000 characters.</summary>
        SharedName,
        /// <summary>200,000 element tables without fields: the cheapest tables a sound buffer can hold.</summary>
        EmptyElements,
        /// <summary>A creation whose name and dates are not UTF-8.</summary>
        InvalidUtf8,
        /// <summary>A configuration of 100,000 nested elements.</summary>
        DeepConfiguration,
        /// <summary>A configuration whose language is two names joined by a comma.</summary>
        CommaNames,
        /// <summary>A configuration whose settings lie outside their ranges.</summary>
        OutOfRangeSettings,
    }

    [Params(Kind.HugeSparseFile, Kind.SharedCreations, Kind.SharedElements, Kind.SharedName, Kind.EmptyElements, Kind.InvalidUtf8,
        Kind.DeepConfiguration, Kind.CommaNames, Kind.OutOfRangeSettings)]
    public Kind File;

    private string folder;
    private string hostile;
    private string real;
    private bool isConfiguration;

    [GlobalSetup]
    public void Setup()
    {
        AppScope.Reset();
        _ = Plinthos.Menus.CategoriesManager.Instance;
        folder = Path.Combine(Path.GetTempPath(), "plinthos-hostile-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        hostile = Path.Combine(folder, "Hostile.qx3");
        real = Path.Combine(folder, "Real.qx3");
        isConfiguration = File is Kind.DeepConfiguration or Kind.CommaNames or Kind.OutOfRangeSettings;

        if (File == Kind.HugeSparseFile)
        {
            HostileFiles.WriteSparse(hostile, 1L << 30);
            System.IO.File.WriteAllBytes(real, HostileFiles.RealCreation(1));
            return;
        }
        if (isConfiguration)
        {
            string text = File switch
            {
                Kind.DeepConfiguration => HostileFiles.DeepConfiguration(100_000),
                Kind.CommaNames => "<ConfigurationData><LanguageType>it, fr</LanguageType></ConfigurationData>",
                _ => "<ConfigurationData><ParametersData><FXSoundVolume>-50</FXSoundVolume><Quality>-7</Quality><Energy>-20</Energy>"
                     + "<CurrentHelpAnimLevel>99</CurrentHelpAnimLevel></ParametersData></ConfigurationData>",
            };
            System.IO.File.WriteAllText(hostile, text);
            System.IO.File.WriteAllText(real, HostileFiles.RealConfiguration(text.Length));
            return;
        }
        var bytes = File switch
        {
            Kind.SharedCreations => HostileFiles.SharedCreations(3_000, 20_000),
            Kind.SharedElements => HostileFiles.SharedElements(100_000),
            Kind.SharedName => HostileFiles.SharedName(1_000, 100_000),
            Kind.EmptyElements => HostileFiles.EmptyElements(200_000),
            _ => HostileFiles.InvalidUtf8(),
        };
        System.IO.File.WriteAllBytes(hostile, bytes);
        System.IO.File.WriteAllBytes(real, HostileFiles.RealCreationOfSize(bytes.Length));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, true);

    [IterationCleanup]
    public void ForgetLines() => Log.Recent.Clear();

    [Benchmark]
    public object Hostile() => Read(hostile);

    [Benchmark(Baseline = true)]
    public object RealOfTheSameSize() => Read(real);

    private object Read(string path)
    {
        if (isConfiguration)
        {
            XmlFileHelpers.ReadFile(path, ConfigurationXml.Read, nameof(ConfigurationData), out var configuration, ConfigurationXml.MaxCharacters);
            return configuration;
        }
        FromFlatDataCreationGetter.Instance.LoadCreationFromPath(path, out var document);
        return document;
    }
}
