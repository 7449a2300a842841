using QuillCube.Core.Diagnostics;

namespace QuillCube.Core.Tests.Support;

/// <summary>Collects the core log's lines of this test's flow while alive.</summary>
sealed class CoreLogCapture : IDisposable
{
    readonly Action<CoreLogLevel, string> _previous = CoreLog.Sink;

    public CoreLogCapture() => CoreLog.Sink = (level, message) => Lines.Add((level, message));

    public List<(CoreLogLevel Level, string Message)> Lines { get; } = [];

    public void Dispose() => CoreLog.Sink = _previous;
}
