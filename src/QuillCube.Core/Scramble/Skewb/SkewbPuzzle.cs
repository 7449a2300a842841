using QuillCube.Core.Scramble.Stickers;

namespace QuillCube.Core.Scramble.Skewb;

/// <summary>
/// The Skewb random-state scrambler: a uniformly drawn position of the 3 149 280, made by the inverse of
/// its optimal solution (at most 11 turns). The notation turns a corner a third of a revolution clockwise
/// as seen from that corner: R the down-right-back corner, U the up-left-back, L the down-left-front, B the
/// down-left-back (so the up-right-front corner never moves). A position fewer than
/// <see cref="MIN_SCRAMBLE_DISTANCE"/> moves from solved is drawn again.
/// </summary>
public sealed class SkewbPuzzle : StickerPuzzle
{
    public const int MIN_SCRAMBLE_DISTANCE = 7;

    /// <summary>The longest optimal solution.</summary>
    public const int MAX_SOLUTION_LENGTH = 11;

    private static readonly (string Name, Point3 Corner)[] s_turns =
    [
        ("R", new(1, -1, -1)),
        ("U", new(-1, 1, -1)),
        ("L", new(-1, -1, 1)),
        ("B", new(-1, -1, -1)),
    ];

    private static readonly StickerLayout s_layout = SkewbGeometry.CreateLayout();
    private static readonly StickerMove[] s_moves = CreateMoves();
    private static readonly Lazy<DistanceTable> s_table =
        new(() => new DistanceTable(s_layout, s_moves, SkewbGeometry.CORNER, SkewbGeometry.CENTRE));

    public SkewbPuzzle()
        : base(s_layout, s_moves, SkewbGeometry.NetWidth, SkewbGeometry.NetHeight)
    {
        WcaMinScrambleDistance = MIN_SCRAMBLE_DISTANCE;
    }

    public override string GetShortName() => "skewb";

    public override string GetLongName() => "Skewb";

    public override int GetRandomMoveCount() => MAX_SOLUTION_LENGTH;

    public override PuzzleStateAndGenerator GenerateRandomMoves(Random r)
    {
        var scramble = ScrambleTo(Table.RandomReachableIndex(r));
        return new PuzzleStateAndGenerator(GetSolvedState().ApplyAlgorithm(scramble), scramble);
    }

    protected override IReadOnlyList<StickerMove> TableMoves => s_moves;

    internal override DistanceTable Table => s_table.Value;

    // R, R', U, U', L, L', B, B': the half of the cube on the corner's side of the plane through the middle.
    private static StickerMove[] CreateMoves() => s_turns
        .SelectMany(turn => new[]
        {
            s_layout.Turn(turn.Name, turn.Corner, 1, p => p.Dot(turn.Corner) > 0),
            s_layout.Turn(turn.Name + "'", turn.Corner, 2, p => p.Dot(turn.Corner) > 0),
        })
        .ToArray();
}
