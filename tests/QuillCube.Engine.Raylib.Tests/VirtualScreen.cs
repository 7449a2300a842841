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
        // Xvfb picks a free display itself and writes its number once it is ready, so tests running side by
        // side (or other X servers on the machine) can never end up sharing one server.
        var server = Process.Start(new ProcessStartInfo(xvfb)
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var announced = server.StandardOutput.ReadLineAsync();
        if (announced.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(announced.Result, out var number))
            return new VirtualScreen(server, $":{number}");
        if (!server.HasExited)
            server.Kill();
        server.Dispose();
        throw new InvalidOperationException("Xvfb did not announce a display within 10 s");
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
