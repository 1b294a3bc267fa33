/*
 * Exercises the factory that turns taps into selection commands, and the history that undoes and
 * redoes them. Row prepares a clean line of cubes, OnScreen turns a cube into the point to tap,
 * and the tests call the factory directly instead of sending a pointer through the input pipeline.
 * They then compare the selected ids and the history index: an accepted tap stores one command and
 * raises the index by one, while a refused or empty tap leaves both as they were.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Commands.Selection;
using Plinthos.Engine.Mathematics;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tests.Input;

public class SelectionCommandsTests
{
    /// <summary>
    /// Must stay a point with no element under it in the starting view, since the tests use it as a
    /// miss.
    /// </summary>
    private static readonly Vector2 EmptySky = new(100, 650);

    private static UpdateSelectionCommandFactory Factory => UpdateSelectionCommandFactory.Instance;
    private static CommandsManager History => CommandsManager.Instance;
    private static List<int> Selected => SelectedElements.Instance.GetActiveSelectedElementIds();

    private static GeneratedElement AddCube(Vector3 position) =>
        TestApp.Place(position, new Vector3(0.3f, 0.3f, 0.3f), QuaternionX.Euler(0f, 0f, 0f));

    /// <summary>
    /// Projects the centre with the camera as it stands now, so the point is valid only until the
    /// camera or the cube moves.
    /// </summary>
    private static Vector2 OnScreen(GeneratedElement element)
    {
        var p = MainCameraMover.Instance.MainCamera.WorldToScreenPoint(element.Position.RealCenterWorldPosition);
        return new Vector2(p.X, p.Y);
    }

    private static List<GeneratedElement> Row(InputScenario s, int count)
    {
        GeneratedElementsManager.Instance.ClearAllGeneratedElements();
        // Centres are 0.6 apart and cubes 0.3 wide, which leaves gaps of 0.3, so a tap on one
        // centre is not a tap on its neighbour. Five cubes run from x = -1.2 to 1.2.
        var row = Enumerable.Range(0, count).Select(i => AddCube(new Vector3(-1.2f + 0.6f * i, 0.25f, 0f))).ToList();
        // Done after placing the cubes, so that each test starts with nothing selected whatever
        // the setup did.
        SelectedElements.Instance.ResetSelection(true);
        s.Hold(1);
        return row;
    }

    [Fact]
    public void A_second_select_needs_0_35_s_and_a_release_of_every_touch_since_the_first()
    {
        using var s = new InputScenario();
        var cubes = Row(s, 2);
        int stored = History.CommandIndex;

        Factory.CreateSelectObjectCommand(OnScreen(cubes[0]));
        Assert.Equal(stored + 1, History.CommandIndex);
        Assert.Equal(new[] { cubes[0].id }, Selected);

        // Released since (nothing is pressed), but too soon.
        s.Hold(5);
        Factory.CreateSelectObjectCommand(OnScreen(cubes[1]));
        Assert.Equal(stored + 1, History.CommandIndex);
        Assert.DoesNotContain(cubes[1].id, Selected);

        // Five frames are about 0.17 s; with these 0.2 s about 0.37 s have passed, just over the
        // limit.
        s.App.StepSeconds(0.2f);
        Factory.CreateSelectObjectCommand(OnScreen(cubes[1]));
        Assert.Equal(stored + 2, History.CommandIndex);
        Assert.Contains(cubes[1].id, Selected);

        // Long enough, but the pointer was held down all the time: refused until it is released.
        s.Press(640, 700);
        s.App.StepSeconds(0.5f);
        Factory.CreateSelectObjectCommand(OnScreen(cubes[0]));
        Assert.Equal(stored + 2, History.CommandIndex);
        s.Release();
        // The time had already run out during the press, so the release alone lets this call
        // through without a further wait.
        Factory.CreateSelectObjectCommand(OnScreen(cubes[0]));
        Assert.Equal(stored + 3, History.CommandIndex);
        Assert.Empty(s.NewErrors);
    }

    [Fact]
    public void A_tap_on_empty_space_deselects_everything_and_undo_selects_it_again()
    {
        using var s = new InputScenario();
        var cubes = Row(s, 3);
        var ids = cubes.Select(c => c.id).ToList();
        SelectedElements.Instance.SelectElements(ids, true, false, "test");
        Assert.Equal(ids, Selected);

        Factory.CreateDeselectObjectCommand(EmptySky);
        Assert.Empty(Selected);
        // The deselect form stores a SelectObjectCommand too, one whose new selection is empty. It
        // keeps the previous ids, and these are what undo restores.
        var command = Assert.IsType<SelectObjectCommand>(History.Commands[History.CommandIndex]);
        Assert.Equal(ids, command.PreviouslySelectedObjectIds);
        Assert.Empty(command.NowSelectedObjectIds);

        History.Undo();
        Assert.Equal(ids, Selected);
        s.Hold(3);
        History.Redo();
        Assert.Empty(Selected);

        // A second tap on nothing changes nothing and stores nothing.
        int index = History.CommandIndex;
        Factory.CreateDeselectObjectCommand(EmptySky);
        Assert.Equal(index, History.CommandIndex);
    }

    [Fact]
    public void Taps_that_select_elements_one_after_the_other_are_undone_by_one_press()
    {
        using var s = new InputScenario();
        var cubes = Row(s, 5);
        int before = History.CommandIndex;
        foreach (var cube in cubes)
        {
            // When the point hits a cube, the deselect form adds it to the selection. One frame
            // between taps is enough here, unlike the 0.35 s of the select form.
            Factory.CreateDeselectObjectCommand(OnScreen(cube));
            Assert.Contains(cube.id, Selected);
            s.Hold(1);
        }
        Assert.Equal(before + 5, History.CommandIndex);
        // The five commands are stored singly, yet one undo steps back over all of them, to the
        // index before the first tap.
        History.Undo();
        Assert.Empty(Selected);
        Assert.Equal(before, History.CommandIndex);
    }

    [Fact]
    public void A_tap_in_the_select_form_on_nothing_changes_nothing()
    {
        using var s = new InputScenario();
        var cubes = Row(s, 1);
        SelectedElements.Instance.SelectElements(new List<int> { cubes[0].id }, true, false, "test");
        int index = History.CommandIndex;
        // A miss in the select form keeps the selection, where the deselect form would clear it.
        Factory.CreateSelectObjectCommand(EmptySky);
        Assert.Equal(index, History.CommandIndex);
        Assert.Equal(new[] { cubes[0].id }, Selected);
    }

    [Fact]
    public void A_deselect_from_move_records_the_dropped_element_and_undo_selects_it_again()
    {
        using var s = new InputScenario();
        var cubes = Row(s, 2);
        SelectedElements.Instance.SelectElements(new List<int> { cubes[0].id }, true, false, "test");
        // The command is recorded while the cube is still selected, and the selection is dropped
        // by the separate call that follows.
        Factory.CreateDeselectObjectFromMoveCommand(cubes[0].id);
        SelectedElements.Instance.DeselectSelectedElements(false);
        Assert.IsType<DeselectObjectFromMoveCommand>(History.Commands[History.CommandIndex]);

        History.Undo();
        Assert.Equal(new[] { cubes[0].id }, Selected);
        s.Hold(3);
        History.Redo();
        Assert.Empty(Selected);
    }

    [Fact]
    public void A_locked_selection_refuses_the_tap_without_a_message()
    {
        using var s = new InputScenario();
        var cubes = Row(s, 1);
        // The lock must stop both forms before they touch the selection or the history, and
        // without logging an error.
        SelectionManager.Instance.SetSelectionLock(true);
        int index = History.CommandIndex;
        Factory.CreateDeselectObjectCommand(OnScreen(cubes[0]));
        Factory.CreateSelectObjectCommand(OnScreen(cubes[0]));
        Assert.Equal(index, History.CommandIndex);
        Assert.Empty(Selected);
        Assert.Empty(s.NewErrors);
    }
}
