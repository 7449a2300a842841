/*
 * Launches the bare loop, the app and the screen tour as separate processes and judges the app by
 * ratios to the bare loop, not by absolute figures. Run seeds one folder of records, then calls
 * RunAt for each size. RunAt measures the bare loop first, because its reading is the divisor for
 * everything after it, then each screen, then the tour. A screen that ends early fails the run but
 * lets the others go on, while a missing bare loop or tour reading ends that size at once.
 */
using System.Globalization;
using QuillCube.App;
using QuillCube.Engine.Hosting;
using QuillCube.Timer;

namespace QuillCube.Bench.Idle;

/// <summary>
/// What the app costs while nobody touches it: the processor time per second over 10 s on each screen left alone,
/// and in the same run the same figure of a bare raylib loop of the same size (gradient, 200 stars, 27 cubes, a line of
/// text at 60 frames a second), at 540 × 960 and 1440 × 900; and the resident set on the idle menu and after every
/// screen has been visited once, against the bare loop's.
/// </summary>
public static class IdleBenchmark
{
    const double SETTLE_SECONDS = 8;
    const double MEASURE_SECONDS = 10;
    /// <summary>
    /// The shares are multiples of the bare loop's figure at the same size: if it uses 0.2 cores, a
    /// still screen may use 0.02 and the menu 0.2.
    /// </summary>
    const double STATIC_SHARE = 0.1;
    const double MENU_SHARE = 1.0;
    const double MENU_MEMORY_SHARE = 1.3;
    const double TOURED_MEMORY_SHARE = 1.6;
    const int RECORDS = 1000;
    const string APP = "QuillCube.dll";
    const string VISUAL_TESTS = "QuillCube.VisualTests.dll";
    const string BENCH = "QuillCube.Bench.dll";

    static readonly string[] s_sizes = ["540x960", "1440x900"];

    // The menu's picture drifts for ever; every other screen is still once it has settled.
    static readonly (string Label, string Scene)[] s_screens =
    [
        ("menu", "menu"), ("play", "play"), ("timer", "timer"), ("statistics, 1 000 records", "stats"), ("tutorial", "tutorial"),
        ("colouring", "coloring"), ("clip paused", "clip"), ("skins", "skins"),
    ];

    public static bool Run()
    {
        Console.WriteLine($"processor time per second of wall time over {MEASURE_SECONDS:0} s, every thread of the process (the software renderer's too), after {SETTLE_SECONDS:0} s to settle");
        using var display = new VirtualDisplay();
        var records = Directory.CreateTempSubdirectory("quillcube-idle-records-");
        var met = true;
        try
        {
            SeedRecords(records.FullName);
            // The &= still calls RunAt after a failure, so the second size is measured and printed
            // even when the first has missed its targets.
            foreach (var size in s_sizes)
                met &= RunAt(display.Name, size, records.FullName);
        }
        finally
        {
            records.Delete(recursive: true);
        }
        return met;
    }

    static bool RunAt(string display, string size, string recordsFolder)
    {
        var (width, height) = ParseSize(size);
        // The bare loop settles for half the time the app gets, 4 s, and is then measured over the
        // same 10 s.
        var bare = ProcessMeter.Measure(display, BENCH, [BareRaylibLoop.ARGUMENT, size], SETTLE_SECONDS / 2, MEASURE_SECONDS);
        if (bare is not { } loop)
        {
            Console.Error.WriteLine("the bare loop did not run");
            return false;
        }
        Console.WriteLine($"{size} bare raylib loop: {loop.Cores:0.000} cores, resident {loop.ResidentMb:0} MB ({width}×{height}, 60 frames/s)");
        var met = true;
        // Both keep these values if the menu ends early. The memory share then comes out as 0, but
        // met is already false, so the size still fails.
        double menuResident = 0;
        ResidentBreakdown? menuParts = null;
        foreach (var (label, scene) in s_screens)
        {
            // The statistics screen gets its own copy of the records, so nothing the app writes
            // reaches the seeded folder and both sizes start from the same data. For the other
            // screens null makes ProcessMeter create an empty temporary folder.
            var folder = scene == "stats" ? CopyOf(recordsFolder) : null;
            try
            {
                var reading = ProcessMeter.Measure(display, APP, ["--scene", scene, "--size", size], SETTLE_SECONDS, MEASURE_SECONDS, folder);
                if (reading is not { } app)
                {
                    Console.Error.WriteLine($"{label}: the app ended early");
                    met = false;
                    // The finally block still runs on this path, so the copied folder is deleted
                    // here too.
                    continue;
                }
                var share = app.Cores / loop.Cores;
                var target = scene == "menu" ? MENU_SHARE : STATIC_SHARE;
                met &= share <= target;
                if (scene == "menu")
                    (menuResident, menuParts) = (app.ResidentMb, app.Parts);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{size} {label}: {app.Cores:0.000} cores = {share:0.000}× the bare loop (target ≤ {target}×), resident {app.ResidentMb:0} MB"));
            }
            finally
            {
                if (folder is not null)
                    Directory.Delete(folder, recursive: true);
            }
        }
        // Settling starts once the tour prints its done line, so the reading is taken after the
        // visits. Only the memory figures are used, which is why 3 s of measuring is enough.
        var toured = ProcessMeter.Measure(display, VISUAL_TESTS, ["screen-tour", "--size", size], 5, 3, readyLine: VisualTests.Tours.ScreenTourScene.DONE_LINE);
        if (toured is not { } tour)
        {
            Console.Error.WriteLine("the screen tour did not finish");
            return false;
        }
        var menuShare = menuResident / loop.ResidentMb;
        var tourShare = tour.ResidentMb / loop.ResidentMb;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{size} resident set: idle menu {menuResident:0} MB = {menuShare:0.00}× the bare loop's {loop.ResidentMb:0} MB (target ≤ {MENU_MEMORY_SHARE}×); " +
            $"back on the menu after every screen once {tour.ResidentMb:0} MB = {tourShare:0.00}× (target ≤ {TOURED_MEMORY_SHARE}×), peak {tour.PeakResidentMb:0} MB"));
        PrintParts(size, loop.Parts, menuParts, tour.Parts);
        // With a bare loop of 100 MB, the menu may hold up to 130 MB and the app after the tour up
        // to 160 MB.
        return met && menuShare <= MENU_MEMORY_SHARE && tourShare <= TOURED_MEMORY_SHARE;
    }

    /// <summary>
    /// The three breakdowns share the index order of ResidentBreakdown.Parts. The menu column
    /// prints 0.0 when there was no menu reading.
    /// </summary>
    static void PrintParts(string size, ResidentBreakdown bare, ResidentBreakdown? menu, ResidentBreakdown toured)
    {
        Console.WriteLine($"{size} what the resident set holds (MB): bare loop / idle menu / back on the menu after the tour");
        for (var part = 0; part < ResidentBreakdown.Parts.Length; part++)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {ResidentBreakdown.Parts[part]}: {bare[part]:0.0} / {menu?[part] ?? 0:0.0} / {toured[part]:0.0}"));
        }
    }

    /// <summary>A data folder with a group of 1 000 solves, written by the app's own record store.</summary>
    static void SeedRecords(string folder)
    {
        using var host = new HeadlessHost(AppEngineOptions.Value, dataFolder: folder);
        var random = new Random(22);
        // The fixed seed repeats the same times, from 8 to 30 s, on each run. Every 40th solve
        // carries a penalty, 25 in all.
        for (int i = 0; i < RECORDS; i++)
            TimeRecordManager.Instance.AddTimeRecord(8f + (float)random.NextDouble() * 22f, i % 40 == 0 ? TimeRecordStatus.Penalty : TimeRecordStatus.Normal);
        TimeRecordManager.Instance.SaveData();
        // The save worker has the file written before the app starts on the folder.
        TimeRecordManager.Instance.WaitForSaves();
    }

    static string CopyOf(string folder)
    {
        // Copies only the files directly in the folder, not subfolders. The caller owns the copy
        // and must delete it.
        var copy = Directory.CreateTempSubdirectory("quillcube-idle-stats-").FullName;
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    /// <summary>
    /// "540x960" gives (540, 960), used here only for the printed line, as the child processes
    /// receive the text itself. A size without an "x" or with a part that is no integer throws.
    /// </summary>
    static (int Width, int Height) ParseSize(string size)
    {
        var parts = size.Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
