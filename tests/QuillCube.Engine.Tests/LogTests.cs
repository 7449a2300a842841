/*
 * Checks that a log capture collects entries up to its disposal and can still be read afterwards.
 */
using QuillCube.Engine.Diagnostics;

namespace QuillCube.Engine.Tests;

public class LogTests
{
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
