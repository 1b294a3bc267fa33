/*
 * Checks what leaves the app: the shared text, the addresses it opens and a creation sent by mail.
 * Sharing, feedback and picture search are read back from the clipboard text and the list of
 * opened addresses. The mail tests build an app with WithCreation, start a sending and collect its
 * result with Finish when it needs frames, or with Ended when it must already be over.
 * SmtpListener plays the mail server on the loopback address and runs apart from the test's
 * thread, so a test waits for Done before it reads the message.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Plinthos.Engine.Device;
using Plinthos.Files;
using Plinthos.Services;
using Plinthos.UI.Messages;
using Plinthos.Tests.Frame;

namespace Plinthos.Tests.Services;

/// <summary>Recommending the app, the feedback mail, the picture search, and mailing a creation through a local SMTP listener.</summary>
public class SharingAndMailTests
{
    [Fact]
    public void Sharing_the_app_copies_its_text_and_shows_it()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(3);
        AppSharer.Instance.ShareApp();
        Assert.EndsWith(ServiceLinks.DefaultStorePageUrl, Application.ClipboardText);
        Assert.Equal(QuestionTag.ServiceNotice, MessageBox.Handler.CurrentQuestionTag);
        Assert.Contains(Application.ClipboardText, MessageBox.Ui(app).question.Value);
        // Nothing is checked after this call; it just has to return without throwing.
        Sharer.ShareToFriends();
    }

    /// <summary>
    /// In a mailto link a plus sign stands for itself and not for a space, so spaces have to be
    /// written as %20 or the reader would see pluses in the mail.
    /// </summary>
    [Fact]
    public void The_feedback_mail_is_addressed_and_escaped_without_plus_signs()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(3);
        EmailPopuper.PopupToDeveloperEmail();
        var link = Assert.Single(Application.OpenedUrls);
        Assert.StartsWith("mailto:" + ServiceLinks.DefaultDeveloperEmail + "?subject=Feedback&body=Hello%2C", link);
        Assert.DoesNotContain("+", link);
        Assert.Contains("Sent%20from%20" + Constants.VersionNumber, link);
        // An address that brings its own query could add recipients, so it is turned down: the
        // list below still holds just the first link.
        EmailPopuper.ShowEmailPopupInner("someone@example.org?cc=other@example.org", "x", "y");
        Assert.Single(Application.OpenedUrls);
    }

    /// <summary>
    /// Category, side and "low poly" are joined by single spaces, and an empty part keeps its
    /// space. Any has no side word, hence the two spaces in "horse  low poly".
    /// </summary>
    [Theory]
    [InlineData(SearchType.Front, "horse front view low poly")]
    [InlineData(SearchType.Any, "horse  low poly")]
    [InlineData(SearchType.FromAbove, "horse top view low poly")]
    public void The_picture_search_names_the_category_the_side_and_low_poly(SearchType type, string query)
    {
        using var app = new TestApp(returningUser: true);
        app.Step(3);
        Assert.Equal(query, PicturesOnInternetAccessor.GetQuery("horse", type));
        // Without a category the side word is dropped too, which leaves both separating spaces in
        // front.
        Assert.Equal("  low poly", PicturesOnInternetAccessor.GetQuery("", SearchType.Front));
        // Side has no search word of its own and is rejected with an exception instead of an empty
        // word.
        Assert.Throws<ArgumentException>(() => PicturesOnInternetAccessor.GetExtraKeyWord(SearchType.Side));
        PicturesOnInternetAccessor.GoOnInternetToDownloadRelatedPictures(SearchType.Front);
        Assert.StartsWith("https://duckduckgo.com/?", Assert.Single(Application.OpenedUrls));
    }

    // ---- the creation by mail

    private static TestApp WithCreation(string mailJson, out string creationPath)
    {
        string path = null;
        var app = new TestApp(returningUser: true, prepareDataDir: dir =>
        {
            // Null means that no settings file is written at all, which is the plain "not
            // configured" case.
            if (mailJson != null)
            {
                var file = Path.Combine(dir, MailSettings.FileName);
                File.WriteAllText(file, mailJson);
                // Readable by its owner alone, the mode in which a settings file may also hold a
                // password. Windows has no such modes, and the call would throw there.
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        });
        app.Step(3);
        path = Path.Combine(CreationFileNamesAccessor.GetCreationsFolderPath(), "Rocket.qx3");
        // Four arbitrary bytes will do, because the file is attached and not opened as a creation.
        File.WriteAllBytes(path, new byte[] { 1, 2, 3, 4 });
        // Makes the file the current creation; the sender learns the name from here.
        CreationFileNeighbours.CurrentCreationFilename = () => "Rocket";
        creationPath = path;
        return app;
    }

    /// <summary>
    /// Security "none" fits the listener, which speaks plain SMTP. Text given as extra goes after
    /// the last property, so it must begin with a comma.
    /// </summary>
    private static string Settings(int port, string extra = "") =>
        "{\"server\": \"127.0.0.1\", \"port\": " + port + ", \"security\": \"none\", \"from\": \"app@example.org\", \"to\": \"dev@example.org\"" + extra + "}";

    // Stepped on the test's own thread, where the app is current; the sending runs off it and the frames only look at it.
    private static MailResult Finish(TestApp app, Task<MailResult> sending)
    {
        // At most 2000 rounds, with a pause of up to 5 ms in each, give the network some ten
        // seconds of real time while the frames go on.
        for (int i = 0; i < 2000 && !sending.IsCompleted; i++)
        {
            app.Step();
            if (!sending.IsCompleted) sending.Wait(5);
        }
        // Rethrows a failure of the sending as it is, not wrapped in an AggregateException.
        return sending.GetAwaiter().GetResult();
    }

    private static void Finished(Task task) => task.GetAwaiter().GetResult();

    /// <summary>The result of a sending that has already ended (on the app's clock, or at once).</summary>
    private static MailResult Ended(Task<MailResult> sending)
    {
        // Checked first, because asking an unfinished task for its result would block the very
        // thread that has to step the app.
        Assert.True(sending.IsCompleted);
        return sending.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_creation_is_mailed_with_its_file_through_the_local_listener()
    {
        using var server = SmtpListener.Start(refuseRecipient: false, silent: false);
        using var app = WithCreation(Settings(server.Port), out _);
        var result = Finish(app, CreationFileByEmailSender.SendCreationByEmail());
        Assert.Equal(MailResult.Sent, result);
        // The message is stored by the listener's own task; Done completes after that, so Data can
        // be read from here on.
        Finished(server.Done);
        Assert.Contains("Subject: Creation file", server.Data);
        Assert.Contains("Rocket.qx3", server.Data);
        Assert.Contains("RCPT TO:<dev@example.org>", server.Commands);
        Assert.Equal(QuestionTag.ServiceNotice, MessageBox.Handler.CurrentQuestionTag);
    }

    /// <summary>
    /// The listener answers the recipient with 550, and this must come out as Refused with a
    /// warning, apart from a timeout or missing settings.
    /// </summary>
    [Fact]
    public void A_refused_recipient_is_shown_as_a_refusal()
    {
        using var server = SmtpListener.Start(refuseRecipient: true, silent: false);
        using var app = WithCreation(Settings(server.Port), out _);
        var result = Finish(app, CreationFileByEmailSender.SendCreationByEmail());
        Assert.Equal(MailResult.Refused, result);
        Assert.Equal(QuestionTag.ServiceWarning, MessageBox.Handler.CurrentQuestionTag);
    }

    /// <summary>
    /// The listener accepts the connection but sends no greeting. Stepping moves the app's clock,
    /// so the limit is reached without waiting for it in real time.
    /// </summary>
    [Fact]
    public void A_server_that_never_answers_times_out_on_the_app_s_clock()
    {
        using var server = SmtpListener.Start(refuseRecipient: false, silent: true);
        using var app = WithCreation(Settings(server.Port), out _);
        var sending = CreationFileByEmailSender.SendCreationByEmail();
        // One second before the limit it must still be waiting; the next 1.1 seconds pass the
        // limit by a tenth.
        app.StepSeconds(CreationFileByEmailSender.TimeoutSeconds - 1f);
        Assert.False(sending.IsCompleted);
        app.StepSeconds(1.1f);
        Assert.True(sending.IsCompleted);
        Assert.Equal(MailResult.TimedOut, Ended(sending));
    }

    /// <summary>
    /// The rows are: no file, security "none" with a server other than this machine, no recipient,
    /// and a text that is not JSON. The second is turned down although server, sender and recipient
    /// are all there.
    /// </summary>
    [Theory]
    [InlineData(null, MailResult.NotConfigured)]
    [InlineData("{\"server\": \"smtp.example.org\", \"security\": \"none\", \"from\": \"a@example.org\", \"to\": \"b@example.org\"}", MailResult.NotConfigured)]
    [InlineData("{\"server\": \"smtp.example.org\", \"from\": \"a@example.org\"}", MailResult.NotConfigured)]
    [InlineData("not json", MailResult.NotConfigured)]
    public void Without_usable_settings_it_says_not_configured(string json, MailResult expected)
    {
        using var app = WithCreation(json, out _);
        var sending = CreationFileByEmailSender.SendCreationByEmail();
        // The answer has to be there at once, with no frame stepped in between.
        Assert.True(sending.IsCompleted);
        Assert.Equal(expected, Ended(sending));
        Assert.Equal(QuestionTag.ServiceWarning, MessageBox.Handler.CurrentQuestionTag);
    }

    [Fact]
    public void No_creation_or_a_missing_file_is_told_not_thrown()
    {
        using var app = WithCreation(Settings(25), out var path);
        CreationFileNeighbours.CurrentCreationFilename = () => null;
        Assert.Equal(MailResult.NoCreation, Ended(CreationFileByEmailSender.SendCreationByEmail()));
        Assert.Contains(Engine.Core.Log.Recent, l => l.Message == "there is not path, it won't send creation by email");
        CreationFileNeighbours.CurrentCreationFilename = () => "Rocket";
        File.Delete(path);
        var result = Ended(CreationFileByEmailSender.SendCreationByEmail());
        // Either result is accepted for a name whose file is gone, as long as it is told and not
        // thrown.
        Assert.True(result is MailResult.MissingFile or MailResult.NoCreation);
        // Below the sender's handling the missing file does throw. Assert.Throws wants exactly
        // IOException, so a derived FileNotFoundException would fail here.
        Assert.Throws<IOException>(() => CreationFileByEmailSender.AddAttachment(path, new MimeKit.BodyBuilder()));
    }

    /// <summary>
    /// The same file is read three times: open to others it is refused, with the password from the
    /// environment it is accepted in that same mode, and closed to others its own password is used.
    /// </summary>
    [Fact]
    public void A_password_in_a_file_others_can_read_is_refused()
    {
        if (OperatingSystem.IsWindows()) return;
        var dir = Path.Combine(Path.GetTempPath(), "plinthos-mail-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var file = Path.Combine(dir, MailSettings.FileName);
            File.WriteAllText(file, "{\"server\": \"smtp.example.org\", \"from\": \"a@example.org\", \"to\": \"b@example.org\", \"user\": \"a\", \"password\": \"pw\"}");
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
            Assert.Null(MailSettings.Read(dir, _ => null, out var problem));
            // The explanation may be shown or logged, so it must not repeat the password.
            Assert.DoesNotContain("pw", problem);
            // The second argument looks up environment variables by name; this one knows just the
            // password variable.
            Assert.Equal("env", MailSettings.Read(dir, v => v == MailSettings.PasswordVariable ? "env" : null, out _).Password);
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            Assert.Equal("pw", MailSettings.Read(dir, _ => null, out _).Password);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>A one-message SMTP server on 127.0.0.1: it takes the message, refuses the recipient, or never greets.</summary>
    private sealed class SmtpListener : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so tests can run side by side. The real number
        /// is known once the listener has started.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Continuations run elsewhere, so whoever waits for Done does not carry on inside the
        /// server's own loop.
        /// </summary>
        private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        /// <summary>
        /// Kept in a field so that a silent connection stays open after Serve has returned, until
        /// Dispose closes it.
        /// </summary>
        private TcpClient client;

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
        public List<string> Commands { get; } = new();
        public string Data { get; private set; } = "";
        public Task Done => done.Task;

        public static SmtpListener Start(bool refuseRecipient, bool silent)
        {
            var server = new SmtpListener();
            // Must come before Serve, because accepting on a listener that has not started throws,
            // and before a caller asks for Port.
            server.listener.Start();
            _ = server.Serve(refuseRecipient, silent);
            return server;
        }

        private async Task Serve(bool refuseRecipient, bool silent)
        {
            try
            {
                client = await listener.AcceptTcpClientAsync();
                // Returning here still completes Done, while the client is left connected and
                // waiting for a greeting.
                if (silent) return;
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII);
                // SMTP lines end in CR LF on every platform. Without the automatic flush a reply
                // would stay in the buffer while both sides wait.
                var writer = new StreamWriter(stream, Encoding.ASCII) { NewLine = "\r\n", AutoFlush = true };
                await writer.WriteLineAsync("220 localhost ready");
                while (await reader.ReadLineAsync() is { } line)
                {
                    lock (Commands) Commands.Add(line);
                    string verb = line.Length >= 4 ? line[..4].ToUpperInvariant() : line.ToUpperInvariant();
                    switch (verb)
                    {
                        // A hyphen after the code announces a further line and a space marks the
                        // last. Neither encryption nor login is offered.
                        case "EHLO": await writer.WriteLineAsync("250-localhost\r\n250 8BITMIME"); break;
                        case "HELO": await writer.WriteLineAsync("250 localhost"); break;
                        case "MAIL": await writer.WriteLineAsync("250 OK"); break;
                        case "RCPT": await writer.WriteLineAsync(refuseRecipient ? "550 No such user" : "250 OK"); break;
                        case "DATA":
                            await writer.WriteLineAsync("354 go ahead");
                            var data = new StringBuilder();
                            while (await reader.ReadLineAsync() is { } body && body != ".") data.AppendLine(body);
                            // Stored before the message is confirmed, so a client that has its 250
                            // can rely on the data being there.
                            Data = data.ToString();
                            await writer.WriteLineAsync("250 queued");
                            break;
                        case "RSET": await writer.WriteLineAsync("250 OK"); break;
                        // Done is set here and again in the finally block; the Try form makes the
                        // second call harmless.
                        case "QUIT": await writer.WriteLineAsync("221 bye"); done.TrySetResult(); return;
                        default: await writer.WriteLineAsync("502 not implemented"); break;
                    }
                }
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException) { }
            finally { done.TrySetResult(); }
        }

        /// <summary>
        /// Closing both ends releases a read or accept still pending in Serve, which swallows the
        /// resulting exception. The client is null if nobody connected.
        /// </summary>
        public void Dispose()
        {
            client?.Dispose();
            listener.Stop();
        }
    }
}
