using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files.Configuration;

namespace Plinthos.Services.Notifications;

/// <summary>The seam to the device's notifications: the channel, cancelling, and scheduling one notification.</summary>
public sealed class NotificationsSender
{
    public const string ChannelId = "PlinthosChannelId";
    public const string SmallIconId = "small_icon_id";
    public const string LargeIconId = "large_icon_id";

    private static readonly AppStatic<NotificationsSender> instanceSlot = new();
    private static NotificationsSender instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    private static readonly AppStatic<ILocalNotificationService> service = new(null);

    public static NotificationsSender Instance => instance ??= new NotificationsSender();

    /// <summary>The device's notification service; the app's start chooses it.</summary>
    public static ILocalNotificationService Service { get => service.Value; set => service.Value = value; }

    private NotificationsSender() => CreationLog.Singleton(this);

    public void CreateNotificationChannel()
    {
        try { Service?.RegisterChannel(ChannelId, "Default Channel", 3, "Generic notifications"); }
        catch (Exception e) { Log.Warning("Error during send notifications: " + e.Message); }
    }

    /// <summary>Changes of the schedule until the scope ends are stored together (see <see cref="ILocalNotificationService.Batch"/>).</summary>
    public IDisposable Batch() => Service?.Batch() ?? ILocalNotificationService.NoBatch.Instance;

    public void CancelPreviousNotifications()
    {
        try { Service?.CancelAll(); }
        catch (Exception e) { Log.Warning("Error during send notifications: " + e.Message); }
    }

    /// <summary>The i-th notification of a frequency series: its date, place and kind.</summary>
    public void SendNotification(NotificationData notificationData, int i)
    {
        var fireTime = NotificationDatesComputer.GetFireTime(notificationData, i, out int occurenceNumber);
        var type = NotificationTypeRetriever.Instance.GetNotificationType(occurenceNumber, out int typeIndex);
        SendNotification(type, typeIndex, occurenceNumber, i, fireTime, notificationData.FrequencyType);
    }

    /// <summary>Builds the notification (its text chooses its category) and schedules it with the intent that carries it.</summary>
    public void SendNotification(NotificationType notificationType, int typeIndex, int occurenceNumber, int i, DateTime fireTime, NotificationFrequency notificationFrequency)
    {
        var notification = NotificationFactory.Instance.CreateNotificationInner(notificationType, typeIndex, occurenceNumber, notificationFrequency, i, CategoryType.Undefined);
        if (notification == null) return;
        notification.SetNotificationDateTime(fireTime);
        string title = notification.GetTitle();
        string text = notification.GetText();
        SendNotification(fireTime, title, text, notification.GetIntentData(), i);
    }

    public void SendNotification(DateTime fireTime, string messageTitle, string messageText, string intentData, int i)
    {
        try { Service?.Schedule(new ScheduledNotification(ChannelId, messageTitle, messageText, fireTime, SmallIconId, LargeIconId, intentData)); }
        catch (Exception e) { Log.Warning("Error during Send Notification (2). Exception: " + e.Message); }
    }

    /// <summary>A manual check: everything cancelled, then one notification in 30 s.</summary>
    public void SendSimpleNotification()
    {
        try
        {
            using var batch = Batch();
            Service?.CancelAll();
            Service?.Schedule(new ScheduledNotification(ChannelId, "Title", "SomeText", Clock.Now.AddSeconds(30), SmallIconId, LargeIconId, ""));
        }
        catch (Exception e) { Log.Warning("Error during Send Simple Notification (1). Exception: " + e.Message); }
    }
}
