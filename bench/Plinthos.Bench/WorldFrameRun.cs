using System.Diagnostics;
using System.Globalization;
using Plinthos.Frame;

namespace Plinthos.Bench;

/// <summary>
/// An idle headless frame of a new map with its forty models against an idle frame of the editor with its first
/// cube, measured one after the other in the same process (each on a fresh app), with the ratio printed.
/// Nothing is touched while measuring: what is left is what a frame costs the world at rest, its wanderers walking.
/// </summary>
public static class WorldFrameRun
{
    private const float FrameSeconds = 1f / 30f;

    public static int Run(int frames)
    {
        var editor = Measure(frames, world: false);
        var world = Measure(frames, world: true);
        Print("editor, first cube", editor);
        Print("new map, forty models", world);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio world / editor: frame {world.Frame / editor.Frame:0.0} x, physics {world.Physics / Math.Max(1e-6, editor.Physics):0.0} x"));
        return 0;
    }

    private static void Print(string label, (double Frame, double Physics, int Elements) m) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label,-24} elements {m.Elements,4}  frame median {m.Frame,8:0.000} ms  physics stage median {m.Physics,8:0.000} ms"));

    private static (double Frame, double Physics, int Elements) Measure(int frames, bool world)
    {
        using var bench = new BenchApp();
        var app = bench.App;
        ScenesManager.Instance.MainMenuScene.NewCreation();
        StepSeconds(app, OutOfGameActionsManager.CreateFirstElementDelay + 0.5f);
        if (world)
        {
            OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
            // The models are placed over a few seconds and the walking ones get their navigation.
            StepSeconds(app, 8f);
        }
        else StepSeconds(app, 2f);
        var loop = app.Scene.Loop;
        var clock = new Stopwatch();
        double physicsNow = 0;
        // The simulation's own stage, timed by wrapping what the loop calls there.
        var stage = loop.PhysicsStage;
        loop.PhysicsStage = dt =>
        {
            double s = clock.Elapsed.TotalMilliseconds;
            stage?.Invoke(dt);
            physicsNow += clock.Elapsed.TotalMilliseconds - s;
        };
        var frameTimes = new List<double>();
        var physicsTimes = new List<double>();
        clock.Start();
        for (int i = 0; i < frames; i++)
        {
            physicsNow = 0;
            double start = clock.Elapsed.TotalMilliseconds;
            app.Step(FrameSeconds);
            frameTimes.Add(clock.Elapsed.TotalMilliseconds - start);
            physicsTimes.Add(physicsNow);
        }
        loop.PhysicsStage = stage;
        int elements = Plinthos.Model.GeneratedElementsManager.Instance.Elements.Count;
        frameTimes.Sort();
        physicsTimes.Sort();
        return (frameTimes[frameTimes.Count / 2], physicsTimes.Count > 0 ? physicsTimes[physicsTimes.Count / 2] : double.NaN, elements);
    }

    private static void StepSeconds(PlinthosApp app, float seconds)
    {
        for (float t = 0; t < seconds; t += FrameSeconds) app.Step(FrameSeconds);
    }
}
