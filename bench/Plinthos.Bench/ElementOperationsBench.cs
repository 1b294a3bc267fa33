using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;

namespace Plinthos.Bench;

/// <summary>
/// Per-element operations of the real app headless, in a creation of 100 and of 10,000 elements, which
/// should cost the same: one element made through the generator with its checks (the similar-element
/// check and a new id), its undo and redo (the soft delete of it and its subtree and the restore), and
/// its real removal, so that the creation keeps its size. <see cref="InsertTenThousand"/> times filling an
/// empty creation with 10,000 elements one by one.
/// </summary>
[MemoryDiagnoser]
public class ElementOperationsBench
{
    [Params(100, 10_000)]
    public int Elements;

    private BenchApp app;
    private GeneratedElementsManager store;
    private int flip;

    [GlobalSetup]
    public void Setup()
    {
        app = new BenchApp();
        store = GeneratedElementsManager.Instance;
        Fill(Elements);
    }

    [GlobalCleanup]
    public void Cleanup() => app.Dispose();

    /// <summary>Elements on a lattice of 1.5 units, each half as large, so that no two are similar.</summary>
    public static void Fill(int count)
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++) Create(new Vector3(i % side * 1.5f, 0.25f, i / side * 1.5f));
    }

    public static int Create(Vector3 position) =>
        ObjectGenerator.Instance.CreateGeneratedElement(PrefabType.Cube, 0, position, Quaternion.Identity, new Vector3(0.5f), KinematicType.Fix,
            false, out _);

    [Benchmark]
    public int CreateOne()
    {
        int id = Create(new Vector3(-3f, 0.25f + (++flip % 64) * 0.6f, -3f));
        store.ReallyRemoveElement(id);
        return id;
    }

    [Benchmark]
    public int CreateUndoRedo()
    {
        int id = Create(new Vector3(-3f, 0.25f + (++flip % 64) * 0.6f, -3f));
        store.SetElementAsRemoved(id, true, true);
        store.SetElementAsRemoved(id, false, true);
        store.ReallyRemoveElement(id);
        return id;
    }

    [Benchmark]
    public bool SimilarElementCheck() =>
        store.AnyActiveSimilarElement(PrefabType.Cube, new Vector3(1.5f, 0.25f, 1.5f), Quaternion.Identity, new Vector3(0.5f));

    [Benchmark]
    public int NextId() => MaxElementIdManager.Instance.GetIncreasedMaxCurrentId();
}

/// <summary>Inserting 10,000 elements one by one into an empty creation, through the generator with its checks.</summary>
public static class InsertTenThousand
{
    /// <summary>Seconds of each of <paramref name="runs"/> fillings, after one warm-up.</summary>
    public static List<double> Measure(int runs)
    {
        using var app = new BenchApp();
        var seconds = new List<double>();
        for (int run = -1; run < runs; run++)
        {
            GeneratedElementsManager.Instance.ClearGeneratedElements();
            var watch = Stopwatch.StartNew();
            ElementOperationsBench.Fill(10_000);
            watch.Stop();
            if (run >= 0) seconds.Add(watch.Elapsed.TotalSeconds);
        }
        return seconds;
    }
}
