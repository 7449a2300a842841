/*
 * Checks that Log writes to its file between Start and Stop, and that a sink rolls its file over
 * at a size limit. Each test gets its own temporary folder and entered engine context.
 */
using System.Globalization;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Hosting;

namespace QuillCube.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly TempFolder _temp = new();
    readonly IDisposable _engine = new EngineContext().Enter();

    public void Dispose()
    {
        // Covers a test that failed before its own Stop, and comes before the folder holding the
        // file is disposed.
        LogFile.Stop();
        _engine.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public void Lines_go_to_the_file_while_it_is_started()
    {
        LogFile.Start(_temp.Path);
        Log.Warning("魔方 started");
        LogFile.Stop();
        Log.Info("after stop");

        var line = Assert.Single(File.ReadAllLines(_temp.File(LogFile.FileName)));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[Warning\] 魔方 started$", line);
    }

    [Fact]
    public void The_file_rolls_over_at_its_size_limit_keeping_the_latest_lines()
    {
        var path = _temp.File("app.log");
        using (var sink = new LogFileSink(path, maxBytes: 300))
        {
            for (var i = 0; i < 20; i++)
                sink.Write(new LogEntry(LogLevel.Info, $"line {i:00}"));
        }

        var current = File.ReadAllLines(path);
        var rolled = File.ReadAllLines(_temp.File("app.1.log"));
        Assert.True(new FileInfo(path).Length <= 300);
        Assert.EndsWith("line 19", current[^1]);
        Assert.EndsWith($"line {int.Parse(current[0][^2..], CultureInfo.InvariantCulture) - 1:00}", rolled[^1]);
        Assert.Equal(2, Directory.GetFiles(_temp.Path).Length);
    }
}
