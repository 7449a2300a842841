using System.Diagnostics;
using System.Globalization;
using QuillCube.App;
using QuillCube.Core.Timer.Exchange;
using QuillCube.Engine.Hosting;
using QuillCube.Timer;

namespace QuillCube.Bench;

/// <summary>
/// The timer's records at scale: an export of 1.65 million solves (the web timer's format) read into a plan and
/// confirmed, the peak resident memory after reading and after confirming and storing (from a peak reset just
/// before the read, where the system allows);
/// then 6.4 million records stored and read back, a count a document held as one string could not store.
/// </summary>
public static class RecordScaleBenchmark
{
    const int IMPORTED = 1_650_000;
    const int STORED = 6_400_000;
    const double PEAK_TARGET_MB = 600;
    const int SEED = 21;

    public static bool Run()
    {
        var folder = Directory.CreateTempSubdirectory("quillcube-scale-bench-").FullName;
        try
        {
            var path = Path.Combine(folder, "solves" + RecordFileExport.Extension(RecordFileFormat.WebTimer));
            File.WriteAllText(path, RecordFileExport.Write(RecordFileFormat.WebTimer, "bench", "333", BenchSolves.Entries(IMPORTED, SEED)));
            var megabytes = new FileInfo(path).Length / 1024.0 / 1024.0;
            using var host = new HeadlessHost(AppEngineOptions.Value, screenWidth: 720, screenHeight: 1280);
            _ = TimeRecordManager.Instance;

            bool resettable = ResetPeak();
            double baseline = PeakMegabytes();
            var clock = Stopwatch.StartNew();
            var plan = RecordFileImport.Read(path).Plan ?? throw new InvalidOperationException("the export was refused");
            double readMs = clock.Elapsed.TotalMilliseconds;
            double readPeak = PeakMegabytes();

            // No reset here: what the read left for the collector is there while the player confirms, too.
            clock.Restart();
            RecordImporter.Apply(plan);
            double confirmMs = clock.Elapsed.TotalMilliseconds;
            if (!TimeRecordManager.Instance.WaitForSaves(TimeSpan.FromMinutes(1)))
                throw new InvalidOperationException("the import was not stored: " + TimeRecordManager.Instance.SaveFailure);
            double storedMs = clock.Elapsed.TotalMilliseconds;
            double confirmPeak = PeakMegabytes();
            plan = null;

            Console.WriteLine($"   resident before the import {baseline:F0} MB (the app's services in the headless host, the bench's own data)");
            Console.WriteLine($"   {IMPORTED} solves, {megabytes:F1} MB: read into a plan {readMs:F0} ms, peak resident {readPeak:F0} MB");
            Console.WriteLine($"   confirmed (group added, selected with its statistics) {confirmMs:F0} ms, on disk after {storedMs:F0} ms ({new FileInfo(RecordsFile.Path).Length / 1024.0 / 1024.0:F1} MB); "
                + $"peak resident of the whole import, read, confirmed and stored, {confirmPeak:F0} MB (target <= {PEAK_TARGET_MB}){(resettable ? "" : ", the peak of the whole run: this system cannot reset it")}");

            var (count, storeMs, loadMs) = StoreAndReload(host);
            Console.WriteLine($"   {STORED} records stored in {storeMs:F0} ms ({new FileInfo(RecordsFile.Path).Length / 1024.0 / 1024.0:F0} MB) and read back in {loadMs:F0} ms: {count} records");
            return BenchReport.Target($"targets (peak of the import <= {PEAK_TARGET_MB} MB, every one of {STORED} records stored)",
                confirmPeak <= PEAK_TARGET_MB && count == STORED);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static (int Count, double StoreMs, double LoadMs) StoreAndReload(HeadlessHost host)
    {
        var manager = TimeRecordManager.Instance;
        manager.GetGroups().Add(new TimeRecordGroup { name = "6.4M", entries = [.. BenchSolves.Entries(STORED, SEED)] });
        var clock = Stopwatch.StartNew();
        manager.SaveData();
        if (!manager.WaitForSaves(TimeSpan.FromMinutes(2)))
            throw new InvalidOperationException("the records were not stored: " + manager.SaveFailure);
        double store = clock.Elapsed.TotalMilliseconds;
        FreshApp.On(host);
        clock.Restart();
        int count = TimeRecordManager.Instance.GetGroups()[^1].entries.Count;
        return (count, store, clock.Elapsed.TotalMilliseconds);
    }

    // Linux resets the peak resident set ("VmHWM") to the current one when "5" is written to clear_refs.
    static bool ResetPeak()
    {
        // Gives the memory of earlier steps back to the system, so the peak is this step's own.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static double PeakMegabytes()
    {
        if (File.Exists("/proc/self/status"))
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
            }
        }
        return Process.GetCurrentProcess().PeakWorkingSet64 / 1024.0 / 1024.0;
    }
}
