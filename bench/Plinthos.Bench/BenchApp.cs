using Plinthos.Frame;

namespace Plinthos.Bench;

/// <summary>The real app started headless on a fresh temporary data folder and stepped once; disposing shuts it down and deletes the folder.</summary>
public sealed class BenchApp : IDisposable
{
    private readonly string dataDir;
    private readonly bool keep;

    public BenchApp() : this(null) { }

    /// <summary>The app on <paramref name="folder"/>, which is kept; on a fresh temporary folder when null.</summary>
    public BenchApp(string folder)
    {
        keep = folder != null;
        dataDir = folder ?? Path.Combine(Path.GetTempPath(), "plinthos-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        App = PlinthosApp.Start(new AppOptions { DataDir = dataDir, Seed = 1, TimeCheckTransport = new Plinthos.Services.OfflineTimeCheckTransport() });
        App.Step(1f / 30f);
    }

    public PlinthosApp App { get; }

    public void Dispose()
    {
        App.Shutdown();
        if (keep) return;
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
