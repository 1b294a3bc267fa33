/*
 * Checks that selecting or deleting an element and then undoing it restores the stored creation
 * exactly. Each test places elements in an empty editor, gives them turns whose arithmetic rounds,
 * and records the state after a step. It then acts, undoes through CommandsManager and compares
 * without any tolerance. CreationFingerprint covers the whole store, so a change to the parent
 * would be noticed as well as one to the child.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Model;

namespace Plinthos.Tests.Selection;

/// <summary>Selecting an element reads its place back from the scene; rounding alone never moves it.</summary>
public class SelectionKeepsPlaceTests
{
    [Theory]
    [InlineData(30f, 0.25f)]
    [InlineData(73f, 1.375f)]
    [InlineData(120f, 0.625f)]
    public void Selecting_a_child_of_a_turned_parent_and_undoing_it_leaves_its_stored_place_and_turn_bit_for_bit(float degrees, float height)
    {
        using var app = TestApp.EmptyEditor();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        var parent = TestApp.Place(new Vector3(0.3f, height, 0.7f), new Vector3(0.5f), turn);
        var child = TestApp.Place(new Vector3(0.8f, height + 0.25f, 0.2f), new Vector3(0.25f), Quaternion.Identity, parentId: parent.id);
        // Under a turned parent the child's world place is worked out through the parent's
        // rotation, which is where rounding can creep in.
        child.PivotObject.Transform.SetParent(parent.PivotObject.Transform, true);
        app.Step();
        // Read after the step, so the values compared later are those of the settled scene.
        var centre = child.Position.RealCenterWorldPosition;
        var local = child.AngleUpdater.LocalAngle;
        var world = child.AngleUpdater.WorldAngle;
        var before = CreationFingerprint.Of(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);

        app.Tap(child).Step();
        Assert.True(child.isSelected);
        // The undo comes a full second after the tap, so anything the selection does in the
        // following frames is covered too.
        app.StepSeconds(1f);
        CommandsManager.Instance.Undo();
        app.Step();

        // These comparisons take no precision argument, so a difference in the last bit of a
        // component fails them.
        Assert.Equal(centre, child.Position.RealCenterWorldPosition);
        Assert.Equal(local, child.AngleUpdater.LocalAngle);
        Assert.Equal(world, child.AngleUpdater.WorldAngle);
        Assert.Equal(before, CreationFingerprint.Of(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess));
    }

    [Fact]
    public void Selecting_an_element_turned_by_a_chain_of_turns_and_undoing_it_leaves_its_stored_turn_bit_for_bit()
    {
        using var app = TestApp.EmptyEditor();
        var cube = TestApp.Place(new Vector3(0f, 0.25f, 1f), new Vector3(0.5f), Quaternion.Identity);
        // Turns composed one after another, as the rotation handles make them, drift off unit length by rounding;
        // the scene object keeps the turn normalised.
        var turn = Quaternion.Identity;
        var step = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 2f, 0.5f)), 0.37f);
        // Nine turns of 0.37 about one axis add up to about 3.33 radians, and the product is not
        // normalised between steps.
        for (int i = 0; i < 9; i++) turn = step * turn;
        cube.AngleUpdater.UpdateAngleFromWorldAngle(turn, false);
        app.Step();
        // Describe is used here instead of Of, as in the deletion test, where its result can be
        // searched for differences.
        var before = CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);

        app.Tap(cube).Step();
        Assert.True(cube.isSelected);
        app.StepSeconds(1f);
        CommandsManager.Instance.Undo();
        app.Step();

        Assert.Equal(before, CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess));
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(73f)]
    [InlineData(120f)]
    public void Deleting_a_child_of_a_turned_parent_and_undoing_it_gives_back_the_creation_bit_for_bit(float degrees)
    {
        using var app = TestApp.EmptyEditor();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        var parent = TestApp.Place(new Vector3(0.3f, 0.25f, 0.7f), new Vector3(0.5f), turn);
        var child = TestApp.Place(new Vector3(0.8f, 0.5f, 0.2f), new Vector3(0.25f), Quaternion.Identity, parentId: parent.id);
        child.PivotObject.Transform.SetParent(parent.PivotObject.Transform, true);
        app.Step();
        var before = CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);
        // Errors logged while the scene was being set up lie before this mark and are not counted.
        int mark = app.ErrorMark;

        // The deletion works on the selected elements, so the child has to be selected before the
        // button is pressed.
        child.Select(true, true);
        app.Step();
        Plinthos.UI.GameSceneButtonsMB.Current.ButtonClick(Plinthos.Core.ButtonId.DeleteSelectedElements);
        app.StepSeconds(2f);
        // A deleted element keeps its object with isRemoved set; checking it here proves there is
        // something for the undo to restore.
        Assert.True(child.isRemoved);
        CommandsManager.Instance.Undo();
        app.StepSeconds(0.5f);

        // Listing the differences makes a failure show what changed, not only that something did.
        Assert.Empty(Plinthos.LongUse.RandomEditorUser.Differences(before, CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess)));
        Assert.Empty(app.ErrorsSince(mark));
    }
}
