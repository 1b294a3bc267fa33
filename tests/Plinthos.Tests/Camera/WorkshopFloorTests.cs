/*
 * Starts the whole editor in a TestApp and tries to get the camera below the workshop floor, which
 * lies at height 0, by a slide, by the down button, by an orbit and by loading a stored pose. The
 * input goes through the app's simulated pointer or straight to the camera singletons, and the
 * result is read back from the container that CameraFixture exposes. Each test disposes its own
 * app, since the singletons it reads are reached through static instances.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Files;
using Plinthos.Model;
using static Plinthos.Tests.CameraControl.CameraFixture;

namespace Plinthos.Tests.CameraControl;

/// <summary>In the workshop the camera stays above the floor, and so does what is placed from it.</summary>
public class WorkshopFloorTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void An_upward_drag_on_the_left_half_stops_the_camera_above_the_floor_and_a_cube_placed_then_stands_on_it(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor();
        // A quarter of the width keeps the press in the left half in both orientations: (320, 360)
        // on 1280 × 720 and (180, 640) on 720 × 1280.
        var from = new Vector2(width * 0.25f, height * 0.5f);
        // A long drag up (a mouse drag of a hundred pixels goes as far). The pointer stays down: the camera is where the drag took it.
        app.DragBy(from, new Vector2(0f, 250f), release: false);
        Assert.True(Container.Position.Y >= -1e-4f, "the camera went down to " + Container.Position);
        app.Release(2);
        Assert.False(Finder.Find<MainCamera>().IsUnderground());

        int before = GeneratedElementsManager.Instance.Elements.Values.Count(e => !e.isRemoved);
        app.Click("CreateElementThenEditButtonR").Step(20);
        app.Click("CreateElementButton").Step(30);
        var placed = GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved).ToList();
        Assert.Equal(before + 1, placed.Count);
        var cube = placed[^1];
        // The bottom is the centre less half the height: a cube 0.5 high centred at 0.25 gives 0.
        float bottom = cube.Position.RealCenterWorldPosition.Y - cube.StandardWorldScale.Y / 2f;
        Assert.True(bottom >= -0.001f, "the cube's bottom is at " + bottom);
    }

    [Fact]
    public void The_down_button_and_an_orbit_under_the_model_stop_at_the_floor_too()
    {
        using var app = new TestApp().StartEditor();
        // At the workshop's step of 0.032, 80 calls ask for 2.56, twice the default pose's height
        // of 1.28, so the camera has to be stopped on the way.
        for (int i = 0; i < 80; i++) MainCameraMover.Instance.MoveUpDown(false);
        Assert.Equal(0f, Container.Position.Y, 4);

        LookFromAt(new Vector3(0f, 1f, 3f), new Vector3(0f, 0.25f, 0f));
        // A drag on the right half orbits: downward, the camera swings under the target.
        app.DragBy(new Vector2(960f, 500f), new Vector2(0f, -300f));
        Assert.True(Container.Position.Y >= -1e-4f, "the orbit went down to " + Container.Position);
    }

    [Fact]
    public void A_pose_stored_under_the_floor_starts_from_the_default_pose()
    {
        using var app = new TestApp().StartEditor();
        // Both the stored pose and the stored default lie at -2.56, so neither of them can serve
        // as the pose to fall back to.
        var data = new CameraData
        {
            Position = new Vector3(0.2f, -2.56f, 3f),
            RotationContainer = Quaternion.Identity,
            RotationCamera = Plinthos.Engine.Mathematics.QuaternionX.Euler(12f, 180f, 0f),
            DefaultPosition = new Vector3(0.2f, -2.56f, 3f),
            DefaultRotationContainer = Quaternion.Identity,
            DefaultRotationCamera = Quaternion.Identity,
        };
        Finder.Find<MainCamera>().LoadCameraPositionAndAngle(data, FileVersion.V00009);
        Assert.Equal(new Vector3(-0.003f, 1.28f, 2.4f), Container.Position);
        // The default is replaced along with the current pose, so the stored default under the
        // floor does not survive the load.
        Assert.Equal(new Vector3(-0.003f, 1.28f, 2.4f), MainCameraDefaultData.Instance.CurrentDefaultCameraPosition);
        Assert.Empty(app.Errors);
    }
}
