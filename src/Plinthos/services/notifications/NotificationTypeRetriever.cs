/*
 * Maps a notification's place in its series to a kind and a variant number, repeating every eleven
 * places. The public overloads reduce the place to a remainder, and one switch holds the whole
 * table. The shorter overload asks NotificationNeighbours on each call whether a creation can be
 * continued, so the same place can give another kind after a rebuild.
 */
using Plinthos.Files.Configuration;
using Plinthos.Engine.Core;

namespace Plinthos.Services.Notifications;

/// <summary>The rotation of eleven kinds by place: which kind and text variant a notification of that place is.</summary>
public sealed class NotificationTypeRetriever
{
    /// <summary>
    /// Divisor of the rotation; it must equal the number of cases in GetNotificationTypeFromIndex,
    /// or places are skipped or reach the default branch.
    /// </summary>
    public const int NbTypes = 11;
    public const int DefaultOccurenceNumber = 4;

    private static readonly AppStatic<NotificationTypeRetriever> instanceSlot = new();
    private static NotificationTypeRetriever instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static NotificationTypeRetriever Instance => instance ??= new NotificationTypeRetriever();

    private NotificationTypeRetriever() { }

    /// <summary>With the continue kind when a current creation with a category exists.</summary>
    public NotificationType GetNotificationType(int occurenceNumber, out int typeIndex) =>
        GetNotificationType(occurenceNumber, NotificationNeighbours.HasCurrentCreation() && NotificationNeighbours.CurrentCategory() != CategoryType.Undefined, out typeIndex);

    /// <summary>
    /// Place 13 leaves 13 % 11 = 2, so it is ContinueModel 0 with includeContinueCurrentModel,
    /// otherwise DailyChallenge 0.
    /// </summary>
    public NotificationType GetNotificationType(int occurenceNumber, bool includeContinueCurrentModel, out int typeIndex)
    {
        // A negative place is logged but still goes on: -1 % 11 stays -1 and ends in the default
        // branch, while -11 gives 0 and a normal category suggestion.
        if (occurenceNumber < 0) Log.Error("Unexpected occurenceNumber: " + occurenceNumber);
        return GetNotificationTypeFromIndex(occurenceNumber % NbTypes, includeContinueCurrentModel, out typeIndex);
    }

    private static NotificationType GetNotificationTypeFromIndex(int index, bool includeContinue, out int typeIndex)
    {
        // typeIndex counts variants within a kind, not places: category suggestions use 0 to 3,
        // rewards 0 and 1.
        switch (index)
        {
            case 0: typeIndex = 0; return NotificationType.CategorySuggestion;
            case 1: typeIndex = 0; return NotificationType.Reward;
            case 2: typeIndex = 0; return includeContinue ? NotificationType.ContinueModel : NotificationType.DailyChallenge;
            case 3: typeIndex = 1; return NotificationType.CategorySuggestion;
            case 4: typeIndex = 1; return NotificationType.DailyChallenge;
            case 5: typeIndex = 2; return NotificationType.CategorySuggestion;
            case 6: typeIndex = 1; return NotificationType.Reward;
            case 7: typeIndex = 3; return NotificationType.CategorySuggestion;
            case 8: typeIndex = 1; return includeContinue ? NotificationType.ContinueModel : NotificationType.DailyChallenge;
            case 9: typeIndex = 2; return NotificationType.CategorySuggestion;
            case 10: typeIndex = 2; return NotificationType.DailyChallenge;
            default:
                Log.Error("GetNotificationTypeFromIndex Undefined for " + index);
                typeIndex = 0;
                return NotificationType.DailyChallenge;
        }
    }
}
