/*
 * Places a cube where the camera shows a chosen point of the screen, taps it and checks whether
 * the camera moves to free the handles. TapACubeAt does this in the workshop and
 * TapACubeInTheWorldAt in a new 3D world; both return the running app, the cube and the camera
 * position from before the tap. The tests then either look for handles covered by the interface or
 * check that the camera stayed put. The caller owns the returned app and must dispose of it.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Core;
using Plinthos.Engine.Physics;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.InputSystem;
using Plinthos.Model;

namespace Plinthos.Tests.Layout;

/// <summary>An element tapped at the very bottom of the view, in the workshop or in the world, does not keep its handles under the bottom bar.</summary>
public class HandlesUnderBottomBarTests
{
    // The shown handles whose centres the interface covers.
    private static List<string> HandlesUnderTheInterface(TestApp app)
    {
        var camera = MainCameraMover.Instance.MainCamera;
        var under = new List<string>();
        // Only colliders on active objects are collected, so hidden handles do not count.
        foreach (var collider in app.Object(FieldNames.UI_3D).GetComponentsInChildren<Collider>(false))
        {
            var p = camera.WorldToScreenPoint(collider.GameObject.Transform.Position);
            // A point behind the camera also projects to screen coordinates, so a positive depth
            // is required before asking whether the interface covers it.
            if (p.Z > 0f && MyInput.IsOnUI(new Vector2(p.X, p.Y))) under.Add(collider.GameObject.Name + " at " + p);
        }
        return under;
    }

    /// <summary>
    /// Here vx and vy are fractions of the screen: 0.3 and 0.05 at 1280 by 720 give pixel (384,
    /// 36), near the bottom edge.
    /// </summary>
    private static (TestApp app, GeneratedElement cube, Vector3 cameraBefore) TapACubeAt(int width, int height, float vx, float vy)
    {
        var app = TestApp.EmptyEditor(screenWidth: width, screenHeight: height);
        var ray = MainCameraMover.Instance.MainCamera.ScreenPointToRay(new Vector2(vx * width, vy * height));
        // Any point on this ray projects to the chosen pixel, so the distance of 3 sets how large
        // the cube appears but not where.
        var cube = TestApp.Place(ray.Origin + ray.Direction * 3f, new Vector3(0.3f), Quaternion.Identity);
        app.Step(2);
        // Taken after the cube is placed and before the tap, so a difference later on comes from
        // the selection.
        var before = MainCameraMover.Instance.MainCamera.Transform.Position;
        app.Tap(cube);
        // Gives a camera movement time to finish before anything is measured.
        app.Step(40);
        Assert.Contains(cube.id, SelectedElements.Instance.GetActiveSelectedElementIds());
        return (app, cube, before);
    }

    // A new world, its models standing; a cube is put in view where the camera shows (vx, vy) and tapped.
    private static (TestApp app, GeneratedElement cube, Vector3 cameraBefore) TapACubeInTheWorldAt(int width, int height, float vx, float vy)
    {
        var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(3);
        ScenesManager.Instance.MainMenuScene.NewMap();
        app.StepSeconds(2f);
        Assert.True(EditorState.IsIn3DWorld);
        // Clears what the new world may have left selected, so the handles examined later belong
        // to the tapped cube.
        SelectedElements.Instance.DeselectSelectedElements(true);
        app.Step(2);
        var ray = MainCameraMover.Instance.MainCamera.ScreenPointToRay(new Vector2(vx * width, vy * height));
        var cube = TestApp.Place(ray.Origin + ray.Direction * 2.5f, new Vector3(0.3f), Quaternion.Identity);
        app.Step(2);
        var before = MainCameraMover.Instance.MainCamera.Transform.Position;
        app.Tap(cube);
        app.Step(40);
        Assert.Contains(cube.id, SelectedElements.Instance.GetActiveSelectedElementIds());
        // The tap must leave the selection tool active.
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);
        return (app, cube, before);
    }

    // No handle under the interface, and the selection seen where the view-centre command puts it.
    private static void AssertHandlesOutAndSelectionCentred(TestApp app, GeneratedElement cube)
    {
        Assert.Empty(HandlesUnderTheInterface(app));
        var v = MainCameraMover.Instance.MainCamera.WorldToViewportPoint(cube.Position.RealCenterWorldPosition);
        // Viewport coordinates run from 0 to 1. A cube tapped at a height of 0.05 must end at 0.4
        // or above, and no further right than 0.6.
        Assert.InRange(v.Y, 0.4f, 1f);
        Assert.InRange(v.X, 0f, 0.6f);
    }

    [Theory]
    [InlineData(1280, 720, 0.3f, 0.05f)]
    [InlineData(1280, 720, 0.6f, 0.08f)]
    [InlineData(720, 1280, 0.5f, 0.05f)]
    [InlineData(720, 1280, 0.8f, 0.1f)]
    public void In_the_world_the_camera_brings_a_model_tapped_at_the_bottom_out_from_under_the_bar(int width, int height, float vx, float vy)
    {
        var (app, cube, _) = TapACubeInTheWorldAt(width, height, vx, vy);
        using (app)
        {
            AssertHandlesOutAndSelectionCentred(app, cube);
            // The move keeps the camera above the world's ground.
            var camera = MainCameraMover.Instance.MainCamera.Transform.Position;
            Assert.True(EditorState.GetTerrainHeight(camera, false, out var ground));
            // Bringing a low model up in the view can mean lowering or tilting the camera, so its
            // height is checked against the terrain beneath it, with a margin of 0.1.
            Assert.True(camera.Y > ground + 0.1f, "camera " + camera + " over ground at " + ground);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void In_the_world_a_model_whose_handles_are_free_leaves_the_camera_where_it_is(int width, int height)
    {
        var (app, _, before) = TapACubeInTheWorldAt(width, height, 0.2f, 0.4f);
        // The comparison is exact: free handles must cause no camera movement at all, not even a
        // small one.
        using (app) Assert.Equal(before, MainCameraMover.Instance.MainCamera.Transform.Position);
    }

    [Theory]
    [InlineData(1280, 720, 0.3f, 0.05f)]
    [InlineData(1280, 720, 0.7f, 0.1f)]
    [InlineData(720, 1280, 0.5f, 0.05f)]
    [InlineData(720, 1280, 0.3f, 0.1f)]
    public void The_camera_brings_a_selection_tapped_at_the_bottom_out_from_under_the_bar(int width, int height, float vx, float vy)
    {
        var (app, cube, _) = TapACubeAt(width, height, vx, vy);
        using (app)
        {
            AssertHandlesOutAndSelectionCentred(app, cube);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_selection_whose_handles_are_free_leaves_the_camera_where_it_is(int width, int height)
    {
        // At a quarter of the height the cube is low in the view, but its handles still clear the
        // bar.
        var (app, _, before) = TapACubeAt(width, height, 0.7f, 0.25f);
        using (app) Assert.Equal(before, MainCameraMover.Instance.MainCamera.Transform.Position);
    }
}
