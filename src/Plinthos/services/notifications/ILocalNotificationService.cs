using Plinthos.Files.Configuration;
namespace Plinthos.Services.Notifications;

/// <summary>The device's local notifications: a channel, the scheduled notifications, and the one that opened the app.</summary>
public interface ILocalNotificationService
{
    void RegisterChannel(string id, string name, int importance, string description);

    /// <summary>Cancels every scheduled and shown notification of the app.</summary>
    void CancelAll();

    void Schedule(ScheduledNotification notification);

    /// <summary>The scheduled notifications, in the order they were scheduled.</summary>
    IReadOnlyList<ScheduledNotification> Scheduled { get; }

    /// <summary>The intent data of the notification that opened the app, or null when it was opened otherwise.</summary>
    string LaunchIntent { get; }
}
