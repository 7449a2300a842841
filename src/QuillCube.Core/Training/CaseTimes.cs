using QuillCube.Core.Timer;

namespace QuillCube.Core.Training;

/// <summary>One row of a trainer's per-case table: how often the case came, its mean and best over the solves that count.</summary>
public sealed record CaseTimes(string Case, int Count, float? Mean, float? Best)
{
    /// <summary>
    /// The cases of the records that have one, slowest first: by mean, a case with no solve that counts (only DNFs)
    /// before all others; records of no case are left out.
    /// </summary>
    public static IReadOnlyList<CaseTimes> Table(IEnumerable<TimeRecordEntry> records) =>
        records.Where(r => r.@case is not null && !r.IsDamaged())
            .GroupBy(r => r.@case!)
            .Select(g =>
            {
                var counted = g.Where(r => r.IsValid()).Select(r => r.time).ToArray();
                return new CaseTimes(g.Key, g.Count(), counted.Length > 0 ? counted.Average() : null, counted.Length > 0 ? counted.Min() : null);
            })
            .OrderByDescending(row => row.Mean ?? float.PositiveInfinity)
            .ThenBy(row => row.Case, StringComparer.Ordinal)
            .ToArray();
}
