/*
 * Checks how SelectedElements holds the selection in the element store, and how SelectionManager's
 * lock and simple or multiple mode limit it. Each test starts its own app, adds elements by id
 * through the fixture, selects some and reads the ids back, which come in store order and not in
 * the order of the request. Later tests follow the selection outwards: to the touched node's
 * levels, to groups with a lone member, to the editor's current shape, colour and view target, and
 * to the elements a command acts on. The manager, selection and store are reached through static
 * members, so the app has to be started before they are used.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Model;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Model;

public class SelectionTests
{
    private static SelectedElements Selection => SelectedElements.Instance;
    private static SelectionManager Mode => SelectionManager.Instance;

    /// <summary>
    /// The first flag selects rather than deselects, the second leaves the editor's shape and
    /// colour alone, and the text names the caller in warnings, as in "Warning during test".
    /// </summary>
    private static void Select(params int[] ids) => Selection.SelectElements(ids.ToList(), true, false, "test");

    [Fact]
    public void A_locked_selection_survives_a_plain_deselection_but_not_a_forced_one()
    {
        using var app = StartedApp();
        Add(1);
        Add(2);
        Select(1, 2);
        Mode.SetSelectionLock(true);

        Selection.DeselectSelectedElements(false);
        Assert.Equal(2, Selection.GetNbSelectedElements());
        // Element 2 is touched first so that the reset has something to clear: the touched id
        // falls back to 0 although the lock keeps both elements selected.
        Mode.SelectedNode.SetTouchedElement(2);
        Selection.ResetSelection(false);
        Assert.Equal(0, Mode.SelectedNode.TouchedElementId);
        Assert.Equal(2, Selection.GetNbSelectedElements());

        Selection.DeselectSelectedElements(true);
        Assert.False(Selection.AnySelectedElements());
        // The switch must end unlocked, so the forced deselection has emptied the selection
        // without releasing the lock.
        Mode.SwitchSelectionLockedUnlocked();
        Assert.False(Mode.selectionIsLocked);
    }

    [Fact]
    public void Simple_selection_keeps_the_last_selected_in_store_order_and_keep_first_keeps_the_first()
    {
        using var app = StartedApp();
        for (int id = 1; id <= 4; id++) Add(id);
        Mode.SetSelectionTypeToSimple(false);
        // The request ends with 2, but the store holds 1, 2, 3, so the last selected element is 3
        // and that is the one simple mode keeps.
        Select(3, 1, 2);

        Mode.SetSelectionTypeToSimple(true);
        Assert.Equal(new[] { 3 }, Selection.GetActiveSelectedElementIds());

        Mode.SetSelectionTypeToSimple(false);
        Select(4, 1);
        // 1 is kept although 4 was asked for first, since it comes earlier in the store.
        Selection.KeepSelectedOnlyFirstSelectedElement();
        Assert.Equal(new[] { 1 }, Selection.GetActiveSelectedElementIds());
        // With a single element left, a second call must change nothing.
        Selection.KeepSelectedOnlyFirstSelectedElement();
        Assert.Equal(new[] { 1 }, Selection.GetActiveSelectedElementIds());

        // The mode is saved while multiple selection is on, so reloading has to undo the switch to
        // simple made in between.
        Mode.SaveValues();
        Mode.SetSelectionTypeToSimple(true);
        Mode.ReloadValues();
        Assert.False(Mode.SelectionTypeIsSimpleSelection);
    }

    [Fact]
    public void Selecting_by_ids_skips_missing_ones_with_one_warning_each()
    {
        using var app = StartedApp();
        Add(5);
        Add(7);

        // The missing id stands between two good ones, to show that the loop goes on after it.
        Select(5, 99, 7);

        Assert.Equal(new[] { 5, 7 }, Selection.GetActiveSelectedElementIds());
        Assert.Equal(new[] { "Warning during test: Element 99 does not exist. isSelect: True cannot be executed. " }, Messages(LogType.Warning));
        // The ids 0 and UndefinedId are answered with false and raise no error, as the exact error
        // list below confirms.
        Assert.False(Selection.IsElementSelected(0));
        Assert.False(Selection.IsElementSelected(Constants.UndefinedId));
        Assert.True(Selection.IsElementSelected(7));

        // Deselecting a missing id is reported as an error, whereas selecting one in a list gave
        // only a warning.
        Selection.DeselectElement(99);
        Assert.Equal(new[] { "Unexpected element does not exist. elementId: 99" }, app.Errors);
    }

    [Fact]
    public void Centre_top_elements_and_actions_over_the_selection()
    {
        using var app = StartedApp();
        // With nothing selected the result is false and the out value is zero, so callers must
        // test the result before using the position.
        Assert.False(Selection.GetSelectedElementsCenterWorldPosition(out var none));
        Assert.Equal(Vector3.Zero, none);

        Add(1, position: new Vector3(0f, 1f, 0f));
        Add(2, 1, position: new Vector3(2f, 1f, 0f));
        Add(3, 1, position: new Vector3(-2f, 1f, 0f));
        Add(4, 1, position: new Vector3(0f, 3f, 0f));
        Add(5, 2, position: new Vector3(2f, 2f, 0f));
        Select(2, 3);

        // The mean of (2, 1, 0) and (-2, 1, 0) is (0, 1, 0); sibling 4 at height 3 is not selected
        // and does not pull it up.
        Assert.True(Selection.GetSelectedElementsCenterWorldPosition(out var centre));
        AssertClose(new Vector3(0f, 1f, 0f), centre);
        // Both selected elements lead up to 1, which is listed once and not twice.
        Assert.Equal(new[] { 1 }, Selection.GetTopElementsOfActiveSelectedElements().Select(e => e.id));
        // Element 2 has 5 below it, and one such element is enough even though 3 has no child.
        Assert.True(Selection.HasSomeSelectedElementAtLeastAChild());

        Selection.DeselectSelectedElements(true);
        Select(1);
        var visited = new List<int>();
        // With true the action runs on the selected 1 and on its first child 2, but not on the
        // siblings 3 and 4, nor on 5 further down.
        Selection.ExecuteOnSelectedElements(e => visited.Add(e.id), true);
        Assert.Equal(new[] { 1, 2 }, visited);

        Selection.SelectTopElementsInsteadOfCurrentElements();
        Selection.DeselectSelectedElements(true);
        // Element 5 sits two levels down, under 2 and then 1, so the replacement has to climb to
        // the top and not just to the parent.
        Select(5);
        Selection.SelectTopElementsInsteadOfCurrentElements();
        Assert.Equal(new[] { 1 }, Selection.GetActiveSelectedElementIds());
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void Nothing_selected_selects_the_first_active_element()
    {
        using var app = StartedApp();
        // The removed 4 is the first in the store, so it must be passed over for 2, the next one
        // added.
        Add(4).SetElementAsRemoved(true, 0);
        Add(2);
        Add(9);

        Selection.SelectFirstCreatedActiveElementIfNothingSelected();

        Assert.Equal(new[] { 2 }, Selection.GetActiveSelectedElementIds());
        Assert.True(Selection.IsJustOneElementSelected());
        // The list must be saved before the deselection, since the restore selects again what was
        // saved.
        Selection.SaveSelectedElementsList();
        Selection.DeselectSelectedElements(true);
        Selection.RestoreReselectSelectedElements();
        Assert.Equal(new[] { 2 }, Selection.GetActiveSelectedElementIds());
    }

    [Fact]
    public void The_touched_node_walks_up_levels_and_refuses_to_leave_the_tree()
    {
        using var app = StartedApp();
        Add(1);
        Add(2, 1);
        var node = new SelectedNode(false);
        node.SetTouchedElement(2);

        // From element 2 the levels lead to its parent 1 and then to 0, above the top element; a
        // third step throws and leaves Level at 2.
        node.LevelUp();
        Assert.Equal(1, node.GetElementId());
        node.LevelUp();
        Assert.Equal(0, node.GetElementId());
        var up = Assert.Throws<ArgumentOutOfRangeException>(() => node.LevelUp());
        Assert.StartsWith("LevelUp: Level cannot go up as it's already at the highest level.", up.Message);
        Assert.Equal(2, node.Level);

        // Touching an element starts again at the lowest level, which is why going down fails at
        // once although Level was 2 just before.
        node.SetTouchedElement(1);
        var down = Assert.Throws<ArgumentOutOfRangeException>(() => node.LevelDown());
        Assert.StartsWith("LevelDown: Level cannot go down as it's already at the lowest level.", down.Message);
    }

    [Fact]
    public void The_lone_member_of_an_invisible_group_gives_the_selection_to_its_group()
    {
        using var app = StartedApp();
        var group = Add(1, shape: Plinthos.Core.PrefabType.Invisible);
        var member = Add(2, 1);
        Select(2);

        // Element 2 is the only child of an invisible parent, so the selection moves from it to 1.
        ParentChildAccess.Instance.UpdateSelectedElement();

        Assert.Equal(new[] { 1 }, Selection.GetActiveSelectedElementIds());
        // The store replaces the variable passed by ref, so a copy is handed over and member stays
        // available for the checks below.
        var redirected = member;
        Store.ApplyOnParentIfSingleChildAndApplyOnChildren(ref redirected);
        Assert.Same(group, redirected);
        var first = group;
        // This is the opposite direction: from the invisible group down to its first child.
        Store.ApplyOnFirstChildIfTransparentParent(ref first);
        Assert.Same(member, first);
    }

    [Fact]
    public void Selecting_for_editing_takes_the_shape_and_colour_and_moves_the_view_target_and_a_group_gives_its_parts_colour()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var parameters = Plinthos.Parameters.ParametersValuesManager.Instance;
        var red = TestApp.Place(new Vector3(2f, 0.5f, 1f), Vector3.One, Quaternion.Identity, PrefabType.Ball);
        red.ParametersUpdater.SetColor(new Color(0.9f, 0.1f, 0.1f, 1f), true, false);
        app.Step();

        // The third argument set to true makes the editor take over the element's shape and
        // colour.
        Selection.SelectElement(red.id, true, true, "test");
        Assert.Equal(PrefabType.Ball, parameters.GetCurrentPrefabType());
        Assert.Equal(new Color(0.9f, 0.1f, 0.1f, 1f), parameters.GetCurrentColor());
        Assert.True(Vector3.Distance(red.Position.RealCenterWorldPosition, Plinthos.CameraControl.TargetManager.Instance.GetTargetPosition()) < 0.01f);

        // A group keeps the editor's shape and gives it the colour of its first visible part.
        Selection.DeselectSelectedElements(true);
        var group = TestApp.Place(new Vector3(-2f, 0.5f, 1f), Vector3.One, Quaternion.Identity, PrefabType.Invisible);
        var part = TestApp.Place(new Vector3(-2f, 0.5f, 1f), Vector3.One, Quaternion.Identity, PrefabType.Cube, parentId: group.id);
        part.ParametersUpdater.SetColor(new Color(0.1f, 0.2f, 0.9f, 1f), true, false);
        Selection.SelectElement(group.id, true, true, "test");
        Assert.Equal(new Color(0.1f, 0.2f, 0.9f, 1f), parameters.GetCurrentColor());
        // Ball is left from the first selection: neither the group's Invisible nor its part's Cube
        // has replaced it.
        Assert.Equal(PrefabType.Ball, parameters.GetCurrentPrefabType());

        // Without taking the properties, the editor keeps its own.
        Selection.DeselectSelectedElements(true);
        var plain = TestApp.Place(new Vector3(0f, 0.5f, 3f), Vector3.One, Quaternion.Identity, PrefabType.Cube);
        // The new element is a Cube, so a shape that is still Ball proves that the false flag left
        // the parameters alone.
        Selection.SelectElement(plain.id, true, false, "test");
        Assert.Equal(PrefabType.Ball, parameters.GetCurrentPrefabType());
    }

    [Fact]
    public void The_targeted_elements_of_a_command_are_the_group_for_its_lone_member_and_drop_children_of_selected_parents()
    {
        using var app = StartedApp();
        Add(1, shape: PrefabType.Invisible);
        Add(2, 1);
        Select(2);
        // Although 2 is the selected element, the command is aimed at its group, so that the group
        // is treated as one thing.
        Store.GetTargetedObjects(true, out var targets);
        Assert.Equal(new[] { 1 }, targets.Select(e => e.id));

        Selection.DeselectSelectedElements(true);
        Add(3);
        Add(4, 3);
        Select(3, 4);
        // With true, 4 is dropped because its parent 3 is also a target and already stands for it;
        // with false the selection comes back as it is.
        Store.GetTargetedObjects(true, out targets);
        Assert.Equal(new[] { 3 }, targets.Select(e => e.id));
        Store.GetTargetedObjects(false, out targets);
        Assert.Equal(new[] { 3, 4 }, targets.Select(e => e.id));
    }
}
