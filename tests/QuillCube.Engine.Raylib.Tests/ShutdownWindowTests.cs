/*
 * Checks that a termination signal ends the running app with exit code 0 and its player data
 * written. The test starts the app, polls its log through WaitFor and ReadShared until play has
 * begun, and only then sends the signal and waits for the exit.
 */
using System.Diagnostics;

namespace QuillCube.Engine.Raylib.Tests;

public class ShutdownWindowTests
{
    [WindowFact]
    public void A_termination_signal_closes_the_app_like_its_window_and_saves_the_player_data()
    {
        using var screen = VirtualScreen.Start();
        var folder = Directory.CreateTempSubdirectory("quillcube-window-");
        try
        {
            using var app = AppProcess.Start(screen.Display, folder.FullName, "--scene", "play");
            var log = Path.Combine(folder.FullName, "quillcube.log");
            // File.Exists comes first because ReadShared throws while the log has not been
            // created.
            Assert.True(WaitFor(() => File.Exists(log) && ReadShared(log).Contains("Scramble:"), TimeSpan.FromSeconds(60)),
                "the challenge never started");

            // Process.Kill would send SIGKILL, which a program cannot handle, so the kill command
            // sends SIGTERM instead.
            using (var kill = Process.Start("kill", ["-TERM", app.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                kill.WaitForExit();
            var (exitCode, output) = AppProcess.WaitForExit(app);

            Assert.True(exitCode == 0, $"the app exited with {exitCode}:\n{output}");
            Assert.Contains("\"USER\"", File.ReadAllText(Path.Combine(folder.FullName, "prefs.json")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static bool WaitFor(Func<bool> condition, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
                return true;
            Thread.Sleep(100);
        }
        // One last check, for a condition that came true during the final sleep.
        return condition();
    }

    // The app keeps its log open for writing while it runs.
    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
