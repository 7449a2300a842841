namespace QuillCube.TestSupport.Net;

/// <summary>What the server sends for a request: the body once (with or without its length), or over and over for ever.</summary>
public sealed record LoopbackAnswer(int Status, string Reason, string Body, bool SendLength = true, bool Endless = false, string ContentType = "text/plain");
