/*
 * Records the callbacks of small probe components in one list and compares it with the expected
 * order after batches, activation, destruction and frames. Callbacks run either at once, inside a
 * call such as SetActive or EndBatch, or during fx.Step, which plays one frame. Clearing the list
 * between the two shows which of them caused an entry.
 */
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Scene;

public class LifecycleTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Static so that the nested probes can reach it; it outlives each test's fixture, so every
    /// test clears it first.
    /// </summary>
    private static readonly List<string> calls = new();

    private class Probe : Behaviour
    {
        public string Tag = "";
        protected override void Awake() => calls.Add("awake " + Tag);
        protected override void OnEnable() => calls.Add("enable " + Tag);
        protected override void Start() => calls.Add("start " + Tag);
        protected override void Update() => calls.Add("update " + Tag);
        protected override void OnDisable() => calls.Add("disable " + Tag);
        protected override void OnDestroy() => calls.Add("destroy " + Tag);
    }

    /// <summary>
    /// The tag is set before attaching, since Awake may run during the attachment and would
    /// otherwise log an empty tag.
    /// </summary>
    private static Probe Add(GameObject go, string tag)
    {
        var p = new Probe { Tag = tag };
        go.AttachComponent(p);
        return p;
    }

    [Fact]
    public void ABuiltSceneCreatesEverythingBeforeActivatingAnythingInSceneOrder()
    {
        calls.Clear();
        fx.Scene.BeginBatch();
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var b = new GameObject("b", root.Transform);
        // Attached in the reverse of scene order, so the expected awake order cannot come from the
        // order of attachment.
        Add(b, "b");
        Add(a, "a");
        Add(root, "root");
        var off = new GameObject("off", root.Transform);
        Add(off, "off");
        off.SetActive(false);
        Assert.Empty(calls);
        fx.Scene.EndBatch();

        // Every awake comes before the first enable, parents ahead of children, and the inactive
        // object logs nothing.
        Assert.Equal(new[] { "awake root", "awake a", "awake b", "enable root", "enable a", "enable b" }, calls);
        calls.Clear();
        fx.Step();
        // Starts follow scene order, while updates run b, a, root, as the probes were attached.
        Assert.Equal(new[] { "start root", "start a", "start b", "update b", "update a", "update root" }, calls.Take(6));
    }

    [Fact]
    public void InactiveObjectIsCreatedWhenFirstActivated()
    {
        calls.Clear();
        var go = new GameObject("x");
        go.SetActive(false);
        Add(go, "x");
        fx.Step();
        Assert.Empty(calls);
        go.SetActive(true);
        // Awake and enable run inside SetActive itself; start waits for the next frame.
        Assert.Equal(new[] { "awake x", "enable x" }, calls);
        fx.Step();
        Assert.Contains("start x", calls);
        Assert.Contains("update x", calls);
        calls.Clear();
        go.SetActive(false);
        fx.Step();
        // An exact match, so the frame after deactivation adds no update.
        Assert.Equal(new[] { "disable x" }, calls);
    }

    [Fact]
    public void DeactivatingAParentStopsChildUpdatesAndDestroyRunsAtEndOfFrame()
    {
        calls.Clear();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        Add(child, "c");
        fx.Step();
        parent.SetActive(false);
        calls.Clear();
        fx.Step();
        Assert.DoesNotContain("update c", calls);
        parent.SetActive(true);
        GameObject.Destroy(parent);
        // Destroy only marks the object; it and its child go during the next step.
        Assert.False(parent.IsDestroyed);
        calls.Clear();
        fx.Step();
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Contains("destroy c", calls);
        Assert.Null(GameObject.Find("c"));
    }

    [Fact]
    public void ExceptionInOneComponentDoesNotStopTheOthers()
    {
        calls.Clear();
        var go = new GameObject("x");
        // Attached ahead of the probe, so its exception is thrown in a frame where another
        // component still has to update.
        go.AttachComponent(new Thrower());
        Add(go, "after");
        fx.Step();
        Assert.Contains("update after", calls);
        Assert.Contains(Core.Log.Recent, r => r.Type == Core.LogType.Exception);
    }

    private class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
