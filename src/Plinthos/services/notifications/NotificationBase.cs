using Plinthos.Files.Configuration;
using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.UI.Localization;

namespace Plinthos.Services.Notifications;

/// <summary>One come-back notification: its kind, text variant, place in the rotation, fire date, series and index.</summary>
public abstract class NotificationBase
{
    public NotificationType notificationType;
    public int typeIndex;
    public int occurenceNumber;
    public DateTime notificationDateTime;
    public NotificationFrequency notificationFrequency;

    /// <summary>The ordinal within its series.</summary>
    public int Index { get; private set; }

    protected NotificationBase(NotificationType type) => notificationType = type;

    /// <summary>How many text variants a kind has.</summary>
    public static int VariantCount(NotificationType type) => type switch
    {
        NotificationType.DailyChallenge => 3,
        NotificationType.CategorySuggestion => 4,
        NotificationType.ContinueModel => 2,
        NotificationType.Reward => 2,
        _ => 0,
    };

    public abstract string GetTitleKey();

    public abstract string GetKey();

    /// <summary>What happens when the app was opened from this notification.</summary>
    public abstract void HandleStartFromThisNotification();

    public virtual string GetText() => GetTitle(GetKey());

    public virtual string GetIntentData() =>
        NotificationIntentDataManager.CreateIntent(notificationType, typeIndex, notificationFrequency, Index, CategoryType.Undefined);

    public string GetTitle() => GetTitle(GetTitleKey());

    public string GetTitle(string key) => LocalizationManager.Instance.GetLocalizedValue(key);

    public void SetNotificationDateTime(DateTime dateTime) => notificationDateTime = dateTime;
    public void SetFrequencyType(NotificationFrequency frequency) => notificationFrequency = frequency;
    public void SetTypeIndex(int index) => typeIndex = index;
    public void SetOccurenceNumber(int number) => occurenceNumber = number;
    public void SetIndex(int index) => Index = index;

    /// <summary>A key of the table for the text variant, or the first one with an error.</summary>
    protected string Pick(string[] keys, string notDefinedPrefix)
    {
        if (typeIndex >= 0 && typeIndex < keys.Length) return keys[typeIndex];
        Log.Error(notDefinedPrefix + typeIndex.ToString(CultureInfo.InvariantCulture));
        return keys[0];
    }

    public override string ToString() =>
        "Notification notificationType: " + notificationType + " typeIndex: " + typeIndex + " occurenceNumber: " + occurenceNumber
        + " notificationDateTime: " + notificationDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
        + " notificationFrequency: " + notificationFrequency + " index: " + Index + " title: " + GetTitle() + " text: " + GetText();
}
