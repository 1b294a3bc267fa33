using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files.Configuration;

namespace Plinthos.Services.Notifications;

/// <summary>The come-back notification settings and the rebuild of the whole series whenever what it depends on changes.</summary>
public sealed class NotificationsManager
{
    public const bool NotificationsActivated = true;
    public const NotificationFrequency DefaultFrequency = NotificationFrequency.TwiceAWeek;

    private static readonly AppStatic<NotificationsManager> instanceSlot = new();
    private static NotificationsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static NotificationsManager Instance => instance ??= new NotificationsManager();

    private NotificationsManager() => CreationLog.Singleton(this);

    /// <summary>The settings the app changes and the configuration saves: the live configuration's own record.</summary>
    public NotificationData NotificationData
    {
        get
        {
            var configuration = ConfigurationManager.Instance.Configuration;
            if (configuration == null) return fallback;
            return configuration.NotificationData ??= new NotificationData();
        }
    }

    private readonly NotificationData fallback = new();

    public bool IsInitializing { get; private set; }

    /// <summary>The configuration's settings, once at start-up.</summary>
    public void Init(NotificationData notificationData)
    {
        IsInitializing = true;
        var data = NotificationData;
        if (notificationData != null && !ReferenceEquals(notificationData, data))
        {
            data.LastModificationDate = notificationData.LastModificationDate;
            data.FrequencyType = notificationData.FrequencyType;
        }
        NotificationNeighbours.ShowFrequency(NotificationData.FrequencyType);
        NotificationData.FrequencyIsDefined = NotificationData.FrequencyType != NotificationFrequency.Undefined;
        IsInitializing = false;
    }

    /// <summary>The settings, with the default frequency set (anchored now) when none was.</summary>
    public NotificationData GetSetNotificationData()
    {
        if (NotificationData.FrequencyType == NotificationFrequency.Undefined)
        {
            SetNotificationFrequency(DefaultFrequency);
            NotificationData.FrequencyIsDefined = true;
        }
        return NotificationData;
    }

    /// <summary>A new frequency restarts the series from now; the same one, or Undefined, changes nothing.</summary>
    public void SetNotificationFrequency(NotificationFrequency notificationFrequency)
    {
        if (notificationFrequency == NotificationFrequency.Undefined || notificationFrequency == NotificationData.FrequencyType) return;
        NotificationData.FrequencyType = notificationFrequency;
        NotificationData.LastModificationDate = Clock.Now;
    }

    public void SetNotificationFrequency(int notificationIndex) => SetNotificationFrequency(NotificationHelpers.ConvertIntToNotificationFrequency(notificationIndex));

    /// <summary>The settings list's change: ignored while initialising or starting; otherwise set, rebuilt and reported.</summary>
    public void SetNotificationFrequencyFromBox(int notificationIndex, bool settingsInitializing = false)
    {
        if (settingsInitializing || IsInitializing || NotificationNeighbours.IsStarting()) return;
        NotificationData.FrequencyIsDefined = true;
        SetNotificationFrequency(NotificationHelpers.ConvertIntToNotificationFrequency(notificationIndex));
        CreateSendComeBackRecurrentNotifications();
        CustomEventSender.Instance.SendNotificationFrequencyChanged(notificationIndex);
    }

    /// <summary>Asks for a rebuild: the first-install series right after installation without a chosen frequency, else the frequency's.</summary>
    public void CreateSendComeBackRecurrentNotifications()
    {
        if (!NotificationsActivated || NotificationNeighbours.IsStarting()) return;
        bool isFirstTime = NotificationNeighbours.IsFirstInstall() && !NotificationData.FrequencyIsDefined;
        NotificationNeighbours.ScheduleRebuild(isFirstTime);
    }

    /// <summary>The rebuild: the channel, everything cancelled, then the new series.</summary>
    public void CreateSendComeBackRecurrentNotificationsInner(bool isFirstTime)
    {
        // The cancel and the whole series are stored together, once.
        using var batch = NotificationsSender.Instance.Batch();
        NotificationsSender.Instance.CreateNotificationChannel();
        NotificationsSender.Instance.CancelPreviousNotifications();
        NotificationsRangeGenerator.Instance.CreateAndSendNotifications(isFirstTime);
    }
}
