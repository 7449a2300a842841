/*
 * Measures the import of a large solve file, once per format, as a bare read and as a whole import
 * in the app's statistics scene. Write generates the file, Measure times repeated reads of it,
 * then hands the same path to ImportInScene, which drops it on a headless host and steps frames
 * until the popup holds a plan to confirm. The figures come back to Measure, which prints them and
 * judges the targets. The imported group lands in the process-wide TimeRecordManager, where its
 * size is checked.
 */
using System.Diagnostics;
using QuillCube.App;
using QuillCube.Core.Timer.Exchange;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Drawing;
using QuillCube.Scenes;
using QuillCube.Screens.Timer;
using QuillCube.Timer;

namespace QuillCube.Bench;

/// <summary>
/// Importing 100 000 solves in each of the other timers' formats: the file read into a plan (on its own), and
/// the whole import as the player sees it at 720 × 1280 — the file dropped on the statistics tab, read on the
/// worker while the frames (layout and draw list included) go on with the progress bar, then confirmed: the
/// group added, selected with its statistics, and stored.
/// </summary>
public static class RecordImportBenchmark
{
    const int SOLVES = 100_000;
    const double IMPORT_TARGET_MS = 2000;
    const double FRAME_TARGET_MS = 33;
    const int RUNS = 5;

    public static bool Run()
    {
        var folder = Directory.CreateTempSubdirectory("quillcube-import-bench-").FullName;
        try
        {
            var met = true;
            // Write finishes before Measure is entered, so making the file is never timed, and &=
            // lets the second format run even if the first missed.
            foreach (var format in new[] { RecordFileFormat.WebTimer, RecordFileFormat.AndroidTimer })
                met &= Measure(format, Write(folder, format));
            return met;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static string Write(string folder, RecordFileFormat format)
    {
        // The count and seed are the same for both formats.
        var entries = BenchSolves.Entries(SOLVES, seed: 15);
        var path = Path.Combine(folder, "solves" + RecordFileExport.Extension(format));
        File.WriteAllText(path, RecordFileExport.Write(format, "bench", "333", entries));
        return path;
    }

    static bool Measure(RecordFileFormat format, string path)
    {
        // An untimed read first, so compiling code on first use does not land in the first sample.
        RecordFileImport.Read(path);
        var reads = new double[RUNS];
        for (int i = 0; i < RUNS; i++)
        {
            var clock = Stopwatch.StartNew();
            RecordFileImport.Read(path);
            reads[i] = clock.Elapsed.TotalMilliseconds;
        }
        // Ascending order puts the median of the five runs at index 5 / 2 = 2 and the worst at the
        // end.
        Array.Sort(reads);

        var (total, worstFrame, frames, confirmFrame) = ImportInScene(path);
        var megabytes = new FileInfo(path).Length / 1024.0 / 1024.0;
        Console.WriteLine($"   {ImportPlan.FormatName(format)} ({format}), {SOLVES} solves, {megabytes:F1} MB: read into a plan median {reads[RUNS / 2]:F0} ms, worst {reads[^1]:F0} ms");
        Console.WriteLine($"   dropped on the statistics tab until stored: {total:F0} ms (target <= {IMPORT_TARGET_MS}); {frames} frames drawn while reading, the worst {worstFrame:F1} ms; the confirming frame (group added, statistics, save) {confirmFrame:F0} ms");
        // The confirming frame has no limit of its own but counts in the total: 1500 ms with 300
        // ms of confirming passes if no reading frame reached 33 ms.
        return BenchReport.Target($"{format} targets (import <= {IMPORT_TARGET_MS} ms, frames while reading < {FRAME_TARGET_MS} ms)",
            total <= IMPORT_TARGET_MS && worstFrame < FRAME_TARGET_MS);
    }

    static (double Total, double WorstFrame, int Frames, double ConfirmFrame) ImportInScene(string path)
    {
        using var host = new HeadlessHost(AppEngineOptions.Value, screenWidth: 720, screenHeight: 1280);
        var drawList = new UiDrawList();
        SceneDirector.Register(TimerScenes.STATS_NAME, TimerScenes.BuildStats);
        host.LoadScene(TimerScenes.STATS_NAME);
        host.Step(2);
        var popup = SceneSearch.Find<UIRecordImportPopup>();

        // Started after the scene is loaded and stepped, so only the drop, the reading frames and
        // the confirming frame are counted.
        var clock = Stopwatch.StartNew();
        host.DropFiles(path);
        double worst = 0;
        int frames = 0;
        // Frames run back to back without pacing, so their number depends on the machine. The only
        // exit is the popup gaining a plan, which relies on a file the importer accepts. If the
        // plan were there at once, no frame would be timed and worst would stay 0.
        while (popup.Plan is null)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            UiRenderer.Build(drawList);
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            frames++;
        }
        // Timed apart from the loop, so the heavy confirming frame does not count as a reading
        // frame.
        long confirm = Stopwatch.GetTimestamp();
        popup.Button_Confirm();
        host.Step();
        UiRenderer.Build(drawList);
        double confirmFrame = Stopwatch.GetElapsedTime(confirm).TotalMilliseconds;
        double total = clock.Elapsed.TotalMilliseconds;
        // Guards the figures: a selected group of any other size means the import did not complete
        // as expected, and its timings are thrown away.
        if (TimeRecordManager.Instance.RecordCache.GetTimeRecordCount() != SOLVES)
            throw new InvalidOperationException("the imported group is not selected");
        return (total, worst, frames, confirmFrame);
    }
}
