using System.Net;
using System.Net.Sockets;
using System.Text;

namespace QuillCube.TestSupport.Net;

/// <summary>
/// A small HTTP server on 127.0.0.1 for one test, on the framework's <see cref="HttpListener"/>: each request
/// gets what the test's handler returns for its target (path and query); a null answer holds the request open
/// without a reply until the server stops. It records the request targets and stops on dispose.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    const int PORT_ATTEMPTS = 5;

    readonly Func<string, (int Status, string Reason, string Body)?> _handler;
    readonly string _contentType;
    readonly HttpListener _listener;
    readonly List<string> _targets = [];
    readonly Task _loop;

    /// <param name="handler">The answer to a request target, or null for no answer at all.</param>
    /// <param name="contentType">The media type of every answer's body.</param>
    public LoopbackHttpServer(Func<string, (int Status, string Reason, string Body)?> handler, string contentType = "text/plain")
    {
        _handler = handler;
        _contentType = contentType;
        _listener = Listen(out var port);
        Address = $"http://127.0.0.1:{port}";
        _loop = ServeAsync();
    }

    /// <summary>A server that answers every request with <paramref name="body"/>, or never answers when it is null.</summary>
    public static LoopbackHttpServer Answering(int status, string? body, string contentType = "application/json") =>
        new(_ => body is null ? null : (status, status == 200 ? "OK" : "Error", body), contentType);

    /// <summary>The server's address without a trailing slash, e.g. "http://127.0.0.1:40123".</summary>
    public string Address { get; }

    public string Url(string path) => Address + path;

    /// <summary>The targets of the requests received so far, in order.</summary>
    public IReadOnlyList<string> Targets
    {
        get
        {
            lock (_targets)
                return _targets.ToArray();
        }
    }

    // The listener takes a port by prefix, so a free one is found first; another process may take it in
    // between, hence a few attempts.
    static HttpListener Listen(out int port)
    {
        for (var attempt = 1; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (attempt < PORT_ATTEMPTS)
            {
                listener.Close();
            }
        }
    }

    async Task ServeAsync()
    {
        while (true)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            var target = context.Request.RawUrl ?? "";
            lock (_targets)
                _targets.Add(target);
            if (_handler(target) is not { } answer)
                continue;
            try
            {
                var body = Encoding.UTF8.GetBytes(answer.Body);
                context.Response.StatusCode = answer.Status;
                context.Response.StatusDescription = answer.Reason;
                context.Response.ContentType = $"{_contentType}; charset=utf-8";
                context.Response.ContentLength64 = body.Length;
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
            catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException)
            {
                // The client went away.
            }
        }
    }

    public void Dispose()
    {
        // Aborting also drops the requests that were never answered.
        _listener.Abort();
        _loop.Wait();
    }
}
