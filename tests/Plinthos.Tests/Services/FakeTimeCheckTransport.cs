using Plinthos.Services;

namespace Plinthos.Tests.Services;

/// <summary>
/// The connection check's transport in tests: nothing leaves the process. Each request is recorded and
/// answered at once with <see cref="Answer"/>, or, while <see cref="Hold"/> is on, kept pending until the
/// test answers it.
/// </summary>
public sealed class FakeTimeCheckTransport : ITimeCheckTransport
{
    public sealed class Request
    {
        public Uri Address { get; init; }
        public CancellationToken Cancellation { get; init; }
        internal TaskCompletionSource<TimeCheckResponse> Completion { get; } = new();
        public bool IsAnswered => Completion.Task.IsCompleted;
        public void Answer(TimeCheckResponse response) => Completion.TrySetResult(response);
    }

    /// <summary>What a request gets at once while <see cref="Hold"/> is off; offline by default.</summary>
    public TimeCheckResponse Answer { get; set; } = TimeCheckResponse.Failed;

    /// <summary>Keeps requests pending until the test answers them.</summary>
    public bool Hold { get; set; }

    public List<Request> Requests { get; } = new();

    /// <summary>Answers online with a date header for <paramref name="utc"/>.</summary>
    public static TimeCheckResponse Online(DateTime utc) => new(true, utc.ToString("r", System.Globalization.CultureInfo.InvariantCulture));

    public Task<TimeCheckResponse> Get(Uri address, CancellationToken cancellation)
    {
        var request = new Request { Address = address, Cancellation = cancellation };
        Requests.Add(request);
        cancellation.Register(() => request.Completion.TrySetCanceled());
        if (!Hold) request.Answer(Answer);
        return request.Completion.Task;
    }
}
