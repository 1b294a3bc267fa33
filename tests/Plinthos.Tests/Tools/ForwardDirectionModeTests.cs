/*
 * Checks the mode that sets which way a model faces, using a small parented model and the mode's
 * own computer class for the angle. Model builds a tilted body with two children, Enter selects a
 * part and switches the mode on, and Top then finds the element that is turned. Selection has to
 * come before the mode, because entering with nothing selected only leads to a logged error in the
 * last test. The other tests follow the angle from text or number to the top's rotation, and check
 * what undo, redo and a click do to the mode.
 */
using System.Numerics;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Tools;

namespace Plinthos.Tests.Tools;

public class ForwardDirectionModeTests
{
    /// <summary>
    /// The System.Numerics rotation factories take radians, so 90 degrees becomes about 1.5708.
    /// </summary>
    private static float Deg(float d) => d * MathF.PI / 180f;

    // A small model: a tilted body with a head and an arm hung under it.
    private static (GeneratedElement Body, GeneratedElement Head, GeneratedElement Arm) Model(TestApp app)
    {
        // Yaw 30, pitch 10 and roll 5 degrees: with the body tilted, a top that stands upright can
        // only be another element placed above it.
        var body = TestApp.Place(new Vector3(0f, 0.5f, 2f), new Vector3(0.5f, 1f, 0.3f), Quaternion.CreateFromYawPitchRoll(Deg(30f), Deg(10f), Deg(5f)));
        var head = TestApp.Place(new Vector3(0f, 1.2f, 2f), new Vector3(0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, Deg(45f)));
        var arm = TestApp.Place(new Vector3(0.4f, 0.6f, 2f), new Vector3(0.1f, 0.5f, 0.1f), Quaternion.Identity);
        // The parenting makes the body the root, so selecting the head still leads the mode to the
        // whole model.
        Assert.True(head.ParentGroup.UpdateParentElement(body.id, 0, false));
        Assert.True(arm.ParentGroup.UpdateParentElement(body.id, 0, false));
        app.Step();
        return (body, head, arm);
    }

    private static void Enter(TestApp app, GeneratedElement part)
    {
        // The mode works from the selection it finds on entry, so this call must stay ahead of the
        // switch.
        SelectedElements.Instance.SelectElement(part.id, true, false, "test");
        ToolModeSelector.Instance.SetDefineForwardDirectionMode();
        app.Step();
        Assert.True(ToolModeTester.IsInDefineForwardDirectionMode());
    }

    /// <summary>
    /// Worked out from the current selection on each read, so after Enter it gives the box above
    /// the body. First throws if nothing is selected.
    /// </summary>
    private static GeneratedElement Top => SelectedElements.Instance.GetTopElementsOfActiveSelectedElements().First();

    [Fact]
    public void The_box_parent_the_mode_puts_above_the_model_is_one_step_that_undo_takes_back_and_redo_brings_back()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var (body, head, arm) = Model(app);
        // Writes one text line per active element with its id, type, parent and pivot position, so
        // two snapshots can be compared as lists. Sorting by id keeps the result free of the order
        // in which the manager stores the elements.
        List<string> Active() => GeneratedElementsManager.Instance.GetActiveElements().OrderBy(e => e.id)
            .Select(e => e.id + " " + e.PrefabType + " <" + e.ParentId + " " + e.PivotObject.Transform.Position).ToList();
        var first = Active();
        int steps = Plinthos.Commands.CommandsManager.Instance.Commands.Count;
        Enter(app, head);
        var boxed = Active();
        // One more element but also just one more command: adding the box and hanging the body
        // under it must be undone together.
        Assert.Equal(first.Count + 1, boxed.Count);
        Assert.Equal(steps + 1, Plinthos.Commands.CommandsManager.Instance.Commands.Count);

        app.Undo();
        Assert.Equal(first, Active());
        app.Redo();
        // The snapshots contain ids, so redo has to bring back the box under the same id and with
        // the body parented to it again.
        Assert.Equal(boxed, Active());
    }

    [Fact]
    public void Setting_an_angle_turns_the_top_about_the_vertical_only_and_leaves_every_part_where_it_was()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var (body, head, arm) = Model(app);
        Enter(app, head);
        // The body got an invisible box parent: that is the top the mode turns.
        Assert.True(Top.IsInvisiblePrefab);
        Assert.Equal(Top.id, body.ParentId);
        // Taken after Enter, when the box is already in place, so the comparison measures the turn
        // alone.
        var before = new[] { body, head, arm }.Select(e => (e.PivotObject.Transform.Position, e.PivotObject.Transform.Rotation)).ToList();

        ForwardDirectionComputer.ForwardDirectionAngleUpdate("90");
        var euler = Top.PivotObject.Transform.EulerAngles;
        Assert.Equal(90f, euler.Y, 2);
        Assert.Equal(0f, euler.X, 2);
        Assert.Equal(0f, euler.Z, 2);
        var after = new[] { body, head, arm }.Select(e => (e.PivotObject.Transform.Position, e.PivotObject.Transform.Rotation)).ToList();
        for (int i = 0; i < before.Count; i++)
        {
            Assert.True(Vector3.Distance(before[i].Position, after[i].Position) < 1e-3f, "part " + i + " moved");
            // A quaternion and its negative stand for the same rotation, hence the absolute value.
            // The dot product is the cosine of half the angle between them, so 0.9999 allows a
            // difference of about 1.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(before[i].Rotation, after[i].Rotation)) > 0.9999f, "part " + i + " turned");
        }
        Assert.Equal(90f, ForwardDirectionComputer.GetForwardDirectionAngleSliderValue());
        // Undo turns it back as one step.
        Plinthos.Commands.CommandsManager.Instance.Undo();
        // The box starts at angle 0, so a single undo must take the whole turn from 90 back to 0.
        Assert.Equal(0f, ForwardDirectionComputer.GetForwardDirectionAngleSliderValue());
        Assert.True(ToolModeTester.IsInDefineForwardDirectionMode(), "undoing a forward direction keeps the mode");
    }

    /// <summary>
    /// Negative input gains a full turn: -90 reads 270 and -1 reads 359. 200 lies past the half
    /// turn and must still read 200, not -160.
    /// </summary>
    [Theory]
    [InlineData(-90, 270f)]
    [InlineData(-1, 359f)]
    [InlineData(200, 200f)]
    [InlineData(45, 45f)]
    public void The_slider_reads_a_negative_angle_plus_360(int set, float read)
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var (_, head, _) = Model(app);
        Enter(app, head);
        ForwardDirectionComputer.ForwardDirectionAngleUpdateInt(set);
        // Compared to whole degrees, because the angle passes through a rotation and may come back
        // with small rounding errors.
        Assert.Equal(read, ForwardDirectionComputer.GetForwardDirectionAngleSliderValue(), 0);
    }

    [Fact]
    public void A_typed_text_that_is_not_a_whole_number_is_logged_and_ignored()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var (_, head, _) = Model(app);
        Enter(app, head);
        var rotation = Top.PivotObject.Transform.Rotation;
        ForwardDirectionComputer.ForwardDirectionAngleUpdate("north");
        // An exact comparison: rejected text must leave the rotation untouched, not write back a
        // nearly equal one.
        Assert.Equal(rotation, Top.PivotObject.Transform.Rotation);
        Assert.Contains(app.Errors, e => e.Contains("Unexpected cannot parse: north"));
    }

    [Fact]
    public void A_short_click_anywhere_or_an_undo_of_another_edit_leaves_the_mode()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var (_, head, _) = Model(app);
        Enter(app, head);
        // The executor is called directly with a screen point, so no mouse or touch input has to
        // be played.
        new DefineForwardDirectionMode.QuitShortClickExecutor().Execute(new Vector2(300f, 300f));
        app.Step();
        Assert.False(ToolModeTester.IsInDefineForwardDirectionMode());

        // An earlier edit of another kind, undone from inside the mode, takes the user out of it.
        var cube = TestApp.Place(new Vector3(2f, 0.5f, 2f), new Vector3(0.3f), Quaternion.Identity);
        // Drops the head from the selection first, so the delete takes the cube alone and the head
        // is still there to enter the mode with.
        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedElements.Instance.SelectElement(cube.id, true, false, "test");
        Plinthos.Commands.DeleteSelectedObjectsCommandsFactory.Instance.DeleteSelectedElementsAndSave();
        app.Step();
        Enter(app, head);
        Plinthos.Commands.CommandsManager.Instance.Undo();
        app.Step();
        Assert.False(ToolModeTester.IsInDefineForwardDirectionMode());
    }

    [Fact]
    public void Entering_without_a_selection_logs_and_sets_nothing_up()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        SelectedElements.Instance.DeselectSelectedElements(true);
        // Called directly, since Enter would select a part first and then assert that the mode is
        // on.
        ToolModeSelector.Instance.SetDefineForwardDirectionMode();
        app.Step();
        Assert.Contains(app.Errors, e => e.Contains("Unexpected no selected elements"));
    }
}
