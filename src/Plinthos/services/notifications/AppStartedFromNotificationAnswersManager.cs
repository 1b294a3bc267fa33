using Plinthos.Files.Configuration;
using Plinthos.Engine.Core;

namespace Plinthos.Services.Notifications;

/// <summary>The Yes answers to the questions asked after a start from a notification; the menus carry them out.</summary>
public sealed class AppStartedFromNotificationAnswersManager
{
    private static readonly AppStatic<AppStartedFromNotificationAnswersManager> instanceSlot = new();
    private static AppStartedFromNotificationAnswersManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AppStartedFromNotificationAnswersManager Instance => instance ??= new AppStartedFromNotificationAnswersManager();

    private AppStartedFromNotificationAnswersManager() { }

    private static readonly AppStatic<Action> startDailyChallenge = new(null);
    private static readonly AppStatic<Action<CategoryType>> startCategory = new(null);
    private static readonly AppStatic<Action> resume = new(null);
    private static readonly AppStatic<Action> claimReward = new(null);

    /// <summary>Marks the creation as changed when default data exists, then starts today's challenge (the frame sets it).</summary>
    public static Action StartDailyChallenge { get => startDailyChallenge.Value ?? (() => { }); set => startDailyChallenge.Value = value; }
    /// <summary>Starts a creation of the category (the frame sets it).</summary>
    public static Action<CategoryType> StartCategory { get => startCategory.Value ?? (_ => { }); set => startCategory.Value = value; }
    /// <summary>Goes home and resumes the current creation (the frame sets it).</summary>
    public static Action Resume { get => resume.Value ?? (() => { }); set => resume.Value = value; }
    /// <summary>Claims the daily reward (the frame sets it).</summary>
    public static Action ClaimReward { get => claimReward.Value ?? (() => { }); set => claimReward.Value = value; }

    public void YesStartFromDailyChallenge()
    {
        CustomEventSender.Instance.SendLandedFromNotificationAnswerYesToDailyChallenge();
        StartDailyChallenge();
    }

    public void YesStartFromThisCategory()
    {
        CustomEventSender.Instance.SendLandedFromNotificationAnswerYesToSuggestion();
        StartCategory(AppStartedFromNotificationManager.Instance.CategoryType);
    }

    public void YesContinuePreviousModel()
    {
        CustomEventSender.Instance.SendLandedFromNotificationAnswerYesToContinue();
        Resume();
    }

    public void YesStartWitReward()
    {
        CustomEventSender.Instance.SendLandedFromNotificationAnswerYesToReward();
        ClaimReward();
    }
}
