using System.Diagnostics;
using System.Globalization;

namespace QuillCube.Bench.Idle;

/// <summary>
/// Runs a window process on the bench's display with a data folder of its own, lets it settle, then measures the
/// processor time it uses (every thread, the software renderer's included) per second of wall time, and its resident set.
/// </summary>
public static class ProcessMeter
{
    public readonly record struct Reading(double Cores, double ResidentMb, double PeakResidentMb, ResidentBreakdown Parts);

    /// <summary>
    /// Starts <c>dotnet <paramref name="dll"/> <paramref name="args"/></c>; waits <paramref name="settleSeconds"/> (or, with
    /// <paramref name="readyLine"/>, until a line of its output holds it, then that long), measures over
    /// <paramref name="seconds"/>, and ends it the way a logout does (SIGTERM); null when it ended early.
    /// </summary>
    public static Reading? Measure(string display, string dll, IEnumerable<string> args, double settleSeconds, double seconds,
        string? dataFolder = null, string? readyLine = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, dll));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        var data = dataFolder is null ? Directory.CreateTempSubdirectory("quillcube-idle-") : null;
        start.Environment["QUILLCUBE_DATA_DIR"] = dataFolder ?? data!.FullName;
        var ready = new ManualResetEventSlim(readyLine is null);
        try
        {
            using var process = Process.Start(start)!;
            // The app's log lines go to its error output.
            void Read(object _, DataReceivedEventArgs line)
            {
                if (readyLine is not null && line.Data?.Contains(readyLine, StringComparison.Ordinal) == true)
                    ready.Set();
            }
            process.OutputDataReceived += Read;
            process.ErrorDataReceived += Read;
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (!ready.Wait(TimeSpan.FromSeconds(120)))
                Console.Error.WriteLine($"{dll} never printed \"{readyLine}\"");
            Thread.Sleep(TimeSpan.FromSeconds(settleSeconds));
            if (process.HasExited)
                return null;
            process.Refresh();
            var cpu0 = process.TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            process.Refresh();
            if (process.HasExited)
                return null;
            var cores = (process.TotalProcessorTime - cpu0).TotalSeconds / wall.Elapsed.TotalSeconds;
            var reading = new Reading(cores, process.WorkingSet64 / 1048576.0, process.PeakWorkingSet64 / 1048576.0, ResidentBreakdown.Read(process.Id));
            Stop(process);
            return reading;
        }
        finally
        {
            data?.Delete(recursive: true);
        }
    }

    static void Stop(Process process)
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        if (!process.WaitForExit(10_000))
            process.Kill();
        process.WaitForExit();
    }
}
