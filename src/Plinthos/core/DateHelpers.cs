using Plinthos.Engine.Device;

namespace Plinthos.Core;

/// <summary>Ages and dates of the profile and the notification times, on the device's local clock.</summary>
public static class DateHelpers
{
    /// <summary>Whole years since the birth date, today.</summary>
    public static int GetAge(DateTime birthDate)
    {
        var today = Clock.Today;
        int age = today.Year - birthDate.Year;
        if (today.Month < birthDate.Month || (today.Month == birthDate.Month && today.Day < birthDate.Day)) age--;
        return age;
    }

    /// <summary>The date's day with the time's hour and minute, seconds 0.</summary>
    public static void SetSameTime(ref DateTime date, DateTime time) =>
        date = new DateTime(date.Year, date.Month, date.Day, time.Hour, time.Minute, 0, date.Kind);
}
