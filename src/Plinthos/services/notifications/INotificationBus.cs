using Plinthos.Files.Configuration;
namespace Plinthos.Services.Notifications;

/// <summary>Shows a notification on the desktop now; the task ends false when there is nowhere to show it.</summary>
public interface INotificationBus
{
    Task<bool> Show(string title, string text, CancellationToken cancellation);
}
