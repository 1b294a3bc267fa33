using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.InputSystem;
using Plinthos.Services;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The frame's scene components, each on a root object that stays active whatever screen is shown
/// (screens are switched on and off wholesale): the editor frame first, then the game controller,
/// which relies on the editor frame having been activated before it.
/// </summary>
public static class FrameObjectsBuilder
{
    public const string InGameManagerName = "InGameManager";
    /// <summary>Looked up by this name when the app quits from the last message panel.</summary>
    public const string GameControllerName = "GameController";
    /// <summary>Carries the interface hit test.</summary>
    public const string EventSystemName = "EventSystem";

    /// <summary>Carries the screen watcher, ahead of the editor frame so the frame reads this frame's screen flags.</summary>
    public const string ScreenOrientationName = "ScreenOrientation";

    /// <summary>Carries the frame-rate counter.</summary>
    public const string FrameRateCounterName = "UIHandler";

    /// <summary>Carries the remote error reporter.</summary>
    public const string LoggingHandlerName = "LoggingHandler";

    public static InGameManagerMB Build(SceneGraph scene)
    {
        new GameObject(LoggingHandlerName, scene).AddComponent<LoggingHandler>();
        new GameObject(ScreenOrientationName, scene).AddComponent<Menus.ScreenOrientationWatcher>();
        var managers = new GameObject(InGameManagerName, scene);
        var inGameManager = managers.AddComponent<InGameManagerMB>();
        managers.AddComponent<BackgroundManager>();
        managers.AddComponent<Files.Pictures.ScreenshotButtonsHandler>();
        managers.AddComponent<AdvertisementsManagerMB>();
        managers.AddComponent<InternetHelpers>();
        managers.AddComponent<RemoteConfigLoader>();
        managers.AddComponent<Services.Notifications.NotificationsDeliveryMB>();

        var controller = new GameObject(GameControllerName, scene);
        controller.AddComponent<GameController>();
        new GameObject(FrameRateCounterName, scene).AddComponent<Menus.UIHandler>();

        // The interface hit test of both click checkers, and the editor's element joystick.
        new GameObject(EventSystemName, scene).AddComponent<UIDetector>();
        inGameManager.JoystickMB = managers.AddComponent<JoystickMB>();
        return inGameManager;
    }
}
