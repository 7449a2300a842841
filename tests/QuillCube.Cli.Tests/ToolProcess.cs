using System.Diagnostics;

namespace QuillCube.Cli.Tests;

/// <summary>Runs the built tool as its own process, as a shell starts it, so its real standard streams are used.</summary>
static class ToolProcess
{
    static readonly string s_tool = Path.Combine(AppContext.BaseDirectory, "quillcube.dll");

    /// <summary>
    /// Runs "quillcube ARGS" under /bin/sh with <paramref name="redirections"/> (such as "&lt; /tmp" or "&gt; /dev/full")
    /// and <paramref name="input"/> on a pipe as standard input unless a redirection replaces it.
    /// </summary>
    public static CliRun Run(string input, string redirections, params string[] args)
    {
        using var process = Start(redirections, args);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            process.StandardInput.Write(input);
            process.StandardInput.Close();
        }
        catch (IOException)
        {
            // The tool did not read its input (it was redirected, or it stopped early).
        }
        return new CliRun(WaitForExit(process), output.Result, errors.Result);
    }

    /// <summary>Starts "quillcube ARGS" with all three standard streams on pipes.</summary>
    public static Process Start(string redirections, params string[] args)
    {
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"exec dotnet \"$0\" \"$@\" {redirections}");
        start.ArgumentList.Add(s_tool);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>The next line of the tool's standard output; fails the test when none comes within 60 s.</summary>
    public static string? ReadLine(Process process)
    {
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            Assert.Fail("the tool wrote no line within 60 s");
        }
        return line.Result;
    }

    /// <summary>The exit code; fails the test when the tool is still running after 60 s.</summary>
    public static int WaitForExit(Process process)
    {
        if (!process.WaitForExit(60_000))
        {
            process.Kill();
            Assert.Fail("the tool did not end within 60 s");
        }
        return process.ExitCode;
    }
}
