/*
 * Runs seeded random editing in a headless app to show whether speed holds as deleted elements
 * pile up. Run times one long session by the thousand actions, then undoes everything and compares
 * the creation with its starting snapshot. RunParked instead puts a given number of deleted
 * elements in place first and times idle frames and actions with and without them. Both take a
 * fresh app and data folder from StartApp and must hand them to Stop, even on failure, because the
 * app leaves process-wide state behind.
 */
using System.Diagnostics;
using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Frame;
using Plinthos.LongUse;
using Plinthos.Model;

namespace Plinthos.Bench;

/// <summary>
/// A long seeded session of random editing, headless: the wall time of every 1,000 actions, which should stay
/// flat while the creation keeps its deleted elements for undo, then undo-all back to the start.
/// <c>dotnet run -c Release --project bench/Plinthos.Bench -- long-use [actions] [seed]</c>
/// </summary>
public static class LongUseRun
{
    /// <summary>
    /// The cost of deleted elements kept for undo: the same random actions and idle frames with
    /// <paramref name="parked"/> deleted elements in the creation and without any.
    /// </summary>
    public static int RunParked(int parked, int actions, int seed)
    {
        // Each count runs twice, alternating, so that the first pair's start-up costs can be told
        // from the effect of the deleted elements. The same seed starts each pass.
        foreach (int count in new[] { 0, parked, 0, parked })
        {
            var (dataDir, script, app) = StartApp(seed);
            try
            {
                var user = new RandomEditorUser(app, script, seed);
                user.StartNewCreation();
                var store = GeneratedElementsManager.Instance;
                for (int i = 0; i < count; i++)
                {
                    var element = new GeneratedElement
                    {
                        id = store.GetIncreasedMaxCurrentId(),
                        ParentId = 0,
                        PrefabType = PrefabType.Cube,
                        StandardWorldScale = new System.Numerics.Vector3(0.3f),
                    };
                    // Lays the elements out as a wall, 50 to a row and 0.4 apart, at z = 3.
                    // Element 120 is column 20 of row 2: x = 20 * 0.4 - 10 = -2, y = 0.25 + 2 *
                    // 0.4 = 1.05. The row relies on integer division.
                    element.Position.RealCenterWorldPosition = new System.Numerics.Vector3(i % 50 * 0.4f - 10f, 0.25f + i / 50 * 0.4f, 3f);
                    ElementSceneObjects.Instantiate(element, setPositionFromLocalPosition: false, isFakeElement: false);
                    // Removed only after its scene objects are built, so that it is kept as a
                    // deleted element rather than one that never entered the scene.
                    element.SetElementAsRemoved(true, 0);
                }
                var watch = Stopwatch.StartNew();
                // 600 steps of a thirtieth of a second make 20 simulated seconds without input;
                // the total is divided by the same 600, so change both together.
                for (int i = 0; i < 600; i++) app.Step(1f / 30f);
                double idle = watch.Elapsed.TotalMilliseconds / 600;
                watch.Restart();
                for (int i = 0; i < actions; i++) user.Act();
                Console.WriteLine($"{count,6} deleted elements kept: idle frame {idle:0.000} ms, {actions} actions {watch.Elapsed.TotalSeconds:0.00} s");
            }
            finally
            {
                Stop(dataDir, app);
            }
        }
        return 0;
    }

    private static (string DataDir, ScriptedInputSource Script, PlinthosApp App) StartApp(int seed)
    {
        // Keeps number and date formatting independent of the machine's language.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        var dataDir = Path.Combine(Path.GetTempPath(), "plinthos-longuse-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var script = new ScriptedInputSource();
        var app = PlinthosApp.Start(new AppOptions { DataDir = dataDir, Input = script, Seed = seed, ScreenWidth = 1280, ScreenHeight = 720, TimeCheckTransport = new Plinthos.Services.OfflineTimeCheckTransport() });
        return (dataDir, script, app);
    }

    /// <summary>
    /// The app shuts down before the shared state is reset and its folder deleted. An IOException
    /// from the deletion only leaves the temporary folder behind, so it can't hide the run's
    /// result.
    /// </summary>
    private static void Stop(string dataDir, PlinthosApp app)
    {
        app.Shutdown();
        AppScope.Reset();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    public static int Run(int actions, int seed)
    {
        var (dataDir, script, app) = StartApp(seed);
        try
        {
            var user = new RandomEditorUser(app, script, seed);
            user.StartNewCreation();
            // Taken after the new creation is open, as this is the state that undo-all has to
            // reach.
            var start = RandomEditorUser.Snapshot();
            Console.WriteLine("actions  seconds/1000  frames  objects  elements  removed");
            var watch = Stopwatch.StartNew();
            var chunk = Stopwatch.StartNew();
            long frames = user.Frames;
            var firsts = new List<double>();
            var lasts = new List<double>();
            for (int i = 1; i <= actions; i++)
            {
                user.Act();
                // Only full thousands are reported: 2,500 actions print two rows.
                if (i % 1000 != 0) continue;
                // Read before the counting and printing below, and the watch restarts after them,
                // so that the report's own cost stays out of the figures.
                double seconds = chunk.Elapsed.TotalSeconds;
                var store = GeneratedElementsManager.Instance.Elements;
                int removed = store.Values.Count(e => e != null && e.isRemoved);
                Console.WriteLine($"{i,7}  {seconds,12:0.000}  {user.Frames - frames,6}  {app.Scene.AllObjects().Count(),7}  {store.Count,8}  {removed,7}");
                // Collects the thousands that end in the first and last tenth. With 20,000 actions
                // these are 1,000 and 2,000, then 19,000 and 20,000. Below 10,000 actions no
                // thousand fits in the first tenth, so the comparison line is left out.
                if (i <= actions / 10) firsts.Add(seconds);
                if (i > actions - actions / 10) lasts.Add(seconds);
                frames = user.Frames;
                chunk.Restart();
            }
            int undone = user.UndoAll();
            var differences = RandomEditorUser.Differences(start, RandomEditorUser.Snapshot());
            // The total also covers the undo-all and the comparison, not just the actions.
            Console.WriteLine($"total {watch.Elapsed.TotalSeconds:0.0} s for {actions} actions and {user.Frames} frames; {undone} undo steps back to the start");
            if (firsts.Count > 0 && lasts.Count > 0)
                Console.WriteLine($"first tenth {firsts.Average():0.000} s per 1,000 actions, last tenth {lasts.Average():0.000} s");
            Console.WriteLine(differences.Count == 0 ? "undo-all: back at the start" : "undo-all: " + differences.Count + " differences");
            foreach (var line in differences.Take(20)) Console.WriteLine("  " + line);
            // Returns 1 when undo-all missed the starting state, however fast the session was;
            // timings never affect the result.
            return differences.Count == 0 ? 0 : 1;
        }
        finally
        {
            Stop(dataDir, app);
        }
    }
}
