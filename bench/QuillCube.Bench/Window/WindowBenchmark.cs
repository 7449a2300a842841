using System.Diagnostics;
using System.Globalization;

namespace QuillCube.Bench.Window;

/// <summary>
/// Frame figures of the real window at 720 × 1280 (the cube, gallery, clip, tutorial and navigation scenes also at
/// 1440 × 900): frames per second of the cube and gallery scenes, cold start to the
/// first drawn frame, the worst frame spent rasterising glyphs while new text appears every frame, and the
/// worst frame while the navigation scene opens and closes its pages and popups (also at 540 × 960), frames per
/// second while a solution clip plays on the painted cube, the worst frame while the tutorial is flung and jumped
/// through (its cube pictures drawn as they come); the app's own launch to its first frame and its worst frame on the
/// menu, and the play page's worst frame as its first challenge starts. Runs the app and the visual tests with --bench-frames (unthrottled, no vsync), under xvfb-run when there is no display.
/// </summary>
public static class WindowBenchmark
{
    const string SIZE = "720x1280";
    const string SMALL_SIZE = "540x960";
    // Desktop windows are wide: the cube, gallery, clip, tutorial and navigation scenes again in a landscape window.
    const string WIDE_SIZE = "1440x900";
    const double NAVIGATION_WORST_FRAME_MS = 16;
    const double TUTORIAL_WORST_FRAME_MS = 16;
    const double APP_FIRST_FRAME_MS = 1000;
    const double SCREEN_WORST_FRAME_MS = 50;
    const double LAUNCH_WORST_FRAME_MS = 33;
    // The cube is the app's own scene; the gallery and the stress and navigation scenes are visual tests.
    const string APP = "QuillCube.dll";
    const string VISUAL_TESTS = "QuillCube.VisualTests.dll";

    /// <summary>Prints the figures; true when every target is met.</summary>
    public static bool Run()
    {
        var cube = Figures(APP, "--scene", "cube", "--bench-frames", "900");
        var starts = Enumerable.Range(0, 3).Select(_ => Figures(APP, "--scene", "cube", "--bench-frames", "2")["first-frame-ms"]).Order().ToArray();
        var gallery = Figures(VISUAL_TESTS, "gallery", "--bench-frames", "900");
        var glyphs = Figures(VISUAL_TESTS, "glyph-stress", "--bench-frames", "600");
        var navigation = Figures(VISUAL_TESTS, "navigation-open", "--bench-frames", "3000");
        var smallNavigation = FiguresAt(SMALL_SIZE, VISUAL_TESTS, "navigation-open", "--bench-frames", "3000");
        var clip = Figures(VISUAL_TESTS, "clip-playing", "--bench-frames", "1800");
        var tutorial = Figures(VISUAL_TESTS, "tutorial-scroll", "--bench-frames", "3000");
        // The app as a player starts it: the start scene, the kit, then the main scene on its menu.
        var launches = Enumerable.Range(0, 3).Select(_ => Figures(APP, "--bench-frames", "600")).ToArray();
        var splashLaunches = SplashLaunches();
        var play = Figures(APP, "--scene", "play", "--bench-frames", "600");
        var wideCube = FiguresAt(WIDE_SIZE, APP, "--scene", "cube", "--bench-frames", "900");
        var wideGallery = FiguresAt(WIDE_SIZE, VISUAL_TESTS, "gallery", "--bench-frames", "900");
        var wideClip = FiguresAt(WIDE_SIZE, VISUAL_TESTS, "clip-playing", "--bench-frames", "1800");
        var wideTutorial = FiguresAt(WIDE_SIZE, VISUAL_TESTS, "tutorial-scroll", "--bench-frames", "3000");
        var wideNavigation = FiguresAt(WIDE_SIZE, VISUAL_TESTS, "navigation-open", "--bench-frames", "3000");
        if (wideCube.Count == 0 || wideGallery.Count == 0 || wideClip.Count == 0 || wideTutorial.Count == 0 || wideNavigation.Count == 0)
            return false;
        if (cube.Count == 0 || gallery.Count == 0 || glyphs.Count == 0 || navigation.Count == 0 || smallNavigation.Count == 0 || clip.Count == 0
            || tutorial.Count == 0 || launches.Any(l => l.Count == 0) || splashLaunches.Any(l => l.Count == 0) || play.Count == 0)
            return false;
        var appStart = launches.Select(l => l["first-frame-ms"]).Order().ToArray()[1];
        var menuWorst = launches.Max(l => l["worst-after-mark-ms"]);
        var menuShown = launches.Select(l => l["mark-shown-ms"]).Order().ToArray()[1];
        // Every frame after the first drawn one: the splash (when shown), the main scene's first frames, the menu.
        var launchWorst = launches.Max(l => l["worst-frame-ms"]);
        var splashWorst = splashLaunches.Max(l => l["worst-frame-ms"]);
        PrintRate("cube scene", SIZE, cube);
        PrintRate("gallery scene", SIZE, gallery);
        Console.WriteLine($"cold start to first drawn frame: {starts[1]:0} ms median of 3 (target <= 1000)");
        Console.WriteLine($"glyph stress {SIZE}: {glyphs["glyphs"]:0} glyphs in {glyphs["frames"]:0} frames, worst frame rasterising {glyphs["worst-raster-ms"]:0.00} ms (target <= 8), " +
            $"worst glyph upload {glyphs["worst-upload-ms"]:0.00} ms, {glyphs["fps"]:0.0} frames/s, worst frame {glyphs["worst-frame-ms"]:0.0} ms");
        PrintNavigation(SIZE, navigation);
        PrintNavigation(SMALL_SIZE, smallNavigation);
        PrintRate("solution clip playing", SIZE, clip);
        PrintTutorial(SIZE, tutorial);
        PrintRate("cube scene", WIDE_SIZE, wideCube);
        PrintRate("gallery scene", WIDE_SIZE, wideGallery);
        PrintRate("solution clip playing", WIDE_SIZE, wideClip);
        PrintTutorial(WIDE_SIZE, wideTutorial);
        PrintNavigation(WIDE_SIZE, wideNavigation);
        Console.WriteLine($"app launch {SIZE}: first frame {appStart:0} ms median of 3 (target <= {APP_FIRST_FRAME_MS}), " +
            $"menu up at {menuShown:0} ms (median), worst frame on the menu once shown {menuWorst:0.0} ms over 3 runs (target <= {SCREEN_WORST_FRAME_MS}), " +
            $"worst frame from the first drawn one to the idle menu {launchWorst:0.0} ms (target <= {LAUNCH_WORST_FRAME_MS})");
        Console.WriteLine($"app later launch {SIZE} (the splash ad shown, then the main scene): worst frame from the first drawn one to the idle menu " +
            $"{splashWorst:0.0} ms over 3 runs (target <= {LAUNCH_WORST_FRAME_MS}), each run {string.Join(" / ", splashLaunches.Select(l => l["worst-frame-ms"].ToString("0.0", CultureInfo.InvariantCulture)))} ms");
        Console.WriteLine($"play page {SIZE}: worst frame from the page on, the first challenge started with its scramble from the worker " +
            $"{play["worst-after-mark-ms"]:0.0} ms (target <= {SCREEN_WORST_FRAME_MS}), {play["fps"]:0.0} frames/s");
        return appStart <= APP_FIRST_FRAME_MS && menuWorst <= SCREEN_WORST_FRAME_MS && launchWorst <= LAUNCH_WORST_FRAME_MS && splashWorst <= LAUNCH_WORST_FRAME_MS && play["worst-after-mark-ms"] <= SCREEN_WORST_FRAME_MS
            && cube["fps"] >= 60 && gallery["fps"] >= 60 && clip["fps"] >= 60 && starts[1] <= 1000 && glyphs["worst-raster-ms"] <= 8
            && navigation["worst-frame-ms"] < NAVIGATION_WORST_FRAME_MS && smallNavigation["worst-frame-ms"] < NAVIGATION_WORST_FRAME_MS
            && tutorial["worst-frame-ms"] < TUTORIAL_WORST_FRAME_MS
            && wideCube["fps"] >= 60 && wideGallery["fps"] >= 60 && wideClip["fps"] >= 60
            && wideTutorial["worst-frame-ms"] < TUTORIAL_WORST_FRAME_MS && wideNavigation["worst-frame-ms"] < NAVIGATION_WORST_FRAME_MS;
    }

    static void PrintRate(string scene, string size, Dictionary<string, double> figures) =>
        Console.WriteLine($"{scene} {size}: {figures["fps"]:0.0} frames/s (target >= 60), worst frame {figures["worst-frame-ms"]:0.0} ms, 99th percentile {figures["p99-frame-ms"]:0.0} ms");

    static void PrintTutorial(string size, Dictionary<string, double> figures) =>
        Console.WriteLine($"tutorial scroll {size}: worst frame {figures["worst-frame-ms"]:0.0} ms (target < {TUTORIAL_WORST_FRAME_MS}), " +
            $"99th percentile {figures["p99-frame-ms"]:0.0} ms, {figures["fps"]:0.0} frames/s, {figures["glyphs"]:0} glyphs rasterised, " +
            $"worst frame rasterising {figures["worst-raster-ms"]:0.00} ms");

    static void PrintNavigation(string size, Dictionary<string, double> figures) =>
        Console.WriteLine($"navigation opens {size}: worst frame {figures["worst-frame-ms"]:0.0} ms (target < {NAVIGATION_WORST_FRAME_MS}), " +
            $"99th percentile {figures["p99-frame-ms"]:0.0} ms, {figures["fps"]:0.0} frames/s, {figures["glyphs"]:0} glyphs rasterised, " +
            $"worst frame rasterising {figures["worst-raster-ms"]:0.00} ms, worst glyph upload {figures["worst-upload-ms"]:0.00} ms");

    /// <summary>Runs the app or the visual tests (<paramref name="program"/>) once and reads the figures line it prints.</summary>
    static Dictionary<string, double> Figures(string program, params string[] args) => FiguresAt(SIZE, program, args);

    static Dictionary<string, double> FiguresAt(string size, string program, params string[] args)
    {
        // The app's data folder lives only as long as the run.
        var data = Directory.CreateTempSubdirectory("quillcube-bench-");
        try
        {
            return FiguresIn(data, size, program, args);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Three later launches of the app sharing one data folder after a first launch: the kit shows its splash ad on a
    /// later launch only, and the main scene is built ahead during its frames, what is left in the frame that leaves it.
    /// </summary>
    static Dictionary<string, double>[] SplashLaunches()
    {
        var data = Directory.CreateTempSubdirectory("quillcube-bench-");
        try
        {
            string[] launch = ["--bench-frames", "600"];
            if (FiguresIn(data, SIZE, APP, launch).Count == 0)
                return [[]];
            return Enumerable.Range(0, 3).Select(_ => FiguresIn(data, SIZE, APP, launch)).ToArray();
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    static Dictionary<string, double> FiguresIn(DirectoryInfo data, string size, string program, string[] args)
    {
        var app = Path.Combine(AppContext.BaseDirectory, program);
        var headless = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var start = new ProcessStartInfo(headless ? "xvfb-run" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (headless)
        {
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1400x24", "dotnet" })
                start.ArgumentList.Add(arg);
        }
        start.ArgumentList.Add(app);
        foreach (var arg in args.Concat(["--size", size]))
            start.ArgumentList.Add(arg);
        start.Environment["QUILLCUBE_DATA_DIR"] = data.FullName;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var line = process.StandardOutput.ReadToEnd().Split('\n').FirstOrDefault(l => l.StartsWith("first-frame-ms=", StringComparison.Ordinal));
        process.WaitForExit();
        if (line is null)
        {
            Console.Error.WriteLine($"the app printed no figures (exit {process.ExitCode}): {errors.Result}");
            return [];
        }
        return line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], CultureInfo.InvariantCulture));
    }
}
