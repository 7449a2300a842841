/*
 * Checks LaunchOptions.Parse from both sides: a full command line must fill the options and leave
 * no error, and a faulty one must return null with a reason.
 */
using QuillCube.App;

namespace QuillCube.Engine.Raylib.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var options = LaunchOptions.Parse(
            ["--scene", "cube", "--screenshot", "a.png", "--after", "2.5", "--size", "720x1280", "--bench-frames", "300", "records.json"], out var error);
        Assert.Null(error);
        // Compares whole values, so an option that Parse stores wrongly fails here.
        Assert.Equal(new LaunchOptions
        {
            Scene = "cube", ScreenshotPath = "a.png", ScreenshotAfterSeconds = 2.5f, Width = 720, Height = 1280, BenchFrames = 300,
            ImportPath = "records.json",
        }, options);
    }

    /// <summary>
    /// Each line is split at spaces, so no argument in it can contain one. In "--scene --after 1"
    /// the next option does not count as the scene's value.
    /// </summary>
    [Theory]
    [InlineData("--scene cube a.json b.json", "only one file can be imported at a time")]
    [InlineData("--scene --after 1", "--scene needs a value")]
    [InlineData("--after 1", "--after goes with --screenshot")]
    [InlineData("--screenshot a.png --after -1", "--after needs a number of seconds")]
    [InlineData("--size 100x100", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size big", "--size needs WIDTHxHEIGHT")]
    [InlineData("--bench-frames 1", "--bench-frames needs a whole number")]
    [InlineData("--fullscreen", "unknown argument \"--fullscreen\"")]
    public void RefusesMistakesWithAReason(string line, string reason)
    {
        Assert.Null(LaunchOptions.Parse(line.Split(' '), out var error));
        // Only the start is compared, so a message may go on with details.
        Assert.StartsWith(reason, error);
    }
}
