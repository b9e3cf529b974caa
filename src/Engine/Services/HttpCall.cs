using System.Text;

namespace Vantorel.Engine.Services;

public enum HttpState
{
    Pending,
    Done,
    TimedOut,
    Failed,
    Aborted,
}

/// <summary>One HTTP request, polled once a frame. It never ends within the frame that started it.</summary>
public sealed class HttpCall
{
    const int MaxReplyBytes = 64 << 20;

    static HttpClient? s_client;

    readonly CancellationTokenSource _cancel = new();

    HttpCall(HttpMethod method, string url, HttpContent? body, TimeSpan? timeout)
    {
        var client = s_client ??= NewClient(new SocketsHttpHandler());
        var ticket = InFlight.Begin($"{method} {url}");
        _cancel.CancelAfter(timeout ?? TimeSpan.FromSeconds(30));
        double due = Time.UnscaledElapsed + Lag;
        Task.Run(async () =>
        {
            using (ticket)
            {
                var outcome = await Send(client, method, url, body);
                FinishAt(due, outcome);
            }
        });
    }

    /// <summary>The unscaled seconds that a call takes at least, for runs that slow the link on purpose.</summary>
    public static float Lag { get; set; }

    public HttpState State { get; private set; }
    public bool IsPending => State == HttpState.Pending;

    /// <summary>Why the call is not <see cref="HttpState.Done"/>; any status but 2xx is a failure.</summary>
    public string Error { get; private set; } = "";
    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Replaces the transport, for runs that drop or damage replies on purpose.</summary>
    public static void UseTransport(HttpMessageHandler handler) => s_client = NewClient(handler);

    public static HttpCall Get(string url, TimeSpan? timeout = null) => new(HttpMethod.Get, url, null, timeout);

    public static HttpCall PostForm(string url, string field, string value, TimeSpan? timeout = null) =>
        new(HttpMethod.Post, url, new FormUrlEncodedContent([new(field, value)]), timeout);

    public void Abort()
    {
        Finish((HttpState.Aborted, [], "Aborted"));
        _cancel.Cancel();
    }

    static HttpClient NewClient(HttpMessageHandler handler) =>
        new(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxReplyBytes };

    void FinishAt(double due, (HttpState, byte[], string) outcome) =>
        Frame.Post(() =>
        {
            if (Time.UnscaledElapsed < due)
                FinishAt(due, outcome);
            else
                Finish(outcome);
        });

    void Finish((HttpState State, byte[] Bytes, string Error) outcome)
    {
        if (IsPending)
            (State, Bytes, Error) = outcome;
    }

    async Task<(HttpState, byte[], string)> Send(HttpClient client, HttpMethod method, string url, HttpContent? body)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url) { Content = body };
            using var reply = await client.SendAsync(request, _cancel.Token);
            byte[] bytes = await reply.Content.ReadAsByteArrayAsync(_cancel.Token);
            return reply.IsSuccessStatusCode
                ? (HttpState.Done, bytes, "")
                : (HttpState.Failed, bytes, $"{(int)reply.StatusCode} {reply.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            return (HttpState.TimedOut, [], "Timed out");
        }
        catch (Exception exception)
        {
            // Addresses come from outside too, so a malformed one is a failed call like any other.
            return (HttpState.Failed, [], exception.Message);
        }
    }
}
