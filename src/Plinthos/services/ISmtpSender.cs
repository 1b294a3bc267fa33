using MimeKit;

namespace Plinthos.Services;

/// <summary>Sends one message through the settings' server; throws what the connection or the server says.</summary>
public interface ISmtpSender
{
    Task Send(MailSettings settings, MimeMessage message, CancellationToken cancellation);
}
