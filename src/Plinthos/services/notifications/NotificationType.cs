/*
 * Names the message kinds that NotificationTypeRetriever assigns by place and NotificationsSender
 * turns into notifications.
 */
using Plinthos.Files.Configuration;
namespace Plinthos.Services.Notifications;

/// <summary>The kinds of come-back notification.</summary>
public enum NotificationType
{
    Undefined = 0,
    DailyChallenge = 1,
    CategorySuggestion = 2,
    ContinueModel = 3,
    Reward = 4,
}
