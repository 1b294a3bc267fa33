/*
 * Checks the lookup helpers of Finder, the hierarchy helpers of TransformHelper and the clean-up
 * of a component's members when its object is destroyed. Each test takes an app from StartedApp,
 * whose log has just been emptied, and builds small object trees in its scene. Failures are
 * checked twice over, by the returned null or the exception and by the exact text in app.Errors.
 * Because whole error lists are compared, an extra message breaks a test as surely as a missing
 * one.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Frame;

namespace Plinthos.Tests.Frame;

/// <summary>
/// Has no members and is added only by these tests, so a search by its type meets just the objects
/// a test has made.
/// </summary>
public class ProbeComponent : BaseBehaviour { }

public class SceneLookupTests
{
    /// <summary>
    /// Steps once before clearing the log, so that messages from the app's start are not taken for
    /// errors of the lookup under test. The caller owns the app and must dispose of it.
    /// </summary>
    private static TestApp StartedApp()
    {
        var app = new TestApp();
        app.Step();
        Log.Recent.Clear();
        return app;
    }

    [Fact]
    public void Find_by_type_returns_the_one_component_and_raises_with_the_logged_text_for_none_or_several()
    {
        using var app = StartedApp();
        Assert.Same(app.InGameManager, Finder.Find<InGameManagerMB>());

        var none = Assert.Throws<Exception>(() => Finder.Find<ProbeComponent>());
        Assert.Equal("Finder did not find object of type 'ProbeComponent'", none.Message);
        Assert.Equal(new[] { none.Message }, app.Errors);

        // The only one on an inactive object does not count.
        var hidden = new GameObject("Hidden", app.Scene);
        hidden.AddComponent<ProbeComponent>();
        hidden.SetActive(false);
        // Three probes will exist after the next two lines, but only two on active objects, so the
        // case moves from none straight to several.
        Assert.Equal(none.Message, Assert.Throws<Exception>(() => Finder.Find<ProbeComponent>()).Message);

        new GameObject("ProbeA", app.Scene).AddComponent<ProbeComponent>();
        new GameObject("ProbeB", app.Scene).AddComponent<ProbeComponent>();
        var several = Assert.Throws<Exception>(() => Finder.Find<ProbeComponent>());
        Assert.Equal("Finder found several objects of type 'ProbeComponent'", several.Message);
        // Contains rather than Equal, because the failed lookups above have already left their own
        // message in the list.
        Assert.Contains(several.Message, app.Errors);
    }

    [Fact]
    public void Find_by_name_returns_null_silently_for_NoButton_and_logs_a_missing_object_only_when_asked()
    {
        using var app = StartedApp();
        // NoButton stays silent even with logging asked for, whereas "Nothing" is silent only
        // because false is passed.
        Assert.Null(Finder.Find("NoButton", true));
        Assert.Null(Finder.Find("Nothing", false));
        Assert.Empty(app.Errors);

        Assert.Null(Finder.Find("Nothing", true));
        Assert.Equal(new[] { "No object found from name 'Nothing'." }, app.Errors);

        Assert.Same(app.Object("UICamera"), Finder.Find("UICamera", true));
        Assert.Null(Finder.FindComponent<ProbeComponent>("Nothing"));
        Assert.Equal("Error in FindComponent. Object 'Nothing' not found", app.Errors.Last());
    }

    [Fact]
    public void GetComponentAndCheck_looks_at_the_object_and_at_exactly_one_grandchild()
    {
        using var app = StartedApp();
        var scene = app.Scene;

        var own = new GameObject("Own", scene);
        var ownProbe = own.AddComponent<ProbeComponent>();
        Assert.Same(ownProbe, Finder.GetComponentAndCheck<ProbeComponent>(own));

        // The probe sits two levels down, Grand to Child to Grandchild, which is the one depth
        // below the object that is searched.
        var grand = new GameObject("Grand", scene);
        var child = new GameObject("Child", grand.Transform);
        var grandchild = new GameObject("Grandchild", child.Transform);
        var grandProbe = grandchild.AddComponent<ProbeComponent>();
        Assert.Same(grandProbe, Finder.GetComponentAndCheck<ProbeComponent>(grand));

        // On the first child itself it is not found: that child has no child, so null without an error.
        var onChild = new GameObject("OnChild", scene);
        new GameObject("ChildWithProbe", onChild.Transform).AddComponent<ProbeComponent>();
        Assert.Null(Finder.GetComponentAndCheck<ProbeComponent>(onChild));
        Assert.Empty(app.Errors);

        var missing = new GameObject("Missing", scene);
        var c = new GameObject("C", missing.Transform);
        new GameObject("G", c.Transform);
        // Three ways to the same exception: a grandchild without the component, an object without
        // children, and a null object.
        Assert.Throws<NullReferenceException>(() => Finder.GetComponentAndCheck<ProbeComponent>(missing));
        Assert.Throws<NullReferenceException>(() => Finder.GetComponentAndCheck<ProbeComponent>(new GameObject("Lonely", scene)));
        Assert.Throws<NullReferenceException>(() => Finder.GetComponentAndCheck<ProbeComponent>(null));
    }

    /// <summary>
    /// Holds the collections from outside the component, so the test can see that destruction
    /// empties the lists themselves and does not merely drop the references.
    /// </summary>
    public class SharedListsOwner
    {
        public readonly List<int> Numbers = new() { 1, 2, 3 };
        public readonly Dictionary<string, int> Table = new() { ["a"] = 1 };
    }

    /// <summary>
    /// Calm comes first and so has the value 0, the default that a reset member falls back to; the
    /// component starts at Busy to make the change visible.
    /// </summary>
    public enum Mood { Calm, Busy }

    /// <summary>
    /// Gives the clean-up one protected and one private inherited field: the protected list is
    /// emptied and set to null, the private string survives.
    /// </summary>
    public class CleanedBase : BaseBehaviour
    {
        protected List<int> inheritedList = new() { 4 };
        private string inheritedPrivate = "kept";
        public string InheritedPrivate => inheritedPrivate;
        public List<int> InheritedList => inheritedList;
    }

    /// <summary>
    /// Each member with an initial value starts away from its type's default, so a reset and a
    /// member left alone can be told apart.
    /// </summary>
    public class CleanedComponent : CleanedBase
    {
        public List<int> Numbers;
        private Dictionary<string, int> table;
        public string Label = "label";
        public GameObject Target;
        public Vector3 Position = new(1, 2, 3);
        public Mood State = Mood.Busy;
        public int Count = 5;
        public bool Flag = true;
        public float Ratio = 0.5f;

        public Dictionary<string, int> Table { get => table; set => table = value; }
    }

    [Fact]
    public void Destroying_a_component_empties_shared_collections_and_resets_non_primitive_members()
    {
        using var app = StartedApp();
        var owner = new SharedListsOwner();
        var go = new GameObject("Cleaned", app.Scene);
        var component = go.AddComponent<CleanedComponent>();
        component.Numbers = owner.Numbers;
        component.Table = owner.Table;
        component.Target = go;
        // Kept in a local because the property returns null once the component has been cleaned.
        var inherited = component.InheritedList;

        GameObject.DestroyImmediate(go);

        Assert.Empty(owner.Numbers);
        Assert.Empty(owner.Table);
        Assert.Empty(inherited);
        Assert.Null(component.Numbers);
        Assert.Null(component.Table);
        Assert.Null(component.InheritedList);
        // String, Vector3 and enum are not primitive types in .NET, so they go back to null, zero
        // and Calm, while the int, bool and float below keep 5, true and 0.5.
        Assert.Null(component.Label);
        Assert.Null(component.Target);
        Assert.Equal(Vector3.Zero, component.Position);
        Assert.Equal(Mood.Calm, component.State);
        Assert.Equal(5, component.Count);
        Assert.True(component.Flag);
        Assert.Equal(0.5f, component.Ratio);
        // A private member of a base class is not the concrete class's to clean.
        Assert.Equal("kept", component.InheritedPrivate);
    }

    [Fact]
    public void SetGOOnTop_moves_a_node_last_among_its_siblings()
    {
        using var app = StartedApp();
        var parent = new GameObject("Parent", app.Scene);
        var a = new GameObject("A", parent.Transform);
        new GameObject("B", parent.Transform);
        new GameObject("C", parent.Transform);
        TransformHelper.SetGOOnTop(a.Transform);
        Assert.Equal(new[] { "B", "C", "A" }, parent.Transform.Children.Select(t => t.Name));
        // The result is the highest sibling index, not the number of siblings: 2 for three
        // children.
        Assert.Equal(2, TransformHelper.GetMaxSibling(a.Transform));

        var single = new GameObject("Single", app.Scene);
        var only = new GameObject("Only", single.Transform);
        TransformHelper.SetGOOnTop(only.Transform);
        Assert.Equal(0, only.Transform.GetSiblingIndex());

        var root = new GameObject("RootOnTop", app.Scene);
        // RootOnTop was created first so that the scene has a second root; moving the first one
        // must then take the last place from it.
        var firstRoot = app.Scene.Roots[0];
        TransformHelper.SetGOOnTop(firstRoot.Transform);
        Assert.Same(firstRoot, app.Scene.Roots[^1]);
        Assert.NotSame(root, app.Scene.Roots[^1]);
    }

    [Fact]
    public void RemoveAllChildrenImmediately_destroys_from_the_last_child_and_stops_at_another_layer()
    {
        using var app = StartedApp();
        var parent = new GameObject("Track", app.Scene);
        int expected = Constants.TrackLayerId;
        new GameObject("First", parent.Transform) { Layer = expected };
        new GameObject("Other", parent.Transform) { Layer = 3 };
        new GameObject("Last", parent.Transform) { Layer = expected };

        // Works backwards: Last has the expected layer and goes, Other has layer 3 and stops the
        // run with an error, so First stays although its layer matches. This needs TrackLayerId to
        // differ from 3.
        TransformHelper.RemoveAllChildrenImmediately(parent.Transform, expected);

        Assert.Equal(new[] { "First", "Other" }, parent.Transform.Children.Select(t => t.Name));
        Assert.Equal(new[] { "Unexpected Layer: 3 expected: " + expected }, app.Errors);
    }

    [Fact]
    public void Reset_and_GetFirstChild_follow_the_active_children()
    {
        using var app = StartedApp();
        var node = new GameObject("Node", app.Scene);
        node.Transform.LocalPosition = new Vector3(1, 2, 3);
        node.Transform.LocalScale = new Vector3(2, 2, 2);
        node.Transform.Rotate(10, 20, 30);
        // Position and rotation return to their neutral values, but the scale of 2 is kept.
        TransformHelper.Reset(node.Transform);
        Assert.Equal(Vector3.Zero, node.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, node.Transform.LocalRotation);
        Assert.Equal(new Vector3(2, 2, 2), node.Transform.LocalScale);

        Assert.Null(TransformHelper.GetFirstChild(node));
        // A single failed lookup logs two messages, and their order is part of the check.
        Assert.Equal(new[] { "First child not found for Node(1)", "First child not found for Node" }, app.Errors);

        var hidden = new GameObject("HiddenChild", node.Transform);
        hidden.SetActive(false);
        var shown = new GameObject("ShownChild", node.Transform);
        // HiddenChild is the earlier sibling, so getting ShownChild shows that inactive children
        // are skipped.
        Assert.Same(shown, TransformHelper.GetFirstChild(node));
    }
}
