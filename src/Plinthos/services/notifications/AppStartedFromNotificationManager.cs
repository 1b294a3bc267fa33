using Plinthos.Files.Configuration;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;

namespace Plinthos.Services.Notifications;

/// <summary>When the app was opened from one of its notifications: reads the intent back, reports it and asks the kind's question.</summary>
public sealed class AppStartedFromNotificationManager
{
    private static readonly AppStatic<AppStartedFromNotificationManager> instanceSlot = new();
    private static AppStartedFromNotificationManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AppStartedFromNotificationManager Instance => instance ??= new AppStartedFromNotificationManager();

    private AppStartedFromNotificationManager() => CreationLog.Singleton(this);

    /// <summary>The category of the notification the app was opened from; Undefined until then.</summary>
    public CategoryType CategoryType { get; private set; } = CategoryType.Undefined;

    /// <summary>True when the app was opened from a notification (the start is then handled here).</summary>
    public bool AnalyseAndHandleStartFromNotification()
    {
        if (!GetLandedFromNotification(out var intentData)) return false;
        NotificationIntentDataManager.DecodeIntentData(intentData, out var type, out var typeIndex, out var frequency, out var index, out var category);
        if (!NotificationIntentDataManager.Fits(type, typeIndex, frequency, index, category))
        {
            // Not one of the app's own notifications: ignored, and the start goes on as a normal one.
            Log.Warning("Unexpected notification intent '" + RichTextStripper.Strip(intentData) + "' from StartFromNotification");
            return false;
        }
        CustomEventSender.Instance.SendLandedFromNotification(type, frequency, category, index);
        HandleStartFromNotification(type, typeIndex, frequency, category, index);
        return true;
    }

    public bool GetLandedFromNotification(out string notificationIntentData)
    {
        notificationIntentData = Constants.ShouldForceLandedFromNotification ? CreateFakeNotification().IntentData : NotificationsSender.Service?.LaunchIntent;
        return !string.IsNullOrEmpty(notificationIntentData);
    }

    /// <summary>The notification a developer's switch pretends opened the app: a suggestion of tigers, once a week.</summary>
    public static ScheduledNotification CreateFakeNotification() => new("1", "fakeNotification", "Fake Notification", Clock.Now, "", "",
        NotificationIntentDataManager.CreateIntent(NotificationType.CategorySuggestion, 0, NotificationFrequency.OnceAWeek, 1, CategoryType.Tiger));

    public void HandleStartFromNotification(NotificationType notificationType, int typeIndex, NotificationFrequency notificationFrequency, CategoryType categoryType, int index)
    {
        if (notificationType == NotificationType.Undefined)
        {
            Log.Warning("Unexpected Undefined notificationType from StartFromNotification");
            return;
        }
        var notification = NotificationFactory.Instance.CreateNotification(notificationType, typeIndex, 0, Clock.Now, notificationFrequency, index, categoryType);
        if (notification == null) return;
        CategoryType = categoryType;
        CustomEventSender.Instance.AppStartedFromNotificationCategory = categoryType;
        notification.HandleStartFromThisNotification();
    }
}
