/*
 * Checks how far ahead of the camera the aim sits, where it moves on screen and in the world, and
 * that it stays hidden. Each test starts its own TestApp, which must come first because the aim,
 * the parameters and the camera are reached through static members, and disposes of it at the end.
 * Positions are mostly turned into camera space with InverseTransformPoint, where Z is the
 * distance ahead and X points right, so the expected numbers do not depend on where the camera
 * stands.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;

namespace Plinthos.Tests.Tools;

public class AimingObjectTests
{
    /// <summary>
    /// Looked up again on each use, so it is only evaluated after the test has started its app.
    /// </summary>
    private static AimingObject Aim => AimingObjectManager.Instance.AimingObject;

    /// <summary>
    /// Row by row: 250 is refused, so the starting 5 stays; 0.3 and 20 are stored as written but
    /// read back as 0.8 and 14; 7 lies in the range and passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(250f, 5f, 5f)]
    [InlineData(0.3f, 0.3f, 0.8f)]
    [InlineData(20f, 20f, 14f)]
    [InlineData(7f, 7f, 7f)]
    public void Depth_writes_ignore_200_and_more_and_every_read_clamps_to_0_8_to_14(float written, float stored, float read)
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        // The first row relies on this starting value, since its refused write must leave 5
        // behind.
        Assert.Equal(5f, AimingObjectManager.Instance.GetDepth());
        AimingObjectManager.Instance.SetDepth(written);
        Assert.Equal(stored, Aim.Depth.RawValue, 4);
        Assert.Equal(read, AimingObjectManager.Instance.GetDepth(), 4);
    }

    [Fact]
    public void Decreasing_keeps_the_depth_at_least_0_8_a_NaN_changes_nothing_and_a_new_creation_resets_it_to_5()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        // Plain subtraction would give 5 - 10 = -5. Here the floor applies to the stored value
        // itself, whereas SetDepth stores 0.3 as it is and clamps only on reading.
        Aim.Depth.DecreaseDepth(10f);
        Assert.Equal(0.8f, Aim.Depth.RawValue, 4);
        Aim.Depth.SetAimingDepth(float.NaN);
        Aim.Depth.DecreaseDepth(float.NaN);
        Assert.Equal(0.8f, Aim.Depth.RawValue, 4);
        Assert.Contains(app.Errors, e => e.Contains("depth is Nan"));
        Assert.Contains(app.Errors, e => e.Contains("amount is Nan"));
        // The depth is still 0.8 at this point, so reading 5 afterwards can only come from the
        // reset.
        OutOfGameActionsManager.Instance.NewModel();
        Assert.Equal(5f, AimingObjectManager.Instance.GetDepth());
    }

    [Fact]
    public void Aiming_at_an_element_6_ahead_with_size_z_1_and_scale_z_2_puts_the_aim_at_depth_4_5_under_the_point()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var camera = Camera.Main.Transform;
        var ahead = camera.Position + camera.Forward * 6f;
        // The element takes the camera's rotation, so its Z extent lies along the line of sight
        // and its depth counts in full.
        var element = TestApp.Place(ahead, new Vector3(1f, 1f, 2f), camera.Rotation);
        ParametersValuesManager.Instance.SaveStandardSizeInParams(new Vector3(1f, 1f, 1f));
        app.Step();
        var point = TestApp.ScreenPointOf(ahead);
        // Guards the setup: with an element only 1 deep, the same sum as below would give 5
        // instead of 4.5, and the failure would seem to lie in the aiming.
        Assert.True(element.MeshObject.Transform.LossyScale.Z > 1.9f, "the fixture's element is not 2 deep");
        new AimingPositionExecutor(Aim, true).Execute(point);
        float depth = camera.InverseTransformPoint(Aim.Transform.Position).Z;
        // The number agrees with 6 less half the element's depth (1) less half the standard depth
        // (0.5), which is 4.5. Both sides are rounded to one decimal before they are compared.
        Assert.Equal(4.5f, depth, 1);
        Assert.Equal(4.5f, Aim.Depth.RawValue, 1);
        Assert.Equal(point, Aim.Position.Click2D);
    }

    [Fact]
    public void A_shift_after_a_creation_moves_the_aim_to_the_right_at_the_same_depth_and_an_aim_off_screen_comes_back_to_the_centre()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var camera = Camera.Main.Transform;
        Aim.Position.ResetPositionToCenterInFrontOfCamera(false);
        var center = camera.InverseTransformPoint(Aim.Transform.Position);
        Assert.Equal(5f, center.Z, 2);
        AimingObjectManager.Instance.ShiftAimPositionToTheRight(Aim.Transform.Position);
        var shifted = camera.InverseTransformPoint(Aim.Transform.Position);
        Assert.True(shifted.X > center.X + 0.1f, "the aim did not move right: " + shifted);
        Assert.Equal(center.Z, shifted.Z, 2);
        // The 2D click point has to follow the world position, so it now lies in the right half of
        // the screen.
        Assert.True(Aim.Position.Click2D.X > Engine.Rendering.Screen.Width * 0.5f);

        // Three units behind the camera gives a camera-space Z of -3, which no screen point can
        // show.
        Aim.Transform.Position = camera.Position - camera.Forward * 3f;
        AimingObjectManager.Instance.RecenterAimIfOutOfScreen();
        var back = camera.InverseTransformPoint(Aim.Transform.Position);
        Assert.Equal(0f, back.X, 2);
        Assert.Equal(0f, back.Y, 2);
        // Recentring restores the depth of 5 as well as the centre, rather than keeping the
        // distance of 3.
        Assert.Equal(5f, back.Z, 2);
    }

    [Fact]
    public void The_aim_steps_right_by_one_element_width_and_with_snapping_on_lands_on_the_grid()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var camera = Camera.Main.Transform;
        float width = Plinthos.Parameters.ParametersValuesManager.Instance.GetStandardSizeValue().X;
        Aim.Position.ResetPositionToCenterInFrontOfCamera(false);
        var center = camera.InverseTransformPoint(Aim.Transform.Position);
        AimingObjectManager.Instance.ShiftAimPositionToTheRight(Aim.Transform.Position);
        var shifted = camera.InverseTransformPoint(Aim.Transform.Position);
        // One width of the default cube to the camera's right, at the same depth (the world point is rounded to 3 decimals).
        Assert.Equal(center.X + width, shifted.X, 2);
        Assert.Equal(center.Y, shifted.Y, 2);
        Assert.Equal(center.Z, shifted.Z, 2);

        // With snapping on, the stepped-aside point is on the grid.
        app.HaveSnapping(true);
        // The aim was shifted above, so it is centred again before the snapped step is measured.
        Aim.Position.ResetPositionToCenterInFrontOfCamera(false);
        var aimed = AimingObjectManager.Instance.GetGeneratedElementFromAimingObject();
        Assert.True(Plinthos.Tools.Creation.PositionHelpers.GetShiftedWorldCenterPositionToItsRightSideBasedOnCamera(aimed, false, out var p));
        // Rounding leaves only whole numbers unchanged, so this demands a point on a grid of step
        // 1 on all three axes.
        Assert.Equal(new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z)), p);
    }

    [Fact]
    public void The_front_step_moves_an_element_toward_the_viewer_by_its_depth_and_an_unknown_side_is_refused()
    {
        using var app = new TestApp().StartEditor();
        var cube = Plinthos.Model.GeneratedElementsManager.Instance.GetActiveElements().First();
        var camera = Camera.Main.Transform;
        var before = camera.InverseTransformPoint(cube.Position.RealCenterWorldPosition);
        Plinthos.Tools.Creation.PositionHelpers.TranslatePositionToItsFrontSideBasedOnCamera(cube, false);
        var after = camera.InverseTransformPoint(cube.Position.RealCenterWorldPosition);
        // Toward the viewer means a smaller camera-space Z; the 0.05 margin keeps rounding noise
        // from passing as a move.
        Assert.True(after.Z < before.Z - 0.05f, "not toward the viewer: " + before + " -> " + after);
        // The pivot must travel with the element, otherwise the two positions would drift apart.
        Assert.Equal(cube.PivotObject.Transform.Position, cube.Position.RealCenterWorldPosition);
        Assert.Throws<NotImplementedException>(() => Plinthos.Tools.Creation.PositionHelpers.GetV3Shift(DimensionType.Y, 1f));
        // The Z shift is negated: a depth of 2 gives -2, which is toward the camera.
        Assert.Equal(new Vector3(0f, 0f, -2f), Plinthos.Tools.Creation.PositionHelpers.GetV3Shift(DimensionType.Z, 2f));
    }

    [Fact]
    public void The_aim_is_never_drawn_whatever_display_requests_are_made()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var renderer = Aim.AimingPrefab.GetComponent<MeshRenderer>();
        // Switched on by hand, so that finding it off after one frame shows that it was actively
        // turned off.
        renderer.Enabled = true;
        AimingObjectsVisibility.Instance.KeepAimingObjectVisible(5f);
        Aim.SetSizeOnAimingPrefabFromParams(true);
        app.Step();
        Assert.False(renderer.Enabled);
        // The display time is still running, so the aim is not hidden merely because the request
        // had expired.
        Assert.True(AimingObjectsVisibility.Instance.timeToStopDisplayAim > 0f);
        Assert.Equal(ParametersValuesManager.Instance.GetNotStandardSize(), Aim.AimingPrefab.Transform.LocalScale);
    }

    [Fact]
    public void Moving_the_camera_forward_brings_the_aim_closer()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        // 10 lies inside the 0.8 to 14 range, so clamping cannot account for the drop checked
        // below.
        AimingObjectManager.Instance.SetDepth(10f);
        Assert.True(new MoveForwardExecutor(false).Execute(10f));
        Assert.True(Aim.Depth.RawValue < 10f, "the depth stayed " + Aim.Depth.RawValue);
    }
}
