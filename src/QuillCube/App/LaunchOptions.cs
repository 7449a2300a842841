using System.Globalization;
using QuillCube.AdsKit.Native;

namespace QuillCube.App;

/// <summary>
/// The app's command line: <c>--scene NAME</c> opens one scene alone; <c>--screenshot PATH --after SECONDS</c>
/// saves one screenshot and exits; <c>--size WIDTHxHEIGHT</c> sets the window size; <c>--bench-frames N</c>
/// runs N frames unthrottled, the clock moving 1/60 s a frame, and prints the frame figures; <c>--dummy-ads</c> shows the development ad stand-in
/// instead of the simulated ad network; <c>--write-icon PATH</c> writes the app's icon as a PNG file and
/// <c>--licence</c> prints the bundled font's licence, both without opening a window. One argument that is not an option is a file of timer records to import,
/// as a desktop's "open with" passes it.
/// </summary>
public sealed record LaunchOptions
{
    public const float DEFAULT_SCREENSHOT_DELAY = 1f;

    public string? Scene { get; init; }

    public string? ScreenshotPath { get; init; }

    public float ScreenshotAfterSeconds { get; init; } = DEFAULT_SCREENSHOT_DELAY;

    public int? Width { get; init; }

    public int? Height { get; init; }

    public int? BenchFrames { get; init; }

    public bool DummyAds { get; init; }

    /// <summary>Write the app's icon here (a PNG file) and exit, without a window: how a release gets its icon.</summary>
    public string? WriteIconPath { get; init; }

    /// <summary>Print the licence of the font the app carries inside it, and exit.</summary>
    public bool ShowLicence { get; init; }

    /// <summary>A file of timer records to import, as given (relative to the folder the app was started in).</summary>
    public string? ImportPath { get; init; }

    public const string USAGE =
        "usage: QuillCube [--scene NAME] [--screenshot PATH [--after SECONDS]] [--size WIDTHxHEIGHT] [--bench-frames N] [--dummy-ads] [FILE]\n"
        + "       QuillCube --write-icon PATH | --licence";

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        var afterGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == DummyNativeAds.COMMAND_LINE_SWITCH)
            {
                options = options with { DummyAds = true };
                continue;
            }
            if (name == "--licence")
            {
                options = options with { ShowLicence = true };
                continue;
            }
            if (!name.StartsWith("--", StringComparison.Ordinal))
            {
                if (options.ImportPath is not null)
                {
                    error = $"only one file can be imported at a time, not also \"{name}\"";
                    return null;
                }
                options = options with { ImportPath = name };
                continue;
            }
            if (name is not ("--scene" or "--screenshot" or "--after" or "--size" or "--bench-frames" or "--write-icon"))
            {
                error = $"unknown argument \"{name}\"";
                return null;
            }
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{name} needs a value";
                return null;
            }
            var value = args[++i];
            switch (name)
            {
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--after":
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                        || !float.IsFinite(seconds) || seconds < 0)
                    {
                        error = $"--after needs a number of seconds, not \"{value}\"";
                        return null;
                    }
                    options = options with { ScreenshotAfterSeconds = seconds };
                    afterGiven = true;
                    break;
                case "--size":
                    if (!TryParseSize(value, out var width, out var height))
                    {
                        error = $"--size needs WIDTHxHEIGHT between 200 and 8192 pixels, not \"{value}\"";
                        return null;
                    }
                    options = options with { Width = width, Height = height };
                    break;
                case "--write-icon":
                    options = options with { WriteIconPath = value };
                    break;
                case "--bench-frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 2)
                    {
                        error = $"--bench-frames needs a whole number of at least 2, not \"{value}\"";
                        return null;
                    }
                    options = options with { BenchFrames = frames };
                    break;
            }
        }
        if (afterGiven && options.ScreenshotPath is null)
        {
            error = "--after goes with --screenshot";
            return null;
        }
        error = null;
        return options;
    }

    static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 200 and <= 8192 && height is >= 200 and <= 8192;
    }
}
