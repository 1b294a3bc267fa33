/*
 * Announces the daily challenge under one fixed title, with typeIndex choosing among three texts,
 * and offers to start it when the app is opened from it.
 */
using Plinthos.Files.Configuration;
using Plinthos.UI.Messages;

namespace Plinthos.Services.Notifications;

/// <summary>Today's challenge: the category of the notification's own day.</summary>
public sealed class DailyChallengeNotication : WithCategoryNotication
{
    private static readonly string[] Keys = { "DailyChallengeNotification1", "DailyChallengeNotification2", "DailyChallengeNotification3" };

    public DailyChallengeNotication() : base(NotificationType.DailyChallenge) { }

    public override string GetTitleKey() => "DailyChallengeTitle";

    public override string GetKey() => Pick(Keys, "Not Defined for ");

    /// <summary>
    /// Reads the fire date rather than today's, so SetNotificationDateTime must run before this.
    /// </summary>
    public override CategoryType GetCategoryType() => NotificationNeighbours.DailyChallengeCategory(notificationDateTime);

    public override void HandleStartFromThisNotification() => MessagesManager.Instance.AskToStartDailyChallenge();

    public override string ToString() => "DailyChallengeNotication " + base.ToString();
}
