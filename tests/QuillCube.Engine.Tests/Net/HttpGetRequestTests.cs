/*
 * Runs HttpGetRequest against a loopback server and checks the result, status, error text and body
 * for each kind of answer. The exchange happens in the background, and its outcome is posted to a
 * queue that the test pumps itself. Until that queue runs, the request does not count as done.
 * Most tests therefore send, call PumpUntilDone and then read the request.
 */
using System.Net;
using System.Net.Sockets;
using QuillCube.Engine.Net;
using QuillCube.Engine.Threading;
using QuillCube.TestSupport.Net;

namespace QuillCube.Engine.Tests.Net;

public sealed class HttpGetRequestTests : IDisposable
{
    /// <summary>
    /// A queue of the test's own, so no host is needed and the test decides when posted work runs.
    /// </summary>
    readonly MainThreadQueue _queue = new();
    /// <summary>
    /// Body limit in bytes. The bodies of x characters take one byte each, so text length and byte
    /// count agree.
    /// </summary>
    const int CAP = 1000;

    /// <summary>
    /// The path chooses the answer, and null leaves the client waiting. With SendLength false the
    /// length is not announced, so a body that is too long shows only while it is being read.
    /// </summary>
    readonly LoopbackHttpServer _server = new(path => path switch
    {
        "/api/app/getConfig?app=com.quill.cube" => new(200, "OK", """{"status":1,"msg":"好","ads_enabled":1,"version":"1.0.0"}"""),
        "/hang" => null,
        "/cap" => new(200, "OK", new string('x', CAP), SendLength: false),
        "/cap-and-one" => new(200, "OK", new string('x', CAP + 1), SendLength: false),
        "/cap-and-one-said" => new(200, "OK", new string('x', CAP + 1)),
        "/endless" => new(200, "OK", "{\"status\":1,", Endless: true),
        "/terminal" => new(503, "Busy\u001b[2J\u0007", "busy"),
        _ => new(404, "Not Found", "no such page"),
    });

    public void Dispose() => _server.Dispose();

    /// <summary>Plays the frame loop's part: pumps the queue until the request is done (or gives up after a while).</summary>
    void PumpUntilDone(HttpGetRequest request)
    {
        // The limit keeps a stuck request from hanging the test run; the assertion after the loop
        // then fails with a clear message.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (request.KeepWaiting && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            _queue.RunPending();
        }
        Assert.True(request.IsDone, "the request never finished");
    }

    [Fact]
    public void A_200_answer_arrives_on_the_main_thread_with_its_body()
    {
        using var request = new HttpGetRequest(_server.Url("/api/app/getConfig?app=com.quill.cube"), _queue);
        var completedOn = -1;
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;

        request.Send();
        // Waits until the outcome has been posted but does not run it, which makes the next
        // assertion meaningful.
        SpinWait.SpinUntil(() => _queue.PendingCount > 0, TimeSpan.FromSeconds(20));
        // The exchange is over in the background, but nothing shows until the main thread runs the queue.
        Assert.False(request.IsDone);
        _queue.RunPending();

        Assert.Equal(HttpRequestResult.Success, request.Result);
        Assert.Equal(200, request.StatusCode);
        Assert.Null(request.Error);
        Assert.Equal("""{"status":1,"msg":"好","ads_enabled":1,"version":"1.0.0"}""", request.Text);
        // The event was raised by RunPending, so on the thread that called it and not on a
        // background one.
        Assert.Equal(Environment.CurrentManagedThreadId, completedOn);
    }

    [Fact]
    public void An_error_status_keeps_the_status_line_and_the_body()
    {
        using var request = new HttpGetRequest(_server.Url("/missing"), _queue).Send();
        PumpUntilDone(request);

        Assert.Equal(HttpRequestResult.ProtocolError, request.Result);
        Assert.Equal(404, request.StatusCode);
        // The error text is rebuilt from the protocol version, status and reason, while the body
        // stays readable in Text.
        Assert.Equal("HTTP/1.1 404 Not Found", request.Error);
        Assert.Equal("no such page", request.Text);
    }

    [Fact]
    public void A_refused_connection_is_an_error_text()
    {
        // Port 0 lets the system pick a free port. Stopping the listener leaves a port number on
        // which nobody answers.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var closedPort = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        using var request = new HttpGetRequest($"http://127.0.0.1:{closedPort}/", _queue).Send();
        PumpUntilDone(request);

        Assert.Equal(HttpRequestResult.ConnectionError, request.Result);
        Assert.Equal(0, request.StatusCode);
        Assert.Contains("refused", request.Error);
    }

    [Fact]
    public void A_server_that_never_answers_times_out()
    {
        // Send returns the request itself, so the using declaration covers the whole chain.
        using var request = new HttpGetRequest(_server.Url("/hang"), _queue) { Timeout = TimeSpan.FromMilliseconds(200) }.Send();
        PumpUntilDone(request);

        Assert.Equal(HttpRequestResult.ConnectionError, request.Result);
        // The limit appears in seconds: 200 ms becomes 0.2 s.
        Assert.Equal("Request timed out after 0.2 s", request.Error);
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("file:///etc/passwd")]
    public void Only_http_addresses_are_fetched(string url)
    {
        // The first address cannot be parsed, and the second is well formed but has another
        // scheme. Neither makes Send throw; the failure arrives like other connection errors.
        using var request = new HttpGetRequest(url, _queue).Send();
        PumpUntilDone(request);

        Assert.Equal(HttpRequestResult.ConnectionError, request.Result);
        Assert.Equal($"Invalid URL: {url}", request.Error);
    }

    [Fact]
    public void Disposing_a_request_under_way_ends_it_without_an_event()
    {
        var request = new HttpGetRequest(_server.Url("/hang"), _queue);
        var completed = false;
        request.Completed += _ => completed = true;

        // Disposed directly after sending, while the server holds the answer back.
        request.Send().Dispose();
        // Leaves time for a late completion to be posted, so that RunPending would raise the event
        // if one came through.
        Thread.Sleep(50);
        _queue.RunPending();

        Assert.False(request.KeepWaiting);
        Assert.Equal("Request aborted", request.Error);
        Assert.False(completed);
    }

    [Theory]
    [InlineData("/cap", true)]
    [InlineData("/cap-and-one", false)]
    [InlineData("/cap-and-one-said", false)]
    public void A_body_is_read_up_to_its_cap_and_a_longer_one_fails_the_request(string path, bool read)
    {
        // Exactly 1000 bytes pass and 1001 fail, whether or not the server announced the length.
        // The long time limit keeps a timeout from being mistaken for the cap.
        using var request = new HttpGetRequest(_server.Url(path), _queue) { MaxBodyBytes = CAP, Timeout = TimeSpan.FromSeconds(30) }.Send();
        PumpUntilDone(request);

        if (read)
        {
            Assert.Equal(HttpRequestResult.Success, request.Result);
            Assert.Equal(CAP, request.Text.Length);
            return;
        }
        Assert.Equal(HttpRequestResult.ConnectionError, request.Result);
        Assert.Equal($"The answer is longer than {CAP} bytes; reading stopped there", request.Error);
        // The part read before the cap is not handed out.
        Assert.Equal("", request.Text);
    }

    [Fact]
    public async Task An_endless_body_is_cut_off_at_the_cap()
    {
        using var request = new HttpGetRequest(_server.Url("/endless"), _queue) { MaxBodyBytes = CAP, Timeout = TimeSpan.FromSeconds(30) }.Send();
        PumpUntilDone(request);

        // The request ended by its cap, long before its time limit, and left the connection instead of reading on.
        Assert.Equal($"The answer is longer than {CAP} bytes; reading stopped there", request.Error);
        // Completes when the server can no longer write, which proves that the client closed the
        // connection.
        await _server.EndlessBodyCut.WaitAsync(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void Words_of_the_server_in_the_error_text_have_their_control_characters_escaped()
    {
        using var request = new HttpGetRequest(_server.Url("/terminal"), _queue).Send();
        PumpUntilDone(request);

        Assert.Equal(@"HTTP/1.1 503 Busy\u001b[2J\u0007", request.Error);
    }
}
