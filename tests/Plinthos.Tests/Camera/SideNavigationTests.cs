using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Mathematics;
using Plinthos.InputSystem;
using Plinthos.Tests.Input;
using static Plinthos.Tests.CameraControl.CameraFixture;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.CameraControl;

/// <summary>
/// Drags on the two screen halves in edit navigation, with the mouse, on a 1280 × 720 screen (average side
/// 1000 pixels, drag cap 0.1: one pixel of drag is a deflection of 0.01).
/// </summary>
public class SideNavigationTests
{
    private static readonly Vector3 Start = new(0f, 1f, -5f);
    private static readonly Vector3 TargetPoint = new(0f, 1f, 0f);

    private static InputScenario EditorFacingTheTarget()
    {
        var s = new InputScenario();
        LookFromAt(Start, TargetPoint);
        return s;
    }

    /// <summary>Where an orbit of h degrees about the vertical through the target takes the start position.</summary>
    private static Vector3 OrbitedH(Vector3 from, Vector3 around, float h) =>
        around + QuaternionX.Rotate(QuaternionX.AngleAxis(h, Vector3.UnitY), from - around);

    [Fact]
    public void A_left_half_drag_strafes_by_the_deflection_times_the_root_of_the_target_distance_from_the_drag_start()
    {
        using var s = EditorFacingTheTarget();
        s.Press(300, 360);
        Assert.IsType<LeftInputEditNavigationAction>(Sides.LeftSideExecutor.Action);
        AssertClose(Start, Container.Position);

        // Deflection (0.64, -0.2) at distance 5: camera-space shift 0.64 k then -0.2 k, k = √5 × -0.58.
        s.MoveTo(364, 340);
        float k = MathF.Sqrt(5f) * -0.58f;
        var afterX = Round3(Start + new Vector3(0.64f * k, 0f, 0f));
        var expected = Round3(afterX + new Vector3(0f, -0.2f * k, 0f));
        AssertClose(expected, Container.Position, 0.0015f);
        Assert.Equal(new Vector3(-0.830f, 1.259f, -5f), Container.Position);

        // A deflection, not a speed: held still, the camera stays.
        s.Hold(3);
        Assert.Equal(new Vector3(-0.830f, 1.259f, -5f), Container.Position);

        // The pose depends on the deflection only, not on the path the pointer took.
        s.MoveTo(500, 100).MoveTo(400, 360);
        AssertClose(Round3(Start + new Vector3(k, 0f, 0f)), Container.Position, 0.0015f);

        // Back within 0.01 of the start: too small to execute, the last pose stays.
        var last = Container.Position;
        s.MoveTo(300.5f, 360);
        Assert.Equal(last, Container.Position);
        s.Release();
        Assert.Null(Sides.LeftSideExecutor);
        AssertNoNewErrors(s);
    }

    [Fact]
    public void A_right_half_drag_orbits_70_degrees_per_unit_across_and_64_per_unit_up_or_down_after_one_still_frame()
    {
        using var s = EditorFacingTheTarget();
        s.Press(900, 360);
        var action = Assert.IsType<RotateAroundTargetAction>(Sides.RightSideExecutor.Action);
        Assert.Same(action, NavigationActionFactory.Instance.RotateAroundTargetAction);

        // The first changed frame only checks the view centre: the target is on screen, so nothing moves.
        s.MoveTo(964, 360);
        Assert.True(action.HasAlreadyRecenterView);
        Assert.Equal(Start, Container.Position);
        Assert.Equal(TargetPoint, TargetManager.Instance.GetTargetPosition());

        // The next frame orbits by 0.64 × 70 = 44.8 degrees about the target's vertical, still looking at it.
        s.Hold(1);
        var orbited = OrbitedH(Start, TargetPoint, 44.8f);
        AssertClose(orbited, Container.Position, 1e-3f);
        AssertLooksAt(TargetPoint);
        Assert.Equal(Quaternion.Identity, Container.Rotation);
        s.Hold(2);
        AssertClose(orbited, Container.Position, 1e-3f);

        // Down by 0.2: -(-0.2 × 320) × 0.2 = 12.8 degrees over the camera's right axis; the camera rises.
        s.MoveTo(964, 340);
        var offset = Container.Position - TargetPoint;
        Assert.Equal(5f, offset.Length(), 3);
        float elevation = MathF.Asin(offset.Y / offset.Length()) * QuaternionX.Rad2Deg;
        Assert.Equal(12.8f, elevation, 2);
        AssertLooksAt(TargetPoint);
        s.Release();
        AssertNoNewErrors(s);
    }

    [Fact]
    public void After_an_orbit_the_axes_of_the_selected_element_are_those_that_face_the_turned_camera()
    {
        using var s = EditorFacingTheTarget();
        var cube = Add(1, position: TargetPoint);
        cube.Select(false, true);
        var orientation = Plinthos.Model.NewElementsOrientationComputer.Instance;
        orientation.GetOrComputeOrientationXandShowAxis(cube, out var before, out _, true, false);

        // About a quarter turn round the target.
        s.Press(900, 360).MoveTo(1029, 360).Hold(1).Release();
        orientation.GetOrComputeOrientationXandShowAxis(cube, out var seen, out int seenSense, false, false);
        orientation.GetOrComputeOrientationXandShowAxis(cube, out var fresh, out int freshSense, true, false);
        Assert.NotEqual(before, fresh);
        Assert.Equal((fresh, freshSense), (seen, seenSense));
    }

    [Fact]
    public void The_first_moved_frame_of_an_orbit_only_recentres_an_off_screen_target_and_the_orbit_goes_round_the_new_one()
    {
        using var s = EditorFacingTheTarget();
        // Far to the right of the view: off screen.
        var offScreen = new Vector3(10f, 1f, 0f);
        TargetManager.Instance.SetTargetPosition(offScreen);
        Assert.False(TargetManager.Instance.IsTargetOnScreen());

        s.Press(900, 360).MoveTo(964, 360);
        // With no element under the screen middle the target goes 4 ahead of the camera; the camera stays.
        Assert.Equal(Start, Container.Position);
        AssertClose(new Vector3(0f, 1f, -1f), TargetManager.Instance.GetTargetPosition());
        Assert.True(TargetManager.Instance.IsDefaultView);
        Assert.True(ViewCenterManager.Instance.IsCenteringOnTarget);

        s.Hold(1);
        Assert.False(ViewCenterManager.Instance.IsCenteringOnTarget);
        AssertClose(OrbitedH(Start, new Vector3(0f, 1f, -1f), 44.8f), Container.Position, 1e-3f);
        s.Release();
        AssertNoNewErrors(s);
    }

    [Fact]
    public void A_target_behind_the_camera_counts_as_off_screen()
    {
        using var s = EditorFacingTheTarget();
        TargetManager.Instance.SetTargetPosition(new Vector3(0f, 1f, -10f));
        Assert.False(TargetManager.Instance.IsTargetOnScreen());
        s.Press(900, 360).MoveTo(964, 360);
        AssertClose(new Vector3(0f, 1f, -1f), TargetManager.Instance.GetTargetPosition());
    }

    [Fact]
    public void In_the_user_guide_the_first_moved_frame_leaves_an_off_screen_target_where_it_is()
    {
        using var s = EditorFacingTheTarget();
        Plinthos.Help.UserGuideManager.Instance.isUserGuideUsed = true;
        var offScreen = new Vector3(10f, 1f, 0f);
        TargetManager.Instance.SetTargetPosition(offScreen);
        s.Press(900, 360).MoveTo(964, 360);
        Assert.Equal(offScreen, TargetManager.Instance.GetTargetPosition());
        Assert.Equal(Start, Container.Position);
    }

    [Fact]
    public void Screen_centring_strafes_a_fortieth_of_the_target_depth_per_frame_until_the_target_is_in_the_middle_band()
    {
        using var s = EditorFacingTheTarget();
        // Depth 8, a little left of the middle band.
        LookFromAt(new Vector3(0f, 1f, -8f), new Vector3(0f, 1f, 0f));
        TargetManager.Instance.SetTargetPosition(new Vector3(-1.4f, 1f, 0f));
        var viewCenter = ViewCenterManager.Instance;
        viewCenter.CenterOnTarget();
        s.Hold(1);
        Assert.Equal(-0.2f, Container.Position.X, 3);
        s.Hold(30);
        Assert.False(viewCenter.IsCenteringOnTarget);
        Plinthos.Model.ScreenHelper.ConvertVectorFromWorldToViewport(TargetManager.Instance.GetTargetPosition(), out var viewport);
        Assert.InRange(viewport.X, 0.45f, 0.55f);
        Assert.Equal(1f, Container.Position.Y, 3);
    }
}
