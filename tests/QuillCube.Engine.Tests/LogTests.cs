/*
 * Checks that a capture records log lines from StartCapture until it is disposed, and that its
 * entries can still be read afterwards.
 */
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Tests;

public class LogTests : IDisposable
{
    readonly IDisposable _engine = new EngineContext().Enter();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Capture_sees_lines_only_while_open()
    {
        var capture = Log.StartCapture();
        Log.Warning("seen");
        capture.Dispose();
        Log.Warning("not seen");

        Assert.Equal([new LogEntry(LogLevel.Warning, "seen")], capture.Entries);
    }
}
