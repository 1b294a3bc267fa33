/*
 * Converts between enum values, their decimal text and the positions of the settings list.
 * Positions count from 0 and frequency values from 1, so the two numberings must not be mixed: "1"
 * as text is EveryDay, while position 1 is the frequency after it.
 */
using Plinthos.Files.Configuration;
using System.Globalization;
using Plinthos.Engine.Core;

namespace Plinthos.Services.Notifications;

/// <summary>Conversions between frequencies, the settings list's positions and texts.</summary>
public static class NotificationHelpers
{
    /// <summary>Settings-list position 0 to 4 → EveryDay to None; anything else is an error and None.</summary>
    public static NotificationFrequency ConvertIntToNotificationFrequency(int notificationIndex)
    {
        // Position 0 becomes value 1 and position 4 value 5; ConvertFrequencyTypeToIndex takes the
        // 1 off again, so a valid position survives the round trip.
        if (notificationIndex is >= 0 and <= 4) return (NotificationFrequency)(notificationIndex + 1);
        Log.Error("Unexpected notificationIndex: " + notificationIndex);
        return NotificationFrequency.None;
    }

    /// <summary>EveryDay to None → position 0 to 4; anything else is an error and position 2.</summary>
    public static int ConvertFrequencyTypeToIndex(NotificationFrequency frequencyType)
    {
        if (frequencyType is >= NotificationFrequency.EveryDay and <= NotificationFrequency.None) return (int)frequencyType - 1;
        Log.Error("Unexpected notificationIndex: " + frequencyType);
        return 2;
    }

    /// <summary>
    /// Expects the number, not the name: "EveryDay" and null give Undefined. The cast checks no
    /// range, so "42" yields a value that has no name.
    /// </summary>
    public static NotificationFrequency ConvertStringToNotificationFrequency(string source) =>
        int.TryParse(source, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? (NotificationFrequency)value : NotificationFrequency.Undefined;

    public static string ConvertToString(NotificationType notificationType) => ((int)notificationType).ToString(CultureInfo.InvariantCulture);

    public static NotificationType ConvertToNotificationType(string source) => (NotificationType)ConvertNotificationIndexToInt(source);

    public static CategoryType ConvertToCategoryType(string source) => (CategoryType)ConvertNotificationIndexToInt(source);

    /// <summary>
    /// Null, non-numeric or overflowing text gives 0, which the two converters above then cast as
    /// it is.
    /// </summary>
    public static int ConvertNotificationIndexToInt(string source) =>
        int.TryParse(source, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static CategoryType ConvertIntToCategoryType(int source) => (CategoryType)source;
}
