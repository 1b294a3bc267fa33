using Plinthos.Engine.Input;

namespace Plinthos.Frame;

/// <summary>How to start the app: persistent folder, input source, random seed and screen size in pixels.</summary>
public sealed class AppOptions
{
    /// <summary>The persistent folder; null or empty lets the environment decide.</summary>
    public string DataDir { get; set; }
    /// <summary>Feeds the input each frame; null for no input.</summary>
    public IInputSource Input { get; set; }
    /// <summary>Seed of the engine's random source.</summary>
    public int Seed { get; set; }
    /// <summary>The mouse's right and middle buttons and wheel act as two fingers (the desktop's way to pinch and pan).</summary>
    public bool MouseGestures { get; set; }
    /// <summary>The https address of the outside error collector; reports stay off without it and <see cref="ErrorReportToken"/>.</summary>
    public string ErrorReportEndpoint { get; set; }
    /// <summary>The error collector's account token.</summary>
    public string ErrorReportToken { get; set; }
    /// <summary>The tag word sent with error reports; null for the default.</summary>
    public string ErrorReportTag { get; set; }
    /// <summary>Posts the error reports; null uses HTTPS.</summary>
    public Plinthos.Services.Logging.IErrorReportSender ErrorReportSender { get; set; }
    /// <summary>Sends the connection check's request; null uses HTTPS.</summary>
    public Plinthos.Services.ITimeCheckTransport TimeCheckTransport { get; set; }
    /// <summary>The connection check's time source (an https address whose answers carry a date); null for the default.</summary>
    public string TimeCheckAddress { get; set; }
    /// <summary>Where the analytics events of a consenting user go; null for the JSON-lines file of the data folder.</summary>
    public Plinthos.Services.IAnalyticsSink AnalyticsSink { get; set; }
    /// <summary>Answers the remote configuration; null reads the local file of the data folder.</summary>
    public Plinthos.Services.IRemoteConfigService RemoteConfigService { get; set; }
    /// <summary>The local notifications; null keeps the schedule in the data folder.</summary>
    public Plinthos.Services.Notifications.ILocalNotificationService NotificationService { get; set; }
    /// <summary>Shows the notifications that come due; null uses the desktop's session bus.</summary>
    public Plinthos.Services.Notifications.INotificationBus NotificationBus { get; set; }
    /// <summary>The intent data of the notification the app is opened from ("type|typeIndex|frequency|index|category"), or null.</summary>
    public string NotificationIntent { get; set; }
    /// <summary>The user's pictures folder (the gallery); null lets the environment decide.</summary>
    public string PicturesDir { get; set; }
    /// <summary>
    /// Reports every change to the creation made outside a command's do, undo or redo (<see cref="Commands.HistoryCheck"/>);
    /// the test host turns it on, the program leaves it off.
    /// </summary>
    public bool CheckHistory { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    /// <summary>
    /// A window program applies the app's size requests itself (<see cref="Engine.Rendering.Screen.WindowAttached"/>);
    /// set once the app context is fresh, so that the start's own reset does not forget it.
    /// </summary>
    public bool WindowAttached { get; set; }
}
