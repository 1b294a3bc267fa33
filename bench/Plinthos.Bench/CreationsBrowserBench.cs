using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Plinthos.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Menus;

namespace Plinthos.Bench;

/// <summary>
/// The creations browser on a folder of 1,000 creations, each with its thumbnail. <see cref="OpenBrowser"/>
/// opens it on every creation up to the frame that shows the first tiles (goal: within 100 ms);
/// <see cref="ScrollOnePage"/> is one frame that scrolls a page while the pictures of the tiles coming into
/// view are read (goal: no frame over 50 ms). The slowest scrolling frame met is printed at the end.
/// </summary>
[MemoryDiagnoser]
public class CreationsBrowserBench
{
    [Params(1000)]
    public int Creations;

    private PlinthosApp app;
    private string dataDir;
    private double slowestFrameMs;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "plinthos-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        app = PlinthosApp.Start(new AppOptions { DataDir = dataDir, Seed = 1, TimeCheckTransport = new Plinthos.Services.OfflineTimeCheckTransport() });
        app.Step(1f / 30f);
        ElementOperationsBench.Fill(20);
        if (!DataSaver.Instance.SaveCreationData("Seed", false, false, out _)) throw new InvalidOperationException("the creation could not be saved");
        var seed = DataSaver.GetCreationFilePath("Seed");
        var thumbs = Path.Combine(dataDir, "Pictures", "Thumbnail", "SavedCreations");
        Directory.CreateDirectory(thumbs);
        var picture = new Texture2D(80, 45);
        var png = picture.EncodeToPng();
        for (int i = 0; i < Creations; i++)
        {
            string name = "Creation " + i.ToString("0000");
            File.Copy(seed, DataSaver.GetCreationFilePath(name));
            File.WriteAllBytes(Path.Combine(thumbs, name + ".png"), png);
        }
        File.Delete(seed);
        ScenesManager.Instance.CreationsListLoader.LoadUserCreationsAndModelsLists();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine("slowest scrolling frame: " + slowestFrameMs.ToString("0.0") + " ms");
        app.Shutdown();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    [Benchmark]
    public int OpenBrowser()
    {
        ScenesManager.Instance.HideInventories();
        ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenUserCreation);
        InventoryMB.Current.SelectTopCategory((int)TopCategories.All);
        app.Step(1f / 30f);
        var panel = InventoryMB.Current;
        if (panel.UserCreationsCount != Creations) throw new InvalidOperationException("listed " + panel.UserCreationsCount);
        return panel.UserCreationItems.Count(i => i.TileObject.ActiveSelf);
    }

    [IterationSetup(Target = nameof(ScrollOnePage))]
    public void OpenForScrolling()
    {
        if (!ScenesManager.Instance.IsInventoryOpen) OpenBrowser();
        var scroll = InventoryMB.Current.TilesScroll;
        if (scroll.Offset >= scroll.MaxOffset) scroll.ScrollToTop();
    }

    [Benchmark]
    public float ScrollOnePage()
    {
        var scroll = InventoryMB.Current.TilesScroll;
        var watch = Stopwatch.StartNew();
        scroll.ScrollBy(scroll.GameObject.GetComponent<Engine.UI.RectTransform>().Size.Y);
        app.Step(1f / 30f);
        slowestFrameMs = Math.Max(slowestFrameMs, watch.Elapsed.TotalMilliseconds);
        return scroll.Offset;
    }
}
