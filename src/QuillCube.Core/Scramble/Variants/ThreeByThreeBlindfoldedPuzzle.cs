namespace QuillCube.Core.Scramble.Variants;

/// <summary>
/// The 3×3×3 blindfolded scramble: a random-state scramble followed by a random orientation of wide turns
/// (Rw, Uw, Fw), whose first axis the scramble's last turn avoids so that nothing merges across the join.
/// </summary>
public sealed class ThreeByThreeBlindfoldedPuzzle : ThreeByThreeCubePuzzle
{
    public ThreeByThreeBlindfoldedPuzzle()
    {
    }

    // Tests shorten the improvement window so that a scramble takes the first solution found.
    internal ThreeByThreeBlindfoldedPuzzle(int improvementWindowMs)
        : base(improvementWindowMs)
    {
    }

    public override string GetShortName() => "333bf";

    public override string GetLongName() => "3x3x3 Blindfolded";

    public override PuzzleStateAndGenerator GenerateRandomMoves(Random r)
    {
        var orientation = WideTurnOrientation.Draw(r);
        var lastAxisRestriction = orientation.Count == 0 ? null : orientation[0].Face.ToString();
        var scramble = GenerateRandomMoves(r, null, lastAxisRestriction);
        return WideTurnOrientation.Append(scramble, WideTurnOrientation.ToText(orientation, 2));
    }
}
