using System.Globalization;
using System.Numerics;
using System.Text;
using Plinthos.Commands;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.LongUse;
using Plinthos.Model;

namespace Plinthos.Tests.LongUse;

/// <summary>
/// A seed's random session is the same frame by frame, from run to run: what every frame leaves (the screen, the
/// history, the elements with their parents and stored places, where their objects stand, the selection) does not
/// depend on what the process did before, on how the physics numbered its shapes, nor on a busy machine.
/// </summary>
public sealed class SeedRepeatsTests
{
    // The physics library visits touching pairs in the order of a hash of their numbers in its tree, seeded afresh
    // in every process: shapes made and removed before the session number the session's own otherwise, which moves
    // its pairs as another process does.
    private static void RenumberPhysics(TestApp app, int shapes)
    {
        var physics = PhysicsWorld.For(app.Scene);
        var made = new List<GameObject>();
        for (int i = 0; i < shapes; i++)
        {
            var go = new GameObject("renumbering " + i);
            go.Transform.Position = new Vector3(5000 + 3 * i, -5000, 5000);
            go.AddComponent<BoxCollider>();
            go.AddComponent<Rigidbody>();
            made.Add(go);
        }
        physics.Step(0.02f);
        foreach (var go in made) GameObject.DestroyImmediate(go);
        physics.Step(0.02f);
    }

    // What a frame leaves, as text: stored places bit for bit (through the creation's fingerprint), the objects' places too.
    private static string Frame(RandomEditorUser user)
    {
        var history = CommandsManager.Instance;
        var store = GeneratedElementsManager.Instance.GeneratedElementsDirectAccess;
        var text = new StringBuilder(user.Where()).Append(" topic ").Append(Plinthos.Core.CurrentCreationManager.Instance.CurrentCategoryType).Append(" history ").Append(history.Commands.Count).Append('/').Append(history.CommandIndex)
            .Append(" elements ").Append(store.Count).Append(" creation ").Append(CreationFingerprint.Of(store).ToString("x16", CultureInfo.InvariantCulture));
        ulong objects = 14695981039346656037UL;
        foreach (var (id, e) in store)
        {
            text.Append(' ').Append(id).Append('<').Append(e?.ParentId ?? -1);
            if (e == null) continue;
            if (e.isRemoved) text.Append('x');
            if (e.isSelected) text.Append('*');
            if (e.PivotObject == null) continue;
            var t = e.PivotObject.Transform;
            foreach (float v in new[] { t.Position.X, t.Position.Y, t.Position.Z, t.Rotation.X, t.Rotation.Y, t.Rotation.Z, t.Rotation.W })
                objects = (objects ^ (uint)BitConverter.SingleToInt32Bits(v)) * 1099511628211UL;
        }
        return text.Append(" objects ").Append(objects.ToString("x16", CultureInfo.InvariantCulture)).ToString();
    }

    private static List<string> Session(int seed, int actions, int renumbering = 0)
    {
        using var app = new TestApp(seed, returningUser: true);
        if (renumbering > 0) RenumberPhysics(app, renumbering);
        var frames = new List<string>();
        RandomEditorUser user = null;
        user = new RandomEditorUser(app.App, app.Script, seed, wanders: true) { AfterFrame = _ => frames.Add(Frame(user)) };
        user.StartNewCreation();
        for (int i = 0; i < actions; i++)
        {
            user.Act();
            frames.Add("after action " + i + ": " + user.LastAction);
        }
        return frames;
    }

    // Other threads that keep processors busy while a session runs, until it ends.
    private static List<string> SessionUnderLoad(int seed, int actions, int renumbering)
    {
        using var done = new CancellationTokenSource();
        var token = done.Token;
        var busy = Enumerable.Range(0, 3).Select(_ => new Thread(() =>
        {
            double x = 1;
            while (!token.IsCancellationRequested) x = Math.Sqrt(x + 1.5);
            GC.KeepAlive(x);
        }) { IsBackground = true }).ToList();
        busy.ForEach(t => t.Start());
        try { return Session(seed, actions, renumbering); }
        finally
        {
            done.Cancel();
            busy.ForEach(t => t.Join());
        }
    }

    // Seed 25 starts a creation on a suggested topic at its 643rd action. Seed 33 goes through the editor, the help
    // and play; at its 505th action a deleted group falls into a copy of itself, pushed apart by many contacts at once.
    [Theory]
    [InlineData(25, 700)]
    [InlineData(33, 600)]
    public void A_seed_leaves_the_same_frames_in_every_run(int seed, int actions)
    {
        var first = Session(seed, actions);
        Same(first, Session(seed, actions), "run again");
        Same(first, SessionUnderLoad(seed, actions, renumbering: 101), "run again with the physics numbered otherwise, on a busy machine");
    }

    private static void Same(List<string> first, List<string> again, string how)
    {
        int same = first.Zip(again).TakeWhile(p => p.First == p.Second).Count();
        if (same == first.Count && same == again.Count) return;
        string Line(List<string> frames) => same < frames.Count ? frames[same] : "(the session ended)";
        Assert.Fail(how + ", the runs part at line " + same + (same > 0 ? " (after " + first[same - 1] + ")" : "") + ":\n" + Line(first) + "\n" + Line(again));
    }
}
