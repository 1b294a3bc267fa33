using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinthos.Engine.Navigation;

namespace Plinthos.Bench;

/// <summary>
/// The navigation layer at the size of a world: building the walkable grid of the 200 × 200 ground with 100 still
/// boxes on it (goal: under 300 ms), and one frame of 40 agents walking across it (goal: under 1 ms).
/// </summary>
[MemoryDiagnoser]
public class NavigationBench
{
    private NavMeshBuildBox[] boxes;
    private NavMeshSurface surface;
    private readonly Random rng = new(7);

    [GlobalSetup]
    public void Setup()
    {
        var r = new Random(1234);
        boxes = new NavMeshBuildBox[100];
        for (int i = 0; i < boxes.Length; i++)
        {
            var c = new Vector3(r.Next(-90, 90), 0, r.Next(-90, 90));
            var h = new Vector3(0.5f + (float)r.NextDouble() * 2, 1 + (float)r.NextDouble() * 2, 0.5f + (float)r.NextDouble() * 2);
            boxes[i] = new NavMeshBuildBox(c - h with { Y = 0 }, c + h);
        }
        surface = new NavMeshSurface();
        surface.Build(new NavMeshBuildSettings(), null, boxes);
        for (int i = 0; i < 40; i++)
        {
            var a = surface.AddAgent(new Vector3(r.Next(-60, 60), 0, r.Next(-60, 60)));
            a.SetDestination(new Vector3(r.Next(-60, 60), 0, r.Next(-60, 60)));
        }
    }

    [Benchmark]
    public NavGrid BakeWorld() => NavGrid.Build(new NavMeshBuildSettings(), null, boxes);

    [Benchmark]
    public void FortyAgentsOneFrame()
    {
        surface.Step(1f / 60f);
        // Agents that arrived get a new point so that the frame keeps 40 walkers.
        foreach (var a in surface.Agents)
            if (a.RemainingDistance < 0.5f) a.SetDestination(new Vector3(rng.Next(-60, 60), 0, rng.Next(-60, 60)));
    }
}
