/*
 * Turns the notification settings into a series of dated notifications, each handed to
 * NotificationsSender. CreateAndSendNotifications picks one of two paths: fixed delays from now,
 * or dates computed from the saved frequency and its anchor date. Nothing is cancelled here, so
 * NotificationsManager clears the old schedule first and wraps both steps in one batch.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files.Configuration;

namespace Plinthos.Services.Notifications;

/// <summary>Builds a whole series: the first-install one (in three days, then weekly) or thirty of the chosen frequency.</summary>
public sealed class NotificationsRangeGenerator
{
    public const int NbNotifications = 30;

    private static readonly AppStatic<NotificationsRangeGenerator> instanceSlot = new();
    private static NotificationsRangeGenerator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static NotificationsRangeGenerator Instance => instance ??= new NotificationsRangeGenerator();

    private NotificationsRangeGenerator() { }

    public static int GetNbNotifications(NotificationFrequency frequency) => frequency == NotificationFrequency.None ? 0 : NbNotifications;

    public void CreateAndSendNotifications(bool isFirstTime)
    {
        // Runs before either series, since the suggestions are created while the notifications are
        // being sent.
        CategorySuggestionNotication.Reinit();
        if (isFirstTime) CreateFirstTimeNotifications();
        else CreateNotificationsBasedOnFrequency();
    }

    public void CreateFirstTimeNotifications()
    {
        SendFirstNotificationIn3Days();
        SendNotificationEveryWeekFromNextWeek();
    }

    public void SendFirstNotificationIn3Days() => Send(0, 0, Clock.Now.AddDays(3));

    public void SendNotificationEveryWeekFromNextWeek()
    {
        var now = Clock.Now;
        // Starting at 2 puts the first weekly one on day 7 and the last, k = 30, on day 203; with
        // the three-day one that makes 30. Place 1 is left out of the rotation.
        for (int k = 2; k <= NbNotifications; k++) Send(k, k, now.AddDays(7 * (k - 1)));
    }

    private static void Send(int occurence, int index, DateTime fireTime)
    {
        var type = NotificationTypeRetriever.Instance.GetNotificationType(occurence, out int typeIndex);
        NotificationsSender.Instance.SendNotification(type, typeIndex, occurence, index, fireTime, NotificationFrequency.FirstTime);
    }

    public void CreateNotificationsBasedOnFrequency()
    {
        // Undefined has become the default frequency, anchored now, by the time it is read here.
        var data = NotificationsManager.Instance.GetSetNotificationData();
        if (data.FrequencyType == NotificationFrequency.None) return;
        for (int i = 1; i <= NbNotifications; i++) NotificationsSender.Instance.SendNotification(data, i);
    }
}
