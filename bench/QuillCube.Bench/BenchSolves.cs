namespace QuillCube.Bench;

/// <summary>Solves the record benchmarks store and import: 8–30 s to the millisecond, 2 % DNF and 3 % +2, from a fixed seed.</summary>
static class BenchSolves
{
    public static TimeRecordEntry[] Entries(int count, int seed)
    {
        var random = new Random(seed);
        var entries = new TimeRecordEntry[count];
        for (int i = 0; i < count; i++)
        {
            int roll = random.Next(100);
            var status = roll < 2 ? TimeRecordStatus.DNF : roll < 5 ? TimeRecordStatus.Penalty : TimeRecordStatus.Normal;
            entries[i] = new TimeRecordEntry(MathF.Round(8f + (float)random.NextDouble() * 22f, 3), status);
        }
        return entries;
    }
}
