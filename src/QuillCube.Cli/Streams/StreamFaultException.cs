namespace QuillCube.Cli.Streams;

/// <summary>Reading standard input or writing standard output failed; the message is the one line shown to the user.</summary>
public sealed class StreamFaultException(string message, Exception cause) : Exception(message, cause)
{
    /// <summary>"cannot write standard output: No space left on device", from the system's reason.</summary>
    public static StreamFaultException Cannot(string what, Exception cause) =>
        // A stream opened the wrong way round is refused as access denied around the system's own reason.
        new($"cannot {what}: {(cause.InnerException ?? cause).Message}", cause);
}
