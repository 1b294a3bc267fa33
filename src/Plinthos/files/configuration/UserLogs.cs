namespace Plinthos.Files.Configuration;

/// <summary>The call-to-rate counters. The members are in file order.</summary>
public sealed class UserLogs
{
    public CallToRatingType CallToRatingType;
    public CallToRatingMessageType CallToRatingMessageType;
    public int NbVisitsSinceLastCallToRate;
    public int NbTimesCallToRateAsked;
    public DateTime LastCallToRatingDateTime;
    /// <summary>Set once the user rated the app: no call to rate is asked again.</summary>
    public bool StopToAskToRate;
    /// <summary>Set when a configuration of layout version 4 or less was loaded.</summary>
    public bool BeforeV100;

    public UserLogs Clone() => (UserLogs)MemberwiseClone();
}
