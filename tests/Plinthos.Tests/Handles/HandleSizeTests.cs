/*
 * Checks the size and the placement of the handles as the camera distance, the screen shape and
 * the size of the element change. Tests that depend on the camera place it with LookAtCubeFrom and
 * call HandlesScene.Refresh before reading the transforms under the handle root. The root's scale
 * serves as one handle unit: it grows with the camera distance, and local positions of the bars
 * are measured in it. Tests that compare two sizes of screen or cube dispose the first scene
 * before they open the second.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Tests.Handles;

public class HandleSizeTests
{
    /// <summary>
    /// Sets the camera on the negative Z side, looking straight along +Z. The distance is counted
    /// from the plane z = 0, and the handles follow at the next Refresh.
    /// </summary>
    private static void LookAtCubeFrom(float distance)
    {
        var camera = HandlesScene.MainCamera.Transform;
        camera.Rotation = Quaternion.Identity;
        camera.Position = new Vector3(0f, 0.25f, -distance);
    }

    /// <summary>
    /// Pixels between two world points once the camera has projected them.
    /// </summary>
    private static float ScreenLength(Vector3 a, Vector3 b) => Vector2.Distance(HandlesScene.OnScreen(a), HandlesScene.OnScreen(b));

    [Fact]
    public void The_handles_keep_their_size_on_screen_whatever_the_camera_distance()
    {
        using var s = new HandlesScene();
        var root = HandlesScene.Root.Transform;
        // The third child of a handle is its arrow, after the base and the bar.
        var arrowTip = HandlesScene.Handle("MoveOnXButton").Transform.GetChild(2);

        LookAtCubeFrom(4f);
        HandlesScene.Refresh();
        float scale4 = root.LocalScale.X;
        float pixels4 = ScreenLength(root.Position, arrowTip.Position);

        LookAtCubeFrom(8f);
        HandlesScene.Refresh();
        // The scale is 0.12 times the distance, about 0.48 at 4 and 0.96 at 8. Doubling it cancels
        // the halving by perspective, so the arrow keeps its length in pixels.
        Assert.Equal(2f * scale4, root.LocalScale.X, 3);
        Assert.Equal(0.12f * Vector3.Distance(HandlesScene.MainCamera.Transform.Position, root.Position), root.LocalScale.X, 3);
        // A precision of 0 compares the lengths rounded to whole pixels.
        Assert.Equal(pixels4, ScreenLength(root.Position, arrowTip.Position), 0);
        Assert.True(pixels4 > 40f, "the move arrow is " + pixels4 + " pixels long");
    }

    [Fact]
    public void In_portrait_the_handles_are_half_as_large()
    {
        float landscape, portrait;
        using (var s = new HandlesScene())
        {
            LookAtCubeFrom(5f);
            HandlesScene.Refresh();
            landscape = HandlesScene.Root.Transform.LocalScale.X;
        }
        using (var s = new HandlesScene(screenWidth: 720, screenHeight: 1280))
        {
            LookAtCubeFrom(5f);
            HandlesScene.Refresh();
            portrait = HandlesScene.Root.Transform.LocalScale.X;
        }
        // The distance is 5 in both scenes, so only the screen shape differs: about 0.6 in
        // landscape against 0.3 in portrait.
        Assert.Equal(landscape * 0.5f, portrait, 4);
    }

    [Fact]
    public void The_stretch_bars_hug_the_element_s_faces_and_the_uniform_handle_sits_on_the_front_face()
    {
        // Three different sizes, so that a bar placed by the wrong dimension shows up.
        using var s = new HandlesScene(cubeSize: new Vector3(2.4f, 1.2f, 0.6f));
        LookAtCubeFrom(6f);
        Buttons3DVisibilitySetter.Instance.SetViewAsResizeView(false);
        HandlesScene.Refresh();
        float unit = HandlesScene.Root.Transform.LocalScale.X;
        // Dividing by the root's scale turns the world size into handle units, the measure of the
        // local positions below. At a distance of 6 one unit is about 0.72, so the width of 2.4
        // becomes about 3.33 units and the side bars stand near -1.67 and 1.67.
        var real = PrefabHelpers.GetRealScaleFromNotStandardLocalScale(s.Cube.MeshObject.Transform.LossyScale, s.Cube.PrefabType, s.Cube) / unit;
        // Below one unit the bars stop following the element, and the half-size checks would no
        // longer hold.
        Assert.True(real.X > 1f && real.Y > 1f, "the cube must be larger than one handle unit for this check: " + real);

        var left = HandlesScene.Handle("ResizeXLeftButton").Transform;
        var right = HandlesScene.Handle("ResizeXRightButton").Transform;
        var up = HandlesScene.Handle("ResizeYUpButton").Transform;
        var down = HandlesScene.Handle("ResizeYDownButton").Transform;
        var xyz = HandlesScene.Handle("ResizeXYZButton").Transform;
        Assert.Equal(-real.X / 2f, left.LocalPosition.X, 3);
        Assert.Equal(real.X / 2f, right.LocalPosition.X, 3);
        Assert.Equal(real.Y / 2f, up.LocalPosition.Y, 3);
        Assert.Equal(-real.Y / 2f, down.LocalPosition.Y, 3);
        // The camera is on the negative Z side, so the front face is at minus half the depth.
        foreach (var bar in new[] { left, right, up, down, xyz }) Assert.Equal(-real.Z / 2f, bar.LocalPosition.Z, 3);
        // The side bars follow the height, the top and bottom bars the width.
        Assert.Equal(0.98f * real.Y * 0.5f, left.LocalScale.X, 3);
        Assert.Equal(0.98f * real.X * 0.5f, up.LocalScale.X, 3);
        // In the world, the bars stand on the faces of the cube.
        Assert.Equal(s.Cube.Position.RealCenterWorldPosition.X - 1.2f, left.Position.X, 2);
        // Offsets from the centre are half the cube's size: 1.2 in width, 0.6 in height and 0.3 in
        // depth.
        Assert.Equal(s.Cube.Position.RealCenterWorldPosition.Y + 0.6f, up.Position.Y, 2);
        Assert.Equal(s.Cube.Position.RealCenterWorldPosition.Z - 0.3f, xyz.Position.Z, 2);
    }

    [Fact]
    public void A_very_thin_element_still_gets_bars_one_unit_apart_and_a_flat_one_keeps_them_on_its_plane()
    {
        using var s = new HandlesScene(cubeSize: new Vector3(0.01f, 0.01f, 0.001f));
        LookAtCubeFrom(6f);
        Buttons3DVisibilitySetter.Instance.SetViewAsResizeView(false);
        HandlesScene.Refresh();
        var left = HandlesScene.Handle("ResizeXLeftButton").Transform;
        var up = HandlesScene.Handle("ResizeYUpButton").Transform;
        // A width of 0.01 is only about 0.014 units, so the minimum of one unit applies and the
        // bars stand at half of it. Their length follows from the same minimum: 0.98 * 1 * 0.5 =
        // 0.49.
        Assert.Equal(-0.5f, left.LocalPosition.X, 4);
        Assert.Equal(0.5f, up.LocalPosition.Y, 4);
        Assert.Equal(0.49f, left.LocalScale.X, 4);
        // The depth has no such minimum, so the bars stay practically on the element's plane
        // instead of half a unit in front of it.
        Assert.True(MathF.Abs(left.LocalPosition.Z) < 0.01f);
        Assert.True(MathF.Abs(HandlesScene.Handle("ResizeXYZButton").Transform.LocalPosition.Z) < 0.01f);
    }

    [Fact]
    public void An_arrow_head_keeps_its_world_size_however_long_its_bar_is()
    {
        float shortBar, longBar, shortArrow, longArrow;
        using (var s = new HandlesScene(cubeSize: new Vector3(1.2f, 1.2f, 0.3f)))
        {
            LookAtCubeFrom(6f);
            Buttons3DVisibilitySetter.Instance.SetViewAsResizeView(false);
            HandlesScene.Refresh();
            var left = HandlesScene.Handle("ResizeXLeftButton").Transform;
            shortBar = left.LocalScale.X;
            shortArrow = WorldWidth(left.GetChild(2));
        }
        using (var s = new HandlesScene(cubeSize: new Vector3(1.2f, 3.6f, 0.3f)))
        {
            LookAtCubeFrom(6f);
            Buttons3DVisibilitySetter.Instance.SetViewAsResizeView(false);
            HandlesScene.Refresh();
            var left = HandlesScene.Handle("ResizeXLeftButton").Transform;
            longBar = left.LocalScale.X;
            longArrow = WorldWidth(left.GetChild(2));
        }
        // The second cube is three times as high, so its side bar must be clearly longer; without
        // this check equal arrows would prove nothing.
        Assert.True(longBar > 2f * shortBar);
        Assert.Equal(shortArrow, longArrow, 3);
    }

    // The arrow's width runs along its own X; measured in the world, where the bar's stretch would show.
    private static float WorldWidth(Engine.Scene.Transform arrow) => arrow.TransformVector(Vector3.UnitX).Length();

    [Fact]
    public void The_root_stands_on_the_real_centre_in_the_resize_view_and_on_the_rotation_centre_otherwise()
    {
        using var s = new HandlesScene();
        // The shift separates the two centres, and the distance check below confirms it; if they
        // coincided, either one would pass as the root's position.
        s.Cube.Position.RotationCenterShift = new Vector3(1f, 0f, 0f);
        var rotationCenter = s.Cube.Position.RotationCenterWorldPosition;
        var realCenter = s.Cube.Position.RealCenterWorldPosition;
        Assert.True(Vector3.Distance(rotationCenter, realCenter) > 0.1f);
        var views = Buttons3DVisibilitySetter.Instance;
        // The parents of one move handle and one stretch handle stand for their whole groups.
        var groups = (move: HandlesScene.Handle("MoveOnXButton").Transform.Parent, stretch: HandlesScene.Handle("ResizeXLeftButton").Transform.Parent);

        foreach (var view in new[] { ViewType.Position, ViewType.Rotate, ViewType.SetRotationCenter, ViewType.Resize })
        {
            // The root is read straight after the switch, without a Refresh, so SetViewType itself
            // has to put it in place.
            views.SetViewType(view, false);
            var expected = view == ViewType.Resize ? realCenter : rotationCenter;
            Assert.True(Vector3.Distance(expected, HandlesScene.Root.Transform.Position) < 1e-3f, view + ": " + HandlesScene.Root.Transform.Position);
            // Whichever centre the root takes, the move group stays on the rotation centre and the
            // stretch group on the real centre, so moving the root must be made up for in the
            // groups.
            Assert.True(Vector3.Distance(rotationCenter, groups.move.Position) < 1e-3f, view.ToString());
            Assert.True(Vector3.Distance(realCenter, groups.stretch.Position) < 1e-3f, view.ToString());
        }
        // The last view of the loop is Resize, with the root on the real centre, and still the
        // stored viewport position is that of the rotation centre.
        var viewport = HandlesScene.MainCamera.WorldToViewportPoint(rotationCenter);
        Assert.Equal(new Vector2(viewport.X, viewport.Y), Buttons3D_UIPositionAndScaleSetter.Instance.SelectedObjectCenterViewportPosition);
    }
}
