/*
 * Runs create mode as a user would: Editor enters it with a cube of side 0.5, Aim clicks a screen
 * point found by projecting a world point, and PressCreate sends the create action. The tests then
 * follow the new element through its flight to its landing, its parent and its undo steps. The
 * preview position is read only after a further frame, and the landed state only after waiting for
 * the flight. After one creation the tool returns to mouse selection, so building a second element
 * needs create mode to be entered again, unless the creation type is set to multiple.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.UI;

namespace Plinthos.Tests.Creation;

/// <summary>Create mode end to end: aim the preview, press create, the element lands, one undo step each.</summary>
public class CreateModeTests
{
    private static TestApp Editor()
    {
        var app = new TestApp();
        app.Script.TouchSupported = false;
        app.Script.MousePresent = true;
        app.StartEditor(withFirstCube: false);
        app.StepSeconds(0.6f);
        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.Cube);
        // Shape and size are stored before the mode is entered, so the preview has them from the
        // start. The size explains the heights expected below: half of 0.5 is 0.25.
        ParametersValuesManager.Instance.SaveStandardSizeInParams(new Vector3(0.5f));
        ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements, false, false, false, false);
        app.StepSeconds(0.6f);
        return app;
    }

    /// <summary>
    /// Callers find new elements with Skip(before), which relies on later elements being listed
    /// after earlier ones and on none being removed in between.
    /// </summary>
    private static List<GeneratedElement> Active() => GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved).ToList();

    private static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.Main.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    // A short mouse click off the interface: create mode's tap moves the targeted point there.
    private static void Aim(TestApp app, Vector2 point)
    {
        app.Press(point).Release();
    }

    private static void PressCreate(TestApp app)
    {
        // The action goes to whatever mode is current, so it creates something only while create
        // mode is still active.
        PlayModeManager.Instance.CurrentMode.ExecuteButtonAction(ButtonId.CreateElement);
        app.Step();
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, "expected " + expected + " got " + actual);

    [Fact]
    public void A_floor_tap_puts_the_preview_on_the_grid_and_create_lands_the_cube_there_selected_as_one_undo_step()
    {
        using var app = Editor();
        var preview = CreateModeTransparentElementManager.Instance;
        Assert.NotNull(preview.go);
        int before = Active().Count;
        int commands = CommandsManager.Instance.Commands.Count;

        Aim(app, ScreenOf(new Vector3(0.3f, 0f, -0.19f)));
        app.Step();
        // The tapped 0.3 and -0.19 become 0.25 and -0.25, and the centre stands at 0.25 because
        // the cube rests on the floor with half its height above it.
        AssertNear(new Vector3(0.25f, 0.25f, -0.25f), preview.GetGoPosition(), 0.01f);

        PressCreate(app);
        app.StepSeconds(0.5f);

        var created = Assert.Single(Active().Skip(before));
        AssertNear(new Vector3(0.25f, 0.25f, -0.25f), created.Position.RealCenterWorldPosition, 0.01f);
        AssertNear(new Vector3(0.25f, 0.25f, -0.25f), created.PivotObject.Transform.Position, 0.01f);
        Assert.Equal(Constants.TrunkId, created.ParentId);
        Assert.True(created.isSelected);
        // The half second was enough for the flight to end, so the transform compared above is the
        // resting one.
        Assert.False(created.Position.IsMoving);
        Assert.Equal(commands + 1, CommandsManager.Instance.Commands.Count);
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);

        app.StepSeconds(0.5f);
        CommandsManager.Instance.Undo();
        Assert.True(created.isRemoved);
    }

    [Fact]
    public void A_tap_on_a_face_makes_the_new_element_a_child_standing_on_that_face_and_a_tower_undoes_step_by_step()
    {
        using var app = Editor();
        int before = Active().Count;
        Aim(app, ScreenOf(new Vector3(0f, 0f, 0f)));
        PressCreate(app);
        app.StepSeconds(0.5f);
        var bottom = Assert.Single(Active().Skip(before));

        ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements, false, false, false, false);
        app.StepSeconds(0.6f);
        // A height of 0.25 above the centre is the top face; the offsets 0.05 and 0.02 move the
        // tap off its middle without leaving it.
        var top = bottom.Position.RealCenterWorldPosition + new Vector3(0.05f, 0.25f, 0.02f);
        Aim(app, ScreenOf(top));
        app.Step();
        // The two half heights of 0.25 put the new centre 0.5 above the old one, and the sideways
        // offsets of the tap are gone.
        AssertNear(bottom.Position.RealCenterWorldPosition + new Vector3(0f, 0.5f, 0f), CreateModeTransparentElementManager.Instance.GetGoPosition(), 0.01f);
        PressCreate(app);
        app.StepSeconds(0.5f);

        var second = Assert.Single(Active().Skip(before + 1));
        Assert.Equal(bottom.id, second.ParentId);
        AssertNear(bottom.Position.RealCenterWorldPosition + new Vector3(0f, 0.5f, 0f), second.Position.RealCenterWorldPosition, 0.01f);
        // The parent link is checked twice, as an id in the model above and as the parent
        // transform in the scene here.
        Assert.Same(bottom.PivotObject.Transform, second.PivotObject.Transform.Parent);

        app.StepSeconds(0.5f);
        // The newest step is undone first: this removes only the upper cube, and the second undo
        // removes the lower one.
        CommandsManager.Instance.Undo();
        Assert.True(second.isRemoved);
        Assert.False(bottom.isRemoved);
        app.StepSeconds(0.5f);
        CommandsManager.Instance.Undo();
        Assert.True(bottom.isRemoved);
    }

    // A new element flies in from beside the camera and already stores where it lands. A tap that selects the
    // element it was made on, while it flies, must not store a point of the flight in it: the selection's undo and
    // redo would then look for the element where it passed by.
    [Fact]
    public void Selecting_the_parent_of_an_element_in_flight_leaves_the_element_storing_where_it_lands()
    {
        using var app = Editor();
        int before = Active().Count;
        Aim(app, ScreenOf(new Vector3(0f, 0f, 0f)));
        PressCreate(app);
        app.StepSeconds(0.5f);
        var bottom = Assert.Single(Active().Skip(before));
        ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements, false, false, false, false);
        app.StepSeconds(0.6f);
        Aim(app, ScreenOf(bottom.Position.RealCenterWorldPosition + new Vector3(0.05f, 0.25f, 0.02f)));
        app.Step();
        // Marks the present end of the error list, so that only errors reported from here on are
        // examined at the end.
        int errors = app.ErrorMark;

        // Short frames: the flight takes a number of frames, so that the tap comes while it flies.
        const float frame = 1f / 240f;
        app.Step(2, frame);
        PlayModeManager.Instance.CurrentMode.ExecuteButtonAction(ButtonId.CreateElement);
        app.Step(1, frame);
        var second = Assert.Single(Active().Skip(before + 1));
        Assert.True(second.Position.IsMoving);
        // Read while the element still flies: the stored position is already the landing point,
        // and the later checks compare with it.
        var landing = second.Position.RealCenterWorldPosition;
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);
        // The point lies 0.15 below the centre of the lower cube, away from its top where the new
        // cube is to land. Press and release fall in separate frames, so the app sees a complete
        // tap.
        app.Script.MoveMouse(ScreenOf(bottom.Position.RealCenterWorldPosition - new Vector3(0f, 0.15f, 0f))).PressButton(0);
        app.Step(1, frame);
        app.Script.ReleaseButton(0);
        app.Step(2, frame);
        // Confirms that the whole tap took place during the flight; had the element landed
        // already, the equality below would prove nothing.
        Assert.True(second.Position.IsMoving);
        Assert.True(bottom.isSelected);
        // Exact equality is intended, since the stored value must not have been written again at
        // all.
        Assert.Equal(landing, second.Position.RealCenterWorldPosition);

        app.StepSeconds(1f);
        Assert.False(second.Position.IsMoving);
        Assert.Equal(landing, second.Position.RealCenterWorldPosition);
        // Describes every element as text by its id, so that the states before and after undo and
        // redo can be compared as a whole.
        Dictionary<int, string> Creation() => CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);
        var landed = Creation();
        CommandsManager.Instance.Undo();
        app.StepSeconds(0.5f);
        CommandsManager.Instance.Redo();
        app.StepSeconds(0.5f);
        // Undo and redo of the selection must lead back to the landed state with no difference in
        // any element.
        Assert.Empty(Plinthos.LongUse.RandomEditorUser.Differences(landed, Creation()));
        // Only reports of the history check count here; other errors are not judged by this test.
        Assert.DoesNotContain(app.ErrorsSince(errors), e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal));
    }

    [Fact]
    public void A_tap_on_the_sky_puts_the_preview_at_the_aiming_depth_under_the_finger()
    {
        using var app = Editor();
        var sky = new Vector2(640f, 620f);
        Aim(app, sky);
        app.Step();
        var camera = Camera.Main;
        var position = CreateModeTransparentElementManager.Instance.GetGoPosition();
        // In the camera's own space Z is the distance along the view direction, whatever way the
        // camera is turned.
        var local = camera.Transform.InverseTransformPoint(position);
        // The last argument is a number of decimal places, not a tolerance: the depth must round
        // to 5.00.
        Assert.Equal(5f, local.Z, 2);
        // Depth alone would leave the sideways place open, so the position is projected back and
        // must fall within one pixel of the click.
        Assert.True(Vector2.Distance(sky, ScreenOf(position)) < 1f, "preview at " + ScreenOf(position));
    }

    [Fact]
    public void Two_presses_of_create_within_the_guard_make_one_element_and_a_later_press_makes_another()
    {
        using var app = Editor();
        // Keeps create mode active after a creation. With the default type the tool would change
        // to selection, and the second press would make nothing even without a guard.
        CreationTypesManager.Instance.SetCreationTypeToMultiple();
        int before = Active().Count;
        Aim(app, ScreenOf(new Vector3(-1f, 0f, 0f)));
        app.Step();
        PressCreate(app);
        // While the first element is still in flight the guard holds.
        Assert.True(Active().Skip(before).Single().Position.IsMoving);
        PressCreate(app);
        app.StepSeconds(0.5f);
        Assert.Single(Active().Skip(before));

        // By now the first element has landed, so the same button works again, without a new aim.
        PressCreate(app);
        app.StepSeconds(0.5f);
        Assert.Equal(2, Active().Count - before);
        Assert.Equal(ToolModeType.CreateElements, TestApp.CurrentTool);
    }
}
