using System.Diagnostics;

namespace QuillCube.Engine.Raylib.Tests;

/// <summary>Runs the app or the visual tests (built beside the tests) to the end, with the output kept for failure messages.</summary>
internal static class AppProcess
{
    public const string APP = "QuillCube.dll";
    public const string VISUAL_TESTS = "QuillCube.VisualTests.dll";

    /// <summary>Opens one of the app's scenes in the real window on a private screen and returns its screenshot after <paramref name="seconds"/>.</summary>
    public static PngPixels Screenshot(string scene, float seconds) => Screenshot(APP, ["--scene", scene], scene, seconds);

    /// <summary>Opens one scene of the visual tests, as <see cref="Screenshot(string, float)"/> does for the app's.</summary>
    public static PngPixels VisualTestScreenshot(string scene, float seconds) => Screenshot(VISUAL_TESTS, [scene], scene, seconds);

    static PngPixels Screenshot(string program, string[] sceneArgs, string scene, float seconds)
    {
        using var screen = VirtualScreen.Start();
        var folder = Directory.CreateTempSubdirectory("quillcube-window-");
        try
        {
            var shot = Path.Combine(folder.FullName, $"{scene}.png");
            using var process = StartProgram(program, AppContext.BaseDirectory, screen.Display, folder.FullName,
                [.. sceneArgs, "--screenshot", shot, "--after", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            var (exitCode, output) = WaitForExit(process);
            Assert.True(exitCode == 0 && File.Exists(shot), $"{program} exited with {exitCode}:\n{output}");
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

    public static (int ExitCode, string Output) RunVisualTests(string display, string dataFolder, params string[] args)
    {
        using var process = StartProgram(VISUAL_TESTS, AppContext.BaseDirectory, display, dataFolder, args);
        return WaitForExit(process);
    }

    /// <summary>Starts the app on a screen with its own data folder; standard output and error are redirected.</summary>
    public static Process Start(string display, string dataFolder, params string[] args) =>
        StartProgram(APP, AppContext.BaseDirectory, display, dataFolder, args);

    /// <summary>Starts the app as <see cref="Start"/> does, in <paramref name="workingFolder"/>.</summary>
    public static Process StartIn(string workingFolder, string display, string dataFolder, params string[] args) =>
        StartProgram(APP, workingFolder, display, dataFolder, args);

    static Process StartProgram(string program, string workingFolder, string display, string dataFolder, string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingFolder,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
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
