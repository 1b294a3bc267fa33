/*
 * Follows elements through soft deletion, in which they stay in the store but are flagged and
 * hidden, and through the restore that undoes it. The tests build small parent and child trees
 * with the fixture, delete by one of several routes (with children, with children disconnected, by
 * id, or fading over time) and then check flags, scene objects and positions. The timed and
 * audible cases also step the app, since fades and sounds are only checked after frames have run.
 * The last test ties deletion to the editor's element count, parent parameter and terrain baking
 * mark.
 */
using System.Numerics;
using Plinthos.Model;
using Plinthos.CameraControl;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Model;

public class SoftDeletionTests
{
    [Fact]
    public void Restoring_a_parent_brings_back_exactly_the_children_its_deletion_took_down()
    {
        using var app = StartedApp();
        var parent = Add(1, position: new Vector3(0f, 1f, 0f));
        var kept = Add(2, 1, position: new Vector3(1f, 1f, 0f));
        var deletedBefore = Add(3, 1, position: new Vector3(-1f, 1f, 0f));
        var grandChild = Add(4, 2, position: new Vector3(1f, 2f, 0f));
        // Element 3 is deleted by itself before its parent, so the later restore of the parent
        // must leave it deleted.
        deletedBefore.SetElementAsRemoved(true, 0);

        parent.SetElementAsRemovedAndRemoveHisChildren(true, 0, true);

        Assert.All(new[] { parent, kept, deletedBefore, grandChild }, e =>
        {
            Assert.True(e.isRemoved && e.isGettingRemoved);
            Assert.False(e.PivotObject.ActiveSelf || e.MeshObject.ActiveSelf);
        });
        // Only the direct child taken down by this call is recorded. Element 4 is not in this
        // list, yet it has to come back below together with its own parent 2.
        Assert.Equal(new[] { kept }, parent.removedChildren);
        Assert.Empty(Store.GetActiveElements());
        // Nothing leaves the store: the four records remain and only the active query is empty.
        Assert.Equal(4, Store.Elements.Count);

        // The leading false asks for a restore, which goes through the same method as a deletion.
        parent.SetElementAsRemovedInner(false, true, false, true, 0, false);

        Assert.All(new[] { parent, kept, grandChild }, e =>
        {
            Assert.False(e.isRemoved || e.isGettingRemoved);
            Assert.True(e.PivotObject.ActiveInHierarchy && e.MeshObject.ActiveInHierarchy);
        });
        Assert.True(deletedBefore.isRemoved);
        Assert.False(deletedBefore.PivotObject.ActiveSelf);
        Assert.Equal(new[] { 1, 2, 4 }, Store.GetActiveElements().Select(e => e.id));
        Assert.Equal(1, kept.ParentId);
        // The grandchild must be back at its old world position, so the links between the pivots
        // have to be rebuilt without moving anything.
        AssertClose(new Vector3(1f, 2f, 0f), grandChild.PivotObject.Transform.Position);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void Deleting_with_children_disconnected_leaves_them_active_top_elements_where_they_stood()
    {
        using var app = StartedApp();
        // The parent is turned by 45 degrees, so the child's local position differs from its world
        // position and a careless detach would shift it.
        var parent = Add(1, position: new Vector3(0f, 1f, 0f), euler: new Vector3(0f, 45f, 0f));
        var child = Add(2, 1, position: new Vector3(2f, 1f, 0f));

        parent.SetElementAsRemovedDisconnectChildren(true, 0);

        Assert.True(parent.isRemoved);
        Assert.False(child.isRemoved);
        Assert.True(child.IsATrunkElement());
        Assert.Same(GetObjectHelper.Instance.generatedElementsTransform, child.PivotObject.Transform.Parent);
        Assert.True(child.PivotObject.ActiveInHierarchy);
        AssertClose(new Vector3(2f, 1f, 0f), child.Position.RealCenterWorldPosition);
        // As a top element the child's own pivot has to carry a Rigidbody.
        Assert.NotNull(child.PivotObject.GetComponent<Engine.Physics.Rigidbody>());
    }

    [Fact]
    public void The_store_deletes_and_restores_by_id_at_once()
    {
        using var app = StartedApp();
        var parent = Add(1);
        var child = Add(2, 1);

        Store.SetElementAsRemoved(1, true, true);
        Assert.True(parent.isRemoved && child.isRemoved);
        // Restoring by the parent's id alone also brings the child back.
        Store.SetElementAsRemoved(1, false, true);
        Assert.False(parent.isRemoved || child.isRemoved);
        Assert.True(child.MeshObject.ActiveInHierarchy);

        // An unknown id is logged as one error and does not throw.
        Store.SetElementAsRemoved(9, true, true);
        Assert.Equal(new[] { "Unexpected element does not exist. elementId: 9" }, app.Errors);
    }

    [Fact]
    public void A_progressive_deletion_fades_for_1_8_seconds_and_a_restore_meanwhile_keeps_the_element_shown()
    {
        using var app = StartedApp();
        // The alpha starts at 0.8 and not 1, so the test can tell the element's own colour from
        // the alpha displayed during the fade.
        var faded = Add(1, color: new Engine.Rendering.Color(1f, 0f, 0f, 0.8f));
        var restored = Add(2);

        faded.SetElementAsRemoved(false, 0);
        restored.SetElementAsRemoved(false, 0);
        // The removed flag is set at once, while both scene objects stay active so that the fade
        // can be seen.
        Assert.True(faded.isRemoved);
        Assert.True(faded.MeshObject.ActiveSelf && faded.PivotObject.ActiveSelf);

        // Half of the 1.8 seconds has passed, so an alpha of 0.8 should have sunk to about 0.4,
        // the middle of the accepted range.
        app.StepSeconds(0.9f);
        float alpha = ElementSceneObjects.GetDisplayedAlpha(faded.MeshObject);
        Assert.InRange(alpha, 0.3f, 0.5f);
        restored.SetElementAsRemovedInner(false, true, false, true, 0, false);

        // In all 2.1 seconds have now passed, more than the whole fade. The deleted element is
        // hidden with its stored alpha still 0.8, and the end of the other fade must not hide the
        // element restored halfway.
        app.StepSeconds(1.2f);
        Assert.False(faded.MeshObject.ActiveSelf || faded.PivotObject.ActiveSelf);
        Assert.Equal(0.8f, faded.Color.A);
        Assert.False(restored.isRemoved);
        Assert.True(restored.MeshObject.ActiveSelf && restored.PivotObject.ActiveSelf);
        Assert.Equal(1f, ElementSceneObjects.GetDisplayedAlpha(restored.MeshObject));
    }

    [Fact]
    public void Selection_flags_survive_a_deletion_but_queries_skip_the_deleted_element()
    {
        using var app = StartedApp();
        var element = Add(1);
        element.Select(false, true);
        element.SetElementAsRemoved(true, 0);

        // The flag stays on the element itself, so code that reads isSelected directly must also
        // look at isRemoved; the queries already do.
        Assert.True(element.isSelected);
        Assert.False(SelectedElements.Instance.IsElementSelected(1));
        Assert.False(SelectedElements.Instance.AnySelectedElements());
        Assert.Null(SelectedElements.Instance.GetFirstSelectedElement());
    }

    [Fact]
    public void An_element_whose_mesh_object_is_gone_is_deleted_with_its_children_disconnected()
    {
        using var app = StartedApp();
        var broken = Add(1, position: new Vector3(0f, 1f, 0f));
        var child = Add(2, 1, position: new Vector3(1f, 1f, 0f));
        // The mesh object is destroyed and the reference cleared, which leaves an element that has
        // a pivot but no mesh.
        Engine.Scene.GameObject.DestroyImmediate(broken.MeshObject);
        broken.MeshObject = null;

        // The position reset meets the missing mesh, logs it and deletes the element instead of
        // throwing; the child is kept as a top element.
        GEPositionHelpers.ResetPositionsFromRealCenterWorldPosition(broken, false);

        Assert.True(broken.isRemoved);
        Assert.True(child.IsATrunkElement());
        Assert.False(child.isRemoved);
        Assert.Contains(app.Errors, e => e.StartsWith("Unexpected missing scene object in ResetPositionsFromRealCenterWorldPosition"));
    }

    /// <summary>
    /// The count covers the plays recorded so far, so tests compare it with a value taken earlier
    /// and not with zero.
    /// </summary>
    private static int DeleteSoundsHeard() => Engine.Audio.AudioSystem.Plays.Count(p => p.ClipName == "Sounds/Delete");

    [Fact]
    public void A_deletion_is_heard_once_per_visible_element_and_keeps_the_count_while_a_restore_is_silent()
    {
        using var app = new TestApp(returningUser: true).StartEditor(withFirstCube: false);
        var generator = Plinthos.Tools.Creation.ObjectGenerator.Instance;
        var group = Add(1, shape: PrefabType.Invisible);
        var part = Add(2, 1, position: new Vector3(1f, 1f, 0f));
        var other = Add(3, position: new Vector3(-1f, 1f, 0f));
        // The counter is set by hand to the three elements, as the base for the 1, 0 and 2
        // expected later.
        generator.GeneratedElementCount = 3;
        // New elements were to go under the group.
        var parameters = Plinthos.Parameters.ParametersValuesManager.Instance;
        parameters.SaveParentElementIdInParams(group.id, true);
        app.Step();
        int heard = DeleteSoundsHeard();

        group.SetElementAsRemovedAndRemoveHisChildren(true, 0, false);
        app.Step();
        // The group has no shape to hear; its part has.
        Assert.Equal(heard + 1, DeleteSoundsHeard());
        // Group and part both leave the count, 3 - 2 = 1, although only the part was heard.
        Assert.Equal(1, generator.GeneratedElementCount);
        // The parent for new elements falls back to the trunk, as they would otherwise be placed
        // under a deleted group.
        Assert.Equal(Constants.TrunkId, parameters.GetParentElementId());
        Assert.True(Plinthos.Play.TerrainBaker.SomethingWasUpdatedSinceLastBaking);
        // Deleting an element already gone, or without sound, is not heard and counts nothing more.
        part.SetElementAsRemoved(true, 0);
        // Passing true as the last argument silences the deletion, but the count still drops from
        // 1 to 0.
        other.SetElementAsRemovedAndRemoveHisChildren(true, 0, true);
        app.Step();
        Assert.Equal(heard + 1, DeleteSoundsHeard());
        Assert.Equal(0, generator.GeneratedElementCount);

        group.SetElementAsRemovedInner(false, true, false, true, 0, false);
        app.Step();
        Assert.Equal(heard + 1, DeleteSoundsHeard());
        // The restored group brings its part with it, so the count rises by two from 0.
        Assert.Equal(2, generator.GeneratedElementCount);
    }
}
