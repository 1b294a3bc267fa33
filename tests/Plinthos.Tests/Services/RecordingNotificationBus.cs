using Plinthos.Services.Notifications;

namespace Plinthos.Tests.Services;

/// <summary>The desktop notifications of a test: kept in a list, shown nowhere.</summary>
public sealed class RecordingNotificationBus : INotificationBus
{
    public List<(string Title, string Text)> Shown { get; } = new();

    public Task<bool> Show(string title, string text, CancellationToken cancellation)
    {
        lock (Shown) Shown.Add((title, text));
        return Task.FromResult(true);
    }
}
