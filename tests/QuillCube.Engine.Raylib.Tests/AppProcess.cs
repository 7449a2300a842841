using System.Diagnostics;

namespace QuillCube.Engine.Raylib.Tests;

/// <summary>Runs the app (built beside the tests) to the end, with its output kept for failure messages.</summary>
internal static class AppProcess
{
    /// <summary>Opens one scene in the real window on a private screen and returns its screenshot after <paramref name="seconds"/>.</summary>
    public static PngPixels Screenshot(string scene, float seconds)
    {
        using var screen = VirtualScreen.Start();
        var folder = Directory.CreateTempSubdirectory("quillcube-window-");
        try
        {
            var shot = Path.Combine(folder.FullName, $"{scene}.png");
            var (exitCode, output) = Run(screen.Display, folder.FullName,
                "--scene", scene, "--screenshot", shot, "--after", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(exitCode == 0 && File.Exists(shot), $"the app exited with {exitCode}:\n{output}");
            return PngPixels.Read(shot);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static (int ExitCode, string Output) Run(string display, string dataFolder, params string[] args)
    {
        using var process = Start(display, dataFolder, args);
        return WaitForExit(process);
    }

    /// <summary>Starts the app on a screen with its own data folder; standard output and error are redirected.</summary>
    public static Process Start(string display, string dataFolder, params string[] args) =>
        StartIn(AppContext.BaseDirectory, display, dataFolder, args);

    /// <summary>Starts the app as <see cref="Start"/> does, in <paramref name="workingFolder"/>.</summary>
    public static Process StartIn(string workingFolder, string display, string dataFolder, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingFolder,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "QuillCube.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        start.Environment["QUILLCUBE_DATA_DIR"] = dataFolder;
        return Process.Start(start)!;
    }

    /// <summary>Waits at most 90 s for the app to end and returns its exit code and everything it wrote.</summary>
    public static (int ExitCode, string Output) WaitForExit(Process process)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(90_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the app did not exit within 90 s\n" + errors.Result);
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
