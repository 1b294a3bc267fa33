using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using PhysicsApi = Plinthos.Engine.Physics.Physics;

namespace Plinthos.Bench;

/// <summary>
/// Picking among 10,000 elements: a pivot object with a box-collider shape under it on layer 9, spread over
/// a 150 × 150 area like a large creation, and 64 rays from a camera above looking down into it. The
/// broad-phase query against a loop that tests every collider, as a cast without a broad phase would;
/// and the cost a query pays for catching up after one element moved.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private const int Elements = 10_000;
    private const int Rays = 64;

    private SceneGraph scene;
    private readonly List<BoxCollider> colliders = new();
    private readonly Ray[] rays = new Ray[Rays];
    private Transform mover;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        AppScope.Reset();
        scene = new SceneGraph();
        SceneGraph.Current = scene;
        colliders.Clear();
        var rng = new Random(1234);
        scene.BeginBatch();
        var root = new GameObject("GeneratedElements");
        for (int i = 0; i < Elements; i++)
        {
            var pivot = new GameObject(i.ToString(System.Globalization.CultureInfo.InvariantCulture), root.Transform);
            pivot.Transform.LocalPosition = new Vector3(rng.NextSingle() * 150 - 75, rng.NextSingle() * 10, rng.NextSingle() * 150 - 75);
            pivot.Transform.LocalRotation = QuaternionX.Euler(0, rng.NextSingle() * 360, 0);
            var shape = new GameObject("Shape", pivot.Transform) { Layer = 9 };
            shape.Transform.LocalScale = new Vector3(0.5f + rng.NextSingle(), 0.5f + rng.NextSingle(), 0.5f + rng.NextSingle());
            colliders.Add(shape.AddComponent<BoxCollider>());
        }
        scene.EndBatch();
        var eye = new Vector3(0, 60, -90);
        for (int i = 0; i < Rays; i++)
        {
            var target = new Vector3(rng.NextSingle() * 150 - 75, 0, rng.NextSingle() * 150 - 75);
            rays[i] = new Ray(eye, target - eye);
        }
        mover = colliders[0].Transform.Parent;
        PhysicsApi.Raycast(rays[0], out _, 200f, 512); // first query builds nothing new, but settles the caches
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scene.Unload();
        SceneGraph.Current = null;
        AppScope.Reset();
    }

    [Benchmark(Baseline = true, Description = "64 casts, every collider tested")]
    public int BruteForce()
    {
        int found = 0;
        foreach (var ray in rays)
        {
            float best = 200f;
            Collider nearest = null;
            foreach (var c in colliders)
            {
                if (!c.Enabled || c.GameObject.Layer != 9 || !c.GameObject.ActiveInHierarchy) continue;
                if (c.Raycast(ray, out var hit, best) && hit.Distance <= best) { best = hit.Distance; nearest = c; }
            }
            if (nearest != null) found++;
        }
        return found;
    }

    [Benchmark(Description = "64 casts through the broad phase")]
    public int BroadPhase()
    {
        int found = 0;
        foreach (var ray in rays)
            if (PhysicsApi.Raycast(ray, out _, 200f, 512)) found++;
        return found;
    }

    [Benchmark(Description = "one element moved, then 64 casts")]
    public int BroadPhaseAfterAMove()
    {
        frame++;
        mover.LocalPosition = new Vector3(frame % 100 - 50, 2, 0);
        return BroadPhase();
    }
}
