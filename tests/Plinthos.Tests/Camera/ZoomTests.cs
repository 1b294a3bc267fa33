using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Tests.Input;
using static Plinthos.Tests.CameraControl.CameraFixture;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.CameraControl;

/// <summary>Moving the camera along its view: the forward executor of pinches and walk drags, on a 1400 × 1400 screen (screen factor 1).</summary>
public class ZoomTests
{
    private static readonly Vector3 Start = new(0f, 1f, -8f);
    private static readonly Vector3 TargetPoint = new(0f, 1f, 0f);

    private static InputScenario FacingTargetAt8(bool touch = false)
    {
        var s = new InputScenario(touch: touch, width: 1400, height: 1400);
        LookFromAt(Start, TargetPoint);
        return s;
    }

    [Theory]
    [InlineData(true, 100f, 1f)]      // 8 × 100 / 800
    [InlineData(true, 0.05f, 0.1f)]   // 0.0005 is too small to see: the least step, forward
    [InlineData(true, -0.05f, -0.1f)] // and back
    [InlineData(false, 0.5f, 0.05f)]  // absolute: 0.1 per unit
    [InlineData(false, -30f, -3f)]
    public void The_forward_step_is_relative_to_the_target_distance_or_absolute_with_a_least_step_of_a_decimetre(bool relative, float amount, float step)
    {
        using var s = FacingTargetAt8();
        Assert.True(new MoveForwardExecutor(relative).Execute(amount));
        AssertClose(Start + new Vector3(0f, 0f, step), Container.Position, 1e-4f);
        AssertNoNewErrors(s);
    }

    [Fact]
    public void A_zoom_request_of_exactly_zero_moves_nothing()
    {
        using var s = FacingTargetAt8();
        var executor = new MoveForwardExecutor(true);
        Assert.Equal(0f, executor.GetUpdatedAmount(0f));
        Assert.False(executor.Execute(0f));
        Assert.False(new MoveForwardExecutor(false).Execute(0f));
        Assert.Equal(Start, Container.Position);
    }

    [Fact]
    public void Two_fingers_held_still_leave_the_camera_where_the_pinch_began_and_spreading_them_zooms_in()
    {
        using var s = FacingTargetAt8(touch: true);
        s.FingerDown(0, 600, 700).FingerDown(1, 800, 700);
        s.Hold(5);
        Assert.Equal(Start, Container.Position);

        // Spread from 200 to 400 pixels apart: squared viewport distance up by 0.0612, amount 122.4, step 8 × 122.4 / 800.
        s.Fingers((0, 500, 700), (1, 900, 700));
        float grown = (400f / 1400f) * (400f / 1400f) - (200f / 1400f) * (200f / 1400f);
        AssertClose(Start + new Vector3(0f, 0f, 8f * grown * 2000f / 800f), Container.Position, 2e-3f);
        // Still again: the camera stays at the pinch's pose.
        var zoomed = Container.Position;
        s.Hold(3);
        Assert.Equal(zoomed, Container.Position);
        AssertNoNewErrors(s);
    }

    [Fact]
    public void Zooming_in_stops_two_decimetres_in_front_of_the_target_and_zooming_out_stops_300_metres_from_the_origin()
    {
        using var s = FacingTargetAt8();
        LookFromAt(new Vector3(0f, 1f, -0.15f), TargetPoint);
        Assert.False(new MoveForwardExecutor(false).Execute(10f));
        Assert.Equal(new Vector3(0f, 1f, -0.15f), Container.Position);

        // A target behind the camera refuses every forward step.
        LookFromAt(new Vector3(0f, 1f, 5f), new Vector3(0f, 1f, 10f));
        TargetManager.Instance.SetTargetPosition(new Vector3(0f, 1f, 0f));
        Assert.False(new MoveForwardExecutor(false).Execute(10f));

        // Backing away from the origin to 300.05: refused.
        LookFromAt(new Vector3(0f, 0f, 299.95f), new Vector3(0f, 0f, 290f));
        Assert.False(new MoveForwardExecutor(false).Execute(-1f));
        Assert.Equal(new Vector3(0f, 0f, 299.95f), Container.Position);
        Assert.True(new MoveForwardExecutor(false).Execute(1f));
        AssertClose(new Vector3(0f, 0f, 299.85f), Container.Position, 1e-3f);
    }
}
