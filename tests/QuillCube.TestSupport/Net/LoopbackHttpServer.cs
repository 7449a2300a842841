using System.Net;
using System.Net.Sockets;
using System.Text;

namespace QuillCube.TestSupport.Net;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for one test: each request gets what the test's handler returns for its
/// target (path and query), or nothing at all for a null answer (the connection is held open until the server
/// stops). It records the request targets and stops on dispose. It writes the protocol itself rather than through
/// the framework's listener, because the tests need answers a well-behaved server never gives: a body without a
/// length, an endless body, control characters in the status line.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly Func<string, LoopbackAnswer?> _handler;
    readonly List<string> _targets = [];
    readonly Task _loop;
    readonly TaskCompletionSource _endlessBodyCut = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LoopbackHttpServer(Func<string, LoopbackAnswer?> handler)
    {
        _handler = handler;
        _listener.Start();
        _loop = AcceptLoopAsync();
    }

    /// <summary>A server that gives every request the same answer.</summary>
    /// <param name="body">The answer's body, or null for a server that never answers.</param>
    /// <param name="endless">Send the body over and over, without a length, until the client closes the connection.</param>
    public LoopbackHttpServer(int status, string? body, string contentType = "application/json", bool endless = false)
        : this(_ => body is null ? null : new LoopbackAnswer(status, status == 200 ? "OK" : "Error", body, Endless: endless, ContentType: contentType))
    {
    }

    /// <summary>The server's address without a trailing slash, e.g. "http://127.0.0.1:40123".</summary>
    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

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

    /// <summary>Completes when a client has closed a connection while an endless body was being sent on it.</summary>
    public Task EndlessBodyCut => _endlessBodyCut.Task;

    async Task AcceptLoopAsync()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                _ = ServeAsync(client);
            }
        }
        catch (OperationCanceledException)
        {
        }
        // The loop may ask for the next client after the listener stopped, on its way out.
        catch (Exception exception) when (_stop.IsCancellationRequested
            && exception is InvalidOperationException or ObjectDisposedException or SocketException)
        {
        }
    }

    async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadHeadAsync(stream);
                var parts = head.Split(' ');
                var target = parts.Length > 1 ? parts[1] : head;
                lock (_targets)
                    _targets.Add(target);
                if (_handler(target) is not { } answer)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                var body = Encoding.UTF8.GetBytes(answer.Body);
                var length = answer.SendLength && !answer.Endless ? $"Content-Length: {body.Length}\r\n" : "";
                var header = $"HTTP/1.1 {answer.Status} {answer.Reason}\r\nContent-Type: {answer.ContentType}; charset=utf-8\r\n"
                    + $"{length}Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.Latin1.GetBytes(header), _stop.Token);
                do
                    await stream.WriteAsync(body, _stop.Token);
                while (answer.Endless);
            }
            catch (IOException) when (!_stop.IsCancellationRequested)
            {
                _endlessBodyCut.TrySetResult();
            }
            catch (Exception exception) when (exception is OperationCanceledException or IOException)
            {
            }
        }
    }

    async Task<string> ReadHeadAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n"))
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0)
                break;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        return head.ToString();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _loop.Wait();
        _stop.Dispose();
    }
}
