using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Bench;

/// <summary>
/// The engine's share of a frame over a scene of elements shaped like the editor's (a pivot object with
/// a shape object under it carrying a mesh renderer): one loop step, then the world matrix of every
/// renderer, as the window reads them to draw. In the moving case a tenth of the pivots turn each frame,
/// so their matrices are recomputed.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    [Params(1000, 5000)]
    public int Elements;

    [Params(false, true)]
    public bool Moving;

    private SceneGraph scene;
    private readonly List<MeshRenderer> renderers = new();

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.Rotate(new Vector3(0, 90f * Time.DeltaTime, 0));
    }

    [GlobalSetup]
    public void Setup()
    {
        AppScope.Reset();
        scene = new SceneGraph();
        SceneGraph.Current = scene;
        renderers.Clear();
        var material = new Material { Color = new Color(0f, 0.62f, 0.76f) };
        var meshes = new[] { PrimitiveMeshes.Cube, PrimitiveMeshes.Sphere };
        scene.BeginBatch();
        var root = new GameObject("GeneratedElements");
        int side = (int)MathF.Ceiling(MathF.Sqrt(Elements));
        for (int i = 0; i < Elements; i++)
        {
            var pivot = new GameObject(i.ToString(System.Globalization.CultureInfo.InvariantCulture), root.Transform);
            pivot.Transform.LocalPosition = new Vector3(i % side * 1.5f, 0.5f, i / side * 1.5f);
            var shape = new GameObject("Shape", pivot.Transform) { Layer = 9 };
            var r = shape.AddComponent<MeshRenderer>();
            r.Mesh = meshes[i % meshes.Length];
            r.Material = material;
            renderers.Add(r);
            if (Moving && i % 10 == 0) pivot.AddComponent<Spinner>();
        }
        scene.EndBatch();
        scene.Loop.Step(1f / 30f);
    }

    [Benchmark]
    public float StepAndReadWorldMatrices()
    {
        scene.Loop.Step(1f / 30f);
        float sum = 0;
        foreach (var r in renderers) sum += r.Transform.LocalToWorldMatrix.M41;
        return sum;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scene.Unload();
        SceneGraph.Current = null;
        AppScope.Reset();
    }
}
