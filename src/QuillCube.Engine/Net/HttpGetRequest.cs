using System.Globalization;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Threading;
using QuillCube.Engine.Timing;

namespace QuillCube.Engine.Net;

/// <summary>
/// An HTTP GET that runs in the background and whose answer (status, error text, body) arrives on the main
/// thread: its properties change, and <see cref="Completed"/> is raised, only when the main-thread queue runs.
/// A routine may yield it (<c>yield return request.Send();</c>) to wait for the answer. The error text may hold
/// words of the server's; its control characters are escaped, so it is safe to log.
/// </summary>
public sealed class HttpGetRequest : IRoutineWait, IDisposable
{
    // One client for the process, so connections are pooled; each request sets its own time limit.
    static readonly HttpClient s_client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    readonly MainThreadQueue? _completionQueue;
    CancellationTokenSource? _abort;
    bool _sent;

    /// <summary>A request whose answer comes back through the engine's <see cref="MainThread"/> queue.</summary>
    public HttpGetRequest(string url) => Url = url;

    /// <summary>A request whose answer comes back through <paramref name="completionQueue"/>.</summary>
    public HttpGetRequest(string url, MainThreadQueue completionQueue)
    {
        Url = url;
        _completionQueue = completionQueue;
    }

    public string Url { get; }

    /// <summary>How long the whole exchange may take; <see cref="TimeSpan.Zero"/> (the default) sets no limit of its own.</summary>
    public TimeSpan Timeout { get; set; }

    /// <summary>
    /// The most bytes of body read; a longer body stops the reading there and the request fails. Null (the
    /// default) reads any length.
    /// </summary>
    public long? MaxBodyBytes { get; set; }

    public HttpRequestResult Result { get; private set; }

    public bool IsDone => Result != HttpRequestResult.InProgress;

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why the request did not succeed (the status line of an HTTP error), or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The body of the answer, decoded by its charset (UTF-8 when it names none).</summary>
    public string Text { get; private set; } = "";

    /// <summary>Raised once on the main thread when the answer has arrived (not when the request is disposed).</summary>
    public event Action<HttpGetRequest>? Completed;

    /// <summary>A routine waits while the answer has not arrived.</summary>
    public bool KeepWaiting => !IsDone;

    /// <summary>Starts the request; returns the request itself so a routine can yield it.</summary>
    public HttpGetRequest Send()
    {
        if (_sent)
        {
            Log.Error($"The request to {Url} was already sent.");
            return this;
        }
        _sent = true;
        var queue = _completionQueue ?? MainThread.Queue;
        _abort = new CancellationTokenSource();
        var token = _abort.Token;
        var timeout = Timeout;
        var maxBodyBytes = MaxBodyBytes;
        _ = Task.Run(async () =>
        {
            var outcome = await FetchAsync(Url, timeout, maxBodyBytes, token).ConfigureAwait(false);
            queue.Post(() => Complete(outcome));
        });
        return this;
    }

    /// <summary>Aborts a request still under way: it ends as a connection error and raises no event.</summary>
    public void Dispose()
    {
        if (_abort is null)
            return;
        if (!IsDone)
            Finish(new Outcome(HttpRequestResult.ConnectionError, 0, "Request aborted", ""));
        _abort.Cancel();
        _abort.Dispose();
        _abort = null;
    }

    void Complete(Outcome outcome)
    {
        if (IsDone)
            return;
        Finish(outcome);
        Completed?.Invoke(this);
    }

    void Finish(Outcome outcome)
    {
        Result = outcome.Result;
        StatusCode = outcome.StatusCode;
        Error = outcome.Error;
        Text = outcome.Text;
    }

    static async Task<Outcome> FetchAsync(string url, TimeSpan timeout, long? maxBodyBytes, CancellationToken abort)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return new Outcome(HttpRequestResult.ConnectionError, 0, LogText.Escape($"Invalid URL: {url}"), "");

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(abort);
        if (timeout > TimeSpan.Zero)
            limit.CancelAfter(timeout);
        try
        {
            using var response = await s_client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (await HttpBody.ReadAsync(response.Content, maxBodyBytes ?? long.MaxValue, limit.Token).ConfigureAwait(false) is not { } text)
                return new Outcome(HttpRequestResult.ConnectionError, 0, $"The answer is longer than {maxBodyBytes} bytes; reading stopped there", "");
            var status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new Outcome(HttpRequestResult.Success, status, null, text)
                : new Outcome(HttpRequestResult.ProtocolError, status, StatusLine(response), text);
        }
        catch (OperationCanceledException) when (!abort.IsCancellationRequested)
        {
            var seconds = timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);
            return new Outcome(HttpRequestResult.ConnectionError, 0, $"Request timed out after {seconds} s", "");
        }
        catch (Exception exception)
        {
            // Everything else (refused, unreachable, a broken body, an unknown charset, an abort) is a failed exchange.
            return new Outcome(HttpRequestResult.ConnectionError, 0, LogText.Escape(exception.Message), "");
        }
    }

    static string StatusLine(HttpResponseMessage response)
    {
        var line = $"HTTP/{response.Version} {(int)response.StatusCode}";
        return string.IsNullOrEmpty(response.ReasonPhrase) ? line : $"{line} {LogText.Escape(response.ReasonPhrase)}";
    }

    readonly record struct Outcome(HttpRequestResult Result, int StatusCode, string? Error, string Text);
}
