/*
 * Turns a kind and its values into a filled notification, in three layers: the one-argument
 * CreateNotification picks the class, CreateNotificationInner sets all but the date, and the long
 * CreateNotification adds the date. A kind without a class gives null, which passes up through the
 * layers, so callers must check for it.
 */
using Plinthos.Files.Configuration;
using Plinthos.Engine.Core;

namespace Plinthos.Services.Notifications;

/// <summary>Builds notification objects from their values.</summary>
public sealed class NotificationFactory
{
    private static readonly AppStatic<NotificationFactory> instanceSlot = new();
    private static NotificationFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static NotificationFactory Instance => instance ??= new NotificationFactory();

    private NotificationFactory() { }

    /// <summary>
    /// Gives a bare object that knows only its kind; the variant, frequency and index still have to
    /// be set before its texts or intent are read.
    /// </summary>
    public NotificationBase CreateNotification(NotificationType notificationType)
    {
        switch (notificationType)
        {
            case NotificationType.DailyChallenge: return new DailyChallengeNotication();
            case NotificationType.CategorySuggestion: return new CategorySuggestionNotication();
            case NotificationType.ContinueModel: return new ContinueModelNotication();
            case NotificationType.Reward: return new RewardNotication();
            default:
                Log.Error("CreateNotification is not defined for " + notificationType);
                return null;
        }
    }

    /// <summary>
    /// Leaves the fire date unset, so a daily challenge made here cannot yet work out its category
    /// from its day.
    /// </summary>
    public NotificationBase CreateNotificationInner(NotificationType notificationType, int typeIndex, int occurenceNumber,
        NotificationFrequency notificationFrequency, int index, CategoryType categoryType)
    {
        var notification = CreateNotification(notificationType);
        if (notification == null) return null;
        notification.SetTypeIndex(typeIndex);
        notification.SetOccurenceNumber(occurenceNumber);
        notification.SetFrequencyType(notificationFrequency);
        notification.SetIndex(index);
        // The category is the caller's, not one asked of GetCategoryType here, since that call
        // would advance the rotation of a suggestion.
        SetCategory(notification, categoryType);
        return notification;
    }

    public NotificationBase CreateNotification(NotificationType notificationType, int typeIndex, int occurenceNumber, DateTime notificationDateTime,
        NotificationFrequency notificationFrequency, int index, CategoryType categoryType)
    {
        var notification = CreateNotificationInner(notificationType, typeIndex, occurenceNumber, notificationFrequency, index, categoryType);
        // The null-conditional call lets an unknown kind, already logged, come back as null
        // instead of throwing.
        notification?.SetNotificationDateTime(notificationDateTime);
        return notification;
    }

    /// <summary>Sets the category of a kind that has one; the others are left as they are.</summary>
    public static void SetCategory(NotificationBase notification, CategoryType categoryType)
    {
        // The type test also fails on null, so a missing notification is passed over without an
        // exception.
        if (notification is WithCategoryNotication withCategory) withCategory.SetCategoryType(categoryType);
    }
}
