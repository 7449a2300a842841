namespace QuillCube.Engine.Net;

/// <summary>How an HTTP request ended.</summary>
public enum HttpRequestResult
{
    /// <summary>Not sent yet, or its answer has not reached the main thread yet.</summary>
    InProgress,

    /// <summary>The server answered with a 2xx status.</summary>
    Success,

    /// <summary>No usable answer: the address was bad, the connection failed, it timed out, the body was longer than allowed, or it was aborted.</summary>
    ConnectionError,

    /// <summary>The server answered with a status outside 2xx; the body is still there.</summary>
    ProtocolError,
}
