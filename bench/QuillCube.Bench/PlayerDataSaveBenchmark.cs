using System.Diagnostics;
using QuillCube.Engine.Storage;

namespace QuillCube.Bench;

/// <summary>
/// The save of the player data on the main thread (the preference store writes through at every change), which keeps
/// the file it replaces as the copy the store opens when the file is damaged: the store's whole save, and its write
/// alone keeping the copy against the same bytes written the plain way (temporary file, flush, rename, nothing kept),
/// all taking turns in one folder so the disk is the same for each.
/// </summary>
public static class PlayerDataSaveBenchmark
{
    const int SAVES = 400;
    const double TARGET_RATIO = 1.2;

    public static bool Run()
    {
        var folder = Directory.CreateTempSubdirectory("quillcube-prefs-bench-").FullName;
        try
        {
            var store = new PreferenceStore(folder);
            // What the file holds after some play: the launch count, the kit's checked version and the player data
            // (the checked record, about 1.3 KB).
            store.SetInt("QuillMob_AppLaunchCount", 40);
            store.SetString("QuillMob_AdsCheckedVersion", "1.0.0");
            store.SetString("USER", new string('x', 1300));
            var bytes = File.ReadAllBytes(store.FilePath);
            var keptPath = Path.Combine(folder, "kept.json");
            var plainPath = Path.Combine(folder, "plain.json");
            AtomicFile.WriteAllBytes(keptPath, bytes);
            AtomicFile.WriteAllBytes(plainPath, bytes);

            var saves = new double[SAVES];
            var kept = new double[SAVES];
            var plain = new double[SAVES];
            for (int i = 0; i < SAVES; i++)
            {
                var clock = Stopwatch.StartNew();
                store.SetInt("QuillMob_AppLaunchCount", 41 + i);
                saves[i] = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                AtomicFile.WriteAllBytes(keptPath, bytes, keepPreviousAs: keptPath + PreferenceStore.PREVIOUS_SUFFIX);
                kept[i] = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                AtomicFile.WriteAllBytes(plainPath, bytes);
                plain[i] = clock.Elapsed.TotalMilliseconds;
            }
            double ratio = Percentiles.Median(kept) / Percentiles.Median(plain);
            Console.WriteLine($"   {SAVES} saves of a {bytes.Length / 1024.0:F1} KB preference file in {folder}");
            Console.WriteLine($"   the store's save (values written out, the replaced file kept): {Figures(saves)}");
            Console.WriteLine($"   the write keeping the replaced file as the copy:                {Figures(kept)}");
            Console.WriteLine($"   the plain write, nothing kept:                                  {Figures(plain)}");
            Console.WriteLine($"   median ratio {ratio:F2} (target <= {TARGET_RATIO}); the copy holds {new FileInfo(store.PreviousPath).Length} bytes");
            return BenchReport.Target($"targets (the save keeping its copy <= {TARGET_RATIO}x the plain save, median)",
                ratio <= TARGET_RATIO && store.SaveFailure is null && File.Exists(store.PreviousPath));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static string Figures(double[] times)
    {
        var sorted = times.Order().ToArray();
        return $"median {sorted[sorted.Length / 2]:F3} ms, p95 {sorted[sorted.Length * 95 / 100]:F3} ms, worst {sorted[^1]:F3} ms";
    }
}
