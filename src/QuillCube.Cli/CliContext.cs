namespace QuillCube.Cli;

/// <summary>The streams a command reads and writes, so tests can run commands in-process.</summary>
public sealed record CliContext(TextReader In, TextWriter Out, TextWriter Error);
