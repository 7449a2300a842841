namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// How widely the reduction solver searches: the cubes kept after each stage, the solutions sought from each
/// (up to <see cref="Slack"/> turns longer than the shortest; from each cube the first stage starts with,
/// <see cref="FirstStageSolutions"/> of them within <see cref="FirstStageNodes"/>), and how many of the
/// reduced cubes the 3×3×3 search tries, each but the first within a few phase-2 attempts (so the same cube is
/// always solved alike).
/// </summary>
internal sealed record FourByFourSearchLimits(
    int BeamWidth, int SolutionsPerCube, int FirstStageSolutions, long FirstStageNodes, int Slack, long NodesPerCube, int ThreeByThreeTries,
    long ThreeByThreeTryProbes)
{
    /// <summary>The scrambler's own search.</summary>
    public static readonly FourByFourSearchLimits Scrambling = new(
        BeamWidth: 500, SolutionsPerCube: 3, FirstStageSolutions: 100, FirstStageNodes: 1_000_000, Slack: 1, NodesPerCube: 6000,
        ThreeByThreeTries: 150, ThreeByThreeTryProbes: 200);

    /// <summary>A quick, narrow search, for tests that only check the solution.</summary>
    public static readonly FourByFourSearchLimits Narrow = new(
        BeamWidth: 1, SolutionsPerCube: 1, FirstStageSolutions: 1, FirstStageNodes: 1000, Slack: 0, NodesPerCube: 1000,
        ThreeByThreeTries: 1, ThreeByThreeTryProbes: 0);
}
