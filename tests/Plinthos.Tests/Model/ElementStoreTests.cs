/*
 * Exercises the store that maps ids to elements: insertion order, lookups, the choice of active
 * store, renaming an id, and the different ways of removing and clearing. A soft removal sets a
 * flag and leaves the element in the store, while a real removal takes the branch out and parks
 * its scene objects for reuse. Store order matters beyond the store, because the document and the
 * selection follow it. Tests use the shared Store after starting an app and look for problems in
 * app.Errors.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Model;

public class ElementStoreTests
{
    [Fact]
    public void A_freed_place_is_taken_by_the_next_insertion_and_that_order_decides_the_document_and_the_first_selected()
    {
        using var app = StartedApp();
        Assert.Empty(Store.Elements);
        for (int id = 1; id <= 4; id++) Add(id, position: new Vector3(id, 0.25f, 0f));

        Store.ReallyRemoveElement(2);
        Store.ReallyRemoveElement(4);
        // With 2 and 4 gone the places read 1, free, 3, free. Element 5 takes the place freed
        // last, at the end, and 6 takes the one after 1, which gives 1, 6, 3, 5.
        Add(5, position: new Vector3(5f, 0.25f, 0f));
        Add(6, position: new Vector3(6f, 0.25f, 0f));

        // The most recently freed place (4's) goes first, then 2's.
        Assert.Equal(new[] { 1, 6, 3, 5 }, StoreOrder());

        // The document lists records in store order, so a container that appended instead of
        // filling gaps would write 1, 3, 5, 6.
        var records = GEDataConvertor.ConvertToGEs(GeneratedElements.CloneButKeepReferenceToSameSceneObjects(Store.Elements.Values.ToList()),
            false, null, Vector3.Zero, Vector3.Zero);
        Assert.Equal(new[] { 1, 6, 3, 5 }, records.Select(r => r.I));

        // The request names 5 before 6, but the selection is read in store order, so 6 comes out
        // first.
        SelectedElements.Instance.SelectElements(new List<int> { 5, 6 }, true, false, "test");
        Assert.Equal(6, SelectedElements.Instance.GetFirstSelectedElement().id);
        Assert.Equal(new[] { 6, 5 }, SelectedElements.Instance.GetActiveSelectedElementIds());
        Assert.True(Store.GetFirstActiveElement(out var first));
        Assert.Equal(1, first.id);
    }

    [Fact]
    public void Lookups_fail_softly_and_the_trunk_id_is_reported()
    {
        using var app = StartedApp();
        var element = Add(3);

        Assert.Null(Store.GetElement(42, false));
        Assert.Empty(app.Errors);
        // An unknown id such as 42 gives null silently. Id 0 also gives null but logs an error, as
        // it stands for the trunk and not for an element.
        Assert.Null(Store.GetElement(0, false));
        Assert.Equal(new[] { "Unexpected null elementId" }, app.Errors);

        // The flagged element stays in the store. ExistElement overlooks it when its second
        // argument is true and finds it when that is false.
        element.SetElementAsRemoved(true, 0);
        Assert.False(Store.ExistElement(3, true, false));
        Assert.True(Store.ExistElement(3, false, false));
        Assert.Empty(Store.GetActiveElements());
    }

    [Fact]
    public void A_duplicate_id_is_refused_and_the_stored_element_stays()
    {
        using var app = StartedApp();
        var stored = Add(12);
        var intruder = new GeneratedElement { id = 12 };

        // The refusal is a false result plus a logged error, with no exception, so callers need to
        // look at the return value.
        Assert.False(Store.AddElement(intruder, false));
        Assert.Equal(new[] { "Error in AddElement. Element with id 12 already exist" }, app.Errors);
        Assert.Same(stored, Store.GetElement(12, false));
    }

    [Fact]
    public void While_the_user_guide_shows_its_model_it_is_the_active_store_and_fake_elements_still_go_to_the_creation()
    {
        using var app = StartedApp();
        Add(1);
        GeneratedElementsManager.UserGuideModelShown = true;

        Assert.Same(Store.UserGuideElements, Store.Elements);
        Assert.Equal(13, Store.GetLayerId(false));
        // The second argument marks a fake element. Element 7 therefore joins the creation
        // although the guide's store is active, while 8 goes to the guide.
        Assert.True(Store.AddElement(new GeneratedElement { id = 7 }, true));
        Assert.True(Store.AddElement(new GeneratedElement { id = 8 }, false));
        Assert.Equal(new[] { 1, 7 }, Store.GeneratedElementsDirectAccess.Keys);
        Assert.Equal(new[] { 8 }, Store.UserGuideElements.Keys);

        // With the guide flag down, UseNormalElements decides between the help animations and the
        // creation.
        GeneratedElementsManager.UserGuideModelShown = false;
        Store.UseNormalElements = false;
        Assert.Same(Store.HelpAnimationsElements, Store.Elements);
        Store.UseNormalElements = true;
        Assert.Same(Store.GeneratedElementsDirectAccess, Store.Elements);
        // The highest id belongs to the creation: 7 was added there, and the guide's 8 does not
        // count.
        Assert.Equal(7, Store.CurrentMaxId);
    }

    [Fact]
    public void A_new_id_renames_both_scene_objects_and_replaces_what_was_stored_there()
    {
        using var app = StartedApp();
        var element = Add(5);

        // The element moves to the new key as the same instance, and both objects are renamed
        // because their names carry the id.
        Store.UpdateId(5, 10005);

        Assert.False(Store.ExistElement(5, false, false));
        Assert.Same(element, Store.GetElement(10005, false));
        Assert.Equal("10005", element.PivotObject.Name);
        Assert.Equal("10005", element.MeshObject.Name);

        Store.UpdateId(77, 1);
        Assert.Equal("Unexpected element does not exist. elementId: 77", app.Errors.Single());
    }

    [Fact]
    public void Real_removal_takes_an_active_branch_out_and_parks_its_objects_but_leaves_a_soft_deleted_element()
    {
        using var app = StartedApp();
        Add(1);
        Add(2, 1);
        Add(3, 2);
        Add(4, 3);
        var other = Add(5);
        // The objects are collected first, since they can no longer be looked up by id once the
        // branch has gone.
        var objects = new[] { 1, 2, 3, 4 }.SelectMany(id => new[] { Store.GetElement(id, false).PivotObject, Store.GetElement(id, false).MeshObject }).ToList();

        other.SetElementAsRemoved(true, 0);
        Store.ReallyRemoveElement(5);
        Assert.Same(other, Store.GetElement(5, false));

        // Elements 1 to 4 form one chain of parents, so removing the top one must take out all
        // four and park their eight objects.
        Store.ReallyRemoveElement(1);
        Assert.Equal(new[] { 5 }, StoreOrder());
        Assert.All(objects, o =>
        {
            Assert.False(o.ActiveSelf);
            Assert.True(ElementSceneObjects.IsRecycled(o), o.Name + " not parked");
        });
    }

    [Fact]
    public void Clearing_removed_elements_and_clearing_the_store()
    {
        using var app = StartedApp();
        for (int id = 1; id <= 5; id++) Add(id);
        foreach (int id in new[] { 1, 3, 4 }) Store.GetElement(id, false).SetElementAsRemoved(true, 0);

        Assert.Equal(new[] { 1, 3, 4 }, Store.GetRemovedElements().Select(e => e.id));
        Store.ClearRemovedElements();
        Assert.Equal(new[] { 2, 5 }, StoreOrder());

        var kept = Store.GetElement(2, false);
        // This clear drops the records and leaves the scene objects as they are.
        // ClearGeneratedElements below also parks the objects, flags the elements as removed and
        // resets the highest id.
        Store.ClearAllGeneratedElements();
        Assert.Empty(Store.Elements);
        // The eraser parks the objects itself before this clear.
        Assert.True(kept.PivotObject.ActiveSelf);
        Assert.False(ElementSceneObjects.IsRecycled(kept.PivotObject));

        var a = Add(1);
        var b = Add(2, 1);
        Store.ClearGeneratedElements();
        Assert.Empty(Store.Elements);
        Assert.Equal(0, Store.CurrentMaxId);
        Assert.All(new[] { a.PivotObject, a.MeshObject, b.PivotObject, b.MeshObject }, o => Assert.True(ElementSceneObjects.IsRecycled(o)));
        Assert.True(a.isRemoved && b.isRemoved);
        // Numbering starts again at 1, because the highest id went back to 0 and is raised by one
        // here.
        Assert.Equal(1, Store.GetIncreasedMaxCurrentId());
    }

    [Fact]
    public void Listing_the_selection_for_deletion_marks_nothing()
    {
        using var app = StartedApp();
        Add(1);
        Add(2);
        Add(3);
        SelectedElements.Instance.SelectElements(new List<int> { 3, 1 }, true, false, "test");

        // Despite its name the call fills the list of ids and leaves the flags alone. The ids come
        // in store order, not in the order of selection.
        Store.SetSelectedObjectsAsRemoved(out var ids);

        Assert.Equal(new[] { 1, 3 }, ids);
        Assert.All(Store.Elements.Values, e => Assert.False(e.isRemoved));
    }

    [Fact]
    public void Building_clearing_and_rebuilding_gives_the_same_store()
    {
        using var app = StartedApp();
        List<string> Build()
        {
            Add(1, position: new Vector3(0f, 1f, 0f));
            Add(2, 1, position: new Vector3(1f, 1f, 0f), euler: new Vector3(0f, 45f, 0f));
            Add(3, 2, position: new Vector3(1f, 2f, 0f), size: new Vector3(1f, 0.2f, 1f));
            // The branch is flagged as removed, and the next call then sets element 2 again with
            // the opposite first argument. The snapshot thus covers flags that have changed as
            // well as fresh ones.
            Store.GetElement(2, false).SetElementAsRemovedAndRemoveHisChildren(true, 0, true);
            Store.GetElement(2, false).SetElementAsRemovedInner(false, true, false, true, 0, false);
            return Store.Elements.Values.Select(e => e.id + "/" + e.ParentId + "/" + e.isRemoved + "/" + e.Position.RealCenterWorldPosition + "/" + e.StandardWorldScale).ToList();
        }

        var first = Build();
        // Clearing parks the scene objects, so the second build can meet recycled ones. A parent,
        // pose or size left on them would make the two snapshots differ.
        Store.ClearGeneratedElements();
        var second = Build();
        Assert.Equal(first, second);
        Assert.Empty(app.Errors);
    }
}
