/*
 * Checks the periodic connection test by running it in a simulated app whose time moves only when
 * a test steps it. Most tests set the transport's `Answer` or `Hold` first, then step the app or
 * call `UpdateInternetState`, and last read the outcome from `InternetManager` and the static
 * members of `InternetHelpers`. An answer is taken into account only on a later step, so reading
 * the state straight after a request shows the old value. The date parser is called directly, and
 * the real HTTP transport runs against a small loopback server instead of the simulated app.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Services;

namespace Plinthos.Tests.Services;

/// <summary>The periodic connection check: its timers, the trusted date, time-outs and overlapping requests.</summary>
public class InternetCheckTests
{
    /// <summary>
    /// Counted from the build date because earlier dates are refused, so the value stays acceptable
    /// whenever the build date moves.
    /// </summary>
    private static readonly DateTime WebDate = InternetHelpers.BuildDate.AddDays(3).AddHours(9).AddMinutes(30);

    private static InternetHelpers Helpers => InternetManager.Instance.InternetHelpers;

    [Fact]
    public void Offline_at_start_the_checks_repeat_every_three_seconds_and_going_online_is_noticed()
    {
        using var app = new TestApp();
        // 1.9 s and then 2.1 s bracket the first check, which is due about two seconds after the
        // start.
        app.StepSeconds(1.9f);
        Assert.Empty(app.TimeCheck.Requests);
        Assert.False(InternetManager.IsInternetAvailable());

        app.StepSeconds(0.2f);
        Assert.Single(app.TimeCheck.Requests);
        Assert.False(InternetManager.IsInternetAvailable());
        Assert.Equal(InternetHelpers.DefaultTimeSourceAddress, app.TimeCheck.Requests[0].Address.ToString());

        // The second request falls between 5.9 s and 6.1 s, roughly four seconds after the first,
        // and the third has gone out by 9.1 s.
        app.StepSeconds(3.8f); // 5.9 s
        Assert.Single(app.TimeCheck.Requests);
        app.StepSeconds(0.2f); // 6.1 s
        Assert.Equal(2, app.TimeCheck.Requests.Count);
        app.StepSeconds(3f);   // 9.1 s
        Assert.Equal(3, app.TimeCheck.Requests.Count);
        Assert.False(InternetHelpers.TimeAvailableFromInternet);

        // A new answer serves only requests sent from now on, so three more seconds are stepped to
        // let the next check pick it up.
        app.TimeCheck.Answer = FakeTimeCheckTransport.Online(WebDate);
        app.StepSeconds(3f);
        Assert.True(InternetManager.IsInternetAvailable());
        Assert.True(InternetHelpers.TimeAvailableFromInternet);
        // The header carries UTC while the stored time is local. `TrustedToday` is the day of that
        // local time, which near midnight can differ from the UTC day.
        Assert.Equal(WebDate.ToLocalTime(), InternetHelpers.LastConnectedTime);
        Assert.Equal(WebDate.ToLocalTime().Date, InternetHelpers.TrustedToday);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void An_answer_without_a_date_header_means_online_without_a_trusted_date()
    {
        using var app = new TestApp();
        // The request succeeds but its date header is null, which shows that being online and
        // having a trusted date are two separate results.
        app.TimeCheck.Answer = new TimeCheckResponse(true, null);
        app.StepSeconds(2.1f);
        Assert.True(InternetManager.IsInternetAvailable());
        Assert.False(InternetHelpers.TimeAvailableFromInternet);
        Assert.Null(InternetHelpers.TrustedToday);
    }

    [Fact]
    public void Once_the_date_is_known_the_device_clock_cannot_move_it_and_the_checks_stop_while_an_advert_is_ready()
    {
        using var app = new TestApp();
        app.TimeCheck.Answer = FakeTimeCheckTransport.Online(WebDate);
        app.StepSeconds(2.1f);
        Assert.True(InternetHelpers.TimeAvailableFromInternet);
        // Asserted first because a ready advert is the condition under which the checks pause;
        // without it the single request expected below would prove nothing.
        Assert.True(AdvertisementsManager.Instance.IsEnergyAdvertisementAvailable());

        Clock.Source = () => new DateTime(2031, 5, 17, 12, 0, 0);
        app.StepSeconds(10f);
        // Ten seconds would have held several checks at the offline pace, yet the count stays at
        // one.
        Assert.Single(app.TimeCheck.Requests);
        Assert.Equal(WebDate.ToLocalTime(), InternetHelpers.LastConnectedTime);

        // A failed check says the network is gone but keeps the date for the rest of the run.
        app.TimeCheck.Answer = TimeCheckResponse.Failed;
        // The timers are paused here, so the check is started by hand and the step after it
        // delivers the failure.
        Helpers.UpdateInternetState();
        app.Step();
        Assert.False(InternetManager.IsInternetAvailable());
        Assert.True(InternetHelpers.TimeAvailableFromInternet);
        Assert.Equal(WebDate.ToLocalTime(), InternetHelpers.LastConnectedTime);
    }

    [Fact]
    public void A_request_unanswered_for_eight_seconds_fails_and_is_cancelled()
    {
        using var app = new TestApp();
        app.TimeCheck.Answer = FakeTimeCheckTransport.Online(WebDate);
        app.StepSeconds(2.1f);
        Assert.True(InternetManager.IsInternetAvailable());

        app.TimeCheck.Hold = true;
        Helpers.UpdateInternetState();
        // The request is sent within the call itself, so the last entry is already the new one
        // before any step.
        var hanging = app.TimeCheck.Requests[^1];
        // 7.8 s stays just under the limit and 7.8 + 0.3 = 8.1 s passes it. Until then the earlier
        // online result stands.
        app.StepSeconds(7.8f);
        Assert.True(InternetManager.IsInternetAvailable());
        Assert.False(hanging.Cancellation.IsCancellationRequested);
        app.StepSeconds(0.3f);
        Assert.False(InternetManager.IsInternetAvailable());
        Assert.True(hanging.Cancellation.IsCancellationRequested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_two_overlapping_checks_the_newer_one_decides(bool olderEndsLast)
    {
        using var app = new TestApp();
        app.Step();
        app.TimeCheck.Hold = true;
        // A single step is far short of the two seconds before the first automatic check, so
        // entries 0 and 1 are exactly these two calls, in the order they were made.
        Helpers.UpdateInternetState();
        Helpers.UpdateInternetState();
        var (older, newer) = (app.TimeCheck.Requests[0], app.TimeCheck.Requests[1]);
        // Still two days and more after the build date, so this answer would be accepted on its
        // own merits; only its age as a request may rule it out.
        var olderDate = WebDate.AddDays(-1);

        if (olderEndsLast)
        {
            newer.Answer(FakeTimeCheckTransport.Online(WebDate));
            app.Step();
            older.Answer(FakeTimeCheckTransport.Online(olderDate));
            app.Step();
        }
        else
        {
            // The older failure arrives while the newer request is still open, and must not stop
            // that one's answer from counting.
            older.Answer(TimeCheckResponse.Failed);
            app.Step();
            Assert.False(InternetManager.IsInternetAvailable());
            newer.Answer(FakeTimeCheckTransport.Online(WebDate));
            app.Step();
        }
        Assert.True(InternetManager.IsInternetAvailable());
        Assert.Equal(WebDate.ToLocalTime(), InternetHelpers.LastConnectedTime);
    }

    /// <summary>
    /// The accepted form may have spaces around it but no other layout. The 1994 case has the right
    /// form and a matching weekday, so it fails on its age alone.
    /// </summary>
    [Theory]
    [InlineData("Sun, 06 Nov 2044 08:49:37 GMT", true)]
    [InlineData("  Sun, 06 Nov 2044 08:49:37 GMT ", true)]
    [InlineData("Sunday, 06-Nov-44 08:49:37 GMT", false)]   // the old newsgroup form
    [InlineData("Sun Nov  6 08:49:37 2044", false)]          // the C library's form
    [InlineData("2044-11-06T08:49:37Z", false)]
    [InlineData("Sun, 06 Nov 1994 08:49:37 GMT", false)]     // before this program was built
    [InlineData("tomorrow", false)]
    [InlineData("", false)]
    public void The_date_header_is_read_strictly(string header, bool accepted)
    {
        Assert.Equal(accepted, InternetHelpers.TryParseTrustedDate(header, out var utc, out var problem));
        if (accepted)
        {
            Assert.Equal(new DateTime(2044, 11, 6, 8, 49, 37, DateTimeKind.Utc), utc);
            // `DateTime` equality compares ticks and ignores the kind, so the line above would
            // also pass for a local or unspecified value.
            Assert.Equal(DateTimeKind.Utc, utc.Kind);
        }
        else Assert.NotNull(problem);
    }

    [Fact]
    public void A_date_before_the_build_is_refused_but_the_internet_counts_as_there()
    {
        using var app = new TestApp();
        // The header is well formed and the request succeeded, so only the date is dropped and the
        // online state still follows from the success.
        app.TimeCheck.Answer = new TimeCheckResponse(true, "Sun, 06 Nov 1994 08:49:37 GMT");
        app.StepSeconds(2.1f);
        Assert.True(InternetManager.IsInternetAvailable());
        Assert.False(InternetHelpers.TimeAvailableFromInternet);
    }

    [Fact]
    public void Only_https_and_mailto_links_are_opened()
    {
        using var app = new TestApp();
        InternetHelpers.OpenURL("https://example.org/help");
        InternetHelpers.OpenURL("mailto:someone@example.org");
        InternetHelpers.OpenURL("javascript:alert(1)");
        InternetHelpers.OpenURL("file:///etc/passwd");
        InternetHelpers.OpenURL("/relative/path");
        // Comparing the whole list proves that the three other links, including the relative one
        // without a scheme, left no entry.
        Assert.Equal(new[] { "https://example.org/help", "mailto:someone@example.org" }, Application.OpenedUrls);
    }

    [Fact]
    public async Task The_http_transport_reads_the_status_and_the_date_of_a_loopback_server()
    {
        var transport = new HttpTimeCheckTransport();
        using (var ok = LoopbackServer.Start("200 OK", "Date: Sun, 06 Nov 2044 08:49:37 GMT\r\n"))
        {
            var answer = await transport.Get(ok.Address, CancellationToken.None);
            Assert.True(answer.Succeeded);
            Assert.Equal("Sun, 06 Nov 2044 08:49:37 GMT", answer.DateHeader);
        }
        using (var error = LoopbackServer.Start("503 Service Unavailable", ""))
            Assert.False((await transport.Get(error.Address, CancellationToken.None)).Succeeded);
        using (var silent = LoopbackServer.Start(null, null))
        {
            using var cancellation = new CancellationTokenSource();
            var pending = transport.Get(silent.Address, cancellation.Token);
            // Waiting for the accepted connection makes the cancellation hit a request that is
            // waiting for its answer, not one still connecting.
            await silent.Accepted;
            cancellation.Cancel();
            // Cancelling must end in a failed answer; an exception from the transport would
            // surface at this await and break the test.
            Assert.False((await pending).Succeeded);
        }
    }

    /// <summary>A one-connection HTTP server on 127.0.0.1: answers with a status line and headers, or holds the connection.</summary>
    private sealed class LoopbackServer : IDisposable
    {
        private readonly TcpListener listener;
        /// <summary>
        /// Continuations run asynchronously so that a test waiting on `Accepted` does not resume
        /// inside `Serve`.
        /// </summary>
        private readonly TaskCompletionSource accepted = new(TaskCreationOptions.RunContinuationsAsynchronously);
        /// <summary>
        /// Null until a connection is accepted. Held in a field so that the connection stays open
        /// after `Serve` returns, until `Dispose`.
        /// </summary>
        private TcpClient client;

        private LoopbackServer(string status, string headers)
        {
            // Port 0 lets the system pick a free port. The real number is known only after
            // `Start`, which is why the constructor starts the listener before anyone can read
            // `Address`.
            listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            _ = Serve(status, headers);
        }

        public static LoopbackServer Start(string status, string headers) => new(status, headers);

        public Uri Address => new("http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture) + "/");

        public Task Accepted => accepted.Task;

        private async Task Serve(string status, string headers)
        {
            try
            {
                client = await listener.AcceptTcpClientAsync();
                accepted.TrySetResult();
                // Leaving without closing the client is what makes the server silent: the caller
                // is connected but gets no bytes.
                if (status == null) return;
                var stream = client.GetStream();
                var buffer = new byte[4096];
                var request = new StringBuilder();
                // TCP may deliver the request in pieces, so reading goes on until the blank line
                // that ends the headers. A read of zero bytes means the caller has closed its
                // side.
                while (!request.ToString().Contains("\r\n\r\n"))
                {
                    int read = await stream.ReadAsync(buffer);
                    if (read == 0) return;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                // `headers` is joined directly to the next header, so each line in it must end
                // with its own line break; an empty string adds none.
                var answer = "HTTP/1.1 " + status + "\r\n" + headers + "Content-Length: 0\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or IOException) { }
        }

        /// <summary>
        /// Stopping the listener ends an accept that is still waiting, and `Serve` swallows the
        /// exception this raises.
        /// </summary>
        public void Dispose()
        {
            client?.Dispose();
            listener.Stop();
        }
    }
}
