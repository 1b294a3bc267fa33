/*
 * Exercises the questions asked of the element store and the helpers that copy elements or pick
 * one from a list. Each test starts an app, fills the shared Store through the fixture's Add with
 * ids chosen by hand, and then compares the answers. Where bad input is passed in, the messages
 * collected in app.Errors are part of the expected result. Selection is set directly on the
 * elements' flags here, without going through the selection manager.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Model;

public class ElementQueriesTests
{
    [Fact]
    public void The_nearest_element_is_the_closest_one_inside_the_nearness_radius()
    {
        using var app = StartedApp();
        // Squared distances 0.1 (id 7, first in store order) and 0.05 (id 3).
        Add(7, position: new Vector3(MathF.Sqrt(0.1f), 1f, 0f));
        // The farther element goes in first, so a search that stopped at its first match could
        // return 7 instead of 3.
        Add(3, position: new Vector3(0f, 1f, MathF.Sqrt(0.05f)));
        Assert.True(Store.GetNearestElementToPosition(new Vector3(0f, 1f, 0f), out int id));
        Assert.Equal(3, id);

        Store.ReallyRemoveElement(7);
        Store.ReallyRemoveElement(3);
        // With a squared distance of 0.2 the one remaining element is out of reach. The query then
        // returns false and puts id, which still held 3, back to 0.
        Add(9, position: new Vector3(MathF.Sqrt(0.2f), 1f, 0f));
        Assert.False(Store.GetNearestElementToPosition(new Vector3(0f, 1f, 0f), out id));
        Assert.Equal(0, id);
    }

    [Fact]
    public void Siblings_lowest_height_and_lookups_by_a_list_of_ids()
    {
        using var app = StartedApp();
        // An empty store gives height 0 rather than an extreme value or an exception.
        Assert.Equal(0f, Store.GetLowestPosition());
        var a = Add(4, position: new Vector3(0f, 2f, 0f));
        var b = Add(5, position: new Vector3(3f, 0.5f, 0f));
        Add(6, parentId: 5, position: new Vector3(3f, 1.5f, 0f));

        // An element counts among its own siblings. Elements 4 and 5 share parent 0, while 6 hangs
        // under 5 and is left out.
        Assert.Equal(new[] { 4, 5 }, Store.GetSiblingsIds(a.id));
        Assert.Equal(new[] { 6 }, Store.GetSiblingsIds(6));
        // Id 0 means "no parent" and is not a stored element, so asking for its siblings gives an
        // empty list.
        Assert.Empty(Store.GetSiblings(0));
        Assert.Equal(0.5f, Store.GetLowestPosition(), 4);

        // The two bad ids are treated differently: -1 is dropped with an error, 99 is dropped
        // silently because it is just absent.
        Assert.Equal(new[] { a }, Store.GetElements(new List<int> { 4, -1, 99 }));
        Assert.Equal(new[] { "elementId < 0: '-1'" }, app.Errors);
        _ = b;
    }

    [Fact]
    public void The_selection_s_distinct_parents_leave_the_trunk_out()
    {
        using var app = StartedApp();
        Add(5);
        Add(8);
        // Element 1 is on the trunk (parent 0), and 2 and 3 share parent 5. Three selected
        // elements therefore give the single parent 5.
        var children = new[] { Add(1), Add(2, parentId: 5), Add(3, parentId: 5) };
        foreach (var c in children) c.isSelected = true;

        Assert.Equal(new[] { 5 }, GeneratedElementsAccessor.GetParentIdsOfSelectedElementsExceptTrunk(Store.Elements));
        Assert.True(GeneratedElementsAccessor.GetSelectedParentId(Store.Elements, out int parent));
        Assert.Equal(5, parent);

        // The selection now has parents 5 and 8. With no single answer the call returns false and
        // resets parent to 0.
        Add(4, parentId: 8).isSelected = true;
        Assert.False(GeneratedElementsAccessor.GetSelectedParentId(Store.Elements, out parent));
        Assert.Equal(0, parent);
        foreach (var e in Store.Elements.Values) e.isSelected = false;
    }

    [Fact]
    public void An_invisible_group_standing_exactly_at_a_place_does_not_occupy_it()
    {
        using var app = StartedApp();
        var place = new Vector3(1f, 1f, 1f);
        var group = Add(1, position: place, shape: PrefabType.Invisible);
        Add(2, parentId: 1, position: place + new Vector3(0.5f, 0f, 0f));
        Assert.False(Store.AnyElementAtThatPosition(place));
        Assert.False(Store.AnyElementAtThatPosition(group));
        // The child stands at an offset of 0.5, and the extra 0.0005 in Y still counts as the same
        // place, so positions are matched with a tolerance.
        Assert.True(Store.AnyElementAtThatPosition(place + new Vector3(0.5f, 0.0005f, 0f)));
    }

    [Fact]
    public void A_copy_without_scene_objects_is_unselected_keeps_the_colour_and_a_plane_keeps_its_thickness()
    {
        using var app = StartedApp();
        var colour = new Color(0.9f, 0.1f, 0.3f, 0.7f);
        var source = Add(2, size: new Vector3(1f, 2f, 3f), color: colour);
        source.isSelected = true;
        // The source is selected during the copy, so the copy's cleared flag must come from the
        // cloning itself.
        var copy = GeneratedElements.CloneExceptSceneObjects(source);
        source.isSelected = false;
        Assert.Equal(Constants.UndefinedId, copy.id);
        Assert.False(copy.isSelected);
        Assert.Equal(colour, copy.Color);
        Assert.Null(copy.PivotObject);
        Assert.Null(copy.MeshObject);
        AssertClose(source.Position.RealCenterWorldPosition, copy.Position.RealCenterWorldPosition);

        // The plane is asked for 0.5 along X, yet its copy reads 0.02 there, while 2 and 3 on the
        // other axes are kept.
        var plane = Add(3, size: new Vector3(0.5f, 2f, 3f), shape: PrefabType.Plane);
        var planeCopy = GeneratedElements.CloneExceptSceneObjects(plane);
        Assert.Equal(0.02f, planeCopy.StandardWorldScale.X, 5);
        Assert.Equal(new Vector2(2f, 3f), new Vector2(planeCopy.StandardWorldScale.Y, planeCopy.StandardWorldScale.Z));
    }

    [Fact]
    public void An_orphan_of_a_copied_list_becomes_a_top_element_in_the_copy_and_in_the_store_without_moving()
    {
        using var app = StartedApp();
        Add(1, position: new Vector3(0f, 1f, 0f));
        var child = Add(2, parentId: 1, position: new Vector3(1f, 1f, 0f));
        var objectParent = child.PivotObject.Transform.Parent;
        // The list holds the child alone. Parent 1 is still in the store but not among the copies,
        // and that is what makes the copy an orphan.
        var copies = GeneratedElements.CloneButKeepReferenceToSameSceneObjects(new List<GeneratedElement> { child });

        GeneratedElementsChecker.Instance.DisconnectElementIfElementHasNotExistingParent(copies);

        Assert.Equal(0, copies[0].ParentId);
        Assert.Equal(0, child.ParentId);
        // The parent id is cleared in both records, but the pivot stays under the same scene
        // transform, so nothing moves on screen.
        Assert.Same(objectParent, child.PivotObject.Transform.Parent);
        Assert.Equal(new[] { "copiedElement 2 has parent 1 that does not exist, will be disconnected." }, app.Errors);
    }

    [Fact]
    public void A_random_pick_of_one_is_that_one_and_of_none_is_nothing()
    {
        using var app = StartedApp();
        var only = Add(1);
        Assert.Same(only, GeneratedElements.GetRandomElement(new List<GeneratedElement> { only }));
        Assert.Null(GeneratedElements.GetRandomElement(new List<GeneratedElement>()));
        Assert.Null(GeneratedElements.GetRandomElement(null));
    }
}
