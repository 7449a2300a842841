namespace QuillCube.Cli;

/// <summary>A wrong command line; its message is the one line shown to the user.</summary>
public sealed class UsageException(string message) : Exception(message);
