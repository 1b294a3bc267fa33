using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;

namespace Plinthos.Tests.Frame;

[Collection("App")]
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
    public void The_app_runs_300_frames_headless_without_errors_on_its_first_screen()
    {
        using var app = new TestApp();
        app.Step(300);

        Assert.Empty(app.Errors);
        var m = app.InGameManager;
        // An empty persistent folder is a first install, which opens on the language screen.
        Assert.Equal(SceneTypes.LanguageSelection, ScenesManager.Instance.CurrentSceneType);
        Assert.Equal(new[] { m.LanguageSelectionSceneGO }, m.Scenes.Where(s => s.ActiveSelf).ToArray());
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

        var cube = camera.WorldToViewportPoint(Constants.FirstElementPosition);
        Assert.InRange(cube.X, 0.45f, 0.55f);
        Assert.InRange(cube.Y, 0.45f, 0.55f);
        Assert.True(cube.Z > 1f);
        Assert.True(camera.Transform.Forward.Y < -0.2f, "the camera should look down at the floor");
        // The floor fills the lower part of the view on both sides of the cube.
        foreach (var floorPoint in new[] { new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 2f), new Vector3(0f, 0f, 3f) })
        {
            var vp = camera.WorldToViewportPoint(floorPoint);
            Assert.InRange(vp.X, 0f, 1f);
            Assert.InRange(vp.Y, 0f, 1f);
        }
        Assert.Equal(3, app.Scene.FindObjectsOfType<Light>().Count);
        Assert.Equal(Constants.SkyTopDefaultColor, RenderSettings.SkyTopColor);
    }
}
