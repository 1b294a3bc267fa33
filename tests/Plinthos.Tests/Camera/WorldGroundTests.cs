using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Frame;
using Plinthos.Play;
using static Plinthos.Tests.CameraControl.CameraFixture;

namespace Plinthos.Tests.CameraControl;

/// <summary>In the 3D world the camera stays above the terrain, whichever navigation moves it.</summary>
public class WorldGroundTests
{
    private static float HeightAboveTerrain()
    {
        var p = Container.Position;
        Assert.True(EditorState.GetTerrainHeight(p, false, out float floor));
        return p.Y - floor;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void An_upward_drag_on_the_left_half_of_the_world_keeps_the_camera_above_the_terrain(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor(withFirstCube: false);
        OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
        app.StepSeconds(4f);
        NavigationSwitcher.Instance.SetRotateAroundTargetNavigation();
        app.Step();
        var from = new Vector2(width * 0.25f, height * 0.5f);
        // An upward drag on the left half slides the camera down; the pointer stays down, the camera is where it took it.
        app.DragBy(from, new Vector2(0f, 100f), release: false);
        Assert.True(HeightAboveTerrain() >= Constants.MinHeightAboveTheFloor - 1e-4f, "the camera went down to " + Container.Position);
        app.Release(2);
        app.DragBy(from, new Vector2(0f, 300f));
        Assert.True(HeightAboveTerrain() >= Constants.MinHeightAboveTheFloor - 1e-4f, "the camera went down to " + Container.Position);
    }

    [Fact]
    public void An_orbit_under_the_view_target_stops_at_the_terrain()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
        app.StepSeconds(4f);
        NavigationSwitcher.Instance.SetRotateAroundTargetNavigation();
        app.Step();
        var p = Container.Position;
        Assert.True(EditorState.GetTerrainHeight(p, false, out float floor));
        LookFromAt(new Vector3(p.X, floor + 1f, p.Z), new Vector3(p.X, floor + 0.25f, p.Z + 3f));
        // A drag on the right half orbits: downward, the camera swings under the target.
        app.DragBy(new Vector2(960f, 500f), new Vector2(0f, -300f));
        Assert.True(HeightAboveTerrain() >= 0f, "the orbit went down to " + Container.Position);
    }
}
