namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// How widely the reduction solver searches: the cubes kept after each stage, the solutions sought from each
/// (up to <see cref="Slack"/> turns longer than the shortest; from each cube the first stage starts with,
/// <see cref="FirstStageSolutions"/> of them within <see cref="FirstStageNodes"/>; from each cube of the second
/// stage, whose few turns are cheap to search and whose many solutions give the later stages more cubes to
/// choose from, <see cref="SecondStageSolutions"/> within <see cref="SecondStageNodes"/>), and how many of the
/// reduced cubes the 3×3×3 search tries, each but the first within a few phase-2 attempts (so the same cube is
/// always solved alike); and how many cubes with every wing in its class are also paired in the class group, with
/// up to <see cref="ClassPairingSolutions"/> of the fewest turns each within <see cref="ClassPairingNodes"/> positions.
/// </summary>
internal sealed record FourByFourSearchLimits(
    int BeamWidth, int SolutionsPerCube, int FirstStageSolutions, long FirstStageNodes, int SecondStageSolutions, long SecondStageNodes,
    int Slack, long NodesPerCube, int ThreeByThreeTries, long ThreeByThreeTryProbes,
    int ClassPairingCubes, int ClassPairingSolutions, long ClassPairingNodes)
{
    /// <summary>The scrambler's own search.</summary>
    public static readonly FourByFourSearchLimits Scrambling = new(
        BeamWidth: 500, SolutionsPerCube: 8, FirstStageSolutions: 200, FirstStageNodes: 2_000_000, SecondStageSolutions: 10,
        SecondStageNodes: 12_000, Slack: 1, NodesPerCube: 6000, ThreeByThreeTries: 150, ThreeByThreeTryProbes: 200,
        ClassPairingCubes: 128, ClassPairingSolutions: 30, ClassPairingNodes: 80_000);

    /// <summary>A quick, narrow search, for tests that only check the solution.</summary>
    public static readonly FourByFourSearchLimits Narrow = new(
        BeamWidth: 1, SolutionsPerCube: 1, FirstStageSolutions: 1, FirstStageNodes: 1000, SecondStageSolutions: 1, SecondStageNodes: 1000,
        Slack: 0, NodesPerCube: 1000, ThreeByThreeTries: 1, ThreeByThreeTryProbes: 0,
        ClassPairingCubes: 1, ClassPairingSolutions: 1, ClassPairingNodes: 1000);
}
