using Plinthos.Files.Configuration;
using System.Collections;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Services.Notifications;

/// <summary>
/// Shows the desktop notifications that come due: at the start those that came due while the app was closed,
/// then, every <see cref="CheckPeriod"/> seconds, those due since. Showing runs off the main thread; without a
/// session bus a notification is only logged.
/// </summary>
public class NotificationsDeliveryMB : BaseBehaviour
{
    public const float CheckPeriod = 30f;
    /// <summary>Seconds a bus call may take before it is given up.</summary>
    public const float ShowTimeoutSeconds = 5f;

    private static readonly AppStatic<INotificationBus> bus = new(null);

    /// <summary>Where notifications are shown; the session bus unless the app's start chose another.</summary>
    public static INotificationBus Bus { get => bus.Value ?? new SessionBusNotifier(); set => bus.Value = value; }

    /// <summary>The notifications shown (or logged) in this run, in order.</summary>
    public List<ScheduledNotification> Delivered { get; } = new();

    protected override void Start()
    {
        base.Start();
        DeliverDue();
        StartTimer("DeliverDueNotifications", CheckPeriod, CheckPeriod, DeliverDue);
    }

    /// <summary>Takes what is due from the schedule and shows it.</summary>
    public void DeliverDue()
    {
        if (NotificationsSender.Service is not DesktopNotificationService desktop) return;
        foreach (var notification in desktop.TakeDue(Clock.Now))
        {
            Delivered.Add(notification);
            StartRoutine(Show(notification));
        }
    }

    private IEnumerator Show(ScheduledNotification notification)
    {
        var target = Bus;
        var cancellation = new CancellationTokenSource();
        Task<bool> shown;
        // The bus call starts here and goes on off the main thread at its first wait.
        try { shown = target.Show(notification.Title, notification.Text, cancellation.Token); }
        catch (Exception e) { shown = Task.FromException<bool>(e); }
        yield return TaskWaits.Until(shown, ShowTimeoutSeconds);
        if (!shown.IsCompleted) cancellation.Cancel();
        else cancellation.Dispose();
        if (!shown.IsCompletedSuccessfully || !shown.Result)
            Log.Info("Notification (not shown on the desktop): " + notification.Title + " - " + notification.Text);
    }
}
