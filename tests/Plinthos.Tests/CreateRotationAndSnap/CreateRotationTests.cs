/*
 * Presses the rotate and reset buttons of create mode and measures the resulting orientation on
 * the preview, on the rotation manager and on the element made from it. Editor starts the app and
 * enters create mode, Press sends a button to the current mode and runs one frame, and CreateOne
 * returns the element that appeared. Orientations are compared through Between, as the angle of
 * the turn from one to the other, so tests need no exact quaternion values. Creating an element
 * leaves create mode, so a test reads the preview before it creates and enters the mode again for
 * the next one.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.UI;

namespace Plinthos.Tests.CreateRotationAndSnap;

/// <summary>The orientation of the next element in create mode: its quarter turns, its reset, and the element that takes it.</summary>
public class CreateRotationTests
{
    private static readonly Quaternion HalfTurnY = QuaternionX.Euler(0f, 180f, 0f);

    // Without the surface orientation the create orientation is the user's alone.
    private static TestApp Editor(bool tangent = false)
    {
        var app = new TestApp();
        // Input is set to a mouse without touch before the editor starts, because Aim works with
        // mouse clicks.
        app.Script.TouchSupported = false;
        app.Script.MousePresent = true;
        app.StartEditor(withFirstCube: false);
        app.StepSeconds(0.6f);
        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.Cube);
        ParametersValuesManager.Instance.SaveStandardSizeInParams(new Vector3(0.5f));
        // Shape, size and the surface switch are all set before create mode is entered, so the
        // first preview a test reads already follows them.
        if (!tangent) CreateModeTransparentElementManager.Instance.SetTangentFalse();
        EnterCreateMode(app);
        return app;
    }

    private static void EnterCreateMode(TestApp app)
    {
        // Also used to come back after CreateOne. The wait of 0.6 seconds lets the mode change
        // settle before the preview is read.
        ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements, false, false, false, false);
        app.StepSeconds(0.6f);
    }

    private static void Press(TestApp app, ButtonId id)
    {
        // The action goes straight to the mode that is current at this moment, so a press made
        // outside create mode reaches another mode. The single step means that one frame of a
        // started turn has already passed when this returns.
        PlayModeManager.Instance.CurrentMode.ExecuteButtonAction(id);
        app.Step();
    }

    private static GeneratedElement CreateOne(TestApp app)
    {
        // Ids are noted before the press so that the new element is found by its absence here,
        // whatever its place in the collection.
        var before = Active().Select(e => e.id).ToHashSet();
        Press(app, ButtonId.CreateElement);
        app.StepSeconds(0.5f);
        // Fails when the press made no element as well as when it made more than one, and
        // otherwise returns the new one.
        return Assert.Single(Active(), e => !before.Contains(e.id));
    }

    private static Vector2 ScreenOf(Vector3 world)
    {
        var s = Engine.Rendering.Camera.Main.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    // A short mouse click off the interface: create mode's tap moves the targeted point there.
    private static void Aim(TestApp app, Vector3 world)
    {
        var point = ScreenOf(world);
        app.Press(point).Release(2);
    }

    private static List<GeneratedElement> Active() => GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved).ToList();

    /// <summary>
    /// Usable only while create mode shows its preview: go is null once an element has been created
    /// and the mode left.
    /// </summary>
    private static Quaternion PreviewAngle() => CreateModeTransparentElementManager.Instance.go.Transform.Rotation;

    // The turn that takes one orientation to the other, as an angle in degrees and a unit axis.
    private static (float degrees, Vector3 axis) Between(Quaternion from, Quaternion to)
    {
        // Multiplying by the inverse on the right leaves the turn applied after the first
        // orientation, so the axis is given in world space and its Y part can be tested against
        // the vertical.
        var d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        // A quaternion and its negative are the same orientation. Making W positive picks the
        // shorter turn, so the angle lies between 0 and 180: a quarter turn held with W = -0.707
        // would otherwise read as 270 degrees instead of 90.
        if (d.W < 0) d = new Quaternion(-d.X, -d.Y, -d.Z, -d.W);
        // Rounding can push W slightly above 1, where Acos gives NaN and the comparisons of the
        // callers would fail for equal orientations; the clamp turns that into 0 degrees.
        float degrees = 2f * MathF.Acos(Math.Clamp(d.W, -1f, 1f)) * 180f / MathF.PI;
        var axis = new Vector3(d.X, d.Y, d.Z);
        // Equal orientations have no axis. Zero is returned for them, since normalizing a vector
        // of length zero gives NaN.
        return (degrees, axis.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(axis));
    }

    /// <summary>
    /// Compares by angle rather than by components, so opposite signs of one orientation count as
    /// equal and up to half a degree of drift is accepted.
    /// </summary>
    private static void AssertSameAngle(Quaternion expected, Quaternion actual) =>
        Assert.True(Between(expected, actual).degrees < 0.5f, "expected " + expected + " got " + actual);

    [Fact]
    public void A_fresh_plain_shape_starts_half_turned_and_the_element_made_from_it_keeps_that_angle()
    {
        using var app = Editor();
        int count = ObjectGenerator.Instance.GeneratedElementCount;
        AssertSameAngle(HalfTurnY, PreviewAngle());
        var created = CreateOne(app);
        AssertSameAngle(HalfTurnY, created.PivotObject.Transform.Rotation);
        // The angle held by the updater is checked beside that of the scene object, so the two
        // cannot drift apart unnoticed.
        AssertSameAngle(HalfTurnY, created.AngleUpdater.WorldAngle);
        // The hidden helper holding the angle is no element of the creation.
        Assert.Equal(count + 1, ObjectGenerator.Instance.GeneratedElementCount);
        var helper = CreateModeRotationManager.Instance.RotationHelperElement;
        Assert.NotNull(helper);
        Assert.DoesNotContain(helper.id, GeneratedElementsManager.Instance.Elements.Keys);
        Assert.False(helper.PivotObject.ActiveSelf);
        Assert.Equal(Constants.SpecificLayerId, helper.PivotObject.Layer);
        Assert.StartsWith(CreateModeRotationManager.name, helper.PivotObject.Name);
    }

    [Fact]
    public void The_very_first_orientation_asked_for_without_a_surface_is_the_starting_half_turn()
    {
        using var app = new TestApp();
        // Neither the editor nor create mode is started here, so the orientation is requested
        // before any preview exists.
        app.Step();
        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.Cube);
        CreateModeTransparentElementManager.Instance.SetTangentFalse();
        AssertSameAngle(HalfTurnY, CurvedLinesInstantiator.GetAngleNew());
        // Asked a second time to show that the first request does not alter the answer.
        AssertSameAngle(HalfTurnY, CurvedLinesInstantiator.GetAngleNew());
    }

    [Theory]
    [InlineData(ButtonId.RotateTargetXButton)]
    [InlineData(ButtonId.RotateTargetYButton)]
    [InlineData(ButtonId.RotateTargetZButton)]
    public void A_quarter_turn_animates_the_preview_by_ninety_degrees_and_the_created_element_takes_it(ButtonId id)
    {
        using var app = Editor();
        int errors = app.Errors.Count;
        var start = PreviewAngle();
        Press(app, id);
        Assert.Equal(InfoManager.Instance.GetText("RotateTarget90Degrees"), InfoManager.Instance.CurrentText);
        // Part way through the turn the preview stands between the two orientations.
        app.StepSeconds(0.1f);
        // The wide range only excludes the two ends, so a preview that jumps at once to 90 degrees
        // fails, and so does one that has not begun to move.
        float halfway = Between(start, PreviewAngle()).degrees;
        Assert.InRange(halfway, 5f, 85f);
        app.StepSeconds(0.5f);
        var turned = PreviewAngle();
        Assert.Equal(90f, Between(start, turned).degrees, 0.5f);

        var created = CreateOne(app);
        AssertSameAngle(turned, created.PivotObject.Transform.Rotation);
        Assert.Empty(app.Errors.Skip(errors));
    }

    [Fact]
    public void At_thirty_frames_a_second_the_preview_turns_in_nine_even_steps()
    {
        using var app = Editor();
        var start = PreviewAngle();
        Press(app, ButtonId.RotateTargetYButton);
        // The first sample is taken before the loop because Press has already run one frame: it
        // reads 10 degrees, not 0.
        var angles = new List<float> { MathF.Round(Between(start, PreviewAngle()).degrees) };
        for (int i = 0; i < 12; i++)
        {
            app.Step();
            angles.Add(MathF.Round(Between(start, PreviewAngle()).degrees));
        }
        // Nine frames of 10 degrees complete the turn, and the remaining samples repeat 90 and are
        // dropped by Distinct. Rounding to whole degrees removes float noise that would make equal
        // steps differ.
        Assert.Equal("10, 20, 30, 40, 50, 60, 70, 80, 90", string.Join(", ", angles.Distinct()));
    }

    [Fact]
    public void Y_turns_about_the_vertical_and_two_turns_make_a_half_turn_about_the_same_axis()
    {
        using var app = Editor();
        var start = PreviewAngle();
        Press(app, ButtonId.RotateTargetYButton);
        app.StepSeconds(0.6f);
        var (degrees, axis) = Between(start, PreviewAngle());
        Assert.Equal(90f, degrees, 0.5f);
        // Only the line of the axis matters, so either direction of turning passes.
        Assert.True(MathF.Abs(axis.Y) > 0.999f, "axis " + axis);

        Press(app, ButtonId.RotateTargetYButton);
        app.StepSeconds(0.6f);
        var (degrees2, axis2) = Between(start, PreviewAngle());
        // A half turn is the largest angle Between can report, and there the axis may come out
        // with either sign, which is why its Y part is compared without sign.
        Assert.Equal(180f, degrees2, 0.5f);
        Assert.True(MathF.Abs(axis2.Y) > 0.999f, "axis " + axis2);
    }

    [Fact]
    public void A_second_press_during_a_turn_adds_a_quarter_turn_to_it()
    {
        using var app = Editor();
        var start = PreviewAngle();
        Press(app, ButtonId.RotateTargetZButton);
        app.StepSeconds(0.1f);
        // The first turn is still under way here. A second turn counted from the orientation shown
        // at this moment would end short of 180 degrees, so the final check tells adding to the
        // goal from restarting at the current pose.
        Press(app, ButtonId.RotateTargetZButton);
        app.StepSeconds(0.8f);
        Assert.Equal(180f, Between(start, PreviewAngle()).degrees, 0.5f);
    }

    [Fact]
    public void Reset_restores_the_starting_angle_at_once_and_the_next_element_takes_it()
    {
        using var app = Editor();
        Press(app, ButtonId.RotateTargetYButton);
        app.StepSeconds(0.6f);
        Press(app, ButtonId.RotateTargetXButton);
        app.StepSeconds(0.6f);
        // Makes sure the two turns really moved the preview away from the starting angle; without
        // that the reset checks would pass even if reset did nothing.
        Assert.True(Between(HalfTurnY, PreviewAngle()).degrees > 45f);

        Press(app, ButtonId.ResetTargetRotationButton);
        Assert.Equal(InfoManager.Instance.GetText("ResetTargetAngle"), InfoManager.Instance.CurrentText);
        // Read after the single frame of Press, so a reset that was animated like the turns would
        // still be on its way and fail.
        AssertSameAngle(HalfTurnY, PreviewAngle());
        AssertSameAngle(HalfTurnY, CreateOne(app).PivotObject.Transform.Rotation);
    }

    [Fact]
    public void The_turn_survives_leaving_create_mode_and_another_plain_shape()
    {
        using var app = Editor();
        Press(app, ButtonId.RotateTargetXButton);
        app.StepSeconds(0.6f);
        var turned = PreviewAngle();
        var first = CreateOne(app);
        AssertSameAngle(turned, first.PivotObject.Transform.Rotation);

        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.Cylinder);
        // Creating the first element has left the mode, so it is entered again, now with the
        // cylinder as the stored shape.
        EnterCreateMode(app);
        AssertSameAngle(turned, PreviewAngle());
        AssertSameAngle(turned, CreateOne(app).PivotObject.Transform.Rotation);
    }

    [Fact]
    public void Outside_create_mode_the_turn_buttons_do_nothing_not_even_the_info_text()
    {
        using var app = Editor();
        CreateOne(app);
        Assert.Null(CreateModeTransparentElementManager.Instance.go);
        // With no preview left, the angle is read from the rotation manager instead.
        var angle = CreateModeRotationManager.Instance.GetAngle();
        // Gives an info text that is already showing time to run out, so that its own expiry is
        // not taken for an effect of the button.
        app.StepSeconds(5f);
        string text = InfoManager.Instance.CurrentText;
        int errors = app.Errors.Count;
        Press(app, ButtonId.RotateTargetYButton);
        app.StepSeconds(0.6f);
        Assert.Equal(text, InfoManager.Instance.CurrentText);
        AssertSameAngle(angle, CreateModeRotationManager.Instance.GetAngle());
        Assert.Empty(app.Errors.Skip(errors));
    }

    [Fact]
    public void Re_initialising_everything_drops_the_turn_and_the_helper()
    {
        using var app = Editor();
        Press(app, ButtonId.RotateTargetZButton);
        app.StepSeconds(0.6f);
        // Kept from before the reinitialisation, because the manager must afterwards hand out a
        // different object.
        var helper = CreateModeRotationManager.Instance.RotationHelperElement;
        OutOfGameActionsManager.Instance.ReinitEverything(false, false, false);
        app.StepSeconds(0.6f);
        Assert.True(helper.isRemoved);
        AssertSameAngle(HalfTurnY, CreateModeRotationManager.Instance.GetAngle());
        Assert.NotSame(helper, CreateModeRotationManager.Instance.RotationHelperElement);
    }

    [Fact]
    public void With_the_surface_orientation_on_a_turn_stays_within_one_surface_and_a_new_surface_replaces_it()
    {
        using var app = Editor(tangent: true);
        Aim(app, new Vector3(0.3f, 0f, -0.2f));
        Press(app, ButtonId.RotateTargetYButton);
        app.StepSeconds(0.6f);
        var turned = PreviewAngle();
        // Both aimed points have a height of 0, so they lie on the same floor and the turn made at
        // the first has to hold at the second.
        Aim(app, new Vector3(-0.8f, 0f, 0.4f));
        AssertSameAngle(turned, PreviewAngle());
        var bottom = CreateOne(app);
        AssertSameAngle(turned, bottom.PivotObject.Transform.Rotation);

        // The front face of that cube: the preview stands on it, the earlier turn gone.
        EnterCreateMode(app);
        // The cube has sides of 0.5, so 0.25 from its centre along negative Z lies on its front
        // face; the small X and Y offsets keep the point inside that face.
        var front = bottom.Position.RealCenterWorldPosition + new Vector3(0.02f, 0.03f, -0.25f);
        Aim(app, front);
        var contact = CurvedLinesInstantiator.GetQuaternion();
        AssertSameAngle(contact, PreviewAngle());
        Assert.True(Between(turned, PreviewAngle()).degrees > 45f);
        var up = Vector3.Transform(Vector3.UnitY, PreviewAngle());
        // An element standing on the front face has its own up axis along the face's normal, which
        // is the Z axis; the sign is left open.
        Assert.True(MathF.Abs(up.Z) > 0.99f, "up " + up);
    }
}
