/*
 * Sends one notification per call over a fresh session bus connection, which is disposed when the
 * call ends. False means there is no bus address; connection and call errors surface through the
 * task, and NotificationsDeliveryMB logs both outcomes as not shown.
 */
using Plinthos.Files.Configuration;
using Tmds.DBus.Protocol;

namespace Plinthos.Services.Notifications;

/// <summary>Desktop notifications through the session bus's notification service; without a session bus, none.</summary>
public sealed class SessionBusNotifier : INotificationBus
{
    public const string AppName = "Plinthos";

    public async Task<bool> Show(string title, string text, CancellationToken cancellation)
    {
        string address = DBusAddress.Session;
        if (string.IsNullOrEmpty(address)) return false;
        using var connection = new DBusConnection(address);
        await connection.ConnectAsync().ConfigureAwait(false);
        // The only point where the token is observed: a cancellation during connecting stops the
        // message from being sent, a later one has no effect here.
        cancellation.ThrowIfCancellationRequested();
        MessageBuffer message;
        using (var writer = connection.GetMessageWriter())
        {
            // The writes below must follow this signature in order and type: s, u, s, s, s, as,
            // a{sv}, i.
            writer.WriteMethodCallHeader("org.freedesktop.Notifications", "/org/freedesktop/Notifications", "org.freedesktop.Notifications",
                "Notify", "susssasa{sv}i", MessageFlags.None);
            writer.WriteString(AppName);
            writer.WriteUInt32(0);
            writer.WriteString("");
            writer.WriteString(title ?? "");
            writer.WriteString(text ?? "");
            writer.WriteArray(Array.Empty<string>());
            var hints = writer.WriteDictionaryStart();
            writer.WriteDictionaryEnd(hints);
            writer.WriteInt32(-1);
            message = writer.CreateMessage();
        }
        await connection.CallMethodAsync(message).ConfigureAwait(false);
        return true;
    }
}
