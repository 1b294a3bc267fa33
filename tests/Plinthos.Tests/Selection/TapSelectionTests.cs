/*
 * Provides the scene used by selection tests, and checks what taps do to selection, markers,
 * opacity, sounds, handles and camera. SelectionScene starts an empty editor, places a row of
 * cubes and turns elements into screen points for App.Tap. Click and Wait return the scene, so a
 * sequence of taps reads as one chain. The pause between taps matters: clicks without a Wait
 * between them can count as a double tap. The tests then read the outcome from the shared
 * managers, which belong to the running app until the scene is disposed.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Audio;
using Plinthos.Engine.Mathematics;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;

namespace Plinthos.Tests.Selection;

/// <summary>The editor as a returning user sees it, in the select-and-move mode, with a row of cubes to click.</summary>
internal sealed class SelectionScene : IDisposable
{
    /// <summary>
    /// A screen point, in pixels, that the tests rely on to hit neither an element nor a handle.
    /// </summary>
    public static readonly Vector2 EmptySky = new(100, 650);

    public SelectionScene(int count = 3)
    {
        App = TestApp.EmptyEditor();
        // Cubes stand 0.6 apart and are 0.3 wide, leaving gaps of 0.3. Three cubes have their
        // centres at x = -1.2, -0.6 and 0; five reach to 1.2.
        Cubes = Enumerable.Range(0, count).Select(i => AddCube(new Vector3(-1.2f + 0.6f * i, 0.25f, 0f))).ToList();
        // Lets the new cubes settle in the scene before a test clicks them.
        App.StepSeconds(0.5f);
    }

    public TestApp App { get; }
    public List<GeneratedElement> Cubes { get; }

    public static List<int> Selected => SelectedElements.Instance.GetActiveSelectedElementIds();

    public static GeneratedElement AddCube(Vector3 position, float alpha = 1f) =>
        TestApp.Place(position, new Vector3(0.3f, 0.3f, 0.3f), QuaternionX.Euler(0f, 0f, 0f), alpha: alpha);

    /// <summary>
    /// Gives the centre of the element, which its handles cover once it is selected; use OffHandles
    /// to hit the element itself.
    /// </summary>
    public static Vector2 OnScreen(GeneratedElement element) => TestApp.ScreenPointOf(element.Position.RealCenterWorldPosition);

    /// <summary>A mouse click: press for one frame, release, one more frame.</summary>
    public SelectionScene Click(Vector2 point)
    {
        App.Tap(point);
        return this;
    }

    /// <summary>
    /// A click on the element off its centre: once it is selected, its 3D handles stand over the centre, and a
    /// click there is a press on a handle, not on the element.
    /// </summary>
    public SelectionScene Click(GeneratedElement element) => Click(OffHandles(element));

    /// <summary>
    /// The cubes reach 0.15 from their centre, so a shift of 0.09 right and up is still on an
    /// unturned cube. A smaller element would need a smaller shift.
    /// </summary>
    public static Vector2 OffHandles(GeneratedElement element) =>
        TestApp.ScreenPointOf(element.Position.RealCenterWorldPosition + new Vector3(0.09f, 0.09f, 0f));

    /// <summary>Lets the double-tap window pass.</summary>
    public SelectionScene Wait() { App.StepSeconds(0.5f); return this; }

    /// <summary>
    /// Reads the opacity shown on the mesh, which a selection elsewhere can lower without changing
    /// the element's own colour.
    /// </summary>
    public static float DisplayedAlpha(GeneratedElement element) => ElementSceneObjects.GetDisplayedAlpha(element.MeshObject);

    /// <summary>
    /// Counts the plays recorded so far, so a test takes the number before its action and compares
    /// it with the number after.
    /// </summary>
    public static int SoundsNamed(string name) => AudioSystem.Plays.Count(p => p.ClipName == "Sounds/" + name);

    /// <summary>
    /// The scene owns the app it started, so each test holds the scene in a using declaration.
    /// </summary>
    public void Dispose() => App.Dispose();
}

public class TapSelectionTests
{
    /// <summary>
    /// Selection markers by element id; an element that is not selected has no entry.
    /// </summary>
    private static IReadOnlyDictionary<int, Engine.Scene.GameObject> Markers => SectedElementsVisualGenerator.Instance.Visuals;

    [Fact]
    public void A_click_selects_the_element_with_the_select_sound_the_others_half_transparent_and_a_marker_at_its_centre()
    {
        using var s = new SelectionScene();
        var (a, b, c) = (s.Cubes[0], s.Cubes[1], s.Cubes[2]);
        int selectSounds = SelectionScene.SoundsNamed("Select");

        s.Click(b);

        Assert.Equal(new[] { b.id }, SelectionScene.Selected);
        Assert.Equal(selectSounds + 1, SelectionScene.SoundsNamed("Select"));
        Assert.Equal(1f, SelectionScene.DisplayedAlpha(b), 3);
        // The other cubes were placed with an alpha of 1, so 0.5 here comes from the selection.
        Assert.Equal(0.5f, SelectionScene.DisplayedAlpha(a), 3);
        Assert.Equal(0.5f, SelectionScene.DisplayedAlpha(c), 3);
        var marker = Assert.Single(Markers);
        Assert.Equal(b.id, marker.Key);
        Assert.Equal("SelectionVisual_" + b.id, marker.Value.Name);
        Assert.True(Vector3.Distance(b.Position.RotationCenterWorldPosition, marker.Value.Transform.Position) < 1e-3f);
        Assert.Equal(b.id, SetAsSelectionExecutor.CurrentElementId);

        // A click on another element moves the selection, its marker and the focus.
        s.Wait().Click(a);
        Assert.Equal(new[] { a.id }, SelectionScene.Selected);
        Assert.Equal(new[] { a.id }, Markers.Keys);
        Assert.Equal(0.5f, SelectionScene.DisplayedAlpha(b), 3);
        Assert.Equal(1f, SelectionScene.DisplayedAlpha(a), 3);
    }

    [Fact]
    public void A_second_click_deselects_and_everything_shows_its_own_opacity_again()
    {
        using var s = new SelectionScene();
        var b = s.Cubes[1];
        // The wait keeps the next click from being taken as a double tap, which would leave the
        // cube selected.
        s.Click(b).Wait();
        int deselectSounds = SelectionScene.SoundsNamed("Deselect");

        s.Click(b);

        Assert.Empty(SelectionScene.Selected);
        Assert.Empty(Markers);
        // Covers the cubes that had been dimmed as well as the one that was selected.
        Assert.All(s.Cubes, cube => Assert.Equal(1f, SelectionScene.DisplayedAlpha(cube), 3));
        Assert.Equal(deselectSounds + 1, SelectionScene.SoundsNamed("Deselect"));
    }

    [Fact]
    public void A_click_on_empty_space_deselects_all_and_a_second_one_within_0_23_s_resets_the_camera()
    {
        using var s = new SelectionScene();
        // Passing false turns on multiple selection, so the second click adds a cube instead of
        // moving the selection.
        SelectionManager.Instance.SetSelectionTypeToSimple(false);
        s.Click(s.Cubes[0]).Wait().Click(s.Cubes[2]).Wait();
        Assert.Equal(new[] { s.Cubes[0].id, s.Cubes[2].id }, SelectionScene.Selected);
        Assert.Equal(2, Markers.Count);

        // Move the camera away so a reset shows.
        var cameraContainer = GetObjectHelper.Instance.MainCameraContainerTransform;
        var defaultPosition = MainCameraDefaultData.Instance.GetCurrentDefaultCameraPosition();
        // The shift is about 3.7 units long, well above the 1 unit used below to tell a moved
        // camera from a reset one.
        cameraContainer.Position = defaultPosition + new Vector3(3f, 1f, -2f);

        s.Click(SelectionScene.EmptySky);
        Assert.Empty(SelectionScene.Selected);
        Assert.Empty(Markers);
        Assert.True(Vector3.Distance(defaultPosition, cameraContainer.Position) > 1f, "one tap on nothing must not reset the camera");

        // No Wait comes before this tap, so it falls within 0.23 s of the one that cleared the
        // selection.
        s.Click(SelectionScene.EmptySky);
        Assert.True(Vector3.Distance(defaultPosition, cameraContainer.Position) < 1e-3f, "a double tap on nothing puts the camera back: " + cameraContainer.Position);
    }

    [Fact]
    public void Two_clicks_on_nothing_further_apart_than_0_23_s_leave_the_camera_where_it_is()
    {
        using var s = new SelectionScene();
        var cameraContainer = GetObjectHelper.Instance.MainCameraContainerTransform;
        var moved = MainCameraDefaultData.Instance.GetCurrentDefaultCameraPosition() + new Vector3(3f, 1f, -2f);
        cameraContainer.Position = moved;
        // Wait passes 0.5 s, more than the 0.23 s in which two taps on nothing form a pair.
        s.Click(SelectionScene.EmptySky).Wait().Click(SelectionScene.EmptySky);
        Assert.True(Vector3.Distance(moved, cameraContainer.Position) < 1e-3f);
    }

    [Fact]
    public void A_double_click_on_an_element_keeps_it_selected_and_centres_the_view_on_it()
    {
        using var s = new SelectionScene();
        var a = s.Cubes[0];
        s.Click(a).Click(a);

        Assert.Equal(new[] { a.id }, SelectionScene.Selected);
        // The target is already on the element right after the double tap, while the camera gets
        // time to follow before the screen position is checked.
        Assert.True(Vector3.Distance(a.Position.RealCenterWorldPosition, TargetManager.Instance.GetTargetPosition()) < 1e-3f);
        s.App.StepSeconds(1.5f);
        var camera = MainCameraMover.Instance.MainCamera;
        var onScreen = SelectionScene.OnScreen(a);
        // The element only has to lie within 20 pixels of the middle of the view.
        Assert.True(Vector2.Distance(onScreen, new Vector2(camera.PixelWidth / 2f, camera.PixelHeight / 2f)) < 20f, "element at " + onScreen);
    }

    [Fact]
    public void A_click_on_a_see_through_element_in_front_of_an_opaque_one_selects_the_opaque_one()
    {
        // Starts without the usual row, so the two cubes placed below are the only candidates for
        // the click.
        using var s = new SelectionScene(count: 0);
        var camera = MainCameraMover.Instance.MainCamera;
        var back = SelectionScene.AddCube(new Vector3(0f, 0.25f, 0f));
        var towardCamera = Vector3.Normalize(camera.Transform.Position - back.Position.RealCenterWorldPosition);
        // The front cube lies one unit along the line from the back cube to the camera, so a click
        // on it also points at the one behind.
        var front = SelectionScene.AddCube(back.Position.RealCenterWorldPosition + towardCamera * 1f, alpha: 0.3f);
        // Gives the scene a frame with both cubes in it before the click looks for what it hits.
        s.App.Step();

        s.Click(front);

        Assert.Equal(new[] { back.id }, SelectionScene.Selected);
    }

    [Fact]
    public void Multiple_selection_adds_on_click_and_a_click_on_a_selected_element_removes_only_it()
    {
        using var s = new SelectionScene();
        SelectionManager.Instance.SetSelectionTypeToSimple(false);
        s.Click(s.Cubes[0]).Wait().Click(s.Cubes[1]).Wait();
        Assert.Equal(new[] { s.Cubes[0].id, s.Cubes[1].id }, SelectionScene.Selected);
        // In multiple selection a click on a selected cube takes out that cube alone and leaves
        // the others' markers standing.
        s.Click(s.Cubes[0]);
        Assert.Equal(new[] { s.Cubes[1].id }, SelectionScene.Selected);
        Assert.Equal(new[] { s.Cubes[1].id }, Markers.Keys);
    }

    [Fact]
    public void A_click_selection_shows_the_handles_and_the_selection_buttons_and_a_click_on_a_handle_keeps_the_selection()
    {
        using var s = new SelectionScene();
        var b = s.Cubes[1];
        var root = Plinthos.UI.Buttons3DVisibilitySetter.Instance.ThreeD_UI;
        // The handles must be hidden beforehand, or finding them shown after the click would prove
        // nothing.
        Assert.False(root.ActiveSelf);

        s.Click(b).Wait();

        Assert.True(root.ActiveSelf);
        Assert.True(s.App.Object("PositionViewButton").ActiveInHierarchy);
        // The centre of a selected element lies under its handles: a click there is not a deselection.
        s.Click(SelectionScene.OnScreen(b)).Wait();
        Assert.Equal(new[] { b.id }, SelectionScene.Selected);

        s.Click(SelectionScene.EmptySky).Wait();
        Assert.Empty(SelectionScene.Selected);
        Assert.False(root.ActiveSelf);
        // Single also makes sure the button still exists and is only hidden, not removed or
        // duplicated.
        Assert.False(Assert.Single(s.App.Scene.FindAll("PositionViewButton")).ActiveInHierarchy);
    }
}
