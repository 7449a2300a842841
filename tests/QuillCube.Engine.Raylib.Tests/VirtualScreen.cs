using System.Diagnostics;

namespace QuillCube.Engine.Raylib.Tests;

/// <summary>A private X server (Xvfb) for one test, on a display number nobody else uses; stopped on dispose.</summary>
internal sealed class VirtualScreen : IDisposable
{
    readonly Process _server;

    VirtualScreen(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    public string Display { get; }

    /// <summary>Why no virtual screen can be had here, or null when Xvfb is installed.</summary>
    public static string? Unavailable =>
        FindOnPath("Xvfb") is null ? "Xvfb is not installed (Debian package xvfb); the real-window test needs it." : null;

    public static VirtualScreen Start()
    {
        var xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(Unavailable);
        for (var number = 90 + Random.Shared.Next(100); ; number++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"))
                continue;
            var server = Process.Start(new ProcessStartInfo(xvfb)
            {
                ArgumentList = { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !server.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                    return new VirtualScreen(server, $":{number}");
                Thread.Sleep(50);
            }
            if (!server.HasExited)
                server.Kill();
            server.Dispose();
            if (number > 400)
                throw new InvalidOperationException("Xvfb did not start on any display");
        }
    }

    static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
    }
}
