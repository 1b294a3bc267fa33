namespace Plinthos.Files.Configuration;

/// <summary>The user's profile and call-to-rate counters. The members are in file order.</summary>
public sealed class UserData
{
    public AgeRangeEnum AgeRange;
    public GenderEnum Gender;
    public UserLogs UserLogs = new();
    /// <summary>The birth date as a count of 100-nanosecond ticks since 0001-01-01 00:00; 0 when not given.</summary>
    public long BirthDate;

    public UserData Clone()
    {
        var copy = (UserData)MemberwiseClone();
        copy.UserLogs = UserLogs?.Clone();
        return copy;
    }
}
