/*
 * Checks the parts around the main camera: hiding of walls, gyroscope, stored and default poses,
 * step rotations and the handlers of the camera tool modes. Most tests create an InputScenario,
 * pose the rig with LookFromAt, act through the shared managers and read the rig back. The rig has
 * two nodes: the container carries the position and the camera node inside it carries the view
 * direction, so moving the container moves the camera. Hold lets the running app react between a
 * change and its check.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Tests.Input;
using Plinthos.Tools;
using static Plinthos.Tests.CameraControl.CameraFixture;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.CameraControl;

/// <summary>The walls detector, the gyroscope, the stored camera pose, the default poses and the step rotations.</summary>
public class CameraCompanionsTests
{
    /// <summary>
    /// Both conditions must hold, as an element can be hidden by its renderer or by its layer; a
    /// false result does not tell which.
    /// </summary>
    private static bool Visible(GeneratedElement e) =>
        e.MeshObject.GetComponent<MeshRenderer>().Enabled && e.MeshObject.Layer == Constants.GeneratedElementLayerId;

    [Fact]
    public void A_wall_the_camera_enters_is_hidden_with_its_hidable_parts_and_shown_again_when_it_leaves()
    {
        using var s = new InputScenario();
        LookFromAt(new Vector3(0f, 1f, -6f), new Vector3(0f, 1f, 0f));
        // The wall is added first because the others name it as parent. It is 0.2 thick around z =
        // 0, so the camera starts 6 units outside and later stands at its centre.
        var wall = Add(1, position: new Vector3(0f, 1f, 0f), size: new Vector3(2f, 2f, 0.2f), category: CategoryType.Walls);
        var window = Add(2, parentId: 1, position: new Vector3(0.5f, 1f, 0f), category: CategoryType.Windows);
        var lamp = Add(3, parentId: 1, position: new Vector3(-0.5f, 1f, 0f), category: CategoryType.KitchenFurniture);
        var plain = Add(4, parentId: 1, position: new Vector3(0f, 1.6f, 0f));
        s.Hold(2);
        Assert.True(Visible(wall));

        Container.Position = new Vector3(0f, 1f, 0f);
        s.Hold(2);
        Assert.False(Visible(wall));
        Assert.False(Visible(window));
        Assert.False(Visible(plain));
        // The lamp is a child of the wall like the others but stays visible: its furniture
        // category is not hidden along with a wall, unlike windows and elements added without a
        // category.
        Assert.True(Visible(lamp));
        // Hiding also moves the wall to another layer, so leaving has to restore the layer as well
        // as the renderer.
        Assert.Equal(WallsDetector.otherLayer, wall.MeshObject.Layer);

        Container.Position = new Vector3(0f, 1f, -6f);
        s.Hold(2);
        Assert.True(Visible(wall));
        Assert.True(Visible(window));
        Assert.True(Visible(plain));
        AssertNoNewErrors(s);
    }

    [Fact]
    public void A_selected_wall_is_not_hidden_and_a_collider_that_is_not_an_element_is_ignored_or_reported()
    {
        using var s = new InputScenario();
        LookFromAt(new Vector3(0f, 1f, -6f), new Vector3(0f, 1f, 0f));
        var wall = Add(1, position: new Vector3(0f, 1f, 0f), size: new Vector3(2f, 2f, 0.2f), category: CategoryType.Walls);
        // Set directly on the element before the camera enters, so the detector already finds the
        // wall selected.
        wall.isSelected = true;
        Container.Position = new Vector3(0f, 1f, 0f);
        s.Hold(2);
        Assert.True(Visible(wall));

        // An element is found by the number in its object's name. On the element layer a name that
        // is no number is reported as an error.
        var stray = new GameObject("door", SceneGraph.Current) { Layer = Constants.GeneratedElementLayerId };
        Assert.False(WallsDetector.GetElement(stray.AddComponent<BoxCollider>(), out _));
        Assert.Contains("Failed to parse 'door", s.NewErrors);
        // Here the name is a number but the layer is the floor's, so the collider is refused
        // without a new error.
        var other = new GameObject("5", SceneGraph.Current) { Layer = Constants.FloorLayerId };
        int errors = s.NewErrors.Count;
        Assert.False(WallsDetector.GetElement(other.AddComponent<BoxCollider>(), out _));
        Assert.Equal(errors, s.NewErrors.Count);
    }

    [Fact]
    public void On_a_desktop_the_gyroscope_reads_as_absent_and_never_turns_the_camera()
    {
        using var s = new InputScenario();
        var gyroscope = GetObjectHelper.Instance.MainCamera.GetComponent<GyroscopeController>();
        gyroscope.EnableGyroscope(true);
        Assert.False(gyroscope.IsEnabled());
        // The request to enable has no effect here, and the reading is the identity rotation with
        // its flag false.
        Assert.Equal(Quaternion.Identity, gyroscope.GetGyroscopeInfo(out bool on));
        Assert.False(on);
        var rotation = CameraNode.Rotation;
        s.Hold(3);
        Assert.Equal(rotation, CameraNode.Rotation);
    }

    [Theory]
    [InlineData(FileVersion.V00006, 1f, 2f, 10f)]
    [InlineData(FileVersion.V00007, 2f, 4f, 20f)]
    public void A_stored_pose_of_a_version_6_file_is_halved_and_the_default_pose_is_taken_as_stored(FileVersion version, float x, float y, float z)
    {
        using var s = new InputScenario();
        var data = new CameraData
        {
            Position = new Vector3(2f, 4f, 20f),
            RotationContainer = Quaternion.Identity,
            RotationCamera = Plinthos.Engine.Mathematics.QuaternionX.Euler(10f, 20f, 0f),
            DefaultPosition = new Vector3(6f, 6f, 6f),
            DefaultRotationContainer = Quaternion.Identity,
            DefaultRotationCamera = Quaternion.Identity,
        };
        var main = Finder.Find<MainCamera>();
        // Only Position depends on the version: (2, 4, 20) becomes (1, 2, 10) for version 6 and
        // stays for version 7. The default position (6, 6, 6) is taken unscaled in both.
        main.LoadCameraPositionAndAngle(data, version);
        Assert.Equal(new Vector3(x, y, z), Container.Position);
        Assert.Equal(new Vector3(6f, 6f, 6f), MainCameraDefaultData.Instance.CurrentDefaultCameraPosition);

        // Saved to 3 decimals, halves to even: 1.0625 and 2.1875 are exact halves in single precision.
        Container.Position = new Vector3(1.0625f, 2.1875f, 3.0004f);
        var saved = main.GetCameraData();
        // The tie 1.0625 goes down to the even 1.062 and the tie 2.1875 up to the even 2.188;
        // 3.0004 simply loses its last digit.
        Assert.Equal(new Vector3(1.062f, 2.188f, 3f), saved.Position);
        AssertSameRotation(data.RotationCamera, saved.RotationCamera);
    }

    [Fact]
    public void A_stored_pose_that_is_not_a_number_resets_camera_and_target_instead()
    {
        using var s = new InputScenario();
        // One NaN component is enough to reject the whole record, so the valid default position
        // (9, 9, 9) must not be taken over either.
        var data = new CameraData { Position = new Vector3(1f, float.NaN, 2f), DefaultPosition = new Vector3(9f, 9f, 9f) };
        Finder.Find<MainCamera>().LoadCameraPositionAndAngle(data, FileVersion.V00009);
        Assert.Contains(s.NewErrors, e => e.StartsWith("cameraData.Position is Nan "));
        Assert.Equal(new Vector3(-0.003f, 1.28f, 2.4f), Container.Position);
        Assert.NotEqual(new Vector3(9f, 9f, 9f), MainCameraDefaultData.Instance.CurrentDefaultCameraPosition);
    }

    [Fact]
    public void The_default_camera_stands_above_and_in_front_of_the_grid_in_the_workshop_and_farther_back_on_a_map()
    {
        using var s = new InputScenario();
        Assert.Equal(new Vector3(-0.003f, 1.28f, 2.4f), MainCameraDefaultData.GetDefaultCameraPosition(CategoryType.Undefined));
        Assert.Equal(new Vector3(0f, 1.35f, 10f), MainCameraDefaultData.GetDefaultCameraPosition(CategoryType.Map));

        // A view made the default is where reset camera goes; resetting the default goes back to the built-in view.
        LookFromAt(new Vector3(4f, 3f, 2f), new Vector3(0f, 0.5f, 0f));
        MainCameraMover.Instance.SaveCurrentPositionAsDefaultCameraDefaultPosition();
        // Moves the camera off the saved view first, otherwise the reset would have nothing to
        // prove.
        Container.Position = new Vector3(9f, 9f, 9f);
        MainCameraDefaultData.Instance.ResetCameraInitCameraOnGridCenter(true);
        Assert.Equal(new Vector3(4f, 3f, 2f), Container.Position);
        // The saved default includes the view target, not just the camera position.
        AssertClose(new Vector3(0f, 0.5f, 0f), TargetManager.Instance.GetTargetPosition());
        // This only puts the built-in default back in place; the camera itself moves at the reset
        // call that follows.
        MainCameraMover.Instance.ResetCameraDefaultPosition();
        MainCameraDefaultData.Instance.ResetCameraInitCameraOnGridCenter(false);
        Assert.Equal(new Vector3(-0.003f, 1.28f, 2.4f), Container.Position);
        Assert.Equal(new Vector3(0f, 0.9f, 0f), TargetManager.Instance.GetTargetPosition());
    }

    [Fact]
    public void The_editor_opens_on_the_default_view_looking_at_the_target_over_the_first_cube()
    {
        using var app = new TestApp();
        app.Step();
        var camera = Camera.Main;
        AssertClose(new Vector3(-0.003f, 1.28f, 2.4f), Container.Position);
        AssertLooksAt(new Vector3(0f, 0.9f, 0f));
        // Viewport coordinates run from 0 to 1 across the picture, so the first cube must be
        // within 0.05 of the middle in width.
        var cube = camera.WorldToViewportPoint(Constants.FirstElementPosition);
        Assert.InRange(cube.X, 0.45f, 0.55f);
        Assert.InRange(cube.Y, 0.2f, 0.45f);
        foreach (var floorPoint in new[] { new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, -3f) })
        {
            var vp = camera.WorldToViewportPoint(floorPoint);
            Assert.InRange(vp.X, 0f, 1f);
            Assert.InRange(vp.Y, 0f, 1f);
            // A point behind the camera can also project into the 0 to 1 range, so a positive
            // depth is needed to prove it is in view.
            Assert.True(vp.Z > 0f);
        }
    }

    [Fact]
    public void Two_quarter_orbits_take_a_camera_to_the_far_side_of_the_target_still_looking_at_it()
    {
        using var s = new InputScenario();
        LookFromAt(new Vector3(0f, 0f, 10f), Vector3.Zero);
        var mode = AroundTargetCameraMode.Instance;
        mode.MoveCameraAroundTargetH(90f);
        mode.MoveCameraAroundTargetH(90f);
        // Each quarter turn keeps the distance of 10, so two of them lead from z = 10 to z = -10.
        // The tolerance absorbs the rounding of the rotations.
        AssertClose(new Vector3(0f, 0f, -10f), Container.Position, 1e-3f);
        AssertLooksAt(Vector3.Zero);
        // The orbit moves the container but turns only the camera node, so the container keeps its
        // identity rotation.
        Assert.Equal(Quaternion.Identity, Container.Rotation);
    }

    [Fact]
    public void Step_rotations_follow_the_camera_mode_used_last_and_a_quarter_strafe_is_not_offered()
    {
        using var s = new InputScenario();
        LookFromAt(new Vector3(0f, 0f, 10f), Vector3.Zero);
        var group = NavigationMode.GroupModeButtonsHandler;
        Assert.Equal(ToolModeType.CameraRotationView, group.LastMode);

        // RotateRight90 has no mode argument; it reads LastMode, so setting that is what selects
        // the orbit around the target.
        group.LastMode = ToolModeType.AroundTargetNavigation;
        MainCameraRotor.Instance.RotateRight90();
        // -1 × 5 × 46.153 × 0.13 × 3: a quarter turn, to the camera's left.
        AssertClose(new Vector3(-10f, 0f, 0f), Container.Position, 0.02f);
        AssertLooksAt(Vector3.Zero);

        group.LastMode = ToolModeType.CameraStrafe;
        var error = Assert.Throws<NotImplementedException>(() => MainCameraRotor.Instance.RotateLeft90());
        Assert.Equal("RotateAroundTargetH not implemented for CameraStrafe", error.Message);
    }

    [Fact]
    public void The_walk_and_turn_camera_mode_plugs_the_view_turn_and_the_absolute_forward_step_into_its_drags()
    {
        using var s = new InputScenario();
        ToolModeSelector.Instance.SetToolType(ToolModeType.CameraNavigation, false, false, false, false);
        var handlers = ToolModesManager.Instance.CurrentToolModeHandlers;
        Assert.IsType<RotateHorizontallyExecutor>(handlers.DragSetter.SpeedXExecutor);
        // With a single drag the vertical direction walks forward; with a double drag it tilts the
        // view. The horizontal direction turns the view in both.
        var forward = Assert.IsType<MoveForwardExecutor>(handlers.DragSetter.SpeedYExecutor);
        Assert.False(forward.RelativeComputation);
        Assert.IsType<RotateHorizontallyExecutor>(handlers.DoubleDragSetter.XExecutor);
        Assert.IsType<RotateVerticallyExecutor>(handlers.DoubleDragSetter.YExecutor);
    }

    [Theory]
    [InlineData(ToolModeType.CameraRotationView, true)]
    [InlineData(ToolModeType.CameraNavigation, false)]
    public void A_tap_in_a_camera_mode_moves_the_aim_only_outside_the_walk_and_turn_mode(ToolModeType mode, bool aimFollows)
    {
        using var s = new InputScenario();
        ToolModeSelector.Instance.SetToolType(mode, false, false, false, false);
        Assert.Equal(mode, TestApp.CurrentTool);
        s.App.StepSeconds(0.6f);
        var aim = AimingObjectManager.Instance.AimingObject;
        var point = new Vector2(600f, 300f);
        s.App.Tap(point).Step(3);
        // Compares for equality in both cases, so the walk and turn mode must leave the aim
        // somewhere other than the tapped point.
        Assert.Equal(aimFollows, aim.Position.Click2D == point);
    }

    [Fact]
    public void In_navigate_by_click_mode_without_the_follow_camera_walking_is_forced()
    {
        using var s = new InputScenario();
        var follow = FollowCameraManager.Instance;
        follow.IsCameraFollowing = false;
        s.SetMode(ToolModeType.NavElementByClick);
        var switcher = NavigationSwitcher.Instance;
        switcher.SwitchNavigation();
        Assert.True(switcher.IsCharacterNavigation);
        // A plain toggle would switch walking off on this second call; without the follow camera
        // it has to stay on.
        switcher.SwitchNavigation();
        Assert.True(switcher.IsCharacterNavigation);

        follow.IsCameraFollowing = true;
        // With the follow camera on, the switch toggles again, and the walking left from the
        // earlier calls goes off.
        switcher.SwitchNavigation();
        Assert.False(switcher.IsCharacterNavigation);
    }
}
