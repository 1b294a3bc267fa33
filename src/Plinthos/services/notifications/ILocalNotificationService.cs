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

    /// <summary>
    /// Keeps the changes made until the returned scope is disposed together: a service that stores its schedule
    /// stores it once, when the scope ends, instead of once per change. Scopes may nest; the outermost one stores.
    /// </summary>
    IDisposable Batch() => NoBatch.Instance;

    /// <summary>The scope of a service that has nothing to store together.</summary>
    public sealed class NoBatch : IDisposable
    {
        public static readonly NoBatch Instance = new();

        public void Dispose() { }
    }
}
