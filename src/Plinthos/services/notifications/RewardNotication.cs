/*
 * Supplies the texts of the free model reminder and the reaction when the app is started from it.
 * The rotation gives it variants 0 and 1, matching the two entries of Keys.
 */
using Plinthos.Files.Configuration;
using Plinthos.Engine.Core;
using Plinthos.UI.Messages;

namespace Plinthos.Services.Notifications;

/// <summary>A free model waits.</summary>
public sealed class RewardNotication : NotificationBase
{
    private static readonly string[] Keys = { "RewardNotification1", "RewardNotification2" };

    public RewardNotication() : base(NotificationType.Reward) { }

    public override string GetTitleKey()
    {
        if (typeIndex > 1) Log.Error("not defined for " + typeIndex);
        return "RewardTitleNotification";
    }

    public override string GetKey() => Pick(Keys, "Not Defined for ");

    /// <summary>
    /// Availability is asked at opening, not at scheduling, because the model may have been taken
    /// meanwhile; then the user only lands on the home screen.
    /// </summary>
    public override void HandleStartFromThisNotification()
    {
        QuestionsMessagesManager.RedirectToHome();
        if (NotificationNeighbours.IsFreeModelAvailable()) MessagesManager.Instance.AskToStartFromReward();
    }

    public override string ToString() => "RewardNotication " + base.ToString();
}
