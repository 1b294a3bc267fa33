using Plinthos.Files.Configuration;
using System.Globalization;

namespace Plinthos.Services.Notifications;

/// <summary>
/// The data a notification carries back when the user opens the app from it: five decimal integers joined by
/// "|": kind, text variant, frequency, index in its series, category.
/// </summary>
public static class NotificationIntentDataManager
{
    public const char Delimiter = '|';

    public static string CreateIntent(NotificationType notificationType, int typeIndex, NotificationFrequency notificationFrequency, int index, CategoryType categoryType) =>
        string.Join(Delimiter, new[] { (int)notificationType, typeIndex, (int)notificationFrequency, index, (int)categoryType }
            .Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Reads the five values; a missing or unreadable piece gives 0, pieces after the fifth are ignored.</summary>
    public static void DecodeIntentData(string intentData, out NotificationType notificationType, out int typeIndex,
        out NotificationFrequency notificationFrequency, out int i, out CategoryType categoryType)
    {
        var values = new int[5];
        var pieces = (intentData ?? "").Split(Delimiter);
        for (int k = 0; k < values.Length && k < pieces.Length; k++)
            if (int.TryParse(pieces[k], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) values[k] = value;
        notificationType = (NotificationType)values[0];
        typeIndex = values[1];
        notificationFrequency = (NotificationFrequency)values[2];
        i = values[3];
        categoryType = (CategoryType)values[4];
    }

    /// <summary>
    /// Whether decoded values are ones this app writes: a known kind with its text variant, a known frequency, an
    /// index of a series and a known category. Anything else did not come from the app's own notifications.
    /// </summary>
    public static bool Fits(NotificationType notificationType, int typeIndex, NotificationFrequency notificationFrequency, int index, CategoryType categoryType) =>
        notificationType is > NotificationType.Undefined and <= NotificationType.Reward
        && typeIndex >= 0 && typeIndex < NotificationBase.VariantCount(notificationType)
        && Enum.IsDefined(notificationFrequency) && notificationFrequency is not (NotificationFrequency.Undefined or NotificationFrequency.None)
        && index >= 0 && index <= NotificationsRangeGenerator.NbNotifications
        && Enum.IsDefined(categoryType) && categoryType != CategoryType.Root
        // A suggestion names a category; a reward names none.
        && (notificationType != NotificationType.CategorySuggestion || categoryType != CategoryType.Undefined)
        && (notificationType != NotificationType.Reward || categoryType == CategoryType.Undefined);
}
