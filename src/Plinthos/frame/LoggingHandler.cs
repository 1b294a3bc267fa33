using System.Collections;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Help;
using Plinthos.Services.Logging;

namespace Plinthos.Frame;

/// <summary>
/// Reports logged errors to the outside log collector, as the remote configuration and the app's settings
/// allow: each report is one HTTPS form post, run as a routine of this component. Without a collector
/// address and token in the settings nothing ever leaves the device.
/// </summary>
public sealed class LoggingHandler : BaseBehaviour
{
    /// <summary>Shown instead of posting in a developer build.</summary>
    public GameObject ExceptionPanel;

    private Log.Listener listener;
    private bool reporting;

    protected override void OnCreated()
    {
        listener = HandlePlatformLog;
        Log.AddListener(listener);
    }

    protected override void OnDestroy()
    {
        if (listener != null) Log.RemoveListener(listener);
        listener = null;
    }

    public void HandlePlatformLog(string logString, string stackTrace, LogType type)
    {
        // A report that itself logs an error must not report again.
        if (reporting) return;
        var manager = LogsManager.Instance;
        if (manager.ShouldSkip(logString, type)) return;
        reporting = true;
        try
        {
            if (!Constants.IsProductionVersion)
            {
                if (!Constants.NoInternet) ExceptionPanel?.SetActive(true);
                return;
            }
            if (!Constants.UseLoggly || !manager.Logs.UseLoggly || manager.Settings == null) return;
            var form = BuildForm(logString, stackTrace, type, HomeFolderScrubber.HomeFolder());
            var sending = (manager.Sender ?? new HttpErrorReportSender()).Post(manager.Settings.InputUri, form);
            StartRoutine(WaitForPost(sending), "error report");
        }
        finally { reporting = false; }
    }

    /// <summary>The report's form fields, in order; the home folder is replaced by "~" in the message and stack.</summary>
    public static List<KeyValuePair<string, string>> BuildForm(string logString, string stackTrace, LogType type, string homeFolder)
    {
        var player = AnimationPlayer.Instance;
        var form = new List<KeyValuePair<string, string>>
        {
            new("LEVEL", type.ToString()),
            new("Message", HomeFolderScrubber.Scrub(logString, homeFolder)),
            new("Stack_Trace", HomeFolderScrubber.Scrub(stackTrace, homeFolder)),
            new("Version", Constants.VersionNumber),
            new("Screen", Screen.Width + "*" + Screen.Height + " " + (ScreenOrientationC.IsPortrait ? "Portrait" : "Landscape")),
            new("AnimationIsPlaying", (player.isPlaying ? "True" : "False")
                + " | LastAnimationInfo:  LastPlayedAnimationIndex : " + player.LastPlayedAnimationIndex
                + " LastStepCount: " + player.LastStepCount),
        };
        if (player.isPlaying) form.Add(new("AnimationInfo", " " + player.GetLogs()));
        form.Add(new("SceneInfo", ScenesManager.Instance.SceneInfo()));
        form.Add(new("Device_Model", Engine.Device.Application.DeviceModel));
        return form;
    }

    private static IEnumerator WaitForPost(Task<string> sending)
    {
        while (!sending.IsCompleted) yield return null;
        string error = sending.IsFaulted || sending.IsCanceled
            ? sending.Exception?.GetBaseException().Message ?? "cancelled"
            : sending.Result;
        if (error != null) Log.Info("Error during Send form to Loggly. " + error);
        else Log.Info("Form uploaded.");
    }
}
