using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Plinthos.Engine.Core;

namespace Plinthos.Tests.Architecture;

/// <summary>
/// What an app changes while it runs belongs to the app (<see cref="AppState"/>), never to the process: a static
/// field of the app or its engine is read-only, a constant, a per-thread scratch, or one of the few process-wide
/// values listed here with the reason they are the process's. And no read-only static collection grows or shrinks
/// while an app runs, which would make it state that every app of the process shares.
/// </summary>
public sealed class AppStateTests
{
    private static readonly Dictionary<string, string> ProcessWide = new()
    {
        ["Plinthos.Engine.Core.AppState.slotCount"] = "the number of slots every app state has room for",
        ["Plinthos.Engine.Core.Log.<EchoToConsole>k__BackingField"] = "the window program's console, set before any app starts",
        ["Plinthos.Engine.Loop.GameLoop.<DrawnByWindow>k__BackingField"] = "the window program draws the frames, set before any app starts",
        ["Plinthos.Engine.Audio.AudioSystem.Started"] = "the window's sound device listens to every app of the process",
        ["Plinthos.Engine.Audio.AudioSystem.Stopped"] = "the window's sound device listens to every app of the process",
        ["Plinthos.Engine.Device.DataFiles.temporaries"] = "temporary names unique in the process, counted with atomic increments",
        ["Plinthos.Engine.Text.FontSet.shared"] = "the system's fonts, found once for the process and locked where they are matched",
        ["Plinthos.Core.TextureScale.texColors"] = "the scaler's worker threads share the picture being scaled, one scaling at a time under its lock",
        ["Plinthos.Core.TextureScale.newColors"] = "as above",
        ["Plinthos.Core.TextureScale.w"] = "as above",
        ["Plinthos.Core.TextureScale.ratioX"] = "as above",
        ["Plinthos.Core.TextureScale.ratioY"] = "as above",
        ["Plinthos.Core.TextureScale.w2"] = "as above",
        ["Plinthos.Core.TextureScale.finishCount"] = "as above",
        ["Plinthos.Core.TextureScale.workerFailure"] = "as above",
        ["Plinthos.Core.TextureScale.<ProcessorCountOverride>k__BackingField"] = "the scaler's test hooks, set around one scaling",
        ["Plinthos.Core.TextureScale.<BandStarting>k__BackingField"] = "the scaler's test hooks, set around one scaling",
    };

    private static IEnumerable<(Type Type, FieldInfo Field)> StaticFields()
    {
        foreach (var assembly in new[] { typeof(Constants).Assembly, typeof(AppState).Assembly })
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.IsLiteral) yield return (type, field);
        }
    }

    private static string NameOf(Type type, FieldInfo field) => type.FullName!.Replace('+', '.') + "." + field.Name;

    [Fact]
    public void Every_static_field_that_changes_is_the_apps_or_is_listed_as_the_processs()
    {
        var loose = new List<string>();
        var listed = new HashSet<string>();
        foreach (var (type, field) in StaticFields())
        {
            if (field.IsInitOnly || field.IsDefined(typeof(ThreadStaticAttribute))) continue;
            string name = NameOf(type, field);
            if (ProcessWide.ContainsKey(name)) listed.Add(name);
            else loose.Add(name);
        }
        Assert.True(loose.Count == 0, "Static fields an app would share with every other app of the process (make them AppStatic): "
            + string.Join(", ", loose));
        Assert.Empty(ProcessWide.Keys.Except(listed));
    }

    [Fact]
    public void A_session_changes_no_read_only_static_collection()
    {
        var before = CollectionSizes();
        using (var app = new TestApp(returningUser: true).StartEditor())
        {
            app.Tap(new System.Numerics.Vector2(640, 300));
            app.StepSeconds(1f);
            app.Click(TestApp.HelpButtonName);
            app.StepSeconds(1f);
        }
        using (var world = TestApp.EmptyEditor())
            world.StepSeconds(0.5f);
        var after = CollectionSizes();
        var changed = before.Where(b => after[b.Key] != b.Value).Select(b => b.Key + " " + b.Value + " -> " + after[b.Key]).ToList();
        Assert.True(changed.Count == 0, "Read-only static collections that an app changed (make them the app's): " + string.Join(", ", changed));
    }

    // The size of every read-only static collection of the app and its engine; caches that serve every app alike are
    // thread-safe ones (concurrent dictionaries, weak tables) and are left out.
    private static Dictionary<string, int> CollectionSizes()
    {
        var sizes = new Dictionary<string, int>();
        foreach (var (type, field) in StaticFields())
        {
            if (!field.IsInitOnly || type.ContainsGenericParameters) continue;
            if (field.FieldType.Namespace == "System.Collections.Concurrent") continue;
            if (field.GetValue(null) is ICollection collection) sizes[NameOf(type, field)] = collection.Count;
        }
        return sizes;
    }
}
