using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Play.Prototypes;

namespace Plinthos.Tests.Play;

[Collection("App")]
public class VehicleAndTrackPrototypesTests
{
    [Fact]
    public void The_enter_car_button_never_shows_while_cars_are_off_and_a_car_with_no_input_gets_no_torque_nor_steering()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        Assert.False(Constants.UseCars);
        var body = SceneElements.Add(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 0.5f, 2f), Quaternion.Identity);
        SelectedElements.Instance.SelectElement(body.id, true, false, "test");
        app.Step(3);
        Assert.Null(app.Scene.FindActive("EnterCarButton"));

        var car = new GameObject("Car", app.Scene);
        car.AddComponent<InputManager>();
        var controller = car.AddComponent<VehiculeController>();
        var front = car.AddComponent<WheelCollider>();
        var back = car.AddComponent<WheelCollider>();
        controller.ThrottleWheels.Add(back);
        controller.SteeringWheels.Add(front);
        app.Step(5);
        Assert.Equal(0f, back.MotorTorque);
        Assert.Equal(0f, front.SteerAngle);

        // Entering and leaving put the creation and the camera back.
        SelectedElements.Instance.SelectElement(body.id, true, false, "test");
        VehicleManager.Instance.EnterCarAction();
        Assert.True(VehicleManager.Instance.IsInCar);
        Assert.Equal(body.id, VehicleManager.Instance.EmbarkedElement.id);
        var container = Plinthos.CameraControl.GetObjectHelper.Instance.MainCameraContainerTransform;
        Assert.Equal(body.PivotObject.Transform, container.Parent);
        VehicleManager.Instance.LeaveCarAction();
        Assert.False(VehicleManager.Instance.IsInCar);
        Assert.NotEqual(body.PivotObject.Transform, container.Parent);
        Assert.Equal(VehicleManager.CameraOutOfCarLocalPosition, container.LocalPosition);
    }

    [Fact]
    public void A_car_ride_shows_the_leave_button_and_the_right_joystick_which_throttles_and_steers_the_car()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var body = SceneElements.Add(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 0.5f, 2f), Quaternion.Identity);
        var car = body.PivotObject;
        var input = car.AddComponent<InputManager>();
        var controller = car.AddComponent<VehiculeController>();
        var front = car.AddComponent<WheelCollider>();
        var back = car.AddComponent<WheelCollider>();
        controller.ThrottleWheels.Add(back);
        controller.SteeringWheels.Add(front);
        app.Step(2);
        Assert.Null(app.Scene.FindActive(FieldNames.RightJoystick));
        Assert.Null(app.Scene.FindActive(FieldNames.LeaveCarButton));

        // The camera takes the editor's in-car place, which the scene may set.
        app.InGameManager.CameraInCarLocalPosition = new Vector3(0.5f, 2f, -4f);
        SelectedElements.Instance.SelectElement(body.id, true, false, "test");
        VehicleManager.Instance.EnterCarAction();
        app.Step(2);
        var container = Plinthos.CameraControl.GetObjectHelper.Instance.MainCameraContainerTransform;
        Assert.Equal(new Vector3(0.5f, 2f, -4f), container.LocalPosition);
        Assert.NotNull(app.Scene.FindActive(FieldNames.LeaveCarButton));
        var stick = app.Scene.FindActive(FieldNames.RightJoystick);
        Assert.NotNull(stick);

        // Holding the knob up and to the right: full throttle, steering to the right.
        var rect = stick.GetComponent<Engine.UI.RectTransform>().GetScreenRect();
        var centre = new Vector2(rect.X + rect.Z / 2f, rect.Y + rect.W / 2f);
        float radius = rect.Z / 2f;
        app.Script.MoveMouse(centre).PressButton(0).NextFrame();
        for (int i = 1; i <= 5; i++) app.Script.MoveMouse(centre + new Vector2(0.5f, 1.5f) * radius * i / 5f).NextFrame();
        app.Step(8);
        var joystick = stick.GetComponent<Plinthos.UI.ScreenJoystick>();
        Assert.True(joystick.IsPressed);
        Assert.Equal(1f, joystick.Value.Length(), 3);
        Assert.True(input.Throttle > 0.9f && input.Steer > 0.25f, "throttle " + input.Throttle + " steer " + input.Steer);
        app.Step(2);
        Assert.True(back.MotorTorque > 0f);
        Assert.True(front.SteerAngle > 0f);
        Assert.Equal(VehicleManager.Instance.EmbarkedElement.PivotObject.Transform, container.Parent);

        // Let go: the knob springs back and the car coasts.
        app.Script.ReleaseButton(0).NextFrame();
        app.Step(3);
        Assert.Equal(Vector2.Zero, joystick.Value);
        Assert.Equal(0f, input.Throttle, 3);
        VehicleManager.Instance.LeaveCarAction();
        app.Step(2);
        Assert.Null(app.Scene.FindActive(FieldNames.RightJoystick));
    }

    [Fact]
    public void A_jump_starts_at_the_square_root_of_58_86_and_peaks_1_5_above_its_start()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var go = new GameObject("Character", app.Scene);
        go.Transform.Position = new Vector3(0f, 0.5f, 0f);
        go.AddComponent<CharacterController>();
        var character = go.AddComponent<CharacterMovementsMB>();
        character.HalfHeight = 0.5f;
        character.Enabled = false;
        app.Step();
        character.Step(0f, Vector2.Zero, false);
        Assert.True(character.IsGrounded, "the character does not stand on the floor");
        const float dt = 0.0005f;
        character.Step(dt, Vector2.Zero, true);
        Assert.Equal(MathF.Sqrt(58.86f) - 2f * 9.81f * dt, character.Velocity.Y, 3);
        float start = 0.5f, peak = go.Transform.Position.Y;
        for (int i = 0; i < 4000 && character.Velocity.Y > 0f; i++)
        {
            character.Step(dt, Vector2.Zero, false);
            peak = MathF.Max(peak, go.Transform.Position.Y);
        }
        Assert.Equal(1.5f, peak - start, 1);
    }

    [Fact]
    public void A_path_whose_corners_are_all_off_the_terrain_is_not_built()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var far = new GameObject("Far", app.Scene);
        far.Transform.Position = new Vector3(5000f, 0f, 5000f);
        Assert.False(PathGenerator.Instance.GeneratePath(far.Transform));
        Assert.Contains(app.Errors, e => e.Contains("No points"));
    }

    [Fact]
    public void Track_parts_clear_only_Track01_carve_inside_the_grid_and_report_a_checkpoint_out_of_range()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var other = new GameObject("Track02", app.Scene).AddComponent<TrackMB>();
        var child = new GameObject("Decoration000", other.Transform) { Layer = Constants.TrackLayerId };
        TracksGenerator.ClearTrack(other);
        Assert.False(child.IsDestroyed);
        Assert.Contains(app.Errors, e => e.Contains("Unexpected track name"));

        var track = new GameObject(TrackMB.TrackName, app.Scene).AddComponent<TrackMB>();
        track.NbCubesSide = 4;
        TracksCubesCreator.CreateCubes(track);
        app.Step();
        // A hit on the last row's last cube takes only that cube: its clamped neighbours are itself.
        var last = TracksManager.Instance.GetCube(3, 3);
        TracksCubesRemover.Hit(last.Transform.Position);
        Assert.True(last.IsDestroyed);
        Assert.NotNull(TracksManager.Instance.GetCube(2, 3));
        Assert.NotNull(TracksManager.Instance.GetCube(3, 2));
        // A hit in the middle takes the cube and its three next neighbours.
        TracksCubesRemover.Hit(TracksManager.Instance.GetCube(1, 1).Transform.Position);
        Assert.Null(TracksManager.Instance.GetCube(1, 1));
        Assert.Null(TracksManager.Instance.GetCube(2, 2));
        Assert.NotNull(TracksManager.Instance.GetCube(0, 0));

        var container = new GameObject("Checkpoints", app.Scene);
        new GameObject("C0", container.Transform);
        new GameObject("C1", container.Transform);
        var tracker = new CheckpointsTracker();
        tracker.InitCheckpoints(container);
        tracker.GetCheckpointPosition(2);
        Assert.Contains(app.Errors, e => e.Contains("Index error: 2 max: 1"));
        Assert.Equal(0, TracksCubesCreator.GetPositionVariation(1, 3));
        Assert.Equal(1, TracksCubesCreator.GetPositionVariation(2, 3));
    }

    [Fact]
    public void A_closed_path_wraps_around_at_its_end()
    {
        var path = new BezierPath(new[] { new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f), new Vector3(0f, 0f, 10f) });
        Assert.True(path.Length > 30f);
        Assert.True(Vector3.Distance(path.GetPointAtDistance(0f), path.GetPointAtDistance(path.Length)) < 1e-3f);
        Assert.True(Vector3.Distance(path.GetPointAtDistance(1f), path.GetPointAtDistance(path.Length + 1f)) < 1e-3f);
    }
}
