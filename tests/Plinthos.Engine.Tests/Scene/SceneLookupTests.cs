/*
 * Compares the scene's searches with plain walks over AllObjects, which serve as the reference.
 * The main test applies random edits to a growing scene and calls Check at intervals, so a search
 * that misses an edit soon differs from its walk. Two fixed cases add an object that enters the
 * scene by being parented and a name shared by many objects.
 */
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Scene;

/// <summary>The scene's searches by name and by component type answer what a walk of the whole scene does, in its order.</summary>
public class SceneLookupTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Carried by a Behaviour and by a plain Component, so one search by interface has to gather
    /// two types, of which only the first can be disabled.
    /// </summary>
    private interface IMarked { }

    private sealed class Marked : Behaviour, IMarked { }

    private sealed class Other : Component, IMarked { }

    // What the searches answered before they had tables: a walk of every object, depth first in scene order.
    private List<GameObject> WalkNamed(string name) => fx.Scene.AllObjects().Where(g => g.Name == name).ToList();

    /// <summary>
    /// Null when no active object has the name, and the search must then return null as well.
    /// </summary>
    private GameObject WalkFirstActive(string name) => fx.Scene.AllObjects().FirstOrDefault(g => g.Name == name && g.ActiveInHierarchy);

    /// <summary>
    /// Without includeInactive, the object must be active in the hierarchy and a Behaviour enabled.
    /// A disabled Marked on an active object is thus found only with includeInactive, while an
    /// Other there is found either way.
    /// </summary>
    private List<T> WalkOfType<T>(bool includeInactive) where T : class =>
        fx.Scene.AllObjects().Where(g => includeInactive || g.ActiveInHierarchy)
            .SelectMany(g => g.Components.Where(c => c is T && !c.IsDestroyed && (includeInactive || c is not Behaviour b || b.Enabled)).Cast<T>())
            .ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomEditsKeepEverySearchAsAWalkAnswersIt(int seed)
    {
        // A fixed seed repeats the same edits on each run, so a failing case can be replayed.
        var random = new Random(seed);
        // Few objects share a name and few carry a marked component, so the searches answer from their tables.
        var names = Enumerable.Range(0, 24).Select(i => "n" + i).ToArray();
        var objects = new List<GameObject>();
        for (int i = 0; i < 3; i++) objects.Add(new GameObject(names[i]));
        // Belongs to no scene but shares the name n0, so it would break the comparison if it ever
        // turned up in a search.
        var template = new GameObject("n0", (SceneGraph)null);
        for (int step = 0; step < 160; step++)
        {
            // Destroyed objects stay in the list, so the live ones are picked out afresh for each
            // step.
            var live = objects.Where(o => !o.IsDestroyed).ToList();
            var pick = live.Count > 0 ? live[random.Next(live.Count)] : null;
            switch (random.Next(9))
            {
                // Two cases in nine add an object, while case 4 destroys only one time in four, so
                // the scene tends to grow. With no live object, the new one becomes a root.
                case 0:
                case 1:
                    objects.Add(new GameObject(names[random.Next(names.Length)], pick?.Transform));
                    break;
                case 2:
                    if (pick != null) pick.Name = names[random.Next(names.Length)];
                    break;
                case 3:
                    if (pick != null) pick.SetActive(!pick.ActiveSelf);
                    break;
                case 4:
                    if (pick != null && random.Next(4) == 0) GameObject.DestroyImmediate(pick);
                    break;
                case 5:
                    var parent = live.Count > 0 ? live[random.Next(live.Count)] : null;
                    // An object must not be hung below its own descendant, which would close a
                    // loop. One move in five goes to the root instead.
                    if (pick != null && (parent == null || !parent.Transform.IsChildOf(pick.Transform))) pick.Transform.SetParent(random.Next(5) == 0 ? null : parent?.Transform);
                    break;
                case 6:
                    pick?.Transform.SetSiblingIndex(random.Next(4));
                    break;
                case 7:
                    if (pick == null) break;
                    // Next(3) > 0 leaves about one in three of these disabled, which separates the
                    // two kinds of search.
                    if (random.Next(2) == 0) pick.AddComponent<Marked>().Enabled = random.Next(3) > 0;
                    else pick.AddComponent<Other>();
                    break;
                case 8:
                    if (pick?.GetComponent<IMarked>() is Component c) Component.DestroyImmediate(c);
                    break;
            }
            // Checks after steps 0, 10 and so on to 150; the call after the loop covers the last
            // nine edits.
            if (step % 10 == 0) Check(names);
        }
        Check(names);
        GameObject.DestroyImmediate(template);
    }

    /// <summary>
    /// The lists must agree in order as well as in content, and FindActive must return the very
    /// same object.
    /// </summary>
    private void Check(string[] names)
    {
        foreach (var name in names)
        {
            Assert.Equal(WalkNamed(name), fx.Scene.FindAll(name));
            Assert.Same(WalkFirstActive(name), fx.Scene.FindActive(name));
        }
        Assert.Equal(WalkOfType<IMarked>(true), fx.Scene.FindObjectsOfType<IMarked>(true));
        Assert.Equal(WalkOfType<IMarked>(false), fx.Scene.FindObjectsOfType<IMarked>(false));
        Assert.Equal(WalkOfType<Marked>(false), fx.Scene.FindObjectsOfType<Marked>());
    }

    [Fact]
    public void AnObjectMadeOutsideTheSceneAndHungIntoItIsFound()
    {
        var root = new GameObject("root");
        var outsider = new GameObject("outsider", (SceneGraph)null);
        outsider.AddComponent<Marked>();
        // The component is already on the object when it joins, so parenting has to make both its
        // name and its component findable.
        outsider.Transform.SetParent(root.Transform);
        Assert.Equal(new[] { outsider }, fx.Scene.FindAll("outsider"));
        Assert.Single(fx.Scene.FindObjectsOfType<Marked>(true));
    }

    [Fact]
    public void ManyObjectsOfOneNameComeInSceneOrder()
    {
        var root = new GameObject("root");
        var made = new List<GameObject>();
        for (int i = 0; i < 100; i++) made.Add(new GameObject("same", root.Transform));
        // Moves the 51st object to the front, so that the order of creation is no longer the
        // scene's order.
        made[50].Transform.SetAsFirstSibling();
        Assert.Equal(WalkNamed("same"), fx.Scene.FindAll("same"));
        Assert.Same(made[50], fx.Scene.FindActive("same"));
    }
}
