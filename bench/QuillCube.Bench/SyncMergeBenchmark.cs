using System.Diagnostics;
using QuillCube.Timer.Sync;

namespace QuillCube.Bench;

/// <summary>
/// Merging 100 000 records that another device journaled into a sync folder: its journal read and parsed, every
/// journal merged into groups and records, and the comparison that decides whether this device takes them.
/// </summary>
public static class SyncMergeBenchmark
{
    const int RECORDS = 100_000;
    const double TARGET_MS = 1000;
    const int RUNS = 5;

    public static bool Run()
    {
        var folder = Directory.CreateTempSubdirectory("quillcube-sync-bench-").FullName;
        try
        {
            var other = new SyncJournal(folder, "other-device");
            var random = new Random(26);
            var ops = new List<SyncOp> { new() { k = SyncOp.PUT_GROUP, id = "g1", n = "练习", t = 1, d = "other-device", o = 1 } };
            for (int i = 0; i < RECORDS; i++)
            {
                var entry = new TimeRecordEntry(8f + (float)random.NextDouble() * 22f, TimeRecordStatus.Normal)
                {
                    scramble = "R U R' U' F2 D B' L2 U2 R2 F' D2",
                    date = 1_798_000_000_000 + i * 15_000L,
                };
                ops.Add(new SyncOp { k = SyncOp.PUT, id = FolderSync.NewId(), g = "g1", e = entry, t = 2 + i, d = "other-device", o = 2 + i });
            }
            other.Append(ops);
            long bytes = new FileInfo(other.OwnPath).Length;

            // The start: the journals read and merged, with this device's own records kept beside them.
            var starts = new double[RUNS];
            var reads = new double[RUNS];
            int merged = 0;
            for (int i = 0; i < RUNS; i++)
            {
                var clock = Stopwatch.StartNew();
                using var sync = new FolderSync(folder, "this-device");
                var document = sync.StartWith(new TimeRecordWrapper { groups = [new TimeRecordGroup()] });
                starts[i] = clock.Elapsed.TotalMilliseconds;
                merged = document.groups.Sum(group => group.entries.Count);
                // A later reading (the folder changed, or 30 s passed) when nothing new came: read, merged, compared.
                sync.Adopt(document);
                clock.Restart();
                _ = sync.ReadNow();
                reads[i] = clock.Elapsed.TotalMilliseconds;
            }
            Array.Sort(starts);
            Array.Sort(reads);
            Console.WriteLine($"   {RECORDS} records from another device ({bytes / 1024.0 / 1024.0:F1} MB of journal) read and merged at the start: "
                + $"median {starts[RUNS / 2]:F0} ms, worst {starts[^1]:F0} ms (target <= {TARGET_MS}); {merged} records merged");
            Console.WriteLine($"   a later reading of the same journals (read, merged, compared with what this device has): median {reads[RUNS / 2]:F0} ms, worst {reads[^1]:F0} ms");
            return BenchReport.Target($"targets (merge <= {TARGET_MS} ms, every record merged)",
                starts[^1] <= TARGET_MS && reads[^1] <= TARGET_MS && merged == RECORDS);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
