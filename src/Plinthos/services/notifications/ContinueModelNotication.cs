/*
 * Invites the user back to the current creation, whose category comes from NotificationNeighbours;
 * typeIndex chooses the text, while both variants share one title.
 */
using Plinthos.Files.Configuration;
using Plinthos.Engine.Core;
using Plinthos.UI.Messages;

namespace Plinthos.Services.Notifications;

/// <summary>Practice: go on with the current creation.</summary>
public sealed class ContinueModelNotication : WithCategoryNotication
{
    private static readonly string[] Keys = { "ContinueNotification1", "ContinueNotification2" };

    public ContinueModelNotication() : base(NotificationType.ContinueModel) { }

    public override string GetTitleKey()
    {
        if (typeIndex is 0 or 1) return "NotificationPracticeTitle";
        // An unknown variant is logged yet still gets a title, just as Pick falls back to the
        // first text.
        Log.Error("not defined for " + typeIndex);
        return "NotificationSuggestionTitle";
    }

    public override string GetKey() => Pick(Keys, "Not Defined for ");

    public override bool UsePronoun() => IsGerman();

    public override CategoryType GetCategoryType() => NotificationNeighbours.CurrentCategory();

    public override void HandleStartFromThisNotification()
    {
        // The redirect happens even without a current creation; only the question, which needs one
        // to go on with, is skipped.
        QuestionsMessagesManager.RedirectToHome();
        if (NotificationNeighbours.HasCurrentCreation()) MessagesManager.Instance.AskToStartFromContinue(categoryType);
    }

    public override string ToString() => "ContinueModelNotication " + base.ToString();
}
