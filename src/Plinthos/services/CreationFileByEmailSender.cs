using System.Collections;
using MailKit;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files;
using Plinthos.UI.Localization;
using Plinthos.UI.Messages;

namespace Plinthos.Services;

/// <summary>
/// Mails the current creation's file to the developer through the server of the mail settings. The sending runs
/// off the main thread with a time-out on the app's clock; whatever happens ends in a message to the user.
/// </summary>
public static class CreationFileByEmailSender
{
    public const string Subject = "Creation file";
    /// <summary>Seconds the server has to take the message.</summary>
    public const float TimeoutSeconds = 30f;

    private static readonly AppStatic<ISmtpSender> sender = new(null);

    /// <summary>Sends the messages; MailKit's client unless a test chose another.</summary>
    public static ISmtpSender Sender { get => sender.Value ?? new MailKitSmtpSender(); set => sender.Value = value; }

    /// <summary>
    /// The current-creation screen's button. The task ends with the result once it is known; the message to the
    /// user is shown on the main thread. Nothing is thrown.
    /// </summary>
    public static Task<MailResult> SendCreationByEmail()
    {
        if (!CreationFileNamesAccessor.GetCreationFilePath(out var path) && string.IsNullOrEmpty(path))
        {
            Log.Info("there is not path, it won't send creation by email");
            return Task.FromResult(Finish(MailResult.NoCreation, null));
        }
        if (!File.Exists(path))
        {
            Log.Warning("The creation file '" + path + "' does not exist");
            return Task.FromResult(Finish(MailResult.MissingFile, null));
        }
        var settings = MailSettings.Read(Device.PersistentDataPath, Environment.GetEnvironmentVariable, out var problem);
        if (settings == null)
        {
            Log.Info("The creation is not mailed: " + problem);
            return Task.FromResult(Finish(MailResult.NotConfigured, null));
        }
        MimeMessage message;
        try { message = BuildMessage(settings, GetBody(), path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ParseException or ArgumentException)
        {
            Log.Warning("The creation mail cannot be made: " + e.Message);
            return Task.FromResult(Finish(MailResult.Failed, e.Message));
        }
        var cancellation = new CancellationTokenSource();
        var smtp = Sender;
        var sending = Task.Run(() => smtp.Send(settings, message, cancellation.Token), CancellationToken.None);
        var result = new TaskCompletionSource<MailResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        var host = InternetManager.Instance.InternetHelpers;
        if (host == null) result.TrySetResult(Finish(MailResult.Failed, "no scene"));
        else host.StartRoutine(WaitFor(sending, cancellation, path, result));
        return result.Task;
    }

    private static IEnumerator WaitFor(Task sending, CancellationTokenSource cancellation, string path, TaskCompletionSource<MailResult> result)
    {
        yield return TaskWaits.Until(sending, TimeoutSeconds);
        if (!sending.IsCompleted)
        {
            cancellation.Cancel();
            _ = sending.ContinueWith(_ => cancellation.Dispose(), TaskScheduler.Default);
            result.TrySetResult(Finish(MailResult.TimedOut, null));
            yield break;
        }
        cancellation.Dispose();
        if (sending.IsCompletedSuccessfully)
        {
            Log.Info("Email sent successfully");
            Log.Info("SendCreationFileToDeveloperButton creationPath '" + path + "' sent");
            result.TrySetResult(Finish(MailResult.Sent, null));
            yield break;
        }
        var error = sending.Exception?.GetBaseException();
        var kind = error is SmtpCommandException or AuthenticationException or SmtpProtocolException ? MailResult.Refused
            : error is OperationCanceledException or TimeoutException ? MailResult.TimedOut
            : MailResult.Failed;
        Log.Warning("The creation mail was not sent (" + kind + "): " + error?.Message);
        result.TrySetResult(Finish(kind, error?.Message));
    }

    /// <summary>The three lines of the message: the creation's name, the version, the platform.</summary>
    public static string GetBody() =>
        "Look at my creation named '" + CreationFileNeighbours.CurrentCreationFilename() + "'"
        + "\n sent from " + Constants.VersionNumber + " / version" + Constants.AppVersion
        + "\n isMobilePlatform False platform " + Application.Platform;

    /// <summary>A plain-text message from the sender to the recipient, with the file attached.</summary>
    public static MimeMessage BuildMessage(MailSettings settings, string body, string attachmentPath)
    {
        var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(settings.From));
        message.To.Add(MailboxAddress.Parse(settings.To));
        message.Subject = Subject;
        var builder = new BodyBuilder { TextBody = body };
        AddAttachment(attachmentPath, builder);
        message.Body = builder.ToMessageBody();
        return message;
    }

    /// <summary>A blank path attaches nothing; a missing file is an error.</summary>
    public static void AddAttachment(string attachmentPath, BodyBuilder mail)
    {
        if (string.IsNullOrWhiteSpace(attachmentPath)) return;
        if (!File.Exists(attachmentPath)) throw new IOException("The file '" + attachmentPath + "' does not exist");
        mail.Attachments.Add(attachmentPath);
    }

    // Tells the user how it ended, in the current language.
    private static MailResult Finish(MailResult result, string detail)
    {
        string key = result switch
        {
            MailResult.Sent => "MailCreationSent",
            MailResult.NotConfigured => "MailNotConfigured",
            MailResult.NoCreation => "MailNoCreation",
            MailResult.MissingFile => "MailCreationFileMissing",
            MailResult.Refused => "MailRefused",
            MailResult.TimedOut => "MailTimedOut",
            _ => "MailFailed",
        };
        string text = LocalizationManager.Instance.GetLocalizedValue(key);
        if (result is MailResult.Refused or MailResult.Failed && !string.IsNullOrWhiteSpace(detail)) text += "\n" + RichTextStripper.Strip(detail);
        if (result == MailResult.Sent) MessagesManager.Instance.SayServiceNotice(text);
        else MessagesManager.Instance.SayServiceWarning(text);
        return result;
    }
}
