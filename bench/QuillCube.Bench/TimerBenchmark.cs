/*
 * Drives one timer-record store through a fixed sequence of timed steps and turns the figures into
 * a pass or fail. Run fills the store, then measures saves, reads, backups, loads and cache work
 * before it opens the tabs scene for the scrolling, dragging and solve measurements. The order
 * matters, because each step works on the records, file and host left by the ones before it. Times
 * runs the repeated file and cache actions, SolvesAndSaves splits a save into its two costs, and
 * Drag and Stop play pointer input through the frame callback that Run hands them.
 */
using System.Diagnostics;
using System.Numerics;
using QuillCube.App;
using QuillCube.Core.Scramble.Events;
using QuillCube.Core.Scramble.Variants;
using QuillCube.Engine.Hosting;
using QuillCube.Engine.Scenes;
using QuillCube.Engine.UI;
using QuillCube.Engine.UI.Controls;
using QuillCube.Engine.UI.Drawing;
using QuillCube.Scenes;
using QuillCube.Screens;
using QuillCube.Screens.Timer;
using QuillCube.Timer;

namespace QuillCube.Bench;

/// <summary>
/// The timer with a group of 100 000 records: loading the stored document and computing its statistics,
/// saving it after a solve (the main thread's share, and the time until the worker has it on disk), scrolling the statistics table and the trend plot at 720 × 1280 (each frame with
/// the screen's layout and draw list), and the frames of a stop that shows the next scramble from the worker.
/// </summary>
public static class TimerBenchmark
{
    /// <summary>
    /// Records added by the fill; each later call of SolvesAndSaves adds 20 more, so the file
    /// measured afterwards holds slightly more than this.
    /// </summary>
    const int RECORDS = 100_000;
    const double LOAD_TARGET_MS = 300;
    const double SAVE_SHARE_TARGET_MS = 1;
    const double ON_DISK_TARGET_MS = 1000;
    const double FRAME_TARGET_MS = 33;
    const int RUNS = 5;

    public static bool Run()
    {
        using var host = new HeadlessHost(AppEngineOptions.Value, screenWidth: 720, screenHeight: 1280);
        var drawList = new UiDrawList();
        // One frame as it is timed everywhere below: a host step, then the draw list built again
        // into the same object.
        void Frame()
        {
            host.Step();
            UiRenderer.Build(drawList);
        }

        // The fixed seed gives the same rolls and times on each run, and the same generator is
        // passed on to SolvesAndSaves.
        var random = new Random(18);
        var fill = Stopwatch.StartNew();
        for (int i = 0; i < RECORDS; i++)
        {
            // Rolls 0 and 1 give DNF (2%), 2 to 4 give Penalty (3%), and 5 to 99 give Normal
            // (95%).
            int roll = random.Next(100);
            var status = roll < 2 ? TimeRecordStatus.DNF : roll < 5 ? TimeRecordStatus.Penalty : TimeRecordStatus.Normal;
            TimeRecordManager.Instance.AddTimeRecord(8f + (float)random.NextDouble() * 22f, status);
        }
        double addMicroseconds = fill.Elapsed.TotalMicroseconds / RECORDS;
        // The records were added in this run, not loaded: their first copy for the worker is made here, as a load would.
        TimeRecordManager.Instance.SaveData();
        // Without this wait, the write of the first full copy could overlap the first timed save
        // below.
        TimeRecordManager.Instance.WaitForSaves();
        var (shares, onDisk) = SolvesAndSaves(random);
        long fileBytes = new FileInfo(RecordsFile.Path).Length;

        var reads = Times(() => File.ReadAllBytes(RecordsFile.Path));
        // A backup with the save: the document written a second time, whole, with the preference file beside it.
        var backups = Times(() => TimeRecordManager.Instance.BackUpNow(BackupKind.Count));
        // Read only after the timed backups have run, so there is an entry to take; the preference
        // file counts towards the size only if it exists.
        var backup = TimeRecordManager.Instance.Backups.List()[0];
        long backupBytes = new FileInfo(backup.Path).Length + (File.Exists(backup.PreferencesPath) ? new FileInfo(backup.PreferencesPath).Length : 0);
        // Between loads the worker of the last one finishes, as it would before the next start of the app.
        var loads = Times(() =>
        {
            FreshApp.On(host);
            // Instance is looked up again after the fresh start, and asking for a statistic puts
            // the cache's work inside the measured load.
            _ = TimeRecordManager.Instance.RecordCache.GetFastestAo100();
        }, pause: 400, warmUp: true);
        // The file is read inside the timed action, so this figure covers the reading of the text
        // as well as its parsing.
        var parses = Times(() => StoredDocument.Read(File.ReadAllText(RecordsFile.Path)));
        var (sharesAfterLoad, onDiskAfterLoad) = SolvesAndSaves(random);
        var recalculations = Times(() => TimeRecordManager.Instance.RecordCache.RecalculateCacheValues());
        // The removed record is added back at once, so the count stays the same over the runs and
        // the time covers both the deletion and the addition.
        var deleteFirst = Times(() =>
        {
            var cache = TimeRecordManager.Instance.RecordCache;
            var first = cache.GetTimeRecordAtIndex(0);
            cache.DeleteTimeRecordAtIndex(0);
            cache.AddTimeRecord(first);
        });

        SceneDirector.Register(TimerScenes.TABS_NAME, TimerScenes.BuildTabs);
        host.LoadScene(TimerScenes.TABS_NAME);
        host.Step(2);
        var tabs = SceneSearch.Find<UITabBar>();
        // The table and plot are searched for only after this tab is selected and a frame has run.
        tabs.tabButtons[1].SetHighlighted(true);
        Frame();
        var scroll = SceneSearch.Find<UITimeRecordTable>().poolingScrollRect!.Get<ScrollView>()!;
        int frame = 0;
        const int SWEEP_FRAMES = 600;
        var sweep = FrameStatistics.Measure(() =>
        {
            // The position goes from 0 to 1 and back within 600 frames: frame 0 gives 0, frame 300
            // gives 1 and frame 450 gives 0.5. The 1,200 measured frames therefore cover two full
            // cycles.
            float phase = frame++ % SWEEP_FRAMES / (float)SWEEP_FRAMES;
            scroll.VerticalNormalizedPosition = 1f - MathF.Abs(phase * 2f - 1f);
            Frame();
        }, warmUpFrames: 120, measuredFrames: 2 * SWEEP_FRAMES);
        var tableCentre = UiGeometry.ScreenPointAt(scroll.Viewport, new Vector2(0.5f, 0.5f));
        var tableDrag = Drag(host, tableCentre, Frame, horizontal: false);
        var plot = SceneSearch.Find<UITrendPlot>();
        var plotCentre = UiGeometry.ScreenPointAt(plot.RectTransform, new Vector2(0.5f, 0.5f));
        var plotDrag = Drag(host, plotCentre, Frame, horizontal: true);

        tabs.tabButtons[0].SetHighlighted(true);
        Frame();
        var page = SceneSearch.Find<UITimerTabPage>();
        var (stopFrame, saveFrame, scrambleWait) = Stop(host, page, Frame);

        Console.WriteLine($"   {RECORDS} records: adding one {addMicroseconds:F2} µs on average; stored document {fileBytes / 1024.0 / 1024.0:F1} MB");
        Console.WriteLine($"   save after a solve, the main thread's share (the document copied for the worker): median {Percentiles.Median(shares):F3} ms, worst {shares.Max():F3} ms (target <= {SAVE_SHARE_TARGET_MS}); "
            + $"after loading: median {Percentiles.Median(sharesAfterLoad):F3} ms, worst {sharesAfterLoad.Max():F3} ms");
        Console.WriteLine($"   the solve on disk (written, flushed, renamed by the worker) after: median {Percentiles.Median(onDisk):F0} ms, worst {onDisk.Max():F0} ms (target <= {ON_DISK_TARGET_MS}); after loading: worst {onDiskAfterLoad.Max():F0} ms");
        Console.WriteLine($"   records file read: median {Percentiles.Median(reads):F1} ms");
        Console.WriteLine($"   a save with a backup, until both are on disk: median {Percentiles.Median(backups):F0} ms, worst {backups.Max():F0} ms; the backup {backupBytes / 1024.0 / 1024.0:F1} MB (records and preferences)");
        Console.WriteLine($"   group loaded with its cache: median {Percentiles.Median(loads):F1} ms, worst {loads.Max():F1} ms (target <= {LOAD_TARGET_MS}); parsing alone {Percentiles.Median(parses):F1} ms; recalculation alone {Percentiles.Median(recalculations):F1} ms; delete the first record {Percentiles.Median(deleteFirst):F1} ms");
        Console.WriteLine($"   table swept end to end: {sweep}");
        Console.WriteLine($"   table dragged: {tableDrag}");
        Console.WriteLine($"   trend plot dragged: {plotDrag}");
        Console.WriteLine($"   stop of a solve: the stop frame (record added, next scramble shown) {stopFrame:F1} ms, the next frame (the save) {saveFrame:F1} ms; the worker's scramble was ready after {scrambleWait:F0} ms of solving");
        // Loads are judged by their median, but saves by the worst sample of both rounds. The
        // frame statistics are divided by 1000 to compare them with a target in milliseconds, and
        // that comparison is strict. The save frame after a stop is printed but does not affect
        // the result.
        return BenchReport.Target($"targets (median load <= {LOAD_TARGET_MS} ms, main thread's share of a save <= {SAVE_SHARE_TARGET_MS} ms, on disk <= {ON_DISK_TARGET_MS} ms, scrolling and the stop frame < {FRAME_TARGET_MS} ms)",
            Percentiles.Median(loads) <= LOAD_TARGET_MS && Math.Max(shares.Max(), sharesAfterLoad.Max()) <= SAVE_SHARE_TARGET_MS
            && Math.Max(onDisk.Max(), onDiskAfterLoad.Max()) <= ON_DISK_TARGET_MS
            && sweep.Max / 1000 < FRAME_TARGET_MS && tableDrag.Max / 1000 < FRAME_TARGET_MS && plotDrag.Max / 1000 < FRAME_TARGET_MS
            && stopFrame < FRAME_TARGET_MS);
    }

    // Solves a few seconds apart, as a cuber makes them: the save on the main thread, then the wait for the disk.
    static (double[] Shares, double[] OnDisk) SolvesAndSaves(Random random)
    {
        var manager = TimeRecordManager.Instance;
        // Four times RUNS gives 20 samples a round.
        var shares = new double[RUNS * 4];
        var onDisk = new double[shares.Length];
        for (int i = 0; i < shares.Length; i++)
        {
            Thread.Sleep(100);
            manager.AddTimeRecord(8f + (float)random.NextDouble() * 22f, TimeRecordStatus.Normal);
            // Taken after the record is added, so adding is not counted. Both figures start here,
            // which means the time to disk includes the main thread's share.
            long start = Stopwatch.GetTimestamp();
            manager.SaveData();
            shares[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            manager.WaitForSaves();
            onDisk[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return (shares, onDisk);
    }

    /// <summary>
    /// Presses at the centre, measures 1,200 frames of movement, then releases and runs one more
    /// frame so that the release is handled before the next interaction.
    /// </summary>
    static FrameStatistics Drag(HeadlessHost host, Vector2 centre, Action frame, bool horizontal)
    {
        host.PointerDown(centre);
        frame();
        int i = 0;
        var statistics = FrameStatistics.Measure(() =>
        {
            // The wave is taken around zero to serve as an offset; for a horizontal drag its Y
            // value becomes the X movement.
            var wave = PointerWave.At(Vector2.Zero, i++);
            host.PointerMove(centre + (horizontal ? new Vector2(wave.Y, 0f) : wave));
            frame();
        }, warmUpFrames: 120, measuredFrames: 1_200);
        host.PointerUp();
        frame();
        return statistics;
    }

    // A solve with the real worker: hold, release, wait until the next scramble is prepared, then stop.
    static (double StopFrame, double SaveFrame, double ScrambleWait) Stop(HeadlessHost host, UITimerTabPage page, Action frame)
    {
        var centre = new Vector2(360f, 700f);
        // The solve starts only once the page shows a scramble, with a step limit on the wait.
        host.StepUntil(() => !page.scramble!.IsPending, 100_000);
        host.PointerDown(centre);
        // The press is held for 30 steps before the release that starts the solve.
        host.Step(30);
        host.PointerUp(centre);
        frame();
        var solving = Stopwatch.StartNew();
        // Checked once a frame, so the wait is measured in whole frames. The loop ends at the
        // first success, since that call has already taken the scramble and set the override.
        while (!ScrambleReady())
            frame();
        double wait = solving.Elapsed.TotalMilliseconds;
        host.Step(10);
        host.PointerDown(centre);
        // The press is only queued before this point; the frame that follows does the work of the
        // stop, and the one after it is timed separately for the save.
        long start = Stopwatch.GetTimestamp();
        frame();
        double stop = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        start = Stopwatch.GetTimestamp();
        frame();
        double save = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        host.PointerUp(centre);
        frame();
        return (stop, save, wait);
    }

    // Peeks at the worker through a take that is put back: the override hands the taken scramble to the page.
    static bool ScrambleReady()
    {
        if (!TimerScrambles.TryTake(ScrambleEvents.DEFAULT_ID, MultiBlindPuzzle.DEFAULT_CUBES, out var scramble))
            return false;
        // Clears itself on its first call, so just one request gets the taken scramble and later
        // ones no longer go through this override.
        TimerScrambles.Override = () =>
        {
            TimerScrambles.Override = null;
            return scramble.Text;
        };
        return true;
    }

    /// <summary>
    /// Returns RUNS durations in milliseconds, in run order and unsorted. The pause comes before
    /// each clock starts and the optional warm-up call is not recorded, so neither adds to a
    /// figure.
    /// </summary>
    static double[] Times(Action action, int pause = 0, bool warmUp = false)
    {
        if (warmUp)
            action();
        var times = new double[RUNS];
        for (int i = 0; i < RUNS; i++)
        {
            Thread.Sleep(pause);
            var clock = Stopwatch.StartNew();
            action();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        return times;
    }
}
