using System.Diagnostics;

namespace QuillCube.Bench.Idle;

/// <summary>
/// The display the measured windows open on: the one the bench runs under, or a private virtual screen (Xvfb) of the
/// bench's own when there is none, so the app and the bare loop run one at a time on the same screen.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process? _server;

    public VirtualDisplay()
    {
        Name = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        if (Name.Length > 0)
            return;
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "2560x1600x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        _server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        _ = _server.StandardError.ReadToEndAsync();
        Name = ":" + _server.StandardOutput.ReadLine();
    }

    /// <summary>The value of DISPLAY for the measured processes.</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (_server is null || _server.HasExited)
            return;
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
