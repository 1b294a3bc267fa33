/*
 * Checks the moves that bring the view back to its target, and the limits on camera positions: the
 * timed glide, the instant reset, the recovery from an invalid position, and the rounding and
 * refusal of strafes. Each test sets a known pose with LookFromAt, starts one move and reads the
 * container's position, after some frames if the move takes time. Whether a glide ran into its
 * time limit is seen only in the log, so those tests count a message before and after.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Tests.Input;
using static Plinthos.Tests.CameraControl.CameraFixture;
using static Plinthos.Tests.Model.ModelFixture;

using Plinthos.Model;
namespace Plinthos.Tests.CameraControl;

public class ViewCentreTests
{
    private const string MaxTimeMessage = "Max time of recenter view reached";

    /// <summary>
    /// The log may hold the same message from earlier glides, so only the difference between two
    /// counts says anything.
    /// </summary>
    private static int MaxTimeMessages() => Log.Recent.Count(r => r.Message == MaxTimeMessage);

    [Fact]
    public void A_glide_covers_80_percent_of_its_way_in_its_first_second_then_jumps_to_the_end_pose()
    {
        using var s = new InputScenario();
        var target = new Vector3(0f, 1f, 0f);
        LookFromAt(new Vector3(0f, 1f, -20f), target);
        int messagesBefore = MaxTimeMessages();
        var end = new Vector3(0f, 1f, -10f);
        ViewCenterManager.Instance.InitiateResetCamera(true, end);

        s.Hold(27);   // 0.9 s
        Assert.True(ViewCenterManager.Instance.IsExecutingViewCenter);
        // After 27 frames 0.8 × 10 × 0.9 = 7.2 of the 10 metres are covered and 2.8 remain.
        Assert.Equal(10f - 0.8f * 10f * 0.9f, Vector3.Distance(Container.Position, end), 1);
        // 33 frames make 1.1 seconds. The last fifth of the way is not glided but jumped, which is
        // why the end position can be compared exactly.
        s.Hold(6);    // past 1 s
        Assert.False(ViewCenterManager.Instance.IsExecutingViewCenter);
        Assert.Equal(end, Container.Position);
        AssertLooksAt(target);
        Assert.Equal(messagesBefore + 1, MaxTimeMessages());
        AssertNoNewErrors(s);
    }

    [Fact]
    public void A_glide_with_nothing_to_cover_ends_on_the_next_frame_without_the_time_limit_message()
    {
        using var s = new InputScenario();
        var target = new Vector3(0f, 1f, 0f);
        LookFromAt(new Vector3(0f, 1f, -6f), target);
        int messagesBefore = MaxTimeMessages();
        // The camera stands 6 metres from its target, a distance the reset has no need to change,
        // so start and end are the same pose.
        ViewCenterManager.Instance.InitiateResetCamera(true, false);
        s.Hold(1);
        Assert.False(ViewCenterManager.Instance.IsExecutingViewCenter);
        Assert.Equal(messagesBefore, MaxTimeMessages());
    }

    [Fact]
    public void A_strafe_during_a_glide_first_completes_the_glide()
    {
        using var s = new InputScenario();
        var target = new Vector3(0f, 1f, 0f);
        LookFromAt(new Vector3(0f, 1f, -20f), target);
        var end = new Vector3(0f, 1f, -10f);
        ViewCenterManager.Instance.InitiateResetCamera(true, end);
        s.Hold(3);
        // Three frames in, the camera is still about 19.2 metres from the target. A strafe scaled
        // by that distance would be nearly twice as long, so the result shows that the glide was
        // completed first.
        Assert.True(new StrafeXExecutor(1f).Execute(100f));
        Assert.False(ViewCenterManager.Instance.IsExecutingViewCenter);
        // From the end pose: 1 × 10 × 0.04 × 100 / 50 = 0.8 along the camera's x (world +x, facing +z), screen factor 1.4.
        AssertClose(new Vector3(0.8f * 1.4f, 1f, -10f), Container.Position, 2e-3f);
    }

    [Theory]
    [InlineData(150f, 100f)]
    [InlineData(0.01f, 0.02f)]
    [InlineData(30f, 30f)]
    public void A_camera_reset_keeps_the_line_of_sight_and_brings_the_distance_within_2_centimetres_and_100_metres(float distance, float expected)
    {
        using var s = new InputScenario();
        var target = new Vector3(1f, 1f, 1f);
        var direction = Vector3.Normalize(new Vector3(0.3f, -0.4f, 1f));
        LookFromAt(target - direction * distance, target);
        // With false as the first argument the pose is set within the call, so no frame has to
        // pass before the check.
        ViewCenterManager.Instance.InitiateResetCamera(false, false);
        Assert.Equal(expected, Vector3.Distance(Container.Position, target), 2);
        AssertClose(direction, Vector3.Normalize(target - Container.Position), 1e-3f);
    }

    [Fact]
    public void A_camera_position_that_is_not_a_number_resets_camera_and_target_to_the_default_pose_with_one_error()
    {
        using var s = new InputScenario();
        LookFromAt(new Vector3(3f, 2f, -4f), new Vector3(1f, 1f, 1f));
        // One invalid coordinate is enough to set off the reset on the next frame.
        Container.Position = new Vector3(float.NaN, 1f, 2f);
        s.Hold(1);

        var errors = s.NewErrors;
        Assert.Single(errors);
        Assert.StartsWith("Camera position is Nan: ( NaN, ", errors[0]);
        Assert.EndsWith("). Camera will be reset", errors[0]);
        Assert.Equal(new Vector3(-0.003f, 1.28f, 2.4f), Container.Position);
        Assert.Equal(new Vector3(0f, 0.9f, 0f), TargetManager.Instance.GetTargetPosition());
        Assert.True(TargetManager.Instance.IsDefaultView);
        float angle = QuaternionX.Angle(QuaternionX.Euler(12f, 180f, 0f), CameraNode.Rotation);
        Assert.True(angle < 0.01f, "camera turned " + angle + " degrees from the default");
        // Two more frames bring no second error: the reset has replaced the invalid position, so
        // the check does not fire again.
        s.Hold(2);
        Assert.Single(s.NewErrors);
    }

    /// <summary>
    /// The first two shifts are exact in binary, so their sums are true halves: 1062.5 thousandths
    /// go down to 1062 and 1187.5 go up to 1188. Rounding halves upwards would give 1.063 in the
    /// first row.
    /// </summary>
    [Theory]
    [InlineData(0.0625f, 1.062f)]   // 1.0625 is a half: to the even 2
    [InlineData(0.1875f, 1.188f)]   // 1.1875: to the even 8
    [InlineData(0.3f, 1.3f)]
    public void Strafed_positions_are_rounded_to_3_decimals_with_halves_to_even(float shift, float expectedX)
    {
        using var s = new InputScenario();
        LookFromAt(new Vector3(1f, 1f, 1f), new Vector3(1f, 1f, 5f));
        Assert.True(CameraTranslator.Instance.StrafeX(shift));
        Assert.Equal(new Vector3(expectedX, 1f, 1f), Container.Position);
    }

    [Fact]
    public void Camera_space_shifts_below_a_millimetre_on_every_axis_move_nothing_and_strafes_beyond_300_metres_are_refused()
    {
        using var s = new InputScenario();
        LookFromAt(new Vector3(1f, 1f, 1f), new Vector3(1f, 1f, 5f));
        // A refused shift returns false and a zero vector, which is no position to move to, so the
        // result counts only when the call returns true.
        Assert.False(MainCameraHelpers.PositionInCameraLocalSpaceToWorldSpace(new Vector3(0.0005f, 0f, 0f), out var world));
        Assert.Equal(Vector3.Zero, world);
        Assert.True(MainCameraHelpers.PositionInCameraLocalSpaceToWorldSpace(new Vector3(0.001f, 0f, 0f), out world));
        Assert.Equal(new Vector3(1.001f, 1f, 1f), world);

        LookFromAt(new Vector3(299.95f, 0f, 0f), new Vector3(299.95f, 0f, 5f));
        // The strafe would end at 300.05. It is refused as a whole and not cut off at 300, so the
        // camera stays at 299.95.
        Assert.False(CameraTranslator.Instance.StrafeX(0.1f));
        Assert.Equal(new Vector3(299.95f, 0f, 0f), Container.Position);
        AssertNoNewErrors(s);
    }
}
