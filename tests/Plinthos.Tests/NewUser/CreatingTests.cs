/*
 * Drives create mode through the screen, as a user would: clicks on named buttons, taps and drags,
 * then steps of time for the app to react. CreateMode brings the app to the state most tests start
 * from, a new creation with its first cube and the transparent preview present. The tests then
 * compare elements, the preview or the sounds played with values noted before the action. Each
 * test owns its app and disposes it.
 */
using System.Numerics;
using Plinthos.Engine.Audio;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.UI;

namespace Plinthos.Tests.NewUser;

/// <summary>Creating as a new user does it: the first cube, create mode through its button, aiming, the create button, the shapes panel, and the sounds that answer.</summary>
public class CreatingTests
{
    /// <summary>
    /// Removed elements stay in the store, so they are filtered out here. Tests note the count,
    /// create, and skip that many, which relies on a new element coming last.
    /// </summary>
    private static List<GeneratedElement> Active() => GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved).ToList();

    private static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.Main.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// The list of plays keeps growing during a test, so only the difference between two counts
    /// tells what an action played.
    /// </summary>
    private static int Plays(string clip) => AudioSystem.Plays.Count(p => p.ClipName == "Sounds/" + clip);

    // A new creation, then the create-mode button.
    private static TestApp CreateMode()
    {
        var app = SelectionPanelsTests.NewCreation();
        app.Click("CreateElementThenEditButtonR");
        app.StepSeconds(0.5f);
        // Checks the starting state here, so a failure to enter create mode shows up before a test
        // acts on a missing preview.
        Assert.Equal(ToolModeType.CreateElements, TestApp.CurrentTool);
        Assert.NotNull(CreateModeTransparentElementManager.Instance.go);
        return app;
    }

    private static void Tap(TestApp app, Vector2 point)
    {
        // Press and release happen at one point; moving in between would make it a drag, which
        // turns the view.
        app.Press(point).Release(2);
    }

    private static void Drag(TestApp app, Vector2 from, Vector2 to, int steps = 8)
    {
        app.Drag(from, to, steps);
    }

    [Fact]
    public void After_the_first_cube_the_info_line_tells_it_is_selected()
    {
        using var app = SelectionPanelsTests.NewCreation();
        var info = InfoManager.Instance;
        Assert.StartsWith(info.GetText("MouseMode1ElementSelected"), info.CurrentText);
    }

    [Theory]
    [InlineData(200f, 20f)]
    [InlineData(-400f, -60f)]
    public void After_a_turn_of_the_view_a_tap_on_the_floor_still_moves_the_preview(float dx, float dy)
    {
        using var app = CreateMode();
        var camera = Camera.Main.Transform;
        var before = camera.Rotation;
        Drag(app, new Vector2(640f, 300f), new Vector2(640f + dx, 300f + dy));
        // The dot product of two equal unit rotations is 1, so a value below the threshold proves
        // the view turned. Without this the test could pass on an unturned camera.
        Assert.True(Quaternion.Dot(before, camera.Rotation) < 0.99999f, "the drag did not turn the view");
        var preview = CreateModeTransparentElementManager.Instance;

        // Floor points ahead of the turned camera, left and right of its axis and clear of the first cube.
        var ahead = Vector3.Normalize(new Vector3(camera.Forward.X, 0f, camera.Forward.Z));
        // Ahead and right are flattened to the floor and normalized again, so the distances below
        // are real floor distances however far the camera tilts.
        var right = Vector3.Normalize(new Vector3(camera.Right.X, 0f, camera.Right.Z));
        var foot = new Vector3(camera.Position.X, 0f, camera.Position.Z);
        foreach (var floor in new[] { foot + ahead * 2f + right * 1f, foot + ahead * 2.5f - right * 1f })
        {
            Tap(app, ScreenOf(floor));
            app.Step(2);
            var at = preview.GetGoPosition();
            // Height is ignored, since only the place on the floor is compared, with a margin of
            // 0.3.
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(floor.X, floor.Z)) < 0.3f, "preview at " + at + " for a tap on " + floor);
        }
    }

    [Fact]
    public void With_nothing_under_the_cross_the_create_button_puts_the_element_at_the_aiming_depth()
    {
        using var app = CreateMode();
        var sky = new Vector2(640f, 650f);
        Tap(app, sky);
        // Counted after the tap and before the click, so the first cube is skipped and Single also
        // proves that exactly one element was made.
        int before = Active().Count;

        app.Click("CreateElementButton");
        app.StepSeconds(1f);

        var created = Assert.Single(Active().Skip(before));
        // In the camera's own frame Z is the distance along its view, which is what the aiming
        // depth measures; both are compared to one decimal.
        var local = Camera.Main.Transform.InverseTransformPoint(created.Position.RealCenterWorldPosition);
        Assert.Equal(Plinthos.Tools.AimingObjectManager.Instance.GetDepth(), local.Z, 1);
    }

    [Fact]
    public void In_multiple_creation_the_preview_comes_back_on_the_new_element()
    {
        using var app = CreateMode();
        app.Click("CreationMultipleSwitcher");
        Assert.False(CreationTypesManager.Instance.CreationTypeIsSingle);
        var floor = new Vector3(1f, 0f, -1f);
        Tap(app, ScreenOf(floor));
        int before = Active().Count;

        app.Click("CreateElementButton");
        app.StepSeconds(1.5f);

        var created = Assert.Single(Active().Skip(before));
        // In multiple creation the tool stays active and the new element is not selected, so the
        // next one can be placed at once.
        Assert.Equal(ToolModeType.CreateElements, TestApp.CurrentTool);
        var preview = CreateModeTransparentElementManager.Instance;
        Assert.True(preview.go.ActiveSelf);
        var at = preview.GetGoPosition();
        Assert.False(SelectedElements.Instance.AnySelectedElements());
        // The cross now points at the new cube: the preview stands against the face it sees, one cube nearer the camera.
        var expected = created.Position.RealCenterWorldPosition + new Vector3(0f, 0f, created.StandardWorldScale.Z);
        Assert.True(Vector3.Distance(at, expected) < 1e-3f, "preview at " + at + ", new element at " + created.Position.RealCenterWorldPosition);
    }

    [Fact]
    public void The_shapes_button_of_create_mode_opens_the_shapes_panel()
    {
        using var app = CreateMode();
        app.Click("ShowPrefabsButtonR");
        app.Step(2);
        Assert.True(app.InGameManager.ThreeDShapesGO.ActiveInHierarchy);
        // The shapes, not the inventory of creations over them.
        Assert.Null(app.Scene.FindActive("InventoriesCard"));
    }

    [Fact]
    public void Creating_throws_with_its_sound_and_the_undo_and_redo_buttons_answer_with_theirs()
    {
        using var app = CreateMode();
        Tap(app, ScreenOf(new Vector3(1f, 0f, -1f)));
        // Read after the tap, so that a sound from aiming cannot be counted as one from the
        // button.
        int throws = Plays("ThrowElement"), creates = Plays("Instantiation");

        app.Click("CreateElementButton");
        app.StepSeconds(1f);
        Assert.Equal(throws + 1, Plays("ThrowElement"));
        Assert.Equal(creates + 1, Plays("Instantiation"));

        app.StepSeconds(1f);
        int undoSounds = Plays("DragPosition");
        app.Click("UndoButtonR");
        // The count is read straight after the click, with no extra time stepped: the undo sound
        // must come with the click itself.
        Assert.Equal(undoSounds + 1, Plays("DragPosition"));

        app.StepSeconds(1f);
        // Redo is told apart from undo by its own clip, so its count is taken separately after a
        // pause.
        int ticks = Plays("Tick");
        app.Click("RedoButtonR");
        Assert.Equal(ticks + 1, Plays("Tick"));
    }
}
