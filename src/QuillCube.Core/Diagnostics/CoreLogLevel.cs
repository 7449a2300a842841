namespace QuillCube.Core.Diagnostics;

/// <summary>How serious a line of the core library's log is.</summary>
public enum CoreLogLevel
{
    Info,
    Warning,
    Error,
}
