using BenchmarkDotNet.Attributes;
using Plinthos.Core;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Model;

namespace Plinthos.Bench;

/// <summary>
/// The real app headless with a creation of 10,000 elements: <see cref="Open"/> reads its file and rebuilds
/// the scene up to the first interactive frame, <see cref="Save"/> writes it through the save road (document,
/// file, configuration). Goals: open within 0.5 s, save within 50 ms. <see cref="BareRead"/> and
/// <see cref="BareWrite"/> are the same file read into a document and written from one, with nothing else,
/// measured in the same run for comparison.
/// </summary>
[MemoryDiagnoser]
public class CreationSaveOpenBench
{
    private const string Name = "Bench";

    [Params(10_000)]
    public int Elements;

    private PlinthosApp app;
    private string dataDir;
    private string path;
    private SavedData document;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "plinthos-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        app = PlinthosApp.Start(new AppOptions { DataDir = dataDir, Seed = 1, TimeCheckTransport = new Plinthos.Services.OfflineTimeCheckTransport() });
        app.Step(1f / 30f);
        ElementOperationsBench.Fill(Elements);
        if (!DataSaver.Instance.SaveCreationData(Name, false, false, out document)) throw new InvalidOperationException("the creation could not be saved");
        path = DataSaver.GetCreationFilePath(Name);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        app.Shutdown();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    [Benchmark]
    public int Open()
    {
        if (!DataLoader.Instance.LoadDataFromFilename(Name, false, LoadType.LoadFromOpenButton, FileAccessSceneType.OpenUserCreation, out _))
            throw new InvalidOperationException("the creation could not be opened");
        app.Step(1f / 30f);
        return GeneratedElementsManager.Instance.Elements.Count;
    }

    [Benchmark]
    public bool Save() => DataSaver.Instance.SaveConfigurationAndCreationData(Name, false, false, out _);

    [Benchmark]
    public int BareRead()
    {
        FromFlatDataCreationGetter.Instance.LoadCreationFromPath(path, out var read);
        return read.Ges.Count;
    }

    [Benchmark]
    public int BareWrite()
    {
        var bytes = CreationsFBBGenerator.GenerateCreationsFBB(document).SizedByteArray();
        SafeFileWriter.WriteAllBytes(path, bytes);
        return bytes.Length;
    }
}
