using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Plinthos.Frame;
using Plinthos.Model;

namespace Plinthos.Bench;

/// <summary>
/// A headless frame of a new map with its forty models, its wanderers walking, against a frame of the editor holding
/// as many elements of which as many move each frame, measured one after the other in the same process (each on a
/// fresh app), with the ratio printed.
/// The yardstick is an editor that has something to do: an editor at rest skips its physics and its interface work,
/// so its idle frame costs a few tens of microseconds whatever it holds, and a ratio against it only grows with every
/// saving made at rest. Here the editor holds the world's count of elements and each frame moves as many of them as
/// moved in the world's median frame (their pivots set by hand before the frame, as a drag would), so both frames
/// carry the same elements and the same number of them changing place; what the world costs beyond that is its
/// own system work (navigation, walking poses, its triggers and bodies).
/// </summary>
public static class WorldFrameRun
{
    private const float FrameSeconds = 1f / 30f;

    public static int Run(int frames)
    {
        var world = MeasureWorld(frames);
        var editor = MeasureEditor(frames, world.Elements, world.Moved);
        Print("new map, forty models", world);
        Print("editor, as many moving", editor);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio world / editor with as many elements moving: frame {world.Frame / editor.Frame:0.00} x, physics {world.Physics / Math.Max(1e-6, editor.Physics):0.00} x"));
        return 0;
    }

    private readonly record struct Figures(double Frame, double Physics, int Elements, int Moved);

    private static void Print(string label, Figures m) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label,-24} elements {m.Elements,4}  moved a frame {m.Moved,4}  frame median {m.Frame,8:0.000} ms  physics stage median {m.Physics,8:0.000} ms"));

    private static Figures MeasureWorld(int frames)
    {
        using var bench = new BenchApp();
        var app = bench.App;
        ScenesManager.Instance.MainMenuScene.NewCreation();
        StepSeconds(app, OutOfGameActionsManager.CreateFirstElementDelay + 0.5f);
        OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
        // The models are placed over a few seconds and the walking ones get their navigation.
        StepSeconds(app, 8f);
        var elements = Live();
        var moved = new List<int>();
        var before = new Vector3[elements.Count];
        var figures = Measure(app, frames,
            () => { for (int i = 0; i < elements.Count; i++) before[i] = Position(elements[i]); },
            () =>
            {
                int n = 0;
                for (int i = 0; i < elements.Count; i++) if (Position(elements[i]) != before[i]) n++;
                moved.Add(n);
            });
        moved.Sort();
        return figures with { Elements = elements.Count, Moved = moved[moved.Count / 2] };
    }

    private static Figures MeasureEditor(int frames, int elements, int moving)
    {
        using var bench = new BenchApp();
        var app = bench.App;
        ScenesManager.Instance.MainMenuScene.NewCreation();
        StepSeconds(app, OutOfGameActionsManager.CreateFirstElementDelay + 0.5f);
        int have = Live().Count;
        int side = (int)MathF.Ceiling(MathF.Sqrt(Math.Max(1, elements - have)));
        for (int i = 0; i < elements - have; i++) ElementOperationsBench.Create(new Vector3(2f + i % side * 1.5f, 0.25f, 2f + i / side * 1.5f));
        StepSeconds(app, 2f);
        var live = Live();
        var moved = live.Take(Math.Min(moving, live.Count)).ToList();
        int frame = 0;
        var figures = Measure(app, frames, () =>
        {
            // Each moved element goes a little way and back, as under a slow drag.
            var step = new Vector3(frame++ % 2 == 0 ? 0.05f : -0.05f, 0f, 0f);
            foreach (var e in moved) e.PivotObject.Transform.Position += step;
        }, null);
        return figures with { Elements = live.Count, Moved = moved.Count };
    }

    /// <summary>Median frame and physics stage over <paramref name="frames"/> steps; <paramref name="before"/> and <paramref name="after"/> run outside the timing.</summary>
    private static Figures Measure(PlinthosApp app, int frames, Action before, Action after)
    {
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
            before?.Invoke();
            physicsNow = 0;
            double start = clock.Elapsed.TotalMilliseconds;
            app.Step(FrameSeconds);
            frameTimes.Add(clock.Elapsed.TotalMilliseconds - start);
            physicsTimes.Add(physicsNow);
            after?.Invoke();
        }
        loop.PhysicsStage = stage;
        frameTimes.Sort();
        physicsTimes.Sort();
        return new Figures(frameTimes[frameTimes.Count / 2], physicsTimes.Count > 0 ? physicsTimes[physicsTimes.Count / 2] : double.NaN, 0, 0);
    }

    private static List<GeneratedElement> Live() =>
        GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved && e.PivotObject != null).ToList();

    private static Vector3 Position(GeneratedElement e) => e.PivotObject.Transform.Position;

    private static void StepSeconds(PlinthosApp app, float seconds)
    {
        for (float t = 0; t < seconds; t += FrameSeconds) app.Step(FrameSeconds);
    }
}
