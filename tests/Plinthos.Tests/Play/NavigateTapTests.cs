using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Files.Configuration;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Services;
using Plinthos.Tools;

namespace Plinthos.Tests.Play;

/// <summary>The plain navigate mode's tap, and the navigate-by-click feature's analytics event.</summary>
[Collection("App")]
public class NavigateTapTests
{
    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = MainCameraMover.Instance.MainCamera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_navigate_mode_a_tap_on_a_walking_model_selects_it_for_editing_and_a_still_one_stays_unselected(bool walking)
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var cube = SceneElements.Add(new Vector3(0f, 0.5f, -2f), Vector3.One, Quaternion.Identity);
        TerrainBaker.RebakeNavMeshNextFreeFrame(false, false);
        app.Step(3);
        GeneratedElement top = cube;
        if (walking) top = NavMeshAgentsManager.Instance.SetAutomaticOn(cube).Element;
        // Standing still while tapped: the world is paused, the agent stays.
        if (walking) NavMeshAgentsUpdater.Instance.StopAgents();
        FollowCameraManager.Instance.IsCameraFollowing = false;
        ToolModeSelector.Instance.SetNavigationMode();
        app.StepSeconds(1f);
        Assert.Equal(ToolModeType.Navigation, ToolModesManager.Instance.CurrentToolModeType);

        app.Tap(ScreenOf(cube.PivotObject.Transform.Position));
        app.Step(2);
        Assert.Equal(walking, ToolModeTester.IsInMouseMode());
        Assert.Equal(walking, cube.IsSelected || top.IsSelected);
    }

    [Fact]
    public void Sending_a_model_by_a_tap_is_reported_to_analytics()
    {
        using var app = new TestApp().StartEditor();
        ConfigurationManager.Instance.Configuration.UserData.AgeRange = AgeRangeEnum.Twenty5To40;
        ConfigurationManager.Instance.Configuration.UserData.UserLogs.BeforeV100 = false;
        AnalyticsManager.Instance.UpdateAnalyticsStatus();
        FollowCameraManager.Instance.IsCameraFollowing = false;
        app.Click("NavigationViewButton");
        app.StepSeconds(1f);
        int before = AnalyticsService.Instance.Collected.Count(e => e.Name == "NavByClick");
        app.Tap(ScreenOf(new Vector3(-3f, 0f, -4f)));
        app.Step(2);
        Assert.Equal(before + 1, AnalyticsService.Instance.Collected.Count(e => e.Name == "NavByClick"));
    }
}
