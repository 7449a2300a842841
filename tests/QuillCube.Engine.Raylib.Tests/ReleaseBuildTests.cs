/*
 * Builds the release archive with the repository's script, unpacks it and runs both of its
 * programs. The steps depend on each other in that order, and share one temporary work folder that
 * takes the archive, the unpacked files, the player data and the screenshot, and is deleted even
 * after a failure. The Run overload taking a program name prepares the environment and hands over
 * to the other, which captures the output and enforces the time limit.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

namespace QuillCube.Engine.Raylib.Tests;

/// <summary>
/// The Linux release as a player gets it: tools/release.sh builds the archive, and the app's single file, alone
/// in a folder of its own, opens its window and draws.
/// </summary>
public class ReleaseBuildTests
{
    /// <summary>
    /// Goes into the script and must come back in the archive's name, its top folder and the output
    /// of --version, so a build that ignores its argument fails.
    /// </summary>
    const string VERSION = "9.8.7-test";

    [WindowFact]
    public void TheLinuxSingleFileStartsAloneInItsFolderAndDraws()
    {
        var repository = RepositoryRoot();
        var work = Directory.CreateTempSubdirectory("quillcube-release-");
        try
        {
            var archive = BuildLinuxArchive(repository, work.FullName);
            var unpacked = Path.Combine(work.FullName, "unpacked");
            Unpack(archive, unpacked);
            var release = Path.Combine(unpacked, $"QuillCube-{VERSION}-linux-x64");
            foreach (var file in new[] { "QuillCube", "cli/quillcube", "README.md", "quillcube.desktop", "quillcube.png",
                         "install-desktop-entry.sh", "licences/QuillCubeSans-OFL.txt", "licences/dotnet-LICENSE.txt" })
                Assert.True(File.Exists(Path.Combine(release, file)), $"the archive lacks {file}");

            var (versionExit, versionOutput) = Run(Path.Combine(release, "cli", "quillcube"), ["--version"], work.FullName);
            // The output includes standard error, so an extra warning fails this too.
            Assert.Equal((0, $"quillcube {VERSION}"), (versionExit, versionOutput.Trim()));

            // The app alone: no font, library or licence file beside it.
            var alone = Directory.CreateDirectory(Path.Combine(work.FullName, "alone")).FullName;
            var app = Path.Combine(alone, "QuillCube");
            // On Unix File.Copy keeps the execute permission, without which the copy could not be
            // started.
            File.Copy(Path.Combine(release, "QuillCube"), app);
            // Kept outside the app's folder, as the data and bundle folders are, so that the app
            // must still be the only entry there afterwards.
            var shot = Path.Combine(work.FullName, "first-frame.png");
            using var screen = VirtualScreen.Start();
            var (exit, output) = Run(app, ["--screenshot", shot, "--after", "2"], work.FullName, screen.Display);
            Assert.True(exit == 0 && File.Exists(shot), $"the single file exited with {exit}:\n{output}");
            Assert.Equal(["QuillCube"], Directory.GetFileSystemEntries(alone).Select(Path.GetFileName));
            // The trimmed build still writes the player's data (a JSON record) when its window closes.
            Assert.Contains("\"USER\"", File.ReadAllText(Path.Combine(work.FullName, "data", "prefs.json")));

            // Its first frames show the night sky, not a black or empty window.
            var picture = PngPixels.Read(shot);
            var (r, g, b) = picture[2, 2];
            // Black fails, since 0 > 0 + 15 is false; a colour such as (10, 20, 40) passes.
            Assert.True(b > r + 15 && b > g + 10, $"the top-left corner is ({r}, {g}, {b}), not night blue");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    static string BuildLinuxArchive(string repository, string work)
    {
        // Run through bash, so the script needs no execute permission.
        var script = new ProcessStartInfo("bash") { WorkingDirectory = repository };
        script.ArgumentList.Add(Path.Combine(repository, "tools", "release.sh"));
        script.ArgumentList.Add(VERSION);
        script.Environment["RELEASE_RIDS"] = "linux-x64";
        // Must be the folder the returned path is built from. The archive's existence is not
        // checked here; a missing one makes Unpack throw.
        script.Environment["RELEASE_OUT"] = work;
        var (exit, output) = Run(script, TimeSpan.FromMinutes(15));
        Assert.True(exit == 0, $"tools/release.sh exited with {exit}:\n{output}");
        return Path.Combine(work, $"QuillCube-{VERSION}-linux-x64.tar.gz");
    }

    static void Unpack(string archive, string folder)
    {
        // ExtractToDirectory needs an existing folder and does not create it.
        Directory.CreateDirectory(folder);
        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        TarFile.ExtractToDirectory(gzip, folder, overwriteFiles: false);
    }

    static (int ExitCode, string Output) Run(string program, string[] args, string work, string? display = null)
    {
        var start = new ProcessStartInfo(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        // The test reads prefs.json back from this same folder.
        start.Environment["QUILLCUBE_DATA_DIR"] = Path.Combine(work, "data");
        // The single file unpacks raylib into this folder instead of the user's home.
        start.Environment["DOTNET_BUNDLE_EXTRACT_BASE_DIR"] = Path.Combine(work, "bundle");
        // Without a display the child inherits the test process's own DISPLAY, if there is one.
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        return Run(start, TimeSpan.FromSeconds(90));
    }

    static (int ExitCode, string Output) Run(ProcessStartInfo start, TimeSpan limit)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        // Redirecting the streams requires starting the process without the shell.
        start.UseShellExecute = false;
        using var process = Process.Start(start)!;
        // Both streams are read from the start, because a child that fills an unread pipe would
        // block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            // -1 makes a timeout fail the callers' check for exit code 0.
            return (-1, $"{start.FileName} did not end within {limit}");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    static string RepositoryRoot()
    {
        // Climbs from the test binaries towards the root of the file system until a folder holds
        // the solution file.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "QuillCube.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
