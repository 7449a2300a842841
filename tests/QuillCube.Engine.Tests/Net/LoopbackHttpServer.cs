using System.Net;
using System.Net.Sockets;
using System.Text;

namespace QuillCube.Engine.Tests.Net;

/// <summary>What the server sends for a path: the body once (with or without its length), or over and over for ever.</summary>
sealed record LoopbackAnswer(int Status, string Reason, string Body, bool SendLength = true, bool Endless = false);

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 that answers each request with what the test's handler returns for its
/// path; a null answer keeps the connection open without replying until the server stops.
/// </summary>
sealed class LoopbackHttpServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly Func<string, LoopbackAnswer?> _handler;
    readonly Task _loop;
    readonly TaskCompletionSource _endlessBodyCut = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LoopbackHttpServer(Func<string, LoopbackAnswer?> handler)
    {
        _handler = handler;
        _listener.Start();
        _loop = AcceptLoopAsync();
    }

    /// <summary>Completes when a client has closed a connection while an endless body was being sent on it.</summary>
    public Task EndlessBodyCut => _endlessBodyCut.Task;

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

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
    }

    async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadHeadAsync(stream);
                var path = head.Split(' ')[1];
                if (_handler(path) is not { } answer)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                var body = Encoding.UTF8.GetBytes(answer.Body);
                var length = answer.SendLength && !answer.Endless ? $"Content-Length: {body.Length}\r\n" : "";
                var header = $"HTTP/1.1 {answer.Status} {answer.Reason}\r\nContent-Type: text/plain; charset=utf-8\r\n"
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
