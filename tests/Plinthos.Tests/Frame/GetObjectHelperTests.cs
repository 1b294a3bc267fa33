/*
 * Checks the holder through which scene objects and the main camera are reached: which objects it
 * hands out, and how it moves, turns and repairs the camera. The camera consists of two
 * transforms, a container that is moved through the world and the camera inside it, whose local
 * position belongs at zero. Each test creates an app and steps one frame before it asks for the
 * instance.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.CameraControl;

namespace Plinthos.Tests.Frame;

public class GetObjectHelperTests
{
    [Fact]
    public void The_holder_finds_the_cameras_the_element_root_and_the_main_menu()
    {
        using var app = new TestApp();
        app.Step();
        var helper = GetObjectHelper.Instance;
        // Identity is checked, not equality: the holder must hand out the scene's own objects.
        Assert.Same(app.Object("MainCamera"), helper.MainCamera);
        Assert.Same(app.InGameManager.MainCameraTransform, helper.MainCameraTransform);
        Assert.Same(helper.MainCameraTransform.Parent, helper.MainCameraContainerTransform);
        Assert.Same(app.Object("Cameras").Transform, helper.GetCamerasTransform());
        Assert.Same(app.Object("UICamera"), helper.UICamera.GameObject);
        Assert.Same(app.Object("GeneratedElements").Transform, helper.generatedElementsTransform);
        Assert.Same(app.InGameManager.MainMenuSceneGO.GetComponent<MainMenu>(), helper.GetMainMenu());
        Assert.Equal(helper.MainCameraContainerTransform.Position, helper.GetMainCameraWorldPosition());
    }

    [Fact]
    public void During_the_shooter_tutorial_the_camera_container_stays_inside_the_arena()
    {
        using var app = new TestApp();
        app.Step();
        var helper = GetObjectHelper.Instance;
        helper.SetCameraContainerPosition(new Vector3(0f, 1f, 0f));
        app.FlagShooterTutorialPlaying();
        helper.ShiftCameraContainerPositionAndKeepInTerrain(false, new Vector3(25f, 0f, -3f));
        // The shift alone would give 0 + 25 = 25 on X; the arena holds it at 10, while Y and Z
        // move freely here.
        Assert.Equal(new Vector3(10f, 1f, -3f), helper.MainCameraContainerTransform.Position);

        app.FlagShooterTutorialPlaying(false);
        helper.ShiftCameraContainerPositionAndKeepInTerrain(false, new Vector3(25f, 0f, 0f));
        // The shift starts from the held position: 10 + 25 = 35, so the limit of 10 no longer
        // applies once the tutorial flag is off.
        Assert.Equal(new Vector3(35f, 1f, -3f), helper.MainCameraContainerTransform.Position);
    }

    [Fact]
    public void Camera_turns_and_axes()
    {
        using var app = new TestApp();
        app.Step();
        var helper = GetObjectHelper.Instance;
        helper.ResetCameraToForward();
        var euler = QuaternionX.ToEuler(helper.MainCameraTransform.Rotation);
        Assert.Equal(0f, euler.X, 3);
        Assert.Equal(0f, euler.Y, 3);
        // The reset does not end at the identity rotation: an angle of 1 about Z remains.
        Assert.Equal(1f, euler.Z, 3);

        // With no rotation the camera's axes coincide with the world's, so plain unit vectors can
        // be expected.
        helper.SetRotation(Quaternion.Identity);
        Assert.Equal(Vector3.UnitX, helper.GetCameraAxisOnParameterDimensionInWorldSpace(DimensionType.X));
        Assert.Equal(Vector3.UnitZ, helper.GetCameraAxisOnParameterDimensionInWorldSpace(DimensionType.Z));
        // XZ names two axes and has no single direction, so the call throws and names the value.
        var error = Assert.Throws<Exception>(() => helper.GetCameraAxisOnParameterDimensionInWorldSpace(DimensionType.XZ));
        Assert.Equal("GetCameraAxisOnParameterDimensionInWorldSpace not defined for dimensionType XZ", error.Message);

        // An offset inside the container is put in by hand; the check must bring it back to zero.
        helper.MainCameraTransform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        helper.CheckCameraLocalPosition();
        Assert.Equal(Vector3.Zero, helper.MainCameraTransform.LocalPosition);
    }

    [Fact]
    public void A_camera_whose_position_is_not_a_number_is_reported()
    {
        using var app = new TestApp();
        app.Step();
        var helper = GetObjectHelper.Instance;
        helper.SetCameraContainerPosition(new Vector3(float.NaN, 1f, 0f));
        // Reading the position is what triggers the report, so the result is discarded and only
        // the log is examined.
        _ = helper.GetMainCameraWorldPosition();
        Assert.Contains(app.Errors, e => e.StartsWith("Camera position is Nan: ( NaN, ") && e.EndsWith(". Camera will be reset"));
    }
}
