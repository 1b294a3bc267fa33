/*
 * Uses one SMTP connection per message: connect, log in if needed, send, disconnect. Nothing is
 * caught, so a failure at any step reaches the caller as an exception.
 */
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Plinthos.Services;

/// <summary>Sends through SMTP submission with the platform's certificate checks; logs in only when a user is set.</summary>
public sealed class MailKitSmtpSender : ISmtpSender
{
    public async Task Send(MailSettings settings, MimeMessage message, CancellationToken cancellation)
    {
        using var client = new SmtpClient { Timeout = 30000 };
        // "none" counts only for a loopback server; otherwise it falls to StartTls, which fails if
        // the server does not offer encryption.
        var security = settings.Security switch
        {
            "ssl" => SecureSocketOptions.SslOnConnect,
            "none" when settings.AllowsPlainConnection => SecureSocketOptions.None,
            _ => SecureSocketOptions.StartTls,
        };
        await client.ConnectAsync(settings.Server, settings.Port, security, cancellation).ConfigureAwait(false);
        if (!string.IsNullOrEmpty(settings.User))
            await client.AuthenticateAsync(settings.User, settings.Password ?? "", cancellation).ConfigureAwait(false);
        await client.SendAsync(message, cancellation).ConfigureAwait(false);
        await client.DisconnectAsync(true, cancellation).ConfigureAwait(false);
    }
}
