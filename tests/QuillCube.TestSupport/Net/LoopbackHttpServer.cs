using System.Net;
using System.Net.Sockets;
using System.Text;

namespace QuillCube.TestSupport.Net;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for one test: every request gets the same answer, or none at all (the
/// connection is held open without a reply), or an endless body. It records the request targets and stops on dispose.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly List<string> _targets = [];
    readonly List<TcpClient> _clients = [];
    readonly int _status;
    readonly string? _body;
    readonly string _contentType;
    readonly bool _endless;
    readonly TaskCompletionSource _endlessBodyCut = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="body">The answer's body, or null for a server that never answers.</param>
    /// <param name="endless">Send the body over and over, without a length, until the client closes the connection.</param>
    public LoopbackHttpServer(int status, string? body, string contentType = "application/json", bool endless = false)
    {
        _status = status;
        _body = body;
        _contentType = contentType;
        _endless = endless;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>Completes when the client has closed the connection of an endless body.</summary>
    public Task EndlessBodyCut => _endlessBodyCut.Task;

    public IReadOnlyList<string> Targets
    {
        get { lock (_targets) return _targets.ToArray(); }
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            lock (_clients) _clients.Add(client);
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII);
            var requestLine = await reader.ReadLineAsync(_stop.Token) ?? "";
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync(_stop.Token)))
            {
            }
            var parts = requestLine.Split(' ');
            lock (_targets) _targets.Add(parts.Length > 1 ? parts[1] : requestLine);
            if (_body is null)
                return;
            var body = Encoding.UTF8.GetBytes(_body);
            var length = _endless ? "" : $"Content-Length: {body.Length}\r\n";
            var head = $"HTTP/1.1 {_status} {(_status == 200 ? "OK" : "Error")}\r\nContent-Type: {_contentType}; charset=utf-8\r\n"
                + $"{length}Connection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
            do
                await stream.WriteAsync(body, _stop.Token);
            while (_endless);
            client.Close();
        }
        catch (Exception) when (_stop.IsCancellationRequested)
        {
        }
        catch (IOException) when (_endless)
        {
            _endlessBodyCut.TrySetResult();
        }
        catch (IOException)
        {
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_clients)
        {
            foreach (var client in _clients)
                client.Dispose();
        }
        _stop.Dispose();
    }
}
