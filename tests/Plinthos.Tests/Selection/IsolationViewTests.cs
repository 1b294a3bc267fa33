/*
 * Builds small scenes of cubes, isolates a selection with the button or by calling ElementsHider
 * directly, and reads the result from each element's layer, the workshop grid and the stop button.
 * The hider, the grid and the selection are singletons, so a test works on shared state and the
 * order of selecting, hiding and stopping decides the outcome. The later tests cover what meets a
 * running isolation: a changed selection, an export, a help lesson or a new creation. One test
 * covers dropping carried elements when the selection becomes empty.
 */
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tests.Buttons;
using Plinthos.UI;

namespace Plinthos.Tests.Selection;

/// <summary>The isolation view hides everything but the selection and what hangs below it, and shows it all again.</summary>
public class IsolationViewTests
{
    /// <summary>
    /// Hiding shows as a change of layer on the pivot object, so a hidden element still exists and
    /// can be asked for its state.
    /// </summary>
    private static bool Hidden(GeneratedElement e) => e.PivotObject.Layer == Constants.HiddenGeneratedElementLayerId;

    [Fact]
    public void The_isolate_button_hides_the_rest_shows_the_stop_button_and_a_second_tap_on_the_same_selection_stops()
    {
        using var s = new SelectionScene(4);
        var (a, b, c, d) = (s.Cubes[0], s.Cubes[1], s.Cubes[2], s.Cubes[3]);
        // c hangs below b: it stays shown with b whatever the apply-to-children switch.
        Assert.True(c.ParentGroup.UpdateParentElement(b.id, 0, false));
        // With the switch off, the parent link alone has to keep c visible.
        s.App.SetApplyToChildren(false);
        SelectedElements.Instance.SelectElement(b.id, true, true, "test");
        s.App.Step();
        var hider = ElementsHider.Instance;

        GameSceneButtonsMB.Current.ButtonClick(ButtonId.HideOtherElements);
        s.App.Step();
        Assert.True(hider.IsHidingElements);
        Assert.Equal(b.id, hider.firstSelectedElementId);
        Assert.True(Hidden(a) && Hidden(d));
        Assert.False(Hidden(b) || Hidden(c));
        Assert.True(WorkshopToWorldSwitchGridManager.Instance.isInWorkshop);
        Assert.True(InGameUIHandler.Instance.IsVisible(FieldNames.StopHidingElements));
        // A hidden element is not picked by a tap.
        Assert.False(Plinthos.Tools.MouseModeDragActionDetector.Instance.IsOnAnElementFromClickPosition(SelectionScene.OnScreen(a), false));

        // The selection is still b, so this press ends the isolation; with another selection the
        // same request restarts it, as a later test checks.
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.HideOtherElements);
        s.App.Step();
        Assert.False(hider.IsHidingElements);
        Assert.All(s.Cubes, e => Assert.False(Hidden(e)));
        Assert.False(InGameUIHandler.Instance.IsVisible(FieldNames.StopHidingElements));
    }

    [Fact]
    public void The_isolation_grid_stands_on_the_ground_below_the_selection_and_goes_back_home_when_it_stops()
    {
        using var s = new SelectionScene(3);
        var c = s.Cubes[2];
        var grid = WorkshopToWorldSwitchGridManager.Instance;
        SelectedElements.Instance.SelectElement(c.id, true, true, "test");
        // Calling the hider directly moves the grid within the call, so its position can be read
        // without stepping a frame.
        ElementsHider.Instance.HandleHideOtherElements();
        var below = grid.GridWorldPosition;
        Assert.Equal(c.Position.RealCenterWorldPosition.X, below.X, 3);
        Assert.Equal(c.Position.RealCenterWorldPosition.Z, below.Z, 3);
        // Only X and Z follow the selected cube. Y has to stay within 0.05 of zero, so placing the
        // grid at a raised element's own height would fail here.
        Assert.InRange(below.Y, -0.05f, 0.05f);

        ElementsHider.Instance.StopHidingElements();
        // Home is the world origin.
        Assert.Equal(System.Numerics.Vector3.Zero, grid.GridWorldPosition);
    }

    [Fact]
    public void Letting_go_of_the_last_selected_element_drops_what_was_carried_where_it_was_carried_to()
    {
        using var s = new SelectionScene(2);
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        var carrier = BringDropSwitcher.Instance;
        var root = Plinthos.CameraControl.GetObjectHelper.Instance.generatedElementsTransform;
        // Both cubes are selected but only a will be carried, which separates the end of the
        // selection from the release of the carried element.
        SelectedElements.Instance.SelectElements(new List<int> { a.id, b.id }, true, false, "test");
        // a is carried with the camera, which took it a metre up.
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera.Transform;
        a.PivotObject.Transform.SetParent(camera, true);
        a.PivotObject.Transform.Position += new System.Numerics.Vector3(0f, 1f, 0f);
        // Read after the lift, this is the place that the drop has to keep; the position before
        // the lift would be one unit too low.
        var carriedTo = a.PivotObject.Transform.Position;
        // The carrying state is set up by hand, so the list and the flag both have to be filled to
        // agree with each other.
        carrier.grabbedElements.Add(a);
        carrier.isBringing = true;

        // The carried element itself is deselected first, yet it stays carried because b is still
        // selected. The drop waits for an empty selection.
        a.Deselect();
        Assert.True(carrier.isBringing, "one element is still selected");
        Assert.Single(carrier.grabbedElements);
        b.Deselect();
        Assert.False(carrier.isBringing);
        Assert.Empty(carrier.grabbedElements);
        // Dropping hands the object back to the root of the generated elements, so it no longer
        // follows the camera.
        Assert.Same(root, a.PivotObject.Transform.Parent);
        Assert.True(System.Numerics.Vector3.Distance(carriedTo, a.PivotObject.Transform.Position) < 1e-4f);
        // The element's own position data must match the scene object as well, otherwise the model
        // would still place a where it was picked up.
        Assert.True(System.Numerics.Vector3.Distance(carriedTo, a.Position.RotationCenterWorldPosition) < 1e-4f);
    }

    [Fact]
    public void A_new_selection_restarts_the_isolation_on_it_and_the_stop_button_ends_it()
    {
        using var s = new SelectionScene(3);
        var (a, b, c) = (s.Cubes[0], s.Cubes[1], s.Cubes[2]);
        SelectedElements.Instance.SelectElement(a.id, true, true, "test");
        ElementsHider.Instance.HandleHideOtherElements();
        Assert.True(Hidden(b) && Hidden(c));

        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedElements.Instance.SelectElement(b.id, true, true, "test");
        // The isolation was started on a, so the request for b must restart it, not switch it off.
        // After it a has gone from shown to hidden, b from hidden to shown, and c is hidden in
        // both.
        ElementsHider.Instance.HandleHideOtherElements();
        Assert.True(ElementsHider.Instance.IsHidingElements);
        Assert.True(Hidden(a) && Hidden(c));
        Assert.False(Hidden(b));

        // Unlike the isolate button, this one ends the isolation without comparing selections in
        // the test: b is still selected and everything must come back.
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.StopHidingElements);
        s.App.Step();
        Assert.False(ElementsHider.Instance.IsHidingElements);
        Assert.All(s.Cubes, e => Assert.False(Hidden(e)));
    }

    [Fact]
    public void The_export_hiding_leaves_what_an_isolation_hides_hidden_when_it_shows_again()
    {
        using var s = new SelectionScene(3);
        var (a, b, c) = (s.Cubes[0], s.Cubes[1], s.Cubes[2]);
        SelectedElements.Instance.SelectElement(a.id, true, true, "test");
        var hider = ElementsHider.Instance;
        // No hiding has run yet in this scene, so there is no list to show again. The call has to
        // log the error and return without throwing.
        hider.ReDisplayNotExportedElements();
        Assert.Contains(s.App.Errors, e => e.Contains("Unexpected: hiddenElements list is null"));

        hider.HandleHideOtherElements();
        // b is selected while the isolation on a is still in force, and the isolation is not asked
        // to restart. The export hiding therefore works on top of elements that are already
        // hidden.
        SelectedElements.Instance.SelectElement(b.id, true, true, "test");
        hider.HideElementsThatAreNotExported();
        Assert.True(Hidden(c));
        hider.ReDisplayNotExportedElements();
        // c and b were hidden by the isolation on a: c stays hidden; b was shown by the selection's export set.
        Assert.True(Hidden(c));
        // The isolation never hid a, so ending the export hiding must leave it visible.
        Assert.False(Hidden(a));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_export_picture_is_taken_in_the_workshop_view_and_the_world_comes_back_after_it(bool inWorld)
    {
        using var s = new SelectionScene(2);
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        var grid = WorkshopToWorldSwitchGridManager.Instance;
        // The starting view is set explicitly for both cases, since the last check compares
        // against it.
        if (inWorld) grid.SwitchTo3DWorld();
        else grid.SwitchToWorkShop();
        SelectedElements.Instance.SelectElement(a.id, true, true, "test");

        Plinthos.Menus.InventoryManager.Instance.ScreenShotAndPrepareExportModel();
        Assert.True(Hidden(b));
        // The hiding and the switch to the workshop happen inside the call, before any frame is
        // stepped; only the way back needs frames.
        Assert.True(grid.isInWorkshop);
        s.App.Step(5);
        Assert.False(Hidden(b));
        // The view returns to where it started: with inWorld true the expected value is false,
        // with inWorld false it is true.
        Assert.Equal(!inWorld, grid.isInWorkshop);
    }

    [Theory]
    [InlineData("new creation")]
    [InlineData("help lesson")]
    public void The_isolation_ends_with_a_new_creation_and_when_a_help_lesson_starts(string road)
    {
        using var s = new SelectionScene(2);
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        SelectedElements.Instance.SelectElement(a.id, true, true, "test");
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.HideOtherElements);
        s.App.Step();
        Assert.True(ElementsHider.Instance.IsHidingElements);

        // Both roads begin from the same running isolation and must end it without the stop button
        // being pressed.
        if (road == "new creation") Plinthos.Frame.OutOfGameActionsManager.Instance.NewModel();
        else s.App.StartLesson();
        s.App.Step(2);
        Assert.False(ElementsHider.Instance.IsHidingElements);
        Assert.False(InGameUIHandler.Instance.IsVisible(FieldNames.StopHidingElements));
        if (road == "help lesson")
        {
            // The lesson is stopped before b is looked at, so the check concerns the user's own
            // scene after the lesson.
            s.App.StopLesson();
            Assert.False(Hidden(b));
        }
    }

    [Fact]
    public void A_new_creation_ends_the_isolation_view_of_the_last_one()
    {
        using var s = new SelectionScene(3);
        SelectedElements.Instance.SelectElement(s.Cubes[1].id, true, true, "test");
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.HideOtherElements);
        s.App.Step();
        Assert.True(ElementsHider.Instance.IsHidingElements);
        Plinthos.Files.DataSaver.Instance.InitIsSaved();
        // This goes through the main menu, where the test above calls NewModel directly; the grid
        // must also be back at the origin afterwards.
        s.App.OpenNewCreationFromMainMenu();
        Assert.False(ElementsHider.Instance.IsHidingElements);
        Assert.False(InGameUIHandler.Instance.IsVisible(FieldNames.StopHidingElements));
        Assert.Equal(System.Numerics.Vector3.Zero, WorkshopToWorldSwitchGridManager.Instance.GridWorldPosition);
    }
}
