using Plinthos.Files.Configuration;
namespace Plinthos.Services.Notifications;

/// <summary>One notification as the notification service keeps it until it fires.</summary>
public sealed record ScheduledNotification(string ChannelId, string Title, string Text, DateTime FireTime, string SmallIcon, string LargeIcon, string IntentData);
