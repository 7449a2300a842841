using QuillCube.Core.Timer;
using QuillCube.Core.Training;

namespace QuillCube.Core.Tests.Training;

public class CaseTimesTests
{
    [Fact]
    public void CasesAreCountedAndListedSlowestFirst()
    {
        TimeRecordEntry Solve(string? lastLayerCase, float time, TimeRecordStatus status = TimeRecordStatus.Normal) =>
            new(time, status) { @case = lastLayerCase };

        var table = CaseTimes.Table(
        [
            Solve("T", 2f), Solve("T", 3f), Solve("T", 1f, TimeRecordStatus.Penalty),
            Solve("Ja", 5f), Solve("Ja", 9f, TimeRecordStatus.DNF),
            Solve("Jb", 4f, TimeRecordStatus.DNF),
            Solve(null, 1f),
            new TimeRecordEntry(3f, (TimeRecordStatus)7) { @case = "T" },
        ]);

        // Jb has only a DNF: no mean, slowest of all. A +2 counts with its penalty; the DNF counts in Ja's count only.
        Assert.Equal(
            [new CaseTimes("Jb", 1, null, null), new CaseTimes("Ja", 2, 5f, 5f), new CaseTimes("T", 3, 8f / 3f, 2f)],
            table);
    }
}
