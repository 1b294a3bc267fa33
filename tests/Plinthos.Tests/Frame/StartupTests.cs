using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.UI;

using Plinthos.Tools;
namespace Plinthos.Tests.Frame;

public class StartupTests
{
    /// <summary>The managers the editor frame creates, in its fixed order.</summary>
    private static readonly string[] ManagerOrder =
    {
        "SlidersManager", "Buttons3DAngleSetter", "Buttons3D_UIPositionAndScaleSetter", "Buttons3DSizeAndPositionComputer",
        "ScenesManager", "ToolModeTester", "AnimationsManager", "PressButtonsActor", "AimingObjectManager", "ButtonsManager",
        "ColorPickerOpenerCloser", "ColorPickersManager", "ParametersValuesManager", "CustomEventSender", "AdvertisementsManager",
        "ParametersTouchHandlersSetter", "ParametersManager", "GeneratedElementsManager", "ParentChildAccess", "SelectedElements",
        "ElementsHighlighter", "MainCameraMover", "ToolModesManager", "InGameUIHandler", "AutoHideButtonsManager",
        "CommandsManagerGO", "CameraTranslator", "ApplyOnParentOrChildSelector", "LevelsManager", "TargetedElementsManager",
        "UpdateSelectionCommandFactory", "UserGuideManager", "CommandsManager", "DimensionsManager", "PrefabsManager",
        "PrefabConverter", "AimingObjectsVisibility", "SelectionSetter", "SelectionManager", "ObjectSelector",
        "DimensionsGenerator", "LowElementsDeleter", "KinematicsManager", "SetViewCenterCommandFactory", "ClickChecker",
        "MouseModeDragActionDetector", "ButtonHelpers", "ViewCenterManager", "TargetManager", "CreationTypesManager",
        "ButtonsIconsManager", "ScreenShotManager", "MouseAnimator", "SnapManager", "CameraOrientationComputer",
        "RunModeActionSpecificator", "AnimationInitializer", "AroundTargetCameraMode", "WorkshopToWorldSwitchGridManager",
        "ResizeTypeManager", "MoveElementsReferentielManager", "ElementsHider", "NavigationSwitcher", "BringDropSwitcher",
        "ShooterTutorialManager", "GeneratedElementsTransformGetter", "HelpAnimationTexts",
    };

    private static readonly string[] MinimalSingletons = { "LocalizationManager", "ConfigurationManager", "MessagesManager" };

    /// <summary>What the game controller makes when it is created, after the editor's managers.</summary>
    private static readonly string[] ControllerServices = { "OutOfGameActionsManager", "InventoryManager" };

    [Fact]
    public void Start_creates_the_managers_in_their_fixed_order_exactly_once_each()
    {
        Assert.Equal(67, ManagerOrder.Length);
        using var app = new TestApp();

        // The configuration is loaded and the screen switcher made before the minimal singletons and the list.
        var expected = new List<string> { "ConfigurationManager", "ScenesManager", "LocalizationManager", "MessagesManager" };
        expected.AddRange(ManagerOrder.Where(n => n != "ScenesManager"));
        var watched = new HashSet<string>(ManagerOrder.Concat(MinimalSingletons));

        Assert.Equal(expected, CreationLog.Singletons.Where(watched.Contains).ToList());

        app.Step(300);
        var counts = CreationLog.Singletons.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(counts);
        Assert.Equal(expected, CreationLog.Singletons.Where(watched.Contains).ToList());
    }

    [Fact]
    public void The_start_walks_one_table_and_the_app_keeps_each_service_it_built_in_that_order()
    {
        using var app = new TestApp();

        var built = StartOrder.Built;
        Assert.Equal(MinimalSingletons.Concat(ManagerOrder).Concat(ControllerServices), built.Select(b => b.Type.Name));
        // What the app keeps is each service's own instance, the one its Instance gives now, never a second one.
        foreach (var service in built)
        {
            var instance = service.Type.GetProperty("Instance", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)!.GetValue(null);
            Assert.Same(instance, service.Instance);
            Assert.Equal(1, CreationLog.Singletons.Count(n => n == service.Type.Name));
        }
        // The configuration (loaded first) and the screen switcher (made to show every screen) were there before the
        // walk reached them; it found them and made them not again. It made every other one itself.
        Assert.Equal(new[] { "ConfigurationManager", "ScenesManager" }, built.Where(b => b.WasAlreadyMade).Select(b => b.Type.Name));
    }

    [Fact]
    public void Components_are_all_created_before_any_is_activated_and_the_editor_frame_activates_before_the_game_controller()
    {
        using var app = new TestApp();
        var components = app.Scene.AllObjects().SelectMany(g => g.Components).OfType<BaseBehaviour>().ToList();
        Assert.All(components, c => Assert.True(c.IsAwake, c.GetType().Name + " not created"));
        Assert.All(components, c => Assert.False(c.IsStarted, c.GetType().Name + " activated during the build"));
        Assert.Equal(components.Select(c => "created " + c.GetType().Name), CreationLog.Components);
        Assert.True(InGameManagerMB.IsInitiating);

        app.Step();

        var log = CreationLog.Components.ToList();
        int firstActivation = log.FindIndex(l => l.StartsWith("activated "));
        Assert.Equal(components.Count, firstActivation);
        Assert.Equal(new[] { "activated InGameManagerMB", "activated GameController" }, log.Skip(firstActivation).ToArray());
        Assert.False(InGameManagerMB.IsInitiating);
        Assert.False(GameController.IsStarting);
    }

    [Fact]
    public void The_info_line_component_is_built_with_the_scene_and_wired_to_its_fields()
    {
        using var app = new TestApp();
        app.Step();
        var mb = Assert.Single(app.Scene.FindObjectsOfType<InfoManagerMB>(true));
        Assert.Same(mb, InfoManager.Instance.MB);
        // The first screen is the language screen, so the editor's fields are looked up inactive.
        GameObject Field(string name) => Assert.Single(app.Scene.FindAll(name));
        Assert.Same(Field("InfoText_L").GetComponentInChildren<Text>(true), mb.InfoTextFieldL);
        Assert.Same(Field("InfoText_P").GetComponentInChildren<Text>(true), mb.InfoTextFieldP);
        Assert.Same(Field("InfoHelpFieldBG_L"), mb.InfoHelpFieldBG_GO_L);
        Assert.False(mb.MessageTextGO.ActiveSelf);
        Assert.False(mb.ShowInfoTextArrow.ActiveSelf);

        InfoManager.Instance.DisplayPopupMessage("Saved", 1f);
        Assert.True(mb.MessageTextGO.ActiveSelf);
        Assert.Equal("Saved", mb.MessageTextText.Value);
        app.StepSeconds(1.2f);
        Assert.False(mb.MessageTextGO.ActiveSelf);
    }

    [Fact]
    public void The_app_runs_300_frames_headless_without_errors_on_its_first_screen()
    {
        using var app = new TestApp();
        app.Step(300);

        Assert.Empty(app.Errors);
        var m = app.InGameManager;
        // An empty persistent folder is a first install: the device's language (none the app picks here) is English,
        // already the interface's, so the language screen confirms at once and the profile and terms follow.
        Assert.Equal(SceneTypes.Profile, TestApp.CurrentScreen);
        Assert.Equal(new[] { m.ProfileSceneGO }, m.Scenes.Where(s => s.ActiveSelf).ToArray());
        Assert.True(m.GameObject.ActiveInHierarchy);
        Assert.False(m.EnergyBarGO.ActiveSelf);
        Assert.False(m.ExceptionPanel.ActiveSelf);
        Assert.False(m.RemainingTimeTextGO.ActiveSelf);
        Assert.True(m.ForegroundCaneva.ActiveSelf);
        Assert.Equal(Constants.TargetFPS, Time.TargetFrameRate);
        Assert.Equal(300, Time.FrameCount);
        // Ten seconds of frames; the one-second timer was registered during the first frame.
        Assert.Equal(9, m.EverySecondsTicks);
    }

    [Fact]
    public void The_same_start_twice_builds_the_same_scene()
    {
        List<string> first, second;
        using (var app = new TestApp(seed: 7)) { app.Step(5); first = app.ObjectNames(); }
        using (var app = new TestApp(seed: 7)) { app.Step(5); second = app.ObjectNames(); }
        Assert.Equal(first, second);
        Assert.Single(first, "MainCamera");
        Assert.Single(first, "GameController");
    }

    [Theory]
    [InlineData(1280, 720, 1280f, 720f)]
    [InlineData(720, 1280, 720f, 1280f)]
    public void The_window_shape_picks_the_layout(int width, int height, float referenceWidth, float referenceHeight)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height);
        var canvas = app.Object(ScreensBuilder.CanvasName).GetComponent<Canvas>();
        Assert.Equal(new Vector2(referenceWidth, referenceHeight), canvas.ReferenceResolution);
        // Every screen object covers the whole window.
        var rect = app.InGameManager.GameSceneGO.GetComponent<RectTransform>().GetScreenRect();
        Assert.Equal(new Vector4(0, 0, width, height), rect);
    }

    [Fact]
    public void The_default_camera_looks_down_at_the_first_cube_with_the_floor_around_it()
    {
        using var app = new TestApp();
        app.Step();
        var camera = Camera.Main;
        Assert.NotNull(camera);
        Assert.Same(camera.GameObject, app.Object("MainCamera"));

        // The container stands at its default place over the grid at the origin, and the start-up camera
        // initialisation has turned the camera to the view target above the grid's centre.
        var container = camera.Transform.Parent;
        AssertClose(new Vector3(-0.003f, 1.28f, 2.4f), container.Position);
        AssertClose(MainCameraDefaultData.GetDefaultCameraPosition(CategoryType.Undefined), container.Position);
        AssertClose(Vector3.Zero, camera.Transform.LocalPosition);
        var target = camera.WorldToViewportPoint(app.Object("Target").Transform.Position);
        Assert.InRange(target.X, 0.499f, 0.501f);
        Assert.InRange(target.Y, 0.499f, 0.501f);
        AssertTheFirstCubeAndTheFloorAreInView(camera);

        // Resetting the camera gives the default record's pose: the same place, the camera facing -Z and 12 degrees down.
        MainCameraDefaultData.Instance.ResetCameraInitCameraOnGridCenter(false);
        AssertClose(new Vector3(-0.003f, 1.28f, 2.4f), container.Position);
        Assert.True(Math.Abs(Quaternion.Dot(QuaternionX.Euler(12f, 180f, 0f), camera.Transform.Rotation)) > 0.99999f);
        Assert.InRange(camera.Transform.Forward.Y, -MathF.Sin(12.01f * MathF.PI / 180f), -MathF.Sin(11.99f * MathF.PI / 180f));
        AssertTheFirstCubeAndTheFloorAreInView(camera);

        // Three lights on the rig; the back light is off until the lights panel turns it up.
        Assert.Equal(3, app.Scene.FindActive(LightsBuilder.LightsName).GetComponentsInChildren<Light>(true).Count);
        Assert.Equal(Constants.SkyTopDefaultColor, RenderSettings.SkyTopColor);
    }

    // The first cube's place is straight ahead in the lower half of the view, and the floor shows around it.
    private static void AssertTheFirstCubeAndTheFloorAreInView(Camera camera)
    {
        var cube = camera.WorldToViewportPoint(Constants.FirstElementPosition);
        Assert.InRange(cube.X, 0.49f, 0.51f);
        Assert.InRange(cube.Y, 0.2f, 0.45f);
        Assert.True(cube.Z > 1f);
        Assert.True(camera.Transform.Forward.Y < -0.15f, "the camera should look down at the floor");
        Assert.True(camera.Transform.Forward.Z < -0.95f, "the camera should face back along -Z, toward the grid");
        foreach (var floorPoint in new[] { new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -1f), new Vector3(0f, 0f, -3f) })
        {
            var vp = camera.WorldToViewportPoint(floorPoint);
            Assert.InRange(vp.X, 0f, 1f);
            Assert.InRange(vp.Y, 0f, 1f);
            Assert.True(vp.Z > 0f);
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
