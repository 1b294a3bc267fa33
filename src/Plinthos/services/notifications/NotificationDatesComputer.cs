/*
 * Computes fire dates and rotation places from the anchor, the current date and the ordinal,
 * keeping no state between calls, so a rebuilt schedule carries on the rotation. The short
 * GetFireTime feeds the clock and the saved setting to the long one, which has one branch per
 * frequency and screens the computed places through Checked.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files.Configuration;

namespace Plinthos.Services.Notifications;

/// <summary>
/// When the i-th notification of a frequency series fires (i from 1), counted from the moment the frequency
/// was set (the anchor), and its place in the rotation of kinds.
/// </summary>
public static class NotificationDatesComputer
{
    /// <summary>The place in the rotation used whenever a computed one is invalid.</summary>
    public const int DefaultOccurenceNumber = 4;
    /// <summary>
    /// Returned for a frequency without a case, such as None, so that the caller gets a date
    /// instead of an exception.
    /// </summary>
    public static readonly DateTime NeverDate = new(2468, 12, 31);

    public static DateTime GetFireTime(NotificationData notificationData, int i, out int occurenceNumber) =>
        GetFireTime(Clock.Now, notificationData.LastModificationDate, notificationData.FrequencyType, i, out occurenceNumber);

    public static DateTime GetFireTime(DateTime runningDateToday, DateTime lastNotificationModificationDateTime, NotificationFrequency frequencyType, int i,
        out int occurenceNumber)
    {
        var anchor = lastNotificationModificationDateTime;
        // Calendar days, whatever the hour: from 23:50 to 00:10 the next day counts as 1.
        int days = (runningDateToday.Date - anchor.Date).Days;
        var anchorTime = new TimeSpan(anchor.Hour, anchor.Minute, 0);
        switch (frequencyType)
        {
            case NotificationFrequency.EveryDay:
                // Anchor 10 March 18:45, today 12 March: i = 1 gives place 2 and 13 March 18:45.
                occurenceNumber = Checked(days + i - 1, " in ComputeDailyNotificationDateTime nbDays: " + days + " i: " + i);
                if (Constants.IsTestingNotificationsOnPhone) return runningDateToday.AddSeconds(4 * i);
                return runningDateToday.Date.AddDays(i) + anchorTime;
            case NotificationFrequency.TwiceAWeek:
            {
                int weeks = days / 7;
                int remaining = days - 7 * weeks;
                // Dates fall 3 and 7 days into each anchor week. On day 9 (1 week, 2 remaining) i
                // = 1 gives day 10, place 2; on day 10 (3 remaining) it gives day 14, place 3. The
                // added 1 keeps a date at the same place whichever day it is computed.
                occurenceNumber = Checked(2 * weeks + i - 1 + (remaining > 2 ? 1 : 0),
                    " in ComputeTwiceAWeeklyNotificationDateTime nbDays: " + days + " i: " + i + " nbFullWeeks: " + weeks + " remainingDays: " + remaining);
                int extra = remaining <= 2 ? (i % 2 == 1 ? 3 : 0) : (i % 2 == 1 ? 7 : 3);
                return anchor.AddDays(7 * (weeks + i / 2) + extra);
            }
            case NotificationFrequency.OnceAWeek:
            {
                int weeks = days / 7;
                occurenceNumber = Checked(weeks + i - 1, " in ComputeOnceWeeklyNotificationDateTime nbDays: " + days + " i: " + i + " nbFullWeeks: " + weeks);
                return anchor.AddDays(7 * (weeks + i));
            }
            case NotificationFrequency.OnceAMonth:
            {
                // The 30-day blocks serve only the place; the date follows the calendar.
                int months = days / 30;
                occurenceNumber = Checked(months + i - 1, " in ComputeMonthlyNotificationDateTime duration: " + days + " i: " + i + " nbFullMonth: " + months
                    + " runningDateToday.Date: " + runningDateToday.Date + " lastNotificationModificationDateTime.Date: " + anchor.Date);
                var month = new DateTime(runningDateToday.Year, runningDateToday.Month, 1);
                if (runningDateToday.Day >= anchor.Day) month = month.AddMonths(1);
                // Day 28 exists in every month, so AddMonths never has to shorten the day. Anchor
                // 15 January, today 20 March: i = 1 gives 15 April, i = 2 gives 15 May.
                var baseDate = new DateTime(month.Year, month.Month, Math.Min(anchor.Day, 28)) + anchorTime;
                return baseDate.AddMonths(i - 1);
            }
            default:
                Log.Error("Unexpected NotificationFrequency " + frequencyType);
                occurenceNumber = DefaultOccurenceNumber;
                return NeverDate;
        }
    }

    // The anchor in the future (the device clock moved back) gives a negative place: the default is used.
    private static int Checked(int occurenceNumber, string details)
    {
        if (occurenceNumber >= 0) return occurenceNumber;
        Log.Error("Unexpected occurenceNumber: " + occurenceNumber + details);
        return DefaultOccurenceNumber;
    }
}
