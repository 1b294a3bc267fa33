using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files.Configuration;
using Plinthos.UI.Messages;

namespace Plinthos.Frame;

/// <summary>
/// Decides when the user is asked to rate the app and with which of four wordings: first after more than
/// 80 minutes of play since installation, later after more than 11 days and more than 2 launches since the
/// previous question; a five-star answer stops the questions for good. The counters live in the
/// configuration's user logs.
/// </summary>
public sealed class CallToRateManager
{
    private static readonly AppStatic<CallToRateManager> instanceSlot = new();
    private static CallToRateManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CallToRateManager Instance => instance ??= new CallToRateManager();

    private CallToRatingType callToRatingType;
    private int nbVisitsSinceLastCallToRate;
    private DateTime lastCallToRatingDateTime;

    private CallToRateManager()
    {
        CreationLog.Singleton(this);
        var logs = Logs;
        nbVisitsSinceLastCallToRate = logs.NbVisitsSinceLastCallToRate;
        NbTimesAsked = logs.NbTimesCallToRateAsked;
        lastCallToRatingDateTime = logs.LastCallToRatingDateTime;
        LastMessageType = logs.CallToRatingMessageType;
    }

    private static UserLogs Logs
    {
        get
        {
            var user = ConfigurationManager.Instance.Configuration.UserData ??= new UserData();
            return user.UserLogs ??= new UserLogs();
        }
    }

    /// <summary>The rating type; every defined value is stored as <see cref="CallToRatingType.EightyMinutes"/>.</summary>
    public CallToRatingType CallToRatingType
    {
        get => callToRatingType;
        set => callToRatingType = ConvertToAllowedValues(value);
    }

    public CallToRatingMessageType LastMessageType { get; private set; }

    public int NbTimesAsked { get; private set; }

    public int NbVisitsSinceLastCallToRate => nbVisitsSinceLastCallToRate;

    public static CallToRatingType ConvertToAllowedValues(CallToRatingType type) =>
        type == CallToRatingType.Undefined ? CallToRatingType.Undefined : CallToRatingType.EightyMinutes;

    /// <summary>Asks the question when it is time.</summary>
    public void AskToRateIfNeeded()
    {
        if (IsTimeToAskToRateTheApp()) CallToRateTheApp();
    }

    /// <summary>One more launch; called once at every launch.</summary>
    public void IncreaseNbVisitsSinceLastCallToRate()
    {
        nbVisitsSinceLastCallToRate++;
        Logs.NbVisitsSinceLastCallToRate = nbVisitsSinceLastCallToRate;
    }

    /// <summary>Minutes of play before the first question: 20 times the rating type (80 for the only type used).</summary>
    public int GetMinimalPlayingDurationBeforeCallToRating()
    {
        if (callToRatingType is >= CallToRatingType.TwentyMinutes and <= CallToRatingType.OneHundredMinutes) return 20 * (int)callToRatingType;
        Log.Error("Duration not Defined for " + callToRatingType);
        return 60;
    }

    public bool IsTimeToAskToRateTheApp()
    {
        var logs = Logs;
        if (logs.StopToAskToRate) return false;
        InitType(logs);
        if (NbTimesAsked == 0)
            return Services.AnalyticsManager.Instance.DurationPlayedSinceInstallInSeconds / 60 > GetMinimalPlayingDurationBeforeCallToRating();
        int days = (int)(Clock.Now - lastCallToRatingDateTime).TotalDays;
        return days > 11 && nbVisitsSinceLastCallToRate > 2;
    }

    private void InitType(UserLogs logs)
    {
        CallToRatingType = logs.CallToRatingType;
        if (CallToRatingType == CallToRatingType.Undefined) CallToRatingType = (CallToRatingType)EngineRandom.Range(1, 6);
        logs.CallToRatingType = CallToRatingType;
    }

    private void CallToRateTheApp()
    {
        var logs = Logs;
        NbTimesAsked++;
        logs.NbTimesCallToRateAsked = NbTimesAsked;
        nbVisitsSinceLastCallToRate = 0;
        logs.NbVisitsSinceLastCallToRate = 0;
        lastCallToRatingDateTime = Clock.Now;
        logs.LastCallToRatingDateTime = lastCallToRatingDateTime;
        int index;
        if (LastMessageType == CallToRatingMessageType.Undefined) index = 3;
        else
        {
            int r = EngineRandom.Range(0, 2);
            index = LastMessageType is CallToRatingMessageType.CallToRateMessage or CallToRatingMessageType.CallToRateMessage2 ? 3 + r : 1 + r;
        }
        LastMessageType = (CallToRatingMessageType)index;
        logs.CallToRatingMessageType = LastMessageType;
        MessagesManager.Instance.AskToRateTheApp(GetCallToRateMessage(index));
    }

    /// <summary>The question of a wording index: 1 to 4; any other index logs and uses the first.</summary>
    public static QuestionTag GetCallToRateMessage(int index)
    {
        switch (index)
        {
            case 1: return QuestionTag.CallToRateMessage;
            case 2: return QuestionTag.CallToRateMessage2;
            case 3: return QuestionTag.CallToRateMessage3;
            case 4: return QuestionTag.CallToRateMessage4;
            default:
                Log.Error("GetCallToRateMessage: Unexpected index: " + index);
                return QuestionTag.CallToRateMessage;
        }
    }
}
