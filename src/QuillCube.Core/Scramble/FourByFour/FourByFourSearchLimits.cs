namespace QuillCube.Core.Scramble.FourByFour;

/// <summary>
/// How widely the reduction solver searches: the cubes kept after each stage, the solutions sought from each
/// (up to <see cref="Slack"/> turns longer than the shortest; from the one cube the first stage starts with,
/// <see cref="FirstStageSolutions"/> of them within the node budget of a whole beam), and how many of the
/// reduced cubes the 3×3×3 search tries, each but the first within a few phase-2 attempts (so the same cube is
/// always solved alike); and how many cubes with every wing in its class are also paired in the class group, with
/// up to <see cref="ClassPairingSolutions"/> of the fewest turns each within <see cref="ClassPairingNodes"/> positions.
/// </summary>
internal sealed record FourByFourSearchLimits(
    int BeamWidth, int SolutionsPerCube, int FirstStageSolutions, int Slack, long NodesPerCube, int ThreeByThreeTries, long ThreeByThreeTryProbes,
    int ClassPairingCubes, int ClassPairingSolutions, long ClassPairingNodes)
{
    /// <summary>The scrambler's own search.</summary>
    public static readonly FourByFourSearchLimits Scrambling = new(
        BeamWidth: 500, SolutionsPerCube: 3, FirstStageSolutions: 200, Slack: 1, NodesPerCube: 6000, ThreeByThreeTries: 150, ThreeByThreeTryProbes: 200,
        ClassPairingCubes: 48, ClassPairingSolutions: 30, ClassPairingNodes: 80_000);

    /// <summary>A quick, narrow search, for tests that only check the solution.</summary>
    public static readonly FourByFourSearchLimits Narrow = new(
        BeamWidth: 1, SolutionsPerCube: 1, FirstStageSolutions: 1, Slack: 0, NodesPerCube: 1000, ThreeByThreeTries: 1, ThreeByThreeTryProbes: 0,
        ClassPairingCubes: 1, ClassPairingSolutions: 1, ClassPairingNodes: 1000);
}
