/*
 * Checks the driving, jumping and race track prototypes against a live test app. The car tests
 * follow input from the on-screen joystick through InputManager and VehiculeController to the
 * wheel colliders, and the camera's move into the car and out again. The track tests build a
 * closed loop with LoopTrack, which also registers it with the game manager, and then decorate,
 * carve or clear it. The singletons called here work on shared state such as the current
 * selection, the registered track and the object pool, so each test sets that state up before
 * calling them.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Play.Prototypes;

namespace Plinthos.Tests.Play;

public class VehicleAndTrackPrototypesTests
{
    [Fact]
    public void The_enter_car_button_never_shows_while_cars_are_off_and_a_car_with_no_input_gets_no_torque_nor_steering()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        // The missing button below is expected only while this constant is false, so it is checked
        // first.
        Assert.False(Constants.UseCars);
        var body = TestApp.Place(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 0.5f, 2f), Quaternion.Identity);
        SelectedElements.Instance.SelectElement(body.id, true, false, "test");
        app.Step(3);
        Assert.Null(app.Scene.FindActive("EnterCarButton"));

        // This car stands apart from the selected body and nobody touches a control, so its
        // InputManager stays at rest.
        var car = new GameObject("Car", app.Scene);
        car.AddComponent<InputManager>();
        var controller = car.AddComponent<VehiculeController>();
        var front = car.AddComponent<WheelCollider>();
        var back = car.AddComponent<WheelCollider>();
        // The controller drives only the wheels listed with it: throttle wheels receive motor
        // torque, steering wheels a steering angle. A wheel can be in one list without the other,
        // as here.
        controller.ThrottleWheels.Add(back);
        controller.SteeringWheels.Add(front);
        app.Step(5);
        Assert.Equal(0f, back.MotorTorque);
        Assert.Equal(0f, front.SteerAngle);

        // Entering and leaving put the creation and the camera back.
        SelectedElements.Instance.SelectElement(body.id, true, false, "test");
        // EnterCarAction takes no argument and embarks the selected element, so the selection has
        // to come first.
        VehicleManager.Instance.EnterCarAction();
        Assert.True(VehicleManager.Instance.IsInCar);
        Assert.Equal(body.id, VehicleManager.Instance.EmbarkedElement.id);
        var container = Plinthos.CameraControl.GetObjectHelper.Instance.MainCameraContainerTransform;
        // Riding hangs the camera container under the element's pivot, so the camera travels with
        // it. Leaving must undo both the parent and the local position.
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
        var body = TestApp.Place(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 0.5f, 2f), Quaternion.Identity);
        // The car parts go on the pivot of the placed element itself, so that the element embarked
        // below is also the one with the wheels.
        var car = body.PivotObject;
        var input = car.AddComponent<InputManager>();
        var controller = car.AddComponent<VehiculeController>();
        var front = car.AddComponent<WheelCollider>();
        var back = car.AddComponent<WheelCollider>();
        controller.ThrottleWheels.Add(back);
        controller.SteeringWheels.Add(front);
        app.Step(2);
        // Both controls must be absent before the ride, or finding them afterwards would prove
        // nothing.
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
        // The rectangle holds its corner in X and Y, its width in Z and its height in W, so the
        // centre is the corner plus half of each.
        var centre = new Vector2(rect.X + rect.Z / 2f, rect.Y + rect.W / 2f);
        float radius = rect.Z / 2f;
        app.Script.MoveMouse(centre).PressButton(0).NextFrame();
        // The knob is dragged in five small moves to (0.5, 1.5) radii, which is about 1.58 radii
        // from the centre and so beyond the rim. The value is cut back to length 1 in the same
        // direction, about (0.32, 0.95), which is why throttle must pass 0.9 and steering 0.25.
        for (int i = 1; i <= 5; i++) app.Script.MoveMouse(centre + new Vector2(0.5f, 1.5f) * radius * i / 5f).NextFrame();
        app.Step(8);
        var joystick = stick.GetComponent<Plinthos.UI.ScreenJoystick>();
        Assert.True(joystick.IsPressed);
        Assert.Equal(1f, joystick.Value.Length(), 3);
        Assert.True(input.Throttle > 0.9f && input.Steer > 0.25f, "throttle " + input.Throttle + " steer " + input.Steer);
        // Further frames let the controller carry the input on to the wheels.
        app.Step(2);
        Assert.True(back.MotorTorque > 0f);
        Assert.True(front.SteerAngle > 0f);
        Assert.Equal(VehicleManager.Instance.EmbarkedElement.PivotObject.Transform, container.Parent);

        // Let go: the knob springs back and the car coasts.
        app.Script.ReleaseButton(0).NextFrame();
        // The release is scripted input, so frames must pass before the knob and the throttle are
        // read.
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
        // With the component disabled, the app's frames do not move the character; only the
        // explicit Step calls below do, with a time step the test chooses.
        character.Enabled = false;
        app.Step();
        // A step of zero time settles the contact with the floor without moving the character, as
        // the jump is to start from the ground.
        character.Step(0f, Vector2.Zero, false);
        Assert.True(character.IsGrounded, "the character does not stand on the floor");
        // The step is this small so that adding up velocity step by step stays close to the exact
        // curve. The rise takes about 7.67 / 19.62 = 0.39 s, or some 780 steps, well under the
        // loop's limit of 4000.
        const float dt = 0.0005f;
        character.Step(dt, Vector2.Zero, true);
        // The fall is computed with twice 9.81, and 58.86 is 2 × 19.62 × 1.5, the squared speed
        // that rises 1.5. The first step has already taken 19.62 × dt, about 0.01, off the
        // starting speed.
        Assert.Equal(MathF.Sqrt(58.86f) - 2f * 9.81f * dt, character.Velocity.Y, 3);
        float start = 0.5f, peak = go.Transform.Position.Y;
        for (int i = 0; i < 4000 && character.Velocity.Y > 0f; i++)
        {
            // The jump flag is set for the first step only; the rest of the rise is left to
            // gravity.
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
        // With no usable corner the generator returns false and logs the reason.
        Assert.False(PathGenerator.Instance.GeneratePath(far.Transform));
        Assert.Contains(app.Errors, e => e.Contains("No points"));
    }

    // A track at the origin whose curve is a closed loop of the given half side, level at y = 1.
    private static TrackMB LoopTrack(TestApp app, string name, float halfSide)
    {
        var track = new GameObject(name, app.Scene).AddComponent<TrackMB>();
        track.PathCreator = track.GameObject.AddComponent<PathCreatorMB>();
        track.PathCreator.Path = new BezierPath(new[]
        {
            new Vector3(-halfSide, 1f, -halfSide), new Vector3(-halfSide, 1f, halfSide), new Vector3(halfSide, 1f, halfSide), new Vector3(halfSide, 1f, -halfSide),
        });
        // ClearTrack is called without a track, so the loop is registered here as the current one.
        // A later LoopTrack call in the same app replaces it.
        app.InGameManager.TrackTransform = track.Transform;
        return track;
    }

    [Fact]
    public void Only_Track01_is_cleared_and_a_rebuild_of_another_adds_a_second_set_of_decorations()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var other = LoopTrack(app, "Track02", 20f);
        var decorator = TracksDecorator.Instance;
        decorator.CreateDecorationsFollowingTheTrack(other.Transform);
        // The name Track02 is not the one ClearTrack accepts, so it logs an error and leaves the
        // decorations standing. Decorating does not clear either, hence the two sets counted
        // below.
        TracksGenerator.Instance.ClearTrack();
        Assert.Contains(app.Errors, e => e.Contains("Unexpected track name"));
        decorator.CreateDecorationsFollowingTheTrack(other.Transform);
        // Destroyed children are left out, so the count is of sets that really still stand.
        Assert.Equal(2, other.Transform.Children.Count(c => c.GameObject.Name == TracksDecorator.ParentName && !c.GameObject.IsDestroyed));
    }

    [Fact]
    public void The_track_is_lined_on_both_sides_with_pooled_red_and_blue_decorations_and_Track01_clears_them()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var track = LoopTrack(app, TrackMB.TrackName, 20f);
        var path = track.PathCreator.Path;
        var pool = Plinthos.Parameters.Shapes.GOPooler.Instance;
        // A block waiting in the pool is the first decoration handed out.
        var pooledBlock = pool.GetObject(PrefabType.Cube, Constants.UIButtonsLayerId, true);
        pool.Recycle(pooledBlock, PrefabType.Cube);
        // Counted after the recycling, so the number includes the block just put back.
        int blocksInPool = pool.CountInStack(PrefabType.Cube);

        var parent = TracksDecorator.Instance.CreateDecorationsFollowingTheTrack(track.Transform);
        Assert.Equal(track.Transform, parent.Transform.Parent);
        Assert.Equal(Constants.TrackLayerId, parent.Layer);
        // One point is set per spacing along the curve, rounded up: a length of 10 at a spacing of
        // 4 would give 3 points, at 0, 4 and 8. Every point carries two decorations, and there is
        // one series for each of the two spacings.
        int small = (int)MathF.Ceiling(path.Length / track.SideTrackDecorationSpacing), large = (int)MathF.Ceiling(path.Length / track.SideTrackDecorationSpacing2);
        var decorations = parent.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(2 * (small + large), decorations.Count);
        Assert.Equal(Math.Max(0, blocksInPool - 1), pool.CountInStack(PrefabType.Cube));
        Assert.Same(pooledBlock, decorations[0]);

        // Right then left at every point, level with the curve, a track width to each side of it.
        var right = decorations[0];
        var left = decorations[1];
        Assert.Equal("Decoration000", right.Name);
        Assert.Equal("Decoration000", left.Name);
        Assert.All(decorations, d => Assert.Equal(Constants.TrackLayerId, d.Layer));
        Assert.All(decorations, d => Assert.NotEmpty(d.GetComponents<Engine.Physics.Collider>()));
        Assert.Equal(Engine.Rendering.Color.Red, right.GetComponent<Engine.Rendering.MeshRenderer>().Material.Color);
        Assert.Equal(Engine.Rendering.Color.Blue, left.GetComponent<Engine.Rendering.MeshRenderer>().Material.Color);
        var start = path.GetPointAtDistance(0f);
        Assert.Equal(start.Y, right.Transform.Position.Y, 3);
        Assert.Equal(track.TrackWidth, Vector3.Distance(start, right.Transform.Position), 3);
        Assert.Equal(track.TrackWidth, Vector3.Distance(start, left.Transform.Position), 3);
        // One track width from the curve would also fit two decorations on the same side; only a
        // distance of two widths proves that they stand opposite each other.
        Assert.Equal(2f * track.TrackWidth, Vector3.Distance(right.Transform.Position, left.Transform.Position), 3);
        Assert.Equal(track.DecorationSize, right.Transform.LocalScale);
        // The first series fills the indices 0 to 2 × small - 1, so this index is the first
        // decoration of the second series, which has its own size.
        Assert.Equal(track.DecorationSize2, decorations[2 * small].Transform.LocalScale);
        Assert.Equal(PrefabType.Cylinder, TracksDecorator.GetPrefab(true));
        Assert.Equal(track.DecorationSize2, TracksDecorator.Instance.GetSize(true));

        // The car stops at its start position, lifted, facing along the start of the curve.
        var car = new GameObject("Car", app.Scene);
        var body = car.AddComponent<Engine.Physics.Rigidbody>();
        body.Velocity = new Vector3(3f, 0f, 1f);
        // ResetCar takes no argument and finds the car through the track, so CarGo must be set
        // first. The velocity given above must be gone afterwards, or the car would roll off its
        // start.
        track.CarGo = car;
        TracksManager.Instance.ResetCar();
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(track.CarInitialPosition + new Vector3(0f, track.CarInitialY, 0f), car.Transform.LocalPosition);
        // The chord over the first unit of the curve stands for its direction. A dot product above
        // 0.999 allows a deviation of about 2.5 degrees.
        var along = Vector3.Normalize(path.GetPointAtDistance(1f) - start);
        Assert.True(Vector3.Dot(car.Transform.Forward, along) > 0.999f, "the car does not face along the track");

        // This loop carries TrackMB.TrackName, so ClearTrack accepts it and destroys the
        // decorations' parent.
        TracksGenerator.Instance.ClearTrack();
        Assert.True(parent.IsDestroyed);
        Assert.DoesNotContain(app.Errors, e => e.Contains("Unexpected track name"));
    }

    [Fact]
    public void Carving_takes_the_cubes_under_the_curve_and_its_sides_and_never_indexes_outside_the_grid()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var track = LoopTrack(app, TrackMB.TrackName, 7.5f);
        // Eight cubes a side give the 64 children below, with row and column indices from 0 to 7.
        // The cubes lie at y = 1, level with the curve that is to carve them.
        track.NbCubesSide = 8;
        var holder = TracksCubesCreator.Instance.CreateCubes(track, track.Transform);
        Assert.Equal(TracksCubesCreator.CubesName, holder.Name);
        Assert.Equal(64, holder.Transform.Children.Count);
        var first = TracksManager.Instance.GetCube(0, 0);
        Assert.Equal("Cube0000", first.Name);
        Assert.Equal(new Vector3(-20f, 1f, -20f), first.Transform.LocalPosition);
        Assert.Equal(1f, first.GetComponent<Engine.Rendering.MeshRenderer>().Material.Color.A, 3);
        app.Step();

        // A hit on the last row's last cube takes only that cube: its clamped neighbours are itself.
        var last = TracksManager.Instance.GetCube(7, 7);
        TracksCubesRemover.Hit(last.Transform.Position);
        Assert.True(last.IsDestroyed);
        // A hit also takes neighbours at higher indices, which at 7 are clamped back to 7. These
        // two cubes survive because neighbours at lower indices are not touched.
        Assert.NotNull(TracksManager.Instance.GetCube(6, 7));
        Assert.NotNull(TracksManager.Instance.GetCube(7, 6));

        TracksCubesRemover.Instance.RemoveCubesToMakeAPath(track.Transform);
        // The loop runs through the cubes around x or z = 7.5; its inner side reaches the middle.
        Assert.Null(TracksManager.Instance.GetCube(5, 4));
        Assert.Null(TracksManager.Instance.GetCube(4, 4));
        // The corner cube is away from the loop and must survive, which shows that the carving
        // does not simply empty the grid.
        Assert.NotNull(TracksManager.Instance.GetCube(0, 0));
        Assert.False(first.IsDestroyed);
        // The probe that travels the curve must not stay active in the scene once the carving is
        // done.
        Assert.Null(app.Scene.FindActive(TracksCubesRemover.ProbeName));
    }

    [Fact]
    public void Checkpoints_colours_and_the_dormant_parts_answer_as_they_should()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var container = new GameObject("Checkpoints", app.Scene);
        new GameObject("C0", container.Transform).Transform.Position = new Vector3(1f, 2f, 3f);
        new GameObject("C1", container.Transform);
        var tracker = CheckpointsTracker.Instance;
        // The checkpoints are the container's children in their order, so they are created before
        // this call.
        tracker.InitCheckpoints(container);
        Assert.Equal(new Vector3(1f, 2f, 3f), tracker.GetCheckpointPosition(0));
        // Two checkpoints allow the indices 0 and 1. Index 2 gives the zero vector and a logged
        // error, not an exception.
        Assert.Equal(Vector3.Zero, tracker.GetCheckpointPosition(2));
        Assert.Contains(app.Errors, e => e.Contains("Index error: 2 max: 1"));
        Assert.Equal(0, TracksCubesCreator.GetPositionVariation(1, 3));
        Assert.Equal(1, TracksCubesCreator.GetPositionVariation(2, 3));

        // The gradient's middle mixes half red with half blue, and its alpha is 0.5 as well.
        Assert.Equal(new Engine.Rendering.Color(0.5f, 0f, 0.5f, 0.5f), TracksColorer.GetColorFromGradient(0.5f));
        var colorer = TracksColorer.Instance;
        var cube = TracksCubesCreator.CreateCubePrimitive("Cube", new GameObject("Cubes", app.Scene).Transform);
        // Index 2 out of 4 is the fraction 0.5, so the cube must get the colour of the gradient's
        // middle.
        colorer.SetColor(cube, 2, 0, 4);
        Assert.Equal(TracksColorer.GetColorFromGradient(0.5f), cube.GetComponent<Engine.Rendering.MeshRenderer>().Material.Color);
        Assert.Equal(new Engine.Rendering.Color(0.25f, 0.25f, 0.25f, 1f), colorer.GetGreyScale(1, 1));
        Assert.Equal(1f, colorer.GetColorFromHueVariation(0, 4).R, 3);
        Assert.NotNull(TracksSource.Instance);

        var ai = new GameObject("AICar", app.Scene).AddComponent<AICarControllerMB>();
        // The AI car has been given nothing to drive to, and its frames must end in the handbrake
        // being logged.
        app.Step(3);
        Assert.Contains(Engine.Core.Log.Recent, l => l.Message.Contains("handbrake AICar"));
        Assert.Equal(AICarControllerMB.BrakeCondition.TargetDistance, ai.GetDrivingParams2().BrakeCondition);
        Assert.Equal(2f, ai.GetDrivingParams2().ReachTargetThreshold);
        // The steering sensitivity is handed out from the component's own field, so a value set
        // there reaches the driving parameters.
        Assert.Equal(ai.m_SteerSensitivity, ai.GetDrivingParams().SteerSensitivity);
    }

    [Fact]
    public void A_closed_path_wraps_around_at_its_end()
    {
        var path = new BezierPath(new[] { new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f), new Vector3(0f, 0f, 10f) });
        // Three straight sides of the square make 30, so a greater length leaves room for the
        // closing side back to the first point.
        Assert.True(path.Length > 30f);
        Assert.True(Vector3.Distance(path.GetPointAtDistance(0f), path.GetPointAtDistance(path.Length)) < 1e-3f);
        // Distances past the end start over: Length + 1 is the same place as 1. The tolerance
        // absorbs rounding in the length.
        Assert.True(Vector3.Distance(path.GetPointAtDistance(1f), path.GetPointAtDistance(path.Length + 1f)) < 1e-3f);
    }
}
